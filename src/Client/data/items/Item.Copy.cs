/*
 * Copies item state by hand, field by field, either into a new item or over an existing one.
 * CreateCopy makes an empty item, lets Update fill it and then adds the fields that Update leaves
 * alone. Update in turn calls CreateCopy for the appended item, so the two recurse along a chain
 * of appended items. A new Item field is carried over only once it is added to one of these
 * methods, and a mutable container needs its own copy there.
 */
namespace Client.Data;

public sealed partial class Item
{
    /// <summary>A deep copy that also keeps the price, currency and auction-house fields. The custom
    /// name is not copied, so the copy shows the table name.</summary>
    public Item CreateCopy()
    {
        var copy = new Item();
        copy.Update(this);
        // Update deliberately leaves these six fields untouched, so a full copy has to set them
        // itself.
        copy.Price = Price;
        copy.CurrencyId = CurrencyId;
        copy.AuctionHouseId = AuctionHouseId;
        copy.AuctionHouseBuy = AuctionHouseBuy;
        copy.AuctionHouseCurrency = AuctionHouseCurrency;
        copy.AuctionHouseState = AuctionHouseState;
        return copy;
    }

    /// <summary>
    /// Overwrites this item with the content of <paramref name="other"/>: every list and map becomes a new
    /// container, timers are new objects counting from the same moment, and the appended item is copied.
    /// Gem items inside gem sockets are shared. The custom name, price, currency, auction-house fields,
    /// the new, busy and available marks and the upgrade-preview fields stay as they are.
    /// </summary>
    public void Update(Item? other)
    {
        // A null source leaves the item as it was instead of clearing it.
        if (other is null) return;

        // A field missing from these assignments keeps the target's old value after Update, and
        // its initial value in a CreateCopy result.
        Id = other.Id;
        Level = other.Level;
        Durability = other.Durability;
        Luck = other.Luck;
        Option = other.Option;
        Excellent = other.Excellent;
        Ancient = other.Ancient;
        Harmony = other.Harmony;
        OptionPvP = other.OptionPvP;
        SocketBonus = other.SocketBonus;
        BuffDuration = other.BuffDuration;
        Experience = other.Experience;
        Quality = other.Quality;
        QualityColorId = other.QualityColorId;
        QualityDisplayFrame = other.QualityDisplayFrame;
        QualityMaxLevel = other.QualityMaxLevel;
        ItemLevel = other.ItemLevel;
        PetExperience = other.PetExperience;
        PetMaxExperience = other.PetMaxExperience;
        PetLevel = other.PetLevel;
        RepairPrice = other.RepairPrice;
        RepairCurrency = other.RepairCurrency;
        Amount = other.Amount;
        VendorExtensionCurrency = other.VendorExtensionCurrency;
        VendorExtensionPrice = other.VendorExtensionPrice;
        GuardianMountOptionChangeCount = other.GuardianMountOptionChangeCount;
        GuardianMountOptionChangeCountMax = other.GuardianMountOptionChangeCountMax;
        HarmonyBonus = other.HarmonyBonus;
        HarmonyValid = other.HarmonyValid;
        WingsElementalLevel = other.WingsElementalLevel;
        MasteryBonus = other.MasteryBonus;
        GuardianMountEliteOption = other.GuardianMountEliteOption;
        ElementalAttribute = other.ElementalAttribute;
        RequiredLevel = other.RequiredLevel;
        DamageMin = other.DamageMin;
        DamageMax = other.DamageMax;
        ElementalDamageMin = other.ElementalDamageMin;
        ElementalDamageMax = other.ElementalDamageMax;
        AncientOptionId = other.AncientOptionId;
        AncientStatId = other.AncientStatId;
        AncientStatValue = other.AncientStatValue;
        UpgradeType = other.UpgradeType;
        MaxDurability = other.MaxDurability;
        DurabilityPercent = other.DurabilityPercent;
        DurabilityPercentBase = other.DurabilityPercentBase;
        IconId = other.IconId;
        SlotId = other.SlotId;

        // Flags are transferred through Set on this item's own Flags, not by assignment like the
        // values above.
        Flags.Set(other.Flags);

        // A source without timers, or with an empty map, leaves null here, which also drops the
        // timers this item had. Filling a local first keeps the source map intact even when both
        // items are the same object.
        SortedList<ItemTimer.ID, ItemTimer>? timers = null;
        if (other._timers is { Count: > 0 })
        {
            timers = [];
            foreach (var (id, timer) in other._timers) timers[id] = timer.Copy();
        }
        _timers = timers;

        // Each bag is copied, not just the list, so the two items do not share bag objects. A null
        // list stays null and an empty one stays empty.
        ItemsBagData = other.ItemsBagData?.ConvertAll(bag => bag.Copy());
        VuduviList = CopyVuduviList(other.VuduviList);
        HarmonyEnhanced = CopyOf(other.HarmonyEnhanced);
        WingsGradedOptions = CopyOf(other.WingsGradedOptions);
        WingsElementalOptions = CopyOf(other.WingsElementalOptions);
        EarringOptions = CopyOf(other.EarringOptions);
        GuardianMountOptions = CopyOf(other.GuardianMountOptions);
        VuduviOptions = CopyOf(other.VuduviOptions);
        SocketOptions = CopyOf(other.SocketOptions);
        GeodePickaxeMaps = CopyOf(other.GeodePickaxeMaps);
        // The values are copied one by one because a new dictionary alone would still point to the
        // source's value objects.
        Attributes = other.Attributes?.ToDictionary(pair => pair.Key, pair => pair.Value.Copy());
        StatAttributes = CopyOf(other.StatAttributes);
        RandomAttributes = CopyOf(other.RandomAttributes);
        QualityAttributes = CopyOf(other.QualityAttributes);
        // Sockets are structs, so replacing a socket in one list leaves the other list alone. A
        // change made inside a gem item shows in both, since only its reference is copied.
        GemSockets = CopyOf(other.GemSockets);
        GemAttributes = CopyOf(other.GemAttributes);
        Resistance = CopyOf(other.Resistance);
        RequiredClass = CopyOf(other.RequiredClass);
        RequiredStat = CopyOf(other.RequiredStat);
        // An empty map becomes null here and for the flag values below, whereas the CopyOf helpers
        // keep an empty container empty.
        _optionMap = other._optionMap is { Count: > 0 } options ? new SortedList<int, int>(options) : null;
        _flagsValues = other._flagsValues is { Count: > 0 } values ? values.Copy() : null;

        // Going through CreateCopy means the appended item does keep its price, currency and
        // auction-house fields, although this item's own are left alone. A null in the source
        // removes the appended item here. The chain of appended items must end, or the recursion
        // would not.
        AppendItem = other.AppendItem?.CreateCopy();
    }

    /// <summary>
    /// Copies the container only: struct elements are duplicated, while elements of a class type
    /// would be shared by both lists. Null stays null, so "no list" and "empty list" remain
    /// distinct.
    /// </summary>
    static List<T>? CopyOf<T>(List<T>? list) => list is null ? null : new List<T>(list);

    /// <summary>
    /// The same shallow copy for maps. The new map orders its keys by the default comparer, not by
    /// one taken from the source.
    /// </summary>
    static SortedList<TKey, TValue>? CopyOf<TKey, TValue>(SortedList<TKey, TValue>? map)
        where TKey : notnull
        => map is null ? null : new SortedList<TKey, TValue>(map);

    /// <summary>
    /// Copies both levels, because CopyOf on the outer map would leave the inner rank maps shared,
    /// and a change to one item's ranks would then show in the other. The inner values are carried
    /// over as they are.
    /// </summary>
    static SortedList<byte, SortedList<byte, VuduviData>>? CopyVuduviList(
        SortedList<byte, SortedList<byte, VuduviData>>? list)
    {
        if (list is null) return null;
        var copy = new SortedList<byte, SortedList<byte, VuduviData>>();
        foreach (var (socket, ranks) in list) copy[socket] = new SortedList<byte, VuduviData>(ranks);
        return copy;
    }
}
