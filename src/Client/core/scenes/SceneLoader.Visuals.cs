using Client.UI;
using Engine.UI;

namespace Client.Core;

// What the loader shows.
internal sealed partial class SceneLoader
{
    // The overlay's own canvas: switching it off hides the overlay and its input as a whole.
    [RequiredReference] internal NestedCanvas _loadingOverlay = null!;
    [RequiredReference] internal Image _progressFill = null!;
    [RequiredReference] internal Text _tipText = null!;

    /// <summary>The loading overlay: its canvas, the progress bar's fill and the tip line.</summary>
    public void WireOverlay(NestedCanvas overlay, Image progressFill, Text tip)
    {
        _loadingOverlay = overlay;
        _progressFill = progressFill;
        _tipText = tip;
    }

    void ShowOverlay(bool on) => _loadingOverlay.Enabled = on;

    void ShowProgress(float fill) => _progressFill.FillAmount = fill;

    void ShowTip(string tip) => _tipText.Value = tip;
}
