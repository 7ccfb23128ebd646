using System.Globalization;
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

/// <summary>Item models made at once, for skill effects that throw a copy of the caster's weapon.</summary>
internal static class ItemManager
{
    static readonly string[] PartNames = ["Helm", "Armor", "Pant", "Glove", "Boot"];

    /// <summary>
    /// Where an item's model lives: (bundle, folder, asset); none for an unknown item. A base class
    /// of 0 or more applies the item table's class-specific model (what the unit view shows).
    /// </summary>
    public static (string Bundle, string Folder, string Asset)? GetModelPath(ushort itemId, byte slot, bool male, int baseClass = -1)
    {
        if (DatabaseManager.GetItemInfo(itemId) is not { } info)
            return null;
        if (!GameDefines.IsMeldraItems && DatabaseManager.IsNewModel(itemId, male))
        {
            string index = info.ItemIndex.ToString(CultureInfo.InvariantCulture);
            string asset = slot is >= 2 and <= 6
                ? PartNames[slot - 2] + "_" + (male ? "Male" : "Female") + "_" + index
                : "Item_" + info.ItemType.ToString(CultureInfo.InvariantCulture) + "_" + index;
            return (AssetBundleID.GetItemNewModelBundle(info.ModelType, info.ModelIndex), "ItemsNew/", asset);
        }
        string file = DatabaseManager.GetEquipmentFile(itemId, slot);
        if (string.IsNullOrEmpty(file))
            file = info.Filename;
        if (baseClass >= 0 && DatabaseManager.GetItemClassEquipment(itemId, baseClass) is { } classModel)
            file = classModel.Filename;
        return (AssetBundleID.GetItemModelBundle(info.ModelType, info.ModelIndex), "Items/", file);
    }

    /// <summary>
    /// A pooled instance of the item's model, loaded now when none is idle; none for a missing unit,
    /// an unknown item or a missing model. <paramref name="male"/> is the unit's figure.
    /// </summary>
    public static GameObject? BuildItem(ushort itemId, byte slot, WorldUnit? unit, bool male)
    {
        if (unit is null || GetModelPath(itemId, slot, male) is not var (bundle, folder, asset))
            return null;
        var instance = AssetManager.LoadObjectAssetPool(bundle, folder, asset);
        if (instance is null)
            return null;
        instance.Name = asset;
        if (instance.GetComponent<Equipment>() is { } equipment)
        {
            equipment.Init();
            equipment.Slot = slot;
        }
        return instance;
    }
}
