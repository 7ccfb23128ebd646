using System.Text.Json;

namespace Engine;

/// <summary>
/// Draws a sprite as a quad in the object's XY plane, <see cref="PixelsPerUnit"/> sprite pixels
/// to one world unit, around the sprite's pivot. With <see cref="Billboard"/> the quad faces the camera.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public override RenderKind Kind => RenderKind.Sprite;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public bool Billboard { get; set; }
    public float PixelsPerUnit { get; set; } = 100f;

    public override void ReadFields(JsonElement fields, TemplateContext context)
    {
        base.ReadFields(fields, context);
        if (TemplateFields.OptionalString(fields, "sprite") is { } name)
            Sprite = context.Asset<Sprite>(name);
        Color = TemplateFields.Color(fields, "color", Color);
        FlipX = TemplateFields.Bool(fields, "flipX", FlipX);
        FlipY = TemplateFields.Bool(fields, "flipY", FlipY);
        Billboard = TemplateFields.Bool(fields, "billboard", Billboard);
        PixelsPerUnit = TemplateFields.Float(fields, "pixelsPerUnit", PixelsPerUnit);
    }
}
