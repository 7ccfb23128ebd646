using System.Numerics;
using System.Text.Json;
using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// The component on a guardian's model (the pet or guardian slot): it sits on its owner's pet point
/// or flies or walks after its owner, leaning into its moves, and returns itself to its pool when
/// its owner is gone.
/// </summary>
internal sealed class GuardianItem : Component, ITemplateFields
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public float MaxDistance = 1f;
        public float FlyDistance = 2f;
        public float SpawnDistance = 2f;
    }

    static State S => ClientContext.Current.Get<State>();

    public static float MaxDistance { get => S.MaxDistance; set => S.MaxDistance = value; }
    public static float FlyDistance { get => S.FlyDistance; set => S.FlyDistance = value; }
    public static float SpawnDistance { get => S.SpawnDistance; set => S.SpawnDistance = value; }

    GuardianType _type;
    Vector3 _movementRotation;
    float _rotationSpeed = 1f;
    WorldUnit? _unit;

    public GuardianType Type => _type;

    public WorldUnit? Unit => _unit;

    /// <summary>Whether the last step moved it (it leans while moving).</summary>
    public bool IsMoving { get; private set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        _type = TemplateFields.Enum(fields, "type", _type);
        _movementRotation = TemplateFields.Vector3(fields, "movementRotation", _movementRotation);
        _rotationSpeed = TemplateFields.Float(fields, "rotationSpeed", _rotationSpeed);
    }

    /// <summary>Sets what the content would set, for guardians made in code.</summary>
    public void Configure(GuardianType type, Vector3 movementRotation, float rotationSpeed = 1f)
    {
        _type = type;
        _movementRotation = movementRotation;
        _rotationSpeed = rotationSpeed;
    }

    bool IsFlying => _type is GuardianType.FollowFly or GuardianType.FollowFlyAround;

    public void SetUnit(WorldUnit unit)
    {
        _unit = unit;
        if (_type == GuardianType.Shoulder)
        {
            ObjectUtil.SetParent(Transform, unit.GetBone(8) ?? unit.Transform);
            return;
        }
        Transform.SetParent(PetContainer.Get(), keepWorld: false);
        var spot = unit.Transform.TransformPoint(new Vector3(-SpawnDistance, 0f, -SpawnDistance));
        if (IsFlying)
            spot.Y = unit.Transform.Position.Y + FlyDistance;
        Transform.Position = spot;
    }

    protected override void OnLateUpdate()
    {
        if (_unit is null)
            return;
        if (!CompanionMath.IsAlive(_unit))
        {
            _unit = null;
            PoolManager.Despawn(GameObject, 0f);
            return;
        }
        Step(_unit.Transform.Position, Time.DeltaTime);
    }

    void Step(Vector3 owner, float deltaTime)
    {
        var position = Transform.Position;
        float d = CompanionMath.Horizontal(position, owner);
        var next = position;
        IsMoving = d >= MaxDistance;
        if (IsMoving)
            next = CompanionMath.MoveTowards(position, owner, d * deltaTime);
        if (IsFlying)
            next.Y = owner.Y + FlyDistance;

        var remembered = Transform.LocalRotation;
        // Straight above or below gives no heading: the guardian keeps its own.
        if (CompanionMath.FacingHorizontal(next - position) is not null)
            Transform.LookAt(next);
        Transform.Position = next;
        float yaw = Transform.LocalEulerAngles.Y;
        var tilt = IsMoving ? _movementRotation : Vector3.Zero;
        var goal = MathUtil.FromEulerDegrees(new Vector3(tilt.X, yaw, tilt.Z));
        // The turn and the lean ease in over several frames.
        Transform.LocalRotation = Quaternion.Normalize(Quaternion.Slerp(remembered, goal, MathUtil.Clamp01(deltaTime * _rotationSpeed)));
    }

    protected override void OnDisabled()
    {
        _unit = null;
        IsMoving = false;
    }
}
