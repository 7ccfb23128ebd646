using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Follows a toggle: its own object shows, and a canvas group works, while the toggle is on (or
/// off with <see cref="_inverseCheck"/>); the display objects show in the opposite case.
/// </summary>
internal sealed class UIToggleLink : UIBehaviour
{
    [RequiredReference] internal Toggle _toggle = null!;
    internal bool _toggleObject;
    internal CanvasGroup? _canvasGroup;
    internal bool _toggleCanvasGroup;
    internal bool _canvasGroupAlpha;
    internal bool _inverseCheck;
    internal GameObject?[] _displayObjects = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        Apply(_toggle.IsOn);
        _toggle.OnValueChanged.AddListener(Apply);
    }

    protected override void OnStart() => Apply(_toggle.IsOn);

    void Apply(bool on)
    {
        bool a = _inverseCheck ? !on : on;
        if (_toggleObject)
            GameObject.SetActive(a);
        if (_toggleCanvasGroup)
            _canvasGroup?.SetState(a, _canvasGroupAlpha);
        foreach (var go in _displayObjects)
            go?.SetActive(!a);
    }
}
