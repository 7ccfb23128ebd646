using Engine;

namespace Client.Units;

/// <summary>
/// Fits an effect object onto a model: the effect takes the model's place and size every frame, so
/// an overlay (the phantasm's glow) covers the mesh it was given.
/// </summary>
internal sealed class MeshEffectUpdater : Component
{
    GameObject? _target;

    public GameObject? Target => _target;

    public void SetTarget(GameObject? target) => _target = target;

    protected override void OnLateUpdate()
    {
        if (_target is not { IsAlive: true } target)
            return;
        Transform.Position = target.Transform.Position;
        Transform.Rotation = target.Transform.Rotation;
    }

    protected override void OnDisabled() => _target = null;
}
