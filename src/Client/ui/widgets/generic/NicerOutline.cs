using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>An outline of eight copies (the four sides and the four diagonals), smoother than the four-copy one.</summary>
internal sealed class NicerOutline : Shadow
{
    public override void ModifyMesh(GraphicMesh mesh)
    {
        var d = EffectDistance;
        Span<Vector2> offsets = stackalloc Vector2[8];
        offsets[0] = new(d.X, d.Y);
        offsets[1] = new(d.X, -d.Y);
        offsets[2] = new(-d.X, d.Y);
        offsets[3] = new(-d.X, -d.Y);
        offsets[4] = new(d.X, 0f);
        offsets[5] = new(-d.X, 0f);
        offsets[6] = new(0f, d.Y);
        offsets[7] = new(0f, -d.Y);
        mesh.AddCopiesBelow(offsets, EffectColor, UseGraphicAlpha);
    }
}
