namespace Engine.Raylib;

/// <summary>How the desktop window runs.</summary>
public sealed record DesktopOptions
{
    public string Title { get; init; } = "Client";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Frames to run before closing by itself; 0 runs until the window closes or the game quits.</summary>
    public int MaxFrames { get; init; }

    /// <summary>Where the last frame is saved as PNG when the run ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>A TTF file to draw text with; found on the system when not set.</summary>
    public string? FontPath { get; init; }

    /// <summary>Skips frame-rate caps and vertical sync (for timing runs).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Makes no sound even when a device exists.</summary>
    public bool Silent { get; init; }
}
