using Client.Core;

namespace Client.Data;

/// <summary>
/// One item instance as the server describes it (a storage slot, a character, a shop, a mail, a listing,
/// a reward), plus the few marks client features set on it. The static data of the item kind is not kept
/// here: it is looked up by <see cref="Id"/> in the item table whenever needed.
/// </summary>
public sealed partial class Item
{
    public const ushort NONE = 0xFFFF;

    public const ushort ChangeNameTicket = 7222;
    public const ushort ChangeClassTicket = 7223;
    public const ushort RebornTalisman = 7226;
    public const ushort CharacterTransferParchment = 7186;

    public ushort Id = NONE;
    /// <summary>Custom name from the server; the table name is shown when it is empty.</summary>
    public string? Name;
    public byte Level;
    /// <summary>Durability; for stackable items the count in the stack.</summary>
    public int Durability;
    public byte Luck;
    public byte Option;
    public byte Excellent;
    public byte Ancient;
    /// <summary>Option id in the high 4 bits, level in the low 4 bits.</summary>
    public byte Harmony;
    public byte OptionPvP;
    public List<GradedOptionData>? SocketOptions;
    public byte SocketBonus = 255;
    public ChainedFlags Flags = new();
    public long Price;
    public ushort CurrencyId = NONE;
    public int PetExperience;
    public int PetMaxExperience;
    public int PetLevel;
    public long RepairPrice;
    public ushort RepairCurrency;
    public bool IsNew;
    public bool IsBusy;
    public List<ItemBagData>? ItemsBagData;
    public int UpgradeType = -1;
    /// <summary>Pentagram socket → rank → the vuduvi placed there.</summary>
    public SortedList<byte, SortedList<byte, VuduviData>>? VuduviList;
    public long Amount;
    /// <summary>Running countdowns by slot.</summary>
    public SortedList<ItemTimer.ID, ItemTimer> Timers
    {
        get => _timers ??= [];
        set => _timers = value;
    }
    public uint AuctionHouseId;
    public long AuctionHouseBuy;
    public ushort AuctionHouseCurrency = NONE;
    public byte AuctionHouseState;
    public ushort VendorExtensionCurrency = NONE;
    public long VendorExtensionPrice;
    public int GuardianMountOptionChangeCount;
    public int GuardianMountOptionChangeCountMax;
    public List<GradedOptionData>? HarmonyEnhanced;
    public byte HarmonyBonus;
    public bool HarmonyValid;
    public List<GradedOptionData>? WingsGradedOptions;
    public List<byte>? WingsElementalOptions;
    public byte WingsElementalLevel;
    public byte MasteryBonus = 255;
    public List<GradedOptionData>? EarringOptions;
    public List<byte>? GuardianMountOptions;
    public byte GuardianMountEliteOption = 255;
    public byte ElementalAttribute;
    public List<GradedOptionData>? VuduviOptions;
    public int BuffDuration;
    public long Experience;
    public List<ushort>? GeodePickaxeMaps;
    public Dictionary<uint, ItemAttributeGroup>? Attributes;
    public uint UpgradeAttributeId = 0xFFFFFFFF;
    public byte UpgradeAttributeColorId;
    public byte UpgradeAttributesMin;
    public byte UpgradeAttributesMax;
    public List<ItemUpgradeAttributeData>? UpgradeAttributes;
    public List<ItemStatAttributeData>? StatAttributes;
    public List<ItemStatAttributeData>? RandomAttributes;
    public List<GemSocketData>? GemSockets;
    public List<ItemStatAttributeData>? GemAttributes;
    public byte Quality;
    public byte QualityColorId;
    public bool QualityDisplayFrame;
    public byte QualityMaxLevel;
    public List<ItemStatAttributeData>? QualityAttributes;
    public int ItemLevel;
    public SortedList<int, byte>? Resistance;
    /// <summary>Allowed base classes, each with the minimum rank-up step.</summary>
    public SortedList<int, byte>? RequiredClass;
    public int DamageMin;
    public int DamageMax;
    public byte AncientStatId = 255;
    public int AncientStatValue;
    public int RequiredLevel;
    public SortedList<int, int>? RequiredStat;
    public int ElementalDamageMin;
    public int ElementalDamageMax;
    public int MaxDurability;
    public float DurabilityPercent;
    public float DurabilityPercentBase;
    /// <summary>Additional-option values by option key.</summary>
    public SortedList<int, int> OptionMap
    {
        get => _optionMap ??= [];
        set => _optionMap = value;
    }
    /// <summary>Result of the requirement check (<see cref="Convert"/>).</summary>
    public bool Available;
    public ushort AncientOptionId;
    public Item? AppendItem;
    /// <summary>The item whose icon is shown; equals <see cref="Id"/> unless the server sends another.</summary>
    public ushort IconId = NONE;
    /// <summary>Equipment slot the item belongs in (7 wings, 8 pet or guardian).</summary>
    public int SlotId = -1;
    /// <summary>Integer values that arrived with flags, by (flag id, sub id).</summary>
    public ItemFlagValues FlagsValues
    {
        get => _flagsValues ??= new ItemFlagValues();
        set => _flagsValues = value;
    }

    // Most items carry no timer, option value or flag value: these three start empty but are only
    // created when first used, which keeps reading an item cheap.
    SortedList<ItemTimer.ID, ItemTimer>? _timers;
    SortedList<int, int>? _optionMap;
    ItemFlagValues? _flagsValues;

    public Item() { }

    public Item(ushort id)
    {
        Id = id;
        IconId = id;
    }

    /// <summary>The item id of (group, index): only the low 7 bits of the group count.</summary>
    public static ushort Get(byte type, ushort index) => (ushort)(index + (type & 0x7F) * 512);

    public bool IsItem() => Id != NONE;
}
