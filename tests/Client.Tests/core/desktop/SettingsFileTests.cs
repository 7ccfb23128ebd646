/*
 * Tests how "Settings.ini" is read, repaired, applied to the engine and written back. IniWorker
 * holds the static path and the values in memory, DesktopSettings.Apply carries them to the screen
 * and frame rate, and WindowModeSetting links a toggle to the same file. Each test gets its own
 * headless host, writes the file directly with Write, and compares the lines on disk with OnDisk.
 * Reports are collected through the shared Logger listener, so the constructor filters them by
 * file name.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Tests.Core.Desktop;

public sealed class SettingsFileTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly string _file;
    readonly List<string> _reports = new();

    public SettingsFileTests()
    {
        // Write goes straight to the file system and would fail if the folder did not exist.
        Directory.CreateDirectory(_host.App.PersistentDataPath);
        _file = Path.Combine(_host.App.PersistentDataPath, "Settings.ini");
        // Other tests' pool threads may still log; only this file's reports count.
        Logger.Listener = line =>
        {
            // The lock is needed because log lines can arrive from several threads at once.
            if (line.Contains("Settings.ini")) lock (_reports) _reports.Add(line);
        };
    }

    public void Dispose()
    {
        _host.Dispose();
        try { Directory.Delete(_host.App.PersistentDataPath, true); } catch (IOException) { }
    }

    void Write(params string[] lines) => File.WriteAllText(_file, string.Join("\n", lines) + "\n");

    string[] OnDisk() => File.ReadAllLines(_file);

    [Fact]
    public void The_file_lies_in_the_persistent_folder_and_reads_back_what_was_written()
    {
        IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, "1");
        // A line break inside a value would split the entry in two when read back, so each break,
        // "\r\n" included, becomes one space.
        IniWorker.IniWriteValue("Game", "Note", "two\nlines\r\nhere");
        Assert.Equal(_file, IniWorker.path);
        Assert.Equal(["[Game]", "WindowMode = 1", "Note = two lines here"], OnDisk());

        // Reads the file again, so the checks below cover what was stored on disk.
        Assert.True(IniWorker.FirstRead());
        Assert.Equal("1", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, "?"));
        Assert.Equal("two lines here", IniWorker.IniReadValue("Game", "Note", "?"));
        // The key exists only under "Game"; asking another section for it gives the fallback.
        Assert.Equal("?", IniWorker.IniReadValue("Other", "Note", "?"));
    }

    [Fact]
    public void Reading_keeps_the_first_value_of_a_line_skips_keys_before_any_section_and_blank_lines()
    {
        // "Fps = 5" stands before any section and is skipped, "Fps = 60 = 30" gives 60, and the
        // empty and blank lines add no key.
        Write("Fps = 5", "[Game]", "WindowMode = 1", "", "ResolutionWidth = 1920", "Fps = 60 = 30", "   ", "[Other]", "Key = x");

        Assert.True(IniWorker.FirstRead());
        Assert.Equal(["WindowMode", "ResolutionWidth", "Fps"], IniWorker.IniDictionary["Game"].Keys);
        Assert.Equal("60", IniWorker.IniReadValue("Game", "Fps", ""));
        Assert.Equal("x", IniWorker.IniReadValue("Other", "Key", ""));
    }

    [Fact]
    public void A_good_file_is_applied_to_the_engine_and_left_as_it_is()
    {
        // WindowMode 0 means full screen and 1 means a window.
        Write("[Game]", "WindowMode = 0", "ResolutionWidth = 1920", "ResolutionHeight = 1080", "Fps = 60");
        var before = File.ReadAllText(_file);

        DesktopSettings.Apply(_host.Runtime);

        Assert.True(_host.Runtime.Screen.FullScreen);
        Assert.Equal(60, _host.App.TargetFrameRate);
        Assert.Equal((1920, 1080), DesktopSettings.Resolution);
        Assert.Equal((1920, 1080), _host.Runtime.Screen.RequestedSize);
        // A file with nothing to repair must not be rewritten, not even with other spacing or line
        // ends.
        Assert.Equal(before, File.ReadAllText(_file));
        Assert.Empty(_reports);
    }

    [Theory]
    [InlineData("ResolutionWidth = 0", "ResolutionHeight = 720")]
    [InlineData("ResolutionWidth = 100000", "ResolutionHeight = 720")]
    [InlineData("ResolutionWidth = wide", "ResolutionHeight = 720")]
    [InlineData("Fps = -5", "ResolutionHeight = 720")]
    [InlineData("WindowMode = 7", "ResolutionHeight = 720")]
    public void Absurd_values_keep_their_defaults_and_the_file_is_rewritten_without_them(string bad, string good)
    {
        Write("[Game]", bad, good);
        // A value set beforehand shows that a bad or missing Fps leaves the current rate alone.
        _host.App.TargetFrameRate = 30;

        DesktopSettings.Apply(_host.Runtime);

        Assert.False(_host.Runtime.Screen.FullScreen);
        Assert.Equal(30, _host.App.TargetFrameRate);
        // One good side is not enough: a height of 720 without a valid width gives no resolution
        // at all.
        Assert.Null(DesktopSettings.Resolution);
        Assert.Null(_host.Runtime.Screen.RequestedSize);
        // The bad line is gone, the good one keeps its place, and the default window mode is added
        // at the end because no valid one was in the file.
        Assert.Equal(["[Game]", good, "WindowMode = 1"], OnDisk());
        Assert.Single(_reports);
    }

    [Fact]
    public void Junk_lines_are_dropped_with_a_report_and_every_good_line_survives_the_rewrite()
    {
        Write("[Game]", "WindowMode = 0", "this is not a setting", "", "Fps = 144", "[Game");

        DesktopSettings.Apply(_host.Runtime);

        Assert.True(_host.Runtime.Screen.FullScreen);
        Assert.Equal(144, _host.App.TargetFrameRate);
        Assert.Equal(["[Game]", "WindowMode = 0", "Fps = 144"], OnDisk());
        // One report each for the line without "=" and the unclosed "[Game"; the empty line is
        // dropped silently.
        Assert.Equal(2, _reports.Count);
    }

    [Fact]
    public void Without_a_file_the_defaults_stand_and_the_window_mode_is_recorded()
    {
        DesktopSettings.Apply(_host.Runtime);
        Assert.False(_host.Runtime.Screen.FullScreen);
        Assert.Equal(["[Game]", "WindowMode = 1"], OnDisk());
    }

    [Fact]
    public void A_file_that_cannot_be_written_keeps_the_value_in_memory_and_is_reported()
    {
        // Write below makes "Settings.ini" a plain file, so a path beneath it can never be created
        // and the save must fail.
        IniWorker.path = Path.Combine(_host.App.PersistentDataPath, "Settings.ini", "nested");
        Write("[Game]");
        IniWorker.IniWriteValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, "0");
        Assert.Equal("0", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, ""));
        // The failing path still contains "Settings.ini", so its report passes the listener's
        // filter.
        Assert.Single(_reports);
    }

    [Fact]
    public void The_window_mode_toggle_switches_the_screen_and_records_the_choice()
    {
        // Set before the component is added, because the toggle takes its first state from the
        // screen: on means windowed, so full screen starts it off.
        _host.Runtime.Screen.FullScreen = true;
        var toggle = _host.CreateObject("Toggle").AddComponent<Toggle>();
        // The toggle is handed over in the set-up callback, so the component has it when it
        // starts.
        _host.CreateObject("WindowMode").AddComponent<WindowModeSetting>(w => w._toggle = toggle);
        Assert.False(toggle.IsOn);

        toggle.IsOn = true;
        Assert.False(_host.Runtime.Screen.FullScreen);
        Assert.Equal(["[Game]", "WindowMode = 1"], OnDisk());

        toggle.IsOn = false;
        Assert.True(_host.Runtime.Screen.FullScreen);
        Assert.Equal(["[Game]", "WindowMode = 0"], OnDisk());
    }

    [Fact]
    public void Init_moves_the_file_next_to_the_data_folder()
    {
        // The parent of this data folder is the persistent folder, so that is where Init must
        // place the file.
        _host.App.DataPath = Path.Combine(_host.App.PersistentDataPath, "Game_Data");
        IniWorker.Init();
        Assert.Equal(_host.App.PersistentDataPath + "/Settings.ini", IniWorker.path);
    }
}
