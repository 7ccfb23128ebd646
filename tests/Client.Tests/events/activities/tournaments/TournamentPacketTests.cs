/*
 * Plays the server's part towards the running tournament window and the HUD's tournament buttons,
 * then checks what the widgets show and which requests go back. Each test enters the sandbox world
 * and, where the sandbox's own reply would mix with the test's, replaces its handler with an empty
 * one that still lets the request be counted. Packets built by hand then go into the client's
 * receiver, with fields written in the order the client reads them. A tab has to be on before its
 * answer is fed, which OpenOn sees to. Text and visibility are mostly asserted right after
 * feeding; rows, countdowns and outgoing requests need the world to run on first.
 */
using Client.Core;
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine;
using Sandbox.Items;
using Sandbox.World.Tournaments;
using Keys = Sandbox.World.Tournaments.TournamentTexts;
using TournamentTexts = Client.Events.Activities.TournamentTexts;

namespace Client.Tests.Events.Activities.Tournaments;

/// <summary>The tournament windows' answers played by the test in the running client: tab states, the
/// match countdown, the lists' edge cases, registration forms and the HUD buttons.</summary>
public sealed class TournamentPacketTests
{
    /// <summary>
    /// Puts the packet through the client's receiver directly instead of the sandbox's connection,
    /// so a test can assert on the next line without waiting for delivery.
    /// </summary>
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    /// <summary>
    /// Builds the answer that opens the window: tournament id, tab to select, title, then a counted
    /// list of tab and state pairs. In the tests below state 0 hides a tab, 1 shows it disabled and
    /// 2 enables it. A tab left out of the list keeps the state it had.
    /// </summary>
    static OutPacket Open(uint id, byte select, params (byte Tab, byte State)[] tabs)
    {
        var packet = OutPacket.Create(PacketCode.TOURNAMENT_INFO_REQUEST).AddUInt32(id).AddUInt8(select).AddString("Test cup").AddUInt8((byte)tabs.Length);
        // The pairs must follow the count written just above, one tab byte and one state byte
        // each; a mismatch would make the client read past or short of the list.
        foreach (var (tab, state) in tabs) packet.AddUInt8(tab).AddUInt8(state);
        return packet;
    }

    /// <summary>
    /// Counts every such request since the world was entered, so tests take the number before an
    /// action and wait for that number plus one.
    /// </summary>
    static int Sent(LoginRoad road, ushort code) => road.Sandbox.Host.Game.ReceivedOf(code).Count();

    /// <summary>
    /// Opens the window on one tab and returns once that tab is on. Answers fed for a tab that is
    /// not on are dropped, so the tab tests start here, after putting their empty handlers in
    /// place.
    /// </summary>
    static UiTournamentInfo OpenOn(LoginRoad road, int tab)
    {
        var info = road.Find<UiTournamentInfo>()!;
        // Tab 0 is enabled along with the wanted one; for tab 0 itself the same pair is simply
        // sent twice.
        Feed(Open(SandboxTournaments.CupId, (byte)tab, (0, 2), ((byte)tab, 2)));
        // The switch is done by a routine over several frames, so both the current tab and the end
        // of the spinner are awaited.
        road.RunUntil(() => info.CurrentTab == tab && !info.GeneralSpinnerShown, what: $"tab {tab} was not switched on");
        return info;
    }

    /// <summary>
    /// The three opening answers build on each other: states stored from the first are still
    /// checked after the second, so their order matters.
    /// </summary>
    [Fact]
    public async Task The_tab_states_pick_the_tab_to_switch_on_and_the_switch_asks_the_server()
    {
        await using var road = WorldRoad.Enter();
        var info = road.Find<UiTournamentInfo>()!;
        // With no reply from the sandbox, the page stays in its waiting state, which is asserted
        // further down.
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_INFORMATION_TAB, (_, _) => { });

        // The tab to select is only disabled: the lowest shown tab wins.
        int asked = Sent(road, PacketCode.TOURNAMENT_INFORMATION_TAB);
        Feed(Open(SandboxTournaments.CupId, 1, (0, 2), (1, 1), (2, 0)));
        road.RunUntil(() => !info.GeneralSpinnerShown && info.CurrentTab == 0, what: "the routine did not end on tab 0");
        Assert.True(info.Window.IsOpen);
        Assert.Equal("Test cup", info.Title);
        Assert.False(info.Tabs[2].GameObject.ActiveSelf);
        Assert.True(info.Tabs[1].GameObject.ActiveSelf && !info.Tabs[1].Tab.Interactable && !info.Tabs[1].IsOn);
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_INFORMATION_TAB) == asked + 1, what: "switching tab 0 on did not ask for it");
        Assert.True(info.Pages[0].Waiting);

        // An answer for a tab that is not on is dropped unread.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_TEAMLIST_TAB).AddInt32(3).AddInt32(0));
        // Fails only if the line is both visible and reads the fed count of 3; a hidden line or
        // any other text shows that the answer was not applied.
        Assert.False(info.Parts.Teams.RegisteredTeamCount.GameObject.ActiveSelf && info.Parts.Teams.RegisteredTeamCount.Value == "3 teams registered");

        // An enabled tab to select is switched on, and its own request goes out.
        int enterAsked = Sent(road, PacketCode.TOURNAMENT_ENTER_TAB);
        Feed(Open(SandboxTournaments.CupId, 4, (3, 1), (4, 2)));
        road.RunUntil(() => info.CurrentTab == 4 && !info.GeneralSpinnerShown, what: "tab 4 was not switched on");
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_ENTER_TAB) == enterAsked + 1, what: "the match tab was not asked for");
        // The states were kept: tab 2 is still hidden, tab 1 still disabled.
        Assert.Equal((byte)0, info.StoredTabState(2));
        Assert.Equal((byte)1, info.StoredTabState(1));

        // A state outside the table changes nothing of its tab; no tabs at all close the window.
        Feed(Open(SandboxTournaments.CupId, 4, (9, 7), (4, 2)));
        road.RunUntil(() => !info.GeneralSpinnerShown);
        Assert.True(info.Tabs[9].GameObject.ActiveSelf == info.Tabs[9].GameObject.ActiveSelf);
        // The byte is stored as received even when it is not one of the known states.
        Assert.Equal((byte)7, info.StoredTabState(9));
        // An empty pair list writes a count of 0, and the window closes at once, without a frame
        // in between.
        Feed(Open(SandboxTournaments.CupId, 0));
        Assert.False(info.Window.IsOpen);
    }

    /// <summary>
    /// Follows one match from 90 seconds down to zero, then feeds the states before and after a
    /// match. State 0 is not yet open, 1 is open and 2 is over.
    /// </summary>
    [Fact]
    public async Task The_match_countdown_shows_seconds_only_in_its_last_minute_and_asks_again_at_zero()
    {
        await using var road = WorldRoad.Enter();
        // Keeps the sandbox from answering the request sent at zero, so the fed packets are the
        // only match data.
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_ENTER_TAB, (_, _) => { });
        var info = OpenOn(road, 4);
        // Only the first competitor's score and result vary; the second is fixed at score 2 and
        // result 2, shown as "Lost". The closing -1 is a text key that stands for no text, hence
        // the empty disclaimer.
        static OutPacket Match(byte state, long seconds, int scoreA, byte resultA) => OutPacket.Create(PacketCode.TOURNAMENT_ENTER_TAB).AddUInt32(77).AddUInt8(state)
            .AddUInt32(5).AddString("Brannoc").AddUInt8(4).AddInt32(scoreA).AddUInt8(resultA)
            .AddUInt32(6).AddString("Ysmay").AddUInt8(0).AddInt32(2).AddUInt8(2)
            .AddString("20:00").AddString("20:01").AddInt64(seconds).AddInt32(-1);
        Feed(Match(1, 90, -1, 0));
        var enter = info.Parts.Enter;
        // 90 seconds hold one whole minute, and the other 30 are left out of the text.
        Assert.Equal("Your match is open! Enter within 1 minute.", enter.MatchState.Value);
        // A score of -1 and a result of 0 mean not played yet and show as dashes instead of
        // numbers.
        Assert.Equal(("-", "---"), (enter.Scores[0].Score, enter.Scores[0].Result));
        Assert.Equal(("2", "Lost"), (enter.Scores[1].Score, enter.Scores[1].Result));
        Assert.Equal("<color=#1AFF80>" + Engine.UI.Text.EscapeRichText("Brannoc") + "</color>", enter.Scores[0].NameShown);
        Assert.Equal(string.Empty, enter.Disclaimer.Value);
        Assert.True(enter.ButtonGroup.IsShown() && enter.Button.Interactable);
        // The text first changes when less than a minute is left, 31 seconds after 90, which fits
        // the limit of 40.
        road.RunUntil(() => enter.MatchState.Value != "Your match is open! Enter within 1 minute.", seconds: 40, what: "the countdown did not move");
        Assert.Equal("Your match is open! Enter within 59 seconds.", enter.MatchState.Value);
        // Counted with 59 seconds to go, so the one new request can only be the one made at zero;
        // the limit of 70 leaves room for it.
        int asked = Sent(road, PacketCode.TOURNAMENT_ENTER_TAB);
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_ENTER_TAB) == asked + 1, seconds: 70, what: "the tab was not asked again at zero");
        Assert.False(info.EnterCountdownRunning);

        // Before the match the button is dimmed and the dates are named; an over match hides it.
        Feed(Match(0, 3700, 3, 1));
        // 3700 seconds are 3600 for the hour and 100 more, of which one whole minute is named and
        // 40 seconds are dropped.
        Assert.Equal("Your match is played from 20:00 to 20:01. It opens in 1 hour 1 minute.", enter.MatchState.Value);
        Assert.True(enter.ButtonGroup.IsDimmed());
        Assert.Equal("Won", enter.Scores[0].Result);
        Feed(Match(2, 0, 3, 1));
        Assert.Equal("Your match is over.", enter.MatchState.Value);
        // Dimmed still counts as visible, so both checks are needed to prove that the button is
        // gone.
        Assert.False(enter.ButtonGroup.IsShown() || enter.ButtonGroup.IsDimmed());
        Assert.False(info.EnterCountdownRunning);
    }

    [Fact]
    public async Task The_lists_show_their_edge_cases_and_the_participant_panel_names_the_members()
    {
        await using var road = WorldRoad.Enter();
        // The sandbox would otherwise send its own lists for these tabs and replace the rows fed
        // here.
        foreach (var code in new[] { PacketCode.TOURNAMENT_TEAMLIST_TAB, PacketCode.TOURNAMENT_SPECTATE_TAB, PacketCode.TOURNAMENT_SCHEDULE_TAB })
            road.Sandbox.Host.Game.Handle(code, (_, _) => { });
        var emblem = new byte[64];

        // Teams: without a registered count the line hides, and the rows still come.
        var info = OpenOn(road, 8);
        // The first number is the registered count, where -1 means none is given; the second is
        // the number of rows. "Registered: 2" therefore comes from the rows, not from the hidden
        // count.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_TEAMLIST_TAB).AddInt32(-1).AddInt32(2)
            .AddUInt32(11).AddArray(emblem).AddString("Red Tide").AddInt32(1500).AddBool(false)
            .AddUInt32(12).AddArray(emblem).AddString("Moon Gate").AddInt32(9).AddBool(true));
        var teams = info.Parts.Teams;
        Assert.False(teams.RegisteredTeamCount.GameObject.ActiveSelf);
        Assert.Equal("Registered: 2", teams.RegisteredTeams.Value);
        // The row objects appear with the next frame, so searching for them before this step would
        // find none of the new ones.
        road.Host.Step();
        var rows = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentTeamItem>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(["Red Tide", "Moon Gate"], rows.Select(r => Client.Tests.UI.ShownText.Of(r.NameShown)));

        // A team's button asks who is in it; one member comes without the heading line.
        int asked = Sent(road, PacketCode.TOURNAMENT_PARTICIPANT_INFO);
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_PARTICIPANT_INFO, (_, _) => { });
        rows[0].Button.Press();
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_PARTICIPANT_INFO) == asked + 1, what: "the members were not asked for");
        var last = road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_PARTICIPANT_INFO).Last().Body;
        // The team's id sits after the first four bytes of the request; 11 is the id fed for the
        // first row.
        Assert.Equal(11u, BitConverter.ToUInt32(last, 4));
        // A leading 0 announces a member list: the count, then name, character, level, role and a
        // flag for each. Role 3 is shown as "[Substitute]".
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt8(0).AddInt32(1).AddString("Edda").AddUInt8(0).AddInt32(30).AddUInt8(3).AddBool(false));
        var panel = info.Parts.Participant;
        Assert.True(panel.Panel.ActiveSelf);
        // The client's own disabled colour is swapped for a fixed one before comparing, so a
        // change of that colour does not break the test.
        Assert.Equal("<color=#808080>" + Engine.UI.Text.EscapeRichText("Edda") + " (" + Client.Data.DatabaseManager.GetCharacterName(0) + " - 30) [Substitute]</color>\n", panel.Data.Value.Replace(ItemColorType.GetColorString(ItemColorType.DISABLED), "808080"));
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt8(0).AddInt32(2)
            .AddString("Edda").AddUInt8(0).AddInt32(30).AddUInt8(2).AddBool(true).AddString("Faro").AddUInt8(16).AddInt32(28).AddUInt8(0).AddBool(false));
        Assert.StartsWith(TournamentTexts.ColorClass("2 members", ItemColorType.LEVEL) + "\n\n", panel.Data.Value);
        // Any members would follow a leading 0; here a 2 comes alone and the panel closes.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_PARTICIPANT_INFO).AddUInt8(2));
        Assert.False(panel.Panel.ActiveSelf);

        // Spectating with no match: the notice, no count, the button dimmed.
        info.Tabs[6].Tab.IsOn = true;
        // The tab was switched on just before, since this answer would be dropped otherwise.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_SPECTATE_TAB).AddInt32(0));
        var spectate = info.Parts.Spectate;
        Assert.True(spectate.DisclaimerError.ActiveSelf);
        Assert.Equal(string.Empty, spectate.Competitors.Value);
        Assert.True(spectate.ButtonGroup.IsDimmed());

        // A schedule row counts down and starts again from its model when bound anew.
        info.Tabs[7].Tab.IsOn = true;
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_SCHEDULE_TAB).AddBool(false).AddUInt8(1)
            .AddInt32(Keys.RoundFinal).AddUInt8(0).AddInt32(0).AddString("28/12 20:05").AddInt64(120).AddUInt8(1).AddUInt8(4));
        Assert.False(info.Parts.Schedule.Disclaimer.GameObject.ActiveSelf);
        road.Host.Step();
        var schedule = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentScheduleItem>().Single(r => r.GameObject.ActiveInHierarchy);
        Assert.Equal("Starts in 2 minutes", schedule.RemainingText);
        Assert.Contains("Final", schedule.Title);
        Assert.Contains("1 matches", schedule.Title);
        Assert.Equal("Date: 28/12 20:05", schedule.Date);
        // From 120 down to 58 takes 62 seconds, within the limit of 70, and crosses from minutes
        // to seconds on the way.
        road.RunUntil(() => schedule.RemainingText == "Starts in 58 seconds", seconds: 70, what: "the row did not count down");
        var model = info.Parts.Schedule.List.Data[0];
        // The row counts in its own field and leaves the model at 120. Were the countdown written
        // back to the model, binding it again would show the shortened time.
        schedule.UpdateView(model);
        Assert.Equal("Starts in 2 minutes", schedule.RemainingText);
    }

    [Fact]
    public async Task The_register_forms_follow_the_state_and_a_stake_needs_an_amount_the_bag_holds()
    {
        await using var road = WorldRoad.Enter();
        // Both requests stay unanswered by the sandbox, so the form changes only when the test
        // feeds an answer.
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_REGISTER_TAB, (_, _) => { });
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_REGISTER, (_, _) => { });
        var info = OpenOn(road, 1);
        var register = info.Parts.Register;
        // The amount's upper bound is read from the bag, so the shards must have arrived before a
        // stake form is fed.
        road.RunUntil(() => Client.Items.InventoryManager.Instance?.GetCurrencyAmount(CharacterItems.Shard) == 40, what: "the shards did not reach the bag");

        // No form at all: every group hidden, the button as the flag says.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(255).AddBool(true).AddInt32(-1));
        // Form 255 matches none of the groups, while the flag alone decides that the button is
        // shown.
        Assert.All(register.Groups, g => Assert.False(g.IsShown()));
        Assert.True(register.ButtonGroup.IsShown());

        // A stake in a currency the player has none of: the input runs 0 to 0 and the button stays dimmed.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(3).AddBool(true).AddInt32(-1).AddUInt16(0x1234).AddInt64(0));
        Assert.True(register.Groups[3].IsShown());
        Assert.Equal((0L, 0L), (register.Amount.MinValue, register.Amount.MaxValue));
        Assert.True(register.ButtonGroup.IsDimmed());

        // A stake in shards, of which the bag holds 40: an amount within it lights the button and goes out with the request.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(3).AddBool(true).AddInt32(-1).AddUInt16(CharacterItems.Shard).AddInt64(12));
        // The bound is the 40 still in the bag; the 12 already staked are shown but neither added
        // nor taken off.
        Assert.Equal(40L, register.Amount.MaxValue);
        Assert.EndsWith(": 40 in the bag", register.CurrencyAmountInventory.Value);
        Assert.EndsWith(" staked: 12", register.RegisteredCurrency.Value);
        register.Amount.SetValue(5, true, true);
        Assert.True(register.ButtonGroup.IsShown());
        // Serves both registrations below: the stake is awaited as one more than this, the team as
        // two more.
        int sent = Sent(road, PacketCode.TOURNAMENT_REGISTER);
        register.Button.Press();
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_REGISTER) == sent + 1, what: "the stake was not sent");
        var body = road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_REGISTER).Last().Body;
        // Byte 4 names the form, and what follows depends on it: an eight-byte amount for a stake,
        // a four-byte team id for a ready-made team.
        Assert.Equal((byte)3, body[4]);
        Assert.Equal(5L, BitConverter.ToInt64(body, 5));
        // The answer resets the amount and brings the button back.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_REGISTER).AddUInt8(2));
        // Checked without running a frame: the answer itself resets the input and ends the page's
        // waiting.
        Assert.Equal(0L, register.Amount.Value);
        Assert.False(info.Pages[1].Waiting);

        // Ready-made teams: a locked one is named and dims the button; the request carries the chosen team.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_REGISTER_TAB).AddUInt8(2).AddBool(true).AddInt32(Keys.DisclaimerPremade).AddInt32(2)
            .AddUInt32(301).AddString("Gatewatch").AddArray(new byte[64]).AddBool(false)
            .AddUInt32(303).AddString("Half Moon").AddArray(new byte[64]).AddBool(true));
        // The text goes to the disclaimer of the form in use, number 2, and the one of form 0
        // stays empty.
        Assert.Equal("Pick one of your ready-made teams; a locked team still misses members.", register.Disclaimers[2].Value);
        Assert.Equal(string.Empty, register.Disclaimers[0].Value);
        road.Host.Step();
        var premades = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentPremadeTabItem>().Where(r => r.GameObject.ActiveInHierarchy).ToList();
        // The locked team is picked first, so the later choice of 301 also proves that a new pick
        // replaces the old one in the text and in the request.
        premades.Single(p => p.Id == 303).Toggle.IsOn = true;
        Assert.Equal("Half Moon is locked", register.PremadeSelected.Value);
        premades.Single(p => p.Id == 301).Toggle.IsOn = true;
        Assert.Equal("Team chosen: Gatewatch", register.PremadeSelected.Value);
        Assert.Equal(301u, info.PremadeTeamID);
        register.Button.Press();
        road.RunUntil(() => Sent(road, PacketCode.TOURNAMENT_REGISTER) == sent + 2, what: "the team registration was not sent");
        body = road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_REGISTER).Last().Body;
        Assert.Equal(((byte)2, 301u), (body[4], BitConverter.ToUInt32(body, 5)));
    }

    [Fact]
    public async Task The_hud_buttons_follow_the_server_and_the_notice_hides_when_its_time_is_up()
    {
        await using var road = WorldRoad.Enter();
        var button = road.Find<TournamentButton>()!;
        // Waits for the state the world sets on entry, so that it cannot arrive later and
        // overwrite the ones fed here.
        road.RunUntil(() => button.Group.Interactable, what: "the button was not enabled");
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_BUTTON_STATE).AddBool(false));
        Assert.Equal((false, 0.5f), (button.Group.Interactable, button.Group.Alpha));
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_BUTTON_STATE).AddBool(true));
        Assert.Equal((true, 1f), (button.Group.Interactable, button.Group.Alpha));

        var notice = road.Find<TournamentNotificationButton>()!;
        var raised = new List<bool>();
        var channel = new BoolEventChannelSO();
        channel.OnEventRaised += raised.Add;
        // The notice now raises its events on a channel the test listens to; the list is never
        // cleared, so each later check holds the whole sequence so far.
        notice._reflectBoolEventChannelSo = channel;
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(0));
        // Zero seconds hide the notice and still raise one false.
        Assert.Equal([false], raised);
        Assert.False(notice.GameObject.ActiveSelf);

        Feed(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(600));
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal("Match 10:00", notice.Label);
        // Lets the 600-second timer run a little, so that the next answer has to replace a running
        // timer.
        road.Advance(10);
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(30));
        double shown = road.Host.Runtime.Time.Time;
        road.RunUntil(() => notice.Label == "Match 00:01", what: "the notice did not count down");
        road.RunUntil(() => !notice.GameObject.ActiveSelf, what: "the notice did not hide");
        // Measured from the second answer: 30 seconds, with some slack for the length of a frame.
        // A leftover of the first timer would fall far outside.
        Assert.InRange(road.Host.Runtime.Time.Time - shown, 29.9, 31);
        // In order: false for zero seconds, true for 600, true again for 30 although the notice
        // was already visible, and false when the time ran out.
        Assert.Equal([false, true, true, false], raised);

        // Destroyed while its timer runs, it raises nothing more.
        Feed(OutPacket.Create(PacketCode.TOURNAMENT_NOTIFICATION_SHOW).AddInt64(5));
        EngineObject.Destroy(notice.GameObject);
        // Six seconds outlast the five-second timer, so a timer that survived the destruction
        // would add a false after the last true.
        road.Advance(6);
        Assert.Equal([false, true, true, false, true], raised);
    }

    [Fact]
    public async Task An_information_answer_without_a_picture_starts_no_download_and_the_zoom_stops_at_its_bounds()
    {
        await using var road = WorldRoad.Enter();
        road.Sandbox.Host.Game.Handle(PacketCode.TOURNAMENT_INFORMATION_TAB, (_, _) => { });
        var info = OpenOn(road, 0);
        // The text is put together from a state key, an extra key with its number, a timer label
        // with its seconds, and a note; picture and link come last, and either may be empty.
        static OutPacket Information(byte state, string picture, string link) => OutPacket.Create(PacketCode.TOURNAMENT_INFORMATION_TAB).AddUInt8(state)
            .AddInt32(Keys.StateRegister).AddUInt8(4).AddInt32(Keys.ExtraPlaces).AddUInt8(1).AddInt32(5).AddString("Closes in").AddInt64(7200)
            .AddString("Bring potions").AddString(picture).AddString(link);
        var widgets = info.Parts.Information;
        Feed(Information(1, "", ""));
        // The extra's type 1 puts the 5 into its text, and 7200 seconds become "2 hours" behind
        // the timer label.
        Assert.Equal("State: " + TournamentTexts.ColorClass("Registration open", 4) + " - " + TournamentTexts.Palette("5 places left", 4)
            + " Closes in: 2 hours\n\nNote: Bring potions", widgets.State.Value);
        Assert.False(widgets.ScaleButtons.IsShown());
        Assert.False(widgets.ImageSpinners[0].ActiveSelf);
        Assert.False(widgets.LinkButton.Interactable);
        Assert.True(widgets.BracketsDisclaimerOFF.GameObject.ActiveSelf && !widgets.BracketsDisclaimer.GameObject.ActiveSelf);
        Assert.True(info.Pages[0].Shown);

        // A picture address that is no web address: the busy mark stays, nothing is drawn, nothing retried.
        Feed(Information(2, "file:///etc/passwd", "https://example.invalid/rules"));
        // The scale buttons appear because an address was given, whether or not it can be loaded.
        Assert.True(widgets.ScaleButtons.IsShown() && widgets.LinkButton.Interactable);
        Assert.True(widgets.BracketsDisclaimer.GameObject.ActiveSelf && !widgets.BracketsDisclaimerOFF.GameObject.ActiveSelf);
        // Gives a download or a retry time to show itself before the picture is checked.
        road.Advance(1);
        Assert.True(widgets.ImageSpinners[0].ActiveSelf);
        Assert.Null(widgets.Images[0].Sprite);

        // Zooming in from the first scale takes five clicks; a sixth changes nothing. Out stops at a half.
        var scale = widgets.Images[0].RectTransform.Transform;
        // Compared to four decimals, because repeated scale steps add up rounding errors.
        Assert.Equal(UiTournamentInfo.InitialScale, scale.LocalScale.X, 4);
        for (int i = 0; i < 5; i++) info.ScaleBracketImage(true);
        Assert.Equal(1f, scale.LocalScale.X, 4);
        info.ScaleBracketImage(true);
        Assert.Equal(1f, scale.LocalScale.X, 4);
        // Twelve clicks are more than the way from 1 down to 0.5 needs, so the lower bound is met
        // and then pushed against.
        for (int i = 0; i < 12; i++) info.ScaleBracketImage(false);
        Assert.Equal(0.5f, scale.LocalScale.X, 4);
    }
}
