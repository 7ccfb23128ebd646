/*
 * Drives party packets through a simulated world and checks both what the server side holds and
 * what each session was sent. InitializeAsync starts the world before each test and DisposeAsync
 * ends it. A test logs characters in, sends a request, steps the world until the awaited effect
 * shows, then reads the recorded packets or looks the party up by character index. Time moves when
 * the test steps the world, so a check made straight after a bare send would look at the state
 * before it.
 */
using Client.Net;
using Client.Tests.SimWorld;
using Sandbox.Content;
using Sandbox.World.Party;

namespace Client.Tests.Social.Party;

/// <summary>The Sandbox's parties between two logged-in characters and with stand-ins, stepped by the test.</summary>
public sealed class SandboxPartyTests : IAsyncLifetime
{
    SimWorldFixture _fixture = null!;

    public async Task InitializeAsync() => _fixture = await SimWorldFixture.StartAsync();

    public async Task DisposeAsync() => await _fixture.DisposeAsync();

    WorldParty Party => _fixture.World.Party;

    /// <summary>
    /// The condition must still be false when the packet goes out, otherwise the wait proves
    /// nothing about that packet. The last argument names the failure.
    /// </summary>
    void Send(SimWorldFixture.Player player, OutPacket packet, Func<bool> applied, string what)
    {
        player.Send(packet);
        _fixture.RunUntil(applied, what);
    }

    /// <summary>
    /// The tally covers the whole session and is not reset, so a test waiting for a second packet
    /// of the same code waits for 2.
    /// </summary>
    static int Count(SimWorldFixture.Player player, ushort code) => player.Session.SentOf(code).Count();

    [Fact]
    public async Task An_invitation_is_forwarded_accepted_and_a_kick_ends_a_party_of_two()
    {
        var anna = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var ben = (await _fixture.ConnectAsync(1002)).Enter(SampleMaps.StartX + 1, SampleMaps.StartZ);

        Send(anna, OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(ben.Index), () => Count(ben, PacketCode.PARTY_ANSWER) > 0, "no invitation");
        var invitation = ben.Session.SentOf(PacketCode.PARTY_ANSWER).Single().Reader();
        // The tuple reads from left to right, so the order of the reads is the packet's layout: a
        // zero byte, the inviter's index, the inviter's name.
        Assert.Equal((0, anna.Index, anna.Character.Name), (invitation.GetUInt8(), invitation.GetUInt32(), invitation.GetString()));

        Send(ben, OutPacket.Create(PacketCode.PARTY_ANSWER).AddUInt8(1), () => Count(anna, PacketCode.PARTY_UPDATE_INFO) > 0 && Count(ben, PacketCode.PARTY_UPDATE_INFO) > 0, "no member list");
        var party = Party.PartyOf(anna.Index)!;
        Assert.Same(party, Party.PartyOf(ben.Index));
        Assert.True(party.Find(anna.Index)!.IsLeader);
        // Waiting for more than one of each shows that bars and places keep coming after the party
        // forms.
        _fixture.RunUntil(() => Count(ben, PacketCode.PARTY_UPDATE) > 1 && Count(ben, PacketCode.PARTY_POSITION) > 1, "no bars or places");

        // Ben may not remove Anna; Anna may remove Ben, which leaves a party of one.
        ben.Send(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(party.Find(anna.Index)!.Id));
        // A refused removal has no effect to wait for, so one step is run and the party must still
        // have both members.
        _fixture.Step();
        Assert.Equal(2, party.Members.Count);
        // The removal names the member's one-byte Id within the party, not the character index
        // that the invitation uses.
        Send(anna, OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(party.Find(ben.Index)!.Id),
            () => Count(ben, PacketCode.PARTY_LEAVE) == 1 && Count(anna, PacketCode.PARTY_LEAVE) == 1, "the kick did not end the party");
        Assert.Null(Party.PartyOf(anna.Index));
    }

    [Fact]
    public async Task Stand_ins_say_yes_at_once_and_a_party_of_stand_ins_alone_ends()
    {
        var anna = (await _fixture.ConnectAsync(1001)).Enter(SampleMaps.StartX, SampleMaps.StartZ);
        var standIns = _fixture.World.Population.StandIns.Take(2).ToList();
        foreach (var standIn in standIns)
            Send(anna, OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(standIn.Index), () => Party.PartyOf(standIn.Index) is not null, "no yes");
        var list = anna.Session.SentOf(PacketCode.PARTY_UPDATE_INFO).Last().Reader();
        Assert.Equal(3, list.GetUInt8());

        // Asking oneself and asking a stand-in already in the party are refused.
        Send(anna, OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(anna.Index), () => Count(anna, PacketCode.PARTY_REQUEST) == 1, "no refusal");
        Send(anna, OutPacket.Create(PacketCode.PARTY_REQUEST).AddUInt32(standIns[0].Index), () => Count(anna, PacketCode.PARTY_REQUEST) == 2, "no refusal");
        Assert.Equal([8, 1], anna.Session.SentOf(PacketCode.PARTY_REQUEST).Select(p => (int)p.Reader().GetUInt8()));

        // Leaving is a removal that names one's own member Id.
        var own = Party.PartyOf(anna.Index)!.Find(anna.Index)!;
        Send(anna, OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(own.Id), () => Count(anna, PacketCode.PARTY_LEAVE) == 1, "leaving did not end it");
        Assert.Empty(Party.Parties);
    }
}
