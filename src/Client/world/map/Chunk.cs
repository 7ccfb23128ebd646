using Engine;

namespace Client.World;

/// <summary>One 16 × 16-cell terrain chunk of a map: its ground collider, its root (active only while
/// shown), its mesh and its props.</summary>
public sealed class Chunk
{
    public bool IsVisible;
    public Collider? collider;
    public GameObject? ParentObject;
    public MeshRenderer? ChunkMesh;
    public MapObjectTransform[] Objects = [];
    public MapEffectTransform[] Effects = [];
    public MapGrassTransform[] Grass = [];
    public GameObject? combinedGrassObject;

    /// <summary>The chunk's cell origin (x, z), a multiple of 16.</summary>
    public int CellX, CellZ;

    /// <summary>The terrain mesh must be (re)built before it is drawn next: never built yet, or a hole changed.</summary>
    internal bool MeshDirty = true;
}

/// <summary>Where one object prop of a chunk stands; the props themselves come with the map's prop catalogue.</summary>
public sealed record MapObjectTransform(int PropId, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, System.Numerics.Vector3 Scale);

/// <summary>Where one effect prop of a chunk stands.</summary>
public sealed record MapEffectTransform(int PropId, System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation, System.Numerics.Vector3 Scale);

/// <summary>One grass tile of a chunk, by its cell.</summary>
public sealed record MapGrassTransform(int PropId, int CellX, int CellZ);
