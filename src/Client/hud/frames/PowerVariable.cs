using Client.UI;
using Engine.UI;

namespace Client.Hud;

/// <summary>The widgets that show one power value; a frame's layout may leave any of them out.</summary>
internal sealed class PowerVariable
{
    public UIProgressBar? Fill { get; init; }

    public UIComboPointsProgressBar? ComboFill { get; init; }

    public Text? Text { get; init; }

    /// <summary>Draws a share of 0 to 1 on the bars and <paramref name="text"/> on the label.</summary>
    public void Show(float fill, string text)
    {
        if (Fill is not null)
            Fill.fillAmount = fill;
        ComboFill?.SetFillAmount(fill);
        if (Text is not null)
            Text.Value = text;
    }
}
