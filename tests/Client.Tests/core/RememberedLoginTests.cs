/*
 * Saves a login, restarts the storage to force a read from disk, and checks that both values
 * return, that no file shows them readably, and that Clear outlasts a restart.
 */
using Client.Core;

namespace Client.Tests.Core;

public sealed class RememberedLoginTests : IDisposable
{
    readonly StorageFixture _storage = new();

    public void Dispose() => _storage.Dispose();

    [Fact]
    public void Credentials_survive_a_restart_and_are_never_on_disk_in_plain_text()
    {
        RememberedLogin.Save("aren.vale", "S3cret-Passw0rd");
        DataStorage.Flush();
        _storage.Restart();

        Assert.True(RememberedLogin.TryLoad(out var account, out var password));
        Assert.Equal("aren.vale", account);
        Assert.Equal("S3cret-Passw0rd", password);
        foreach (var file in Directory.GetFiles(_storage.Folder))
        {
            // Latin1 turns each byte into one character, so binary content can be searched for the
            // ASCII login without decoding losses.
            var bytes = File.ReadAllText(file, System.Text.Encoding.Latin1);
            Assert.DoesNotContain("S3cret-Passw0rd", bytes);
            Assert.DoesNotContain("aren.vale", bytes);
        }

        RememberedLogin.Clear();
        _storage.Restart();
        Assert.False(RememberedLogin.TryLoad(out _, out _));
    }
}
