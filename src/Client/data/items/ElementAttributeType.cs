using Engine;

namespace Client.Data;

/// <summary>The element of an item, with its name, colour and damage-number colour.</summary>
internal static class ElementAttributeType
{
    public const byte NONE = 0;
    public const byte FIRE = 1;
    public const byte WATER = 2;
    public const byte EARTH = 3;
    public const byte WIND = 4;
    public const byte DARKNESS = 5;
    public const byte MAX = 6;

    /// <summary>The general texts 112 to 116 name the elements.</summary>
    const int NameTextBase = 111;

    /// <summary>The palette colours 9 to 13 colour elemental damage.</summary>
    const int DamageColorBase = 8;

    static readonly Color[] Colors =
    [
        Color.FromBytes(255, 71, 26),
        Color.FromBytes(102, 179, 255),
        Color.FromBytes(255, 191, 0),
        Color.FromBytes(57, 230, 0),
        Color.FromBytes(163, 26, 255),
    ];

    public static bool Is(int id) => id is >= FIRE and <= DARKNESS;

    public static string GetName(int id) => Is(id) ? TextManager.GetText(NameTextBase + id) : string.Empty;

    public static Color GetColor(int id) => Is(id) ? Colors[id - 1] : Color.White;

    /// <summary>The palette id of the element's damage colour, -1 for none.</summary>
    public static int GetDamageColor(int id) => Is(id) ? id + DamageColorBase : -1;
}
