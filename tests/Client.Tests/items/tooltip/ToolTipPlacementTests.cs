/*
 * Shows a 40-line tip beside a 60 by 60 slot, with the slot near three of the screen's corners or
 * near its middle, and checks that each of the tip's four corners lies inside a 1920 by 1080
 * screen.
 */
using System.Numerics;
using Client.Tests.UI.Widgets;
using Client.UI;
using Engine.UI;

namespace Client.Tests.Items.ToolTip;

public sealed class ToolTipPlacementTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1840, 1030)]
    [InlineData(10, 1030)]
    [InlineData(1840, 10)]
    [InlineData(900, 500)]
    public void A_tip_taller_than_the_room_beside_its_slot_stays_on_the_screen(float x, float y)
    {
        var slot = WidgetFixture.At(_ui.Root.Image("Slot", UISprites.White).Size(60, 60), x, y).RectTransform;
        UIToolTipManager.Display(slot, string.Join("\n", Enumerable.Range(1, 40).Select(i => "A long tooltip line number " + i)), false);
        _ui.Step(2);

        Span<Vector3> tip = stackalloc Vector3[4];
        _ui.ToolTips._toolTipRect.GetWorldCorners(tip);
        foreach (var corner in tip)
        {
            // Half a unit of overhang is tolerated on either side, so -0.4 passes and 1921 fails.
            Assert.InRange(corner.X, -0.5f, 1920.5f);
            Assert.InRange(corner.Y, -0.5f, 1080.5f);
        }
    }
}
