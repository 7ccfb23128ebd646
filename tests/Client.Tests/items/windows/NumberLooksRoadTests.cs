/*
 * Plays the client into the world, opens the bag with B and checks two displayed texts: the dram
 * amount in the currency rows and the durability line of an item's tip. Contents, window and tip
 * arrive over several frames, so each is waited for before it is read.
 */
using Client.Items;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Sandbox.Items;

namespace Client.Tests.Items.Windows;

/// <summary>How amounts and a sound item's durability read in the English client: digits grouped with dots, no warning colour.</summary>
public sealed class NumberLooksRoadTests
{
    [Fact]
    public async Task The_bag_groups_dram_with_dots_and_a_whole_items_durability_is_not_red()
    {
        await using var road = WorldRoadSteps.Play();
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetCurrencyValueById(CharacterItems.Dram) > 0 && bag.GetItemID(1) != Client.Data.Item.NONE, what: "the bag did not arrive");
        road.Key(KeyCode.B);
        var window = UIWindow.GetWindow(WindowId.Inventory)!;
        road.RunUntil(() => window.IsOpen, 5, "B did not open the bag");

        long dram = bag.GetCurrencyValueById(CharacterItems.Dram);
        var rows = window.GameObject.GetComponentsInChildren<UIInventoryCurrencyItem>(includeInactive: true);
        // Groups with the invariant culture and then swaps commas for dots, so 1234567 reads
        // "1.234.567" whatever the machine's own culture.
        Assert.Contains(rows, r => r.AmountText == dram.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture).Replace(',', '.'));

        var inventory = window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        var tips = road.Find<UIToolTipManager>()!;
        road.Host.Input.SetMousePosition(road.CentreOf(inventory.Slots[1]));
        road.RunUntil(() => tips.IsShown, 5, "hovering the item showed no tip");
        // Single demands exactly one tip line with "40 / 40", so the colour check cannot pass on a
        // missing line.
        var durability = tips.Text.Split('\n').Single(l => l.Contains("40 / 40"));
        Assert.DoesNotContain("<color=#FF0000>", durability);
    }
}
