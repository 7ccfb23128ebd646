using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Combat;

/// <summary>
/// Combat in the Sandbox world. The own characters' ATTACK requests are checked (alive, cooldown,
/// target in view and alive, within reach of any point of the attacker's last step) and answered with the echo to the attacker and every
/// viewer, then DAMAGE and HP to those who see the target. Struck monsters fight back: they chase
/// their attacker and strike it on their own cooldown, until it dies, leaves or draws them too far
/// from their spot. Deaths send DIE (33); monsters come back after their spot's wait, characters
/// after <see cref="CharacterRespawnSeconds"/> in the town square with full life, and kills give
/// experience. The rules are in <see cref="CombatFormulas"/>; hunters near the packs
/// (<see cref="StandInHunters"/>) fight monsters too, so their blows reach the client as well.
/// </summary>
public sealed class WorldCombat
{
    public const int CharacterRespawnSeconds = 5;
    const uint NoTarget = 0xFFFFFFFF;

    readonly SandboxWorld _world;
    readonly List<AttackReport> _attacks = [];
    readonly Dictionary<uint, long> _readyAt = [];
    readonly Dictionary<uint, long> _respawnAt = [];
    readonly Dictionary<uint, long> _chaseSentAt = [];

    public WorldCombat(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.ATTACK, Attack);
        world.WorldSceneLoaded += session => session.Send(CombatPackets.DamageSetting(CombatPackets.DamageNumbers));
        world.Ticked += Tick;
        Hunters = new StandInHunters(world, this);
    }

    /// <summary>The attack requests so far, oldest first.</summary>
    public IReadOnlyList<AttackReport> Attacks
    {
        get { lock (_attacks) return _attacks.ToArray(); }
    }

    public StandInHunters Hunters { get; }

    /// <summary>Where the combat's event lines go.</summary>
    public Action<string> Log { get; set; } = Console.WriteLine;

    WorldPopulation Population => _world.Population;
    WorldViewport Viewport => _world.Viewport;

    void Attack(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        uint targetIndex = request.GetUInt32();
        bool skillUsed = request.GetBool();
        ushort skill = request.GetUInt16();
        float x = request.GetFloat();
        float z = request.GetFloat();
        float direction = request.GetFloat();
        if (Population.UnitOf(session) is not { } attacker || index != session.Index)
            return;
        var target = targetIndex == NoTarget ? null : Population.Find(targetIndex);
        string? refusal = Refusal(session, attacker, target, targetIndex, skill);
        if (refusal is not null)
        {
            Report(new AttackReport(_world.Tick, index, targetIndex, skill, refusal, default));
            return;
        }
        if (float.IsFinite(direction)) attacker.Direction = direction;
        if (skill != 0) SkillCast?.Invoke(session, skill);
        _readyAt[index] = _world.Tick + (skill == 0 ? CombatFormulas.AttackCooldown : CombatFormulas.SkillCooldown);
        // The attacker hears its own echo too: its effects on the target wait for it.
        var echo = CombatPackets.Echo(index, skillUsed ? (byte)1 : (byte)0, skill, targetIndex, x, z, attacker.Direction);
        session.Send(echo);
        Viewport.Broadcast(attacker, echo);
        var hit = default(Hit);
        if (target is SimMonster monster)
        {
            hit = CombatFormulas.Roll(CombatFormulas.Character(attacker.Character), CombatFormulas.Monster(monster.Level), skill != 0, _world.Random);
            Strike(attacker, monster, hit);
        }
        Report(new AttackReport(_world.Tick, index, targetIndex, skill, null, hit));
    }

    string? Refusal(WorldSession session, SessionUnit attacker, SimUnit? target, uint targetIndex, ushort skill)
    {
        if (!IsAlive(attacker)) return "the attacker is dead";
        if (_readyAt.TryGetValue(attacker.Index, out var ready) && _world.Tick < ready) return "cooldown";
        // A skill may be cast at the ground; a normal attack needs a target.
        if (targetIndex == NoTarget) return skill == 0 ? "no target" : null;
        if (target is not SimMonster monster) return "not a monster";
        if (!monster.IsAlive || !Viewport.Sees(session, monster.Index)) return "the target is not in view";
        float reach = (skill == 0 ? CombatFormulas.MeleeRange : CombatFormulas.SkillRange) + 1f;
        // A walking client strikes from wherever it is on its last step, which the world already counts as
        // walked: measured from the step's end alone, a blow struck on the way is refused over and over.
        float away = _world.Movement.DistanceFromWalk(session, attacker.Character, monster.X, monster.Z);
        return away > reach ? "out of range" : null;
    }

    /// <summary>One blow of <paramref name="attacker"/> on <paramref name="victim"/>: its numbers, life and maybe death.</summary>
    public void Strike(SimUnit attacker, SimUnit victim, Hit hit)
    {
        var (life, max) = LifeOf(victim);
        life = Math.Max(0, life - hit.Damage);
        SetLife(victim, life);
        var damage = CombatPackets.Damage(victim.Index, hit);
        var hp = CombatPackets.Hp(victim.Index, CombatPackets.Percent(life, max));
        Viewport.Broadcast(victim, damage);
        Viewport.Broadcast(victim, hp);
        if (victim is SessionUnit own)
        {
            own.Session.Send(damage);
            own.Session.Send(OwnStatePackets.Power(own.Character, 0));
        }
        if (victim is SimMonster monster && monster.IsAlive && monster.Target is null)
        {
            monster.Target = attacker.Index;
            monster.Walk = null;
        }
        Struck?.Invoke(attacker, victim, hit);
        if (life <= 0)
            Kill(victim, attacker);
    }

    /// <summary>A character cast a skill the server accepted.</summary>
    public event Action<WorldSession, ushort>? SkillCast;

    /// <summary>A blow landed: the attacker, the victim and the blow, after the victim's life changed.</summary>
    public event Action<SimUnit, SimUnit, Hit>? Struck;

    /// <summary>A unit died: the victim, then its killer (on the tick).</summary>
    public event Action<SimUnit, SimUnit>? Killed;

    void Kill(SimUnit victim, SimUnit killer)
    {
        Log($"[combat] {killer} killed {victim}");
        Killed?.Invoke(victim, killer);
        Viewport.Die(victim, killer.Index);
        foreach (var monster in Population.Monsters)
            if (monster.Target == victim.Index) monster.Target = null;
        switch (victim)
        {
            case SimMonster monster:
                monster.DiedAt = _world.Tick;
                _world.Loot.OnKill(monster);
                monster.Target = null;
                _respawnAt[monster.Index] = _world.Tick + monster.Spawn.RespawnSeconds * SandboxWorld.TicksPerSecond;
                if (killer is SessionUnit hunter)
                    GiveExperience(hunter, CombatFormulas.Experience(monster.Level, monster.MaxLife));
                break;
            case SessionUnit own:
                own.Session.Send(ViewportPackets.Die(own.Index, killer.Index));
                _respawnAt[own.Index] = _world.Tick + CharacterRespawnSeconds * SandboxWorld.TicksPerSecond;
                break;
            default:
                _respawnAt[victim.Index] = _world.Tick + CharacterRespawnSeconds * SandboxWorld.TicksPerSecond;
                break;
        }
    }

    void GiveExperience(SessionUnit unit, long gained)
    {
        var c = unit.Character;
        c.Experience += gained;
        bool rose = false;
        while (c.Experience >= c.RequiredExperience)
        {
            c.Experience -= c.RequiredExperience;
            c.Level++;
            rose = true;
        }
        unit.Session.Send(CombatPackets.AddExperience(gained, c));
        if (rose)
        {
            unit.Session.Send(OwnStatePackets.Level(unit.Index, c));
            Viewport.Broadcast(unit, OwnStatePackets.Level(unit.Index, c));
        }
    }

    void Tick(long tick)
    {
        foreach (var (index, at) in _respawnAt.ToArray())
            if (tick >= at)
            {
                _respawnAt.Remove(index);
                Respawn(index);
            }
        foreach (var monster in Population.Monsters.ToArray())
            if (monster.IsAlive && monster.Target is { } target)
                FightBack(monster, target, tick);
        Hunters.Tick(tick);
    }

    void Respawn(uint index)
    {
        switch (Population.Find(index))
        {
            case SimMonster monster:
                Population.Remove(index);
                Population.Add(Population.SpawnMonster(monster.Spawn));
                break;
            case SessionUnit own:
                var c = own.Character;
                c.Power[0] = c.PowerMax[0];
                (c.X, c.Y) = (TownPeople.SquareX, TownPeople.SquareZ);
                own.Session.MapChangeTimestamp = _world.Tick;
                own.Session.Send(CombatPackets.Respawn(c, own.Session.MapChangeTimestamp));
                own.Session.Send(OwnStatePackets.Power(c, 0));
                break;
            case SimStandIn standIn:
                Hunters.Revive(standIn);
                // Leaving and entering again is how the viewers see it stand up.
                Population.Remove(index);
                Population.Add(standIn);
                break;
        }
    }

    // A struck monster goes for its attacker, and strikes once it is within reach.
    void FightBack(SimMonster monster, uint targetIndex, long tick)
    {
        var victim = Population.Find(targetIndex);
        float leash = monster.Spawn.Radius + 15f;
        if (victim is null || !IsAlive(victim) || victim.World != monster.World
            || MathF.Sqrt((monster.X - monster.Spawn.X) * (monster.X - monster.Spawn.X) + (monster.Z - monster.Spawn.Z) * (monster.Z - monster.Spawn.Z)) > leash)
        {
            monster.Target = null;
            _chaseSentAt.Remove(monster.Index);
            return;
        }
        float dx = victim.X - monster.X, dz = victim.Z - monster.Z;
        float distance = MathF.Sqrt(dx * dx + dz * dz);
        monster.Direction = SimUnit.DirectionOf(dx, dz, monster.Direction);
        if (distance > 1.5f)
        {
            float step = Math.Min(distance - 1.2f, monster.Speed * 1.2f / SandboxWorld.TicksPerSecond);
            monster.X += dx / distance * step;
            monster.Z += dz / distance * step;
            if (!_chaseSentAt.TryGetValue(monster.Index, out var sent) || tick - sent >= 5)
            {
                _chaseSentAt[monster.Index] = tick;
                Viewport.Walk(monster, victim.X - dx / distance * 1.2f, victim.Z - dz / distance * 1.2f);
            }
            return;
        }
        if (_chaseSentAt.Remove(monster.Index))
            Viewport.Stop(monster);
        if (_readyAt.TryGetValue(monster.Index, out var ready) && tick < ready)
            return;
        _readyAt[monster.Index] = tick + CombatFormulas.MonsterCooldown;
        Viewport.Broadcast(monster, CombatPackets.Echo(monster.Index, 0, 0, victim.Index, victim.X, victim.Z, monster.Direction));
        Strike(monster, victim, CombatFormulas.Roll(CombatFormulas.Monster(monster.Level), StatsOf(victim), false, _world.Random));
    }

    FighterStats StatsOf(SimUnit unit) => unit switch
    {
        SessionUnit own => CombatFormulas.Character(own.Character),
        SimMonster monster => CombatFormulas.Monster(monster.Level),
        SimStandIn standIn => CombatFormulas.StandIn(standIn.Level),
        _ => new FighterStats(1, 1, 0),
    };

    internal bool IsAlive(SimUnit unit) => LifeOf(unit).Life > 0;

    (int Life, int Max) LifeOf(SimUnit unit) => unit switch
    {
        SessionUnit own => (own.Character.Power[0], own.Character.PowerMax[0]),
        SimMonster monster => (monster.Life, monster.MaxLife),
        SimStandIn standIn => Hunters.LifeOf(standIn),
        _ => (1, 1),
    };

    void SetLife(SimUnit unit, int life)
    {
        switch (unit)
        {
            case SessionUnit own: own.Character.Power[0] = life; break;
            case SimMonster monster: monster.Life = life; break;
            case SimStandIn standIn: Hunters.SetLife(standIn, life); break;
        }
    }

    void Report(AttackReport report)
    {
        lock (_attacks) _attacks.Add(report);
        if (report.Refusal is not null)
            Log($"[combat] attack of #{report.Attacker} on #{report.Target} refused: {report.Refusal}");
    }
}
