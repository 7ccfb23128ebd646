/*
 * Runs the loot window and the feed on a login road with the sandbox server behind it. The first
 * two tests wait for the town's drops, open the list by its button, tap a row and wait until the
 * ground list loses that index; the third hands an obtained-items packet straight to the receiver.
 * Announcements are read through ChatManager's message event, which must be hooked before the item
 * is obtained. OpenList has to come before TapRow, since the tap looks for a row that is already
 * listed and closes the window.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Tests.World;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Client.Tests.Items.Loot;

/// <summary>The loot window and the obtained-items feed in the world as the executable builds it.</summary>
public sealed class LootWindowRoadTests
{
    static readonly Color ObtainedColour = Color.FromBytes(51, 153, 255, 255);

    [Fact]
    public async Task The_loot_button_opens_the_ground_list_and_a_tapped_row_is_picked_up_and_announced()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        // Hooked before the tap, since the event reports only messages added after the handler is
        // attached.
        var lines = WatchSimpleLines();
        var loot = LootManager.Instance;
        road.RunUntil(() => loot.GetLootAmount() >= WorldLoot.TownDrops.Length && LootButton(road).ActiveInHierarchy, 60,
            "the loot button did not show for the town's drops");

        var window = OpenList(road);
        // Copied into a list because the pick-up later removes an entry from ItemList. The window
        // must show the drops in this same order.
        var indices = loot.ItemList.Keys.ToList();
        Assert.Equal(indices, window.ScrollRect.Data.Cast<SV_LootItem_Model>().Select(m => m.Index));

        // Read before the tap; once the drop is picked up, its entry is gone and the name could no
        // longer be looked up.
        var item = loot.GetLootData(indices[0])!.Item!;
        TapRow(road, window, indices[0]);

        road.RunUntil(() => !loot.IsLoot(indices[0]), 60, "the tapped drop was not picked up");
        road.RunUntil(() => lines.Count > 0, what: "the pick-up was not announced");
        // Single also proves that the pick-up is announced once: a second simple system line would
        // fail here.
        var (type, text, colour) = lines.Single();
        Assert.Equal(ChatType.SystemSimple, type);
        Assert.Contains(Item.GetNameFull(item, true), text);
        Assert.Equal(ObtainedColour, colour);
        var feed = road.Find<UILootNotification>()!.FixedContent;
        Assert.True(feed.items[0].IsOn);
        Assert.Equal(Item.GetNameFull(item, true), ((UILootNotificationSlot)feed.items[0]).Name!.Value);
    }

    /// <summary>
    /// A tap on a row without a ground object must be remembered, not lost. The loader is held so
    /// that a new drop is listed without its object, the tap moves nobody, and releasing the loader
    /// alone must start the walk and the pick-up.
    /// </summary>
    [Fact]
    public async Task A_far_row_tapped_while_its_ground_object_still_loads_is_walked_to_once_it_shows()
    {
        await using var road = LoginRoad.Start();
        var character = WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var loot = LootManager.Instance;
        // All town drops need their objects before the loader is held, which leaves the new drop
        // as the one still waiting.
        road.RunUntil(() => loot.GetLootAmount() >= WorldLoot.TownDrops.Length && LootButton(road).ActiveInHierarchy
            && loot.ItemList.Values.All(d => d.LootObject is not null), 60, "the town's drops did not show");
        // No load starts while the loader is held, so the next drop's ground object stays unmade.
        var loader = road.Find<AssetLoader>()!;
        loader._assetLoadCount = 0;
        var own = ViewportManager.Me!.Transform.Position;
        // Three units away is farther than the one unit the last check allows, so the pick-up
        // proves a walk. From X 10 the drop lies at X 7, and the character must end between 6 and
        // 8.
        var (x, z) = (own.X - 3f, own.Z);
        // The drop must lie on open ground, or the walk could fail for a reason this test is not
        // about.
        Assert.True(road.Read(() => road.Sandbox.World.Grid.IsOpen(character.World, x, z)));
        var drop = road.Read(() => road.Sandbox.World.Loot.Drop(character.World, x, z, CharacterItems.Stack(CharacterItems.Potion, 2)));
        road.RunUntil(() => loot.IsLoot(drop.Index), what: "the new drop did not reach the ground list");
        Assert.Null(loot.GetLootData(drop.Index)!.LootObject);

        TapRow(road, OpenList(road), drop.Index);
        // Time has to pass before the position is compared, or a walk that had only just begun
        // would go unnoticed.
        road.Advance(1);
        Assert.Equal(own, ViewportManager.Me!.Transform.Position);

        // No second tap follows: the first one has to take effect once the object can load.
        loader._assetLoadCount = AssetLoader.DefaultLoadCount;
        road.RunUntil(() => !loot.IsLoot(drop.Index), 60, "the tapped drop was not picked up once its object showed");
        var stand = ViewportManager.Me!.Transform.Position;
        Assert.True(MathF.Abs(stand.X - x) <= 1f && MathF.Abs(stand.Z - z) <= 1f, $"picked up from {stand}");
    }

    /// <summary>
    /// Dram stays silent in one case, when both the packet's flag and the display switch are off.
    /// The last row has both off as well, but with a potion, which shows all the same.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, false, true)]
    public async Task Dram_notices_need_the_flag_or_the_dram_display_and_other_items_always_show(bool dram, bool always, bool displayDram, bool shown)
    {
        ushort id = dram ? UILootNotification.DramId : CharacterItems.Potion;
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        var lines = new List<string>();
        // This id is the chat message's and hides the item id of the enclosing method inside the
        // handler.
        ChatManager.AddMessageEvent += id =>
        {
            if (ChatManager.FindMessage(id) is { Type: (byte)ChatType.SystemSimple } line) lines.Add(line.Message);
        };
        LootManager.Instance.IsDisplayDram = displayDram;
        var feed = road.Find<UILootNotification>()!.FixedContent;

        // The packet is handled within this call, so the line and the notice are checked without
        // advancing the host.
        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(LootPackets.Obtained(CharacterItems.Stack(id, 5), always)));

        Assert.Equal(shown ? 1 : 0, lines.Count);
        Assert.Equal(shown, feed.items[0].IsOn);
    }

    /// <summary>
    /// The returned list is live: the handler goes on filling it after this method returns. The
    /// event carries only an id, so the message is looked up and kept if it is a simple system
    /// line.
    /// </summary>
    static List<(ChatType Type, string Text, Color Colour)> WatchSimpleLines()
    {
        var lines = new List<(ChatType Type, string Text, Color Colour)>();
        // The server's own lines (its welcome) are system lines; the pick-up is a simple one.
        ChatManager.AddMessageEvent += id =>
        {
            if (ChatManager.FindMessage(id) is { Type: (byte)ChatType.SystemSimple } line) lines.Add(((ChatType)line.Type, line.Message, line.Color));
        };
        return lines;
    }

    /// <summary>
    /// Single throws unless the loot button object has exactly one child, the part that is shown,
    /// hidden and clicked.
    /// </summary>
    static GameObject LootButton(LoginRoad road) => road.Find<UILootButton>()!.Transform.Children.Single().GameObject;

    /// <summary>Opens the loot window with its button and waits until it lists every ground item.</summary>
    static UILoot OpenList(LoginRoad road)
    {
        road.Click(RectTransform.Of(LootButton(road)));
        var window = road.Find<UILoot>()!;
        Assert.True(window.Window.IsOpen);
        road.RunUntil(() => Rows(window).Count == LootManager.Instance.GetLootAmount(), what: "the list did not take the ground items");
        return window;
    }

    /// <summary>Taps the row of a ground item; the window closes on the tap.</summary>
    static void TapRow(LoginRoad road, UILoot window, uint index)
    {
        // The row is found by the drop's ground index and not by its place in the list; First
        // throws when the index is not listed.
        road.Click(RectTransform.Of(Rows(window).First(r => r.Id == index).GameObject));
        Assert.False(window.Window.IsOpen);
    }

    /// <summary>
    /// Inactive rows are skipped, so the count in OpenList reaches the loot amount only when each
    /// drop has a visible row.
    /// </summary>
    static List<UILootItem> Rows(UILoot window) =>
        [.. window.ScrollRect.Content!.Transform.Children.Select(c => c.GameObject.GetComponent<UILootItem>()!)
            .Where(r => r is not null && r.GameObject.ActiveInHierarchy)];
}
