namespace Engine.Tests.Window;

[Collection(XServer.Collection)]
public class TerrainDemoWindowTests
{
    static (int R, int G, int B) Rgb(uint p) => ((int)(p >> 24), (int)((p >> 16) & 0xFF), (int)((p >> 8) & 0xFF));

    static int Distance((int R, int G, int B) a, (int R, int G, int B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

    [WindowFact]
    public void The_terrain_demo_shows_textured_ground_that_fades_into_the_sky_colour_with_distance()
    {
        using var x = XServer.Start();
        // The walker stands still: on a loaded machine 40 frames can span seconds, and a moving view
        // would put the horizon over other hills.
        var shot = DemoScreenshot.Take(x, "terrain-demo-still", 40);
        var sky = (158, 184, 204);
        // The top corners are the camera's clear colour.
        Assert.True(Distance(Rgb(shot.Pixel(5, 5)), sky) < 12, $"{Rgb(shot.Pixel(5, 5))}");

        // Down the left edge, below the horizon: near ground is far from the sky colour, and the
        // farther the ground (higher on the screen), the closer to it.
        int Fogged(int y) => Distance(Rgb(shot.Pixel(20, y)), sky);
        int horizon = Enumerable.Range(0, shot.Height).First(y => Fogged(y) > 12);
        Assert.InRange(horizon, 20, shot.Height / 2);
        Assert.True(Fogged(horizon + 10) < Fogged(shot.Height - 60), $"{Fogged(horizon + 10)} vs {Fogged(shot.Height - 60)}");

        // The ground is textured: many different colours in a patch of it.
        var colours = new HashSet<uint>();
        for (int y = shot.Height - 200; y < shot.Height - 100; y += 3)
            for (int px = 100; px < 400; px += 3)
                colours.Add(shot.Pixel(px, y) >> 8);
        Assert.True(colours.Count > 200, $"{colours.Count} colours");
    }
}
