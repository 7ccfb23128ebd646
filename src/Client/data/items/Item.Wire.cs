/*
 * Decodes item records from a packet into Item objects. Read takes the id, the durability and the
 * flag list first, then walks the remaining fields in wire order, with the flags deciding which
 * optional ones are present. Each read moves the packet's position, so the order of the statements
 * is the format itself, and a field skipped or read twice shifts all that follow. Gems and
 * appended items come back into Read through ReadNested, which bounds the depth. The map readers
 * share AddUnique, which keeps the first value of a repeated key.
 */
using Client.Core;
using Client.Net;
using F = Client.Data.ItemChainedFlag;

namespace Client.Data;

public sealed partial class Item
{
    /// <summary>How many item records may sit inside one another (appended items, gems). Real items nest
    /// two or three deep; the bound keeps a hostile packet from exhausting the stack.</summary>
    public const int MAX_NESTING = 8;

    /// <summary>Item 41 (the pickaxe) carries the maps it works on.</summary>
    const ushort GeodePickaxe = 41;

    /// <summary>Reads one item record at the packet's position; the position ends right after it. A record
    /// cut short reads as zeros, except that map entries past the end are left out (they would all carry
    /// the key 0). A key repeated inside one of the record's maps keeps its first value (logged once).</summary>
    public static Item ConvertFromPacket(InPacket packet) => Read(packet, 0);

    /// <summary>
    /// The depth is 0 for the outermost record and grows by one with each nested one; it is only
    /// handed on to the gem and appended-item readers.
    /// </summary>
    static Item Read(InPacket packet, int depth)
    {
        var item = new Item
        {
            Id = packet.GetUInt16(),
            Durability = packet.GetUInt16(),
        };
        item.Flags.Read(packet);
        // The mask is a snapshot, so it must be built after the flag list has been read.
        var has = new FlagMask(item.Flags);

        if (has[F.NAME]) item.Name = packet.GetString();
        // The three kind bytes have no field of their own; they are kept as flag values under sub
        // id 0, as ReadFlagValue does for whole integers.
        if (has[F.KIND_1]) item.AddChainedFlagValue(F.KIND_1, 0, packet.GetUInt8());
        if (has[F.KIND_2]) item.AddChainedFlagValue(F.KIND_2, 0, packet.GetUInt8());
        if (has[F.KIND_3]) item.AddChainedFlagValue(F.KIND_3, 0, packet.GetUInt8());
        if (has[F.LEVEL]) item.Level = packet.GetUInt8();
        if (has[F.LUCK]) item.Luck = packet.GetUInt8();
        if (has[F.ADDITIONAL_OPTION])
        {
            item.Option = packet.GetUInt8();
            int count = packet.GetUInt8();
            // OptionMap is created only for a positive count; with 0 the loop below does not run,
            // so the missing map is never touched.
            if (count > 0) item.OptionMap = new SortedList<int, int>(count);
            // C# evaluates arguments from left to right, so the key byte is read before its value.
            // Swapping the parameters of AddUnique would change the wire order here and in the
            // other map readers.
            for (int i = 0; i < count && !packet.IsEmpty; i++) AddUnique(packet, item.OptionMap, packet.GetUInt8(), packet.GetUInt16(), nameof(OptionMap));
        }
        if (has[F.EXCELLENT]) item.Excellent = packet.GetUInt8();
        if (has[F.ANCIENT])
        {
            item.Ancient = packet.GetUInt8();
            item.AncientOptionId = packet.GetUInt16();
            item.AncientStatId = packet.GetUInt8();
            item.AncientStatValue = packet.GetInt32();
        }
        if (has[F.HARMONY])
        {
            item.Harmony = packet.GetUInt8();
            item.HarmonyValid = packet.GetBool();
        }
        if (has[F.PVP]) item.OptionPvP = packet.GetUInt8();
        if (has[F.SOCKET_BONUS]) item.SocketBonus = packet.GetUInt8();
        if (has[F.RESISTANCE]) item.Resistance = ReadByteMap(packet, nameof(Resistance));
        if (has[F.CLASS_REQUIREMENT]) item.RequiredClass = ReadByteMap(packet, nameof(RequiredClass));
        if (has[F.DAMAGE])
        {
            item.DamageMin = packet.GetInt32();
            item.DamageMax = packet.GetInt32();
        }
        ReadFlagValue(item, packet, has, F.SORCERY_POWER);
        ReadFlagValue(item, packet, has, F.JINX_POWER);
        ReadFlagValue(item, packet, has, F.PET_POWER);
        ReadFlagValue(item, packet, has, F.ATTACK_SPEED);
        ReadFlagValue(item, packet, has, F.DEFENSE);
        ReadFlagValue(item, packet, has, F.DEFENSE_SUCCESS_RATE);
        if (has[F.REQUIRED_LEVEL]) item.RequiredLevel = packet.GetInt32();
        if (has[F.REQUIRED_STAT])
        {
            int count = packet.GetUInt8();
            item.RequiredStat = new SortedList<int, int>(count);
            for (int i = 0; i < count && !packet.IsEmpty; i++) AddUnique(packet, item.RequiredStat, packet.GetUInt8(), packet.GetInt32(), nameof(RequiredStat));
        }
        if (has[F.ELEMENTAL_DAMAGE])
        {
            item.ElementalDamageMin = packet.GetInt32();
            item.ElementalDamageMax = packet.GetInt32();
        }
        ReadFlagValue(item, packet, has, F.ELEMENTAL_DEFENSE);
        ReadFlagValue(item, packet, has, F.ELEMENTAL_DEFENSE_SUCCESS_RATE);
        if (has[F.DURABILITY])
        {
            item.MaxDurability = packet.GetUInt16();
            item.DurabilityPercent = packet.GetFloat();
            item.DurabilityPercentBase = packet.GetFloat();
        }
        ReadFlagValue(item, packet, has, F.DAMAGE_INCREASE);
        ReadFlagValue(item, packet, has, F.DAMAGE_ABSORB);
        ReadFlagValue(item, packet, has, F.PHYSICAL_DAMAGE);
        ReadFlagValue(item, packet, has, F.SORCERY_DAMAGE);
        ReadFlagValue(item, packet, has, F.JINX_DAMAGE);
        if (has[F.BUFF_DURATION]) item.BuffDuration = packet.GetInt32();
        if (has[F.EXPERIENCE]) item.Experience = packet.GetInt64();
        // A negative amount becomes 0, which the name and slot texts treat as no amount.
        if (has[F.CURRENCY_AMOUNT]) item.Amount = Math.Max(0L, packet.GetInt64());
        if (has[F.QUALITY])
        {
            item.Quality = packet.GetUInt8();
            item.QualityColorId = packet.GetUInt8();
            item.QualityDisplayFrame = packet.GetBool();
            item.QualityMaxLevel = packet.GetUInt8();
        }
        if (has[F.QUALITY_ATTRIBUTES]) item.QualityAttributes = ReadStatAttributes(packet);
        if (has[F.ITEM_LEVEL]) item.ItemLevel = packet.GetInt32();
        if (has[F.STACK])
        {
            // A stack holds no fewer than none: a negative count or maximum is read as 0.
            item.AddChainedFlagValue(F.STACK, 0, Math.Max(0, packet.GetInt32()));
            // Sub id 0 is the count and sub id 1 the maximum, the pair that IsFullStack compares.
            item.AddChainedFlagValue(F.STACK, 1, Math.Max(0, packet.GetInt32()));
        }
        if (has[F.ITEM_BAG]) item.ItemsBagData = ReadBag(packet);
        if (has[F.REPAIR])
        {
            item.RepairCurrency = packet.GetUInt16();
            item.RepairPrice = packet.GetInt64();
        }
        // These three flags share one integer and one timer. With two of them set there is still a
        // single value in the packet, so splitting the test into separate reads would shift the
        // rest of the record.
        if (has[F.EXPIRE] || has[F.EXCHANGE_TIME] || has[F.RETURN_NPC]) item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(packet.GetInt32()));
        if (has[F.BROKEN]) item.AddTimer(ItemTimer.ID.BROKEN, new ItemTimer(packet.GetInt32()));
        if (has[F.PET_EXPERIENCE])
        {
            item.PetExperience = packet.GetInt32();
            item.PetMaxExperience = packet.GetInt32();
            item.PetLevel = packet.GetInt32();
        }
        if (has[F.PENTAGRAM_VUDUVI_LIST]) item.VuduviList = ReadVuduviList(packet);
        if (has[F.VORN_BONUS]) item.AddTimer(ItemTimer.ID.VORN_BONUS, new ItemTimer(packet.GetInt32()));
        // The second part of RETURN_NPC: its time was already taken with the EXPIRE timer above,
        // and only the currency and price are left here.
        if (has[F.RETURN_NPC])
        {
            item.VendorExtensionCurrency = packet.GetUInt16();
            item.VendorExtensionPrice = packet.GetInt64();
        }
        if (has[F.GUARDIAN_MOUNT_OPTION_CHANGE])
        {
            item.GuardianMountOptionChangeCount = packet.GetUInt8();
            item.GuardianMountOptionChangeCountMax = packet.GetUInt8();
        }

        // The option tail is present in every record.
        item.HarmonyEnhanced = ParseGradedOptions(packet);
        // The bonus and valid bytes follow only a list that has entries. When they are present,
        // this HarmonyValid replaces the one read under the HARMONY flag.
        if (item.HarmonyEnhanced is not null)
        {
            item.HarmonyBonus = packet.GetUInt8();
            item.HarmonyValid = packet.GetBool();
        }
        item.WingsGradedOptions = ParseGradedOptions(packet);
        int elementalCount = packet.GetUInt8();
        // The level byte exists only after a nonzero count; reading it for a count of 0 would take
        // the mastery byte that comes next.
        if (elementalCount > 0)
        {
            item.WingsElementalOptions = ReadBytes(packet, elementalCount);
            item.WingsElementalLevel = packet.GetUInt8();
        }
        item.MasteryBonus = packet.GetUInt8();
        item.EarringOptions = ParseGradedOptions(packet);
        int guardianCount = packet.GetUInt8();
        // As with the elemental options, the elite option is on the wire only when the list has
        // entries.
        if (guardianCount > 0)
        {
            item.GuardianMountOptions = ReadBytes(packet, guardianCount);
            item.GuardianMountEliteOption = packet.GetUInt8();
        }
        item.ElementalAttribute = packet.GetUInt8();
        item.VuduviOptions = ParseGradedOptions(packet);
        // The check sits before the last option list because every record still owes at least that
        // list's count byte. A packet already empty here must therefore have ended too early,
        // while after the list a complete record may rightly be at the end.
        if (packet.IsEmpty) Logger.Write($"Item {item.Id} of packet {packet.Code} is cut short; its missing fields read as zero.");
        item.SocketOptions = ParseGradedOptions(packet);

        // This block depends on the item id and not on a flag, so the id must have been read
        // correctly for the fields after it to line up.
        if (item.Id == GeodePickaxe)
        {
            int count = packet.GetUInt8();
            item.GeodePickaxeMaps = new List<ushort>(count);
            for (int i = 0; i < count; i++)
            {
                ushort map = packet.GetUInt16();
                // A repeated map is left out only after its two bytes have been read, which keeps
                // the position in step.
                if (!item.GeodePickaxeMaps.Contains(map)) item.GeodePickaxeMaps.Add(map);
            }
        }
        if (has[F.ATTRIBUTES]) item.Attributes = ReadAttributeGroups(packet);
        if (has[F.STAT_ATTRIBUTES]) item.StatAttributes = ReadStatAttributes(packet);
        if (has[F.RANDOM_ATTRIBUTES]) item.RandomAttributes = ReadStatAttributes(packet);
        // The current depth goes along, so gems inside gems count towards the same limit as
        // appended items.
        if (has[F.GEM_SOCKET]) item.GemSockets = ReadGemSockets(packet, depth);
        if (has[F.GEM_ATTRIBUTES]) item.GemAttributes = ReadStatAttributes(packet);
        if (has[F.UPGRADE_TYPE]) item.UpgradeType = packet.GetUInt8();
        if (has[F.APPEND_ITEM]) item.AppendItem = ReadNested(packet, depth);
        // Without an icon of its own the item uses its id as the icon id.
        item.IconId = has[F.ICON] ? packet.GetUInt16() : item.Id;
        if (has[F.SLOT]) item.SlotId = packet.GetUInt8();
        // Has to come after the EXPIRE timer is added, since SetTimerStatic does nothing when the
        // timer is missing.
        if (has[F.EXPIRE_STATIC]) item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);
        return item;
    }

    /// <summary>Reads one graded-option list: a count, then (id, grade) pairs. A count of 0 gives no list.</summary>
    public static List<GradedOptionData>? ParseGradedOptions(InPacket packet)
    {
        int count = packet.GetUInt8();
        if (count == 0) return null;
        var list = new List<GradedOptionData>(count);
        // The id is read before the grade. The count is one byte, so even a packet that has run
        // out adds at most 255 entries.
        for (int i = 0; i < count; i++) list.Add(new GradedOptionData(packet.GetUInt8(), packet.GetUInt8()));
        return list;
    }

    /// <summary>Reads one equipment piece of a character preview.</summary>
    public static ItemPreviewData ConvertPreviewFromPacket(InPacket packet)
        => new(packet.GetUInt8(), packet.GetUInt16(), packet.GetUInt8());

    /// <summary>Reads the attribute preview that follows the result item of an upgrade preview.</summary>
    public void ParseUpgradeAttribute(uint attributeType, InPacket packet)
    {
        // The type comes from the caller and is not read here; the packet's position must already
        // be at the colour byte.
        UpgradeAttributeId = attributeType;
        UpgradeAttributeColorId = packet.GetUInt8();
        UpgradeAttributesMin = packet.GetUInt8();
        UpgradeAttributesMax = packet.GetUInt8();
        int count = packet.GetUInt8();
        // A new list replaces the one from an earlier call, so previews do not add up.
        UpgradeAttributes = new List<ItemUpgradeAttributeData>(count);
        for (int i = 0; i < count; i++)
            UpgradeAttributes.Add(new ItemUpgradeAttributeData(packet.GetUInt32(), packet.GetInt32(), packet.GetInt32(), packet.GetUInt8()));
    }

    static Item? ReadNested(InPacket packet, int depth)
    {
        // A record at depth 7 may still open one at depth 8, but one at depth 8 may open no more:
        // the outermost record plus eight nested levels.
        if (depth < MAX_NESTING) return Read(packet, depth + 1);
        // What follows can no longer be told apart from the nested records, so none of it is trusted.
        packet.RemainSize(int.MaxValue);
        // The problem is logged and not thrown, so the callers finish their own records with a
        // null item in this place.
        Logger.LogException(new InvalidDataException($"Item records of packet {packet.Code} nest deeper than {MAX_NESTING} levels; the rest of the packet is ignored."));
        return null;
    }

    /// <summary>
    /// The flag serves twice, as the gate for the read and as the key the value is stored under,
    /// always with sub id 0. An absent flag reads nothing, and GetChainedFlagValue then gives 0
    /// unless a value was stored some other way.
    /// </summary>
    static void ReadFlagValue(Item item, InPacket packet, in FlagMask has, uint flag)
    {
        if (has[flag]) item.AddChainedFlagValue(flag, 0, packet.GetInt32());
    }

    /// <summary>
    /// Keys are single bytes on the wire and widened to int for the map. The result is an empty
    /// map, not null, when the count is 0.
    /// </summary>
    static SortedList<int, byte> ReadByteMap(InPacket packet, string name)
    {
        int count = packet.GetUInt8();
        var map = new SortedList<int, byte>(count);
        for (int i = 0; i < count && !packet.IsEmpty; i++) AddUnique(packet, map, packet.GetUInt8(), packet.GetUInt8(), name);
        return map;
    }

    /// <summary>
    /// The caller reads the count itself, because it also decides whether a further byte follows
    /// the list.
    /// </summary>
    static List<byte> ReadBytes(InPacket packet, int count)
    {
        var list = new List<byte>(count);
        for (int i = 0; i < count; i++) list.Add(packet.GetUInt8());
        return list;
    }

    /// <summary>
    /// Each entry is an unsigned integer, a signed integer and two bytes, in that order. Four
    /// different flags lead to this layout, so a change here affects all of their fields.
    /// </summary>
    static List<ItemStatAttributeData> ReadStatAttributes(InPacket packet)
    {
        int count = packet.GetUInt8();
        var list = new List<ItemStatAttributeData>(count);
        for (int i = 0; i < count; i++)
            list.Add(new ItemStatAttributeData(packet.GetUInt32(), packet.GetInt32(), packet.GetUInt8(), packet.GetUInt8()));
        return list;
    }

    static List<ItemBagData> ReadBag(InPacket packet)
    {
        int count = packet.GetInt32();
        // No capacity is given: the count may be huge, and the constructor throws on a negative
        // one. A negative count simply yields an empty list.
        var list = new List<ItemBagData>();
        // The count is 32 bits wide: entries are only taken while the packet still holds data, so a
        // hostile count cannot allocate more entries than the packet has bytes.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            // The entry's own flag word decides which of the fields below follow, separately from
            // the flags of the item record. The tests must keep this order, as the fields lie one
            // after another.
            var bag = new ItemBagData { ItemId = packet.GetUInt16(), Flags = packet.GetUInt16() };
            if (bag.IsFlag(ItemBagData.Flag.STACK))
            {
                // Negative bounds are read as 0, as for the stack of the item itself.
                bag.StackMin = Math.Max(0, packet.GetInt32());
                bag.StackMax = Math.Max(0, packet.GetInt32());
            }
            if (bag.IsFlag(ItemBagData.Flag.LEVEL))
            {
                bag.LevelMin = packet.GetUInt8();
                bag.LevelMax = packet.GetUInt8();
            }
            if (bag.IsFlag(ItemBagData.Flag.LUCK)) bag.Luck = packet.GetUInt8();
            if (bag.IsFlag(ItemBagData.Flag.OPTION))
            {
                bag.OptionMin = packet.GetUInt8();
                bag.OptionMax = packet.GetUInt8();
            }
            if (bag.IsFlag(ItemBagData.Flag.ANCIENT)) bag.Ancient = packet.GetUInt8();
            if (bag.IsFlag(ItemBagData.Flag.SOCKET))
            {
                bag.SocketMin = packet.GetUInt8();
                bag.SocketMax = packet.GetUInt8();
            }
            if (bag.IsFlag(ItemBagData.Flag.EXPIRATION_TIME)) bag.ExpirationTime = packet.GetInt64();
            list.Add(bag);
        }
        return list;
    }

    static SortedList<byte, SortedList<byte, VuduviData>>? ReadVuduviList(InPacket packet)
    {
        int count = packet.GetUInt8();
        // Without a list IsPentagramSocketBlocked answers true for every socket, and GetVuduviRank
        // gives 255.
        if (count == 0) return null;
        var list = new SortedList<byte, SortedList<byte, VuduviData>>(count);
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            byte socket = packet.GetUInt8();
            int ranks = packet.GetUInt8();
            var socketMap = new SortedList<byte, VuduviData>(ranks);
            // The map is registered before it is filled, so a packet that ends midway still keeps
            // the ranks read so far. For a repeated socket the new map stays outside the list, yet
            // its ranks are read all the same so that the next socket starts at the right byte.
            AddUnique(packet, list, socket, socketMap, "VuduviList socket");
            for (int r = 0; r < ranks && !packet.IsEmpty; r++)
                AddUnique(packet, socketMap, packet.GetUInt8(), new VuduviData(packet.GetUInt8(), packet.GetUInt8()), "VuduviList rank");
        }
        return list;
    }

    static Dictionary<uint, ItemAttributeGroup> ReadAttributeGroups(InPacket packet)
    {
        int count = packet.GetUInt8();
        var groups = new Dictionary<uint, ItemAttributeGroup>(count);
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            var group = new ItemAttributeGroup { Id = packet.GetUInt32(), IsActive = packet.GetBool(), ColorId = packet.GetUInt8() };
            int attributes = packet.GetUInt8();
            // The attributes are read before the group is stored, so a group that is then dropped
            // as a repeat has still used up its bytes.
            for (int a = 0; a < attributes; a++)
                group.Attributes.Add(new ItemAttributeData(packet.GetUInt32(), packet.GetInt32(), packet.GetUInt8()));
            // A group without attributes is left out, so its id will not be found by
            // HasAttributes.
            if (attributes > 0) AddUnique(packet, groups, group.Id, group, nameof(Attributes));
        }
        return groups;
    }

    static List<GemSocketData> ReadGemSockets(InPacket packet, int depth)
    {
        int count = packet.GetUInt8();
        var sockets = new List<GemSocketData>(count);
        for (int i = 0; i < count; i++)
        {
            byte color = packet.GetUInt8();
            // A zero byte marks an empty socket, with neither a nested record nor the closing bool
            // behind it; reading on here would eat into the next socket.
            if (packet.GetUInt8() == 0)
            {
                sockets.Add(new GemSocketData(color, null, false));
                continue;
            }
            var gem = ReadNested(packet, depth);
            // The bool lies behind the whole nested record, so it can only be read once the gem is
            // done. The socket is kept even when the gem is null because of the depth limit, so
            // list positions still match socket positions.
            sockets.Add(new GemSocketData(color, gem, packet.GetBool()));
        }
        return sockets;
    }

    // A key a map already holds keeps its first value: the repeat is left out and logged, and the rest of
    // the record and of the packet is read on, so no handler stops halfway through what it fills.
    static void AddUnique<TKey, TValue>(InPacket packet, SortedList<TKey, TValue> map, TKey key, TValue value, string name)
        where TKey : notnull
    {
        // TryAdd leaves the map as it was when the key exists, which is what keeps the first
        // value; the indexer would overwrite it.
        if (!map.TryAdd(key, value)) Repeated(packet, name);
    }

    /// <summary>
    /// The same rule for the attribute groups, which are held in a Dictionary and not in a
    /// SortedList.
    /// </summary>
    static void AddUnique<TKey, TValue>(InPacket packet, Dictionary<TKey, TValue> map, TKey key, TValue value, string name)
        where TKey : notnull
    {
        if (!map.TryAdd(key, value)) Repeated(packet, name);
    }

    static void Repeated(InPacket packet, string name) => PacketRefusal.Log(packet, $"an item record repeats a key in {name}; the first is kept");

    /// <summary>The flag ids the record format knows, as bits, so each row's gate is one test instead of a
    /// search of the flag list.</summary>
    readonly struct FlagMask
    {
        /// <summary>
        /// Ids 0 to 63, one bit each; _high takes 64 to 127. Id 70, for example, is bit 6 of _high.
        /// </summary>
        readonly ulong _low;
        readonly ulong _high;

        public FlagMask(ChainedFlags flags)
        {
            // Setting a bit twice changes nothing, so repeated ids are harmless. Ids from 128 up
            // have no bit and are passed over here.
            foreach (var id in flags.Ids)
            {
                if (id < 64) _low |= 1UL << (int)id;
                else if (id < 128) _high |= 1UL << (int)(id - 64);
            }
        }

        /// <summary>
        /// Expects an id below 128, the range the two fields cover. A new flag beyond it would need
        /// a further field here and in the constructor.
        /// </summary>
        public bool this[uint id] => id < 64 ? (_low & (1UL << (int)id)) != 0 : (_high & (1UL << (int)(id - 64))) != 0;
    }
}
