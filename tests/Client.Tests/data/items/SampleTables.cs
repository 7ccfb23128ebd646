/*
 * Supplies a small, matching set of item rows and the ids that go with them. Install adds the
 * tables to a TextAssets as tab-separated lines, then the sample languages, and returns the assets
 * for chaining. The ids and the rows are written separately and must be kept in step: the two
 * arguments of Item.Get are the first two columns of the Item row.
 */
using Engine;
using Client.Data;
using Client.Tests.Data.Language;

namespace Client.Tests.Data.Items;

/// <summary>A few rows of the item tables, consistent with the sample language texts.</summary>
internal static class SampleTables
{
    public static readonly ushort Sword = Item.Get(0, 0);
    public static readonly ushort Wings = Item.Get(12, 3);
    public static readonly ushort Jewel = Item.Get(12, 15);
    public static readonly ushort Seed = Item.Get(12, 60);
    public static readonly ushort Vuduvi = Item.Get(12, 200);
    public static readonly ushort Potion = Item.Get(14, 3);
    public static readonly ushort Gold = Item.Get(14, 15);
    public static readonly ushort Pet = Item.Get(13, 5);
    /// <summary>
    /// Same group as Sword but index 5, matching the row "0 5" of the Item table.
    /// </summary>
    public static readonly ushort SocketSword = Item.Get(0, 5);
    public static readonly ushort SeraphStaff = Item.Get(5, 30);
    public static readonly ushort Mount = Item.Get(13, 80);
    public static readonly ushort Crown = Item.Get(16, 1);
    public static readonly ushort Colored = Item.Get(14, 54);
    public static readonly ushort MasteryShield = Item.Get(6, 40);

    /// <summary>
    /// Entry i has the value i in all three channels, so a color found in a result tells its
    /// palette index: (13, 13, 13) is entry 13.
    /// </summary>
    public static readonly Color[] Palette =
    [
        Color.FromBytes(0, 0, 0), Color.FromBytes(1, 1, 1), Color.FromBytes(2, 2, 2), Color.FromBytes(3, 3, 3), Color.FromBytes(4, 4, 4), Color.FromBytes(5, 5, 5),
        Color.FromBytes(6, 6, 6), Color.FromBytes(7, 7, 7), Color.FromBytes(8, 8, 8), Color.FromBytes(9, 9, 9), Color.FromBytes(10, 10, 10), Color.FromBytes(11, 11, 11),
        Color.FromBytes(12, 12, 12), Color.FromBytes(13, 13, 13), Color.FromBytes(14, 14, 14), Color.FromBytes(15, 15, 15), Color.FromBytes(16, 16, 16),
        Color.FromBytes(17, 17, 17), Color.FromBytes(18, 18, 18), Color.FromBytes(19, 19, 19), Color.FromBytes(20, 20, 20),
    ];

    /// <summary>
    /// The smaller tables refer back to Item rows by the same pair of numbers: ItemStack names 14/3
    /// and 12/15, which are Potion and Jewel, ItemSocketSeed names Seed and ItemColor names
    /// Colored. The color rows are generated from Palette, so the two cannot drift apart.
    /// </summary>
    public static TextAssets Install(TextAssets assets) => assets
        .Table("Item", string.Join("\n",
            "0\t0\tSword01\t10\t1\t1\t1\t0",
            "0\t5\tSword05\t40\t1\t1\t2\t0",
            "5\t30\tStaff30\t100\t1\t12\t6\t1",
            "6\t40\tShield40\t100\t15\t15\t1\t0",
            "12\t3\tWings03\t150\t6\t24\t1\t0",
            "12\t15\tJewel15\t0\t9\t56\t0\t0",
            "12\t60\tSeed60\t0\t9\t40\t0\t0",
            "12\t200\tVuduvi200\t0\t9\t44\t0\t0",
            "13\t5\tPet05\t0\t5\t45\t0\t0",
            "13\t80\tMount80\t0\t20\t79\t0\t0",
            "14\t3\tPotion03\t0\t9\t51\t0\t0",
            "14\t15\tZen\t0\t9\t72\t0\t0",
            "14\t54\tTicket\t0\t9\t72\t0\t0",
            "16\t1\tCrown01\t0\t3\t16\t1\t0"))
        .Table("ItemStack", "14\t3\n12\t15\n")
        .Table("ItemSocketSeed", "12\t60\t1\t3\n")
        .Table("ItemSetOption", "12\t1\t2\n")
        .Table("ItemColor", "14\t54\t13\n")
        .Table("ItemPentagramOption", "1\t0\t2\t5\t9\t1\t1\n2\t1\t1\t3\n")
        .Table("ColorPallete", string.Join("\n", Palette.Select((c, i) => $"{i}\t{c.R8}\t{c.G8}\t{c.B8}")))
        .SampleLanguages();
}
