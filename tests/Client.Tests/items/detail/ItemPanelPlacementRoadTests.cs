/*
 * Enters the world, opens item windows by clicks and a key press, and compares their rectangles.
 * Positions are read from the windows' world corners only after the host has stepped, so that the
 * opening and placing have taken effect. The bag is hidden and shown between the stages, so that
 * each check meets a known set of open windows.
 */
using Client.Items;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine.UI;

namespace Client.Tests.Items.Detail;

/// <summary>Where the item windows open in the world: the item panel beside the window of the slot the player clicked, the bag beside the character window, never over them.</summary>
public sealed class ItemPanelPlacementRoadTests
{
    /// <summary>
    /// Corners 0 and 2 are taken as opposite ends, lower and upper; the overlap test needs X0 &lt;=
    /// X1 and Y0 &lt;= Y1.
    /// </summary>
    static (float X0, float Y0, float X1, float Y1) Box(Engine.GameObject shown)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        RectTransform.Of(shown).GetWorldCorners(c);
        return (c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so windows
    /// that share an edge, such as 0 to 100 and 100 to 180, count as apart.
    /// </summary>
    static void AssertApart(UIWindow one, UIWindow other, string what)
    {
        var (p, o) = (Box(one.GameObject), Box(other.GameObject));
        Assert.False(p.X0 < o.X1 && o.X0 < p.X1 && p.Y0 < o.Y1 && o.Y0 < p.Y1, $"{what}: {p} over {o}");
    }

    /// <summary>
    /// Checks the left and right screen edges only; a panel reaching past the top or bottom would
    /// pass.
    /// </summary>
    static void AssertBeside(UIWindow panel, UIWindow owner, (float X0, float Y0, float X1, float Y1) screen, string what)
    {
        AssertApart(panel, owner, "the panel covers " + what);
        var p = Box(panel.GameObject);
        Assert.True(p.X0 >= screen.X0 && p.X1 <= screen.X1, $"the panel beside {what} leaves the screen: {p}");
    }

    [Fact]
    public async Task The_panel_opens_beside_the_bag_and_beside_the_worn_items_it_was_picked_from()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = road.Find<UIInventory>()!;
        var panel = road.Find<UIItemInfo>()!;
        var worn = WardrobeManager.Instance;
        road.RunUntil(() => InventoryManager.Instance.GetItem(0) is not null && worn.GetItem(WardrobeManager.RightHand) is not null,
            what: "the bag and the worn items did not arrive");
        // The panel's parent supplies the bounds it must stay within.
        var screen = Box(panel.Window.Transform.Parent!.GameObject);

        bag.Window.Show();
        road.Host.Step();
        var first = bag.Slots.Values.First(s => s.IsAssigned());
        first.onLeftClick.Invoke(first);
        road.Host.Step();
        Assert.True(panel.Window.IsOpen);
        AssertBeside(panel.Window, bag.Window, screen, "the bag");
        bag.Window.Hide();

        road.Key(UICharacterBuilder.EquipmentKey);
        var character = road.Find<UICharacter>()!;
        // Opened together, the bag leaves the worn items in view.
        bag.Window.Show();
        road.Host.Step();
        AssertApart(bag.Window, character.Window, "the bag over the character window");
        // A bag item's panel then stands clear of both.
        first.onLeftClick.Invoke(first);
        road.Host.Step();
        AssertBeside(panel.Window, bag.Window, screen, "the bag");
        AssertApart(panel.Window, character.Window, "the bag item's panel covers the character window");
        // With the bag gone, the sword's panel has only the character window to stand beside.
        bag.Window.Hide();
        var sword = road.Find<UIWardrobe>()!.Slots[WardrobeManager.RightHand];
        sword.onLeftClick.Invoke(sword);
        road.Host.Step();
        Assert.True(panel.Window.IsOpen);
        AssertBeside(panel.Window, character.Window, screen, "the character window");
    }

}
