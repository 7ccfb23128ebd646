using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Client.Core;

namespace Client.Net;

/// <summary>
/// One packet under construction: an opcode and a growing little-endian body. Adders chain. Built,
/// filled and sent on the main thread only.
/// </summary>
public sealed class OutPacket
{
    const int InitialCapacity = 32;
    static readonly long StartTimestamp = Stopwatch.GetTimestamp();

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public IPacketSink? GameServer;
        public IPacketSink? ConnectServer;
        public long Seed;
        public long SeedTick;
        public Func<long> Clock = () => (long)Stopwatch.GetElapsedTime(StartTimestamp).TotalMilliseconds;
    }

    static State S => ClientContext.Current.Get<State>();

    readonly ushort _code;
    byte[] _bufferList;
    int _size;

    OutPacket(ushort code, int capacity)
    {
        _code = code;
        _bufferList = capacity > 0 ? new byte[capacity] : [];
    }

    /// <summary>The game-server link; null until that link is set up.</summary>
    public static IPacketSink? GameServer { get => S.GameServer; set => S.GameServer = value; }

    /// <summary>The connect-server link; null until that link is set up.</summary>
    public static IPacketSink? ConnectServer { get => S.ConnectServer; set => S.ConnectServer = value; }

    /// <summary>The tick seed of the game handshake.</summary>
    public static long Seed { get => S.Seed; private set => S.Seed = value; }

    /// <summary>The clock reading at which <see cref="Seed"/> arrived.</summary>
    public static long SeedTick { get => S.SeedTick; private set => S.SeedTick = value; }

    /// <summary>Monotonic real-time milliseconds since start-up, unaffected by pause or time scale. The
    /// engine may replace it with its own real-time clock so ticks and timers agree.</summary>
    [OptionalHook("the process clock is the real one; tests put in their own")]
    public static Func<long> Clock { get => S.Clock; set => S.Clock = value; }

    public static OutPacket Create(ushort code) => new(code, InitialCapacity);

    internal static OutPacket Create(ushort code, int capacity) => new(code, capacity);

    public ushort Code => _code;

    /// <summary>The number of body bytes so far.</summary>
    public int Size => _size;

    /// <summary>The body bytes so far.</summary>
    public ReadOnlySpan<byte> Body => _bufferList.AsSpan(0, _size);

    public OutPacket AddValue(byte value) => AddUInt8(value);

    public OutPacket AddUInt8(byte value)
    {
        Grow(1)[0] = value;
        return this;
    }

    public OutPacket AddBool(bool value) => AddUInt8(value ? (byte)1 : (byte)0);

    public OutPacket AddUInt16(ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(Grow(2), value);
        return this;
    }

    public OutPacket AddInt16(short value)
    {
        BinaryPrimitives.WriteInt16LittleEndian(Grow(2), value);
        return this;
    }

    public OutPacket AddUInt32(uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(Grow(4), value);
        return this;
    }

    public OutPacket AddInt32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Grow(4), value);
        return this;
    }

    public OutPacket AddUInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(Grow(8), value);
        return this;
    }

    public OutPacket AddInt64(long value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(Grow(8), value);
        return this;
    }

    public OutPacket AddFloat(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(Grow(4), value);
        return this;
    }

    /// <summary>The UTF-8 bytes of <paramref name="text"/> and one 0 byte; null or empty adds the 0 alone.</summary>
    /// <summary>Appends the text's UTF-8 bytes and the 0 that ends the field. A 0 character inside the
    /// text would end the field early and make the receiver read the rest as the next fields, so the
    /// text is cut there.</summary>
    public OutPacket AddString(string? text)
    {
        if (text is not null && text.IndexOf('\0') is >= 0 and var end) text = text[..end];
        if (!string.IsNullOrEmpty(text))
        {
            var span = Grow(Encoding.UTF8.GetByteCount(text));
            Encoding.UTF8.GetBytes(text, span);
        }
        return AddUInt8(0);
    }

    public OutPacket AddArray(byte[] bytes) => AddArray(bytes.AsSpan());

    public OutPacket AddArray(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.IsEmpty) bytes.CopyTo(Grow(bytes.Length));
        return this;
    }

    /// <summary>Hands the packet to the game-server link; false when there is no link or it dropped it.</summary>
    public bool Send() => Deliver(GameServer, "game");

    /// <summary>Hands the packet to the connect-server link, which queues it before its handshake.</summary>
    public bool SendCSS() => Deliver(ConnectServer, "connect");

    /// <summary>Appends the server-synchronised tick and sends to the game server.</summary>
    public bool SendTick() => AddInt64(CurrentTick).Send();

    public static bool SendSimple(ushort code) => new OutPacket(code, 0).Send();

    public static bool SendSimpleCSS(ushort code) => new OutPacket(code, 0).SendCSS();

    /// <summary>Stores the game server's tick seed and the clock reading at which it arrived.</summary>
    public static void UpdateSeed(long seed)
    {
        Seed = seed;
        SeedTick = Clock();
    }

    /// <summary>The tick the game server expects now: the seed plus the time since it arrived.</summary>
    public static long CurrentTick => Seed + (Clock() - SeedTick);

    /// <summary>Forgets the tick seed (a new game session starts from zero again).</summary>
    internal static void ResetSeed()
    {
        Seed = 0;
        SeedTick = 0;
    }

    bool Deliver(IPacketSink? sink, string link)
    {
        if (sink is null)
        {
            Logger.WriteFormat("Packet {0} dropped: no {1}-server link", _code, link);
            return false;
        }
        return sink.SendPacket(this);
    }

    Span<byte> Grow(int count)
    {
        int needed = _size + count;
        if (needed > _bufferList.Length)
            Array.Resize(ref _bufferList, Math.Max(needed, Math.Max(InitialCapacity, _bufferList.Length * 2)));
        var span = _bufferList.AsSpan(_size, count);
        _size = needed;
        return span;
    }
}
