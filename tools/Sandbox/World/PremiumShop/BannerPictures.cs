using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.World.PremiumShop;

/// <summary>The shop's banner pictures on the web server: wide bands of a colour of their own with a
/// row of coins. A name the shop does not know answers 404; "text.png" answers a page that is not a picture.</summary>
public static class BannerPictures
{
    public const string Prefix = "/shop/banner/";
    public const int Count = 2;
    const int Width = 670, Height = 70;

    public static void Map(WebApplication app) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
    {
        if (name == "text.png")
        {
            context.Response.ContentType = "text/html";
            return context.Response.WriteAsync("<html>not a picture</html>");
        }
        var stem = Path.GetFileNameWithoutExtension(name);
        if (!name.EndsWith(".png", StringComparison.Ordinal) || !int.TryParse(stem, out var id) || id < 1 || id > Count)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(Picture(id), context.RequestAborted).AsTask();
    });

    public static byte[] Picture(int id)
    {
        var rgba = new byte[Width * Height * 4];
        (float r, float g, float b) tint = id == 1 ? (0.55f, 0.25f, 0.75f) : (0.2f, 0.5f, 0.7f);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int i = (y * Width + x) * 4;
                float shade = 0.55f + 0.45f * (1f - y / (float)Height);
                // Coins along the band: gold discs every 90 pixels.
                float cx = (x % 90) - 45f, cy = y - Height / 2f;
                bool coin = cx * cx + cy * cy < 22f * 22f;
                float rim = MathF.Abs(MathF.Sqrt(cx * cx + cy * cy) - 18f) < 2f ? 0.75f : 1f;
                (float r, float g, float b) c = coin ? (1f * rim, 0.82f * rim, 0.3f * rim) : (tint.r * shade, tint.g * shade, tint.b * shade);
                rgba[i] = (byte)(255 * c.r);
                rgba[i + 1] = (byte)(255 * c.g);
                rgba[i + 2] = (byte)(255 * c.b);
                rgba[i + 3] = 255;
            }
        return PngWriter.Encode(Width, Height, rgba);
    }
}
