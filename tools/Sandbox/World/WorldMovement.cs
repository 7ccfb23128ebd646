using System.Collections.Concurrent;
using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World;

/// <summary>
/// The own characters' walks as the server checks them (opcode 29 in). Each step must land on a
/// walkable cell of the server's grid, with no wall on the way, within what the character's speed
/// covers since its last step; a step it refuses glides the client back to the last accepted point
/// (opcode 30) and stops its walk (opcode 29, mode 0). Accepted steps and stops are shown to the
/// clients that see the walker as the walk packet's mode 1 and 0.
/// </summary>
public sealed class WorldMovement
{
    /// <summary>Points a step may carry; the client sends one per step.</summary>
    public const int MaxStepPoints = 1;

    /// <summary>Distance a step may reach beyond what the speed covers: the client reports a step
    /// when it starts walking it, a diagonal cell away.</summary>
    public const float StepReach = 1.5f;

    readonly SandboxWorld _world;
    readonly ConcurrentQueue<WalkReport> _walks = new();
    readonly ConcurrentDictionary<WorldSession, (int Serial, long Tick)> _last = new();
    readonly ConcurrentDictionary<WorldSession, (float FromX, float FromZ, float ToX, float ToZ)> _steps = new();

    public WorldMovement(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.WALK, Walk);
    }

    /// <summary>Every walk request, in arrival order, with what the server made of it.</summary>
    public IReadOnlyList<WalkReport> Walks => _walks.ToArray();

    /// <summary>Where the world's walk lines go; the console unless a test listens.</summary>
    public Action<string> Log { get; set; } = Console.WriteLine;

    void Walk(WorldSession session, InPacket request)
    {
        long mapStamp = request.GetInt64();
        int serial = request.GetInt32();
        uint index = request.GetUInt32();
        float speed = request.GetFloat();
        bool moving = request.GetUInt8() != 0;
        if (session.Character is not { } character)
            return;
        string? refusal = Check(session, character, mapStamp, serial, index);
        if (refusal is not null)
        {
            Report(session, character, serial, moving, character.X, character.Y, refusal);
            return;
        }
        if (!moving)
        {
            _last[session] = (serial, _world.Tick);
            Report(session, character, serial, false, character.X, character.Y, null);
            ShowToOthers(session, ViewportPackets.WalkStop(session.Index));
            return;
        }
        int count = request.GetInt32();
        // Each point is two f32 and the tick (i64) follows them; a count the packet does not carry
        // is refused, not read from the tick or as zeros.
        if (count < 1 || count > MaxStepPoints || !request.RemainSize(count * 8 + 8))
        {
            Refuse(session, character, serial, character.X, character.Y, $"step with {count} points");
            return;
        }
        float x = request.GetFloat(), z = request.GetFloat();
        refusal = CheckStep(session, character, speed, x, z);
        if (refusal is not null)
        {
            Refuse(session, character, serial, x, z, refusal);
            return;
        }
        character.Direction = Sim.SimUnit.DirectionOf(x - character.X, z - character.Y, character.Direction);
        _steps[session] = (character.X, character.Y, x, z);
        character.X = x;
        character.Y = z;
        _last[session] = (serial, _world.Tick);
        Report(session, character, serial, true, x, z, null);
        ShowToOthers(session, ViewportPackets.WalkTo(session.Index, x, z));
    }

    string? Check(WorldSession session, SandboxCharacter character, long mapStamp, int serial, uint index)
    {
        if (!session.WorldLoaded)
            return "walk while the world is loading";
        if (mapStamp != session.MapChangeTimestamp)
            return "walk on an earlier map";
        if (index != session.Index)
            return $"walk for index {index}";
        if (_last.TryGetValue(session, out var last) && serial <= last.Serial)
            return $"serial {serial} after {last.Serial}";
        return null;
    }

    string? CheckStep(WorldSession session, SandboxCharacter character, float speed, float x, float z)
    {
        if (!float.IsFinite(x) || !float.IsFinite(z) || !float.IsFinite(speed))
            return "step to no point";
        if (speed > character.MovementSpeed + 0.001f)
            return $"speed {speed} above {character.MovementSpeed}";
        if (!_world.Grid.IsOpen(character.World, x, z))
            return $"step onto a blocked cell ({x:0.#}, {z:0.#})";
        if (!_world.Grid.IsLineOpen(character.World, character.X, character.Y, x, z))
            return "step through a wall";
        long since = _last.TryGetValue(session, out var last) ? _world.Tick - last.Tick : 0;
        float reach = character.MovementSpeed * since / SandboxWorld.TicksPerSecond + StepReach;
        float dx = x - character.X, dz = z - character.Y;
        if (dx * dx + dz * dz > reach * reach)
            return $"step of {MathF.Sqrt(dx * dx + dz * dz):0.##} beyond {reach:0.##}";
        return null;
    }

    /// <summary>
    /// How far (<paramref name="x"/>, <paramref name="z"/>) lies from where the character may stand. A step
    /// is reported as it starts and a stop carries no point, so after its last accepted step the client
    /// stands somewhere on that step's line, from its start to its end: the nearest point of it counts.
    /// A character placed since (a warp, a step refused back to its point) stands at its point.
    /// </summary>
    public float DistanceFromWalk(WorldSession session, SandboxCharacter character, float x, float z)
    {
        var (fromX, fromZ) = (character.X, character.Y);
        if (_steps.TryGetValue(session, out var step) && step.ToX == character.X && step.ToZ == character.Y)
            (fromX, fromZ) = (step.FromX, step.FromZ);
        float dx = character.X - fromX, dz = character.Y - fromZ, length2 = dx * dx + dz * dz;
        float t = length2 > 0f ? Math.Clamp(((x - fromX) * dx + (z - fromZ) * dz) / length2, 0f, 1f) : 0f;
        float nx = x - (fromX + t * dx), nz = z - (fromZ + t * dz);
        return MathF.Sqrt(nx * nx + nz * nz);
    }

    void Refuse(WorldSession session, SandboxCharacter character, int serial, float x, float z, string reason)
    {
        // The client glides back to the character's point: it stands there, not on the last step's line.
        _steps.TryRemove(session, out _);
        Report(session, character, serial, true, x, z, reason);
        session.Send(ViewportPackets.Position(session.Index, character.X, character.Y, character.Direction));
        session.Send(ViewportPackets.WalkStop(session.Index));
    }

    /// <summary>An own character's step was accepted (on the tick).</summary>
    public event Action<WorldSession>? Walked;

    void Report(WorldSession session, SandboxCharacter character, int serial, bool moving, float x, float z, string? refusal)
    {
        _walks.Enqueue(new WalkReport(session, serial, moving, x, z, refusal));
        if (moving && refusal is null) Walked?.Invoke(session);
        string what = moving ? $"step to ({x:0.0}, {z:0.0})" : "stop";
        Log(refusal is null
            ? $"[world] {character.Name} #{serial} {what}"
            : $"[world] {character.Name} #{serial} {what} refused: {refusal}; back at ({character.X:0.0}, {character.Y:0.0})");
    }

    // Only the sessions that see the walker hear of its walk.
    void ShowToOthers(WorldSession walker, OutPacket packet)
    {
        if (_world.Population.UnitOf(walker) is { } unit)
            _world.Viewport.Broadcast(unit, packet);
    }
}

/// <summary>One walk request: the step's point (the character's position for a stop) and why it was refused, if it was.</summary>
public sealed record WalkReport(WorldSession Session, int Serial, bool Moving, float X, float Z, string? Refusal)
{
    public bool Accepted => Refusal is null;
}
