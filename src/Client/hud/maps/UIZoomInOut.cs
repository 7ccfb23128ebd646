using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// Zooms the world map's picture: two fingers pinch it between its starting scale and ten times that,
/// one finger pans it through the scroll view. On the desktop the mouse wheel over the picture is the
/// pinch.
/// </summary>
internal sealed class UIZoomInOut : Component
{
    public const float WheelStep = 2f;

    internal Vector3 initialScale = Vector3.One;
    internal float zoomSpeed = 0.1f;
    internal float maxZoom = 10f;
    [RequiredReference] internal ScrollRect ScrollRect = null!;
    /// <summary>The area the wheel zooms while the pointer is over it.</summary>
    internal RectTransform? WheelArea;

    Vector2 _touch0, _touch1;
    bool _hadTwoTouches;

    public void Wire(ScrollRect scroll, RectTransform? wheelArea)
    {
        ScrollRect = scroll;
        WheelArea = wheelArea;
    }

    protected override void OnCreated() => initialScale = Transform.LocalScale;

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        if (touches.Count != 2)
        {
            _hadTwoTouches = false;
            ScrollRect.Enabled = true;
            Wheel();
            return;
        }
        ScrollRect.Enabled = false;
        Vector2 a = touches[0].Position, b = touches[1].Position;
        if (_hadTwoTouches)
            Zoom((Vector2.Distance(_touch0, _touch1) - Vector2.Distance(a, b)) * -0.1f);
        (_touch0, _touch1, _hadTwoTouches) = (a, b, true);
    }

    void Wheel()
    {
        float scroll = Input.ScrollDelta.Y;
        if (scroll == 0f || WheelArea is null || !RectTransformUtility.RectangleContainsScreenPoint(WheelArea, Input.MousePosition))
            return;
        Zoom(scroll * WheelStep);
    }

    /// <summary>Grows or shrinks the scale by the step, kept between the starting scale and <see cref="maxZoom"/> times it.</summary>
    public void Zoom(float step)
    {
        var desired = Transform.LocalScale + Vector3.One * zoomSpeed * step;
        var low = initialScale;
        var high = initialScale * maxZoom;
        Transform.LocalScale = Vector3.Min(Vector3.Max(desired, low), high);
    }
}
