/*
 * Feeds war packets to the client and checks what DadoWar keeps, which events it raises, and what
 * the information panel and the result window show. DadoWar, WorldManager and PacketReceiver hold
 * static state, so the fixture is created for each test and disposed after it. Event handlers are
 * attached before the packet is fed, because the answers are collected while it is handled.
 * Several messages carry no entry count and are read until their bytes run out, which is why some
 * tests also check that no packet was counted as failed.
 */
using Client.Events.Siege;
using Client.Net;
using Client.UI;
using Client.World;
using static Client.Tests.Events.Siege.WarFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The dado war's model and its panel and result: each message read whole, its events, its pop-ups, and what a stray or short message does.</summary>
public sealed class DadoWarTests : IDisposable
{
    readonly WarFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Appends one obelisk to the given packet and returns that same packet, so calls can be
    /// repeated to list several obelisks and the result may be ignored. Nothing announces how many
    /// obelisks follow; only the pedestals have a count, written as one byte before their id, x and
    /// z.
    /// </summary>
    static OutPacket Obelisk(OutPacket packet, byte zone, ushort world, byte element = 1, byte state = 0, string guild = "", params (byte Id, float X, float Z)[] pedestals)
    {
        packet.AddUInt8(zone).AddUInt16(0).AddUInt8(2).AddUInt8(element).AddUInt16(world).AddFloat(10).AddFloat(20).AddUInt8(state).AddString(guild)
            .AddUInt8((byte)pedestals.Length);
        foreach (var (id, x, z) in pedestals)
            packet.AddUInt8(id).AddFloat(x).AddFloat(z);
        return packet;
    }

    /// <summary>
    /// A content of 0 in a row means that no pop-up is expected. Both accepted answers and results
    /// without a text of their own, such as 6 for the guild and 9 for the writs, fall under it.
    /// </summary>
    [Theory]
    [InlineData(PacketCode.DADO_WAR_GUILD_REGISTER, 0, 0)]
    [InlineData(PacketCode.DADO_WAR_GUILD_REGISTER, 1, 1713)]
    [InlineData(PacketCode.DADO_WAR_GUILD_REGISTER, 3, 1714)]
    [InlineData(PacketCode.DADO_WAR_GUILD_REGISTER, 5, 1716)]
    [InlineData(PacketCode.DADO_WAR_GUILD_REGISTER, 6, 0)]
    [InlineData(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER, 2, 1718)]
    [InlineData(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER, 6, 1721)]
    [InlineData(PacketCode.DADO_WAR_GUILD_MEMBER_REGISTER, 7, 0)]
    [InlineData(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, 1, 0)]
    [InlineData(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, 4, 1723)]
    [InlineData(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, 7, 1724)]
    [InlineData(PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER, 9, 0)]
    public void A_registration_answer_shows_its_pop_up_and_is_passed_on_whatever_its_result(ushort code, byte result, int content)
    {
        var answers = new List<byte>();
        var amounts = new List<int>();
        // All three events write to one list, so a single entry equal to the result also proves
        // that the other two stayed silent.
        DadoWar.OnGuildRegister += answers.Add;
        DadoWar.OnGuildMemberRegister += answers.Add;
        DadoWar.OnSignRegister += answers.Add;
        DadoWar.OnUpdateSignAmount += amounts.Add;
        // The trailing 40 is sent with every code, though only the writ answer has a use for it.
        // For the other two it must be left alone and raise no amount.
        Feed(OutPacket.Create(code).AddUInt8(result).AddInt32(40));
        Assert.Equal([result], answers);
        if (content == 0)
            Assert.Empty(_f.PopUps);
        else
            Assert.Equal((DadoWar.PopUpTitle, content), (Assert.Single(_f.PopUps).Title.TextId, _f.PopUps[0].Content.TextId));
        // Only an accepted hand-in changes the amount.
        Assert.Equal(code == PacketCode.DADO_WAR_WRIT_OF_FEALTY_REGISTER && result <= 1 ? [40] : new int[0], amounts);
    }

    [Fact]
    public void Lists_and_results_are_read_to_their_end_and_a_member_list_of_only_its_amount_adds_no_member()
    {
        // One list takes the entries of all four events, so their order is checked too: the old
        // members are cleared before the new amount and members come in.
        var seen = new List<string>();
        DadoWar.OnClearGuildMembers += () => seen.Add("clear");
        DadoWar.OnUpdateSignAmount += a => seen.Add("signs " + a);
        DadoWar.OnAddGuildMember += m => seen.Add($"{m.Name} {m.Ranking} {m.ID}");
        DadoWar.OnAddGuild += g => seen.Add($"{g.Name}/{g.Master}/{g.SignAmount}");
        // Just the four bytes of the amount: the list is cleared, 7 is reported, and the member
        // loop ends at once instead of reading a member made of zeros.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_VIEW_SELF_GUILD).AddInt32(7));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_VIEW_SELF_GUILD).AddInt32(3).AddUInt32(11).AddUInt8(1).AddString("Edda"));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_VIEW_GUILD_LIST).AddUInt32(1).AddString("Lanterns").AddString("Aldric").AddInt32(12)
            .AddUInt32(2).AddString("Ravens").AddString("Dagna").AddInt32(5));
        Assert.Equal(["clear", "signs 7", "clear", "signs 3", "Edda 1 11", "Lanterns/Aldric/12", "Ravens/Dagna/5"], seen);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void The_war_is_fought_while_it_stands_by_or_plays_and_a_map_change_forgets_its_state()
    {
        // The states run upwards, so the step from 7 to 8 also checks that IsBattle falls again
        // once the fighting is over.
        foreach (var (state, battle) in new (byte, bool)[] { (5, false), (6, true), (7, true), (8, false), (9, false) })
        {
            Feed(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(state).AddInt32(30));
            Assert.Equal(battle, DadoWar.IsBattle);
        }
        // The panel is told of every state with its seconds, not just of those in which the war is
        // fought.
        Assert.Equal([(5, 30u), (6, 30u), (7, 30u), (8, 30u), (9, 30u)], _f.PanelStates.Select(p => (p.State, p.Seconds)));
        // A running war is set up first, so that the return to state 0 with 0 seconds can only
        // come from the map change.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(DadoWarState.PLAYING).AddInt32(10));
        Client.Units.UserManager.RaiseChangeMap(1);
        Assert.Equal(0, DadoWar.WarState);
        Assert.Equal((0, 0u), _f.PanelStates[^1]);
        // 0 and 10 have no name and give an empty text rather than an error.
        Assert.Equal(["", "Closed", "Fighting", "Over", ""], new[] { 0, 1, 7, 9, 10 }.Select(DadoWar.GetStateName));
    }

    [Fact]
    public void Obelisks_of_another_world_are_kept_without_pedestals_and_a_zone_listed_twice_ends_the_message()
    {
        // The obelisks below stand in world 5, so the player's own world has to be a different one
        // for their pedestals to be left out.
        WorldManager.World = 0;
        var panel = _f.Find<UIDadoWarInformation>();
        var packet = OutPacket.Create(PacketCode.DADO_WAR_OBELISK_DATA);
        Obelisk(packet, 1, world: 5, element: 2, state: 2, guild: "Ravens", (0, 1, 1), (1, 2, 2));
        Obelisk(packet, 2, world: 5, element: 4);
        // Zone 1 for the second time: reading stops here. The first entry keeps its element 2
        // instead of taking 5, and zone 3 after it is never reached.
        Obelisk(packet, 1, world: 5, element: 5);
        Obelisk(packet, 3, world: 5, element: 3);
        Feed(packet);
        Assert.Equal([1, 2], DadoWar.Obelisks.Keys.Select(k => (int)k));
        Assert.Equal(2, DadoWar.Obelisks[1].Attribute);
        // Zone 1 did carry two pedestals. They are dropped but still have to be read past, or zone
        // 2 would start at the wrong byte.
        Assert.Empty(DadoWar.Pedestals);
        Assert.Equal([1, 2], panel.Obelisks.Keys.Select(k => (int)k));
        var row = panel.Obelisks[1];
        Assert.Equal(("Water", "Held", "Ravens"), (row.Element, row.StateName, row.GuildName));

        // A state or holder for a zone the war never listed is kept and shows nowhere; a pedestal never placed is ignored.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_OBELISK_STATE).AddUInt8(9).AddUInt8(1));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_OBELISK_GUILD_NAME).AddUInt8(9).AddString("Lanterns"));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_PEDESTAL_STATE).AddUInt8(1).AddUInt8(0).AddUInt8(2));
        Assert.Equal((byte)1, DadoWar.ObeliskStates[9]);
        Assert.Equal([1, 2], panel.Obelisks.Keys.Select(k => (int)k));
        // The same two messages for a listed zone do reach its row: state 1 turns into "Contested"
        // and the holder's name appears.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_OBELISK_STATE).AddUInt8(2).AddUInt8(1));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_OBELISK_GUILD_NAME).AddUInt8(2).AddString("Lanterns"));
        Assert.Equal(("Contested", "Lanterns"), (panel.Obelisks[2].StateName, panel.Obelisks[2].GuildName));

        // Every obelisk message replaces the rows.
        Feed(Obelisk(OutPacket.Create(PacketCode.DADO_WAR_OBELISK_DATA), 4, world: 5));
        _f.Host.Step();
        Assert.Equal([4], panel.Obelisks.Keys.Select(k => (int)k));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void The_panel_shows_the_guild_master_or_dashes_and_folds_its_body()
    {
        var panel = _f.Find<UIDadoWarInformation>();
        Assert.Equal(["-", "-", "-"], new[] { panel.GuildMasterName, panel.GuildMasterLocation, panel.GuildMasterPosition });
        Feed(OutPacket.Create(PacketCode.DADO_WAR_GUILD_MASTER_POSITION).AddString("Lunet").AddUInt16(0).AddUInt8(0).AddInt32(121).AddInt32(134));
        Assert.Equal("Lunet", panel.GuildMasterName);
        Assert.Equal("121 , 134", panel.GuildMasterPosition);
        // An empty name means there is no guild master to show, so all three fields return to
        // dashes although the packet carries the position 1, 2.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_GUILD_MASTER_POSITION).AddString("").AddUInt16(0).AddUInt8(0).AddInt32(1).AddInt32(2));
        Assert.Equal(["-", "-", "-"], new[] { panel.GuildMasterName, panel.GuildMasterLocation, panel.GuildMasterPosition });

        Assert.True(panel.Container.ActiveSelf);
        panel.OnClickStateButton();
        Assert.False(panel.Container.ActiveSelf);
        // The arrow turns with the body: vertical while it is unfolded, not vertical while it is
        // folded.
        Assert.False(panel.buttonArrow.vertical);
        panel.OnClickStateButton();
        Assert.True(panel.Container.ActiveSelf && panel.buttonArrow.vertical);
    }

    [Fact]
    public void Until_the_right_side_area_takes_it_the_panel_shows_while_the_war_is_fought()
    {
        var panel = _f.Find<UIDadoWarInformation>();
        Assert.Same(panel.GameObject, RightSidePanelsRoot());
        // Kept in a variable now, because SetParent further down gives the panel another parent
        // and the old holder could no longer be reached through it.
        var holder = panel.Transform.Parent!.GameObject;
        Assert.False(holder.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(DadoWarState.STANDBY).AddInt32(5));
        Assert.True(holder.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(DadoWarState.RESULT).AddInt32(5));
        Assert.False(holder.ActiveSelf);

        // Once taken, the holder leaves the panel's showing to the area.
        var area = _f.Host.CreateObject("Area");
        panel.Transform.SetParent(area.Transform);
        // The same kind of state that showed the holder before: with the panel gone from it, the
        // holder must stay hidden even while the war is played.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_STATE).AddUInt8(DadoWarState.PLAYING).AddInt32(5));
        Assert.False(holder.ActiveSelf);
    }

    /// <summary>
    /// Root may be null, and the operators here only silence the compiler, so a panel that was
    /// never registered fails the test with an exception.
    /// </summary>
    static Engine.GameObject RightSidePanelsRoot() => Client.Hud.RightSidePanels.DadoWar!.Root!;

    [Fact]
    public void The_result_window_starts_again_from_zero_and_dashes_each_time_it_opens()
    {
        var result = _f.Find<UIDadoWarResult>();
        // Pairs of zone and guild until the message ends. Zone n fills slot n - 1 of five, so 1
        // and 4 land in slots 0 and 3, and zone 9 has no slot and is skipped.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_RESULT).AddUInt8(1).AddString("Lanterns").AddUInt8(9).AddString("Nobody").AddUInt8(4).AddString("Ravens"));
        Feed(OutPacket.Create(PacketCode.DADO_WAR_RESULT_SINGLE).AddBool(true).AddInt32(1500).AddInt32(7));
        Assert.True(result.Window.IsOpen);
        Assert.Equal("Victory!", result.Result);
        Assert.Equal(["Lanterns", "-", "-", "Ravens", "-"], result.Obelisks);
        Assert.Equal(["1.500", "7"], result.Scores);

        // Without any pairs the message still resets the window, so neither the guilds nor the
        // scores and outcome of the war before remain.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_RESULT));
        Assert.Equal("", result.Result);
        Assert.Equal(["-", "-", "-", "-", "-"], result.Obelisks);
        Assert.Equal(["0", "0"], result.Scores);
        // Only the outcome and no scores: the short message must still be enough to show the
        // defeat.
        Feed(OutPacket.Create(PacketCode.DADO_WAR_RESULT_SINGLE).AddBool(false));
        Assert.Equal("Defeat", result.Result);
    }
}
