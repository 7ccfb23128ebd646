using System.Numerics;
using System.Text.Json;

namespace Engine;

public enum LightType
{
    /// <summary>Parallel light along the object's forward direction.</summary>
    Directional,

    /// <summary>Light from everywhere, added to every lit surface.</summary>
    Ambient,
}

public sealed class Light : Component, ISetMember, ITemplateFields
{
    int ISetMember.SetSlot { get; set; } = -1;

    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnabled() => RenderRegistry.For(Runtime).Lights.Add(this);
    protected override void OnDisabled() => RenderRegistry.For(Runtime).Lights.Remove(this);

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Type = TemplateFields.Enum(fields, "type", Type);
        Color = TemplateFields.Color(fields, "color", Color);
        Intensity = TemplateFields.Float(fields, "intensity", Intensity);
    }
}
