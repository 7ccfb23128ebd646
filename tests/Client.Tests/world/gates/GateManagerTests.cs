/*
 * Feeds gate packets to the client as the server would and checks the gates it keeps, the objects
 * it places, the use requests it sends and what the chat and minimap are told. The constructor
 * listens to the static events, creates a pool for both gate types and sets the current world.
 * Tests then call List to deliver gates and Reply to answer a use, while Uses reads back what was
 * sent. The pools have to exist before the first list, since gate objects are spawned from them.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social;
using Client.Tests.Net;
using Client.Tests.World.Viewport;
using Client.World;
using Engine;
using Sandbox.Content.Models;
using Sandbox.World.Gates;

namespace Client.Tests.World.Gates;

public sealed class GateManagerTests : IDisposable
{
    readonly RegistryFixture _f = new();
    readonly List<string> _messages = [];
    /// <summary>
    /// Mirrors the minimap: filled by the add event and emptied by the remove event, so a list that
    /// failed to clear the old gates would leave their ids here.
    /// </summary>
    readonly List<ushort> _minimap = [];

    public GateManagerTests()
    {
        ChatManager.OnAddEventMessage += (text, _) => _messages.Add(text);
        MiniMapManager.AddGateEvent += g => _minimap.Add(g.ID);
        MiniMapManager.RemoveGatesEvent += () => _minimap.Clear();
        foreach (var type in new[] { 0, 1 })
            PoolManager.CreatePool(GateContent.Bundle, $"{GateContent.Folder}Gate_{type}", ObjectTemplate.Parse(GateContent.Template($"Gate_{type}", "#FFFFFF", 0)), 4, -1);
        // The late arrival test depends on this being a different world from the 5 it uses.
        WorldManager.World = 0;
    }

    /// <summary>
    /// Pools are static and would otherwise carry over into the next test.
    /// </summary>
    public void Dispose()
    {
        PoolManager.ClearAllPools();
        _f.Dispose();
    }

    /// <summary>
    /// The defaults describe a gate that can be used but only by a tap; flag 1 makes it a walk-in
    /// gate, and type 0 is the one the tests treat as unusable.
    /// </summary>
    static SandboxGate Gate(ushort id, float x, float z, byte type = 1, byte flag = 0, byte distance = 2, ushort target = 1) =>
        new(id, 0, x, z, 90f, type, flag, distance, target, 0f, 0f, 0f);

    /// <summary>
    /// Records are written back to back with no count in front, so the reader has to find the end
    /// of the list from the data.
    /// </summary>
    static void List(params SandboxGate[] gates)
    {
        var packet = OutPacket.Create(PacketCode.GATE_LIST);
        foreach (var gate in gates)
            gate.WriteTo(packet);
        RegistryFixture.Feed(packet);
    }

    static void Reply(byte result) => RegistryFixture.Feed(OutPacket.Create(PacketCode.GATE_USE).AddUInt8(result));

    /// <summary>
    /// The gate ids asked for, in sending order, taken from the first field of each use packet.
    /// </summary>
    List<ushort> Uses() => [.. _f.Sent.Packets.Where(p => p.Code == PacketCode.GATE_USE).Select(p => PacketSinkRecorder.Read(p).GetUInt16())];

    [Fact]
    public void A_list_replaces_the_gates_tells_the_minimap_and_places_named_gate_objects()
    {
        List(Gate(4, 30.5f, 30.5f), Gate(9, 40.5f, 30.5f));
        // Shares no id with the first list, so any gate left over from it would show in the
        // checks.
        List(Gate(2, 12.5f, 14.5f), Gate(3, 20.5f, 20.5f, type: 0));

        Assert.Equal([2, 3], GateManager.GateList.Select(g => g.ID));
        Assert.Equal([2, 3], _minimap);
        Assert.Equal(2, GateManager.Gates.Count(g => g.GameObject.ActiveInHierarchy));
        var gate = GateManager.Gates.Single(g => g.ID == 2);
        Assert.Equal((12.5f, 14.5f), (gate.Transform.Position.X, gate.Transform.Position.Z));
        Assert.Equal(90f, gate.Transform.EulerAngles.Y, 1);
        Assert.Equal(DatabaseManager.GetMapName(1), gate.LabelText);
        Assert.Equal((byte)2, gate.Distance);
    }

    [Fact]
    public void A_truncated_record_at_the_end_of_the_list_is_no_gate()
    {
        // After one whole record come only two 16-bit values, too few for another, so no gate 7
        // may appear.
        var packet = Gate(2, 12.5f, 14.5f).WriteTo(OutPacket.Create(PacketCode.GATE_LIST)).AddUInt16(7).AddUInt16(1);
        RegistryFixture.Feed(packet);
        Assert.Equal([2], GateManager.GateList.Select(g => g.ID));
    }

    [Fact]
    public void A_use_is_sent_once_per_three_seconds_unless_the_server_answers()
    {
        List(Gate(2, 12.5f, 14.5f), Gate(3, 20.5f, 20.5f, type: 0));
        GateManager.OnClickConfirm(2, 12.5f, 14.5f, 90f);
        // Dropped, because the first request is still unanswered.
        GateManager.OnClickConfirm(2, 12.5f, 14.5f, 90f);
        Assert.Equal([2], Uses());
        Reply(0);
        GateManager.OnClickConfirm(2, 12.5f, 14.5f, 90f);
        Assert.Equal([2, 2], Uses());
        Reply(0);

        // A gate that cannot be used sends nothing but still holds the guard.
        GateManager.OnClickConfirm(3, 20.5f, 20.5f, 90f);
        Assert.True(GateManager.IsGateRequest);
        GateManager.OnClickConfirm(2, 12.5f, 14.5f, 90f);
        Assert.Equal([2, 2], Uses());
        // No reply is given this time; just over three seconds have to release the guard alone.
        _f.Host.Advance(3.1);
        GateManager.OnClickConfirm(2, 12.5f, 14.5f, 90f);
        Assert.Equal([2, 2, 2], Uses());
    }

    /// <summary>
    /// The gate stands at x 10.5 with distance 2 and the same z. From 12.5 the gap is exactly 2,
    /// which still counts; from 13.5 it is 3.
    /// </summary>
    [Theory]
    [InlineData(12.5f, true)]
    [InlineData(13.5f, false)]
    public void A_walk_in_gate_is_used_from_its_distance_and_not_a_cell_further(float meX, bool used)
    {
        _f.CreateMe(x: meX, z: 10.5f);
        List(Gate(2, 10.5f, 10.5f, flag: 1, distance: 2));
        Assert.True(_f.Host.RunUntil(() => GateManager.Gates.Any(g => g.ID == 2), 5));
        // Long enough for the gate to notice the unit, yet shorter than the three-second guard, so
        // a single use is expected.
        _f.Host.Advance(1.2);
        Assert.Equal(used ? [2] : [], Uses());
    }

    [Fact]
    public void A_tap_from_too_far_asks_nothing_and_an_empty_name_hides_the_label()
    {
        // Ten cells away from a gate whose distance is 2.
        _f.CreateMe(x: 20.5f, z: 10.5f);
        List(Gate(2, 10.5f, 10.5f));
        var gate = GateManager.Gates.Single();
        gate.OnTap();
        Assert.Equal(0, GateManager.ID);
        gate.SetName("");
        Assert.False(gate.NameObject!.ActiveSelf);
        gate.SetName("Ember Waste");
        Assert.True(gate.NameObject.ActiveSelf);
    }

    /// <summary>
    /// Results 1 and 2 bring the same chat line, 0 and 5 bring none, and the guard is released in
    /// all four cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(0, false)]
    [InlineData(5, false)]
    public void A_refused_use_is_told_in_the_chat(byte result, bool told)
    {
        GateManager.OnClickConfirm(2, 0f, 0f, 0f);
        Reply(result);
        Assert.False(GateManager.IsGateRequest);
        Assert.Equal(told ? [TextManager.GetText(2440)] : [], _messages);
    }

    [Fact]
    public void A_gate_object_that_arrives_after_a_world_change_goes_back_to_its_pool()
    {
        List(Gate(2, 10.5f, 10.5f));
        var late = PoolManager.Spawn($"{GateContent.Folder}Gate_1")!;
        // Gate 2 is in the current list, so only the differing world can be the reason to turn the
        // object away.
        GateManager.OnGateLoaded(late, new GateDataAsync { World = 5, ID = 2 });
        Assert.False(late.ActiveSelf);
        Assert.DoesNotContain(GateManager.Gates, g => g.GameObject == late);
    }
}
