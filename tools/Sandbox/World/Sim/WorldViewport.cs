using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// What each session's character sees: the units within <see cref="Range"/> cells of it in its
/// world. Once a tick the views are brought up to date: a unit that came into range is introduced
/// (its entry packets), one that left it, vanished or changed world is removed (opcode 28). What a
/// unit does reaches exactly the sessions that see it (<see cref="Broadcast"/>); a test may also
/// send any packet to one session (<see cref="SendTo"/>) and read <see cref="WorldSession.Sent"/>.
/// </summary>
public sealed class WorldViewport
{
    /// <summary>View range in cells (horizontal distance).</summary>
    public const float DefaultRange = 20f;

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, View> _views = [];

    public WorldViewport(SandboxWorld world) => _world = world;

    public float Range { get; set; } = DefaultRange;

    /// <summary>Writes a line for every unit entering or leaving a view; off by default, the log stays quiet.</summary>
    public bool Verbose { get; set; }

    /// <summary>Where the view lines go when <see cref="Verbose"/>.</summary>
    public Action<string> Log { get; set; } = Console.WriteLine;

    /// <summary>The indices a session sees now (empty before its world scene is ready).</summary>
    public IReadOnlyCollection<uint> Seen(WorldSession session)
    {
        lock (_views) return _views.TryGetValue(session, out var view) ? view.Units.ToArray() : [];
    }

    /// <summary>Whether <paramref name="session"/> sees the unit of <paramref name="index"/>.</summary>
    public bool Sees(WorldSession session, uint index)
    {
        lock (_views) return _views.TryGetValue(session, out var view) && view.Units.Contains(index);
    }

    /// <summary>The sessions that see <paramref name="unit"/>.</summary>
    public IReadOnlyList<WorldSession> ViewersOf(SimUnit unit)
    {
        lock (_views) return [.. _views.Where(v => v.Value.Units.Contains(unit.Index)).Select(v => v.Key)];
    }

    /// <summary>Sends <paramref name="packet"/> to every session that sees <paramref name="unit"/>.</summary>
    public void Broadcast(SimUnit unit, OutPacket packet)
    {
        foreach (var viewer in ViewersOf(unit))
            viewer.Send(packet);
    }

    /// <summary>Sends a scripted packet to one session, as the world would.</summary>
    public bool SendTo(WorldSession session, OutPacket packet) => session.Send(packet);

    /// <summary>Introduces <paramref name="unit"/> to <paramref name="session"/> now; it counts as seen once the session's view exists (its world scene is ready).</summary>
    public void Enter(WorldSession session, SimUnit unit)
    {
        lock (_views) ViewOf(session)?.Units.Add(unit.Index);
        foreach (var packet in unit.Entry())
            session.Send(packet);
        if (Verbose) Log($"[view] {Name(session)} sees {unit}");
    }

    /// <summary>Removes the unit of <paramref name="index"/> from <paramref name="session"/>'s view now; while the unit
    /// stays in range the next update introduces it again.</summary>
    public void Leave(WorldSession session, uint index)
    {
        lock (_views) ViewOf(session)?.Units.Remove(index);
        session.Send(ViewportPackets.Remove(index));
        if (Verbose) Log($"[view] {Name(session)} no longer sees #{index}");
    }

    public void Walk(SimUnit unit, float x, float z) => Broadcast(unit, ViewportPackets.WalkTo(unit.Index, x, z));

    public void WalkAlong(SimUnit unit, IReadOnlyList<System.Numerics.Vector2> points) => Broadcast(unit, ViewportPackets.WalkAlong(unit.Index, points));

    public void Stop(SimUnit unit) => Broadcast(unit, ViewportPackets.WalkStop(unit.Index));

    public void Glide(SimUnit unit) => Broadcast(unit, ViewportPackets.Position(unit.Index, unit.X, unit.Z, unit.Direction));

    public void Act(SimUnit unit, ushort action, uint target = ViewportPackets.NoTarget) =>
        Broadcast(unit, ViewportPackets.Action(unit.Index, action, unit.Direction, target));

    public void Die(SimUnit unit, uint killer) => Broadcast(unit, ViewportPackets.Die(unit.Index, killer));

    public void Say(SimUnit unit, int dialog, int seconds) => Broadcast(unit, ViewportPackets.Speech(unit.Index, dialog, seconds));

    /// <summary>Adds or removes a buff on the unit and shows the change to its viewers.</summary>
    public void SetBuff(SimUnit unit, ushort buff, bool on)
    {
        bool changed = on ? !unit.Buffs.Contains(buff) : unit.Buffs.Remove(buff);
        if (on && changed) unit.Buffs.Add(buff);
        if (changed) Broadcast(unit, ViewportPackets.BuffUpdate(unit.Index, buff, removed: !on));
    }

    /// <summary>Brings every ready session's view up to date with <paramref name="units"/> (on the tick).</summary>
    internal void Update(IReadOnlyDictionary<uint, SimUnit> units)
    {
        var sessions = _world.Sessions.Where(s => s.IsOpen).ToHashSet();
        lock (_views)
            foreach (var gone in _views.Keys.Where(s => !sessions.Contains(s)).ToArray())
                _views.Remove(gone);
        foreach (var session in sessions.OrderBy(s => s.Index))
            Update(session, units);
    }

    void Update(WorldSession session, IReadOnlyDictionary<uint, SimUnit> units)
    {
        View? view;
        lock (_views)
        {
            if (!session.WorldLoaded || session.Character is null)
            {
                _views.Remove(session);
                return;
            }
            // A new map entry (select or warp) starts the client's registry afresh.
            if (!_views.TryGetValue(session, out view) || view.MapStamp != session.MapChangeTimestamp)
                _views[session] = view = new View(session.MapChangeTimestamp);
        }
        var me = session.Character;
        foreach (var index in view.Units.ToArray())
            if (!units.TryGetValue(index, out var unit) || !InRange(me, session, unit))
                Leave(session, index);
        foreach (var (index, unit) in units)
            if (!view.Units.Contains(index) && InRange(me, session, unit))
                Enter(session, unit);
    }

    bool InRange(SandboxCharacter me, WorldSession session, SimUnit unit) =>
        unit.Index != session.Index && unit.IsVisible && unit.World == me.World && unit.DistanceTo(me.X, me.Y) <= Range;

    View? ViewOf(WorldSession session) => _views.GetValueOrDefault(session);

    static string Name(WorldSession session) => session.Character?.Name ?? $"session {session.Index}";

    sealed class View(long mapStamp)
    {
        public long MapStamp { get; } = mapStamp;
        public HashSet<uint> Units { get; } = [];
    }
}
