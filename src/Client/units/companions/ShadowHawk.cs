/*
 * Flies a pooled hawk about its owner and turns a server attack packet into homing effects.
 * SetUnit must come first: without a unit OnUpdate does nothing, and OnDisabled clears it again.
 * While a unit is set, OnUpdate hands its position to Fly, which either chases the owner or roams
 * to drawn points near it. Attacks run apart from that: HandleAttack finds the owner's hawk,
 * Attack requests the effect, and LoadAttackAsync gives the target bone to its HomingParticle.
 */
using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Net;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The hawk of the shadow-hawk item: it roams in the air around its owner, chases it when it walks
/// off, is put back beside it when left far behind, and attacks the targets the server names.
/// It returns itself to its pool when its owner is gone.
/// </summary>
internal sealed class ShadowHawk : Component, ITemplateFields
{
    public const string AttackAsset = "ShadowHawk_Attack";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<int, int, int> RandomRange = static (min, max) => Random.Shared.Next(min, max);
        public Func<uint, WorldUnit?> FindVisibleUnit = DefaultFind;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Random whole numbers from the first up to (not including) the second; tests pin them.</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    internal static Func<int, int, int> RandomRange { get => S.RandomRange; set => S.RandomRange = value; }

    public float FlyDistance { get; set; } = 3f;
    public float MaxDistance { get; set; } = 1f;
    public float DisappearDistance { get; set; } = 10f;
    public float SpawnDistance { get; set; } = 2f;
    public int MovementRadius { get; set; } = 3;
    public float MovementSpeed { get; set; } = 2f;
    public float RotationSpeed { get; set; } = 2f;

    public WorldUnit? Unit { get; private set; }

    /// <summary>Only held: the server decides whom the hawk attacks.</summary>
    public WorldUnit? Target { get; set; }

    public Vector3 MovementPosition { get; private set; }

    /// <summary>
    /// True only while heading for a drawn roaming point; a chase clears it, so the first roaming
    /// frame afterwards draws a new point.
    /// </summary>
    public bool IsMoving { get; private set; }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        FlyDistance = TemplateFields.Float(fields, "flyDistance", FlyDistance);
        MaxDistance = TemplateFields.Float(fields, "maxDistance", MaxDistance);
        DisappearDistance = TemplateFields.Float(fields, "disappearDistance", DisappearDistance);
        SpawnDistance = TemplateFields.Float(fields, "spawnDistance", SpawnDistance);
        MovementRadius = TemplateFields.Int(fields, "movementRadius", MovementRadius);
        MovementSpeed = TemplateFields.Float(fields, "movementSpeed", MovementSpeed);
        RotationSpeed = TemplateFields.Float(fields, "rotationSpeed", RotationSpeed);
    }

    public void SetUnit(WorldUnit unit)
    {
        Unit = unit;
        SetRandomPosition();
        IsMoving = false;
    }

    /// <summary>
    /// The spot is a fixed offset: SpawnDistance back on world x and z, FlyDistance up. At the
    /// default 2 it lies about 2.8 from the owner, past MaxDistance 1, so Fly begins with a chase.
    /// </summary>
    public void SetRandomPosition()
    {
        if (Unit is { } unit)
        {
            var p = unit.Transform.Position;
            Transform.Position = new Vector3(p.X - SpawnDistance, p.Y + FlyDistance, p.Z - SpawnDistance);
        }
        IsMoving = false;
    }

    /// <summary>
    /// Turn multiplies onto the children's present rotation, so a second call would undo the first;
    /// it belongs to creation, not to enabling.
    /// </summary>
    protected override void OnCreated() => CompanionFront.Turn(Transform);

    protected override void OnUpdate()
    {
        if (Unit is null)
            return;
        if (!CompanionMath.IsAlive(Unit))
        {
            Unit = null;
            PoolManager.Despawn(GameObject, 0f);
            return;
        }
        Fly(Unit.Transform.Position, Time.DeltaTime, (float)Time.Time);
    }

    void Fly(Vector3 owner, float deltaTime, float runningTime)
    {
        float d = CompanionMath.Horizontal(Transform.Position, owner);
        // d is not measured again after the jump, so at the defaults this frame still takes the
        // chase branch, from the new spot.
        if (d >= DisappearDistance)
            SetRandomPosition();
        var before = Transform.Position;
        Vector3 next;
        if (d >= MaxDistance)
        {
            MovementPosition = owner;
            // The step grows with the gap: d = 5 and a frame of 0.02 s give 0.1. Its height part
            // is replaced below.
            next = CompanionMath.MoveTowards(before, owner, d * deltaTime);
            IsMoving = false;
        }
        else
        {
            if (!IsMoving)
            {
                // The upper bound is left out, so radius 3 gives offsets from -3 to 2. With a
                // negative radius the default draw throws, as its minimum exceeds its maximum.
                MovementPosition = owner + new Vector3(
                    RandomRange(-MovementRadius, MovementRadius), 0f, RandomRange(-MovementRadius, MovementRadius));
                IsMoving = true;
            }
            var goal = MovementPosition;
            // Aiming at the hawk's own height keeps the step level, and MoveTowards returns the
            // goal itself on arrival, so the exact comparison below can succeed.
            next = CompanionMath.MoveTowards(before, new Vector3(goal.X, before.Y, goal.Z), deltaTime * MovementSpeed);
        }
        if (CompanionMath.FacingHorizontal(MovementPosition - before) is { } facing)
            Transform.Rotation = CompanionMath.RotateTowards(Transform.Rotation, facing, RotationSpeed * runningTime);
        Transform.Position = new Vector3(next.X, owner.Y + FlyDistance, next.Z);
        if (IsMoving && next.X == MovementPosition.X && next.Z == MovementPosition.Z)
            IsMoving = false;
    }

    public void Attack(WorldUnit target)
    {
        UnitModelSource.Load(AssetBundleID.SKILLS, VornItem.SkillFolder, AttackAsset, LoadAttackAsync, new ShadowHawkAsync
        {
            ShadowHawk = this,
            Position = Transform.Position,
            Target = target.GetRootBone(),
            Parent = Transform,
            Follow = true,
        });
    }

    static void LoadAttackAsync(GameObject? instance, AsyncData? data)
    {
        if (instance is null)
            return;
        // The hawk may have been pooled or destroyed while the effect loaded; the effect then goes
        // straight back to its pool.
        if (data is not ShadowHawkAsync { ShadowHawk: { } hawk } payload || !hawk.IsAlive || !hawk.GameObject.IsAlive || !hawk.GameObject.ActiveInHierarchy)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        // If the target bone is gone by now, the particle gets no target and waits at the effect's
        // origin.
        if (instance.GetComponentInChildren<HomingParticle>(includeInactive: true) is { } homing
            && payload.Target is { GameObject: { IsAlive: true, ActiveInHierarchy: true } } bone)
            homing.Target = bone;
    }

    /// <summary>The visible unit of a server index; the registry of visible units answers once it exists.</summary>
    [OptionalHook("unset, the own unit is the one the hawk finds")]
    internal static Func<uint, WorldUnit?> FindVisibleUnit { get => S.FindVisibleUnit; set => S.FindVisibleUnit = value; }

    static WorldUnit? DefaultFind(uint index) => ViewportManager.Player is { } me && me.ID == index ? me : null;

    /// <summary>SHADOW_HAWK_ATTACK: the owner's index, then the attacked units until the body ends.</summary>
    internal static void HandleAttack(InPacket packet)
    {
        if (FindVisibleUnit(packet.GetUInt32()) is not { } owner)
            return;
        if (owner.GetAttachment(AttachmentType.Equipment, 1)?.Model?.GetComponent<ShadowHawk>() is not { } hawk)
            return;
        while (packet.RemainSize(4))
        {
            // The index is read before the lookup is tested, so an unknown target is skipped
            // without shifting the ones after it.
            if (FindVisibleUnit(packet.GetUInt32()) is { } target)
                hawk.Attack(target);
        }
    }

    /// <summary>
    /// MovementPosition may keep its old value: with IsMoving false, Fly writes it before reading
    /// it.
    /// </summary>
    protected override void OnDisabled()
    {
        Unit = null;
        Target = null;
        IsMoving = false;
    }
}
