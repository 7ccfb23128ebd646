/*
 * Builds one item whose rows and lists hold recognisable values, for tests that write a record and
 * read it back. The flags are set first through ItemPackets.WithFlags and the matching values are
 * filled in afterwards. Values are chosen to differ from defaults and mostly from each other, so
 * that a skipped, swapped or narrowed field shows up. The wire format tests compare several of
 * them literally, so a change here has to be made there too.
 */
using Client.Data;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Data.Items;

/// <summary>Items that carry every row of the record format.</summary>
internal static class SampleItems
{
    /// <summary>Every gated row present, every tail list filled, a gem with its own gem and an appended item.</summary>
    public static Item Full()
    {
        // A row is in the record only if its flag is listed here, so a new gated value needs its
        // flag as well or it is lost on the way. The option lists of the tail have no flag in this
        // list. The closing 120 is passed as a bare number among the named flags.
        var item = ItemPackets.WithFlags(Item.Get(7, 21),
            F.NAME, F.KIND_1, F.KIND_2, F.KIND_3, F.LEVEL, F.LUCK, F.ADDITIONAL_OPTION, F.EXCELLENT, F.ANCIENT, F.HARMONY,
            F.PVP, F.SOCKET_BONUS, F.RESISTANCE, F.CLASS_REQUIREMENT, F.DAMAGE, F.SORCERY_POWER, F.JINX_POWER, F.PET_POWER,
            F.ATTACK_SPEED, F.DEFENSE, F.DEFENSE_SUCCESS_RATE, F.REQUIRED_LEVEL, F.REQUIRED_STAT, F.ELEMENTAL_DAMAGE,
            F.ELEMENTAL_DEFENSE, F.ELEMENTAL_DEFENSE_SUCCESS_RATE, F.DURABILITY, F.DAMAGE_INCREASE, F.DAMAGE_ABSORB,
            F.PHYSICAL_DAMAGE, F.SORCERY_DAMAGE, F.JINX_DAMAGE, F.BUFF_DURATION, F.EXPERIENCE, F.CURRENCY_AMOUNT, F.QUALITY,
            F.QUALITY_ATTRIBUTES, F.ITEM_LEVEL, F.STACK, F.ITEM_BAG, F.REPAIR, F.EXPIRE, F.BROKEN, F.PET_EXPERIENCE,
            F.PENTAGRAM_VUDUVI_LIST, F.VORN_BONUS, F.RETURN_NPC, F.GUARDIAN_MOUNT_OPTION_CHANGE, F.ATTRIBUTES,
            F.STAT_ATTRIBUTES, F.RANDOM_ATTRIBUTES, F.GEM_SOCKET, F.GEM_SOCKET_BONUS, F.GEM_ATTRIBUTES, F.UPGRADE_TYPE,
            F.APPEND_ITEM, F.ICON, F.SLOT, F.EXPIRE_STATIC, F.TWO_HAND, F.SELL, 120);
        item.Name = "Blade of Dawn";
        item.AddChainedFlagValue(F.KIND_1, 0, ItemKind1.WEAPON);
        item.AddChainedFlagValue(F.KIND_2, 0, ItemKind2.SWORD);
        item.AddChainedFlagValue(F.KIND_3, 0, ItemKind3.COMMON);
        item.Level = 11;
        item.Durability = 200;
        item.Luck = 1;
        item.Option = 3;
        item.OptionMap[1] = 40;
        // 65000 fits an unsigned 16-bit value but not a signed one, whose limit is 32767.
        item.OptionMap[2] = 65000;
        item.Excellent = 0x3F;
        item.Ancient = 5;
        item.AncientOptionId = 12;
        item.AncientStatId = 2;
        // A negative value shows whether the sign survives.
        item.AncientStatValue = -10;
        item.Harmony = 0x5C;
        item.HarmonyValid = false;
        item.OptionPvP = 4;
        item.SocketBonus = 9;
        // The keys have a gap, 1 and 4, so a reader that numbered the entries by position would be
        // caught.
        item.Resistance = new() { [1] = 3, [4] = 7 };
        item.RequiredClass = new() { [0] = 0, [1] = 2 };
        item.DamageMin = 80;
        item.DamageMax = 120;
        // Gives each of these rows its own number, from 1000 for SORCERY_POWER to 1012 for
        // JINX_DAMAGE. The tests rely on this order, so a flag inserted in the middle shifts the
        // numbers behind it.
        uint value = 1000;
        foreach (var flag in (uint[])[F.SORCERY_POWER, F.JINX_POWER, F.PET_POWER, F.ATTACK_SPEED, F.DEFENSE, F.DEFENSE_SUCCESS_RATE,
                     F.ELEMENTAL_DEFENSE, F.ELEMENTAL_DEFENSE_SUCCESS_RATE, F.DAMAGE_INCREASE, F.DAMAGE_ABSORB, F.PHYSICAL_DAMAGE,
                     F.SORCERY_DAMAGE, F.JINX_DAMAGE])
            item.AddChainedFlagValue(flag, 0, (int)value++);
        item.RequiredLevel = 150;
        item.RequiredStat = new() { [0] = 300, [3] = 120 };
        item.ElementalDamageMin = 5;
        item.ElementalDamageMax = 9;
        item.MaxDurability = 255;
        item.DurabilityPercent = 0.75f;
        item.DurabilityPercentBase = 0.5f;
        item.BuffDuration = 3600;
        // Larger than 4,294,967,295, so it survives only as a 64-bit value.
        item.Experience = 5_000_000_000;
        item.Amount = 1_500_000;
        item.Quality = 3;
        item.QualityColorId = 7;
        item.QualityDisplayFrame = true;
        item.QualityMaxLevel = 5;
        item.QualityAttributes = [new(1, 10, 0, 2), new(2, -3, 1, 3)];
        item.ItemLevel = 42;
        // Index 0 of STACK is the count and index 1 the maximum.
        item.AddChainedFlagValue(F.STACK, 0, 3);
        item.AddChainedFlagValue(F.STACK, 1, 8);
        // The two entries are the extremes of the format: flags 0 write only the 4 bytes of id and
        // flags, while 0xFF writes the full 28.
        item.ItemsBagData =
        [
            new ItemBagData { ItemId = 7000 },
            new ItemBagData
            {
                ItemId = 7001, Flags = 0xFF, StackMin = 1, StackMax = 5, LevelMin = 2, LevelMax = 9, Luck = 1, OptionMin = 1,
                OptionMax = 4, Ancient = 1, SocketMin = 1, SocketMax = 3, ExpirationTime = 86400,
            },
        ];
        item.RepairCurrency = 7183;
        item.RepairPrice = 12345;
        // The third argument is the static mark. It has to agree with the EXPIRE_STATIC flag
        // above, which is what carries it in the record.
        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(3600, 0, true));
        item.AddTimer(ItemTimer.ID.BROKEN, new ItemTimer(60, 0, false));
        item.AddTimer(ItemTimer.ID.VORN_BONUS, new ItemTimer(90, 0, false));
        item.PetExperience = 10;
        item.PetMaxExperience = 100;
        item.PetLevel = 2;
        // Socket 3 has no ranks, which checks that an empty inner map is kept and not dropped.
        item.VuduviList = new()
        {
            [0] = new() { [0] = new(1, 7), [1] = new(2, 8) },
            [3] = new(),
        };
        item.VendorExtensionCurrency = 14;
        item.VendorExtensionPrice = 99;
        item.GuardianMountOptionChangeCount = 1;
        item.GuardianMountOptionChangeCountMax = 3;
        item.HarmonyEnhanced = [new(2, 3)];
        item.HarmonyBonus = 6;
        item.WingsGradedOptions = [new(1, 2), new(5, 1)];
        item.WingsElementalOptions = [3, 4];
        item.WingsElementalLevel = 12;
        item.MasteryBonus = 17;
        item.EarringOptions = [new(8, 4)];
        item.GuardianMountOptions = [1, 2, 3];
        item.GuardianMountEliteOption = 1;
        item.ElementalAttribute = ElementAttributeType.WATER;
        item.VuduviOptions = [new(1, 1)];
        item.SocketOptions = [new(10, 2), new(255, 0), new(11, 4)];
        item.Attributes = new()
        {
            [100] = new ItemAttributeGroup { Id = 100, IsActive = true, ColorId = 4, Attributes = [new(1, 5, 0), new(2, 6, 1)] },
        };
        item.StatAttributes = [new(3, 30, 0, 1)];
        item.RandomAttributes = [new(4, 40, 1, 2)];
        // The gem holds a gem of its own, so the record nests two levels deep. The outer gem needs
        // its own GEM_SOCKET flag for that, just as the item does.
        var innerGem = new Item(Item.Get(12, 100));
        var gem = ItemPackets.WithFlags(Item.Get(12, 200), F.LEVEL, F.GEM_SOCKET);
        gem.Level = 2;
        gem.GemSockets = [new(1, innerGem, true)];
        // One socket without a gem and one with it cover both forms of a socket entry.
        item.GemSockets = [new(2, null, false), new(3, gem, true)];
        item.GemAttributes = [new(5, 50, 0, 0)];
        item.UpgradeType = 6;
        var append = ItemPackets.WithFlags(Item.Get(13, 2), F.LEVEL);
        append.Level = 4;
        item.AppendItem = append;
        // Differs from the item's own id (7, 21), because an icon equal to it could not be told
        // from the fallback used when the row is missing.
        item.IconId = Item.Get(7, 22);
        item.SlotId = 1;
        return item;
    }
}
