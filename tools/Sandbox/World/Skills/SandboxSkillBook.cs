using Client.Data;
using Client.Combat;

namespace Sandbox.World.Skills;

/// <summary>
/// One character's learned skills and its ten bind slots, as the server holds them. The sample skills
/// are the four of the sample "Skill" table (ids 1 to 4, which have icons): a single-target strike, a
/// buff around the caster, a ranged spell and a short area blow, each with a level, a cost, a range and
/// a cooldown. The first page of the bar starts with all four bound.
/// </summary>
public sealed class SandboxSkillBook
{
    public const ushort Empty = 0xFFFF;
    public const int BindSlots = 10;

    /// <summary>(id, level, mana, range in cells, cooldown in milliseconds).</summary>
    public static readonly (ushort Id, int Level, int Mana, int Range, int Cooldown)[] Samples =
    [
        (1, 3, 5, 5, 1500),
        (2, 2, 8, 0, 8000),
        (3, 1, 10, 6, 3000),
        (4, 2, 12, 3, 5000),
    ];

    public SandboxSkillBook()
    {
        Array.Fill(Binds, Empty);
        for (int i = 0; i < Samples.Length; i++)
            Binds[i] = Samples[i].Id;
    }

    /// <summary>The bind slots as the client last sent them.</summary>
    public ushort[] Binds { get; } = new ushort[BindSlots];

    /// <summary>The learned skills in the wire record form.</summary>
    internal static IEnumerable<Skill> Learned() => Samples.Select(s => new Skill(s.Id)
        .AddChainedValue(SkillChainedId.LEARNED, 0)
        .AddChainedValue(SkillChainedId.LEVEL, s.Level)
        .AddChainedValue(SkillChainedId.MANA, s.Mana)
        .AddChainedValue(SkillChainedId.RANGE, s.Range)
        .AddChainedValue(SkillChainedId.COOLDOWN, s.Cooldown));
}
