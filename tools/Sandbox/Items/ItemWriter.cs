/*
 * Turns an Item into the byte sequence of the item record. Write puts the id, durability and flag
 * set first, then the rows those flags announce, then a block that is present for every item, then
 * more flagged rows. Rows carry no names or lengths, so their order and widths are the format
 * itself: moving, adding or resizing one shifts everything after it for the reader. The private
 * helpers each write one kind of list, and Write calls itself for items held inside other items.
 */
using Client.Data;
using Client.Net;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.Items;

/// <summary>
/// The server side of the item record: writes an <see cref="Item"/> the way the game server sends it. The
/// item's own flag set decides which rows follow, exactly as the client reads them.
/// </summary>
public static class ItemWriter
{
    /// <summary>
    /// Appends to the packet it is given and returns that same packet, so calls can be chained and
    /// a record can sit in the middle of a larger packet.
    /// </summary>
    public static OutPacket Write(OutPacket packet, Item item)
    {
        bool Has(uint flag) => item.Flags.HasId(flag);

        // Durability gets 16 bits here. For a stack the count is sent again in the STACK row with
        // 32 bits.
        packet.AddUInt16(item.Id).AddUInt16((ushort)item.Durability);
        // The flags must precede the optional rows, because they are what tells the reader which
        // rows to expect.
        item.Flags.Write(packet);

        if (Has(F.NAME)) packet.AddString(item.Name);
        if (Has(F.KIND_1)) packet.AddUInt8((byte)item.GetChainedFlagValue(F.KIND_1));
        if (Has(F.KIND_2)) packet.AddUInt8((byte)item.GetChainedFlagValue(F.KIND_2));
        if (Has(F.KIND_3)) packet.AddUInt8((byte)item.GetChainedFlagValue(F.KIND_3));
        if (Has(F.LEVEL)) packet.AddUInt8(item.Level);
        if (Has(F.LUCK)) packet.AddUInt8(item.Luck);
        if (Has(F.ADDITIONAL_OPTION))
        {
            // The one-byte entry count is written even when the map is empty, since the flag has
            // already promised the row.
            packet.AddUInt8(item.Option).AddUInt8((byte)item.OptionMap.Count);
            foreach (var (key, value) in item.OptionMap) packet.AddUInt8((byte)key).AddUInt16((ushort)value);
        }
        if (Has(F.EXCELLENT)) packet.AddUInt8(item.Excellent);
        if (Has(F.ANCIENT)) packet.AddUInt8(item.Ancient).AddUInt16(item.AncientOptionId).AddUInt8(item.AncientStatId).AddInt32(item.AncientStatValue);
        if (Has(F.HARMONY)) packet.AddUInt8(item.Harmony).AddBool(item.HarmonyValid);
        if (Has(F.PVP)) packet.AddUInt8(item.OptionPvP);
        if (Has(F.SOCKET_BONUS)) packet.AddUInt8(item.SocketBonus);
        if (Has(F.RESISTANCE)) WriteByteMap(packet, item.Resistance);
        if (Has(F.CLASS_REQUIREMENT)) WriteByteMap(packet, item.RequiredClass);
        if (Has(F.DAMAGE)) packet.AddInt32(item.DamageMin).AddInt32(item.DamageMax);
        // Each flag that is set adds one int32. The order in the array is the order in the packet.
        foreach (var flag in (uint[])[F.SORCERY_POWER, F.JINX_POWER, F.PET_POWER, F.ATTACK_SPEED, F.DEFENSE, F.DEFENSE_SUCCESS_RATE])
            WriteFlagValue(packet, item, flag);
        if (Has(F.REQUIRED_LEVEL)) packet.AddInt32(item.RequiredLevel);
        if (Has(F.REQUIRED_STAT))
        {
            // A missing list still writes a count of 0, because the flag has told the reader that
            // a count follows.
            var stats = item.RequiredStat ?? [];
            packet.AddUInt8((byte)stats.Count);
            foreach (var (stat, value) in stats) packet.AddUInt8((byte)stat).AddInt32(value);
        }
        if (Has(F.ELEMENTAL_DAMAGE)) packet.AddInt32(item.ElementalDamageMin).AddInt32(item.ElementalDamageMax);
        WriteFlagValue(packet, item, F.ELEMENTAL_DEFENSE);
        WriteFlagValue(packet, item, F.ELEMENTAL_DEFENSE_SUCCESS_RATE);
        // Only the maximum is written here; the current durability already stands at the head of
        // the record.
        if (Has(F.DURABILITY)) packet.AddUInt16((ushort)item.MaxDurability).AddFloat(item.DurabilityPercent).AddFloat(item.DurabilityPercentBase);
        foreach (var flag in (uint[])[F.DAMAGE_INCREASE, F.DAMAGE_ABSORB, F.PHYSICAL_DAMAGE, F.SORCERY_DAMAGE, F.JINX_DAMAGE])
            WriteFlagValue(packet, item, flag);
        if (Has(F.BUFF_DURATION)) packet.AddInt32(item.BuffDuration);
        if (Has(F.EXPERIENCE)) packet.AddInt64(item.Experience);
        if (Has(F.CURRENCY_AMOUNT)) packet.AddInt64(item.Amount);
        if (Has(F.QUALITY)) packet.AddUInt8(item.Quality).AddUInt8(item.QualityColorId).AddBool(item.QualityDisplayFrame).AddUInt8(item.QualityMaxLevel);
        if (Has(F.QUALITY_ATTRIBUTES)) WriteStatAttributes(packet, item.QualityAttributes);
        if (Has(F.ITEM_LEVEL)) packet.AddInt32(item.ItemLevel);
        // Value 0 is the current count that ItemDetailHandlers.SetCount maintains; value 1 follows
        // it unchanged.
        if (Has(F.STACK)) packet.AddInt32(item.GetChainedFlagValue(F.STACK, 0)).AddInt32(item.GetChainedFlagValue(F.STACK, 1));
        if (Has(F.ITEM_BAG)) WriteBag(packet, item.ItemsBagData);
        if (Has(F.REPAIR)) packet.AddUInt16(item.RepairCurrency).AddInt64(item.RepairPrice);
        // Three flags share this one timer, and it is written once even when several are set.
        // RETURN_NPC has a second row of its own further down.
        if (Has(F.EXPIRE) || Has(F.EXCHANGE_TIME) || Has(F.RETURN_NPC)) packet.AddInt32(item.GetTimer(ItemTimer.ID.EXPIRE));
        if (Has(F.BROKEN)) packet.AddInt32(item.GetTimer(ItemTimer.ID.BROKEN));
        if (Has(F.PET_EXPERIENCE)) packet.AddInt32(item.PetExperience).AddInt32(item.PetMaxExperience).AddInt32(item.PetLevel);
        if (Has(F.PENTAGRAM_VUDUVI_LIST)) WriteVuduviList(packet, item.VuduviList);
        if (Has(F.VORN_BONUS)) packet.AddInt32(item.GetTimer(ItemTimer.ID.VORN_BONUS));
        if (Has(F.RETURN_NPC)) packet.AddUInt16(item.VendorExtensionCurrency).AddInt64(item.VendorExtensionPrice);
        if (Has(F.GUARDIAN_MOUNT_OPTION_CHANGE))
            packet.AddUInt8((byte)item.GuardianMountOptionChangeCount).AddUInt8((byte)item.GuardianMountOptionChangeCountMax);

        // From here to the socket options no flag is tested, so these fields are written for every
        // item. An item with none of these lists still takes nine bytes: seven zero counts, the
        // mastery bonus and the elemental attribute.
        WriteGradedOptions(packet, item.HarmonyEnhanced);
        // The two extra fields exist only after a non-empty list, which the reader can tell from
        // the count it has just read. HarmonyValid may thus appear twice in a record, as the
        // HARMONY row writes it too.
        if (item.HarmonyEnhanced is { Count: > 0 }) packet.AddUInt8(item.HarmonyBonus).AddBool(item.HarmonyValid);
        WriteGradedOptions(packet, item.WingsGradedOptions);
        // The level is passed as the trailing byte, so it is left out when there are no options.
        WriteOptionIds(packet, item.WingsElementalOptions, item.WingsElementalLevel);
        packet.AddUInt8(item.MasteryBonus);
        WriteGradedOptions(packet, item.EarringOptions);
        WriteOptionIds(packet, item.GuardianMountOptions, item.GuardianMountEliteOption);
        packet.AddUInt8(item.ElementalAttribute);
        WriteGradedOptions(packet, item.VuduviOptions);
        WriteGradedOptions(packet, item.SocketOptions);

        // This row depends on the item's id and not on a flag, so the reader has to test for the
        // same id.
        if (item.Id == 41)
        {
            var maps = item.GeodePickaxeMaps ?? [];
            packet.AddUInt8((byte)maps.Count);
            foreach (var map in maps) packet.AddUInt16(map);
        }
        // Flagged rows resume here and continue to the end of the record.
        if (Has(F.ATTRIBUTES)) WriteAttributeGroups(packet, item.Attributes);
        if (Has(F.STAT_ATTRIBUTES)) WriteStatAttributes(packet, item.StatAttributes);
        if (Has(F.RANDOM_ATTRIBUTES)) WriteStatAttributes(packet, item.RandomAttributes);
        if (Has(F.GEM_SOCKET)) WriteGemSockets(packet, item.GemSockets);
        if (Has(F.GEM_ATTRIBUTES)) WriteStatAttributes(packet, item.GemAttributes);
        if (Has(F.UPGRADE_TYPE)) packet.AddUInt8((byte)item.UpgradeType);
        // A complete nested record with its own flags. A blank item stands in for null, because
        // the flag has announced a record. The chain of appended items must end, or the recursion
        // would not.
        if (Has(F.APPEND_ITEM)) Write(packet, item.AppendItem ?? new Item());
        if (Has(F.ICON)) packet.AddUInt16(item.IconId);
        if (Has(F.SLOT)) packet.AddUInt8((byte)item.SlotId);
        return packet;
    }

    /// <summary>The equipment preview of a character list.</summary>
    public static OutPacket WritePreview(OutPacket packet, ItemPreviewData preview)
        => packet.AddUInt8(preview.slot).AddUInt16(preview.id).AddUInt8(preview.attributes);

    /// <summary>The attribute preview that follows the result item of an upgrade preview.</summary>
    public static OutPacket WriteUpgradeAttribute(OutPacket packet, byte colorId, byte min, byte max, IReadOnlyList<ItemUpgradeAttributeData> attributes)
    {
        // The attribute count takes one byte, so the list may hold at most 255 entries.
        packet.AddUInt8(colorId).AddUInt8(min).AddUInt8(max).AddUInt8((byte)attributes.Count);
        foreach (var a in attributes) packet.AddUInt32(a.Id).AddInt32(a.MinValue).AddInt32(a.MaxValue).AddUInt8(a.Type);
        return packet;
    }

    /// <summary>
    /// Writes nothing at all when the flag is absent, so callers need no test of their own.
    /// </summary>
    static void WriteFlagValue(OutPacket packet, Item item, uint flag)
    {
        if (item.Flags.HasId(flag)) packet.AddInt32(item.GetChainedFlagValue(flag));
    }

    /// <summary>
    /// A count byte, then key and value pairs in ascending key order. Keys are ints in memory and
    /// must fit in one byte.
    /// </summary>
    static void WriteByteMap(OutPacket packet, SortedList<int, byte>? map)
    {
        map ??= [];
        packet.AddUInt8((byte)map.Count);
        foreach (var (key, value) in map) packet.AddUInt8((byte)key).AddUInt8(value);
    }

    /// <summary>
    /// Null and empty lists look the same to the reader: a single 0.
    /// </summary>
    static void WriteGradedOptions(OutPacket packet, List<GradedOptionData>? options)
    {
        packet.AddUInt8((byte)(options?.Count ?? 0));
        foreach (var option in options ?? []) packet.AddUInt8(option.Id).AddUInt8(option.Grade);
    }

    /// <summary>
    /// The trailing byte follows only a non-empty list. Ids 3 and 7 with trailing 2 give the bytes
    /// 2, 3, 7, 2; an empty list gives only 0, and the trailing value is dropped.
    /// </summary>
    static void WriteOptionIds(OutPacket packet, List<byte>? ids, byte trailing)
    {
        packet.AddUInt8((byte)(ids?.Count ?? 0));
        if (ids is not { Count: > 0 }) return;
        foreach (var id in ids) packet.AddUInt8(id);
        packet.AddUInt8(trailing);
    }

    /// <summary>
    /// Ten bytes per entry after the count: id and value take four each, type and colour one each.
    /// </summary>
    static void WriteStatAttributes(OutPacket packet, List<ItemStatAttributeData>? attributes)
    {
        packet.AddUInt8((byte)(attributes?.Count ?? 0));
        foreach (var a in attributes ?? []) packet.AddUInt32(a.Id).AddInt32(a.Value).AddUInt8(a.Type).AddUInt8(a.ColorId);
    }

    /// <summary>
    /// The count is an int32 here, unlike the one-byte counts of the other lists.
    /// </summary>
    static void WriteBag(OutPacket packet, List<ItemBagData>? bag)
    {
        packet.AddInt32(bag?.Count ?? 0);
        foreach (var entry in bag ?? [])
        {
            // Each entry repeats the record's scheme on a small scale: its flags go first and
            // decide which of the fields below follow, in this fixed order.
            packet.AddUInt16(entry.ItemId).AddUInt16(entry.Flags);
            if (entry.IsFlag(ItemBagData.Flag.STACK)) packet.AddInt32(entry.StackMin).AddInt32(entry.StackMax);
            if (entry.IsFlag(ItemBagData.Flag.LEVEL)) packet.AddUInt8(entry.LevelMin).AddUInt8(entry.LevelMax);
            if (entry.IsFlag(ItemBagData.Flag.LUCK)) packet.AddUInt8(entry.Luck);
            if (entry.IsFlag(ItemBagData.Flag.OPTION)) packet.AddUInt8(entry.OptionMin).AddUInt8(entry.OptionMax);
            if (entry.IsFlag(ItemBagData.Flag.ANCIENT)) packet.AddUInt8(entry.Ancient);
            if (entry.IsFlag(ItemBagData.Flag.SOCKET)) packet.AddUInt8(entry.SocketMin).AddUInt8(entry.SocketMax);
            if (entry.IsFlag(ItemBagData.Flag.EXPIRATION_TIME)) packet.AddInt64(entry.ExpirationTime);
        }
    }

    /// <summary>
    /// Two levels of lists, each with its own count byte: the sockets, and within each socket its
    /// ranks, both in ascending key order.
    /// </summary>
    static void WriteVuduviList(OutPacket packet, SortedList<byte, SortedList<byte, VuduviData>>? list)
    {
        packet.AddUInt8((byte)(list?.Count ?? 0));
        foreach (var (socket, ranks) in list ?? [])
        {
            packet.AddUInt8(socket).AddUInt8((byte)ranks.Count);
            foreach (var (rank, data) in ranks) packet.AddUInt8(rank).AddUInt8(data.Option).AddUInt8(data.Level);
        }
    }

    /// <summary>
    /// The dictionary key is not sent; the id comes from the group itself. Colour is written once
    /// per group, so these attributes lack the colour byte that WriteStatAttributes adds to each
    /// entry.
    /// </summary>
    static void WriteAttributeGroups(OutPacket packet, Dictionary<uint, ItemAttributeGroup>? groups)
    {
        packet.AddUInt8((byte)(groups?.Count ?? 0));
        foreach (var group in groups?.Values ?? Enumerable.Empty<ItemAttributeGroup>())
        {
            packet.AddUInt32(group.Id).AddBool(group.IsActive).AddUInt8(group.ColorId).AddUInt8((byte)group.Attributes.Count);
            foreach (var a in group.Attributes) packet.AddUInt32(a.Id).AddInt32(a.Value).AddUInt8(a.Type);
        }
    }

    static void WriteGemSockets(OutPacket packet, List<GemSocketData>? sockets)
    {
        packet.AddUInt8((byte)(sockets?.Count ?? 0));
        foreach (var socket in sockets ?? [])
        {
            packet.AddUInt8(socket.ColorId).AddBool(socket.GemItem is not null);
            // An empty socket ends after two bytes, its colour and false. Only a filled one goes
            // on with the gem's full item record and then the Available byte.
            if (socket.GemItem is null) continue;
            Write(packet, socket.GemItem);
            packet.AddBool(socket.Available);
        }
    }
}
