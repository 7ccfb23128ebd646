using System.Security.Cryptography;

namespace Engine.Platform;

/// <summary>The key in a file of its own, readable and writable by the owner only: where the desktop offers no keyring.</summary>
public sealed class FileSecureStoreKey(string path) : ISecureStoreKey
{
    public const int KeySize = 32;

    public string Path { get; } = path;

    public string Location => $"file {Path} (owner-only)";

    public byte[]? Read()
    {
        if (!File.Exists(Path)) return null;
        AtomicFile.Restrict(Path, AtomicFile.OwnerOnly);
        var key = File.ReadAllBytes(Path);
        return key.Length == KeySize ? key : null;
    }

    public byte[] Create()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        AtomicFile.WriteAllBytes(Path, key, AtomicFile.OwnerOnly);
        return key;
    }
}
