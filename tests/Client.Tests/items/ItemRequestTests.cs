/*
 * Checks the item requests the client sends and how it handles the server's answers. A use or drop
 * first passes local checks, then marks its slot busy and sends a packet; the answer frees the
 * slot and may open a pop-up with the reason for a refusal. Tests fill the bag, call UserManager
 * or feed an answer, and compare the busy marks with the packets and pop-ups the fixture recorded.
 * Automatic play is reset before each test because its settings decide which potions may be drunk.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Units;
using Client.UI;
using Client.Units;
using Client.World;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class ItemRequestTests : IDisposable
{
    readonly ItemsFixture _f = new();

    public ItemRequestTests() => AutoAttack.Init();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Using_an_item_marks_its_slot_until_the_answer_frees_it()
    {
        // Without an own unit the request would be dropped before it reached the slot mark.
        _f.Own.PlaceOwnUnit();
        Bag.AddItem(3, Plain(Potion, 5));
        UserManager.ItemUse(3);
        Assert.True(Bag.IsBusy(3));
        Assert.Equal(["1,3"], _f.Bodies(PacketCode.ITEM_USE));
        // A busy slot is not asked for again.
        UserManager.ItemUse(3);
        Assert.Single(_f.SentOf(PacketCode.ITEM_USE));

        // The answer names slot 3 and ends with result 0, which frees the slot without a pop-up.
        Feed(OutPacket.Create(PacketCode.ITEM_USE).AddUInt8(1).AddUInt8(3).AddUInt8(0));
        Assert.False(Bag.IsBusy(3));
        Assert.Empty(_f.PopUps);
    }

    [Theory]
    [InlineData("outside the world")]
    [InlineData("no own unit")]
    [InlineData("empty slot")]
    public void A_use_or_drop_that_fails_its_checks_sends_nothing(string why)
    {
        // Each case breaks a single condition and sets up the others, so a request that is not
        // sent can be traced to that one check.
        if (why != "no own unit") _f.Own.PlaceOwnUnit();
        if (why != "empty slot") Bag.AddItem(3, Plain(Potion, 5));
        if (why == "outside the world") _f.Own.LoadScene(SceneIds.CharacterSelect);
        // Adds the item again after the scene load, so slot 3 is filled whatever the load did to
        // the bag, and the empty-slot check cannot hide the scene check.
        if (why == "outside the world") Bag.AddItem(3, Plain(Potion, 5));
        UserManager.ItemUse(3);
        UserManager.ItemDrop(3);
        Assert.Empty(_f.SentOf(PacketCode.ITEM_USE));
        Assert.Empty(_f.SentOf(PacketCode.ITEM_DROP));
        Assert.False(Bag.IsBusy(3));
    }

    [Fact]
    public void Tickets_open_their_windows_and_the_talisman_asks_for_the_reset_without_a_mark()
    {
        _f.Own.PlaceOwnUnit();
        var opened = new List<string>();
        // The windows are opened through event channels held by the engine's assets, so the test
        // listens there, before the items are used.
        var assets = Engine.EngineRuntime.Current!.Assets;
        assets.Get(CharacterServiceChannels.ChangeNameDisplay).OnEventRaised += () => opened.Add("name");
        assets.Get(CharacterServiceChannels.ChangeClassWindowOpen).OnEventRaised += slot => opened.Add("class " + slot);
        assets.Get(CharacterServiceChannels.CharacterTransferDisplay).OnEventRaised += () => opened.Add("transfer");
        Bag.AddItem(0, Plain(Item.ChangeNameTicket));
        Bag.AddItem(1, Plain(Item.ChangeClassTicket));
        Bag.AddItem(2, Plain(Item.CharacterTransferParchment));
        Bag.AddItem(3, Plain(Item.RebornTalisman));
        for (int slot = 0; slot < 4; slot++) UserManager.ItemUse(slot);
        // The class window alone receives the slot of its ticket, here 1. The talisman opens no
        // window and sends one reset request with an empty body.
        Assert.Equal(["name", "class 1", "transfer"], opened);
        Assert.Equal([""], _f.Bodies(PacketCode.RESET_INFORMATION));
        Assert.Empty(_f.SentOf(PacketCode.ITEM_USE));
        Assert.All(Enumerable.Range(0, 4), slot => Assert.False(Bag.IsBusy(slot)));
    }

    [Fact]
    public void A_drop_sends_the_own_position()
    {
        // X is 1 and Z is 2. The packet carries these two as floats after the slot; the height is
        // not sent.
        _f.Own.PlaceOwnUnit().Transform.Position = new System.Numerics.Vector3(1, 0, 2);
        Bag.AddItem(4, Plain(Sword));
        UserManager.ItemDrop(4);
        Assert.True(Bag.IsBusy(4));
        var drop = Client.Tests.Net.PacketSinkRecorder.Read(Assert.Single(_f.SentOf(PacketCode.ITEM_DROP)));
        Assert.Equal((1, 4, 1f, 2f, 0), (drop.GetUInt8(), drop.GetUInt8(), drop.GetFloat(), drop.GetFloat(), drop.GetUInt8()));
    }

    /// <summary>
    /// The last two numbers are the expected title and content texts. Title -1 means no pop-up at
    /// all, and content 0 means a pop-up with just a title.
    /// </summary>
    public static TheoryData<string, Func<byte, OutPacket>, byte, int, int> Answers => new()
    {
        { "use 2", r => Use(PacketCode.ITEM_USE, r), 2, 871, 320 },
        { "use 7", r => Use(PacketCode.ITEM_USE, r), 7, 871, 857 },
        { "use 11, title only", r => Use(PacketCode.ITEM_USE, r), 11, 871, 0 },
        { "use 1, none", r => Use(PacketCode.ITEM_USE, r), 1, -1, -1 },
        { "multi-use 3", r => Use(PacketCode.ITEM_MULTIUSE, r), 3, 871, 853 },
        { "drop 1", Drop, 1, 871, 861 },
        { "drop 4, title only", Drop, 4, 871, 0 },
        { "drop 10", Drop, 10, 871, 864 },
        { "drop 11", Drop, 11, 871, 865 },
        { "drop 2, none", Drop, 2, -1, -1 },
        { "split 1", Split, 1, 871, 866 },
        { "split 9", Split, 9, 871, 870 },
        { "split 10, none", Split, 10, -1, -1 },
        { "restore 3", Restore, 3, 1312, 1315 },
        { "restore 5, none", Restore, 5, -1, -1 },
    };

    /// <summary>
    /// In the four builders the bytes 1 and 6 name the bag slot the test marks. The result is the
    /// last byte, except in the split answer, where it comes first; the drop answer has two floats
    /// in between.
    /// </summary>
    static OutPacket Use(ushort code, byte result) => OutPacket.Create(code).AddUInt8(1).AddUInt8(6).AddUInt8(result);
    static OutPacket Drop(byte result) => OutPacket.Create(PacketCode.ITEM_DROP).AddUInt8(1).AddUInt8(6).AddFloat(3).AddFloat(4).AddUInt8(result);
    static OutPacket Split(byte result) => OutPacket.Create(PacketCode.ITEM_SPLIT).AddUInt8(result).AddUInt8(1).AddUInt8(6);
    static OutPacket Restore(byte result) => OutPacket.Create(PacketCode.BROKEN_ITEM_RESTORE).AddUInt8(1).AddUInt8(6).AddUInt8(result);

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_frees_its_slot_and_shows_the_reason_for_a_refusal(string what, Func<byte, OutPacket> answer, byte result, int title, int content)
    {
        Bag.AddItem(6, Plain(Sword));
        // No request was sent, so the mark is set by hand. Without it the slot would be free from
        // the start and the check below would prove nothing.
        StorageManager.SetBusy(StorageType.Inventory, 6, true);
        Feed(answer(result));
        Assert.False(Bag.IsBusy(6), what);
        Assert.Equal(title < 0 ? [] : [(title, content)], _f.PopUps);
    }

    [Fact]
    public void Answers_outside_the_world_are_ignored()
    {
        // The scene is changed before the slot is marked, so the load itself cannot affect the
        // mark. The same answer with result 2 would free the slot and show a pop-up in the world.
        _f.Own.LoadScene(SceneIds.CharacterSelect);
        Bag.AddItem(6, Plain(Sword));
        StorageManager.SetBusy(StorageType.Inventory, 6, true);
        Feed(Use(PacketCode.ITEM_USE, 2));
        Assert.True(Bag.IsBusy(6));
        Assert.Empty(_f.PopUps);
    }

    /// <summary>
    /// The setting counts during automatic play alone: the third case drinks the potion by hand
    /// although UseEliteMP is off.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void The_elite_mana_potion_is_drunk_during_automatic_play_only_when_allowed(bool auto, bool allowed, bool used)
    {
        _f.Own.PlaceOwnUnit();
        Bag.AddItem(8, Plain(EliteMana, 3));
        AutoAttack.UseEliteMP = allowed;
        if (auto) AutoAttack.StartStopAutoAttack(true);
        Assert.Equal(used, UserManager.ManaPotionUse());
        Assert.Equal(used ? ["1,8"] : [], _f.Bodies(PacketCode.ITEM_USE));
    }

    [Fact]
    public void Automatic_play_drinks_bound_potions_first_and_otherwise_any_held_one()
    {
        _f.Own.PlaceOwnUnit();
        Bag.AddItem(1, Plain(Potion, 3));
        Bag.AddItem(2, Plain(ManaPotion, 3));
        // A healing potion lies in slot 1, but nothing is bound yet, so the automatic use finds
        // nothing to drink.
        Assert.False(UserManager.AutoPotionHP());
        // The first of the four ids is the one AutoPotionHP uses; the others are bound to no item,
        // and AutoPotionSH therefore fails.
        Feed(OutPacket.Create(PacketCode.POTION_BIND).AddUInt16(Potion).AddUInt16(Item.NONE).AddUInt16(Item.NONE).AddUInt16(Item.NONE));
        Assert.True(UserManager.AutoPotionHP());
        Assert.False(UserManager.AutoPotionSH());
        // No mana potion is bound, so this falls back to one held in the bag, slot 2.
        Assert.True(UserManager.ManaPotionUse());
        Assert.Equal(["1,1", "1,2"], _f.Bodies(PacketCode.ITEM_USE));
        Assert.False(UserManager.SearchItemAndUse(Item.NONE));
    }

    [Fact]
    public void A_potion_slot_shows_the_bags_total_and_greys_out_at_none()
    {
        Engine.UI.UIBuilder.Canvas(_f.Own.Host.Scenes.ActiveScene, "Bar").ItemSlot("Potion", out var slot, StorageType.Potion);
        // The slot starts with an amount of 1, which the update must overwrite with the bag's
        // total of 3 + 4 = 7, kept in Durability.
        slot.Assign(Plain(Potion, 1));
        Bag.AddItem(1, Plain(Potion, 3));
        Bag.AddItem(2, Plain(Potion, 4));
        UserManager.UpdateItemAmount(slot, true);
        Assert.Equal(7, slot.GetItem()!.Durability);
        Assert.False(slot.IsBusy);
        // With the bag empty the slot keeps its item at amount 0 and is marked busy, which is how
        // it greys out.
        Bag.RemoveItems();
        UserManager.UpdateItemAmount(slot, true);
        Assert.Equal(0, slot.GetItem()!.Durability);
        Assert.True(slot.IsBusy);
    }

    [Fact]
    public void A_move_answer_ends_an_arrow_reload()
    {
        // Set by hand to stand for a reload in progress. The answer concerns a move to the
        // wardrobe, so the flag is cleared without a look at which item moved.
        AttackManager.IsArrowBoltReload = true;
        Feed(MoveAnswer(0, StorageType.Inventory, 1, StorageType.Wardrobe, 1));
        Assert.False(AttackManager.IsArrowBoltReload);
    }

    [Fact]
    public void A_drop_onto_a_bag_page_moves_to_the_first_free_slot_of_that_page()
    {
        // Opens the expansion page before it is searched. The bag's own slots are 0 to 29, so this
        // page begins at 30; the bow takes that slot and 31 is the first free one.
        Feed(OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8(1).AddUInt8(1));
        Bag.AddItem(30, Plain(Bow));
        Assert.Equal(31, UserManager.FindFreeExpansionSlot!(StorageType.ExpansionI, 1));
        Assert.Equal(-1, UserManager.FindFreeExpansionSlot(StorageType.ExpansionW, 1));
        // The potion bar is not a bag page, so the search answers -1, the same value as for a page
        // with no slot to offer.
        Assert.Equal(-1, UserManager.FindFreeExpansionSlot(StorageType.Potion, 0));
    }
}
