using Client.Net;

namespace Sandbox.World.Maps;

/// <summary>One destination of a warp or faction list, and where the server puts a character that goes there.</summary>
public sealed record WarpDestination(ushort Id, string Name, long Price, int Level, byte Quest, ushort Map, ushort DisplayMap, byte Zone,
    uint Flag, bool Custom, float ArriveX, float ArriveZ)
{
    /// <summary>The record of packets 345 and 618.</summary>
    public OutPacket WriteTo(OutPacket packet) => packet.AddUInt16(Id).AddString(Name).AddInt64(Price).AddInt32(Level).AddUInt8(Quest)
        .AddUInt16(Map).AddUInt16(DisplayMap).AddUInt8(Zone).AddUInt32(Flag).AddBool(Custom);
}
