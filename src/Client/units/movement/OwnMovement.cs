using System.Numerics;
using Client.Core;
using Client.Net;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The own character's answer to the player's input: a tap path-finds to the point, the stick
/// steps along its direction, and every step and stop is reported to the server (opcode 29, with
/// the server tick). Reaching the cell of an automatic move reports the arrival (opcode 404).
/// Lives on the own unit from its creation to its removal.
/// </summary>
internal sealed class OwnMovement : Component
{
    const float PathFindingInterval = 0.25f;
    static readonly float Cos45 = MathF.Cos(MathF.PI / 4f), Sin45 = MathF.Sin(MathF.PI / 4f);

    WorldUnit? _unit;
    OwnUnitMover? _mover;
    Vector3EventChannelSO? _terrainClickEvent;
    StickEventChannelSO? _joystickStartEvent;
    VoidEventChannelSO? _joystickEndEvent;

    /// <summary>Game time of the last path search automatic play was allowed.</summary>
    public double PathFindingTime { get; private set; } = double.NegativeInfinity;

    public OwnUnitMover Mover => _mover ?? throw new InvalidOperationException("the own movement is not wired");

    WorldUnit Unit => _unit ?? throw new InvalidOperationException("the own movement is not wired");

    /// <summary>Puts the own movement on the own unit and tells the camera to follow it.</summary>
    public static OwnMovement Attach(WorldUnit unit)
    {
        var assets = unit.Runtime.Assets;
        var movement = unit.GameObject.GetComponent<OwnMovement>() ?? unit.GameObject.AddComponent<OwnMovement>(m => m.Wire(unit,
            assets.Get<Vector3EventChannelSO>(MovementChannels.TerrainClick),
            assets.Get<StickEventChannelSO>(MovementChannels.JoystickStart),
            assets.Get<VoidEventChannelSO>(MovementChannels.JoystickEnd)));
        assets.Get<TransformEventChannelSO>(MovementChannels.CreatePlayerTransform).RaiseEvent(unit.Transform);
        return movement;
    }

    public void Wire(WorldUnit unit, Vector3EventChannelSO terrainClick, StickEventChannelSO joystickStart, VoidEventChannelSO joystickEnd)
    {
        _unit = unit;
        _terrainClickEvent = terrainClick;
        _joystickStartEvent = joystickStart;
        _joystickEndEvent = joystickEnd;
    }

    protected override void OnCreated()
    {
        _mover = GameObject.GetComponent<OwnUnitMover>() ?? GameObject.AddComponent<OwnUnitMover>();
        _mover.Wire(Unit, this);
        if (_terrainClickEvent is not null) _terrainClickEvent.OnEventRaised += HandleTerrainClick;
        if (_joystickStartEvent is not null) _joystickStartEvent.OnEventRaised += HandleJoystickStart;
        if (_joystickEndEvent is not null) _joystickEndEvent.OnEventRaised += HandleJoystickEnd;
        NetworkManager.OnDisconnect += HandleDisconnet;
    }

    protected override void OnDestroyed()
    {
        if (_terrainClickEvent is not null) _terrainClickEvent.OnEventRaised -= HandleTerrainClick;
        if (_joystickStartEvent is not null) _joystickStartEvent.OnEventRaised -= HandleJoystickStart;
        if (_joystickEndEvent is not null) _joystickEndEvent.OnEventRaised -= HandleJoystickEnd;
        NetworkManager.OnDisconnect -= HandleDisconnet;
    }

    /// <summary>False while the world loads, the unit is dead, gliding to a server position or in a one-shot action.</summary>
    public bool IsMoveAllowed() =>
        !WorldManager.IsLoading && Unit.IsLive && !Unit.IsTranslated && !Mover.IsInOneShotAction;

    static bool IsTeleporting => CharacterManager.Instance?.IsTeleporting == true;

    public void HandleTerrainClick(Vector3 point)
    {
        if (!IsMoveAllowed() || IsTeleporting)
            return;
        UserManager.AutomaticMoveX = UserManager.AutomaticMoveY = 0f;
        if (MovementHooks.IsAttackButton())
        {
            if (!Mover.IsMove)
                Unit.LookAt(point.X, point.Z, true);
            return;
        }
        AutomaticPlay.DropFollowTarget();
        Mover.MovementType = 1;
        FindPath(point, point, 0);
    }

    public void HandleJoystickStart(Vector2 direction, bool forceAngle)
    {
        if (!IsMoveAllowed() || IsTeleporting)
            return;
        if (!Client.UI.UIManager.IsTerrainClickAllowed(true))
        {
            Mover.SetMoving(false);
            return;
        }
        if (direction == Vector2.Zero)
            return;
        float a = Math.Clamp(direction.X, -1f, 1f), b = Math.Clamp(direction.Y, -1f, 1f);
        if (forceAngle)
            (a, b) = (a * Cos45 - b * Sin45, a * Sin45 + b * Cos45);
        var position = Unit.Transform.Position;
        var target = position + new Vector3(a, 0f, b);
        if (target.X == position.X && target.Z == position.Z)
            return;
        UserManager.AutomaticMoveX = UserManager.AutomaticMoveY = 0f;
        if (MovementHooks.IsAttackButton())
        {
            if (!Mover.IsMove)
                Unit.LookAt(target.X, target.Z, true);
            return;
        }
        AutomaticPlay.DropFollowTarget();
        Mover.ClearPath();
        Mover.MovementType = 1;
        Mover.SetMoving(true);
        Unit.LookAt(target.X, target.Z, true);
        // Standing on walkable ground, the stick never steps onto a wall; from a wall it may step off.
        if (!WorldManager.IsWalkZone(target.X, target.Z, 2) && WorldManager.IsWalkZone(position.X, position.Z, 0))
            return;
        Unit.UpdatePosition(target.X, target.Z, Unit.Direction, 4);
        SendWalk(Unit.MovementTarget);
    }

    public void HandleJoystickEnd()
    {
        if (Mover.GetPathLenght() == 0)
            AutomaticPlay.UpdateInitialPosition(Unit.Transform.Position);
    }

    public void HandleDisconnet() => Mover.SetMoving(false);

    /// <summary>
    /// Walks to <paramref name="coord"/> along a found route: source 0 for a tap of the player,
    /// -1 for automatic moves; <paramref name="point"/> (-1, -1, -1) drops no marker.
    /// </summary>
    public bool FindPath(Vector3 coord, Vector3 point, int source)
    {
        var position = Unit.Transform.Position;
        if (MathF.Floor(coord.X) == MathF.Floor(position.X) && MathF.Floor(coord.Z) == MathF.Floor(position.Z))
            return false;
        Mover.ClearPath();
        var route = PathFinder.Get(position, coord, true);
        if (route is null || route.Count == 0)
            return false;
        if (point.X != -1f && point.Y != -1f && point.Z != -1f)
            WalkEffect.CreateMoveTarget(point);
        Mover.ClearPath();
        float height = position.Y;
        foreach (var p in route)
            Mover.AddPath(new Vector3(p.X, height, p.Y));
        if (source == 0)
            AutomaticPlay.UpdateInitialPosition(Mover.PathList[^1]);
        Mover.SetMoving(true);
        Unit.IsUsingPath = true;
        return true;
    }

    /// <summary>At most one search every 0.25 s for automatic play.</summary>
    public bool IsPathFindingEnabled()
    {
        if (Time.Time - PathFindingTime <= PathFindingInterval)
            return false;
        PathFindingTime = Time.Time;
        return true;
    }

    /// <summary>One step to <paramref name="target"/>; nothing while dead or inside a one-shot action.</summary>
    public void SendWalk(Vector3 target)
    {
        if (!Unit.IsMe || !Unit.IsLive || Mover.IsInOneShotAction)
            return;
        WalkPacket(moving: true).AddInt32(1).AddFloat(target.X).AddFloat(target.Z).SendTick();
    }

    /// <summary>The stop, whatever the unit's state.</summary>
    public void SendStopMotion()
    {
        if (!Unit.IsMe)
            return;
        WalkPacket(moving: false).SendTick();
    }

    OutPacket WalkPacket(bool moving) =>
        OutPacket.Create(PacketCode.WALK)
            .AddInt64(UserManager.MapChangeTimestamp)
            .AddInt32(++UserManager.MovementSerial)
            .AddUInt32(UserManager.Instance?.Index ?? UserManager.NoIndex)
            .AddFloat(Mover.MovementSpeed)
            .AddUInt8(moving ? (byte)1 : (byte)0);

    /// <summary>The own unit reached a waypoint or was placed: the character state, the world and an automatic move hear of it.</summary>
    public void OnChangeCoordinate()
    {
        var p = Unit.Transform.Position;
        UserManager.OnChangeCoordinate();
        WorldManager.ChangeCoordinate(p.X, p.Z);
        float ax = UserManager.AutomaticMoveX, az = UserManager.AutomaticMoveY;
        // 0, 0 is "no automatic move", not a move to the map's corner.
        if ((ax != 0f || az != 0f) && MathF.Floor(p.X) == MathF.Floor(ax) && MathF.Floor(p.Z) == MathF.Floor(az))
            OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddFloat(p.X).AddFloat(p.Z).Send();
    }
}
