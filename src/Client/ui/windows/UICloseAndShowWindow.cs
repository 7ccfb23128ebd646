using Engine;

namespace Client.UI;

/// <summary>A button's action that swaps one window for another.</summary>
internal sealed class UICloseAndShowWindow : Component
{
    internal UIWindow? m_CloseWindow;
    internal UIWindow? m_ShowWindow;

    public void CloseAndShow()
    {
        m_CloseWindow?.Hide();
        m_ShowWindow?.Show();
    }
}
