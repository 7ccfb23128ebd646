/*
 * Checks that the bag panel mirrors the bag's storage: thirty slots showing one page at a time,
 * and six page buttons with free counts and a buy button. Most tests feed server packets or raise
 * manager events, then read the panel; others use the pointer or keys on the open window. A panel
 * slot keeps its index from 0 to 29 while its RealSlot follows the selected page, so storage slot
 * 40 appears in panel slot 10 of page 1. Clicks and hovers need the window shown, while packets
 * reach the panel even when it is hidden.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Core;
using Engine;
using Engine.UI;
using static Client.Tests.Items.ItemsFixture;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Items.Windows;

/// <summary>The bag panel follows the bag's events: its grid, its page buttons and its pages.</summary>
public sealed class BagPanelTests : IDisposable
{
    readonly BagFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_panel_shows_page_zero_of_what_the_bag_holds_and_the_state_of_each_page()
    {
        // Slot 31 lies on page 1, so two of these three items show on page 0. The free counts
        // expected below follow from this: 30 - 2 = 28, 30 - 1 = 29, and 30 for the empty page 2.
        BagFixture.Store(StorageType.Inventory, (0, Stack(Potion, 5, 50)), (4, Wearable(Sword, 0)), (31, Plain(Jewel)));
        BagFixture.Pages(2);
        // A panel made now finds what the bag already holds.
        var window = UIWindowBuilder.Create(_f.Canvas, WindowId.Warehouse, "Late", new(400, 600), _ => { });
        var panel = UIInventoryBuilder.Panel(UIBuilder.For(window.RectTransform), window, _f.Context);
        // The fixture's panel existed before the items came and learned of them through events,
        // while the late one had to read them from the bag. Both must end up the same.
        foreach (var p in new[] { _f.BagPanel, panel })
        {
            Assert.Equal(Enumerable.Range(0, 30), p.Slots.Keys);
            Assert.All(p.Slots, s => Assert.Equal((StorageType.Inventory, s.Key, s.Key), (s.Value.slotGroup, s.Value.Id, s.Value.RealSlot)));
            Assert.Equal(Potion, p.Slots[0].GetItem()!.Id);
            Assert.Equal(Sword, p.Slots[4].GetItem()!.Id);
            Assert.Equal(2, p.Slots.Values.Count(s => s.IsAssigned()));
            Assert.Equal(Enumerable.Range(0, 6), p.Bags.Keys);
            Assert.Equal([true, false, false, false, false, false], p.Bags.Values.Select(b => b.IsOn));
        }

        // Two pages bought: 0 to 2 owned with their free slots, 3 for sale, 4 and 5 out of reach.
        _f.BagWindow.Show();
        _f.Step();
        var bags = _f.BagPanel.Bags;
        Assert.Equal(["28", "29", "30"], bags.Values.Take(3).Select(b => b.FreeSlotText));
        Assert.All(bags.Values.Take(3), b => Assert.True(b.Toggle.Interactable && b.IsOwnedShown && !b.BuyButton.GameObject.ActiveSelf));
        // With two pages bought, page 3 is the next for sale: its buy button can be pressed, but
        // its toggle cannot select the page.
        Assert.True(bags[3].BuyButton.GameObject.ActiveSelf && !bags[3].Toggle.Interactable && !bags[3].IsOwnedShown);
        Assert.Equal((true, true, 1f), (bags[3].Group.Interactable, bags[3].Group.BlocksRaycasts, bags[3].Group.Alpha));
        Assert.All(bags.Values.Skip(4), b => Assert.Equal((false, 0.5f), (b.Group.Interactable, b.Group.Alpha)));
        Assert.All(bags.Values, b => Assert.Equal(StorageType.ExpansionI, b.Slot.slotGroup));
    }

    [Fact]
    public void A_change_on_another_page_only_counts_on_its_button_and_a_page_shows_when_selected()
    {
        BagFixture.Pages(2);
        _f.BagWindow.Show();
        _f.Step();
        var panel = _f.BagPanel;
        var shown = panel.Slots.Values.Select(s => s.GetItem()).ToList();
        // Slot 40 belongs to page 1, which is not shown. The visible items must stay as they were
        // while that page's free count drops from 30 to 29.
        Feed(Update(StorageType.Inventory, 40, Plain(Jewel)));
        Assert.Equal(shown, panel.Slots.Values.Select(s => s.GetItem()));
        Assert.Equal(["30", "29", "30"], panel.Bags.Values.Take(3).Select(b => b.FreeSlotText));

        _f.Click(panel.Bags[1].Slot.RectTransform);
        Assert.True(panel.Bags[1].IsOn);
        // Selecting page 1 keeps the same thirty panel slots and points them at storage slots 30
        // to 59, so the item in 40 appears at index 40 - 30 = 10.
        Assert.Equal(Enumerable.Range(30, 30), panel.Slots.Values.Select(s => s.RealSlot));
        Assert.Equal(Jewel, panel.Slots[10].GetItem()!.Id);
        // Later events of the shown page land on their slot.
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8(1).AddUInt8(40));
        Assert.False(panel.Slots[10].IsAssigned());

        // A page not bought does not show, even when asked for.
        _f.Host.Channel(InventoryManager.ExpansionChannel).RaiseEvent(3);
        // With two pages bought, page 3 is not owned, so the event must leave page 1 on show.
        Assert.Equal(Enumerable.Range(30, 30), panel.Slots.Values.Select(s => s.RealSlot));
        _f.Click(panel.Bags[3].Slot.RectTransform);
        Assert.False(panel.Bags[3].IsOn);
    }

    [Fact]
    public void The_same_item_again_is_updated_in_place_and_another_replaces_it()
    {
        BagFixture.Store(StorageType.Inventory, (2, Stack(Potion, 5, 50)));
        var slot = _f.BagPanel.Slots[2];
        var shown = slot.GetItem()!;
        Feed(Update(StorageType.Inventory, 2, Stack(Potion, 4, 50)));
        // An update with the same item id must change the shown object in place, so references to
        // it stay valid. The stack's count is read from Durability, hence 4. A different id must
        // bring a new object instead.
        Assert.Same(shown, slot.GetItem());
        Assert.Equal(4, shown.Durability);

        Feed(Update(StorageType.Inventory, 2, Plain(Jewel)));
        Assert.Equal(Jewel, slot.GetItem()!.Id);
        Assert.NotSame(shown, slot.GetItem());

        // Busy, price and notification marks follow the storage slot.
        StorageManager.SetBusy(StorageType.Inventory, 2, true);
        Assert.True(slot.IsBusy);
        StorageManager.SetItemPrice(StorageType.Inventory, 2, 700);
        Assert.Equal(700, slot.GetItem()!.Price);
        // Cleared first so that the packet, and nothing earlier, is what sets the mark. The second
        // packet names slot 3, which is empty and must stay unmarked.
        slot.IsNew = false;
        Feed(OutPacket.Create(PacketCode.ITEM_UPDATE_NOTIFICATION).AddUInt8(1).AddUInt8(2).AddInt32(3));
        Assert.True(slot.IsNew);
        Feed(OutPacket.Create(PacketCode.ITEM_UPDATE_NOTIFICATION).AddUInt8(1).AddUInt8(3).AddInt32(3));
        Assert.False(_f.BagPanel.Slots[3].IsNew);
    }

    [Fact]
    public void Buying_a_page_asks_first_and_sends_the_kind_of_the_storage()
    {
        _f.BagWindow.Show();
        _f.Step();
        // No page is bought yet, so page 1 is the next for sale and has a buy button to click.
        _f.Click(_f.BagPanel.Bags[1].BuyButton.RectTransform);
        var asked = Assert.Single(_f.PopUps);
        Assert.Equal((PopUpData.PopUpType.FULL, 1338, 1339, 1342, 1343),
            (asked.TypePopUp, asked.Title.TextId, asked.Content.TextId, asked.Accept.TextId, asked.Cancel.TextId));
        // Raising the question must send nothing; the request leaves only with the yes.
        Assert.Empty(_f.Bodies(PacketCode.PURCHASE_EXPANSION));
        _f.Answer(accept: true);
        Assert.Equal(["1"], _f.Bodies(PacketCode.PURCHASE_EXPANSION));
        // The page shows as owned only once the server says so.
        Assert.False(_f.BagPanel.Bags[1].Toggle.Interactable);
        BagFixture.Pages(1);
        Assert.True(_f.BagPanel.Bags[1].Toggle.Interactable);
    }

    /// <summary>
    /// Type 7 is neither the warehouse nor the companion type: it shows the same texts as the bag,
    /// 1338 and 1339, but a yes sends nothing.
    /// </summary>
    [Theory]
    [InlineData(UIExpansionBag.WarehouseType, 1340, 1341, "2")]
    [InlineData(UIExpansionBag.CompanionType, 1633, 1634, "3")]
    [InlineData(7, 1338, 1339, null)]
    public void Page_buttons_of_the_other_storages_name_their_own_texts_and_kind(int type, int title, int content, string? sent)
    {
        var bag = _f.BagPanel.Bags[2];
        bag.SetBag(type, 2, StorageType.ExpansionW);
        // Puts page 2 up for sale. With nothing bought it would be out of reach, and the click on
        // its buy button would do nothing.
        bag.SetCurrentState(1);
        _f.BagWindow.Show();
        _f.Click(bag.BuyButton.RectTransform);
        Assert.Equal((title, content), (_f.PopUps[^1].Title.TextId, _f.PopUps[^1].Content.TextId));
        _f.Answer(accept: true);
        Assert.Equal(sent is null ? [] : [sent], _f.Bodies(PacketCode.PURCHASE_EXPANSION));
    }

    [Fact]
    public void The_bag_opens_and_closes_with_its_keys_and_its_button_but_not_while_typing()
    {
        Assert.False(_f.BagWindow.IsOpen);
        _f.Key(KeyCode.B);
        Assert.True(_f.BagWindow.IsOpen);
        _f.Key(KeyCode.I);
        Assert.False(_f.BagWindow.IsOpen);
        _f.Click(_f.Find<Engine.UI.Button>("BagButton").RectTransform);
        Assert.True(_f.BagWindow.IsOpen);

        var chat = UIBuilder.For(_f.Canvas.RectTransform).InputField("Chat").Get<Engine.UI.InputField>();
        // The click gives the chat field the focus. The bag is left open beforehand, so a B that
        // still acted as a shortcut would show by closing it.
        _f.Click(chat.RectTransform);
        _f.Key(KeyCode.B);
        Assert.True(_f.BagWindow.IsOpen);
    }

    [Fact]
    public void Hovering_an_item_shows_its_tip_and_leaving_hides_it()
    {
        BagFixture.Store(StorageType.Inventory, (1, Wearable(Sword, 0)));
        _f.BagWindow.Show();
        _f.Step();
        // The tip's object and text are found while hidden, which is why inactive ones are
        // included in the search.
        var tip = _f.Find<Engine.UI.Image>("ToolTip").GameObject;
        var text = tip.GetComponentsInChildren<Engine.UI.Text>(includeInactive: true).Single();
        _f.MoveTo(_f.CentreOf(_f.BagPanel.Slots[1].RectTransform));
        _f.Step();
        Assert.True(tip.ActiveInHierarchy);
        // Builds the expected text with the same builder and the arguments a bag slot should pass,
        // so a wrong argument shows wherever it changes the text.
        Assert.Equal(ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, _f.BagPanel.Slots[1].GetItem(), true, false, false, 0, false)), text.Value);
        // Slot 2 is empty, so moving there leaves the item without entering another one that would
        // show its own tip.
        _f.MoveTo(_f.CentreOf(_f.BagPanel.Slots[2].RectTransform));
        _f.Step();
        Assert.False(tip.ActiveInHierarchy);
    }
}
