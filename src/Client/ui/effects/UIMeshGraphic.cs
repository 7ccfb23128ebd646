using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A graphic that draws a given triangle mesh (local space, origin at the pivot) with an optional texture.</summary>
internal sealed class UIMeshGraphic : Graphic
{
    Vector2[] _positions = [];
    Vector2[] _uvs = [];
    int[] _triangles = [];
    Texture? _texture;

    public override Texture? MainTexture => _texture;

    public int VertexCount => _positions.Length;
    public ReadOnlySpan<Vector2> Positions => _positions;
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>Replaces the mesh; the arrays are copied.</summary>
    public void SetMesh(ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> triangles, Texture? texture)
    {
        _positions = positions.ToArray();
        _uvs = uvs.ToArray();
        _triangles = triangles.ToArray();
        _texture = texture;
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        var color = Color;
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
            mesh.AddTriangle(Vertex(_triangles[i], color), Vertex(_triangles[i + 1], color), Vertex(_triangles[i + 2], color));
    }

    UIVertex Vertex(int index, Color color) =>
        new(_positions[index], index < _uvs.Length ? _uvs[index] : Vector2.Zero, color);
}
