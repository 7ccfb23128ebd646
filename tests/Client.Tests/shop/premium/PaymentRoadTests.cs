/*
 * Drives the shop and currency windows of a client that has entered the Sandbox world, checking
 * what the client shows against what the server received or holds. The two world tests each enter
 * their own world and move it on with RunUntil, because an answer shows only after the world has
 * been stepped. A purchase passes from the chosen row through PaymentManager to a confirmation
 * pop-up, then to a page address that the test fetches itself in place of a browser. The address
 * format is also checked alone, with no world running.
 */
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine.UI;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>Buying premium currency: the shop's buy button lists the offers, a choice asks for a
/// transaction, the confirmed page opens in the browser, and paying there credits the balance the
/// server then sends; a stray or second answer opens nothing.</summary>
public sealed class PaymentRoadTests
{
    /// <summary>
    /// Hands a packet built here straight to the client's receiver, so a test can present an answer
    /// that no request to the Sandbox led to.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    [Fact]
    public async Task The_payment_page_opened_after_the_confirmation_credits_the_balance_once()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        // Watching starts before any offer is chosen, so the single page expected later covers the
        // whole purchase.
        var pages = LoginRoad.WatchPages();
        var shop = road.Find<UIInGameShop>()!;
        var payment = road.Find<UIPayment>()!;
        var manager = road.Find<PaymentManager>()!;
        shop.Window.Show();
        road.RunUntil(() => shop.BuyCurrencyShown && shop.Balance == "5.000", what: "the shop did not show the balance");

        road.ClickOn(road.Find<UIInGameShop>()!.BuyCurrencyButton);
        road.RunUntil(() => payment.ShownRows.Count() == 3, what: "the offers did not show");
        var chest = payment.ShownRows.Last();
        Assert.Equal(("Chest", "9.99 €", ""), (chest.Name.Value, chest.Price.Value, chest.Bonus.Value));
        // The server's colour frames the chest alone; no offer without the bonus.
        Assert.Equal([false, false, true], payment.ShownRows.Select(r => r.Frame.GameObject.ActiveSelf));
        Assert.Equal(Engine.Color.TryParseHex("#FFD24A", out var gold) ? gold : default, chest.Frame.Color);
        Assert.False(chest.Offer.ActiveSelf || chest.OldPrice.GameObject.ActiveSelf);

        // A transaction answer nobody asked for opens nothing.
        Feed(OutPacket.Create(PacketCode.PAYMENT_CREATE_TRANSACTION).AddUInt8(0).AddString("T-stray").AddUInt32(0));
        // That nothing happens cannot be waited for with a condition, so time is moved on to give
        // a wrong pop-up the chance to appear.
        road.Advance(0.3);
        Assert.Empty(road.PopUps);

        chest.Button.Press();
        chest.Button.Press(); // a second choice while the first waits sends nothing
        road.RunUntil(() => road.PopUps.Count == 1, what: "the page was not offered");
        // Both presses came before the world was stepped, so the second met a request still
        // unanswered; the server's count shows that only one was sent.
        Assert.Single(road.Sandbox.Host.Game.ReceivedOf(PacketCode.PAYMENT_CREATE_TRANSACTION));
        Assert.Equal("The payment page opens in your browser. Continue?", road.AnswerPopUp(true));
        var address = Assert.Single(pages);
        // The path holds the package id, 3, then the coupon's place, which reads "empty" when none
        // was given.
        Assert.StartsWith(road.Sandbox.Host.HttpUrl + "/pay/3/empty?account_id=", address);
        Assert.Contains("&isMobile=1&promotion_id=0", address);
        // The wait ends once the page has been handed over; the payment itself is made only below.
        Assert.False(manager.InProgress);

        using var http = new HttpClient();
        Assert.Equal("paid", await http.GetStringAsync(address + "&pay=1&direct=1"));
        // 5.000 becomes 6.200, a credit of 1200.
        road.RunUntil(() => shop.Balance == "6.200", what: "the credited balance did not arrive");
        // The page completes its transaction once.
        Assert.Equal("There is no payment waiting for this package.", await (await http.GetAsync(address + "&pay=1&direct=1")).Content.ReadAsStringAsync());
        // Read from the server after the second attempt: a repeated credit would make it 7400,
        // which the client's label might not show yet.
        Assert.Equal(6200, road.Read(() => road.Sandbox.World.PremiumShop.Of(road.SampleCharacter()).Balance));
    }

    [Fact]
    public async Task Every_offer_gets_a_row_and_closing_the_shop_closes_the_currency_window_with_it()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var payment = road.Find<UIPayment>()!;
        // Eleven offers, against the three of the test above, so the rows must follow the server's
        // list.
        var offers = Enumerable.Range(1, 11).Select(i => new SarvianOffer((uint)i, "Offer " + i, "1.00 €", 100 * i, 0, "1.00 €")).ToArray();
        road.Read(() => road.Sandbox.World.PremiumShop.Payments.Offers = offers);
        shop.Window.Show();
        road.RunUntil(() => shop.BuyCurrencyShown && shop.ShownGroups.Any() && !shop.SpinnerShown, what: "the shop did not open");
        // The help page follows the group: the first group is chosen as the shop opens.
        var groups = shop.ShownGroups.ToList();
        // Help parts are numbered one above the group's id, so group 4 would show part 5.
        Assert.Equal(groups[0].Id + 1, shop.HelpPartId);
        road.ClickOn(groups[1].Button);
        road.RunUntil(() => shop.HelpPartId == groups[1].Id + 1 && !shop.SpinnerShown, what: "the help page did not follow the group");

        // Changing the group can take the buy button away for a while, so it is awaited again
        // before the click.
        road.RunUntil(() => shop.BuyCurrencyShown, what: "the buy button did not come back");
        road.ClickOn(shop.BuyCurrencyButton);
        road.RunUntil(() => payment.ShownRows.Count() == offers.Length, what: "not every offer got a row");
        Assert.Equal(offers.Select(o => o.Name), payment.ShownRows.Select(r => r.Name.Value));

        // Picking a way to pay names it on the payment-method channel; the one already on names nothing again.
        var picked = new List<int>();
        // Taken from the first method but expected to carry the second one's id, so this also
        // requires the methods to share one channel.
        var channel = payment.PaymentMethods[0]._selectEvent;
        channel.OnEventRaised += picked.Add;
        UISystem.For(road.Host.Runtime).Refresh();
        road.Click(payment.PaymentMethods[1].Toggle.GameObject.GetComponent<RectTransform>()!);
        road.Click(payment.PaymentMethods[1].Toggle.GameObject.GetComponent<RectTransform>()!);
        // Two clicks leave one entry, since the second finds the method already on.
        Assert.Equal([payment.PaymentMethods[1].Id], picked);
        Assert.Equal(payment.PaymentMethods[1].Id, payment.SelectedPaymentMethod);
        Assert.False(payment.PaymentMethods[0].Toggle.IsOn);
        channel.OnEventRaised -= picked.Add;

        shop.Window.Hide();
        road.RunUntil(() => !payment.Window.IsOpen, what: "the currency window stayed after the shop closed");
        Assert.Empty(payment.ShownRows);
    }

    [Fact]
    public void A_coupon_goes_into_the_page_address_escaped_and_none_reads_empty()
    {
        // The space becomes %20 and the slash %2F; a bare slash would split the coupon into two
        // path segments.
        string address = PaymentManager.PageAddress("http://pay.example/p", 7, "A B/C", 5);
        Assert.StartsWith("http://pay.example/p/7/A%20B%2FC?account_id=", address);
        Assert.EndsWith("&isMobile=1&promotion_id=5", address);
        Assert.StartsWith("http://pay.example/p/7/empty?account_id=", PaymentManager.PageAddress("http://pay.example/p", 7, "", 0));
    }
}
