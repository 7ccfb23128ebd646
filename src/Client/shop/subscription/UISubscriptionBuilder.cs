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
    const int Levels = 3;

    public static UISubscription Build(UIBuilder canvas, SceneContext context)
    {
        var items = new UISubscription.UISubscriptionItem[Levels];
        GameObject spinner = null!, selection = null!;
        Text selectionPlan = null!, selectionToken = null!, selectionRemaining = null!;
        Button planButton = null!, tokenButton = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Subscription", new Vector2(760, 480), c =>
        {
            var columns = c.Empty("Plans").Stretch().HorizontalLayout(10, 0, TextAnchor.UpperLeft, controlWidth: false, controlHeight: false);
            for (int i = 0; i < Levels; i++)
            {
                var col = columns.Panel("Plan " + (i + 1), UITheme.Row, UITheme.InsetSprite).Size(236, 420);
                col.Label("Level", "Level " + (i + 1), UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(0, 6, 236, 26);
                var old = col.Label("OldPrice", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 36, 236, 20).Get<Text>();
                var price = col.Label("Price", "", UITheme.FontSizeHeading, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 56, 236, 26).Get<Text>();
                var duration = col.Label("Duration", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 84, 236, 20).Get<Text>();
                var benefits = col.Label("Benefits", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(10, 112, 216, 200).Get<Text>();
                var state = col.Label("State", "", UITheme.FontSizeSmall, UITheme.Positive, TextAnchor.MiddleCenter).Place(0, 318, 236, 20).Get<Text>();
                var remaining = col.Label("Remaining", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 338, 236, 20).Get<Text>();
                var buy = col.KitButton("Purchase", "Get", primary: true).Place(48, 370, 140, 36).Get<Button>();
                items[i] = new UISubscription.UISubscriptionItem(col.GameObject, old, price, duration, remaining, benefits, state, buy);
            }
            var pick = c.Panel("Selection", UITheme.PanelBottom, UITheme.PanelSprite).Anchor(UIAnchor.Center).Size(460, 220);
            pick.Label("Title", "Plan or token?", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(0, 8, 460, 26);
            selectionPlan = pick.Label("Plan", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Place(10, 44, 210, 100).Get<Text>();
            selectionToken = pick.Label("Token", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Place(240, 44, 210, 100).Get<Text>();
            selectionRemaining = pick.Label("PlanRemaining", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(10, 138, 210, 18).Get<Text>();
            planButton = pick.KitButton("PlanButton", "Subscribe", primary: true).Place(40, 160, 160, 36).Get<Button>();
            tokenButton = pick.KitButton("TokenButton", "Token").Place(260, 160, 160, 36).Get<Button>();
            selection = pick.GameObject;
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(64, 64).RaycastTarget(false).Rotate(-240f).GameObject;
        }, UIWindowOptions.ForScene(context));
        var subscription = window.GameObject.AddComponent<UISubscription>(s => s.Wire(window, items, spinner, selection, selectionPlan, selectionToken, selectionRemaining, planButton, tokenButton));
        var button = canvas.KitButton("SubscriptionButton", "Patron", () => window.Toggle()).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-390, -14).Size(90, 36);
        button.Add<UISubscriptionButton>();
        BuildToken(canvas, context);
        return subscription;
    }

    static UISubscriptionToken BuildToken(UIBuilder canvas, SceneContext context)
    {
        Text name = null!, duration = null!, benefits = null!;
        Button use = null!;
        CanvasGroup useGroup = null!;
        GameObject spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Subscription token", new Vector2(420, 360), c =>
        {
            name = c.Label("Name", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter).Place(0, 0, 390, 28).Get<Text>();
            duration = c.Label("Duration", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Place(0, 32, 390, 22).Get<Text>();
            benefits = c.Label("Benefits", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(10, 62, 370, 170).Get<Text>();
            var group = c.Empty("UseGroup").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 4).Size(160, 36).Group();
            useGroup = group.Get<CanvasGroup>();
            use = group.KitButton("Use", "Activate", primary: true).Stretch().Get<Button>();
            spinner = c.Image("Spinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(56, 56).RaycastTarget(false).Rotate(-240f).GameObject;
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UISubscriptionToken>(t => t.Wire(window, name, duration, benefits, use, useGroup, spinner));
    }
}
