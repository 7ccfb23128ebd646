using System.Text.Json;

namespace Client.Net;

/// <summary>
/// The byte tables of the frame scrambler, which client and servers must share: the code sent for each
/// of the eight values of the two selectors, and the key byte of each selector pair. They are a setting
/// of the edition (<see cref="Parse"/> reads its Base64 or JSON form); <see cref="Default"/> holds the
/// values the stand-in servers use too.
/// </summary>
public sealed class ScramblerTables
{
    /// <summary>Number of values of each selector.</summary>
    public const int KeyCount = 8;

    /// <summary>Length of the serialised form: the two code tables, then the 8 × 8 key bytes.</summary>
    public const int SerializedLength = KeyCount * 2 + KeyCount * KeyCount;

    readonly byte[] _key1;
    readonly byte[] _key2;
    readonly byte[] _keyFinal;
    readonly sbyte[] _index1 = new sbyte[256];
    readonly sbyte[] _index2 = new sbyte[256];

    public static ScramblerTables Default { get; } = new(
        [0xAC, 0x84, 0x4C, 0xBB, 0xBC, 0xAB, 0x08, 0x76],
        [0x9B, 0x3F, 0x19, 0xD0, 0xB7, 0x99, 0x2B, 0x5D],
        [
            0x20, 0x08, 0x34, 0x54, 0x01, 0x3D, 0x4D, 0x4E,
            0xD4, 0x6B, 0x67, 0x36, 0xD2, 0xFA, 0x77, 0xA0,
            0xB0, 0xBB, 0xAA, 0x60, 0x6A, 0xF0, 0xF9, 0xD7,
            0xFE, 0x40, 0xDC, 0xB6, 0x0F, 0xF2, 0xC0, 0x93,
            0x43, 0x5F, 0x48, 0x61, 0x3B, 0xD6, 0x38, 0x89,
            0x27, 0xF0, 0x6E, 0xB0, 0x0F, 0xD2, 0xDE, 0xAB,
            0xDB, 0x61, 0x08, 0x55, 0xD2, 0xF6, 0xEF, 0xB3,
            0x85, 0x68, 0x5D, 0x19, 0xAB, 0x6B, 0xEB, 0xB8,
        ]);

    /// <param name="key1">8 distinct codes of the first selector.</param>
    /// <param name="key2">8 distinct codes of the second selector.</param>
    /// <param name="keyFinal">64 key bytes, row by first selector, column by second.</param>
    public ScramblerTables(ReadOnlySpan<byte> key1, ReadOnlySpan<byte> key2, ReadOnlySpan<byte> keyFinal)
    {
        _key1 = CodeTable(key1, _index1, nameof(key1));
        _key2 = CodeTable(key2, _index2, nameof(key2));
        if (keyFinal.Length != KeyCount * KeyCount)
            throw new ArgumentException($"The key table needs {KeyCount * KeyCount} bytes, not {keyFinal.Length}.", nameof(keyFinal));
        _keyFinal = keyFinal.ToArray();
    }

    public ReadOnlySpan<byte> Key1 => _key1;
    public ReadOnlySpan<byte> Key2 => _key2;
    public ReadOnlySpan<byte> KeyFinal => _keyFinal;

    /// <summary>Reads the 80-byte form: key1, key2, then keyFinal.</summary>
    public static ScramblerTables FromBytes(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length != SerializedLength)
            throw new FormatException($"Scrambler tables need {SerializedLength} bytes, not {bytes.Length}.");
        return new ScramblerTables(bytes[..KeyCount], bytes[KeyCount..(KeyCount * 2)], bytes[(KeyCount * 2)..]);
    }

    /// <summary>Reads a configuration text: Base64 of the 80-byte form, or a JSON array of its 80
    /// numbers. Throws <see cref="FormatException"/> when it is neither.</summary>
    public static ScramblerTables Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = text.Trim();
        if (text.StartsWith('['))
        {
            int[]? values;
            try { values = JsonSerializer.Deserialize(text, ScramblerTablesJson.Default.Int32Array); }
            catch (JsonException e) { throw new FormatException("Scrambler tables are not a JSON array of numbers.", e); }
            if (values is null || values.Any(v => v is < 0 or > 255))
                throw new FormatException("Scrambler table values must lie between 0 and 255.");
            return FromBytes(values.Select(v => (byte)v).ToArray());
        }
        return FromBytes(Convert.FromBase64String(text));
    }

    public byte[] ToBytes() => [.. _key1, .. _key2, .. _keyFinal];

    public string ToBase64() => Convert.ToBase64String(ToBytes());

    public byte Code1(int s1) => _key1[s1];
    public byte Code2(int s2) => _key2[s2];
    public byte Key(int s1, int s2) => _keyFinal[s1 * KeyCount + s2];

    /// <summary>The first selector whose code is <paramref name="code"/>, or -1.</summary>
    public int GetKey1(byte code) => _index1[code];

    /// <summary>The second selector whose code is <paramref name="code"/>, or -1.</summary>
    public int GetKey2(byte code) => _index2[code];

    static byte[] CodeTable(ReadOnlySpan<byte> codes, sbyte[] index, string name)
    {
        if (codes.Length != KeyCount)
            throw new ArgumentException($"A code table needs {KeyCount} bytes, not {codes.Length}.", name);
        Array.Fill(index, (sbyte)-1);
        for (int i = 0; i < KeyCount; i++)
        {
            if (index[codes[i]] >= 0)
                throw new ArgumentException($"Code 0x{codes[i]:X2} appears twice in a code table.", name);
            index[codes[i]] = (sbyte)i;
        }
        return codes.ToArray();
    }
}
