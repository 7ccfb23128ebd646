using System.Numerics;
using Engine;

namespace Client.Combat;

/// <summary>
/// A texture's tiling and offset kept beside it as the "_ST" vector (scale x, y, offset x, y), which
/// is how sprite-sheet and scrolling effects hand them to the surface.
/// </summary>
internal static class TextureTiling
{
    public static Vector2 GetScale(Material material, string texture) => new(ST(material, texture).X, ST(material, texture).Y);

    public static Vector2 GetOffset(Material material, string texture) => new(ST(material, texture).Z, ST(material, texture).W);

    public static void SetScale(Material material, string texture, Vector2 scale)
    {
        var st = ST(material, texture);
        material.SetVector(texture + "_ST", new Vector4(scale.X, scale.Y, st.Z, st.W));
    }

    public static void SetOffset(Material material, string texture, Vector2 offset)
    {
        var st = ST(material, texture);
        material.SetVector(texture + "_ST", new Vector4(st.X, st.Y, offset.X, offset.Y));
    }

    static Vector4 ST(Material material, string texture) =>
        material.HasProperty(texture + "_ST") ? material.GetVector(texture + "_ST") : new Vector4(1f, 1f, 0f, 0f);
}
