namespace Engine;

/// <summary>Ray casts against the colliders of the runtime on this thread.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast" (2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    static PhysicsWorld World => PhysicsWorld.For(RuntimeServices.CurrentRuntime);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool hitTriggers = true) =>
        World.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>The nearest hit, or null.</summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(ray, out var hit, maxDistance, layerMask) ? hit : null;

    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(ray, results, maxDistance, layerMask);
}
