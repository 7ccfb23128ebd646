/*
 * Starts the executable and turns every outcome into an exit code. Start wraps Run so that an
 * exception becomes a crash report and the local store and log are closed on each way out. Run
 * settles what needs no window first (mistakes, help, handing a link to a running game, an unknown
 * scene), then opens the host, registers the scenes, loads the first one and runs until the host
 * ends.
 */
using Client.Core;
using Client.Scenes;
using Engine;
using Engine.Raylib;
using Game.Checks;

namespace Game;

public static class Program
{
    const int ExitUsage = 2;
    const int ExitNoWindow = 3;
    const string ProductName = "Client";

    public static int Main(string[] args) => Start(args, NamedScenes.Own);

    /// <summary>Runs the game, or one of <paramref name="scenes"/> when the command line names it.</summary>
    public static int Start(string[] args, IReadOnlyDictionary<string, Func<ISceneBuilder>> scenes)
    {
        try
        {
            return Run(args, scenes);
        }
        catch (Exception e)
        {
            return RunLogging.ReportCrash(e);
        }
        finally
        {
            // Runs after Run has disposed the host, on early returns and after a crash report too;
            // the log stops last so that it is still open during the flush.
            LocalStore.Flush();
            RunLogging.Stop();
        }
    }

    static int Run(string[] args, IReadOnlyDictionary<string, Func<ISceneBuilder>> named)
    {
        var options = GameOptions.Parse(args, out var error);
        if (error is not null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(GameOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(GameOptions.Usage);
            return 0;
        }

        // The desktop starts the program again for every link it opens; a running game takes it over.
        if (options.SceneName is null && !options.BenchDraw && options.Links.Count > 0 && ClientStart.HandOverToRunning(ProductName, options.Links))
        {
            Console.WriteLine("The link was handed to the running game.");
            return 0;
        }

        // Begun only after the link hand-over, so a process that merely passes a link on starts no
        // log. A null result does not stop the run.
        if (RunLogging.Start(ProductName) is { } runLog)
            Console.Error.WriteLine($"Log file: {runLog.FilePath}");

        ISceneBuilder? start = null;
        var sceneName = options.BenchDraw ? NamedScenes.DrawBench : options.SceneName;
        // From here on a null start means that no scene was asked for and the game itself runs.
        // --bench-draw wins over --scene, and its name too must be in the given dictionary.
        if (sceneName is not null && (start = NamedScenes.Find(named, sceneName, out var problem)) is null)
        {
            Console.Error.WriteLine(problem);
            return ExitUsage;
        }

        var desktop = new DesktopOptions
        {
            Title = ProductName,
            MaxFrames = options.BenchDraw && options.Frames == 0 ? DrawBenchScene.DefaultFrames : options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            FontPath = options.FontPath,
            Uncapped = options.BenchDraw,
            Silent = options.Silent || options.BenchDraw,
        };
        using var host = DesktopHost.Open(desktop, out var windowError);
        if (host is null)
        {
            Console.Error.WriteLine(windowError);
            EngineLog.Tee?.Invoke(LogLevel.Error, windowError ?? "No window");
            return ExitNoWindow;
        }

        var scenes = host.Runtime.Scenes;
        // The player's window settings apply to the game itself, not to the check scenes.
        if (start is null)
        {
            ClientStart.Install(host.Runtime, options.AccountService, options.Links);
            StateDump.InstallIfAsked(host.Runtime);
        }
        else
        {
            ClientScenes.Register(scenes, options.AccountService);
            scenes.Register(start);
        }
        // Needs the registrations above. Without a named scene the game begins at SceneIds.Update.
        scenes.LoadScene(start?.SceneId ?? SceneIds.Update);
        int code = host.Run();
        // Reports while the host is still open, as it is disposed when this method returns.
        if (options.BenchDraw)
            DrawBenchScene.Report(host, Console.Out);
        return code;
    }
}
