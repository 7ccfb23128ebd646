using System.Numerics;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The own unit's walk: straight at its movement target at its speed, waypoint after waypoint on
/// the ground, one step report for each waypoint it starts and a stop report when the walk ends.
/// Until the unit view walks units itself this is the one place that does it for the own unit.
/// </summary>
internal sealed class OwnUnitMover : Component
{
    /// <summary>World units per second until the server's player record gives the unit its own.</summary>
    public const float DefaultSpeed = 5f;

    WorldUnit? _unit;
    OwnMovement? _movement;

    public List<Vector3> PathList { get; private set; } = [];
    public bool IsMove { get; private set; }
    public float MovementSpeed { get; set; } = DefaultSpeed;

    /// <summary>1 while the unit walks by a tap or the stick; every stop resets it.</summary>
    public byte MovementType { get; set; }

    /// <summary>A one-shot action (an attack) holds the walk; the unit's animation says so once it has one.</summary>
    public bool IsInOneShotAction { get; set; }

    public void Wire(WorldUnit unit, OwnMovement movement)
    {
        _unit = unit;
        _movement = movement;
    }

    WorldUnit Unit => _unit ?? throw new InvalidOperationException("the own unit's walk has no unit");

    public void ClearPath()
    {
        PathList.Clear();
        Unit.IsUsingPath = false;
    }

    public void AddPath(Vector3 point) => PathList.Add(point);

    public int GetPathLenght() => PathList.Count;

    public void SetMoving(bool value)
    {
        var unit = Unit;
        if (IsMove == value || (value && !unit.IsLive))
            return;
        unit.MovementTarget = unit.Transform.Position;
        IsMove = value;
        if (value)
            return;
        ClearPath();
        _movement?.SendStopMotion();
        MovementType = 0;
    }

    protected override void OnUpdate()
    {
        if (IsMove)
            UpdateMovement(Time.DeltaTime);
    }

    public void UpdateMovement(float deltaTime)
    {
        var unit = Unit;
        if (MovementType == 1 && MovementHooks.IsAttackButton())
        {
            SetMoving(false);
            return;
        }
        if (unit.Transform.Position == unit.MovementTarget)
        {
            if (unit.IsUsingPath)
            {
                unit.TriggerOnChangeCoordinate();
                _movement?.OnChangeCoordinate();
            }
            if (PathList.Count > 0)
            {
                var next = PathList[0];
                var target = WorldManager.GetHeight(next.X, next.Z);
                PathList.RemoveAt(0);
                unit.MovementTarget = target;
                if (target != unit.Transform.Position)
                    unit.SetDirection(target, true);
                _movement?.SendWalk(target);
            }
            else
            {
                if (!StickController.IsMoving)
                    SetMoving(false);
                return;
            }
        }
        if (unit.Transform.Position == unit.MovementTarget)
            return;
        if (WorldManager.IsLoading || !unit.IsLive)
        {
            SetMoving(false);
            return;
        }
        if (unit.IsTranslated || IsInOneShotAction)
            return;
        unit.Transform.Position = StepTowards(unit.Transform.Position, unit.MovementTarget, deltaTime * MovementSpeed);
    }

    static Vector3 StepTowards(Vector3 from, Vector3 to, float step)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= step ? to : from + delta / length * step;
    }
}
