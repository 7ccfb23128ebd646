using System.Globalization;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>A bar drawn as a row of segments, each a tenth: the first decimal fills whole segments, the second part of the next.</summary>
internal sealed class UIComboPointsProgressBar : Component
{
    [RequiredReference] internal Image[] _fillImages = [];

    public void Wire(Image[] fillImages) => _fillImages = fillImages;

    public IReadOnlyList<Image> Segments => _fillImages;

    public void SetFillAmount(float fillAmount)
    {
        if (fillAmount <= 0f || float.IsNaN(fillAmount))
        {
            SetAll(0f);
            return;
        }
        if (fillAmount > 0.99f)
        {
            SetAll(1f);
            return;
        }
        // Read off the written digits, so 0.57 is five and seven tenths and not 0.5699999.
        var digits = fillAmount.ToString("F5", CultureInfo.InvariantCulture);
        int point = digits.IndexOf('.');
        int whole = digits[point + 1] - '0';
        int part = digits[point + 2] - '0';
        for (int i = 0; i < _fillImages.Length; i++)
            _fillImages[i].FillAmount = i < whole ? 1f : i == whole ? part / 10f : 0f;
    }

    void SetAll(float value)
    {
        foreach (var image in _fillImages)
            image.FillAmount = value;
    }
}
