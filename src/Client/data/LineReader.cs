namespace Client.Data;

/// <summary>
/// One row of a text table with a read position. Each getter consumes the next tab-separated
/// field; past the last field it returns its sentinel and the position stays where it is.
/// </summary>
/// <remarks>
/// The row is a window on the file's text: fields are located only when they are read, and a
/// string is made only by <see cref="GetString"/>, so rows skipped whole cost nothing.
/// </remarks>
public sealed class LineReader
{
    readonly string _text;
    readonly int _start;
    readonly int _end;
    readonly bool _hasFields;

    // Start of field _cursorIndex; past _end once the last field was consumed.
    int _cursor;
    int _cursorIndex;

    /// <summary>A row from the field texts of one line (the fields hold no tab).</summary>
    public LineReader(string[]? entries)
        : this(entries is { Length: > 0 } ? string.Join('\t', entries) : string.Empty, entries is { Length: > 0 })
    {
    }

    internal LineReader(string text, int start, int end)
    {
        _text = text;
        _start = start;
        _end = end;
        _cursor = start;
        _hasFields = end == start || text[start] != '#';
    }

    LineReader(string line, bool hasEntries) : this(line, 0, line.Length)
    {
        _hasFields &= hasEntries;
    }

    /// <summary>Index of the next field to read.</summary>
    public int ReadIndex { get; private set; }

    /// <summary>Number of fields of the row (0 for a row without fields).</summary>
    public int FieldCount => _hasFields ? _text.AsSpan(_start, _end - _start).Count('\t') + 1 : 0;

    /// <summary>The row's field texts in column order, or null for a row without fields. Builds new strings.</summary>
    public IReadOnlyList<string>? Entries => _hasFields ? _text[_start.._end].Split('\t') : null;

    /// <summary>True when the row has no fields or every field has been read.</summary>
    public bool IsEmpty() => !SeekTo(ReadIndex) || _cursor > _end;

    public void Skip(int amount = 1) => ReadIndex += amount;

    public short GetInt16() => TryNext(out var f) ? (short)FieldParser.ParseSigned(f, short.MinValue, short.MaxValue) : short.MinValue;

    public int GetInt32() => TryNext(out var f) ? (int)FieldParser.ParseSigned(f, int.MinValue, int.MaxValue) : int.MinValue;

    public long GetInt64() => TryNext(out var f) ? FieldParser.ParseSigned(f, long.MinValue, long.MaxValue) : long.MinValue;

    public byte GetUInt8() => TryNext(out var f) ? (byte)FieldParser.ParseUnsigned(f, byte.MaxValue) : (byte)0;

    public ushort GetUInt16() => TryNext(out var f) ? (ushort)FieldParser.ParseUnsigned(f, ushort.MaxValue) : (ushort)0;

    public uint GetUInt32() => TryNext(out var f) ? (uint)FieldParser.ParseUnsigned(f, uint.MaxValue) : 0u;

    public ulong GetUInt64() => TryNext(out var f) ? FieldParser.ParseUnsigned(f, ulong.MaxValue) : 0ul;

    public float GetFloat() => TryNext(out var f) ? FieldParser.ParseFloat(f) : float.MinValue;

    public bool GetBool() => GetUInt8() != 0;

    public string GetString() => TryNext(out var f) ? new string(f) : string.Empty;

    /// <summary>
    /// Reads an item id from two fields, group then index. The unsafe form reads both as 32-bit
    /// numbers and keeps their low bits, so out-of-range numbers do not fail.
    /// </summary>
    public ushort ReadItem(bool readUnsafe = false)
    {
        if (readUnsafe)
        {
            int group = GetInt32();
            int index = GetInt32();
            return Item.Get(unchecked((byte)group), unchecked((ushort)index));
        }
        byte g = GetUInt8();
        ushort i = GetUInt16();
        return Item.Get(g, i);
    }

    bool TryNext(out ReadOnlySpan<char> field)
    {
        if (!SeekTo(ReadIndex) || _cursor > _end)
        {
            field = default;
            return false;
        }
        field = NextField();
        ReadIndex++;
        return true;
    }

    ReadOnlySpan<char> NextField()
    {
        var rest = _text.AsSpan(_cursor, _end - _cursor);
        int tab = rest.IndexOf('\t');
        _cursorIndex++;
        if (tab < 0)
        {
            _cursor = _end + 1;
            return rest;
        }
        _cursor += tab + 1;
        return rest[..tab];
    }

    // Moves the cursor to field `index`; false when the row has no such field.
    bool SeekTo(int index)
    {
        if (!_hasFields || index < 0)
            return false;
        if (index < _cursorIndex)
        {
            _cursor = _start;
            _cursorIndex = 0;
        }
        while (_cursorIndex < index)
        {
            if (_cursor > _end)
                return false;
            NextField();
        }
        return true;
    }
}
