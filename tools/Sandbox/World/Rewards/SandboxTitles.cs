/*
 * Keeps each character's titles in memory, tells the client which it owns and lets it wear one. Of
 * grants the titles on first use, SendList reports them when the world scene loads, Select handles
 * a request to wear one, and Expire removes those that ran out on each tick. Changes to the worn
 * title go through ShowWorn, and times are whole seconds counted from the world's ticks.
 */
using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Rewards;

/// <summary>
/// Titles on the server's side: each character owns a lasting title and a timed one that runs out.
/// Wearing one is checked against what the character owns; the worn title is shown over the head
/// to the wearer and to everyone who sees it.
/// </summary>
public sealed class SandboxTitles
{
    public const uint Wanderer = 1, Slayer = 2;
    /// <summary>
    /// In seconds: 1,800 is 30 minutes, or 18,000 ticks.
    /// </summary>
    public const long SlayerLasts = 1_800;
    public const byte Done = 0, NotOwned = 1;
    /// <summary>
    /// The {0} is sent unfilled. Each title granted in Of needs an entry here, or the lookups by id
    /// throw.
    /// </summary>
    static readonly Dictionary<uint, string> Names = new() { [Wanderer] = "{0} the Wanderer", [Slayer] = "{0}, Slayer of Spiders" };

    sealed class Owned
    {
        /// <summary>
        /// Title id to the second it ends; null means it lasts, and a null never passes the "&lt;=
        /// Now" test in Expire.
        /// </summary>
        public readonly Dictionary<uint, long?> Expires = [];
        public uint Worn;
    }

    readonly SandboxWorld _world;
    readonly Dictionary<uint, Owned> _byCharacter = [];

    internal SandboxTitles(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.TITLE_SELECT, (s, p) => Select(s, p.GetUInt32()));
        world.WorldSceneLoaded += SendList;
        world.Ticked += _ => Expire();
    }

    long Now => _world.Tick / SandboxWorld.TicksPerSecond;

    /// <summary>
    /// Only reads: a character with no entry yet gives 0, as does one wearing nothing.
    /// </summary>
    public uint WornBy(uint characterId) => _byCharacter.TryGetValue(characterId, out var o) ? o.Worn : 0;

    /// <summary>
    /// The timed title starts at this first call, not at character creation: with Now at 100 it
    /// ends at 1,900.
    /// </summary>
    Owned? Of(WorldSession session)
    {
        if (session.Character is not { } c) return null;
        if (!_byCharacter.TryGetValue(c.Id, out var owned))
        {
            _byCharacter[c.Id] = owned = new();
            owned.Expires[Wanderer] = null;
            owned.Expires[Slayer] = Now + SlayerLasts;
        }
        return owned;
    }

    void SendList(WorldSession session)
    {
        if (Of(session) is not { } owned) return;
        var packet = OutPacket.Create(PacketCode.TITLE_LIST).AddInt32(owned.Expires.Count);
        foreach (var (id, expires) in owned.Expires)
        {
            packet.AddUInt32(id).AddString(Names[id]).AddBool(expires is not null);
            // Sends the seconds left, not the end time, and only when the flag before it is true.
            if (expires is { } at) packet.AddInt64(at - Now);
        }
        session.Send(packet.AddUInt32(owned.Worn));
        if (owned.Worn != 0) ShowWorn(session, owned.Worn);
    }

    void Select(WorldSession session, uint id)
    {
        if (Of(session) is not { } owned) return;
        // Id 0 takes the title off, so it skips the ownership check.
        if (id != 0 && !owned.Expires.ContainsKey(id))
        {
            session.Send(OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt8(NotOwned));
            return;
        }
        owned.Worn = id;
        session.Send(OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt8(Done).AddUInt32(id));
        ShowWorn(session, id);
    }

    // Opcode 403: the unit, whether it wears a title, and which.
    void ShowWorn(WorldSession session, uint id)
    {
        var packet = OutPacket.Create(PacketCode.TITLE_VIEWPORT).AddUInt32(session.Index).AddBool(id != 0);
        if (id != 0) packet.AddUInt32(id).AddString(Names[id]);
        session.Send(packet);
        // The wearer was sent the packet directly; viewers get it only if the session has a unit
        // in the world.
        if (_world.Population.UnitOf(session) is { } unit) _world.Viewport.Broadcast(unit, packet);
    }

    void Expire()
    {
        // Titles of characters not in a session are left until they are back. The due ones are
        // copied to a list before the loop removes them.
        foreach (var session in _world.Sessions.Where(s => s.Character is not null))
        {
            if (!_byCharacter.TryGetValue(session.Character!.Id, out var owned)) continue;
            foreach (var (id, _) in owned.Expires.Where(e => e.Value <= Now).ToList())
            {
                owned.Expires.Remove(id);
                session.Send(OutPacket.Create(PacketCode.TITLE_UPDATE).AddUInt32(id).AddBool(false));
                if (owned.Worn == id)
                {
                    // Cleared before the broadcast so that WornBy agrees with what viewers are
                    // shown.
                    owned.Worn = 0;
                    ShowWorn(session, 0);
                }
            }
        }
    }
}
