using System.Numerics;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

// What a creature adds once its body is in place: its death effects, the effects bound to nodes of
// its model, the click collider of its record, its items, and the elite mark.
internal sealed partial class WorldCreature
{
    const string EffectFolder = "EffectMonster/";
    const string EliteFolder = "Effect/";
    const string EliteAsset = "Elite";

    public override void OnModelLoaded()
    {
        if (_bodyModel?.Model is { } body)
            _objectDestroy = body.GetComponent<OnObjectDestroy>();
        CreateModelEffects();
        CreateCollider();
        MonsterManager.Instance.BuildEquipment(this);
        Collider?.UpdateCollider(Type != WorldObjectType.Misc);
        PlayLastAnimation();
    }

    // ---- effects bound to nodes of the model ----

    // The effects shown now, and the round of requests they belong to: the body is reported in place
    // again when a record repeats, and each round replaces the last instead of adding to it.
    readonly List<GameObject> _modelEffects = [];
    int _effectRound;

    internal IReadOnlyList<GameObject> ModelEffects => _modelEffects;

    void CreateModelEffects()
    {
        RemoveModelEffects();
        if (RootBone is not { } root || ReferenceEquals(root, InitialSoul?.Transform))
            return;
        var tables = MonsterManager.Instance;
        foreach (var row in tables.GetEffects(CreatureId, ModelId))
        {
            if (ObjectUtil.FindChildNode(root, row.Node) is { } node)
                SpawnEffect(row, node);
        }
    }

    void SpawnEffect(MonsterEffect row, Transform node)
    {
        if (row.ApplyOnChild)
            for (int i = 0; i < node.ChildCount; i++)
                SpawnEffect(row, node.GetChild(i));
        UnitModelSource.Load(AssetBundleID.EFFECT_MONSTER, EffectFolder, row.Effect, LoadModelEffectAsync,
            new AsyncData { Parent = node, Follow = true, Position = node.Position, Rotation = node.Rotation, Unit = this, Params = [_effectRound] });
    }

    // An effect that arrives after its creature is gone, or for an earlier round, goes back to its pool; the rest follow their node.
    public static void LoadModelEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (Asker(payload) is WorldCreature creature && payload!.Params is [int round, ..] && round == creature._effectRound)
            creature._modelEffects.Add(instance);
        else
            PoolManager.Despawn(instance, 0f);
    }

    void RemoveModelEffects()
    {
        _effectRound++;
        foreach (var effect in _modelEffects)
            PoolManager.Despawn(effect, 0f);
        _modelEffects.Clear();
    }

    // ---- click collider ----

    public void CreateCollider()
    {
        if (Collider is not { } collider)
            return;
        if (Type == WorldObjectType.Misc || monster_collider is not { } shape)
        {
            collider.UpdateCollider(false);
            return;
        }
        switch (shape.Type)
        {
            case WorldObjectCollider.Capsule when collider.CapsuleCollider is { } capsule:
                collider.SetColliderType(WorldObjectCollider.Capsule);
                capsule.Direction = shape.Direction is >= 0 and <= 2 ? (CapsuleDirection)shape.Direction : CapsuleDirection.Y;
                capsule.Center = shape.Center;
                capsule.Radius = shape.Size.X;
                capsule.Height = shape.Size.Y;
                break;
            case WorldObjectCollider.Sphere when collider.SphereCollider is { } sphere:
                collider.SetColliderType(WorldObjectCollider.Sphere);
                sphere.Center = shape.Center;
                sphere.Radius = shape.Size.X;
                break;
            case WorldObjectCollider.Box when collider.BoxCollider is { } box:
                collider.SetColliderType(WorldObjectCollider.Box);
                box.Center = shape.Center;
                box.Size = shape.Size;
                break;
        }
    }

    // ---- elite mark ----

    public void CreateEliteMark()
    {
        if (!_elite || _eliteEffect is not null)
            return;
        UnitModelSource.Load(AssetBundleID.EFFECT, EliteFolder, EliteAsset, LoadEliteAsync, new CreatureAsyncData { WorldCreature = this });
    }

    public static void LoadEliteAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not CreatureAsyncData { WorldCreature: WorldCreature { IsAlive: true, IsDestroyed: false } creature }
            || !creature.TakeEliteMark(instance))
            PoolManager.Despawn(instance, 0f);
    }

    bool TakeEliteMark(GameObject instance)
    {
        if (!_elite || _eliteEffect is not null)
            return false;
        _eliteEffect = instance;
        instance.Transform.SetParent(Transform, keepWorld: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        return true;
    }

    void DestroyEliteMark()
    {
        if (_eliteEffect is { } mark)
            PoolManager.Despawn(mark, 0f);
        _eliteEffect = null;
    }
}
