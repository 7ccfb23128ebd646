using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Remembered credentials. The values are held encrypted at rest with AES-GCM under a random key
/// kept by an <see cref="ISecureStoreKey"/>: the desktop's keyring where there is one, else a file
/// beside the data; files are readable and writable by the owner only. Every change is one
/// read-modify-write under a cross-process lock: the file is read again, only the keys this call
/// changes are replaced, and the result is written atomically, so two clients never lose each
/// other's values and the values of one call (an account and its password) are replaced together.
/// Nothing here is ever logged beyond the fact that a file could not be used. A damaged or foreign
/// data file gives an empty store (the user signs in again) and is replaced on the next change.
/// </summary>
public sealed class SecureStore
{
    public const string DataFileName = "secure.dat";
    public const string KeyFileName = "secure.key";
    public const string LockFileName = "secure.lock";

    const int NonceSize = 12;
    const int TagSize = 16;
    static readonly byte[] Magic = "SST1"u8.ToArray();
    static readonly TimeSpan LockTimeout = TimeSpan.FromSeconds(2);

    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly object _gate = new();
    readonly string _dataPath;
    readonly string _lockPath;
    readonly ISecureStoreKey _key;

    public SecureStore(string folder, ISecureStoreKey? key = null)
    {
        Directory.CreateDirectory(folder);
        _dataPath = Path.Combine(folder, DataFileName);
        _lockPath = Path.Combine(folder, LockFileName);
        _key = key ?? new FileSecureStoreKey(Path.Combine(folder, KeyFileName));
        lock (_gate)
        {
            using (FileLock.TryAcquire(_lockPath, LockTimeout))
            {
                AtomicFile.SweepLeftovers(_dataPath);
                if (_key is FileSecureStoreKey file) AtomicFile.SweepLeftovers(file.Path);
                ReadInto(_values, warn: true);
            }
        }
    }

    /// <summary>The product's store: its key in the desktop keyring when one answers, else in a file.
    /// The session bus is looked up in <paramref name="environment"/> (the process's by default).</summary>
    public static SecureStore ForProduct(AppFolders folders, Func<string, string?>? environment = null) =>
        new(folders.Config, SecretServiceKey.TryOpen(Path.GetFileName(folders.Config), Path.Combine(folders.Config, KeyFileName),
            null, environment ?? Environment.GetEnvironmentVariable));

    /// <summary>Where the key is kept, for the user's eyes (never the key itself).</summary>
    public string KeyLocation => _key.Location;

    public bool Contains(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public string? Get(string key)
    {
        lock (_gate) return _values.GetValueOrDefault(key);
    }

    public void Set(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        SetAll([new(key, value)]);
    }

    /// <summary>Replaces (or, for a null value, removes) all these keys in one write: a reader sees
    /// either none of them changed or all of them.</summary>
    public void SetAll(IReadOnlyList<KeyValuePair<string, string?>> changes)
    {
        foreach (var (key, _) in changes) ArgumentNullException.ThrowIfNull(key);
        Change(values =>
        {
            foreach (var (key, value) in changes)
            {
                if (value is null) values.Remove(key);
                else values[key] = value;
            }
        });
    }

    public void Remove(string key) => SetAll([new(key, null)]);

    public void Clear() => Change(values => values.Clear());

    void Change(Action<Dictionary<string, string>> change)
    {
        lock (_gate)
        {
            // The change applies in memory even when the file cannot take it: this run goes on with it.
            change(_values);
            try
            {
                using (FileLock.TryAcquire(_lockPath, LockTimeout))
                {
                    var stored = new Dictionary<string, string>(StringComparer.Ordinal);
                    ReadInto(stored, warn: false);
                    change(stored);
                    Write(stored);
                    _values.Clear();
                    foreach (var (k, v) in stored) _values[k] = v;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
            {
                Log.Warning($"Secure store: {_dataPath} could not be written ({e.GetType().Name})");
            }
        }
    }

    // Under the lock. A missing, damaged or foreign file reads as empty.
    void ReadInto(Dictionary<string, string> into, bool warn)
    {
        if (!File.Exists(_dataPath)) return;
        try
        {
            AtomicFile.Restrict(_dataPath, AtomicFile.OwnerOnly);
            var key = _key.Read();
            if (key is null)
            {
                if (warn) Log.Warning("Secure store: its key is missing; remembered credentials are discarded");
                return;
            }
            var plain = Decrypt(File.ReadAllBytes(_dataPath), key);
            foreach (var (k, v) in JsonSerializer.Deserialize(plain, SecureStoreJson.Default.DictionaryStringString) ?? [])
                into[k] = v;
            CryptographicOperations.ZeroMemory(plain);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            // The exception text names no value, but keep to the kind of failure only.
            if (warn) Log.Warning($"Secure store: {_dataPath} could not be read ({e.GetType().Name}); starting empty");
            into.Clear();
        }
    }

    void Write(Dictionary<string, string> values)
    {
        var key = _key.Read() ?? _key.Create();
        var plain = JsonSerializer.SerializeToUtf8Bytes(values, SecureStoreJson.Default.DictionaryStringString);
        var sealedData = Encrypt(plain, key);
        CryptographicOperations.ZeroMemory(plain);
        AtomicFile.WriteAllBytes(_dataPath, sealedData, AtomicFile.OwnerOnly);
    }

    static byte[] Encrypt(byte[] plain, byte[] key)
    {
        var output = new byte[Magic.Length + NonceSize + TagSize + plain.Length];
        Magic.CopyTo(output, 0);
        var nonce = output.AsSpan(Magic.Length, NonceSize);
        var tag = output.AsSpan(Magic.Length + NonceSize, TagSize);
        var cipher = output.AsSpan(Magic.Length + NonceSize + TagSize);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(key, TagSize);
        aes.Encrypt(nonce, plain, cipher, tag, Magic);
        return output;
    }

    static byte[] Decrypt(byte[] data, byte[] key)
    {
        if (data.Length < Magic.Length + NonceSize + TagSize || !data.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw new CryptographicException("not a secure-store file");
        var nonce = data.AsSpan(Magic.Length, NonceSize);
        var tag = data.AsSpan(Magic.Length + NonceSize, TagSize);
        var cipher = data.AsSpan(Magic.Length + NonceSize + TagSize);
        var plain = new byte[cipher.Length];
        using var aes = new AesGcm(key, TagSize);
        aes.Decrypt(nonce, cipher, tag, plain, Magic);
        return plain;
    }
}
