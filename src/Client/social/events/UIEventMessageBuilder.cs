/*
 * Builds the strip from a row template, a UIFixedContent that holds the rows, and a UIEventMessage
 * on the same object that feeds it lines from ChatManager's events. The row count, gap, display
 * time and fade are all set here.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Social;

/// <summary>The event strip of the world scene, above the middle of the screen.</summary>
internal static class UIEventMessageBuilder
{
    public const int Rows = 4;
    public const float DisplaySeconds = 5f;
    const float RowHeight = 30f;
    const float Fade = 1f;

    public static UIEventMessage Build(UIBuilder canvas)
    {
        var template = UITemplate.Build("EventMessageItem", r =>
        {
            r.RectTransform.SizeDelta = new System.Numerics.Vector2(760, RowHeight);
            // Must come before the item component, whose setup fetches this CanvasGroup for the
            // fade.
            r.Add<CanvasGroup>();
            var text = r.Label("Text", string.Empty, UITheme.FontSize + 2, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f)).Get<Text>();
            r.Add<UIEventMessageItem>(i =>
            {
                i.CanvasGroup = r.Get<CanvasGroup>();
                i.FadeTime = Fade;
                i.Text = text;
            });
        });
        // Only one row high, although four rows with gaps of 2 span 126, so don't take this size
        // for the strip's full extent.
        return canvas.Empty("UIEventMessage").Anchor(UIAnchor.Center).Pos(0, 170).Size(760, RowHeight)
            .Add<UIFixedContent>(f =>
            {
                f.Template = template;
                f.Count = Rows;
                f.Space = 2;
                f.Duration = DisplaySeconds;
            })
            .Out(out UIFixedContent content)
            .Add<UIEventMessage>(m => m.Wire(content)).Get<UIEventMessage>();
    }
}
