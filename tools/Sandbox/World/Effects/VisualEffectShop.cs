using System.Collections.Concurrent;
using Client.Net;
using Sandbox.Items;
using static Sandbox.World.Effects.VisualEffectCatalogue;

namespace Sandbox.World.Effects;

/// <summary>
/// The cosmetic effects on the server's side: each character's catalogue states (0 not owned,
/// 1 owned, 2 worn), the purchase and the switch, and who sees what is worn. Documented rules: an
/// effect costs its price in <see cref="VisualEffectCatalogue.Currency"/>; one effect per kind is
/// worn at a time, so wearing one takes off the other of its kind in the same answer; a wings
/// effect needs wings worn (slot 7), otherwise the answer keeps it off. Switching an effect not
/// owned gets no answer.
/// </summary>
public sealed class VisualEffectShop
{
    public const byte Bought = 0, AlreadyOwned = 1, NotEnoughMoney = 2, NotForSale = 3;
    public const byte NotOwned = 0, Owned = 1, Worn = 2;
    const int WingsSlot = 7;

    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<uint, Dictionary<(byte Type, ushort Id), byte>> _states = new();
    // Who has been told what a character wears: viewer and the character's index.
    readonly HashSet<(WorldSession Viewer, uint Index)> _told = [];
    readonly Dictionary<WorldSession, long> _toldSelf = [];

    internal VisualEffectShop(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += SendAll;
        world.Handle(PacketCode.VISUAL_EFFECT_PURCHASE, Purchase);
        world.Handle(PacketCode.VISUAL_EFFECT_STATUS, Switch);
        world.Ticked += _ => TellViewers();
    }

    /// <summary>A character's state of an effect.</summary>
    public byte StateOf(SandboxCharacter character, byte type, ushort id)
    {
        var states = StatesOf(character);
        lock (states) return states.GetValueOrDefault((type, id));
    }

    /// <summary>The effects a character wears, in catalogue order.</summary>
    public IReadOnlyList<(byte Type, ushort Id)> WornBy(SandboxCharacter character)
    {
        var states = StatesOf(character);
        lock (states) return [.. All.Where(e => states.GetValueOrDefault((e.Type, e.Id)) == Worn).Select(e => (e.Type, e.Id))];
    }

    Dictionary<(byte Type, ushort Id), byte> StatesOf(SandboxCharacter character) => _states.GetOrAdd(character.Id, _ => []);

    CharacterItems ItemsOf(SandboxCharacter character) => _world.Items.Of(character);

    void SendAll(WorldSession session)
    {
        if (session.Character is not { } character) return;
        // The client takes updates only for currencies its list carries: a first visit lists the rubies anew.
        var items = ItemsOf(character);
        if (!items.Currencies.Exists(c => c.Id == Currency))
        {
            items.Currencies.Add((Currency, StartingAmount, 0));
            session.Send(ItemPackets.CurrencyList(items.Currencies));
        }
        session.Send(Catalogue(character));
        session.Send(Wearing(session.Index, WornBy(character)));
        lock (_told) _toldSelf[session] = session.MapChangeTimestamp;
    }

    OutPacket Catalogue(SandboxCharacter character)
    {
        var packet = OutPacket.Create(PacketCode.VISUAL_EFFECT_LIST);
        foreach (var effect in All)
            packet.AddUInt8(effect.Type).AddUInt16(effect.Id).AddInt32(effect.Price).AddUInt8(StateOf(character, effect.Type, effect.Id));
        return packet;
    }

    public static OutPacket Wearing(uint index, IEnumerable<(byte Type, ushort Id)> worn)
    {
        var packet = OutPacket.Create(PacketCode.VISUAL_EFFECT_VIEWPORT).AddUInt32(index);
        foreach (var (type, id) in worn)
            packet.AddUInt8(type).AddUInt16(id);
        return packet;
    }

    void Purchase(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8();
        ushort id = request.GetUInt16();
        if (session.Character is not { } character) return;
        var items = ItemsOf(character);
        var states = StatesOf(character);
        byte result;
        lock (states)
        {
            result = Find(type, id) is not { } effect ? NotForSale
                : states.GetValueOrDefault((type, id)) != NotOwned ? AlreadyOwned
                : Balance(items) < effect.Price ? NotEnoughMoney
                : Bought;
            if (result == Bought)
            {
                states[(type, id)] = Owned;
                session.Send(Money(items, -Find(type, id)!.Price));
            }
        }
        session.Send(OutPacket.Create(PacketCode.VISUAL_EFFECT_PURCHASE).AddUInt8(type).AddUInt16(id).AddUInt8(result));
    }

    void Switch(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8();
        ushort id = request.GetUInt16();
        bool wear = request.GetBool();
        if (session.Character is not { } character) return;
        var states = StatesOf(character);
        var answer = OutPacket.Create(PacketCode.VISUAL_EFFECT_STATUS);
        bool changed = false;
        lock (states)
        {
            byte state = states.GetValueOrDefault((type, id));
            if (state == NotOwned) return;
            if (wear && type == Wings && !ItemsOf(character)[CharacterItems.Wardrobe].ContainsKey(WingsSlot))
            {
                answer.AddUInt8(type).AddUInt16(id).AddBool(false);
            }
            else if (wear)
            {
                foreach (var other in states.Where(s => s.Key.Type == type && s.Key.Id != id && s.Value == Worn).Select(s => s.Key).ToArray())
                {
                    states[other] = Owned;
                    answer.AddUInt8(other.Type).AddUInt16(other.Id).AddBool(false);
                }
                changed = state != Worn;
                states[(type, id)] = Worn;
                answer.AddUInt8(type).AddUInt16(id).AddBool(true);
            }
            else
            {
                changed = state == Worn;
                states[(type, id)] = Owned;
                answer.AddUInt8(type).AddUInt16(id).AddBool(false);
            }
        }
        session.Send(answer);
        if (!changed) return;
        var wearing = Wearing(session.Index, WornBy(character));
        session.Send(wearing);
        if (_world.Population.UnitOf(session) is { } unit)
            _world.Viewport.Broadcast(unit, wearing);
    }

    // A viewer that newly sees a character (or the character itself after a map change) hears what it wears.
    void TellViewers()
    {
        var sessions = _world.Sessions.Where(s => s.IsOpen && s.WorldLoaded && s.Character is not null).ToArray();
        lock (_told)
        {
            var seen = new HashSet<(WorldSession, uint)>();
            foreach (var session in sessions)
            {
                var worn = WornBy(session.Character!);
                if (_toldSelf.GetValueOrDefault(session, -1) != session.MapChangeTimestamp)
                {
                    session.Send(Wearing(session.Index, worn));
                    _toldSelf[session] = session.MapChangeTimestamp;
                }
                if (_world.Population.UnitOf(session) is not { } unit) continue;
                foreach (var viewer in _world.Viewport.ViewersOf(unit))
                {
                    seen.Add((viewer, session.Index));
                    if (!_told.Contains((viewer, session.Index)) && worn.Count > 0)
                        viewer.Send(Wearing(session.Index, worn));
                }
            }
            _told.Clear();
            _told.UnionWith(seen);
            foreach (var gone in _toldSelf.Keys.Where(s => !s.IsOpen).ToArray())
                _toldSelf.Remove(gone);
        }
    }

    static long Balance(CharacterItems items) => items.Currencies.FirstOrDefault(c => c.Id == Currency).Amount;

    // The effect money changes by the amount, and the client hears the new amount.
    static OutPacket Money(CharacterItems items, long amount)
    {
        int at = items.Currencies.FindIndex(c => c.Id == Currency);
        var (id, held, max) = items.Currencies[at];
        items.Currencies[at] = (id, held + amount, max);
        return OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(id).AddInt64(held + amount).AddInt64(max);
    }
}
