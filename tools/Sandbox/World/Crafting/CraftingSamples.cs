/*
 * Defines the items that the upgrade and mix windows work on and puts them in a bag. AddTo fills
 * fixed slots and then lets the socket, pentagram and NPC samples add theirs. ExtraRows builds the
 * matching tab-separated table rows from Rows and Stacks and appends those of the same three
 * classes. A new sample therefore needs an id, a slot, a line in AddTo and one in Rows, and a
 * stackable one also an entry in Stacks.
 */
using Client.Data;
using Sandbox.Items;
using F = Client.Data.ItemChainedFlag;

namespace Sandbox.World.Crafting;

/// <summary>
/// The sample items of the crafting windows: one bag item for each single-step upgrade kind (the
/// sword carries most of them), the jewels the upgrades and mixes spend, and both talismans.
/// </summary>
public static class CraftingSamples
{
    /// <summary>
    /// Slots 20 to 29 lie clear of PentagramSamples' 17 to 19 and NpcCraftSamples' 46 to 52. AddTo
    /// assigns by slot number, so a shared number would silently replace the earlier item.
    /// </summary>
    public const int SwordSlot = 20, WingsSlot = 21, GuardianSlot = 22, EarringSlot = 23;
    public const int BlessingSlot = 24, SoulSlot = 25, LifeSlot = 26, CreationSlot = 27, LuckSlot = 28, AssemblySlot = 29;

    /// <summary>
    /// The ids must stay above Rows and Stacks: static fields are initialized in textual order, so
    /// tables placed first would be filled with zeros.
    /// </summary>
    public static readonly ushort Sword = Item.Get(0, 160);
    public static readonly ushort Wings = Item.Get(12, 160);
    public static readonly ushort Guardian = Item.Get(13, 160);
    public static readonly ushort Earring = Item.Get(3, 160);
    public static readonly ushort Blessing = Item.Get(14, 161);
    public static readonly ushort Soul = Item.Get(14, 162);
    public static readonly ushort Life = Item.Get(14, 163);
    public static readonly ushort Creation = Item.Get(14, 164);
    public static readonly ushort TalismanOfLuck = Item.Get(14, 53);
    public static readonly ushort TalismanOfAssembly = Item.Get(14, 96);

    public static void AddTo(SortedDictionary<int, Item> bag)
    {
        // SandboxHarmony refuses an item without UPGRADE_HARMONY, or without UPGRADE_HARMONY_BONUS
        // for the bonus, so the sword needs both.
        bag[SwordSlot] = Upgradable(CharacterItems.Wearable(Sword, 0, 5), F.UPGRADE_LEVEL, F.UPGRADE_OPTION, F.UPGRADE_PVP, F.UPGRADE_ENIGMA_STONE,
            F.UPGRADE_ID, F.UPGRADE_MASTERY, F.UPGRADE_SOCKET_EXPANSION, F.UPGRADE_HARMONY, F.UPGRADE_HARMONY_BONUS, F.ADDITIONAL_OPTION, F.PVP, F.EXCELLENT, F.HARMONY);
        bag[WingsSlot] = Upgradable(CharacterItems.Wearable(Wings, 7), F.UPGRADE_WINGS_ELEMENTAL);
        bag[GuardianSlot] = Upgradable(CharacterItems.Wearable(Guardian, 8), F.UPGRADE_GUARDIAN_LEVEL, F.UPGRADE_GUARDIAN_ELITE);
        bag[EarringSlot] = Upgradable(CharacterItems.Wearable(Earring, 14), F.UPGRADE_EARRING_LEVEL);
        bag[BlessingSlot] = CharacterItems.Stack(Blessing, 20);
        bag[SoulSlot] = CharacterItems.Stack(Soul, 10);
        bag[LifeSlot] = CharacterItems.Stack(Life, 10);
        // Fifteen fall short of the 40 that the Wings Polish recipe asks for.
        bag[CreationSlot] = CharacterItems.Stack(Creation, 15);
        bag[LuckSlot] = CharacterItems.Stack(TalismanOfLuck, 3);
        bag[AssemblySlot] = CharacterItems.Stack(TalismanOfAssembly, 2);
        SocketSamples.AddTo(bag);
        PentagramSamples.AddTo(bag);
        NpcCraftSamples.AddTo(bag);
    }

    /// <summary>
    /// Changes the item it is given and returns that same instance, so the call can wrap a newly
    /// made item.
    /// </summary>
    static Item Upgradable(Item item, params uint[] flags)
    {
        item.Flags.Add(F.UPGRADE_AVAILABLE);
        foreach (var flag in flags)
            item.Flags.Add(flag);
        return item;
    }

    static readonly (ushort Id, string File, int Level, int Kind1, int Kind2)[] Rows =
    [
        (Sword, "Sword02", 40, 1, 1), (Wings, "Wing02", 60, 6, 24), (Guardian, "Guardian01", 50, 10, 79), (Earring, "Earring01", 45, 5, 77),
        (Blessing, "Jewel01", 0, 11, 56), (Soul, "Jewel02", 0, 11, 56), (Life, "Jewel03", 0, 11, 56), (Creation, "Jewel04", 0, 11, 56),
        (TalismanOfLuck, "Talisman01", 0, 11, 56), (TalismanOfAssembly, "Talisman02", 0, 11, 56),
    ];

    static readonly ushort[] Stacks = [Blessing, Soul, Life, Creation, TalismanOfLuck, TalismanOfAssembly];

    /// <summary>The rows these items add to a data table (none for the other tables).</summary>
    public static string ExtraRows(string table) => table switch
    {
        // group, index, file, level, kind 1, kind 2, kind 3, two-handed
        "Item" => string.Concat(Rows.Select(r => $"{Key(r.Id)}\t{r.File}\t{r.Level}\t{r.Kind1}\t{r.Kind2}\t1\t0\n")),
        "ItemStack" => string.Concat(Stacks.Select(id => Key(id) + "\n")),
        _ => string.Empty,
    } + SocketSamples.ExtraRows(table) + PentagramSamples.ExtraRows(table) + NpcCraftSamples.ExtraRows(table);

    /// <summary>
    /// Splits an id into the group and index columns: 7221 gives 14 and 53.
    /// </summary>
    static string Key(ushort id) => $"{id / 512}\t{id % 512}";
}
