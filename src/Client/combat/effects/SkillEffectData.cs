
namespace Client.Combat;

/// <summary>One extra effect of a skill in the effect table: its template, and whether it moves with the target.</summary>
internal sealed record SkillEffectData(ushort ID, bool Follow, string Spawn);
