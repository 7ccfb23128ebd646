/*
 * Sets up the castle's state and its three NPCs, and answers the ark's item and mercenary
 * requests. The constructor loads the sample data, stands the NPCs and registers the handlers,
 * including those for structures, proving grounds and tributes. Talking to an NPC opens its
 * window; the ark's tabs, details and transactions then arrive as separate packets. Transact and
 * Hire decide a transaction's result byte, and their callers send it. State that requests change
 * is guarded by _gate.
 */
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Crafting;
using Sandbox.World.Sim;

namespace Sandbox.World.CastleArk;

/// <summary>
/// The sample castle between sieges, on the server's side: its ark NPC (the vault of resources, the
/// mercenaries, the gates, statues and towers), the proving grounds guard and the tribute NPC. The own
/// guild owns the castle from the start (<see cref="OwnGuildOwnsCastle"/>); otherwise the ark refuses
/// its work and the guard shows the entry view. Vault results: 1 not the owner, 2 an amount outside
/// what the vault or the bag allows. Mercenary results: 1 not the owner, 2 a count beyond the room,
/// 3 too little dram. Structure results: 1 not the owner, 2 not possible now (built already, nothing
/// to repair, at the top level or a level skipped), 3 too little dram.
/// </summary>
public sealed partial class SandboxCastleArk
{
    public const byte Success = 0, NotOwner = 1, BadAmount = 2, NoMoney = 3;
    /// <summary>
    /// Other tab numbers are passed to StructureList as a structure kind, so no kind may use 0 or
    /// 3.
    /// </summary>
    public const byte ItemsTab = 0, MercenariesTab = 3;

    readonly SandboxWorld _world;
    /// <summary>
    /// Guards the vault, the hired counts, the structures, the tributes and the grounds' settings.
    /// The lock is re-entrant, so a method holding it may call another that takes it.
    /// </summary>
    readonly object _gate = new();
    readonly Dictionary<ushort, (long Count, long Max)> _vault = [];
    /// <summary>
    /// Mercenary id to the number hired; an id without an entry counts as 0.
    /// </summary>
    readonly Dictionary<uint, long> _hired = [];
    readonly List<CastleStructure> _structures = [];

    internal SandboxCastleArk(SandboxWorld world)
    {
        // Set first, because Stand reaches the population through this field.
        _world = world;
        foreach (var (item, count, max) in CastleArkSamples.Vault)
            _vault[item] = (count, max);
        // The three kinds share one list, so lookups must compare the kind as well as group and
        // id.
        foreach (byte kind in new[] { CastleStructure.GateKind, CastleStructure.StatueKind, CastleStructure.TowerKind })
            _structures.AddRange(CastleArkSamples.Structures(kind));
        Ark = Stand(CastleArkSamples.ArkFigure, -3, 11, 180f);
        Guard = Stand(CastleArkSamples.GuardFigure, 1, 11, 180f);
        TributeKeeper = Stand(CastleArkSamples.TributeFigure, 5, 11, 180f);
        // The sample rows become objects because each tribute keeps a running total of what was
        // taken.
        _tributes = CastleArkSamples.Tributes.Select(t => new Tribute(t.Item, t.Start, t.PerSecond)).ToList();
        // Subscribed after the NPCs stand, since HandleTalk compares against their indexes.
        world.Travel.Talked += HandleTalk;
        world.Handle(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN, TabOpen);
        world.Handle(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA, (s, p) => s.Send(ItemData(p.GetUInt16())));
        world.Handle(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION, ItemTransaction);
        world.Handle(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA, (s, p) => s.Send(MercenaryData(s, p.GetUInt32(), p.GetInt64())));
        world.Handle(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION, MercenaryTransaction);
        HandleStructures(world);
        HandleProvingGrounds(world);
        HandleTributes(world);
    }

    /// <summary>The three NPCs, in a row at the square's north edge.</summary>
    public SimCraftsman Ark { get; }
    public SimCraftsman Guard { get; }
    public SimCraftsman TributeKeeper { get; }

    /// <summary>The own guild (every player's side in the Sandbox) owns the sample castle.</summary>
    public bool OwnGuildOwnsCastle { get; set; } = true;

    SimCraftsman Stand(ushort figure, int dx, int dz, float direction) =>
        _world.Population.Stand(dx, dz, (index, x, z) => new SimCraftsman(index, x, z, direction, figure));

    /// <summary>
    /// The windows differ in what opens them: the ark gets an empty open packet and is filled by
    /// later tab requests, while the guard and the tribute keeper send their data at once. Other
    /// NPCs get no answer here.
    /// </summary>
    void HandleTalk(WorldSession session, uint npc)
    {
        if (npc == Ark.Index)
            session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN));
        else if (npc == Guard.Index)
            session.Send(GuardState(session));
        else if (npc == TributeKeeper.Index)
            session.Send(TributeList());
    }

    /// <summary>
    /// Null while the session has no character; the transactions turn that into a refusal.
    /// </summary>
    CharacterItems? Items(WorldSession session) => session.Character is { } c ? _world.Items.Of(c) : null;

    static long Dram(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == CharacterItems.Dram).Amount;

    public long VaultCount(ushort item)
    {
        // A missing item yields the default tuple, so the count is 0.
        lock (_gate)
            return _vault.GetValueOrDefault(item).Count;
    }

    public long Hired(uint mercenary)
    {
        lock (_gate)
            return _hired.GetValueOrDefault(mercenary);
    }

    /// <summary>
    /// Writes the number of lines, then item, amount and colour for each. Without lines it writes a
    /// single 0, so the field is present even when there is nothing to pay.
    /// </summary>
    static OutPacket Cost(OutPacket packet, params (ushort Item, long Amount)[] lines)
    {
        packet.AddUInt8((byte)lines.Length);
        foreach (var (item, amount) in lines)
            packet.AddUInt16(item).AddInt64(amount).AddUInt8(CastleArkSamples.CostColour);
        return packet;
    }

    /// <summary>
    /// Ownership is tested first: 2 for a castle not owned, whatever else holds, then 0 when the
    /// work is possible and 1 when it is not.
    /// </summary>
    byte ButtonState(bool possible) => !OwnGuildOwnsCastle ? (byte)2 : possible ? (byte)0 : (byte)1;

    void TabOpen(WorldSession session, InPacket request)
    {
        byte tab = request.GetUInt8();
        var answer = OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).AddUInt8(tab);
        lock (_gate)
        {
            // The lock spans the count and the entries after it, so the two agree.
            switch (tab)
            {
                case ItemsTab:
                    answer.AddUInt8((byte)_vault.Count);
                    foreach (var item in _vault.Keys)
                        ItemWriter.Write(answer, new Client.Data.Item(item));
                    break;
                case MercenariesTab:
                    answer.AddUInt8((byte)CastleArkSamples.Mercenaries.Length);
                    foreach (var (id, monster, name, _, _) in CastleArkSamples.Mercenaries)
                        answer.AddUInt32(id).AddUInt16(monster).AddString(name);
                    break;
                default:
                    StructureList(answer, tab);
                    break;
            }
        }
        session.Send(answer);
    }

    OutPacket ItemData(ushort item)
    {
        lock (_gate)
        {
            // An unknown item reads as 0 of 0, which turns both buttons off. The first button is
            // for storing and the second for withdrawing: 40 of 100 allows both, 100 of 100 only
            // the second.
            var (count, max) = _vault.GetValueOrDefault(item);
            return OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).AddUInt16(item).AddInt64(count).AddInt64(max)
                .AddUInt8(ButtonState(count < max)).AddUInt8(ButtonState(count > 0));
        }
    }

    void ItemTransaction(WorldSession session, InPacket request)
    {
        byte action = request.GetUInt8();
        ushort item = request.GetUInt16();
        long amount = request.GetInt64();
        byte result = Transact(session, action, item, amount);
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).AddUInt8(result));
    }

    /// <summary>
    /// Action 0 moves items from the bag to the vault and action 1 moves them back; other actions
    /// are refused. The vault's count changes only after the bag's side has succeeded, so a failed
    /// move leaves it as it was.
    /// </summary>
    byte Transact(WorldSession session, byte action, ushort item, long amount)
    {
        if (!OwnGuildOwnsCastle)
            return NotOwner;
        if (Items(session) is not { } items)
            return BadAmount;
        var bag = items[CharacterItems.Inventory];
        lock (_gate)
        {
            if (!_vault.TryGetValue(item, out var line) || amount < 1)
                return BadAmount;
            if (action == 0)
            {
                // The order matters: Take changes the bag, so it runs last, once the room and the
                // bag's count are known to suffice. With 90 of 100 stored, at most 10 fit.
                if (amount > line.Max - line.Count || BagStacks.Count(bag, item) < amount || !BagStacks.Take(session, bag, item, (int)amount))
                    return BadAmount;
                _vault[item] = (line.Count + amount, line.Max);
                return Success;
            }
            // A withdrawal needs a free bag slot, even if the bag already holds that item. Give
            // comes last because it changes the bag. The last argument to Stack is at least 100:
            // an amount of 30 passes 100, and 250 passes 250.
            if (action != 1 || amount > line.Count || items.Capacity(CharacterItems.Inventory) <= bag.Count
                || !BagStacks.Give(session, items, CharacterItems.Stack(item, (int)amount, (int)Math.Max(amount, 100))))
                return BadAmount;
            _vault[item] = (line.Count - amount, line.Max);
            return Success;
        }
    }

    /// <summary>
    /// The cast to a nullable tuple makes an unknown id come back as null instead of a tuple of
    /// zeros.
    /// </summary>
    static (uint Id, ushort Monster, string Name, long Max, long Price)? Mercenary(uint id) =>
        CastleArkSamples.Mercenaries.Select(m => ((uint, ushort, string, long, long)?)m).FirstOrDefault(m => m!.Value.Item1 == id);

    OutPacket MercenaryData(WorldSession session, uint id, long count)
    {
        var answer = OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA);
        // The unknown mercenary's answer keeps the field order of the normal one; the 0 before the
        // button is the count of cost lines.
        if (Mercenary(id) is not var (_, monster, name, max, price))
            return answer.AddUInt32(id).AddUInt16(0).AddString(string.Empty).AddInt64(0).AddInt64(0).AddInt64(0).AddUInt8(0).AddUInt8(2);
        long owned = Hired(id);
        // The count is fitted to the room left: with max 10 and 7 owned, asking for 5 gives 3 and
        // asking for 0 gives 1. The inner Max keeps the upper bound at 1 when the room is full, as
        // Clamp throws if it falls below the lower bound.
        count = Math.Clamp(count, 1, Math.Max(1, max - owned));
        answer.AddUInt32(id).AddUInt16(monster).AddString(name + " of the castle guard").AddInt64(owned).AddInt64(max).AddInt64(count);
        Cost(answer, (CharacterItems.Dram, price * count));
        return answer.AddUInt8(ButtonState(owned < max));
    }

    void MercenaryTransaction(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        long count = request.GetInt64();
        byte result = Hire(session, id, count);
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION).AddUInt8(result));
    }

    /// <summary>
    /// Unlike MercenaryData, this refuses a count outside the room instead of fitting it.
    /// </summary>
    byte Hire(WorldSession session, uint id, long count)
    {
        if (!OwnGuildOwnsCastle)
            return NotOwner;
        if (Items(session) is not { } items || Mercenary(id) is not var (_, _, _, max, price))
            return BadAmount;
        lock (_gate)
        {
            long owned = _hired.GetValueOrDefault(id);
            // Checked before the price, so the multiplication below only sees a count within the
            // mercenary's limit.
            if (count < 1 || count > max - owned)
                return BadAmount;
            if (Dram(items) < price * count)
                return NoMoney;
            // Payment and the new count stay under one lock, so two requests cannot both use the
            // same remaining room.
            session.Send(ItemSales.Pay(items, -price * count));
            _hired[id] = owned + count;
            return Success;
        }
    }
}
