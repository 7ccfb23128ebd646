using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Brings the window's cursor in line with <see cref="Cursor"/>, calling the window only on a change.</summary>
internal sealed class RaylibCursor
{
    bool _locked;
    bool _visible = true;

    public void Apply()
    {
        if (Cursor.Locked != _locked)
        {
            _locked = Cursor.Locked;
            if (_locked)
                RL.DisableCursor();
            else
                RL.EnableCursor();
            // Enabling the cursor shows it again; the visibility below is applied afresh.
            _visible = !_locked;
        }
        bool visible = Cursor.Visible && !_locked;
        if (visible != _visible)
        {
            _visible = visible;
            if (visible)
                RL.ShowCursor();
            else
                RL.HideCursor();
        }
    }
}
