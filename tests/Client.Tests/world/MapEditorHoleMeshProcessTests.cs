/*
 * Cuts squares out of small meshes and checks the triangle indices that remain. Chunk and Owner
 * put a mesh on an object with a renderer and a collider, and Cutter makes the component whose
 * Remove takes a point in x and z and the mesh expected there. Remove returns whether that mesh
 * was cut. The corner lookups are checked separately on hand-made arrays.
 */
using System.Numerics;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class MapEditorHoleMeshProcessTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose() => _host.Dispose();

    /// <summary>A 16 x 16 terrain chunk mesh as the map's terrain makes it (six indices per cell,
    /// rows along x), on sloping ground, with a mesh collider.</summary>
    (Mesh Mesh, GameObject Owner) Chunk()
    {
        // Sixteen cells need seventeen corners a side, stored row by row as z * 17 + x.
        var heights = new float[17 * 17];
        for (int z = 0; z < 17; z++)
            for (int x = 0; x < 17; x++)
                heights[z * 17 + x] = x * 0.3f + MathF.Sin(z);
        var mesh = TerrainMesher.BuildChunk(new TerrainData(new HeightField(17, 17, 1f, heights)), 0, 0);
        return (mesh, Owner(mesh));
    }

    /// <summary>
    /// The renderer gets its mesh before the collider is added, and the collider is given none of
    /// its own here.
    /// </summary>
    GameObject Owner(Mesh mesh)
    {
        var go = _host.CreateObject("Chunk");
        go.AddComponent<MeshRenderer>(r => r.Mesh = mesh);
        go.AddComponent<MeshCollider>();
        return go;
    }

    /// <summary>
    /// Each call makes a new component, so a repeated cut cannot depend on what an earlier cutter
    /// remembers.
    /// </summary>
    MapEditorHoleMeshProcess Cutter(bool removeEmpty = false) =>
        _host.CreateObject("Cutter").AddComponent<MapEditorHoleMeshProcess>(c => c._removeEmptyMesh = removeEmpty);

    /// <summary>
    /// The expected cell is floor(z) * 16 + floor(x): the point (3.5, 5.5) gives 5 * 16 + 3 = 83.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 5.5f, 5 * 16 + 3)]
    [InlineData(0.2f, 0.7f, 0)]
    [InlineData(15.9f, 15.1f, 255)]
    public void Cutting_at_a_point_removes_exactly_the_two_triangles_of_its_square(float x, float z, int cell)
    {
        var (mesh, _) = Chunk();
        var before = mesh.Indices;

        Assert.True(Cutter().Remove(x, z, mesh));

        // Cell 83 owns indices 498 to 503; all others must survive in their old order.
        Assert.Equal([.. before[..(cell * 6)], .. before[(cell * 6 + 6)..]], mesh.Indices);
        // The square is open now: a second cut there finds nothing of this mesh.
        Assert.False(Cutter().Remove(x, z, mesh));
    }

    [Fact]
    public void Nothing_is_cut_off_the_mesh_on_another_mesh_or_from_half_a_square()
    {
        var (mesh, _) = Chunk();
        var cutter = Cutter();
        int count = mesh.Indices.Length;
        Assert.False(cutter.Remove(30f, 30f, mesh));
        // The point lies on the chunk, but another mesh is passed, so nothing may be cut from
        // either.
        Assert.False(cutter.Remove(3.5f, 5.5f, new Mesh()));
        Assert.Equal(count, mesh.Indices.Length);

        // A single triangle has no partner across its longest edge, so there is no whole square to
        // remove.
        var lone = new Mesh { Vertices = [new(40, 0, 40), new(40, 0, 41), new(41, 0, 40)], Indices = [0, 1, 2] };
        Owner(lone);
        Assert.False(cutter.Remove(40.2f, 40.2f, lone));
        Assert.Equal([0, 1, 2], lone.Indices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mesh_cut_to_nothing_goes_with_its_object_only_when_asked(bool removeEmpty)
    {
        var square = new Mesh
        {
            Vertices = [new(50, 0, 50), new(51, 0, 50), new(50, 0, 51), new(51, 0, 51)],
            Indices = [0, 2, 1, 1, 2, 3],
        };
        var owner = Owner(square);
        Assert.True(Cutter(removeEmpty).Remove(50.5f, 50.5f, square));
        // The frame lets a requested destruction take effect before it is checked.
        _host.Step();
        Assert.Equal(removeEmpty, owner.IsDestroyed);
        // When the object goes, its mesh keeps its six indices; otherwise the mesh stays in place
        // with none.
        Assert.Equal(removeEmpty ? 6 : 0, square.Indices.Length);
    }

    [Fact]
    public void Vertices_and_triangles_are_found_by_exact_corners_in_any_order()
    {
        Vector3[] vertices = [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1), new(1, 0, 0)];
        int[] triangles = [0, 2, 1, 1, 2, 3, 3, 4, 2];
        // Vertices 1 and 4 share this place, and the lowest index is returned.
        Assert.Equal(1, MapEditorHoleMeshProcess.FindVertex(new(1, 0, 0), vertices));
        Assert.Equal(-1, MapEditorHoleMeshProcess.FindVertex(new(1, 0, 0.0001f), vertices));

        // The third argument is a triangle to leave out: triangles 0 and 1 share this edge, so
        // skipping 0 finds 1, and skipping 1 finds 0.
        Assert.Equal(1, MapEditorHoleMeshProcess.FindTriangle(new(0, 0, 1), new(1, 0, 0), 0, triangles, vertices));
        Assert.Equal(0, MapEditorHoleMeshProcess.FindTriangle(new(1, 0, 0), new(0, 0, 1), 1, triangles, vertices));
        // The third triangle reaches (1, 0, 0) through a second vertex at the same place.
        Assert.Equal(2, MapEditorHoleMeshProcess.FindTriangle(new(1, 0, 1), new(1, 0, 0), 1, triangles, vertices));
        // Leaving out -1 excludes nothing, yet no triangle holds both of these corners.
        Assert.Equal(-1, MapEditorHoleMeshProcess.FindTriangle(new(0, 0, 0), new(1, 0, 1), -1, triangles, vertices));
    }
}
