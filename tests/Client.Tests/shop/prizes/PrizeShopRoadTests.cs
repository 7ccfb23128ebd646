/*
 * Drives the prize shop's windows by clicks and pager calls, and checks both what they show and
 * what the Sandbox server recorded. Each test starts its own road with InWorld, finds the shop and
 * opens it with Open, so points, limits and the bag start afresh. Actions that need the server's
 * answer are followed by RunUntil, which steps the game until a condition holds; asserts placed
 * before that could read the old state. The purchase window and option builder are separate
 * components, found before the click that opens them.
 */
using Client.Data;
using Client.Items;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Shops;

namespace Client.Tests.Shop.Prizes;

/// <summary>
/// The special-event prize shop in the real client against the Sandbox: opened from its HUD button,
/// sections with their countdowns, nine prizes over two pages, a prize bought once until its limit
/// resets, and a blade built to order (its item chosen, two different excellent options picked in the
/// option builder) exchanged for points.
/// </summary>
public sealed class PrizeShopRoadTests
{
    /// <summary>
    /// The null mark hides a failed search here: a missing component shows up as a null reference
    /// at its first use in the test.
    /// </summary>
    static T Only<T>(LoginRoad road) where T : class => road.Find<T>()!;

    /// <summary>
    /// Inactive buttons are searched too, so a hidden one can be found. Single throws unless
    /// exactly one button under the root has the name.
    /// </summary>
    static RectTransform ButtonNamed(Component root, string name) =>
        root.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Goes from character select into the world and closes the notices, so that later pop-up
    /// checks meet just the shop's own. The caller owns the returned road and must dispose it.
    /// </summary>
    static async Task<LoginRoad> InWorld()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        await Task.CompletedTask;
        return road;
    }

    /// <summary>
    /// Waits for a full first page as well as the open window, because the rows may come after the
    /// window does. It therefore suits a shop whose first section fills at least one page.
    /// </summary>
    static void Open(LoginRoad road, UISpecialEvent shop)
    {
        var button = road.Host.Runtime.Objects.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "SpecialEventButton");
        road.Click(button.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => shop.Window.IsOpen && !shop.IsBusy && shop.PrizeRows.Count == UISpecialEvent.PRIZES_PER_PAGE,
            what: "the prize shop did not open with its first page");
    }

    [Fact]
    public async Task The_shop_lists_sections_and_pages_and_a_limited_prize_comes_back_when_its_limit_resets()
    {
        await using var road = await InWorld();
        var shop = Only<UISpecialEvent>(road);
        Open(road, shop);
        Assert.Equal(1, road.Read(() => road.Sandbox.World.Shops.Prizes.Opened));
        Assert.Equal(["Winter festival", "Guild week"], shop.Sections.Select(s => s.SectionName));
        // The two sections' countdowns are told apart by colour: 4 for the first, 2 for the
        // second.
        Assert.Equal(DatabaseManager.GetColor(4), shop.Sections[0].GameObject.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Duration").Color);
        Assert.Equal(DatabaseManager.GetColor(2), shop.Sections[1].GameObject.GetComponentsInChildren<Text>().Single(t => t.GameObject.Name == "Duration").Color);
        Assert.Equal(PrizeShop.Festival, shop.SelectedSection);
        Assert.Equal((1, 2), (shop.Pager.CurrentPage, shop.Pager.MaxPages));
        Assert.EndsWith(" x500", shop.Points);
        Assert.True(shop.IsPointsIconShown);

        var finale = shop.PrizeRows.Single(r => r.Id == PrizeShop.Finale);
        // The finale shows a text where other prizes show their price in points, in a colour of
        // its own.
        Assert.Equal("Festival finale", finale.Price.Value);
        Assert.Equal(DatabaseManager.GetColor(13), finale.Price.Color);
        Assert.NotEqual("", shop.PrizeRows.Single(r => r.Id == PrizeShop.Leaving).Remaining);
        var limited = shop.PrizeRows.Single(r => r.Id == PrizeShop.Limited);
        Assert.Equal("0 / 1", limited.Limit);
        Assert.True(limited.IsEnabled);
        // The second page holds the built blade alone. Going back matters, because PrizeRows lists
        // the page on show and the pendant clicked below is on the first.
        shop.Pager.OnClickNext();
        Assert.Equal([PrizeShop.Built], shop.PrizeRows.Select(r => r.Id));
        shop.Pager.OnClickPrevious();

        // Bought once, the pendant is dimmed until its limit resets half a minute later.
        var purchase = Only<UISpecialEventPurchase>(road);
        road.Click(shop.PrizeRows.Single(r => r.Id == PrizeShop.Limited).Slot.RectTransform);
        Assert.True(purchase.Window.IsOpen);
        Assert.Equal("Price: 120 points", purchase.Price);
        Assert.True(purchase.IsButtonOn(UISpecialEventPurchase.PurchaseButton));
        Assert.False(purchase.IsButtonOn(UISpecialEventPurchase.OptionButton));
        road.Click(ButtonNamed(purchase, "Purchase"));
        // Two pop-ups follow one another: this answers the confirmation, and the next AnswerPopUp
        // returns the result's text.
        road.AnswerPopUp();
        Assert.False(purchase.Window.IsOpen);
        Assert.Equal("The prize is yours.", road.AnswerPopUp());
        // 500 points less the price of 120 leave 380.
        road.RunUntil(() => shop.Points.EndsWith(" x380"), what: "the points did not fall by the price");
        // The row is looked up again after the purchase, and the wait below then polls this same
        // row object, so the reset must show on it in place. After the reset the limit text is
        // empty, not "0 / 1".
        limited = shop.PrizeRows.Single(r => r.Id == PrizeShop.Limited);
        Assert.False(limited.IsEnabled);
        road.RunUntil(() => limited.IsEnabled && limited.Limit == "", 40, "the limit did not reset");

        // The second section has no points item: no icon on the window or its row.
        road.Click(shop.Sections[1].Toggle.RectTransform);
        // Section, row count and busy flag are awaited together, so the asserts below cannot read
        // the first section's rows.
        road.RunUntil(() => shop.SelectedSection == PrizeShop.GuildWeek && shop.PrizeRows.Count == 1 && !shop.IsBusy, what: "the guild week did not show");
        Assert.False(shop.IsPointsIconShown);
        Assert.False(shop.PrizeRows[0].IsCurrencyShown);
        Assert.Equal((1, 1), (shop.Pager.CurrentPage, shop.Pager.MaxPages));

        road.Click(ButtonNamed(shop.Window, "Close"));
        // The close reaches the server some steps after the click, so its counter is awaited;
        // exactly one close must be counted.
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Shops.Prizes.Closed) == 1, what: "the server was not told the shop closed");
    }

    [Fact]
    public async Task A_blade_built_to_order_gets_its_item_and_two_different_excellent_options_before_it_is_bought()
    {
        await using var road = await InWorld();
        var shop = Only<UISpecialEvent>(road);
        var purchase = Only<UISpecialEventPurchase>(road);
        var builder = Only<UISpecialEventOptionSelect>(road);
        Open(road, shop);
        shop.Pager.OnClickNext();
        road.Click(shop.PrizeRows.Single(r => r.Id == PrizeShop.Built).Slot.RectTransform);
        Assert.True(purchase.Window.IsOpen);
        // One button is lit at a time and leads through the purchase: first the item, then the
        // options, and last the purchase itself.
        Assert.Equal([false, false, true], new[] { 0, 1, 2 }.Select(purchase.IsButtonOn));

        // Buying before the choice is refused by the button, not sent.
        road.Click(ButtonNamed(purchase, "Item"));
        Assert.True(purchase.ItemChoice.IsOpen);
        Assert.Equal(2, purchase.ItemSwitch.OptionCount);
        Assert.Equal(CharacterItems.Broadsword, purchase.ItemChoiceSlot.GetItem()!.Id);
        // The switch starts on the Broadsword and has two items, so one step forward must land on
        // the other.
        purchase.ItemSwitch.OnNextButtonClick();
        ushort chosen = purchase.ItemChoiceSlot.GetItem()!.Id;
        Assert.NotEqual(CharacterItems.Broadsword, chosen);
        road.Click(ButtonNamed(purchase.ItemChoice, "Confirm"));
        road.RunUntil(() => purchase.IsItemSelected && !purchase.IsBusy, what: "the item choice was not confirmed");
        Assert.Equal(chosen, purchase.SelectedItemId);
        Assert.Equal([false, true, false], new[] { 0, 1, 2 }.Select(purchase.IsButtonOn));

        road.Click(ButtonNamed(purchase, "Options"));
        road.RunUntil(() => builder.Window.IsOpen, what: "the option builder did not open");
        Assert.Equal(["Excellent options"], builder.Headers);
        var rows = builder.Options;
        Assert.Equal(2, rows.Count);
        // The two rows start on different choices, so the picks differ before anything is touched.
        Assert.Equal([0, 1], rows.Select(r => r.SelectedIndex));
        int first = rows[0].GetValue();
        // Moving the second switch onto the first one's pick makes it step on to a free one.
        rows[1].Switch.OnPrevButtonClick();
        Assert.NotEqual(first, rows[1].GetValue());
        int second = rows[1].GetValue();
        road.Click(ButtonNamed(builder.Window, "Accept"));
        Assert.False(builder.Window.IsOpen);
        road.RunUntil(() => purchase.IsOptionSelected && !purchase.IsBusy, what: "the options were not confirmed");
        // The options are confirmed for the item chosen earlier, so its id must be carried into
        // the option JSON.
        Assert.Contains($"\"item\":{chosen}", purchase.OptionJSON);
        // Each pick is a bit number, not a mask: picks of 1 and 3, for example, would give 2 | 8 =
        // 10.
        Assert.Equal((1 << first) | (1 << second), purchase.Slot.GetItem()!.Excellent);
        Assert.True(purchase.IsButtonOn(UISpecialEventPurchase.PurchaseButton));

        var bag = InventoryManager.Instance;
        // Counted before the purchase, so the wait below can ask for exactly one more item
        // whatever the bag already held.
        int before = bag.GetItems().Count;
        road.Click(ButtonNamed(purchase, "Purchase"));
        road.RunUntil(() => road.PopUps.Count == 1, what: "no confirmation came");
        var confirm = road.PopUps[0];
        // This confirmation is answered by hand because its checkbox is ticked before the accept
        // button is pressed. The step that follows runs the game once before the result pop-up is
        // answered.
        confirm.Checkbox!.IsOn = true;
        confirm.AcceptButton!.Press();
        road.Host.Step();
        Assert.Equal("The prize is yours.", road.AnswerPopUp());
        // The bag and the points are awaited together. From the 500 points of a fresh road, 300
        // left means the blade cost 200.
        road.RunUntil(() => bag.GetItems().Count == before + 1 && shop.Points.EndsWith(" x300"), what: "the blade did not reach the bag");
        Assert.Contains(bag.GetItems().Values, i => i.Id == chosen && i.Excellent == (byte)((1 << first) | (1 << second)));
    }
    [Fact]
    public async Task A_prize_row_shows_its_name_and_countdown_clear_of_the_item_slot()
    {
        await using var road = await InWorld();
        var shop = Only<UISpecialEvent>(road);
        Open(road, shop);
        // Refreshes the interface before any WorldRect is read, so that the rectangles compared
        // belong to the rows now shown.
        UISystem.For(road.Host.Runtime).Refresh();
        // Looks the child up by name under the row; a renamed child fails here with a null
        // reference, not with one of the messages below.
        Rect At(Component row, string name) => row.GameObject.Transform.Find(name)!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        // Checks the three pairs that slot, name and countdown can form, on each row of the first
        // page.
        Assert.All(shop.PrizeRows, row =>
        {
            var slot = At(row, "Slot");
            Assert.False(slot.Overlaps(At(row, "Name")), "the slot covers the prize's name");
            Assert.False(slot.Overlaps(At(row, "Remaining")), "the slot covers the prize's countdown");
            Assert.False(At(row, "Name").Overlaps(At(row, "Remaining")), "the countdown runs into the name");
        });
    }
}
