using System.Buffers.Binary;
using System.Numerics;
using Client.Auction;
using Client.Combat;
using Client.Core;
using Client.Crafting;
using Client.Events.Activities;
using Client.Events.Siege;
using Client.Hud;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Net;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using static HostileBodies.BodyBytes;

namespace Client.Tests.Hostile;

/// <summary>
/// Lists a hostile game server fills, with the world loaded and the windows that show them open:
/// a count or a body far past what a window shows keeps the window's most, and what a server
/// keeps sending under new keys stays flat. They read the process's heap, so they run alone.
/// </summary>
[Collection(ProcessWideCollection.Name)]
public sealed class HostileListTests
{
    static void Feed(ushort code, byte[] body) => PacketReceiver.ReceivePacket(new InPacket(code, body));

    static T Open<T>(LoginRoad road, Func<T, UIWindow> window) where T : class
    {
        var component = road.Find<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");
        if (!window(component).IsOpen)
            window(component).Show();
        road.Host.Step();
        return component;
    }

    [Fact]
    public async Task A_count_or_a_body_far_past_a_window_keeps_the_windows_most()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var at = ViewportManager.Me!.Transform.Position;

        // 631, the gates tab: 255 groups of 255 structures announced, a 60 KB body of them.
        var ark = road.Find<UiCastleSiegeArk>()!;
        Feed(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN, []);
        road.Host.Step();
        Assert.True(ark.Window.IsOpen);
        Feed(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN, Repeated([UiCastleSiegeArk.GatesTab, 255], g => [(byte)g, 255, .. Enumerable.Repeat((byte)1, 255 * 4)]));
        var groups = ark.Gates.Parts.GroupContent.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.InRange(groups.Count, 1, ArkStructureKind.MaxGroups);
        Assert.All(groups, g => Assert.InRange(g.Children.Count(c => c.GameObject.ActiveSelf), 1, ArkStructureKind.MaxPerGroup));

        // 328: an item gift every 9 bytes after the message id.
        var welcome = road.Find<UIWelcomePackage>()!;
        Feed(PacketCode.WELCOME_PACKAGE, Repeated(Le32(0), i => [0, .. Le16(1 + i % 30), .. Le32(60), .. Le16(3)]));
        Assert.Equal(UIWelcomePackage.MaxGifts, welcome.Gifts.Count);

        // 324: a skill every 9 bytes, every id new.
        var trainer = Open<UIClassTrainer>(road, t => t.Window);
        Feed(PacketCode.SKILL_LEARN_LIST, Repeated([], i => [.. Le16(i + 1), .. Le16(14), .. Le32(100), 1]));
        Assert.Equal(UIClassTrainer.MaxSkills, trainer.Rows.Count);

        // 346: a gate every 20 bytes, every id new, all at the own unit.
        Feed(PacketCode.GATE_LIST, Repeated([], i => [.. Le16(i + 1), .. Le16(WorldManager.World), 0, 0, 0, .. F(at.X), .. F(at.Z), .. F(0), 1]));
        Assert.Equal(GateManager.MaxGates, GateManager.GateList.Count);

        // 382: a marker every 13 bytes.
        var map = Open<UIMap>(road, m => m._window);
        Feed(PacketCode.MINIMAP, Repeated([], i => [.. F(i % 256), .. F(i / 256), 1, .. Le32(1)]));
        Assert.Equal(MiniMapManager.MaxMarkers, map.Markers.Count(m => m.Type == UIMap.DataKind));

        // 162: a currency every 6 bytes.
        var house = Open<UIAuctionHouse>(road, h => h.Window);
        Feed(PacketCode.AUCTION_HOUSE_CURRENCY_LIST, Repeated([], i => [.. Le16(i + 1), .. Le32(5)]));
        Assert.Equal(UIAuctionHouse.MaxCurrencies, house.Currencies.Count);

        // 473: 2^31 - 1 currencies announced, a 60 KB body of them.
        var inspected = road.Find<UiCharacterAHCurrency>()!;
        var gate = (CharacterDetailGate)typeof(CharacterAHTab).GetField("_gate", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(inspected)!;
        gate.Requested();
        gate.Answered(true);
        Feed(PacketCode.CHARACTER_ACTION_HOUSE_INFO_CURRENCY, Repeated(Le32(int.MaxValue), i => [.. Le16(i + 1), .. Le32(9), .. Le32(0)]));
        Assert.Equal(UiCharacterAHCurrency.MaxRows, inspected.Rows.Count);

        // 490: 255 currencies announced and there.
        Feed(PacketCode.CURRENCY_LIST, Repeated([255], i => [.. Le16(i + 1), .. Le32(7), .. Le32(0), .. Le32(0), .. Le32(0)]));
        Assert.Equal(InventoryManager.MaxCurrencies, InventoryManager.Instance.Currencies.Count);

        // 210: the count byte says 255 and the 14-byte body holds no entry; then 255 whole entries.
        var pit = road.Find<UIEmberPit>()!;
        Feed(PacketCode.EVENT_EMBER_PIT_RANKING, Convert.FromHexString("00FFFFFFFF000000015711A66F43"));
        Assert.Empty(pit.Rows);
        Feed(PacketCode.EVENT_EMBER_PIT_RANKING, Repeated([0, 255], i => [(byte)'P', 0, .. Le32(i), .. new byte[16]]));
        Assert.Equal(UIEmberPit.MaxLines, pit.Rows.Count());

        // 180: materials every 6 bytes after the rate and points.
        var upgrade = road.Find<UIItemUpgrade>()!;
        Feed(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS, Repeated([0, 50, .. Le32(0), 0], i => [.. Le16(14), .. Le32(1)]));
        Assert.Equal(UIItemUpgrade.MaxMaterials, upgrade.Materials.Count);

        // 396: settings of 2^31 - 1 and 0 in turn keep every pool at most its bound.
        for (int i = 0; i < 50; i++)
            Feed(PacketCode.DAMAGE_SETTING, Le32(i % 2 == 0 ? int.MaxValue : 0));
        Feed(PacketCode.DAMAGE_SETTING, Le32(int.MaxValue));
        var digits = PoolManager.Exist(DamageMeldra.Key)!;
        Assert.Equal(DamageMeldra.MaxPoolCount, digits.MaxCount);
        Assert.InRange(digits.PoolList.Count, 1, DamageMeldra.MaxPoolCount);
    }

    // The commonest objects by parent and name, for a failure to say what grew.
    static string Commonest(LoginRoad road)
    {
        var all = (HashSet<Engine.GameObject>)typeof(Engine.ObjectRegistry).GetField("_objects",
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(road.Host.Runtime.Objects)!;
        return string.Join(", ", all.GroupBy(o => (o.Transform.Parent?.GameObject.Name ?? "-") + "/" + o.Name)
            .OrderByDescending(g => g.Count()).Take(6).Select(g => $"{g.Key} x{g.Count()}"));
    }

    static long Managed()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(true);
    }

    /// <summary>What a hostile server sends again and again, input by input.</summary>
    public static TheoryData<string> Floods() => [.. FloodBodies.Keys];

    static readonly Dictionary<string, (ushort Code, Func<int, Vector3, byte[]> Body)> FloodBodies = new()
    {
        // A single-area update under a new index each time.
        ["370 new mining areas"] = (PacketCode.MINING_ZONE, (i, at) => [0, .. Le16(i + 1), 1, .. F(at.X + i % 7), .. F(at.Z), 0]),
        // A whole list naming one area twice, the area changing each time.
        ["370 mining lists naming an area twice"] = (PacketCode.MINING_ZONE, (i, at) =>
            [1, .. Le16(i % 50 + 1), 1, .. F(at.X), .. F(at.Z), 0, .. Le16(i % 50 + 1), 1, .. F(at.X + 1), .. F(at.Z), 0]),
        // The same two members again and again, then members under new indices.
        ["383 two party members"] = (PacketCode.MINIMAP_PARTY, (i, at) => [.. Le32(0x6000_0001), (byte)'A', 0, .. F(at.X), .. F(at.Z), .. Le32(0x6000_0002), (byte)'B', 0, .. F(at.X + 1), .. F(at.Z)]),
        ["383 new party members"] = (PacketCode.MINIMAP_PARTY, (i, at) => [.. Le32(0x6000_0000 + i), (byte)'C', 0, .. F(at.X), .. F(at.Z)]),
        // One obelisk on this map with three pedestals, its zone changing.
        ["268 obelisks"] = (PacketCode.DADO_WAR_OBELISK_DATA, (i, at) => [(byte)(i % 5), .. Le16(WorldManager.World), 0, 1, .. Le16(WorldManager.World),
            .. F(at.X), .. F(at.Z), 1, (byte)'G', 0, 3, 0, .. F(at.X), .. F(at.Z), 1, .. F(at.X + 1), .. F(at.Z), 2, .. F(at.X + 2), .. F(at.Z)]),
        // Warnings of the three rings, again and again.
        ["212 ring warnings"] = (PacketCode.EVENT_REZIV_ADODOR_ZONE, (i, at) => [(byte)(i % 3), 0]),
        // A ranking of 20 lines.
        ["210 rankings"] = (PacketCode.EVENT_EMBER_PIT_RANKING, (i, at) => [0, 20, .. Enumerable.Range(0, 21).SelectMany(k => (byte[])[(byte)'P', 0, .. Le32(k), .. new byte[16]])]),
        // Drops under new indices that never go.
        ["27 new drops"] = (PacketCode.VIEWPORT_ITEM, (i, at) => [.. Le32(0x3000_0000 + i), .. F(at.X + i % 9), .. F(at.Z), 0, .. Le16(14), .. new byte[24]]),
        // Players the server adds under new indices and never removes.
        ["25 new players"] = (PacketCode.VIEWPORT_PLAYER, (i, at) => ReadBody(new Sandbox.World.Sim.PlayerRecord { X = at.X + i % 20, Y = at.Z + i / 20 % 20, Name = "P" + i }.Write(0x5000_0000u + (uint)i))),
    };

    static byte[] ReadBody(OutPacket packet) => PacketSinkRecorder.Read(packet).Unread.ToArray();

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task What_a_server_keeps_sending_stays_flat_over_a_thousand_inputs(string flood)
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var (code, body) = FloodBodies[flood];
        var at = ViewportManager.Me!.Transform.Position;
        var objects = road.Host.Runtime.Objects;
        var loader = road.Find<AssetLoader>()!;
        int input = 0;
        void Round()
        {
            for (int k = 0; k < 1000; k++, input++)
            {
                Feed(code, body(input, at));
                if (k % 16 == 15)
                    road.Host.Step();
            }
            // What the inputs asked the loader for is there before anything is counted.
            road.RunUntil(() => loader.QueuedCount == 0 && loader.LoadsRunning == 0, what: "the loads did not end");
            road.Host.Step();
        }

        Round();
        int objectsAfterFirst = objects.Count;
        long bytesAfterFirst = Managed();
        Round();
        int objectGrowth = objects.Count - objectsAfterFirst;
        long byteGrowth = Managed() - bytesAfterFirst;

        Assert.True(objectGrowth <= 64, $"{flood}: {objectGrowth} objects more over the second 1,000 inputs ({Commonest(road)})");
        Assert.True(byteGrowth <= 2 << 20, $"{flood}: {byteGrowth / 1024} KiB more over the second 1,000 inputs");
        Assert.InRange(ViewportManager.Count, 1, ViewportManager.MaxUnits);
    }
}
