using Engine;
using Engine.UI;

namespace Client.Tests.Hud.Layout;

/// <summary>What the interface draws where, as a player sees it: a graphic that shows at all, and the words of a text rather than the box it may write in.</summary>
internal static class DrawnAreas
{
    public static bool Visible(Graphic graphic)
    {
        if (graphic.Color.A <= 0.01f || graphic is Text { Value.Length: 0 })
            return false;
        for (var t = graphic.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Alpha: <= 0.01f })
                return false;
        return true;
    }

    /// <summary>The screen area (top-left origin) of a text's words, placed in its box by its alignment.</summary>
    public static Rect Words(Text text)
    {
        var r = text.ScreenRect;
        float scale = r.Width / MathF.Max(1f, text.RectTransform.Rect.Width);
        float width = MathF.Min(r.Width, text.PreferredWidth * scale), height = MathF.Min(r.Height, text.PreferredHeight * scale);
        float x = ((int)text.Alignment % 3) switch { 0 => r.XMin, 1 => r.Center.X - width / 2, _ => r.XMax - width };
        float y = ((int)text.Alignment / 3) switch { 0 => r.YMin, 1 => r.Center.Y - height / 2, _ => r.YMax - height };
        return new Rect(x, y, width, height);
    }

    /// <summary>Whether <paramref name="inner"/> is <paramref name="outer"/> or lies under it.</summary>
    public static bool Within(Transform outer, Transform inner)
    {
        for (var t = inner; t is not null; t = t.Parent)
            if (t == outer)
                return true;
        return false;
    }
}
