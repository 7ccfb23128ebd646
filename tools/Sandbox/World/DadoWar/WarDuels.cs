using Client.Net;
using Sandbox.World.Guild;
using Sandbox.World.Sim;

namespace Sandbox.World.DadoWar;

/// <summary>
/// The running duels: a character's duel with a stand-in (begun when either accepts the other's challenge, scored
/// each second, won by the character after <see cref="StandInDuels.DuelSeconds"/>), and a duel between
/// two stand-ins that goes on round after round, to be watched. The duel master by the square opens
/// the duel list; a spectator is told the duel's state and then each score.
/// </summary>
public sealed class WarDuels
{
    public const ushort DuelMasterCreature = 842;
    public const int StandInsDuel = 1, RoundSeconds = 4, RoundsPerBout = 5;
    public const byte Watching = 0, NoSuchDuel = 1;
    public const string FirstStandIn = "Brenna", SecondStandIn = "Dagna";

    readonly SandboxWorld _world;
    readonly Dictionary<int, Fight> _fights = [];
    int _nextId = 100;
    long _nextRound;

    /// <summary>One running duel: its two sides and scores, and who watches it.</summary>
    public sealed class Fight(int id, uint indexA, string nameA, uint indexB, string nameB)
    {
        public int Id { get; } = id;
        public uint IndexA { get; } = indexA;
        public uint IndexB { get; } = indexB;
        public string NameA { get; } = nameA;
        public string NameB { get; } = nameB;
        public int ScoreA, ScoreB;
        public readonly HashSet<WorldSession> Watchers = [];
    }

    internal WarDuels(SandboxWorld world)
    {
        _world = world;
        DuelMaster = SimWarNpc.Place(world, DuelMasterCreature, -6, -9, 0f);
        world.Travel.NpcWindows[DuelMaster.Index] = Client.Units.NpcWindow.DUEL_LIST;
        world.Handle(PacketCode.DUEL_LIST, (session, _) => session.Send(List()));
        world.Handle(PacketCode.DUEL_SPECTATOR, Watch);
        world.Ticked += Tick;
        // A character back in the world after a select watches nothing: the client forgot the duel with its scene.
        world.WorldSceneLoaded += session =>
        {
            foreach (var fight in _fights.Values)
                fight.Watchers.Remove(session);
        };
        world.Requests.Answered += (session, code, answer) =>
        {
            if (code == PacketCode.DUEL_ANSWER && answer == Client.Social.UIPlayerRequest.AcceptAnswer
                && world.Population.StandIns.FirstOrDefault(s => s.Name == Social.WorldRequests.ChallengingStandIn) is { } challenger)
                FightStandIn(session, challenger);
        };
    }

    public SimWarNpc DuelMaster { get; }

    public IReadOnlyDictionary<int, Fight> Fights => _fights;

    /// <summary>A stand-in took up the character's challenge: the duel starts, scores each second and ends in the character's victory.</summary>
    public void FightStandIn(WorldSession session, SimStandIn standIn)
    {
        if (session.Character is not { } character)
            return;
        var fight = new Fight(_nextId++, session.Index, character.Name, standIn.Index, standIn.Name);
        _fights[fight.Id] = fight;
        session.Send(OutPacket.Create(PacketCode.DUEL_START).AddUInt32(standIn.Index).AddString(standIn.Name));
        for (int s = 1; s <= StandInDuels.DuelSeconds; s++)
        {
            bool last = s == StandInDuels.DuelSeconds;
            _world.Clock.Later(TimeSpan.FromSeconds(s), () => _world.Enqueue(() =>
            {
                fight.ScoreA++;
                Score(fight, session);
                if (!last) return;
                _fights.Remove(fight.Id);
                session.Send(OutPacket.Create(PacketCode.DUEL_END).AddUInt8(StandInDuels.Victory));
            }));
        }
    }

    OutPacket List()
    {
        EnsureStandInsDuel();
        var packet = OutPacket.Create(PacketCode.DUEL_LIST);
        foreach (var fight in _fights.Values)
            packet.AddInt32(fight.Id).AddString(fight.NameA).AddString(fight.NameB);
        return packet;
    }

    void Watch(WorldSession session, InPacket request)
    {
        int id = request.GetInt32();
        foreach (var other in _fights.Values)
            other.Watchers.Remove(session);
        if (!_fights.TryGetValue(id, out var fight))
        {
            session.Send(OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddUInt8(NoSuchDuel));
            return;
        }
        fight.Watchers.Add(session);
        session.Send(OutPacket.Create(PacketCode.DUEL_SPECTATOR).AddUInt8(Watching).AddUInt32(fight.IndexA).AddUInt32(fight.IndexB)
            .AddString(fight.NameA).AddString(fight.NameB).AddInt32(fight.ScoreA).AddInt32(fight.ScoreB));
    }

    /// <summary>Ends a running duel at once (a test's way to have a listed duel finish before it is watched).</summary>
    public void End(int id) => _world.Enqueue(() => _fights.Remove(id));

    void Score(Fight fight, WorldSession? fighter)
    {
        var packet = OutPacket.Create(PacketCode.DUEL_SCORE).AddUInt32(fight.IndexA).AddUInt32(fight.IndexB).AddInt32(fight.ScoreA).AddInt32(fight.ScoreB);
        foreach (var viewer in fight.Watchers.Append(fighter).OfType<WorldSession>().Distinct())
            if (viewer.IsOpen) viewer.Send(packet);
    }

    void EnsureStandInsDuel()
    {
        if (_fights.ContainsKey(StandInsDuel)) return;
        var a = _world.Population.StandIns.FirstOrDefault(s => s.Name == FirstStandIn);
        var b = _world.Population.StandIns.FirstOrDefault(s => s.Name == SecondStandIn);
        if (a is null || b is null) return;
        _fights[StandInsDuel] = new Fight(StandInsDuel, a.Index, a.Name, b.Index, b.Name);
        _nextRound = _world.Tick + RoundSeconds * SandboxWorld.TicksPerSecond;
    }

    // The stand-ins' duel scores a round every few seconds; after a bout it starts again at 0 : 0.
    void Tick(long tick)
    {
        if (!_fights.TryGetValue(StandInsDuel, out var fight) || tick < _nextRound)
            return;
        _nextRound = tick + RoundSeconds * SandboxWorld.TicksPerSecond;
        if (fight.ScoreA + fight.ScoreB >= RoundsPerBout)
            fight.ScoreA = fight.ScoreB = 0;
        else if ((fight.ScoreA + fight.ScoreB) % 3 == 1)
            fight.ScoreB++;
        else
            fight.ScoreA++;
        Score(fight, null);
    }
}
