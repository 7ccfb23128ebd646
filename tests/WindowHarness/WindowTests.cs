namespace WindowHarness;

/// <summary>
/// Whether a window test can run here. It skips, saying why, where no X server (or, for a test that
/// drives the window, no xdotool) can be had; never where <see cref="RequiredVariable"/> is set, as
/// on the build machine, which installs both: there a missing tool fails the test.
/// </summary>
public static class WindowTests
{
    public const string RequiredVariable = "CLIENT_TESTS_REQUIRE_WINDOW";

    /// <summary>Why the test cannot run here, or null when it can.</summary>
    public static string? Unavailable(bool drivesTheWindow)
    {
        if (Environment.GetEnvironmentVariable(RequiredVariable) == "1")
            return null;
        if (XServer.Unavailable() is { } reason)
            return reason;
        return drivesTheWindow && Tools.Which("xdotool") is null
            ? "The test drives the window with xdotool, which is not installed (apt-get install xdotool)."
            : null;
    }
}

/// <summary>Window tests run one at a time, and alone: a click timed against the frames misses on a machine busy with other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}

/// <summary>A test that opens the real window; skipped, saying why, where no X server can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (WindowTests.Unavailable(drivesTheWindow: false) is { } reason)
            Skip = reason;
    }
}

/// <summary>A table of cases that open the real window; skipped, saying why, where no X server can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowTests.Unavailable(drivesTheWindow: false) is { } reason)
            Skip = reason;
    }
}

/// <summary>A test that drives the real window with xdotool; skipped, saying why, where it cannot.</summary>
public sealed class XDoFactAttribute : FactAttribute
{
    public XDoFactAttribute()
    {
        if (WindowTests.Unavailable(drivesTheWindow: true) is { } reason)
            Skip = reason;
    }
}

/// <summary>A table of cases that drive the real window with xdotool; skipped, saying why, where they cannot.</summary>
public sealed class XDoTheoryAttribute : TheoryAttribute
{
    public XDoTheoryAttribute()
    {
        if (WindowTests.Unavailable(drivesTheWindow: true) is { } reason)
            Skip = reason;
    }
}
