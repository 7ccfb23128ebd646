using Client.Core;

namespace Client.Combat;

/// <summary>The random draws of the wandering effects; tests put in fixed ones.</summary>
internal static class EffectRandom
{
    static EffectRandom() => ClientState.Register(typeof(EffectRandom), Reset);

    /// <summary>A float in [min, max].</summary>
    public static Func<float, float, float> Range { get; set; } = Uniform;

    /// <summary>An integer in [min, max).</summary>
    public static Func<int, int, int> Int { get; set; } = Random.Shared.Next;

    internal static void Reset()
    {
        Range = Uniform;
        Int = Random.Shared.Next;
    }

    static float Uniform(float min, float max) => min + Random.Shared.NextSingle() * (max - min);
}
