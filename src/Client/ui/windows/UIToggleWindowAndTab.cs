using Engine;

namespace Client.UI;

/// <summary>A button's action that opens a window on one of its tabs, or closes it when that tab is already on show.</summary>
internal sealed class UIToggleWindowAndTab : Component
{
    internal UIWindow? window;
    internal UITab? tab;

    public void Toggle()
    {
        if (window is null || tab is null) return;
        if (window.IsOpen && tab.IsOn)
        {
            window.Hide();
            return;
        }
        window.Show();
        if (!tab.IsOn) tab.IsOn = true;
    }
}
