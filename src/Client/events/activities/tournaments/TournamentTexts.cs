using Client.Core;
using Client.Data;

namespace Client.Events.Activities;

/// <summary>How the tournament windows turn the server's text keys, extra data, colours and participants into lines.</summary>
internal static class TournamentTexts
{
    public const int TypeElite = 2664, TypeLeader = 2665, TypeSubstitute = 2690;

    /// <summary>A text of the tournament language file; nothing for a negative key.</summary>
    public static string Key(int key) => key < 0 ? string.Empty : LanguageManager.GetText(LanguageFile.Tournament, key);

    /// <summary>A general text formatted with the arguments.</summary>
    public static string General(int id, params object?[] args) => TextFormat.Format(TextManager.GetText(id), args);

    /// <summary>
    /// The (key, data type, value) triple of the lists and tabs: type 1 formats the key's text with
    /// the value, type 0 is the key's text alone, any other type and a negative key give nothing.
    /// </summary>
    public static string Extra(int key, byte type, int value) => key < 0 ? string.Empty : type switch
    {
        1 => TextFormat.Format(Key(key), value),
        0 => Key(key),
        _ => string.Empty,
    };

    /// <summary>The list window's detail reads every data type but 1 as plain text.</summary>
    public static string ExtraDetail(int key, byte type, int value) => key < 0 ? string.Empty : Extra(key, type == 1 ? (byte)1 : (byte)0, value);

    /// <summary>The text in the colour of a palette id.</summary>
    public static string Palette(string text, int colorId) =>
        "<color=#" + SceneGraphExtensions.ToRgbHex(DatabaseManager.GetColor(colorId)) + ">" + text + "</color>";

    /// <summary>The text in the colour of a text colour class (<see cref="ItemColorType"/>).</summary>
    public static string ColorClass(string text, byte colorClass) => text.SetColorID(colorClass);

    /// <summary>A countdown in words; the seconds are shown from the last minute on.</summary>
    public static string Remaining(long seconds) => MyUtil.SecToString(seconds, seconds <= 60);

    /// <summary>"Name (class - level)" and, for the three marked kinds of player, their mark.</summary>
    public static string ParticipantLine(string name, byte classId, int level, byte type)
    {
        name = Engine.UI.Text.EscapeRichText(name);
        string className = DatabaseManager.GetCharacterName(classId);
        int mark = type switch { 1 => TypeElite, 2 => TypeLeader, 3 => TypeSubstitute, _ => 0 };
        return mark == 0
            ? TextFormat.Format("{0} ({1} - {2})", name, className, level)
            : TextFormat.Format("{0} ({1} - {2}) {3}", name, className, level, TextManager.GetText(mark));
    }

    public static string Number(long value) => CurrencyConverter.ConvertToString(value);
}
