using Client.Core;

namespace Client.Combat;

/// <summary>What the damage handlers keep between packets: the last sideways offset (the
/// elemental number stands beside it), the listeners of the own character's damage, and the
/// random source of the numbers' placement.</summary>
internal static class DamageState
{
    static DamageState() => ClientState.Register(typeof(DamageState), Reset);

    public static float LastMove { get; set; }

    public static Action<int>? DamageReceived { get; set; }

    /// <summary>Placement only; tests may seed it.</summary>
    public static Random Random { get; set; } = new();

    /// <summary>Uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    internal static void Reset()
    {
        LastMove = 0f;
        DamageReceived = null;
        Random = new Random();
    }
}
