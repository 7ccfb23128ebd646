/*
 * Builds a 0 to 1 slider with a percentage label that follows it through a value listener. The
 * track stops 70 short of the right edge, leaving 6 between it and the 64 wide label.
 */
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.UI;

internal static partial class WidgetBuilder
{
    /// <summary>A slider from 0 to 1 in the kit's look, its value shown as a percentage beside it.</summary>
    public static UIBuilder ShareSlider(this UIBuilder parent, string name, out Slider slider, float width = 300f)
    {
        var root = parent.Empty(name).Size(width, UITheme.ButtonHeight);
        var track = KitSlider(root, "Slider", 0f, 1f, wholeNumbers: false).Stretch(0, 70, 6, 6);
        var value = KitLabel(root, "Value", string.Empty, color: UITheme.TextTitle, align: TextAnchor.MiddleRight).Band(UIAnchor.StretchRight, 64);
        slider = track.Get<Slider>();
        var text = value.Get<Text>();
        // Halves round to the even number: 0.125 shows "12 %", 0.375 shows "38 %".
        void Show(float v) => text.Value = ((int)Math.Round(v * 100d, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " %";
        slider.OnValueChanged.AddListener(Show);
        // The listener runs on changes, so the starting value is written once by hand.
        Show(slider.Value);
        return root;
    }
}
