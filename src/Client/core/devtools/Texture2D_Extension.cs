using Engine;

namespace Client.Core;

internal static class Texture2D_Extension
{
    public static bool HasAlpha(this IEnumerable<Color> colours) => colours.Any(c => c.A < 1f);

    /// <summary>True when any pixel of a texture held as RGBA bytes is not fully opaque.</summary>
    public static bool HasAlpha(this Texture texture)
    {
        if (texture.Pixels is not { } pixels)
            return false;
        for (int i = 3; i < pixels.Length; i += 4)
            if (pixels[i] < 255)
                return true;
        return false;
    }

    public static Texture Resize(this Texture texture, int size, object? format = null) => texture;

    /// <summary>A size that fits within <paramref name="size"/>, scaled by a whole factor when both sides divide evenly.</summary>
    public static (int Width, int Height) GetNewSize(int width, int height, int size)
    {
        if (width <= size && height <= size)
            return (width, height);
        if (size > 0 && width % size == 0 && height % size == 0)
        {
            int factor = Math.Max(width, height) / size;
            return (width / factor, height / factor);
        }
        Log.Warning("Invalid texture size");
        return (width, height);
    }
}
