/*
 * Serves the prize pictures by drawing them in code, so no image files are needed. The route turns
 * a name such as "3.png" into an index into WheelOfFortune.Prizes, and Picture paints that index
 * pixel by pixel and encodes it as PNG. Nothing is cached: a request draws its picture anew, and
 * the same index gives the same image.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.World.Activities;

/// <summary>The wheel's prize pictures on the web server: a gem of its own colour per prize on a dark
/// round ground. A name the wheel does not know answers 404.</summary>
public static class WheelPictures
{
    public const string Prefix = "/wheel/";
    const int Size = 64;

    public static void Map(WebApplication app) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        // The sign check is needed because TryParse accepts "-1.png"; the upper bound follows the
        // length of Prizes, so a new prize gets a picture without a change here.
        if (!name.EndsWith(".png", StringComparison.Ordinal) || !int.TryParse(stem, out var id) || id < 0 || id >= WheelOfFortune.Prizes.Length)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(Picture(id), context.RequestAborted).AsTask();
    });

    public static byte[] Picture(int id)
    {
        var rgba = new byte[Size * Size * 4];
        float hue = id / (float)WheelOfFortune.Prizes.Length;
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Measured from the pixel's centre, so offsets run evenly from -31.5 to 31.5.
                float dx = x + 0.5f - Size / 2f, dy = y + 0.5f - Size / 2f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                int i = (y * Size + x) * 4;
                // Skipped pixels keep the array's zeros, alpha included, which leaves the corners
                // transparent.
                if (r > Size / 2f - 1) continue;
                // A diamond-shaped gem lit from the upper left, on a dark disc with a thin rim.
                float gem = (MathF.Abs(dx) + MathF.Abs(dy) * 1.25f) / (Size * 0.34f);
                float light;
                // Three cosines about a third of a turn apart turn the hue into a colour: hue 0
                // gives roughly (1, 0.26, 0.23), a red.
                float[] tint = [0.5f + 0.5f * MathF.Cos(6.283f * hue), 0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.33f)), 0.5f + 0.5f * MathF.Cos(6.283f * (hue - 0.66f))];
                if (gem < 1f)
                {
                    // True where both offsets have the same sign, so the lower right quadrant is
                    // lit like the upper left.
                    bool upperLeftFacet = dx < 0 == dy < 0;
                    light = (upperLeftFacet ? 1f : 0.7f) * (1.1f - 0.4f * gem);
                }
                else
                {
                    light = r > Size / 2f - 4 ? 0.8f : 0.18f;
                    tint = r > Size / 2f - 4 ? [0.86f, 0.68f, 0.3f] : [1f, 1f, 1f];
                }
                // The clamp matters near the gem's centre, where light reaches almost 1.1 and 255
                // * 1.1 would overflow a byte.
                rgba[i] = (byte)Math.Clamp(255 * light * tint[0], 0, 255);
                rgba[i + 1] = (byte)Math.Clamp(255 * light * tint[1], 0, 255);
                rgba[i + 2] = (byte)Math.Clamp(255 * light * tint[2], 0, 255);
                rgba[i + 3] = 255;
            }
        return PngWriter.Encode(Size, Size, rgba);
    }
}
