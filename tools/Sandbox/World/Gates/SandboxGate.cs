using Client.Net;

namespace Sandbox.World.Gates;

/// <summary>One gate: where it stands, where it leads and where the traveller arrives.</summary>
public sealed record SandboxGate(ushort Id, ushort World, float X, float Z, float Direction, byte Type, byte Flag, byte Distance,
    ushort TargetWorld, float ArriveX, float ArriveZ, float ArriveDirection)
{
    /// <summary>One record of the gate list (opcode 346).</summary>
    public OutPacket WriteTo(OutPacket packet) => packet.AddUInt16(Id).AddUInt16(TargetWorld).AddUInt8(0).AddUInt8(Type).AddUInt8(Flag)
        .AddFloat(X).AddFloat(Z).AddFloat(Direction).AddUInt8(Distance);

    public float DistanceTo(float x, float z) => MathF.Sqrt((X - x) * (X - x) + (Z - z) * (Z - z));
}
