/*
 * Builds the two package windows through one shared layout method. Build creates the window frame,
 * lays out the header, tooltip and button rows in its body, then adds the window component and
 * wires it. BuildMultiple hooks into that path with two callbacks: one adds the product list while
 * the body is laid out, the other passes the finished rows to the component once it is wired.
 * BuildSingle passes neither and so gets the narrow layout.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The package windows: one for a package of one item, one listing the items of a larger package.</summary>
internal static class UIInGameShopPackageWindowBuilder
{
    /// <summary>
    /// Six rows of 50 with five gaps of 4 take 320 of the list's 330 height; a seventh row would
    /// not fit.
    /// </summary>
    const int Products = 6;

    public static UIInGameShopPackageSingle BuildSingle(UIBuilder canvas, SceneContext context, InGameShopEvents events) =>
        Build<UIInGameShopPackageSingle>(canvas, context, events, "Package", new Vector2(460, 520), null, null);

    public static UIInGameShopPackageMultiple BuildMultiple(UIBuilder canvas, SceneContext context, InGameShopEvents events)
    {
        // Captured by both lambdas below. The values set here are replaced when the layout lambda
        // runs inside Build, which happens before the second lambda reads them.
        UIInGameShopPackageMultiple.UIInGameShopProduct[] rows = [];
        Image productIcon = null!;
        Text productName = null!;
        return Build<UIInGameShopPackageMultiple>(canvas, context, events, "Package contents", new Vector2(720, 520), body =>
        {
            var list = body.Inset("Products").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(0, -84).Size(250, 330)
                .VerticalLayout(4, 4, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
            rows = new UIInGameShopPackageMultiple.UIInGameShopProduct[Products];
            for (int i = 0; i < Products; i++)
            {
                var row = list.Button("Product " + i, null).Height(50).Sprite(UITheme.ButtonSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
                // The icon takes no raycasts, so a pointer over it hits the row's button.
                var icon = row.Image("Icon", null, Color.White, preserveAspect: true).Place(4, 4, 42, 42).RaycastTarget(false).Get<Image>();
                var name = row.Label("Name", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(50, 4, 190, 22).Get<Text>();
                var duration = row.Label("Duration", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperLeft, wrap: false).Place(50, 26, 190, 20).Get<Text>();
                rows[i] = new UIInGameShopPackageMultiple.UIInGameShopProduct(row.GameObject, row.Get<Button>(), icon, name, duration);
            }
            productIcon = body.Image("ProductIcon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(262, -84).Size(40, 40).Get<Image>();
            // Starts at 308, which is the icon's 262 plus its width of 40 and a gap of 6, and ends
            // at 688, just inside the tooltip's right edge at 690.
            productName = body.Label("ProductName", "", UITheme.FontSize, UITheme.Text).Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(308, -88).Size(380, 30).Get<Text>();
        }, w => w.WireProducts(rows, productIcon, productName));
    }

    /// <summary>
    /// Both callbacks are optional. Passing extra also switches to the wide layout, so a window
    /// with extra content needs a width that leaves room to the right of x 262.
    /// </summary>
    static T Build<T>(UIBuilder canvas, SceneContext context, InGameShopEvents events, string title, Vector2 size, Action<UIBuilder>? extra, Action<T>? configure)
        where T : UIInGameShopPackageWindow, new()
    {
        // Create hands the content builder out through its callback, and the layout below relies
        // on that having happened by the time Create returns.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, title, size, c => body = c, UIWindowOptions.ForScene(context));
        var icon = body.Image("Icon", null, Color.White, preserveAspect: true).Place(0, 0, 72, 72).Get<Image>();
        var name = body.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.UpperLeft).Place(80, 0, size.X - 110, 44).Get<Text>();
        var currency = body.Image("CurrencyIcon", null, Color.White, preserveAspect: true).Place(80, 46, 22, 22).Get<Image>();
        var price = body.Label("Price", "", UITheme.FontSizeHeading, UITheme.Text, wrap: false).Place(106, 44, 200, 26).Get<Text>();
        bool wide = extra is not null;
        // In the wide window (720) the tooltip is 428 wide at x 262 and starts at 124, right below
        // the 40-high product icon that starts at 84. In the narrow one (460) it is 430 wide and
        // starts at 84.
        var tooltip = body.Inset("ToolTip").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(wide ? 262 : 0, wide ? -124 : -84).Size(wide ? size.X - 292 : size.X - 30, 290);
        var tooltipText = tooltip.Label("Text", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Stretch(8, 8, 6, 6).Get<Text>();
        extra?.Invoke(body);
        // The narrow window has no room for both rows side by side: the list buttons go above the purchase buttons.
        var lists = body.Empty("ListButtons").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, wide ? 0 : 42).Size(300, 36);
        var wish = lists.KitButton("WishList", "").Place(0, 0, 145, 36).Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0);
        var favourite = lists.KitButton("Favourite", "").Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(150, 0).Size(145, 36);
        var purchases = body.Empty("PurchaseButtons").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 0).Size(250, 36);
        var cart = purchases.KitButton("AddToCart", "Add to cart").Anchor(UIAnchor.Left).Pivot(0, 0.5f).Pos(0, 0).Size(120, 36);
        var purchase = purchases.KitButton("Purchase", "Buy", primary: true).Anchor(UIAnchor.Right).Pivot(1, 0.5f).Pos(0, 0).Size(120, 36);
        return window.GameObject.AddComponent<T>(w =>
        {
            w.Wire(window, events, icon, currency, name, price, tooltipText, wish.Get<Button>(),
            UIInGameShopBuilder.Caption(wish), favourite.Get<Button>(), UIInGameShopBuilder.Caption(favourite), cart.Get<Button>(), purchase.Get<Button>(),
            purchases.GameObject, lists.GameObject);
            // Comes after Wire, so a configure callback gets a component that already holds its
            // shared references.
            configure?.Invoke(w);
        });
    }
}
