using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using Client.Auction;
using Client.Hud;
using Client.Net;
using Client.Shop;
using Client.UI;
using Client.World;

using HostileBodies;
using static HostileBodies.BodyBytes;

namespace Benchmarks.Net;

/// <summary>
/// One packet of a hostile server each, handled in the loaded world with the window it fills open,
/// then the frame that follows it (what it made and threw away is settled there): the worst bodies
/// of up to 60 KB, lists far longer than any window shows or counts the body cannot hold, the own
/// class changed back and forth, and the short bodies the world fuzz found slowest. The
/// <see cref="Frame"/> baseline is the frame alone. Goal: under 16 ms a packet.
/// </summary>
[MemoryDiagnoser]
public class HostilePacketBenchmarks
{

    static readonly Dictionary<string, (ushort Code, Func<byte[]> Body)> Bodies = new()
    {
        ["631 ark gates"] = (PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN, () => Repeated([1, 255], g => [(byte)g, 255, .. Enumerable.Repeat((byte)1, 255 * 4)])),
        ["328 welcome gifts"] = (PacketCode.WELCOME_PACKAGE, () => Repeated(Le32(0), i => [0, .. Le16(1 + i % 30), .. Le32(60), .. Le16(3)])),
        ["324 trainer skills"] = (PacketCode.SKILL_LEARN_LIST, () => Repeated([], i => [.. Le16(i + 1), .. Le16(14), .. Le32(100), 1])),
        ["346 gates"] = (PacketCode.GATE_LIST, () => Repeated([], i => [.. Le16(i + 1), .. Le16(0), 0, 0, 0, .. F(128), .. F(128), .. F(0), 1])),
        ["382 map points"] = (PacketCode.MINIMAP, () => Repeated([], i => [.. F(i % 256), .. F(i / 256), 1, .. Le32(1)])),
        ["180 seed materials"] = (PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS, () => Repeated([0, 50, .. Le32(0), 0], i => [.. Le16(14), .. Le32(1)])),
        ["162 auction currencies"] = (PacketCode.AUCTION_HOUSE_CURRENCY_LIST, () => Repeated([], i => [.. Le16(i + 1), .. Le32(5)])),
        ["473 inspected currencies"] = (PacketCode.CHARACTER_ACTION_HOUSE_INFO_CURRENCY, () => Repeated(Le32(int.MaxValue), i => [.. Le16(i + 1), .. Le32(9), .. Le32(0)])),
        ["490 currencies"] = (PacketCode.CURRENCY_LIST, () => Repeated([255], i => [.. Le16(i + 1), .. Le32(7), .. Le32(0), .. Le32(0), .. Le32(0)])),
        ["210 ranking 14 bytes"] = (PacketCode.EVENT_EMBER_PIT_RANKING, () => Convert.FromHexString("00FFFFFFFF000000015711A66F43")),
        ["210 ranking 255 lines"] = (PacketCode.EVENT_EMBER_PIT_RANKING, () => Repeated([0, 255], i => [(byte)'P', 0, .. Le32(i), .. new byte[16]])),
        ["396 damage setting"] = (PacketCode.DAMAGE_SETTING, () => Le32(int.MaxValue)),
        ["396 damage settings 0 and max in turn"] = (PacketCode.DAMAGE_SETTING, () => Le32(0)),
        ["random 60 KB"] = (0, () => { var b = new byte[Body]; new Random(5).NextBytes(b); return b; }),
        ["437 pet tamer sections"] = (PacketCode.PET_TAMER_OPEN, () => Repeated([0, .. Le32(int.MaxValue)], i => [.. Le32(i), (byte)'S', 0])),
        // The own class, changed back and forth: the windows that follow the class refill.
        ["72 own class 1 and 2 in turn"] = (PacketCode.VIEWPORT_CLASS, () => [.. Le32(OwnIndex), 1, 0]),
        ["497 class quest 1 and 2 in turn"] = (PacketCode.JOB_QUEST_COMPLETE, () => [.. Le32(OwnIndex), 1]),
    };

    const int OwnIndex = 7;

    // The second body of a case that alternates two.
    static readonly Dictionary<string, byte[]> InTurn = new()
    {
        ["396 damage settings 0 and max in turn"] = Le32(int.MaxValue),
        ["72 own class 1 and 2 in turn"] = [.. Le32(OwnIndex), 2, 0],
        ["497 class quest 1 and 2 in turn"] = [.. Le32(OwnIndex), 2],
    };

    static HostilePacketBenchmarks()
    {
        foreach (var (code, hex) in FuzzBodies.Slowest)
            Bodies[$"{code} fuzz's slowest ({hex.Length / 2} B)"] = (code, () => Convert.FromHexString(hex));
    }

    public static IEnumerable<string> Cases => Bodies.Keys;

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    HostileWorld _world = null!;
    InPacket _packet = null!;
    InPacket _other = null!;
    bool _turn;
    ushort[] _codes = [];
    int _next;

    [GlobalSetup]
    public void Setup()
    {
        _world = new HostileWorld();
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN, []));
        foreach (var window in new UIWindow[] { _world.Find<UIClassTrainer>().Window, _world.Find<UIMap>()._window, _world.Find<UIAuctionHouse>().Window })
            window.Show();
        var inspected = _world.Find<UiCharacterAHCurrency>();
        var gate = (CharacterDetailGate)typeof(CharacterAHTab).GetField("_gate", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(inspected)!;
        gate.Requested();
        gate.Answered(true);
        _world.Host.Step();
        var (code, body) = Bodies[Case];
        _packet = new InPacket(code, body());
        _other = new InPacket(code, InTurn.GetValueOrDefault(Case, []));
        // The random body goes to every opcode the named ones are, in turn.
        _codes = code == 0 ? Bodies.Values.Select(b => b.Code).Where(c => c != 0).Distinct().ToArray() : [];
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Baseline = true)]
    public void Frame() => _world.Host.Step();

    [Benchmark]
    public void PacketAndFrame()
    {
        var packet = _packet;
        if (InTurn.ContainsKey(Case) && (_turn = !_turn))
            packet = _other;
        if (_codes.Length > 0)
            packet = new InPacket(_codes[_next++ % _codes.Length], _packet.Unread.Length == 0 ? [] : PacketBody());
        packet.Rewind();
        PacketReceiver.ReceivePacket(packet);
        _world.Host.Step();
    }

    byte[]? _body;

    byte[] PacketBody()
    {
        if (_body is null)
        {
            _packet.Rewind();
            _body = _packet.Unread.ToArray();
        }
        return _body;
    }
}
