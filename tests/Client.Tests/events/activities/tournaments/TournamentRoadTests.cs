/*
 * Plays four tournament stories with the real client against the Sandbox. The tests share one
 * path: WorldRoad.Enter gives a road, the notices are closed, OpenList opens the list, and
 * OpenInfo goes from the chosen row to the tournament's window on an expected tab. What is
 * asserted right after a press is the client's own reaction, while what needs the server is waited
 * for with RunUntil. Jump moves a tournament's clock, so no test sits through a registration or a
 * round.
 */
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine.UI;
using Sandbox.World.Tournaments;

namespace Client.Tests.Events.Activities.Tournaments;

/// <summary>Tournaments through the real client and the Sandbox: the HUD button opens the list, the
/// list's button opens the tournament's window on the tab its state fits, and from there the player
/// registers, follows the notice's countdown, enters the match, watches another and sees the bracket.</summary>
public sealed class TournamentRoadTests
{
    /// <summary>
    /// Leaves the list open with a detail shown, which OpenInfo builds on. The press has to wait
    /// because the server enables the button. The exact count of two rows is part of the wait, so a
    /// third tournament in the Sandbox would make it time out.
    /// </summary>
    internal static UiTournaments OpenList(LoginRoad road)
    {
        var list = road.Find<UiTournaments>()!;
        var button = road.Find<TournamentButton>()!;
        road.RunUntil(() => button.Group.Interactable, what: "the server did not enable the tournament button");
        button.GameObject.GetComponent<Button>()!.Press();
        road.RunUntil(() => list.Window.IsOpen && list.Rows.Count == 2 && list.DetailShown, what: "the list did not open on its first tournament");
        return list;
    }

    /// <summary>
    /// Tabs go by index here and in the tests: 0 information, 1 registration, 4 the player's match,
    /// 5 leaving, 6 watching, 8 teams. The tab argument does not ask for a tab; it names the one
    /// the window is expected to choose from the tournament's state, so a wrong value ends in a
    /// timeout.
    /// </summary>
    internal static UiTournamentInfo OpenInfo(LoginRoad road, UiTournaments list, uint tournament, int tab)
    {
        if (list.SelectedId != tournament)
        {
            // Single throws unless exactly one active row has the Id. Switching its toggle is what
            // selects the tournament, and the detail comes later, so the action button below must
            // not be pressed before it.
            var row = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentTabItem>().Single(r => r.Id == tournament && r.GameObject.ActiveInHierarchy);
            row.Toggle.IsOn = true;
            road.RunUntil(() => list.SelectedId == tournament && list.DetailShown, what: "the detail of the tournament did not come");
        }
        var info = road.Find<UiTournamentInfo>()!;
        list.ActionButton.Press();
        road.RunUntil(() => info.Window.IsOpen && info.CurrentTab == tab && info.Pages[tab].Shown && !info.GeneralSpinnerShown,
            what: $"the tournament window did not open on tab {tab}");
        return info;
    }

    /// <summary>
    /// Gives the first pop-up whose text contains the words, case counted, once there is one. A
    /// pop-up still listed from an earlier step would satisfy it at once, so each step should look
    /// for words of its own.
    /// </summary>
    static UIPopUp PopUpSaying(LoginRoad road, string text)
    {
        road.RunUntil(() => road.PopUps.Any(p => road.PopUpText(p).Contains(text, StringComparison.Ordinal)), what: $"no pop-up said \"{text}\"");
        return road.PopUps.First(p => road.PopUpText(p).Contains(text, StringComparison.Ordinal));
    }

    static void SwitchOn(LoginRoad road, UiTournamentInfo info, int tab)
    {
        info.Tabs[tab].Tab.IsOn = true;
        road.RunUntil(() => info.Pages[tab].Shown, what: $"tab {tab} did not fill");
    }

    [Fact]
    public async Task A_player_registers_from_the_list_follows_the_notice_and_enters_the_match_when_it_opens()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var list = OpenList(road);
        Assert.Equal("Ashvale Duel Cup", list.NameText);
        Assert.Contains("Requirements", list.Description);
        Assert.Contains("* Level 1 or higher", list.Description);
        Assert.Contains("* One character per account\n", list.Description);
        Assert.StartsWith("State: <color=#", list.DateText);
        Assert.Contains("Registration open</color> - ", list.DateText);
        Assert.Contains("Registration closes in: ", list.DateText);
        Assert.Equal("Register", list.ButtonText);

        var info = OpenInfo(road, list, SandboxTournaments.CupId, 1);
        // It opens over the list: what lies under its panel is solid, so the list's lines do not show through.
        var under = info.Window.GameObject.Transform.Children.Select(c => c.GameObject.GetComponent<Engine.UI.Image>())
            .TakeWhile(i => i?.GameObject.Name != "Panel").Where(i => i?.GameObject.Name != "Shadow").ToList();
        Assert.Contains(under, i => i is { Color.A: 1f, Sprite: { } } && i.RectTransform.Rect.Width >= info.Window.GameObject.GetComponent<Engine.UI.RectTransform>()!.Rect.Width - 6);
        Assert.Equal("Ashvale Duel Cup", info.Title);
        Assert.False(info.Tabs[4].GameObject.ActiveSelf, "the match tab shows before the player is in the tournament");
        Assert.False(info.Tabs[8].GameObject.ActiveSelf, "a single players' cup shows a teams tab");
        Assert.True(info.Tabs[6].GameObject.ActiveSelf && !info.Tabs[6].Tab.Interactable, "watching is not offered as disabled before the rounds");
        var register = info.Parts.Register;
        Assert.True(register.Groups[0].IsShown() && register.ButtonGroup.IsShown());
        Assert.Equal("Sign up on your own; the bracket is drawn when the registration closes.", register.Disclaimers[0].Value);

        register.Button.Press();
        // No step runs between the press and this check, so the button dims on the press itself
        // and not on the server's answer.
        Assert.True(register.ButtonGroup.IsDimmed());
        var sent = PopUpSaying(road, "Your registration was sent.");
        Assert.Equal("Notice", sent.TitleText?.Value);
        uint me = road.SampleCharacter().Id;
        Assert.True(road.Read(() => road.Sandbox.World.Tournaments.Cup.Registered.ContainsKey(me)));
        // The server opens the window anew: the player's match and leaving are offered now.
        road.RunUntil(() => info.Tabs[5].GameObject.ActiveSelf && info.Tabs[4].GameObject.ActiveSelf && register.Groups[4].IsShown(),
            what: "the tabs did not follow the registration");

        var notice = road.Find<TournamentNotificationButton>()!;
        road.RunUntil(() => notice.GameObject.ActiveSelf, what: "the HUD did not show the match notice");
        string first = notice.Label;
        Assert.Matches(@"^Match \d\d:\d\d$", first);
        // The label has the form "Match 04:10", so 2.5 seconds must move it, here to 04:08 or
        // 04:07.
        road.Advance(2.5);
        Assert.NotEqual(first, notice.Label);

        // The registration closes and the first round starts: the match opens.
        var cup = road.Sandbox.World.Tournaments.Cup;
        // Rounds count from 0, so RoundStart(0) begins the first one. One past it puts the clock
        // inside the round, which the wait below sees as Round giving 0.
        road.Sandbox.World.Tournaments.Jump(cup, cup.RoundStart(0) + 1);
        road.RunUntil(() => road.Read(() => cup.Round(road.Sandbox.World.Tick)) == 0, what: "the first round did not start");
        SwitchOn(road, info, 4);
        var enter = info.Parts.Enter;
        road.RunUntil(() => enter.MatchState.Value.StartsWith("Your match is open! Enter within ", StringComparison.Ordinal), what: "the match did not open");
        Assert.True(enter.ButtonGroup.IsShown());
        // The player's name is read at index 1 and comes wrapped in colour tags, which must go
        // before it can equal the character's name.
        Assert.Equal(road.SampleCharacter().Name, StripColour(enter.Scores[1].NameShown));
        Assert.Equal(("-", "---"), (enter.Scores[0].Score, enter.Scores[0].Result));
        Assert.True(info.EnterCountdownRunning);

        enter.Button.Press();
        var confirm = PopUpSaying(road, "Enter the arena now?");
        confirm.AcceptButton!.Press();
        // Entering takes two presses, the button and then the pop-up's accept. The lock is checked
        // with no step run in between, so it does not depend on the server's record, which is
        // waited for next.
        Assert.False(enter.Button.Interactable);
        road.RunUntil(() => road.Read(() => cup.Entered(info.MatchID)), what: "the server did not hear the entry");
        // The arena is elsewhere: the move closes the window, and the notice goes.
        road.RunUntil(() => WorldManager.World == TournamentArena.World && !info.Window.IsOpen && !notice.GameObject.ActiveSelf,
            what: "the player was not taken to the arena");
    }

    [Fact]
    public async Task The_team_clash_shows_its_bracket_and_a_match_the_player_watches_in_the_arena()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var clash = road.Sandbox.World.Tournaments.Clash;
        // Round index 1 is the second round. The clock moves before the list is opened, so the
        // list already finds the clash running: its button says View and the window opens on tab
        // 0.
        road.Sandbox.World.Tournaments.Jump(clash, clash.RoundStart(1) + 5);
        road.RunUntil(() => road.Read(() => clash.Round(road.Sandbox.World.Tick)) == 1, what: "the clash did not reach its second round");
        var list = OpenList(road);
        var info = OpenInfo(road, list, SandboxTournaments.ClashId, 0);
        Assert.Equal("View", list.ButtonText);
        Assert.Contains("The matches are being played.", info.Parts.Information.State.Value);

        // The bracket: its picture arrives, cut to its drawn rows plus the margin, with the zoom buttons.
        var image = info.Parts.Information.Images[0];
        road.RunUntil(() => image.Sprite is not null && !info.Parts.Information.ImageSpinners[0].ActiveSelf, seconds: 60, what: "the bracket picture did not arrive");
        Assert.Equal(BracketPictures.Height - BracketPictures.EmptyRows + BracketPicture.Margin, (int)image.RectTransform.SizeDelta.Y);
        Assert.Equal(BracketPictures.Width, (int)image.RectTransform.SizeDelta.X);
        Assert.True(info.Parts.Information.ScaleButtons.IsShown());
        Assert.Equal(UiTournamentInfo.InitialScale, image.RectTransform.Transform.LocalScale.X, 3);
        var pixels = image.Sprite!.Texture.Pixels!;
        Assert.Equal(0, pixels[3]); // the magenta corner is see-through

        SwitchOn(road, info, 8);
        // The first 8 counts the active team rows and has to agree with the label checked next;
        // the 8 given to SwitchOn above is the tab's index.
        Assert.Equal(8, road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentTeamItem>().Count(t => t.GameObject.ActiveInHierarchy));
        Assert.Equal("8 teams registered", info.Parts.Teams.RegisteredTeamCount.Value);

        SwitchOn(road, info, 6);
        var spectate = info.Parts.Spectate;
        Assert.Equal("2 matches can be watched", spectate.Competitors.Value);
        Assert.True(spectate.ButtonGroup.IsDimmed());
        var row = road.Host.Runtime.Objects.FindObjectsOfType<UiTournamentSpectateTabItem>().First(r => r.GameObject.ActiveInHierarchy);
        row.Toggle.IsOn = true;
        Assert.Equal(row.Id, info.SpectateMatchID);
        Assert.True(spectate.ButtonGroup.IsShown());
        Assert.Contains(" VS ", spectate.Selected.Value);
        spectate.Button.Press();
        Assert.True(info.Pages[6].Waiting);
        road.RunUntil(() => road.Read(() => road.Sandbox.World.Tournaments.Arena.Matches.Contains(row.Id)), what: "the server did not stage the match");
        // The indexes are taken only once the match is staged. Read earlier, the list could be
        // empty, and All is true for an empty list, so the wait below would prove nothing about
        // the fighters.
        var fighters = road.Read(() => road.Sandbox.World.Tournaments.Arena.Fighters.Select(f => f.Index).ToList());
        road.RunUntil(() => WorldManager.World == TournamentArena.World && fighters.All(f => ViewportManager.FindPlayer(f) is not null),
            what: "the player did not see the match's sides in the arena");
    }

    [Fact]
    public async Task A_registration_that_reaches_a_closed_tournament_is_refused_and_the_form_comes_back()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var list = OpenList(road);
        var info = OpenInfo(road, list, SandboxTournaments.CupId, 1);
        var cup = road.Sandbox.World.Tournaments.Cup;
        // The window was opened while the registration still ran, and only now does the clock pass
        // RegisterSeconds. The form therefore still offers its button, and the refusal has to come
        // from the server.
        road.Sandbox.World.Tournaments.Jump(cup, cup.RegisterSeconds + 1);
        road.RunUntil(() => road.Read(() => cup.IsDrawn(road.Sandbox.World.Tick)), what: "the registration did not close");

        info.Parts.Register.Button.Press();
        var refused = PopUpSaying(road, "The registration of this tournament has closed.");
        Assert.Equal("Notice", refused.TitleText?.Value);
        Assert.False(info.Pages[1].Waiting);
        Assert.True(info.Parts.Register.ButtonGroup.IsShown());
        uint me = road.SampleCharacter().Id;
        Assert.False(road.Read(() => cup.Registered.ContainsKey(me)));

        // Closing the window tells the server, and the list forgets its selection when it closes.
        info.Window.Hide();
        // Closing is told as an information request whose body is the single byte 0. Length and
        // value are both matched, so another request under the same code does not pass for it.
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.TOURNAMENT_INFO_REQUEST).Any(p => p.Body.Length == 1 && p.Body[0] == 0),
            what: "closing the window was not told");
        list.Window.Hide();
        Assert.Equal(0u, list.SelectedId);
    }

    [Fact]
    public async Task A_registered_player_leaves_through_the_leave_tab_after_confirming()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var list = OpenList(road);
        var info = OpenInfo(road, list, SandboxTournaments.CupId, 1);
        info.Parts.Register.Button.Press();
        PopUpSaying(road, "Your registration was sent.").AcceptButton.Press();
        road.RunUntil(() => info.Tabs[5].GameObject.ActiveSelf, what: "the leave tab did not come");

        SwitchOn(road, info, 5);
        var leave = info.Parts.Leave;
        Assert.Equal("Leaving gives your place to the next player in line.", leave.Disclaimer.Value);
        leave.Button.Press();
        var confirm = PopUpSaying(road, "Do you really want to leave the tournament?");
        Assert.Equal("Leave the tournament", confirm.TitleText.Value);
        // The leave is asked twice: the box is ticked before the button takes.
        confirm.AcceptButton.Press();
        // Shown and not dimmed means that the first accept sent nothing, since a leave that goes
        // out dims the group, as checked below. The same pop-up is used again after the tick, so
        // an accept without it must not use the pop-up up.
        Assert.True(info.Parts.Leave.ButtonGroup.IsShown());
        confirm.Checkbox!.IsOn = true;
        confirm.AcceptButton.Press();
        Assert.True(leave.ButtonGroup.IsDimmed());
        uint me = road.SampleCharacter().Id;
        road.RunUntil(() => !road.Read(() => road.Sandbox.World.Tournaments.Cup.Registered.ContainsKey(me)), what: "the server did not hear the leave");
        var notice = road.Find<TournamentNotificationButton>()!;
        // The reverse of what registering did: the notice and the leave tab go, and the form is
        // back on group 0, where a registered player saw group 4.
        road.RunUntil(() => !notice.GameObject.ActiveSelf && !info.Tabs[5].GameObject.ActiveSelf && info.Parts.Register.Groups[0].IsShown(),
            what: "the window did not go back to the registration");
        Assert.False(info.Pages[5].Waiting);
    }

    /// <summary>
    /// Removes whatever stands between a &lt; and the next &gt;, brackets included, so a name
    /// inside an opening and a closing colour tag comes out bare. Empty brackets stay, as the
    /// pattern needs a character between them.
    /// </summary>
    static string StripColour(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");
}
