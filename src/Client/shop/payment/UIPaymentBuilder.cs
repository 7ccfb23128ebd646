/*
 * Builds the payment window's widget tree and hands the pieces to the two components that run it.
 * The window callback fills local variables with the rows, labels, spinner and payment methods;
 * UIPayment then receives them through Wire, WireMore and its properties, and PaymentManager is
 * added to the same object with UIPayment and the three click channels. The order matters, since
 * each step uses what the one before it produced. The payment-method toggles and UIPayment meet on
 * one channel, looked up by the same key.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The premium-currency window with its package boxes, and the manager that asks for the packages and opens the payment page.</summary>
internal static class UIPaymentBuilder
{
    public static readonly ChannelKey<IntEventChannelSO> PurchaseClickChannel = new("InGameShopPurchaseClick");
    public static readonly ChannelKey<VoidEventChannelSO> BannerClickChannel = new("InGameShopBannerClick");
    public static readonly ChannelKey<StringEventChannelSO> CouponUseChannel = new("InGameShopCouponUse");
    // Rows made up front; a longer offer list adds rows as it comes (the list scrolls).
    const int Rows = 6;

    public static PaymentManager Build(UIBuilder canvas, SceneContext context)
    {
        // These locals are placeholders that the window callback below assigns. The null! values
        // hold only until it has run, so nothing may read them before Create returns.
        var rows = new UIPayment.UIPaymentSarvianPackage[Rows];
        Func<int, UIPayment.UIPaymentSarvianPackage> newRow = null!;
        GameObject spinner = null!;
        UIInGameShopPaymentMethod[] methods = [];
        Text promotion = null!;
        Button promotionButton = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Buy Sarvians", new Vector2(720, 480), c =>
        {
            methods = Methods(c, context.Channel(PaymentMethodChannel));
            // The top margin is 34 + 6 = 40, which clears the method row, and the bottom margin of
            // 50 clears the promotion line, which reaches up to 6 + 36 = 42. Change these sizes
            // together.
            var scroll = c.ScrollView("Packages", vertical: true).Stretch(0, 0, MethodRowHeight + 6, 50);
            // Three columns take 3 * 214 + 2 * 10 = 662 units of the 720-wide window, so a fourth
            // would not fit.
            var grid = scroll.ScrollContent.Empty("Grid").Grid(new Vector2(214, 190), new Vector2(10, 10), columns: 3);
            for (int i = 0; i < Rows; i++) rows[i] = Row(grid, i);
            var gridRect = grid.RectTransform;
            // Wraps the grid's transform in a fresh builder, so that rows added after the window
            // is built land in the same grid and look like the first six.
            newRow = index => Row(UIBuilder.For(gridRect), index);
            promotion = c.Label("Promotion", "", UITheme.FontSize, UITheme.Positive).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(0, 6).Size(460, 36).Get<Text>();
            promotionButton = c.KitButton("PromotionButton", "Details").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 4).Size(120, 36).Get<Button>();
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f).GameObject;
        }, UIWindowOptions.ForScene(context));
        // Indexed by a package's icon_id. UIPayment uses the last sprite for higher values, so the
        // third package and those after it get the glow.
        Sprite?[] boxes = [WidgetSprites.Diamond, WidgetSprites.Diamond, WidgetSprites.Glow];
        var payment = window.GameObject.AddComponent<UIPayment>(p =>
        {
            p.Wire(window, rows, boxes, spinner, promotion, promotionButton);
            p.WireMore(newRow, context.Channel(UIInGameShopBuilder.ClosePaymentWindowChannel));
            p.PaymentMethods = methods;
            // Must be the channel given to Methods above; with another key the toggles would raise
            // a channel UIPayment does not hear, and its selected method would stay at the first
            // one.
            p.PaymentMethodEvent = context.Channel(PaymentMethodChannel);
        });
        return window.GameObject.AddComponent<PaymentManager>(m => m.Wire(context.Channel(PurchaseClickChannel),
            context.Channel(BannerClickChannel), context.Channel(CouponUseChannel), payment));
    }

    /// <summary>The channel a payment-method row raises with its id when it is switched on.</summary>
    public static readonly ChannelKey<IntEventChannelSO> PaymentMethodChannel = new("InGameShopPaymentMethodSelect");
    const float MethodRowHeight = 34;

    // The ways to pay the layout offers, by id: the web page and the platform's store.
    static readonly (int Id, string Name)[] MethodRows = [(0, "Web page"), (1, "App store")];

    static UIInGameShopPaymentMethod[] Methods(UIBuilder body, IntEventChannelSO select)
    {
        var row = body.Empty("PaymentMethods").Anchor(UIAnchor.StretchTop).Pivot(0.5f, 1).Pos(0, 0).Size(0, MethodRowHeight)
            .HorizontalLayout(12, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        // The group keeps one method switched on, so clicking the active toggle cannot leave the
        // player without a way to pay.
        var group = row.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
        return [.. MethodRows.Select((m, i) =>
        {
            // The first toggle starts on, which matches UIPayment taking the first method's id as
            // its starting choice. Reordering MethodRows therefore changes the default for both.
            var toggle = row.Toggle("Method " + m.Id, m.Name, isOn: i == 0, group: group).Size(150, MethodRowHeight);
            var logo = toggle.Image("Logo", WidgetSprites.Diamond, UITheme.Accent, preserveAspect: true).Anchor(UIAnchor.Right).Pivot(1, 0.5f)
                .Pos(0, 0).Size(22, 22).RaycastTarget(false).Get<Image>();
            return toggle.Add<UIInGameShopPaymentMethod>(p =>
            {
                p._selectEvent = select;
                p._toggle = toggle.Get<Toggle>();
                p._logo = logo;
                p._id = m.Id;
            }).Get<UIInGameShopPaymentMethod>();
        })];
    }

    /// <summary>
    /// Makes one package box, with its texts blank until UIPayment fills them. The whole box is the
    /// button, and its images are no raycast targets, so they do not catch the clicks meant for it.
    /// </summary>
    static UIPayment.UIPaymentSarvianPackage Row(UIBuilder grid, int index)
    {
        var root = grid.Button("Package " + index, null).Sprite(UITheme.InsetSprite).With<Button>(b => b.Colors = UITheme.ButtonColors);
        var frame = root.Image("Frame", WidgetSprites.SlotFrame, Color.White).Stretch(-2, -2, -2, -2).RaycastTarget(false).Get<Image>();
        var box = root.Image("Box", null, UITheme.Accent, preserveAspect: true).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -8).Size(64, 64).RaycastTarget(false).Get<Image>();
        // The top parts are stacked by hand: the box ends at 8 + 64 = 72, the name runs from 76 to
        // 100, the amount to 120 and the bonus to 140.
        var name = root.Label("Name", "", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleCenter).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -76).Size(210, 24).Get<Text>();
        var amount = root.Label("Amount", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -100).Size(210, 20).Get<Text>();
        var bonus = root.Label("Bonus", "", UITheme.FontSizeSmall, UITheme.Positive, TextAnchor.MiddleCenter).Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -120).Size(210, 20).Get<Text>();
        var offer = root.Image("Offer", WidgetSprites.Dot, UITheme.Negative).Anchor(UIAnchor.TopRight).Pos(-10, -10).Size(14, 14).RaycastTarget(false).GameObject;
        var oldPrice = root.Label("OldPrice", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(-50, 8).Size(100, 22).Get<Text>();
        var price = root.Label("Price", "", UITheme.FontSizeHeading, UITheme.Text, TextAnchor.MiddleCenter).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(40, 8).Size(120, 26).Get<Text>();
        // Bonus goes before amount here although it is created after it. Both are Text, as are the
        // two prices, so the compiler would not notice a swap.
        return new UIPayment.UIPaymentSarvianPackage(root.GameObject, root.Get<Button>(), box, name, bonus, amount, offer, oldPrice, price, frame);
    }
}
