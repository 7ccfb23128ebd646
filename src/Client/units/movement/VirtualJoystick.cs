using Client.Core;

namespace Client.Units;

/// <summary>
/// A movement stick known by name: its axes in -1 to 1 and how far it is pushed. The on-screen
/// stick of touch devices and the keyboard stick of the desktop both register one.
/// </summary>
internal sealed class VirtualJoystick
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly Dictionary<string, VirtualJoystick> Registered = [];
    }

    static State S => ClientContext.Current.Get<State>();

    public float Horizontal { get; set; }
    public float Vertical { get; set; }

    public float Distance => MathF.Min(1f, MathF.Sqrt(Horizontal * Horizontal + Vertical * Vertical));

    public static VirtualJoystick Get(string name)
    {
        var registered = S.Registered;
        if (!registered.TryGetValue(name, out var stick))
            registered[name] = stick = new VirtualJoystick();
        return stick;
    }

    public static VirtualJoystick? Find(string name) => S.Registered.GetValueOrDefault(name);
}
