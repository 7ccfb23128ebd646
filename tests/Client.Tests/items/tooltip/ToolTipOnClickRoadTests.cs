/*
 * Follows one bag item from hover to click in a played world: once the bag has arrived and its
 * window is opened by key, the mouse rests on the slot until the tip shows, then a click on the
 * same slot must open the item panel and remove the tip.
 */
using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Sandbox.Items;

namespace Client.Tests.Items.ToolTip;

/// <summary>A click on a bag item opens its panel and the hover tip gives way to it.</summary>
public sealed class ToolTipOnClickRoadTests
{
    [Fact]
    public async Task Clicking_a_hovered_item_opens_its_panel_and_takes_the_tip_away()
    {
        await using var road = WorldRoadSteps.Play();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItemID(ToolTipSampleItems.FirstBagSlot) == ToolTipSamples.DragonBlade, what: "the bag did not arrive");
        road.Key(KeyCode.B);
        var inventory = UIWindow.GetWindow(WindowId.Inventory)!.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        var tips = road.Find<UIToolTipManager>()!;
        var slot = inventory.Slots[ToolTipSampleItems.FirstBagSlot];

        road.Host.Input.SetMousePosition(road.CentreOf(slot));
        // Without this wait the last check could pass simply because no tip had ever been shown.
        road.RunUntil(() => tips.IsShown, 5, "hovering the sword showed no tip");
        road.Click(slot.RectTransform);
        road.Host.Step();

        Assert.True(UIWindow.GetWindow(WindowId.ItemInfo)!.IsOpen, "the click opened no item panel");
        Assert.False(tips.IsShown, "the hover tip stays over the panel the click opened");
    }
}
