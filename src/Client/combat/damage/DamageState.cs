using Client.Core;

namespace Client.Combat;

/// <summary>What the damage handlers keep between packets: the last sideways offset (the
/// elemental number stands beside it), the listeners of the own character's damage, and the
/// random source of the numbers' placement.</summary>
internal static class DamageState
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public float LastMove;
        public Action<int>? DamageReceived;
        public Random Random = new();
    }

    static State S => ClientContext.Current.Get<State>();

    public static float LastMove { get => S.LastMove; set => S.LastMove = value; }

    [OptionalHook("the own damage's listeners; with none nobody listens")]
    public static Action<int>? DamageReceived { get => S.DamageReceived; set => S.DamageReceived = value; }

    /// <summary>Placement only; tests may seed it.</summary>
    public static Random Random { get => S.Random; set => S.Random = value; }

    /// <summary>Uniform in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);
}
