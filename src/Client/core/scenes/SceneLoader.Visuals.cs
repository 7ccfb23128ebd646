using Client.UI;
using Engine.UI;

namespace Client.Core;

// What the loader shows; each part may be absent and is then skipped.
internal sealed partial class SceneLoader
{
    // The overlay's own canvas: switching it off hides the overlay and its input as a whole.
    [RequiredReference] internal NestedCanvas? _loadingOverlay;
    [RequiredReference] internal Image? _progressFill;
    [RequiredReference] internal Text? _tipText;

    /// <summary>The loading overlay: its canvas, the progress bar's fill and the tip line.</summary>
    public void WireOverlay(NestedCanvas overlay, Image progressFill, Text tip)
    {
        _loadingOverlay = overlay;
        _progressFill = progressFill;
        _tipText = tip;
    }

    bool HasTipLabel => _tipText is not null;

    void ShowOverlay(bool on)
    {
        if (_loadingOverlay is not null)
            _loadingOverlay.Enabled = on;
    }

    void ShowProgress(float fill)
    {
        if (_progressFill is not null)
            _progressFill.FillAmount = fill;
    }

    void ShowTip(string tip)
    {
        if (_tipText is not null)
            _tipText.Value = tip;
    }
}
