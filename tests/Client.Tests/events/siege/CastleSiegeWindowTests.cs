/*
 * Tests the three siege windows by feeding the server's packets by hand, calling the windows'
 * click handlers and looking at what is shown and which codes were sent. Because no server
 * answers, a test can stop between a request and its reply and check the waiting state: the
 * spinner, the locked button, the pending mercenary call. The Npc, Gate and Mercenaries properties
 * look their window up in the scene, inactive ones included, and Information and List build the
 * longer packets.
 */
using Client.Events.Siege;
using Client.Events.Siege.DataModel;
using Client.Net;
using Engine.UI;
using static Client.Tests.Events.Siege.CastleSiegeFixture;

namespace Client.Tests.Events.Siege;

/// <summary>The siege NPC's window, the gate switch and the mercenary panel against fed packets.</summary>
public sealed class CastleSiegeWindowTests : IDisposable
{
    readonly CastleSiegeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes the fields in the order the client reads them: two names, the siege's state, the
    /// guild's standing, three dates, the time left and the two permissions. A field moved here
    /// would shift everything read after it.
    /// </summary>
    static OutPacket Information(byte state, byte type, bool mayRegister = true, bool maySign = false)
    {
        var p = Packet(PacketCode.CASTLE_SIEGE_INFORMATION).AddString("Ravens").AddString("Dagna").AddUInt8(state).AddUInt8(type);
        // All three dates are the same, 28.12.2026 21:05, so a test can check a date's format but
        // not that the three are told apart.
        for (int i = 0; i < 3; i++)
            p.AddUInt16(2026).AddUInt8(12).AddUInt8(28).AddUInt8(21).AddUInt8(5);
        return p.AddUInt32(3700).AddBool(mayRegister).AddBool(maySign);
    }

    UICastleSiegeNPC Npc => _f.Find<UICastleSiegeNPC>();

    /// <summary>
    /// Chooses a tab as a click would, by turning it on, and steps the kit so that what follows
    /// from the choice is done before the asserts.
    /// </summary>
    void Tab(int section)
    {
        Npc.Parts.Tabs[section].IsOn = true;
        _f.Kit.Step();
    }

    /// <summary>
    /// Moving needs both a running siege (states 6 and 7) and a registered guild: the first row
    /// fails on the guild, the fourth on the state. State 12 is unknown and gives an empty text,
    /// not an error.
    /// </summary>
    [Theory]
    [InlineData(6, UICastleSiegeNPC.NotRegistered, false, "The siege is under way!")]
    [InlineData(6, UICastleSiegeNPC.Registered, true, "The siege is under way!")]
    [InlineData(7, UICastleSiegeNPC.Registered, true, "The siege is in its last phase!")]
    [InlineData(3, UICastleSiegeNPC.Registered, false, "Sign registration is open.")]
    [InlineData(12, UICastleSiegeNPC.Registered, false, "")]
    public void The_information_opens_the_window_and_only_a_registered_guild_may_move_while_the_siege_runs(byte state, byte type, bool canMove, string stateText)
    {
        Feed(Information(state, type));
        var parts = Npc.Parts;
        Assert.True(Npc.Window.IsOpen);
        Assert.Equal(canMove, parts.EnterButton.Interactable);
        Assert.Equal(canMove ? 1f : 0.5f, parts.EnterButton.Alpha);
        Assert.Equal(stateText, parts.State.Value);
        Assert.Equal(state is 1 or 3, parts.RegisterTab.Interactable);
        Assert.Equal("Siege: 28.12.2026 21:05", parts.SiegeDate.Value);
        Assert.True(parts.Tabs[UICastleSiegeNPC.InformationSection].IsOn);
    }

    [Fact]
    public void A_guild_that_may_not_register_sees_no_register_button_and_a_registration_needs_no_new_information()
    {
        Feed(Information(1, UICastleSiegeNPC.NotRegistered, mayRegister: false));
        // The button is made invisible here, not just dimmed to half as the enter button is when
        // it is locked.
        Assert.Equal((false, 0f), (Npc.Parts.RegisterGuildButton.Interactable, Npc.Parts.RegisterGuildButton.Alpha));

        Feed(Information(1, UICastleSiegeNPC.NotRegistered));
        Tab(UICastleSiegeNPC.RegistrationSection);
        Assert.True(Npc.Parts.RegisterGuild.ActiveSelf);
        // Choosing the registration tab is what asks for the number of registered signs.
        Assert.Contains(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION, _f.SentCodes);
        // Result 0 is success: the window changes the guild's standing by itself, with no second
        // information packet.
        Feed(Packet(PacketCode.CASTLE_SIEGE_REGISTER).AddUInt8(0));
        Assert.Equal(UICastleSiegeNPC.Registered, Npc.Type);
        Assert.False(Npc.Parts.RegisterGuildButton.Interactable);

        // In the sign phase the registered guild gets the sign panel, limited to the signs in the bag (none): 0 keeps it shut.
        Feed(Information(3, UICastleSiegeNPC.Registered, false, true));
        // Goes through the information tab so that the registration tab is newly chosen and picks
        // its panel for the sign phase.
        Tab(UICastleSiegeNPC.InformationSection);
        Tab(UICastleSiegeNPC.RegistrationSection);
        Assert.True(Npc.Parts.RegisterSign.ActiveSelf);
        Assert.False(Npc.Parts.RegisterGuild.ActiveSelf);
        // The upper limit is the number of signs in the bag; with none, the input can only hold 0,
        // and the button stays locked.
        Assert.Equal((0, 0), (Npc.Parts.SignInput.MinValue, Npc.Parts.SignInput.MaxValue));
        Assert.False(Npc.Parts.RegisterSignButton.Interactable);
        Feed(Packet(PacketCode.CASTLE_SIEGE_SIGN_INFORMATION).AddInt32(7));
        Assert.Equal("Registered signs: 7", Npc.Parts.SignRegistered.Value);
    }

    /// <summary>
    /// Results 1 and 4 have a text of their own. Result 9 is unknown: no pop-up comes, but the
    /// button must still be given back or the player could not try again.
    /// </summary>
    [Theory]
    [InlineData(1, "Only a guild master can register.")]
    [InlineData(4, "You are not in a guild.")]
    [InlineData(9, null)]
    public void A_refused_registration_names_its_reason_and_gives_the_button_back(byte result, string? error)
    {
        // Loads the texts again with 718 added, since the fixture's set holds only the siege's
        // general texts and result 4 needs this one.
        new Data.TableSet().WithTexts(Client.Data.LanguageFile.Text,
            [.. Sandbox.World.Siege.SiegeTexts.General.Select(t => (t.Id, t.English)), (718, "You are not in a guild.")]).Load();
        Feed(Information(1, UICastleSiegeNPC.NotRegistered));
        Feed(Packet(PacketCode.CASTLE_SIEGE_REGISTER).AddUInt8(result));
        _f.Kit.Step();
        // Gives null when no pop-up is open, which is what the last row expects, and throws if
        // there is more than one.
        Assert.Equal(error, _f.OpenPopUps().SingleOrDefault()?.ContentText!.Value);
        Assert.True(Npc.Parts.RegisterGuildButton.Interactable);
        Assert.Equal(UICastleSiegeNPC.NotRegistered, Npc.Type);
    }

    [Fact]
    public void The_guild_list_is_numbered_from_one_and_a_list_after_another_tab_was_chosen_only_stops_the_spinner()
    {
        Feed(Information(6, UICastleSiegeNPC.Registered));
        Tab(UICastleSiegeNPC.GuildListSection);
        Assert.True(Npc.Parts.GuildListSpinner.ActiveSelf);
        Assert.Equal(PacketCode.CASTLE_SIEGE_GUILD_LIST, _f.SentCodes[^1]);
        // Each entry is a name, a number of signs and a side, where 0 is the defender and 1 the
        // attacker.
        var list = Packet(PacketCode.CASTLE_SIEGE_GUILD_LIST).AddInt32(2).AddString("Ravens").AddInt32(12).AddUInt8(0).AddString("Owls").AddInt32(3).AddUInt8(1);
        Feed(list);
        _f.Kit.Step();
        Assert.False(Npc.Parts.GuildListSpinner.ActiveSelf);
        Assert.Equal([("Ravens", 12, (byte)0), ("Owls", 3, (byte)1)], Npc.Parts.GuildList.Data.Cast<CastleSiegeGuildData>().Select(g => (g.Name, g.Sign, g.Side)));
        // Leaves out rows that are not on show. The labels are sorted as text, which holds for one
        // digit but would put "10" before "2".
        var rows = Npc.GameObject.GetComponentsInChildren<UICastleSiegeGuild>().Where(r => r.GameObject.ActiveInHierarchy).OrderBy(r => r.IdLabel).ToList();
        Assert.Equal(["1", "2"], rows.Select(r => r.IdLabel));
        Assert.Equal(["Defender", "Attacker"], rows.Select(r => r.StateLabel));

        Tab(UICastleSiegeNPC.GuildListSection - 1);
        Feed(Packet(PacketCode.CASTLE_SIEGE_GUILD_LIST).AddInt32(0));
        // The empty list came while another tab was chosen, so the two old entries stay; the same
        // packet on the list's own tab empties it.
        Assert.Equal(2, Npc.Parts.GuildList.Count);
        Tab(UICastleSiegeNPC.GuildListSection);
        Feed(Packet(PacketCode.CASTLE_SIEGE_GUILD_LIST).AddInt32(0));
        Assert.Equal((0, false), (Npc.Parts.GuildList.Count, Npc.Parts.GuildListSpinner.ActiveSelf));
    }

    [Fact]
    public void A_move_confirmed_after_the_window_closed_sends_nothing_and_closing_ends_the_talk()
    {
        Feed(Information(6, UICastleSiegeNPC.Registered));
        Npc.HandleClickEnter();
        _f.Kit.Step();
        var question = Assert.Single(_f.OpenPopUps());
        // The question outlives its window. Its acceptance must then send no move, because hiding
        // the window has already ended the talk.
        Npc.Window.Hide();
        Assert.Equal(PacketCode.CLOSE_INTERFACE, _f.SentCodes[^1]);
        question.AcceptButton!.Press();
        _f.Kit.Step();
        Assert.DoesNotContain(PacketCode.CASTLE_SIEGE_MOVE_TO_EVENT, _f.SentCodes);
    }

    UICastleSiegeGateSwitch Gate => _f.Find<UICastleSiegeGateSwitch>();

    [Fact]
    public void The_gate_switch_opens_on_its_packet_waits_for_the_answer_and_a_closing_packet_reads_nothing_more()
    {
        // The first flag opens the window and the second is the gate's state, here closed, so the
        // button offers to open it.
        Feed(Packet(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN).AddBool(true).AddBool(false));
        Assert.True(Gate.Window.IsOpen);
        Assert.Equal((false, true, "Open the gate"), (Gate.IsOpenShown, Gate.IsClosedShown, Gate.ButtonLabel));
        Gate.HandleClickOperate();
        // The second click falls before the answer and must not send again; a repeated request
        // could turn the gate back.
        Gate.HandleClickOperate();
        Assert.Single(_f.SentCodes, c => c == PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE);
        Assert.False(Gate.IsButtonInteractable);
        Feed(Packet(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).AddBool(true));
        Assert.Equal((true, false, "Close the gate", true), (Gate.IsOpenShown, Gate.IsClosedShown, Gate.ButtonLabel, Gate.IsButtonInteractable));

        // A closing packet with a stray byte after it: the window hides and the rest is not read as a state.
        Feed(Packet(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPEN).AddBool(false).AddBool(true));
        Assert.False(Gate.Window.IsOpen);
        // Had the stray true been read as the gate's state, the open mark would show.
        Assert.False(Gate.IsOpenShown || Gate.IsClosedShown);
        Assert.Equal(PacketCode.CLOSE_INTERFACE, _f.SentCodes[^1]);
        // An answer for a gate whose switch is not open only records the state.
        Feed(Packet(PacketCode.CASTLE_SIEGE_GATE_SWITCH_OPERATE).AddBool(false));
        Assert.False(Gate.Window.IsOpen);
        Assert.Equal("Open the gate", Gate.ButtonLabel);
    }

    UICastleSiegeMercenary Mercenaries => _f.Find<UICastleSiegeMercenary>();

    /// <summary>
    /// The packet starts with the number of entries in one byte, so a list here can have at most
    /// 255; each name is made from the id.
    /// </summary>
    static OutPacket List(params (uint Id, int Amount)[] entries)
    {
        var p = Packet(PacketCode.CASTLE_SIEGE_MERCENARY_LIST).AddUInt8((byte)entries.Length);
        foreach (var (id, amount) in entries)
            p.AddUInt32(id).AddUInt16(2).AddString("Merc" + id).AddInt32(amount);
        return p;
    }

    [Fact]
    public void The_mercenary_panel_shows_only_while_a_call_is_left_and_its_arrows_wrap()
    {
        var panel = Mercenaries;
        Assert.False(panel.IsActive);
        // Two mercenaries are known but neither has a call left, so the panel stays away.
        Feed(List((1, 0), (2, 0)));
        Assert.False(panel.IsActive);
        // Id 9 is not in the list: the update is dropped and adds no entry. Id 2 below is known,
        // and its rise from 0 to 4 brings the panel up.
        Feed(Packet(PacketCode.CASTLE_SIEGE_MERCENARY_UPDATE).AddUInt32(9).AddInt32(4));
        Assert.False(panel.IsActive);
        Feed(Packet(PacketCode.CASTLE_SIEGE_MERCENARY_UPDATE).AddUInt32(2).AddInt32(4));
        Assert.True(panel.IsActive && panel.IsContentShown);

        Feed(List((1, 2), (2, 0), (3, 1)));
        Assert.Equal((0, "2", true), (panel.SelectedIndex, panel.AmountLabel, panel.IsUseEnabled));
        // With three entries the index wraps both ways: back from 0 to 2, on from 2 to 0, then to
        // 1, whose amount is 0.
        panel.HandleClickPrevious();
        Assert.Equal(2, panel.SelectedIndex);
        panel.HandleClickNext();
        Assert.Equal(0, panel.SelectedIndex);
        panel.HandleClickNext();
        Assert.Equal(("0", false), (panel.AmountLabel, panel.IsUseEnabled));
        // The handler checks the amount itself, so calling it past the disabled button sends
        // nothing.
        panel.HandleClickUse();
        Assert.DoesNotContain(PacketCode.CASTLE_SIEGE_MERCENARY_USE, _f.SentCodes);

        // Back to index 0, which has two calls left, so this use goes out and the panel waits.
        panel.HandleClickPrevious();
        panel.HandleClickUse();
        Assert.True(panel.IsWaiting);
        // Answer 3 ends the waiting but leaves the amount at 2: sending the request does not count
        // a call down.
        Feed(Packet(PacketCode.CASTLE_SIEGE_MERCENARY_USE).AddUInt8(3));
        Assert.Equal((false, 2), (panel.IsWaiting, panel.Mercenaries[0].Amount));
        panel.HandleClickHide();
        // Hiding folds away only the content; the world teleport then makes the whole panel
        // inactive.
        Assert.False(panel.IsContentShown);
        Client.Units.UserManager.RaiseWorldTeleport();
        Assert.False(panel.IsActive);
    }
}
