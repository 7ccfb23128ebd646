using System.Numerics;

namespace Engine.UI;

/// <summary>A copy of the graphic (or text) drawn below it, offset and in one colour.</summary>
public class Shadow : BaseMeshEffect
{
    Color _effectColor = new(0, 0, 0, 0.5f);
    Vector2 _effectDistance = new(1, -1);
    bool _useGraphicAlpha = true;

    public Color EffectColor { get => _effectColor; set { if (_effectColor != value) { _effectColor = value; SetDirty(); } } }

    /// <summary>Offset of the copy in local units (y up: (1, -1) is right and down).</summary>
    public Vector2 EffectDistance { get => _effectDistance; set { if (_effectDistance != value) { _effectDistance = value; SetDirty(); } } }

    public bool UseGraphicAlpha { get => _useGraphicAlpha; set { if (_useGraphicAlpha != value) { _useGraphicAlpha = value; SetDirty(); } } }

    public override void ModifyMesh(GraphicMesh mesh)
    {
        Span<Vector2> offsets = stackalloc Vector2[1];
        offsets[0] = _effectDistance;
        mesh.AddCopiesBelow(offsets, _effectColor, _useGraphicAlpha);
    }
}
