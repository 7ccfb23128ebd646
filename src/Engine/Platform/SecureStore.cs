using System.Security.Cryptography;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Remembered credentials. The values are held encrypted at rest with AES-GCM under a random key that
/// lives in its own file; both files are readable and writable by the owner only. Nothing here is
/// ever logged beyond the fact that a file could not be used. A damaged or foreign data file gives an
/// empty store (the user signs in again) and is replaced on the next change.
/// </summary>
public sealed class SecureStore
{
    public const string DataFileName = "secure.dat";
    public const string KeyFileName = "secure.key";

    const int KeySize = 32;
    const int NonceSize = 12;
    const int TagSize = 16;
    static readonly byte[] Magic = "SST1"u8.ToArray();

    readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    readonly object _gate = new();
    readonly string _dataPath;
    readonly string _keyPath;

    public SecureStore(string folder)
    {
        Directory.CreateDirectory(folder);
        _dataPath = Path.Combine(folder, DataFileName);
        _keyPath = Path.Combine(folder, KeyFileName);
        Load();
    }

    public static SecureStore ForProduct(AppFolders folders) => new(folders.Config);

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
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        lock (_gate)
        {
            _values[key] = value;
            Save();
        }
    }

    public void Remove(string key)
    {
        lock (_gate)
        {
            if (_values.Remove(key)) Save();
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _values.Clear();
            Save();
        }
    }

    void Load()
    {
        if (!File.Exists(_dataPath)) return;
        try
        {
            AtomicFile.Restrict(_dataPath, AtomicFile.OwnerOnly);
            var key = ReadKey();
            if (key is null)
            {
                Log.Warning("Secure store: its key is missing; remembered credentials are discarded");
                return;
            }
            var plain = Decrypt(File.ReadAllBytes(_dataPath), key);
            foreach (var (k, v) in JsonSerializer.Deserialize(plain, SecureStoreJson.Default.DictionaryStringString) ?? [])
                _values[k] = v;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            // The exception text names no value, but keep to the kind of failure only.
            Log.Warning($"Secure store: {_dataPath} could not be read ({e.GetType().Name}); starting empty");
            _values.Clear();
        }
    }

    void Save()
    {
        try
        {
            var key = ReadKey() ?? CreateKey();
            var plain = JsonSerializer.SerializeToUtf8Bytes(_values, SecureStoreJson.Default.DictionaryStringString);
            var sealedData = Encrypt(plain, key);
            CryptographicOperations.ZeroMemory(plain);
            AtomicFile.WriteAllBytes(_dataPath, sealedData, AtomicFile.OwnerOnly);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            Log.Warning($"Secure store: {_dataPath} could not be written ({e.GetType().Name})");
        }
    }

    byte[]? ReadKey()
    {
        if (!File.Exists(_keyPath)) return null;
        AtomicFile.Restrict(_keyPath, AtomicFile.OwnerOnly);
        var key = File.ReadAllBytes(_keyPath);
        return key.Length == KeySize ? key : null;
    }

    byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        // An unusable old key file is replaced; the data it guarded was already unreadable.
        AtomicFile.WriteAllBytes(_keyPath, key, AtomicFile.OwnerOnly);
        return key;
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
