/*
 * Serves the guides' pictures and pages from one GET route, drawing or composing each answer on
 * request and keeping nothing between requests. The route takes the name apart into numbers,
 * checks them against HelpGuides, and passes the bytes to a shared writer. HelpGuides builds its
 * links with the same name helpers, so the helpers and the route's parsing must change together.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.World.Hud;

/// <summary>The guides' pictures and web pages on the web server: "{help}-{part}-{page}.png" is a drawn
/// scene of its own colours, "{help}-{part}.html" a short page; "broken.png" is not a picture at all.
/// Names of no guide answer 404.</summary>
public static class GuidePictures
{
    public const string Prefix = "/guide/";
    public const string Broken = "broken.png";
    const int Width = 480, Height = 270;

    public static string PictureName(int help, int part, int page) => $"{help}-{part}-{page}.png";

    public static string PageName(int help, int part) => $"{help}-{part}.html";

    public static void Map(WebApplication app) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
    {
        // Tested before parsing, since this name holds no numbers and would otherwise end in the
        // 404 below.
        if (name == Broken)
            return Write(context, "image/png", Encoding.ASCII.GetBytes("this is not a picture"));
        var stem = Path.GetFileNameWithoutExtension(name).Split('-');
        // A piece that is no number becomes -1, which fails the range checks, so "15-x-1.png" gets
        // a 404 instead of an exception.
        var numbers = stem.Select(s => int.TryParse(s, out var n) ? n : -1).ToArray();
        if (name.EndsWith(".png", StringComparison.Ordinal) && numbers.Length == 3 && HelpGuides.Has(numbers[0], numbers[1])
            && numbers[2] is >= 0 and < HelpGuides.PagesPerGuide)
            return Write(context, "image/png", Picture(numbers[1], numbers[2]));
        // Has limits the part to 0 to 3 before it is used as an index into the titles.
        if (name.EndsWith(".html", StringComparison.Ordinal) && numbers.Length == 2 && HelpGuides.Has(numbers[0], numbers[1]))
            return Write(context, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(
                $"<!doctype html><title>Guide</title><h1>{HelpTexts.TitleText(numbers[1])}</h1><p>The full guide of the sample world.</p>"));
        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    });

    static Task Write(HttpContext context, string type, byte[] body)
    {
        context.Response.ContentType = type;
        return context.Response.Body.WriteAsync(body, context.RequestAborted).AsTask();
    }

    /// <summary>A sky over rolling hills in the guide's own hue, with a sun that moves along the pages.</summary>
    public static byte[] Picture(int part, int page)
    {
        var rgba = new byte[Width * Height * 4];
        float hue = part / (float)HelpGuides.Parts;
        // Pages 0, 1 and 2 put the sun at x 120, 240 and 360, at height 81.
        float sunX = Width * (0.25f + 0.25f * page), sunY = Height * 0.3f;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float v = y / (float)Height;
                // The two waves keep the ridge between 0.49 and 0.75 of the height, so at 132 or
                // lower, clear of the sun's glow, which ends at 129.
                float hill = Height * (0.62f + 0.08f * MathF.Sin(x * 0.021f + part) + 0.05f * MathF.Sin(x * 0.057f + page));
                float r, g, b;
                if (y > hill)
                {
                    float shade = 0.55f + 0.45f * (1f - (y - hill) / (Height - hill + 1));
                    (r, g, b) = (0.25f * shade, (0.45f + 0.3f * hue) * shade, 0.2f * shade);
                }
                else
                {
                    (r, g, b) = (0.35f + 0.5f * MathF.Cos(6.283f * hue) * 0.3f + 0.3f * v, 0.5f + 0.3f * v, 0.85f - 0.2f * v + 0.1f * MathF.Sin(6.283f * hue));
                    float d = MathF.Sqrt((x - sunX) * (x - sunX) + (y - sunY) * (y - sunY));
                    // The glow fades from 0.5 at distance 28 to nothing at 48, and can lift red
                    // above 1, hence the clamps below.
                    if (d < 28) (r, g, b) = (1f, 0.9f, 0.5f);
                    else if (d < 48) { float glow = (48 - d) / 20f * 0.5f; r += glow; g += glow * 0.8f; }
                }
                int i = (y * Width + x) * 4;
                rgba[i] = (byte)Math.Clamp(255 * r, 0, 255);
                rgba[i + 1] = (byte)Math.Clamp(255 * g, 0, 255);
                rgba[i + 2] = (byte)Math.Clamp(255 * b, 0, 255);
                rgba[i + 3] = 255;
            }
        return PngWriter.Encode(Width, Height, rgba);
    }
}
