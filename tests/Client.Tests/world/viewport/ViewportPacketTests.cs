/*
 * Feeds hand-made viewport packets to the client and checks the effect on the units in the
 * registry. Most go through the dispatcher; a few tests call a ViewportManager method directly to
 * see the read position or to play a load's answer. A unit has to enter by its record before other
 * packets can reach it, and the own unit exists only in tests that call CreateMe.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World.Viewport;

/// <summary>The viewport packets reach their units, or do nothing for an index the registry does not hold.</summary>
public sealed class ViewportPacketTests : IDisposable
{
    readonly RegistryFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<ushort> UnitOpcodes =>
    [
        PacketCode.VIEWPORT_REMOVE, PacketCode.WALK, PacketCode.POSITION, PacketCode.ACTION, PacketCode.DIE,
        PacketCode.VIEWPORT_BUFF_LIST, PacketCode.VIEWPORT_BUFF_UPDATE, PacketCode.EFFECT, PacketCode.PK_STATUS, PacketCode.SKIN,
        PacketCode.ANIMATION_VIEWPORT, PacketCode.CORPSE_VIEWPORT, PacketCode.ELEMENTAL_ATTRIBUTE_VIEWPORT, PacketCode.TITLE_VIEWPORT,
        PacketCode.VIEWPORT_MOVEMENT_SPEED, PacketCode.TOURNAMENT_TEAM_VIEWPORT, PacketCode.NPC_DIALOG,
        PacketCode.VIEWPORT_PLAYER, PacketCode.VIEWPORT_CREATURE,
    ];

    [Theory]
    [MemberData(nameof(UnitOpcodes))]
    public void Every_viewport_opcode_is_routed_and_copes_with_an_unknown_index_and_a_cut_body(ushort code)
    {
        Assert.True(PacketReceiver.IsFixed(code));
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);
        // Index 99 names nobody, the empty body and the lone 40 are too short for an index, and
        // 40, 0, 0, 0 stops right after it.
        foreach (var body in new[] { new byte[] { 99, 0, 0, 0, 2, 1 }, [], [40, 0, 0, 0], [40] })
            PacketReceiver.ReceivePacket(new InPacket(code, body));

        Assert.Equal(0, PacketReceiver.FailedPackets);
        // The two entry opcodes may add a unit under 99, or under 0 when the index was cut off, so
        // these keys are accepted beside the monster's own.
        Assert.True(ViewportManager.m_UnitList.Keys.All(k => k is 40 or 99 or 0), string.Join(",", ViewportManager.m_UnitList.Keys));
        _f.Host.Step();
        // A live object without a registry entry, or an entry without its object, would make these
        // counts differ.
        Assert.Equal(ViewportManager.m_UnitList.Count, RegistryFixture.LiveUnitObjects());
        Assert.Same(ViewportManager.Units.Transform, monster.Transform.Parent);
    }

    [Fact]
    public void Walks_stop_go_to_a_point_or_follow_a_path_and_the_own_unit_only_stops()
    {
        var me = _f.CreateMe();
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);

        RegistryFixture.Feed(ViewportPackets.WalkTo(40, 15.5f, 10.5f));
        Assert.True(monster.IsMove);
        Assert.Equal(15.5f, monster.MovementTarget.X);

        RegistryFixture.Feed(ViewportPackets.WalkPath(40, (13.5f, 11.5f), (14.5f, 12.5f)));
        Assert.True(monster.IsUsingPath);
        Assert.Equal([new Vector3(13.5f, 0f, 11.5f), new Vector3(14.5f, 0f, 12.5f)], monster.PathList);

        // Kind 7 with nothing behind it drops the path but leaves the unit moving; the empty path
        // sent next is what stops it.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.WALK).AddUInt32(40).AddUInt8(7));
        Assert.False(monster.IsUsingPath);
        Assert.True(monster.IsMove);

        RegistryFixture.Feed(ViewportPackets.WalkPath(40));
        Assert.False(monster.IsMove);
        Assert.False(monster.IsUsingPath);

        // Neither a walk to a point nor a path may move the own unit, while the stop further down
        // does apply to it.
        RegistryFixture.Feed(ViewportPackets.WalkTo(me.ID, 20.5f, 20.5f));
        RegistryFixture.Feed(ViewportPackets.WalkPath(me.ID, (20.5f, 20.5f)));
        Assert.False(me.IsMove);
        me.SetMoving(true);
        RegistryFixture.Feed(ViewportPackets.WalkStop(me.ID));
        Assert.False(me.IsMove);
    }

    [Fact]
    public void A_path_longer_than_its_packet_walks_only_the_points_it_carries()
    {
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);
        // The count claims over two billion points but the body holds one, so reading has to end
        // with the body and not with the count.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.WALK).AddUInt32(40).AddUInt8(2).AddInt32(int.MaxValue)
            .AddFloat(13.5f).AddFloat(10.5f));

        Assert.Equal([new Vector3(13.5f, 0f, 10.5f)], monster.PathList);

        // With no point at all the packet acts as a stop, although the monster was given a path
        // just before.
        RegistryFixture.Feed(OutPacket.Create(PacketCode.WALK).AddUInt32(40).AddUInt8(2).AddInt32(int.MaxValue));
        Assert.False(monster.IsMove);
    }

    [Fact]
    public void Actions_turn_every_unit_and_a_player_also_mines_or_takes_a_posture()
    {
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);
        var player = RegistryFixture.Other(41, 14.5f, 10.5f);

        RegistryFixture.Feed(ViewportPackets.Action(40, 3, 90f));
        Assert.Equal(90f, monster.LootAtDirection);

        // Set moving first, so that the mining action can be seen to stop the player.
        player.SetMoving(true);
        RegistryFixture.Feed(ViewportPackets.Action(41, 1, 180f));
        Assert.Equal((180f, false, ViewportManager.MiningAnimation), (player.LootAtDirection, player.IsMove, player.CurrentAction));

        RegistryFixture.Feed(ViewportPackets.Action(41, 4, 0f));
        Assert.Equal(4, player.State);
    }

    [Fact]
    public void The_own_action_goes_out_only_in_the_world_with_an_own_unit()
    {
        // No own unit exists yet, so nothing may be sent.
        ViewportManager.SendAction(2, 45f, ViewportManager.NoTarget);
        Assert.Empty(_f.Sent.Packets);

        var me = _f.CreateMe(index: 77);
        ViewportManager.SendAction(2, 45f, ViewportManager.NoTarget);
        // Picks out the action by its code, so other packets sent along the way do not matter.
        var sent = Assert.Single(_f.Sent.Packets, p => p.Code == PacketCode.ACTION);
        var read = new InPacket(sent.Code, sent.Body.ToArray());
        // Layout on the wire: own index, action as 16 bits, direction, then the target, where no
        // target goes out as 0xFFFFFFFF.
        Assert.Equal((77u, (ushort)2, 45f, 0xFFFFFFFFu), (read.GetUInt32(), read.GetUInt16(), read.GetFloat(), read.GetUInt32()));
        Assert.True(read.IsEmpty);
    }

    [Fact]
    public void A_death_keeps_the_unit_and_a_second_one_still_drops_its_marker_and_the_target()
    {
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);
        RegistryFixture.Feed(ViewportPackets.Die(40));
        Assert.False(monster.IsLive);
        Assert.Same(monster, ViewportManager.FindUnit(40));

        ViewportManager.Target = 40;
        // Forgets the removals so far, so the list shows what the second death alone raised.
        _f.MiniMapRemoved.Clear();
        RegistryFixture.Feed(ViewportPackets.Die(40));
        Assert.Equal([40u], _f.MiniMapRemoved);
        Assert.Equal(ViewportManager.NoTarget, ViewportManager.Target);
    }

    [Fact]
    public void Outside_the_world_the_motion_packets_are_ignored_and_the_records_still_enter()
    {
        // Leaves the gameplay scene first: the creature record is still taken, but the walk and
        // even the remove that follow have no effect.
        _f.LoadScene(SceneIds.CharacterSelect);
        RegistryFixture.Feed(ViewportPackets.Creature(40, 12.5f, 10.5f));
        var monster = ViewportManager.FindCreature(40)!;
        RegistryFixture.Feed(ViewportPackets.WalkTo(40, 15.5f, 10.5f));
        RegistryFixture.Feed(ViewportPackets.Remove(40));

        Assert.False(monster.IsMove);
        Assert.Same(monster, ViewportManager.FindUnit(40));
    }

    [Fact]
    public void The_last_corpse_record_wins_and_a_late_load_goes_back_to_its_pool()
    {
        RegistryFixture.Feed(ViewportPackets.Corpse(40, 1, 12.5f, 10.5f));
        var first = _f.Host.CreateObject("Corpse_1");
        // Plays the loader's answer by hand; the parameter is the index under which the corpse is
        // filed.
        ViewportManager.AsyncLoadCorpse(first, new AsyncData { Params = [40u] });
        Assert.Same(first, ViewportManager._corpsesList[40]);

        // A new record for the same index takes the old corpse off the list at once, before its
        // own model has arrived.
        RegistryFixture.Feed(ViewportPackets.Corpse(40, 2, 12.5f, 10.5f));
        Assert.False(ViewportManager._corpsesList.ContainsKey(40));
        // Passes for an object that was switched off as well as for one that was destroyed.
        Assert.False(first.ActiveSelf && first.IsAlive);
        var second = _f.Host.CreateObject("Corpse_2");
        ViewportManager.AsyncLoadCorpse(second, new AsyncData { Params = [40u] });
        Assert.Same(second, ViewportManager._corpsesList[40]);

        RegistryFixture.Feed(ViewportPackets.Corpse(41, 1, 12.5f, 10.5f));
        RegistryFixture.Feed(ViewportPackets.CorpseGone(41));
        var late = _f.Host.CreateObject("Corpse_1");
        // This answer comes after the corpse was withdrawn, so it must not put index 41 back on
        // the list.
        ViewportManager.AsyncLoadCorpse(late, new AsyncData { Params = [41u] });
        Assert.False(ViewportManager._corpsesList.ContainsKey(41));
        Assert.False(late.ActiveSelf && late.IsAlive);
    }

    [Fact]
    public void A_title_record_without_a_title_reads_no_id_or_text()
    {
        var monster = RegistryFixture.Monster(40, 12.5f, 10.5f);
        // Four bytes of index and a zero flag make the expected offset of 5; the four bytes behind
        // them must stay unread.
        var packet = new InPacket(PacketCode.TITLE_VIEWPORT, [40, 0, 0, 0, 0, 7, 0, 0, 0]);
        ViewportManager.HandleTitle(packet);
        Assert.Equal(5, packet.ReadOffset);
        Assert.Same(monster, ViewportManager.FindUnit(40));
    }

    [Theory]
    [InlineData("#FF8000", 1f, 128 / 255f, 0f)]
    [InlineData(" #00ff00 ", 0f, 1f, 0f)]
    [InlineData("orange-ish", 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f)]
    public void An_event_team_colour_is_read_as_html_and_is_white_when_it_cannot_be(string text, float r, float g, float b)
    {
        var color = ViewportManager.ParseTeamColor(text);
        // The tolerance of 0.01 is a little over two steps of an 8-bit channel (2/255 is about
        // 0.008), so rounding in the conversion does not fail the test.
        Assert.Equal((r, g, b), (color.R, color.G, MathF.Round(color.B, 3)), new ToleranceComparer());
    }

    sealed class ToleranceComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f && MathF.Abs(a.Item3 - b.Item3) < 0.01f;

        /// <summary>
        /// Values that are nearly equal must share a hash code, and a constant is a simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
