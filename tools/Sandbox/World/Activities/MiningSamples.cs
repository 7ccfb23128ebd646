using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.Activities;

/// <summary>What a character starts with for the mining areas: the pickaxe, in the bag to put on.</summary>
public static class MiningSamples
{
    public const int BagSlot = 57;
    public static readonly ushort Pickaxe = Item.Get(0, 41);

    public static void AddTo(SortedDictionary<int, Item> bag) => bag[BagSlot] = CharacterItems.Wearable(Pickaxe, 0);

    /// <summary>The pickaxe's row of the item table (group, index, file, level, kinds, two-handed); none for the other tables.</summary>
    public static string ExtraRows(string table) => table == "Item" ? $"{Pickaxe / 512}\t{Pickaxe % 512}\tPickaxe01\t1\t1\t1\t1\t0\n" : "";
}
