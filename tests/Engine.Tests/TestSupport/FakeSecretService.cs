/*
 * Gives tests a keyring of their own: TryStart launches a dbus-daemon, connects to it and claims
 * the Secret Service name, after which calls arrive at HandleMethodAsync. Items live in one
 * dictionary keyed by object path, locked on access because calls come in on the connection's side
 * while the test reads ItemCount. Locked changes how searches report items. Dispose ends the
 * connection and the daemon, and SessionBusFactAttribute skips tests where the daemon is missing.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Engine.Tests.TestSupport;

/// <summary>
/// A private session bus (its own dbus-daemon) with a small in-memory Secret Service on it: the
/// calls the secure store makes, answered as the desktop keyrings answer them. Null from
/// <see cref="TryStart"/> where dbus-daemon is not installed.
/// </summary>
sealed class FakeSecretService : IDisposable, IPathMethodHandler
{
    readonly Process _daemon;
    readonly DBusConnection _connection;
    readonly Dictionary<string, (Dictionary<string, string> Attributes, byte[] Secret)> _items = new();

    FakeSecretService(Process daemon, string address, DBusConnection connection)
    {
        _daemon = daemon;
        Address = address;
        _connection = connection;
    }

    public string Address { get; }

    /// <summary>When set, every item reads as locked.</summary>
    public bool Locked { get; set; }

    public int ItemCount
    {
        get
        {
            lock (_items) return _items.Count;
        }
    }

    public string Path => "/org/freedesktop/secrets";
    /// <summary>
    /// One handler answers for the service, its collections and each item, so item calls are told
    /// apart by the request's path.
    /// </summary>
    public bool HandlesChildPaths => true;

    const string Daemon = "/usr/bin/dbus-daemon";

    /// <summary>
    /// Returns the reason for skipping, or null when the daemon is present; TryStart and the test
    /// attribute share this check.
    /// </summary>
    public static string? Unavailable() =>
        File.Exists(Daemon) ? null : "The keyring test needs dbus-daemon to run a private session bus (apt-get install dbus-daemon).";

    public static FakeSecretService? TryStart()
    {
        if (Unavailable() is not null) return null;
        // With --nofork the daemon stays the process started here, so Dispose can kill it. With
        // --print-address it writes its address to standard output, which is why that is
        // redirected.
        var info = new ProcessStartInfo(Daemon, "--session --nofork --print-address")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
        };
        var daemon = Process.Start(info)!;
        // Blocks until the daemon has printed its address, so the connection below finds it
        // listening.
        var address = daemon.StandardOutput.ReadLine()!.Trim();
        var connection = new DBusConnection(address);
        connection.ConnectAsync().AsTask().Wait();
        var service = new FakeSecretService(daemon, address, connection);
        // The handler goes in before the name is claimed, so a client that sees the name gets its
        // calls answered.
        connection.AddMethodHandler(service);
        connection.RequestNameAsync("org.freedesktop.secrets").Wait();
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        var reader = request.GetBodyReader();
        switch (request.MemberAsString)
        {
            case "OpenSession":
            {
                using var writer = context.CreateReplyWriter("vo");
                writer.WriteVariantString("");
                writer.WriteObjectPath("/org/freedesktop/secrets/session/1");
                context.Reply(writer.CreateMessage());
                break;
            }
            case "SearchItems":
            {
                var wanted = ReadAttributes(ref reader);
                string[] found;
                // An item matches when it carries each wanted attribute with the same value;
                // further attributes on it do not matter, and an empty search matches everything.
                lock (_items)
                    found = _items.Where(i => wanted.All(w => i.Value.Attributes.GetValueOrDefault(w.Key) == w.Value)).Select(i => i.Key).ToArray();
                using var writer = context.CreateReplyWriter("aoao");
                // The reply has two lists, unlocked items first and locked ones second. The same
                // matches go into one or the other, so a locked item is still found but not
                // offered as readable.
                writer.WriteArray(Locked ? [] : found.Select(p => new ObjectPath(p)).ToArray());
                writer.WriteArray(Locked ? found.Select(p => new ObjectPath(p)).ToArray() : []);
                context.Reply(writer.CreateMessage());
                break;
            }
            case "GetSecret":
            {
                byte[] secret;
                // The item is named by the path the call was sent to, not by an argument.
                lock (_items) secret = _items[request.PathAsString!].Secret;
                using var writer = context.CreateReplyWriter("(oayays)");
                writer.WriteStructureStart();
                // The secret is a structure of session, parameters, value and content type. The
                // session is echoed from the request, and the parameters stay empty.
                writer.WriteObjectPath(reader.ReadObjectPathAsString());
                writer.WriteArray(Array.Empty<byte>());
                writer.WriteArray(secret);
                writer.WriteString("application/octet-stream");
                context.Reply(writer.CreateMessage());
                break;
            }
            case "CreateItem":
            {
                Dictionary<string, string> attributes = new();
                var properties = reader.ReadDictionaryStart();
                while (reader.HasNext(properties))
                {
                    var name = reader.ReadString();
                    // Each property value is a variant, so its signature comes before the value.
                    // The attributes are read as a dictionary and any other property as a string,
                    // which is what keeps the reader in step for the next entry.
                    var signature = reader.ReadSignatureAsString();
                    if (name == "org.freedesktop.Secret.Item.Attributes" && signature == "a{ss}")
                        attributes = ReadAttributes(ref reader);
                    else
                        reader.ReadString();
                }
                // Structures in D-Bus messages start on an 8-byte boundary, so the padding must be
                // skipped before the secret's fields. Session and parameters are then read just to
                // reach the value.
                reader.AlignStruct();
                reader.ReadObjectPath();
                reader.ReadArrayOfByte();
                var secret = reader.ReadArrayOfByte();
                string path;
                lock (_items)
                {
                    // An item with exactly the same attributes is overwritten, so storing a key
                    // twice leaves one item. With no match FirstOrDefault gives an entry whose key
                    // is null, and a new path is made from the count: the first item ends in /1.
                    path = _items.FirstOrDefault(i => i.Value.Attributes.Count == attributes.Count
                        && attributes.All(a => i.Value.Attributes.GetValueOrDefault(a.Key) == a.Value)).Key
                        ?? $"/org/freedesktop/secrets/collection/login/{_items.Count + 1}";
                    _items[path] = (attributes, secret);
                }
                using var writer = context.CreateReplyWriter("oo");
                writer.WriteObjectPath(path);
                // The path "/" says that no prompt is needed to complete the call.
                writer.WriteObjectPath("/");
                context.Reply(writer.CreateMessage());
                break;
            }
            default:
                context.ReplyUnknownMethodError();
                break;
        }
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// The reader is a struct passed by reference, so that the caller's position moves past the
    /// dictionary too.
    /// </summary>
    static Dictionary<string, string> ReadAttributes(ref Reader reader)
    {
        var result = new Dictionary<string, string>();
        var end = reader.ReadDictionaryStart();
        while (reader.HasNext(end))
            result[reader.ReadString()] = reader.ReadString();
        return result;
    }

    public void Dispose()
    {
        // The connection closes before its daemon is killed, so it does not see the bus vanish.
        // Waiting afterwards makes sure that no process outlives the test.
        _connection.Dispose();
        if (!_daemon.HasExited) _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }
}

/// <summary>A test that needs a private session bus; skipped, saying why, where dbus-daemon is missing.</summary>
public sealed class SessionBusFactAttribute : FactAttribute
{
    public SessionBusFactAttribute()
    {
        // A non-null Skip makes xUnit report the test as skipped with this text; otherwise it runs
        // as a normal fact.
        if (FakeSecretService.Unavailable() is { } reason)
            Skip = reason;
    }
}
