/*
 * Builds the mining window's text and its two buttons, then adds a UIGeode wired to them. The
 * window listens on the same display channel that GeodeManager.RequestData raises, so nothing else
 * has to open it.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The mining window, opened through the manager's display channel when an area is asked for.</summary>
internal static class UIGeodeBuilder
{
    public static UIGeode Build(UIBuilder canvas, SceneContext context)
    {
        // Filled in by the content callback below and handed to Wire afterwards, so the callback
        // must have run by then.
        Text text = null!;
        CanvasGroup take = null!, next = null!;
        Button takeButton = null!, continueButton = null!;
        var options = UIWindowOptions.ForScene(context) with
        {
            DisplayEvent = context.Channel(GeodeManager.DisplayChannelName),
        };
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Mining", new Vector2(440, 380), c =>
        {
            text = c.Body("", "Text").Place(8, 4, 400, 250).Get<Text>();
            // The row is exactly two buttons and one gap wide: the second starts at ButtonWidth +
            // Spacing and ends at the row's edge. Each button sits in a holder with its own
            // CanvasGroup, so one can be disabled without the other.
            var row = c.Empty("Buttons").Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 6).Size(UITheme.ButtonWidth * 2 + UITheme.Spacing, UITheme.ButtonHeight);
            var takeGroup = row.Empty("Take").Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
            take = takeGroup.Get<CanvasGroup>();
            takeGroup.KitButton("TakeButton", "Take").Stretch().Out(out takeButton);
            var nextGroup = row.Empty("Continue").Place(UITheme.ButtonWidth + UITheme.Spacing, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Group();
            next = nextGroup.Get<CanvasGroup>();
            nextGroup.KitButton("ContinueButton", "Dig", primary: true).Stretch().Out(out continueButton);
        }, options);
        // Take comes before continue in both pairs; as the types match, swapped arguments would
        // still compile and enable or run the wrong button.
        return window.GameObject.AddComponent<UIGeode>(g => g.Wire(window, text, take, next, takeButton, continueButton,
            context.Channel(Login.LoginChannels.WorldCaptcha)));
    }
}
