using System.Buffers.Binary;
using Client.Core;

namespace Client.Net;

/// <summary>
/// The frame coder. A frame is a 12-byte header (two selector codes, serial, opcode, size) and the
/// body; everything after the two codes is shifted by one key byte that the selector pair picks. Each
/// selector differs from the same selector of the previous frame, and the serial counts frames; both
/// run across the two links, so one instance (<see cref="Shared"/>) serves them. Encoding happens only
/// on the main thread, so the state needs no lock; decoding is stateless.
/// </summary>
public sealed class PacketEncode
{
    public const int ENCODE_DECODE_KEY_1 = 0;
    public const int ENCODE_DECODE_KEY_2 = 1;
    public const int ENCODE_DECODE_MAGIC_KEY = 2;
    public const int MAX_KEY = ScramblerTables.KeyCount;
    public const int ENCODE_DECODE_FIX_SIZE = 6;
    public const int HEADER_SIZE = 6;
    public const int FULL_HEADER_SIZE = 12;

    /// <summary>The longest body a peer's reassembler accepts; longer packets are never sent.</summary>
    public const int MAX_BODY_SIZE = TcpReceive.BUFFER_SIZE;

    const int NoKey = 255;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly PacketEncode Shared = new();
    }

    static State S => ClientContext.Current.Get<State>();

    volatile ScramblerTables _tables;
    ulong _state;

    /// <param name="tables">The scrambler tables; <see cref="ScramblerTables.Default"/> when none.</param>
    /// <param name="random">Seeds the selector draws (a seeded one makes them repeatable).</param>
    public PacketEncode(ScramblerTables? tables = null, Random? random = null)
    {
        _tables = tables ?? ScramblerTables.Default;
        _state = (ulong)(random ?? Random.Shared).NextInt64() | 1;
    }

    /// <summary>The coder both client links use.</summary>
    public static PacketEncode Shared => S.Shared;

    /// <summary>The tables in force; the edition configuration may replace them before connecting.</summary>
    public ScramblerTables Tables
    {
        get => _tables;
        set => _tables = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The first selector of the previous frame; 255 before the first.</summary>
    public int LastKey1 { get; private set; } = NoKey;

    /// <summary>The second selector of the previous frame; 255 before the first.</summary>
    public int LastKey2 { get; private set; } = NoKey;

    /// <summary>The serial of the previous frame; it wraps and is never reset.</summary>
    public int Serial { get; private set; }

    /// <summary>Frames and scrambles <paramref name="packet"/> into a new array of exactly the frame's
    /// length, or answers null (the failure is logged without a report) and the packet is not sent.</summary>
    public byte[]? Encode(OutPacket packet)
    {
        try
        {
            var body = packet.Body;
            if (body.Length > MAX_BODY_SIZE)
                throw new InvalidOperationException($"Packet {packet.Code} has a body of {body.Length} bytes; a frame holds at most {MAX_BODY_SIZE}.");

            var tables = _tables;
            var (s1, s2) = DrawPair();
            LastKey1 = s1;
            LastKey2 = s2;
            Serial = unchecked(Serial + 1);

            var frame = GC.AllocateUninitializedArray<byte>(body.Length + FULL_HEADER_SIZE);
            frame[ENCODE_DECODE_KEY_1] = tables.Code1(s1);
            frame[ENCODE_DECODE_KEY_2] = tables.Code2(s2);
            var header = frame.AsSpan(ENCODE_DECODE_MAGIC_KEY, FULL_HEADER_SIZE - ENCODE_DECODE_MAGIC_KEY);
            BinaryPrimitives.WriteUInt32LittleEndian(header, unchecked((uint)Serial));
            BinaryPrimitives.WriteUInt16LittleEndian(header[4..], packet.Code);
            BinaryPrimitives.WriteInt32LittleEndian(header[6..], body.Length + ENCODE_DECODE_FIX_SIZE);

            // The body is scrambled on its way into the frame: one pass, no separate copy.
            byte subtract = unchecked((byte)-tables.Key(s1, s2));
            ByteAdder.Add(header, header, subtract);
            ByteAdder.Add(body, frame.AsSpan(FULL_HEADER_SIZE), subtract);
            return frame;
        }
        catch (Exception e)
        {
            Logger.LogException(e, false);
            return null;
        }
    }

    /// <summary>Unscrambles the 12 header bytes; false when a selector code is in no code table.
    /// The size is returned as it stands: judging it is the reassembler's business.</summary>
    public bool DecodeHeader(ReadOnlySpan<byte> header, out FrameHeader decoded)
    {
        decoded = default;
        if (header.Length < FULL_HEADER_SIZE) return false;
        var tables = _tables;
        int s1 = tables.GetKey1(header[ENCODE_DECODE_KEY_1]);
        int s2 = tables.GetKey2(header[ENCODE_DECODE_KEY_2]);
        if (s1 < 0 || s2 < 0) return false;

        byte key = tables.Key(s1, s2);
        Span<byte> plain = stackalloc byte[FULL_HEADER_SIZE - ENCODE_DECODE_MAGIC_KEY];
        ByteAdder.Add(header[ENCODE_DECODE_MAGIC_KEY..FULL_HEADER_SIZE], plain, key);
        decoded = new FrameHeader(
            key,
            BinaryPrimitives.ReadUInt32LittleEndian(plain),
            BinaryPrimitives.ReadUInt16LittleEndian(plain[4..]),
            BinaryPrimitives.ReadInt32LittleEndian(plain[6..]));
        return true;
    }

    /// <summary>The unscrambled copy of a body.</summary>
    public static byte[] DecodeData(ReadOnlySpan<byte> body, byte key)
    {
        if (body.IsEmpty) return [];
        var plain = GC.AllocateUninitializedArray<byte>(body.Length);
        ByteAdder.Add(body, plain, key);
        return plain;
    }

    /// <summary>The first selector whose code is <paramref name="code"/>, or -1.</summary>
    public int GetKey1(byte code) => _tables.GetKey1(code);

    /// <summary>The second selector whose code is <paramref name="code"/>, or -1.</summary>
    public int GetKey2(byte code) => _tables.GetKey2(code);

    // Each selector uniform over the values other than its previous one (all eight before the first
    // frame): the distribution of drawing again until both differ, without the retries. One step of
    // xorshift64* gives both draws; scaling 32 random bits by the number of choices leaves a bias
    // below one in 500 million.
    (int, int) DrawPair()
    {
        ulong x = _state;
        x ^= x >> 12;
        x ^= x << 25;
        x ^= x >> 27;
        _state = x;
        ulong bits = x * 0x2545F4914F6CDD1DUL;
        int s1 = Pick((uint)(bits >> 32), LastKey1);
        int s2 = Pick((uint)bits, LastKey2);
        return (s1, s2);
    }

    static int Pick(uint bits, int previous)
    {
        if (previous >= MAX_KEY) return (int)(((ulong)bits * MAX_KEY) >> 32);
        int value = (int)(((ulong)bits * (MAX_KEY - 1)) >> 32);
        return value >= previous ? value + 1 : value;
    }
}
