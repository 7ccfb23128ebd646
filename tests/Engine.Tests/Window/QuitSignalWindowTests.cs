using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Engine.Tests.Window;

/// <summary>
/// The game as a desktop ends it: a signal to the running executable, or its window closed or taken
/// away, after which it quits as its own Quit does.
/// The game runs its real start against an account service that refuses, so it is busy with the network
/// when the signal comes.
/// </summary>
[Collection(XServer.Collection)]
public partial class QuitSignalWindowTests
{
    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int SendSignal(int pid, int signal);

    [WindowTheory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    public void A_signal_saves_the_stores_removes_the_link_socket_and_exits_with_0(int signal, string name) =>
        QuitsAsItsOwnQuit(game => Assert.Equal(0, SendSignal(game.Process.Id, signal)), name, $"{name} received: the game quits");

    // Asked: the window manager's close button. Destroyed: a tool or a desktop taking the window away
    // unasked, after which the X library would end the process on the spot with nothing saved.
    [XDoTheory]
    [InlineData(false, "The window was closed: the game quits")]
    [InlineData(true, "The window was taken away from outside: the game quits")]
    public void A_window_closed_or_taken_away_saves_the_stores_and_exits_with_0(bool destroyed, string logged) =>
        QuitsAsItsOwnQuit(game =>
        {
            if (destroyed) game.Input.Destroy();
            else game.Input.AskToClose();
        }, destroyed ? "the window was destroyed" : "the window was asked to close", logged);

    static void QuitsAsItsOwnQuit(Action<GameProcess.Running> end, string what, string logged)
    {
        using var x = XServer.Start();
        using var game = GameProcess.Running.Start(["--sandbox", $"http://127.0.0.1:{RefusingPort()}", "--silent"],
            x.Environment());
        var socket = Path.Combine(game.DataHome, "Client", "links.sock");
        var prefs = Path.Combine(game.ConfigHome, "Client", "prefs.json");
        // The link listener opens in the start-up scene: the game runs its frames from then on.
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!File.Exists(socket) && !game.Process.HasExited && DateTime.UtcNow < deadline)
            Thread.Sleep(50);
        Assert.True(File.Exists(socket), "the game never listened for links: " + (game.Process.HasExited ? game.Result().Error : "still starting"));
        // Some seconds of frames, so that the first (slow) frames weigh little in the frame-rate figures.
        Thread.Sleep(4000);

        end(game);
        // It quits within a second on a quiet machine; the bound only catches a hang on a busy one.
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(20)), $"the game was still running 20 s after {what}");

        var result = game.Result();
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode} after {what}: {result.Error}");
        Assert.False(File.Exists(socket), "the link socket was left behind");
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(Path.Combine(game.DataHome, "Client", "logs"), "run-*.log")));
        Assert.Contains(logged, log);
        // What the run chose on its way in (its device id, its language) is on disk.
        var saved = File.ReadAllText(prefs);
        Assert.Contains("DeviceUniqueIdentifier", saved);
        Assert.Contains("Language", saved);
        AssertWorkLeavesSpareTime(log);
    }

    // The last frame-rate line: at a set rate the machine kept up with, a frame's work is below the
    // frame's period, since the wait for the next frame (in the buffer swap) is not work.
    static void AssertWorkLeavesSpareTime(string log)
    {
        var line = FrameRateLine().Matches(log).LastOrDefault();
        Assert.True(line is not null, "no frame-rate line at the end of the run");
        double fps = double.Parse(line.Groups["fps"].Value, CultureInfo.InvariantCulture);
        int set = int.Parse(line.Groups["set"].Value, CultureInfo.InvariantCulture);
        double work = double.Parse(line.Groups["work"].Value, CultureInfo.InvariantCulture);
        if (fps >= set * 0.8)
            Assert.True(work < 0.75 * 1000 / set, $"a frame's work {work} ms at {fps} fps ({set} set): the wait is counted as work");
    }

    [GeneratedRegex(@"Frame rate: (?<fps>[\d.]+) fps over the last \d+ s \((?<set>\d+) set\); a frame's work (?<work>[\d.]+) ms on average")]
    private static partial Regex FrameRateLine();

    // A loopback port nobody listens on: its connects are refused at once.
    static int RefusingPort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
