using System.Numerics;
using System.Text.Json;

namespace Engine;

/// <summary>A strip through a list of points that faces the camera, with width and colour from start to end.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points of the strip in world space, in order.</summary>
    public abstract int PointCount { get; }
    public abstract Vector3 GetWorldPoint(int index);

    /// <summary>0 at the start of the strip, 1 at its end.</summary>
    public virtual float GetPointFraction(int index) => PointCount <= 1 ? 0f : (float)index / (PointCount - 1);

    public float WidthAt(float fraction) => StartWidth + (EndWidth - StartWidth) * MathUtil.Clamp01(fraction);
    public Color ColorAt(float fraction) => Color.Lerp(StartColor, EndColor, fraction);

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        StartWidth = TemplateFields.Float(fields, "startWidth", StartWidth);
        EndWidth = TemplateFields.Float(fields, "endWidth", EndWidth);
        StartColor = TemplateFields.Color(fields, "startColor", StartColor);
        EndColor = TemplateFields.Color(fields, "endColor", EndColor);
    }
}
