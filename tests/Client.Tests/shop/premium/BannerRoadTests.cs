using Client.Net;
using Client.Shop;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>The shop's banner: pictures from the server's addresses shown in turn, addresses that are
/// not web pictures leaving it as it was, and a click opening the currency window's web offers.</summary>
public sealed class BannerRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    // The offer's line, as many lines as it wraps to, inside the window and off the offer's button and the banner.
    static void OfferLineStaysClear(Engine.EngineRuntime runtime, UIInGameShop shop)
    {
        Engine.UI.UISystem.For(runtime).Refresh();
        Engine.Rect Of(string name) => shop.GameObject.GetComponentsInChildren<Engine.UI.RectTransform>().Single(r => r.GameObject.Name == name).WorldRect;
        var line = shop.GameObject.GetComponentsInChildren<Engine.UI.Text>().Single(t => t.GameObject.Name == "Promotion");
        var r = line.RectTransform.WorldRect;
        float scale = r.Width / line.RectTransform.Rect.Width, height = line.PreferredHeight * scale;
        var words = new Engine.Rect(r.XMin, r.Center.Y - height / 2, r.Width, height);
        var panel = Of("Panel");
        Assert.True(words.YMin >= panel.YMin && words.YMax <= panel.YMax, $"the offer's line {words} runs out of the window {panel}");
        Assert.False(words.Overlaps(Of("PromotionButton")), $"the offer's line {words} lies on its button {Of("PromotionButton")}");
        Assert.False(words.Overlaps(Of("Banner")), $"the offer's line {words} lies on the banner {Of("Banner")}");
    }

    [Fact]
    public async Task The_banner_rotates_the_servers_pictures_and_a_click_asks_for_the_web_offers()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var payment = road.Find<UIPayment>()!;
        shop.Window.Show();
        road.RunUntil(() => shop.Banner.Color.A == 1f && shop.Banner.Sprite is not null, what: "the first banner picture did not show");
        Assert.Equal([1, 2], shop.BannerSteps.Select(s => s.Id));
        Assert.Equal("Promotion: 10% more", shop.Promotion);
        OfferLineStaysClear(road.Host.Runtime, shop);
        var first = shop.Banner.Sprite;
        road.RunUntil(() => shop.BannerIndex == 1 && shop.Banner.Sprite != first, 12, "the rotation did not move on");
        road.RunUntil(() => shop.BannerIndex == 0, 12);
        Assert.Same(first, shop.Banner.Sprite); // kept, not fetched again

        // A click asks for the web offers (product type 0, with the bonus) and opens the currency window.
        shop.BannerButton.Press();
        road.RunUntil(() => payment.ShownRows.Count() == 3, what: "the banner did not open the offers");
        var asked = road.Sandbox.Host.Game.ReceivedOf(PacketCode.PAYMENT_PACKAGES_LIST).Last();
        Assert.Equal(0, asked.Body[0]);
        Assert.Equal("+200 bonus", payment.ShownRows.Last().Bonus.Value);
        payment.Window.Hide();

        // Addresses that are not web pictures, and a step for an unknown id: nothing shows, the step is dropped.
        var banner = OutPacket.Create(PacketCode.IN_GAME_SHOP_BANNER).AddBool(true).AddUInt8(2)
            .AddUInt8(1).AddString("file:///etc/passwd").AddUInt8(2).AddString(road.Sandbox.Host.HttpUrl + BannerPictures.Prefix + "text.png")
            .AddUInt8(3).AddUInt8(1).AddFloat(1f).AddUInt8(2).AddFloat(1f).AddUInt8(9).AddFloat(1f);
        Feed(banner);
        Assert.Equal([1, 2], shop.BannerSteps.Select(s => s.Id));
        road.Advance(3);
        road.Host.WaitForBackgroundWork();
        road.Advance(1);
        Assert.All(shop.Banners.Values, b => Assert.Null(b.Sprite));
        // Hidden by the server: a click does nothing.
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_BANNER).AddBool(false));
        Assert.False(shop.Banner.GameObject.ActiveSelf);
        int asks = road.Sandbox.Host.Game.ReceivedOf(PacketCode.PAYMENT_PACKAGES_LIST).Count();
        shop.HandleClickBanner();
        road.Advance(0.5);
        Assert.Equal(asks, road.Sandbox.Host.Game.ReceivedOf(PacketCode.PAYMENT_PACKAGES_LIST).Count());
    }
}
