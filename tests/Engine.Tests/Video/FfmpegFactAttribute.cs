namespace Engine.Tests.Video;

/// <summary>
/// A test that decodes clips with the system's ffmpeg: skipped, naming what is missing, where it is not
/// installed, except where the run requires it (`.ci/run` sets CLIENT_TESTS_REQUIRE_FFMPEG), so CI never
/// passes with them skipped.
/// </summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("CLIENT_TESTS_REQUIRE_FFMPEG") != "1" && Engine.FfmpegTools.MissingReason() is { } reason)
            Skip = reason;
    }
}
