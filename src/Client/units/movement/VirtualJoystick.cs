using Client.Core;

namespace Client.Units;

/// <summary>
/// A movement stick known by name: its axes in -1 to 1 and how far it is pushed. The on-screen
/// stick of touch devices and the keyboard stick of the desktop both register one.
/// </summary>
internal sealed class VirtualJoystick
{
    static VirtualJoystick() => ClientState.Register(typeof(VirtualJoystick), Reset);

    static readonly Dictionary<string, VirtualJoystick> Registered = [];

    public float Horizontal { get; set; }
    public float Vertical { get; set; }

    public float Distance => MathF.Min(1f, MathF.Sqrt(Horizontal * Horizontal + Vertical * Vertical));

    public static VirtualJoystick Get(string name)
    {
        if (!Registered.TryGetValue(name, out var stick))
            Registered[name] = stick = new VirtualJoystick();
        return stick;
    }

    public static VirtualJoystick? Find(string name) => Registered.GetValueOrDefault(name);

    internal static void Reset() => Registered.Clear();
}
