namespace Engine;

/// <summary>
/// The mouse cursor of the game window: locked, it stays inside the window and the mouse moves
/// only the input's position deltas (for mouse look); hidden, it is not drawn. The desktop backend
/// applies the state before every frame; headless runs only keep it.
/// </summary>
public static class Cursor
{
    public static bool Locked { get; set; }

    public static bool Visible { get; set; } = true;
}
