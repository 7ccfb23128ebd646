using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.Events.Activities;

/// <summary>The three parameters of a task's goal text (a monster, a map, an item, a mix, an event or a number) as the server sends them.</summary>
internal readonly record struct TaskParameters(int Param1, byte Type1, int Param2, byte Type2, int Param3, byte Type3)
{
    public static TaskParameters Read(InPacket packet) =>
        new(packet.GetInt32(), packet.GetUInt8(), packet.GetInt32(), packet.GetUInt8(), packet.GetInt32(), packet.GetUInt8());

    /// <summary>The goal text of a condition: {0} the goal, {1} to {3} the parameters.</summary>
    public string Describe(ushort condition, int max) =>
        TextFormat.Format(LanguageManager.GetText(LanguageFile.AchievementsConditions, condition),
            max, GetParamValue(Param1, Type1), GetParamValue(Param2, Type2), GetParamValue(Param3, Type3));

    public static string GetParamValue(int value, byte type) => type switch
    {
        1 => LanguageManager.GetText(LanguageFile.Monster, value),
        2 => LanguageManager.GetText(LanguageFile.WorldName, value),
        3 => LanguageManager.GetText(LanguageFile.ItemName, value),
        4 => LanguageManager.GetText(LanguageFile.MixName, value),
        // The events' names belong to the instanced events, which are not part of this client yet: the id shows.
        _ => value.ToString(CultureInfo.InvariantCulture),
    };
}
