using System.Runtime.CompilerServices;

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
    int _start;
    int _end;
    bool _hasFields;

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
        MoveTo(start, end);
    }

    /// <summary>Points the reader at another line of the same text, at its first field.</summary>
    internal void MoveTo(int start, int end)
    {
        _start = start;
        _end = end;
        _cursor = start;
        _cursorIndex = 0;
        ReadIndex = 0;
        _hasFields = end == start || _text[start] != '#';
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
    public bool IsEmpty() => ReadIndex == _cursorIndex && _hasFields ? _cursor > _end : !SeekTo(ReadIndex) || _cursor > _end;

    public void Skip(int amount = 1) => ReadIndex += amount;

    public short GetInt16() => (short)NextSigned(short.MinValue, short.MaxValue);

    public int GetInt32() => (int)NextSigned(int.MinValue, int.MaxValue);

    public long GetInt64() => NextSigned(long.MinValue, long.MaxValue);

    public byte GetUInt8() => (byte)NextUnsigned(byte.MaxValue);

    public ushort GetUInt16() => (ushort)NextUnsigned(ushort.MaxValue);

    public uint GetUInt32() => (uint)NextUnsigned(uint.MaxValue);

    public ulong GetUInt64() => NextUnsigned(ulong.MaxValue);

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

    // Integers are parsed while the field is scanned: a plain run of digits ended by a tab or the
    // line end needs no second pass. Anything else (blanks, a carriage return, a sign on an unsigned
    // column, an overlong number, an error) takes the general path.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    long NextSigned(long min, long max)
    {
        if (ReadIndex == _cursorIndex && _cursor < _end)
        {
            var rest = _text.AsSpan(_cursor, _end - _cursor);
            int sign = rest[0] == '-' ? 1 : 0;
            int length = PlainDigits(rest, sign, out ulong value);
            if (length > sign)
            {
                long result = sign == 0 ? (long)value : -(long)value;
                Consume(length);
                if (result < min || result > max)
                    throw FieldParser.OutOfRange(rest[..length]);
                return result;
            }
        }
        return TryNext(out var field) ? FieldParser.ParseSigned(field, min, max) : min;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    ulong NextUnsigned(ulong max)
    {
        if (ReadIndex == _cursorIndex && _cursor < _end)
        {
            var rest = _text.AsSpan(_cursor, _end - _cursor);
            int length = PlainDigits(rest, 0, out ulong value);
            if (length > 0)
            {
                Consume(length);
                if (value > max)
                    throw FieldParser.OutOfRange(rest[..length]);
                return value;
            }
        }
        return TryNext(out var field) ? FieldParser.ParseUnsigned(field, max) : 0;
    }

    // The length of the field when it is a plain run of digits starting at `first`, ended by a
    // tab or the line end, short enough not to overflow; 0 otherwise.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static int PlainDigits(ReadOnlySpan<char> rest, int first, out ulong value)
    {
        const int MaxDigits = 18;
        value = 0;
        int i = first;
        for (; i < rest.Length; i++)
        {
            uint digit = (uint)(rest[i] - '0');
            if (digit > 9)
                break;
            value = value * 10 + digit;
        }
        int digits = i - first;
        return digits is > 0 and <= MaxDigits && (i == rest.Length || rest[i] == '\t') ? i : 0;
    }

    // Moves past the current field, whose text is `length` characters long.
    void Consume(int length)
    {
        _cursor += length + 1;
        _cursorIndex++;
        ReadIndex++;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool TryNext(out ReadOnlySpan<char> field)
    {
        if (!_hasFields || (ReadIndex != _cursorIndex && !SeekTo(ReadIndex)) || _cursor > _end)
        {
            field = default;
            return false;
        }
        field = NextField();
        ReadIndex++;
        return true;
    }

    // Most fields are a few characters long: a plain scan finds their tab sooner than a vector
    // search, which takes over for long text fields.
    const int ShortField = 16;

    ReadOnlySpan<char> NextField()
    {
        var rest = _text.AsSpan(_cursor, _end - _cursor);
        int tab = -1;
        int scan = Math.Min(rest.Length, ShortField);
        for (int i = 0; i < scan; i++)
        {
            if (rest[i] == '\t')
            {
                tab = i;
                break;
            }
        }
        if (tab < 0 && scan < rest.Length)
        {
            tab = rest[scan..].IndexOf('\t');
            if (tab >= 0)
                tab += scan;
        }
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
