using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between interface space (pixels, bottom-left origin), window pixels (top-left origin) and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>The point in the rectangle's local space (origin at its pivot); false when its transform cannot be inverted.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rt, Vector2 position, out Vector2 local)
    {
        if (!Matrix4x4.Invert(rt.Transform.LocalToWorld, out var inverse))
        {
            local = default;
            return false;
        }
        var p = Vector3.Transform(new Vector3(position, 0), inverse);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    /// <summary>Whether an interface-space point lies inside the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rt, Vector2 position) =>
        ScreenPointToLocalPointInRectangle(rt, position, out var local) && rt.Rect.Contains(local);

    /// <summary>Window pixels (top-left origin, as the mouse reports) to interface space.</summary>
    public static Vector2 WindowToInterface(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>Interface space to window pixels.</summary>
    public static Vector2 InterfaceToWindow(Vector2 position, int screenHeight) => new(position.X, screenHeight - position.Y);
}
