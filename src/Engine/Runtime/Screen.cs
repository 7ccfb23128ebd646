namespace Engine;

/// <summary>The size of the drawing surface in pixels, set by the backend (or a test).</summary>
public sealed class Screen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public float Dpi { get; set; } = 96f;
    public bool FullScreen { get; set; }

    /// <summary>A window size the game asked for and the backend has not applied yet.</summary>
    public (int Width, int Height)? RequestedSize { get; private set; }

    /// <summary>Asks the backend for a window of this size; the backend applies it before the next frame.</summary>
    public void RequestSize(int width, int height)
    {
        if (width < 1 || height < 1)
            return;
        RequestedSize = (width, height);
    }

    /// <summary>The backend takes the pending request (and clears it) when it resizes the window.</summary>
    public (int Width, int Height)? TakeRequestedSize()
    {
        var size = RequestedSize;
        RequestedSize = null;
        return size;
    }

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
