using System.Buffers.Binary;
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
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;

namespace Client.Tests.Hostile;

/// <summary>
/// Lists a hostile game server fills, with the world loaded and the windows that show them open:
/// a count or a body far past what a window shows keeps the window's most, and what a server
/// keeps sending under new keys stays flat.
/// </summary>
public sealed class HostileListTests
{
    const int Body = 60_000;

    static void Feed(ushort code, byte[] body) => PacketReceiver.ReceivePacket(new InPacket(code, body));

    /// <summary><paramref name="head"/>, then <paramref name="entry"/> (given its number) again and
    /// again up to <see cref="Body"/> bytes.</summary>
    static byte[] Repeated(byte[] head, Func<int, byte[]> entry)
    {
        var body = new List<byte>(Body + 64);
        body.AddRange(head);
        for (int i = 0; body.Count < Body; i++)
            body.AddRange(entry(i));
        return [.. body.Take(Body)];
    }

    static byte[] Le16(int v) { var b = new byte[2]; BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)v); return b; }
    static byte[] Le32(int v) { var b = new byte[4]; BinaryPrimitives.WriteInt32LittleEndian(b, v); return b; }
    static byte[] F(float v) => BitConverter.GetBytes(v);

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
        Assert.Equal(InventoryManager.MaxCurrencies, InventoryManager.Instance!.Currencies.Count);

        // 210: the count byte says 255 and the 14-byte body holds no entry; then 255 whole entries.
        var pit = road.Find<UIEmberPit>()!;
        Feed(PacketCode.EVENT_EMBER_PIT_RANKING, Convert.FromHexString("00FFFFFFFF000000015711A66F43"));
        Assert.Empty(pit.Rows);
        Feed(PacketCode.EVENT_EMBER_PIT_RANKING, Repeated([0, 255], i => [(byte)'P', 0, .. Le32(i), .. new byte[16]]));
        Assert.Equal(UIEmberPit.MaxLines, pit.Rows.Count());

        // 180: materials every 6 bytes after the rate and points.
        var upgrade = road.Find<UIItemUpgrade>()!;
        Feed(PacketCode.ITEM_SEED_SPHERE_UPGRADE_REQUIREMENTS, Repeated([0, 50, .. Le32(0), 0], i => [.. Le16(14), .. Le32(1)]));
        Assert.InRange(upgrade.Materials.Count, 0, UIItemUpgrade.MaxMaterials);

        // 396: settings of 2^31 - 1 and 0 in turn keep every pool at most its bound.
        for (int i = 0; i < 50; i++)
            Feed(PacketCode.DAMAGE_SETTING, Le32(i % 2 == 0 ? int.MaxValue : 0));
        Feed(PacketCode.DAMAGE_SETTING, Le32(int.MaxValue));
        var digits = PoolManager.Exist(DamageMeldra.Key)!;
        Assert.Equal(DamageMeldra.MaxPoolCount, digits.MaxCount);
        Assert.InRange(digits.PoolList.Count, 1, DamageMeldra.MaxPoolCount);
    }
}
