/*
 * Starts a world with its default population and checks where the standing NPCs were placed,
 * without connecting a player or stepping time.
 */
using Sandbox.World;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The NPCs by the town square each stand on a cell of their own that a character can walk up to.</summary>
public sealed class StandingNpcTests
{
    [Fact]
    public async Task Every_npc_by_the_square_stands_clear_of_walls_and_of_the_others()
    {
        await using var f = await SimWorldFixture.StartAsync();
        var npcs = f.World.Population.Standing;
        // Keeps the loop below from passing on an empty or thin list.
        Assert.True(npcs.Count >= 15, $"only {npcs.Count} NPCs stand by the square");
        var cells = npcs.Select(n => (Npc: n, X: (int)MathF.Floor(n.X), Z: (int)MathF.Floor(n.Z))).ToList();
        foreach (var (npc, x, z) in cells)
        {
            // The NPC's own cell and its eight neighbours must be open, tested at their centres.
            for (int dx = -1; dx <= 1; dx++)
                for (int dz = -1; dz <= 1; dz++)
                    Assert.True(f.World.Grid.IsOpen(0, x + dx + 0.5f, z + dz + 0.5f, WalkGrid.Blocked),
                        $"{npc} has a wall at ({x + dx}, {z + dz})");
            // Distance is the larger of the two axis offsets, so cells 1 and 3 apart count as 3.
            // With no match the default tuple has a null Npc.
            var neighbour = cells.FirstOrDefault(o => o.Npc != npc && Math.Max(Math.Abs(o.X - x), Math.Abs(o.Z - z)) < WorldPopulation.StandingApart);
            Assert.True(neighbour.Npc is null, $"{npc} stands beside {neighbour.Npc}");
        }
    }
}
