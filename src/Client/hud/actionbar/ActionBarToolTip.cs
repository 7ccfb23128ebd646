using Client.Data;
using Client.Items;
using Client.UI;
using Engine.UI;

namespace Client.Hud;

/// <summary>The floating item tip of a potion slot or list entry.</summary>
internal static class ActionBarToolTip
{
    public static void Show(RectTransform? anchor, ushort itemId) =>
        UIToolTipManager.Display(anchor, ItemToolTipManager.Build(new ItemToolTipData(StorageType.None, new Item(itemId), true, false, true, 0, false)), false);
}
