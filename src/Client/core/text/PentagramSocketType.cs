/*
 * Looks up a pentagram slot's name by its zero-based number; numbers outside 0 to 4 give an empty
 * name.
 */
using Client.Data;

namespace Client.Core;

/// <summary>The five slots of a pentagram.</summary>
internal static class PentagramSocketType
{
    public const byte FERVOR = 0;
    public const byte GRACE = 1;
    public const byte CANDOR = 2;
    public const byte SANCTITY = 3;
    public const byte LUSTER = 4;
    public const int MAX = 5;

    /// <summary>
    /// Slot 0 reads text 795, slot 4 text 799.
    /// </summary>
    const int NameTextBase = 795;

    public static string GetName(int id) => id is >= 0 and < MAX ? TextManager.GetText(NameTextBase + id) : string.Empty;
}
