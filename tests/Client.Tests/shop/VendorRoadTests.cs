using Client.Data;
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
/// Merchant Orla as a player meets her in the real client against the Sandbox: her goods listed and
/// bought (a second click before the answer buys nothing more, too little dram is refused), a sold
/// item bought back (and not twice), every bag item repaired, and the detail panel of a good.
/// </summary>
public sealed class VendorRoadTests
{
    static UIVendor Vendor => UIWindow.GetWindow(WindowId.Vendor)!.GameObject.GetComponent<UIVendor>()!;

    static UIVendorItemInfo Panel => UIWindow.GetWindow(WindowId.VendorItemInfo)!.GameObject.GetComponent<UIVendorItemInfo>()!;

    static RectTransform PanelButton(string name) =>
        Panel.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).GameObject.GetComponent<RectTransform>()!;

    static long Dram => InventoryManager.Instance.GetCurrencyValueById(CharacterItems.Dram);

    static int Count(ushort id) => InventoryManager.Instance.GetItems().Values.Where(i => i.Id == id).Sum(i => i.Durability);

    [Fact]
    public async Task A_player_buys_sells_buys_back_and_repairs_at_the_merchant()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        var owned = road.Sandbox.World.Items.Of(characters.Owned[0]);
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItem(ShopSamples.WornSwordSlot) is not null && Dram > 0, what: "the bag's contents did not arrive");

        uint merchant = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant).Index;
        road.RunUntil(() => ViewportManager.FindCreature(merchant) is not null, what: "the merchant was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(merchant));
        var vendor = Vendor;
        road.RunUntil(() => vendor.Window.IsOpen && vendor.Goods.Count == MerchantGoods.Goods.Count, what: "the merchant's goods did not show");
        Assert.Equal(0, UIVendor.Type);
        Assert.True(vendor.IsButtonShown(UIVendor.BuybackButton) && vendor.IsButtonShown(UIVendor.RepairAllButton));
        Assert.False(vendor.IsButtonShown(UIVendor.ItemsButton));
        var potion = vendor.Goods[0];
        Assert.Equal(MerchantGoods.Goods[0].Price, potion.Currency.Value);
        // Prices group their digits with dots: 200, 1500, 2500 and 90000000 as the rows show them.
        Assert.Equal(["200", "1.500", "2.500", "90.000.000"], vendor.Goods.Select(g => g.Currency._valueText.Value));
        Assert.Equal(StorageType.Vendor, potion.Slot.slotGroup);

        // A click on a good shows it with its Buy button; two quick clicks buy one piece.
        road.Click(potion.Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen, what: "the good's panel did not open");
        Assert.True(Panel.IsButtonShown(UIVendorItemInfo.BuyButton));
        Assert.False(Panel.IsButtonShown(UIVendorItemInfo.BuybackButton));
        long dram = Dram;
        int potions = Count(CharacterItems.Potion);
        Assert.True(road.Read(() =>
        {
            PanelButton("Buy").GetComponent<Button>()!.Press();
            PanelButton("Buy").GetComponent<Button>()!.Press();
            return vendor.IsBuying;
        }));
        road.RunUntil(() => !vendor.IsBuying && Count(CharacterItems.Potion) == potions + 1 && Dram == dram - MerchantGoods.Goods[0].Price,
            what: "the potion was not bought");
        road.Host.Advance(0.5);
        Assert.Equal(potions + 1, Count(CharacterItems.Potion));
        Assert.True(Panel.Window.IsOpen);

        // The helm costs more than the character has: the merchant says so, and buying works again after.
        // Its row is clicked on its name, beside the icon.
        road.Click(vendor.Goods[3].NameRect);
        road.RunUntil(() => Panel.Slot.GetItem()?.Id == vendor.Goods[3].Slot.GetItem()!.Id, what: "the helm's panel did not open");
        road.Click(PanelButton("Buy"));
        Assert.Equal("You do not have enough dram.", road.AnswerPopUp());
        Assert.False(vendor.IsBuying);

        // The armour is sold from the bag and bought back from the buy-back list, once.
        var armour = owned[CharacterItems.Inventory][5];
        long price = ItemSales.PriceOf(armour);
        road.Click(vendor.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single().Slots[5].RectTransform, MouseButton.Right);
        road.RunUntil(() => !bag.GetItems().ContainsKey(5) && !bag.IsBusy(5), what: "the armour was not sold");
        road.Click(vendor.ButtonRect(UIVendor.BuybackButton));
        road.RunUntil(() => vendor.IsBuybackShown && vendor.Buyback.Count == 1, what: "the buy-back list did not show");
        Assert.True(vendor.IsButtonShown(UIVendor.ItemsButton));
        Assert.False(vendor.IsButtonShown(UIVendor.RepairAllButton));
        var row = vendor.Buyback[0];
        Assert.Equal((armour.Id, price), (row.Slot.GetItem()!.Id, row.Currency.Value));
        road.Click(row.Slot.RectTransform);
        road.RunUntil(() => Panel.Window.IsOpen && Panel.IsButtonShown(UIVendorItemInfo.BuybackButton), what: "the buy-back panel did not open");
        dram = Dram;
        road.Click(PanelButton("Buyback"));
        Assert.False(Panel.Window.IsOpen);
        Assert.Contains(price.ToString(), road.AnswerPopUp());
        road.RunUntil(() => vendor.Buyback.Count == 0 && !vendor.IsBuyingBack && Count(armour.Id) == armour.Durability && Dram == dram - price,
            what: "the armour was not bought back");
        OutPacket.Create(PacketCode.ITEM_RECOVERY_GET).AddUInt8(row.SlotId).Send();
        Assert.Equal("That item is no longer on the buy-back list.", road.AnswerPopUp());

        // Back to the goods, where repair all mends the worn-down sword.
        road.Click(vendor.ButtonRect(UIVendor.ItemsButton));
        Assert.True(vendor.IsButtonShown(UIVendor.RepairAllButton));
        Assert.Equal(ShopSamples.WornDurability, bag.GetItem(ShopSamples.WornSwordSlot)!.Durability);
        road.Click(vendor.ButtonRect(UIVendor.RepairAllButton));
        road.RunUntil(() => bag.GetItem(ShopSamples.WornSwordSlot)!.Durability == bag.GetItem(ShopSamples.WornSwordSlot)!.MaxDurability,
            what: "the sword was not repaired");

        // A list whose middle good carries an item that repeats an option key: every good is still listed.
        var goods = OutPacket.Create(0).AddUInt8(0).AddUInt8(3);
        for (byte slot = 0; slot < 3; slot++)
        {
            goods.AddUInt8(slot).AddUInt16(CharacterItems.Dram).AddInt64(100 + slot);
            if (slot == 1) Client.Tests.Data.Items.ItemPackets.ItemRepeatingAnOption(goods, CharacterItems.Potion);
            else ItemWriter.Write(goods, new Item(CharacterItems.Potion));
        }
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.NPC_ITEM_LIST, goods.Body.ToArray()));
        road.Host.Step();
        Assert.Equal([100L, 101L, 102L], vendor.Goods.Select(g => g.Currency.Value));

        // The keeper talked to while the merchant's window is open: the merchant's talk ends before the
        // keeper's begins, so the warehouse opens alone, its keeper the target and the server's window.
        uint keeper = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.StorageKeeper).Index;
        road.RunUntil(() => ViewportManager.FindCreature(keeper) is not null, what: "the keeper was not in view");
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        var warehouse = UIWindow.GetWindow(WindowId.Warehouse)!;
        ViewportManager.Target = keeper;
        NpcManager.NpcTalk(ViewportManager.FindCreature(keeper));
        road.RunUntil(() => warehouse.IsOpen, what: "the warehouse did not open");
        Assert.False(vendor.Window.IsOpen);
        Assert.Equal((keeper, NpcWindow.WAREHOUSE), (ViewportManager.Target, NpcManager.WindowID));
        Assert.Equal(closed + 1, road.Sandbox.World.Travel.ClosedInterfaces);

        closed = road.Sandbox.World.Travel.ClosedInterfaces;
        warehouse.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, what: "the talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
