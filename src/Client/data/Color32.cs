namespace Client.Data;

/// <summary>A colour as red, green, blue and alpha bytes, for colour tables kept in byte form.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    public static Color32 White => new(255, 255, 255, 255);
}
