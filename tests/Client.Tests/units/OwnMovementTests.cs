/*
 * Moves the own character through the gameplay scene of the sample town and checks both where it
 * ends up and which packets it sent. Input comes in through the move channels, through direct
 * calls on the unit, through simulated mouse clicks or as server packets fed to the receiver. The
 * fixture's host then runs frames until the unit rests, and Walks decodes the recorded WALK
 * packets in the order they were sent. The constructor enters the town for each test, so every
 * test begins at the start cell with an empty packet record.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Tests.Net;
using Client.Tests.World;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using Sandbox.Content;

namespace Client.Tests.Units;

/// <summary>The own character in the real gameplay scene on the sample town: taps, the stick and the walk reports.</summary>
public sealed class OwnMovementTests : IDisposable
{
    readonly WorldFixture _world = new();

    public OwnMovementTests()
    {
        _world.EnterTown();
        // Entering the town may send packets of its own; they are dropped so that a test counts
        // only what it caused.
        _world.Sent.Packets.Clear();
    }

    public void Dispose() => _world.Dispose();

    WorldPlayer Me => (WorldPlayer)ViewportManager.Me!;

    T Channel<T>(ChannelKey<T> key) where T : ScriptableAsset, new() => _world.Host.Channel(key);

    /// <summary>
    /// One decoded WALK packet. For a stop, Moving is false and Count, X and Z are zero because the
    /// packet does not carry them.
    /// </summary>
    internal sealed record Walk(long MapStamp, int Serial, uint Index, float Speed, bool Moving, int Count, float X, float Z);

    /// <summary>
    /// The reads must follow the order of the body: stamp, serial, index, speed and the moving
    /// flag, then count, x and z only when moving, then a closing 64-bit value. The IsEmpty check
    /// makes a longer body fail here, so a changed layout is noticed in each test that looks at
    /// walks.
    /// </summary>
    List<Walk> Walks() => [.. _world.Sent.Packets.Where(p => p.Code == PacketCode.WALK).Select(p =>
    {
        var r = PacketSinkRecorder.Read(p);
        long stamp = r.GetInt64();
        int serial = r.GetInt32();
        uint index = r.GetUInt32();
        float speed = r.GetFloat();
        bool moving = r.GetUInt8() != 0;
        int count = moving ? r.GetInt32() : 0;
        float x = moving ? r.GetFloat() : 0f, z = moving ? r.GetFloat() : 0f;
        r.GetInt64();
        Assert.True(r.IsEmpty);
        return new Walk(stamp, serial, index, speed, moving, count, x, z);
    })];

    void Tap(float x, float z) => Channel(MoveInputChannels.TerrainClick).RaiseEvent(new Vector3(x, 0f, z));

    [Fact]
    public void A_tap_walks_the_route_with_one_step_per_waypoint_and_one_stop()
    {
        // A known serial makes the numbering checkable: three steps and one stop must carry 41,
        // 42, 43 and 44.
        UserManager.MovementSerial = 40;
        Tap(131.5f, 128.2f);
        Assert.True(_world.Host.RunUntil(() => !Me.IsMove, 10));

        var walks = Walks();
        // The tap at z 128.2 is taken to the centre of its cell, 128.5, and each step lies one
        // cell further along x.
        Assert.Equal([(129.5f, 128.5f), (130.5f, 128.5f), (131.5f, 128.5f)], walks.Where(w => w.Moving).Select(w => (w.X, w.Z)));
        Assert.False(walks[^1].Moving);
        Assert.Equal(Enumerable.Range(41, 4), walks.Select(w => w.Serial));
        Assert.All(walks, w => Assert.Equal((7u, WorldPlayer.DefaultSpeed), (w.Index, w.Speed)));
        Assert.All(walks.Where(w => w.Moving), w => Assert.Equal(1, w.Count));
        Assert.Equal(new Vector2(131.5f, 128.5f), new Vector2(Me.Transform.Position.X, Me.Transform.Position.Z));
        // The tap carried height 0, so the unit's height has to come from the terrain.
        Assert.Equal(SampleMaps.TownHeight, Me.Transform.Position.Y, 3);
        Assert.Equal(0, Me.MovementType);
    }

    /// <summary>
    /// The last value is the exact number of steps expected; -1 means that some steps are expected
    /// but their number is left open.
    /// </summary>
    public static TheoryData<string, float, float, int> Taps => new()
    {
        // A wall cell is approached and never entered; the last step stands next to it.
        { "a wall", 128.5f + 10, SampleMaps.WallMin + 0.5f, -1 },
        // Outside the map or inside the pit's walls there is no route: nothing moves, nothing is sent.
        { "outside the map", 300.5f, 128.5f, 0 },
        { "the own cell", SampleMaps.StartX + 0.3f, SampleMaps.StartZ - 0.2f, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void Taps_on_walls_outside_the_map_or_the_own_cell(string what, float x, float z, int expectedSteps)
    {
        // Values other than zero are set first, so the final check proves that a tap drops a
        // pending automatic move even when it leads nowhere.
        UserManager.AutomaticMoveX = 5f;
        UserManager.AutomaticMoveY = 6f;
        Tap(x, z);
        // The result is ignored because two of the cases never start moving, and the condition
        // then holds at once.
        _world.Host.RunUntil(() => !Me.IsMove, 20);

        var steps = Walks().Where(w => w.Moving).ToList();
        // In the open case the last step must lie in another z row than the tapped wall cell.
        // Reading the last step also fails the test if no step was sent.
        if (expectedSteps >= 0)
            Assert.True(expectedSteps == steps.Count, what);
        else
            Assert.NotEqual((int)MathF.Floor(z), (int)MathF.Floor(steps[^1].Z));
        Assert.All(steps, s => Assert.True(WorldManager.IsWalkZone(s.X, s.Z, 0), what));
        Assert.Equal((0f, 0f), (UserManager.AutomaticMoveX, UserManager.AutomaticMoveY));
    }

    [Fact]
    public void A_hole_island_cannot_be_reached_and_a_tap_into_it_moves_nothing()
    {
        // Close the pit into an island: its inside is walkable again, its rim stays a hole.
        var map = WorldManager.GetMapScene()!;
        // The bounds leave out PitX1, PitX2, PitZ1 and PitZ2, so only cells strictly inside lose
        // the hole flag and the rim stays closed.
        for (int x = SampleMaps.PitX1 + 1; x < SampleMaps.PitX2; x++)
            for (int z = SampleMaps.PitZ1 + 1; z < SampleMaps.PitZ2; z++)
                map.UpdateAttribute(x, z, TileType.Hole, false);
        Me.UpdatePosition(SampleMaps.PitX1 - 5.5f, SampleMaps.PitZ1 + 6.5f, 0f, 1);
        _world.Sent.Packets.Clear();

        // The target cell itself is walkable now, so the refusal must come from the missing way
        // across the rim.
        Assert.False(Me.FindPath(new Vector3(SampleMaps.PitX1 + 6.5f, 0f, SampleMaps.PitZ1 + 6.5f), -Vector3.One, 0));
        Assert.False(Me.IsMove);
        Assert.Empty(Me.PathList);
        Assert.Empty(Walks());
    }

    [Fact]
    public void Nothing_moves_while_the_world_loads_or_a_teleport_runs()
    {
        // The flag covers both the tap and the stick, and is cleared afterwards so that the
        // loading half is tested on its own.
        CharacterManager.Instance.IsTeleporting = true;
        Tap(131.5f, 128.5f);
        Channel(MoveInputChannels.JoystickStart).RaiseEvent(new Vector2(1f, 0f), true);
        CharacterManager.Instance.IsTeleporting = false;

        _world.User.IsLoadingWorld = true;
        _world.Host.LoadScene(SceneIds.Gameplay);
        // The run stops as soon as loading begins, which leaves the client in the middle of the
        // load for the click below.
        _world.Host.RunUntil(() => WorldManager.IsLoading, 5);
        Assert.True(WorldManager.IsLoading);
        // During the load there may be no own unit; if there is one, its handler is called
        // directly so the click surely reaches it.
        if (ViewportManager.Me is WorldPlayer loading)
            loading.HandleTerrainClick(new Vector3(131.5f, 0f, 128.5f));
        _world.Host.Step(3);

        Assert.Empty(Walks());
    }

    [Fact]
    public void The_stick_steps_along_its_direction_turned_by_45_degrees_and_never_onto_a_wall()
    {
        var start = Me.Transform.Position;
        Channel(MoveInputChannels.JoystickStart).RaiseEvent(new Vector2(1f, 0f), true);

        var step = Assert.Single(Walks());
        // The stick (1, 0) turned by 45 degrees is (cos 45, sin 45), so a step of length one adds
        // 0.7071 to both x and z.
        Assert.Equal(start.X + 0.7071f, step.X, 3);
        Assert.Equal(start.Z + 0.7071f, step.Z, 3);
        Assert.True(Me.IsMove);

        // Facing the wall from the cell before it: the unit turns and walks in place, no step goes out.
        Me.UpdatePosition(128.5f + 10, SampleMaps.WallMin + 1.5f, 0f, 1);
        _world.Sent.Packets.Clear();
        // Turned the same way, this pull keeps a negative z part. Even a step of length one takes
        // z from WallMin + 1.5 to about WallMin + 0.79, which is in the wall's row.
        Channel(MoveInputChannels.JoystickStart).RaiseEvent(new Vector2(0f, -1.5f), false);
        Assert.True(Me.IsMove);
        Assert.DoesNotContain(Walks(), w => w.Moving);
    }

    [Fact]
    public void A_server_correction_in_the_middle_of_a_walk_stops_it_and_glides_the_unit_back()
    {
        Tap(136.5f, 128.5f);
        // The target is several cells away, so after three steps the walk is still under way when
        // the correction arrives.
        Assert.True(_world.Host.RunUntil(() => Walks().Count(w => w.Moving) >= 3, 10));

        // OutPacket only serves to build the body here: unit index, x, z and direction. The code
        // that counts is the one given to InPacket.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.POSITION,
            OutPacket.Create(0).AddUInt32(7).AddFloat(129.5f).AddFloat(128.5f).AddFloat(90f).Body.ToArray()));
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.WALK, OutPacket.Create(0).AddUInt32(7).AddUInt8(0).Body.ToArray()));
        Assert.True(_world.Host.RunUntil(() => !Me.IsTranslated && Me.Transform.Position.X == 129.5f, 5));
        // More frames are run after the glide to show that the old route does not resume.
        _world.Host.Step(10);

        Assert.False(Me.IsMove);
        Assert.Empty(Me.PathList);
        Assert.False(Walks()[^1].Moving);
        Assert.Equal(new Vector2(129.5f, 128.5f), new Vector2(Me.Transform.Position.X, Me.Transform.Position.Z));
        // Another unit's index is not the own unit's: nothing happens.
        PacketReceiver.ReceivePacket(new InPacket(PacketCode.POSITION,
            OutPacket.Create(0).AddUInt32(8).AddFloat(10f).AddFloat(10f).AddFloat(0f).Body.ToArray()));
        _world.Host.Step(3);
        Assert.Equal(129.5f, Me.Transform.Position.X);
    }

    [Fact]
    public void A_long_route_goes_out_as_one_small_step_packet_per_cell()
    {
        Assert.True(Me.FindPath(new Vector3(128.5f, 0f, 60.5f), -Vector3.One, -1));
        // The length is taken before any frame runs, while the whole route is still ahead. From z
        // 128.5 to 60.5 is 68 cells, hence more than 60.
        int waypoints = Me.GetPathLenght();
        Assert.True(waypoints > 60);
        Assert.True(_world.Host.RunUntil(() => !Me.IsMove, 60));

        var walks = Walks();
        Assert.Equal(waypoints, walks.Count(w => w.Moving));
        // The sum is the layout read in Walks with a single x and z pair, 41 bytes, so a packet
        // holding more than one waypoint would exceed it.
        Assert.All(_world.Sent.Packets.Where(p => p.Code == PacketCode.WALK), p => Assert.True(p.Body.Length <= 8 + 4 + 4 + 4 + 1 + 4 + 8 + 8));
    }

    [Fact]
    public void Arriving_in_the_cell_of_an_automatic_move_reports_it_once()
    {
        // The stored target (130.2, 128.9) and the walk's end (130.5, 128.5) differ but share cell
        // (130, 128). The match is therefore by cell, and the report carries the point reached,
        // not the stored one.
        UserManager.AutomaticMoveX = 130.2f;
        UserManager.AutomaticMoveY = 128.9f;
        Assert.True(Me.FindPath(new Vector3(130.5f, 0f, 128.5f), -Vector3.One, -1));
        Assert.True(_world.Host.RunUntil(() => !Me.IsMove, 10));

        var arrival = Assert.Single(_world.Sent.Packets, p => p.Code == PacketCode.AUTOMATIC_MOVE);
        var r = PacketSinkRecorder.Read(arrival);
        Assert.Equal((130.5f, 128.5f), (r.GetFloat(), r.GetFloat()));
    }

    [Fact]
    public void A_click_moves_the_character_only_on_the_terrain_and_never_through_the_interface_or_a_drag()
    {
        var clicks = new List<Vector3>();
        Channel(MoveInputChannels.TerrainClick).OnEventRaised += clicks.Add;
        var input = _world.Host.Input;
        // The pointer stays here for every click below, so only the movement type, the drag and
        // the panel decide the outcome.
        input.SetMousePosition(new Vector2(900f, 250f));

        // Movement type 0 (the stick) ignores taps.
        CharacterManager.Instance.SetMovementType(0);
        Click(input);
        Assert.Empty(clicks);

        CharacterManager.Instance.SetMovementType(1);
        UIManager.IsDraggingSlot = static () => true;
        Click(input);
        Assert.Empty(clicks);

        UIManager.IsDraggingSlot = static () => false;
        // A panel of the interface under the pointer takes the click.
        var canvas = _world.Host.CreateObject("Hud").AddComponent<UICanvas>().RectTransform;
        var panel = _world.Host.CreateObject("Panel");
        panel.Transform.SetParent(canvas.Transform);
        var image = panel.AddComponent<Image>();
        // Anchors from zero to one stretch the image over the whole canvas, which puts it under
        // the pointer.
        image.RectTransform.AnchorMin = Vector2.Zero;
        image.RectTransform.AnchorMax = Vector2.One;
        Click(input);
        Assert.Empty(clicks);

        // With the panel gone, the same click at the same point gets through, which shows that the
        // panel had held it back.
        EngineObject.Destroy(panel);
        Click(input);
        var hit = Assert.Single(clicks);
        Assert.Equal(WorldManager.GetHeight(hit.X, hit.Z).Y, hit.Y, 1);
        Assert.True(_world.Host.RunUntil(() => Walks().Any(w => w.Moving), 5));
    }

    /// <summary>
    /// Press and release each get a frame of their own, so the input code sees both changes. The
    /// second that passes first keeps successive clicks apart.
    /// </summary>
    void Click(InputState input)
    {
        _world.Host.Advance(1.0);
        input.SetMouseButton(MouseButton.Left, true);
        _world.Host.Step();
        input.SetMouseButton(MouseButton.Left, false);
        _world.Host.Step();
    }
}
