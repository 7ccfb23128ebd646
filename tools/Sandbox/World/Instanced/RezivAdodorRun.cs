using Client.Net;
using Client.World;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Sandbox.World.Instanced;

/// <summary>
/// The reziv adodor in the arena: stand-ins and monsters fight on a floor whose three outer rings are
/// warned of with smoke and then fall into holes, one after another, until the last fighters stand in
/// the middle. The kill counter counts the arena's monsters.
/// </summary>
public sealed class RezivAdodorRun(SandboxInstancedEvents events, WorldSession session) : InstancedRun(events, session)
{
    public const byte Standby = 2, Playing = 3, PlayEnd = 4;
    public const float StartSeconds = 8f, FirstWarning = 18f, StepSeconds = 20f, CollapseAfter = 8f, EndSeconds = 80f;
    public const int Fighters = 8;
    public const long ExperienceReward = 880_000;
    public const int DramReward = 36_000, PointsReward = 210;

    // The trap rectangles of the three steps: what the server turns into holes.
    static readonly (int X1, int Z1, int X2, int Z2)[][] Traps =
    [
        [(23, 75, 44, 76), (43, 77, 44, 108), (23, 107, 42, 108), (23, 77, 24, 106)],
        [(25, 77, 42, 78), (41, 79, 42, 106), (25, 105, 40, 106), (25, 79, 26, 104)],
        [(27, 79, 40, 80), (39, 81, 40, 104), (27, 103, 38, 104), (27, 81, 28, 102)],
    ];

    bool _playing;
    int _warned, _fallen;

    public override byte EventId => 2;
    public override ushort Map => InstancedMaps.Arena;
    protected override (float X, float Z) Arrival => (InstancedMaps.ArenaX, InstancedMaps.ArenaZ);

    /// <summary>Steps warned of and steps fallen so far.</summary>
    public (int Warned, int Fallen) Rings => (_warned, _fallen);

    protected override void Start()
    {
        StandIn("Torvald", 0, InstancedMaps.ArenaX - 3f, InstancedMaps.ArenaZ - 6f);
        StandIn("Ysolde", 3, InstancedMaps.ArenaX + 3f, InstancedMaps.ArenaZ + 6f);
        StandIn("Brannoc", 1, InstancedMaps.ArenaX + 3f, InstancedMaps.ArenaZ - 6f);
        Announce(5, (uint)StartSeconds);
        SendState(Standby);
    }

    protected override void Play(float seconds)
    {
        if (!_playing)
        {
            if (seconds < StartSeconds)
                return;
            _playing = true;
            Spawn(SampleMonsters.Spider, InstancedMaps.ArenaX, InstancedMaps.ArenaZ, 4f, Fighters, 8, 500);
            Timer((uint)(EndSeconds - StartSeconds));
            SendState(Playing);
            Notify(InstancedTexts.NoticeStarted, (int)(EndSeconds - StartSeconds));
            return;
        }
        if (_warned < Traps.Length && seconds >= FirstWarning + _warned * StepSeconds)
            Zone(_warned++, 0);
        if (_fallen < _warned && seconds >= FirstWarning + _fallen * StepSeconds + CollapseAfter)
        {
            foreach (var (x1, z1, x2, z2) in Traps[_fallen])
                World.Travel.ChangeCells(Map, TileType.Hole, true, x1, z1, x2, z2);
            Zone(_fallen++, 1);
        }
        if (seconds >= EndSeconds)
        {
            Send(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_SCORE).AddUInt8(1).AddInt64(ExperienceReward).AddInt32(DramReward).AddInt32(PointsReward));
            SendState(PlayEnd);
            End();
        }
    }

    protected override void MonsterKilled(SimMonster monster, SimUnit killer) =>
        Send(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_KILLS).AddInt32(Fighters - Living.Count()).AddInt32(Fighters));

    void Zone(int step, byte mode) => Send(OutPacket.Create(PacketCode.EVENT_REZIV_ADODOR_ZONE).AddUInt8((byte)step).AddUInt8(mode));
}
