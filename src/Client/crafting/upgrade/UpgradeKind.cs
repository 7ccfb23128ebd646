using Client.Data;
using Client.Net;
using T = Client.Crafting.UIItemUpgradeTab;
using F = Client.Data.ItemChainedFlag;

namespace Client.Crafting;

/// <summary>What one field of a requirements answer is, in the order the kind sends them.</summary>
internal enum RequirementField { Stars, Item, Price, Rate, Points, Warning, MaxSockets, Materials, CountedMaterials }

/// <summary>
/// One tab of the upgrade window: the item flag that shows it, the request that asks its
/// requirements and the one that upgrades, and for the single-step kinds the layout of their
/// answers: the requirement fields in order, whether the result byte comes before the storage and
/// slot, whether success and failure carry star fields, and which error codes have a text.
/// </summary>
internal sealed record UpgradeKind(T Tab, uint Flag, ushort RequirementCode, ushort UpgradeCode)
{
    public RequirementField[] Fields { get; init; } = [];
    public bool ResultFirst { get; init; }
    public bool StarsInResult { get; init; }
    public bool LimitedErrors { get; init; }
    /// <summary>Whether a failure carries the reward-point cap before its star fields (the level and option kinds).</summary>
    public bool FailureCap { get; init; }
    /// <summary>Further requests of the kind whose answers read as its results (harmony's removal).</summary>
    public ushort[] ExtraResultCodes { get; init; } = [];
    public bool Answered => Fields.Length > 0;

    static readonly RequirementField[] Common = [RequirementField.Item, RequirementField.Rate, RequirementField.Points, RequirementField.Price, RequirementField.Materials];
    static readonly RequirementField[] Harmony =
        [RequirementField.Item, RequirementField.Stars, RequirementField.Rate, RequirementField.Points, RequirementField.Price, RequirementField.Materials];
    static readonly RequirementField[] NoPrice = [RequirementField.Item, RequirementField.Rate, RequirementField.Points, RequirementField.Materials];

    /// <summary>Every tab, indexed by its value.</summary>
    public static readonly UpgradeKind[] All =
    [
        new(T.LEVEL, F.UPGRADE_LEVEL, PacketCode.ITEM_LEVEL_UPGRADE_REQUIREMENTS, PacketCode.ITEM_LEVEL_UPGRADE)
        {
            Fields = [RequirementField.Stars, RequirementField.Item, RequirementField.Price, RequirementField.Rate, RequirementField.Points, RequirementField.Warning, RequirementField.Materials],
            ResultFirst = true, StarsInResult = true, FailureCap = true,
        },
        new(T.OPTION, F.UPGRADE_OPTION, PacketCode.ITEM_OPTION_UPGRADE_REQUIREMENTS, PacketCode.ITEM_OPTION_UPGRADE)
        {
            Fields = [RequirementField.Stars, RequirementField.Item, RequirementField.Price, RequirementField.Rate, RequirementField.Points, RequirementField.Materials],
            ResultFirst = true, StarsInResult = true, FailureCap = true,
        },
        new(T.HARMONY, F.UPGRADE_HARMONY, PacketCode.HARMONY_ENHANCED_REQUIREMENTS, PacketCode.HARMONY_ENHANCED_ADD)
        {
            Fields = Harmony, ExtraResultCodes = [PacketCode.HARMONY_ENHANCED_REMOVE],
        },
        new(T.PVP, F.UPGRADE_PVP, PacketCode.ITEM_PVP_UPGRADE_REQUIREMENTS, PacketCode.ITEM_PVP_UPGRADE)
        {
            Fields = [RequirementField.Item, RequirementField.Price, RequirementField.Rate, RequirementField.Points, RequirementField.Materials], ResultFirst = true,
        },
        new(T.ENIGMA_STONE, F.UPGRADE_ENIGMA_STONE, PacketCode.ITEM_ENI_UPGRADE_REQUIREMENTS, PacketCode.ITEM_ENI_UPGRADE)
        {
            Fields = NoPrice, ResultFirst = true, LimitedErrors = true,
        },
        new(T.SEED, F.UPGRADE_SEED, PacketCode.ITEM_UPGRADE_SEED_SPHERE_LIST, PacketCode.ITEM_SEED_SPHERE_UPGRADE),
        new(T.UPGRADE, F.UPGRADE_ID, PacketCode.ITEM_UPGRADE_REQUIREMENTS, PacketCode.ITEM_UPGRADE)
        {
            Fields = [RequirementField.Item, RequirementField.Price, RequirementField.Rate, RequirementField.Points, RequirementField.Warning, RequirementField.Materials],
            ResultFirst = true,
        },
        new(T.VUDUVI, F.UPGRADE_VUDUVI, PacketCode.VUDUVI_UPGRADE_DATA, 0),
        new(T.MASTERY, F.UPGRADE_MASTERY, PacketCode.ITEM_MASTERY_UPGRADE_REQUIREMENTS, PacketCode.ITEM_MASTERY_UPGRADE)
        {
            Fields = NoPrice, LimitedErrors = true,
        },
        new(T.WINGS_ELEMENTAL, F.UPGRADE_WINGS_ELEMENTAL, PacketCode.ITEM_WINGS_ELEMENTAL_UPGRADE_REQUIREMENTS, PacketCode.ITEM_WINGS_ELEMENTAL_UPGRADE)
        {
            Fields = [RequirementField.Rate, RequirementField.Points, RequirementField.Materials], LimitedErrors = true,
        },
        new(T.GUARDIAN_LEVEL, F.UPGRADE_GUARDIAN_LEVEL, PacketCode.UPGRADE_GUARDIAN_LEVEL_REQUIREMENTS, PacketCode.UPGRADE_GUARDIAN_LEVEL) { Fields = Common },
        new(T.GUARDIAN_ELITE, F.UPGRADE_GUARDIAN_ELITE, PacketCode.UPGRADE_GUARDIAN_ELITE_REQUIREMENTS, PacketCode.UPGRADE_GUARDIAN_ELITE) { Fields = Common },
        new(T.EARRING_LEVEL, F.UPGRADE_EARRING_LEVEL, PacketCode.UPGRADE_EARRING_LEVEL_REQUIREMENTS, PacketCode.UPGRADE_EARRING_LEVEL) { Fields = Common },
        new(T.HARMONY_BONUS, F.UPGRADE_HARMONY_BONUS, PacketCode.HARMONY_ENHANCED_REQUIREMENTS, PacketCode.HARMONY_ENHANCED_BONUS)
        {
            Fields = Harmony, StarsInResult = true,
        },
        new(T.SOCKET_EXPANSION, F.UPGRADE_SOCKET_EXPANSION, PacketCode.ITEM_UPGRADE_SOCKET_EXPANSION_REQUIREMENTS, PacketCode.ITEM_UPGRADE_SOCKET_EXPANSION)
        {
            Fields = [RequirementField.Item, RequirementField.MaxSockets, RequirementField.Price, RequirementField.Rate, RequirementField.Points, RequirementField.CountedMaterials],
        },
        new(T.GEM_SOCKET, F.UPGRADE_GEM_SOCKET_INSERT, PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INFORMATION, 0),
    ];

    /// <summary>The order in which the tabs are laid out and the first enabled one is chosen.</summary>
    public static readonly T[] LayoutOrder =
    [
        T.LEVEL, T.OPTION, T.HARMONY, T.HARMONY_BONUS, T.PVP, T.ENIGMA_STONE, T.SEED, T.UPGRADE, T.VUDUVI, T.MASTERY,
        T.WINGS_ELEMENTAL, T.GUARDIAN_LEVEL, T.GUARDIAN_ELITE, T.EARRING_LEVEL, T.SOCKET_EXPANSION, T.GEM_SOCKET,
    ];

    public static UpgradeKind Of(T tab) => All[(int)tab];

    /// <summary>Bytes of fixed size that follow the preview item; fewer left means the record was cut short.</summary>
    public int FixedBytesAfterItem()
    {
        int index = Array.IndexOf(Fields, RequirementField.Item), size = 0;
        if (index < 0)
            return 0;
        foreach (var field in Fields.AsSpan(index + 1))
            size += field switch
            {
                RequirementField.Stars => 2,
                RequirementField.Price => 8,
                RequirementField.Rate or RequirementField.Warning => 1,
                RequirementField.Points => 5,
                RequirementField.MaxSockets => 4,
                RequirementField.CountedMaterials => 1,
                _ => 0,
            };
        return size;
    }

    /// <summary>The error text of a result code: the common table, or its 2, 3, 5, 8 subset; 0 for none.</summary>
    public int ErrorText(byte result) => result switch
    {
        2 => 586,
        3 => 587,
        4 when !LimitedErrors => 588,
        5 => 589,
        6 when !LimitedErrors => 590,
        7 when !LimitedErrors => 591,
        8 => 1307,
        _ => 0,
    };

    public bool AllowedBy(Item item) => item.HasChainedId(Flag);
}
