using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Mirrors the graphic on its object about the centre of its rectangle (arrows that point the other way).</summary>
internal sealed class UIFlippable : BaseMeshEffect
{
    internal bool m_Horizontal;
    internal bool m_Veritical;

    public bool horizontal { get => m_Horizontal; set { m_Horizontal = value; SetDirty(); } }
    public bool vertical { get => m_Veritical; set { m_Veritical = value; SetDirty(); } }

    public override void ModifyMesh(GraphicMesh mesh)
    {
        if (!IsActiveAndEnabled || (!m_Horizontal && !m_Veritical))
            return;
        var centre = RectTransform.Rect.Center;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i].Position;
            vertices[i].Position = new Vector2(m_Horizontal ? 2f * centre.X - p.X : p.X, m_Veritical ? 2f * centre.Y - p.Y : p.Y);
        }
    }
}
