/*
 * Hangs the item's table effects on named nodes of its model and keeps one cosmetic effect beside
 * them. CreateEffects requests the objects, OnEffectLoaded takes them in as they arrive, and
 * RemoveEffects gives them back to the pool. _effectLoaded links the three: it says that effects
 * are wanted, not that they have arrived.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

// The per-node item effects and the cosmetic effect slot.
public sealed partial class Equipment
{
    const string ItemEffectFolder = "EffectItem/";

    bool _effectLoaded;
    readonly List<GameObject> _effects = [];

    public bool EffectsWanted => _effectLoaded;
    public IReadOnlyList<GameObject> Effects => _effects;

    public void CreateEffects()
    {
        if (!EquipmentManager.IsVisualEffect || _effectLoaded)
            return;
        // Set before the requests, because OnEffectLoaded refuses an instance while this is false.
        // It stays true even when the item has no effect rows.
        _effectLoaded = true;
        if (DatabaseManager.GetItemEffect(ID) is not { Count: > 0 } nodes)
            return;
        foreach (var node in nodes)
        {
            if (ObjectUtil.FindChildNode(Transform, node.Id) is { } at)
                Spawn(node.Effect, at, node.ToChild == 1);
        }
    }

    void Spawn(string effect, Transform node, bool toChild)
    {
        // The effect goes on the node itself and on its whole subtree: a node with two leaf
        // children gets three instances.
        if (toChild)
        {
            for (int i = 0; i < node.ChildCount; i++)
                Spawn(effect, node.GetChild(i), true);
        }
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT_ITEM, ItemEffectFolder, effect, OnEffectLoaded,
            new AsyncData { Parent = node, Params = [this] });
    }

    static void OnEffectLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        // An instance arriving after the item died or its effects were removed goes back to the
        // pool, as nobody else would return it.
        if (payload?.Params is [Equipment { IsAlive: true, _effectLoaded: true } owner, ..])
            owner._effects.Add(instance);
        else
            PoolManager.Despawn(instance, 0f);
    }

    public void RemoveEffects()
    {
        _effectLoaded = false;
        foreach (var effect in _effects)
            PoolManager.Despawn(effect, 0f);
        _effects.Clear();
    }

    public void SetVisualEffect(byte type, ushort id, GameObject? effect)
    {
        VisualEffect ??= new VisualEffectAttachment();
        // Passing the same object again keeps it alive and only renews its type and id.
        if (VisualEffect.Effect is { } earlier && earlier != effect)
            PoolManager.Despawn(earlier, 0f);
        VisualEffect.Type = type;
        VisualEffect.Id = id;
        VisualEffect.Effect = effect;
    }

    public bool HasVisualEffect(byte type, ushort id) =>
        VisualEffect is { Effect: { IsAlive: true } } v && v.Type == type && v.Id == id;

    public void RemoveVisualEffect()
    {
        if (VisualEffect is null)
            return;
        PoolManager.Despawn(VisualEffect.Effect, 0f);
        VisualEffect = null;
    }
}
