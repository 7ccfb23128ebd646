using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.World.Combat;
using Sandbox.World.Sim;

namespace Sandbox.World.Tournaments;

/// <summary>
/// Where tournament matches are fought and watched: the Ember Waste's camp. A character who enters
/// or watches a match is taken there; the match's sides stand facing each other and trade blows each
/// second until the round ends, when the loser falls and both leave the field.
/// </summary>
public sealed class TournamentArena
{
    public const ushort World = 1;
    public const float X = SampleMaps.CampX, Z = SampleMaps.CampZ;
    const int Life = 1000;

    readonly SandboxWorld _world;
    readonly List<Bout> _bouts = new();

    public TournamentArena(SandboxWorld world) => _world = world;

    sealed class Bout(uint matchId, SimStandIn? a, SimStandIn? b, bool aWins, long endTick)
    {
        public uint MatchId { get; } = matchId;
        public SimStandIn? A { get; } = a;
        public SimStandIn? B { get; } = b;
        public bool AWins { get; } = aWins;
        public long EndTick { get; } = endTick;
        public int LifeA { get; set; } = Life;
        public int LifeB { get; set; } = Life;
        public bool Over { get; set; }
    }

    /// <summary>The matches fought on the field now.</summary>
    public IReadOnlyList<uint> Matches => _bouts.Where(b => !b.Over).Select(b => b.MatchId).ToArray();

    /// <summary>The stand-ins on the field now.</summary>
    public IEnumerable<SimStandIn> Fighters => _bouts.SelectMany(b => new[] { b.A, b.B }).OfType<SimStandIn>();

    /// <summary>Takes the character to the field; the match's sides come out there unless they already fight.</summary>
    public void Stage(WorldSession session, SandboxTournament t, BracketMatch match, uint? ownCharacter, long seconds)
    {
        _world.Travel.Warp(session, World, X, Z - 3, 0f);
        if (_bouts.Any(b => b.MatchId == match.Id && !b.Over))
            return;
        bool aWins = t.WinnerOf(match, t.Season(_world.Tick)) == match.A;
        var a = match.A.CharacterId is null ? Fighter(match.A, X - 1.5f, 90f) : null;
        var b = match.B.CharacterId is null ? Fighter(match.B, X + 1.5f, 270f) : null;
        _bouts.Add(new Bout(match.Id, a, b, aWins, _world.Tick + Math.Max(1, seconds) * SandboxWorld.TicksPerSecond));
    }

    SimStandIn Fighter(Entrant side, float x, float direction)
    {
        var items = side.Class is 32 ? new[] { EquipmentSample.Staff, EquipmentSample.Armor, EquipmentSample.Pants }
            : new[] { EquipmentSample.Sword, EquipmentSample.Shield, EquipmentSample.Helm, EquipmentSample.Armor, EquipmentSample.Boots };
        var unit = new SimStandIn(_world.Population.NewIndex(), World, side.Name, side.Class, x, Z)
        {
            Level = (short)Math.Max(1, side.Level),
            Equipment = [.. items.Select(i => new WornItem(i.Slot, i.Id, 7))],
            // They hold their ground: no stroll through the camp.
            RestUntil = long.MaxValue,
            Direction = direction,
        };
        _world.Population.Add(unit);
        return unit;
    }

    public void OnTick(long tick)
    {
        foreach (var bout in _bouts.ToArray())
        {
            if (bout.Over)
            {
                if (tick >= bout.EndTick + 3 * SandboxWorld.TicksPerSecond)
                {
                    foreach (var unit in new[] { bout.A, bout.B }.OfType<SimStandIn>())
                        _world.Population.Remove(unit.Index);
                    _bouts.Remove(bout);
                }
                continue;
            }
            if (tick >= bout.EndTick)
            {
                bout.Over = true;
                var loser = bout.AWins ? bout.B : bout.A;
                var winner = bout.AWins ? bout.A : bout.B;
                if (loser is not null)
                {
                    _world.Viewport.Broadcast(loser, CombatPackets.Hp(loser.Index, 0));
                    _world.Viewport.Die(loser, winner?.Index ?? 0);
                }
                continue;
            }
            if ((tick - bout.EndTick) % SandboxWorld.TicksPerSecond != 0)
                continue;
            // One blow a second, by turns; the side that is to win hits harder.
            bool aStrikes = tick / SandboxWorld.TicksPerSecond % 2 == 0;
            var striker = aStrikes ? bout.A : bout.B;
            var target = aStrikes ? bout.B : bout.A;
            if (striker is null)
                continue;
            int damage = aStrikes == bout.AWins ? 31 : 17;
            if (target is not null)
            {
                if (aStrikes) bout.LifeB = Math.Max(1, bout.LifeB - damage); else bout.LifeA = Math.Max(1, bout.LifeA - damage);
                int life = aStrikes ? bout.LifeB : bout.LifeA;
                _world.Viewport.Broadcast(striker, CombatPackets.Echo(striker.Index, 0, 0, target.Index, target.X, target.Z, striker.Direction));
                _world.Viewport.Broadcast(target, CombatPackets.Damage(target.Index, new Hit(damage, 0)));
                _world.Viewport.Broadcast(target, CombatPackets.Hp(target.Index, CombatPackets.Percent(life, Life)));
            }
        }
    }
}
