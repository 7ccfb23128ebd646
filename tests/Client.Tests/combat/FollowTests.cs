/*
 * Starts a follow through AutoAttackProc, runs host frames, and reads the outcome from the
 * recorded packets, the character's state and the static follow fields. xUnit builds a new class
 * instance per test, so each one gets a fresh OwnAttackFixture that Dispose tears down. The target
 * must be placed before the follow starts, because the follow is handed its Transform.
 */
using Client.Combat;
using Client.Net;
using Client.Tests.Net;
using Client.Units;
using Client.World;

namespace Client.Tests.Combat;

/// <summary>The follow walks the own character to an NPC or a rest spot and acts on arrival, without automatic play.</summary>
public sealed class FollowTests : IDisposable
{
    readonly OwnAttackFixture _f = new();

    public void Dispose() => _f.Dispose();

    static readonly System.Numerics.Vector3 Field = OwnAttackFixture.Field;

    [Fact]
    public void An_npc_far_away_is_walked_to_and_talked_to_once()
    {
        var npc = _f.Place(950, Field.X + 4f, Field.Z, WorldObjectType.NPC);
        AutoAttackProc.BeingFollowNPC(950, npc.Transform, 1f);
        Assert.True(_f.Host.RunUntil(() => _f.World.Sent.Packets.Any(p => p.Code == PacketCode.NPC_TALK), 10), "the NPC was never talked to");
        var talk = Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.NPC_TALK);
        Assert.Equal(950u, PacketSinkRecorder.Read(talk).GetUInt32());
        // Flooring lets a Distance2 result below 2 pass, so 1.9 still counts as within the reach
        // of 1.
        Assert.True(MathF.Floor(WorldData.Distance2(_f.Me.Transform.Position, npc.Transform.Position)) <= 1f);
        // A talk repeated after arrival would show up as a second packet during these extra
        // frames.
        _f.Host.Step(5);
        Assert.Single(_f.World.Sent.Packets, p => p.Code == PacketCode.NPC_TALK);
    }

    [Fact]
    public void A_walk_to_an_npc_stopped_on_the_way_walks_on_and_still_talks_on_arrival()
    {
        var npc = _f.Place(951, Field.X + 6f, Field.Z, WorldObjectType.NPC);
        AutoAttackProc.BeingFollowNPC(951, npc.Transform, 1f);
        Assert.True(_f.Host.RunUntil(() => _f.Me.IsMove, 5), "the walk did not start");
        _f.Host.Step(3);
        // Stops the walk while the follow is still set. No second BeingFollowNPC call is made, so
        // the follow itself has to start the character moving again.
        _f.Me.SetMoving(false);
        Assert.True(_f.Host.RunUntil(() => _f.World.Sent.Packets.Any(p => p.Code == PacketCode.NPC_TALK), 10), "the NPC was never talked to");
        Assert.True(MathF.Floor(WorldData.Distance2(_f.Me.Transform.Position, npc.Transform.Position)) <= 1f);
    }

    [Fact]
    public void A_rest_spot_is_taken_on_arrival_and_a_follow_without_a_transform_is_ignored()
    {
        var spot = _f.Host.CreateObject("Rest");
        spot.Transform.Position = WorldManager.GetHeight(Field.X - 3f, Field.Z);
        var rest = spot.AddComponent<AI_Rest>();
        // The same rest is accepted below with a transform, so the null alone is what gets it
        // ignored.
        AutoAttackProc.BeingFollowRest(rest, null);
        Assert.Null(AutoAttackProc.FollowingTarget);

        AutoAttackProc.BeingFollowRest(rest, spot.Transform);
        Assert.True(_f.Host.RunUntil(() => _f.Me.State == 2, 10), "the rest spot was never taken (the character never sat)");
        Assert.Null(AutoAttackProc.FollowingRest);
    }

    [Fact]
    public void A_joystick_or_tap_ends_a_follow()
    {
        var npc = _f.Place(950, Field.X + 6f, Field.Z, WorldObjectType.NPC);
        AutoAttackProc.BeingFollowNPC(950, npc.Transform, 1f);
        Client.Units.AutomaticPlay.DropFollowTarget();
        Assert.Null(AutoAttackProc.FollowingTarget);
    }
}
