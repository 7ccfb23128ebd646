/*
 * Describes item upgrades as data: each static rule pairs two packet codes, a flag and a rate with
 * delegates that work out cost, limit and effect from the item at hand. Price, Materials and
 * AtMaximum only read the item, while Apply changes it in place. The rules hold no state of their
 * own, so one instance serves all items. Nothing here rolls the rate or checks the limit: callers
 * ask AtMaximum first and then run Apply on the real item, or Preview for a changed copy.
 */
using Client.Data;
using Client.Net;
using static Sandbox.World.Crafting.CraftingSamples;

namespace Sandbox.World.Crafting;

/// <summary>
/// One single-step upgrade kind on the server's side: its opcodes, the flag an item needs, its
/// rate, price and materials for an item, its highest step, and what a success does to the item
/// (a failure changes nothing, except the level kind below).
/// </summary>
public sealed record UpgradeRule(ushort RequirementCode, ushort UpgradeCode, uint Flag, byte Rate)
{
    public Func<Item, long> Price { get; init; } = static _ => 0;
    public Func<Item, (ushort Id, int Amount)[]> Materials { get; init; } = static _ => [];
    public Func<Item, bool> AtMaximum { get; init; } = static _ => false;
    /// <summary>
    /// Required because it has no neutral default, unlike the three above, which fall back to free,
    /// no materials and no highest step. It mutates its argument and does not look at AtMaximum.
    /// </summary>
    public required Action<Item> Apply { get; init; }
    /// <summary>Whether the result codes 4, 6 and 7 have no text for this kind (it answers 8 at its highest step).</summary>
    public bool LimitedErrors { get; init; }

    public const int MaxLevel = 15, MaxOption = 7, MaxSockets = 5, MaxElementalLevel = 15;

    /// <summary>The level from which a failed level upgrade costs a level (unless the Talisman of Assembly is used), and the server warns.</summary>
    public const int RiskyLevel = 6;

    /// <summary>
    /// Cost follows the level before the step: at level 7 the price is 2,000 * 8 = 16,000 and the
    /// integer division asks for 1 + 7 / 3 = 3 Blessings.
    /// </summary>
    public static readonly UpgradeRule Level = new(PacketCode.ITEM_LEVEL_UPGRADE_REQUIREMENTS, PacketCode.ITEM_LEVEL_UPGRADE, ItemChainedFlag.UPGRADE_LEVEL, 50)
    {
        Price = i => 2_000L * (i.Level + 1), Materials = i => [(Blessing, 1 + i.Level / 3)], AtMaximum = i => i.Level >= MaxLevel, Apply = i => i.Level++,
    };
    public static readonly UpgradeRule Option = new(PacketCode.ITEM_OPTION_UPGRADE_REQUIREMENTS, PacketCode.ITEM_OPTION_UPGRADE, ItemChainedFlag.UPGRADE_OPTION, 60)
    {
        Price = _ => 5_000, Materials = _ => [(Life, 1)], AtMaximum = i => i.Option >= MaxOption, Apply = i => i.Option++,
    };
    public static readonly UpgradeRule PvP = new(PacketCode.ITEM_PVP_UPGRADE_REQUIREMENTS, PacketCode.ITEM_PVP_UPGRADE, ItemChainedFlag.UPGRADE_PVP, 70)
    {
        Price = _ => 8_000, Materials = _ => [(Creation, 2)], AtMaximum = i => i.OptionPvP != 0, Apply = i => i.OptionPvP = 1,
    };
    /// <summary>
    /// Each success shifts the bits left and sets the lowest, so an item starting at 0 goes 1, 3,
    /// 7, 15, 31, 63 and is full after six steps.
    /// </summary>
    public static readonly UpgradeRule Enigma = new(PacketCode.ITEM_ENI_UPGRADE_REQUIREMENTS, PacketCode.ITEM_ENI_UPGRADE, ItemChainedFlag.UPGRADE_ENIGMA_STONE, 55)
    {
        Materials = _ => [(Soul, 2)], AtMaximum = i => i.Excellent == 63, Apply = i => i.Excellent = (byte)(i.Excellent << 1 | 1), LimitedErrors = true,
    };
    public static readonly UpgradeRule Upgrade = new(PacketCode.ITEM_UPGRADE_REQUIREMENTS, PacketCode.ITEM_UPGRADE, ItemChainedFlag.UPGRADE_ID, 45)
    {
        Price = _ => 10_000, Materials = _ => [(Creation, 1), (Soul, 1)], AtMaximum = i => i.MaxDurability >= 100, Apply = i => i.MaxDurability += 10,
    };
    /// <summary>
    /// A bonus of 255 means none yet, so the limit test must exclude it before comparing with 4.
    /// The first success turns 255 into 0, and four more reach 4.
    /// </summary>
    public static readonly UpgradeRule Mastery = new(PacketCode.ITEM_MASTERY_UPGRADE_REQUIREMENTS, PacketCode.ITEM_MASTERY_UPGRADE, ItemChainedFlag.UPGRADE_MASTERY, 65)
    {
        Materials = _ => [(Life, 2)], AtMaximum = i => i.MasteryBonus is not 255 and >= 4, Apply = i => i.MasteryBonus = (byte)(i.MasteryBonus == 255 ? 0 : i.MasteryBonus + 1),
        LimitedErrors = true,
    };
    public static readonly UpgradeRule WingsElemental = new(PacketCode.ITEM_WINGS_ELEMENTAL_UPGRADE_REQUIREMENTS, PacketCode.ITEM_WINGS_ELEMENTAL_UPGRADE,
        ItemChainedFlag.UPGRADE_WINGS_ELEMENTAL, 50)
    {
        Materials = _ => [(Creation, 1)], LimitedErrors = true,
        Apply = i =>
        {
            // The first success creates the list, later ones raise the level, and one at level 15
            // clears the list again. AtMaximum keeps its default, so this kind never reports a
            // highest step.
            if (i.WingsElementalOptions is null) i.WingsElementalOptions = [0];
            else if (i.WingsElementalLevel >= MaxElementalLevel) i.WingsElementalOptions = null;
            else i.WingsElementalLevel++;
        },
    };
    public static readonly UpgradeRule GuardianLevel = new(PacketCode.UPGRADE_GUARDIAN_LEVEL_REQUIREMENTS, PacketCode.UPGRADE_GUARDIAN_LEVEL, ItemChainedFlag.UPGRADE_GUARDIAN_LEVEL, 60)
    {
        Price = i => 3_000L * (i.Level + 1), Materials = _ => [(Blessing, 2)], AtMaximum = i => i.Level >= MaxLevel, Apply = i => i.Level++,
    };
    /// <summary>
    /// An elite option of 255 counts as unset, so a single success, which writes 1, reaches the
    /// maximum. Existing mount options are kept.
    /// </summary>
    public static readonly UpgradeRule GuardianElite = new(PacketCode.UPGRADE_GUARDIAN_ELITE_REQUIREMENTS, PacketCode.UPGRADE_GUARDIAN_ELITE, ItemChainedFlag.UPGRADE_GUARDIAN_ELITE, 40)
    {
        Price = _ => 12_000, Materials = _ => [(Creation, 3)], AtMaximum = i => i.GuardianMountEliteOption != 255, Apply = i => { i.GuardianMountOptions ??= [0]; i.GuardianMountEliteOption = 1; },
    };
    public static readonly UpgradeRule Earring = new(PacketCode.UPGRADE_EARRING_LEVEL_REQUIREMENTS, PacketCode.UPGRADE_EARRING_LEVEL, ItemChainedFlag.UPGRADE_EARRING_LEVEL, 55)
    {
        Price = i => 3_000L * (i.Level + 1), Materials = _ => [(Soul, 1)], AtMaximum = i => i.Level >= MaxLevel, Apply = i => i.Level++,
    };
    /// <summary>
    /// A missing socket list counts as zero sockets and is created on the first success; each
    /// success appends one entry.
    /// </summary>
    public static readonly UpgradeRule SocketExpansion = new(PacketCode.ITEM_UPGRADE_SOCKET_EXPANSION_REQUIREMENTS, PacketCode.ITEM_UPGRADE_SOCKET_EXPANSION,
        ItemChainedFlag.UPGRADE_SOCKET_EXPANSION, 50)
    {
        Price = _ => 9_000, Materials = _ => [(Creation, 2)], AtMaximum = i => (i.SocketOptions?.Count ?? 0) >= MaxSockets,
        Apply = i => (i.SocketOptions ??= []).Add(new GradedOptionData(255, 0)),
    };

    /// <summary>
    /// Must stay below the rules: static fields initialize in textual order, so a rule declared
    /// after this array would be stored in it as null.
    /// </summary>
    public static readonly UpgradeRule[] All = [Level, Option, PvP, Enigma, Upgrade, Mastery, WingsElemental, GuardianLevel, GuardianElite, Earring, SocketExpansion];

    /// <summary>The item as a success would leave it.</summary>
    public Item Preview(Item item)
    {
        // Apply works in place, so it runs on a copy to leave the caller's item at its present
        // step.
        var copy = item.CreateCopy();
        Apply(copy);
        return copy;
    }
}
