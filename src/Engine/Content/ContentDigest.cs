using System.Security.Cryptography;

namespace Engine.Content;

/// <summary>
/// A hash of a file's bytes, when a bundle's version text is one: "sha256:" followed by 64
/// hexadecimal digits, or "md5:" followed by 32. Any other version text is only a label and proves
/// nothing about the content.
/// </summary>
public sealed class ContentDigest
{
    ContentDigest(HashAlgorithmName algorithm, byte[] expected)
    {
        Algorithm = algorithm;
        Expected = expected;
    }

    public HashAlgorithmName Algorithm { get; }

    public ReadOnlyMemory<byte> Expected { get; }

    public static bool TryParse(string? versionText, out ContentDigest digest)
    {
        digest = null!;
        if (versionText is null) return false;
        if (TryParse(versionText, "sha256:", 32, HashAlgorithmName.SHA256, out digest)) return true;
        return TryParse(versionText, "md5:", 16, HashAlgorithmName.MD5, out digest);
    }

    public static string Sha256Text(ReadOnlySpan<byte> content) =>
        "sha256:" + Convert.ToHexStringLower(SHA256.HashData(content));

    public IncrementalHash CreateHasher() => IncrementalHash.CreateHash(Algorithm);

    public bool Matches(ReadOnlySpan<byte> actual) => actual.SequenceEqual(Expected.Span);

    static bool TryParse(string text, string prefix, int length, HashAlgorithmName algorithm, out ContentDigest digest)
    {
        digest = null!;
        if (!text.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) return false;
        var hex = text.AsSpan(prefix.Length);
        if (hex.Length != length * 2) return false;
        foreach (var c in hex)
            if (!Uri.IsHexDigit(c)) return false;
        digest = new ContentDigest(algorithm, Convert.FromHexString(hex));
        return true;
    }
}
