using System.Numerics;

namespace Engine;

/// <summary>
/// A region of a texture, in pixels from the texture's top-left corner, with a pivot and a
/// border for nine-slice drawing (left, bottom, right, top, in pixels).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect region, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public Vector4 Border { get; }
    public float Width => Region.Width;
    public float Height => Region.Height;

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite FromTexture(Texture texture, string? name = null, Vector4 border = default) =>
        new(name ?? texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), null, border);

    /// <summary>A copy under another name (the registry hands out copies).</summary>
    public Sprite Copy() => new(Name, Texture, Region, Pivot, Border);
}
