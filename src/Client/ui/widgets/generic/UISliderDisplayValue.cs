/*
 * Writes a slider's value into a label, once at creation and again at each change the slider
 * reports. Both go through Show, which applies the format independently of the system's language.
 */
using System.Globalization;
using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows a slider's value in a label with a number format, a prefix and a suffix.</summary>
internal sealed class UISliderDisplayValue : UIBehaviour
{
    public enum DisplayValue { Raw = 0, Percentage = 1 }

    internal Slider? m_Slider;
    internal Text? m_Text;
    internal DisplayValue m_Display;
    internal string m_Format = "0";
    internal string m_Prefix = string.Empty;
    internal string m_Suffix = string.Empty;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Slider ??= GetComponent<Slider>();
        m_Slider?.OnValueChanged.AddListener(Show);
        if (m_Slider is not null)
            Show(m_Slider.Value);
    }

    void Show(float value)
    {
        // Percentage uses the position within the slider's range: a normalized value of 0.25 shows
        // as 25 with the default format.
        float shown = m_Display == DisplayValue.Percentage && m_Slider is not null ? m_Slider.NormalizedValue * 100f : value;
        m_Text?.SetTextAndClear(m_Prefix + shown.ToString(m_Format, CultureInfo.InvariantCulture) + m_Suffix);
    }
}
