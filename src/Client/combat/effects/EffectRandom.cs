using Client.Core;

namespace Client.Combat;

/// <summary>The random draws of the wandering effects; tests put in fixed ones.</summary>
internal static class EffectRandom
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<float, float, float> Range = Uniform;
        public Func<int, int, int> Int = Random.Shared.Next;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>A float in [min, max].</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    public static Func<float, float, float> Range { get => S.Range; set => S.Range = value; }

    /// <summary>An integer in [min, max).</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    public static Func<int, int, int> Int { get => S.Int; set => S.Int = value; }

    static float Uniform(float min, float max) => min + Random.Shared.NextSingle() * (max - min);
}
