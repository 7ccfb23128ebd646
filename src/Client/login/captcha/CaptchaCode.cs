using Client.Net;
using Engine;

namespace Client.Login;

/// <summary>
/// The code picture the server sends: four digits of 3 × 5 cells, 15 bools per digit row by row from
/// the glyph's bottom up (the picture's y axis runs upwards), drawn one pixel apart inside a one-pixel
/// border (17 × 7 pixels).
/// </summary>
internal static class CaptchaCode
{
    public const int Digits = 4;
    public const int CellsPerDigit = 15;
    public const int Bits = Digits * CellsPerDigit;
    public const int Width = 17;
    public const int Height = 7;

    static readonly Color Clear = new(1f, 1f, 1f, 0f);

    public static bool[] Read(InPacket packet)
    {
        var bits = new bool[Bits];
        for (int i = 0; i < Bits; i++) bits[i] = packet.GetBool();
        return bits;
    }

    /// <summary>The picture, point-filtered so that the few pixels scale up as sharp cells.</summary>
    public static Texture Draw(IReadOnlyList<bool> bits)
    {
        var texture = Texture.Solid("Captcha", Width, Height, Clear);
        texture.Filter = TextureFilter.Point;
        for (int d = 0; d < Digits; d++)
            for (int k = 0; k < CellsPerDigit; k++)
            {
                int i = d * CellsPerDigit + k;
                if (i >= bits.Count || !bits[i]) continue;
                // Counted from the bottom the cell is on row 1 + k / 3; the texture's rows run from the top.
                int xUp = 1 + 4 * d + k % 3, yUp = 1 + k / 3;
                texture.SetPixel(xUp, Height - 1 - yUp, Color.White);
            }
        return texture;
    }
}
