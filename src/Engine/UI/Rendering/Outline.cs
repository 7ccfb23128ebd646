using System.Numerics;

namespace Engine.UI;

/// <summary>Four shadows, one towards each diagonal, drawn below the graphic: an outline.</summary>
public sealed class Outline : Shadow
{
    public override void ModifyMesh(GraphicMesh mesh)
    {
        var d = EffectDistance;
        Span<Vector2> offsets = stackalloc Vector2[4];
        offsets[0] = new Vector2(d.X, d.Y);
        offsets[1] = new Vector2(d.X, -d.Y);
        offsets[2] = new Vector2(-d.X, d.Y);
        offsets[3] = new Vector2(-d.X, -d.Y);
        mesh.AddCopiesBelow(offsets, EffectColor, UseGraphicAlpha);
    }
}
