/*
 * Sends guild packets to the Sandbox server as one connected player and checks the result codes
 * and records it answers with. Each test gets its own server and player from InitializeAsync, so a
 * guild founded in one is unknown in the other. Ask sends a packet and returns the answer with the
 * given code, whose fields are then read in wire order. The order of requests matters, because
 * founding a guild changes how the server answers the same player afterwards.
 */
using Client.Net;
using Sandbox.World.Guild;
using Sandbox.World.Sim;

namespace Client.Tests.SimWorld;

/// <summary>The sample server's guilds: records on request, creation at the guild master, answers to guild requests.</summary>
public sealed class SandboxGuildTests : IAsyncLifetime
{
    SimWorldFixture _f = null!;
    SimWorldFixture.Player _p = null!;

    public async Task InitializeAsync()
    {
        _f = await SimWorldFixture.StartAsync();
        _p = (await _f.ConnectAsync(1)).Enter(TownPeople.SquareX, TownPeople.SquareZ);
    }

    public async Task DisposeAsync() => await _f.DisposeAsync();

    /// <summary>
    /// The leading 1 asks to found the guild with this name and emblem; a leading 0, sent below,
    /// asks for the creation window.
    /// </summary>
    static OutPacket Create(string name, byte[] emblem) =>
        OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(1).AddString(name).AddArray(emblem);

    [Fact]
    public void The_guild_master_opens_creation_and_a_valid_guild_is_founded_once_with_the_founder_as_its_master()
    {
        // The guild master's window comes first with the name limits; founding asks for the creation window.
        var view = _p.Ask(OutPacket.Create(PacketCode.NPC_TALK).AddUInt32(_f.World.Guilds.GuildMaster.Index), PacketCode.GUILD_WINDOW_SELECT);
        Assert.Equal((SandboxGuilds.NameMin, SandboxGuilds.NameMax), (view.GetInt32(), view.GetInt32()));
        var open = _p.Ask(OutPacket.Create(PacketCode.GUILD_CREATE).AddUInt8(0), PacketCode.GUILD_CREATE);
        Assert.Equal((GuildResults.ShowCreation, SandboxGuilds.NameMin, SandboxGuilds.NameMax), (open.GetUInt8(), open.GetInt32(), open.GetInt32()));

        // An emblem of 64 zero bytes counts as empty. Setting a single byte is enough to get past
        // that check and on to the name checks.
        var emblem = new byte[64];
        Assert.Equal(GuildResults.EmptyEmblem, _p.Ask(Create("Owls", emblem), PacketCode.GUILD_CREATE).GetUInt8());
        emblem[0] = 4;
        // Two letters are too short a name, and the next one is already in use. These refusals
        // come before the successful request, since a player with a guild is answered
        // AlreadyInGuild.
        Assert.Equal(GuildResults.NameLength, _p.Ask(Create("Ow", emblem), PacketCode.GUILD_CREATE).GetUInt8());
        Assert.Equal(GuildResults.NameTaken, _p.Ask(Create("lanterns", emblem), PacketCode.GUILD_CREATE).GetUInt8());
        Assert.Equal(GuildResults.Created, _p.Ask(Create("Owls", emblem), PacketCode.GUILD_CREATE).GetUInt8());

        var own = _f.World.Guilds.MembershipOf(_p.Character)!.Value;
        Assert.Equal(("Owls", SandboxGuilds.Master), (own.Guild.Name, own.Rank));
        // The guild line is not the answer to a request but is sent by the server in its own time,
        // so the test waits for it.
        _f.RunUntil(() => _p.About(PacketCode.GUILD_VIEWPORT, _p.Index).Count > 0, "the founder's guild line");
        var line = _p.About(PacketCode.GUILD_VIEWPORT, _p.Index)[0];
        Assert.Equal((0, own.Guild.Id, SandboxGuilds.Master), (line.GetUInt8(), line.GetUInt32(), line.GetUInt8()));
        Assert.Equal(GuildResults.AlreadyInGuild, _p.Ask(Create("Bats", emblem), PacketCode.GUILD_CREATE).GetUInt8());

        // The record is answered on request; an unknown id is answered as removed.
        var info = _p.Ask(OutPacket.Create(PacketCode.GUILD_INFO).AddUInt32(own.Guild.Id), PacketCode.GUILD_INFO);
        // The first byte is 0 for a known guild, followed by its id, name and emblem. For an
        // unknown id it is 1, and the id asked for comes back.
        Assert.Equal((0, own.Guild.Id, "Owls"), (info.GetUInt8(), info.GetUInt32(), info.GetString()));
        Assert.Equal(emblem, info.GetArray(64));
        var gone = _p.Ask(OutPacket.Create(PacketCode.GUILD_INFO).AddUInt32(999), PacketCode.GUILD_INFO);
        Assert.Equal((1, 999u), (gone.GetUInt8(), gone.GetUInt32()));
    }

    [Fact]
    public void Guild_requests_are_answered_with_a_reason()
    {
        uint aldric = _f.World.Population.StandIns.Single(s => s.Name == "Aldric").Index;
        uint corvin = _f.World.Population.StandIns.Single(s => s.Name == "Corvin").Index;
        // The player has no guild yet, so the request fails on the player's own rank, whoever the
        // target is.
        Assert.Equal(GuildResults.NotMaster, _p.Ask(OutPacket.Create(PacketCode.GUILD_JOIN).AddUInt32(corvin), PacketCode.GUILD_JOIN).GetUInt8());

        var emblem = new byte[64];
        // One byte that is not zero makes the emblem valid. Founding the guild makes the player a
        // master, so the requests below are judged by their target.
        emblem[9] = 7;
        _p.Ask(Create("Owls", emblem), PacketCode.GUILD_CREATE);
        // Corvin turns the invitation down, while Aldric cannot join because he already has a
        // guild.
        Assert.Equal(GuildResults.JoinRefused, _p.Ask(OutPacket.Create(PacketCode.GUILD_JOIN).AddUInt32(corvin), PacketCode.GUILD_JOIN).GetUInt8());
        Assert.Equal(GuildResults.JoinHasGuild, _p.Ask(OutPacket.Create(PacketCode.GUILD_JOIN).AddUInt32(aldric), PacketCode.GUILD_JOIN).GetUInt8());
        // Here the answers swap: Aldric can be asked and refuses, while Corvin is no guild master
        // and cannot be asked.
        Assert.Equal(GuildResults.HostileRefused, _p.Ask(OutPacket.Create(PacketCode.GUILD_HOSTILE_REQUEST).AddUInt32(aldric), PacketCode.GUILD_HOSTILE_REQUEST).GetUInt8());
        Assert.Equal(GuildResults.HostileNotMaster, _p.Ask(OutPacket.Create(PacketCode.GUILD_HOSTILE_REQUEST).AddUInt32(corvin), PacketCode.GUILD_HOSTILE_REQUEST).GetUInt8());
        Assert.Equal(GuildResults.AllianceRefused, _p.Ask(OutPacket.Create(PacketCode.GUILD_ALLIANCE_JOIN).AddUInt32(aldric), PacketCode.GUILD_ALLIANCE_JOIN).GetUInt8());
    }
}
