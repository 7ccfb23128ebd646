namespace Client.UI;

// Escape closes the window on top of the focus stack.
public partial class UIWindow
{
    /// <summary>
    /// Hides the top-most open window that Escape may close and says whether one was closed. Windows
    /// that Escape leaves alone (the HUD's frames, bars) are passed over, except while a blocking
    /// window holds the input: then only that window, on top, may go, and only when it allows Escape.
    /// </summary>
    public static bool CloseTopOnEscape(bool inputBlocked)
    {
        var active = S.ActiveWindows;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var window = active[i];
            if (!window.IsOpen || window.IsDestroyed)
                continue;
            if (window.m_CloseOnEscape)
            {
                window.Hide();
                return true;
            }
            if (inputBlocked)
                return false;
        }
        return false;
    }
}
