using Engine;

namespace Client.Core;

/// <summary>Tags interface objects with a feature: they are destroyed whenever the server switches it off.</summary>
internal sealed class FeatureElement : Component
{
    internal FeatureId _feature;
    internal bool _selfDestroy = true;
    internal EngineObject[] _objects = [];

    public FeatureId FeatureId => _feature;

    public bool IsSelfDestroy => _selfDestroy;

    public IReadOnlyList<EngineObject> Objects => _objects;

    protected override void OnCreated()
    {
        if (FeatureManager.IsFeatureDisabled(_feature))
            RemoveTaggedObjects();
        else
            FeatureManager.HandleFeatureElement(this, true);
    }

    protected override void OnDestroyed() => FeatureManager.HandleFeatureElement(this, false);

    internal void RemoveTaggedObjects()
    {
        foreach (var target in _objects)
            Destroy(target is Component { IsDestroyed: false } c ? c.GameObject : target);
        if (_selfDestroy)
            Destroy(GameObject);
    }
}
