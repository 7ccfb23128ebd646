using System.Numerics;

namespace Engine.UI;

/// <summary>Narrows where the graphics of its object and of the objects below it can be hit (a circle, a frame, nowhere).</summary>
public interface IRaycastFilter
{
    /// <summary><paramref name="position"/> is in interface space: pixels with the origin at the bottom left.</summary>
    bool IsRaycastLocationValid(Vector2 position);
}
