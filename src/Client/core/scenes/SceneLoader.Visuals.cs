using Client.UI;
using Engine.UI;

namespace Client.Core;

// What the loader shows; each part may be absent and is then skipped.
public sealed partial class SceneLoader
{
    // The overlay's own canvas: switching it off hides the overlay and its input as a whole.
    internal NestedCanvas? _loadingOverlay;
    internal Image? _progressFill;
    internal Text? _tipText;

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
