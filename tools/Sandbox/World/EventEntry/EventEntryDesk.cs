/*
 * Answers the event entry window's requests and decides who may enter an event. The constructor
 * ties each packet code to a handler: Open, List, Select and Tier only describe the catalogue,
 * while Enter changes state. Enter runs Check first, then takes the tickets, records the entry,
 * may unlock a tier and passes the character on to EventEntryAnswers. Opening times come from
 * Schedule, which reads the replaceable clock Now, and unlocked tiers are kept in memory for each
 * character and event.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.EventEntry;

/// <summary>
/// The server side of the event entry window: the event icon shown on arrival, the categories, each
/// category's events with the time until they open or close, an event's detail, a tier's levels,
/// tickets and rewards, and the entry itself, which checks the event, tier, level and tickets,
/// takes the tickets from the bag and hands the character to <see cref="EventEntryAnswers.StartEvent"/>.
/// </summary>
public sealed class EventEntryDesk
{
    public const byte Entered = 0, NotOpen = 1, TierLocked = 2, NoTickets = 3, WrongLevel = 4;

    /// <summary>The tier (0-based) each event starts unlocked to; a won entry unlocks the next.</summary>
    public const byte StartingUnlockTier = 1;

    readonly SandboxWorld _world;
    /// <summary>
    /// Holds only tiers that differ from the start; a missing key means StartingUnlockTier.
    /// </summary>
    readonly Dictionary<(uint Character, byte Type, byte Id), byte> _unlocked = [];

    public EventEntryDesk(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += session => session.Send(OutPacket.Create(PacketCode.NEW_EVENT_ICON_STATE).AddBool(IconShown));
        world.Handle(PacketCode.EVENT_OPEN, (session, _) => Open(session));
        world.Handle(PacketCode.EVENT_DATA, (session, request) => List(session, request.GetUInt8()));
        world.Handle(PacketCode.EVENT_SELECT, (session, request) => Select(session, request.GetUInt8(), request.GetUInt8()));
        // C# evaluates arguments from left to right, so these reads follow the packet's order:
        // type, id, tier, tickets. Reordering them would misread the request.
        world.Handle(PacketCode.EVENT_UPDATE_DATA, (session, request) =>
            Tier(session, request.GetUInt8(), request.GetUInt8(), request.GetUInt8(), request.GetInt32()));
        world.Handle(PacketCode.EVENT_ENTER, (session, request) =>
            Enter(session, request.GetUInt8(), request.GetUInt8(), request.GetUInt8(), request.GetInt32()));
    }

    /// <summary>Whether arriving in the world shows the HUD's event icon.</summary>
    public bool IconShown { get; set; } = true;

    /// <summary>The server's hour of day, which the opening times count from; the clock's own unless set.</summary>
    public Func<DateTime> Now { get; set; } = () => DateTime.UtcNow;

    /// <summary>Entries accepted: (character, event, tier, tickets).</summary>
    public List<(uint Character, SandboxEvent Event, byte Tier, int Tickets)> Entries { get; } = [];

    public byte UnlockedTier(uint character, SandboxEvent e) => _unlocked.GetValueOrDefault((character, e.Type, e.Id), StartingUnlockTier);

    /// <summary>Whether the event takes entries now, and the seconds until it closes (open) or opens (closed).</summary>
    public (bool Open, long Seconds) Schedule(SandboxEvent e)
    {
        // The clock is read once so that all comparisons below use the same instant.
        var now = Now();
        if (e.OpenHours >= 24)
            return (true, 0);
        var opens = now.Date.AddHours(e.OpensAtHour);
        // Before today's opening hour the window that counts is yesterday's, which may run past
        // midnight. For an event open from 20:00 for two hours, 21:00 gives open with 3600 seconds
        // left; 01:00 looks at yesterday's window, closed at 22:00, and gives 68400 seconds until
        // 20:00 today.
        if (opens > now) opens = opens.AddDays(-1);
        var closes = opens.AddHours(e.OpenHours);
        if (now < closes)
            return (true, (long)(closes - now).TotalSeconds);
        return (false, (long)(opens.AddDays(1) - now).TotalSeconds);
    }

    void Open(WorldSession session)
    {
        var packet = OutPacket.Create(PacketCode.EVENT_OPEN).AddUInt8((byte)EventCatalogue.Tabs.Length);
        foreach (var tab in EventCatalogue.Tabs) packet.AddUInt8(tab);
        session.Send(packet);
    }

    void List(WorldSession session, byte type)
    {
        var events = EventCatalogue.Events.Where(e => e.Type == type).ToArray();
        // The second byte is the id of the first open event in catalogue order, or 0 when none of
        // this category is open.
        var packet = OutPacket.Create(PacketCode.EVENT_DATA).AddUInt8(type).AddUInt8(events.FirstOrDefault(e => Schedule(e).Open)?.Id ?? 0)
            .AddUInt8((byte)events.Length);
        foreach (var e in events)
        {
            var (open, seconds) = Schedule(e);
            packet.AddUInt8(e.Id).AddInt64(seconds).AddBool(open);
        }
        session.Send(packet);
    }

    /// <summary>
    /// A stack's count is held in Durability, so the sum runs over all stacks of the ticket in the
    /// inventory. An event without a ticket cost reports 0.
    /// </summary>
    int TicketsOwned(WorldSession session, SandboxEvent e) =>
        e.TicketCost <= 0 || _world.Items.Of(session.Character!) is not { } items ? 0
            : items[CharacterItems.Inventory].Values.Where(i => i.Id == e.Ticket).Sum(i => i.Durability);

    void Select(WorldSession session, byte type, byte id)
    {
        // An unknown event, or a session without a character, gets no answer.
        if (session.Character is not { } c || EventCatalogue.Find(type, id) is not { } e) return;
        int owned = TicketsOwned(session, e);
        var packet = OutPacket.Create(PacketCode.EVENT_SELECT).AddUInt8(type).AddUInt8(id).AddBool(Schedule(e).Open).AddBool(e.Party)
            .AddInt32(e.PlayersMin).AddInt32(e.PlayersMax);
        // 0xFFFF marks an event that takes no ticket; it is written as a bare item, not a stack.
        ItemWriter.Write(packet, e.Ticket == 0xFFFF ? new Item(e.Ticket) : CharacterItems.Stack(e.Ticket, owned));
        packet.AddInt32(e.TicketCost).AddInt32(owned).AddInt32(e.TicketMax).AddInt32(e.TicketCost)
            .AddUInt8(e.TierMode ? (byte)1 : (byte)0).AddUInt8(UnlockedTier(c.Id, e)).AddUInt8((byte)e.Tiers.Length).AddUInt8(0).AddUInt8(e.Disclaimer);
        session.Send(packet);
    }

    void Tier(WorldSession session, byte type, byte id, byte tier, int tickets)
    {
        if (session.Character is not { } c || EventCatalogue.Find(type, id) is not { } e) return;
        // A tier past the end shows the last tier's levels and rewards, but the check below still
        // reports it as unavailable.
        var t = e.Tiers[Math.Min(tier, e.Tiers.Length - 1)];
        int owned = TicketsOwned(session, e);
        byte state = e.Key == "Simulacrum" ? (byte)2 : (byte)0;
        // A negative LevelMin means the tier has no level limits.
        bool available = tier < e.Tiers.Length && (t.LevelMin < 0 || (c.Level >= t.LevelMin && c.Level <= t.LevelMax));
        var packet = OutPacket.Create(PacketCode.EVENT_UPDATE_DATA).AddUInt8(state).AddInt32(t.LevelMin).AddInt32(t.LevelMax)
            .AddBool(available).AddUInt8(0).AddBool(t.Rewards.Length > 0);
        if (t.Rewards.Length > 0)
        {
            packet.AddUInt8((byte)t.Rewards.Length);
            foreach (var (rewardId, count) in t.Rewards)
                ItemWriter.Write(packet, count > 1 ? CharacterItems.Stack(rewardId, count) : new Item(rewardId) { Durability = 1 });
        }
        // The inner Max keeps the upper bound from falling below the cost, which would make Clamp
        // throw. With cost 2, one ticket owned and a maximum of 2, the bounds are 2 and 2. With
        // cost 1, five owned and a maximum of 3, a request for 9 becomes 3.
        int selected = e.TicketCost <= 0 ? 0 : Math.Clamp(tickets, e.TicketCost, Math.Max(e.TicketCost, Math.Min(owned, e.TicketMax)));
        packet.AddUInt8(available ? (byte)0 : (byte)2).AddInt32(e.TicketCost).AddInt32(owned).AddInt32(e.TicketMax).AddInt32(selected);
        session.Send(packet);
    }

    void Enter(WorldSession session, byte type, byte id, byte tier, int tickets)
    {
        if (session.Character is not { } c) return;
        byte result = Check(session, c, type, id, tier, tickets);
        if (result != Entered)
        {
            session.Send(OutPacket.Create(PacketCode.EVENT_ENTER).AddUInt8(result));
            return;
        }
        // Cannot be null here, as Check has already found the event.
        var e = EventCatalogue.Find(type, id)!;
        // Check ignores the requested count for events without a cost, so it is replaced by 0
        // here.
        TakeTickets(session, e, e.TicketCost <= 0 ? 0 : tickets);
        Entries.Add((c.Id, e, tier, tickets));
        // Only entering the highest unlocked tier opens the next, and it does so on acceptance,
        // before the event starts. With three tiers, entering tier 1 stores 2; entering tier 2
        // stores nothing, since no tier 3 exists.
        if (tier == UnlockedTier(c.Id, e) && tier + 1 < e.Tiers.Length)
            _unlocked[(c.Id, e.Type, e.Id)] = (byte)(tier + 1);
        EventEntryAnswers.StartEvent(_world, session, e, tier);
    }

    /// <summary>
    /// The first failing test decides the answer. The tier must be tested against the array's
    /// length before it is used as an index.
    /// </summary>
    byte Check(WorldSession session, SandboxCharacter c, byte type, byte id, byte tier, int tickets)
    {
        if (EventCatalogue.Find(type, id) is not { } e || !Schedule(e).Open) return NotOpen;
        if (tier >= e.Tiers.Length || tier > UnlockedTier(c.Id, e)) return TierLocked;
        var t = e.Tiers[tier];
        if (t.LevelMin >= 0 && (c.Level < t.LevelMin || c.Level > t.LevelMax)) return WrongLevel;
        // The count must be whole entries' worth, within the event's bound and what the bag holds.
        if (e.TicketCost > 0 && (tickets < e.TicketCost || tickets > e.TicketMax || tickets % e.TicketCost != 0 || tickets > TicketsOwned(session, e)))
            return NoTickets;
        return Entered;
    }

    void TakeTickets(WorldSession session, SandboxEvent e, int count)
    {
        var bag = _world.Items.Of(session.Character!)[CharacterItems.Inventory];
        // The stack is looked up anew for each ticket, so the taking moves on to another stack
        // when one runs out. With none left, FirstOrDefault yields a pair whose Value is null,
        // which ends the loop.
        while (count > 0 && bag.FirstOrDefault(p => p.Value.Id == e.Ticket && p.Value.Durability > 0) is { Value: not null } stack)
        {
            SandboxItems.TakeOne(session, bag, (byte)stack.Key, stack.Value);
            count--;
        }
    }
}
