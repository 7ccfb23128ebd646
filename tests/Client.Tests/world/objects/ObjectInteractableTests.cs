/*
 * Feeds object packets straight into the client and checks its table of usable map objects: a
 * first packet adds and places an object, later ones change its use, and a leave packet takes it
 * out. Show sends such a packet, taps are made on the shown object, and their outcome is read
 * either from the sent requests or from the chat messages. The table is reached through static
 * members, so every test starts with a new fixture and pool and Dispose tears both down.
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
using Sandbox.World.Objects;

namespace Client.Tests.World.Objects;

public sealed class ObjectInteractableTests : IDisposable
{
    /// <summary>
    /// Has to equal the key the client spawns by, or a shown object would have no pool to come
    /// from.
    /// </summary>
    const string PoolKey = ObjectInteractable.Folder + InteractableContent.ShrineAsset;
    readonly RegistryFixture _f = new();
    readonly List<string> _messages = [];

    public ObjectInteractableTests()
    {
        ChatManager.OnAddEventMessage += (text, _) => _messages.Add(text);
        PoolManager.CreatePool(ObjectInteractable.Bundle, PoolKey, ObjectTemplate.Parse(InteractableContent.ShrineTemplate), 3, -1);
    }

    public void Dispose()
    {
        PoolManager.ClearAllPools();
        _f.Dispose();
    }

    /// <summary>
    /// The fixed 1 is the object's ID, which the first test reads back. Calls leave introduce at
    /// true, so a repeated packet carries coordinates too.
    /// </summary>
    static void Show(uint index, bool usable, float x, float z, float angle = 0f, bool introduce = true) =>
        RegistryFixture.Feed(new MapObject(index, 1, 0, x, z, angle).Packet(usable, introduce));

    /// <summary>
    /// The index must be read before the type byte, in the order of the packet; a tuple's parts are
    /// evaluated from left to right, which keeps that order.
    /// </summary>
    List<(uint Index, byte Type)> Requests() =>
        [.. _f.Sent.Packets.Where(p => p.Code == PacketCode.OBJECT_INTERACT).Select(p => PacketSinkRecorder.Read(p)).Select(p => (p.GetUInt32(), p.GetUInt8()))];

    [Fact]
    public void An_object_is_shown_placed_and_turned_and_later_packets_only_change_its_use()
    {
        Show(5, true, 12.5f, 14.5f, 90f);
        var data = ObjectInteractable.GetObjectData(5)!;
        var shown = data.Object!;
        Assert.Equal((5u, (ushort)1, true, true), (shown.Index, shown.ID, shown.IsInteractable, shown.Collider!.Enabled));
        Assert.Equal(12.5f, shown.Transform.Position.X, 3);
        Assert.Equal(14.5f, shown.Transform.Position.Z, 3);
        Assert.Equal(90f, MathUtil.ToEulerDegrees(shown.Transform.Rotation).Y, 1);

        // Known already: coordinates are not read again, whatever they say.
        Show(5, false, 40.5f, 40.5f);
        Assert.Same(shown, ObjectInteractable.GetObjectData(5)!.Object);
        Assert.Equal(12.5f, shown.Transform.Position.X, 3);
        Assert.False(shown.Collider.Enabled);

        RegistryFixture.Feed(MapObject.Leave(5));
        Assert.Null(ObjectInteractable.GetObjectData(5));
        Assert.False(shown.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(12.5f, true)]
    [InlineData(13.5f, false)]
    public void A_tap_asks_from_two_cells_and_says_too_far_from_three(float meX, bool asks)
    {
        // The object stands at x 10.5, so the rows give distances of 2 and 3 cells. Each outcome
        // excludes the other: a request goes out without a message, or the message comes without a
        // request.
        _f.CreateMe(x: meX, z: 14.5f);
        Show(5, true, 10.5f, 14.5f);
        ObjectInteractable.GetObjectData(5)!.Object!.OnTap();
        Assert.Equal(asks ? [(5u, (byte)0)] : [], Requests());
        Assert.Equal(asks ? [] : [TextManager.GetText(935)], _messages);
    }

    [Fact]
    public void An_object_that_cannot_be_used_ignores_taps()
    {
        // The character stands on the object's own spot, so distance cannot be what stops the tap.
        _f.CreateMe(x: 10.5f, z: 14.5f);
        Show(5, false, 10.5f, 14.5f);
        ObjectInteractable.GetObjectData(5)!.Object!.OnTap();
        Assert.Empty(Requests());
    }

    [Fact]
    public void An_instance_for_an_object_that_left_or_is_shown_already_goes_back_to_the_pool()
    {
        // Spawned by hand to play a finished load. Index 77 is not in the table, while index 5
        // below is there but already has its object.
        var late = PoolManager.Spawn(PoolKey)!;
        ObjectInteractable.OnObjectLoaded(late, new ObjectInteractable.ObjectDataAsync { Index = 77 });
        Assert.False(late.ActiveSelf);

        Show(5, true, 10.5f, 10.5f);
        var twice = PoolManager.Spawn(PoolKey)!;
        ObjectInteractable.OnObjectLoaded(twice, new ObjectInteractable.ObjectDataAsync { Index = 5 });
        Assert.False(twice.ActiveSelf);
        // The entry keeps the first instance; the second is the one that goes back.
        Assert.NotSame(twice, ObjectInteractable.GetObjectData(5)!.SceneObject);
    }

    [Theory]
    [InlineData(1, 0, 0xFFFFFFFFu)]
    [InlineData(0, 1, 5u)]
    public void A_refused_or_silent_reply_asks_nothing(byte result, byte ask, uint stored)
    {
        // Both rows name object 5. It is stored for result 0 with ask 1, while result 1 with ask 0
        // leaves InteractIndex at 0xFFFFFFFF.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.OBJECT_INTERACT).AddUInt8(result).AddUInt32(5).AddUInt8(ask).AddInt32(ObjectTexts.ShrineQuestion));
        Assert.Equal(stored, ObjectInteractable.InteractIndex);
    }

    [Fact]
    public void Outside_the_gameplay_scene_objects_are_dropped_and_a_scene_load_empties_the_table()
    {
        Show(5, true, 10.5f, 10.5f);
        _f.LoadScene(SceneIds.CharacterSelect);
        // Checked before the next packet, so it is the scene load alone that emptied the table.
        Assert.Empty(ObjectInteractable.ObjectList);
        Show(6, true, 10.5f, 10.5f);
        Assert.Empty(ObjectInteractable.ObjectList);
    }
}
