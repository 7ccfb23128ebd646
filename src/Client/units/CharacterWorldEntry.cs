using Client.Net;

namespace Client.Units;

/// <summary>Where the server puts a selected character: world, position, facing, map-change timestamp and world-name text.</summary>
public readonly record struct CharacterWorldEntry(ushort World, float X, float Y, float Direction, long MapChangeTimestamp, ushort WorldName)
{
    /// <summary>Reads the record in wire order; a short body reads as zeros, and so does a position or
    /// facing that is not a finite number.</summary>
    public static CharacterWorldEntry Read(InPacket packet) =>
        new(packet.GetUInt16(), Client.Core.Finite.Or(packet.GetFloat(), 0f), Client.Core.Finite.Or(packet.GetFloat(), 0f),
            Client.Core.Finite.Or(packet.GetFloat(), 0f), packet.GetInt64(), packet.GetUInt16());
}
