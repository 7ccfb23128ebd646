using System.Numerics;

namespace Engine;

/// <summary>What a ray cast met: the collider, the point and surface normal in world space, and the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;
    public GameObject GameObject => Collider.GameObject;
}
