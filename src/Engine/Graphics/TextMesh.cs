using System.Numerics;
using System.Text.Json;
using Engine.UI;

namespace Engine;

/// <summary>
/// A text label at a point of the world (name plates, damage numbers): drawn over the scene at
/// the point's screen position, <see cref="FontSize"/> pixels high whatever its distance, aligned
/// by <see cref="Anchor"/> and moved by <see cref="ScreenOffset"/> pixels.
/// </summary>
public sealed class TextMesh : Renderer
{
    public override RenderKind Kind => RenderKind.Text;

    public string Text { get; set; } = string.Empty;
    public float FontSize { get; set; } = 16f;
    public Color Color { get; set; } = Color.White;
    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;
    public Vector2 ScreenOffset { get; set; }

    /// <summary>A dark outline behind the glyphs keeps labels readable over any background.</summary>
    public bool Outline { get; set; } = true;

    /// <summary>Owned by the backend: the label's laid-out glyphs, kept while its text and size stay.</summary>
    public object? BackendHandle { get; set; }

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        Text = TemplateFields.String(fields, "text", Text);
        FontSize = TemplateFields.Float(fields, "fontSize", FontSize);
        Color = TemplateFields.Color(fields, "color", Color);
        Anchor = TemplateFields.Enum(fields, "anchor", Anchor);
        ScreenOffset = TemplateFields.Vector2(fields, "screenOffset", ScreenOffset);
        Outline = TemplateFields.Bool(fields, "outline", Outline);
    }
}
