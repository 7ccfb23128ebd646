using System.Numerics;
using Client.Core;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// What every object the registry of visible objects tracks has, whatever it looks like: server
/// index, kind, life, the server's movement target, facing with a smoothed turn, a smoothed glide
/// to a server position, the click collider, the ground projectors, the safe-zone state of its cell
/// and its name plate. A server position (x, y) is the world point (x, ground height, y).
/// </summary>
public partial class ObjectBase : Component, IMapUnit
{
    // Absent on units built outside the unit templates (the demo scenes, bare units): they show no name plate.
    internal UIPool? _namePool;

    /// <summary>The safe-zone state of the object's cell changed.</summary>
    public event Action<bool>? OnUpdateSafeZone;

    internal readonly Dictionary<EntityProjectorId, EntityProjector> _proyectors = [];
    public Transform? BodyContainer { get; set; }
    internal Vector3 _bodyPosition;
    internal Vector3 _initialBodyPosition;
    internal Vector3 _position;
    internal Quaternion _rotation = Quaternion.Identity;

    public float LootAtDirection { get; set; }
    public bool IsTranslated { get; set; }
    public uint ID { get; set; }
    public bool IsLive { get; set; }
    public Vector3 MovementTarget { get; set; }
    public bool IsUsingPath { get; set; }
    public WorldObjectType Type { get; set; }
    public Transform? RootBone { get; set; }
    // Absent on units built outside the unit templates, like the name plate's pool: nothing takes their clicks.
    public WorldObjectCollider? Collider { get; set; }
    public WorldUnit? ToUnit { get; set; }

    internal OnObjectDestroy? _objectDestroy;
    internal int _safeZoneState = -1;
    internal Routine? _smoothTraslationRoutine;
    internal Routine? _smoothRotationRoutine;

    public new string Name { get; set; } = string.Empty;
    public bool IsName { get; set; }
    internal string _nameColorA = string.Empty;
    internal string _nameColorB = string.Empty;
    public Name3D? Name3D { get; set; }

    /// <summary>The object's name-plate pool, set by its template.</summary>
    public void Wire(UIPool? namePool, WorldObjectCollider? collider)
    {
        _namePool = namePool;
        Collider = collider;
    }

    // Nothing is the own character once the run has ended (the last frames before the window closes).
    public bool IsMe => UserManager.InstanceIfAlive is { } user && ID == user.Index;

    // ---- virtual operations ----

    public virtual void OnDestroyObject()
    {
        StopAllRoutines();
        _smoothTraslationRoutine = _smoothRotationRoutine = null;
        _isTurning = false;
        RemoveName();
        foreach (var projector in _proyectors.Values)
            PoolManager.Despawn(projector.Instance, 0f);
        _proyectors.Clear();
    }

    public virtual (Color Top, Color Bottom) GetNameColor() => (Color.White, Color.White);

    public virtual void Create(uint id)
    {
        ID = id;
        IsTranslated = IsUsingPath = IsName = false;
        IsLive = true;
        Name = string.Empty;
        Name3D = null;
        RootBone = null;
    }

    public virtual void Init() => ToUnit = GetComponent<WorldUnit>();

    public virtual bool IsMount() => false;

    public virtual void OnChangeCoordinate()
    {
    }

    public virtual void SetMoving(bool moving)
    {
    }

    public virtual void OnTriggerMotionMovement()
    {
    }

    public virtual Vector3 GetColliderBounds() => Collider?.GetBoundsExtents() ?? Vector3.One;

    protected override void OnDestroyed() => OnDestroyObject();

    // ---- geometry ----

    public Transform GetRootBone() => RootBone is { GameObject.IsAlive: true } bone ? bone : Transform;

    public Vector3 GetRootBonePosition() => GetRootBone().Position;

    /// <summary>The height effects and plates of non-players use: 2.5 for the own character, else the click collider's top.</summary>
    public float GetHeight() => IsMe ? 2.5f : Collider?.GetHeight() ?? 0f;

    public float GetColliderRadius() => Collider?.GetRadius() ?? 1f;

    public bool IsIn(Vector3 a, Vector3 b) => IsIn(a.X, a.Z, b.X, b.Z);

    public bool IsIn(float x1, float z1, float x2, float z2)
    {
        var p = Transform.Position;
        return x1 <= p.X && p.X <= x2 && z1 <= p.Z && p.Z <= z2;
    }

    public bool IsSameCoordinate(Vector3 p)
    {
        var own = Transform.Position;
        return MathF.Floor(own.X) == MathF.Floor(p.X) && MathF.Floor(own.Z) == MathF.Floor(p.Z);
    }

    public bool IsSafe => WorldManager.IsSafeZone(Transform.Position.X, Transform.Position.Z);

    public void SetColliderActive(bool active)
    {
        if (IsMe)
            return;
        Collider?.UpdateCollider(active);
    }

    internal void RaiseSafeZone(bool safe) => OnUpdateSafeZone?.Invoke(safe);
}
