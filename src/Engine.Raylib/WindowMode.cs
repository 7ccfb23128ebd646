using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Follows the game's choice of full screen or window and the window size it asks for. Full screen
/// covers the monitor at the monitor's own size: the window is first made that large, because the
/// window library gives the monitor the window's size as its mode and would otherwise draw a
/// window-sized picture in one corner of it. The window's size and place before full screen come
/// back when it ends; a size asked for meanwhile is kept for then.
/// </summary>
internal sealed class WindowMode
{
    (int X, int Y, int Width, int Height)? _window;

    public void Follow(Screen screen)
    {
        if (screen.FullScreen != RL.IsWindowFullscreen())
        {
            if (screen.FullScreen)
                Enter();
            else
                Leave();
            // The library reports no resize for its own switch: the size is taken here.
            screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
        }
        if (screen.TakeRequestedSize() is not var (width, height))
            return;
        if (RL.IsWindowFullscreen())
        {
            if (_window is { } w)
                _window = w with { Width = width, Height = height };
            return;
        }
        RL.SetWindowSize(width, height);
        screen.SetSize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    void Enter()
    {
        var place = RL.GetWindowPosition();
        _window = ((int)place.X, (int)place.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        int monitor = RL.GetCurrentMonitor();
        int width = RL.GetMonitorWidth(monitor), height = RL.GetMonitorHeight(monitor);
        if (width > 0 && height > 0)
            RL.SetWindowSize(width, height);
        RL.ToggleFullscreen();
    }

    void Leave()
    {
        RL.ToggleFullscreen();
        if (_window is not var (x, y, width, height))
            return;
        RL.SetWindowSize(width, height);
        RL.SetWindowPosition(x, y);
    }
}
