/*
 * Feeds loot packets straight into the client and checks what the loot manager shows, plays,
 * reports and sends. Arrive puts an item on the ground, Reply plays the server's answer to a
 * pick-up, and Requests reads back what the client asked for. Events, sounds and chat messages are
 * caught in three lists, so a test can assert their exact content and order. The manager is one
 * shared instance, so the constructor initialises it before each test and fills the pools it
 * spawns from, and Dispose clears the pools again. Waiting is done by advancing the host's clock.
 */
using System.Numerics;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Core.Audio;
using Client.Tests.Net;
using Client.Tests.World.Viewport;
using Client.World;
using Engine;
using Sandbox.Content.Models;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Client.Tests.World.Loot;

public sealed class LootManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fixture and the three lists
    /// start fresh every time.
    /// </summary>
    readonly RegistryFixture _f = new();
    readonly List<string> _events = [];
    readonly List<string> _clips = [];
    readonly List<string> _messages = [];

    public LootManagerTests()
    {
        Loot.Init();
        LootManager.LootAddEvent += d => _events.Add($"add {d.Index}");
        LootManager.LootRemoveEvent += i => _events.Add($"remove {i}");
        ChatManager.OnAddEventMessage += (text, _) => _messages.Add(text);
        var channel = _f.Host.Channel(ServiceChannels.PlayClip);
        _f.Host.AddAudioManager();
        channel.OnEventRaised += clip => _clips.Add(clip.Asset);
        // The key has to be the folder plus the asset name, as that is what the objects are
        // spawned by. Items and drams have separate pools, which lets a test tell from the
        // object's name which kind was shown.
        PoolManager.CreatePool(LootContent.Bundle, LootContent.Folder + LootManager.ItemAsset, ObjectTemplate.Parse(LootContent.ItemTemplate), 3, -1);
        PoolManager.CreatePool(LootContent.Bundle, LootContent.Folder + LootManager.DramAsset, ObjectTemplate.Parse(LootContent.DramTemplate), 2, -1);
    }

    public void Dispose()
    {
        PoolManager.ClearAllPools();
        _f.Dispose();
    }

    static LootManager Loot => LootManager.Instance;

    /// <summary>
    /// The defaults give a stack of three potions that is not freshly dropped; a test passes only
    /// what it is about.
    /// </summary>
    static void Arrive(uint index, float x, float z, Item? item = null, bool fresh = false, byte effects = 1) =>
        RegistryFixture.Feed(LootPackets.Enter(new GroundItem(index, 0, x, z, item ?? CharacterItems.Stack(CharacterItems.Potion, 3), fresh, effects)));

    /// <summary>
    /// The index travels only with a granted pick-up. A refusal carries just its result code, so
    /// the index is ignored for it.
    /// </summary>
    static void Reply(byte result, uint index = 0) =>
        RegistryFixture.Feed(result == LootPackets.Taken ? LootPackets.Took(index) : LootPackets.Result(result));

    /// <summary>
    /// The list keeps the order of sending, so comparing it whole checks the number of requests as
    /// well as their targets.
    /// </summary>
    List<uint> Requests() => [.. _f.Sent.Packets.Where(p => p.Code == PacketCode.ITEM_LOOT).Select(p => PacketSinkRecorder.Read(p).GetUInt32())];

    [Fact]
    public void An_arriving_item_is_shown_with_its_label_and_glow_and_a_repeat_replaces_it()
    {
        _f.CreateMe();
        Arrive(7, 11.5f, 10.5f, fresh: true);
        var first = Loot.GetLootData(7)!.LootObject!;
        Assert.NotNull(first);
        Assert.Equal(Item.GetName(Loot.GetLootData(7)!.Item, true, true), first.LabelText);
        // The label carries no colour tags; the name's colour goes to the glow's material instead,
        // as checked below.
        Assert.DoesNotContain("<", first.LabelText);
        Assert.True(first.MeshGlow!.GameObject.ActiveSelf);
        Assert.False(first.QuadGlow!.GameObject.ActiveSelf);
        Assert.False(first.Particles!.GameObject.ActiveSelf);
        Assert.Equal(Item.GetNameColor(first.Item), first.MeshGlow.Material.Color);
        Assert.Equal(new Vector3(11.5f, first.Transform.Position.Y, 10.5f), first.Transform.Position);
        Assert.Equal(["DropItem"], _clips);

        // The same index comes back as a dram with effects 3 instead of 1, and the particles that
        // were off are now on. It is not fresh, so the clip list stays at one sound.
        Arrive(7, 12.5f, 10.5f, WorldLoot.Dram(90), effects: 3);

        // Every arrival first clears its index, so the listeners see a remove before each add.
        Assert.Equal(["remove 7", "add 7", "remove 7", "add 7"], _events);
        Assert.Equal(1, Loot.GetLootAmount());
        var dram = Loot.GetLootData(7)!.LootObject!;
        Assert.Equal("LootDram", dram.GameObject.Name.Replace("(Clone)", "").Trim());
        Assert.True(dram.Particles!.GameObject.ActiveSelf);
        Assert.Equal(["DropItem"], _clips);
    }

    [Fact]
    public void A_dram_drop_in_world_10_glows_with_the_flat_quad()
    {
        // Must be set before the arrival, since the arrival builds the object whose glow is
        // checked.
        WorldManager.World = 10;
        Arrive(3, 5.5f, 5.5f, WorldLoot.Dram(10));
        var shown = Loot.GetLootData(3)!.LootObject!;
        Assert.True(shown.QuadGlow!.GameObject.ActiveSelf);
        Assert.False(shown.MeshGlow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_pick_up_guard_holds_until_a_reply_or_five_seconds()
    {
        Arrive(7, 10.5f, 10.5f);
        Loot.Loot(7, false);
        // Nothing has answered the first request yet, so this second call is swallowed and the
        // list below holds one entry.
        Loot.Loot(7, false);
        Assert.Equal([7u], Requests());

        Reply(LootPackets.TooFar);
        Loot.Loot(7, false);
        Assert.Equal([7u, 7u], Requests());

        // Time counts from the second request: at 4.9 seconds the guard still holds, and 0.2 more
        // makes 5.1, which opens it. The blocked call in between does not restart the wait.
        _f.Host.Advance(4.9);
        Loot.Loot(7, false);
        Assert.Equal(2, Requests().Count);
        _f.Host.Advance(0.2);
        // Item 99 never arrived, yet the request goes out: called this way, Loot does not need the
        // item to be in the list.
        Loot.Loot(99, false);
        Assert.Equal([7u, 7u, 99u], Requests());
    }

    /// <summary>
    /// Results 2, 3 and 4 each have a chat text; for 1 and 5, null stands for no message at all. In
    /// every row the item stays on the ground and the next request is free to go.
    /// </summary>
    [Theory]
    [InlineData(2, "1323")]
    [InlineData(3, "1324")]
    [InlineData(4, "1322")]
    [InlineData(1, null)]
    [InlineData(5, null)]
    public void A_failed_pick_up_only_reports_and_reopens_the_guard(byte result, string? textId)
    {
        Arrive(7, 10.5f, 10.5f);
        Loot.Loot(7, false);
        Reply(result);
        Assert.True(Loot.IsLootAvailable);
        Assert.True(Loot.IsLoot(7));
        Assert.Equal(textId is null ? 0 : 1, _messages.Count);
        if (textId is not null)
            Assert.Equal(TextManager.GetText(int.Parse(textId)), _messages[0]);
    }

    [Fact]
    public void Loot_that_vanishes_while_the_pick_up_is_on_its_way_leaves_nothing_behind()
    {
        Arrive(7, 10.5f, 10.5f);
        var shown = Loot.GetLootData(7)!.LootObject!;
        Loot.Loot(7, false);
        RegistryFixture.Feed(LootPackets.Remove(7));
        Assert.False(shown.GameObject.ActiveSelf);
        // Emptied here so that the check below sees only sounds caused by the late reply.
        _clips.Clear();

        Reply(LootPackets.Taken, 7);

        Assert.Empty(_clips);
        Assert.True(Loot.IsLootAvailable);
        // The first remove comes from the arrival, the second from the Remove packet and the third
        // from the Taken reply, which raises it although the item has already gone. Listeners
        // therefore have to accept a remove for an index they no longer know.
        Assert.Equal(["remove 7", "add 7", "remove 7", "remove 7"], _events);
    }

    [Fact]
    public void An_object_that_loads_after_its_item_left_goes_back_to_the_pool()
    {
        // Spawned by hand to play a load that finishes late: no item 42 is in the list, so the
        // instance has no owner to go to.
        var late = PoolManager.Spawn(LootContent.Folder + LootManager.ItemAsset)!;
        Loot.OnLootLoaded(late, new LootCreateData { Index = 42 });
        Assert.False(late.ActiveSelf);
        Assert.Equal(0, Loot.GetLootAmount());
    }

    [Fact]
    public void A_tap_on_a_far_item_walks_there_and_asks_on_arrival_without_a_second_check()
    {
        var me = _f.CreateMe(x: 10.5f, z: 10.5f);
        Arrive(7, 13.5f, 10.5f);
        // The item is three cells away (13.5 - 10.5), so the tap only records it as the target of
        // a walk.
        Loot.GetLootData(7)!.LootObject!.OnTap();
        Assert.Empty(Requests());
        Assert.Equal(7, AutoAttackProc.FollowingItemIndex);

        // Puts the character 0.9 cells from the item and runs the follow step by hand, in place of
        // walking there over many frames.
        me.Transform.Position = new Vector3(12.6f, me.Transform.Position.Y, 10.5f);
        AutoAttackProc.FollowStep();

        Assert.Equal([7u], Requests());
        Assert.Equal(-1, AutoAttackProc.FollowingItemIndex);
    }

    [Fact]
    public void A_walk_to_an_item_taken_on_the_way_asks_for_nothing_on_arrival()
    {
        var me = _f.CreateMe(x: 10.5f, z: 10.5f);
        Arrive(7, 13.5f, 10.5f);
        Loot.GetLootData(7)!.LootObject!.OnTap();
        // Automatic play asked for it on the way, as soon as it was near.
        Loot.Loot(7, false);
        // The grant takes the item off the list while the walk still points at it, so the follow
        // step below arrives at nothing.
        Reply(LootPackets.Taken, 7);

        me.Transform.Position = new Vector3(12.6f, me.Transform.Position.Y, 10.5f);
        AutoAttackProc.FollowStep();

        // The one request is the one made on the way. Arrival just clears the target, without a
        // second request or a message.
        Assert.Equal([7u], Requests());
        Assert.Equal(-1, AutoAttackProc.FollowingItemIndex);
        Assert.Empty(_messages);
    }

    [Fact]
    public void Automatic_play_leaves_a_refused_item_alone_until_the_character_comes_nearer_or_a_while_has_passed()
    {
        var me = _f.CreateMe(x: 10.5f, z: 10.5f);
        // Both filters let everything through, so only the hold after a refusal can make AutoLoot
        // return false.
        LootManager.IsLootable = static (_, _, _) => true;
        LootManager.CanAddItem = static _ => true;
        Arrive(7, 11.5f, 10.5f);
        Assert.True(Loot.AutoLoot());
        Reply(LootPackets.TooFar);

        _f.Host.Advance(1);
        Assert.False(Loot.AutoLoot());
        void StandAt(float x) => me.Transform.Position = new Vector3(x, me.Transform.Position.Y, 10.5f);
        // The refusal came at a distance of 1.0 cell. Here it is 0.7, and coming 0.3 nearer is not
        // enough to end the hold.
        StandAt(10.8f);
        Assert.False(Loot.AutoLoot());
        Assert.Equal([7u], Requests());
        // Attempts that are held back send nothing, so they bring no further message either.
        Assert.Single(_messages);

        // Now 0.4 cells away, 0.6 nearer than at the refusal, which is enough to ask again.
        StandAt(11.1f);
        Assert.True(Loot.AutoLoot());
        Assert.Equal([7u, 7u], Requests());
        // The new refusal starts a new hold at this nearer place. This time the character stays
        // put and only the passing of RefusedHoldSeconds ends it.
        Reply(LootPackets.TooFar);
        Assert.False(Loot.AutoLoot());
        _f.Host.Advance(LootManager.RefusedHoldSeconds);
        Assert.True(Loot.AutoLoot());
        Assert.Equal(3, Requests().Count);
    }

    [Fact]
    public void A_refused_item_is_passed_over_for_the_next_one_and_a_tap_still_asks_for_it()
    {
        _f.CreateMe(x: 10.5f, z: 10.5f);
        LootManager.IsLootable = static (_, _, _) => true;
        LootManager.CanAddItem = static _ => true;
        // Both items lie exactly one cell away, so distance does not favour either; item 7 is
        // asked for first.
        Arrive(7, 11.5f, 10.5f);
        Arrive(8, 10.5f, 11.5f);
        Assert.True(Loot.AutoLoot());
        Reply(LootPackets.NotYours);

        Assert.True(Loot.AutoLoot());
        Reply(LootPackets.Taken, 8);
        // Item 8 has been taken and item 7 is still held, so nothing is left to ask for. The tap
        // that follows is not bound by that hold and sends at once.
        Assert.False(Loot.AutoLoot());
        Loot.GetLootData(7)!.LootObject!.OnTap();

        Assert.Equal([7u, 8u, 7u], Requests());
    }

    [Fact]
    public void The_closest_item_key_takes_the_first_item_within_two_cells_in_index_order()
    {
        _f.CreateMe(x: 10.5f, z: 10.5f);
        // Item 9 is nearest at one cell and arrived first, item 8 is two cells away and item 2 is
        // ten. Item 8 wins: 2 is out of reach, and of the other two 8 has the lower index.
        Arrive(9, 10.5f, 11.5f);
        Arrive(8, 12.5f, 10.5f);
        Arrive(2, 20.5f, 10.5f);
        Loot.LootClosestItem();
        Assert.Equal([8u], Requests());
    }

    [Fact]
    public void Names_switched_off_hide_every_label_and_later_ones_too()
    {
        Arrive(1, 10.5f, 10.5f);
        Loot.UpdateDisplayNameStatus(false);
        // Arrives after the switch, so its label is hidden only if the manager remembers the
        // setting and applies it to new objects.
        Arrive(2, 11.5f, 10.5f);
        Assert.All(Loot.ItemList.Values, d => Assert.False(d.LootObject!.NameObject!.ActiveSelf));
        Loot.UpdateDisplayNameStatus(true);
        Assert.All(Loot.ItemList.Values, d => Assert.True(d.LootObject!.NameObject!.ActiveSelf));
    }

    [Fact]
    public void Outside_the_gameplay_scene_items_are_dropped_but_a_reply_still_clears_the_guard()
    {
        Arrive(1, 10.5f, 10.5f);
        Loot.Loot(1, false);
        // Cleared before the scene load, so the empty list at the end shows that neither the load
        // nor the two packets after it raised an event.
        _events.Clear();
        _f.LoadScene(SceneIds.CharacterSelect);
        Assert.Equal(0, Loot.GetLootAmount());
        Arrive(2, 10.5f, 10.5f);
        Reply(LootPackets.Taken, 1);
        Assert.Equal(0, Loot.GetLootAmount());
        Assert.True(Loot.IsLootAvailable);
        Assert.Empty(_events);
    }
}
