using System.Numerics;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

public partial class ObjectBase
{
    const string ProjectorFolder = "Projectors/";

    public bool HasProjector(EntityProjectorId id) => _proyectors.ContainsKey(id);

    public EntityProjector? GetEntityProjector(EntityProjectorId id) => _proyectors.GetValueOrDefault(id);

    public void LoadProjector(EntityProjectorId id) => LoadProjector(id, Color.White);

    /// <summary>Asks for the projector's object once; a second request of a kind still loading is not made.</summary>
    public void LoadProjector(EntityProjectorId id, Color color)
    {
        if (_proyectors.ContainsKey(id))
            return;
        _proyectors[id] = new EntityProjector { Color = color };
        RCManagerAsync.LoadObjectAsset(AssetBundleID.PROJECTORS, ProjectorFolder, AssetName(id), LoadProjectorAsync,
            new EntityProjectorAsync { ObjectBase = this, ProjectorId = id });
    }

    // Every unit that enters asks for its shadow: the name is not spelled out again each time.
    static string AssetName(EntityProjectorId id) => id switch
    {
        EntityProjectorId.Shadow => nameof(EntityProjectorId.Shadow),
        EntityProjectorId.Target => nameof(EntityProjectorId.Target),
        EntityProjectorId.PvP => nameof(EntityProjectorId.PvP),
        _ => id.ToString(),
    };

    /// <summary>The projector arrived: it goes under its object unless the object is gone, the kind
    /// was unloaded or another instance took its place; then it goes back to its pool.</summary>
    public static void LoadProjectorAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not EntityProjectorAsync { ObjectBase: { IsAlive: true } owner } request || !owner.AttachProjector(instance, request.ProjectorId))
            PoolManager.Despawn(instance, 0f);
    }

    bool AttachProjector(GameObject instance, EntityProjectorId id)
    {
        if (!_proyectors.TryGetValue(id, out var record) || record.Instance is not null)
            return false;
        record.Instance = instance;
        instance.Transform.SetParent(Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.Transform.LocalScale = Vector3.One * (3f * GetColliderRadius());
        if (id == EntityProjectorId.PvP)
        {
            record.Decal = instance.GetComponent<DecalController>();
            record.Decal?.SetColor(record.Color);
        }
        return true;
    }

    public void UnloadProjector(EntityProjectorId id)
    {
        if (!_proyectors.Remove(id, out var record))
            return;
        PoolManager.Despawn(record.Instance, 0f);
    }

    public void SetProjectorColor(EntityProjectorId id, Color color)
    {
        if (id != EntityProjectorId.PvP || !_proyectors.TryGetValue(id, out var record))
            return;
        record.Color = color;
        record.Decal?.SetColor(color);
    }
}
