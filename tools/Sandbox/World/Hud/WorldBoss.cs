/*
 * Follows a boss fight through the combat events and tells the clients about it. A blow sends the
 * battle bar to the characters near the boss and notes them in _seeingBar; the kill closes those
 * bars, pays the killer and enters the map in _returns. Tick announces the end of each countdown
 * and, once a second, closes bars that no longer apply. Nothing here puts the boss back on the
 * map: only the countdown is kept.
 */
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Sandbox.World.Hud;

/// <summary>
/// The map boss: characters near it see its battle bar while it fights, its killer is paid, and
/// every character of the map sees the countdown to its return until it is back.
/// </summary>
public sealed class WorldBoss
{
    /// <summary>How near the boss a character must be to see its battle bar.</summary>
    public const float BarRange = 30f;

    readonly SandboxWorld _world;
    readonly HashSet<WorldSession> _seeingBar = [];
    /// <summary>
    /// Keyed by map, so a map has one countdown and a later boss kill there replaces it.
    /// </summary>
    readonly Dictionary<ushort, (long Due, SpawnSpot Spot)> _returns = [];

    public WorldBoss(SandboxWorld world)
    {
        _world = world;
        world.Combat.Struck += HandleStruck;
        world.Combat.Killed += HandleKilled;
        world.WorldSceneLoaded += HandleWorldEntry;
        world.Ticked += Tick;
    }

    /// <summary>
    /// Distance is measured flat on the ground, with the character's Y set against the boss's Z.
    /// </summary>
    IEnumerable<WorldSession> Near(SimMonster boss) => _world.Sessions.Where(s => s.WorldLoaded && s.Character is { } c
        && c.World == boss.World && MathF.Sqrt((c.X - boss.X) * (c.X - boss.X) + (c.Y - boss.Z) * (c.Y - boss.Z)) <= BarRange);

    IEnumerable<WorldSession> OnMap(ushort world) => _world.Sessions.Where(s => s.WorldLoaded && s.Character?.World == world);

    void HandleStruck(SimUnit attacker, SimUnit victim, Combat.Hit hit)
    {
        // The blow that kills sends no bar, so it can't reopen one that HandleKilled closes.
        if (victim is not SimMonster { Spawn.Boss: true } boss || !boss.IsAlive)
            return;
        // A maximum life of zero gives an empty bar instead of a division by zero; 450 of 1800
        // gives 0.25.
        var bar = HudPackets.BossBattle(boss.CreatureId, boss.MaxLife <= 0 ? 0f : (float)boss.Life / boss.MaxLife, CharacterItems.Dram, boss.Spawn.BossReward);
        foreach (var session in Near(boss))
        {
            session.Send(bar);
            _seeingBar.Add(session);
        }
    }

    void HandleKilled(SimUnit victim, SimUnit killer)
    {
        if (victim is not SimMonster { Spawn.Boss: true } boss)
            return;
        foreach (var session in _seeingBar)
            session.Send(HudPackets.BossBattleOver());
        _seeingBar.Clear();
        if (killer is SessionUnit own)
            own.Session.Send(ItemSales.Pay(_world.Items.Of(own.Character), boss.Spawn.BossReward));
        _returns[boss.World] = (_world.Tick + boss.Spawn.RespawnSeconds * SandboxWorld.TicksPerSecond, boss.Spawn);
        foreach (var session in OnMap(boss.World))
            session.Send(HudPackets.MapBoss((uint)boss.Spawn.RespawnSeconds));
    }

    void HandleWorldEntry(WorldSession session)
    {
        // At least 1, because 0 is what Tick sends when the countdown is over.
        if (session.Character is { } c && _returns.TryGetValue(c.World, out var back))
            session.Send(HudPackets.MapBoss((uint)Math.Max(1, (back.Due - _world.Tick) / SandboxWorld.TicksPerSecond)));
    }

    void Tick(long tick)
    {
        // Loops over a copy, as entries are removed on the way.
        foreach (var (world, back) in _returns.ToArray())
            if (tick >= back.Due)
            {
                _returns.Remove(world);
                foreach (var session in OnMap(world))
                    session.Send(HudPackets.MapBoss(0));
            }
        if (tick % SandboxWorld.TicksPerSecond != 0 || _seeingBar.Count == 0)
            return;
        // A character that walked away or left stops seeing the bar.
        var bosses = _world.Population.Monsters.Where(m => m.Spawn.Boss && m.IsAlive).ToList();
        // The bar stays while any living boss is in range. A closed session is dropped without a
        // packet.
        foreach (var session in _seeingBar.ToArray())
            if (!session.IsOpen || !bosses.Any(b => Near(b).Contains(session)))
            {
                _seeingBar.Remove(session);
                if (session.IsOpen)
                    session.Send(HudPackets.BossBattleOver());
            }
    }
}
