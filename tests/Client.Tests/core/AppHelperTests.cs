/*
 * Exercises AppHelper's stored settings, frame-rate conversion, MD5 digests, file writing, random
 * hash and platform answers, and the delayed quit of AppHelperQuiter. The settings tests compare
 * two views: what AppHelper returns from memory, and what has reached the preferences file, read
 * through a second Preferences object or the fixture's OnDisk. The fixture's Restart separates
 * them further, since a value read after it must have come from storage. Tests of platform answers
 * and timing create a headless host first, and the quit test moves its clock by hand.
 */
using Client.Core;
using Engine;

namespace Client.Tests.Core;

public sealed class AppHelperTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void Reading_a_missing_int_key_stores_its_default_but_a_text_key_only_when_asked()
    {
        Assert.Equal(4, AppHelper.GetIntKey("Counter", 4));
        // The default may still be waiting to be written, so it is flushed before a second
        // Preferences object opens the file.
        _storage.Preferences.Flush();
        // The fallback of -1 differs from the default of 4, so reading 4 proves that the earlier
        // read stored it.
        Assert.Equal(4, new Engine.Platform.Preferences(_storage.PreferencesPath).GetInt("Counter", -1));

        Assert.Equal("0", AppHelper.GetStringKey("Quiet", "0", create: false));
        Assert.Equal("<none>", _storage.OnDisk("Quiet"));
        Assert.Equal("0", AppHelper.GetStringKey(SettingID.LiveSettingKey, "0", create: true));
        Assert.Equal("0", _storage.OnDisk(SettingID.LiveSettingKey));
    }

    [Fact]
    public void Values_survive_a_restart_and_bools_are_kept_as_integers()
    {
        AppHelper.UpdateStringKey(SettingID.LiveSettingKey, "63", save: true);
        AppHelper.UpdateBoolKey("Flag", true, save: true);
        AppHelper.UpdateFloatKey("Scale", 0.75f, save: true);
        _storage.Restart();
        Assert.Equal("63", AppHelper.GetStringKey(SettingID.LiveSettingKey, "0", create: true));
        Assert.True(AppHelper.GetBoolKey("Flag", false));
        // The flag was written as a bool, yet reads as the integer 1, so both accessors share one
        // stored form and must change together.
        Assert.Equal(1, AppHelper.GetIntKey("Flag", 0));
        Assert.Equal(0.75f, _storage.Preferences.GetFloat("Scale"));
    }

    [Fact]
    public void Writing_the_value_already_cached_does_not_touch_the_store()
    {
        AppHelper.UpdateStringKey("Key", "same", save: true);
        // Another program changes the file; an unchanged write must not overwrite it.
        var other = new Engine.Platform.Preferences(_storage.PreferencesPath);
        // This entry exists in the file but not in the memory of the fixture's own store, so a
        // needless rewrite from that memory could lose it.
        other.SetString("Other", "theirs");
        other.Flush();
        AppHelper.UpdateStringKey("Key", "same", save: true);
        Assert.Equal("theirs", _storage.OnDisk("Other"));
    }

    [Fact]
    public void A_change_without_save_stays_in_memory_until_the_next_save_writes_it_with_its_own()
    {
        AppHelper.UpdateIntKey("Fps", 60, save: false);
        AppHelper.UpdateIntKey("Quality", 2, save: false);
        // No write was asked for, so none can be on its way.
        Assert.False(new Engine.Platform.Preferences(_storage.PreferencesPath).HasKey("Fps"));
        Assert.Equal(60, AppHelper.GetIntKey("Fps", 30));

        // Saving Vsync writes the whole pending state: Fps 60 and Quality 2, held back by save:
        // false, reach the file along with Vsync 1.
        AppHelper.UpdateIntKey("Vsync", 1, save: true);
        _storage.Preferences.Flush();
        var disk = new Engine.Platform.Preferences(_storage.PreferencesPath);
        Assert.Equal((60, 2, 1), (disk.GetInt("Fps"), disk.GetInt("Quality"), disk.GetInt("Vsync")));
    }

    [Fact]
    public void A_key_of_another_kind_in_the_store_reads_as_the_default()
    {
        // The file holds the number 5 where a text is asked for. The result is the default "0",
        // neither "5" nor an exception.
        _storage.WriteFileAndRestart("""{"LiveSetting": 5}""");
        Assert.Equal("0", AppHelper.GetStringKey(SettingID.LiveSettingKey, "0", create: true));
    }

    [Theory]
    [InlineData(0, 25)]
    [InlineData(1, 30)]
    [InlineData(2, 45)]
    [InlineData(3, 60)]
    [InlineData(4, 144)]
    [InlineData(5, -1)]
    [InlineData(-1, -1)]
    public void Frame_rate_choices_convert_both_ways(int choice, int fps)
    {
        Assert.Equal(fps, AppHelper.ConvertToFPS(choice));
        // Choices 5 and -1 both convert to -1, so the way back can name just one of them. It gives
        // 5, and the out-of-range choice -1 is left out of the reverse check.
        if (choice >= 0)
            Assert.Equal(choice, AppHelper.ConvertFromFPS(fps));
    }

    /// <summary>
    /// 50 lies between the known rates 45 and 60, so a result of 0 shows that there is no rounding
    /// to the nearest choice.
    /// </summary>
    [Fact]
    public void An_unknown_frame_rate_maps_to_choice_0() => Assert.Equal(0, AppHelper.ConvertFromFPS(50));

    [Fact]
    public void Digests_are_upper_case_for_texts_and_lower_case_for_files()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", AppHelper.CreateMD5("abc"));
        // A character outside ASCII is hashed as a question mark, so "aé" and "a?" share a digest.
        // Switching the encoding to UTF-8 would change the digests of such texts.
        Assert.Equal(AppHelper.CreateMD5("a?"), AppHelper.CreateMD5("aé"));
        var file = Path.Combine(_storage.Folder, "abc.txt");
        File.WriteAllText(file, "abc");
        // The same three bytes give the same digest as the text above, differing in letter case
        // alone, so a caller comparing the two forms must allow for case.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", AppHelper.CheckMD5(file));
        Assert.Throws<FileNotFoundException>(() => AppHelper.CheckMD5(Path.Combine(_storage.Folder, "missing")));
    }

    [Fact]
    public void Write_file_joins_path_and_name_as_given_and_reports_failure_as_false()
    {
        // The trailing separator is needed because WriteFile puts folder and name together without
        // adding one. The folder does not exist yet, so the call must also create it.
        var folder = Path.Combine(_storage.Folder, "out") + Path.DirectorySeparatorChar;
        Assert.True(AppHelper.WriteFile(folder, "a.txt", "hello"));
        Assert.Equal("hello", File.ReadAllText(folder + "a.txt"));

        using var log = new LogLines();
        // An ordinary file stands where the folder should be, which makes the write fail without
        // depending on permissions.
        var blocker = Path.Combine(_storage.Folder, "blocker");
        File.WriteAllText(blocker, "");
        Assert.False(AppHelper.WriteFile(blocker + Path.DirectorySeparatorChar, "x", "y"));
        Assert.StartsWith("File Write Error\n", log.Lines.Single());
    }

    [Fact]
    public void Random_hash_is_ten_characters_of_its_alphabet()
    {
        const string alphabet = "ABCD.EFGHIJK-LMNOPQRSTU+VWXYZabcdefghijklmnopqrstuvwxyz0123456789";
        var hash = AppHelper.RandomHash();
        Assert.Equal(10, hash.Length);
        // The hash is random, so the test can check its length and characters but no exact value.
        Assert.All(hash, c => Assert.Contains(c, alphabet));
    }

    [Fact]
    public void Platform_answers_of_the_desktop_build()
    {
        using var host = HeadlessHost.Create();
        Assert.Equal("android", AppHelper.GetPlatform(false));
        Assert.False(AppHelper.IsMobile());
        Assert.Equal(0, AppHelper.GetPlatformType());
        Assert.Equal("prod", AppHelper.GetBuildType());
        Assert.False(AppHelper.IsArg("--no-such-argument"));
        // The arguments depend on how the test runner was started, so the two answers are compared
        // with each other and not with a fixed count.
        Assert.Equal(AppHelper.GetArgCount(), AppHelper.GetArgsM().Count);
    }

    [Fact]
    public void Quiter_closes_the_application_five_seconds_of_real_time_later()
    {
        using var host = HeadlessHost.Create();
        // With the scale at zero, scaled game time stands still. A quit timer that counted scaled
        // time would not run out here.
        host.Time.Scale = 0f;
        AppHelperQuiter.Instance.Quit();
        // The two advances stop on either side of the limit: 4.9 seconds is too early, and 4.9 +
        // 0.2 = 5.1 seconds is past it.
        host.Advance(4.9);
        Assert.False(host.App.IsQuitting);
        host.Advance(0.2);
        Assert.True(host.App.IsQuitting);
    }
}
