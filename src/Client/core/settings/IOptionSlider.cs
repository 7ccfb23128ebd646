using Engine.UI;

namespace Client.Core;

/// <summary>
/// A slider with one label per whole step, as the window kit's extended slider offers it; the
/// advanced slider setting drives it through this.
/// </summary>
internal interface IOptionSlider
{
    UIEvent<float> OnValueChanged { get; }

    float Value { get; set; }

    void SetValueWithoutNotify(float value);

    /// <summary>The index of the option the slider stands on.</summary>
    int SelectedIndex { get; }

    void SetOptions(IReadOnlyList<string> labels);

    /// <summary>Shows the labels for the current value.</summary>
    void RefreshLabels();
}
