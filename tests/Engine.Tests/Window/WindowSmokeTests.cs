/*
 * Runs the built game as a child process and judges it from outside, by its exit code, its two
 * output streams, its screenshot and its log file. The codes are a contract: 0 for success, 2 for
 * refused options, 3 for no usable display and 4 for a screenshot that could not be written. Tests
 * that need a picture start their own XServer and pass its environment on; the others set or
 * remove the display variables themselves.
 */
namespace Engine.Tests.Window;

/// <summary>
/// Tests sharing a collection do not run in parallel with each other, so the classes that start an
/// XServer take turns.
/// </summary>
[Collection(XServer.Collection)]
public class WindowSmokeTests
{
    [WindowFact]
    public void The_real_window_draws_3D_text_and_a_sprite_into_a_screenshot()
    {
        using var x = XServer.Start();
        var shot = Path.Combine(Path.GetTempPath(), $"window-smoke-{Guid.NewGuid():N}.png");
        try
        {
            var result = GameProcess.Run(
                ["--scene", "render-test", "--frames", "30", "--screenshot", shot, "--silent"],
                x.Environment(),
                TimeSpan.FromSeconds(120));
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.True(File.Exists(shot), "no screenshot was written: " + result.Error);

            var png = PngImage.Decode(File.ReadAllBytes(shot));
            Assert.Equal((1280, 720), (png.Width, png.Height));
            // Counts pixels per colour. Setting the low alpha byte to 0xFF makes pixels that
            // differ only in alpha count as one colour.
            var counts = new Dictionary<uint, int>();
            for (int y = 0; y < png.Height; y++)
                for (int px = 0; px < png.Width; px++)
                    counts[png.Pixel(px, y) | 0xFF] = counts.GetValueOrDefault(png.Pixel(px, y) | 0xFF) + 1;
            Assert.True(counts.Count > 200, $"only {counts.Count} distinct colours");
            Assert.True(counts.Values.Max() < png.Width * png.Height / 2, "one colour covers half the picture");
            // The second camera's picture of its green cube, drawn into a texture the interface shows at the top right.
            int green = 0;
            // For 1280 by 720 this scans rows 0 to 239 and columns 853 to 1279.
            for (int y = 0; y < png.Height / 3; y++)
                for (int px = png.Width * 2 / 3; px < png.Width; px++)
                {
                    uint c = png.Pixel(px, y);
                    // Shifts bind tighter than &, so this reads the green byte first, then red,
                    // then blue: strong green with little of the other two.
                    if ((c >> 16 & 0xFF) > 160 && (c >> 24) < 90 && (c >> 8 & 0xFF) < 110)
                        green++;
                }
            Assert.True(green > 400, $"the render target's picture is missing ({green} green pixels)");
            Assert.Contains("Text font:", result.Error);
            // The run's log file, in the user's data folder.
            var log = Assert.Single(Directory.GetFiles(Path.Combine(result.DataHome, "Client", "logs"), "run-*.log"));
            Assert.Contains("Text font:", File.ReadAllText(log));
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Theory]
    [InlineData(null, "No display")]
    [InlineData(":97", "No X server answers on display :97")]
    public void Without_a_display_the_game_stops_with_a_message_instead_of_crashing(string? display, string message)
    {
        // A null value removes the variable from the child's environment. WAYLAND_DISPLAY goes
        // too, so that a Wayland session on the machine cannot stand in for the missing X display.
        var result = GameProcess.Run(["--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(60));
        Assert.Equal(3, result.ExitCode);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void An_x_server_that_accepts_and_never_answers_is_no_display_after_a_few_seconds()
    {
        // A listener on the TCP port of a display number that takes the connection and says nothing.
        using var listener = SilentDisplay(out int number);
        // Holds the accepted sockets open until the run is over; a closed connection would be a
        // kind of answer, and the test needs silence.
        var accepted = new List<System.Net.Sockets.Socket>();
        listener.BeginAcceptSocket(Accept, null);
        void Accept(IAsyncResult r)
        {
            // Each accept queues the next, so repeated connection attempts are all taken. The
            // callback runs on another thread, hence the lock. Disposing the listener ends the
            // pending accept with ObjectDisposedException, which stops the chain.
            try
            {
                lock (accepted) accepted.Add(listener.EndAcceptSocket(r));
                listener.BeginAcceptSocket(Accept, null);
            }
            catch (ObjectDisposedException) { }
        }
        var started = System.Diagnostics.Stopwatch.StartNew();
        var result = GameProcess.Run(["--frames", "1"],
            new Dictionary<string, string?> { ["DISPLAY"] = $"127.0.0.1:{number}", ["WAYLAND_DISPLAY"] = null },
            TimeSpan.FromSeconds(60));
        Assert.Equal(3, result.ExitCode);
        Assert.Contains($"No X server answers on display 127.0.0.1:{number}", result.Error);
        // The clock includes the process's start-up. The limit is below Run's own 60 s, after
        // which the game would be killed and a TimeoutException thrown.
        Assert.True(started.Elapsed < TimeSpan.FromSeconds(30), $"{started.Elapsed} to give up");
        lock (accepted)
            foreach (var socket in accepted) socket.Dispose();
    }

    /// <summary>
    /// Returns a started listener, which the caller must dispose. X display N is reached over TCP
    /// at port 6000 + N, so display 40 means port 6040.
    /// </summary>
    static System.Net.Sockets.TcpListener SilentDisplay(out int number)
    {
        // The out parameter is itself the loop counter, so on return it already holds the display
        // number whose port was free.
        for (number = 40; number < 100; number++)
        {
            var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 6000 + number);
            try
            {
                // Binding happens here: a port in use throws SocketException, and the loop moves
                // on to the next number.
                listener.Start();
                return listener;
            }
            catch (System.Net.Sockets.SocketException)
            {
            }
        }
        throw new InvalidOperationException("no free display port between 6040 and 6099");
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_fails_the_run_and_the_sound_search_stays_quiet()
    {
        using var x = XServer.Start();
        // Sound is left on: where the machine has no sound device, only the game's own line may say so.
        var result = GameProcess.Run(
            ["--scene", "render-test", "--frames", "3", "--screenshot", "/proc/no-such-folder/shot.png"],
            x.Environment(),
            TimeSpan.FromSeconds(120));
        Assert.Equal(4, result.ExitCode);
        Assert.Contains("Screenshot could not be written", result.Error);
        // These prefixes mark lines that the ALSA sound library and raylib print themselves, as
        // opposed to the game's own log lines.
        var foreign = result.Error.Split('\n').Where(l => l.StartsWith("ALSA") || l.StartsWith("WARNING:") || l.StartsWith("INFO:")).ToList();
        Assert.True(foreign.Count == 0, "lines from the native libraries:\n" + string.Join("\n", foreign));
    }

    /// <summary>
    /// The flag tells whether the usage text must follow. An unknown scene is a well-formed option
    /// with a bad value, so it lists the known scenes and omits the usage.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "zero" }, "--frames needs a positive number", true)]
    [InlineData(new[] { "--scene", "render-test", "--screenshot" }, "--screenshot needs a file path", true)]
    [InlineData(new[] { "--fly" }, "Unknown option '--fly'", true)]
    [InlineData(new[] { "--scene", "nowhere" }, "Unknown scene 'nowhere'. Known scenes: render-test, bench-draw.", false)]
    public void Bad_options_are_refused_before_any_window_opens(string[] args, string message, bool usage)
    {
        var result = GameProcess.Run(args, new Dictionary<string, string?> { ["DISPLAY"] = null }, TimeSpan.FromSeconds(60));
        // Code 2, not the 3 of a missing display, shows that the options are judged first, even
        // though DISPLAY is removed here.
        Assert.Equal(2, result.ExitCode);
        Assert.Contains(message, result.Error);
        Assert.Equal(usage, result.Error.Contains("Usage:"));
    }

    [Fact]
    public void Help_prints_the_options()
    {
        var result = GameProcess.Run(["--help"], new Dictionary<string, string?>(), TimeSpan.FromSeconds(60));
        Assert.Equal(0, result.ExitCode);
        // Requested help goes to standard output, whereas the usage text after a refused option
        // goes to the error output.
        Assert.Contains("--screenshot PATH", result.Output);
    }
}
