namespace Engine;

public enum TextureFilter { Point, Bilinear }

/// <summary>
/// An image the backend can draw. It starts as encoded bytes (PNG) or raw RGBA pixels; the
/// backend uploads it on first use and keeps its handle in <see cref="BackendHandle"/>.
/// Headless runs keep the description and never decode pixels they do not need.
/// </summary>
public sealed class Texture
{
    byte[]? _pixels;

    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Encoded image (PNG) as read from a bundle, if the texture came from one.</summary>
    public byte[]? Encoded { get; init; }

    /// <summary>Raw RGBA8 pixels, row by row from the top, for textures built in code.</summary>
    public byte[]? Pixels
    {
        get => _pixels;
        set
        {
            if (value is not null && value.Length != Width * Height * 4)
                throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes of RGBA, got {value.Length}.");
            _pixels = value;
            Version++;
        }
    }

    /// <summary>Grows whenever the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Owned by the backend: its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Drawn into by a camera (<see cref="Camera.TargetTexture"/>) rather than filled with pixels.</summary>
    public bool IsRenderTarget { get; private init; }

    /// <summary>A texture a camera draws into each frame, for a 3D preview shown in the interface.</summary>
    public static Texture RenderTarget(string name, int width, int height) => new(name, width, height) { IsRenderTarget = true };

    /// <summary>A texture of one colour, built in code.</summary>
    public static Texture Solid(string name, int width, int height, Color color)
    {
        var t = new Texture(name, width, height);
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = color.R8;
            px[i + 1] = color.G8;
            px[i + 2] = color.B8;
            px[i + 3] = color.A8;
        }
        t.Pixels = px;
        return t;
    }

    /// <summary>Sets one pixel of a texture built in code (emblems are drawn cell by cell).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (_pixels is null || (uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        int i = (y * Width + x) * 4;
        _pixels[i] = color.R8;
        _pixels[i + 1] = color.G8;
        _pixels[i + 2] = color.B8;
        _pixels[i + 3] = color.A8;
        Version++;
    }
}
