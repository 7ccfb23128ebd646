/*
 * Serves the calendar's PNG pictures by name from one web route. Map picks the bytes, either from
 * EventPictures by event index or from Decoration, which draws its picture anew on each call, and
 * then writes them or a bare 404.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.World.EventEntry;

/// <summary>The calendar's pictures on the web server: "event{n}.png" for the events' pictures and
/// "deco.png" for the decoration of the pit's days. Any other name answers 404.</summary>
public static class CalendarPictures
{
    public const string Prefix = "/calendar/";
    const int DecorationSize = 64;

    public static void Map(WebApplication app) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
    {
        // The slice drops "event" and ".png", so "event2.png" gives 2, while "event.png" leaves an
        // empty text that fails to parse and ends as 404. The index is bounded by the catalogue's
        // length before a picture is asked for.
        byte[]? picture = name == "deco.png" ? Decoration()
            : name.StartsWith("event", StringComparison.Ordinal) && name.EndsWith(".png", StringComparison.Ordinal)
              && int.TryParse(name[5..^4], out var index) && index >= 0 && index < EventCatalogue.Events.Length ? EventPictures.Picture(index)
            : null;
        if (picture is null)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(picture, context.RequestAborted).AsTask();
    });

    /// <summary>Embers rising on a see-through ground.</summary>
    public static byte[] Decoration()
    {
        var rgba = new byte[DecorationSize * DecorationSize * 4];
        // The remainders scatter the discs without randomness, so the picture is the same each
        // time: n = 2 gives centre (21, 51) and radius 4. The loops below clip each disc at the
        // edges.
        for (int n = 0; n < 18; n++)
        {
            int cx = (n * 37 + 11) % DecorationSize, cy = (n * 23 + 5) % DecorationSize, r = 2 + n % 3;
            for (int y = Math.Max(0, cy - r); y < Math.Min(DecorationSize, cy + r + 1); y++)
                for (int x = Math.Max(0, cx - r); x < Math.Min(DecorationSize, cx + r + 1); x++)
                {
                    if ((x - cx) * (x - cx) + (y - cy) * (y - cy) > r * r) continue;
                    // Four bytes per pixel, row by row; pixels never reached keep alpha 0. Green
                    // peaks at 120 + 17 × 6 = 222, within a byte.
                    int i = (y * DecorationSize + x) * 4;
                    (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (255, (byte)(120 + n * 6), 40, 150);
                }
        }
        return PngWriter.Encode(DecorationSize, DecorationSize, rgba);
    }
}
