using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Shops;
using Sandbox.World.Sim;

namespace Client.Tests.Shop;

/// <summary>
/// The quartermaster's sectioned shop in the real client against the Sandbox: sections and pages of
/// eight, a good bought in shards, one too dear shown so with no Buy button, and the lent ring
/// refunded from the refund tab (an item without the flag is refused).
/// </summary>
public sealed class VendorExtensionRoadTests
{
    static UIVendorExtension Vendor => UIWindow.GetWindow(WindowId.VendorExtension)!.GameObject.GetComponent<UIVendorExtension>()!;

    static UIVendorExtensionItemInfo Panel => UIWindow.GetWindow(WindowId.VendorExtensionItemInfo)!.GameObject.GetComponent<UIVendorExtensionItemInfo>()!;

    static RectTransform PanelButton(string name) =>
        Panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public async Task A_player_buys_by_sections_and_returns_a_lent_item()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItem(ShopSamples.LentSlot) is not null && bag.GetCurrencyValueById(CharacterItems.Shard) > 0, what: "the bag did not arrive");

        uint npc = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Quartermaster).Index;
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: "the quartermaster was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
        var vendor = Vendor;
        road.RunUntil(() => vendor.Window.IsOpen && vendor.Goods.Count == UIVendorExtension.ITEMS_PER_PAGE, what: "the shop did not open");
        Assert.Equal(["Potions", "Blades"], vendor.Sections.Select(s => s.SectionName));
        Assert.Equal((1, 2), (vendor.GoodsPager.CurrentPage, vendor.GoodsPager.MaxPages));
        Assert.Null(vendor.GetSectionData(9));
        vendor.GoodsPager.OnClickNext();
        Assert.Equal(2, vendor.Goods.Count);

        // The blades cost shards: the first can be paid, the second cannot.
        road.Click(RectTransform.Of(vendor.Sections[1].GameObject));
        road.RunUntil(() => vendor.SelectedSection == 2 && vendor.Goods.Count == 2, what: "the blades did not show");
        Assert.Equal((1, 1), (vendor.GoodsPager.CurrentPage, vendor.GoodsPager.MaxPages));
        Assert.False(vendor.Goods[1].Affordable);
        road.Click(vendor.Goods[1].Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen, what: "the dear blade's panel did not open");
        Assert.False(Panel.IsButtonShown(UIVendorExtensionItemInfo.BuyButton));
        Assert.Equal(3, Panel.PriceLabel.Split('\n').Length);
        long shards = bag.GetCurrencyValueById(CharacterItems.Shard);
        // The cheap blade is picked by its name, beside the icon.
        road.Click(vendor.Goods[0].NameRect);
        Assert.True(Panel.IsButtonShown(UIVendorExtensionItemInfo.BuyButton));
        road.Click(PanelButton("Buy"));
        Assert.Equal("Bought.", road.AnswerPopUp());
        road.RunUntil(() => bag.GetCurrencyValueById(CharacterItems.Shard) == shards - 30 && !vendor.InProcess, what: "the blade was not bought");

        // The refund tab lists the lent ring only; it is returned for what it states.
        road.Click(vendor.RefundTab.RectTransform);
        road.RunUntil(() => vendor.RefundRows.Count == 1, what: "the refund list did not show");
        var row = vendor.RefundRows[ShopSamples.LentSlot];
        Assert.Equal(ShopSamples.LentRefund, row.Currency.Value);
        road.Click(row.Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen && Panel.IsButtonShown(UIVendorExtensionItemInfo.RefundButton), what: "the ring's panel did not open");
        Assert.Equal(ShopSamples.LentSlot, vendor.RefundSlotId);
        long dram = bag.GetCurrencyValueById(CharacterItems.Dram);
        road.Click(PanelButton("Refund"));
        Assert.Equal("Returned.", road.AnswerPopUp());
        road.RunUntil(() => bag.GetItem(ShopSamples.LentSlot) is null && vendor.RefundRows.Count == 0 && vendor.IsRefundEmptyShown
            && bag.GetCurrencyValueById(CharacterItems.Dram) == dram + ShopSamples.LentRefund, what: "the ring was not returned");
        Assert.Equal(-1, vendor.RefundSlotId);
        Assert.False(bag.IsBusy(ShopSamples.LentSlot));

        // An item without the flag is refused, and its slot is not left waiting.
        road.Host.Step();
        OutPacket.Create(PacketCode.VENDOR_EXTENSION_REFUND).AddUInt8(3).Send();
        Assert.Equal("The quartermaster does not take that back.", road.AnswerPopUp());
        Assert.NotNull(bag.GetItem(3));

        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        vendor.Window.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, what: "the talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
