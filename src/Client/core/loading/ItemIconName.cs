using System.Globalization;
using Client.Data;

namespace Client.Core;

/// <summary>
/// The atlas and sprite names of an item's icon. An item's icon is named by its model: from the new
/// item-icon bundle of its group when it has a new-style model, else from the plain one of its table
/// row's model. The names of each model are made once a run, so a list that binds thousands of items
/// to its slots makes no new strings.
/// </summary>
internal sealed record ItemIconName(string BundleId, string Path, string Asset, string SpriteName)
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<(bool NewStyle, int Group, int Index), ItemIconName> Names = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static ItemIconName Of(ushort itemId)
    {
        int model = DatabaseManager.GetItemModel(itemId);
        int group = model >> 9;
        int index = model & 0x1FF;
        bool newStyle = !GameDefines.IsMeldraItems && DatabaseManager.IsNewModel(itemId);
        if (!newStyle && DatabaseManager.GetItemInfo(itemId) is { } info && info.ItemType == group && info.ItemIndex == index)
        {
            group = info.ModelType;
            index = info.ModelIndex;
        }
        var names = S.Names;
        if (!names.TryGetValue((newStyle, group, index), out var name))
            names[(newStyle, group, index)] = name = Make(newStyle, group, index);
        return name;
    }

    static ItemIconName Make(bool newStyle, int group, int index) => new(
        AssetBundleID.GetItemIconBundle(group, newStyle),
        newStyle ? "Icons/ItemsNew/" : "Icons/",
        (newStyle ? "ItemsAtlasNew_" : "ItemsAtlas_") + Number(group),
        "Item_" + Number(group) + "_" + Number(index));

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
