using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.Activities;

/// <summary>What a character starts with for the mining areas: the pickaxe, in the bag to put on.</summary>
public static class MiningSamples
{
    public const int BagSlot = 57;
    public static readonly ushort Pickaxe = Item.Get(0, 41);

    public static void AddTo(SortedDictionary<int, Item> bag) => bag[BagSlot] = CharacterItems.Wearable(Pickaxe, 0);
}
