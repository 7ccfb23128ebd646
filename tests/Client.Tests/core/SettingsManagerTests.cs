using Client.Core;

namespace Client.Tests.Core;

public sealed class SettingsManagerTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose() => _storage.Dispose();

    void StoreSettingsText(string json)
    {
        _storage.Preferences.SetString("Settings", json);
        _storage.Restart();
    }

    [Fact]
    public void With_nothing_stored_every_reader_gets_its_own_default_and_nothing_is_written()
    {
        Assert.Equal(SettingDefaults.MusicVolume, SettingsManager.GetInt(SettingId.MusicVolume, SettingDefaults.MusicVolume));
        Assert.False(SettingsManager.GetBool(SettingId.Bloom, SettingDefaults.Bloom));
        Assert.Equal("x", SettingsManager.GetString(SettingId.DPI, "x"));
        Assert.False(File.Exists(_storage.PreferencesPath) && _storage.Preferences.HasKey("Settings"));
    }

    [Fact]
    public void A_stored_setting_is_text_in_the_record_and_survives_a_restart()
    {
        SettingsManager.UpdateSetting(SettingId.Bloom, true, true);
        Assert.True(SettingsManager.GetBool(SettingId.Bloom, false));
        Assert.Equal("""{"data":[{"key":"Bloom","value":"True"}]}""", _storage.OnDisk("Settings"));

        SettingsManager.UpdateSetting(SettingId.GammaValue, -12, false);
        SettingsManager.UpdateSetting(SettingId.MusicVolume, 80, true);
        _storage.Restart();
        Assert.True(SettingsManager.GetBool(SettingId.Bloom, false));
        Assert.Equal(-12, SettingsManager.GetInt(SettingId.GammaValue, 90));
        Assert.Equal(80, SettingsManager.GetInt(SettingId.MusicVolume, 100));
    }

    [Fact]
    public void Updating_a_key_again_keeps_one_entry_at_its_first_place()
    {
        SettingsManager.UpdateSetting(SettingId.MusicVolume, 10, false);
        SettingsManager.UpdateSetting(SettingId.SoundVolume, 20, false);
        SettingsManager.UpdateSetting(SettingId.MusicVolume, 30, true);
        Assert.Equal("""{"data":[{"key":"MusicVolume","value":"30"},{"key":"SoundVolume","value":"20"}]}""", _storage.OnDisk("Settings"));
    }

    [Fact]
    public void Changes_made_without_save_stay_in_memory_until_the_next_save()
    {
        SettingsManager.UpdateSetting(SettingId.DPI, 2, false);
        Assert.Equal("<none>", _storage.OnDisk("Settings"));
        SettingsManager.Save();
        Assert.Contains("\"DPI\"", _storage.OnDisk("Settings"));
    }

    [Fact]
    public void None_is_never_stored()
    {
        SettingsManager.UpdateSetting(SettingId.None, 5, true);
        Assert.Equal("<none>", _storage.OnDisk("Settings"));
        Assert.Equal("d", SettingsManager.GetString(SettingId.None, "d"));
    }

    [Theory]
    [InlineData("abc", 90, 90)]
    [InlineData(" -5 ", 90, -5)]
    [InlineData("+7", 90, 7)]
    [InlineData("", 90, 90)]
    [InlineData("1.5", 90, 90)]
    public void Int_values_parse_with_an_optional_sign_or_give_the_default(string stored, int def, int expected)
    {
        StoreSettingsText($$"""{"data":[{"key":"GammaValue","value":"{{stored}}"}]}""");
        Assert.Equal(expected, SettingsManager.GetInt(SettingId.GammaValue, def));
    }

    [Theory]
    [InlineData("false", true, false)]
    [InlineData("TRUE", false, true)]
    [InlineData(" True ", false, true)]
    [InlineData("1", false, false)]
    [InlineData("yes", false, false)]
    public void Bool_values_accept_the_words_in_any_case(string stored, bool def, bool expected)
    {
        StoreSettingsText($$"""{"data":[{"key":"Gamma","value":"{{stored}}"}]}""");
        Assert.Equal(expected, SettingsManager.GetBool(SettingId.Gamma, def));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("""{"data":[{"key":"MusicVolume","value":"40"},{"key":"Bl""")]
    [InlineData("""{"data":"everything"}""")]
    [InlineData("""["MusicVolume","40"]""")]
    public void An_unreadable_settings_record_gives_every_default_and_is_replaced_by_the_next_save(string stored)
    {
        StoreSettingsText(stored);
        using var log = new LogLines();
        Assert.Equal(100, SettingsManager.GetInt(SettingId.MusicVolume, 100));
        Assert.True(log.Lines.Count <= 1);
        SettingsManager.UpdateSetting(SettingId.Bloom, true, true);
        Assert.Equal("""{"data":[{"key":"Bloom","value":"True"}]}""", _storage.OnDisk("Settings"));
    }

    [Fact]
    public void Entries_of_the_wrong_type_fall_back_to_defaults_while_the_others_are_kept()
    {
        StoreSettingsText("""
            {"data":[
              {"key":"Bloom","value":true},
              {"key":"MusicVolume","value":"40"},
              42,
              {"key":7,"value":"1"},
              {"key":"SoundVolume"},
              {"key":"DPI","value":"2","note":"kept"}
            ],"version":3}
            """);
        using var log = new LogLines();
        Assert.True(SettingsManager.GetBool(SettingId.Bloom, true));
        Assert.Equal(40, SettingsManager.GetInt(SettingId.MusicVolume, 100));
        Assert.Equal(100, SettingsManager.GetInt(SettingId.SoundVolume, 100));
        Assert.Equal(2, SettingsManager.GetInt(SettingId.DPI, 3));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_settings_record_of_the_wrong_kind_in_the_store_reads_as_absent()
    {
        _storage.WriteFileAndRestart("""{"Settings": 12}""");
        Assert.Equal(100, SettingsManager.GetInt(SettingId.MusicVolume, 100));
    }

    [Fact]
    public void A_record_naming_a_key_twice_keeps_the_later_value()
    {
        StoreSettingsText("""{"data":[{"key":"FPS","value":"2"},{"key":"DPI","value":"1"},{"key":"FPS","value":"3"}]}""");
        Assert.Equal(3, SettingsManager.GetInt(SettingId.FPS, 1));
        SettingsManager.Save();
        Assert.Equal("""{"data":[{"key":"FPS","value":"3"},{"key":"DPI","value":"1"}]}""", _storage.OnDisk("Settings"));
    }

    [Theory]
    [InlineData(0, 0.1875f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.375f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, 0.75f)]
    [InlineData(5, 1f)]
    [InlineData(-1, 1f)]
    public void DPI_choices_map_to_render_scales(int choice, float scale) => Assert.Equal(scale, SettingsManager.GetDPI(choice));

    [Fact]
    public void Every_setting_is_stored_under_its_exact_name()
    {
        foreach (var id in Enum.GetValues<SettingId>().Where(i => i != SettingId.None))
            SettingsManager.UpdateSetting(id, (int)id, false);
        SettingsManager.Save();
        _storage.Restart();
        Assert.Equal(39, Enum.GetValues<SettingId>().Length - 1);
        Assert.Equal(39, SettingsManager.GetInt(SettingId.MasterVolume, 0));
        Assert.Contains("\"key\":\"PlayerVisualEffectDisplayNew\",\"value\":\"29\"", _storage.OnDisk("Settings"));
    }
}
