using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Companion of a window's button row: the window hides when the own character changes world, and
/// opening it with the Escape key selects <see cref="_switchTab"/>.
/// </summary>
internal sealed class UIButtons : UIBehaviour
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OwnWorldChanged;
    }

    static State S => ClientContext.Current.Get<State>();

    internal UIWindow? _window;
    internal UITab? _switchTab;

    /// <summary>The own character changed world: every window with a button row hides. The units raise it.</summary>
    internal static void RaiseOwnWorldChange() => S.OwnWorldChanged?.Invoke();

    protected override void OnCreated()
    {
        base.OnCreated();
        S.OwnWorldChanged += OnWorldTeleport;
        _window?.OnStateChangeEvent.AddListener(OnWindowStateChange);
    }

    protected override void OnDestroyed()
    {
        S.OwnWorldChanged -= OnWorldTeleport;
        // Only its own listener: the window's other listeners (its own filling) stay.
        _window?.OnStateChangeEvent.RemoveListener(OnWindowStateChange);
        base.OnDestroyed();
    }

    void OnWorldTeleport() => _window?.Hide();

    void OnWindowStateChange(bool shown)
    {
        if (shown && Input.GetKeyDown(KeyCode.Escape) && _switchTab is not null)
            _switchTab.IsOn = true;
    }
}
