using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Only the opaque pixels of the image's sprite (alpha above a threshold) take the pointer; a sprite without readable pixels lets all of the rectangle take it.</summary>
internal sealed class UIMaskRaycastFilter : UILocalRaycastFilter
{
    internal float m_AlphaThreshold = 0.1f;

    protected override bool Accepts(Vector2 local, Rect r)
    {
        if (GetComponent<Image>() is not { ActiveSprite: { } sprite } || sprite.Texture.Pixels is not { } pixels)
            return true;
        if (r.Width <= 0f || r.Height <= 0f)
            return false;
        float u = (local.X - r.X) / r.Width, v = (local.Y - r.Y) / r.Height;
        if (u < 0f || u > 1f || v < 0f || v > 1f)
            return false;
        var region = sprite.Region;
        int x = (int)MathF.Min(region.X + u * region.Width, region.XMax - 1);
        // Sprite regions count rows from the texture's top; the rectangle's y goes up.
        int y = (int)MathF.Min(region.Y + (1f - v) * region.Height, region.YMax - 1);
        int i = (y * sprite.Texture.Width + x) * 4 + 3;
        return i >= 0 && i < pixels.Length && pixels[i] / 255f > m_AlphaThreshold;
    }
}
