/*
 * Asks a map built from attribute bytes about its cells: attributes, walkability, footprints, wall
 * lines, chunks and the hole mask. Each test marks chosen cells through MapFixture.Asset, and the
 * fixture runs one frame to load the grid unless told not to start. Queries then use world
 * coordinates, which are floored to cells of a 256 by 256 grid. Several cases probe the grid's
 * edges, where a wrong index would still point at a real cell of another row.
 */
using System.Numerics;
using Client.World;

namespace Client.Tests.World;

public sealed class MapGridTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_asset_byte_of_row_z_column_x_answers_for_cell_x_z_and_outside_answers_not_walkable()
    {
        // The two cells mirror each other, so a map that exchanged x and z would return the wrong
        // attribute for both.
        var map = _fixture.Map(MapFixture.Asset((12, 200, TileType.Safe), (200, 12, TileType.Hole)));

        Assert.Equal(TileType.Safe, map.GetAttribute(12.5f, 200.5f));
        Assert.Equal(TileType.Hole, map.GetAttribute(200.5f, 12.5f));
        Assert.True(map.IsSafeZone(12.9f, 200.1f));
        Assert.True(map.IsHoleZone(200, 12));
        Assert.False(map.IsWalkZone(200, 12));
        // -0.5 and -0.01 would become cell 0 if merely truncated, and 256 is the first value past
        // the last cell.
        foreach (var (x, z) in new[] { (-0.5f, 10f), (256f, 10f), (10f, -0.01f), (10f, 256f) })
        {
            Assert.Equal(TileType.NotWalk, map.GetAttribute(x, z));
            Assert.False(map.IsWalkZone(x, z));
            Assert.False(map.IsSafeZone(x, z));
            Assert.False(map.IsHoleZone(x, z));
        }
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 0)]
    [InlineData(3 + 256 * 2 + 10, 2)]
    public void A_short_or_missing_asset_fills_what_it_holds_and_leaves_the_rest_walkable(int? length, int fullRows)
    {
        // Three blocked rows are more than the longest cut uses. A length of 3 + 256 * 2 + 10
        // keeps the header, rows 0 and 1, and cells 0 to 9 of row 2.
        var full = MapFixture.Asset([.. Enumerable.Range(0, 256).Select(x => (x, 0, TileType.NotWalk)),
            .. Enumerable.Range(0, 256).Select(x => (x, 1, TileType.NotWalk)), .. Enumerable.Range(0, 256).Select(x => (x, 2, TileType.NotWalk))]);
        var map = _fixture.Map(length is { } n ? full[..n] : null);

        Assert.True(map.HasGrid);
        for (int z = 0; z < 3; z++)
            Assert.Equal(z < fullRows ? TileType.NotWalk : TileType.Walk, map.GetAttribute(100, z));
        // The row the asset ends in keeps its first cells and is walkable after them.
        Assert.Equal(length is 3 + 256 * 2 + 10 ? TileType.NotWalk : TileType.Walk, map.GetAttribute(9, 2));
        // Cell 10 is the first one the cut asset no longer holds.
        Assert.Equal(TileType.Walk, map.GetAttribute(10, 2));
    }

    [Fact]
    public void Before_the_scene_runs_every_cell_is_not_walkable_and_changes_are_ignored()
    {
        var map = _fixture.Map(MapFixture.Asset(), start: false);
        Assert.Equal(TileType.NotWalk, map.GetAttribute(5, 5));
        // There is no grid to change yet. The frame below loads it from the asset, so the cell
        // ends up walkable and not safe.
        map.UpdateAttribute(5, 5, TileType.Safe, true);
        _fixture.Host.Step();
        Assert.Equal(TileType.Walk, map.GetAttribute(5, 5));
    }

    [Fact]
    public void The_footprint_test_checks_the_four_corners_half_or_quarter_a_cell_away()
    {
        var map = _fixture.Map(MapFixture.Asset((11, 10, TileType.NotWalk2)));
        Assert.True(map.IsWalkZone(10.5f, 10.5f, 0));
        // Size 1 puts corners half a cell away: 10.5 + 0.5 reaches 11, the blocked cell. Size 2
        // uses a quarter, and 10.75 stays in cell 10.
        Assert.False(map.IsWalkZone(10.5f, 10.5f, 1));
        Assert.True(map.IsWalkZone(10.5f, 10.5f, 2));
        Assert.False(map.IsWalkZone(11.5f, 10.5f, 0));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 4.5f, 1.5f, new[] { 0, 0, 1, 0, 2, 0, 3, 1, 4, 1 })]
    [InlineData(0.5f, 0.5f, 3.5f, 3.5f, new[] { 0, 0, 1, 1, 2, 2, 3, 3 })]
    public void The_wall_test_walks_the_cell_line_and_only_not_walk_blocks(float x1, float z1, float x2, float z2, int[] visited)
    {
        // The visited cells come as a flat list of x and z, which is paired up again here.
        var cells = visited.Chunk(2).Select(c => (c[0], c[1])).ToArray();
        // Each visited cell alone blocks the line; the same cell with Hole or NotWalk2 does not.
        foreach (var (x, z) in cells)
        {
            // A separate fixture per cell keeps the maps apart. Disposing it resets WorldManager
            // and MapEditor, so the outer fixture makes its map only after the loop.
            using var fixture = new MapFixture();
            var blocked = fixture.Map(MapFixture.Asset((x, z, TileType.NotWalk)));
            Assert.True(blocked.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), false), $"cell ({x}, {z})");
            var open = fixture.Map(MapFixture.Asset((x, z, TileType.Hole | TileType.NotWalk2)));
            Assert.False(open.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), false));
        }
        var line = _fixture.Map(MapFixture.Asset());
        // With no cell marked the line is open, so each block above came from the single marked
        // cell.
        Assert.False(line.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), false));
    }

    [Fact]
    public void The_wall_test_skips_a_target_s_own_cell_and_blocks_lines_leaving_the_grid()
    {
        var map = _fixture.Map(MapFixture.Asset((5, 5, TileType.NotWalk)));
        var inside = new Vector3(5.2f, 0, 5.7f);
        // Both points lie in the blocked cell (5, 5). The last argument decides whether the
        // target's own cell counts, so the answer flips with it.
        Assert.True(map.IsWall(inside, new Vector3(5.9f, 0, 5.1f), false));
        Assert.False(map.IsWall(inside, new Vector3(5.9f, 0, 5.1f), true));
        // Skipping the target's cell does not help here: the line already leaves the grid at z =
        // -1, before it reaches -3.
        Assert.True(map.IsWall(new Vector3(2, 0, 2), new Vector3(2, 0, -3), true));
        // The blocked cell lies midway between 3 and 9, so it is not the target's cell and still
        // counts.
        Assert.True(map.IsWall(new Vector3(3, 0, 5), new Vector3(9, 0, 5), true));
    }

    [Theory]
    [InlineData(float.NaN, 10f, -3e9f, 10f)]
    [InlineData(10f, 10f, -3e9f, 3e9f)]
    [InlineData(-3e38f, 0f, 3e38f, 0f)]
    [InlineData(float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity)]
    [InlineData(10f, 10f, float.NaN, float.NaN)]
    public void The_wall_test_answers_for_far_and_broken_coordinates(float x1, float z1, float x2, float z2)
    {
        // A monster at x = -3e9 seen from an own unit at NaN made the cell distance 2^31.
        var map = _fixture.Map(MapFixture.Asset());
        // The answer itself is not checked, only that one is given without an exception. A
        // distance of 2^31 is one more than an int can hold, so plain int arithmetic on it
        // overflows.
        var ex = Record.Exception(() => map.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), true));
        Assert.Null(ex);
    }

    [Theory]
    [InlineData(250.5f, 10.5f, 300.5f, 10.5f)]
    [InlineData(2.5f, 10.5f, -5.5f, 10.5f)]
    [InlineData(10.5f, 250.5f, 12.5f, 262.5f)]
    [InlineData(10.5f, 3.5f, 14.5f, -4.5f)]
    public void A_line_leaving_the_grid_is_blocked_at_its_edge_and_never_reads_the_cells_of_another_row(float x1, float z1, float x2, float z2)
    {
        // Every cell of the grid walkable: only the cells off the grid can block the line.
        var map = _fixture.Map(MapFixture.Asset());
        // Cell (256, 10) has the row-by-row index 10 * 256 + 256 = 2816, which is also that of the
        // walkable cell (0, 11). Testing the index alone would let the line through.
        Assert.True(map.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), false));
        Assert.True(map.IsWall(new Vector3(x1, 0, z1), new Vector3(x2, 0, z2), true));
    }

    [Fact]
    public void A_line_inside_the_grid_is_tested_on_its_own_cells_only()
    {
        // A wall on the cell a line along row 10 would reach if its walk ran on into row 11.
        var map = _fixture.Map(MapFixture.Asset((0, 11, TileType.NotWalk), (1, 11, TileType.NotWalk)));
        // The line ends at x = 255, the last cell of row 10; one index further lies the wall at
        // (0, 11).
        Assert.False(map.IsWall(new Vector3(250.5f, 0, 10.5f), new Vector3(255.5f, 0, 10.5f), false));
        // This line crosses row 11 near its right end, far from the walls in columns 0 and 1.
        Assert.False(map.IsWall(new Vector3(255.5f, 0, 10.5f), new Vector3(250.5f, 0, 14.5f), false));
        // The same walls do block a line that really runs over them, which shows that they are in
        // place.
        Assert.True(map.IsWall(new Vector3(2.5f, 0, 11.5f), new Vector3(0.5f, 0, 11.5f), false));
    }

    [Fact]
    public void A_position_off_the_grid_has_no_chunk()
    {
        var map = _fixture.Map(MapFixture.Asset(), MapFixture.Slope());
        Assert.NotNull(map.GetChunk(10, 10));
        Assert.NotNull(map.GetChunk(255.5f, 255.5f));
        // A chunk index can also land on a wrong chunk: z = 256.5 gives chunk row 16, and 0 * 16 +
        // 16 is the index of chunk (1, 0).
        foreach (var (x, z) in new[] { (-0.5f, 10f), (10f, -0.5f), (10f, 256.5f), (256.5f, 10f), (-70f, 300f) })
            Assert.Null(map.GetChunk(x, z));
    }

    [Fact]
    public void Hole_changes_redraw_the_mask_and_the_outer_band_stays_a_hole()
    {
        var map = _fixture.Map(MapFixture.Asset(), MapFixture.Slope());
        // The texture is fetched once, so later updates must redraw into this same object for the
        // checks to see them.
        var mask = map._maskHolesTexture!;
        Assert.Equal(255, Pixel(mask, 100, 100));
        map.UpdateAttribute(100.5f, 100.5f, TileType.Hole, true);
        Assert.Equal(0, Pixel(mask, 100, 100));
        Assert.True(map.IsHoleZone(100, 100));
        map.UpdateAttribute(100.5f, 100.5f, TileType.Hole, false);
        Assert.Equal(255, Pixel(mask, 100, 100));
        // Column 254 belongs to the outer band, so clearing the hole again leaves its mask pixel
        // at 0, unlike cell (100, 100) above.
        map.UpdateAttribute(254, 10, TileType.Hole, true);
        map.UpdateAttribute(254, 10, TileType.Hole, false);
        Assert.Equal(0, Pixel(mask, 254, 10));
        // Changes off the grid have no result to read; the test fails here only if one of them
        // throws.
        map.UpdateAttribute(300, 10, TileType.Hole, true);
        map.UpdateAttribute(-1, 10, TileType.Hole, true);
    }

    /// <summary>
    /// Pixels are stored row by row with four bytes each, and the first byte is returned: 0 over a
    /// hole, 255 over solid ground. One pixel stands for one cell, with y as the cell's z.
    /// </summary>
    static int Pixel(Engine.Texture texture, int x, int y) => texture.Pixels![(y * texture.Width + x) * 4];
}
