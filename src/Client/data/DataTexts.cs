namespace Client.Data;

/// <summary>
/// The language texts the tables and lookups show. Answers the empty text until the language
/// registry is wired in.
/// </summary>
internal static class DataTexts
{
    /// <summary>A general text; the missing form of the general texts when there is none.</summary>
    public static string General(int id) => string.Empty;

    /// <summary>A text of language file Text, or the empty text when there is none.</summary>
    public static string Text(int id) => string.Empty;

    public static string JobQuest(int id) => string.Empty;

    public static string WorldName(int mapId) => string.Empty;

    public static string CharacterName(int classId) => string.Empty;
}
