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
        var parts = S.OpenParts;
        while (!inputBlocked && parts.Count > 0)
        {
            var holder = parts[^1];
            parts.RemoveAt(parts.Count - 1);
            if (!holder.IsDestroyed && holder.CloseOpenPartOnEscape())
                return true;
        }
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

    /// <summary>
    /// Says that this window holds a part open over the screen (a list to pick from): the next Escape
    /// closes that part first, through <see cref="CloseOpenPartOnEscape"/>, before any window, also when
    /// the window is one Escape itself leaves alone (a HUD bar).
    /// </summary>
    protected void HoldOpenPart()
    {
        var parts = S.OpenParts;
        parts.Remove(this);
        parts.Add(this);
    }

    /// <summary>Closes the part <see cref="HoldOpenPart"/> named; true when one was open.</summary>
    protected internal virtual bool CloseOpenPartOnEscape() => false;
}
