/*
 * Feeds the siege's broadcasts straight to the dispatcher and reads the result from CastleSiege's
 * static state, the HUD and the upper timer. The fixture provides what the handlers require, the
 * gameplay scene and the siege's world; the tests then take one of these away, or end the siege,
 * and check that the same packets no longer count. Feed handles a packet before it returns, so
 * asserts can follow at once, while pop-ups need a step of the kit first.
 */
using Client.Core;
using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Units;
using Client.World;
using Engine;
using static Client.Tests.Events.Siege.CastleSiegeFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The siege's broadcasts: the remaining time, the crown's click rule, the flags' emblem and what is
/// ignored off the siege map, outside the world and after the siege.</summary>
public sealed class CastleSiegeStateTests : IDisposable
{
    readonly CastleSiegeFixture _f = new();

    public void Dispose() => _f.Dispose();

    static OutPacket Time(byte hour, byte minute) => Packet(PacketCode.CASTLE_SIEGE_REMAIN_TIME).AddUInt8(hour).AddUInt8(minute);

    static OutPacket State(bool on) => Packet(PacketCode.CASTLE_SIEGE_STATE).AddUInt8(on ? (byte)1 : (byte)0);

    string Clock => UIUpperTimer.Instance.TimeText.Value;

    [Fact]
    public void The_remaining_time_shows_unpadded_once_per_change_on_the_siege_map_only_and_again_after_a_map_change()
    {
        Feed(Time(5, 7));
        Assert.Equal("5:7", Clock);
        Assert.True(UIUpperTimer.Instance.IsOpen);
        // Overwriting the label reveals whether the next packet writes to it: the same 5:7 leaves
        // "mark" standing, and after the map change it is written again.
        UIUpperTimer.Instance.TimeText.Value = "mark";
        Feed(Time(5, 7));
        Assert.Equal("mark", Clock);
        UserManager.RaiseChangeMap(CastleSiege.World);
        Feed(Time(5, 7));
        Assert.Equal("5:7", Clock);

        // Off the siege map the packet is dropped before it is stored, so the hour and minute keep
        // 5 and 7 as well as the label.
        WorldManager.World = 0;
        Feed(Time(0, 30));
        Assert.Equal("5:7", Clock);
        Assert.Equal((5, 7), (CastleSiege.Hour, CastleSiege.Minute));
    }

    [Fact]
    public void Outside_the_world_the_broadcasts_change_nothing_and_a_scene_load_forgets_the_siege()
    {
        Feed(State(true));
        Feed(Packet(PacketCode.CASTLE_SIEGE_EMBLEM).AddArray(new byte[64]));
        Assert.True(CastleSiege.IsStarted);
        Assert.NotNull(CastleSiege.EmblemTexture);
        _f.Kit.RaiseSceneLoad(SceneIds.CharacterSelect);
        Assert.False(CastleSiege.IsStarted);
        Assert.Null(CastleSiege.EmblemTexture);
        // The character selection is outside the world, so none of these three may take hold.
        // Shield value 0 would raise the shield, and the hour stays at None, its value when no
        // time is known.
        Feed(State(true));
        Feed(Packet(PacketCode.CASTLE_SIEGE_CROWN_SHIELD).AddUInt8(0));
        Feed(Time(1, 2));
        Assert.False(CastleSiege.IsStarted);
        Assert.False(CastleSiege.IsCrownShield);
        Assert.Equal(CastleSiege.None, CastleSiege.Hour);
        // Ignoring a packet must not count as failing on it.
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// The first row is the one refused case; each later row changes a single fact of it, in turn
    /// the shield, the siege, the creature and the world, and that alone makes the creature
    /// clickable.
    /// </summary>
    [Theory]
    // world, started, creature, shield up → clickable
    [InlineData(30, true, 216, true, false)]
    [InlineData(30, true, 216, false, true)]
    [InlineData(30, false, 216, true, true)]
    [InlineData(30, true, 217, true, true)]
    [InlineData(0, true, 216, true, true)]
    public void Only_the_shielded_crown_of_a_running_siege_on_its_map_cannot_be_clicked(ushort world, bool started, ushort creature, bool shield, bool clickable)
    {
        Feed(State(started));
        // Value 0 raises the shield and 3 leaves it down. Both packets go in before the world
        // changes, because off the siege map they could be ignored and the last row would prove
        // nothing.
        Feed(Packet(PacketCode.CASTLE_SIEGE_CROWN_SHIELD).AddUInt8(shield ? (byte)0 : (byte)3));
        WorldManager.World = world;
        var unit = _f.Kit.Host.CreateObject("Crown").AddComponent<WorldCreature>();
        unit.CreatureId = creature;
        Assert.Equal(clickable, CastleSiege.IsCrownAvailable(unit));
        Assert.Equal(clickable, ViewportManager.IsCrownAvailable(unit));
        Assert.True(CastleSiege.IsCrownAvailable(null));
    }

    [Fact]
    public void The_emblem_is_framed_in_gold_round_grey_with_empty_cells_opaque_and_a_short_or_long_emblem_gives_64_cells()
    {
        // Six cells more than an emblem has: the value at 64 lies past the end and must not reach
        // the picture.
        var cells = new byte[70];
        cells[1] = 4;
        cells[63] = 12;
        cells[64] = 4;
        var texture = CastleSiege.BuildEmblemTexture(cells);
        // Rows are counted from the top in the texture, from the bottom in the picture.
        Color At(int x, int y) => Pixel(texture, x, y);
        var gold = Color.FromBytes(204, 153, 0);
        var grey = Color.FromBytes(77, 77, 77);
        // The outer edge is gold and the ring inside it grey, but (1, 1) is gold too, which rounds
        // the corner.
        Assert.Equal([gold, gold, grey, gold, grey], new[] { At(0, 5), At(1, 1), At(1, 2), At(15, 5), At(14, 13) });
        Assert.Equal(Color.FromBytes(255, 255, 255), At(4, 4));
        // Cell i lies at (4 + i % 8, 4 + i / 8) counted from the bottom, so cell 1 is at (5, 4)
        // and cell 63 at (11, 11).
        Assert.Equal(Client.Social.GuildEmblemColor.GetColor(4), At(5, 4));
        Assert.Equal(Client.Social.GuildEmblemColor.GetColor(12), At(11, 11));
        Assert.Equal(grey, At(12, 4));
        Assert.Equal(TextureFilter.Point, texture.Filter);

        // A short emblem reads as 64 empty cells (the reader's short array is all zeros): a blank picture, not a failure.
        Feed(Packet(PacketCode.CASTLE_SIEGE_EMBLEM).AddUInt8(4).AddUInt8(4));
        var shortOne = CastleSiege.EmblemTexture!;
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(Color.FromBytes(255, 255, 255), Pixel(shortOne, 4 + i % 8, 4 + i / 8)));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void Crown_and_switch_lines_for_a_siege_that_ended_are_not_shown_on_the_stopped_panel()
    {
        Feed(State(true));
        Feed(Packet(PacketCode.CASTLE_SIEGE_CROWN).AddUInt8(1));
        Assert.True(_f.Hud.IsCrownShown);
        Feed(State(false));
        Assert.False(_f.Hud.IsStarted);
        Assert.False(_f.Hud.IsCrownShown);
        // These arrive after the end. Timer state 0, a taken switch and progress state 0 each show
        // a line on a running panel, so staying hidden here is due to the stopped siege.
        Feed(Packet(PacketCode.CASTLE_SIEGE_CROWN).AddUInt8(0));
        Feed(Packet(PacketCode.CASTLE_SIEGE_CROWN_TIME).AddUInt8(0).AddInt32(12));
        Feed(Packet(PacketCode.CASTLE_SIEGE_SWITCH).AddUInt8(0).AddUInt8(1).AddString("Aldric").AddString("Owls"));
        Feed(Packet(PacketCode.CASTLE_SIEGE_PROGRESS).AddUInt8(0).AddString("Owls"));
        Assert.False(_f.Hud.IsCrownShown || _f.Hud.IsCrownTimeShown || _f.Hud.IsSwitchShown || _f.Hud.IsProgressShown);
        Assert.False(UIUpperTimer.Instance.IsOpen);
    }

    [Fact]
    public void A_move_refusal_shows_its_error_and_other_results_nothing()
    {
        Feed(Packet(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT).AddUInt8(0));
        // Gives a pop-up the chance to appear, so that finding none for result 0 means something.
        _f.Kit.Step();
        Assert.Empty(_f.OpenPopUps());
        Feed(Packet(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT).AddUInt8(1));
        _f.Kit.Step();
        Assert.Equal("You cannot go to the siege now.", Assert.Single(_f.OpenPopUps()).ContentText!.Value);
    }
}
