namespace Engine;

/// <summary>The size of the drawing surface in pixels, set by the backend (or a test).</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Dpi { get; set; } = 96f;
    public bool FullScreen { get; set; }

    /// <summary>Raised after the size changed.</summary>
    public event Action<int, int>? Resized;

    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Resized?.Invoke(width, height);
    }
}
