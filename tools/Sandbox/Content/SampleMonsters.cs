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

    /// <summary>Creature ids a sample world spawns, each with its model.</summary>
    public static readonly (ushort Creature, ushort Model)[] Creatures =
        [(Wolf, WolfModel), (DireWolf, WolfModel), (Spider, SpiderModel), (GiantSpider, SpiderModel), (SpiderQueen, SpiderModel)];

    /// <summary>The five table files by name.</summary>
    public static IReadOnlyDictionary<string, string> Tables() => new Dictionary<string, string>(StringComparer.Ordinal)
    {
        // Read through the text-table reader: comments allowed. Columns: creature, slot, item group,
        // item index, attributes, additive.
        ["MonsterEquipment"] = "// creature\tslot\tgroup\tindex\tattributes\tadditive\n" +
            $"{SpiderQueen}\t0\t0\t1\t{0x2D}\t0\n",
        // Plain lines: no comments.
        ["MonsterModel"] = $"{DireWolf}\t{WolfModel}\n{GiantSpider}\t{SpiderModel}\n{SpiderQueen}\t{SpiderModel}\n",
        ["MonsterScale"] = $"{DireWolf}\t1.35\n{GiantSpider}\t1.6\n{SpiderQueen}\t2.2\n",
        // creature or model, effect number, node, destroy on death, model common, apply on child
        ["MonsterEffect"] = $"{SpiderQueen}\t1\tBip01 Head\t1\t0\t0\n",
        ["MonsterSound"] = "// model, then kind and file pairs\n" +
            $"{WolfModel}\tIdle\tWolfIdle1\tIdle\tWolfIdle2\tAttack\tWolfAttack\tDie\tWolfDie\tMove\tWolfStep\n" +
            $"{SpiderModel}\tIdle\tSpiderIdle\tAttack\tSpiderAttack\tDie\tSpiderDie\tAttackSpecial\tSpiderSpit\t1\n",
    };
}
