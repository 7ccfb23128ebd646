using System.Globalization;
using Engine;

namespace Client.Core;

/// <summary>
/// The desktop start-up's use of "Settings.ini": window mode, resolution and frame rate from the
/// file, each checked; a missing or refused value keeps its default. When the file held anything
/// refused or unreadable it is rewritten with only the good entries (and the window mode in force).
/// </summary>
internal static class DesktopSettings
{
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSide = 16384;
    public const int MaxFps = 1000;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public bool IsWindowed = true;
        public (int Width, int Height)? Resolution;
        public int? Fps;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Window mode in force: true for a window, false for full screen.</summary>
    public static bool IsWindowed { get => S.IsWindowed; private set => S.IsWindowed = value; }

    /// <summary>The resolution the file asks for, or none.</summary>
    public static (int Width, int Height)? Resolution { get => S.Resolution; private set => S.Resolution = value; }

    /// <summary>The frame rate the file asks for (-1 without a limit), or none.</summary>
    public static int? Fps { get => S.Fps; private set => S.Fps = value; }

    /// <summary>Reads and checks the file, applies window mode and frame rate to the engine, and mends the file when needed.</summary>
    public static void Apply(EngineRuntime runtime)
    {
        bool clean = IniWorker.FirstRead();
        IsWindowed = Read(IniWorker.Keys.WindowMode, static v => v is 0 or 1, 1, ref clean) == 1;
        int width = Read(IniWorker.Keys.ResolutionWidth, static v => v is >= MinWidth and <= MaxSide, 0, ref clean);
        int height = Read(IniWorker.Keys.ResolutionHeight, static v => v is >= MinHeight and <= MaxSide, 0, ref clean);
        int fps = Read(IniWorker.Keys.Fps, static v => v == -1 || v is >= 1 and <= MaxFps, 0, ref clean);
        Resolution = width > 0 && height > 0 ? (width, height) : null;
        Fps = fps != 0 ? fps : null;

        runtime.Screen.FullScreen = !IsWindowed;
        if (Resolution is var (w, h))
            runtime.Screen.RequestSize(w, h);
        if (Fps is { } rate)
            runtime.App.TargetFrameRate = rate;
        bool hasMode = IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, "").Length > 0;
        if (!clean || !hasMode)
            IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, IsWindowed ? "1" : "0");
    }

    // A value that is not a number in range is dropped from the file and the default stands.
    static int Read(IniWorker.Keys key, Func<int, bool> valid, int fallback, ref bool clean)
    {
        var text = IniWorker.IniReadValue(IniWorker.Sections.Game, key, "");
        if (text.Length == 0)
            return fallback;
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && valid(value))
            return value;
        IniWorker.Remove(IniWorker.Sections.Game, key);
        Logger.LogException(new FormatException($"{IniWorker.FileName}: {key} refused, its default stands"), false);
        clean = false;
        return fallback;
    }

    /// <summary>Records the window size the player chose; it is applied at the next start too.</summary>
    public static void SetResolution(int width, int height)
    {
        if (width is < MinWidth or > MaxSide || height is < MinHeight or > MaxSide)
            return;
        Resolution = (width, height);
        IniWorker.PopulateIni(IniWorker.Sections.Game.ToString(), IniWorker.Keys.ResolutionWidth.ToString(), width.ToString(CultureInfo.InvariantCulture));
        IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.ResolutionHeight, height.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Drops a fixed frame rate from the file, so that the settings' choice applies at the next start.</summary>
    public static void ForgetFps()
    {
        Fps = null;
        if (IniWorker.Remove(IniWorker.Sections.Game, IniWorker.Keys.Fps))
            IniWorker.WriteIni();
    }

    internal static void Reset()
    {
        var s = S;
        s.IsWindowed = true;
        s.Resolution = null;
        s.Fps = null;
    }
}
