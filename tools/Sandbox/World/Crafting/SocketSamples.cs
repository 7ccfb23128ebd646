using System.Globalization;
using Client.Data;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Crafting;

/// <summary>
/// The sample items of the socket tabs: a vuduvi pendant with its first socket at level 7, a
/// sword with three seed sockets (fire in the first, two empty) and two gem sockets, and a fire,
/// an ice and a second fire seed sphere in the bag.
/// </summary>
public static class SocketSamples
{
    public const int PendantSlot = 8, SocketSwordSlot = 9, FireSphereSlot = 14, IceSphereSlot = 15, SecondFireSlot = 16;

    public static readonly ushort Pendant = Item.Get(12, 222);
    public static readonly ushort SocketSword = Item.Get(0, 161);
    public static readonly ushort FireSphere = Item.Get(12, 100);
    public static readonly ushort IceSphere = Item.Get(12, 101);
    public static readonly ushort Gem = Item.Get(14, 165);

    /// <summary>The socket options of the fire and ice seeds at sphere level 0, of seed types no other sample row uses.</summary>
    public const byte FireOption = 42, IceOption = 43;
    public const byte FireType = Client.Core.ItemSocketType.FIRE, IceType = Client.Core.ItemSocketType.ICE;
    /// <summary>The pendant's vuduvi rows, one option per rank.</summary>
    public const int VuduviRow = 70;

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        var pendant = CharacterItems.Wearable(Pendant, 9);
        pendant.VuduviOptions = [new GradedOptionData(1, 7)];
        bag[PendantSlot] = Flagged(pendant, F.UPGRADE_VUDUVI);
        var sword = CharacterItems.Wearable(SocketSword, 0, 3);
        sword.SocketOptions = [new GradedOptionData(FireOption, 0), new GradedOptionData(255, 0), new GradedOptionData(255, 0)];
        var gem = new Item(Gem) { GemAttributes = [new ItemStatAttributeData(1, 12, 0, 4)] };
        gem.Flags.Add(F.GEM_ATTRIBUTES);
        sword.GemSockets = [new GemSocketData(1, gem, true), new GemSocketData(3, null, true)];
        sword.Flags.Add(F.GEM_SOCKET);
        bag[SocketSwordSlot] = Flagged(sword, F.UPGRADE_SEED, F.UPGRADE_GEM_SOCKET_INSERT);
        bag[FireSphereSlot] = new Item(FireSphere);
        bag[IceSphereSlot] = new Item(IceSphere);
        bag[SecondFireSlot] = new Item(FireSphere);
    }

    static Item Flagged(Item item, params uint[] flags)
    {
        item.Flags.Add(F.UPGRADE_AVAILABLE);
        foreach (var flag in flags)
            item.Flags.Add(flag);
        return item;
    }

    /// <summary>The rows these items add to a data table (none for the other tables).</summary>
    public static string ExtraRows(string table) => table switch
    {
        // group, index, file, level, kind 1, kind 2, kind 3, two-handed
        "Item" => $"0\t161\tSword03\t40\t1\t1\t1\t0\n12\t222\tPendant01\t60\t5\t77\t0\t0\n12\t100\tSeed01\t0\t11\t56\t0\t0\n12\t101\tSeed02\t0\t11\t56\t0\t0\n14\t165\tGem01\t0\t11\t56\t0\t0\n",
        // item, type, level
        // id, type, sub type, value type, value by level
        "ItemSocket" => $"{FireOption}\t{FireType}\t0\t0\t12\t18\t25\n{IceOption}\t{IceType}\t0\t0\t5\t8\t11\n",
        "ItemSocketSeed" => $"12\t100\t{FireType}\t0\n12\t101\t{IceType}\t0\n",
        "ItemVuduvi" => string.Concat(Enumerable.Range(0, 3).Select(r => Vuduvi(VuduviRow + r, r + 1, r + 1))),
        _ => string.Empty,
    };

    // id, item, kind, rank, option, rate, eleven values, eleven rates
    static string Vuduvi(int id, int rank, int option) =>
        string.Join('\t', new[] { id, 12, 222, 1, rank, option, 50 }.Concat(Enumerable.Range(0, 11).Select(l => 3 * (l + 1) * rank))
            .Concat(Enumerable.Range(0, 11).Select(l => 100 - 5 * l)).Select(v => v.ToString(CultureInfo.InvariantCulture))) + "\n";
}
