using Client.Core;
using Client.Data;

namespace Client.Crafting;

/// <summary>How the vuduvi rows and offers write an option: its name text with its value, in the option colour.</summary>
internal static class VuduviTexts
{
    public const int HighestLevel = ItemDefine.MAX_VUDUVI_LEVEL - 1;
    /// <summary>The level a lower socket needs before the next socket may be opened.</summary>
    public const int UnlockLevel = 7;

    public static string Colored(string text) => "<color=#" + ItemColorType.GetColorString(ItemColorType.OPTION) + ">" + text + "</color>";

    /// <summary>The row's option name with its value at a level, coloured; empty without a row or a name.</summary>
    public static string Value(Database.ItemVuduvi? row, int level) =>
        row is not null && LanguageManager.GetText(LanguageFile.ItemVuduviOptionName, row.Id) is { Length: > 0 } name
            ? Colored(TextFormat.Format(name, row.GetValue(level)))
            : string.Empty;

    /// <summary>The option of a socket as its table row: none for an empty socket or an unknown option.</summary>
    public static Database.ItemVuduvi? RowOf(Item item, int socket) =>
        item.GetVuduviOption(socket) is { } option ? DatabaseManager.GetItemVuduvi(item.Id, (byte)(socket + 1), option.Id) : null;

    /// <summary>Whether every socket below this one holds an option at the unlock level or higher.</summary>
    public static bool LowerSocketsReady(Item item, int socket)
    {
        for (int t = 0; t < socket; t++)
            if (item.GetVuduviOption(t) is not { } lower || lower.Grade < UnlockLevel)
                return false;
        return true;
    }
}
