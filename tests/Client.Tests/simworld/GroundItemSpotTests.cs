/*
 * Drops six potions on one point of world 1 and checks that they spread over separate open cells
 * near it.
 */
using Sandbox.Items;

namespace Client.Tests.SimWorld;

/// <summary>Items the world drops on one spot lie a cell apart, so their name labels stay readable.</summary>
public sealed class GroundItemSpotTests
{
    [Fact]
    public async Task Items_dropped_on_one_spot_take_cells_of_their_own_on_open_ground()
    {
        await using var f = await SimWorldFixture.StartAsync();
        const float x = 40.3f, z = 60.7f;
        var dropped = Enumerable.Range(0, 6).Select(_ => f.World.Loot.Drop(1, x, z, CharacterItems.Stack(CharacterItems.Potion, 1))).ToList();
        // The first item keeps the exact spot; those after it have to move.
        Assert.Equal((x, z), (dropped[0].X, dropped[0].Z));
        // A cell is the floor of both coordinates, so (40.3, 60.7) lies in cell (40, 60).
        var cells = dropped.Select(d => ((int)MathF.Floor(d.X), (int)MathF.Floor(d.Z))).ToList();
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(dropped, d => Assert.True(f.World.Grid.IsOpen(1, d.X, d.Z), $"an item lies on a wall at ({d.X}, {d.Z})"));
        // Spreading is bounded: each item stays within 3 of the requested point.
        Assert.All(dropped, d => Assert.True(d.DistanceTo(x, z) < 3f));
    }
}
