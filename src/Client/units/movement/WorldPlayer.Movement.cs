using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

// The own character's answer to the player's input: a tap path-finds to the point, the stick steps
// along its direction, and every step and stop is reported to the server (opcode 29, with the
// server tick). Reaching the cell of an automatic move reports the arrival (opcode 404).
internal sealed partial class WorldPlayer
{
    /// <summary>World units per second until the server's player record gives the unit its own.</summary>
    public const float DefaultSpeed = 5f;

    const float PathFindingInterval = 0.25f;
    static readonly float Cos45 = MathF.Cos(MathF.PI / 4f), Sin45 = MathF.Sin(MathF.PI / 4f);

    Vector3EventChannelSO? _terrainClickEvent;
    StickEventChannelSO? _joystickStartEvent;
    VoidEventChannelSO? _joystickEndEvent;

    /// <summary>Game time of the last path search automatic play was allowed.</summary>
    public double PathFindingTime { get; private set; } = double.NegativeInfinity;

    public byte MovementType => _movementType;

    void InitOwnMovement()
    {
        EndOwnMovement();
        var assets = Runtime.Assets;
        _terrainClickEvent = assets.Get(MoveInputChannels.TerrainClick);
        _joystickStartEvent = assets.Get(MoveInputChannels.JoystickStart);
        _joystickEndEvent = assets.Get(MoveInputChannels.JoystickEnd);
        _terrainClickEvent.OnEventRaised += HandleTerrainClick;
        _joystickStartEvent.OnEventRaised += HandleJoystickStart;
        _joystickEndEvent.OnEventRaised += HandleJoystickEnd;
        NetworkManager.OnDisconnect += HandleDisconnet;
        if (_movementSpeed <= 0f)
            SetMovementSpeed(DefaultSpeed);
        ReportDirection();
        assets.Get(MovementChannels.CreatePlayerTransform).RaiseEvent(Transform);
    }

    void EndOwnMovement()
    {
        if (_terrainClickEvent is not null) _terrainClickEvent.OnEventRaised -= HandleTerrainClick;
        if (_joystickStartEvent is not null) _joystickStartEvent.OnEventRaised -= HandleJoystickStart;
        if (_joystickEndEvent is not null) _joystickEndEvent.OnEventRaised -= HandleJoystickEnd;
        NetworkManager.OnDisconnect -= HandleDisconnet;
        _terrainClickEvent = null;
        _joystickStartEvent = null;
        _joystickEndEvent = null;
    }

    /// <summary>Never while the world loads; otherwise the unit view's rule.</summary>
    public override bool IsMoveAllowed() => !WorldManager.IsLoading && base.IsMoveAllowed();

    static bool IsTeleporting => CharacterManager.Instance.IsTeleporting;

    public void HandleTerrainClick(Vector3 point)
    {
        if (!IsMoveAllowed() || IsTeleporting)
            return;
        UserManager.AutomaticMoveX = UserManager.AutomaticMoveY = 0f;
        if (IsAttackButton())
        {
            if (!IsMove)
                LookAt(point.X, point.Z, true);
            return;
        }
        AutomaticPlay.DropFollowTarget();
        _movementType = 1;
        FindPath(point, point, 0);
    }

    public void HandleJoystickStart(Vector2 direction, bool forceAngle)
    {
        if (!IsMoveAllowed() || IsTeleporting)
            return;
        if (!UIManager.IsTerrainClickAllowed(true))
        {
            SetMoving(false);
            return;
        }
        if (direction == Vector2.Zero)
            return;
        float a = Math.Clamp(direction.X, -1f, 1f), b = Math.Clamp(direction.Y, -1f, 1f);
        if (forceAngle)
            (a, b) = (a * Cos45 - b * Sin45, a * Sin45 + b * Cos45);
        var position = Transform.Position;
        var target = position + new Vector3(a, 0f, b);
        if (target.X == position.X && target.Z == position.Z)
            return;
        UserManager.AutomaticMoveX = UserManager.AutomaticMoveY = 0f;
        if (IsAttackButton())
        {
            if (!IsMove)
                LookAt(target.X, target.Z, true);
            return;
        }
        AutomaticPlay.DropFollowTarget();
        ClearPath();
        _movementType = 1;
        SetMoving(true);
        LookAt(target.X, target.Z, true);
        // Standing on walkable ground the stick never steps onto a wall; from a wall it may step off.
        if (!WorldManager.IsWalkZone(target.X, target.Z, 2) && WorldManager.IsWalkZone(position.X, position.Z, 0))
            return;
        UpdatePosition(target.X, target.Z, Direction, 4);
        SendWalk(MovementTarget);
    }

    public void HandleJoystickEnd()
    {
        if (GetPathLenght() == 0)
            AutomaticPlay.UpdateInitialPosition(Transform.Position);
    }

    public void HandleDisconnet() => SetMoving(false);

    /// <summary>
    /// Walks to <paramref name="coord"/> along a found route: source 0 for a tap of the player,
    /// -1 for automatic moves; <paramref name="point"/> (-1, -1, -1) drops no marker.
    /// </summary>
    public bool FindPath(Vector3 coord, Vector3 point, int source)
    {
        var position = Transform.Position;
        if (MathF.Floor(coord.X) == MathF.Floor(position.X) && MathF.Floor(coord.Z) == MathF.Floor(position.Z))
            return false;
        ClearPath();
        var route = PathFinder.Get(position, coord, true);
        if (route is null || route.Count == 0)
            return false;
        if (point.X != -1f && point.Y != -1f && point.Z != -1f)
            WalkEffect.CreateMoveTarget(point);
        ClearPath();
        foreach (var p in route)
            AddPath(new Vector3(p.X, position.Y, p.Y));
        if (IsMe && source == 0)
            AutomaticPlay.UpdateInitialPosition(PathList[^1]);
        SetMoving(true);
        IsUsingPath = true;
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

    /// <summary>One step to <paramref name="target"/>; nothing while dead, held or inside a one-shot action.</summary>
    public override void SendWalk(Vector3 target)
    {
        if (!IsMe || !IsLive || IsImmobilized() || !_isLoopAnimation)
            return;
        WalkPacket(moving: true).AddInt32(1).AddFloat(target.X).AddFloat(target.Z).SendTick();
        ReportDirection();
    }

    /// <summary>The stop, whatever the unit's state.</summary>
    public override void SendStopMotion()
    {
        if (!IsMe)
            return;
        WalkPacket(moving: false).SendTick();
        ReportDirection();
    }

    OutPacket WalkPacket(bool moving) =>
        OutPacket.Create(PacketCode.WALK)
            .AddInt64(UserManager.MapChangeTimestamp)
            .AddInt32(++UserManager.MovementSerial)
            .AddUInt32(UserManager.Instance.Index)
            .AddFloat(_movementSpeed)
            .AddUInt8(moving ? (byte)1 : (byte)0);

    /// <summary>The own unit reached a waypoint or was placed: the character state, the world and an automatic move hear of it.</summary>
    public override void OnChangeCoordinate()
    {
        if (IsMe)
        {
            var p = Transform.Position;
            UserManager.OnChangeCoordinate();
            WorldManager.ChangeCoordinate(p.X, p.Z);
            float ax = UserManager.AutomaticMoveX, az = UserManager.AutomaticMoveY;
            // 0, 0 is "no automatic move", not a move to the map's corner.
            if ((ax != 0f || az != 0f) && MathF.Floor(p.X) == MathF.Floor(ax) && MathF.Floor(p.Z) == MathF.Floor(az))
                OutPacket.Create(PacketCode.AUTOMATIC_MOVE).AddFloat(p.X).AddFloat(p.Z).Send();
        }
        UpdateWeaponsOut(false);
        if (EngineRuntime.Current?.App.ProductName == LanguageHost.RestrictedEdition)
            DisplayMount(!IsSafe);
    }
}
