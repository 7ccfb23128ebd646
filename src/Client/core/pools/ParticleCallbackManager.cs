using Engine;

namespace Client.Core;

/// <summary>
/// On the root of a pooled particle effect: once every particle system under it has stopped, the
/// effect goes back to its pool by itself.
/// </summary>
internal sealed class ParticleCallbackManager : Component
{
    public ParticleCallback[] Callback { get; private set; } = [];

    public AnimatorCallback[] AnimatorCB { get; private set; } = [];

    /// <summary>Particle systems stopped since the effect was last enabled.</summary>
    public int Count { get; private set; }

    public int TotalCount { get; private set; }

    protected override void OnCreated()
    {
        Callback = ActiveBelow<ParticleCallback>();
        foreach (var callback in Callback)
            callback.Manager = this;
        TotalCount = Callback.Length;
        AnimatorCB = ActiveBelow<AnimatorCallback>();
    }

    // A new instance creates its root's components before its children count as active; what
    // matters is which children are switched on in the effect itself.
    T[] ActiveBelow<T>() where T : Component =>
        [.. GameObject.GetComponentsInChildren<T>(includeInactive: true).Where(c => IsSwitchedOnBelowRoot(c.Transform))];

    bool IsSwitchedOnBelowRoot(Transform transform)
    {
        for (var t = transform; t is not null && t != Transform; t = t.Parent)
            if (!t.GameObject.ActiveSelf)
                return false;
        return true;
    }

    protected override void OnEnabled()
    {
        Count = 0;
        foreach (var callback in AnimatorCB)
            callback.OnResume();
    }

    public void OnStopped()
    {
        Count++;
        if (Count >= TotalCount)
            PoolManager.Despawn(GameObject, 0f);
    }
}
