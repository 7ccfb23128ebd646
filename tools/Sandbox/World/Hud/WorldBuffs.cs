/*
 * Keeps each session's running buffs with the tick at which they expire, and tells the client of
 * every change. Put is the one way in, used for a cast War Cry and for the blessing that Tick
 * hands out. Tick also removes what has run out and forgets closed sessions. Entering the world
 * sends the whole list from the same store.
 */
namespace Sandbox.World.Hud;

/// <summary>
/// The buffs the server puts on each character and takes off when they run out: War Cry when the
/// character casts it, and a blessing from the party's stand-in every so often. A character that
/// comes back into the world hears the whole list.
/// </summary>
public sealed class WorldBuffs
{
    public const ushort WarCry = 20, Blessing = 21;
    public const ushort WarCrySkill = 2;
    /// <summary>
    /// A blessing lasts 30 of every 45 seconds, which leaves 15 without it.
    /// </summary>
    public const int WarCrySeconds = 60, BlessingSeconds = 30, BlessingEverySeconds = 45;
    const int WarCryAttack = 15, BlessingLife = 5;

    readonly SandboxWorld _world;
    /// <summary>
    /// Sorted by id, so the list is sent in a steady order, War Cry (20) before Blessing (21).
    /// </summary>
    readonly Dictionary<WorldSession, SortedDictionary<ushort, (long Expires, int Argument)>> _buffs = [];

    public WorldBuffs(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += SendList;
        world.Combat.SkillCast += HandleSkillCast;
        world.Ticked += Tick;
    }

    public IReadOnlyCollection<ushort> Of(WorldSession session) =>
        _buffs.TryGetValue(session, out var buffs) ? buffs.Keys : [];

    public void Put(WorldSession session, ushort id, int seconds, int argument)
    {
        if (!_buffs.TryGetValue(session, out var buffs))
            _buffs[session] = buffs = new();
        // A repeat replaces the old expiry and doesn't add to it: War Cry cast again after 40
        // seconds runs 60 more, not 80.
        buffs[id] = (_world.Tick + seconds * SandboxWorld.TicksPerSecond, argument);
        session.Send(HudPackets.BuffOn(id, seconds, argument));
    }

    void SendList(WorldSession session)
    {
        // A session with no buffs is still sent a list, an empty one.
        var buffs = _buffs.GetValueOrDefault(session) ?? new();
        session.Send(HudPackets.BuffList(buffs.Select(b => (b.Key, Seconds(b.Value.Expires), b.Value.Argument))));
    }

    /// <summary>
    /// Rounds down to whole seconds, and gives 0 for a buff past its expiry that Tick hasn't yet
    /// removed.
    /// </summary>
    long Seconds(long expires) => Math.Max(0, (expires - _world.Tick) / SandboxWorld.TicksPerSecond);

    void HandleSkillCast(WorldSession session, ushort skill)
    {
        if (skill == WarCrySkill)
            Put(session, WarCry, WarCrySeconds, WarCryAttack);
    }

    void Tick(long tick)
    {
        // Both loops run over copies because they remove entries.
        foreach (var (session, buffs) in _buffs.ToArray())
        {
            if (!session.IsOpen)
            {
                _buffs.Remove(session);
                continue;
            }
            foreach (var (id, (expires, _)) in buffs.ToArray())
                if (tick >= expires)
                {
                    buffs.Remove(id);
                    session.Send(HudPackets.BuffOff(id));
                }
        }
        if (tick % (BlessingEverySeconds * SandboxWorld.TicksPerSecond) != 0)
            return;
        foreach (var party in _world.Party.Parties)
        {
            if (!party.Members.Any(m => m.StandIn is not null))
                continue;
            foreach (var session in party.Sessions.Where(s => s.WorldLoaded))
                Put(session, Blessing, BlessingSeconds, BlessingLife);
        }
    }
}
