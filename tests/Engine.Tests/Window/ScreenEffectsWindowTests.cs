/*
 * Renders one demo scene with screen effects and one without, then compares average colours over
 * the same rectangles of both pictures. Averages over a block with margins keep the checks from
 * hanging on single pixels.
 */
namespace Engine.Tests.Window;

[Collection(XServer.Collection)]
public class ScreenEffectsWindowTests
{
    static PngImage Shot(XServer x, string scene) => DemoScreenshot.Take(x, scene, 30);

    static (double R, double G, double B) Mean(PngImage png, int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                // Unpacks Pixel's layout of red in the top byte; alpha is left out.
                uint p = png.Pixel(x, y);
                r += p >> 24;
                g += (p >> 16) & 0xFF;
                b += (p >> 8) & 0xFF;
            }
        double n = w * h;
        return (r / n, g / n, b / n);
    }

    [WindowFact]
    public void The_low_life_vignette_and_the_gamma_setting_change_the_drawn_picture()
    {
        using var x = XServer.Start();
        var on = Shot(x, "effects-demo");
        var off = Shot(x, "effects-demo-off");

        // The edges turn red under the low-life vignette, tinted over the picture rather than painted
        // over with a flat red; the middle darkens under the gamma offset.
        var cornerOn = Mean(on, 0, 0, 120, 120);
        var cornerOff = Mean(off, 0, 0, 120, 120);
        // Red is measured against blue, so a merely brighter corner does not pass. If the plain
        // corner has red 40 and blue 60, the other must have red more than 40 above blue.
        Assert.True(cornerOn.R - cornerOn.B > cornerOff.R - cornerOff.B + 60, $"corner with effects {cornerOn}, without {cornerOff}");
        // Some blue must survive, which shows the picture through the tint.
        Assert.True(cornerOn.B > 20 && cornerOn.R < 240, $"corner with effects {cornerOn} is a flat red");
        Assert.True(cornerOff.B > cornerOff.R, $"corner without effects {cornerOff}");
        var middleOn = Mean(on, 560, 420, 160, 120);
        var middleOff = Mean(off, 560, 420, 160, 120);
        Assert.True(middleOn.G + 20 < middleOff.G, $"middle with effects {middleOn}, without {middleOff}");
    }
}
