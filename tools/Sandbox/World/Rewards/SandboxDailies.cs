/*
 * Counts kills and seconds in the world for each character and turns them into quest states,
 * window packets and claims. The constructor hooks the packet handlers, the kill event and the
 * world's tick; requests are queued for that tick, so a claim and the play counter never run at
 * the same time. No state is stored per quest: State works it out from a counter, the goal and the
 * Claimed set. A claim goes through Give, which fills the bag, then marks the tasks, then reports
 * through Answer.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;
using Sandbox.World.Sim;

namespace Sandbox.World.Rewards;

/// <summary>
/// Daily quests that count monsters defeated, with points toward a weekly goal and its rewards,
/// and a play-time quest that counts minutes in the world. A claim takes every finished task of a
/// list; the items reach the bag by the item packets and the generic reward window lists them.
/// </summary>
public sealed class SandboxDailies
{
    public const uint SlayFew = 101, SlayMany = 102, PlayShort = 201;
    public const ushort PlayCondition = 3;
    public const byte ClaimDone = 0, ClaimNothing = 1, ClaimBagFull = 3;
    public const int WeeklyGoal = 100, PlayMinute = 60;
    public const long DayLeft = 36_000, WeekLeft = 300_000;

    public static readonly IReadOnlyDictionary<uint, (TaskGoal Goal, int Points)> Quests = new Dictionary<uint, (TaskGoal, int)>
    {
        // Five kills, 20 points. The rewards are a function because they are built again on each
        // call, for a window row as well as for a claim, so it must have no side effects.
        [SlayFew] = (new(SandboxAchievements.KillCondition, 0, 0, 5, () => [CharacterItems.Stack(CharacterItems.Potion, 5)]), 20),
        [SlayMany] = (new(SandboxAchievements.KillCondition, 0, 0, 15, () => [CharacterItems.Stack(CharacterItems.Shard, 1)]), 40),
    };

    public static readonly TaskGoal PlayGoal = new(PlayCondition, 0, 0, 1, () => [CharacterItems.Stack(CharacterItems.Potion, 2)]);

    /// <summary>
    /// Thresholds in weekly points: the two quests give 20 + 40 = 60, which reaches both.
    /// </summary>
    static readonly (int Points, Func<Item> Item)[] Weekly = [(20, () => CharacterItems.Stack(CharacterItems.Potion, 10)), (60, () => CharacterItems.Stack(CharacterItems.Shard, 2))];

    sealed class Progress
    {
        /// <summary>
        /// One kill counter serves both quests, so a single kill advances each of them.
        /// </summary>
        public int Kills, Seconds, Weekly;
        public readonly HashSet<uint> Claimed = [];
        /// <summary>
        /// Whole minutes only: 59 seconds give 0, 60 give 1.
        /// </summary>
        public int Minutes => Seconds / PlayMinute;
    }

    readonly SandboxWorld _world;
    /// <summary>
    /// Keyed by character id, not by session, so progress outlasts a reconnect but lives only in
    /// memory.
    /// </summary>
    readonly Dictionary<uint, Progress> _byCharacter = [];

    internal SandboxDailies(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.DAILY_QUEST_DATA, (s, _) => SendQuests(s));
        world.Handle(PacketCode.DAILY_PLAYTIME_DATA, (s, _) => SendPlayTime(s));
        world.Handle(PacketCode.DAILY_QUEST_CLAIM, ClaimQuests);
        world.Handle(PacketCode.DAILY_PLAYTIME_CLAIM, ClaimPlayTime);
        world.WorldSceneLoaded += session =>
        {
            session.Send(OutPacket.Create(PacketCode.DAILY_STATUS).AddBool(true));
            SendStates(session);
        };
        world.Combat.Killed += (_, killer) =>
        {
            if (killer is SessionUnit unit) Kill(unit.Session);
        };
        world.Ticked += tick =>
        {
            // With 10 ticks a second, this passes on ticks 10, 20, 30 and so on, once per second
            // of world time.
            if (tick % SandboxWorld.TicksPerSecond == 0)
                foreach (var session in world.Sessions.Where(s => s.WorldLoaded))
                    PlaySecond(session);
        };
    }

    /// <summary>
    /// Creates the entry on first use; null means only that the session has no character, and
    /// callers then do nothing.
    /// </summary>
    Progress? Of(WorldSession session) => session.Character is { } c ? _byCharacter.TryGetValue(c.Id, out var p) ? p : _byCharacter[c.Id] = new() : null;

    /// <summary>
    /// Claimed is tested first because the count stays at or above the goal after a claim;
    /// otherwise the task would read as finished and could be claimed again.
    /// </summary>
    static byte State(Progress p, uint id, int count, int goal) => p.Claimed.Contains(id) ? TaskRecords.Claimed : count >= goal ? TaskRecords.Finished : TaskRecords.InProgress;

    /// <summary>
    /// Counts quests that are finished but not yet claimed, so a claim lowers it.
    /// </summary>
    int QuestsFinished(Progress p) => Quests.Count(q => State(p, q.Key, p.Kills, q.Value.Goal.Goal) == TaskRecords.Finished);

    int PlayFinished(Progress p) => State(p, PlayShort, p.Minutes, PlayGoal.Goal) == TaskRecords.Finished ? 1 : 0;

    /// <summary>
    /// Sends a progress row for each unclaimed quest up to and including the kill that meets its
    /// goal. At kill 6 the goal of 5 is silent while the goal of 15 still updates.
    /// </summary>
    void Kill(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        // Taken before the increment, so that the counters are sent only when this kill finishes a
        // quest, such as the fifth (0 to 1).
        int before = QuestsFinished(p);
        p.Kills++;
        foreach (var (id, (goal, _)) in Quests)
            if (!p.Claimed.Contains(id) && p.Kills <= goal.Goal)
            {
                session.Send(TaskRecords.Body(OutPacket.Create(PacketCode.DAILY_QUEST_INPROGRESS).AddUInt32(id).AddUInt32(1), goal, p.Kills, State(p, id, p.Kills, goal.Goal)));
                if (p.Kills == goal.Goal) Notify(session, 1, id, goal);
            }
        if (QuestsFinished(p) != before) SendStates(session);
    }

    void PlaySecond(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        p.Seconds++;
        // Equality, not "at least", makes the notice go out once: Seconds grows by one per call
        // and equals 1 × 60 a single time.
        if (p.Seconds == PlayGoal.Goal * PlayMinute && !p.Claimed.Contains(PlayShort))
        {
            session.Send(TaskRecords.Body(OutPacket.Create(PacketCode.DAILY_PLAYTIME_INPROGRESS).AddUInt32(PlayShort).AddUInt32(1), PlayGoal, p.Minutes, TaskRecords.Finished));
            Notify(session, 2, PlayShort, PlayGoal);
            SendStates(session);
        }
    }

    /// <summary>
    /// The fields follow the order of TaskRecords.Body up to the goal, but without the current
    /// count. Kind is 1 for a kill quest and 2 for play time.
    /// </summary>
    static void Notify(WorldSession session, byte kind, uint id, TaskGoal goal) =>
        session.Send(OutPacket.Create(PacketCode.ACHIEVEMENTS_NOTIFICATION).AddUInt8(kind).AddUInt32(id).AddUInt32(1).AddUInt16(goal.Condition)
            .AddInt32(goal.Param).AddUInt8(goal.ParamType).AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0).AddInt32(goal.Goal));

    void SendStates(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        session.Send(OutPacket.Create(PacketCode.DAILY_QUEST_STATE).AddInt32(QuestsFinished(p)));
        session.Send(OutPacket.Create(PacketCode.DAILY_PLAYTIME_STATE).AddInt32(PlayFinished(p)));
    }

    void SendQuests(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        // Today's points are summed from the claimed quests, while Weekly is a running total
        // raised by claims.
        int today = Quests.Where(q => p.Claimed.Contains(q.Key)).Sum(q => q.Value.Points);
        // The last byte is the number of rows that follow, so it must match the loop below.
        var packet = OutPacket.Create(PacketCode.DAILY_QUEST_DATA).AddUInt8(0).AddInt64(DayLeft).AddInt64(WeekLeft)
            .AddInt32(today).AddInt32(Quests.Count(q => p.Claimed.Contains(q.Key))).AddInt32(Quests.Count)
            .AddInt32(p.Weekly).AddInt32(WeeklyGoal).AddBool(QuestsFinished(p) > 0).AddUInt8((byte)Quests.Count);
        foreach (var (id, (goal, _)) in Quests)
            TaskRecords.Write(packet, id, 1, goal, p.Kills, State(p, id, p.Kills, goal.Goal));
        packet.AddUInt8((byte)Weekly.Length);
        // Each row is the item and then its mark: 2 once the weekly points reach the threshold,
        // otherwise 0.
        foreach (var (points, item) in Weekly)
            ItemWriter.Write(packet, item()).AddUInt8(p.Weekly >= points ? (byte)2 : (byte)0);
        session.Send(packet);
    }

    void SendPlayTime(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        var packet = OutPacket.Create(PacketCode.DAILY_PLAYTIME_DATA).AddUInt8(0).AddInt64(DayLeft).AddBool(PlayFinished(p) > 0).AddUInt8(1);
        TaskRecords.Write(packet, PlayShort, 1, PlayGoal, p.Minutes, State(p, PlayShort, p.Minutes, PlayGoal.Goal));
        session.Send(packet);
    }

    void ClaimQuests(WorldSession session, InPacket request)
    {
        if (Of(session) is not { } p) return;
        // Fixed as a list before anything is marked, so the quests paid and the quests marked are
        // the same.
        var finished = Quests.Where(q => State(p, q.Key, p.Kills, q.Value.Goal.Goal) == TaskRecords.Finished).ToList();
        var given = new List<Item>();
        byte result = Give(session, finished.Select(q => q.Value.Goal), given);
        if (result == ClaimDone)
        {
            // Comparing the total before and after gives each threshold once. Going from 0 to 20
            // gives the first reward, 20 to 60 only the second, and 0 to 60 both.
            int before = p.Weekly;
            foreach (var (id, (_, points)) in finished)
            {
                p.Claimed.Add(id);
                p.Weekly += points;
            }
            // The weekly rewards reached go to the bag with the rest.
            foreach (var (points, item) in Weekly.Where(w => before < w.Points && p.Weekly >= w.Points))
            {
                var reward = item();
                if (WorldLoot.Store(session, _world.Items.Of(session.Character!), reward)) given.Add(reward);
            }
        }
        Answer(session, PacketCode.DAILY_QUEST_CLAIM, result, given);
    }

    void ClaimPlayTime(WorldSession session, InPacket request)
    {
        if (Of(session) is not { } p) return;
        var given = new List<Item>();
        // An unfinished or already claimed task passes an empty list, for which Give returns
        // ClaimNothing, so nothing is marked.
        byte result = Give(session, PlayFinished(p) > 0 ? [PlayGoal] : [], given);
        if (result == ClaimDone) p.Claimed.Add(PlayShort);
        Answer(session, PacketCode.DAILY_PLAYTIME_CLAIM, result, given);
    }

    /// <summary>
    /// Checks room before storing anything, so ClaimBagFull leaves the bag unchanged. Each reward
    /// item is counted as one free slot: both kill quests together need two. The list in given
    /// collects only what Store accepted. Callers must have passed Of first, since the character is
    /// taken as not null.
    /// </summary>
    byte Give(WorldSession session, IEnumerable<TaskGoal> goals, List<Item> given)
    {
        var items = _world.Items.Of(session.Character!);
        var rewards = goals.SelectMany(g => g.Rewards()).ToList();
        if (rewards.Count == 0) return ClaimNothing;
        if (rewards.Count > SandboxAchievements.FreeSlots(items)) return ClaimBagFull;
        foreach (var item in rewards)
            if (WorldLoot.Store(session, items, item)) given.Add(item);
        return ClaimDone;
    }

    /// <summary>
    /// Sends the result first, under the request's own opcode, then the reward window if anything
    /// was stored. The counters follow even after a refusal, and must come after the marking to
    /// show the claim.
    /// </summary>
    void Answer(WorldSession session, ushort code, byte result, List<Item> given)
    {
        session.Send(OutPacket.Create(code).AddUInt8(result));
        if (given.Count > 0)
        {
            var packet = OutPacket.Create(PacketCode.GENERIC_WINDOW_REWARDS).AddInt32(given.Count);
            foreach (var item in given) ItemWriter.Write(packet, item);
            session.Send(packet);
        }
        SendStates(session);
    }
}
