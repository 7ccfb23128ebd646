using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>
/// The Escape key of a scene: each press closes the top window; with none to close (and no blocking
/// window holding the input) it raises <see cref="_nothingToCloseEvent"/>, which the world answers
/// with its way out. A press that ends typing in a text field belongs to the field.
/// </summary>
internal sealed class UIEscapeKey : Component
{
    [RequiredReference] VoidEventChannelSO _nothingToCloseEvent = null!;

    bool _typingLastFrame;

    public void Wire(VoidEventChannelSO nothingToCloseEvent) => _nothingToCloseEvent = nothingToCloseEvent;

    protected override void OnUpdate()
    {
        // The text field may have taken the key before or after this update in the frame: either way one
        // of the two frames saw it focused.
        bool typing = UIManager.IsInputFieldFocused;
        bool typed = _typingLastFrame;
        _typingLastFrame = typing;
        if (!Input.GetKeyDown(KeyCode.Escape) || typing || typed)
            return;
        // While the battery saver is on, Escape only ends it.
        if (UIManager.Instance is { IsBatterySaverKeyFrame: true })
            return;
        bool blocked = UIManager.Instance is { InputDisabled: true } or { IsCinematic: true };
        if (UIWindow.CloseTopOnEscape(blocked) || blocked)
            return;
        _nothingToCloseEvent.RaiseEvent();
    }
}
