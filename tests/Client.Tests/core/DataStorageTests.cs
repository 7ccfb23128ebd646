/*
 * Tests DataStorage, a cache of JSON records over the platform's preferences file, with a channel
 * id as the sample record. ReadChannel and SaveChannel fix the key and the JSON type, leaving the
 * tests to vary value and flushing. A save changes the cached entry and a flush carries it to
 * disk, so tests look at OnDisk for the file, Peek for the entry's state, and Restart to drop the
 * cache and read again.
 */
using Client.Core;
using Engine.Platform;

namespace Client.Tests.Core;

public sealed class DataStorageTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose() => _storage.Dispose();

    static StoredChannelId? ReadChannel() => DataStorage.Read(DataStorageKey.StoredServer, StorageJson.Default.StoredChannelId);

    static void SaveChannel(StoredChannelId? value, bool flush) =>
        DataStorage.Save(DataStorageKey.StoredServer, value, StorageJson.Default.StoredChannelId, flush);

    [Fact]
    public void A_record_survives_a_restart_and_is_stored_by_field_name()
    {
        // 4000000000 is above the largest signed 32-bit integer, so the test would catch a field
        // or parser narrowed to int.
        SaveChannel(new StoredChannelId { id = 7, mirror_id = 4000000000 }, flush: true);
        Assert.Equal("""{"id":7,"mirror_id":4000000000}""", _storage.OnDisk("StoredServer"));

        _storage.Restart();
        var read = ReadChannel()!;
        Assert.Equal(7u, read.id);
        Assert.Equal(4000000000u, read.mirror_id);
    }

    [Fact]
    public void A_record_saved_without_flush_reaches_the_disk_with_the_next_flush()
    {
        SaveChannel(new StoredChannelId { id = 1 }, flush: false);
        // A save without flush is visible in memory alone. DataStorage.Flush then writes it out,
        // and the unset mirror_id is stored as 0.
        Assert.Equal("<none>", _storage.OnDisk("StoredServer"));
        DataStorage.Flush();
        Assert.Equal("""{"id":1,"mirror_id":0}""", _storage.OnDisk("StoredServer"));
    }

    [Fact]
    public void Saving_null_deletes_the_key_from_the_store()
    {
        SaveChannel(new StoredChannelId { id = 1 }, flush: true);
        SaveChannel(null, flush: true);
        Assert.Equal("<none>", _storage.OnDisk("StoredServer"));
        Assert.Null(ReadChannel());
    }

    [Fact]
    public void Saving_the_same_record_again_does_not_mark_it_modified()
    {
        var record = new StoredChannelId { id = 3 };
        SaveChannel(record, flush: true);
        // The flush has cleared the modified mark, and saving an equal record must not set it
        // again. The changed id 4 below does.
        SaveChannel(record, flush: false);
        Assert.False(DataStorage.Peek("StoredServer")!.Modified);
        SaveChannel(new StoredChannelId { id = 4 }, flush: false);
        Assert.True(DataStorage.Peek("StoredServer")!.Modified);
    }

    [Fact]
    public void The_platform_store_is_asked_once_per_key_and_run()
    {
        Assert.Null(ReadChannel());
        // The record is put into the store behind the cache's back. The earlier miss is
        // remembered, so the next read still gives null until the restart drops the cache.
        _storage.Preferences.SetString("StoredServer", """{"id":9,"mirror_id":9}""");
        Assert.Null(ReadChannel());

        _storage.Restart();
        Assert.Equal(9u, ReadChannel()!.id);
    }

    [Fact]
    public void An_empty_platform_text_reads_as_none_and_a_later_save_creates_a_modified_entry()
    {
        // An empty text would not parse as JSON. It counts as no record, and the later save must
        // still produce an entry marked for writing.
        _storage.Preferences.SetString("StoredServer", "");
        _storage.Restart();
        Assert.Null(ReadChannel());
        SaveChannel(new StoredChannelId { id = 2 }, flush: false);
        Assert.True(DataStorage.Peek("StoredServer")!.Modified);
    }

    /// <summary>
    /// The cases are a text where a number belongs, JSON cut off in the middle, an array in place
    /// of an object, and a negative number for an unsigned id.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"seven","mirror_id":1}""")]
    [InlineData("""{"id":7,"mirr""")]
    [InlineData("""[1,2,3]""")]
    [InlineData("""{"id":-1}""")]
    public void A_record_that_cannot_be_read_counts_as_absent_and_logs_one_line(string stored)
    {
        _storage.Preferences.SetString("StoredServer", stored);
        _storage.Restart();
        using var log = new LogLines();
        Assert.Null(ReadChannel());
        Assert.Single(log.Lines);
        Assert.Contains("StoredServer", log.Lines[0]);

        // The unreadable text must not block the key: a new record replaces it and survives a
        // restart.
        SaveChannel(new StoredChannelId { id = 5 }, flush: true);
        _storage.Restart();
        Assert.Equal(5u, ReadChannel()!.id);
    }

    [Fact]
    public void A_truncated_file_keeps_the_entries_before_the_damage()
    {
        // The text breaks off inside the third value. The two complete entries before it must
        // still be read, and the broken one counts as absent.
        _storage.WriteFileAndRestart("""
            {
              "LiveSetting": "12",
              "Settings": "{\"data\":[{\"key\":\"MusicVolume\",\"value\":\"40\"}]}",
              "StoredServer": "{\"id\":3,\"mirror
            """);
        // 40 comes from the file; the fallback of 100 would mean that the settings entry was lost.
        Assert.Equal(40, SettingsManager.GetInt(SettingId.MusicVolume, 100));
        Assert.Equal("12", AppHelper.GetStringKey(SettingID.LiveSettingKey, "0", create: true));
        Assert.Null(ReadChannel());
    }

    [Fact]
    public void Two_clients_writing_the_same_file_at_once_never_leave_it_torn()
    {
        // Two Preferences objects on one path stand for two running clients, each with its own
        // memory of the file.
        var first = new Preferences(_storage.PreferencesPath);
        var second = new Preferences(_storage.PreferencesPath);
        using var log = new LogLines();
        Parallel.For(0, 2, client =>
        {
            var prefs = client == 0 ? first : second;
            for (int i = 0; i < 50; i++)
                prefs.SetString("Settings", $$"""{"data":[{"key":"MusicVolume","value":"{{client * 100 + i}}"}]}""");
        });
        first.Flush();
        second.Flush();
        var reread = new Preferences(_storage.PreferencesPath);
        // Either client may write last, so both final values are accepted: 49 from the first or
        // 149 from the second. A mixed or cut text would not match the whole pattern.
        Assert.Matches("""^\{"data":\[\{"key":"MusicVolume","value":"1?49"\}\]\}$""", reread.GetString("Settings"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("damaged"));
    }
}
