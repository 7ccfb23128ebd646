/*
 * Stamps text straight into a caller's RGBA buffer from a table of bit rows. Draw looks up each
 * character, blows every set bit up to a square of scale by scale pixels and moves one cell right;
 * Measure gives the width of the same cells without drawing. No state is kept between calls.
 */
namespace Sandbox.World.Tournaments;

/// <summary>A small 5 x 7 capital letter font, for the names on the Sandbox's bracket pictures.</summary>
public static class PixelFont
{
    /// <summary>
    /// The size of the glyph alone; Draw and Measure both add one blank column between letters, so
    /// the two must change together.
    /// </summary>
    public const int Width = 5, Height = 7;

    // Each glyph is seven rows of five bits, the leftmost pixel in the highest bit.
    static readonly Dictionary<char, byte[]> Glyphs = new()
    {
        ['A'] = [14, 17, 17, 31, 17, 17, 17], ['B'] = [30, 17, 17, 30, 17, 17, 30], ['C'] = [14, 17, 16, 16, 16, 17, 14],
        ['D'] = [30, 17, 17, 17, 17, 17, 30], ['E'] = [31, 16, 16, 30, 16, 16, 31], ['F'] = [31, 16, 16, 30, 16, 16, 16],
        ['G'] = [14, 17, 16, 23, 17, 17, 15], ['H'] = [17, 17, 17, 31, 17, 17, 17], ['I'] = [14, 4, 4, 4, 4, 4, 14],
        ['J'] = [7, 2, 2, 2, 2, 18, 12], ['K'] = [17, 18, 20, 24, 20, 18, 17], ['L'] = [16, 16, 16, 16, 16, 16, 31],
        ['M'] = [17, 27, 21, 21, 17, 17, 17], ['N'] = [17, 17, 25, 21, 19, 17, 17], ['O'] = [14, 17, 17, 17, 17, 17, 14],
        ['P'] = [30, 17, 17, 30, 16, 16, 16], ['Q'] = [14, 17, 17, 17, 21, 18, 13], ['R'] = [30, 17, 17, 30, 20, 18, 17],
        ['S'] = [15, 16, 16, 14, 1, 1, 30], ['T'] = [31, 4, 4, 4, 4, 4, 4], ['U'] = [17, 17, 17, 17, 17, 17, 14],
        ['V'] = [17, 17, 17, 17, 17, 10, 4], ['W'] = [17, 17, 17, 21, 21, 21, 10], ['X'] = [17, 17, 10, 4, 10, 17, 17],
        ['Y'] = [17, 17, 10, 4, 4, 4, 4], ['Z'] = [31, 1, 2, 4, 8, 16, 31],
        ['0'] = [14, 17, 19, 21, 25, 17, 14], ['1'] = [4, 12, 4, 4, 4, 4, 14], ['2'] = [14, 17, 1, 2, 4, 8, 31],
        ['3'] = [30, 1, 1, 14, 1, 1, 30], ['4'] = [2, 6, 10, 18, 31, 2, 2], ['5'] = [31, 16, 30, 1, 1, 17, 14],
        ['6'] = [6, 8, 16, 30, 17, 17, 14], ['7'] = [31, 1, 2, 4, 8, 8, 8], ['8'] = [14, 17, 17, 14, 17, 17, 14],
        ['9'] = [14, 17, 17, 15, 1, 2, 12], ['-'] = [0, 0, 0, 31, 0, 0, 0], ['\''] = [4, 4, 8, 0, 0, 0, 0], ['?'] = [14, 17, 1, 2, 4, 0, 4],
    };

    /// <summary>Writes <paramref name="text"/> (capitals; other letters as their capitals) into RGBA pixels at a scale.</summary>
    public static void Draw(byte[] rgba, int width, int x, int y, string text, int scale, (byte R, byte G, byte B) color)
    {
        // The height follows from the buffer's length, four bytes a pixel: 1,337,600 bytes at
        // width 760 give 440 rows.
        int height = rgba.Length / 4 / width;
        foreach (char ch in text.ToUpperInvariant())
        {
            // A character without a glyph, such as a space, draws nothing but still takes its
            // cell.
            if (Glyphs.TryGetValue(ch, out var rows))
                for (int r = 0; r < Height; r++)
                    for (int c = 0; c < Width; c++)
                        if ((rows[r] >> (Width - 1 - c) & 1) != 0)
                            for (int sy = 0; sy < scale; sy++)
                                for (int sx = 0; sx < scale; sx++)
                                {
                                    int px = x + c * scale + sx, py = y + r * scale + sy;
                                    // Clipped pixel by pixel, since a column past the right edge
                                    // would otherwise land at the start of the next row.
                                    if (px < 0 || py < 0 || px >= width || py >= height) continue;
                                    int i = (py * width + px) * 4;
                                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (color.R, color.G, color.B, 255);
                                }
            // At scale 2 the next letter starts 12 pixels on.
            x += (Width + 1) * scale;
        }
    }

    /// <summary>
    /// Counts the blank column after the last letter too: 13 letters at scale 2 measure 156.
    /// </summary>
    public static int Measure(string text, int scale) => text.Length * (Width + 1) * scale;
}
