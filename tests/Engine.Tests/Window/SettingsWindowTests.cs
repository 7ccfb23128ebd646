using System.Text.RegularExpressions;

namespace Engine.Tests.Window;

/// <summary>
/// The settings screen as a player uses it: the real executable on a 2560x1440 virtual screen, its
/// window driven by X pointer and key events. Each choice is seen taking effect (the window's size
/// and mode on the screen, the run log's lines from the parts that apply the rest) and again after
/// a restart.
/// </summary>
[Collection(XServer.Collection)]
public sealed partial class SettingsWindowTests : IDisposable
{
    readonly string _home = Path.Combine(Path.GetTempPath(), "engine-tests-settings", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_home, true); } catch (IOException) { }
    }

    // Where the controls are in a 1280x720 window: the interface is laid out for 1920x1080 and drawn at
    // two thirds, the settings window in the middle.
    static readonly (int X, int Y) MenuButton = (1233, 51), MenuSettings = (640, 336);
    static readonly (int X, int Y) DisplayTab = (468, 213), SoundTab = (574, 213), GameTab = (679, 213), LanguageTab = (784, 213);
    static readonly (int X, int Y) FrameRateNext = (838, 331), ResolutionField = (720, 300), Resolution1600 = (628, 407);
    static readonly (int X, int Y) MusicAt40 = (672, 305), TerrainSwitch = (460, 270), LanguageField = (720, 273), Spanish = (620, 329);
    // The window-mode switch once the window is 1600x900: the interface is drawn at five sixths there.
    static readonly (int X, int Y) WindowModeAt1600 = (536, 338);

    static readonly string[] WorldDemo = ["--scene", "world-demo", "--silent"];

    // How long a choice may take to show on a loaded machine.
    static readonly TimeSpan Step = TimeSpan.FromSeconds(60);

    // The world demo, which hosts its own Sandbox, with its user folders in this test's home: a second start is a restart.
    GameProcess.Running Start(XServer x) => GameProcess.Running.Start(WorldDemo, x.Environment(), GameProcess.DemosDll(), _home);

    // The pointer rests on a control for a few frames before the press, and the screen has some to answer.
    static void Click(GameProcess.Running game, int x, int y) => game.Input.Click(x, y, restMs: 300, afterMs: 500);

    static void Key(GameProcess.Running game, string key)
    {
        game.Input.Keys(0, key);
        Thread.Sleep(300);
    }

    /// <summary>Alt+Enter, held as a player holds it.</summary>
    static void AltEnter(GameProcess.Running game)
    {
        game.Input.KeyDown("alt");
        Thread.Sleep(300);
        game.Input.Keys(0, "Return");
        Thread.Sleep(300);
        game.Input.KeyUp("alt");
        Thread.Sleep(300);
    }

    [XDoFact]
    public void Choices_made_through_the_window_take_effect_at_once_and_hold_after_a_restart()
    {
        using var x = XServer.Start("2560x1440x24");
        int music;
        (int X, int Y, int Width, int Height) window;
        using (var game = Start(x))
        {
            EnterWorld(game);
            OpenSettingsFromTheMenu(game);
            int mark = game.Log().Length;
            Click(game, FrameRateNext.X, FrameRateNext.Y);
            game.WaitForLog("Frame rate limit: 60 per second", Step, mark);

            mark = game.Log().Length;
            Click(game, SoundTab.X, SoundTab.Y);
            Click(game, MusicAt40.X, MusicAt40.Y);
            game.WaitFor("the music volume", () => MusicVolume(game.Log()[mark..]) is not null, Step);
            music = MusicVolume(game.Log()[mark..])!.Value;
            Assert.InRange(music, 30, 50);

            mark = game.Log().Length;
            Click(game, GameTab.X, GameTab.Y);
            Click(game, TerrainSwitch.X, TerrainSwitch.Y);
            game.WaitForLog("Map terrain: hidden", Step, mark);

            mark = game.Log().Length;
            Click(game, LanguageTab.X, LanguageTab.Y);
            Click(game, LanguageField.X, LanguageField.Y);
            Click(game, Spanish.X, Spanish.Y);
            game.WaitForLog("Language: Spanish", Step, mark);

            Click(game, DisplayTab.X, DisplayTab.Y);
            Click(game, ResolutionField.X, ResolutionField.Y);
            Click(game, Resolution1600.X, Resolution1600.Y);
            game.WaitFor("a 1600x900 window", () => game.Input.Geometry() is { Width: 1600, Height: 900 }, Step);
            window = game.Input.Geometry();

            Click(game, WindowModeAt1600.X, WindowModeAt1600.Y);
            game.WaitFor("full screen", () => game.Input.Geometry() == (0, 0, 2560, 1440), Step);
            var shot = Path.Combine(_home, "full-screen.png");
            game.WaitFor("the HUD at the full screen's corners", () =>
            {
                game.Input.Screenshot(shot);
                return CornersDrawn(shot);
            }, TimeSpan.FromSeconds(30));

            // Back to the window and its place, then full screen again: that is the choice to keep.
            AltEnter(game);
            game.WaitFor("the window back at its size and place", () => game.Input.Geometry() == window, Step);
            AltEnter(game);
            game.WaitFor("full screen again", () => game.Input.Geometry() == (0, 0, 2560, 1440), Step);
            var file = File.ReadAllText(Path.Combine(_home, "config", "Client", "Settings.ini"));
            Assert.Contains("WindowMode = 0", file);
        }

        using (var game = Start(x))
        {
            game.WaitFor("full screen from the start", () => game.Input.Geometry() == (0, 0, 2560, 1440), Step);
            game.WaitForLog("Language: Spanish", Step);
            game.WaitForLog("Map terrain: hidden", Step);
            game.WaitForLog("Frame rate limit: 60 per second", Step);
            Assert.Equal(music, MusicVolume(game.Log()));
            // The keys once the world runs its frames; a press the window never got (it may still be
            // taking its full-screen place) is pressed again, as a player would, while it stays full.
            game.WaitFor("the character in the world", () => game.Log().Contains(" step to ", StringComparison.Ordinal), TimeSpan.FromSeconds(120));
            bool Windowed() => game.Input.Geometry() is { Width: 1600, Height: 900 };
            for (int press = 0; press < 3 && !Windowed(); press++)
            {
                if (game.Input.Geometry() == (0, 0, 2560, 1440))
                    AltEnter(game);
                game.WaitUntil(Windowed, TimeSpan.FromSeconds(20));
            }
            game.WaitFor("the chosen window size", Windowed, Step);
        }
    }

    static void EnterWorld(GameProcess.Running game)
    {
        // The tour starts walking once the character stands in the world and the interface is built.
        game.WaitFor("the character in the world", () => game.Log().Contains(" step to ", StringComparison.Ordinal), TimeSpan.FromSeconds(120));
        game.WaitFor("a 1280x720 window", () => game.Input.Geometry() is { Width: 1280, Height: 720 }, Step);
    }

    static void OpenSettingsFromTheMenu(GameProcess.Running game)
    {
        // The first frame-rate step (to 45) shows the screen is open; the second goes on to 60.
        for (int attempt = 0; ; attempt++)
        {
            int mark = game.Log().Length;
            Click(game, MenuButton.X, MenuButton.Y);
            Click(game, MenuSettings.X, MenuSettings.Y);
            Click(game, FrameRateNext.X, FrameRateNext.Y);
            try
            {
                game.WaitForLog("Frame rate limit: 45 per second", TimeSpan.FromSeconds(10), mark);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 2)
            {
                // The interface was still being built under the loading screen: close whatever opened and try again.
                Key(game, "Escape");
                Key(game, "Escape");
            }
        }
    }

    static int? MusicVolume(string log) => VolumeLine().Matches(log) is { Count: > 0 } m ? int.Parse(m[^1].Groups[1].Value) : null;

    [GeneratedRegex(@"Volume Music: (\d+) ")]
    private static partial Regex VolumeLine();

    // The player frame at the top left and the action bar at the bottom right: the HUD stands at the screen's corners
    // (the first frames after the switch may still be blank).
    static bool CornersDrawn(string path)
    {
        var png = PngImage.Decode(File.ReadAllBytes(path));
        Assert.Equal((2560, 1440), (png.Width, png.Height));
        foreach (var (x0, y0) in new[] { (20, 20), (2560 - 200, 1440 - 120) })
        {
            var colours = new HashSet<uint>();
            for (int y = y0; y < y0 + 100; y += 4)
                for (int x = x0; x < x0 + 180; x += 4)
                    colours.Add(png.Pixel(x, y));
            if (colours.Count <= 20)
                return false;
        }
        return true;
    }
}
