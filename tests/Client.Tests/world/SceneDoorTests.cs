/*
 * Checks the map objects that react to the player: swinging doors, sliding and animated gates, and
 * rest spots. Doors and gates are driven by WorldManager.ChangeCoordinate, which stands in for the
 * character's movement, and the host is then stepped until the motion ends. Sounds are heard
 * through the DoorSound channel of the fixture's host, so a test counts them by subscribing before
 * it reports a position. The rest spot is driven by OnClick and judged by the followed target and
 * the player's State.
 */
using System.Numerics;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World;

public sealed class SceneDoorTests : IDisposable
{
    readonly MapFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    HeadlessHost Host => _fixture.Host;
    AudioClipEventChannelSO Sound => Host.Channel(MapChannels.DoorSound);

    /// <summary>
    /// Builds a door at (10, 10) on the ground with the given yaw and steps the host once, so that
    /// callers can report positions straight away. The list keeps filling after the return, as the
    /// channel handler holds on to it.
    /// </summary>
    AI_SimpleDoor Door(float yaw, out List<string> sounds)
    {
        var go = Host.CreateObject("Door");
        go.Transform.Position = new Vector3(10f, 0f, 10f);
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // A lambda cannot capture an out parameter, so the handler adds to a local that refers to
        // the same list.
        var heard = sounds = [];
        Sound.OnEventRaised += (clip, _) => heard.Add(clip.Name);
        var door = go.AddComponent<AI_SimpleDoor>(d => d.Wire(Sound, MapSceneComponentTests.Clip("Creak")));
        Host.Step();
        return door;
    }

    [Theory]
    [InlineData(270f, -90f)]
    [InlineData(90f, 90f)]
    [InlineData(0f, -90f)]
    [InlineData(180f, 90f)]
    public void A_door_opens_to_a_yaw_of_its_own_side(float yaw, float open)
    {
        var door = Door(yaw, out _);
        Assert.Equal(open, door.RotateY);
        // The report is 2 units from the door, inside the radius of 3 that the next test pins
        // down.
        WorldManager.ChangeCoordinate(10f, 12f);
        Host.RunUntil(() => door.CurrentAction == AI_SimpleDoor.Action.Opened);
        Assert.Equal(open, Normal(door.Transform.LocalEulerAngles.Y), 1);
    }

    /// <summary>
    /// Brings a yaw above 180 into the signed form that RotateY uses: 270 becomes -90, while 90
    /// stays as it is.
    /// </summary>
    static float Normal(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    [Fact]
    public void A_door_opens_within_its_radius_once_closed_and_closes_only_once_open()
    {
        var door = Door(0f, out var sounds);
        // The door stands at x = 10, so 13.01 is just outside the radius and 13 is exactly on it;
        // the edge itself counts as inside.
        WorldManager.ChangeCoordinate(13.01f, 10f);
        Assert.Equal(AI_SimpleDoor.Action.Closed, door.CurrentAction);
        WorldManager.ChangeCoordinate(13f, 10f);
        Assert.Equal(AI_SimpleDoor.Action.Opening, door.CurrentAction);
        Assert.Equal(["Creak"], sounds);

        // Leaving while it opens: it finishes opening and closes at the next report outside.
        WorldManager.ChangeCoordinate(20f, 10f);
        Host.RunUntil(() => door.CurrentAction == AI_SimpleDoor.Action.Opened);
        WorldManager.ChangeCoordinate(21f, 10f);
        Assert.Equal(AI_SimpleDoor.Action.Closing, door.CurrentAction);
        // A report inside the radius does not turn a closing door round; it has to reach Closed
        // first.
        WorldManager.ChangeCoordinate(10f, 11f);
        Assert.Equal(AI_SimpleDoor.Action.Closing, door.CurrentAction);
        Host.RunUntil(() => door.CurrentAction == AI_SimpleDoor.Action.Closed);
        Assert.Equal(0f, door.Transform.LocalEulerAngles.Y, 1);
        // One sound for the whole cycle means that closing raised none.
        Assert.Single(sounds);

        // An inactive door ignores reports.
        door.GameObject.SetActive(false);
        // This is the door's own position, which would open an active door.
        WorldManager.ChangeCoordinate(10f, 10f);
        Assert.Equal(AI_SimpleDoor.Action.Closed, door.CurrentAction);
    }

    [Fact]
    public void A_sliding_gate_moves_its_part_aside_near_either_corner_and_back()
    {
        var go = Host.CreateObject("Gate");
        go.Transform.Position = new Vector3(50f, 0f, 50f);
        var part = new GameObject("Part", go.Scene);
        part.Transform.SetParent(go.Transform);
        part.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        part.AddComponent<MeshRenderer>(r => r.Mesh = MeshPrimitives.Builtin("Cube"));
        var gate = go.AddComponent<AI_GateDoor>(g => g.ToMove = part.Transform);
        Host.Step();

        // The box runs from (50.5, 49.5) to (51.5, 50.5) on the ground.
        WorldManager.ChangeCoordinate(55.5f, 50.5f);
        // The report is 4 units from the corner (51.5, 50.5). The part's target goes from x = 1 to
        // x = -2, a slide of 3 in the gate's local space.
        Assert.Equal(new Vector3(-2f, 0f, 0f), gate.Need);
        // The comparison is exact, so the slide has to land on Need itself and not merely come
        // near it.
        Host.RunUntil(() => part.Transform.LocalPosition == gate.Need);
        // This point is 5 units from the other corner, (50.5, 49.5), and already sends the part
        // back to where it started.
        WorldManager.ChangeCoordinate(50.5f, 44.5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), gate.Need);
        Host.RunUntil(() => part.Transform.LocalPosition == gate.Need);
    }

    [Fact]
    public void An_animated_gate_switches_once_per_crossing_with_one_sound_each()
    {
        var go = Host.CreateObject("Gate");
        go.Transform.Position = new Vector3(30f, 0f, 30f);
        var heard = new List<string>();
        Sound.OnEventRaised += (clip, _) => heard.Add(clip.Name);
        var gate = go.AddComponent<AI_AnimatedGate>(g => g.Wire(Sound, MapSceneComponentTests.Clip("Open"), MapSceneComponentTests.Clip("Close")));
        Host.Step();
        // Two reports near the gate and then two far from it: the second of each pair must neither
        // switch the gate nor add a sound, which the list of exactly two names proves.
        WorldManager.ChangeCoordinate(31f, 31f);
        WorldManager.ChangeCoordinate(32f, 31f);
        Assert.False(gate.IsClosed);
        WorldManager.ChangeCoordinate(40f, 31f);
        WorldManager.ChangeCoordinate(41f, 31f);
        Assert.True(gate.IsClosed);
        Assert.Equal(["Open", "Close"], heard);
        Assert.Equal(Animator.StringToHash("Open"), AIGateAnimation.Open);
    }

    [Fact]
    public void A_rest_spot_is_walked_to_or_taken_and_ignored_while_riding()
    {
        // A click on a spot reaches the own character through automatic play's follow, set at install.
        TestClient.Start();
        // The index matches the id given to Create below, which makes this player the own
        // character.
        UserManager.Instance.Index = 5;
        var me = Host.CreateObject("Me").AddComponent<WorldPlayer>();
        me.Create(5);
        ViewportManager.Player = me;
        var spot = Host.CreateObject("Bench");
        spot.Transform.Position = new Vector3(3f, 0f, 4f);
        var rest = spot.AddComponent<AI_Rest>(r => r.Type = RestType.SitChair);
        Host.Step();

        me._mount = Host.CreateObject("Horse").AddComponent<MountItem>();
        rest.OnClick();
        // While a mount is set the click starts no follow. The check also relies on nothing being
        // followed beforehand.
        Assert.Null(Client.Combat.AutoAttackProc.FollowingTarget);

        me._mount = null;
        rest.OnClick();
        Assert.Same(spot.Transform, Client.Combat.AutoAttackProc.FollowingTarget);
        // Away from the bench the click only sets the follow target; the player is not seated yet.
        Assert.Equal(0, me.State);

        // Placing the player on the spot replaces the walk, so the next click takes the seat at
        // once.
        me.Transform.Position = spot.Transform.Position;
        rest.OnClick();
        Assert.Equal(3, me.State);
    }
}
