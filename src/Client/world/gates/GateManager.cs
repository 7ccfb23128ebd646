using Client.Core;
namespace Client.World;

/// <summary>
/// The gates of the current world. So far it keeps the list the world's gate table fills; the
/// gates' objects, labels and reach come with the gates themselves.
/// </summary>
internal static class GateManager
{
    static GateManager() => ClientState.Register(typeof(GateManager), Reset);

    static readonly List<ushort> _gates = [];

    /// <summary>The gate ids built for the current world.</summary>
    public static IReadOnlyList<ushort> Gates => _gates;

    /// <summary>Times the gates were built (each world load builds them).</summary>
    public static int Generations { get; private set; }

    /// <summary>Gates of the world table for <paramref name="world"/>; none until the gate table is read.</summary>
    public static Func<ushort, IEnumerable<ushort>> GatesOfWorld { get; set; } = static _ => [];

    public static void GenerateGates()
    {
        _gates.Clear();
        _gates.AddRange(GatesOfWorld(WorldManager.World));
        Generations++;
    }

    public static void CleanGates() => _gates.Clear();

    internal static void Reset()
    {
        _gates.Clear();
        Generations = 0;
        GatesOfWorld = static _ => [];
    }
}
