using Client.UI;

namespace Client.Core;

// What the loader shows; each part may be absent and is then skipped.
public sealed partial class SceneLoader
{
    internal NestedCanvas? _loadingOverlay;

    bool HasTipLabel => false;

    void ShowOverlay(bool on)
    {
        if (_loadingOverlay is not null)
            _loadingOverlay.Enabled = on;
    }

    void ShowProgress(float fill) { }

    void ShowTip(string tip) { }
}
