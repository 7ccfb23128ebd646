/*
 * Pins the byte layout of an item record by building packets by hand or with ItemWriter and
 * reading them with GetItem. A record is a 16-bit id, a 16-bit durability, the flag list, the rows
 * those flags call for, the tail, and then late rows such as the slot, gem sockets and attribute
 * groups. Many tests end on packet.IsEmpty or a marker value, because a reader that takes one byte
 * too many or too few misreads whatever follows. Logger.Listener is static, so the tests that
 * capture log lines share it and Dispose clears it.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Client.Tests.Data.Items.ItemPackets;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Data.Items;

public class ItemWireFormatTests : IDisposable
{
    public void Dispose() => Logger.Listener = null;

    [Fact]
    public void The_smallest_record_is_fourteen_bytes_and_reads_the_tail_as_zeros()
    {
        // Values are little-endian: 0x15, 0x0E is the id 0x0E15, 0x05, 0x00 is durability 5, and
        // the last 0x00 is an empty flag list. With the nine-byte tail that makes 2 + 2 + 1 + 9 =
        // 14.
        var packet = Bytes([0x15, 0x0E, 0x05, 0x00, 0x00, .. EmptyTail]);
        var item = packet.GetItem();

        Assert.True(packet.IsEmpty);
        Assert.Equal(14, packet.ReadOffset);
        Assert.Equal(0x0E15, item.Id);
        Assert.Equal(5, item.Durability);
        Assert.True(item.Flags.IsEmpty);
        Assert.Equal(0, item.MasteryBonus);
        // Without an icon row the icon falls back to the item's own id.
        Assert.Equal(item.Id, item.IconId);
        // These two read as 255 when absent and the lists below as null, so callers must test for
        // those and not for 0 or an empty list.
        Assert.Equal(255, item.GuardianMountEliteOption);
        Assert.Equal(255, item.SocketBonus);
        Assert.Null(item.SocketOptions);
        Assert.Null(item.WingsElementalOptions);
        Assert.Null(item.GeodePickaxeMaps);
    }

    [Fact]
    public void Rows_follow_the_table_order_not_the_flag_ids()
    {
        // The flags name LEVEL before NAME, yet the string is written before the level byte. A
        // reader that walked the flags as they arrive would take the first byte of the string for
        // the level.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.LEVEL, F.NAME).AddString("Edge").AddUInt8(9).AddArray(EmptyTail));
        var item = packet.GetItem();
        Assert.Equal("Edge", item.Name);
        Assert.Equal(9, item.Level);
        Assert.True(packet.IsEmpty);
    }

    /// <summary>
    /// Count and maximum are clamped separately: -5 and 20 give 0 and 20, so a bad count does not
    /// discard the maximum. The 64-bit currency amount follows the same rule.
    /// </summary>
    [Theory]
    [InlineData(int.MinValue, -1, 0, 0)]
    [InlineData(-5, 20, 0, 20)]
    [InlineData(7, 20, 7, 20)]
    public void A_negative_stack_from_the_wire_is_read_as_none(int count, int max, int keptCount, int keptMax)
    {
        // Count -2,147,483,648 was seen in the bag as the server sent it.
        var item = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.STACK).AddInt32(count).AddInt32(max).AddArray(EmptyTail)).GetItem();
        Assert.Equal(keptCount, item.GetChainedFlagValue(F.STACK, 0));
        Assert.Equal(keptMax, item.GetChainedFlagValue(F.STACK, 1));

        var money = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.CURRENCY_AMOUNT).AddInt64(long.MinValue).AddArray(EmptyTail)).GetItem();
        Assert.Equal(0, money.Amount);
    }

    [Fact]
    public void Expire_and_return_to_vendor_share_one_timer_value_and_read_the_price_later()
    {
        // One 32-bit time serves both flags. The 16-bit currency and the 64-bit price follow it,
        // so a reader that took a second time for RETURN_NPC would eat into them.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.EXPIRE, F.RETURN_NPC)
            .AddInt32(3600).AddUInt16(14).AddInt64(500).AddArray(EmptyTail));
        var item = packet.GetItem();
        Assert.Equal(3600, item.GetTimer(ItemTimer.ID.EXPIRE));
        Assert.Equal(14, item.VendorExtensionCurrency);
        Assert.Equal(500, item.VendorExtensionPrice);
        Assert.True(packet.IsEmpty);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Expire_static_marks_an_existing_expiry_timer_only(bool withExpire, bool expectStatic)
    {
        var packet = Body(p =>
        {
            // EXPIRE_STATIC has no bytes of its own; the single 32-bit value belongs to EXPIRE.
            // Without that flag the mark finds no timer and must not create one.
            if (withExpire) p.AddUInt16(1).AddUInt16(0).Flags(F.EXPIRE, F.EXPIRE_STATIC).AddInt32(60);
            else p.AddUInt16(1).AddUInt16(0).Flags(F.EXPIRE_STATIC);
            p.AddArray(EmptyTail);
        });
        var item = packet.GetItem();
        Assert.Equal(expectStatic, item.FindTimer(ItemTimer.ID.EXPIRE)?.IsStatic ?? false);
        Assert.Equal(withExpire, item.FindTimer(ItemTimer.ID.EXPIRE) is not null);
        Assert.True(packet.IsEmpty);
    }

    [Fact]
    public void Flags_without_payload_read_nothing()
    {
        // Only SLOT has a byte here, and it comes after the tail. If another of these flags took a
        // payload it would consume tail bytes, and the slot would no longer end the packet. The
        // bare number 200 shows that such a flag is still remembered.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0)
            .Flags(F.GEM_SOCKET_BONUS, F.EXCHANGE, F.SPLIT, F.TWO_HAND, F.ALL_CLASS_ALLOWED, F.UPGRADE_LEVEL, 93, 200, F.SLOT)
            .AddArray(EmptyTail).AddUInt8(7));
        var item = packet.GetItem();
        Assert.Equal(7, item.SlotId);
        Assert.True(item.HasChainedId(200));
        Assert.True(packet.IsEmpty);
    }

    [Fact]
    public void A_gem_socket_without_a_gem_is_followed_directly_by_the_next_socket()
    {
        // After the tail come the socket count and, per socket, its first byte and a gem-present
        // byte. Only when that is 1 do a whole gem record and the available flag follow. Socket 3
        // has no gem, so the byte after its 0 already starts socket 4.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.GEM_SOCKET).AddArray(EmptyTail)
            .AddUInt8(2)
            .AddUInt8(3).AddUInt8(0)
            .AddUInt8(4).AddUInt8(1).AddUInt16(6000).AddUInt16(1).AddUInt8(0).AddArray(EmptyTail).AddBool(true));
        var item = packet.GetItem();
        Assert.Equal(2, item.GemSockets!.Count);
        Assert.Equal(new GemSocketData(3, null, false), item.GemSockets[0]);
        Assert.Equal(6000, item.GemSockets[1].GemItem!.Id);
        Assert.True(item.GemSockets[1].Available);
        Assert.True(packet.IsEmpty);
    }

    [Fact]
    public void Enhanced_harmony_entries_bring_a_bonus_and_replace_the_valid_mark()
    {
        // The number of enhanced entries is the first byte of the tail. Here it is 1, so the entry
        // (2, 3), the bonus 7 and a second valid mark come before the rest of the tail, which
        // EmptyTail[1..] supplies. That second mark, true, overwrites the false of the HARMONY
        // row.
        var withEntries = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.HARMONY).AddUInt8(0x5F).AddBool(false)
            .AddUInt8(1).AddUInt8(2).AddUInt8(3).AddUInt8(7).AddBool(true).AddArray(EmptyTail[1..])).GetItem();
        Assert.Equal(7, withEntries.HarmonyBonus);
        Assert.True(withEntries.HarmonyValid);
        Assert.Equal([new GradedOptionData(2, 3)], withEntries.HarmonyEnhanced!);

        // A zero count brings neither bonus nor second mark, so the mark of the row itself stands.
        var without = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.HARMONY).AddUInt8(0x5F).AddBool(true).AddArray(EmptyTail));
        var item = without.GetItem();
        Assert.True(item.HarmonyValid);
        Assert.Null(item.HarmonyEnhanced);
        Assert.True(without.IsEmpty);
    }

    [Theory]
    [InlineData(41, true)]
    [InlineData(42, false)]
    public void Only_the_pickaxe_reads_its_map_list(ushort id, bool readsMaps)
    {
        // Both ids get the same bytes. For 41 the count 3 and the maps 5, 5, 9 are consumed and
        // the repeated 5 is dropped. For 42 reading stops after the 14-byte record and the list
        // stays in the packet.
        var packet = Body(p => p.AddUInt16(id).AddUInt16(0).AddUInt8(0).AddArray(EmptyTail).AddUInt8(3).AddUInt16(5).AddUInt16(5).AddUInt16(9));
        var item = packet.GetItem();
        if (readsMaps)
        {
            Assert.Equal([5, 9], item.GeodePickaxeMaps!);
            Assert.True(packet.IsEmpty);
        }
        else
        {
            Assert.Null(item.GeodePickaxeMaps);
            Assert.Equal(14, packet.ReadOffset);
        }
    }

    [Fact]
    public void An_attribute_group_without_attributes_is_read_but_not_stored()
    {
        // Group 10 declares zero attributes. Its seven bytes still have to be consumed before it
        // is dropped, or group 11 would be read from the wrong place.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.ATTRIBUTES).AddArray(EmptyTail)
            .AddUInt8(2)
            .AddUInt32(10).AddBool(true).AddUInt8(1).AddUInt8(0)
            .AddUInt32(11).AddBool(false).AddUInt8(2).AddUInt8(1).AddUInt32(5).AddInt32(-6).AddUInt8(1));
        var item = packet.GetItem();
        Assert.Equal([11u], item.Attributes!.Keys);
        Assert.Equal(new ItemAttributeData(5, -6, 1), Assert.Single(item.Attributes[11].Attributes));
        Assert.True(packet.IsEmpty);
    }

    /// <summary>
    /// The size is that of the entry alone: 4 bytes for its id and flags, plus what the flags add.
    /// </summary>
    [Theory]
    [InlineData((ushort)0, 4)]
    [InlineData((ushort)0x41, 20)]
    [InlineData((ushort)0xFF, 28)]
    public void A_bag_entry_carries_only_the_parts_its_flags_name(ushort flags, int size)
    {
        var entry = new ItemBagData { ItemId = 9, Flags = flags };
        // Only parts named by the flags are filled. A value without its flag is not written, so it
        // would be missing from the item read back and fail the comparison.
        if (entry.IsFlag(ItemBagData.Flag.STACK)) (entry.StackMin, entry.StackMax) = (1, 2);
        if (entry.IsFlag(ItemBagData.Flag.EXPIRATION_TIME)) entry.ExpirationTime = 77;
        var item = WithFlags(1, F.ITEM_BAG);
        item.ItemsBagData = [entry];
        var read = RoundTrip(item, out var packet);
        // Id and durability take 4 bytes, the list with one flag 6 and the bag count 4. With flags
        // 0 the whole is 4 + 6 + 4 + 4 + 9 = 27.
        Assert.Equal(4 + 6 + 4 + size + EmptyTail.Length, packet.Length);
        ItemAssert.Equivalent(item, read);
    }

    [Fact]
    public void A_negative_bag_count_gives_an_empty_list()
    {
        var item = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.ITEM_BAG).AddInt32(-3).AddArray(EmptyTail)).GetItem();
        // The row was present, so the list exists and is empty, where an absent row would leave it
        // unset.
        Assert.Empty(item.ItemsBagData!);
    }

    [Fact]
    public void A_hostile_bag_count_takes_no_more_entries_than_the_packet_holds()
    {
        // The count claims 2,147,483,647 entries, but the packet ends after one entry of four
        // bytes. Entries are taken only while bytes remain, so one comes out.
        var packet = Body(p => p.AddUInt16(1).AddUInt16(0).Flags(F.ITEM_BAG).AddInt32(int.MaxValue).AddUInt16(5).AddUInt16(0));
        var item = packet.GetItem();
        Assert.Equal(5, Assert.Single(item.ItemsBagData!).ItemId);
    }

    /// <summary>
    /// Each record writes one key twice inside one map. OptionMap, for example, maps 4 to 1 and
    /// then 4 to 2, and the 1 has to stay. The name beside each record is also the text expected in
    /// the log line.
    /// </summary>
    public static TheoryData<string, Action<OutPacket>> RepeatedKeys => new()
    {
        { "OptionMap", p => p.Flags(F.ADDITIONAL_OPTION).AddUInt8(1).AddUInt8(2).AddUInt8(4).AddUInt16(1).AddUInt8(4).AddUInt16(2) },
        { "Resistance", p => p.Flags(F.RESISTANCE).AddUInt8(2).AddUInt8(1).AddUInt8(1).AddUInt8(1).AddUInt8(2) },
        { "RequiredClass", p => p.Flags(F.CLASS_REQUIREMENT).AddUInt8(2).AddUInt8(3).AddUInt8(0).AddUInt8(3).AddUInt8(1) },
        { "RequiredStat", p => p.Flags(F.REQUIRED_STAT).AddUInt8(2).AddUInt8(0).AddInt32(1).AddUInt8(0).AddInt32(2) },
        { "VuduviList socket", p => p.Flags(F.PENTAGRAM_VUDUVI_LIST).AddUInt8(2).AddUInt8(1).AddUInt8(0).AddUInt8(1).AddUInt8(0) },
        { "VuduviList rank", p => p.Flags(F.PENTAGRAM_VUDUVI_LIST).AddUInt8(1).AddUInt8(1).AddUInt8(2).AddArray([0, 1, 1, 0, 2, 2]) },
        { "Attributes", p => p.Flags(F.ATTRIBUTES).AddArray(EmptyTail).AddUInt8(2)
            .AddUInt32(7).AddBool(true).AddUInt8(0).AddUInt8(1).AddUInt32(1).AddInt32(1).AddUInt8(0)
            .AddUInt32(7).AddBool(true).AddUInt8(0).AddUInt8(1).AddUInt32(1).AddInt32(1).AddUInt8(0) },
    };

    [Theory]
    [MemberData(nameof(RepeatedKeys))]
    public void A_key_repeated_inside_one_map_keeps_its_first_value_and_the_record_reads_on(string map, Action<OutPacket> record)
    {
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        try
        {
            var packet = Body(p =>
            {
                p.AddUInt16(1).AddUInt16(0);
                record(p);
                // The attribute groups come after the tail, which their record writes itself.
                if (map != "Attributes") p.AddArray(EmptyTail);
                p.AddUInt32(0xC0FFEE);
            });
            var item = packet.GetItem();
            Assert.Equal(1, item.Id);
            // The reader keeps its place: what follows the record is read as it was written.
            Assert.Equal(0xC0FFEEu, packet.GetUInt32());
            // The repeated key is reported by exactly one line that names the map.
            Assert.Single(lines, l => l.Contains(map, StringComparison.Ordinal));
            if (map == "OptionMap") Assert.Equal(1, item.OptionMap[4]);
        }
        finally
        {
            Logger.Listener = null;
        }
    }

    [Fact]
    public void Every_option_system_survives_the_server_writer_and_the_client_reader()
    {
        var item = SampleItems.Full();
        var read = RoundTrip(item, out var packet);

        Assert.True(packet.IsEmpty);
        // The timers are checked by their durations in the lines that follow.
        ItemAssert.Equivalent(item, read, nameof(Item.Timers));
        Assert.Equal(3600, read.GetTimer(ItemTimer.ID.EXPIRE));
        Assert.True(read.FindTimer(ItemTimer.ID.EXPIRE)!.IsStatic);
        Assert.Equal(60, read.GetTimer(ItemTimer.ID.BROKEN));
        Assert.Equal(90, read.GetTimer(ItemTimer.ID.VORN_BONUS));

        // A writer and reader that swapped the same two fields would still agree; the values pin them.
        Assert.Equal(("Blade of Dawn", 11, 80, 120), (read.Name, (int)read.Level, read.DamageMin, read.DamageMax));
        Assert.Equal((5, 9, 150, 42), (read.ElementalDamageMin, read.ElementalDamageMax, read.RequiredLevel, read.ItemLevel));
        Assert.Equal((10, 100, 2), (read.PetExperience, read.PetMaxExperience, read.PetLevel));
        Assert.Equal((7183, 12345L, 14, 99L), (read.RepairCurrency, read.RepairPrice, read.VendorExtensionCurrency, read.VendorExtensionPrice));
        Assert.Equal((3, 8), (read.GetChainedFlagValue(F.STACK, 0), read.GetChainedFlagValue(F.STACK, 1)));
        // SampleItems numbers thirteen single-value rows upwards from 1000, so SORCERY_POWER holds
        // 1000 and JINX_DAMAGE, the last, 1012. Rows read in a shifted order would show here.
        Assert.Equal(1000, read.GetChainedFlagValue(F.SORCERY_POWER));
        Assert.Equal(1012, read.GetChainedFlagValue(F.JINX_DAMAGE));
        Assert.Equal((12, 17, 1), (read.WingsElementalLevel, read.MasteryBonus, read.GuardianMountEliteOption));
        Assert.Equal(Item.Get(12, 100), read.GemSockets![1].GemItem!.GemSockets![0].GemItem!.Id);
        Assert.Equal(4, read.AppendItem!.Level);
        Assert.Equal(Item.Get(7, 22), read.IconId);

        // Writing the item that was read must give the same length, which fails if the reader lost
        // a flag or a list that the writer goes by.
        var again = Body(p => ItemWriter.Write(p, read));
        Assert.Equal(packet.Length, again.Length);
    }

    [Fact]
    public void Several_records_in_one_packet_read_one_after_another()
    {
        var first = SampleItems.Full();
        var second = WithFlags(Item.Get(14, 13), F.STACK);
        second.AddChainedFlagValue(F.STACK, 0, 5);
        // Write returns the packet, so the marker bytes 3 and 4 can be chained behind the records.
        // They come out right only if each record ends exactly where it should.
        var packet = Body(p => ItemWriter.Write(ItemWriter.Write(p, first).AddUInt8(3), second).AddUInt8(4));

        Assert.Equal(first.Id, packet.GetItem().Id);
        Assert.Equal(3, packet.GetUInt8());
        Assert.Equal(5, packet.GetItem().GetChainedFlagValue(F.STACK));
        Assert.Equal(4, packet.GetUInt8());
        Assert.True(packet.IsEmpty);
    }

    [Fact]
    public void A_record_cut_anywhere_reads_as_zeros_without_failing()
    {
        var whole = Body(p => ItemWriter.Write(p, SampleItems.Full()));
        var bytes = new byte[whole.Length];
        for (int i = 0; i < bytes.Length; i++) bytes[i] = whole.GetUInt8();
        var lines = new List<string>();
        Logger.Listener = lines.Add;

        // Tries each prefix, from no bytes at all to one byte short of the whole record.
        for (int cut = 0; cut < bytes.Length; cut++)
        {
            var packet = new InPacket(1, bytes[..cut]);
            var item = packet.GetItem();
            Assert.True(packet.IsEmpty);
            // The id takes two bytes, so a cut at 0 or 1 leaves it incomplete and it reads as 0,
            // not as half an id.
            if (cut < 2) Assert.Equal(0, item.Id);
        }
        Assert.NotEmpty(lines);
        Assert.Contains("cut short", lines[^1]);
    }

    [Fact]
    public void Appended_items_nested_past_the_limit_end_the_packet_instead_of_recursing()
    {
        const int depth = 5000;
        var lines = new List<string>();
        Logger.Listener = lines.Add;
        var packet = Body(p =>
        {
            // The next record follows the tail as the appended item of this one, which gives a
            // chain 5000 deep. The record after the loop has no flags and closes it.
            for (int i = 0; i < depth; i++) p.AddUInt16((ushort)i).AddUInt16(0).Flags(F.APPEND_ITEM).AddArray(EmptyTail);
            p.AddUInt16(0).AddUInt16(0).AddUInt8(0).AddArray(EmptyTail);
        });

        var item = packet.GetItem();

        // Counting starts below the outer item, so MAX_NESTING is the number of levels under it.
        // The bytes of the deeper records are discarded, which is why the packet ends up empty.
        int chain = 0;
        for (var it = item.AppendItem; it is not null; it = it.AppendItem) chain++;
        Assert.Equal(Item.MAX_NESTING, chain);
        Assert.True(packet.IsEmpty);
        Assert.Contains(lines, line => line.Contains("nest deeper"));
    }

    [Fact]
    public void Gems_nested_past_the_limit_end_the_packet_instead_of_recursing()
    {
        var packet = Body(p =>
        {
            // Each record opens one socket that has a gem, and the next record is that gem.
            // Nothing closes the chain, so only the limit or the end of the packet can stop it.
            for (int i = 0; i < 1000; i++) p.AddUInt16(1).AddUInt16(0).Flags(F.GEM_SOCKET).AddArray(EmptyTail).AddUInt8(1).AddUInt8(0).AddUInt8(1);
        });
        var item = packet.GetItem();
        int chain = 0;
        for (var it = item; it.GemSockets is { Count: > 0 } sockets && sockets[0].GemItem is { } gem; it = gem) chain++;
        Assert.Equal(Item.MAX_NESTING, chain);
        Assert.True(packet.IsEmpty);
    }

    [Fact]
    public void Preview_and_upgrade_attribute_records_read_in_their_order()
    {
        var packet = Body(p =>
        {
            ItemWriter.WritePreview(p, new ItemPreviewData(3, 2049, 7 | 32 | 64));
            ItemWriter.WriteUpgradeAttribute(p, 4, 1, 3, [new ItemUpgradeAttributeData(8, -5, 20, 1)]);
            ItemWriter.WriteUpgradeAttribute(p, 2, 0, 0, []);
        });
        // 7 | 32 | 64 is 103.
        Assert.Equal(new ItemPreviewData(3, 2049, 103), Item.ConvertPreviewFromPacket(packet));

        var item = new Item(5);
        // The id 77 comes from the caller and is not in the packet, which holds only the color,
        // the range and the entries.
        item.ParseUpgradeAttribute(77, packet);
        Assert.Equal((77u, 4, 1, 3), (item.UpgradeAttributeId, (int)item.UpgradeAttributeColorId, (int)item.UpgradeAttributesMin, (int)item.UpgradeAttributesMax));
        Assert.Equal(new ItemUpgradeAttributeData(8, -5, 20, 1), Assert.Single(item.UpgradeAttributes!));

        // A record without entries replaces the earlier list with an empty one, so the entry of 77
        // does not linger.
        item.ParseUpgradeAttribute(78, packet);
        Assert.NotNull(item.UpgradeAttributes);
        Assert.Empty(item.UpgradeAttributes);
        Assert.True(packet.IsEmpty);
    }
}
