using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// The body of a player's entry into a view (opcode 25): what another client needs to draw the
/// player. <see cref="Write"/> is the one writer of the record; <see cref="Read"/> reads it back
/// the way the client does, for tests and logs.
/// </summary>
public sealed record PlayerRecord
{
    /// <summary>No server name colours; the name is coloured by the PK level (or white).</summary>
    public const byte NoColors = 0, OneColor = 1, TwoColors = 2;

    public float X { get; init; }
    public float Y { get; init; }
    public float Direction { get; init; }
    public byte Hp { get; init; } = 100;
    public short Level { get; init; } = 1;

    /// <summary>Posture: 0 normal, 2 to 5 rest poses.</summary>
    public byte State { get; init; }

    public byte Class { get; init; }
    public byte PKLevel { get; init; } = 3;
    public string Name { get; init; } = "";
    public float Speed { get; init; } = 5f;
    public byte ColorMode { get; init; }
    public string ColorA { get; init; } = "";
    public string ColorB { get; init; } = "";

    public OutPacket Write(uint index) =>
        OutPacket.Create(PacketCode.VIEWPORT_PLAYER).AddUInt32(index)
            .AddFloat(X).AddFloat(Y).AddFloat(Direction).AddUInt8(Hp).AddInt16(Level).AddUInt8(State)
            .AddUInt16(0).AddUInt8(Class).AddUInt8(PKLevel).AddString(Name).AddFloat(Speed)
            .AddUInt8(ColorMode).AddString(ColorA).AddString(ColorB);

    /// <summary>Reads a record after its index; the packet must be positioned past the index.</summary>
    public static PlayerRecord Read(InPacket packet)
    {
        float x = packet.GetFloat(), y = packet.GetFloat(), direction = packet.GetFloat();
        byte hp = packet.GetUInt8();
        short level = packet.GetInt16();
        byte state = packet.GetUInt8();
        packet.GetUInt16();
        return new PlayerRecord
        {
            X = x, Y = y, Direction = direction, Hp = hp, Level = level, State = state,
            Class = packet.GetUInt8(), PKLevel = packet.GetUInt8(), Name = packet.GetString(), Speed = packet.GetFloat(),
            ColorMode = packet.GetUInt8(), ColorA = packet.GetString(), ColorB = packet.GetString(),
        };
    }
}
