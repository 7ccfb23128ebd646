/*
 * Checks the rules around worn items: which slot an item may go to, what sets, earrings and the
 * element slot give, and when gear and companions ask for repair. Tests put items straight into
 * the static Worn and Companions managers and then call a query or AutoRepair, reading sent
 * requests from the fixture. Results also depend on the fixture's tables and on its level 50
 * character, and on static settings such as the class and the repair thresholds, which a test sets
 * before its call. The last tests cover a trade request and the warehouse money.
 */
using Client.Combat;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Units;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class WardrobeTests : IDisposable
{
    readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();


    /// <summary>
    /// Each row is a label, the weapon, the base class and the expected slot while a sword is in
    /// the right hand: 1 is the free left hand, 0 means the worn sword is replaced.
    /// </summary>
    public static TheoryData<string, ushort, byte, int> Weapons => new()
    {
        { "second sword", Sword2, CharacterClass.Warden, 1 },
        { "bow", Bow, CharacterClass.Warden, 0 },
        { "spear", Spear, CharacterClass.Warden, 0 },
        { "stick", Stick, CharacterClass.Warden, 0 },
        { "two-handed sword", GreatSword, CharacterClass.Warden, 0 },
        { "staff, spellblade", Staff, CharacterClass.Spellblade, 1 },
        { "staff, other class", Staff, CharacterClass.Warden, 0 },
        { "sword, mirage knight", Sword2, CharacterClass.MirageKnight, 0 },
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_weapon_goes_to_the_free_left_hand_only_when_it_is_held_in_one_hand(string what, ushort weapon, byte baseClass, int slot)
    {
        // The class byte holds the base class in its upper four bits, hence the shift.
        CharacterManager.SetClass((byte)(baseClass << 4));
        Worn.AddItem(WardrobeManager.RightHand, Wearable(Sword, 0));
        // Uses Assert.True with the label as message, so that a failing row names its weapon.
        Assert.True(slot == Worn.GetEquipSlot(Wearable(weapon, 0)), what);
    }

    [Fact]
    public void Rings_fill_the_second_finger_then_replace_the_first_and_a_busy_target_refuses()
    {
        // Both rings name slot 10 as their own, yet slots 10 and 11 are treated as a pair: first
        // the empty 10, then the empty 11, and with both full 10 again.
        Assert.Equal(10, Worn.GetEquipSlot(Wearable(Ring2, 10)));
        Worn.AddItem(10, Wearable(Ring, 10));
        Assert.Equal(11, Worn.GetEquipSlot(Wearable(Ring2, 10)));
        Worn.AddItem(11, Wearable(Ring2, 11));
        Assert.Equal(10, Worn.GetEquipSlot(Wearable(Ring2, 10)));

        // With both fingers full the choice is 10. As that slot waits for an answer the result is
        // -1, and slot 11 is not tried instead.
        StorageManager.SetBusy(StorageType.Wardrobe, 10, true);
        Assert.Equal(-1, Worn.GetEquipSlot(Wearable(Ring2, 10)));
    }

    [Fact]
    public void Items_that_are_not_worn_unknown_or_unusable_have_no_slot()
    {
        Assert.Equal(-1, Worn.GetEquipSlot(null));
        // In turn: no item, a sword without a wear slot, an item with a wear slot but no row in
        // the item table, and a sword whose level 400 is above the character's 50.
        Assert.Equal(-1, Worn.GetEquipSlot(Plain(Sword)));
        Assert.Equal(-1, Worn.GetEquipSlot(Wearable(Item.Get(15, 400), 0)));
        var tooHigh = Wearable(Sword, 0);
        tooHigh.RequiredLevel = 400;
        Assert.Equal(-1, Worn.GetEquipSlot(tooHigh));
    }

    [Fact]
    public void An_ancient_set_counts_pieces_once_and_sums_their_options_per_piece()
    {
        // The same ring id is worn on both fingers with different levels. The set count takes it
        // as one piece, while the option sums take both.
        Worn.AddItem(10, Ancient(Ring, 10, level: 4));
        Worn.AddItem(11, Ancient(Ring, 11, level: 6));
        Worn.AddItem(0, Wearable(Sword, 0));
        Assert.Equal(1, Worn.GetAncientSetCount(AncientSet));
        Assert.True(Worn.IsAncientItem(Ring, AncientSet));
        Assert.False(Worn.IsAncientItem(Sword, AncientSet));
        // Option 11 of part 0: formula 2 ({0}*2) at each piece's level; the full bonus: formula 3 ({0}+100).
        Assert.Equal(4 * 2 + 6 * 2, Worn.GetAncientMasteryOptionValue(AncientSet, 11));
        Assert.Equal(104 + 106, Worn.GetAncientMasteryFullOptionValue(AncientSet, 11));
        // An option the set does not have and a set id without a table row both give 0 and do not
        // throw.
        Assert.Equal(0, Worn.GetAncientMasteryOptionValue(AncientSet, 12));
        Assert.Equal(0, Worn.GetAncientMasteryOptionValue(77, 11));
    }

    static Item Ancient(ushort id, int slot, byte level)
    {
        // The set id links the item to the ItemSetOption row of the fixture; without it the item
        // is worn but belongs to no set.
        var item = Wearable(id, slot, level);
        item.AncientOptionId = AncientSet;
        return item;
    }

    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(10, 0, false)]
    [InlineData(-1, 10, false)]
    public void Earrings_pair_when_both_are_whole_and_of_one_group(int secondDurability, int firstDurability, bool pair)
    {
        // EarringA and EarringB share group 2 in the table. A durability of 0 breaks the pair, and
        // -1 in the rows leaves the second earring off.
        Worn.AddItem(WardrobeManager.FirstEarring, Plain(EarringA, firstDurability));
        if (secondDurability >= 0)
            Worn.AddItem(WardrobeManager.SecondEarring, Plain(EarringB, secondDurability));
        Assert.Equal(pair, Worn.IsEarringBonus());
        // Replaces the second earring with one of group 3, so even two whole earrings no longer
        // pair.
        Worn.AddItem(WardrobeManager.SecondEarring, Plain(EarringOther, 10));
        Assert.False(Worn.IsEarringBonus());
    }

    [Fact]
    public void The_element_is_the_worn_pentagrams_when_it_is_a_real_element()
    {
        // An empty slot gives 0, the same value that an item with an unknown element such as 9
        // gives, so callers cannot tell the two apart.
        Assert.Equal(0, WardrobeManager.GetElementalAttribute());
        Worn.AddItem(WardrobeManager.ElementSlot, new Item(Sword) { ElementalAttribute = 4 });
        Assert.Equal(4, WardrobeManager.GetElementalAttribute());
        Worn.AddItem(WardrobeManager.ElementSlot, new Item(Sword) { ElementalAttribute = 9 });
        Assert.Equal(0, WardrobeManager.GetElementalAttribute());
    }

    [Theory]
    [InlineData(20f, 20, 2)]
    [InlineData(21f, 20, 0)]
    [InlineData(0f, 0, 0)]
    public void Worn_items_paid_in_dram_are_repaired_at_every_call_while_at_or_below_the_threshold(float percent, byte threshold, int requests)
    {
        // The threshold is inclusive: 20 percent at 20 is repaired, 21 is not. With both at 0
        // nothing is sent, although 0 is not above 0.
        AutoAttack.AutoRepairPercent = threshold;
        Worn.AddItem(3, Repairable(percent, Dram));
        // Both of these are far below the threshold of 20 but must be skipped: slot 4 is paid in
        // another currency, and slot 5 has no REPAIR flag.
        Worn.AddItem(4, Repairable(5f, Jewel));
        Worn.AddItem(5, new Item(Sword) { DurabilityPercent = 1f, RepairCurrency = Dram });
        Worn.AutoRepair();
        // A worn item is not marked busy by its request, so the second call sends the same one
        // again; that is why the first row expects 2.
        Worn.AutoRepair();
        Assert.Equal(Enumerable.Repeat("0,3", requests), _f.Bodies(PacketCode.ITEM_REPAIR));
        Assert.False(Worn.IsBusy(3));
    }

    static Item Repairable(float percent, ushort currency)
    {
        // The flag matters as much as the percentage and currency, since an item without it is
        // passed over.
        var item = new Item(Sword) { DurabilityPercent = percent, RepairCurrency = currency };
        item.Flags.Add(ItemChainedFlag.REPAIR);
        return item;
    }

    [Fact]
    public void Equipped_companions_worn_down_are_repaired_once_and_marked_busy()
    {
        AutoAttack.AutoRepairPetPercent = 30;
        // Only slot 0 qualifies. Slot 1 is at full durability despite its 20 percent, slot 2 is at
        // 50 percent and so above the threshold of 30, and slot 3 is the first slot behind the
        // equipped ones.
        Companions.AddItem(0, new Item(Companion) { Durability = 2, MaxDurability = 10, DurabilityPercent = 20 });
        Companions.AddItem(1, new Item(Companion) { Durability = 10, MaxDurability = 10, DurabilityPercent = 20 });
        Companions.AddItem(2, new Item(Companion) { Durability = 5, MaxDurability = 10, DurabilityPercent = 50 });
        Companions.AddItem(3, new Item(Companion) { Durability = 1, MaxDurability = 10, DurabilityPercent = 10 });
        Companions.AutoRepair();
        // Unlike worn gear, a companion is marked busy by its request, so the second call skips it
        // and one packet remains.
        Companions.AutoRepair();
        Assert.Equal(["0,1"], _f.Bodies(PacketCode.PET_REPAIR));
        Assert.True(Companions.IsBusy(0));
    }

    [Fact]
    public void Companion_types_name_their_equipped_slot()
    {
        // For types 0 to 2 the slot is 2 minus the type; any other type, here 3, gives -1.
        Assert.Equal([2, 1, 0, -1], new byte[] { 0, 1, 2, 3 }.Select(VornManager.GetEquipmentSlot));
        Assert.False(Companions.HasVornType(1));
        // Slot 7 is not an equipped slot, so owning the companion is enough. The sword in slot 8
        // has no companion row and must not be read as type 0.
        Companions.AddItem(7, Plain(Companion));
        Companions.AddItem(8, Plain(Sword));
        Assert.True(Companions.HasVornType(1));
        Assert.False(Companions.HasVornType(0));
    }

    [Fact]
    public void A_trade_request_names_the_player()
    {
        TradeManager.SendRequest(0x01020304);
        // The 32-bit index is written lowest byte first, so 0x01020304 becomes 4, 3, 2, 1.
        Assert.Equal(["4,3,2,1"], _f.Bodies(PacketCode.TRADE_REQUEST));
    }

    [Fact]
    public void Warehouse_money_arrives_on_its_own_message()
    {
        int heard = 0;
        WarehouseManager.OnUpdateMoneyEvent += () => heard++;
        // The amount is far above what 32 bits hold, so a cut to int on the way would show.
        Feed(OutPacket.Create(PacketCode.WAREHOUSE_MONEY).AddInt64(123_456_789_000));
        Assert.Equal((123_456_789_000L, 1), (Warehouse.Money, heard));
    }
}
