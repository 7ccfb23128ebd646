using Client.Tests.Login;
using Client.Tests.World;
using Client.Units;
using Client.World;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The real client in the Sandbox's living town: its registry holds what the server says the character sees.</summary>
public sealed class ClientRegistryTests
{
    [Fact]
    public async Task The_client_registers_exactly_the_units_the_server_shows_it_and_follows_a_stand_in_s_stroll()
    {
        await using var road = LoginRoad.Start();
        var character = WorldEntryRoadTests.EnterWorld(road);
        var world = road.Sandbox.World;
        var session = world.SessionPlaying(character.Name)!;

        // The registry is compared without the character's own unit, which the server's Seen set
        // does not count.
        HashSet<uint> Others() => [.. ViewportManager.m_UnitList.Keys.Where(i => i != session.Index)];
        // Seen must hold something first; otherwise two empty sets would match before anything was
        // sent.
        road.RunUntil(() => world.Viewport.Seen(session).Count > 0 && Others().SetEquals(world.Viewport.Seen(session)), 60,
            "the registry never matched the server's view");

        foreach (var npc in world.Population.Npcs.Where(n => n.World == 0))
            Assert.Equal(npc.CreatureId, Assert.IsType<WorldCreature>(ViewportManager.FindUnit(npc.Index)).CreatureId);
        var standIn = world.Population.StandIns.First();
        var shown = Assert.IsType<WorldPlayer>(ViewportManager.FindUnit(standIn.Index));
        Assert.Equal(standIn.Name, shown.Name);

        // The stand-in strolls: the client's figure ends up where the server has it at rest.
        var start = (standIn.X, standIn.Z);
        float Apart(float x1, float z1, float x2, float z2) => MathF.Sqrt((x1 - x2) * (x1 - x2) + (z1 - z2) * (z1 - z2));
        road.RunUntil(() =>
        {
            var (x, z) = (standIn.X, standIn.Z);
            return standIn.Walk is null && Apart(x, z, start.X, start.Z) > 1f
                && Apart(x, z, shown.Transform.Position.X, shown.Transform.Position.Z) < 0.3f;
        }, 120, "the stand-in's stroll was not followed");
    }
}
