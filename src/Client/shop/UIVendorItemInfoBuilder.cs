/*
 * Assembles the detail panel and connects it to the merchant's window, whose state changes hide
 * it. It shares the channels of UIVendorBuilder: the panel is wired to the one the rows raise, and
 * its two buttons raise the purchase and buy-back ones.
 */
using System.Numerics;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The detail panel of the merchant's goods and buy-back items, at the left of the merchant's window.</summary>
internal static class UIVendorItemInfoBuilder
{
    static readonly Vector2 Size = new(360, 480);
    const float ButtonsHeight = 40f;

    public static UIVendorItemInfo Build(UIBuilder canvas, SceneContext context, UIWindow vendor)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.VendorItemInfo, "Good", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-640, 20) });
        var (frame, slot, name, text) = UIItemInfoBuilder.Header(body, ButtonsHeight + 8);
        // Captured by the click handlers below and set by AddComponent before a click can come.
        UIVendorItemInfo info = null!;
        var buttons = body.Empty("Buttons").Band(UIAnchor.StretchBottom, ButtonsHeight).HorizontalLayout(6, 0, expandHeight: true);
        // The order must match BuyButton 0 and BuybackButton 1 of UIVendorItemInfo; both start
        // hidden, and Display enables the one for the slot's group.
        GameObject[] actions =
        [
            buttons.KitButton("Buy", "Buy", () => info.HandleClickBuy(), primary: true).Active(false).GameObject,
            buttons.KitButton("Buyback", "Buy back", () => info.HandleClickBuyback(), primary: true).Active(false).GameObject,
        ];
        info = window.GameObject.AddComponent<UIVendorItemInfo>(p =>
        {
            p.WireBase(window, context.Channel(UIVendorBuilder.ItemInfoChannel), slot, name, text, buttons.GameObject, actions, frame);
            p.Wire(vendor, context.Channel(UIVendorBuilder.BuyChannel), context.Channel(UIVendorBuilder.BuybackChannel));
        });
        return info;
    }
}
