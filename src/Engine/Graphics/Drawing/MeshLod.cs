namespace Engine;

/// <summary>A simpler mesh drawn while its object is less than <see cref="BelowScreenHeight"/> of the view high.</summary>
public readonly record struct MeshLod(Mesh Mesh, float BelowScreenHeight);
