using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// What the drawing did that a frame seldom does, counted on the main thread for the slow-frame log:
/// uploads of textures and meshes, shader compiles, glyph atlases and waits for the driver.
/// Two timestamps and an add each; nothing allocates.
/// </summary>
internal static class DrawWork
{
    public enum Kind { TextureUpload, MeshUpload, ShaderCompile, GlyphAtlas, DriverWait }

    public const int Kinds = 5;

    static readonly int[] Counts = new int[Kinds];
    static readonly long[] Ticks = new long[Kinds];

    public static long Start() => Stopwatch.GetTimestamp();

    public static void Done(Kind kind, long start)
    {
        Counts[(int)kind]++;
        Ticks[(int)kind] += Stopwatch.GetTimestamp() - start;
    }

    /// <summary>The totals so far: the log takes the difference over a frame.</summary>
    public static void Read(Span<int> counts, Span<long> ticks)
    {
        Counts.CopyTo(counts);
        Ticks.CopyTo(ticks);
    }

    public static string Name(Kind kind) => kind switch
    {
        Kind.TextureUpload => "texture uploads",
        Kind.MeshUpload => "mesh uploads",
        Kind.ShaderCompile => "shader compiles",
        Kind.GlyphAtlas => "glyph atlases",
        _ => "driver waits",
    };
}
