using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Only a circle takes the pointer: a given radius, or the rectangle's inner circle when the radius is 0.</summary>
public sealed class UICircularRaycastFilter : UIBehaviour, IRaycastFilter
{
    internal Vector2 m_Offset;
    internal float m_Radius;

    public bool IsRaycastLocationValid(Vector2 position)
    {
        if (!IsActiveAndEnabled)
            return true;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(RectTransform, position, out var local))
            return false;
        var r = RectTransform.Rect;
        float radius = m_Radius > 0f ? m_Radius : MathF.Min(r.Width, r.Height) / 2f;
        return Vector2.DistanceSquared(local, r.Center + m_Offset) <= radius * radius;
    }
}
