/*
 * Keeps the set of colliders that add themselves when enabled and remove themselves when disabled,
 * and answers ray casts by testing them one after another. Both casts filter by trigger flag and
 * layer before running the shape's own test. The single cast narrows its range as it finds hits,
 * while the other collects them all and sorts afterwards.
 */
namespace Engine;

/// <summary>The enabled colliders of one runtime, and the ray casts against them.</summary>
public sealed class PhysicsWorld
{
    readonly ComponentSet<Collider> _colliders = new();

    PhysicsWorld() { }

    public static PhysicsWorld For(EngineRuntime runtime) => RuntimeServices.Get<PhysicsWorld>(runtime);

    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Add(Collider c) => _colliders.Add(c);
    internal void Remove(Collider c) => _colliders.Remove(c);

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool hitTriggers = true)
    {
        hit = default;
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Accepts(c, layerMask, hitTriggers))
                continue;
            // Passing best as the limit lets a collider reject farther hits itself. The found test
            // admits a first hit at exactly maxDistance; later ones must be strictly nearer, so on
            // a tie the earlier collider in the set wins.
            if (c.Raycast(ray, best, out var h) && (!found || h.Distance < best))
            {
                hit = h;
                best = h.Distance;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Every hit along the ray, nearest first, appended to <paramref name="results"/>; answers how many.</summary>
    public int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.DefaultRaycastLayers, bool hitTriggers = true)
    {
        int start = results.Count;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Accepts(c, layerMask, hitTriggers) && c.Raycast(ray, maxDistance, out var h))
                results.Add(h);
        }
        // Sorts only the appended range, leaving the caller's earlier entries in place; hits at
        // equal distance have no guaranteed order.
        results.Sort(start, results.Count - start, HitOrder.Instance);
        return results.Count - start;
    }

    /// <summary>
    /// A collider whose layer is outside 0 to 31 is rejected whatever the mask.
    /// </summary>
    static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (hitTriggers || !c.IsTrigger) && LayerMask.Contains(layerMask, c.GameObject.Layer);

    sealed class HitOrder : IComparer<RaycastHit>
    {
        public static readonly HitOrder Instance = new();
        public int Compare(RaycastHit a, RaycastHit b) => a.Distance.CompareTo(b.Distance);
    }
}
