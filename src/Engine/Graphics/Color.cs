/*
 * Represents a colour as an immutable value and converts it to and from bytes and hex text. The
 * float channels are stored as given, so products and constructed values may leave 0 to 1; they
 * are limited only when read as bytes. Hex parsing goes through FromBytes, and ToHex through the
 * byte properties.
 */
using System.Globalization;

namespace Engine;

/// <summary>An RGBA colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Cyan = new(0, 1, 1);
    public static readonly Color Magenta = new(1, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = MathUtil.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public byte R8 => ToByte(R);
    public byte G8 => ToByte(G);
    public byte B8 => ToByte(B);
    public byte A8 => ToByte(A);

    /// <summary>
    /// Rounds to the nearest step, then clamps: 0.5 gives 128, while 1.2 gives 306 and ends as 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading '#'.</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        // Each failing return leaves White in the out parameter.
        color = White;
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        if (text.Length != 6 && text.Length != 8)
            return false;
        // This style admits hex digits only, so a sign, a space or a "0x" prefix fails.
        if (!uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
            return false;
        // Makes room for an opaque alpha, so both lengths unpack alike: FF8000 becomes FF8000FF.
        if (text.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>"RRGGBB" (or "RRGGBBAA" when not opaque), upper case, without '#'.</summary>
    public string ToHex() => A8 == 255 ? $"{R8:X2}{G8:X2}{B8:X2}" : $"{R8:X2}{G8:X2}{B8:X2}{A8:X2}";
}
