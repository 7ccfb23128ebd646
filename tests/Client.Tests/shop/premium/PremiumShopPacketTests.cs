/*
 * Checks how the shop window reads packets built by hand, including ones whose counts or lengths
 * are wrong. OpenShop enters the Sandbox world and waits for the server's first page, then each
 * test builds a packet and passes it to Feed, which hands it to PacketReceiver as if the server
 * had sent it. Record and Page build catalogue pages, while box, cart, credit and answer packets
 * are written inline. After a fed page the tests step the host once before they read the rows; the
 * other answers are read directly or after a wait.
 */
using Client.Data;
using Client.Net;
using Client.Shop;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Sandbox.Items;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>The shop window against records the server might send: every optional block, a record cut
/// short, free and ended offers, answers for other packages, answers that come twice and counts that lie.</summary>
public sealed class PremiumShopPacketTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static readonly ushort Potion = CharacterItems.Potion;

    /// <summary>
    /// Writes one catalogue record in wire order: fixed fields, name, optional blocks, a further
    /// string, product count, products. Nothing checks flags against the optional callback, so the
    /// caller must write exactly the blocks the flags announce. The count is cast to a byte, so
    /// products must not exceed 255. Product i gets a stack of 5 + i, which tells the products
    /// apart.
    /// </summary>
    static OutPacket Record(OutPacket p, uint id, int price, ushort flags, Action<OutPacket>? optional = null, int products = 1, int duration = 0)
    {
        p.AddUInt32(id).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(price).AddUInt16(Potion).AddUInt16(flags).AddString("Pack " + id);
        optional?.Invoke(p);
        p.AddString("").AddUInt8((byte)products);
        for (int i = 0; i < products; i++) ItemWriter.Write(p, CharacterItems.Stack(Potion, 5 + i)).AddInt32(duration);
        return p;
    }

    /// <summary>
    /// The header counts the delegates, not complete records, so a delegate that writes only part
    /// of a record still counts as one.
    /// </summary>
    static OutPacket Page(params Action<OutPacket>[] records)
    {
        var p = OutPacket.Create(PacketCode.IN_GAME_SHOP_LIST).AddUInt8(0).AddUInt8(0).AddUInt16((ushort)records.Length).AddInt32(1).AddInt32(1);
        foreach (var r in records) r(p);
        return p;
    }

    /// <summary>
    /// Waiting for the eight rows gets the Sandbox's own page in before a test feeds another. The
    /// caller takes over the road and must dispose of it.
    /// </summary>
    static async Task<(Login.LoginRoad Road, UIInGameShop Shop)> OpenShop()
    {
        var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        shop.Window.Show();
        road.RunUntil(() => shop.ShownRows.Count() == 8 && !shop.SpinnerShown, what: "the page did not show");
        await Task.CompletedTask;
        return (road, shop);
    }

    [Fact]
    public async Task Optional_blocks_are_read_in_wire_order_and_a_record_cut_short_reads_as_empty()
    {
        var (road, shop) = await OpenShop();
        await using var _ = road;
        // Flags 15: amount, discount, limited time, exchange time, then the colour.
        Feed(Page(
            p => Record(p, 7, 999, 15, o => o.AddInt32(3).AddInt32(3).AddUInt8(20).AddInt32(3700).AddInt32(90).AddInt32(55)),
            p => Record(p, 8, 0, 2, o => o.AddUInt8(50).AddInt32(100), products: 2, duration: 86400),
            p => p.AddUInt32(9).AddUInt16(PremiumCatalogue.Sarvian)));
        // The rows are redrawn by the host, so it must step once before they are read.
        road.Host.Step();
        var all = shop.Packages;
        // Flags 15 set all four low bits. The 3700 between the discount and the 90 is the
        // discount's own countdown, checked below through the row's time label.
        Assert.Equal((3, 3, (byte)20, 90, 55), (all[7].Amount, all[7].CurrentAmount, all[7].Discount, all[7].TimeLeft, all[7].ExchangeTime));
        var row = shop.ShownRows.Single(r => r.Data?.Id == 7);
        // 999 less 20 % is 799.2, and the price is rounded up to 800.
        Assert.Equal(("800", "999", "20% OFF"), (row.PriceText, row.OldPriceText, row.DiscountText));
        // All 3 of 3 are used up, so 0 remain and the row is disabled.
        Assert.EndsWith("\n(0 / 3)", row.NameText);
        Assert.False(row.ShownEnabled);
        Assert.Equal(UIInGameShopPackage.DiscountTimeColor, row.TimeColor);
        // The discount's 3700 seconds win over the offer's 90: one hour, one minute and 40
        // seconds, with the seconds left out.
        Assert.Equal("1 hour 1 minute", row.TimeText);
        // Free with a discount: "Free", no currency and no discount labels; two products with one duration.
        var free = shop.ShownRows.Single(r => r.Data?.Id == 8);
        Assert.Equal(("Free", "", ""), (free.PriceText, free.OldPriceText, free.DiscountText));
        Assert.False(free.PriceIconShown);
        Assert.Contains("1 day", free.NameText);
        Assert.Equal(Potion, all[8].GetItem().Id);
        // A record cut short: zero fields, no products, still listed.
        Assert.Empty(all[9].Products);
        // Record 9 ends after its id and one more field, so its price was never sent and reads as
        // 0.
        Assert.Equal(0, all[9].Price);
    }

    /// <summary>
    /// If the reader stopped before the 200th product, the leftover bytes would be taken for the
    /// ribbon and the next record. The checks on package 32 therefore prove that the reader ended
    /// package 31 at the right byte.
    /// </summary>
    [Fact]
    public async Task A_package_of_more_than_sixty_four_products_is_read_whole_and_the_record_after_it_stays_intact()
    {
        var (road, shop) = await OpenShop();
        await using var _ = road;
        // The ribbon byte follows the products, so it is added after Record returns; the amount
        // block comes before them and goes through the callback.
        Feed(Page(
            p => Record(p, 31, 700, InGameShopClientFlag.RIBBON, products: 200).AddUInt8(3),
            p => Record(p, 32, 450, InGameShopClientFlag.AMOUNT, o => o.AddInt32(4).AddInt32(1))));
        road.Host.Step();
        var all = shop.Packages;
        Assert.Equal(200, all[31].Products.Count);
        // The last product has index 199, so its stack is 5 + 199 = 204, and the item carries that
        // number as its durability.
        Assert.Equal(5 + 199, all[31].Products[^1].Item.Durability);
        Assert.Equal((byte)3, all[31].RibbonId);
        Assert.Equal((450L, 4, 1, "Pack 32"), (all[32].Price, all[32].Amount, all[32].CurrentAmount, all[32].Name));
        Assert.Equal(2, shop.ShownRows.Count());
    }

    [Fact]
    public async Task Countdowns_end_the_discount_and_the_offer_and_only_the_server_changes_the_balance()
    {
        var (road, shop) = await OpenShop();
        await using var _ = road;
        Feed(Page(
            p => Record(p, 21, 1000, 2, o => o.AddUInt8(10).AddInt32(2)),
            p => Record(p, 22, 500, 4, o => o.AddInt32(2))));
        road.Host.Step();
        var discounted = shop.ShownRows.Single(r => r.Data?.Id == 21);
        var offer = shop.ShownRows.Single(r => r.Data?.Id == 22);
        Assert.Equal("900", discounted.PriceText);
        Assert.Equal(UIInGameShopPackage.OfferTimeColor, offer.TimeColor);
        // Both countdowns start at two seconds, so 3.5 seconds passes their end with room for a
        // late tick.
        road.Advance(3.5);
        // The row was found before the time passed, so this also shows that the same row is
        // updated in place, from 900 back to the full 1.000.
        Assert.Equal(("1.000", "", ""), (discounted.PriceText, discounted.OldPriceText, discounted.DiscountText));
        Assert.Equal(1000, shop.Packages[21].GetPrice());
        Assert.Equal("Offer ended", offer.TimeText);

        // A purchase answer for a package off the page raises the count and the pop-up, but the
        // balance stays what the server last sent until it sends another.
        string balance = shop.Balance;
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_BUY).AddUInt8(0).AddUInt32(4242).AddInt32(0).AddInt32(1));
        road.RunUntil(() => road.PopUps.Count == 1);
        Assert.Contains("Purchase complete", road.AnswerPopUp(true));
        Assert.Equal(balance, shop.Balance);
        // The last number of the first line claims three pending pairs, but only (100, 60) and
        // (200, 120) follow.
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_CREDITS).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(1500).AddInt32(2000).AddInt32(3)
            .AddInt32(100).AddInt32(60).AddInt32(200).AddInt32(120));
        Assert.Equal("1.500/2.000", shop.Balance);
        Assert.True(shop.PendingWarningShown);
        Assert.Equal(4, shop.PendingText.Count(c => c == '\n')); // three claimed, two in the body
        // With zero as the second amount, the label drops its slash part and the pending warning
        // goes away.
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_CREDITS).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(1500).AddInt32(0).AddInt32(0));
        Assert.Equal("1.500", shop.Balance);
        Assert.False(shop.PendingWarningShown);
    }

    [Fact]
    public async Task A_take_answered_twice_takes_once_and_a_cart_that_claims_too_much_lists_what_it_holds()
    {
        var (road, shop) = await OpenShop();
        await using var _ = road;
        var box = OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_DATA).AddInt32(1).AddInt32(1);
        ItemWriter.Write(box.AddUInt32(5), CharacterItems.Stack(Potion, 3));
        ItemWriter.Write(box.AddUInt32(6), CharacterItems.Stack(Potion, 4));
        shop.OpenShopInventory();
        // The Sandbox answers the opening with an empty box; fed too early, the test's box would
        // be replaced by that answer.
        road.RunUntil(() => !shop.InventorySpinnerShown, what: "the server's empty box did not arrive");
        Feed(box);
        Assert.Equal(2, shop.InventoryItems.Count);
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE).AddUInt32(5).AddUInt8(0));
        road.RunUntil(() => road.PopUps.Count == 1);
        road.AnswerPopUp(true);
        // The same answer for entry 5 again, after the entry has already left the list.
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE).AddUInt32(5).AddUInt8(0));
        // Half a second gives a wrong second pop-up time to appear before its absence is checked.
        road.Advance(0.5);
        Assert.Empty(road.PopUps);
        Assert.Equal([6u], shop.InventoryItems.Select(i => i.Id));
        // A refused take makes the entry usable again; a multi-take with none taken names the full bag.
        shop.InventoryItems[0].Interactable = false;
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_ITEM_USE).AddUInt32(6).AddUInt8(2));
        road.RunUntil(() => road.PopUps.Count == 1);
        Assert.Equal("Your bag has no room for this item.", road.AnswerPopUp(true));
        Assert.True(shop.InventoryItems[0].Interactable);

        // A count far past what the body holds: the 25 entries the body carries are listed, every one on a row.
        var cart = OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_OPEN).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(int.MaxValue);
        for (uint i = 0; i < 25; i++)
            ItemWriter.Write(cart.AddUInt32(100 + i), new Item(Potion)).AddString("Entry " + i).AddUInt8(0).AddInt32(1).AddInt64(10).AddInt64(10).AddInt32(5);
        Feed(cart);
        Assert.Equal(25, shop.CartItems.Count);
        // Only active rows count as listed, because the row collection can hold inactive ones too.
        var rows = shop.CartWidgets.CartRows.Where(r => r.Root.ActiveSelf).ToList();
        Assert.Equal(Enumerable.Range(0, 25).Select(i => "Entry " + i), rows.Select(r => r.Name.Value));

        // An entry whose item repeats an option key: the whole cart is still listed.
        var repeating = OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_OPEN).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(3);
        for (uint i = 0; i < 3; i++)
        {
            repeating.AddUInt32(200 + i);
            // Only the middle entry repeats an option, so a reader that lost its place there would
            // garble or drop "Again 2".
            if (i == 1) Client.Tests.Data.Items.ItemPackets.ItemRepeatingAnOption(repeating, Potion);
            else ItemWriter.Write(repeating, new Item(Potion));
            repeating.AddString("Again " + i).AddUInt8(0).AddInt32(1).AddInt64(10).AddInt64(10).AddInt32(5);
        }
        // The counter is compared with its earlier value, not with zero, so failures from before
        // this packet do not matter.
        long failed = PacketReceiver.FailedPackets;
        Feed(repeating);
        Assert.Equal(["Again 0", "Again 1", "Again 2"], shop.CartItems.Select(c => c.PackageName));
        Assert.Equal(failed, PacketReceiver.FailedPackets);
    }
}
