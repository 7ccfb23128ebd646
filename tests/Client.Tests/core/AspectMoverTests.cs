/*
 * Checks that ResolutionAspectUiMover places a UI element by the aspect class of the screen. Each
 * test builds an element on a headless host, lets the component run, then reads the anchored
 * position; a main camera must exist for a move to happen.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;
using static Client.Core.ResolutionAspectUiMover;

namespace Client.Tests.Core;

public sealed class AspectMoverTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1920, 1080, 10f)]
    [InlineData(1500, 1000, 20f)]
    [InlineData(1024, 768, 0f)]
    public void The_element_takes_the_position_of_the_screens_aspect_class_or_the_origin(int width, int height, float x)
    {
        _host.Runtime.Screen.SetSize(width, height);
        _host.CreateObject("Camera").AddComponent<Camera>();
        var element = _host.CreateObject("Element");
        // The element stays inactive until its position and configs are set, so the mover first
        // acts at SetActive(true).
        element.SetActive(false);
        var rect = element.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(99, 99);
        // The list has two A16_9 entries and the first wins: 1920x1080 gives 10, not 30. 1024x768
        // is 4:3, which has no entry, so the element goes to 0 instead of staying at 99.
        element.AddComponent<ResolutionAspectUiMover>(m => m._configs =
            [new(Aspect.A3_2, new Vector2(20, 2)), new(Aspect.A16_9, new Vector2(10, 1)), new(Aspect.A16_9, new Vector2(30, 3))]);
        element.SetActive(true);
        Assert.Equal(x, rect.AnchoredPosition.X);
    }

    [Fact]
    public void Without_a_main_camera_nothing_moves()
    {
        var element = _host.CreateObject("Element");
        var rect = element.AddComponent<RectTransform>();
        rect.AnchoredPosition = new Vector2(5, 5);
        element.AddComponent<ResolutionAspectUiMover>(m => m._configs = [new(Aspect.A16_9, new Vector2(10, 1))]);
        Assert.Equal(new Vector2(5, 5), rect.AnchoredPosition);
    }
}
