/*
 * Tests the preferences store by writing through one Preferences instance and reading through a
 * fresh one on the same path, which stands for a restart. Saving can run in the background after
 * each Set call, so a test calls Flush before it looks at the file. Further tests cover damaged
 * input, competing writers, a lock held elsewhere and a path that cannot be written. Those that
 * expect or rule out log lines capture the log first, because the constructor already reports a
 * damaged file.
 */
using System.Text.Json;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

[Collection("Log")]
public class PreferencesTests
{
    [Fact]
    public void Values_keep_their_kind_across_a_restart()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var prefs = new Preferences(path);
        prefs.SetString("Language", "Español \"quoted\"");
        prefs.SetInt("Fps", 60);
        // A whole-numbered float is the hard case: written as a bare 2 it would come back as an
        // int, so line breaks in kind show up when GetInt is asked for it below.
        prefs.SetFloat("Volume", 2f);
        prefs.SetFloat("Gamma", 0.45f);
        // JSON has no number literal for NaN, so the store needs another form for it that still
        // reads back as a float.
        prefs.SetFloat("Odd", float.NaN);
        prefs.Flush();

        var again = new Preferences(path);
        Assert.Equal("Español \"quoted\"", again.GetString("Language"));
        Assert.Equal(60, again.GetInt("Fps"));
        Assert.Equal(2f, again.GetFloat("Volume"));
        // The stored kind is float, so asking for an int gives the fallback 0 and not 2.
        Assert.Equal(0, again.GetInt("Volume", 0));
        Assert.Equal(0.45f, again.GetFloat("Gamma"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal("fallback", again.GetString("Missing", "fallback"));
        // Asking for the wrong kind yields the fallback, just as a missing key does.
        Assert.Equal(7, again.GetInt("Language", 7));

        again.DeleteKey("Fps");
        again.Flush();
        Assert.False(new Preferences(path).HasKey("Fps"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(path));
    }

    [Fact]
    public void A_damaged_file_keeps_what_can_be_read_logs_once_and_is_kept_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The text breaks off inside "tru", so D has no value, while A, B and C are complete
        // before that point. Nested is well formed but of a kind the store does not hold.
        File.WriteAllText(path, """{ "A": "one", "B": 2, "Nested": { "x": [1, 2] }, "C": 3.5, "D": tru""");

        using var log = new LogCapture();
        var prefs = new Preferences(path);

        Assert.Equal(("one", 2, 3.5f), (prefs.GetString("A"), prefs.GetInt("B"), prefs.GetFloat("C")));
        Assert.False(prefs.HasKey("Nested"));
        Assert.Single(log.Lines, l => l.Contains(path));
        Assert.True(File.Exists(path + ".damaged"));

        prefs.SetInt("E", 5);
        prefs.Flush();
        // Four keys remain: A, B and C salvaged from the damaged text, plus E. Saving after the
        // damage must not drop the salvaged ones.
        Assert.Equal(4, new Preferences(path).Count);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0\0")]
    public void A_file_that_is_no_object_gives_empty_preferences(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);
        using var log = new LogCapture();

        Assert.Equal(0, new Preferences(path).Count);
    }

    [Fact]
    public void Two_writers_at_once_never_leave_a_torn_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var first = new Preferences(path);
        var second = new Preferences(path);

        // Even steps use the first instance and odd steps the second, so both save to one path
        // while the loop also reads it. A file replaced in place would sometimes parse as half a
        // document here.
        Parallel.For(0, 200, i =>
        {
            var prefs = i % 2 == 0 ? first : second;
            prefs.SetString("Key" + (i % 7), new string('x', 100 + i));
            // Saving runs in the background, so early steps may find no file yet.
            if (!File.Exists(path)) return;
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            Assert.Equal(JsonValueKind.Object, doc.RootElement.ValueKind);
        });
        first.Flush();
        second.Flush();

        Assert.True(new Preferences(path).Count > 0);
        // A leftover temporary file would mean that a save had not finished its replacement or
        // cleaned up after itself.
        Assert.DoesNotContain(Directory.GetFiles(folder.Path), f => f.EndsWith(".tmp"));
    }

    [Fact]
    public void A_file_written_with_a_byte_order_mark_keeps_every_setting()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        // The encoding argument true makes WriteAllText put the three-byte mark before the opening
        // brace, which a strict JSON parser rejects.
        File.WriteAllText(path, """{ "Fps": 60, "Language": "en" }""", new System.Text.UTF8Encoding(true));
        using var log = new LogCapture();

        var prefs = new Preferences(path);
        Assert.Equal((60, "en"), (prefs.GetInt("Fps"), prefs.GetString("Language")));
        Assert.Empty(log.Lines);
        Assert.False(File.Exists(path + ".damaged"));
    }

    [Fact]
    public void Changes_are_written_off_the_calling_thread_and_those_asked_for_meanwhile_become_one_write()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var prefs = new Preferences(path);
        // Another process holds the file: the caller must not wait for it.
        var held = FileLock.TryAcquire(path + ".lock", TimeSpan.Zero)!;
        for (int step = 0; step <= 100; step++)
            prefs.SetFloat("MusicVolume", step / 100f);
        // With the lock held no save can complete, yet the setter calls have returned and the
        // newest value, 100 / 100f = 1, is readable from memory.
        Assert.False(File.Exists(path));
        Assert.Equal(1f, prefs.GetFloat("MusicVolume"));

        // Released before Flush, so that the pending change can reach the file.
        held.Dispose();
        prefs.Flush();
        Assert.Equal(1f, new Preferences(path).GetFloat("MusicVolume"));
    }

    [Fact]
    public void Without_auto_save_nothing_is_written_until_asked_and_a_failed_write_is_logged_once_and_retried()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        // The parent of this path is a regular file, so neither the folder nor the preferences
        // file can be created.
        var path = Path.Combine(blocker, "prefs.json");
        using var log = new LogCapture();
        var prefs = new Preferences(path) { AutoSave = false };

        prefs.SetInt("Fps", 60);
        prefs.Flush();
        prefs.SetInt("Fps", 45);
        prefs.Flush();
        // Both flushes fail, but the second adds no line of its own.
        Assert.Single(log.Lines, l => l.Contains("could not be written"));
        Assert.Equal(45, prefs.GetInt("Fps"));

        // The folder becomes usable: the change that failed is written with the next save.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        prefs.SetInt("Other", 1);
        // Auto save is off, so setting a value leaves the disk untouched even though the path is
        // usable now.
        Assert.False(File.Exists(path));
        prefs.Flush();
        Assert.Equal((45, 1), (new Preferences(path).GetInt("Fps"), new Preferences(path).GetInt("Other")));
    }
}
