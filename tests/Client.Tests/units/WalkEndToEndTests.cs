/*
 * Runs the real client and the Sandbox server together and checks that both agree on where a
 * walking character stands. InTheWorld logs in, enters the world and returns once both sides have
 * finished loading. The tests then raise a terrain click or send raw walk packets, let RunUntil
 * drive the two sides until a condition holds, and read the server's list of walk reports. Each
 * test owns the road it gets and disposes it.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Units;
using Client.World;
using Sandbox.Content;
using Sandbox.Login;
using Sandbox.World;

namespace Client.Tests.Units;

/// <summary>The real client against the Sandbox: a selected character walks a route, the server checks every step.</summary>
public sealed class WalkEndToEndTests
{

    internal static (LoginRoad Road, SandboxCharacter Character, List<string> ServerLog) InTheWorld()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        var log = new List<string>();
        // Lines may arrive while a test reads the list, so writer and reader lock the same list
        // object.
        road.Sandbox.World.Movement.Log = line => { lock (log) log.Add(line); };
        var character = characters.Owned[0];
        characters.Select!.View.PlayButton.Press();
        // Waits for both sides: the client must have its own unit and be done loading, and a
        // server session must have its world loaded. Walking earlier would test the loading
        // instead.
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        return (road, character, log);
    }

    [Fact]
    public async Task A_tapped_route_is_walked_and_every_step_is_accepted_by_the_server()
    {
        var (road, character, log) = InTheWorld();
        await using var _ = road;
        var me = (WorldPlayer)ViewportManager.Me!;
        var start = me.Transform.Position;
        // Aims at the centre of a cell four cells away on both axes: from (100.5, 90.5) the target
        // is (104.5, 86.5). A diagonal walk there takes at least four steps.
        var target = new Vector3(MathF.Floor(start.X) + 4.5f, 0f, MathF.Floor(start.Z) - 3.5f);

        road.Host.Channel(MoveInputChannels.TerrainClick).RaiseEvent(target);
        road.RunUntil(() => !me.IsMove, 30, "the walk did not end");
        var walks = road.Sandbox.World.Movement;
        // The client stops before the server has heard of it, so the last report must be a stop
        // before the list is read.
        road.RunUntil(() => walks.Walks.Count > 0 && !walks.Walks[^1].Moving, 10, "the server did not hear the stop");

        var steps = walks.Walks.Where(w => w.Moving).ToList();
        Assert.True(steps.Count >= 4);
        Assert.All(walks.Walks, w => Assert.True(w.Accepted, w.Refusal));
        // Serials must rise by one over all reports, the stop included, which shows that no step
        // was lost, repeated or reordered.
        Assert.Equal(Enumerable.Range(steps[0].Serial, walks.Walks.Count), walks.Walks.Select(w => w.Serial));
        Assert.Equal((target.X, target.Z), (steps[^1].X, steps[^1].Z));
        // The server's character keeps the ground position as X and Y; its Y is the client's Z.
        Assert.Equal((target.X, target.Z), (character.X, character.Y));
        Assert.Equal(new Vector2(target.X, target.Z), new Vector2(me.Transform.Position.X, me.Transform.Position.Z));
        lock (log)
            Assert.Contains(log, l => l.Contains(character.Name) && l.Contains("stop"));
    }

    [Fact]
    public async Task A_step_the_server_refuses_is_corrected_in_the_middle_of_the_walk()
    {
        var (road, character, _) = InTheWorld();
        await using var _r = road;
        var me = (WorldPlayer)ViewportManager.Me!;
        var start = me.Transform.Position;
        var walks = road.Sandbox.World.Movement;

        // Fifteen units are far enough that the walk is still going on when the speed changes.
        road.Host.Channel(MoveInputChannels.TerrainClick).RaiseEvent(new Vector3(start.X + 15f, 0f, start.Z));
        // Two accepted steps first, so that the refusal falls inside the walk and not at its
        // start.
        road.RunUntil(() => walks.Walks.Count(w => w.Accepted) >= 2, 30, "the first steps were not accepted");
        // The server now holds the character far slower than the client walks it.
        character.MovementSpeed = 1f;
        road.RunUntil(() => walks.Walks.Any(w => !w.Accepted), 30, "the server refused nothing");
        road.RunUntil(() => !me.IsMove && !me.IsTranslated, 30, "the walk was not stopped");

        var refused = walks.Walks.First(w => !w.Accepted);
        Assert.Contains("speed", refused.Refusal);
        // Compared with the server's position, not with the target: after a correction the
        // server's word counts.
        Assert.True(MathF.Abs(me.Transform.Position.X - character.X) < 0.01f && MathF.Abs(me.Transform.Position.Z - character.Y) < 0.01f,
            $"the client stands at {me.Transform.Position}, the server holds ({character.X}, {character.Y})");
        Assert.True(character.X < start.X + 15f);
        // The correction's stop ends the walk on the client, which reports the stop.
        road.RunUntil(() => walks.Walks.SkipWhile(w => w.Accepted).Any(w => !w.Moving), 10, "no stop followed the correction");
    }

    [Fact]
    public async Task Walk_requests_the_server_must_refuse_are_refused_with_a_reason_and_corrected()
    {
        var (road, character, _) = InTheWorld();
        await using var _r = road;
        var walks = road.Sandbox.World.Movement;
        float x = character.X, z = character.Y;
        uint index = UserManager.Instance.Index;
        int serial = 100;
        // The count is written apart from the points, so a packet can claim more than it carries:
        // one case announces 40 points and sends one, another announces 1 and sends none.
        OutPacket Step(long stamp, float speed, int count, params float[] points)
        {
            var p = OutPacket.Create(PacketCode.WALK).AddInt64(stamp).AddInt32(++serial).AddUInt32(index).AddFloat(speed).AddUInt8(1).AddInt32(count);
            foreach (var v in points) p.AddFloat(v);
            return p;
        }
        // Each packet breaks one rule and is otherwise plausible: a stamp one below the current
        // map's, a cell inside the wall, a negative x, a wrong count, a point nine units off, and
        // speed 50 in place of 5.
        var cases = new (string Reason, OutPacket Packet)[]
        {
            ("earlier map", Step(UserManager.MapChangeTimestamp - 1, 5f, 1, x + 1, z)),
            ("blocked cell", Step(UserManager.MapChangeTimestamp, 5f, 1, SampleMaps.WallMin + 0.5f, SampleMaps.WallMin + 10.5f)),
            ("blocked cell", Step(UserManager.MapChangeTimestamp, 5f, 1, -3f, z)),
            ("points", Step(UserManager.MapChangeTimestamp, 5f, 40, x + 1, z)),
            ("points", Step(UserManager.MapChangeTimestamp, 5f, 1)),
            ("beyond", Step(UserManager.MapChangeTimestamp, 5f, 1, x + 9, z)),
            ("speed", Step(UserManager.MapChangeTimestamp, 50f, 1, x + 1, z)),
        };
        foreach (var (reason, packet) in cases)
        {
            // Packets go out one at a time, and the list must grow before the last report is read,
            // so that report belongs to this case.
            int before = walks.Walks.Count;
            packet.SendTick();
            road.RunUntil(() => walks.Walks.Count > before, 10, $"no answer to the {reason} case");
            var report = walks.Walks[^1];
            Assert.False(report.Accepted, reason);
            Assert.Contains(reason, report.Refusal);
        }
        // After all the refusals the server still holds the character where it stood.
        Assert.Equal((x, z), (character.X, character.Y));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
