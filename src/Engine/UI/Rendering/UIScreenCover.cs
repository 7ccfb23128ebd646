using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds an opaque plain quad of the interface that covers the whole screen (a blackout or a
/// loading screen), behind which nothing the world draws can be seen.
/// </summary>
public static class UIScreenCover
{
    /// <summary>
    /// Whether <paramref name="list"/> holds, outside any clip narrower than the screen, two plain
    /// (untextured) triangles of full opacity that together fill a rectangle covering
    /// <paramref name="width"/> by <paramref name="height"/> pixels.
    /// </summary>
    public static bool Covers(UIDrawList list, int width, int height)
    {
        var vertices = list.Vertices;
        foreach (ref readonly var cmd in list.Commands)
        {
            // Every command carries the clip in force where it was added.
            if (cmd.Type != UIDrawCommandType.Triangles || cmd.Texture is not null || (cmd.HasClip && !Contains(cmd.Clip, width, height)))
                continue;
            var run = vertices.Slice(cmd.Start, cmd.Count);
            for (int i = 0; i + 6 <= run.Length; i += 3)
                if (FillsScreen(run.Slice(i, 6), width, height))
                    return true;
        }
        return false;
    }

    static bool Contains(Rect clip, int width, int height) =>
        clip.X <= 0f && clip.Y <= 0f && clip.XMax >= width && clip.YMax >= height;

    // Two triangles of one rectangle's corners that leave out opposite corners fill the rectangle.
    static bool FillsScreen(ReadOnlySpan<UIVertex> six, int width, int height)
    {
        var min = six[0].Position;
        var max = six[0].Position;
        foreach (ref readonly var v in six)
        {
            if (v.Color.A < 1f)
                return false;
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        if (min.X > 0f || min.Y > 0f || max.X < width || max.Y < height)
            return false;
        int first = Corners(six[..3], min, max), second = Corners(six[3..], min, max);
        // Each uses three distinct corners; the one each leaves out is opposite the other's.
        return first >= 0 && second >= 0 && (first ^ second) == 3;
    }

    /// <summary>The corner (0 to 3, bit 0 the right side, bit 1 the bottom) a triangle of corners leaves out; -1 when it is not one.</summary>
    static int Corners(ReadOnlySpan<UIVertex> three, Vector2 min, Vector2 max)
    {
        int seen = 0;
        foreach (ref readonly var v in three)
        {
            var p = v.Position;
            bool left = p.X == min.X, right = p.X == max.X, top = p.Y == min.Y, bottom = p.Y == max.Y;
            if (!(left || right) || !(top || bottom))
                return -1;
            seen |= 1 << ((right ? 1 : 0) | (bottom ? 2 : 0));
        }
        return seen switch { 0b1110 => 0, 0b1101 => 1, 0b1011 => 2, 0b0111 => 3, _ => -1 };
    }
}
