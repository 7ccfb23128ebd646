using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.Crafting;

/// <summary>
/// What the pentagram window works on beside the bag's water pentagram (sockets 0 and 1 filled,
/// 2 open and empty, 3 and 4 locked): a water vuduvi of socket 2, a fire one that does not fit it,
/// and the key of socket 3.
/// </summary>
public static class PentagramSamples
{
    public const int WaterVuduviSlot = 17, FireVuduviSlot = 18, KeySlot = 19;
    public const byte Water = 2, Fire = 1;
    public static readonly ushort ThirdVuduvi = Item.Get(12, 241);
    public static readonly ushort ThirdKey = Item.Get(14, 315);
    /// <summary>The vuduvi row of the third socket's vuduvi.</summary>
    public const int VuduviRow = 74;

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        bag[WaterVuduviSlot] = Vuduvi(Water, 3);
        bag[FireVuduviSlot] = Vuduvi(Fire, 5);
        bag[KeySlot] = new Item(ThirdKey);
    }

    public static Item Vuduvi(byte element, byte level) =>
        new(ThirdVuduvi) { ElementalAttribute = element, VuduviOptions = [new GradedOptionData(1, level)] };

    public static string ExtraRows(string table) => table switch
    {
        // The vuduvi of the sample tooltips' rows, and the third socket's vuduvi and key.
        "Item" => "12\t200\tVuduvi01\t0\t9\t44\t0\t0\n12\t241\tVuduvi03\t0\t9\t44\t0\t0\n14\t315\tKey03\t0\t11\t56\t0\t0\n",
        "ItemVuduvi" => string.Join('\t', new[] { VuduviRow, 12, 241, 1, 1, 1, 50 }.Concat(Enumerable.Range(0, 22).Select(l => l < 11 ? 4 * (l + 1) : 100)))
            + "\n",
        _ => string.Empty,
    };
}
