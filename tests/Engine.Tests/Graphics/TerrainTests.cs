using System.Numerics;

namespace Engine.Tests.Graphics;

public class TerrainTests
{
    const int Cells = 256;
    const int ChunkCells = 16;

    /// <summary>A 256 × 256 cell map whose ground rises along X (one unit up per 8 cells) with a bump at (40, 40).</summary>
    static TerrainData Map()
    {
        int n = Cells + 1;
        var heights = new float[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
                heights[z * n + x] = x / 8f + (x == 40 && z == 40 ? 3f : 0f);
        return new TerrainData(new HeightField(n, n, 1f, heights), ChunkCells);
    }

    static (HeadlessHost Host, Terrain Terrain) Build(Vector3? origin = null)
    {
        var host = HeadlessHost.Create();
        var go = host.CreateObject("Ground");
        go.Transform.Position = origin ?? Vector3.Zero;
        var terrain = go.AddComponent<Terrain>();
        terrain.Build(Map(), Terrain.CreateMaterial(Texture.Solid("grass", 4, 4, Color.Green)));
        return (host, terrain);
    }

    static int[] Indices(params (int X, int Z)[] chunks) => chunks.Select(c => c.X * 16 + c.Z).Order().ToArray();

    public static TheoryData<float, float, int[]> Windows() => new()
    {
        // Inside: the full 3 × 3 block around chunk (5, 7).
        { 85f, 120f, Indices((4, 6), (4, 7), (4, 8), (5, 6), (5, 7), (5, 8), (6, 6), (6, 7), (6, 8)) },
        // A map corner keeps only the chunks on the map.
        { 0.5f, 0.5f, Indices((0, 0), (0, 1), (1, 0), (1, 1)) },
        { 255.9f, 255.9f, Indices((14, 14), (14, 15), (15, 14), (15, 15)) },
        // Along an edge: 2 × 3.
        { 130f, 3f, Indices((7, 0), (7, 1), (8, 0), (8, 1), (9, 0), (9, 1)) },
        // Off the map: the nearest edge chunk is the centre.
        { -20f, 300f, Indices((0, 14), (0, 15), (1, 14), (1, 15)) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_is_the_three_by_three_chunks_around_the_followed_point_less_the_map_edges(float x, float z, int[] expected)
    {
        var (host, terrain) = Build();
        using var _ = host;
        Assert.True(terrain.ShowAround(new Vector3(x, 0f, z)));
        Assert.Equal(expected, terrain.VisibleChunks.Order().ToArray());
        foreach (int index in Enumerable.Range(0, 256))
        {
            var go = terrain.ChunkObject(index)!;
            Assert.Equal(expected.Contains(index), go.ActiveSelf);
        }
    }

    [Fact]
    public void The_window_switches_only_when_the_followed_object_enters_another_chunk()
    {
        var (host, terrain) = Build();
        using var _ = host;
        var player = host.CreateObject("Player");
        player.Transform.Position = new Vector3(20f, 0f, 20f); // chunk (1, 1)
        terrain.Follow = player.Transform;
        var shown = new List<int>();
        var hidden = new List<int>();
        terrain.ChunkShown += shown.Add;
        terrain.ChunkHidden += hidden.Add;

        host.Step();
        Assert.Equal(9, shown.Count);
        Assert.Empty(hidden);

        // Walking within the chunk changes nothing.
        shown.Clear();
        player.Transform.Position = new Vector3(31.9f, 0f, 16.1f);
        host.Step();
        Assert.Empty(shown);

        // Across the border to chunk (2, 1): column 0 goes, column 3 comes, the shared six stay.
        player.Transform.Position = new Vector3(32.1f, 0f, 16.1f);
        host.Step();
        Assert.Equal(Indices((3, 0), (3, 1), (3, 2)), shown.Order().ToArray());
        Assert.Equal(Indices((0, 0), (0, 1), (0, 2)), hidden.Order().ToArray());
        Assert.Equal(Indices((1, 0), (1, 1), (1, 2), (2, 0), (2, 1), (2, 2), (3, 0), (3, 1), (3, 2)), terrain.VisibleChunks.Order().ToArray());

        // Every shown chunk draws its own mesh covering its 16 × 16 cells.
        var renderer = terrain.ChunkObject(3 * 16 + 1)!.GetComponent<MeshRenderer>()!;
        var bounds = renderer.Mesh!.Bounds;
        Assert.Equal(new Vector3(48f, bounds.Center.Y, 16f), bounds.Min with { Y = bounds.Center.Y });
        Assert.Equal(64f, bounds.Max.X);
        Assert.Equal(32f, bounds.Max.Z);
        Assert.Equal(17 * 17, renderer.Mesh.VertexCount);
        Assert.Equal(MaterialSurface.TerrainShader, renderer.DrawMaterial!.ShaderName);
    }

    [Fact]
    public void A_caller_with_its_own_window_rule_shows_exactly_its_list()
    {
        var (host, terrain) = Build();
        using var _ = host;
        terrain.ShowChunks([1, 2, 3]);
        terrain.ShowChunks([3, 4, 999, -1]);
        Assert.Equal([3, 4], terrain.VisibleChunks.Order().ToArray());
        Assert.False(terrain.ChunkObject(1)!.ActiveSelf);
        Assert.Null(terrain.ChunkObject(999));
    }

    [Fact]
    public void Heights_normals_and_the_ground_ray_cast_agree_with_the_height_field()
    {
        var (host, terrain) = Build(new Vector3(100f, 5f, -50f));
        using var _ = host;
        var data = terrain.Data!;

        // The slope rises 1/8 along X: the normal leans back against it.
        var n = data.NormalAt(100, 100);
        var expected = Vector3.Normalize(new Vector3(-1f / 8f, 1f, 0f));
        Assert.True(Vector3.Distance(expected, n) < 1e-4f, n.ToString());
        // At the bump the neighbours' normals point away from it.
        Assert.True(data.NormalAt(39, 40).X < expected.X);
        Assert.True(data.NormalAt(40, 39).Z < 0f && data.NormalAt(40, 41).Z > 0f);

        // Chunk meshes carry the same normals on both sides of a border (no seam in the light).
        var left = TerrainMesher.BuildChunk(data, 2, 2);
        var right = TerrainMesher.BuildChunk(data, 3, 2);
        int row = 5;
        Assert.Equal(left.Normals[row * 17 + 16], right.Normals[row * 17]);
        Assert.Equal(left.Vertices[row * 17 + 16], right.Vertices[row * 17]);

        // World height under a point includes the terrain's placement.
        var world = new Vector3(100f + 36.5f, 0f, -50f + 12.25f);
        float h = terrain.GetHeight(world);
        Assert.Equal(5f + 36.5f / 8f, h, 3);

        // A ray straight down from above hits the same height; the bump is hit from the side.
        Assert.True(Engine.Physics.Raycast(new Ray(world + new Vector3(0f, 100f, 0f), -Vector3.UnitY), out var hit, 1000f));
        Assert.Same(terrain.Collider, hit.Collider);
        Assert.Equal(h, hit.Point.Y, 3);
        var side = new Ray(new Vector3(100f + 30f, 5f + 40f / 8f + 2f, -50f + 40f), Vector3.UnitX);
        Assert.True(Engine.Physics.Raycast(side, out var bump, 50f));
        Assert.InRange(bump.Point.X, 100f + 39f, 100f + 40f);
    }

    [Fact]
    public void Layer_weights_are_normalised_and_travel_in_the_vertex_colours()
    {
        var data = Map();
        int n = Cells + 1;
        data.Splat = new Color[n * n];
        data.Splat[0] = new Color(2f, 2f, 0f, 0f);
        var mesh = TerrainMesher.BuildChunk(data, 0, 0);
        Assert.Equal(new Color(0.5f, 0.5f, 0f, 0f), mesh.Colors![0]);
        // A sample with no weight at all is the first layer.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), mesh.Colors[1]);
        Assert.Equal(new Vector2(1f / data.LayerTiling, 0f), mesh.Uvs[1]);
    }
}
