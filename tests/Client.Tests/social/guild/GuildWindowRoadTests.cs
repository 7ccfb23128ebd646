/*
 * These two tests play the client's guild and duel windows against a Sandbox world, mixing real
 * keys and clicks with direct handler calls. Each test starts its own road, acts on a window and
 * then uses RunUntil to step the client until the awaited state is there, failing with the given
 * text if it never comes. The guild test is one long chain: the guild founded at its start feeds
 * the tabs, the guild list and the wars that follow, so its steps can't be reordered freely.
 * Sandbox state that the client doesn't show is read through world.Between.
 */
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Social.DataModel;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.World.Guild;

namespace Client.Tests.Social.Guild;

/// <summary>
/// The guild windows against the Sandbox: the new guild's window with its recruits, a rank changed,
/// the alliance and the hostility; the guild list searched; a war declared on the Ravens and the
/// Ravens' own declaration accepted; and a duel with a stand-in ending in the victory banner.
/// </summary>
public sealed class GuildWindowRoadTests
{
    [Fact]
    public async Task A_master_manages_the_guild_finds_guilds_in_the_list_and_goes_to_war()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        GuildRoad.Found(road, "Owls");

        // G opens the window on the guild tab.
        var guild = road.Find<UIGuild>()!;
        road.Key(UIGuildBuilder.GuildKey);
        // IsOpen is not enough to wait for, because the window shows a spinner while its data is
        // on the way. The labels below are read only once the spinner is off.
        road.RunUntil(() => guild.Window.IsOpen && !guild.Spinner.ActiveSelf, what: "the guild tab did not fill");
        Assert.Equal("Owls", guild.NameText.Value);
        Assert.Equal("Alliance: Dawnpact", Client.Tests.UI.ShownText.Of(guild.AllianceLabel.Value));
        Assert.Equal("Members: 6", guild.MembersLabel.Value);
        Assert.Equal("Welcome to Owls!", guild.Announcement.Value);
        Assert.True(guild.DisbandButton.ActiveSelf);
        Assert.False(guild.LeaveButton.ActiveSelf);

        // A new announcement replaces the label and crosses the screen.
        guild.HandleClickAnnouncement();
        guild.AnnouncementInput.Text = "Hunt at dusk";
        guild.HandleClickAnnouncementConfirm();
        var banner = road.Find<UIGuildAnnouncement>()!;
        road.RunUntil(() => guild.Announcement.Value == "Hunt at dusk" && banner.IsShown, what: "the announcement did not change");
        Assert.Equal("Hunt at dusk", banner.Text.Value);

        // Members: the master's row starts selected; Falk the war chief becomes a member.
        road.ClickOn(guild.Tabs[UIGuild.MembersTab]);
        road.RunUntil(() => guild.Members.Count() == 6, what: "the member list did not come");
        Assert.Equal(GuildRankingType.MASTER, guild.Members.Single(m => m.IsOn).Ranking);
        var falk = guild.Members.Single(m => m.Name == "Falk");
        Assert.Equal(GuildRankingType.WAR_CHIEF, falk.Ranking);
        // The record in guild.Members and the row on screen are separate objects tied by id, so
        // the test checks and waits for each of them.
        var row = Row<UIGuildMember>(road, r => r.Id == falk.Id);
        Assert.Contains("offline for 2 hours", row.StateText.Value, StringComparison.OrdinalIgnoreCase);
        road.ClickOn(row.Toggle);
        Assert.Equal(falk.Id, guild.SelectedId);
        Assert.True(guild.RankButton.Interactable);
        road.ClickOn(guild.RankButton);
        Assert.True(guild.MemberRankWindow.ActiveSelf);
        // No rank is picked before the confirmation. The test relies on the rank the window
        // already holds when it opens, which for the war chief Falk turns out to be NORMAL.
        road.ClickOn(guild.MemberRankWindow.Transform.Find("Confirm")!.GameObject.GetComponent<Engine.UI.Button>()!);
        road.RunUntil(() => falk.Ranking == GuildRankingType.NORMAL, what: "the rank did not change");
        // The client's record could change while the server kept the old rank, so the Sandbox's
        // own roster is asked as well.
        Assert.Equal(GuildRankingType.NORMAL, world.Between(() => world.Guilds.RosterOf(GuildManager.ID).Single(m => m.Name == "Falk").Rank));
        road.RunUntil(() => Row<UIGuildMember>(road, r => r.Id == falk.Id).Ranking == GuildRankingType.NORMAL, what: "the row was not redrawn");

        // The alliance lists the Lanterns and the own guild; the hostility lists the Ravens.
        road.ClickOn(guild.Tabs[UIGuild.AllianceTab]);
        road.RunUntil(() => guild.Alliances.Count() == 2, what: "the alliance did not come");
        Assert.Equal(["Lanterns", "Owls"], guild.Alliances.Select(a => a.Name));
        // Owls belongs to the alliance but does not lead it, so even a guild master gets the
        // member buttons here.
        Assert.False(guild.AllianceMasterButtons.ActiveSelf);
        Assert.True(guild.AllianceMemberButtons.ActiveSelf);
        road.ClickOn(guild.Tabs[UIGuild.HostileTab]);
        road.RunUntil(() => guild.Hostiles.Count() == 1, what: "the hostilities did not come");
        Assert.Equal("Ravens", guild.Hostiles.Single().Name);
        guild.Window.Hide();

        // The guild master's window opens the list; a search finds the Ravens.
        ViewportManager.ClickOnTarget(ViewportManager.FindUnit(world.Guilds.GuildMaster.Index)!);
        var view = road.Find<UIGuildView>()!;
        road.RunUntil(() => view.Window.IsOpen, what: "the guild master's window did not open");
        view.HandleClickViewList();
        var list = road.Find<UIGuildList>()!;
        road.RunUntil(() => list.Window.IsOpen && list.Entries.Count() == 3, what: "the guild list did not come");
        Assert.Equal(["Lanterns", "Ravens", "Owls"], list.Entries.Select(e => e.Name));
        Assert.Equal(2, list.Entries.Single(e => e.Name == "Ravens").Relation);
        list.InputField.Text = "rav";
        road.ClickOn(list.SearchButton);
        // The three old entries stay until the answer arrives, so the wait compares names. The
        // lower-case fragment "rav" must be enough to leave only "Ravens".
        road.RunUntil(() => list.Entries.Select(e => e.Name).SequenceEqual(["Ravens"]), what: "the search did not find the Ravens");
        list.Window.Hide();

        // War on the Ravens through their master Dagna.
        var dagna = world.Between(() => world.Population.StandIns.Single(s => s.Name == "Dagna").Index);
        // Raising the channel with the unit index opens the selector directly, without going
        // through a menu on Dagna.
        road.Host.Channel(UIGuildWarSelector.DisplayChannel).RaiseEvent(dagna);
        var selector = road.Find<UIGuildWarSelector>()!;
        Assert.True(selector.Window.IsOpen);
        Assert.Equal(TextFor(1441), selector.Description.Value);
        selector.HandleClickOK();
        road.RunUntil(() => GuildManager.EnemyName == "Ravens", what: "the war did not start");

        // The Ravens declare a war of their own; accepting it answers 1.
        var request = road.Find<UIGuildWarRequest>()!;
        // The limit is built from the Sandbox's own delay plus ten seconds, so the wait follows
        // along if that delay is changed.
        road.RunUntil(() => request.Window.IsOpen, SandboxGuilds.RavensDeclareSeconds + 10, "the Ravens did not declare war");
        Assert.Contains("Ravens", request.Request.Value);
        Assert.Contains("Dagna", request.Request.Value);
        request.HandleClickAccept();
        Assert.False(request.Window.IsOpen);
        // A packet whose handling failed anywhere in this long chain would show in this count,
        // even if no window check noticed it.
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_duel_with_a_stand_in_ends_in_the_victory_banner_which_closes_after_five_seconds()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        var dagna = world.Between(() => world.Population.StandIns.Single(s => s.Name == "Dagna").Index);
        var banner = road.Find<UIPVPMessage>()!;
        Sender.SendDuelRequest(dagna);
        road.RunUntil(() => banner.Window.IsOpen, StandInDuels.DuelSeconds + 5, "the duel's banner did not show");
        Assert.Equal(4, banner.LastType);
        Assert.NotNull(banner.Image.Sprite);
        road.RunUntil(() => !banner.Window.IsOpen, UIPVPMessage.ShowSeconds + 2, "the banner did not close");
    }

    /// <summary>
    /// Finds the drawn row rather than its record. Inactive or disabled rows are passed over before
    /// the match is tried, and Single throws when no row or more than one fits, so a row drawn
    /// twice fails the test.
    /// </summary>
    static T Row<T>(LoginRoad road, Func<T, bool> match) where T : Component =>
        road.Host.Runtime.Objects.FindObjectsOfType<T>().Single(r => r.IsActiveAndEnabled && match(r));

    static string TextFor(int id) => Client.Data.TextManager.GetText(id);
}
