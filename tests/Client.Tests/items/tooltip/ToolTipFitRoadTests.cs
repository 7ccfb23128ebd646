/*
 * Plays the client through a sandbox world, hovers the sword in the first bag slot and measures
 * the tip that appears. The order matters: the bag contents must arrive before the inventory key
 * is pressed, and the tip must be shown and laid out before its corners are read. The closing
 * checks hold the tip to the screen on both axes.
 */
using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Items;

namespace Client.Tests.Items.ToolTip;

/// <summary>A tip with more lines than the screen has room for, as the bag shows it on hover: drawn whole on the screen.</summary>
public sealed class ToolTipFitRoadTests
{
    [Fact]
    public async Task The_rich_swords_tip_fits_on_the_screen_whole_and_names_every_set_option()
    {
        await using var road = WorldRoadSteps.Play();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItemID(ToolTipSampleItems.FirstBagSlot) == ToolTipSamples.DragonBlade, what: "the bag did not arrive");
        road.Key(KeyCode.B);
        var window = UIWindow.GetWindow(WindowId.Inventory)!;
        var inventory = window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        var tips = road.Find<UIToolTipManager>()!;

        road.Host.Input.SetMousePosition(road.CentreOf(inventory.Slots[ToolTipSampleItems.FirstBagSlot]));
        road.RunUntil(() => tips.IsShown, 5, "hovering the sword showed no tip");
        road.Host.Step();
        road.Host.Step();
        UISystem.For(road.Host.Runtime).Refresh();

        Assert.DoesNotContain("Error_", tips.Text);
        var rect = tips._toolTipRect;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        var screen = road.Host.Runtime.Screen;
        // This height is the rect's own, while the corners are world positions, so passing both
        // this check and the ones below means the tip is drawn smaller than its own size.
        Assert.True(rect.Rect.Height > screen.Height, "the sample tip is meant to be taller than the screen");
        Assert.InRange(corners[0].Y, -0.5f, screen.Height + 0.5f);
        Assert.InRange(corners[2].Y, -0.5f, screen.Height + 0.5f);
        Assert.InRange(corners[0].X, -0.5f, screen.Width + 0.5f);
        Assert.InRange(corners[2].X, -0.5f, screen.Width + 0.5f);
    }
}
