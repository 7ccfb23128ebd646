/*
 * Measures the shop's windows by their world rectangles once the real client has laid them out.
 * The test opens the shop, makes the shop box button appear, refreshes the UI and checks the bar;
 * then it opens a package window, refreshes again and checks its buttons. The refresh has to come
 * before each measurement, or the rectangles may be out of date.
 */
using Client.Net;
using Client.Shop;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine;
using Engine.UI;

namespace Client.Tests.Shop.Premium;

/// <summary>The shop's windows as laid out on screen: every button of the balance bar inside the shop,
/// the package window's four buttons apart, and the cart and the shop box hiding the page under them.</summary>
public sealed class ShopLayoutTests
{
    static Rect RectOf(Component c) => c.GameObject.GetComponent<RectTransform>()!.WorldRect;

    /// <summary>
    /// Searches inactive objects as well and takes the first match, so a hidden element is still
    /// measured, while a missing name throws.
    /// </summary>
    static Rect Named(Component root, string name) => root.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
        .First(r => r.GameObject.Name == name).WorldRect;

    /// <summary>
    /// Allows half a unit on each side for rounding: against an outer right edge of 800, 800.4
    /// passes and 800.6 fails.
    /// </summary>
    static bool Inside(Rect inner, Rect outer) =>
        inner.XMin >= outer.XMin - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMin >= outer.YMin - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public async Task The_shop_bar_stays_inside_the_shop_the_package_buttons_lie_apart_and_the_panels_hide_the_page()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var single = road.Find<UIInGameShopPackageSingle>()!;
        shop.Window.Show();
        road.RunUntil(() => shop.ShownRows.Count() == 8 && !shop.SpinnerShown, what: "the page did not show");
        // The shop box button appears once the server reports something in the box, so a count of
        // one is fed to bring it into the bar.
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_COUNT_UPDATE).AddInt32(1)));
        road.RunUntil(() => shop.InventoryButtonShown);
        UISystem.For(road.Host.Runtime).Refresh();
        var window = RectOf(shop.Window);
        foreach (var name in new[] { "BalanceLabel", "BuyCurrency", "Pending", "Cart", "ShopInventory", "Group 0", "Group 1" })
            Assert.True(Inside(Named(shop.Window, name), window), $"{name} ({Named(shop.Window, name)}) sticks out of the shop ({window})");

        road.ClickOn(shop.ShownRows.First().Button);
        road.RunUntil(() => single.Window.IsOpen, what: "the package window did not open");
        UISystem.For(road.Host.Runtime).Refresh();
        var buttons = new[] { "WishList", "Favourite", "AddToCart", "Purchase" }.Select(n => (Name: n, Rect: Named(single.Window, n))).ToList();
        foreach (var (name, rect) in buttons)
            Assert.True(Inside(rect, RectOf(single.Window)), $"{name} sticks out of the package window");
        // Compares each pair once: four buttons give six pairs.
        for (int i = 0; i < buttons.Count; i++)
            for (int j = i + 1; j < buttons.Count; j++)
                Assert.False(buttons[i].Rect.Overlaps(buttons[j].Rect), $"{buttons[i].Name} lies over {buttons[j].Name}");

        // The cart and the shop box lie over the page: a solid backdrop fills each, so no text shows through.
        foreach (var panel in new[] { shop.CartWidgets.CartWindow, shop.CartWidgets.InventoryWindow })
        {
            var backdrop = panel.Transform.Find("Backdrop")!.GameObject.GetComponent<Image>()!;
            Assert.Equal(1f, backdrop.Color.A);
            // As the first sibling, the backdrop is drawn before the panel's other children and so
            // lies behind them.
            Assert.Equal(0, backdrop.GameObject.Transform.SiblingIndex);
        }
    }
}
