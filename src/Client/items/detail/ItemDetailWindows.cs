using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The item-detail panel of the world scene, on its window canvas. A left click on an item slot of the
/// bag or of the worn items built before it opens its item in the panel.
/// </summary>
internal static class ItemDetailWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UIItemInfoBuilder.Build(canvas, context);
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        foreach (var slot in canvas.GameObject.GetComponentsInChildren<UIItemSlot>(includeInactive: true))
            if (slot.slotGroup is StorageType.Inventory or StorageType.Wardrobe)
                slot.onLeftClick.AddListener(itemInfo.RaiseEvent);
    }
}
