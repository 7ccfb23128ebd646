using System.Diagnostics;

namespace WindowHarness;

/// <summary>The desktop tools a window test runs beside the game (xdotool, ImageMagick's import), found on the PATH.</summary>
public static class Tools
{
    public static string? Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Append("/usr/bin").Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    /// <summary>Runs <paramref name="tool"/> on <paramref name="display"/> with a bounded wait and answers its output;
    /// fails the test when it does not finish, or (unless <paramref name="allowFailure"/>) when it fails.</summary>
    public static string Run(string tool, string display, IEnumerable<string> args, bool allowFailure = false)
    {
        var start = new ProcessStartInfo(Which(tool) ?? tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var a in args)
            start.ArgumentList.Add(a);
        var line = $"{tool} {string.Join(' ', start.ArgumentList)}";
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(Timeout))
        {
            p.Kill();
            Assert.Fail($"{line} did not finish within {Timeout.TotalSeconds} s.");
        }
        p.WaitForExit();
        if (!allowFailure)
            Assert.True(p.ExitCode == 0, $"{line}: exit {p.ExitCode} {error.Result}");
        return output.Result;
    }

    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
}
