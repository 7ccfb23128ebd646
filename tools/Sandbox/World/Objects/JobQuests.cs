using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Objects;

/// <summary>
/// The town trainer's job quest. Talking to the trainer shows the "quest on offer" button; its
/// press is answered with the quest (id <see cref="QuestId"/>); accepting it hides that button and,
/// <see cref="WorkTicks"/> later, shows the "quest done" button, whose press hands the quest in
/// for experience and hides it. One quest at a time per character; the state is the server's.
/// </summary>
public sealed class JobQuests
{
    public const byte QuestId = 1;
    public const long Reward = 50;

    readonly SandboxWorld _world;
    readonly Dictionary<uint, Stage> _stages = [];
    readonly Dictionary<uint, long> _doneAt = [];
    int _talksSeen;

    enum Stage { Offered, Accepted, Done }

    public JobQuests(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.JOB_QUEST_DIALOG, (session, _) => Ask(session));
        world.Handle(PacketCode.JOB_QUEST_ACCEPT, (session, _) => Accept(session));
        world.Handle(PacketCode.JOB_QUEST_COMPLETE, (session, _) => Complete(session));
        world.Ticked += Tick;
    }

    /// <summary>Ticks between accepting the quest and its being done (3 s; tests shorten it).</summary>
    public int WorkTicks { get; set; } = 3 * SandboxWorld.TicksPerSecond;

    /// <summary>Quests handed in so far.</summary>
    public int Completed { get; private set; }

    static OutPacket Available(bool shown) => OutPacket.Create(PacketCode.JOB_QUEST_AVAILABLE).AddBool(shown);

    static OutPacket Finished(bool shown) => OutPacket.Create(PacketCode.JOB_QUEST_COMPLETED).AddBool(shown);

    void Ask(WorldSession session)
    {
        if (session.Character is { } c && _stages.GetValueOrDefault(c.Id, Stage.Done) == Stage.Offered)
            session.Send(OutPacket.Create(PacketCode.JOB_QUEST_DIALOG).AddUInt8(QuestId));
    }

    void Accept(WorldSession session)
    {
        if (session.Character is not { } c || !_stages.TryGetValue(c.Id, out var stage) || stage != Stage.Offered)
            return;
        _stages[c.Id] = Stage.Accepted;
        _doneAt[c.Id] = _world.Tick + WorkTicks;
        session.Send(Available(false));
    }

    void Complete(WorldSession session)
    {
        if (session.Character is not { } c || !_stages.TryGetValue(c.Id, out var stage) || stage != Stage.Done)
            return;
        _stages.Remove(c.Id);
        c.Experience += Reward;
        Completed++;
        session.Send(Finished(false));
    }

    void Tick(long tick)
    {
        var talks = _world.Travel.Talks;
        var trainers = _world.Population.Npcs.Where(n => n.CreatureId == TownPeople.Trainer).Select(n => n.Index).ToHashSet();
        for (; _talksSeen < talks.Count; _talksSeen++)
        {
            var (session, npc) = talks[_talksSeen];
            if (!trainers.Contains(npc) || session.Character is not { } c || _stages.ContainsKey(c.Id))
                continue;
            _stages[c.Id] = Stage.Offered;
            session.Send(Available(true));
        }
        foreach (var (id, at) in _doneAt.ToArray())
        {
            if (tick < at)
                continue;
            _doneAt.Remove(id);
            _stages[id] = Stage.Done;
            foreach (var session in _world.Sessions.Where(s => s.Character?.Id == id))
                session.Send(Finished(true));
        }
    }
}
