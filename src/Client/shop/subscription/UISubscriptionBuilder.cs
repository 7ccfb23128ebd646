/*
 * Assembles the subscription window, the token window and the screen button that toggles the
 * first. Build makes a column per level with PlanRow and the two sides of the choice with
 * SelectionPanel, then wires them all into UISubscription. BuildToken makes the separate window
 * run by UISubscriptionToken. The array orders chosen here are a contract with those components,
 * which pick rows, state panels and sides by index.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The subscription window with a column per plan level, its plan-or-token choice, the token window and the game screen's button.</summary>
internal static class UISubscriptionBuilder
{
    /// <summary>
    /// Also limits which plans can be shown: UISubscription skips a level that has no row, so 3
    /// allows levels 0 to 2.
    /// </summary>
    const int Levels = 3;

    // One picture per plan level (and per token tier): the level's badge.
    static Sprite?[] LevelPictures => [WidgetSprites.Dot, WidgetSprites.Diamond, WidgetSprites.Glow];

    /// <summary>
    /// The position is the state index UISubscriptionItem switches on: 0 acquire, 1 upgrade, 2
    /// current, 3 included, 4 renew. Reordering the entries would show the wrong panel for a state.
    /// </summary>
    static readonly (string Name, string Caption, bool Button)[] StatePanels =
    [
        ("Acquire", "Subscribe", true), ("Upgrade", "Upgrade", true), ("Current", "Your current plan", false),
        ("Included", "Included in your plan", false), ("Renew", "Renew", true),
    ];

    public static UISubscription Build(UIBuilder canvas, SceneContext context)
    {
        var items = new UISubscriptionItem[Levels];
        // These locals are filled inside the window's content callback and read by Wire
        // afterwards, so the callback has to run during Create.
        GameObject spinner = null!, selection = null!;
        var panels = new UISubscriptionSelectionData[2];
        Button planButton = null!, tokenButton = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Subscription", new Vector2(760, 500), c =>
        {
            // Three columns of 236 with two gaps of 10 take 728 of the window's 760.
            var columns = c.Empty("Plans").Stretch().HorizontalLayout(10, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
            for (int i = 0; i < Levels; i++)
                items[i] = PlanRow(columns, i);
            // Created after the columns and centred over them; UISubscription hides it until a
            // plan with a token is picked.
            var pick = InGameShopCartBuilder.Opaque(c, "Selection").Anchor(UIAnchor.Center).Size(520, 270);
            pick.Label("Title", "Plan or token?", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(0, 8, 520, 26);
            Text planCaption = null!, tokenCaption = null!;
            // Index 0 must be the plan's side and 1 the token's, as HandlePurchase fills them by
            // index. At 240 wide, the sides span 10 to 250 and 270 to 510 of the 520.
            panels[0] = SelectionPanel(pick, "PlanSide", 10, out planButton, out planCaption, primary: true);
            panels[1] = SelectionPanel(pick, "TokenSide", 270, out tokenButton, out tokenCaption, primary: false);
            tokenCaption.Value = "Use a token";
            selection = pick.GameObject;
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f).GameObject;
        }, UIWindowOptions.ForScene(context));
        // Wire is passed as the set-up callback because OnCreated already uses the wired window,
        // rows and buttons.
        var subscription = window.GameObject.AddComponent<UISubscription>(s => s.Wire(window, items, spinner, selection, panels, planButton, tokenButton));
        var button = canvas.KitButton("SubscriptionButton", "Patron", () => window.Toggle()).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-390, -14).Size(90, 36);
        button.Add<UISubscriptionButton>();
        BuildToken(canvas, context);
        return subscription;
    }

    /// <summary>A plan's column: prices and duration, the scrolling benefit list with its scroll button, and the five state panels.</summary>
    // 420 tall: the window is made to hold it inside its padding.
    static UISubscriptionItem PlanRow(UIBuilder columns, int index)
    {
        // From the top, the list takes 110 to 290, the hint overlaps its last 10, the scroll
        // button takes 292 to 312, the remaining time 316 to 336 and the state panel 340 to 410.
        // Changing ListTop or ListHeight moves only the first three.
        const float Width = 236, ListTop = 110, ListHeight = 180;
        var col = columns.Panel("Plan " + (index + 1), UITheme.Row, UITheme.InsetSprite).Size(Width, 420);
        // The remainder keeps the index valid if there are ever more levels than pictures.
        col.Image("Badge", LevelPictures[index % LevelPictures.Length], UITheme.Accent, preserveAspect: true).Place(8, 6, 26, 26).RaycastTarget(false);
        col.Label("Level", "Level " + (index + 1), UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(0, 6, Width, 26);
        var old = col.Label("OldPrice", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 36, Width, 20).Get<Text>();
        // Coloured once here, since UISubscriptionItem recolours only the price and the duration.
        old.Color = Client.Data.DatabaseManager.GetColor(UISubscriptionItem.OwnedColor);
        var price = col.Label("Price", "", UITheme.FontSizeHeading, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 56, Width, 26).Get<Text>();
        var duration = col.Label("Duration", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 84, Width, 20).Get<Text>();
        var list = col.ScrollView("Benefits", vertical: true, spacing: 2, padding: 2).Place(8, ListTop, Width - 16, ListHeight);
        var content = list.ScrollContent;
        var contentRect = content.RectTransform;
        var hint = col.Image("ScrollHint", WidgetSprites.Sweep, UITheme.Accent with { A = 0.5f }).Place(8, ListTop + ListHeight - 10, Width - 16, 10).RaycastTarget(false).GameObject;
        // Half the width less half the button's 44 centres it: 118 - 22 = 96.
        var scroll = col.KitButton("ScrollButton", "v").Place(Width / 2 - 22, ListTop + ListHeight + 2, 44, 20).Get<Button>();
        var remaining = col.Label("Remaining", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 316, Width, 20).Get<Text>();
        var states = new GameObject[StatePanels.Length];
        var buttons = new Dictionary<string, Button>();
        for (int s = 0; s < StatePanels.Length; s++)
        {
            var (name, caption, isButton) = StatePanels[s];
            // All five panels share one place, which works because SetData leaves only the current
            // state's panel active.
            var panel = col.Empty("State " + name).Place(0, 340, Width, 70);
            // Only panels with a button enter the dictionary, and the names Acquire, Upgrade and
            // Renew are looked up again below, so renaming one in StatePanels alone would throw
            // there.
            if (isButton)
                buttons[name] = panel.KitButton(name + "Button", caption, primary: true).Place(48, 16, 140, 36).Get<Button>();
            else
                panel.Label("Caption", caption, UITheme.FontSize, UITheme.Positive, TextAnchor.MiddleCenter).Place(0, 16, Width, 36);
            states[s] = panel.GameObject;
        }
        // The fields are set in the callback because the row's OnCreated attaches listeners to
        // these buttons.
        return col.Add<UISubscriptionItem>(r =>
        {
            (r._oldPrice, r._price, r._duration, r._remaining) = (old, price, duration, remaining);
            r._benefitList = list.Get<ScrollRect>();
            r._layout = content.Get<VerticalLayoutGroup>();
            // Called by AddBenefit only when no hidden line is left to reuse, so the list grows to
            // the longest plan shown and no further.
            r._newBenefit = () => UIBuilder.For(contentRect).Label("Benefit", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Get<Text>();
            r._stateContent = states;
            (r._acquireButton, r._upgradeButton, r._renewButton) = (buttons["Acquire"], buttons["Upgrade"], buttons["Renew"]);
            (r._scrollButton, r._scrollImage) = (scroll, hint);
            // The row compares its content's height with the visible 180: a list of 200 gets the
            // scroll button and hint, one of exactly 180 doesn't.
            r._maxContentHeight = ListHeight;
        }).Get<UISubscriptionItem>();
    }

    /// <summary>One side of the choice: picture, prices, duration, three state panels, remaining time and the side's button.</summary>
    static UISubscriptionSelectionData SelectionPanel(UIBuilder pick, string name, float x, out Button button, out Text caption, bool primary)
    {
        var side = pick.Empty(name).Place(x, 40, 240, 220);
        // Starts without a sprite; the level pictures are handed over as _icon further down.
        var image = side.Image("Picture", null, UITheme.Accent, preserveAspect: true).Place(96, 0, 48, 48).RaycastTarget(false).Get<Image>();
        var old = side.Label("OldPrice", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 50, 240, 18).Get<Text>();
        old.Color = Client.Data.DatabaseManager.GetColor(UISubscriptionItem.OwnedColor);
        var price = side.Label("Price", "", UITheme.FontSizeHeading, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 68, 240, 26).Get<Text>();
        var duration = side.Label("Duration", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 94, 240, 20).Get<Text>();
        // The array's order becomes the state index of _stateContent. Buyable has no caption, so
        // its panel stays empty and only holds its place in that order.
        var states = new[] { ("Buyable", ""), ("Included", "Included in your plan"), ("Current", "Your current plan") }
            .Select(p => { var panel = side.Empty("State " + p.Item1).Place(0, 116, 240, 22); if (p.Item2.Length > 0) panel.Label("Caption", p.Item2, UITheme.FontSizeSmall, UITheme.Positive, TextAnchor.MiddleCenter).Stretch(); return panel.GameObject; })
            .ToArray();
        var remaining = side.Label("Remaining", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 138, 240, 18).Get<Text>();
        var b = side.KitButton("Button", "", primary: primary).Place(40, 162, 160, 36);
        button = b.Get<Button>();
        caption = UIInGameShopBuilder.Caption(b);
        // A lambda can't capture an out parameter, so the caption is copied to a local for the
        // callback below.
        var text = caption;
        return side.Add<UISubscriptionSelectionData>(d =>
        {
            (d._image, d._icon, d._price, d._oldPrice, d._duration, d._buttonText, d._remaining, d._stateContent) =
                (image, LevelPictures, price, old, duration, text, remaining, states);
        }).Get<UISubscriptionSelectionData>();
    }

    static UISubscriptionToken BuildToken(UIBuilder canvas, SceneContext context)
    {
        // Filled by the content callback and passed on to Wire once Create has returned.
        Text name = null!, duration = null!, benefits = null!;
        Image tokenIcon = null!, planIcon = null!;
        Button use = null!;
        CanvasGroup useGroup = null!;
        GameObject spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Subscription token", new Vector2(420, 360), c =>
        {
            tokenIcon = c.Image("TokenIcon", null, UITheme.Accent, preserveAspect: true).Place(0, 0, 28, 28).RaycastTarget(false).Get<Image>();
            // The icons sit at both ends of a 390 wide row: 362 + 28 = 390, with the name between
            // them from 32 to 358.
            planIcon = c.Image("PlanIcon", null, UITheme.Accent, preserveAspect: true).Place(362, 0, 28, 28).RaycastTarget(false).Get<Image>();
            name = c.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(32, 0, 326, 28).Get<Text>();
            duration = c.Label("Duration", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 32, 390, 22).Get<Text>();
            benefits = c.Label("Benefits", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(10, 62, 370, 170).Get<Text>();
            // The button sits inside its own canvas group, so UISubscriptionToken can be given the
            // group's state separately from the button.
            var group = c.Empty("UseGroup").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4).Size(160, 36).Group();
            useGroup = group.Get<CanvasGroup>();
            use = group.KitButton("Use", "Activate", primary: true).Stretch().Get<Button>();
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(56, 56).RaycastTarget(false).Rotate(-240f).GameObject;
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UISubscriptionToken>(t =>
        {
            t.Wire(window, name, duration, benefits, use, useGroup, spinner);
            // Both icons draw from the same level pictures, so a token and a plan of one tier
            // share a badge.
            t.WireIcons(tokenIcon, LevelPictures, planIcon, LevelPictures);
        });
    }
}
