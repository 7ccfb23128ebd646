using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Sandbox.Content;

namespace Sandbox.World.Tournaments;

/// <summary>
/// The bracket pictures on the web server, drawn from the tournament's season as it stands: eight
/// sides on the left, the winners moving right round by round, the champion last. The picture keeps
/// the server's habits: a magenta ground that stands for transparency, and empty rows at its bottom.
/// </summary>
public static class BracketPictures
{
    public const string Prefix = "/tournaments/";
    public const int Width = 760, Height = 440, EmptyRows = 24;
    const int BoxWidth = 170, BoxHeight = 30, Scale = 2;

    public static void Map(WebApplication app, Func<SandboxWorld?> world) => app.MapGet(Prefix + "{name}", (string name, HttpContext context) =>
    {
        var parts = Path.GetFileNameWithoutExtension(name).Split('-');
        if (world() is not { } w || !name.EndsWith(".png", StringComparison.Ordinal) || parts.Length != 3 || !uint.TryParse(parts[0], out var id)
            || w.Tournaments.All.FirstOrDefault(t => t.Id == id) is not { } tournament)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }
        var png = w.Between(() => Draw(w.Tournaments.Standings(tournament)));
        context.Response.ContentType = "image/png";
        return context.Response.Body.WriteAsync(png, context.RequestAborted).AsTask();
    });

    /// <summary>A bracket picture: per round the sides that reached it, and whether each has won its match there (null: not played yet).</summary>
    public static byte[] Draw(IReadOnlyList<IReadOnlyList<(string Name, bool? Won)>> rounds)
    {
        var rgba = new byte[Width * Height * 4];
        Fill(rgba, 0, 0, Width, Height - EmptyRows, (255, 0, 255), 255);
        Fill(rgba, 4, 4, Width - 8, Height - EmptyRows - 8, (24, 22, 30), 255);
        for (int r = 0; r < rounds.Count; r++)
        {
            var sides = rounds[r];
            float slot = (Height - EmptyRows - 40f) / Math.Max(1, sides.Count);
            int x = 16 + r * (BoxWidth + 20);
            for (int i = 0; i < sides.Count; i++)
            {
                int y = 20 + (int)(slot * i + slot / 2 - BoxHeight / 2f);
                var (name, won) = sides[i];
                (byte, byte, byte) ground = won switch { true => (150, 112, 40), false => (58, 56, 64), null => (34, 52, 84) };
                Fill(rgba, x, y, BoxWidth, BoxHeight, ground, 255);
                PixelFont.Draw(rgba, Width, x + 6, y + (BoxHeight - PixelFont.Height * Scale) / 2, Fit(name), Scale,
                    won == false ? ((byte)150, (byte)150, (byte)150) : ((byte)240, (byte)236, (byte)220));
                if (r + 1 < rounds.Count)
                    Fill(rgba, x + BoxWidth, y + BoxHeight / 2, 20, 2, (200, 180, 120), 255);
            }
        }
        return PngWriter.Encode(Width, Height, rgba);
    }

    static string Fit(string name) => name.Length > 13 ? name[..13] : name;

    static void Fill(byte[] rgba, int x, int y, int w, int h, (byte R, byte G, byte B) c, byte a)
    {
        for (int py = Math.Max(0, y); py < Math.Min(Height, y + h); py++)
            for (int px = Math.Max(0, x); px < Math.Min(Width, x + w); px++)
            {
                int i = (py * Width + px) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (c.R, c.G, c.B, a);
            }
    }
}
