namespace Engine.Raylib;

/// <summary>The frame rate the window runs at for what the game shows (0: no limit).</summary>
internal static class FramePacing
{
    public static int RateFor(ApplicationSettings app, bool loading, bool uncapped)
    {
        // While a scene is built over frames, or a loading screen covers the game, the frames follow
        // each other without waiting, so that the load ends sooner.
        if (uncapped || loading)
            return 0;
        int rate = Math.Max(0, app.TargetFrameRate);
        // A screen that only waits needs few frames: the machine (and a laptop's battery) is spared the rest.
        if (app.WaitingScreenShown)
            rate = rate == 0 ? ApplicationSettings.WaitingFrameRate : Math.Min(rate, ApplicationSettings.WaitingFrameRate);
        return rate;
    }
}
