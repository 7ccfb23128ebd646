/*
 * Builds one packet body per call to `Next`, which picks a strategy at random and lets the helpers
 * append to or edit a single shared buffer. The buffer is cleared at the start of each call and
 * copied out at the end, so the helpers are only meaningful between those two points. All choices
 * come from one random generator, so adding, removing or reordering a draw changes every body that
 * follows for the same seed.
 */
using System.Buffers.Binary;
using System.Text;

namespace Client.Tests.Hostile;

/// <summary>
/// Makes packet bodies a hostile or broken game server could send: fields drawn from values that
/// break code (extremes, NaN and infinities, far coordinates, the own index), raw noise of any
/// length, and real packets of the server with bits flipped, values planted, cut or stretched.
/// Seeded: the same seed gives the same inputs.
/// </summary>
internal sealed class PacketMutator(int seed, uint ownIndex, IReadOnlyList<(ushort Code, byte[] Body)> samples)
{
    readonly Random _random = new(seed);
    readonly Dictionary<ushort, List<byte[]>> _byCode = samples.GroupBy(s => s.Code).ToDictionary(g => g.Key, g => g.Select(s => s.Body).ToList());
    readonly List<byte> _body = new(4096);

    /// <summary>
    /// `Fields` narrows these to a byte or a short as well, so one entry gives different edge
    /// values by width: 256 becomes 0 as a byte, 0xFFFF becomes -1 as a short.
    /// </summary>
    static readonly int[] Ints =
    [
        0, 1, 2, 3, 7, 8, 16, 64, 255, 256, -1, -2, 0x7F, 0x80, 0xFF, 0x7FFF, 0x8000, 0xFFFF, 0x10000, 20000, 100_000,
        0x0100207E, int.MaxValue, int.MinValue, int.MaxValue - 1, int.MinValue + 1, 1 << 24, 1 << 30,
    ];

    static readonly float[] Floats =
    [
        float.NaN, float.PositiveInfinity, float.NegativeInfinity, -3e9f, 3e9f, float.MaxValue, float.MinValue, -0f, 1e-45f,
        0f, 1f, -1f, 128f, 128.5f, 255.9f, 256f, -0.5f, 360f, 1e20f,
    ];

    /// <summary>
    /// Of ten draws, four give typed fields, two noise, three an edited sample, and one the own
    /// unit's index followed by fields, which gets past handlers that look a unit up first.
    /// </summary>
    public byte[] Next(ushort code)
    {
        _body.Clear();
        switch (_random.Next(10))
        {
            case < 4:
                Fields(_random.Next(0, 24));
                break;
            case < 6:
                Noise(_random.Next(100) < 2 ? _random.Next(0, 8192) : _random.Next(0, 64));
                break;
            case < 9:
                Mutate(Sample(code));
                break;
            default:
                AddInt((int)ownIndex);
                Fields(_random.Next(0, 16));
                break;
        }
        // A fresh array, because the caller may keep a body while the next call overwrites the
        // buffer.
        return [.. _body];
    }

    /// <summary>
    /// Three times in four a sample of the same opcode, if there is one; otherwise one of any
    /// opcode, so a handler also meets bodies laid out for another. With no samples the body starts
    /// empty.
    /// </summary>
    byte[] Sample(ushort code)
    {
        if (_byCode.TryGetValue(code, out var list) && _random.Next(4) != 0)
            return list[_random.Next(list.Count)];
        return samples.Count == 0 ? [] : samples[_random.Next(samples.Count)].Body;
    }

    void Fields(int count)
    {
        for (int i = 0; i < count; i++)
        {
            switch (_random.Next(9))
            {
                case 0: _body.Add((byte)Pick(Ints)); break;
                case 1: AddShort((short)Pick(Ints)); break;
                case 2 or 3: AddInt(Pick(Ints)); break;
                case 4 or 5: AddInt(BitConverter.SingleToInt32Bits(Pick(Floats))); break;
                case 6: AddInt(_random.Next(1, 64)); break;
                // The cast comes before the shift, so the high half is filled too: 1 shifted by 32
                // is 0x1_0000_0000.
                case 7: AddLong(_random.Next(2) == 0 ? long.MinValue : (long)Pick(Ints) << _random.Next(0, 33)); break;
                default: AddText(); break;
            }
        }
    }

    void Noise(int length)
    {
        for (int i = 0; i < length; i++)
            _body.Add((byte)_random.Next(256));
    }

    void Mutate(byte[] sample)
    {
        // Copied into the buffer, so the edits leave the shared sample intact for later draws.
        _body.AddRange(sample);
        // One in five stays as it was: a well-formed body takes the handler's whole road.
        int edits = _random.Next(0, 5);
        for (int e = 0; e < edits; e++)
        {
            int at = _body.Count == 0 ? 0 : _random.Next(_body.Count);
            // On an empty body the flip and the cut fail their guards and fall to the default,
            // which appends the own index.
            switch (_random.Next(6))
            {
                case 0 when _body.Count > 0: _body[at] ^= (byte)(1 << _random.Next(8)); break;
                case 1: Plant(at, Pick(Ints)); break;
                case 2: Plant(at, BitConverter.SingleToInt32Bits(Pick(Floats))); break;
                case 3 when _body.Count > 0: _body.RemoveRange(at, _body.Count - at); break;
                case 4: Noise(_random.Next(1, 32)); break;
                default: Plant(at, (int)ownIndex); break;
            }
        }
    }

    /// <summary>
    /// Overwrites from `at` and grows the body when the value runs past its end: at 4 in a 6-byte
    /// body, two bytes are replaced and two added.
    /// </summary>
    void Plant(int at, int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        for (int i = 0; i < 4; i++)
        {
            if (at + i < _body.Count) _body[at + i] = four[i];
            else _body.Add(four[i]);
        }
    }

    void AddShort(short value)
    {
        _body.Add((byte)value);
        _body.Add((byte)(value >> 8));
    }

    void AddInt(int value)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(four, value);
        foreach (var b in four) _body.Add(b);
    }

    void AddLong(long value)
    {
        AddInt((int)value);
        AddInt((int)(value >> 32));
    }

    void AddText()
    {
        int length = _random.Next(100) < 3 ? _random.Next(0, 2048) : _random.Next(0, 24);
        for (int i = 0; i < length; i++)
            _body.Add((byte)(_random.Next(6) == 0 ? "{}%0\u00ff"[_random.Next(5)] : _random.Next(0x20, 0x7F)));
        // One text in eight lacks its terminating zero, so a reader looking for it runs into the
        // next field or the body's end.
        if (_random.Next(8) != 0) _body.Add(0);
    }

    T Pick<T>(T[] values) => values[_random.Next(values.Length)];
}
