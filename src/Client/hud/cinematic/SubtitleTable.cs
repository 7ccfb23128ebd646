using System.Globalization;
using Client.Core;
using Client.Data;

namespace Client.Hud;

/// <summary>
/// A cinematic's subtitle table: tab-separated rows of start time, end time and text id, times as
/// time spans ([days.]hours:minutes[:seconds[.fraction]]). A row whose times cannot be read, are
/// negative or end before they start is left out (and logged), so the rest of the table still shows.
/// </summary>
internal static class SubtitleTable
{
    public static List<UICinematicManager.SubtitleData> Read(string? text, string cinematic)
    {
        var rows = new List<UICinematicManager.SubtitleData>();
        int index = 0;
        foreach (var line in FileReader.FromText(text).Lines)
        {
            index++;
            string start = line.GetString(), end = line.GetString(), id = line.GetString();
            if (Seconds(start) is { } from && Seconds(end) is { } to && to >= from
                && int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out int textId))
                rows.Add(new UICinematicManager.SubtitleData(from, to, textId));
            else
                Logger.Write($"Cinematic {cinematic}: subtitle row {index} ('{start}', '{end}', '{id}') is not readable and is left out");
        }
        return rows;
    }

    static float? Seconds(string text) =>
        TimeSpan.TryParse(text, CultureInfo.InvariantCulture, out var span) && span >= TimeSpan.Zero ? (float)span.TotalSeconds : null;
}
