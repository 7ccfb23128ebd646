using Engine;
using static Client.Data.Database;

namespace Client.Data;

// Loaders of the item tables, in load order.
internal static partial class DatabaseManager
{
    public static void LoadColorPallete() =>
        ReadUnique("ColorPallete", _colorPallete, Int32Key, static (_, line) =>
        {
            byte r = line.GetUInt8();
            byte g = line.GetUInt8();
            byte b = line.GetUInt8();
            return Color.FromBytes(r, g, b);
        });

    public static void LoadBuff() =>
        ReadFirstKept("Buff", _buff, static line => line.GetUInt16(), static (id, line) => new Buff(id, line));

    public static void LoadFormulaData() =>
        ReadFirstKept("FormulaData", _formulaData, PairKey, static (_, line) => line.GetString());

    public static void LoadItemInfo() =>
        ReadTable("Item", static line =>
        {
            byte group = line.GetUInt8();
            ushort index = line.GetUInt16();
            var info = new ItemInfo(group, index, line);
            _itemInfo.Add(info.ID, info);
        });

    public static void LoadItemArrow() =>
        ReadFirstKept("ItemArrow", _itemArrow, ItemKey, static (_, line) => line.GetString());

    public static void LoadItemBind() =>
        ReadTable("ItemBind", static line => _itemBind.Add(line.ReadItem()));

    public static void LoadItemClassEquipment() =>
        ReadList("ItemClassEquipment", _itemClassEquipment, static line => new ItemClassEquipment(line));

    public static void LoadItemColor() =>
        ReadUnique("ItemColor", _itemColor, ItemKey, static (_, line) => line.GetInt32());

    public static void LoadItemEarring() =>
        ReadFirstKept("ItemEarring", _itemEarring, ItemKey, static (id, line) => new ItemEarring(id, line));

    public static void LoadItemEarringBonus() =>
        ReadFirstKept("ItemEarringBonus", _itemEarringBonus, Int32Key, static (id, line) => new ItemEarringBonus(id, line));

    public static void LoadItemEarringOptionValue() =>
        ReadFirstKept("ItemEarringOptionValue", _itemEarringOptionValue, PairKey, static (_, line) => line.GetInt32());

    public static void LoadItemEffect() =>
        ReadTable("ItemEffect", static line =>
        {
            ushort id = line.ReadItem();
            if (!_itemEffect.TryGetValue(id, out var effect))
            {
                effect = new ItemEffect(id);
                _itemEffect.Add(id, effect);
            }
            effect.Read(line);
        });

    public static void LoadItemEnchantEffect() =>
        ReadTable("ItemEnchantEffect", static line =>
        {
            ushort id = line.ReadItem();
            if (!_itemEnchantEffect.TryGetValue(id, out var effect))
            {
                effect = new ItemEnchantEffect(id);
                _itemEnchantEffect.Add(id, effect);
            }
            effect.Read(line);
        });

    public static void LoadItemEquipment() =>
        ReadFirstKept("ItemEquipment", _itemEquipment, ItemKey, static (id, line) => new ItemEquipment(id, line));

    public static void LoadItemEquipmentPosition() =>
        ReadFirstKept("ItemEquipmentPosition", _itemEquipmentPosition, ItemKey,
            static (id, line) => new ItemEquipmentPosition(id, line));

    public static void LoadItemVuduvi() =>
        ReadFirstKept("ItemVuduvi", _itemVuduvi, Int32Key, static (id, line) => new ItemVuduvi(id, line));

    public static void LoadItemExcellent() =>
        ReadTable("ItemExcellent", static line =>
        {
            int uniqueId = line.GetInt32();
            var key = PairKey(line);
            if (!_itemExcellent.ContainsKey(key))
                _itemExcellent.Add(key, new ItemExcellent(uniqueId, line));
        });

    public static void LoadItemGuardianEliteOptionValue() =>
        ReadFirstKept("ItemGuardianEliteOptionValue", _itemGuardianEliteOptionValue, PairKey,
            static (key, line) => new ItemGuardianEliteOptionValue(key.Item1, key.Item2, line));

    public static void LoadItemGuardianOptionValue() =>
        ReadList("ItemGuardianOptionValue", _itemGuardianOptionValue, static line => new ItemGuardianOptionValue(line));

    public static void LoadItemHarmony() =>
        ReadList("ItemHarmony", _itemHarmony, static line => new ItemHarmony(line));

    public static void LoadItemHarmonyEnhanced() =>
        ReadList("ItemHarmonyEnhanced", _itemHarmonyEnhanced, static line => new ItemHarmonyEnhanced(line));

    public static void LoadItemShowSkin() =>
        ReadTable("ItemShowSkin", static line => _itemShowSkin.Add(line.ReadItem()));

    public static void LoadItemMasteryBonus() =>
        ReadFirstKept("ItemMasteryBonus", _itemMasteryBonus, Int32Key, static (id, line) => new ItemMasteryBonus(id, line));

    public static void LoadItemModel() =>
        ReadTable("ItemModel", static line =>
        {
            // The model column is read even for a repeated key, so a broken one still ends the table.
            ushort id = line.ReadItem();
            ushort model = line.ReadItem();
            if (!_itemModel.ContainsKey(id))
                _itemModel.Add(id, model);
        });

    public static void LoadItemPentagram() =>
        ReadFirstKept("ItemPentagram", _itemPentagram, ItemKey, static (_, line) => new ItemPentagram(line));

    public static void LoadItemPentagramOption() =>
        ReadFirstKept("ItemPentagramOption", _itemPentagramOption, Int32Key, static (_, line) => new ItemPentagramOption(line));

    public static void LoadItemPVP() =>
        ReadFirstKept("ItemPVP", _itemPVP, ItemKey, static (_, line) => new ItemPVP(line));

    public static void LoadItemSharedModel() =>
        ReadTable("ItemSharedModel", static line =>
        {
            ushort id = line.ReadItem();
            byte modelType = line.GetUInt8();
            ushort modelIndex = line.GetUInt16();
            if (_itemInfo.TryGetValue(id, out var info))
            {
                info.ModelType = modelType;
                info.ModelIndex = modelIndex;
            }
        });

    public static void LoadItemSetOption() =>
        ReadFirstKept("ItemSetOption", _itemSetOption, Int32Key, static (_, line) => new ItemSetOption(line));

    public static void LoadItemSetType() =>
        ReadTable("ItemSetType", static line =>
        {
            ushort id = line.ReadItem();
            if (_itemSetType.ContainsKey(id))
                return;
            var row = new ItemSetType(id, line);
            _itemSetType.Add(id, row);
            foreach (ushort setId in row.AncientId)
            {
                if (setId != 0)
                    AddToGroup(_itemSetTypes, setId, row);
            }
        });

    public static void LoadItemSocket() =>
        ReadTable("ItemSocket", static line =>
        {
            byte id = line.GetUInt8();
            if (_itemSocket.ContainsKey(id))
                return;
            var row = new ItemSocket(id, line);
            _itemSocket.Add(id, row);
            AddToGroup(_itemSockets, row.Type, row);
        });

    public static void LoadItemSocketBonus() =>
        ReadFirstKept("ItemSocketBonus", _itemSocketBonus, Int32Key, static (_, line) => new ItemSocketBonus(line));

    public static void LoadItemSocketSeed() =>
        ReadFirstKept("ItemSocketSeed", _itemSocketSeed, ItemKey, static (id, line) => new ItemSocketSeed(id, line));

    public static void LoadItemStack() =>
        ReadTable("ItemStack", static line => _itemStack.AddDistinct(line.ReadItem()));

    public static void LoadItemToolTip() =>
        ReadFirstKept("ItemToolTip", _itemToolTip, ItemKey, static (_, line) => new ItemToolTip(line));

    public static void LoadItemWingsElementalOptions() =>
        ReadFirstKept("ItemWingsElementalOptions", _itemWingsElementalOptions, Int32Key,
            static (id, line) => new ItemWingsElementalOptions(id, line));

    public static void LoadItemWingsGradedOption() =>
        ReadFirstKept("ItemWingsGradedOption", _itemWingsGradedOption, Int32Key,
            static (id, line) => new ItemWingsGradedOption(id, line));

    public static void LoadItemNewModel() =>
        ReadList("ItemNewModel", _itemNewModel, static line => new ItemNewModel(line));
}
