/*
 * Plays the item auction house through the real client windows against a running Sandbox, and
 * checks both the screen and the server's own state. Each test starts with Open, which enters the
 * world and talks to the auctioneer, and then disposes the returned road itself. Answers arrive
 * while the road runs, so steps wait with RunUntil on a visible result before the next click. The
 * long first test is one chain: the bought sword, the sale and the withdrawal each build on the
 * state left by the step before.
 */
using Client.Auction;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Auction;

namespace Client.Tests.Auction;

/// <summary>
/// The item auction house as a player meets it in the real client against the Sandbox: Auctioneer
/// Vask's talk opens it, a search for swords lists only swords, one is bought (with its
/// confirmation), one bought by someone else a moment before is refused, a bag item is put up for
/// sale after the ticked confirmation, a price over the currency's limit is refused, and the own
/// listing is withdrawn back into the bag.
/// </summary>
public sealed class ItemAuctionHouseRoadTests
{
    /// <summary>
    /// Looked up through the window registry on each read, so it can only be used once the window
    /// exists; before that it fails on null.
    /// </summary>
    static UIAuctionHouse House => UIWindow.GetWindow(WindowId.AuctionHouse)!.GameObject.GetComponent<UIAuctionHouse>()!;

    static UIAuctionHouseItemInfo Panel =>
        UIWindow.GetWindow(WindowId.AuctionHouseItemInfo)!.GameObject.GetComponent<UIAuctionHouseItemInfo>()!;

    /// <summary>
    /// Hidden buttons are searched too, so finding one does not prove that it is shown; tests check
    /// IsButtonShown first. Single fails if two buttons in the panel share a name.
    /// </summary>
    static RectTransform PanelButton(string name) => Panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true)
        .Single(b => b.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// Takes the first match, hidden ones included, so a name that occurs twice under the root
    /// gives the earlier one without complaint.
    /// </summary>
    static RectTransform Named(Component root, string name) => root.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
        .First(r => r.GameObject.Name == name);

    /// <summary>
    /// Builds a listing by hand so that its Net can be compared with the client's text without
    /// completing a sale. The fee is a whole percent of the price.
    /// </summary>
    static Sandbox.World.Auction.AuctionListing Sold(long price, int fee) =>
        new() { Id = 1, Item = new Item(Item.Get(0, 1)), Currency = CharacterItems.Dram, Price = price, Seller = "Mallory", Fee = fee };

    /// <summary>
    /// Reads the client's own balance, so waiting on it shows that the server's change has reached
    /// the player.
    /// </summary>
    static long Held(ushort currency) => InventoryManager.Instance.GetCurrencyValueById(currency);

    /// <summary>
    /// These are the rows drawn at this moment, whereas SearchResults holds the data behind them.
    /// Rows that are inactive or carry no listing are left out.
    /// </summary>
    static IReadOnlyList<UIAuctionHouseItem> Rows(UIScrollRect list) =>
        [.. list.GameObject.GetComponentsInChildren<UIAuctionHouseItem>().Where(r => r.Listing is not null && r.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// Brings a player from the character selection to the open auction house. The caller owns the
    /// returned road and must dispose it.
    /// </summary>
    static (CharacterRoad Characters, LoginRoad Road) Open()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        road.Read(() => road.Sandbox.World.Auction.Lively = false);
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        // Later steps compare the bag and the balance with what they were before, so both must
        // have arrived first.
        road.RunUntil(() => bag.GetItem(AuctionSamples.FirstBagSlot) is not null && Held(CharacterItems.Dram) > 0, what: "the bag's contents did not arrive");
        uint npc = road.Sandbox.World.Auction.Auctioneer.Index;
        // The talk needs the client's creature object, which exists only once the auctioneer has
        // come into view.
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: "the auctioneer was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
        // An open window is not enough: the equipment filter and the currencies must be complete,
        // because the tests pick rows and currencies from them straight away.
        road.RunUntil(() => House.Window.IsOpen && !House.IsSpinnerShown && House.Search.Equipment.Rows.Count == AuctionSamples.Kinds.Count
            && House.Currencies.Count == AuctionSamples.Currencies.Count, what: "the auction house did not open with its filters");
        return (characters, road);
    }

    /// <summary>
    /// The steps must stay in this order. The selling tab expects six items because one sword was
    /// bought earlier, and the sale in gold reuses the slot and price of the refused sale in
    /// shards.
    /// </summary>
    [Fact]
    public async Task A_player_searches_for_swords_buys_one_sells_a_bag_item_and_withdraws_it()
    {
        var (characters, road) = Open();
        await using var _ = characters.Road;
        var house = House;
        var world = road.Sandbox.World;
        Assert.True(house.InitialInformationRead);
        Assert.True(house.Search.SearchLevelSlider.GameObject.ActiveSelf);
        Assert.False(house.Search.SearchSocketSlider.GameObject.ActiveSelf);

        // Swords only: every result is of the sword group, priced and with a seller.
        house.Search.Equipment.Rows.Single(r => r.Name == "Swords").IsOn = true;
        house.HideFilterWindows();
        Assert.Equal(1, house.FilterCount(2));
        road.Click(Named(house, "SearchButton"));
        road.RunUntil(() => !house.IsSpinnerShown && house.SearchResults.Any(), what: "no swords were found");
        Assert.True(house.Search.SearchListTab.IsOn);
        // Dividing the item id by 512 gives its group, so ids 0 to 511 all give 0, the swords.
        Assert.All(house.SearchResults, l => Assert.Equal(0, l.Item.Id / 512));
        // At least one result in another currency must be present, or the gold filter below would
        // have nothing to remove and its wait could pass on the old list.
        Assert.Contains(house.SearchResults, l => l.Currency != CharacterItems.Dram);

        // In gold, cheapest first: choosing the sort order searches again at once.
        house.Search.Currency.Rows.Single(r => r.Id == CharacterItems.Dram).IsOn = true;
        // No search button is pressed here. The earlier list held another currency, so the wait
        // below can only end on a new answer.
        house.Search.SearchSelectField.SelectElement(0, true);
        road.RunUntil(() => !house.IsSpinnerShown && house.SearchResults.Any() && house.SearchResults.All(l => l.Currency == CharacterItems.Dram),
            what: "no gold swords were found");
        // Compares the prices with a sorted copy of themselves, so equal prices may stand in any
        // order.
        Assert.Equal(house.SearchResults.Select(l => l.Price).Order(), house.SearchResults.Select(l => l.Price));
        var first = house.SearchResults.First();
        Assert.Contains(first.OwnerName, AuctionSamples.Sellers);

        // The first row's Buy asks first; the sword arrives in the bag and the price is taken.
        road.RunUntil(() => Rows(house.Search.SearchList).Count > 0, what: "the rows were not drawn");
        // Matched by id, so the click lands on the listing whose price and item are checked
        // afterwards, wherever its row is drawn.
        var row = Rows(house.Search.SearchList).First(r => r.Id == first.Id);
        road.Click(row.Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen && Panel.IsButtonShown(UIAuctionHouseItemInfo.BuyButton), what: "the listing's panel did not open");
        Assert.Contains(LanguageManager.GetText(LanguageFile.ItemName, first.Currency), Panel.PriceText);
        // The panel groups thousands with dots, so a price of 12500 is looked for as 12.500.
        Assert.Contains(first.Price.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', '.'), Panel.PriceText);
        // Balance and sword count are taken before the click because the bag may already hold the
        // same item; the purchase is then proved by the difference.
        long before = Held(first.Currency);
        int swords = InventoryManager.Instance.GetItems().Values.Count(i => i.Id == first.Item.Id);
        road.Click(PanelButton("Buy"));
        Assert.Equal("Buy this item?", road.AnswerPopUp());
        Assert.Equal("Bought.", road.AnswerPopUp());
        // The item, the payment and the removal of the row are waited for together, so it does not
        // matter which of them shows first.
        road.RunUntil(() => InventoryManager.Instance.GetItems().Values.Count(i => i.Id == first.Item.Id) == swords + 1
            && Held(first.Currency) == before - first.Price && house.FindItemInSearchList(first.Id) is null, what: "the sword was not bought");
        Assert.False(Panel.Window.IsOpen);

        // Someone else bought the next one a moment before: the row goes and the late buy is refused.
        var gone = house.SearchResults.First();
        // Sold directly in the Sandbox, without the client asking. The returned 0 only gives Read
        // a value to hand back.
        road.Read(() => { world.Auction.SellToStandIn(world.Auction.Find(gone.Id)!); return 0; });
        road.RunUntil(() => house.FindItemInSearchList(gone.Id) is null, what: "the sold listing stayed in the results");
        // The row is already gone, so the request is sent without the panel. That also skips the
        // question, and the first pop-up is the refusal.
        UIAuctionHouse.SendBuy(gone.Id);
        Assert.Equal("Someone else bought it a moment before you.", road.AnswerPopUp());

        // The selling tab lists the auctionable bag items (the five samples and the sword just bought); the first sword goes up for sale.
        road.Click(Named(house, "InventoryTab"));
        // Cells without an item have a negative slot id, so this counts the filled ones: five
        // samples plus the bought sword make 6.
        road.RunUntil(() => house.Selling.InventorySlots.Count(s => s.SlotId >= 0) == 6, what: "the auctionable items were not listed");
        var sword = house.Selling.InventorySlots.First(s => s.SlotId == AuctionSamples.FirstBagSlot);
        road.Click(sword.Slot.RectTransform);
        Assert.True(house.Selling.InventorySlot.IsAssigned() && sword.IsSelected);
        // All twenty cells stand inside the bag's panel, and the selection frames the chosen cell.
        UISystem.For(road.Host.Runtime).Refresh();
        // World rectangles are compared, since the cells and the panel have different parents. The
        // refresh before this brings the layout up to date.
        var panel = Named(house, "InventoryList").WorldRect;
        foreach (var cell in house.Selling.InventorySlots.Select(s => s.Slot.RectTransform.WorldRect))
            Assert.True(cell.XMin >= panel.XMin && cell.XMax <= panel.XMax && cell.YMin >= panel.YMin && cell.YMax <= panel.YMax, $"a cell {cell} reaches out of the bag's panel {panel}");
        // Centres may differ by less than half a unit, which leaves room for rounding in the
        // layout.
        Assert.True(System.Numerics.Vector2.Distance(sword.Slot.RectTransform.WorldRect.Center, house.Selling.InventoryItemSelection.WorldRect.Center) < 0.5f,
            "the selection does not frame the chosen cell");
        // Element 1 is the shards and element 0 is gold, following the order of the currency list.
        house.Selling.InventoryCurrencySelectField.SelectElement(1, true);
        house.Selling.InventoryFinalInput.Text = "5000";
        // The end of the edit is raised by hand with the same text, as when a player leaves the
        // field, before the sell button's state is checked.
        house.Selling.InventoryFinalInput.OnEndEdit.Invoke("5000");
        Assert.True(house.IsSellEnabled);
        // Shards are limited to 999: the server refuses and says the limit; the item is free again.
        road.Click(Named(house, "SellButton"));
        // Single also proves that one press opened exactly one confirmation. Its box is ticked
        // before accepting.
        var confirm = road.PopUps.Single();
        confirm.Checkbox!.IsOn = true;
        confirm.AcceptButton.Press();
        Assert.Equal("The price may not be above 999.", road.AnswerPopUp());
        // A refused sale must release its slot, because the same sword is offered again below
        // without being selected anew.
        Assert.False(InventoryManager.Instance.IsBusy(AuctionSamples.FirstBagSlot));
        // In gold, with its fee named, it goes on sale and leaves the bag.
        house.Selling.InventoryCurrencySelectField.SelectElement(0, true);
        Assert.True(house.IsSellEnabled);
        road.Click(Named(house, "SellButton"));
        confirm = road.PopUps.Single();
        // The price of 5000 is still in the field; a fee of 5 percent is 250, which leaves 4750.
        Assert.Contains("you receive 4750", road.PopUpText(confirm));
        confirm.Checkbox!.IsOn = true;
        confirm.AcceptButton!.Press();
        Assert.StartsWith("Your item is on sale for", road.AnswerPopUp());
        // The listed sword leaves both the bag and the selling tab, so the filled cells go from 6
        // to 5.
        road.RunUntil(() => InventoryManager.Instance.GetItem(AuctionSamples.FirstBagSlot) is null
            && house.Selling.InventorySlots.Count(s => s.SlotId >= 0) == 5, what: "the sword did not leave the bag");

        // The own listing shows on sale; Withdraw, without asking, brings the sword back.
        road.Click(Named(house, "SellListTab"));
        road.RunUntil(() => house.OwnListings.Count() == 1 && Rows(house.Search.SellList).Count == 1, what: "the own listing did not show");
        var own = Rows(house.Search.SellList)[0];
        Assert.Equal("On sale", own.OwnerText);
        road.Click(own.Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen && Panel.IsButtonShown(UIAuctionHouseItemInfo.OwnButton), what: "the own listing's panel did not open");
        Assert.Equal("Withdraw", Panel.OwnButtonText);
        road.Click(PanelButton("Own"));
        // The sword may return to any slot, so it is found by item id and its auction flag. On the
        // server, the remaining listings must all have owner 0, meaning none belongs to the
        // player.
        road.RunUntil(() => !house.OwnListings.Any() && InventoryManager.Instance.GetItems().Values.Count(i => i.Id == Item.Get(0, 0)
            && i.HasChainedId(ItemChainedFlag.AUCTION)) >= 1 && road.Read(() => world.Auction.Listings.All(l => l.Owner == 0)),
            what: "the sword was not withdrawn");
        // Shows that withdrawing opened neither a question nor a message.
        Assert.Empty(road.PopUps);

        // Closing ends the talk; opening again asks no configuration and keeps the filters.
        int closed = road.Read(() => world.Travel.ClosedInterfaces);
        // The counter was read before hiding, so the wait expects exactly one more closed
        // interface.
        house.Window.Hide();
        road.RunUntil(() => road.Read(() => world.Travel.ClosedInterfaces) == closed + 1, what: "the talk was not ended");
        NpcManager.NpcTalk(ViewportManager.FindCreature(world.Auction.Auctioneer.Index));
        road.RunUntil(() => house.Window.IsOpen && !house.IsSpinnerShown, what: "the auction house did not open again");
        // Hiding keeps the window's state, so the sword filter ticked at the start must still be
        // on.
        Assert.True(house.Search.Equipment.Rows.Single(r => r.Name == "Swords").IsOn);
        Assert.True(house.HasSearched);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
    /// <summary>
    /// Losing an answer must not leave the client waiting for it for good. Both halves first
    /// confirm that the request reached the server, so that an unsent request is not mistaken for a
    /// lost answer.
    /// </summary>
    [Fact]
    public async Task A_search_or_a_page_whose_answer_was_lost_does_not_stop_later_results_from_showing()
    {
        var (characters, road) = Open();
        await using var _ = characters.Road;
        var house = House;
        var auction = road.Sandbox.World.Auction;
        // Counts the packets of one code that the game server has received, whether or not it
        // answered them.
        int Received(ushort code) => road.Sandbox.Host.Game.ReceivedOf(code).Count();

        // The first search's answer is lost; the player searches again and the results show.
        road.Read(() => auction.SearchAnswersToLose = 1);
        road.Click(Named(house, "SearchButton"));
        road.RunUntil(() => Received(PacketCode.AUCTION_HOUSE_SEARCH) == 1, what: "the first search was not sent");
        // Gives a late answer time to arrive; the list must still be empty afterwards.
        road.Advance(1);
        Assert.Empty(house.SearchResults);
        house.Search.SearchTab.IsOn = true;
        road.Click(Named(house, "SearchButton"));
        road.RunUntil(() => Received(PacketCode.AUCTION_HOUSE_SEARCH) == 2, what: "the second search was not sent");
        road.RunUntil(() => !house.IsSpinnerShown && house.SearchResults.Any(), what: "the second search's results did not show");
        Assert.Equal(1, house.Search.SearchListPage.CurrentPage);

        // A page whose answer is lost: after a while the player asks for a page again and it shows.
        road.Read(() => auction.PageAnswersToLose = 1);
        int pages = Received(PacketCode.AUCTION_HOUSE_SEARCH_LIST);
        // Asks for page 2, whose answer the Sandbox drops.
        house.Search.SearchListPage.OnClickNext();
        road.RunUntil(() => Received(PacketCode.AUCTION_HOUSE_SEARCH_LIST) == pages + 1, what: "page 2 was not asked for");
        road.Advance(12);
        // The lost page changed nothing on screen, so these are still the ids of page 1, and any
        // other sequence proves that a later page has arrived.
        var firstPage = house.SearchResults.Select(l => l.Id).ToList();
        house.Search.SearchListPage.OnClickNext();
        road.RunUntil(() => !house.IsSpinnerShown && house.SearchResults.Any() && !house.SearchResults.Select(l => l.Id).SequenceEqual(firstPage),
            what: "a later page did not show");
        // The lost request still moved the page on: from 1 to 2 without an answer, then from 2 to
        // 3 with one.
        Assert.Equal(3, house.Search.SearchListPage.CurrentPage);
    }
    /// <summary>
    /// Checks the fee text at the far end of the number range, where the price times the percent no
    /// longer fits in 64 bits, and that client and Sandbox agree on the amount.
    /// </summary>
    [Fact]
    public async Task A_fee_of_a_thousand_percent_on_the_largest_price_names_nothing_received_and_no_fault()
    {
        var (characters, road) = Open();
        await using var _ = characters.Road;
        var house = House;
        road.Click(Named(house, "InventoryTab"));
        road.RunUntil(() => house.Selling.InventorySlots.Any(s => s.SlotId == AuctionSamples.FirstBagSlot), what: "the auctionable items were not listed");
        road.Click(house.Selling.InventorySlots.First(s => s.SlotId == AuctionSamples.FirstBagSlot).Slot.RectTransform);
        // The server's fee table: a thousand percent on gold.
        PacketReceiver.ReceivePacket(Client.Tests.Net.PacketSinkRecorder.Read(
            OutPacket.Create(PacketCode.AUCTION_HOUSE_CURRENCY_LIST).AddUInt16(CharacterItems.Dram).AddInt32(1000)));
        // The list just received holds gold alone, so element 0 is gold with the new fee.
        house.Selling.InventoryCurrencySelectField.SelectElement(0, true);
        // Written with the invariant culture, so the field receives plain digits:
        // 9223372036854775807.
        string largest = long.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        house.Selling.InventoryFinalInput.Text = largest;
        house.Selling.InventoryFinalInput.OnEndEdit.Invoke(largest);
        // The counter runs on over the whole session, so only a rise from here to the end would be
        // a fault of this step.
        long faults = PacketReceiver.FailedPackets;
        road.Click(Named(house, "SellButton"));
        var confirm = road.PopUps.Single();
        Assert.Equal(UIAuctionHouse.SaleCheckbox, confirm._checkboxText!.Value);
        Assert.Contains("1000", road.PopUpText(confirm));
        // A fee of 1000 percent is ten times the price; the amount received stops at 0 and does
        // not turn negative.
        Assert.Contains("you receive 0 Dram", road.PopUpText(confirm));
        // The Sandbox pays the same amount when such a listing sells.
        Assert.Equal(0L, Sold(long.MaxValue, 1000).Net);
        // At 1 percent the fee is rounded down to 92233720368547758, and the seller keeps the
        // rest.
        Assert.Equal(long.MaxValue - long.MaxValue / 100, Sold(long.MaxValue, 1).Net);
        Assert.Equal(faults, PacketReceiver.FailedPackets);
    }
    /// <summary>
    /// Compares world rectangles after a layout refresh, so it covers the positions really drawn,
    /// first for the two sliders and then for the character rows.
    /// </summary>
    [Fact]
    public async Task The_range_captions_and_the_character_portraits_leave_their_texts_uncovered()
    {
        var (characters, road) = Open();
        await using var _ = characters.Road;
        var house = House;
        // Follows a path of child names below the root and fails if a step is missing, so renaming
        // these objects breaks the test.
        Rect At(Component root, string path) => root.GameObject.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.WorldRect;
        UISystem.For(road.Host.Runtime).Refresh();
        foreach (var range in new[] { house.Search.SearchLevelSlider, house.Search.SearchOptionSlider })
        {
            // The caption is a sibling of the slider, so it is reached through their common
            // parent.
            var holder = range.GameObject.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
            var caption = At(holder, "Caption");
            // An empty caption would overlap nothing, and the next check would then prove nothing.
            Assert.False(caption.IsEmpty);
            Assert.False(caption.Overlaps(range.GameObject.GetComponent<RectTransform>()!.WorldRect), $"the {holder.GameObject.Name} slider covers its caption");
        }

        road.Click(Named(house, "CharactersButton"));
        var market = road.Find<UiCharacterAH>()!;
        road.RunUntil(() => market.Window.IsOpen && !market.IsSpinnerShown, what: "the character auction house did not open");
        road.Click(Named(market, "CharacterSearchButton"));
        road.RunUntil(() => !market.IsSpinnerShown && market.Results.Any(), what: "no characters were found");
        // Lets the rows be drawn after the results have arrived, before the layout is refreshed
        // and measured.
        road.Advance(0.2);
        UISystem.For(road.Host.Runtime).Refresh();
        var rows = market.GameObject.GetComponentsInChildren<UICharacterAuctionHouseItem>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so at least one row must be there for the portrait
        // check to mean anything.
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.False(At(r, "Portrait").Overlaps(At(r, "Name")), "a portrait covers the start of a name"));
    }
}
