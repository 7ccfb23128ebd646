using Client.Data;
using Client.Combat;
using Client.Net;

namespace Sandbox.World.Skills;

/// <summary>
/// The master tree on the server's side: every character's free master points and the points spent per
/// slot. The list request (321) is answered with the whole tree; an add (322) is checked as the client
/// checks it (a step's multiple, within the maximum, the points held, the row above and the required
/// slots complete) and answered with its result; a reset (323) gives every spent point back.
/// </summary>
public sealed class MasterTree
{
    /// <summary>Results of an add: the level follows a success.</summary>
    public const byte Added = 0, TooFewPoints = 1, Locked = 2, OverMaximum = 3, WrongAmount = 4;

    /// <summary>Results of a reset.</summary>
    public const byte ResetDone = 0, NothingSpent = 1;

    const int CompleteLevel = 10, SlotsPerSection = 36, Columns = 4;

    sealed class State
    {
        public int Points = MasterTreeSlots.StartingPoints;
        public readonly Dictionary<byte, byte> Levels = [];
    }

    readonly Dictionary<uint, State> _states = [];

    internal MasterTree(SandboxWorld world)
    {
        world.Handle(PacketCode.SKILL_TREE_LIST, (session, _) => { if (session.Character is { } me) session.Send(List(StateOf(me))); });
        world.Handle(PacketCode.SKILL_TREE_ADD, Add);
        world.Handle(PacketCode.SKILL_TREE_RESET, (session, _) => Reset(session));
        world.WorldSceneLoaded += SendTree;
    }

    // After the skill book (its handlers subscribe first): the points, and the class skills the tree upgrades.
    void SendTree(WorldSession session)
    {
        if (session.Character is not { } me)
            return;
        var state = StateOf(me);
        session.Send(Data(state));
        foreach (var slot in MasterTreeSlots.All.Where(s => s.BaseSkill != 0))
            if (state.Levels.GetValueOrDefault(slot.Position) is > 0 and var level)
                session.Send(SkillUpdate(slot.BaseSkill, level));
    }

    public int PointsOf(SandboxCharacter character)
    {
        lock (_states) return StateOf(character).Points;
    }

    public byte LevelOf(SandboxCharacter character, byte position)
    {
        lock (_states) return StateOf(character).Levels.GetValueOrDefault(position);
    }

    State StateOf(SandboxCharacter character)
    {
        lock (_states)
        {
            if (!_states.TryGetValue(character.Id, out var state))
                _states[character.Id] = state = new State();
            return state;
        }
    }

    void Add(WorldSession session, InPacket request)
    {
        byte section = request.GetUInt8(), position = request.GetUInt8();
        int points = request.GetInt32();
        if (session.Character is not { } me)
            return;
        byte result, level = 0;
        lock (_states)
        {
            var state = StateOf(me);
            result = Check(state, section, position, points);
            if (result == Added)
            {
                level = (byte)(state.Levels.GetValueOrDefault(position) + points);
                state.Levels[position] = level;
                state.Points -= points;
            }
        }
        var answer = OutPacket.Create(PacketCode.SKILL_TREE_ADD).AddUInt8(section).AddUInt8(position).AddUInt8(result);
        if (result != Added)
        {
            session.Send(answer);
            return;
        }
        session.Send(answer.AddUInt8(level));
        session.Send(Data(StateOf(me)));
        if (MasterTreeSlots.Find(section, position) is { BaseSkill: not 0 } upgrade)
            session.Send(SkillUpdate(upgrade.BaseSkill, level));
    }

    /// <summary>Damage a class skill gains per point in the slot that upgrades it.</summary>
    public const int DamagePerPoint = 5;

    /// <summary>SKILL_UPDATE of a class skill with the damage its tree slot gives at <paramref name="level"/>.</summary>
    static OutPacket SkillUpdate(ushort skill, int level)
    {
        var record = SandboxSkillBook.Learned().First(s => s.Id == skill);
        if (level > 0)
            record.AddChainedValue(SkillChainedId.DAMAGE, level * DamagePerPoint);
        var packet = OutPacket.Create(PacketCode.SKILL_UPDATE).AddUInt16(skill).AddBool(false);
        record.Write(packet);
        return packet;
    }

    static byte Check(State state, byte section, byte position, int points)
    {
        if (MasterTreeSlots.Find(section, position) is not { } slot || points <= 0 || points % slot.Points != 0)
            return WrongAmount;
        if (state.Levels.GetValueOrDefault(position) + points > slot.MaxLevel)
            return OverMaximum;
        if (!IsOpen(state, slot))
            return Locked;
        return state.Points < points ? TooFewPoints : Added;
    }

    // The first row is open; further rows need a complete slot in the row above and their required slots complete.
    static bool IsOpen(State state, MasterTreeSlots.Slot slot)
    {
        int index = (slot.Position - 1) % SlotsPerSection, row = index / Columns;
        if (row == 0)
            return true;
        bool rowAbove = MasterTreeSlots.All.Any(s => s.Section == slot.Section && (s.Position - 1) % SlotsPerSection / Columns == row - 1
            && state.Levels.GetValueOrDefault(s.Position) >= CompleteLevel);
        return rowAbove && IsComplete(state, slot.Required1) && IsComplete(state, slot.Required2);
    }

    static bool IsComplete(State state, ushort skill) =>
        skill == 0 || MasterTreeSlots.All.FirstOrDefault(s => s.Skill == skill) is not { } slot || state.Levels.GetValueOrDefault(slot.Position) >= CompleteLevel;

    void Reset(WorldSession session)
    {
        if (session.Character is not { } me)
            return;
        State state;
        bool spent;
        lock (_states)
        {
            state = StateOf(me);
            int total = state.Levels.Values.Sum(l => l);
            spent = total > 0;
            state.Points += total;
            state.Levels.Clear();
        }
        session.Send(OutPacket.Create(PacketCode.SKILL_TREE_RESET).AddUInt8(spent ? ResetDone : NothingSpent));
        if (!spent)
            return;
        session.Send(Data(state));
        session.Send(List(state));
        foreach (var slot in MasterTreeSlots.All.Where(s => s.BaseSkill != 0))
            session.Send(SkillUpdate(slot.BaseSkill, 0));
    }

    /// <summary>SKILL_TREE_DATA: the free points, no job quest asked for.</summary>
    static OutPacket Data(State state) => OutPacket.Create(PacketCode.SKILL_TREE_DATA).AddInt32(state.Points).AddUInt8(0).AddUInt8(0);

    /// <summary>SKILL_TREE_LIST: every slot with the points spent in it.</summary>
    static OutPacket List(State state)
    {
        var packet = OutPacket.Create(PacketCode.SKILL_TREE_LIST);
        foreach (var slot in MasterTreeSlots.All)
            packet.AddUInt8(slot.Position).AddUInt8(slot.Section).AddUInt8(slot.Points).AddUInt8(slot.MaxLevel).AddUInt8(slot.LinkFlag)
                .AddUInt16(slot.Required1).AddUInt16(slot.Required2).AddUInt16(slot.Skill).AddUInt16(slot.Formula)
                .AddUInt8(state.Levels.GetValueOrDefault(slot.Position));
        return packet;
    }
}
