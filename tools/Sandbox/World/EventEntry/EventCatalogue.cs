using Client.Data;
using Sandbox.Items;

namespace Sandbox.World.EventEntry;

/// <summary>One tier of an event: the levels it takes and what it pays.</summary>
public sealed record EventTier(int LevelMin, int LevelMax, (ushort Id, int Count)[] Rewards);

/// <summary>
/// An instanced event as the entry window lists it: its category (type) and id, its rules, its
/// tickets, its tiers and its daily opening hour. <see cref="Key"/> names the instanced event the
/// entry starts and <see cref="EventId"/> is its number among the instanced events (0 reziv izazer,
/// 1 ember pit, 2 reziv adodor, 3 simulacrum).
/// </summary>
public sealed record SandboxEvent(byte Type, byte Id, string Key, byte EventId, bool Party, int PlayersMin, int PlayersMax,
    ushort Ticket, int TicketCost, int TicketMax, bool TierMode, EventTier[] Tiers, byte Disclaimer, int OpensAtHour, int OpenHours)
{
    public int TitleText => EventCatalogue.TextBase + Type * 100 + Id * 3;
    public int DescriptionText => TitleText + 1;
    public int InfoText => TitleText + 2;
}

/// <summary>The events the Sandbox offers, their tickets in the bag and their texts.</summary>
public static class EventCatalogue
{
    public const int TextBase = 33000;

    /// <summary>The bag slots of the three ticket stacks.</summary>
    public const int FirstTicketSlot = 43;

    public static readonly ushort IzazerPass = Item.Get(14, 411), AdodorSeal = Item.Get(14, 412), PitToken = Item.Get(14, 413);

    /// <summary>The categories the server offers (tab indexes); the third tab stays hidden.</summary>
    public static readonly byte[] Tabs = [0, 1];

    static readonly (ushort, int)[] FewRewards = [(Item.Get(14, 3), 10), (Item.Get(14, 161), 1)];
    static readonly (ushort, int)[] ManyRewards =
        [(Item.Get(14, 3), 20), (Item.Get(14, 161), 2), (Item.Get(12, 15), 5), (Item.Get(14, 163), 1), (Item.Get(7, 150), 1), (Item.Get(12, 150), 1), (Item.Get(0, 150), 1)];

    public static readonly SandboxEvent[] Events =
    [
        new(0, 10, "RezivIzazer", 0, false, 1, 10, IzazerPass, 1, 3, true,
            [new(1, 400, FewRewards), new(1, 400, [.. FewRewards, (Item.Get(12, 15), 3)]), new(100, 400, ManyRewards)], 1, 9, 12),
        new(0, 12, "RezivAdodor", 2, false, 5, 5, AdodorSeal, 2, 2, false, [new(20, 400, ManyRewards)], 2, 20, 2),
        new(1, 11, "EmberPit", 1, true, 2, 8, 0xFFFF, 0, 0, true, [new(-1, -1, ManyRewards), new(50, 400, ManyRewards)], 0, 0, 24),
        new(1, 13, "Simulacrum", 3, false, 1, 1, PitToken, 1, 12, false, [new(1, 400, [])], 3, 0, 24),
    ];

    public static SandboxEvent? Find(byte type, byte id) => Array.Find(Events, e => e.Type == type && e.Id == id);

    /// <summary>What a character starts with: five passes, one seal (short of the two an entry takes) and twelve tokens.</summary>
    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        bag[FirstTicketSlot] = CharacterItems.Stack(IzazerPass, 5);
        bag[FirstTicketSlot + 1] = CharacterItems.Stack(AdodorSeal, 1);
        bag[FirstTicketSlot + 2] = CharacterItems.Stack(PitToken, 12);
    }

    /// <summary>The tickets' rows in the item and stack tables, and the events' rows of "EventInfo".</summary>
    public static string ExtraRows(string table) => table switch
    {
        "Item" => string.Concat(new[] { IzazerPass, AdodorSeal, PitToken }.Select(id => $"{id / 512}\t{id % 512}\tTicket{id % 512}\t1\t1\t0\t0\t0\n")),
        "ItemStack" => string.Concat(new[] { IzazerPass, AdodorSeal, PitToken }.Select(id => $"{id / 512}\t{id % 512}\n")),
        "EventInfo" => string.Concat(Events.Select(e => $"{e.Type}\t{e.Id}\t{e.TitleText}\t{e.DescriptionText}\t{e.InfoText}\n")),
        _ => string.Empty,
    };
}
