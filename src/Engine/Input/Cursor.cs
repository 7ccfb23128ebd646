namespace Engine;

/// <summary>
/// The mouse cursor of the game window: locked, it stays inside the window and the mouse moves
/// only the input's position deltas (for mouse look); hidden, it is not drawn. The desktop backend
/// applies the state before every frame; headless runs only keep it. The state belongs to the
/// calling thread's runtime (the window's); outside any runtime it is kept for the process.
/// </summary>
public static class Cursor
{
    sealed class State
    {
        public bool Locked;
        public bool Visible = true;
    }

    static readonly State Detached = new();

    static State Current => EngineRuntime.Current is { } runtime ? RuntimeServices.Get<State>(runtime) : Detached;

    public static bool Locked
    {
        get => Current.Locked;
        set => Current.Locked = value;
    }

    public static bool Visible
    {
        get => Current.Visible;
        set => Current.Visible = value;
    }
}
