using System.Security.Cryptography;
using Tmds.DBus.Protocol;

namespace Engine.Platform;

/// <summary>
/// The secure store's key in the desktop's keyring, through the Secret Service on the session bus.
/// Used only where a session bus and the service answer within a short time: without them the store
/// keeps its key in a file as before. A key file left by an earlier run moves into the keyring.
/// Failures of the keyring surface as <see cref="IOException"/>, which the store treats as any
/// unusable file. The key travels in the plain session form: on the session bus it is read by the
/// keyring only, as the service's own clients do on the desktop.
/// </summary>
internal sealed class SecretServiceKey : ISecureStoreKey
{
    const string Service = "org.freedesktop.secrets";
    const string ServicePath = "/org/freedesktop/secrets";
    const string ServiceInterface = "org.freedesktop.Secret.Service";
    const string ItemInterface = "org.freedesktop.Secret.Item";
    const string CollectionInterface = "org.freedesktop.Secret.Collection";
    const string DefaultCollection = "/org/freedesktop/secrets/aliases/default";
    const string NoPrompt = "/";

    /// <summary>How long the keyring may take to answer before the store falls back to its file.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    readonly DBusConnection _connection;
    readonly string _session;
    readonly Dictionary<string, string> _attributes;
    readonly string? _legacyKeyFile;

    SecretServiceKey(DBusConnection connection, string session, string product, string? legacyKeyFile)
    {
        _connection = connection;
        _session = session;
        _legacyKeyFile = legacyKeyFile;
        _attributes = new(StringComparer.Ordinal) { ["application"] = product, ["purpose"] = "secure-store-key" };
        Location = $"the desktop keyring (Secret Service), item \"{product} secure store key\"";
    }

    public string Location { get; }

    /// <summary>The keyring's key keeper, or null where no session bus or Secret Service answers in time.</summary>
    public static ISecureStoreKey? TryOpen(string product, string? legacyKeyFile = null, string? busAddress = null) =>
        TryOpen(product, legacyKeyFile, busAddress, Environment.GetEnvironmentVariable);

    /// <summary>As above, with the session bus looked up in <paramref name="environment"/> when no address is given.</summary>
    public static ISecureStoreKey? TryOpen(string product, string? legacyKeyFile, string? busAddress, Func<string, string?> environment)
    {
        busAddress ??= SessionBusAddress(environment);
        if (busAddress is null) return null;
        DBusConnection? connection = null;
        try
        {
            connection = new DBusConnection(busAddress);
            Wait(connection.ConnectAsync().AsTask());
            var session = Wait(connection.CallMethodAsync(OpenSession(connection), static (m, _) =>
            {
                var reader = m.GetBodyReader();
                reader.ReadVariantValue();
                return reader.ReadObjectPathAsString();
            }));
            return new SecretServiceKey(connection, session, product, legacyKeyFile);
        }
        catch (Exception e) when (e is IOException or DBusExceptionBase or ObjectDisposedException or InvalidOperationException)
        {
            connection?.Dispose();
            Log.Info($"Secure store: no desktop keyring answered ({e.GetType().Name}); its key stays in a file");
            return null;
        }
    }

    /// <summary>The session bus named by the environment, or the usual socket of the user's runtime folder.</summary>
    static string? SessionBusAddress(Func<string, string?> environment)
    {
        var address = environment("DBUS_SESSION_BUS_ADDRESS");
        if (!string.IsNullOrEmpty(address)) return address;
        var runtime = environment("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "bus"))
            ? "unix:path=" + Path.Combine(runtime, "bus")
            : null;
    }

    public byte[]? Read()
    {
        var item = FindItem();
        if (item is not null) return GetSecret(item);
        // A key kept in a file by an earlier run moves into the keyring.
        if (_legacyKeyFile is not null && new FileSecureStoreKey(_legacyKeyFile).Read() is { } old)
        {
            Store(old);
            AtomicFile.TryDelete(_legacyKeyFile);
            return old;
        }
        return null;
    }

    public byte[] Create()
    {
        var key = RandomNumberGenerator.GetBytes(FileSecureStoreKey.KeySize);
        Store(key);
        return key;
    }

    string? FindItem()
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, ServiceInterface, "SearchItems", "a{ss}");
        WriteAttributes(ref writer, _attributes);
        var (unlocked, locked) = Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            return (reader.ReadArrayOfObjectPath(), reader.ReadArrayOfObjectPath());
        });
        if (unlocked.Length > 0) return unlocked[0].ToString();
        if (locked.Length == 0) return null;
        // A locked keyring would have to ask the user in a prompt of its own; the store does without.
        throw new IOException("the desktop keyring is locked");
    }

    byte[]? GetSecret(string item)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, item, ItemInterface, "GetSecret", "o");
        writer.WriteObjectPath(_session);
        var key = Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            reader.AlignStruct();
            reader.ReadObjectPath();
            reader.ReadArrayOfByte();
            return reader.ReadArrayOfByte();
        });
        return key.Length == FileSecureStoreKey.KeySize ? key : null;
    }

    void Store(byte[] key)
    {
        var writer = _connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, DefaultCollection, CollectionInterface, "CreateItem", "a{sv}(oayays)b");
        var properties = writer.WriteDictionaryStart();
        writer.WriteDictionaryEntryStart();
        writer.WriteString("org.freedesktop.Secret.Item.Label");
        writer.WriteVariantString($"{_attributes["application"]} secure store key");
        writer.WriteDictionaryEntryStart();
        writer.WriteString("org.freedesktop.Secret.Item.Attributes");
        writer.WriteSignature("a{ss}");
        WriteAttributes(ref writer, _attributes);
        writer.WriteDictionaryEnd(properties);
        writer.WriteStructureStart();
        writer.WriteObjectPath(_session);
        writer.WriteArray(Array.Empty<byte>());
        writer.WriteArray(key);
        writer.WriteString("application/octet-stream");
        writer.WriteBool(true);
        var prompt = Call(writer.CreateMessage(), static (m, _) =>
        {
            var reader = m.GetBodyReader();
            reader.ReadObjectPath();
            return reader.ReadObjectPathAsString();
        });
        if (prompt != NoPrompt) throw new IOException("the desktop keyring asks for a prompt");
    }

    static MessageBuffer OpenSession(DBusConnection connection)
    {
        var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(Service, ServicePath, ServiceInterface, "OpenSession", "sv");
        writer.WriteString("plain");
        writer.WriteVariantString("");
        return writer.CreateMessage();
    }

    static void WriteAttributes(ref MessageWriter writer, Dictionary<string, string> attributes)
    {
        var start = writer.WriteDictionaryStart();
        foreach (var (name, value) in attributes)
        {
            writer.WriteDictionaryEntryStart();
            writer.WriteString(name);
            writer.WriteString(value);
        }
        writer.WriteDictionaryEnd(start);
    }

    T Call<T>(MessageBuffer message, MessageValueReader<T> read)
    {
        try
        {
            return Wait(_connection.CallMethodAsync(message, read));
        }
        catch (DBusExceptionBase e)
        {
            throw new IOException($"the desktop keyring failed ({e.GetType().Name})", e);
        }
    }

    static void Wait(Task task)
    {
        try
        {
            if (!task.Wait(Timeout)) throw new IOException("the desktop keyring did not answer in time");
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            throw inner is IOException or DBusExceptionBase ? inner : new IOException(inner.Message, inner);
        }
    }

    static T Wait<T>(Task<T> task)
    {
        Wait((Task)task);
        return task.Result;
    }
}
