using System.Numerics;
using Engine;

namespace Client.Core;

/// <summary>The mark of a pooled instance: which pool parent it goes back to and its original scale.</summary>
internal sealed class PoolReference : Component
{
    Routine? _pendingDespawn;
    Action? _doDespawn;

    /// <summary>The parent object of its pool.</summary>
    public GameObject? Parent { get; set; }

    /// <summary>Its local scale when it joined the pool.</summary>
    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Game time of its last joining, spawn or return.</summary>
    public float ActiveTime { get; set; }

    /// <summary>
    /// Goes back under the pool's parent at once (keeping its world position) and switches off after
    /// <paramref name="time"/> seconds; it stays visible where it was meanwhile. An instance whose pool
    /// was cleared away is destroyed.
    /// </summary>
    public void Despawn(float time)
    {
        if (Parent is null || !Parent.IsAlive)
        {
            Destroy(GameObject);
            return;
        }
        try
        {
            Transform.SetParent(Parent.Transform, keepWorld: true);
            ActiveTime = PoolManager.Now;
            CancelDespawn();
            if (time > 0f && GameObject.ActiveInHierarchy)
                _pendingDespawn = Invoke(_doDespawn ??= DoDespawn, time);
            else
                DoDespawn();
        }
        catch (Exception e)
        {
            Runtime.Log.Warning($"Pool return of '{GameObject.Name}' failed: {e.Message}");
        }
    }

    public void DoDespawn()
    {
        _pendingDespawn = null;
        try
        {
            GameObject.SetActive(false);
        }
        catch (Exception e)
        {
            Runtime.Log.Warning($"Pool return of '{GameObject.Name}' failed: {e.Message}");
        }
    }

    internal void CancelDespawn()
    {
        if (_pendingDespawn is { } pending)
            StopRoutine(pending);
        _pendingDespawn = null;
    }
}
