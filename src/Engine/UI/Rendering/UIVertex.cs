using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One corner of a triangle of the draw list. <see cref="Position"/> is in screen pixels with the
/// origin at the top left (y down, as the window is); <see cref="Uv"/> runs from (0, 0) at the
/// texture's top-left to (1, 1) at its bottom-right.
/// </summary>
public struct UIVertex
{
    public Vector2 Position;
    public Vector2 Uv;
    public Color Color;

    public UIVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}
