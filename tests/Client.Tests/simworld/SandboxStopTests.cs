using System.Diagnostics;

namespace Client.Tests.SimWorld;

/// <summary>
/// The Sandbox as a person runs it from a shell in the background: SIGINT (which such a shell hands
/// over ignored) and SIGTERM both stop it cleanly.
/// </summary>
public sealed class SandboxStopTests
{
    [Theory]
    [InlineData("INT")]
    [InlineData("TERM")]
    public async Task A_sandbox_started_in_the_background_stops_cleanly_on_the_signal(string signal)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var dll = Path.Combine(AppContext.BaseDirectory, "Sandbox.dll");
        // The shell puts the Sandbox in the background, prints its id, and reports its exit code.
        var start = new ProcessStartInfo("/bin/sh", ["-c", $"dotnet '{dll}' --http-port 0 --connect-port 0 --game-port 0 & echo pid:$!; wait $!; echo exit:$?"])
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        using var shell = Process.Start(start)!;
        var lines = new List<string>();
        int pid = 0;
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        try
        {
            while (await shell.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            {
                lines.Add(line);
                if (line.StartsWith("pid:", StringComparison.Ordinal)) pid = int.Parse(line[4..]);
                if (line.StartsWith("Press Ctrl+C", StringComparison.Ordinal)) break;
            }
            Assert.True(pid > 0, "no process id: " + string.Join(" | ", lines));
            using (var kill = Process.Start("kill", [$"-{signal}", pid.ToString()])!)
                await kill.WaitForExitAsync(timeout.Token);
            string? exit = null;
            while (await shell.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
                if (line.StartsWith("exit:", StringComparison.Ordinal)) exit = line;
            Assert.Equal("exit:0", exit);
        }
        finally
        {
            if (pid > 0)
                try { Process.GetProcessById(pid).Kill(); } catch (ArgumentException) { } catch (InvalidOperationException) { }
            if (!shell.HasExited) shell.Kill(entireProcessTree: true);
        }
    }
}
