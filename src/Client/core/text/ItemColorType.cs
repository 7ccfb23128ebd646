using Engine;

namespace Client.Core;

/// <summary>The text colour classes of items and options.</summary>
internal static class ItemColorType
{
    public const byte COMMON = 0;
    public const byte OPTION = 1;
    public const byte LOW_LEVEL = 2;
    public const byte LEVEL = 3;
    public const byte EXCELLENT = 4;
    public const byte SERAPH = 6;
    public const byte LEGENDARY = 7;
    public const byte DISABLED = 10;
    public const byte PVP = 11;
    public const byte SOCKET = 12;
    public const byte TOOLTIP = 13;
    public const byte ANCIENT = 20;

    /// <summary>The class's colour; white for a value that names no class.</summary>
    public static Color GetColor(byte option) => option switch
    {
        OPTION => Color.FromBytes(128, 178, 255),
        LOW_LEVEL => Color.FromBytes(255, 51, 26),
        LEVEL => Color.FromBytes(255, 204, 26),
        EXCELLENT => Color.FromBytes(26, 255, 128),
        SERAPH => Color.FromBytes(255, 26, 255),
        LEGENDARY => Color.FromBytes(255, 128, 0),
        DISABLED => Color.FromBytes(102, 102, 102),
        PVP => Color.FromBytes(204, 128, 204),
        SOCKET => Color.FromBytes(178, 102, 255),
        TOOLTIP => Color.FromBytes(230, 102, 102),
        ANCIENT => Color.FromBytes(102, 255, 204),
        _ => Color.White,
    };

    /// <summary>The class's colour as RRGGBB in upper-case hexadecimal.</summary>
    public static string GetColorString(byte option) => SceneGraphExtensions.ToRgbHex(GetColor(option));
}
