using Client.Combat;
using Client.World;
using Sandbox.Content;

namespace Client.Tests.World.Gates;

/// <summary>The sample town's sliding gate and its benches, as the world loads them from the Sandbox's content.</summary>
public sealed class SampleGateRoadTests
{
    [Fact]
    public async Task The_town_gate_slides_open_near_the_character_and_a_bench_press_leads_the_character_to_sit()
    {
        await using var road = Client.Tests.Login.LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        var objects = road.Host.Runtime.Objects;
        var map = WorldManager.GetMapScene()!;
        bool Built(int id) => map.EnabledChunks.SelectMany(i => map.Chunks[i].Objects).Any(o => o.Id == id && o.PoolData is not null);
        road.RunUntil(() => Built(SampleMapGates.Bench), what: "the benches by the well were not built");
        var rests = objects.FindObjectsOfType<AI_Rest>();
        Assert.Equal(SampleMapGates.Benches.Length, rests.Count);
        Assert.All(rests, r => Assert.Equal(RestType.SitChair, r.Type));

        // Near the east gate its leaf stands shut until the character comes beside it, then slides its own width aside, and back after.
        WorldManager.ChangeCoordinate(SampleMapGates.GateX - 12f, SampleMapGates.GateZ);
        road.RunUntil(() => Built(SampleMapGates.GateDoor), what: "the gate door was not built");
        var gate = Assert.Single(objects.FindObjectsOfType<AI_GateDoor>());
        var shut = gate.ToMove!.LocalPosition;
        Assert.Equal(shut, gate.Need);
        WorldManager.ChangeCoordinate(SampleMapGates.GateX - 2f, SampleMapGates.GateZ);
        Assert.NotEqual(shut, gate.Need);
        road.RunUntil(() => gate.ToMove.LocalPosition == gate.Need, what: "the gate did not slide open");
        WorldManager.ChangeCoordinate(SampleMapGates.GateX - 12f, SampleMapGates.GateZ);
        road.RunUntil(() => gate.ToMove.LocalPosition == shut, what: "the gate did not close again");

        // Pressing a bench sends the character to it.
        ((IWorldPressHandler)rests[0]).OnWorldPress();
        Assert.Same(rests[0], AutoAttackProc.FollowingRest);
        Assert.Equal(SampleMapGates.Benches[0].X, rests[0].Transform.Position.X, 1);
    }
}
