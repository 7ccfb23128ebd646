/*
 * Enters the world, waits for the town's drops, opens the loot list and then hands an
 * obtained-items packet straight to the receiver, so that the feed shows a notice. Rows and notice
 * go through the same AssertBeside check, which compares world rectangles.
 */
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Tests.World;
using Client.World;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Client.Tests.Items.Loot;

/// <summary>The loot list and the obtained-items feed keep an item's name clear of its icon and count.</summary>
public sealed class LootLayoutRoadTests
{
    /// <summary>
    /// Only the icon's right edge and the name's left edge count. Touching passes: an icon ending
    /// at 40 allows a name at 40 but not at 39.
    /// </summary>
    static void AssertBeside(RectTransform slot, Text name)
    {
        var icon = slot.WorldRect;
        var text = name.RectTransform.WorldRect;
        Assert.True(icon.XMax <= text.X, $"the name starts at {text.X} inside the icon ({icon.X} to {icon.XMax})");
    }

    [Fact]
    public async Task Names_stand_right_of_the_icons_in_the_loot_list_and_the_feed()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var loot = LootManager.Instance;
        var button = road.Find<UILootButton>()!.Transform.Children.Single().GameObject;
        road.RunUntil(() => loot.GetLootAmount() >= WorldLoot.TownDrops.Length && button.ActiveInHierarchy, 60,
            "the loot button did not show for the town's drops");
        road.Click(RectTransform.Of(button));
        var window = road.Find<UILoot>()!;
        road.RunUntil(() => Rows(window).Count == loot.GetLootAmount(), what: "the list did not take the ground items");
        // Assert.All passes on an empty list, so the wait above matters: it ties the rows to a
        // loot amount that had reached the number of town drops.
        Assert.All(Rows(window), row => AssertBeside(row.Slot.RectTransform, row.NameText));

        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(LootPackets.Obtained(CharacterItems.Stack(CharacterItems.Potion, 5), true)));
        road.Host.Settle();
        var notice = (UILootNotificationSlot)road.Find<UILootNotification>()!.FixedContent.items[0];
        Assert.True(notice.IsOn);
        AssertBeside(notice.Slot.RectTransform, notice.Name);
    }

    /// <summary>
    /// Children without a loot item component and inactive rows are left out, or the count could
    /// not be compared with the loot amount.
    /// </summary>
    static List<UILootItem> Rows(UILoot window) =>
        [.. window.ScrollRect.Content!.Transform.Children.Select(c => c.GameObject.GetComponent<UILootItem>()!)
            .Where(r => r is not null && r.GameObject.ActiveInHierarchy)];
}
