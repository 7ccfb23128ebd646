using System.Numerics;
using Engine;

namespace Client.UI;

/// <summary>Only a circle takes the pointer: a given radius, or the rectangle's inner circle when the radius is 0.</summary>
internal sealed class UICircularRaycastFilter : UILocalRaycastFilter
{
    internal Vector2 m_Offset;
    internal float m_Radius;

    protected override bool Accepts(Vector2 local, Rect r)
    {
        float radius = m_Radius > 0f ? m_Radius : MathF.Min(r.Width, r.Height) / 2f;
        return Vector2.DistanceSquared(local, r.Center + m_Offset) <= radius * radius;
    }
}
