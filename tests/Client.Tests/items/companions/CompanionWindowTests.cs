/*
 * Checks that the companion window mirrors the companion storage and turns right clicks into move
 * requests. Tests fill the storage with Store or feed server packets, then read the panel's slots,
 * lock states, markers and page buttons, or the bodies of the packets sent. UI slots 0 to 2 are
 * the equipped ones and stay fixed, while UI slots 3 to 32 show thirty storage slots of the chosen
 * page. No server answers by itself, so a requested move stays pending unless a test feeds the
 * answer.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.Windows;
using static Client.Tests.Items.CompanionWindows.CompanionFixture;

namespace Client.Tests.Items.CompanionWindows;

/// <summary>The companion window follows the companion storage: its equipped slots, its page, its markers and its right click.</summary>
public sealed class CompanionWindowTests : IDisposable
{
    readonly CompanionFixture _f = new();

    public void Dispose() => _f.Dispose();

    UIVorn Panel => _f.Panel;

    [Fact]
    public void Equipped_slots_stay_locked_until_a_companion_of_their_type_is_owned_and_show_its_line()
    {
        _f.Open();
        var disabled = DatabaseManager.GetColor(ItemColorType.DISABLED);
        // Three equipped slots plus one page of thirty make 33.
        Assert.Equal(Enumerable.Range(0, 33), Panel.Slots.Keys);
        Assert.All(Panel.Slots, s => Assert.Equal((StorageType.Vorn, s.Key), (s.Value.slotGroup, s.Value.RealSlot)));
        // With an empty storage slots 0 and 1 are locked, while slot 2, the one for type 0, is
        // open. A locked slot also reports busy, as the next check shows.
        Assert.Equal([true, true, false], Panel.VornSlots.Values.Take(3).Select(r => r.IsLocked));
        Assert.Equal([true, true, false], Panel.Slots.Values.Take(3).Select(s => s.IsBusy));
        Assert.Equal((0.5f, false), (Panel.VornSlots[0].Group!.Alpha, Panel.VornSlots[0].Group!.Interactable));
        Assert.All(Panel.MainInformation, t => Assert.Equal(("No companion", disabled), (t.Value, t.Color)));

        // A stored fox (type 1) opens equipped slot 1 while it is still empty.
        Store((3, Companion(Fox)));
        Assert.Equal([true, false, false], Panel.VornSlots.Values.Take(3).Select(r => r.IsLocked));
        Assert.False(Panel.Slots[1].IsBusy);

        // A kit worn in slot 0 unlocks it and its line is its tooltip, in white.
        Feed(ItemsFixture.Update(StorageType.Vorn, 0, Companion(Kit, 1)));
        Assert.False(Panel.VornSlots[0].IsLocked);
        Assert.Equal(Engine.Color.White, Panel.MainInformation[0].Color);
        Assert.Equal(ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, Companion(Kit, 1), AddFlags: false)), Panel.MainInformation[0].Value);
        Assert.NotEqual("No companion", Panel.MainInformation[0].Value);
    }

    [Fact]
    public void A_right_click_equips_a_stored_companion_into_its_type_slot_and_puts_an_equipped_one_into_the_first_free_slot()
    {
        Store((0, Companion(Kit)), (3, Companion(Fox)), (4, Companion(Cub)), (5, Companion(Stray)), (6, ItemsFixture.Plain(Rowless)));
        _f.Open();
        // Reads the packets anew on each call. A body lists source storage, source slot, target
        // storage and target slot, and 3 is the companion storage.
        var moves = () => _f.Bodies(PacketCode.STORAGE_ITEM_MOVE);

        _f.Bag.RightClick(Panel.Slots[3]);
        Assert.Equal(["3,3,3,1"], moves());
        Assert.True(Panel.Slots[3].IsBusy);
        // A busy slot, an empty one, a type without an equipped slot and an item without a companion row ask nothing.
        _f.Bag.RightClick(Panel.Slots[3]);
        _f.Bag.RightClick(Panel.Slots[20]);
        _f.Bag.RightClick(Panel.Slots[5]);
        _f.Bag.RightClick(Panel.Slots[6]);
        Assert.Single(moves());

        _f.Bag.RightClick(Panel.Slots[4]);
        Assert.Equal("3,4,3,2", moves()[^1]);
        _f.Bag.RightClick(Panel.Slots[0]);
        // Slots 3 to 6 hold items, the pending moves from 3 and 4 included, so the first free slot
        // is 7.
        Assert.Equal("3,0,3,7", moves()[^1]);
    }

    [Fact]
    public void Unequipping_with_every_owned_page_full_asks_nothing()
    {
        // Storage slots 3 to 32 are the whole first page, and no expansion was announced, so the
        // kit has nowhere to go.
        Store([(0, Companion(Kit)), .. Enumerable.Range(3, 30).Select(s => (s, Companion(Cub)))]);
        _f.Open();
        _f.Bag.RightClick(Panel.Slots[0]);
        Assert.Empty(_f.Bodies(PacketCode.STORAGE_ITEM_MOVE));
    }

    [Fact]
    public void Equipping_into_an_occupied_slot_shows_the_swap_the_server_answers()
    {
        Store((1, Companion(Fox, 1)), (3, Companion(Fox, 2)));
        _f.Open();
        _f.Bag.RightClick(Panel.Slots[3]);
        Assert.Equal(["3,3,3,1"], _f.Bodies(PacketCode.STORAGE_ITEM_MOVE));

        // The leading 2 is the answer that makes both slots exchange their items; until it arrives
        // the move is only requested.
        Feed(ItemsFixture.MoveAnswer(2, StorageType.Vorn, 3, StorageType.Vorn, 1));
        Assert.Equal((byte)2, Panel.Slots[1].GetItem()!.Level);
        Assert.Equal((byte)1, Panel.Slots[3].GetItem()!.Level);
        Assert.False(Panel.Slots[1].IsBusy || Panel.Slots[3].IsBusy);
        // The fox at its rank in the equipped slot is ready to evolve; the one put away is not yet.
        Assert.True(Panel.VornSlots[1].IsReadyToEvolveShown);
        Assert.False(Panel.VornSlots[3].IsReadyToEvolveShown);
    }

    [Fact]
    public void Page_buttons_count_free_slots_and_a_shown_page_follows_its_companions_markers()
    {
        // Announces one extra page for storage 3 before the window opens; the first page is still
        // the one switched on.
        ItemsFixture.Feed(OutPacket.Create(PacketCode.STORAGE_EXPANSIONS).AddUInt8(3).AddUInt8(1));
        _f.Open();
        Assert.Equal([true, false, false, false, false, false], Panel.Bags.Values.Select(b => b.IsOn));
        Assert.All(Panel.Bags.Values, b => Assert.Equal(StorageType.ExpansionV, b.Slot.slotGroup));

        // Storage slot 31 is the last of page 0.
        Feed(ItemsFixture.Update(StorageType.Vorn, 31, Companion(Cub)));
        // The first page covers storage slots 3 to 32, so one cub in slot 31 leaves 30 - 1 = 29
        // free.
        Assert.Equal("29", Panel.Bags[0].FreeSlotText);

        // Page 1 shows storage slots 33 to 62: slot 40 is UI slot 10.
        Feed(ItemsFixture.Update(StorageType.Vorn, 40, Companion(Kit, 2)));
        _f.Bag.Click(Panel.Bags[1].Slot.RectTransform);
        // Each page shifts the lower slots by thirty, so on page 1 UI slot 10 reads storage slot
        // 10 + 30 = 40. The equipped slots do not shift.
        Assert.Equal(Enumerable.Range(33, 30), Panel.Slots.Values.Skip(3).Select(s => s.RealSlot));
        Assert.Equal(Enumerable.Range(0, 3), Panel.Slots.Values.Take(3).Select(s => s.RealSlot));
        Assert.Equal(Kit, Panel.Slots[10].GetItem()!.Id);
        Assert.False(Panel.VornSlots[10].IsReadyToEvolveShown);

        // The kit's rank is 3, so level 2 showed no marker and level 3 does.
        Feed(ItemsFixture.Update(StorageType.Vorn, 40, Companion(Kit, 3)));
        Assert.True(Panel.VornSlots[10].IsReadyToEvolveShown);
        // A companion that never evolves shows no such marker at any level.
        Feed(ItemsFixture.Update(StorageType.Vorn, 41, Companion(Cub, 9)));
        Assert.False(Panel.VornSlots[11].IsReadyToEvolveShown);
        Feed(OutPacket.Create(PacketCode.STORAGE_ITEM_REMOVE).AddUInt8(3).AddUInt8(40));
        // Removing the item must clear the marker with it, or it would linger on an empty slot.
        Assert.False(Panel.Slots[10].IsAssigned() || Panel.VornSlots[10].IsReadyToEvolveShown);
    }

    [Fact]
    public void The_materials_show_what_the_bag_holds_of_them()
    {
        BagFixture.Store(StorageType.Inventory, (0, ItemsFixture.Stack(UIVorn.CurrencyItems[1], 4, 50)), (40, ItemsFixture.Stack(UIVorn.CurrencyItems[1], 3, 50)));
        _f.Open();
        Assert.Equal(UIVorn.CurrencyItems, Panel.Currencies.Select(c => c.CurrencyId));
        // Stacks of one material are summed over the bag, here 4 + 3 = 7, and materials not held
        // show 0.
        Assert.Equal([0L, 7L, 0L], Panel.Currencies.Select(c => c.Value));
    }
}
