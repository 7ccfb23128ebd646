/*
 * Fills the item part of the shared store S, one method per table. A loader passes the table name
 * and static lambdas to a read helper; where there is a key lambda, it consumes the leading
 * columns and the row lambda takes up the line where the key ended. Some tables go to keyed
 * collections and others to lists, while rows that need special handling are read by hand through
 * ReadTable. LoadItemSharedModel changes entries that LoadItemInfo adds, so it has to run after
 * it.
 */
using Engine;
using static Client.Data.Database;

namespace Client.Data;

// Loaders of the item tables, in load order.
internal static partial class DatabaseManager
{
    /// <summary>
    /// The key is the colour id that GetColor looks up; the next three columns are red, green and
    /// blue, each 0 to 255.
    /// </summary>
    public static void LoadColorPallete() =>
        ReadUnique("ColorPallete", S.ColorPallete, Int32Key, static (_, line) =>
        {
            byte r = line.GetUInt8();
            byte g = line.GetUInt8();
            byte b = line.GetUInt8();
            return Color.FromBytes(r, g, b);
        });

    public static void LoadBuff() =>
        ReadFirstKept("Buff", S.Buff, static line => line.GetUInt16(), static (id, line) => new Buff(id, line));

    /// <summary>
    /// PairKey takes two columns, type then id, which is the order GetFormulaData uses to build its
    /// key.
    /// </summary>
    public static void LoadFormulaData() =>
        ReadFirstKept("FormulaData", S.FormulaData, PairKey, static (_, line) => line.GetString());

    /// <summary>
    /// ItemInfo gets group and index as arguments because both are consumed before it takes the
    /// rest of the line. The store key is the ID that the row object reports, which GetItemInfo and
    /// LoadItemSharedModel look up.
    /// </summary>
    public static void LoadItemInfo() =>
        ReadTable("Item", static line =>
        {
            byte group = line.GetUInt8();
            ushort index = line.GetUInt16();
            var info = new ItemInfo(group, index, line);
            S.ItemInfo.Add(info.ID, info);
        });

    public static void LoadItemArrow() =>
        ReadFirstKept("ItemArrow", S.ItemArrow, ItemKey, static (_, line) => line.GetString());

    public static void LoadItemBind() =>
        ReadTable("ItemBind", static line => S.ItemBind.Add(line.ReadItem()));

    public static void LoadItemClassEquipment() =>
        ReadList("ItemClassEquipment", S.ItemClassEquipment, static line => new ItemClassEquipment(line));

    public static void LoadItemColor() =>
        ReadUnique("ItemColor", S.ItemColor, ItemKey, static (_, line) => line.GetInt32());

    public static void LoadItemEarring() =>
        ReadFirstKept("ItemEarring", S.ItemEarring, ItemKey, static (id, line) => new ItemEarring(id, line));

    public static void LoadItemEarringBonus() =>
        ReadFirstKept("ItemEarringBonus", S.ItemEarringBonus, Int32Key, static (id, line) => new ItemEarringBonus(id, line));

    public static void LoadItemEarringOptionValue() =>
        ReadFirstKept("ItemEarringOptionValue", S.ItemEarringOptionValue, PairKey, static (_, line) => line.GetInt32());

    /// <summary>
    /// An item may have several rows: the first creates its ItemEffect and later ones reuse it, so
    /// their columns are read into one object. Keeping only the first row would lose the rest.
    /// </summary>
    public static void LoadItemEffect() =>
        ReadTable("ItemEffect", static line =>
        {
            var s = S;
            ushort id = line.ReadItem();
            if (!s.ItemEffect.TryGetValue(id, out var effect))
            {
                effect = new ItemEffect(id);
                s.ItemEffect.Add(id, effect);
            }
            // Runs for new and existing entries alike; the id is already consumed, so Read starts
            // at the column after it.
            effect.Read(line);
        });

    public static void LoadItemEnchantEffect() =>
        ReadTable("ItemEnchantEffect", static line =>
        {
            var s = S;
            ushort id = line.ReadItem();
            if (!s.ItemEnchantEffect.TryGetValue(id, out var effect))
            {
                effect = new ItemEnchantEffect(id);
                s.ItemEnchantEffect.Add(id, effect);
            }
            effect.Read(line);
        });

    public static void LoadItemEquipment() =>
        ReadFirstKept("ItemEquipment", S.ItemEquipment, ItemKey, static (id, line) => new ItemEquipment(id, line));

    public static void LoadItemEquipmentPosition() =>
        ReadFirstKept("ItemEquipmentPosition", S.ItemEquipmentPosition, ItemKey,
            static (id, line) => new ItemEquipmentPosition(id, line));

    public static void LoadItemVuduvi() =>
        ReadFirstKept("ItemVuduvi", S.ItemVuduvi, Int32Key, static (id, line) => new ItemVuduvi(id, line));

    /// <summary>
    /// The unique id stands before the two key columns, so the row is read by hand instead of
    /// through ReadFirstKept. The first row of a pair wins, and a repeated pair is not parsed any
    /// further.
    /// </summary>
    public static void LoadItemExcellent() =>
        ReadTable("ItemExcellent", static line =>
        {
            var s = S;
            int uniqueId = line.GetInt32();
            var key = PairKey(line);
            if (!s.ItemExcellent.ContainsKey(key))
                s.ItemExcellent.Add(key, new ItemExcellent(uniqueId, line));
        });

    public static void LoadItemGuardianEliteOptionValue() =>
        ReadFirstKept("ItemGuardianEliteOptionValue", S.ItemGuardianEliteOptionValue, PairKey,
            static (key, line) => new ItemGuardianEliteOptionValue(key.Item1, key.Item2, line));

    public static void LoadItemGuardianOptionValue() =>
        ReadList("ItemGuardianOptionValue", S.ItemGuardianOptionValue, static line => new ItemGuardianOptionValue(line));

    public static void LoadItemHarmony() =>
        ReadList("ItemHarmony", S.ItemHarmony, static line => new ItemHarmony(line));

    public static void LoadItemHarmonyEnhanced() =>
        ReadList("ItemHarmonyEnhanced", S.ItemHarmonyEnhanced, static line => new ItemHarmonyEnhanced(line));

    public static void LoadItemShowSkin() =>
        ReadTable("ItemShowSkin", static line => S.ItemShowSkin.Add(line.ReadItem()));

    public static void LoadItemMasteryBonus() =>
        ReadFirstKept("ItemMasteryBonus", S.ItemMasteryBonus, Int32Key, static (id, line) => new ItemMasteryBonus(id, line));

    public static void LoadItemModel() =>
        ReadTable("ItemModel", static line =>
        {
            var s = S;
            // The model column is read even for a repeated key, so a broken one still ends the table.
            ushort id = line.ReadItem();
            ushort model = line.ReadItem();
            if (!s.ItemModel.ContainsKey(id))
                s.ItemModel.Add(id, model);
        });

    public static void LoadItemPentagram() =>
        ReadFirstKept("ItemPentagram", S.ItemPentagram, ItemKey, static (_, line) => new ItemPentagram(line));

    public static void LoadItemPentagramOption() =>
        ReadFirstKept("ItemPentagramOption", S.ItemPentagramOption, Int32Key, static (_, line) => new ItemPentagramOption(line));

    public static void LoadItemPVP() =>
        ReadFirstKept("ItemPVP", S.ItemPVP, ItemKey, static (_, line) => new ItemPVP(line));

    /// <summary>
    /// Adds no entries of its own; it overwrites the model type and index of items already in
    /// ItemInfo. Rows for an unknown item are dropped, which would be all of them if this ran on an
    /// empty ItemInfo.
    /// </summary>
    public static void LoadItemSharedModel() =>
        ReadTable("ItemSharedModel", static line =>
        {
            ushort id = line.ReadItem();
            byte modelType = line.GetUInt8();
            ushort modelIndex = line.GetUInt16();
            if (S.ItemInfo.TryGetValue(id, out var info))
            {
                info.ModelType = modelType;
                info.ModelIndex = modelIndex;
            }
        });

    public static void LoadItemSetOption() =>
        ReadFirstKept("ItemSetOption", S.ItemSetOption, Int32Key, static (_, line) => new ItemSetOption(line));

    /// <summary>
    /// Files a row under its item id and again under the sets it names, so GetItemSetType and
    /// GetItemSetTypes reach the same object.
    /// </summary>
    public static void LoadItemSetType() =>
        ReadTable("ItemSetType", static line =>
        {
            var s = S;
            ushort id = line.ReadItem();
            // Leaves before the groups are touched, so a repeated item cannot enter a set through
            // a second row.
            if (s.ItemSetType.ContainsKey(id))
                return;
            var row = new ItemSetType(id, line);
            s.ItemSetType.Add(id, row);
            // Zero marks an unused place: a row with sets 5 and 0 joins group 5 only.
            foreach (ushort setId in row.AncientId)
            {
                if (setId != 0)
                    AddToGroup(s.ItemSetTypes, setId, row);
            }
        });

    /// <summary>
    /// Feeds two indexes, one by id and one by type. The id check comes first so that a repeated id
    /// adds to neither.
    /// </summary>
    public static void LoadItemSocket() =>
        ReadTable("ItemSocket", static line =>
        {
            var s = S;
            byte id = line.GetUInt8();
            if (s.ItemSocket.ContainsKey(id))
                return;
            var row = new ItemSocket(id, line);
            s.ItemSocket.Add(id, row);
            AddToGroup(s.ItemSockets, row.Type, row);
        });

    public static void LoadItemSocketBonus() =>
        ReadFirstKept("ItemSocketBonus", S.ItemSocketBonus, Int32Key, static (_, line) => new ItemSocketBonus(line));

    public static void LoadItemSocketSeed() =>
        ReadFirstKept("ItemSocketSeed", S.ItemSocketSeed, ItemKey, static (id, line) => new ItemSocketSeed(id, line));

    public static void LoadItemStack() =>
        ReadTable("ItemStack", static line => S.ItemStack.AddDistinct(line.ReadItem()));

    public static void LoadItemToolTip() =>
        ReadFirstKept("ItemToolTip", S.ItemToolTip, ItemKey, static (_, line) => new ItemToolTip(line));

    public static void LoadItemWingsElementalOptions() =>
        ReadFirstKept("ItemWingsElementalOptions", S.ItemWingsElementalOptions, Int32Key,
            static (id, line) => new ItemWingsElementalOptions(id, line));

    public static void LoadItemWingsGradedOption() =>
        ReadFirstKept("ItemWingsGradedOption", S.ItemWingsGradedOption, Int32Key,
            static (id, line) => new ItemWingsGradedOption(id, line));

    /// <summary>
    /// Kept as a list, since IsNewModel matches on item, development flag and gender, and one item
    /// may have several rows.
    /// </summary>
    public static void LoadItemNewModel() =>
        ReadList("ItemNewModel", S.ItemNewModel, static line => new ItemNewModel(line));
}
