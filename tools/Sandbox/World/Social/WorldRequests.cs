using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Social;

/// <summary>
/// Requests from stand-ins to a character: a duel challenge some seconds after each world entry
/// (when switched on), and any kind on demand. The answers the client sends are kept.
/// </summary>
public sealed class WorldRequests
{
    public const int AnswerSeconds = 30;
    public const string ChallengingStandIn = "Aldric";

    /// <summary>How long after arrival the stand-in challenges, when the Sandbox runs for a player.</summary>
    public const int ArrivalChallengeSeconds = 20;

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, long> _challenges = [];
    readonly List<(WorldSession Session, ushort Code, byte Answer)> _answers = [];

    internal WorldRequests(SandboxWorld world)
    {
        _world = world;
        foreach (ushort code in new[] { PacketCode.GUILD_JOIN_ANSWER, PacketCode.GUILD_HOSTILE_ANSWER, PacketCode.GUILD_ALLIANCE_JOIN_ANSWER,
                     PacketCode.DUEL_ANSWER, PacketCode.BATTLE_POLO_ANSWER, PacketCode.GUILD_WAR_ANSWER })
            world.Handle(code, (session, packet) =>
            {
                byte answer = packet.GetUInt8();
                _answers.Add((session, code, answer));
                Answered?.Invoke(session, code, answer);
            });
        world.WorldSceneLoaded += session =>
        {
            if (DuelChallengeDelaySeconds is { } delay)
                _challenges[session] = _world.Tick + delay * SandboxWorld.TicksPerSecond;
        };
        world.Ticked += Tick;
    }

    /// <summary>Seconds after a world entry before the stand-in's duel challenge; null for none.</summary>
    public int? DuelChallengeDelaySeconds { get; set; }

    /// <summary>An answer arrived (on the tick): session, opcode and answer byte.</summary>
    public event Action<WorldSession, ushort, byte>? Answered;

    /// <summary>The answers received: session, opcode and answer byte.</summary>
    public IReadOnlyList<(WorldSession Session, ushort Code, byte Answer)> Answers => _answers;

    /// <summary>A stand-in asks: duel and battle polo name him; the guild kinds name him and his guild.</summary>
    public void Ask(WorldSession session, ushort code, SimStandIn standIn, int seconds = AnswerSeconds)
    {
        var packet = OutPacket.Create(code).AddUInt8(0);
        if (code is PacketCode.DUEL_ANSWER or PacketCode.BATTLE_POLO_ANSWER)
            packet.AddUInt32(standIn.Index).AddString(standIn.Name);
        else
            packet.AddString(standIn.Name).AddString(standIn.Guild?.Name ?? "Lanterns");
        session.Send(packet.AddInt32(seconds));
    }

    void Tick(long tick)
    {
        foreach (var (session, due) in _challenges.ToList())
        {
            if (due > tick)
                continue;
            _challenges.Remove(session);
            if (session.IsOpen && session.Character is not null
                && _world.Population.StandIns.FirstOrDefault(s => s.Name == ChallengingStandIn) is { } standIn)
                Ask(session, PacketCode.DUEL_ANSWER, standIn);
        }
    }
}
