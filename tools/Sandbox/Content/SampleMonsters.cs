using System.Numerics;

namespace Sandbox.Content;

/// <summary>
/// The sample monster tables of bundle "database": which creature wears which sample model (the
/// wolf, model 2 in bundle "monster0"; the spider, model 60 in "monster1"), how large it is drawn,
/// its effects, sounds and items. Creatures 2 and 60 are their own models and need no model row.
/// </summary>
public static class SampleMonsters
{
    public const ushort Wolf = 2, DireWolf = 14, Spider = 60, GiantSpider = 61, SpiderQueen = 62;
    public const ushort WolfModel = 2, SpiderModel = 60;

    /// <summary>Town NPCs drawn like players: class parts on the shared skeleton, dressed by their equipment rows.</summary>
    public const ushort Merchant = 229, StorageKeeper = 247, Trainer = 249, Quartermaster = 258;

    /// <summary>Effects of bundle "effect_monster" the effect rows name: the queen's crown glow and the dire wolves' eyes.</summary>
    public const int QueenGlow = Models.CompanionContent.QueenGlowEffect, WolfEyes = Models.CompanionContent.WolfEyesEffect;

    /// <summary>The general texts of creature names: a summon's "{0} of {1}" and the elite prefix.</summary>
    public static readonly (int Id, string English, string? Spanish)[] Texts =
        [(997, "{0} of {1}", "{0} de {1}"), (1748, "Elite", "Élite")];

    /// <summary>Creature ids a sample world spawns, each with its model.</summary>
    public static readonly (ushort Creature, ushort Model)[] Creatures =
        [(Wolf, WolfModel), (DireWolf, WolfModel), (Spider, SpiderModel), (GiantSpider, SpiderModel), (SpiderQueen, SpiderModel)];

    /// <summary>The monster class types of the records: 0 the beasts, 1 the spiders; each has its own portrait.</summary>
    public const byte BeastClass = 0, SpiderClass = 1;

    public static byte ClassTypeOf(ushort creature) => creature is Spider or GiantSpider or SpiderQueen ? SpiderClass : BeastClass;

    /// <summary>How much larger than its model each creature is drawn (table "MonsterScale"); 1 for the others.</summary>
    static readonly (ushort Creature, float Scale)[] Scales = [(DireWolf, 1.35f), (GiantSpider, 1.6f), (SpiderQueen, 2.2f)];

    public static float ScaleOf(ushort creature) => Scales.FirstOrDefault(s => s.Creature == creature) is { Scale: > 0f } row ? row.Scale : 1f;

    /// <summary>
    /// The click shape a creature's record carries, around its model as drawn: a beast is a capsule
    /// lying along its length from snout to tail, legs to ears; a spider a box over its spread legs.
    /// A large creature's shape grows with its drawing.
    /// </summary>
    public static (byte Type, int Axis, Vector3 Center, Vector3 Size) ColliderOf(ushort creature)
    {
        float k = ScaleOf(creature);
        return ClassTypeOf(creature) == SpiderClass
            ? (World.Sim.CreatureRecord.Box, 0, new Vector3(0f, 0.5f, 0f) * k, new Vector3(1.7f, 1f, 1.9f) * k)
            : (World.Sim.CreatureRecord.Capsule, 2, new Vector3(0f, 0.5f, 0f) * k, new Vector3(0.5f, 1.9f, 0f) * k);
    }

    /// <summary>The five table files by name.</summary>
    public static IReadOnlyDictionary<string, string> Tables() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Read through the text-table reader: comments allowed. Columns: creature, slot, item group,
        // item index, attributes, additive.
        ["MonsterEquipment"] = "// creature\tslot\tgroup\tindex\tattributes\tadditive\n" +
            $"{SpiderQueen}\t0\t0\t1\t{0x2D}\t0\n" +
            // The merchant in robes, the keeper helmed, the trainer armed.
            $"{Merchant}\t3\t8\t1\t0\t0\n{Merchant}\t4\t9\t1\t0\t0\n" +
            $"{StorageKeeper}\t2\t7\t1\t0\t0\n{StorageKeeper}\t3\t8\t1\t0\t0\n{StorageKeeper}\t6\t11\t1\t0\t0\n" +
            $"{Quartermaster}\t2\t7\t1\t0\t0\n{Quartermaster}\t3\t8\t1\t3\t0\n" +
            $"{Trainer}\t0\t0\t1\t7\t0\n{Trainer}\t1\t6\t1\t7\t0\n{Trainer}\t3\t8\t1\t7\t0\n{Trainer}\t5\t10\t1\t7\t0\n",
        // Plain lines: no comments.
        ["MonsterModel"] = $"{DireWolf}\t{WolfModel}\n{GiantSpider}\t{SpiderModel}\n{SpiderQueen}\t{SpiderModel}\n",
        ["MonsterScale"] = string.Concat(Scales.Select(s => FormattableString.Invariant($"{s.Creature}\t{s.Scale}\n"))),
        // creature or model, effect number, node, destroy on death, model common, apply on child
        ["MonsterEffect"] = $"{SpiderQueen}\t{QueenGlow}\tBip01 Head\t1\t0\t0\n{DireWolf}\t{WolfEyes}\tBip01 Head\t1\t0\t0\n",
        ["MonsterSound"] = "// model, then kind and file pairs\n" +
            $"{WolfModel}\tIdle\tWolfIdle1\tIdle\tWolfIdle2\tAttack\tWolfAttack\tDie\tWolfDie\tMove\tWolfStep\n" +
            $"{SpiderModel}\tIdle\tSpiderIdle\tAttack\tSpiderAttack\tDie\tSpiderDie\tAttackSpecial\tSpiderSpit\t1\n",
    };
}
