/*
 * Answers the prize shop's packets from static prize tables and one Visit per session, which holds
 * points, exchange counts and the blade being built. An items request writes a section's prizes
 * through Entry; an exchange checks points and limits, places the item with MerchantGoods.Give and
 * only then charges the visit. The built prize needs a fixed order of calls: SelectItem makes the
 * blade, SelectOptions marks two options on it, and Exchange hands over that same object.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Client.Core;
using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Shops;

/// <summary>
/// The special-event prize shop on the server's side. Two sections with points: the winter
/// festival (closing in two hours, points shown as shards) with nine prizes over two pages: potion
/// stacks, one that leaves in a minute and a half, one bought once until its limit resets, one
/// that belongs to the festival's finale, and a blade built to order (its item chosen from two,
/// two excellent options picked); and the guild week (closing in four minutes, no points item)
/// with a single prize. Exchange results: 0 done, 1 too few points (or not available), 2 the choice
/// of a built prize is not finished, 3 bag full.
/// </summary>
public sealed class PrizeShop
{
    public const uint Festival = 1, GuildWeek = 2;
    /// <summary>
    /// Prize ids count within a section: the potion stacks take 1 to 5 and these four follow in
    /// Festivals, while GuildWeeks starts at 1 again.
    /// </summary>
    public const uint Built = 9, Leaving = 6, Limited = 7, Finale = 8;
    public const byte Done = 0, TooFew = 1, NotBuilt = 2, BagFull = 3;
    public const int StartingPoints = 500;
    /// <summary>
    /// Has to stay above Festivals: static fields are initialized in textual order, and the Build
    /// text there reads both ids at that moment, so further down they would still be 0.
    /// </summary>
    static readonly ushort BuiltChoiceA = Broadsword, BuiltChoiceB = Item.Get(0, 0);

    /// <summary>
    /// An empty Build, a zero EventId or a null number means the prize lacks that feature, and
    /// Entry then leaves out its flag and field. Make is called anew for each listing and each
    /// exchange.
    /// </summary>
    sealed record Prize(uint Id, Func<Item> Make, int Price, string Build = "", uint EventId = 0, string EventName = "",
        int? Seconds = null, int? Allowed = null, int? ResetSeconds = null);

    /// <summary>
    /// The first five come from i: i = 3 gives prize 3, a stack of 15 potions for 60 points.
    /// </summary>
    static readonly Prize[] Festivals =
    [
        .. Enumerable.Range(1, 5).Select(i => new Prize((uint)i, () => Stack(Potion, i * 5), i * 20)),
        new(Leaving, () => Stack(Potion, 50), 60, Seconds: 90),
        new(Limited, () => Wearable(Pendant, 0, 3), 120, Allowed: 1, ResetSeconds: 30),
        new(Finale, () => Stack(Potion, 99), 0, EventId: 77, EventName: "Festival finale"),
        new(Built, () => Wearable(BuiltChoiceA, 0, 9), 200, Build: $"{{\"items\":[{BuiltChoiceA},{BuiltChoiceB}],\"excellent_options\":2}}"),
    ];

    static readonly Prize[] GuildWeeks = [new(1, () => Wearable(Broadsword, 0, 5), 100)];

    sealed class Visit
    {
        /// <summary>
        /// The 120 guild week points pay for its 100-point prize once; the 20 left make a second
        /// exchange answer TooFew.
        /// </summary>
        public readonly Dictionary<uint, int> Points = new() { [Festival] = StartingPoints, [GuildWeek] = 120 };
        public readonly Dictionary<uint, int> Bought = [];
        /// <summary>
        /// Null until SelectItem accepts a choice, and null again once the blade has been handed
        /// over.
        /// </summary>
        public Item? Building;
        public bool OptionsPicked;
    }

    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<WorldSession, Visit> _visits = new();
    /// <summary>
    /// Changed with Interlocked and read with Volatile, so another thread can read the counts while
    /// packets are handled.
    /// </summary>
    int _opened, _closed;

    internal PrizeShop(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.SPECIAL_REWARD_LIST, (session, _) => { Interlocked.Increment(ref _opened); session.Send(List()); });
        world.Handle(PacketCode.SPECIAL_REWARD_CLOSE, (_, _) => Interlocked.Increment(ref _closed));
        world.Handle(PacketCode.SPECIAL_REWARD_ITEMS, (session, request) => session.Send(Items(VisitOf(session), request.GetUInt32())));
        world.Handle(PacketCode.SPECIAL_REWARD_SELECT_ITEM_ID, SelectItem);
        world.Handle(PacketCode.SPECIAL_REWARD_SELECT_OPTIONS, SelectOptions);
        world.Handle(PacketCode.SPECIAL_REWARD_EXCHANGE, Exchange);
    }

    public int Opened => Volatile.Read(ref _opened);

    public int Closed => Volatile.Read(ref _closed);

    /// <summary>The points a session has left in a section.</summary>
    public int Points(WorldSession session, uint section) => VisitOf(session).Points.GetValueOrDefault(section);

    /// <summary>
    /// Creates the visit on first use, so even reading Points for a new session starts one with the
    /// full starting points.
    /// </summary>
    Visit VisitOf(WorldSession session) => _visits.GetOrAdd(session, _ => new Visit());

    /// <summary>
    /// The leading 2 is the number of sections written after it and has to change with them. The
    /// closing times are constants, so each request answers 7200 and 240 seconds.
    /// </summary>
    static OutPacket List() => OutPacket.Create(PacketCode.SPECIAL_REWARD_LIST).AddUInt8(2)
        .AddUInt32(Festival).AddString("Winter festival").AddInt32(2 * 3600)
        .AddUInt32(GuildWeek).AddString("Guild week").AddInt32(240);

    /// <summary>
    /// An unknown section gives an empty array: Items then lists no prizes, and Exchange finds none
    /// and answers TooFew.
    /// </summary>
    static Prize[] PrizesOf(uint section) => section switch { Festival => Festivals, GuildWeek => GuildWeeks, _ => [] };

    static ushort CurrencyOf(uint section) => section == Festival ? Shard : (ushort)0xFFFF;

    static OutPacket Items(Visit visit, uint section)
    {
        var prizes = PrizesOf(section);
        var packet = OutPacket.Create(PacketCode.SPECIAL_REWARD_ITEMS).AddUInt32(section)
            .AddInt32(visit.Points.GetValueOrDefault(section)).AddUInt16(CurrencyOf(section)).AddUInt8((byte)prizes.Length);
        foreach (var prize in prizes)
            Entry(packet, prize, visit);
        return packet;
    }

    /// <summary>
    /// Writes the flags first, then the price and the optional fields in flag order. Each field
    /// repeats its flag's condition; changing only one of the two would shift what follows in the
    /// packet. Limited starts with flags 0 and 4 and the numbers 120, 0, 1; after one exchange it
    /// has flags 0, 4 and 5 and the numbers 120, 1, 1, 30.
    /// </summary>
    static OutPacket Entry(OutPacket packet, Prize prize, Visit visit)
    {
        ItemWriter.Write(packet.AddUInt32(prize.Id), prize.Make());
        var flags = new ChainedFlags();
        flags.Add(0);
        if (prize.Build.Length > 0) flags.Add(1);
        if (prize.EventId != 0) flags.Add(2);
        if (prize.Seconds is not null) flags.Add(3);
        if (prize.Allowed is not null) flags.Add(4);
        bool limitReached = prize.Allowed is { } allowed && visit.Bought.GetValueOrDefault(prize.Id) >= allowed;
        if (prize.ResetSeconds is not null && limitReached) flags.Add(5);
        flags.Write(packet);
        packet.AddInt32(prize.Price);
        if (prize.Build.Length > 0) packet.AddString(prize.Build);
        if (prize.EventId != 0) packet.AddUInt32(prize.EventId).AddString(prize.EventName);
        if (prize.Seconds is { } seconds) packet.AddInt32(seconds);
        if (prize.Allowed is { } max) packet.AddInt32(visit.Bought.GetValueOrDefault(prize.Id)).AddInt32(max);
        if (prize.ResetSeconds is { } reset && limitReached) packet.AddInt32(reset);
        return packet;
    }

    void SelectItem(WorldSession session, InPacket request)
    {
        uint prize = request.GetUInt32();
        int id = request.GetInt32();
        var visit = VisitOf(session);
        var answer = OutPacket.Create(PacketCode.SPECIAL_REWARD_SELECT_ITEM_ID);
        // A refusal leaves an earlier choice untouched. Past this check id equals one of two
        // ushort values, so the cast below loses nothing.
        if (prize != Built || (id != BuiltChoiceA && id != BuiltChoiceB))
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        visit.Building = Wearable((ushort)id, 0, 9);
        // A new choice replaces the blade, so options picked for the previous one no longer count.
        visit.OptionsPicked = false;
        session.Send(ItemWriter.Write(answer.AddUInt8(0), visit.Building));
    }

    // Two different excellent options of the blade, and the item chosen before.
    void SelectOptions(WorldSession session, InPacket request)
    {
        uint prize = request.GetUInt32();
        string json = request.GetString();
        var visit = VisitOf(session);
        var answer = OutPacket.Create(PacketCode.SPECIAL_REWARD_SELECT_OPTIONS);
        // Needs a blade from SelectItem first, and the JSON has to name that same blade.
        if (prize != Built || visit.Building is not { } item || ExcellentBits(json, item.Id) is not { } bits)
        {
            session.Send(answer.AddUInt8(1));
            return;
        }
        // Assigned, not merged, so picking again replaces the earlier pair of options.
        item.Excellent = bits;
        item.Flags.Add(ItemChainedFlag.EXCELLENT);
        visit.OptionsPicked = true;
        session.Send(ItemWriter.Write(answer.AddUInt8(0), item));
    }

    /// <summary>
    /// Turns two option numbers into a bit mask: 1 and 4 give 2 | 16 = 18. Equal numbers, numbers
    /// outside 0 to 5 or another item's id give null.
    /// </summary>
    static byte? ExcellentBits(string json, ushort item)
    {
        // Malformed JSON, a missing option, a value of the wrong kind and a number that does not
        // fit an int all end as null, so the client gets a refusal.
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (!root.TryGetProperty("item", out var chosen) || chosen.GetInt32() != item)
                return null;
            int a = root.GetProperty("excellent_option_0").GetInt32(), b = root.GetProperty("excellent_option_1").GetInt32();
            return a is >= 0 and < 6 && b is >= 0 and < 6 && a != b ? (byte)((1 << a) | (1 << b)) : null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    void Exchange(WorldSession session, InPacket request)
    {
        uint section = request.GetUInt32(), id = request.GetUInt32();
        // Read but not used: the built item comes from the visit, not from the request.
        request.GetString();
        var visit = VisitOf(session);
        var prize = PrizesOf(section).FirstOrDefault(p => p.Id == id);
        int points = visit.Points.GetValueOrDefault(section);
        byte result;
        Item? item = null;
        // Checked before the build state, so an unfinished blade with fewer than 200 points
        // answers TooFew, not NotBuilt.
        if (prize is null || points < prize.Price || session.Character is not { } c || _world.Items.Of(c) is not { } items
            || (prize.Allowed is { } allowed && visit.Bought.GetValueOrDefault(id) >= allowed))
            result = TooFew;
        else if (prize.Id == Built && (visit.Building is null || !visit.OptionsPicked) && section == Festival)
            result = NotBuilt;
        else
        {
            item = prize.Id == Built && section == Festival ? visit.Building! : prize.Make();
            // The price is 0 because points are charged below, not dram; with nothing to pay, a
            // full bag is what Give can refuse for.
            result = MerchantGoods.Give(session, items, item, 0) == MerchantGoods.Done ? Done : BagFull;
        }
        var answer = OutPacket.Create(PacketCode.SPECIAL_REWARD_EXCHANGE).AddUInt8(result);
        if (result == Done)
        {
            // Reached only after the item is in the bag, so a refused exchange costs no points. A
            // first blade leaves 500 - 200 = 300.
            visit.Points[section] = points - prize!.Price;
            visit.Bought[id] = visit.Bought.GetValueOrDefault(id) + 1;
            // Lets go of the blade now in the bag, so later option picks cannot alter it and
            // another one has to be chosen from the start.
            if (prize.Id == Built)
                (visit.Building, visit.OptionsPicked) = (null, false);
            // Written after the counts change, so the client sees the new total and, for Limited,
            // the reached limit.
            Entry(answer.AddUInt32(section).AddInt32(visit.Points[section]), prize, visit);
        }
        session.Send(answer);
    }
}
