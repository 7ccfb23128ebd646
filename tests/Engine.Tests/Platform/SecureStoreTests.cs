/*
 * Tests the encrypted credential store, which keeps a data file and a key file in one folder.
 * Values are written through one SecureStore and read through a new one, so each check goes
 * through the disk. The tests also inspect the raw files, damage them in several ways and loosen
 * their permissions, then see what the next instance makes of them.
 */
using System.Text;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

[Collection("Log")]
public class SecureStoreTests
{
    const string Password = "hunter2-Sup3rSecret";

    [Fact]
    public void Credentials_round_trip_and_are_never_stored_or_logged_in_the_clear()
    {
        using var folder = new TempFolder();
        using var log = new LogCapture();
        var store = new SecureStore(folder.Path);
        store.Set("Account", "player-one");
        store.Set("Password", Password);

        var again = new SecureStore(folder.Path);
        Assert.Equal(Password, again.Get("Password"));
        Assert.Equal("player-one", again.Get("Account"));

        // Covers the key file as well as the data file. Decoding arbitrary bytes as UTF-8 garbles
        // invalid sequences but leaves ASCII runs intact, so a value stored in the clear would be
        // found.
        foreach (var file in Directory.GetFiles(folder.Path))
        {
            var bytes = File.ReadAllBytes(file);
            Assert.DoesNotContain(Password, Encoding.UTF8.GetString(bytes));
            Assert.DoesNotContain("player-one", Encoding.UTF8.GetString(bytes));
            if (!OperatingSystem.IsWindows()) Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(file));
        }
        Assert.DoesNotContain(log.Lines, l => l.Contains(Password));

        again.Remove("Password");
        Assert.Null(new SecureStore(folder.Path).Get("Password"));
    }

    [Theory]
    [InlineData("flip a byte")]
    [InlineData("truncate")]
    [InlineData("lose the key")]
    [InlineData("foreign file")]
    public void A_damaged_store_starts_empty_without_showing_its_content(string damage)
    {
        using var folder = new TempFolder();
        new SecureStore(folder.Path).Set("Password", Password);
        var data = Path.Combine(folder.Path, SecureStore.DataFileName);
        var bytes = File.ReadAllBytes(data);
        // Each case spoils a different thing: the last byte, the length, the key needed to
        // decrypt, or the whole format. The last puts the password in plain text, so a log line
        // quoting the file would give it away.
        switch (damage)
        {
            case "flip a byte": bytes[^1] ^= 1; File.WriteAllBytes(data, bytes); break;
            case "truncate": File.WriteAllBytes(data, bytes[..10]); break;
            case "lose the key": File.Delete(Path.Combine(folder.Path, SecureStore.KeyFileName)); break;
            default: File.WriteAllText(data, "{\"Password\":\"" + Password + "\"}"); break;
        }

        using var log = new LogCapture();
        var store = new SecureStore(folder.Path);

        Assert.Null(store.Get("Password"));
        Assert.NotEmpty(log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Contains(Password));

        // A store that could not be read must still accept new values and save them in a readable
        // form.
        store.Set("Password", "new");
        Assert.Equal("new", new SecureStore(folder.Path).Get("Password"));
    }

    [Fact]
    public void Files_left_readable_by_others_are_narrowed()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        using var folder = new TempFolder();
        new SecureStore(folder.Path).Set("Password", Password);
        string[] files = [Path.Combine(folder.Path, SecureStore.DataFileName), Path.Combine(folder.Path, SecureStore.KeyFileName)];
        foreach (var file in files)
            File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);

        // Opening the store and reading is enough to narrow both files; no Set call is involved.
        Assert.Equal(Password, new SecureStore(folder.Path).Get("Password"));
        foreach (var file in files)
            Assert.Equal(AtomicFile.OwnerOnly, File.GetUnixFileMode(file));
    }
}
