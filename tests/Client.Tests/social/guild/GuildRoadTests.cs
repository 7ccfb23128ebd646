/*
 * Plays one guild story through a client connected to the Sandbox world: two town members must
 * show their guild, then GuildRoad clicks through founding one for the player. Server answers
 * arrive over later frames, so each stage waits with RunUntil before it asserts.
 */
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

        // Kept as a list of indices, so the waits and asserts below look at the same two members.
        var members = world.Population.StandIns.Where(s => s.Guild == TownPeople.Lanterns).Select(s => s.Index).ToList();
        Assert.Equal(2, members.Count);
        road.RunUntil(() => members.All(m => ViewportManager.FindPlayer(m)?.Name3D?.GuildLine == "<Lanterns - Dawnpact>"), 30,
            "the guild members did not show their guild line");
        // Equal cells share one texture, so comparing references proves that both plates show this
        // emblem.
        var emblem = GuildEmblemColor.CreateEmblemTexture(TownPeople.Lanterns.Emblem);
        Assert.All(members, m => Assert.Same(emblem, ViewportManager.FindPlayer(m)!.Name3D!.GuildEmblem!.Material.MainTexture));
        Assert.True(ViewportManager.FindPlayer(members[0])!.Name3D!.GuildEmblem!.GameObject.ActiveSelf);

        var create = GuildRoad.PaintAndFound(road, "Owls");
        // PaintAndFound returns once the confirmation is clicked, before the server has founded
        // anything.
        road.RunUntil(() => world.Guilds.MembershipOf(session.Character!) is not null, what: "the server did not found the guild");
        var founded = world.Guilds.MembershipOf(session.Character!)!.Value.Guild;
        Assert.Equal("Owls", founded.Name);
        Assert.Equal(create.GetEmblem(), founded.Emblem);
        var me = ViewportManager.GetPlayerMine()!;
        // The wait covers both the plate and the closing of the window, as either may come first.
        road.RunUntil(() => me.Name3D?.GuildLine == "<Owls - Dawnpact>" && !create.Window.IsOpen, what: "the own guild line did not show");
        Assert.True(GuildManager.IsGuildMaster());
        Assert.Same(GuildEmblemColor.CreateEmblemTexture(founded.Emblem), me.Name3D!.GuildEmblem!.Material.MainTexture);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
