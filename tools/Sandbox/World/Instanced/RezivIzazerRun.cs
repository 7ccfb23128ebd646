using Client.Net;
using Client.World;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Sandbox.World.Instanced;

/// <summary>
/// The reziv izazer on the castle map: the courtyard's wolves, the drawbridge's fall, the keep's door and
/// guardian, the statue, and the weapon that lies where the statue stood until someone takes it up and
/// carries it to the altar. The stand-ins fight along; if the character does not take the weapon within
/// <see cref="WeaponWaitSeconds"/>, a stand-in does.
/// </summary>
public sealed class RezivIzazerRun(SandboxInstancedEvents events, WorldSession session) : InstancedRun(events, session)
{
    public const byte Standby = 2, Playing = 3, PlayEnd = 4;
    public const byte MonsterKill = 1, DoorStandby = 2, DoorKill = 3, BossKill = 4, StatueKill = 5, DeliverWeapon = 6, WeaponDelivered = 7, Complete = 8;
    public const uint NoCarrier = 0xFFFFFFFF;
    public const byte WeaponKind = 0, PickUpDistance = 3;
    /// <summary>
    /// Measured on the run's own clock. WeaponWaitSeconds is only the default here: Play reads the
    /// value from Events, which can be set differently.
    /// </summary>
    public const float StartSeconds = 8f, WeaponWaitSeconds = 60f, CarrySeconds = 8f;
    public const int Wolves = 6;

    /// <summary>Where the weapon falls when the statue breaks: at the plinth's foot, on the courtyard's side.</summary>
    public const float WeaponX = InstancedMaps.StatueX + 2.5f, WeaponZ = InstancedMaps.StatueZ;
    public const uint RunSeconds = 300;
    public const long ExperienceReward = 1_250_000, DramReward = 48_500;
    public const int PointsReward = 320;

    /// <summary>
    /// Zero, the initial value, is the wait before the wolves and has no constant of its own.
    /// </summary>
    byte _subState;
    /// <summary>
    /// Run time at which the current stage began or, once the weapon is taken, at which the carry
    /// began.
    /// </summary>
    float _stageAt;
    uint _carrier = NoCarrier;

    public override byte EventId => 0;
    public override ushort Map => InstancedMaps.Castle;
    protected override (float X, float Z) Arrival => (InstancedMaps.CastleX, InstancedMaps.CastleZ);

    public byte SubState => _subState;
    public uint Carrier => _carrier;

    protected override void Start()
    {
        StandIn("Ser Kael", 1, InstancedMaps.CastleX + 3f, InstancedMaps.CastleZ - 4f);
        StandIn("Mira", 2, InstancedMaps.CastleX + 3f, InstancedMaps.CastleZ + 4f);
        Announce(1, (uint)StartSeconds);
        SendState(Standby);
    }

    void Stage(byte subState, float seconds)
    {
        _subState = subState;
        _stageAt = seconds;
        SendState(Playing, subState);
    }

    protected override void Play(float seconds)
    {
        // Taken before the switch, so a stage entered in this call is first timed on a later one.
        float inStage = seconds - _stageAt;
        switch (_subState)
        {
            case 0 when seconds >= StartSeconds:
                Spawn(Sandbox.Content.SampleMonsters.Wolf, InstancedMaps.CastleX + 2f, InstancedMaps.CastleZ + 7f, 4f, Wolves, 5, 300);
                Timer(RunSeconds);
                Stage(MonsterKill, seconds);
                Notify(InstancedTexts.NoticeStarted, (int)RunSeconds);
                Counter(0, Wolves);
                break;
            // Ends on an empty Living, so the wolves must be spawned in the same call that enters
            // this stage; otherwise the next call would skip the fight.
            case MonsterKill when !Living.Any():
                Stage(DoorStandby, seconds);
                // The fallen bridge opens the gap for walkers.
                World.Travel.ChangeCells(Map, TileType.NotWalk, false, InstancedMaps.MoatX1, InstancedMaps.GapZ1, InstancedMaps.MoatX2, InstancedMaps.GapZ2);
                // The same rectangle carries both tile flags, so both are cleared; lifting NotWalk
                // alone would leave the cells marked as holes.
                World.Travel.ChangeCells(Map, TileType.Hole, false, InstancedMaps.MoatX1, InstancedMaps.GapZ1, InstancedMaps.MoatX2, InstancedMaps.GapZ2);
                break;
            case DoorStandby when inStage >= 6f:
                Stage(DoorKill, seconds);
                // Opposite offsets of 3 keep the two from heading for the same spot.
                foreach (var standIn in StandIns)
                    Move(standIn, InstancedMaps.MoatX1 - 8f, InstancedMaps.CastleZ + (standIn == StandIns[0] ? -3f : 3f));
                break;
            case DoorKill when inStage >= 8f:
                Stage(BossKill, seconds);
                Spawn(Sandbox.Content.SampleMonsters.DireWolf, InstancedMaps.StatueX + 8f, InstancedMaps.StatueZ, 2f, 1, 20, 1500, boss: true);
                Counter(0, 1);
                break;
            case BossKill when !Living.Any():
                Stage(StatueKill, seconds);
                break;
            case StatueKill when inStage >= 6f:
                Stage(DeliverWeapon, seconds);
                Weapon();
                Message(5, "");
                break;
            // With the default wait, a weapon that fell at 100 s is taken at 160 s. TakeWeapon
            // resets the stage time, so the next case delivers it at 168 s, 8 s after the pick-up.
            case DeliverWeapon when _carrier == NoCarrier && inStage >= Events.WeaponWaitSeconds:
                TakeWeapon(StandIns[1].Index, StandIns[1].Name, seconds);
                break;
            case DeliverWeapon when _carrier != NoCarrier && inStage >= CarrySeconds:
                Stage(WeaponDelivered, seconds);
                Message(8, NameOf(_carrier));
                break;
            case WeaponDelivered when inStage >= 4f:
                Stage(Complete, seconds);
                break;
            case Complete when inStage >= 2f:
                Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_SCORE).AddUInt8(1).AddInt64(ExperienceReward).AddInt64(DramReward).AddInt32(PointsReward));
                SendState(PlayEnd, Complete);
                Message(9, "");
                End();
                break;
        }
    }

    /// <summary>
    /// The wolf count comes from Living, so the victim must already have left it: with four of six
    /// alive, 2 of 6 is sent.
    /// </summary>
    protected override void MonsterKilled(SimMonster monster, SimUnit killer)
    {
        if (_subState == MonsterKill)
            Counter(Wolves - Living.Count(), Wolves);
        else if (_subState == BossKill)
            Counter(1, 1);
    }

    internal override void Request(ushort code, InPacket packet)
    {
        if (code != PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET || Session.Character is not { } me)
            return;
        // The character's Y is its map z, hence the pairing with WeaponZ.
        float dx = me.X - WeaponX, dz = me.Y - WeaponZ;
        // A little slack for the walk still on its way when the button was pressed.
        bool near = MathF.Sqrt(dx * dx + dz * dz) <= PickUpDistance + 1f;
        // Wrong stage, weapon already carried and too far away all get the same answer, 2; the
        // carrier check lets the first taker keep it.
        if (_subState != DeliverWeapon || _carrier != NoCarrier || !near)
        {
            Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET).AddUInt8(2));
            return;
        }
        Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_WEAPON_GET).AddUInt8(1));
        TakeWeapon(Session.Index, me.Name, Seconds);
    }

    /// <summary>
    /// Keeps the sub-state and moves only its start time, which must be on the same clock as Play's
    /// seconds.
    /// </summary>
    void TakeWeapon(uint carrier, string name, float seconds)
    {
        _carrier = carrier;
        _stageAt = seconds;
        Weapon();
        Message(4, name);
    }

    /// <summary>
    /// Sent when the weapon falls, with NoCarrier, and again when it is taken, with the carrier's
    /// index; the position stays the same.
    /// </summary>
    void Weapon() => Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_WEAPON).AddUInt32(_carrier).AddUInt8(WeaponKind)
        .AddFloat(WeaponX).AddFloat(WeaponZ).AddUInt8(PickUpDistance));

    void Counter(int count, int total) => Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_MONSTER).AddInt32(count).AddInt32(total));

    void Message(byte kind, string name) => Send(OutPacket.Create(PacketCode.EVENT_REZIV_IZAZER_MESSAGE).AddUInt8(kind).AddString(name));

    string NameOf(uint index) => index == Session.Index ? Session.Character?.Name ?? "" : StandIns.FirstOrDefault(s => s.Index == index)?.Name ?? "";
}
