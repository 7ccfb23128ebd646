using System.Diagnostics;

namespace Sandbox.Login;

/// <summary>
/// Starts the client in a window against a running Sandbox (<c>dotnet run --project src/Game --
/// --sandbox URL</c>) and waits for it to end. Only the process it started is ever stopped.
/// </summary>
public static class ClientLauncher
{
    const string SolutionFile = "Client.sln";
    const string GameProject = "src/Game/Game.csproj";

    /// <summary>The repository's root: the first folder up from here (or from the Sandbox's files)
    /// that holds the solution.</summary>
    public static string? FindRoot()
    {
        foreach (var start in new[] { Environment.CurrentDirectory, AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, SolutionFile)) && File.Exists(Path.Combine(dir.FullName, GameProject)))
                    return dir.FullName;
        return null;
    }

    public static ProcessStartInfo StartInfo(string root, string accountService, IEnumerable<string> clientArguments)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
        foreach (var arg in (string[])["run", "--project", Path.Combine(root, GameProject), "--", "--sandbox", accountService, .. clientArguments])
            info.ArgumentList.Add(arg);
        return info;
    }

    /// <summary>Runs the client until it exits (its exit code) or <paramref name="stop"/> fires (it is then killed).</summary>
    public static async Task<int> RunAsync(string root, string accountService, IEnumerable<string> clientArguments, CancellationToken stop)
    {
        using var client = Process.Start(StartInfo(root, accountService, clientArguments))
            ?? throw new InvalidOperationException("The client could not be started.");
        try
        {
            await client.WaitForExitAsync(stop).ConfigureAwait(false);
            return client.ExitCode;
        }
        catch (OperationCanceledException)
        {
            if (!client.HasExited) client.Kill(entireProcessTree: true);
            await client.WaitForExitAsync(CancellationToken.None).ConfigureAwait(false);
            return client.ExitCode;
        }
    }
}
