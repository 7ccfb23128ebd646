using System.Numerics;
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The merchant's window: the bag as the merchant sees it, where a right click sells.</summary>
internal static class UIVendorBuilder
{
    public static UIVendor Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.Vendor, "Merchant", UIInventoryBuilder.Size + new Vector2(0, 30), c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-80, 20) });
        body.Caption("Right-click an item to sell it.").Band(UIAnchor.StretchTop, 24);
        var panel = body.Empty("Bag").Stretch(0, 0, 28, 0);
        var bag = UIInventoryBuilder.Panel(panel, window, context);
        return window.GameObject.AddComponent<UIVendor>(v => v.Wire(window, bag, context.Channel<ItemEventChannelSO>(UIItemInfoBuilder.ItemSellChannel)));
    }
}
