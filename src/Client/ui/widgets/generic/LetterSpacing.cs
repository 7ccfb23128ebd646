using Engine.UI;

namespace Client.UI;

/// <summary>Widens (or narrows) the gaps between the letters of a text: each glyph of a line moves by its index times the spacing.</summary>
internal sealed class LetterSpacing : BaseMeshEffect
{
    internal float m_spacing;

    /// <summary>In hundredths of the font size, as the kit's designers set it.</summary>
    public float spacing { get => m_spacing; set { m_spacing = value; SetDirty(); } }

    public override void ModifyMesh(GraphicMesh mesh)
    {
        if (m_spacing == 0f)
            return;
        var glyphs = mesh.Glyphs;
        int index = 0;
        float lineY = float.NaN;
        for (int i = 0; i < glyphs.Length; i++)
        {
            // A glyph on a new line starts the count again.
            if (glyphs[i].Position.Y != lineY)
            {
                lineY = glyphs[i].Position.Y;
                index = 0;
            }
            glyphs[i].Position.X += index * m_spacing * glyphs[i].Size / 100f;
            index++;
        }
    }
}
