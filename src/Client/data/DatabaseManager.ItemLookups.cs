/*
 * Answers queries on the item tables that the loaders put into S, without changing them. Lookups
 * by key go straight to a keyed collection; lookups by other columns scan the rows through FirstOf
 * or AllOf, or in a loop. A missing row object is reported as null, while plain values have a
 * fixed fallback such as white, -1 or an empty string. Several names are overloaded, and the
 * argument types decide whether a key or another column is matched.
 */
using Client.Core;
using Engine;
using static Client.Data.Database;

namespace Client.Data;

// Lookups of the item tables. Rows and shared lists are the registry's own: callers read them only.
internal static partial class DatabaseManager
{
    public const string DefaultArrowEffect = "ArrowFire";

    public static Color GetColor(int id) =>
        S.ColorPallete.TryGetValue(id, out var color) ? color : Color.White;

    public static string GetFormulaData(int type, int id) =>
        S.FormulaData.GetValueOrDefault((type, id)) ?? string.Empty;

    public static ItemInfo? GetItemInfo(ushort id) => S.ItemInfo.GetValueOrDefault(id);

    public static ItemInfo? GetItemInfo(Item? item) => item is null ? null : S.ItemInfo.GetValueOrDefault(item.Id);

    /// <summary>
    /// An item without a row falls back to DefaultArrowEffect, so the result is never null.
    /// </summary>
    public static string GetItemArrow(ushort itemId) =>
        S.ItemArrow.GetValueOrDefault(itemId) ?? DefaultArrowEffect;

    public static IReadOnlyList<ushort> GetItemBind() => S.ItemBind.Ids;

    /// <summary>
    /// The table is a list, so id and class are tested row by row, and the result is null when no
    /// row has both.
    /// </summary>
    public static ItemClassEquipment? GetItemClassEquipment(ushort id, int characterClass) =>
        FirstOf(Rows(S.ItemClassEquipment), (id, characterClass),
            static (row, k) => row.Id == k.id && row.Class == k.characterClass);

    /// <summary>
    /// Returns the stored number, or -1 when the item has no row, so a stored 0 can be told from a
    /// missing one.
    /// </summary>
    public static int GetItemColor(ushort id) => S.ItemColor.TryGetValue(id, out int colorId) ? colorId : -1;

    public static ItemEarring? GetItemEarring(ushort id) => S.ItemEarring.GetValueOrDefault(id);

    /// <summary>The first bonus in key order that either earring link names.</summary>
    public static ItemEarringBonus? GetItemEarringBonus(int link) =>
        FirstOf(S.ItemEarringBonus.OrderedValues, link, static (row, link) => row.Link1 == link || row.Link2 == link);

    public static int GetItemEarringOptionValue(int id, int group) =>
        S.ItemEarringOptionValue.TryGetValue((id, group), out int value) ? value : -1;

    /// <summary>
    /// Null means that the item has no effect row at all; otherwise the nodes gathered from its
    /// rows are returned.
    /// </summary>
    public static IReadOnlyList<ItemEffect.Node>? GetItemEffect(ushort id) =>
        S.ItemEffect.GetValueOrDefault(id)?.Nodes;

    public static IReadOnlyList<ItemEnchantEffect.Node>? GetItemEnchantEffect(ushort id) =>
        S.ItemEnchantEffect.GetValueOrDefault(id)?.Nodes;

    public static ItemEquipment? GetItemEquipment(ushort id) => S.ItemEquipment.GetValueOrDefault(id);

    /// <summary>The model file of the right hand (slot 0) or the left hand (slot 1).</summary>
    public static string GetEquipmentFile(ushort id, int slot)
    {
        var row = S.ItemEquipment.GetValueOrDefault(id);
        return row is null ? string.Empty : slot switch
        {
            0 => row.Right,
            1 => row.Left,
            _ => string.Empty,
        };
    }

    public static ItemEquipmentPosition? GetItemEquipmentPosition(ushort itemId) =>
        S.ItemEquipmentPosition.GetValueOrDefault(itemId);

    public static ItemVuduvi? GetItemVuduvi(int id) => S.ItemVuduvi.GetValueOrDefault(id);

    /// <summary>
    /// These three columns are not the table key, so the rows are scanned and the first match in
    /// key order wins.
    /// </summary>
    public static ItemVuduvi? GetItemVuduvi(ushort item, byte rank, byte option) =>
        FirstOf(S.ItemVuduvi.OrderedValues, (item, rank, option),
            static (row, k) => row.Item == k.item && row.Rank == k.rank && row.Option == k.option);

    public static List<ItemVuduvi> GetItemVuduvi(ushort item, byte rank) =>
        AllOf(S.ItemVuduvi.OrderedValues, (item, rank), static (row, k) => row.Item == k.item && row.Rank == k.rank);

    public static ItemExcellent? GetItemExcellent(int type, int id) => S.ItemExcellent.GetValueOrDefault((type, id));

    public static ItemGuardianEliteOptionValue? GetItemGuardianEliteOptionValue(int type, int group) =>
        S.ItemGuardianEliteOptionValue.GetValueOrDefault((type, group));

    /// <summary>
    /// The type is only half of the key, so the table cannot be asked directly. Keys and values are
    /// walked side by side, which relies on keys[i] and values[i] belonging to the same entry.
    /// </summary>
    public static List<ItemGuardianEliteOptionValue> GetItemGuardianEliteOptionValue(int type)
    {
        var rows = new List<ItemGuardianEliteOptionValue>();
        var keys = S.ItemGuardianEliteOptionValue.OrderedKeys;
        var values = S.ItemGuardianEliteOptionValue.OrderedValues;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].Type == type)
                rows.Add(values[i]);
        }
        return rows;
    }

    public static ItemGuardianOptionValue? GetItemGuardianOptionValue(int type, int id) =>
        FirstOf(Rows(S.ItemGuardianOptionValue), (type, id), static (row, k) => row.Type == k.type && row.Id == k.id);

    public static List<ItemGuardianOptionValue> GetItemGuardianOptionValue(int type) =>
        AllOf(Rows(S.ItemGuardianOptionValue), type, static (row, type) => row.Type == type);

    public static ItemHarmony? GetItemHarmony(int type, int id) =>
        FirstOf(Rows(S.ItemHarmony), (type, id), static (row, k) => row.Type == k.type && row.Id == k.id);

    /// <summary>
    /// The harmony options an item of this type and level may roll: the strength and agility
    /// options only appear for items that require those stats.
    /// </summary>
    public static List<ItemHarmony> GetItemHarmony(int type, int level, int strength, int agility)
    {
        var rows = new List<ItemHarmony>();
        foreach (var row in S.ItemHarmony)
        {
            // MinLevel is inclusive: a row with MinLevel 5 is kept for level 5 and dropped for
            // level 4.
            if (row.Type != type || row.MinLevel > level)
                continue;
            // The option id alone does not tell which stat is meant, because that depends on the
            // type: id 3 is tied to strength for type 1 but to agility for type 2. With type 1,
            // strength 0 and agility 20, row 3 is left out and row 4 stays. Other types have no
            // such exclusion.
            bool excluded = type switch
            {
                1 => (row.Id == 3 && strength <= 0) || (row.Id == 4 && agility <= 0),
                2 => (row.Id == 2 && strength <= 0) || (row.Id == 3 && agility <= 0),
                _ => false,
            };
            if (!excluded)
                rows.Add(row);
        }
        return rows;
    }

    public static ItemHarmonyEnhanced? GetItemHarmonyEnhanced(int type, int id) =>
        FirstOf(Rows(S.ItemHarmonyEnhanced), (type, id), static (row, k) => row.Type == k.type && row.Id == k.id);

    public static List<ItemHarmonyEnhanced> GetItemHarmonyEnhanced(int type) =>
        AllOf(Rows(S.ItemHarmonyEnhanced), type, static (row, type) => row.Type == type);

    public static ItemMasteryBonus? GetItemMasteryBonus(int id) => S.ItemMasteryBonus.GetValueOrDefault(id);

    /// <summary>
    /// Here id is compared with the row's Type, not with the table key that GetItemMasteryBonus
    /// takes.
    /// </summary>
    public static List<ItemMasteryBonus> GetItemMasteryBonusList(int id) =>
        AllOf(S.ItemMasteryBonus.OrderedValues, id, static (row, id) => row.Type == id);

    /// <summary>The item whose model this item uses: the item itself unless "ItemModel" maps it.</summary>
    public static ushort GetItemModel(ushort id) => S.ItemModel.TryGetValue(id, out ushort model) ? model : id;

    public static ItemPentagram? GetItemPentagram(ushort id) => S.ItemPentagram.GetValueOrDefault(id);

    public static ItemPentagramOption? GetItemPentagramOption(int id) => S.ItemPentagramOption.GetValueOrDefault(id);

    public static ItemPVP? GetItemPVP(ushort id) => S.ItemPVP.GetValueOrDefault(id);

    public static ItemSetOption? GetItemSetOption(int id) => S.ItemSetOption.GetValueOrDefault(id);

    public static ItemSetType? GetItemSetType(ushort id) => S.ItemSetType.GetValueOrDefault(id);

    /// <summary>The items of an ancient set, an item once per time its row names the set.</summary>
    public static IReadOnlyList<ItemSetType>? GetItemSetTypes(ushort id) => S.ItemSetTypes.GetValueOrDefault(id);

    public static ItemSocket? GetItemSocket(byte id) => S.ItemSocket.GetValueOrDefault(id);

    public static ItemSocket? GetItemSocket(byte type, byte subType) =>
        FirstOf(S.ItemSocket.OrderedValues, (type, subType), static (row, k) => row.Type == k.type && row.SubType == k.subType);

    /// <summary>
    /// Returns the group that LoadItemSocket built by type, so no scan is needed; null when no
    /// socket has that type.
    /// </summary>
    public static IReadOnlyList<ItemSocket>? GetItemSockets(byte type) => S.ItemSockets.GetValueOrDefault(type);

    public static ItemSocketBonus? GetItemSocketBonus(int id) => S.ItemSocketBonus.GetValueOrDefault(id);

    public static ItemSocketSeed? GetItemSocketSeed(ushort id) => S.ItemSocketSeed.GetValueOrDefault(id);

    /// <summary>
    /// The level is an int, so the 256 that GetItemSocketSeedNext asks for after level 255 matches
    /// no row instead of wrapping to 0.
    /// </summary>
    public static ItemSocketSeed? GetItemSocketSeed(byte type, int level) =>
        FirstOf(S.ItemSocketSeed.OrderedValues, (type, level), static (row, k) => row.Type == k.type && row.Level == k.level);

    /// <summary>The seed of the same type one level up, or null at the top level.</summary>
    public static ItemSocketSeed? GetItemSocketSeedNext(ushort id) =>
        GetItemSocketSeed(id) is { } seed ? GetItemSocketSeed(seed.Type, seed.Level + 1) : null;

    /// <summary>
    /// Only tests whether the item is listed; the loader keeps no amount.
    /// </summary>
    public static bool GetItemStack(ushort itemId) => S.ItemStack.Contains(itemId);

    public static ItemToolTip? GetItemToolTip(ushort id) => S.ItemToolTip.GetValueOrDefault(id);

    public static ItemWingsElementalOptions? GetItemWingsElementalOption(int id) =>
        S.ItemWingsElementalOptions.GetValueOrDefault(id);

    /// <summary>
    /// Here id is a wing option type, unlike in the singular GetItemWingsElementalOption, where it
    /// is the row key.
    /// </summary>
    public static List<ItemWingsElementalOptions> GetItemWingsElementalOptions(int id) =>
        AllOf(S.ItemWingsElementalOptions.OrderedValues, id, static (row, id) => row.Type == id);

    public static ItemWingsGradedOption? GetItemWingsGradedOption(int id) => S.ItemWingsGradedOption.GetValueOrDefault(id);

    public static IReadOnlyDictionary<int, ItemWingsGradedOption> GetItemWingsGradedOptions() => S.ItemWingsGradedOption;

    /// <summary>Whether the item is drawn with a new-style model, for either gender.</summary>
    public static bool IsNewModel(ushort itemId)
    {
        // Read once, so the whole scan uses one value of the flag.
        bool meldra = GameDefines.IsMeldraItems;
        foreach (var row in S.ItemNewModel)
        {
            // A development row counts only while the flag is off. The scan goes on after a
            // skipped row, since a later row of the same item may still match.
            if (row.Id == itemId && !(meldra && row.IsDevMode))
                return true;
        }
        return false;
    }

    /// <summary>Whether the item is drawn with a new-style model for a character of this gender.</summary>
    public static bool IsNewModel(ushort itemId, bool male)
    {
        bool meldra = GameDefines.IsMeldraItems;
        foreach (var row in S.ItemNewModel)
        {
            // The gender test can turn a yes from the other overload into a no, for an item whose
            // rows fit only the other gender.
            if (row.Id == itemId && !(meldra && row.IsDevMode) && row.FitsGender(male))
                return true;
        }
        return false;
    }

    /// <summary>
    /// A new-style model for either gender rules the skin out, even when the item is listed in
    /// ItemShowSkin.
    /// </summary>
    public static bool IsItemShowSkin(ushort id) => !IsNewModel(id) && S.ItemShowSkin.Contains(id);
}
