namespace Engine;

/// <summary>Application-level facts and settings that the game reads and the backend applies.</summary>
public sealed class ApplicationSettings
{
    /// <summary>Frames per second to aim for; -1 lets the backend run as fast as vertical sync allows.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>0 off, 1 every vertical blank.</summary>
    public int VSyncCount { get; set; }

    public int QualityLevel { get; set; }

    /// <summary>Whether a loading screen covers the game: the backend then runs frames one after
    /// the other rather than at <see cref="TargetFrameRate"/>, so that the load behind it ends sooner.</summary>
    public bool LoadingScreenShown { get; set; }

    /// <summary>Whether a screen that only waits (for a server, say) covers the game: the backend then
    /// draws at no more than <see cref="WaitingFrameRate"/>, which is enough for a countdown and a button.</summary>
    public bool WaitingScreenShown { get; set; }

    /// <summary>The frames a second a waiting screen is drawn at.</summary>
    public const int WaitingFrameRate = 10;

    public bool KeepScreenAwake { get; set; }

    public string ProductName { get; set; } = "Client";

    public string CompanyName { get; set; } = string.Empty;

    public string Version { get; set; } = "1.0.0";

    /// <summary>The platform the game runs on; the desktop build says "Desktop".</summary>
    public string Platform { get; set; } = "Desktop";

    public bool IsFocused { get; internal set; } = true;

    public bool IsQuitting { get; internal set; }

    /// <summary>Raised once when the application is asked to quit; the host stops after the frame.</summary>
    public event Action? QuitRequested;

    /// <summary>Folder of content shipped with the application.</summary>
    public string DataPath { get; set; } = AppContext.BaseDirectory;

    /// <summary>Per-user folder that survives updates (settings files, caches).</summary>
    public string PersistentDataPath { get; set; } = Path.Combine(Path.GetTempPath(), "client-data");

    public void Quit()
    {
        if (IsQuitting)
            return;
        IsQuitting = true;
        QuitRequested?.Invoke();
    }
}
