using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A picture laid on the ground under its object: selection circles, blob shadows and the
/// projected markers of skills. It is a grid draped over the ground height (so it follows
/// slopes), turned with the object's heading, drawn after the opaque world with alpha (or
/// additive, by its material's blend) and never hidden by the ground it lies on. Its picture is
/// the material's main texture, else the built-in <see cref="Shape"/>.
/// </summary>
public sealed class GroundDecal : Renderer
{
    public override RenderKind Kind => RenderKind.Decal;

    /// <summary>Width (object X) and length (object Z) in world units.</summary>
    public Vector2 Size { get; set; } = new(1f, 1f);

    public Color Color { get; set; } = Color.White;

    public DecalShape Shape { get; set; } = DecalShape.Ring;

    /// <summary>Cells of the draped grid along each side; more follow rough ground closer.</summary>
    public int Subdivisions { get; set; } = 4;

    /// <summary>World units above the ground, against flicker with the surface under it.</summary>
    public float Lift { get; set; } = 0.05f;

    /// <summary>The ground height at a world point; null lays the decal flat at the object's height.</summary>
    public Func<Vector3, float>? Ground { get; set; }

    public int PointsPerSide => Math.Clamp(Subdivisions, 1, 32) + 1;

    /// <summary>Fills the grid points, row by row from the object's -Z edge, in world space; the span must hold <see cref="PointsPerSide"/> squared points.</summary>
    public void BuildGrid(Span<Vector3> points)
    {
        int n = PointsPerSide;
        var t = Transform;
        var centre = t.Position;
        var forward = t.Forward;
        var flatForward = new Vector3(forward.X, 0f, forward.Z);
        flatForward = flatForward.LengthSquared() > 1e-8f ? Vector3.Normalize(flatForward) : -Vector3.UnitZ;
        // Object +Z is opposite its forward; the decal keeps the object's heading, not its tilt.
        var alongZ = -flatForward;
        // Object +X, a quarter turn clockwise from +Z seen from above.
        var alongX = new Vector3(alongZ.Z, 0f, -alongZ.X);
        var scale = t.LossyScale;
        float halfW = Size.X * 0.5f * scale.X, halfL = Size.Y * 0.5f * scale.Z;
        for (int j = 0; j < n; j++)
        {
            float fz = (float)j / (n - 1) * 2f - 1f;
            for (int i = 0; i < n; i++)
            {
                float fx = (float)i / (n - 1) * 2f - 1f;
                var p = centre + alongX * (fx * halfW) + alongZ * (fz * halfL);
                p.Y = (Ground is { } ground ? ground(p) : centre.Y) + Lift;
                points[j * n + i] = p;
            }
        }
    }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Size = TemplateFields.Vector2(fields, "size", Size);
        Color = TemplateFields.Color(fields, "color", Color);
        Shape = TemplateFields.Enum(fields, "shape", Shape);
        Subdivisions = TemplateFields.Int(fields, "subdivisions", Subdivisions);
    }
}

/// <summary>The built-in pictures of a ground decal without a texture of its own.</summary>
public enum DecalShape { Ring, Blob, Disc, Square }
