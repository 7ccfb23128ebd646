/*
 * Takes two screenshots of the units demo, at 40 and at 140, and compares the same pixels of both
 * to show that the picture moves.
 */
namespace Engine.Tests.Window;

[Collection(XServer.Collection)]
public class UnitsDemoWindowTests
{
    [WindowFact]
    public void The_figures_of_the_units_demo_move_between_two_moments()
    {
        using var x = XServer.Start();
        var early = DemoScreenshot.Take(x, "units-demo", 40);
        var late = DemoScreenshot.Take(x, "units-demo", 140);
        // The arena in the middle of the picture changes as the figures walk, fight and fall.
        long changed = 0, total = 0;
        for (int y = 250; y < 650; y += 2)
            for (int px = 300; px < 1000; px += 2)
            {
                total++;
                uint a = early.Pixel(px, y), b = late.Pixel(px, y);
                // Red, green and blue sit in the top three bytes and the lowest is ignored. The
                // casts to int matter, as a uint subtraction would wrap instead of going negative.
                int d = Math.Abs((int)(a >> 24) - (int)(b >> 24)) + Math.Abs((int)((a >> 16) & 0xFF) - (int)((b >> 16) & 0xFF)) + Math.Abs((int)((a >> 8) & 0xFF) - (int)((b >> 8) & 0xFF));
                if (d > 60)
                    changed++;
            }
        // Sampling every second pixel gives 200 rows of 350, or 70,000 samples, so more than 1,400
        // must differ.
        Assert.True(changed > total / 50, $"{changed} of {total} pixels changed");
    }
}
