/*
 * Scripts two events on one map, with the simulacrum flag choosing between them. The base class
 * calls Start on arrival and then Play on its ticks, with the script seconds since the run began.
 * Play opens the fight and sends the waves; from there the simulacrum runs on Panel, which also
 * judges its result, while the pit goes on to Finish or is cut short by OwnKilled. Each ending
 * calls End, after which the base class stops calling Play.
 */
using Client.Net;
using Sandbox.Content;
using Sandbox.Content.Models;
using Sandbox.World.Sim;

namespace Sandbox.World.Instanced;

/// <summary>
/// The ember pit, and the simulacrum on the same pit. The pit sends waves of monsters at the character
/// and its stand-in companions and ranks them by their kills at the end (a character that falls fails
/// the run). The simulacrum counts down on the HUD's panel: the enemies left, how far they have come,
/// where the players and the boss stand on the track, and its result.
/// </summary>
public sealed class EmberPitRun(SandboxInstancedEvents events, WorldSession session, bool simulacrum) : InstancedRun(events, session)
{
    public const byte Standby = 2, Playing = 3, PlayEnd = 4;
    public const float StartSeconds = 8f, EndSeconds = 95f, BossSeconds = 50f;
    /// <summary>
    /// Counted from the start of the run and in rising order. The first equals StartSeconds, so
    /// that wave comes on the tick the fight opens.
    /// </summary>
    public static readonly float[] Waves = [8f, 33f, 58f];
    public const int WaveSize = 4, ScorePerKill = 150;
    public const uint SimulacrumSeconds = 120;
    public const byte SimulacrumCounting = 2, SimulacrumCleared = 3, SimulacrumOver = 4;

    /// <summary>
    /// Waves sent so far, which is also the index of the next one.
    /// </summary>
    int _wave;
    bool _playing, _boss;
    float _lastPanel = -1f;

    public bool IsSimulacrum => simulacrum;
    public override byte EventId => (byte)(simulacrum ? 3 : 1);
    public override ushort Map => InstancedMaps.Pit;
    protected override (float X, float Z) Arrival => (InstancedMaps.PitX, InstancedMaps.PitZ);

    protected override void Start()
    {
        StandIn("Ashka", 2, InstancedMaps.PitX - 4f, InstancedMaps.PitZ + 3f);
        StandIn("Doran", 0, InstancedMaps.PitX + 4f, InstancedMaps.PitZ + 3f);
        // The simulacrum skips this message and the upper timer, as its countdown goes out with
        // its own state packet.
        if (!simulacrum)
            Announce(3, (uint)StartSeconds);
        SendState(Standby);
    }

    protected override void Play(float seconds)
    {
        if (!_playing && seconds >= StartSeconds)
        {
            _playing = true;
            // The pit's timer shows 87 seconds, from 8 to 95.
            if (!simulacrum)
                Timer((uint)(EndSeconds - StartSeconds));
            SendState(Playing);
            if (simulacrum)
                Send(OutPacket.Create(PacketCode.SIMULACRUM_STATE).AddUInt8(SimulacrumCounting).AddUInt32(SimulacrumSeconds));
            else
                Notify(InstancedTexts.NoticeStarted, (int)(EndSeconds - StartSeconds));
        }
        if (!_playing)
            return;
        // Sends at most one wave a tick; if script time jumps past two, the second follows on the
        // next tick.
        if (_wave < Waves.Length && seconds >= Waves[_wave])
        {
            _wave++;
            // The count has already gone up, so waves 1 and 3 are spiders and wave 2 is wolves.
            Spawn(_wave % 2 == 1 ? SampleMonsters.Spider : SampleMonsters.Wolf, InstancedMaps.PitX, InstancedMaps.PitZ - 8f, 5f, WaveSize, 10, 450);
        }
        if (simulacrum)
            Panel(seconds);
        else if (seconds >= EndSeconds)
            Finish();
    }

    void Panel(float seconds)
    {
        if (!_boss && seconds >= BossSeconds)
        {
            _boss = true;
            Spawn(SampleMonsters.GiantSpider, InstancedMaps.PitX, InstancedMaps.PitZ - 10f, 1f, 1, 18, 1800, boss: true);
        }
        // The panel goes out once per script second. The check for the end sits behind this too,
        // so a clear can be noticed up to a second late.
        if (seconds - _lastPanel < 1f)
            return;
        _lastPanel = seconds;
        float played = seconds - StartSeconds;
        // At script second 68, 60 of the 120 seconds are played and progress is 50.
        byte progress = (byte)Math.Clamp(played / SimulacrumSeconds * 100f, 0f, 100f);
        Send(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_COUNT).AddUInt8((byte)Math.Min(255, Living.Count())));
        Send(OutPacket.Create(PacketCode.SIMULACRUM_ENEMIES_POSITION).AddUInt8(progress));
        var players = OutPacket.Create(PacketCode.SIMULACRUM_PLAYERS_POSITION);
        foreach (var unit in new[] { Session.Index }.Concat(StandIns.Select(s => s.Index)))
            players.AddUInt8((byte)Math.Clamp(20 + Kills.GetValueOrDefault(unit) * 12, 0, 100));
        Send(players);
        var boss = Monsters.FirstOrDefault(m => m.Spawn.Boss);
        // The boss is shown ten points ahead of progress, or as 255 when none is alive.
        Send(OutPacket.Create(PacketCode.SIMULACRUM_BOSS_POSITION).AddUInt8(boss is { IsAlive: true } ? (byte)Math.Min(100, progress + 10) : (byte)255));
        // An empty pit between waves doesn't count as cleared: all three waves and the boss must
        // have been sent first.
        bool cleared = _wave == Waves.Length && _boss && !Living.Any();
        if (cleared || played >= SimulacrumSeconds)
        {
            Send(OutPacket.Create(PacketCode.SIMULACRUM_RESULT).AddUInt8(cleared ? (byte)0 : (byte)2));
            Send(OutPacket.Create(PacketCode.SIMULACRUM_STATE).AddUInt8(cleared ? SimulacrumCleared : SimulacrumOver));
            SendState(PlayEnd);
            End();
        }
    }

    /// <summary>The ranking by kills: the players in score order, then the character's own line.</summary>
    public IReadOnlyList<(string Name, int Score, long Experience, long Dram, uint Index)> Ranking()
    {
        var players = new List<(string Name, uint Index)> { (Session.Character?.Name ?? "", Session.Index) };
        players.AddRange(StandIns.Select(s => (s.Name, s.Index)));
        // Three kills score 500 and earn 9,000,400,000 experience. Equal scores are ordered by
        // index.
        return [.. players.Select(p => (p.Name, Score: Kills.GetValueOrDefault(p.Index) * ScorePerKill + 50, Experience: 400_000L + Kills.GetValueOrDefault(p.Index) * 3_000_000_000L, Dram: 12_000L, p.Index))
            .OrderByDescending(p => p.Score).ThenBy(p => p.Index)];
    }

    void Finish()
    {
        var ranking = Ranking();
        // Always found, since Ranking puts the character in its list.
        int own = ranking.ToList().FindIndex(r => r.Index == Session.Index);
        var packet = OutPacket.Create(PacketCode.EVENT_EMBER_PIT_RANKING).AddUInt8((byte)own).AddUInt8((byte)ranking.Count);
        foreach (var entry in ranking.Append(ranking[own]))
            packet.AddString(entry.Name).AddInt32(entry.Score).AddInt64(entry.Experience).AddInt64(entry.Dram);
        Send(packet);
        SendState(PlayEnd);
        End();
    }

    protected override void OwnKilled()
    {
        // A fall doesn't end the simulacrum, which runs on until it is cleared or out of time.
        if (simulacrum)
            return;
        Send(OutPacket.Create(PacketCode.EVENT_EMBER_PIT_FAIL));
        SendState(PlayEnd);
        End();
    }
}
