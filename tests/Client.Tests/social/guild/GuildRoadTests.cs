using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Sandbox.World.Sim;

namespace Client.Tests.Social.Guild;

/// <summary>
/// Guilds as a player meets them against the Sandbox: the town's guild members walk with their guild
/// line and one shared emblem, and the guild master founds the player's own guild from a painted emblem.
/// </summary>
public sealed class GuildRoadTests
{
    [Fact]
    public async Task Guild_members_show_their_guild_and_the_guild_master_founds_a_guild_with_a_painted_emblem()
    {
        await using var road = WorldRoadSteps.Play();
        var world = road.Sandbox.World;
        var session = road.Session();

        var members = world.Population.StandIns.Where(s => s.Guild == TownPeople.Lanterns).Select(s => s.Index).ToList();
        Assert.Equal(2, members.Count);
        road.RunUntil(() => members.All(m => ViewportManager.FindPlayer(m)?.Name3D?.GuildLine == "<Lanterns - Dawnpact>"), 30,
            "the guild members did not show their guild line");
        var emblem = GuildEmblemColor.CreateEmblemTexture(TownPeople.Lanterns.Emblem);
        Assert.All(members, m => Assert.Same(emblem, ViewportManager.FindPlayer(m)!.Name3D!.GuildEmblem!.Material.MainTexture));
        Assert.True(ViewportManager.FindPlayer(members[0])!.Name3D!.GuildEmblem!.GameObject.ActiveSelf);

        // The guild master opens the creation window.
        var master = world.Guilds.GuildMaster;
        road.RunUntil(() => ViewportManager.FindUnit(master.Index) is { IsLive: true }, 30, "the guild master is not in view");
        ViewportManager.ClickOnTarget(ViewportManager.FindUnit(master.Index)!);
        var create = road.Find<UIGuildCreate>()!;
        road.RunUntil(() => create.Window.IsOpen, what: "the creation window did not open");

        create.NameInput.Text = "Owls";
        road.ClickOn(create.Swatches[6]);
        foreach (int cell in new[] { 0, 9, 18, 27 })
            road.ClickOn(create.Cells[cell]);
        road.ClickOn(create.Swatches[12]);
        road.ClickOn(create.Cells[63]);
        Assert.Equal([6, 6, 6, 6, 12], new[] { 0, 9, 18, 27, 63 }.Select(c => create.Cells[c].ColorId));
        create.HandleClickCreate();
        var confirm = road.Host.Runtime.Objects.FindObjectsOfType<UIPopUp>().Single(p => p.IsActiveAndEnabled);
        road.ClickOn(confirm.AcceptButton);

        road.RunUntil(() => world.Guilds.MembershipOf(session.Character!) is not null, what: "the server did not found the guild");
        var founded = world.Guilds.MembershipOf(session.Character!)!.Value.Guild;
        Assert.Equal("Owls", founded.Name);
        Assert.Equal(create.GetEmblem(), founded.Emblem);
        var me = ViewportManager.GetPlayerMine()!;
        road.RunUntil(() => me.Name3D?.GuildLine == "<Owls>" && !create.Window.IsOpen, what: "the own guild line did not show");
        Assert.True(GuildManager.IsGuildMaster());
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(founded.Emblem), me.Name3D!.GuildEmblem!.Material.MainTexture);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
