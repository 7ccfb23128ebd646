using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Core;

// Small operations kept for tools and later features; the running client calls none of them.
internal static partial class MyUtil
{
    const int TextHourSingle = 803, TextHourPlural = 1282;

    public static float GetBatteryLevel() => 1f;

    /// <summary>The decimal text with a leading "0" for 9 or less.</summary>
    public static string IntToDoubleString(int i) => (i <= 9 ? "0" : "") + i.ToString(CultureInfo.InvariantCulture);

    public static byte[]? GetMD5(Stream? stream) => stream is null ? null : MD5.HashData(stream);

    /// <summary>Lower-case hexadecimal MD5 of the text's UTF-8 bytes; none for an empty text.</summary>
    public static string? MD5Hash(string? text) =>
        string.IsNullOrEmpty(text) ? null : Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>Whole hours as a text ("{0} hour" or "{0} hours" from the general texts) followed by a blank; empty below an hour.</summary>
    public static string SecToHour(long time)
    {
        if (time < 3600)
            return "";
        var format = TextManager.GetText(time < 7200 ? TextHourSingle : TextHourPlural);
        return TextFormat.Format(format, time / 3600) + " ";
    }

    /// <summary>The packed form <see cref="ToColor"/> reads: red in the lowest byte, then green and blue; alpha is dropped.</summary>
    public static uint FromColor(Color color) => color.R8 | (uint)color.G8 << 8 | (uint)color.B8 << 16;

    public static Corner VectorPivotToCorner(RectTransform transform, Vector2 pivot) => pivot switch
    {
        { X: 0, Y: 0 } => Corner.BottomLeft,
        { X: 0, Y: 1 } => Corner.TopLeft,
        { X: 1, Y: 0 } => Corner.BottomRight,
        _ => Corner.TopRight,
    };

    public static Corner GetOppositeCorner(Corner corner) => corner switch
    {
        Corner.BottomLeft => Corner.TopRight,
        Corner.TopRight => Corner.BottomLeft,
        Corner.TopLeft => Corner.BottomRight,
        Corner.BottomRight => Corner.TopLeft,
        _ => Corner.BottomLeft,
    };

    /// <summary>Hides every group, then shows group <paramref name="id"/> when it is in range.</summary>
    public static void SetCanvasGroupList(IReadOnlyList<CanvasGroup?> groups, int id, bool go = true)
    {
        foreach (var group in groups)
            SetCanvasGroup(group, false, go);
        if (id >= 0 && id < groups.Count)
            SetCanvasGroup(groups[id], true, go);
    }

    /// <summary>Disables every nested canvas, then enables number <paramref name="id"/> when in range.</summary>
    public static void SetNestedCanvas(IReadOnlyList<NestedCanvas?> canvases, int id)
    {
        foreach (var canvas in canvases)
            if (canvas?.Canvas is { } c) c.Enabled = false;
        if (id >= 0 && id < canvases.Count && canvases[id]?.Canvas is { } shown)
            shown.Enabled = true;
    }

    /// <summary>Stops every recycling list, then resumes number <paramref name="id"/> when in range.</summary>
    public static void SetScrollRect(IReadOnlyList<UIScrollRect?> lists, int id)
    {
        foreach (var list in lists)
            list?.Stop();
        if (id >= 0 && id < lists.Count)
            lists[id]?.Resume();
    }

    public static void InitScrollRects(IEnumerable<ScrollRect?> views, bool content = true)
    {
        foreach (var view in views)
            InitScrollRect(view, content);
    }

    /// <summary>Empties the view's content (when asked) and puts its scroll bars back at the start.</summary>
    public static void InitScrollRect(ScrollRect? view, bool content = true)
    {
        if (view is null)
            return;
        if (content && view.Content is { } holder)
            holder.Transform.DestroyChilds();
        foreach (var bar in new[] { view.HorizontalScrollbar, view.VerticalScrollbar })
        {
            if (bar is null)
                continue;
            bar.Value = 1f;
            bar.Size = 0.1f;
        }
    }
}
