using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Vertex debugging: keeps the positions of the graphic's vertices as last built, for a developer to inspect.</summary>
internal sealed class UIDrawVertices : BaseMeshEffect
{
    readonly List<Vector2> _positions = new();

    public IReadOnlyList<Vector2> Positions => _positions;

    public override void ModifyMesh(GraphicMesh mesh)
    {
        _positions.Clear();
        foreach (var v in mesh.Vertices)
            _positions.Add(v.Position);
    }
}
