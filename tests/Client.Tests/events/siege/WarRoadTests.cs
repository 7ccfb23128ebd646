using Client.Events.Siege;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Sandbox.World.DadoWar;

namespace Client.Tests.Events.Siege;

/// <summary>
/// The dado war, the duels and battle polo through the real client and the Sandbox: the herald's
/// window registers the guild and the character and enters the war, whose panel, pedestals and result
/// follow the server; a stand-in is duelled from the target frame to the end; the duel master's list
/// lets the player watch the stand-ins' duel.
/// </summary>
public sealed class WarRoadTests
{
    static void Talk(LoginRoad road, uint npc)
    {
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: "the NPC was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
    }

    static UIDadoWarNPC TalkToHerald(LoginRoad road)
    {
        var npc = road.Find<UIDadoWarNPC>()!;
        if (npc.Window.IsOpen) npc.Hide();
        Talk(road, road.Sandbox.World.DadoWar.Herald.Index);
        road.RunUntil(() => npc.Window.IsOpen, what: "the herald's window did not open");
        return npc;
    }

    [Fact]
    public async Task A_player_registers_the_guild_and_himself_enters_and_follows_the_war_to_its_result()
    {
        await using var road = WorldRoadSteps.Play();
        var npc = TalkToHerald(road);
        Assert.StartsWith("State: Guild registration", npc.State);
        Assert.True(npc.Tabs[UIDadoWarNPC.Overview].IsOn);
        Assert.False(npc.Tabs[UIDadoWarNPC.MemberRegistration].Interactable || npc.Tabs[UIDadoWarNPC.Entry].Interactable);

        // The guild: its tab, its button, the question; the answer moves to the own guild's members.
        road.ClickOn(npc.Tabs[UIDadoWarNPC.GuildRegistration]);
        Assert.True(npc.Tabs[UIDadoWarNPC.GuildRegistration].IsOn);
        road.ClickOn(npc.RegisterGuildButton);
        Assert.Equal("Register your guild for the war?", road.AnswerPopUp());
        road.RunUntil(() => npc.Tabs[UIDadoWarNPC.OwnGuild].IsOn && npc.GuildMembersList.Count == 2, what: "the registered guild's members did not show");
        Assert.Equal("Registered members: 2", npc.RegisteredMembers);

        // Talked to again, the herald offers the member registration, then the entry.
        npc = TalkToHerald(road);
        npc.Tabs[UIDadoWarNPC.MemberRegistration].IsOn = true;
        road.ClickOn(road.Host.Runtime.Objects.FindObjectsOfType<UIButtonExtension>().Single(b => b.GameObject.Name == "RegisterMember"));
        road.AnswerPopUp();
        road.RunUntil(() => npc.GuildMembersList.Count == 3, what: "the own registration did not show");
        npc = TalkToHerald(road);
        Assert.True(npc.Tabs[UIDadoWarNPC.Entry].Interactable);
        npc.Tabs[UIDadoWarNPC.Entry].IsOn = true;
        npc.OnClickEnter();
        Assert.Equal("Enter the war now?", road.AnswerPopUp());

        // Standing by: the panel shows its three obelisks and the guild master; the pedestals stand in the world.
        var panel = road.Find<UIDadoWarInformation>()!;
        road.RunUntil(() => DadoWar.IsBattle && panel.Obelisks.Count == 3 && panel.GameObject.ActiveInHierarchy, what: "the war's panel did not show");
        Assert.Same(panel.GameObject, RightSidePanels.DadoWar!.Root);
        Assert.Equal(["Fire", "Water", "Wind"], panel.Obelisks.Values.Select(o => o.Element));
        Assert.Equal("Lunet", panel.GuildMasterName);
        int pedestals = SandboxDadoWar.Obelisks.Sum(o => o.Pedestals.Length);
        road.RunUntil(() => DadoWar.Pedestals.Count == pedestals, what: "the pedestals were not placed");
        Assert.All(DadoWar.Pedestals, p => Assert.Equal(0, p.ShownStates));

        // The fight: the first obelisk changes hands and its pedestals light up or go.
        road.RunUntil(() => panel.Obelisks[1].GuildName == "Lanterns", SandboxDadoWar.StandbySeconds + 20, "the first obelisk was not taken");
        Assert.Equal("Held", panel.Obelisks[1].StateName);
        Assert.Equal(pedestals - 1, DadoWar.Pedestals.Count);
        Assert.Equal(3, DadoWar.Pedestals.Single(p => p.ZoneID == 1 && p.PedestalID == 0).ShownStates);

        // The result, and the panel goes with the war.
        var result = road.Find<UIDadoWarResult>()!;
        road.RunUntil(() => result.Window.IsOpen && result.Scores.SequenceEqual(["1.500", "7"]), SandboxDadoWar.PlayingSeconds + 10, "the result did not come");
        Assert.Equal("Victory!", result.Result);
        Assert.Equal(["Lanterns", "Lanterns", "-", "Ravens", "-"], result.Obelisks);
        Assert.False(DadoWar.IsBattle);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_stand_in_is_duelled_from_the_target_frame_and_the_stand_ins_duel_is_watched_from_the_list()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        uint aldric = world.Between(() => world.Population.StandIns.Single(s => s.Name == "Aldric").Index);
        road.RunUntil(() => ViewportManager.FindPlayer(aldric) is not null, what: "Aldric was not in view");
        ViewportManager.Target = aldric;
        var frame = UITargetFrame.Instance;
        frame.OnClick();
        road.ClickOn(frame.MenuButtons[(int)TargetOptions.DUEL].GetComponent<Engine.UI.Button>()!);
        var score = road.Find<UIDuelScore>()!;
        var banner = road.Find<UIPVPMessage>()!;
        road.RunUntil(() => score.IsShown && score.Text.EndsWith("Aldric</noparse>: 0"), what: "the duel's score did not show");
        road.RunUntil(() => banner.Window.IsOpen, Sandbox.World.Guild.StandInDuels.DuelSeconds + 5, "the duel did not end");
        Assert.False(score.IsShown);
        var duel = road.Find<Duel>()!;
        Assert.Equal((Sandbox.World.Guild.StandInDuels.DuelSeconds, 0), (duel.Score01, duel.Score02));

        // The duel master's list: the stand-ins' duel, watched once confirmed.
        Talk(road, world.Duels.DuelMaster.Index);
        var list = road.Find<UIDuelList>()!;
        road.RunUntil(() => list.Window.IsOpen && !list.IsBusy && list.List.Count == 1, what: "the duel list did not fill");
        var row = road.Host.Runtime.Objects.FindObjectsOfType<UIDuelListItem>().Single(r => r.IsActiveAndEnabled);
        road.ClickOn(row);
        Assert.Equal("Watch this duel?", road.AnswerPopUp());
        road.RunUntil(() => duel.Name01 == WarDuels.FirstStandIn && duel.Name02 == WarDuels.SecondStandIn, what: "the watched duel was not shown");
        int rounds = duel.Score01 + duel.Score02;
        road.RunUntil(() => duel.Score01 + duel.Score02 != rounds, WarDuels.RoundSeconds * 2 + 2, "the watched duel's scores did not come");
        Assert.True(score.IsShown);
        Assert.Contains("Brenna", score.Text);

        // A duel that ended before the player picked it leaves the watched one as it was.
        list.Window.Hide();
        Talk(road, world.Duels.DuelMaster.Index);
        road.RunUntil(() => list.Window.IsOpen && list.List.Count == 1, what: "the duel list did not open again");
        world.Duels.End(WarDuels.StandInsDuel);
        road.Host.Channel(Duel.SelectDuelChannel).RaiseEvent(WarDuels.StandInsDuel);
        road.AnswerPopUp();
        road.RunUntil(() => road.Sandbox.Host.Game.ReceivedOf(PacketCode.DUEL_SPECTATOR).Count() == 2, what: "the second watch was not asked");
        road.Advance(1);
        Assert.Equal(WarDuels.FirstStandIn, duel.Name01);
    }

    [Fact]
    public async Task A_battle_polo_request_to_a_stand_in_is_answered_with_its_pop_up()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        uint brenna = world.Between(() => world.Population.StandIns.Single(s => s.Name == "Brenna").Index);
        Sender.SendBattlePoloRequest(brenna);
        Assert.Equal($"A match needs {BattlePoloAnswers.PlayersPerSide} players on each side.", road.AnswerPopUp());
    }
}
