using System.Numerics;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.Items;
using Sandbox.World.Sim;
using static Sandbox.Items.CharacterItems;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>
/// The warehouse as a player has it in the real client against the Sandbox: the keeper clicked in
/// town, the warehouse opening beside the bag, an item and some dram put in and taken out again,
/// too much dram refused, the talk ended by closing the window, and on the equipment tab a stored
/// item put on and taken off again.
/// </summary>
public sealed class WarehouseRoadTests
{
    [Fact]
    public async Task A_player_clicks_the_keeper_and_stores_and_takes_back_an_item_and_dram()
    {
        await using var road = LoginRoad.Start();
        var owned = EnterTown(road);
        var bag = InventoryManager.Instance;
        var storage = WarehouseManager.Instance;
        road.RunUntil(() => bag.GetCurrencyValueById(Dram) > 0 && bag.GetItemID(5) != Item.NONE, 30, "the bag's contents did not arrive");

        var (window, panel) = OpenWarehouse(road, owned);
        var bagPanel = window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        Assert.Same(window, bagPanel.Window);
        road.RunUntil(() => panel.Dram.Value == owned.WarehouseMoney, 30, "the stored dram did not show");

        // An item goes in by a right click in the bag panel, to the warehouse's first free slot.
        ushort stored = bag.GetItemID(5);
        int free = storage.GetFreeSlot();
        road.Click(bagPanel.Slots[5].RectTransform, MouseButton.Right);
        road.RunUntil(() => panel.Slots[free].GetItem()?.Id == stored && !bagPanel.Slots[5].IsAssigned() && !panel.Slots[free].IsBusy, 30,
            "the item was not stored");
        Assert.Equal(stored, owned[Warehouse][free].Id);

        // Dram goes in from the deposit row.
        long carried = bag.GetCurrencyValueById(Dram), kept = storage.Money;
        LoginRoad.Type(panel.DepositField, "1000");
        road.Click(panel.DepositButton.RectTransform);
        road.RunUntil(() => storage.Money == kept + 1000 && bag.GetCurrencyValueById(Dram) == carried - 1000 && panel.MoneyControlsUsable, 30,
            "the dram was not deposited");
        Assert.Equal(kept + 1000, panel.Dram.Value);

        // More than the bag holds is refused before anything is sent.
        int requests = road.Session().SentOf(PacketCode.WAREHOUSE_MONEY_TRANSACTION).Count();
        LoginRoad.Type(panel.DepositField, (carried * 10).ToString(System.Globalization.CultureInfo.InvariantCulture));
        road.Click(panel.DepositButton.RectTransform);
        Assert.Equal("You do not have that much dram.", road.AnswerPopUp());
        Assert.Equal(kept + 1000, storage.Money);
        // So is an amount past any that fits in a number (19 digits), and taking out more than is
        // stored says so in the warehouse's words, not in those of the dram carried.
        LoginRoad.Type(panel.DepositField, "9999999999999999999");
        road.Click(panel.DepositButton.RectTransform);
        Assert.Equal("You do not have that much dram.", road.AnswerPopUp());
        LoginRoad.Type(panel.WithdrawField, (storage.Money + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        road.Click(panel.WithdrawButton.RectTransform);
        Assert.Equal("The warehouse does not hold that much dram.", road.AnswerPopUp());

        // The item comes back by a right click in the warehouse, and the dram from the withdraw row.
        road.Click(panel.Slots[free].RectTransform, MouseButton.Right);
        road.RunUntil(() => !panel.Slots[free].IsAssigned() && bag.SearchItem(stored) >= 0 && !bag.IsBusy(bag.SearchItem(stored)), 30,
            "the item was not taken back");
        Assert.False(owned[Warehouse].ContainsKey(free));
        LoginRoad.Type(panel.WithdrawField, "1000");
        road.Click(panel.WithdrawButton.RectTransform);
        road.RunUntil(() => storage.Money == kept && bag.GetCurrencyValueById(Dram) == carried, 30, "the dram was not withdrawn");
        Assert.Equal(requests + 1, road.Session().SentOf(PacketCode.WAREHOUSE_MONEY_TRANSACTION).Count());

        // Closing the window ends the talk, and the warehouse is shut on the server.
        int closed = road.Sandbox.World.Travel.ClosedInterfaces;
        road.Click(window.GameObject.Transform.Find("TitleBar")!.Find("Close")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(window.IsOpen);
        road.RunUntil(() => road.Sandbox.World.Travel.ClosedInterfaces == closed + 1, 30, "the talk was not ended");
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_player_puts_on_a_stored_weapon_on_the_equipment_tab_and_stores_it_again()
    {
        await using var road = LoginRoad.Start();
        var owned = EnterTown(road);
        var worn = WardrobeManager.Instance;
        var storage = WarehouseManager.Instance;
        road.RunUntil(() => worn.GetItemID(WardrobeManager.RightHand) != Item.NONE, 30, "the worn items did not arrive");
        var (window, panel) = OpenWarehouse(road, owned);
        ushort weapon = panel.Slots[0].GetItem()!.Id, carried = worn.GetItemID(WardrobeManager.RightHand);

        // The tab shows the worn items around the figure in place of the bag.
        road.Click(panel.EquipmentTab.RectTransform);
        var wardrobe = window.GameObject.GetComponentsInChildren<UIWardrobe>(includeInactive: true).Single();
        road.RunUntil(() => wardrobe.GameObject.ActiveInHierarchy && wardrobe.Player is { GameObject.ActiveSelf: true }, 30,
            "the worn items did not show");
        var figure = wardrobe.Player!;
        Assert.False(window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single().GameObject.ActiveInHierarchy);
        Assert.Equal(carried, figure.GetEquipmentData(WardrobeManager.RightHand)!.ID);

        // A right click on the stored weapon puts it in the hand; the one carried takes its place in the warehouse.
        road.Click(panel.Slots[0].RectTransform, MouseButton.Right);
        road.RunUntil(() => worn.GetItemID(WardrobeManager.RightHand) == weapon && figure.GetEquipmentData(WardrobeManager.RightHand)?.ID == weapon
            && panel.Slots[0].GetItem()?.Id == carried && !panel.Slots[0].IsBusy, 30, "the weapon was not put on");
        Assert.Equal(weapon, wardrobe.Slots[WardrobeManager.RightHand].GetItem()!.Id);
        Assert.Equal(weapon, owned[Wardrobe][WardrobeManager.RightHand].Id);

        // A right click on the worn weapon takes it off into the warehouse's first free slot.
        int free = storage.GetFreeSlot();
        road.Click(wardrobe.Slots[WardrobeManager.RightHand].RectTransform, MouseButton.Right);
        road.RunUntil(() => worn.GetItem(WardrobeManager.RightHand) is null && panel.Slots[free].GetItem()?.Id == weapon
            && figure.GetEquipmentData(WardrobeManager.RightHand) is null && !panel.Slots[free].IsBusy, 30, "the weapon was not stored again");
        Assert.False(wardrobe.Slots[WardrobeManager.RightHand].IsAssigned());
        Assert.Equal(weapon, owned[Warehouse][free].Id);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>Enters the world, closes the news and gives what the Sandbox keeps for the character.</summary>
    static CharacterItems EnterTown(LoginRoad road)
    {
        var character = WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        return road.Sandbox.World.Items.Of(character);
    }

    /// <summary>Presses the keeper until the character has walked up and the warehouse shows what the Sandbox keeps.</summary>
    static (UIWindow Window, UIWarehouse Panel) OpenWarehouse(LoginRoad road, CharacterItems owned)
    {
        uint keeper = road.Sandbox.World.Population.Npcs.Single(n => n.CreatureId == TownPeople.StorageKeeper).Index;
        var window = UIWindow.GetWindow(WindowId.Warehouse)!;
        road.RunUntil(() =>
        {
            if (window.IsOpen || ViewportManager.FindCreature(keeper) is not { } unit || CameraManager.Camera is null)
                return window.IsOpen;
            if (OnScreen(road, unit.Transform.Position, out var at))
                road.PressAt(at);
            // Out of view: the player walks that way first, pressing the ground at the edge of the view.
            else if (ViewportManager.Me is { IsMove: false })
                road.PressAt(Vector2.Clamp(at, new Vector2(260, 260), new Vector2(1020, road.Host.Runtime.Screen.Height - 260)));
            return window.IsOpen;
        }, 60, "the warehouse did not open");
        var panel = window.GameObject.GetComponent<UIWarehouse>()!;
        road.RunUntil(() => panel.Slots[0].GetItem()?.Id == owned[Warehouse][0].Id && !panel.Slots[0].IsBusy, 30,
            "the warehouse's contents did not show");

        return (window, panel);
    }

    static bool OnScreen(LoginRoad road, Vector3 position, out Vector2 at)
    {
        at = default;
        if (CameraManager.Camera is not { } camera)
            return false;
        var point = camera.WorldToScreenPoint(position + new Vector3(0f, 0.8f, 0f));
        at = new Vector2(point.X, point.Y);
        // Away from the HUD's frames along the top and the bars along the bottom.
        return point.Z > 0 && point.X is > 200 and < 1080 && point.Y > 200 && point.Y < road.Host.Runtime.Screen.Height - 200;
    }
}
