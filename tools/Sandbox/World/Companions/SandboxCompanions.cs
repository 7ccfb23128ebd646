using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.Items.CharacterItems;

namespace Sandbox.World.Companions;

/// <summary>
/// The companions on the server's side: the first equipped one follows its owner (PET_VIEWPORT),
/// and repair, upgrade, evolve and destroy are decided with simple rules and answered with the
/// result bytes the client reads. Repair is free of charge here; an upgrade takes an upgrade stone
/// and a level up to the companion's rank; evolving takes an evolution stone at the rank and turns
/// it into its evolved kind; an equipped companion, or one changed in the last 30 seconds, is not
/// destroyed.
/// </summary>
public sealed class SandboxCompanions
{
    public const byte Done = 0;
    public const byte EmptySlot = 2;
    public const byte Equipped = 3;
    public const byte Wait = 5;
    public const byte NotNeeded = 6;
    public const byte NotReady = 7;
    public const ushort NoCompanion = 0xFFFF;
    public static readonly TimeSpan DestroyWait = TimeSpan.FromSeconds(30);

    readonly SandboxItems _items;
    readonly Dictionary<(uint Character, int Slot), DateTime> _changed = [];

    internal SandboxCompanions(SandboxWorld world, SandboxItems items)
    {
        _items = items;
        Now = () => DateTime.UnixEpoch + world.Clock.Now;
        world.WorldSceneLoaded += ShowFollower;
        items.Moved += (session, owned, source, sourceSlot, target, targetSlot) =>
        {
            if ((source == Vorn && sourceSlot < VornEquipped) || (target == Vorn && targetSlot < VornEquipped))
                ShowFollower(session, owned);
        };
        world.Handle(PacketCode.PET_REPAIR, Repair);
        world.Handle(PacketCode.PET_UPGRADE, Upgrade);
        world.Handle(PacketCode.PET_EVOLVE, Evolve);
        world.Handle(PacketCode.PET_DESTROY, Destroy);
    }

    /// <summary>The time a destroy wait counts: the world's clock, unless a test puts in its own.</summary>
    public Func<DateTime> Now { get; set; }

    void ShowFollower(WorldSession session)
    {
        if (session.Character is { } character)
            ShowFollower(session, _items.Of(character));
    }

    // The lowest equipped companion walks after its owner; none puts it away.
    static void ShowFollower(WorldSession session, CharacterItems owned)
    {
        var stored = owned[Vorn];
        int slot = Enumerable.Range(0, VornEquipped).FirstOrDefault(s => stored.ContainsKey(s), -1);
        ushort id = slot == -1 ? NoCompanion : stored[slot].Id;
        session.Send(OutPacket.Create(PacketCode.PET_VIEWPORT).AddUInt32(session.Index).AddUInt16(id).AddUInt8(slot == -1 ? (byte)255 : (byte)slot));
    }

    void Repair(WorldSession session, InPacket request) => Decide(session, request, PacketCode.PET_REPAIR, (owned, slot, item) =>
    {
        if (item.Durability >= item.MaxDurability) return NotNeeded;
        CompanionSamples.SetDurability(item, item.MaxDurability);
        return Done;
    });

    void Upgrade(WorldSession session, InPacket request) => Decide(session, request, PacketCode.PET_UPGRADE, (owned, slot, item) =>
    {
        if (Row(item.Id) is not { } row || item.Level >= row.Rank) return NotReady;
        if (!TakeOne(session, owned, CompanionSamples.UpgradeStone)) return NotNeeded;
        item.Level++;
        return Done;
    });

    void Evolve(WorldSession session, InPacket request) => Decide(session, request, PacketCode.PET_EVOLVE, (owned, slot, item) =>
    {
        if (Row(item.Id) is not { Evolution: not -1 } row || item.Level < row.Rank) return NotReady;
        if (!TakeOne(session, owned, CompanionSamples.EvolutionStone)) return NotNeeded;
        var evolved = CompanionSamples.Companion((ushort)row.Evolution, 0, item.MaxDurability);
        owned[Vorn][slot] = evolved;
        return Done;
    });

    void Destroy(WorldSession session, InPacket request)
    {
        byte slot = request.GetUInt8();
        if (session.Character is not { } character) return;
        var owned = _items.Of(character);
        var answer = OutPacket.Create(PacketCode.PET_DESTROY);
        if (!owned[Vorn].ContainsKey(slot))
        {
            session.Send(answer.AddUInt8(EmptySlot).AddUInt8(slot));
            return;
        }
        if (slot < VornEquipped)
        {
            session.Send(answer.AddUInt8(Equipped).AddUInt8(slot));
            return;
        }
        if (_changed.TryGetValue((character.Id, slot), out var changed) && Now() - changed < DestroyWait)
        {
            long seconds = (long)Math.Ceiling((DestroyWait - (Now() - changed)).TotalSeconds);
            session.Send(answer.AddUInt8(Wait).AddUInt8(slot).AddInt64(seconds));
            return;
        }
        owned[Vorn].Remove(slot);
        session.Send(ItemPackets.Remove(Vorn, slot));
        session.Send(answer.AddUInt8(Done).AddUInt8(slot));
    }

    // Every answer names the slot; a change is sent as the slot's new item before the answer.
    void Decide(WorldSession session, InPacket request, ushort code, Func<CharacterItems, int, Item, byte> rule)
    {
        byte slot = request.GetUInt8();
        if (session.Character is not { } character) return;
        var owned = _items.Of(character);
        byte result = owned[Vorn].TryGetValue(slot, out var item) ? rule(owned, slot, item) : EmptySlot;
        if (result == Done)
        {
            _changed[(character.Id, slot)] = Now();
            session.Send(ItemPackets.Update(Vorn, slot, owned[Vorn][slot]));
            if (slot < VornEquipped) ShowFollower(session, owned);
        }
        session.Send(OutPacket.Create(code).AddUInt8(result).AddUInt8(slot));
    }

    static (ushort Id, byte Rank, int Evolution, byte Type)? Row(ushort id) =>
        CompanionSamples.Rows.Where(r => r.Id == id).Select(r => ((ushort, byte, int, byte)?)r).FirstOrDefault();

    static bool TakeOne(WorldSession session, CharacterItems owned, ushort id)
    {
        var bag = owned[Inventory];
        foreach (var (slot, stack) in bag)
        {
            if (stack.Id != id || stack.Durability <= 0 || slot > byte.MaxValue) continue;
            SandboxItems.TakeOne(session, bag, (byte)slot, stack);
            return true;
        }
        return false;
    }
}
