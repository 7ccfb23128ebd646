using System.Numerics;

namespace Engine;

/// <summary>A height-field surface placed at the object's transform.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? Data { get; set; }

    protected override bool RaycastLocal(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.UnitY;
        return Data is { } field && field.Raycast(origin, direction, out distance, out normal);
    }

    /// <summary>The world height of the surface under a world position (edge-clamped), or the object's height without data.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        if (Data is not { } field)
            return Transform.Position.Y;
        var local = Transform.InverseTransformPoint(worldPosition);
        var surface = new Vector3(local.X, field.GetHeight(local.X, local.Z), local.Z);
        return Transform.TransformPoint(surface).Y;
    }
}
