using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Content;

/// <summary>
/// A 128-bit version of a content bundle, under which the cache keeps it. Made from a version text by
/// hashing the text itself (MD5 of its UTF-8 bytes): equal texts give equal versions, whatever the
/// text looks like.
/// </summary>
public readonly record struct Hash128(ulong High, ulong Low)
{
    public bool IsZero => High == 0 && Low == 0;

    public static Hash128 Compute(string text)
    {
        Span<byte> digest = stackalloc byte[16];
        MD5.HashData(Encoding.UTF8.GetBytes(text ?? ""), digest);
        return FromBytes(digest);
    }

    public static Hash128 FromBytes(ReadOnlySpan<byte> bytes) =>
        new(BinaryPrimitives.ReadUInt64BigEndian(bytes), BinaryPrimitives.ReadUInt64BigEndian(bytes[8..]));

    /// <summary>Reads the 32-digit hexadecimal form of <see cref="ToString"/>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Hash128 hash)
    {
        hash = default;
        if (text.Length != 32) return false;
        if (!ulong.TryParse(text[..16], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var high)) return false;
        if (!ulong.TryParse(text[16..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var low)) return false;
        hash = new Hash128(high, low);
        return true;
    }

    public override string ToString() => $"{High:x16}{Low:x16}";
}
