using Engine;

namespace Client.UI;

/// <summary>Binds a key (with a modifier) to a window for as long as it exists.</summary>
internal sealed class UIKeyBind : Component
{
    internal UIWindow? _window;
    internal KeyCode _key;
    internal KeyCode _keyMod;

    protected override void OnCreated() => UIManager.RegisterKeyBind(_key, _keyMod, _window);

    protected override void OnDestroyed() => UIManager.UnregisterKeyBind(_key, _keyMod);
}
