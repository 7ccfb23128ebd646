using Sandbox.Content;
using Sandbox.Game;
using Sandbox.World;

namespace Client.Tests.Fight;

/// <summary>The world's check of a character's step at the end of the east wall, where the client's route turns into the gate.</summary>
public sealed class GateStepTests
{
    const float Wall = SampleMaps.WallMax, GateEdge = 128 + SampleMaps.GateHalfWidth;

    public static TheoryData<float, float, float, float, bool> Steps => new()
    {
        // Diagonally past the wall's last cell into the gate: the line only touches its corner.
        { Wall - 0.5f, GateEdge + 1.5f, Wall + 0.5f, GateEdge + 0.5f, true },
        { Wall + 0.5f, GateEdge + 0.5f, Wall - 0.5f, GateEdge + 1.5f, true },
        // Straight into the wall, and diagonally across its cell.
        { Wall - 0.5f, GateEdge + 1.5f, Wall + 0.5f, GateEdge + 1.5f, false },
        { Wall - 0.5f, GateEdge + 2.5f, Wall + 0.5f, GateEdge + 1.5f, false },
        // Along the gate's open cells.
        { Wall - 0.5f, GateEdge + 0.5f, Wall + 0.5f, GateEdge + 0.5f, true },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public async Task A_step_is_refused_only_when_it_crosses_into_a_wall_cell(float x1, float z1, float x2, float z2, bool open)
    {
        await using var world = new SandboxWorld(new GameServer(), 1);
        Assert.Equal(open, world.Grid.IsLineOpen(0, x1, z1, x2, z2));
    }
}
