using Client.Net;

namespace Sandbox.World.Skills;

/// <summary>
/// The exalted tree on the server's side. A sample character entering the world for the first time
/// is raised to the exalted rank; every character starts with a stock of exalted points, and every
/// entry sends the free points (378) and the points spent (379). Adds (380) are checked against the sample tree: the slot's
/// prerequisite and links, its step and maximum, the stat steps' conditions and the free points;
/// resets (381) give every point back. Each answer carries the result byte the client shows.
/// </summary>
public sealed class ExaltedTree
{
    public const int StartingPoints = 60;
    public const byte Added = 0, LackingPoints = 1, RequirementNotMet = 2, OverMaximum = 3, WrongAmount = 4;
    public const byte ResetDone = 0, NothingSpent = 1;
    public const byte TreeSlot = 0, StatSlot = 1;
    const int LinkLevel = 10;

    /// <summary>The rank-up bits of a master and of an exalted class (every lower rank's bit set too).</summary>
    const byte MasterBits = 3, ExaltedBits = 7;

    /// <summary>The stat-distribution skills, which the sample tree does not hold.</summary>
    static readonly int[] StatDistributionSkills = [1138, 1143];

    readonly Dictionary<uint, State> _states = [];

    sealed class State
    {
        public int Points = StartingPoints;
        public readonly Dictionary<(byte Type, byte Section, byte Position), byte> Levels = [];
    }

    internal ExaltedTree(SandboxWorld world)
    {
        world.Handle(PacketCode.EXALTED_SKILL_TREE_ADD, Add);
        world.Handle(PacketCode.EXALTED_SKILL_TREE_RESET, (session, _) => Reset(session));
        world.WorldSceneLoaded += Enter;
    }

    public int PointsOf(SandboxCharacter character)
    {
        lock (_states) return StateOf(character).Points;
    }

    public byte LevelOf(SandboxCharacter character, byte type, byte section, byte position)
    {
        lock (_states) return StateOf(character).Levels.GetValueOrDefault((type, section, position));
    }

    State StateOf(SandboxCharacter character)
    {
        if (!_states.TryGetValue(character.Id, out var state))
            _states[character.Id] = state = new State();
        return state;
    }

    void Enter(WorldSession session)
    {
        if (session.Character is not { } me)
            return;
        // The sample characters (ranked up to master) have done their class quests as well: the tree is
        // open from their first entry. A character made in the client starts common and stays so.
        if ((me.Class & MasterBits) == MasterBits && (me.Class & ExaltedBits) != ExaltedBits)
        {
            me.Class |= ExaltedBits;
            session.Send(OutPacket.Create(PacketCode.JOB_QUEST_COMPLETE).AddUInt32(session.Index).AddUInt8(me.Class));
        }
        lock (_states)
        {
            var state = StateOf(me);
            session.Send(Data(state.Points));
            session.Send(List(state.Levels));
        }
    }

    /// <summary>EXALTED_SKILL_TREE_DATA: the free points, no requirement flag and no job quests.</summary>
    public static OutPacket Data(int points) =>
        OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_DATA).AddInt32(points).AddUInt8(0).AddUInt8(0);

    /// <summary>EXALTED_SKILL_TREE_LIST: every entry, four bytes each.</summary>
    static OutPacket List(Dictionary<(byte Type, byte Section, byte Position), byte> levels)
    {
        var packet = OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_LIST);
        foreach (var ((type, section, position), level) in levels)
            packet.AddUInt8(type).AddUInt8(section).AddUInt8(position).AddUInt8(level);
        return packet;
    }

    void Add(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8(), section = request.GetUInt8(), position = request.GetUInt8();
        int points = request.GetInt32();
        if (session.Character is not { } me)
            return;
        lock (_states)
        {
            var state = StateOf(me);
            byte result = type == TreeSlot ? CheckTreeSlot(state, section, position, points) : CheckStatSlot(state, section, position, points);
            if (result == Added && state.Points < points)
                result = LackingPoints;
            var answer = OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_ADD).AddUInt8(type).AddUInt8(section).AddUInt8(position).AddUInt8(result);
            if (result != Added)
            {
                session.Send(answer);
                return;
            }
            var key = (type == TreeSlot ? TreeSlot : StatSlot, section, position);
            byte level = (byte)(state.Levels.GetValueOrDefault(key) + points);
            state.Levels[key] = level;
            state.Points -= points;
            session.Send(answer.AddUInt8(level));
            session.Send(Data(state.Points));
        }
    }

    static byte CheckTreeSlot(State state, byte section, byte position, int points)
    {
        if (ExaltedTreeSample.SlotOf(section, position) is not { } slot || slot.Skill == ExaltedTreeSample.ChoiceSkill || points <= 0)
            return WrongAmount;
        int level = state.Levels.GetValueOrDefault((TreeSlot, section, position));
        if (points % slot.Step != 0)
            return WrongAmount;
        if (level + points > slot.Max)
            return OverMaximum;
        return IsOpen(state, slot) ? Added : RequirementNotMet;
    }

    // The slot's prerequisite holds, and every slot leading here holds 10 points, or, for a choice
    // slot, is open itself with no other of its options taken.
    static bool IsOpen(State state, ExaltedTreeSample.Slot slot)
    {
        if (slot.Parent is var (skill, needed)
            && ExaltedTreeSample.Slots.FirstOrDefault(s => s.Section == slot.Section && s.Skill == skill) is { } parent
            && LevelOf(state, parent) < needed)
            return false;
        foreach (var from in ExaltedTreeSample.Slots.Where(s => s.Section == slot.Section && s != slot && s.Links.Any(l => l.Target == slot.Id)))
        {
            bool open = from.Skill == ExaltedTreeSample.ChoiceSkill
                ? IsOpen(state, from) && from.Links.All(l => l.Target == slot.Id || state.Levels.GetValueOrDefault((TreeSlot, slot.Section, (byte)l.Target)) == 0)
                : LevelOf(state, from) >= LinkLevel;
            if (!open)
                return false;
        }
        return true;
    }

    static int LevelOf(State state, ExaltedTreeSample.Slot slot) => state.Levels.GetValueOrDefault((TreeSlot, slot.Section, slot.Id));

    static byte CheckStatSlot(State state, byte section, byte position, int points)
    {
        if (ExaltedTreeSample.StatOf(section, position) is not { } stat || StatDistributionSkills.Contains(stat.Skill) || points <= 0)
            return WrongAmount;
        int level = state.Levels.GetValueOrDefault((StatSlot, section, position));
        int step = CurrentStep(stat, level);
        int next = level >= stat.Max[step] ? step + 1 : step;
        if (next >= stat.Max.Length || points < stat.Step[next] || level + points > stat.Max[next])
            return OverMaximum;
        return TypePoints(state, stat.Section) >= stat.Condition[next] ? Added : RequirementNotMet;
    }

    static int CurrentStep(ExaltedTreeSample.Stat stat, int level)
    {
        for (int k = stat.Max.Length - 1; k > 0; k--)
        {
            if (stat.Max[k] <= level)
                return k;
        }
        return 0;
    }

    // The points spent on group-0 slots of the first two ranks (type 0) or of the last two (type 1).
    static int TypePoints(State state, int type) => state.Levels
        .Where(e => e.Key.Type == TreeSlot && ExaltedTreeSample.SlotOf(e.Key.Section, e.Key.Position) is { Group: 0 } slot
            && (type == 0 ? slot.Rank is 1 or 2 : slot.Rank is 3 or 4))
        .Sum(e => e.Value);

    void Reset(WorldSession session)
    {
        if (session.Character is not { } me)
            return;
        lock (_states)
        {
            var state = StateOf(me);
            if (state.Levels.Count == 0)
            {
                session.Send(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET).AddUInt8(NothingSpent));
                return;
            }
            state.Points += state.Levels.Values.Sum(level => level);
            state.Levels.Clear();
            session.Send(OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_RESET).AddUInt8(ResetDone));
            session.Send(Data(state.Points));
        }
    }
}
