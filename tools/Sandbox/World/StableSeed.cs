namespace Sandbox.World;

/// <summary>
/// Seeds for the world's random choices that stay the same from one run to the next
/// (<see cref="HashCode"/> is salted per process, so it cannot serve).
/// </summary>
public static class StableSeed
{
    /// <summary>A non-negative seed mixed from the world's seed and a number.</summary>
    public static int Of(int seed, uint value) => Finish(unchecked((uint)seed * 0x9E3779B1u) ^ value);

    /// <summary>A non-negative seed mixed from the world's seed and a text (FNV-1a over its characters).</summary>
    public static int Of(int seed, string text)
    {
        uint hash = 2166136261u;
        foreach (char c in text)
            hash = unchecked((hash ^ c) * 16777619u);
        return Of(seed, hash);
    }

    static int Finish(uint h)
    {
        h = unchecked((h ^ (h >> 16)) * 0x85EBCA6Bu);
        h = unchecked((h ^ (h >> 13)) * 0xC2B2AE35u);
        return (int)((h ^ (h >> 16)) & int.MaxValue);
    }
}
