using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Sandbox.World.Combat;

/// <summary>
/// Player stand-ins posted at the edge of the wolf packs north and east of the town: each strikes
/// the nearest living monster within <see cref="Reach"/> cells on its own cooldown, and the
/// monster fights back. A hunter has life like anyone; when it falls it stands up again later.
/// Hunters take their posts when a character first comes within <see cref="PostDistance"/> cells,
/// so that the packs are not thinned while nobody is near and the town's people stay the town's.
/// </summary>
public sealed class StandInHunters
{
    public const float Reach = 6f;
    public const int Cooldown = 12;
    public const float PostDistance = 30f;
    const int Life = 400;

    readonly SandboxWorld _world;
    readonly WorldCombat _combat;
    readonly Dictionary<uint, int> _life = [];
    readonly Dictionary<uint, long> _readyAt = [];
    readonly List<SimStandIn> _hunters = [];
    readonly List<(string Name, int X, int Z)> _posts = [("Hunter Ardo", 128, 162), ("Hunter Bree", 162, 128)];

    internal StandInHunters(SandboxWorld world, WorldCombat combat)
    {
        _world = world;
        _combat = combat;
    }

    public IReadOnlyList<SimStandIn> All => _hunters;

    void PostWhenNear()
    {
        for (int i = _posts.Count - 1; i >= 0; i--)
        {
            var (name, x, z) = _posts[i];
            if (!_world.Sessions.Any(s => s.WorldLoaded && s.Character is { World: 0 } c && MathF.Sqrt((c.X - x) * (c.X - x) + (c.Y - z) * (c.Y - z)) <= PostDistance))
                continue;
            _posts.RemoveAt(i);
            Post(name, x, z);
        }
    }

    void Post(string name, int x, int z)
    {
        var (px, pz) = _world.Population.NearestOpen(0, x, z, WalkGrid.Blocked);
        var hunter = new SimStandIn(_world.Population.NewIndex(), 0, name, 1 << 4, px, pz)
        {
            Level = 6,
            Equipment = [new WornItem(EquipmentSample.Sword.Slot, EquipmentSample.Sword.Id, 0), new WornItem(EquipmentSample.Shield.Slot, EquipmentSample.Shield.Id, 0)],
        };
        _hunters.Add(hunter);
        _life[hunter.Index] = Life;
        _world.Population.Add(hunter);
    }

    internal (int Life, int Max) LifeOf(SimStandIn standIn) => (_life.GetValueOrDefault(standIn.Index, Life), Life);

    internal void SetLife(SimStandIn standIn, int life) => _life[standIn.Index] = life;

    internal void Revive(SimStandIn standIn) => _life[standIn.Index] = Life;

    internal void Tick(long tick)
    {
        if (_posts.Count > 0)
            PostWhenNear();
        foreach (var hunter in _hunters)
        {
            if (!_combat.IsAlive(hunter) || (_readyAt.TryGetValue(hunter.Index, out var ready) && tick < ready))
                continue;
            var prey = _world.Population.Monsters
                .Where(m => m.IsAlive && m.World == hunter.World && m.DistanceTo(hunter) <= Reach)
                .OrderBy(m => m.DistanceTo(hunter)).ThenBy(m => m.Index).FirstOrDefault();
            if (prey is null)
                continue;
            _readyAt[hunter.Index] = tick + Cooldown;
            hunter.Direction = SimUnit.DirectionOf(prey.X - hunter.X, prey.Z - hunter.Z, hunter.Direction);
            _world.Viewport.Broadcast(hunter, CombatPackets.Echo(hunter.Index, 0, 0, prey.Index, prey.X, prey.Z, hunter.Direction));
            _combat.Strike(hunter, prey, CombatFormulas.Roll(CombatFormulas.StandIn(hunter.Level), CombatFormulas.Monster(prey.Level), false, _world.Random));
        }
    }
}
