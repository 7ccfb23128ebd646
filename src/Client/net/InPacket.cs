using System.Buffers.Binary;
using System.Text;
using Client.Core;

namespace Client.Net;

/// <summary>
/// One received packet: opcode, unscrambled body and a read position. Reading never throws: a getter
/// that finds too few bytes answers zero (or the empty text) and leaves the rest of the body reading as
/// zeros, which handlers rely on for optional trailing fields.
/// </summary>
public sealed class InPacket : IDisposable
{
    // No body can be longer than the reassembler's buffer, so a longer raw run can never be satisfied;
    // refusing to allocate it keeps a hostile length field from costing gigabytes.
    internal const int MaxArrayLength = 131072;

    readonly ushort _code;
    byte[]? _buffer;
    int _readOffset;
    bool _disposed;

    /// <summary>A null <paramref name="body"/> gives a packet that is not valid and reads as empty.</summary>
    public InPacket(ushort code, byte[]? body)
    {
        _code = code;
        _buffer = body;
    }

    public ushort Code => _code;

    /// <summary>True while the body is present (until <see cref="Dispose"/>).</summary>
    public bool IsValid => _buffer is not null;

    /// <summary>The body length in bytes; 0 once disposed.</summary>
    public int Length => _buffer?.Length ?? 0;

    /// <summary>The read position; it may lie past the end after <see cref="Skip"/> or a string.</summary>
    public int ReadOffset => _readOffset;

    /// <summary>True when the position is at or past the end of the body.</summary>
    public bool IsEmpty => _readOffset >= Length;

    int Remaining => IsEmpty ? 0 : Length - _readOffset;

    /// <summary>The bytes not read yet, without moving the position.</summary>
    internal ReadOnlySpan<byte> Unread => IsEmpty ? default : _buffer.AsSpan(_readOffset);

    /// <summary>Told of every read before it takes its bytes: what it reads, at which position, and how
    /// many bytes a raw read asks for (a handler's fields, learnt by reading what it reads).</summary>
    internal Action<PacketRead, int, int>? ReadTrace { get; set; }

    public byte GetUInt8()
    {
        ReadTrace?.Invoke(PacketRead.Byte, _readOffset, 1);
        if (IsEmpty) return 0;
        return _buffer![_readOffset++];
    }

    public bool GetBool() => GetUInt8() != 0;

    public ushort GetUInt16() => TryTake(PacketRead.Short, out var s) ? BinaryPrimitives.ReadUInt16LittleEndian(s) : (ushort)0;

    public short GetInt16() => TryTake(PacketRead.Short, out var s) ? BinaryPrimitives.ReadInt16LittleEndian(s) : (short)0;

    public uint GetUInt32() => TryTake(PacketRead.Int, out var s) ? BinaryPrimitives.ReadUInt32LittleEndian(s) : 0u;

    public int GetInt32() => TryTake(PacketRead.Int, out var s) ? BinaryPrimitives.ReadInt32LittleEndian(s) : 0;

    public float GetFloat() => TryTake(PacketRead.Float, out var s) ? BinaryPrimitives.ReadSingleLittleEndian(s) : 0f;

    public long GetInt64() => TryTake(PacketRead.Long, out var s) ? BinaryPrimitives.ReadInt64LittleEndian(s) : 0L;

    public ulong GetUInt64() => TryTake(PacketRead.Long, out var s) ? BinaryPrimitives.ReadUInt64LittleEndian(s) : 0UL;

    /// <summary>UTF-8 text up to the next 0 byte, which is consumed. A text that runs to the end of the
    /// body without a 0 byte is returned whole and the position ends one past the end.</summary>
    public string GetString()
    {
        ReadTrace?.Invoke(PacketRead.Text, _readOffset, 0);
        var rest = IsEmpty ? ReadOnlySpan<byte>.Empty : _buffer.AsSpan(_readOffset);
        int n = rest.IndexOf((byte)0);
        if (n < 0) n = rest.Length;
        Advance(n + 1);
        if (n == 0) return string.Empty;
        var text = Encoding.UTF8.GetString(rest[..n]);
        int nul = text.IndexOf('\0');
        return nul < 0 ? text : text[..nul];
    }

    /// <summary><paramref name="length"/> raw bytes in a new array; zero-filled when too few remain.</summary>
    public byte[] GetArray(int length)
    {
        ReadTrace?.Invoke(PacketRead.Raw, _readOffset, length);
        if (length <= 0 || length > MaxArrayLength)
        {
            if (length > 0) MoveToEnd();
            return [];
        }
        var result = new byte[length];
        if (IsEmpty) return result;
        if (Remaining >= length)
        {
            _buffer.AsSpan(_readOffset, length).CopyTo(result);
            _readOffset += length;
        }
        else
        {
            MoveToEnd();
        }
        return result;
    }

    public ChainedFlags GetChainedFlags() => new(this);

    /// <summary>Moves the position forward by <paramref name="count"/> bytes without a bounds test, so
    /// later reads may find nothing. The position never moves backwards and never wraps, so a hostile
    /// count cannot make a read-until-empty loop run for ever.</summary>
    public void Skip(int count)
    {
        ReadTrace?.Invoke(PacketRead.Raw, _readOffset, count);
        if (count > 0) Advance(count);
    }

    /// <summary>
    /// How many entries of a list to read: <paramref name="count"/> (the list's count field, or
    /// <see cref="int.MaxValue"/> for a list that runs to the end of the body) cut to the entries the
    /// rest of the body can hold at <paramref name="entrySize"/> bytes at least each, and to
    /// <paramref name="max"/>, the most the list's window keeps. A count that cannot be true costs only
    /// the entries that are there, so a list sized from it never allocates for the excess.
    /// </summary>
    public int Fit(long count, int entrySize, int max = int.MaxValue)
    {
        if (count <= 0 || max <= 0) return 0;
        long held = entrySize <= 0 ? count : Remaining / entrySize;
        return (int)Math.Min(Math.Min(count, held), max);
    }

    /// <summary>A uint8 count field, cut as <see cref="Fit"/> does.</summary>
    public int GetCount8(int entrySize, int max = int.MaxValue) => Fit(GetUInt8(), entrySize, max);

    /// <summary>A uint16 count field, cut as <see cref="Fit"/> does.</summary>
    public int GetCount16(int entrySize, int max = int.MaxValue) => Fit(GetUInt16(), entrySize, max);

    /// <summary>An int32 count field (a negative one is none), cut as <see cref="Fit"/> does.</summary>
    public int GetCount32(int entrySize, int max = int.MaxValue) => Fit(GetInt32(), entrySize, max);

    /// <summary>The entries of a list that runs to the end of the body, cut as <see cref="Fit"/> does.</summary>
    public int CountToEnd(int entrySize, int max = int.MaxValue) => Fit(int.MaxValue, entrySize, max);

    /// <summary>The first <paramref name="max"/> of <paramref name="count"/> entries (a count already cut
    /// by <see cref="Fit"/>); the rest are read past, so the fields after the list stay in place.</summary>
    public List<T> ReadList<T>(int count, int max, Func<InPacket, T> read)
    {
        var list = new List<T>(Math.Max(0, Math.Min(count, max)));
        for (int i = 0; i < count; i++)
        {
            var entry = read(this);
            if (list.Count < max)
                list.Add(entry);
        }
        return list;
    }

    /// <summary>True when at least <paramref name="size"/> bytes remain; otherwise moves to the end.</summary>
    public bool RemainSize(int size)
    {
        if (Remaining >= size) return true;
        MoveToEnd();
        return false;
    }

    /// <summary>Back to the first byte (lets a benchmark re-read one packet).</summary>
    internal void Rewind() => _readOffset = 0;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _buffer = null;
    }

    /// <summary>Takes the bytes of <paramref name="kind"/>, or answers false: at or past the end the position
    /// stays, inside the body with too few bytes left it moves to the end.</summary>
    bool TryTake(PacketRead kind, out ReadOnlySpan<byte> bytes)
    {
        int width = Width(kind);
        ReadTrace?.Invoke(kind, _readOffset, width);
        if (IsEmpty)
        {
            bytes = default;
            return false;
        }
        if (Length - _readOffset < width)
        {
            MoveToEnd();
            bytes = default;
            return false;
        }
        bytes = _buffer.AsSpan(_readOffset, width);
        _readOffset += width;
        return true;
    }

    static int Width(PacketRead kind) => kind switch
    {
        PacketRead.Short => 2,
        PacketRead.Int or PacketRead.Float => 4,
        _ => 8,
    };

    void MoveToEnd()
    {
        if (_readOffset < Length) _readOffset = Length;
    }

    void Advance(int count) => _readOffset = (int)Math.Min((long)_readOffset + count, int.MaxValue);
}
