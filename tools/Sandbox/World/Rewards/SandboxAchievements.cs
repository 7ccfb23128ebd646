/*
 * Counts kills and steps per character and turns them into tiers that can be claimed in order.
 * Combat and movement events go through Count, which updates the totals and tells the client about
 * progress and a newly finished tier. Claim and ClaimAll both go through TryClaim, the one place
 * that gives items, advances the tier and raises TierClaimed. Progress is created when a session
 * with a character first needs it and lives in memory. Tiers are indexed from 0 inside and
 * numbered from 1 in packets and events.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;
using Sandbox.World.Sim;

namespace Sandbox.World.Rewards;

/// <summary>
/// Achievements on the server's side: monsters defeated and steps walked count toward numbered
/// tiers; a finished tier is claimed for its items (into the bag, by the item packets) and points,
/// and the next tier opens. Lists go out a page at a time.
/// </summary>
public sealed class SandboxAchievements
{
    public const uint Hunter = 1, Wanderer = 2;
    public const ushort KillCondition = 1, WalkCondition = 2;
    public const byte ClaimDone = 0, ClaimNotFinished = 1, ClaimAlreadyClaimed = 2, ClaimBagFull = 3;
    public const int PageSize = 5, PointsPerTier = 10;
    public const string ClaimedOn = "today";

    /// <summary>The tiers of each achievement, tier 1 first.</summary>
    public static readonly IReadOnlyDictionary<uint, TaskGoal[]> Tiers = new Dictionary<uint, TaskGoal[]>
    {
        [Hunter] = [Goal(KillCondition, 3, CharacterItems.Potion, 3), Goal(KillCondition, 10, CharacterItems.Potion, 10), Goal(KillCondition, 30, CharacterItems.Shard, 1)],
        [Wanderer] = [Goal(WalkCondition, 20, CharacterItems.Potion, 2), Goal(WalkCondition, 100, CharacterItems.Shard, 1)],
    };

    /// <summary>
    /// The reward is a function, so Stack runs at each claim instead of once for the whole table.
    /// </summary>
    static TaskGoal Goal(ushort condition, int goal, ushort item, int count) =>
        new(condition, 0, 2, goal, () => [CharacterItems.Stack(item, count)]);

    sealed class Progress
    {
        public int Kills, Steps, Points;
        /// <summary>
        /// The number of tiers claimed, which is also the index of the open tier in Tiers. An
        /// achievement added to Tiers needs an entry here too, or the lookups by id throw.
        /// </summary>
        public readonly Dictionary<uint, int> Tier = new() { [Hunter] = 0, [Wanderer] = 0 };
        /// <summary>
        /// Any id but Hunter reads Steps, so a further achievement needs its own case.
        /// </summary>
        public int Count(uint id) => id == Hunter ? Kills : Steps;
    }

    readonly SandboxWorld _world;
    readonly Dictionary<uint, Progress> _byCharacter = [];

    internal SandboxAchievements(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.ACHIEVEMENTS_DATA, SendPage);
        world.Handle(PacketCode.ACHIEVEMENTS_CLAIM, Claim);
        world.Handle(PacketCode.ACHIEVEMENTS_CLAIMALL, ClaimAll);
        world.WorldSceneLoaded += SendState;
        world.Combat.Killed += (_, killer) =>
        {
            // Kills by anything other than a session's unit count for nobody.
            if (killer is SessionUnit unit) Count(unit.Session, p => p.Kills++);
        };
        world.Movement.Walked += session => Count(session, p => p.Steps++);
    }

    /// <summary>Raised with the session when a tier is claimed (on the tick).</summary>
    public event Action<WorldSession, uint, uint>? TierClaimed;

    Progress? Of(WorldSession session) => session.Character is { } c ? _byCharacter.TryGetValue(c.Id, out var p) ? p : _byCharacter[c.Id] = new() : null;

    /// <summary>The tier a character works on (1-based), or 0 when all are claimed.</summary>
    public int CurrentTier(uint characterId, uint achievement) =>
        _byCharacter.TryGetValue(characterId, out var p) && p.Tier[achievement] < Tiers[achievement].Length ? p.Tier[achievement] + 1
        : _byCharacter.ContainsKey(characterId) ? 0 : 1;

    /// <summary>
    /// The length test must come first: once all tiers are claimed, the index lies past the end of
    /// the array.
    /// </summary>
    bool IsFinished(Progress p, uint id) => p.Tier[id] < Tiers[id].Length && p.Count(id) >= Tiers[id][p.Tier[id]].Goal;

    /// <summary>
    /// Counts achievements, not tiers: 10 kills with nothing claimed finish two Hunter tiers but
    /// add 1 here.
    /// </summary>
    int Claimable(Progress p) => Tiers.Keys.Count(id => IsFinished(p, id));

    void Count(WorldSession session, Action<Progress> add)
    {
        if (Of(session) is not { } p) return;
        // Finished tiers and totals are noted before the add, so the loop can tell what this one
        // event changed. The third kill sends progress, the notification and the new state; the
        // fourth sends nothing, as tier 1 was already finished and waits for its claim.
        var finished = Tiers.Keys.Where(id => IsFinished(p, id)).ToHashSet();
        var before = Tiers.Keys.ToDictionary(id => id, p.Count);
        add(p);
        foreach (var id in Tiers.Keys.Where(id => p.Tier[id] < Tiers[id].Length))
        {
            var goal = Tiers[id][p.Tier[id]];
            uint tier = (uint)p.Tier[id] + 1;
            if (p.Count(id) == before[id] || finished.Contains(id)) continue;
            session.Send(TaskRecords.Body(OutPacket.Create(PacketCode.ACHIEVEMENTS_INPROGRESS).AddUInt32(id).AddUInt32(tier), goal, p.Count(id), State(p, id)));
            if (!finished.Contains(id) && IsFinished(p, id))
            {
                session.Send(OutPacket.Create(PacketCode.ACHIEVEMENTS_NOTIFICATION).AddUInt8(0).AddUInt32(id).AddUInt32(tier).AddUInt16(goal.Condition)
                    .AddInt32(goal.Param).AddUInt8(goal.ParamType).AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0).AddInt32(goal.Goal));
                SendState(session);
            }
        }
    }

    byte State(Progress p, uint id) => IsFinished(p, id) ? TaskRecords.Finished : TaskRecords.InProgress;

    void SendState(WorldSession session)
    {
        if (Of(session) is not { } p) return;
        session.Send(OutPacket.Create(PacketCode.ACHIEVEMENTS_STATE).AddInt32(Claimable(p)).AddInt32(p.Points).AddBool(Claimable(p) > 0));
    }

    void SendPage(WorldSession session, InPacket request)
    {
        byte type = request.GetUInt8();
        int page = Math.Max(1, request.GetInt32());
        if (Of(session) is not { } p) return;
        // In progress: the tier each achievement works on; completed: every claimed tier.
        var rows = type == 1
            ? Tiers.Keys.Where(id => p.Tier[id] < Tiers[id].Length).Select(id => (id, Tier: p.Tier[id], State: State(p, id))).ToList()
            : Tiers.Keys.SelectMany(id => Enumerable.Range(0, p.Tier[id]).Select(t => (id, Tier: t, State: TaskRecords.Claimed))).ToList();
        int pages = Math.Max(1, (rows.Count + PageSize - 1) / PageSize);
        page = Math.Min(page, pages);
        var shown = rows.Skip((page - 1) * PageSize).Take(PageSize).ToList();
        var packet = OutPacket.Create(PacketCode.ACHIEVEMENTS_DATA).AddInt32(p.Points).AddBool(Claimable(p) > 0).AddUInt8(type)
            .AddInt32(page).AddInt32(pages).AddUInt8((byte)shown.Count);
        foreach (var (id, tier, state) in shown)
        {
            var goal = Tiers[id][tier];
            // A claimed row shows its goal as the count, so tier 1 stays at 3 however many kills
            // follow.
            TaskRecords.Write(packet, id, (uint)tier + 1, goal, state == TaskRecords.Claimed ? goal.Goal : p.Count(id), state,
                state == TaskRecords.Claimed ? ClaimedOn : "");
        }
        session.Send(packet);
    }

    void Claim(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32(), tier = request.GetUInt32();
        if (Of(session) is not { } p) return;
        byte result = TryClaim(session, p, id, tier);
        var answer = OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(id).AddUInt32(tier).AddUInt8(result);
        if (result == ClaimDone)
        {
            // TryClaim has already moved p.Tier on, so this describes the next tier, which earlier
            // counts may have finished already.
            bool next = p.Tier[id] < Tiers[id].Length;
            answer.AddBool(next);
            if (next) TaskRecords.Write(answer, id, (uint)p.Tier[id] + 1, Tiers[id][p.Tier[id]], p.Count(id), State(p, id));
        }
        session.Send(answer);
        if (result == ClaimDone) SendState(session);
    }

    byte TryClaim(WorldSession session, Progress p, uint id, uint tier)
    {
        if (!Tiers.TryGetValue(id, out var tiers) || tier < 1 || tier > tiers.Length) return ClaimNotFinished;
        if (tier <= p.Tier[id]) return ClaimAlreadyClaimed;
        // Tiers cannot be skipped: only the one right after the last claimed is accepted.
        if (tier != p.Tier[id] + 1 || !IsFinished(p, id)) return ClaimNotFinished;
        var items = _world.Items.Of(session.Character!);
        var rewards = tiers[tier - 1].Rewards();
        // Room is checked before anything is stored, one free slot per item, so a refusal gives
        // nothing and leaves the tier open.
        if (rewards.Length > FreeSlots(items)) return ClaimBagFull;
        foreach (var item in rewards) WorldLoot.Store(session, items, item);
        p.Tier[id]++;
        // Points grow with the tier: 10, 20, then 30, so all of Hunter is worth 60.
        p.Points += PointsPerTier * (int)tier;
        // Raised after the progress has changed but before the caller sends its answer, so packets
        // sent by a handler go out first.
        TierClaimed?.Invoke(session, id, tier);
        return ClaimDone;
    }

    internal static int FreeSlots(CharacterItems items) => items.Capacity(CharacterItems.Inventory) - items[CharacterItems.Inventory].Count;

    void ClaimAll(WorldSession session, InPacket request)
    {
        if (Of(session) is not { } p) return;
        // Listed before claiming, because TryClaim changes what IsFinished reads. One request
        // claims one tier per achievement; a next tier that is already finished waits for another
        // request.
        var finished = Tiers.Keys.Where(id => IsFinished(p, id)).ToList();
        byte result = finished.Count == 0 ? ClaimNotFinished : ClaimDone;
        foreach (var id in finished)
            if (TryClaim(session, p, id, (uint)p.Tier[id] + 1) != ClaimDone) result = ClaimBagFull;
        session.Send(OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIMALL).AddUInt8(result));
        SendState(session);
    }
}
