using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Only the inner part of the rectangle takes the pointer: inset by borders, scaled and offset.</summary>
internal sealed class UIRectangularRaycastFilter : UILocalRaycastFilter
{
    internal Vector2 m_Offset;
    internal RectOffset m_Borders;
    internal float m_ScaleX = 1f;
    internal float m_ScaleY = 1f;

    protected override bool Accepts(Vector2 local, Rect r)
    {
        float w = r.Width * m_ScaleX - m_Borders.Left - m_Borders.Right;
        float h = r.Height * m_ScaleY - m_Borders.Top - m_Borders.Bottom;
        var centre = r.Center + m_Offset + new Vector2((m_Borders.Left - m_Borders.Right) / 2f, (m_Borders.Bottom - m_Borders.Top) / 2f);
        return MathF.Abs(local.X - centre.X) <= w / 2f && MathF.Abs(local.Y - centre.Y) <= h / 2f;
    }
}
