using Client.Data;
namespace Client.Combat;

/// <summary>What a skill tooltip shows: which skill, with its name and description, for which class;
/// a preview (another character's skill) stops after the formula text.</summary>
internal record struct SkillToolTipData(Skill? Skill, bool Name, bool Description, byte ClassID, bool IsPreview);
