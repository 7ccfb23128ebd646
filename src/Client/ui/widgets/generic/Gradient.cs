/*
 * Tints a graphic's mesh by height, treating plain vertices and text glyphs alike.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A vertical two-colour gradient over the graphic: the top colour at its top edge, the bottom colour at its bottom edge.</summary>
internal sealed class Gradient : BaseMeshEffect
{
    internal Color m_TopColor = Color.White;
    internal Color m_BottomColor = Color.Black;

    public Color topColor { get => m_TopColor; set { m_TopColor = value; SetDirty(); } }
    public Color bottomColor { get => m_BottomColor; set { m_BottomColor = value; SetDirty(); } }

    public override void ModifyMesh(GraphicMesh mesh)
    {
        var r = RectTransform.Rect;
        float h = r.Height;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            // Height as a share of the rect, 0 at the bottom: with Y -20 and height 40, a vertex
            // at 10 gives 0.75. A flat rect gives 0, the bottom colour, and avoids dividing by
            // zero.
            float t = h <= 0f ? 0f : Math.Clamp((vertices[i].Position.Y - r.Y) / h, 0f, 1f);
            // Multiplying keeps the graphic's own tint.
            vertices[i].Color *= Color.Lerp(m_BottomColor, m_TopColor, t);
        }
        var glyphs = mesh.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            // Each glyph takes one tint from its position.
            float t = h <= 0f ? 0f : Math.Clamp((glyphs[i].Position.Y - r.Y) / h, 0f, 1f);
            glyphs[i].Color *= Color.Lerp(m_BottomColor, m_TopColor, t);
        }
    }
}
