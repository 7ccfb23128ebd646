/*
 * Builds the result window and hands its labels to a UIDadoWarResult, which fills them when the
 * war's result events arrive. The callback places the outcome on top, one caption and value row
 * per element, and two score rows beneath. Pair makes such a row and returns the value label, the
 * part that changes later.
 */
using System.Numerics;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The war's result window: the outcome, the holder of each element's obelisk and the own two scores.</summary>
internal static class UIDadoWarResultBuilder
{
    const float Width = 420, Line = 30;

    public static UIDadoWarResult Build(UIBuilder canvas, SceneContext context)
    {
        Text result = null!;
        // Indexed by element minus one, the same rule by which UIDadoWarResult finds the label for
        // an obelisk.
        var obelisks = new Text[ElementAttributeType.DARKNESS];
        var scores = new Text[2];
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Dado War Result", new Vector2(Width + 2 * UITheme.ContentPadding, 440), c =>
        {
            result = c.Label("Result", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Place(0, 0, Width, 36).Get<Text>();
            // A textId above 0 gives a caption tied to the language texts; 0 gives the plain
            // caption as written. The value column runs from 180 to 410, which leaves the same
            // margin of 10 as on the left.
            Text Pair(string name, int textId, string caption, float top, Color colour)
            {
                var label = textId > 0 ? c.LanguageLabel(name + "Caption", textId, out _, caption, UITheme.FontSize, colour, TextAnchor.MiddleLeft)
                    : c.Label(name + "Caption", caption, UITheme.FontSize, colour, TextAnchor.MiddleLeft, wrap: false);
                label.Place(10, top, 160, Line);
                return c.Label(name, "-", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleRight, wrap: false).Place(180, top, Width - 190, Line).Get<Text>();
            }
            // Element 2, for example, goes to obelisks[1] with caption text 113 at top 48 + 30 =
            // 78.
            for (byte e = ElementAttributeType.FIRE; e <= ElementAttributeType.DARKNESS; e++)
                obelisks[e - 1] = Pair("Obelisk" + e, 111 + e, "Element " + e, 48 + (e - 1) * Line, ElementAttributeType.GetColor(e));
            // Leaves room for five element rows and a gap of 14, so the scores sit at 212 and 242.
            scores[0] = Pair("PvMScore", 0, "PvM score", 48 + 5 * Line + 14, UITheme.Text);
            scores[1] = Pair("PvPScore", 0, "PvP score", 48 + 6 * Line + 14, UITheme.Text);
        }, UIWindowOptions.ForScene(context));
        return window.GameObject.AddComponent<UIDadoWarResult>(r => r.Wire(window, result, obelisks, scores));
    }
}
