using Client.Data;
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.Tests.World;
using Client.UI;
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
        var lines = new List<(ChatType Type, string Text, Color Colour)>();
        // The server's own lines (its welcome) are system lines; the pick-up is a simple one.
        ChatManager.AddMessageEvent += id =>
        {
            if (ChatManager.FindMessage(id) is { Type: (byte)ChatType.SystemSimple } line) lines.Add(((ChatType)line.Type, line.Message, line.Color));
        };
        var loot = LootManager.Instance!;
        var button = road.Find<UILootButton>()!.Transform.Children.Single().GameObject;
        road.RunUntil(() => loot.GetLootAmount() >= WorldLoot.TownDrops.Length && button.ActiveInHierarchy, 60,
            "the loot button did not show for the town's drops");

        road.Click(RectTransform.Of(button));
        var window = road.Find<UILoot>()!;
        Assert.True(window.Window.IsOpen);
        road.RunUntil(() => Rows(window).Count == loot.GetLootAmount(), what: "the list did not take the ground items");
        var indices = loot.ItemList.Keys.ToList();
        Assert.Equal(indices, window.ScrollRect.Data.Cast<SV_LootItem_Model>().Select(m => m.Index));

        var row = Rows(window).First(r => r.Id == indices[0]);
        var item = loot.GetLootData(row.Id)!.Item!;
        road.Click(RectTransform.Of(row.GameObject));

        Assert.False(window.Window.IsOpen);
        road.RunUntil(() => !loot.IsLoot(indices[0]), 60, "the tapped drop was not picked up");
        road.RunUntil(() => lines.Count > 0, what: "the pick-up was not announced");
        var (type, text, colour) = lines.Single();
        Assert.Equal(ChatType.SystemSimple, type);
        Assert.Contains(Item.GetNameFull(item, true), text);
        Assert.Equal(ObtainedColour, colour);
        var feed = road.Find<UILootNotification>()!.FixedContent;
        Assert.True(feed.items[0].IsOn);
        Assert.Equal(Item.GetNameFull(item, true), ((UILootNotificationSlot)feed.items[0]).Name!.Value);
    }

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
        ChatManager.AddMessageEvent += id =>
        {
            if (ChatManager.FindMessage(id) is { Type: (byte)ChatType.SystemSimple } line) lines.Add(line.Message);
        };
        LootManager.Instance!.IsDisplayDram = displayDram;
        var feed = road.Find<UILootNotification>()!.FixedContent;

        PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(LootPackets.Obtained(CharacterItems.Stack(id, 5), always)));

        Assert.Equal(shown ? 1 : 0, lines.Count);
        Assert.Equal(shown, feed.items[0].IsOn);
    }

    static List<UILootItem> Rows(UILoot window) =>
        [.. window.ScrollRect.Content!.Transform.Children.Select(c => c.GameObject.GetComponent<UILootItem>()!)
            .Where(r => r is not null && r.GameObject.ActiveInHierarchy)];
}
