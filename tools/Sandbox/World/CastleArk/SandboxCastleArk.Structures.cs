/*
 * Answers the ark's requests about gates, statues and towers: what a structure offers now, what
 * its next upgrade costs, and the work itself. HandleStructures registers the same three handlers
 * for each row of Kinds, so the kinds differ only in their packet codes. A transaction goes from
 * StructureTransaction to Work, which checks the request, takes the dram and changes the
 * structure. The structures sit in one shared list used under _gate; StructureList and Work take
 * no lock themselves and rely on their caller holding it.
 */
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.CastleArk;

/// <summary>The castle's gates, statues and towers: built, repaired and upgraded for dram at the ark.</summary>
public sealed partial class SandboxCastleArk
{
    public const byte BuyArea = 0, RepairArea = 1, UpgradeArea = 2;
    public const byte Buy = 0, Repair = 1, Upgrade = 2;

    static readonly (byte Kind, ushort Select, ushort Transaction, ushort UpgradeData)[] Kinds =
    [
        (CastleStructure.GateKind, PacketCode.CASTLE_SIEGE_ARK_GATE_DATA, PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_GATE_UPGRADE_DATA),
        (CastleStructure.StatueKind, PacketCode.CASTLE_SIEGE_ARK_STATUE_DATA, PacketCode.CASTLE_SIEGE_ARK_STATUE_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_STATUE_UPGRADE_DATA),
        (CastleStructure.TowerKind, PacketCode.CASTLE_SIEGE_ARK_TOWER_DATA, PacketCode.CASTLE_SIEGE_ARK_TOWER_TRANSACTION, PacketCode.CASTLE_SIEGE_ARK_TOWER_UPGRADE_DATA),
    ];

    void HandleStructures(SandboxWorld world)
    {
        // The loop variables are new in each round, so each handler keeps the kind and codes of
        // its own row.
        foreach (var (kind, select, transaction, upgrade) in Kinds)
        {
            // Arguments are evaluated from left to right, so the reads follow the packet's order:
            // group, then id.
            world.Handle(select, (s, p) => s.Send(StructureData(select, kind, p.GetUInt8(), p.GetUInt8())));
            world.Handle(transaction, (s, p) => StructureTransaction(s, p, transaction, kind));
            world.Handle(upgrade, (s, p) => s.Send(UpgradeData(upgrade, kind, p.GetUInt8(), p.GetUInt8(), p.GetUInt8())));
        }
    }

    /// <summary>A structure of the castle, or none.</summary>
    public CastleStructure? Structure(byte kind, byte group, byte id)
    {
        // Kind, group and id together name a structure. The caller gets the stored object, not a
        // copy.
        lock (_gate)
            return _structures.FirstOrDefault(s => s.Kind == kind && s.Group == group && s.Id == id);
    }

    /// <summary>Wears a structure down, as a siege would.</summary>
    public void Wear(byte kind, byte group, byte id, long damage)
    {
        // A structure that is missing or not built is left alone. Life stops at 1, so wear never
        // destroys: life 50 with damage 80 leaves 1, and the structure can still be repaired.
        lock (_gate)
            if (_structures.FirstOrDefault(s => s.Kind == kind && s.Group == group && s.Id == id) is { Built: true } structure)
                structure.Life = Math.Max(1, structure.Life - damage);
    }

    /// <summary>
    /// GroupBy keeps the list's order. A tab number that matches no kind gives a group count of 0.
    /// </summary>
    void StructureList(OutPacket answer, byte kind)
    {
        var groups = _structures.Where(s => s.Kind == kind).GroupBy(s => s.Group).ToList();
        answer.AddUInt8((byte)groups.Count);
        foreach (var group in groups)
        {
            answer.AddUInt8(group.Key).AddUInt8((byte)group.Count());
            foreach (var structure in group)
                answer.AddUInt8(structure.Id).AddUInt8(structure.State).AddUInt16(structure.Monster);
        }
    }

    OutPacket StructureData(ushort code, byte kind, byte group, byte id)
    {
        var answer = OutPacket.Create(code);
        lock (_gate)
        {
            // An unknown structure gets the buy layout with no monster, no cost lines and button
            // state 2.
            if (_structures.FirstOrDefault(s => s.Kind == kind && s.Group == group && s.Id == id) is not { } structure)
                return Cost(answer.AddUInt8(BuyArea).AddUInt16(0).AddString(string.Empty)).AddUInt8(2);
            string description = structure.Built ? $"Life {structure.Life} of {structure.MaxLife}." : "Not built yet.";
            // The area follows from the structure's condition: not built is buy, damaged is
            // repair, full life is upgrade. The fields after the description differ by area, so
            // this choice must agree with the branches below.
            answer.AddUInt8(!structure.Built ? BuyArea : structure.Life < structure.MaxLife ? RepairArea : UpgradeArea)
                .AddUInt16(structure.Monster).AddString(description);
            if (!structure.Built)
                return Cost(answer, (CharacterItems.Dram, structure.BuyPrice)).AddUInt8(ButtonState(true));
            // The life fields are written while Cost's arguments are evaluated, so they come
            // before the cost lines. The percentage rounds down: life 999 of 1000 shows 99, and
            // 100 cannot appear while repair is due.
            if (structure.Life < structure.MaxLife)
                return Cost(answer.AddInt64(structure.Life).AddInt64(structure.MaxLife).AddUInt8((byte)(structure.Life * 100 / structure.MaxLife)),
                    (CharacterItems.Dram, structure.RepairPrice)).AddUInt8(ButtonState(true));
            answer.AddUInt8((byte)structure.Upgrades.Length);
            foreach (var upgrade in structure.Upgrades)
            {
                // The level is also the index of its text, so Levels needs an entry for level 0
                // and for each level up to Max.
                byte level = structure.LevelOf(upgrade.Id);
                answer.AddUInt8(upgrade.Id).AddString(upgrade.Name).AddString(upgrade.Levels[level]).AddUInt8(level).AddUInt8(upgrade.Max)
                    .AddUInt8((byte)(level * 100 / upgrade.Max)).AddUInt8(ButtonState(level < upgrade.Max));
            }
            return answer;
        }
    }

    OutPacket UpgradeData(ushort code, byte kind, byte group, byte id, byte upgradeId)
    {
        lock (_gate)
        {
            var structure = _structures.FirstOrDefault(s => s.Kind == kind && s.Group == group && s.Id == id);
            var upgrade = structure?.Upgrades.FirstOrDefault(u => u.Id == upgradeId);
            byte level = upgrade is null ? (byte)0 : structure!.LevelOf(upgradeId);
            byte max = upgrade?.Max ?? 0;
            // At the top the next level stays at max, which keeps the index into Levels in range:
            // level 3 of 3 gives 3. A missing upgrade gives 0 for both.
            byte next = (byte)Math.Min(level + 1, max);
            var answer = OutPacket.Create(code).AddString(upgrade?.Name ?? string.Empty).AddUInt8(level).AddString(upgrade?.Levels[level] ?? string.Empty)
                .AddUInt8(next).AddString(upgrade?.Levels[next] ?? string.Empty).AddUInt8(max).AddUInt8(ButtonState(upgrade is not null && level < max));
            // The price grows with the level being bought: at level 2 with 100 per level, level 3
            // costs 300. Work charges by the same formula, so change both together.
            return level < max && upgrade is not null ? Cost(answer, (CharacterItems.Dram, upgrade.PricePerLevel * next)) : Cost(answer);
        }
    }

    void StructureTransaction(WorldSession session, InPacket request, ushort code, byte kind)
    {
        byte group = request.GetUInt8(), id = request.GetUInt8(), action = request.GetUInt8();
        // The upgrade id and target level are read only for an upgrade; other actions end after
        // the action byte.
        byte upgradeId = action == Upgrade ? request.GetUInt8() : (byte)0, target = action == Upgrade ? request.GetUInt8() : (byte)0;
        var answer = OutPacket.Create(code);
        lock (_gate)
        {
            var structure = _structures.FirstOrDefault(s => s.Kind == kind && s.Group == group && s.Id == id);
            byte result = structure is null ? BadAmount : Work(session, structure, action, upgradeId, target);
            answer.AddUInt8(result);
            // The state is read after Work has changed the structure, and a refusal carries the
            // result byte alone.
            if (result == Success)
                answer.AddUInt8(structure!.State);
        }
        session.Send(answer);
    }

    /// <summary>
    /// Runs with _gate held, so nothing else under the lock can change the structure between the
    /// check, the payment and the change.
    /// </summary>
    byte Work(WorldSession session, CastleStructure structure, byte action, byte upgradeId, byte target)
    {
        if (!OwnGuildOwnsCastle)
            return NotOwner;
        if (Items(session) is not { } items)
            return BadAmount;
        long price;
        // This first switch only checks and prices; a refusal leaves the structure and the dram as
        // they were. An upgrade must name the level right above the current one: at level 2 only
        // target 3 passes, and sending 3 again once it is reached is refused instead of charged
        // twice.
        switch (action)
        {
            case Buy when !structure.Built: price = structure.BuyPrice; break;
            case Repair when structure.Built && structure.Life < structure.MaxLife: price = structure.RepairPrice; break;
            case Upgrade when structure.Built && structure.Upgrades.FirstOrDefault(u => u.Id == upgradeId) is { } upgrade
                && target == structure.LevelOf(upgradeId) + 1 && target <= upgrade.Max:
                price = upgrade.PricePerLevel * target;
                break;
            default: return BadAmount;
        }
        if (Dram(items) < price)
            return NoMoney;
        session.Send(ItemSales.Pay(items, -price));
        // Only actions that passed the first switch get here, so the default case is the upgrade.
        // Buying also fills the life, without which the new structure would ask for repair at
        // once.
        switch (action)
        {
            case Buy: structure.Built = true; structure.Life = structure.MaxLife; break;
            case Repair: structure.Life = structure.MaxLife; break;
            default: structure.Levels[upgradeId] = target; break;
        }
        return Success;
    }
}
