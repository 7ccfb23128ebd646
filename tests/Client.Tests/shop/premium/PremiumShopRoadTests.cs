/*
 * Plays whole purchases against the Sandbox and compares what the client shows with what the
 * server holds. Each test enters the world, shows the shop and waits for eight rows with no
 * spinner before it touches anything. From there it presses the real buttons, and after each
 * request it waits with RunUntil for the server's answer, since the client's state changes only
 * once that has arrived. The server's account, read through road.Read, is the second witness for
 * the balance, the cart and the box.
 */
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login.Reconnect;
using Sandbox.Items;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>The premium shop through the real client and the Sandbox: open it from the HUD, buy a
/// package, check two out through the cart and take the bought items from the shop box into the bag.</summary>
public sealed class PremiumShopRoadTests
{
    /// <summary>
    /// Looks the row up afresh on each call and throws if the package is missing or shown twice.
    /// Rows without data are skipped by the null check.
    /// </summary>
    static UIInGameShopPackage Row(UIInGameShop shop, uint id) => shop.ShownRows.Single(r => r.Data?.Id == id);

    [Fact]
    public async Task A_package_bought_spends_the_balance_once_and_its_item_is_taken_from_the_box_into_the_bag()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var single = road.Find<UIInGameShopPackageSingle>()!;
        // This is the server's own account object, so its balance and box can be checked apart
        // from what the window shows.
        var account = road.Read(() => road.Sandbox.World.PremiumShop.Of(road.SampleCharacter()));

        shop.Window.Show();
        road.RunUntil(() => shop.ShownRows.Count() == 8 && !shop.SpinnerShown, what: "the first section's page did not show");
        Assert.Equal(["Consumables", "Gear"], shop.ShownGroups.Select(g => g.Name.Value));
        Assert.Equal(["Potions", "Charms", "Boxes"], shop.ShownSections.Select(s => s.Name.Value));
        Assert.Equal((1, 2), shop.Page);
        Assert.Equal("5.000", shop.Balance);
        Assert.True(shop.BalanceIconShown && shop.BuyCurrencyShown);

        // The discounted crate: 999 less 20 %, with its countdown and ribbon; the free elixir.
        var crate = Row(shop, 1002);
        // 20 % off 999 leaves 799.2, shown as 800, which is also the sum taken from the balance
        // below.
        Assert.Equal(("800", "999", "20% OFF"), (crate.PriceText, crate.OldPriceText, crate.DiscountText));
        Assert.True(crate.RibbonShown);
        Assert.Equal("Free", Row(shop, 1003).PriceText);
        Assert.False(Row(shop, 1003).PriceIconShown);

        // Buy the crate: the package window, the confirmation, one request, the balance the server sent.
        road.ClickOn(crate.Button);
        road.RunUntil(() => single.Window.IsOpen, what: "the package window did not open");
        Assert.Equal("800", single.PriceText);
        single.PurchaseButton.Press();
        // Pressing Purchase only raises the question; the request goes out after it is accepted.
        road.RunUntil(() => road.PopUps.Count == 1, what: "the purchase was not confirmed first");
        Assert.Equal("Buy this package?", road.AnswerPopUp(true));
        road.RunUntil(() => road.PopUps.Count == 1, what: "the purchase was not answered");
        // This is the second pop-up, raised by the server's answer, not by the confirmation.
        Assert.Contains("Purchase complete", road.AnswerPopUp(true));
        // The balance is waited for separately, because the purchase answer itself does not change
        // it: 5000 - 800 = 4200.
        road.RunUntil(() => shop.Balance == "4.200", what: "the balance the server sent did not show");
        Assert.Equal(1, road.Read(() => road.Sandbox.World.PremiumShop.BuyRequests));
        Assert.Equal(4200, road.Read(() => account.Balance));
        road.RunUntil(() => shop.InventoryButtonShown, what: "the shop box button did not show");

        // Take the crate's potions from the box into the bag.
        var bagBefore = road.Read(() => road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory].Count);
        shop.CartWidgets.InventoryButton.Press();
        road.RunUntil(() => shop.InventoryItems.Count == 1 && !shop.InventorySpinnerShown, what: "the shop box did not list the item");
        shop.CartWidgets.InventoryRows[0].Take.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        road.AnswerPopUp(true);
        road.RunUntil(() => road.PopUps.Count == 1, what: "the take was not answered");
        Assert.Equal("The item is in your bag.", road.AnswerPopUp(true));
        Assert.Equal(bagBefore + 1, road.Read(() => road.Sandbox.World.Items.Of(road.SampleCharacter())[CharacterItems.Inventory].Count));
        // The server's bag was checked above; this waits for the client's copy, where the
        // durability of 200 is the size of the stack.
        road.RunUntil(() => InventoryManager.Instance.GetItems().Values.Any(i => i.Id == CharacterItems.Potion && i.Durability == 200),
            what: "the bag did not receive the potions");
        Assert.Empty(shop.InventoryItems);
        Assert.Empty(road.Read(() => account.Box));
    }

    /// <summary>
    /// Both packages must go out in a single checkout request, which the last assertion counts, and
    /// then leave the box together through one Take All.
    /// </summary>
    [Fact]
    public async Task Two_packages_in_the_cart_are_checked_out_together_and_all_taken_from_the_box()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var single = road.Find<UIInGameShopPackageSingle>()!;
        var account = road.Read(() => road.Sandbox.World.PremiumShop.Of(road.SampleCharacter()));
        shop.Window.Show();
        road.RunUntil(() => shop.ShownRows.Count() == 8 && !shop.SpinnerShown, what: "the page did not show");

        foreach (uint id in new uint[] { 1001, 1006 })
        {
            road.ClickOn(Row(shop, id).Button);
            // An open window is not enough on the second pass, as it could still show the first
            // package; the id must match too.
            road.RunUntil(() => single.Window.IsOpen && single.Data?.Id == id);
            single.CartButton.Press();
            // Lets the server answer this addition before the next package is clicked.
            road.RunUntil(() => !shop.SpinnerShown);
        }
        road.RunUntil(() => shop.CartBadge == 2, what: "the cart badge did not count two");
        Assert.Equal("160", shop.CartTotal);

        shop.CartWidgets.CartButton.Press();
        road.RunUntil(() => shop.CartItems.Count == 2, what: "the cart did not list its entries");
        // The cart keeps the order in which the packages were added.
        Assert.Equal(new uint[] { 1001, 1006 }, shop.CartItems.Select(c => c.PackageId));
        shop.CartWidgets.Checkout.Press();
        road.RunUntil(() => !shop.CartOpen, what: "the checkout did not close the cart");
        // 5000 less the cart total of 160 leaves 4840, and the emptied cart sets the badge back to
        // zero.
        road.RunUntil(() => shop.Balance == "4.840" && shop.CartBadge == 0, what: "the balance after the checkout did not show");
        Assert.Equal(2, road.Read(() => account.Box.Count));

        shop.CartWidgets.InventoryButton.Press();
        road.RunUntil(() => shop.InventoryItems.Count == 2 && !shop.InventorySpinnerShown);
        shop.CartWidgets.TakeAll.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        // The pop-up is kept in hand so that its checkbox and OK button can be examined before it
        // is answered.
        var question = road.PopUps[0];
        // The box the OK waits for says what it agrees to, and OK is dimmed until it is ticked.
        Assert.Equal(UIInGameShop.TakeAllCheckbox, question._checkboxText!.Value);
        Assert.False(question._buttonAcceptCanvasGroup.Interactable);
        question.Checkbox!.IsOn = true;
        Assert.True(question._buttonAcceptCanvasGroup.Interactable);
        road.AnswerPopUp(true);
        road.RunUntil(() => road.PopUps.Count == 1, what: "taking all was not answered");
        Assert.Equal("The item is in your bag.", road.AnswerPopUp(true));
        road.RunUntil(() => shop.InventoryItems.Count == 0 && !shop.InventorySpinnerShown);
        Assert.Empty(road.Read(() => account.Box));
        // One request in the server's log shows that the two packages were not bought one by one.
        Assert.Single(road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_CART_PURCHASE));
    }
    /// <summary>
    /// Fills the cart with every priced package, checks that each gets a row, then types a quantity
    /// above the limit and follows it to the server and back.
    /// </summary>
    [Fact]
    public async Task Every_cart_entry_is_listed_and_a_typed_quantity_past_the_limit_asks_for_the_limit()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var single = road.Find<UIInGameShopPackageSingle>()!;
        var account = road.Read(() => road.Sandbox.World.PremiumShop.Of(road.SampleCharacter()));
        // Free packages are left out, so the expected count covers only those with a price.
        var priced = PremiumCatalogue.Packages.Where(p => p.Price > 0).Select(p => p.Id).ToList();
        // Puts all but the first package straight into the server's cart, one of each, before the
        // shop opens. The first is then added through the window, which brings the badge to the
        // full count. The lambda returns 0 only because Read needs a result.
        road.Read(() => { account.Cart.AddRange(priced.Skip(1).Select(id => (id, 1))); return 0; });
        shop.Window.Show();
        road.RunUntil(() => shop.ShownRows.Count() == 8 && !shop.SpinnerShown, what: "the page did not show");
        road.ClickOn(Row(shop, priced[0]).Button);
        road.RunUntil(() => single.Window.IsOpen && single.Data?.Id == priced[0]);
        single.CartButton.Press();
        road.RunUntil(() => shop.CartBadge == priced.Count, what: "the cart badge did not count every entry");

        shop.CartWidgets.CartButton.Press();
        road.RunUntil(() => shop.CartItems.Count == priced.Count, what: "the cart did not list every entry");
        var shown = shop.CartWidgets.CartRows.Where(r => r.Root.ActiveSelf).ToList();
        Assert.Equal(priced.Count, shown.Count);
        // Fails if the catalogue shrinks to six priced packages or fewer, so the test keeps
        // covering a longer list.
        Assert.True(shown.Count > 6);

        // The small potions allow five: nine typed and the edit ended asks for five, and five shows.
        var potions = shown.Single(r => r.Model?.PackageId == 1006);
        var field = potions.Quantity._numberInput;
        // The click gives the field the focus, and Return ends the edit, which is what sends the
        // quantity.
        road.Click(field.RectTransform);
        Login.LoginRoad.Type(field, "9");
        road.Key(Engine.KeyCode.Return);
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE).Any() && !shop.SpinnerShown,
            what: "the typed quantity was not sent");
        // Single fails if more than one update was sent, such as a 9 followed by a 5. The body
        // holds the package id, then the quantity.
        var update = road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE).Single().Reader();
        Assert.Equal((1006u, SandboxPremiumShop.MaxQuantity), (update.GetUInt32(), update.GetInt32()));
        // The row's model takes the new quantity from the server's answer, so it is waited for
        // before the field's text is checked.
        road.RunUntil(() => potions.Model?.Quantity == SandboxPremiumShop.MaxQuantity, what: "the server's quantity did not come back");
        Assert.Equal("5", field.Text);
    }
}
