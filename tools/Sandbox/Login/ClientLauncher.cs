using System.Diagnostics;
using System.Reflection;

namespace Sandbox.Login;

/// <summary>
/// Starts the client in a window against a running Sandbox (<c>dotnet Game.dll --sandbox URL</c>,
/// the client built together with the Sandbox) and waits for it to end. Only the process it started
/// is ever stopped. Without that build (a Sandbox copied elsewhere) it falls back to
/// <c>dotnet run --project src/Game</c>.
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

    /// <summary>The client the Sandbox was built with, when it is there.</summary>
    public static string? BuiltClient()
    {
        var path = typeof(ClientLauncher).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "ClientAssembly")?.Value;
        return path is not null && File.Exists(path) ? path : null;
    }

    public static ProcessStartInfo StartInfo(string root, string accountService, IEnumerable<string> clientArguments)
    {
        var info = new ProcessStartInfo("dotnet") { WorkingDirectory = root, UseShellExecute = false };
        string[] start = BuiltClient() is { } dll ? [dll] : ["run", "--project", Path.Combine(root, GameProject), "--"];
        foreach (var arg in (string[])[.. start, "--sandbox", accountService, .. clientArguments])
            info.ArgumentList.Add(arg);
        return info;
    }

    /// <summary>How long a client asked to quit has before it is killed: more than it takes to save and close.</summary>
    public static readonly TimeSpan QuitWait = TimeSpan.FromSeconds(15);

    /// <summary>Runs the client until it exits (its exit code) or <paramref name="stop"/> fires: it is then asked
    /// to quit as a desktop asks (SIGTERM), so it saves and closes before the servers go, and killed only when it
    /// has not ended within <see cref="QuitWait"/>.</summary>
    public static Task<int> RunAsync(string root, string accountService, IEnumerable<string> clientArguments, CancellationToken stop) =>
        RunAsync(StartInfo(root, accountService, clientArguments), stop, QuitWait);

    public static async Task<int> RunAsync(ProcessStartInfo start, CancellationToken stop, TimeSpan quitWait)
    {
        using var client = Process.Start(start) ?? throw new InvalidOperationException("The client could not be started.");
        try
        {
            await client.WaitForExitAsync(stop).ConfigureAwait(false);
            return client.ExitCode;
        }
        catch (OperationCanceledException)
        {
            if (!client.HasExited && StopSignals.AskToQuit(client.Id))
            {
                using var grace = new CancellationTokenSource(quitWait);
                try
                {
                    await client.WaitForExitAsync(grace.Token).ConfigureAwait(false);
                    return client.ExitCode;
                }
                catch (OperationCanceledException)
                {
                    Console.Error.WriteLine($"The client did not quit within {quitWait.TotalSeconds:0} s of being asked; it is stopped.");
                }
            }
            if (!client.HasExited) client.Kill(entireProcessTree: true);
            await client.WaitForExitAsync(CancellationToken.None).ConfigureAwait(false);
            return client.ExitCode;
        }
    }
}
