/*
 * Plays the world on a test road, opens the bag with its key and right-clicks a sword that needs
 * level 150. The click must raise an active pop-up holding the level text for 150, and the number
 * of item-move packets sent must not grow.
 */
using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Sandbox.Items;

namespace Client.Tests.Items.Equipment;

/// <summary>A right click on gear the character may not wear yet says why, and asks nothing of the server.</summary>
public sealed class WearRefusalRoadTests
{
    [Fact]
    public async Task Right_clicking_a_sword_above_the_characters_level_says_the_level_it_needs()
    {
        await using var road = WorldRoadSteps.Play();
        var session = road.Session();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItemID(ToolTipSampleItems.FirstBagSlot) == ToolTipSamples.DragonBlade, what: "the bag did not arrive");
        road.Key(KeyCode.B);
        var window = UIWindow.GetWindow(WindowId.Inventory)!;
        road.RunUntil(() => window.IsOpen, 5, "B did not open the bag");
        var inventory = window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        // Taken before the click because the session may already hold moves; the test compares two
        // counts and does not expect zero.
        int movesBefore = session.SentOf(Client.Net.PacketCode.STORAGE_ITEM_MOVE).Count();

        road.Click(inventory.Slots[ToolTipSampleItems.FirstBagSlot].RectTransform, MouseButton.Right);
        Assert.Contains(road.Host.Runtime.Objects.FindObjectsOfType<UIPopUpNotification>(),
            n => n.IsActiveAndEnabled && n.Label.Value == string.Format(WearRefusal.LevelText, 150));
        // Host time passes before the second count, so a move request sent with a delay would be
        // caught too.
        road.Host.Advance(0.5);
        Assert.Equal(movesBefore, session.SentOf(Client.Net.PacketCode.STORAGE_ITEM_MOVE).Count());
    }
}
