using System.Numerics;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Sim;

namespace Client.Tests.Items.Windows;

/// <summary>
/// The bag as a player has it in the real client against the Sandbox: opened with its key, a
/// sword put on by a right click and seen in the hand, then a merchant talked to and items sold
/// from the bag in the merchant's window.
/// </summary>
public sealed class BagRoadTests
{
    static void RightClick(LoginRoad road, RectTransform element) => road.Click(element, MouseButton.Right);


    static UIInventory PanelOf(WindowId id) =>
        UIWindow.GetWindow(id)!.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();

    [Fact]
    public async Task A_player_opens_the_bag_puts_on_a_sword_and_sells_to_the_merchant()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        var owned = road.Sandbox.World.Items.Of(characters.Owned[0]);
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var bag = InventoryManager.Instance;
        var worn = WardrobeManager.Instance;
        road.RunUntil(() => bag.GetItemID(3) == CharacterItems.Broadsword && bag.GetCurrencyValueById(CharacterItems.Dram) > 0, what: "the bag's contents did not arrive");
        var me = ViewportManager.Me!;

        // The bag opens with its key, showing the first page.
        var window = UIWindow.GetWindow(WindowId.Inventory)!;
        road.Key(KeyCode.B);
        Assert.True(window.IsOpen);
        var panel = PanelOf(WindowId.Inventory);
        Assert.Equal(CharacterItems.Broadsword, panel.Slots[3].GetItem()!.Id);
        Assert.Equal(road.Read(() => owned.Currencies.Single(c => c.Id == CharacterItems.Dram).Amount), bag.GetCurrencyValueById(CharacterItems.Dram));

        // A right click on the second sword puts it on: the worn sword comes back to its slot and the hand holds the new one.
        ushort sword = worn.GetItemID(WardrobeManager.RightHand);
        RightClick(road, panel.Slots[3].RectTransform);
        road.RunUntil(() => worn.GetItemID(WardrobeManager.RightHand) == CharacterItems.Broadsword && panel.Slots[3].GetItem()?.Id == sword,
            what: "the sword was not put on");
        road.RunUntil(() => me.GetEquipmentData(WardrobeManager.RightHand)?.ID == CharacterItems.Broadsword, what: "the hand does not hold the new sword");
        Assert.Equal(CharacterItems.Broadsword, owned[CharacterItems.Wardrobe][0].Id);
        Assert.False(panel.Slots[3].IsBusy);

        // The potion is drunk by a right click.
        int potions = bag.GetItem(0)!.Durability;
        // The world is held between two ticks for the click, so its answer cannot come before the look at the slot.
        Assert.True(road.Read(() =>
        {
            RightClick(road, panel.Slots[0].RectTransform);
            return bag.IsBusy(0);
        }), "the potion's slot was not marked busy while its request was on its way");
        road.RunUntil(() => bag.GetItem(0)?.Durability == potions - 1 && !bag.IsBusy(0), what: "the potion was not drunk");

        // The merchant's window opens on a talk; a right click there sells.
        uint merchant = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.Merchant).Index;
        road.RunUntil(() => ViewportManager.FindCreature(merchant) is not null, what: "the merchant was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(merchant));
        var vendor = UIWindow.GetWindow(WindowId.Vendor)!;
        road.RunUntil(() => vendor.IsOpen, what: "the merchant's window did not open");
        var selling = PanelOf(WindowId.Vendor);
        long dram = bag.GetCurrencyValueById(CharacterItems.Dram);
        var armour = owned[CharacterItems.Inventory][5];
        long price = ItemSales.PriceOf(armour);
        RightClick(road, selling.Slots[5].RectTransform);
        road.RunUntil(() => !bag.GetItems().ContainsKey(5) && !bag.IsBusy(5) && bag.GetCurrencyValueById(CharacterItems.Dram) == dram + price,
            what: "the armour was not sold");
        Assert.False(selling.Slots[5].IsAssigned());
        Assert.False(panel.Slots[5].IsAssigned());

        // The pendant is valuable: the merchant asks first.
        RightClick(road, selling.Slots[4].RectTransform);
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => !bag.GetItems().ContainsKey(4) && !bag.IsBusy(4), what: "the pendant was not sold");
        Assert.False(owned[CharacterItems.Inventory].ContainsKey(4));

        // A page is bought from its button; with too little dram left the server says no.
        Assert.Equal(1, bag.Expansions);
        long before = bag.GetCurrencyValueById(CharacterItems.Dram);
        road.Click(selling.Bags[2].BuyButton.RectTransform);
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => bag.Expansions == 2 && selling.Bags[2].Toggle.Interactable, what: "the page was not bought");
        road.RunUntil(() => bag.GetCurrencyValueById(CharacterItems.Dram) == before - ItemSales.PagePrice, what: "the page's price was not taken");
        var index = road.Read(() => owned.Currencies.FindIndex(c => c.Id == CharacterItems.Dram));
        road.Sandbox.World.Enqueue(() => owned.Currencies[index] = (CharacterItems.Dram, 10, 0));
        road.Click(selling.Bags[3].BuyButton.RectTransform);
        road.AnswerPopUp(accept: true);
        road.RunUntil(() => road.PopUps.Count > 0, what: "the refusal was not shown");
        Assert.Equal("You do not have enough dram.", road.AnswerPopUp(accept: true));
        Assert.Equal(2, bag.Expansions);

        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        vendor.Hide();
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, what: "the talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
