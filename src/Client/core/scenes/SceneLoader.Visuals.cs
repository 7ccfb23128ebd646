using Engine;

namespace Client.Core;

// What the loader shows; each part may be absent and is then skipped.
public sealed partial class SceneLoader
{
    // Stands in for the window kit's nested canvas of the overlay until the kit exists: the overlay
    // is shown by switching its object.
    internal GameObject? _loadingOverlay;

    bool HasTipLabel => false;

    void ShowOverlay(bool on) => _loadingOverlay?.SetActive(on);

    void ShowProgress(float fill) { }

    void ShowTip(string tip) { }
}
