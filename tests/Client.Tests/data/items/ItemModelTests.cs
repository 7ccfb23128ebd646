/*
 * Covers the Item object itself: id packing, default values, stacks, flags, option lists and
 * copying. Most tests build a bare Item or take SampleItems.Full and query it directly. The copy
 * tests lean on ItemAssert, which compares all members except the named ones, and then check
 * references to see which parts are shared. Update fills an existing item and leaves some members
 * alone, whereas CreateCopy returns a new one and carries more of them over.
 */
using Client.Data;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Data.Items;

public class ItemModelTests
{
    /// <summary>
    /// The id is the group times 512 plus the index: 14 * 512 + 54 = 7222. The top bit of the group
    /// is dropped, so 0x85 counts as group 5 and gives 2561 as well.
    /// </summary>
    [Theory]
    [InlineData(14, 54, 7222)]
    [InlineData(0x85, 1, 2561)]
    [InlineData(5, 1, 2561)]
    [InlineData(0, 41, 41)]
    public void Get_combines_seven_group_bits_with_the_index(byte group, ushort index, ushort id)
        => Assert.Equal(id, Item.Get(group, index));

    [Fact]
    public void A_default_item_is_no_item_and_carries_the_none_values()
    {
        var item = new Item();
        Assert.False(item.IsItem());
        // The value for "none" depends on the member: 255, -1, 0xFFFF or 0xFFFFFFFF. Zero would
        // read as a real value in these places.
        Assert.Equal((255, 255, 255, 255), (item.SocketBonus, item.MasteryBonus, item.GuardianMountEliteOption, item.AncientStatId));
        Assert.Equal((-1, -1), (item.UpgradeType, item.SlotId));
        Assert.Equal((0xFFFF, 0xFFFF, 0xFFFF, 0xFFFF), (item.CurrencyId, item.AuctionHouseCurrency, item.VendorExtensionCurrency, item.IconId));
        Assert.Equal(0xFFFFFFFF, item.UpgradeAttributeId);
        Assert.Empty(item.Timers);
        Assert.Empty(item.OptionMap);

        var sword = new Item(7222);
        Assert.True(sword.IsItem());
        // The icon follows the id unless something else sets it.
        Assert.Equal(7222, sword.IconId);
    }

    /// <summary>
    /// The two counts are added and compared with the maximum: 3 + 4 = 7 leaves room in 8, while 4
    /// + 4 = 8 is already full.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 8, false)]
    [InlineData(4, 4, 8, true)]
    [InlineData(5, 4, 8, true)]
    public void Two_stacks_are_full_when_their_counts_reach_the_maximum(int count, int other, int max, bool full)
    {
        var a = Stack(1, count, max);
        var b = Stack(1, other, max);
        Assert.Equal(full, a.IsFullStack(b));
        Assert.Equal(full, a.IsFullStack(other));
    }

    [Fact]
    public void Without_stack_values_or_with_another_kind_an_item_counts_as_full()
    {
        Assert.True(new Item(1).IsFullStack(0));
        // 1 + 1 is far below 8, so it is the differing id alone that makes the answer true.
        Assert.True(Stack(1, 1, 8).IsFullStack(Stack(2, 1, 8)));
        Assert.True(Stack(1, 1, 8).IsFullStack(null));
    }

    [Fact]
    public void Flag_values_are_stored_replaced_and_answer_zero_when_absent()
    {
        var item = new Item(1);
        Assert.Equal(0, item.GetChainedFlagValue(F.DEFENSE));
        item.AddChainedFlagValue(F.DEFENSE, 0, 10);
        // The same flag and sub id again replaces the value, giving 12 and not 22.
        item.AddChainedFlagValue(F.DEFENSE, 0, 12);
        item.AddChainedFlagValue(F.STACK, 1, 50);
        Assert.Equal(12, item.GetChainedFlagValue(F.DEFENSE));
        Assert.Equal(50, item.GetChainedFlagValue(F.STACK, 1));
        // Sub id 0 is the default and is separate from sub id 1, so the 50 stored above is not
        // seen here.
        Assert.Equal(0, item.GetChainedFlagValue(F.STACK));

        item.Flags.Add(F.SELL);
        Assert.True(item.HasChainedId(F.SELL));
        item.RemoveChainedId(F.SELL);
        Assert.False(item.HasChainedId(F.SELL));
    }

    /// <summary>
    /// The high four bits are the option and the low four the level: 0x5F gives option 5 and level
    /// 15, which is cut to 13.
    /// </summary>
    [Theory]
    [InlineData(0x5F, 5, 13)]
    [InlineData(0x3C, 3, 12)]
    [InlineData(0x00, 0, 0)]
    public void Harmony_splits_into_option_and_level_capped_at_13(byte harmony, byte id, byte level)
    {
        var item = new Item(1) { Harmony = harmony };
        Assert.Equal(id, item.GetHarmonyID());
        Assert.Equal(level, item.GetHarmonyLevel());
    }

    [Fact]
    public void Option_queries_answer_none_without_their_lists()
    {
        var item = new Item(1);
        Assert.False(item.HasWingsGradedOption(1));
        Assert.False(item.HasGuardianMountOption(1));
        Assert.Null(item.GetSocketOption(0));
        // A missing list gives rank 255, while a loaded list without the asked socket gives 0, as
        // the next test shows. Callers can tell the two apart.
        Assert.Equal(255, item.GetVuduviRank(0));
        Assert.True(item.IsPentagramSocketBlocked(0));
        Assert.Equal(0, item.GetRequiredStat(0));
        Assert.False(item.IsClassAllowed(1));
        // Setting an option on an item without a socket list does nothing and creates no list.
        item.SetSocketOption(0, 1, 1);
        Assert.Null(item.SocketOptions);
    }

    [Fact]
    public void Option_queries_read_their_lists()
    {
        var item = SampleItems.Full();
        Assert.True(item.HasWingsGradedOption(5));
        Assert.True(item.HasHarmonyOption(2));
        Assert.True(item.HasEarringOption(8));
        Assert.True(item.HasGuardianMountOption(3));
        Assert.True(item.IsSocketOption(11));
        Assert.True(item.IsSocketOption(255 + 256));
        Assert.Equal(new GradedOptionData(11, 4), item.GetSocketOption(2));
        Assert.Null(item.GetSocketOption(3));
        Assert.Equal(new GradedOptionData(1, 1), item.GetVuduviOption(0));

        // Index 1 exists and is replaced. Index 5 lies past the end of the three entries and is
        // ignored, so the list neither grows nor throws.
        item.SetSocketOption(1, 12, 3);
        item.SetSocketOption(5, 13, 3);
        Assert.Equal([new(10, 2), new(12, 3), new(11, 4)], item.SocketOptions!);

        Assert.True(item.HasAttributes(100));
        Assert.Equal(7, item.GetResistanceValue(4));
        Assert.Equal(120, item.GetRequiredStat(3));
        // Class 1 is stored with the value 2, so a second argument of 2 is enough and 1 is too
        // low.
        Assert.True(item.IsClassAllowed(1, 2));
        Assert.False(item.IsClassAllowed(1, 1));
        Assert.Equal(2, item.GetRequiredClass(1));
        Assert.Equal(2, item.GetVuduviRank(0));
        Assert.Equal(0, item.GetVuduviRank(3));
        Assert.Equal(8, item.GetVuduviDataLevel(0, 1));
        Assert.False(item.IsPentagramSocketBlocked(3));
        Assert.Equal(11 | 32 | 64, item.GetPreviewAttributes());
    }

    [Fact]
    public void Update_makes_a_deep_copy_and_keeps_its_own_name_price_marks_and_preview()
    {
        var source = SampleItems.Full();
        // These values differ from the defaults, so a member that Update copied by mistake would
        // show up in the second comparison below.
        source.Price = 10;
        source.CurrencyId = 3;
        source.AuctionHouseId = 4;
        source.IsNew = true;
        source.IsBusy = true;
        source.Available = true;
        source.UpgradeAttributeId = 9;
        source.UpgradeAttributes = [new(1, 1, 2, 0)];

        var target = new Item { Name = "Mine" };
        target.Update(source);

        string[] untouched =
        [
            nameof(Item.Name), nameof(Item.Price), nameof(Item.CurrencyId), nameof(Item.AuctionHouseId), nameof(Item.AuctionHouseBuy),
            nameof(Item.AuctionHouseCurrency), nameof(Item.AuctionHouseState), nameof(Item.IsNew), nameof(Item.IsBusy),
            nameof(Item.Available), nameof(Item.UpgradeAttributeId), nameof(Item.UpgradeAttributeColorId),
            nameof(Item.UpgradeAttributesMin), nameof(Item.UpgradeAttributesMax), nameof(Item.UpgradeAttributes),
        ];
        // AppendItem is left out because its name differs after the copy, and exceptions do not
        // reach into nested items. It gets its own comparison below.
        ItemAssert.Equivalent(source, target, [.. untouched, nameof(Item.AppendItem)]);
        // Excluding all names but the untouched ones compares only those, against an item that was
        // never updated.
        Assert.Empty(ItemAssert.Differences(new Item { Name = "Mine" }, target, [.. ItemAssert.FieldNames.Except(untouched)]));

        // The appended item is a copy made with CreateCopy, so its own name is lost.
        ItemAssert.Equivalent(source.AppendItem!, target.AppendItem!, nameof(Item.Name));
        Assert.NotSame(source.AppendItem, target.AppendItem);

        // Nothing is shared but the gem items.
        Assert.NotSame(source.SocketOptions, target.SocketOptions);
        Assert.NotSame(source.VuduviList![0], target.VuduviList![0]);
        Assert.NotSame(source.Attributes![100].Attributes, target.Attributes![100].Attributes);
        Assert.NotSame(source.ItemsBagData![1], target.ItemsBagData![1]);
        Assert.NotSame(source.FlagsValues, target.FlagsValues);
        Assert.NotSame(source.Timers[ItemTimer.ID.EXPIRE], target.Timers[ItemTimer.ID.EXPIRE]);
        Assert.NotSame(source.Flags, target.Flags);
        Assert.Same(source.GemSockets![1].GemItem, target.GemSockets![1].GemItem);

        // Changing the copy must leave the source as it was: three socket options, a stack value
        // of 3 and the NAME flag.
        target.SocketOptions!.Clear();
        target.AddChainedFlagValue(F.STACK, 0, 99);
        target.Flags.Remove(F.NAME);
        Assert.Equal(3, source.SocketOptions!.Count);
        Assert.Equal(3, source.GetChainedFlagValue(F.STACK));
        Assert.True(source.HasChainedId(F.NAME));
    }

    [Fact]
    public void Update_turns_lists_the_source_lacks_into_absent_ones()
    {
        var target = SampleItems.Full();
        target.Update(new Item(5));
        Assert.Null(target.SocketOptions);
        Assert.Null(target.VuduviList);
        Assert.Null(target.AppendItem);
        // Timers and flags end up empty and not null, unlike the option lists above.
        Assert.Empty(target.Timers);
        Assert.True(target.Flags.IsEmpty);
        Assert.Equal("Blade of Dawn", target.Name);

        var unchanged = SampleItems.Full();
        // A null source leaves the item as it is. Timers are excluded, so this comparison says
        // nothing about them.
        unchanged.Update(null);
        ItemAssert.Equivalent(SampleItems.Full(), unchanged, nameof(Item.Timers));
    }

    [Fact]
    public void CreateCopy_also_keeps_price_currency_and_listing_but_not_the_name()
    {
        var source = SampleItems.Full();
        (source.Price, source.CurrencyId, source.AuctionHouseId, source.AuctionHouseBuy, source.AuctionHouseCurrency, source.AuctionHouseState)
            = (10, 3, 4, 5, 6, 7);
        source.IsBusy = true;
        var copy = source.CreateCopy();
        ItemAssert.Equivalent(source, copy, nameof(Item.Name), nameof(Item.IsBusy), nameof(Item.AppendItem));
        Assert.Null(copy.Name);
        // The busy mark was set on the source and must not travel with the copy.
        Assert.False(copy.IsBusy);
    }

    /// <summary>
    /// Sub id 0 of STACK holds the count and sub id 1 the maximum, which is where IsFullStack reads
    /// them.
    /// </summary>
    static Item Stack(ushort id, int count, int max)
    {
        var item = new Item(id);
        item.AddChainedFlagValue(F.STACK, 0, count);
        item.AddChainedFlagValue(F.STACK, 1, max);
        return item;
    }
}
