using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The canvas a window's contents live on: switching it off hides the whole branch and stops its
/// pointer input without destroying anything.
/// </summary>
public sealed class NestedCanvas : Component
{
    public UICanvas? Canvas { get; set; }

    public GraphicRaycaster? Raycaster { get; set; }

    /// <summary>
    /// Switches the canvas and its raycaster (each when present); reads the canvas's flag. It is the
    /// window's visibility, not this component's own enabled flag.
    /// </summary>
    public new bool Enabled
    {
        get => Canvas is { IsDestroyed: false } canvas && canvas.Enabled;
        set
        {
            if (Canvas is { IsDestroyed: false } canvas)
                canvas.Enabled = value;
            if (Raycaster is { IsDestroyed: false } raycaster)
                raycaster.Enabled = value;
        }
    }

    protected override void OnCreated()
    {
        Canvas ??= GameObject.GetComponent<UICanvas>();
        Raycaster ??= GameObject.GetComponent<GraphicRaycaster>();
    }
}
