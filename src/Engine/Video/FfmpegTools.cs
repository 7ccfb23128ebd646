namespace Engine;

/// <summary>Whether the system's ffmpeg and ffprobe, which decode the cinematics, can be found on PATH.</summary>
internal static class FfmpegTools
{
    static readonly string[] Programs = ["ffmpeg", "ffprobe"];

    /// <summary>Why clips cannot be decoded here (the programs missing and how to install them), or null when they can.</summary>
    public static string? MissingReason()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        var suffixes = OperatingSystem.IsWindows() ? new[] { ".exe" } : new[] { "" };
        var missing = Programs.Where(p => !path.Any(dir => suffixes.Any(s => File.Exists(Path.Combine(dir, p + s))))).ToArray();
        return missing.Length == 0
            ? null
            : $"{string.Join(" and ", missing)} not found on PATH; install ffmpeg (Debian: apt-get install ffmpeg) to run this test.";
    }
}
