/*
 * Maps a socket element's id to its colour and to a name looked up through TextManager; an id
 * outside 1 to 6 gives white and an empty name.
 */
using Client.Data;
using Engine;

namespace Client.Core;

/// <summary>The elements of socket options.</summary>
internal static class ItemSocketType
{
    public const byte FIRE = 1;
    public const byte WATER = 2;
    public const byte ICE = 3;
    public const byte WIND = 4;
    public const byte LIGHTNING = 5;
    public const byte EARTH = 6;

    /// <summary>
    /// Ids start at 1, so FIRE reads text 789 and EARTH text 794.
    /// </summary>
    const int NameTextBase = 788;

    public static Color GetColor(byte id) => id switch
    {
        FIRE => Color.FromBytes(255, 0, 0),
        WATER => Color.FromBytes(0, 0, 255),
        ICE => Color.FromBytes(0, 255, 255),
        WIND => Color.FromBytes(0, 255, 0),
        LIGHTNING => Color.FromBytes(255, 255, 0),
        EARTH => Color.FromBytes(255, 0, 255),
        _ => Color.White,
    };

    public static string GetName(byte id) => id is >= FIRE and <= EARTH ? TextManager.GetText(NameTextBase + id) : string.Empty;
}
