/*
 * Tests where the secure store keeps its encryption key: in the desktop keyring when one answers
 * on the session bus, otherwise in a key file beside the data. SecretServiceKey.TryOpen returns a
 * key source or null, and SecureStore uses its key file when given none. FakeSecretService
 * supplies a private bus, so the user's own keyring is not touched.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

[Collection("Log")]
public class SecretServiceKeyTests
{
    [SessionBusFact]
    public void With_a_keyring_the_key_lives_there_and_a_key_file_of_an_earlier_run_moves_in()
    {
        // The attribute skips this test when TryStart would return null for want of the daemon.
        using var keyring = FakeSecretService.TryStart()!;
        using var folder = new TempFolder();
        var keyFile = Path.Combine(folder.Path, SecureStore.KeyFileName);
        // No key source is passed, so this store creates the key file that the keyring has to take
        // over later.
        new SecureStore(folder.Path).Set("Password", "before");
        Assert.True(File.Exists(keyFile));

        var key = SecretServiceKey.TryOpen("Client", keyFile, keyring.Address);
        Assert.NotNull(key);
        var store = new SecureStore(folder.Path, key);
        Assert.Equal("before", store.Get("Password"));
        Assert.False(File.Exists(keyFile));
        // Moving the key in creates one keyring item; the stored password itself stays in the data
        // file.
        Assert.Equal(1, keyring.ItemCount);

        store.Set("Password", "after");
        Assert.Equal("after", new SecureStore(folder.Path, SecretServiceKey.TryOpen("Client", keyFile, keyring.Address)).Get("Password"));
        Assert.False(File.Exists(keyFile));
        Assert.Contains("keyring", store.KeyLocation);

        // The desktop services find the keyring through the session bus of their environment.
        string? Environment(string name) => name switch
        {
            "HOME" => folder.Path,
            "DBUS_SESSION_BUS_ADDRESS" => keyring.Address,
            _ => null,
        };
        using (var services = PlatformServices.CreateDesktop("Client", null, Environment))
            Assert.Contains("keyring", services.SecureStore.KeyLocation);
        // Without a bus address the same call falls back to the owner-only key file.
        using (var services = PlatformServices.CreateDesktop("Client", null, n => n == "HOME" ? folder.Path : null))
            Assert.Contains("owner-only", services.SecureStore.KeyLocation);

        using var log = new LogCapture();
        // The item still exists but is now listed as locked, so the key cannot be had: the read
        // gives null and a log line, not an exception.
        keyring.Locked = true;
        Assert.Null(new SecureStore(folder.Path, SecretServiceKey.TryOpen("Client", keyFile, keyring.Address)).Get("Password"));
        Assert.Contains(log.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void Without_a_bus_or_with_one_that_never_answers_the_store_keeps_its_key_file()
    {
        using var folder = new TempFolder();
        Assert.Null(SecretServiceKey.TryOpen("Client", null, "unix:path=" + Path.Combine(folder.Path, "no-bus")));

        // A bus that accepts the connection and then says nothing.
        var socketPath = Path.Combine(folder.Path, "silent-bus");
        using var silent = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        silent.Bind(new UnixDomainSocketEndPoint(socketPath));
        // The kernel completes connections to a listening socket without Accept, so the client
        // connects and then waits for a reply that does not come.
        silent.Listen();
        var clock = Stopwatch.StartNew();
        Assert.Null(SecretServiceKey.TryOpen("Client", null, "unix:path=" + socketPath));
        // Several waits may each run into the timeout, so the bound is three times its length.
        Assert.True(clock.Elapsed < SecretServiceKey.Timeout * 3, $"gave up only after {clock.Elapsed}");

        var store = new SecureStore(folder.Path);
        store.Set("Password", "kept");
        Assert.True(File.Exists(Path.Combine(folder.Path, SecureStore.KeyFileName)));
        Assert.Contains("owner-only", store.KeyLocation);
    }
}
