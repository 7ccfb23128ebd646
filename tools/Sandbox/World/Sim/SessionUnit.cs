/*
 * Presents a logged-in character as a unit in the views. It keeps no copy of place or facing:
 * getters and setters go straight to the character, so moving the unit moves the character.
 */
using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>A logged-in character as the other viewers see it; its place is the session's character's.</summary>
public sealed class SessionUnit(WorldSession session, SandboxCharacter character) : SimUnit(session.Index)
{
    public WorldSession Session { get; } = session;
    public SandboxCharacter Character { get; } = character;

    public override ushort World => Character.World;
    public override float X { get => Character.X; set => Character.X = value; }
    public override float Z { get => Character.Y; set => Character.Y = value; }
    public override float Direction { get => Character.Direction; set => Character.Direction = value; }

    /// <summary>
    /// Built afresh from the character's current values. Health is a whole percentage rounded down:
    /// 50 of 120 gives 41, and 1 of 300 gives 0. A maximum of zero or less gives 100 and avoids the
    /// division.
    /// </summary>
    public PlayerRecord Describe() => new()
    {
        X = X, Y = Z, Direction = Direction,
        Hp = Character.PowerMax[0] <= 0 ? (byte)100 : (byte)Math.Clamp(Character.Power[0] * 100L / Character.PowerMax[0], 0, 100),
        Level = (short)Math.Clamp(Character.Level, short.MinValue, short.MaxValue), Class = Character.Class,
        PKLevel = Character.PKLevel, Name = Character.Name, Speed = Character.MovementSpeed,
    };

    public override OutPacket Record() => Describe().Write(Index);

    public override string ToString() => $"{Character.Name} #{Index} at ({X:0.0}, {Z:0.0})";
}
