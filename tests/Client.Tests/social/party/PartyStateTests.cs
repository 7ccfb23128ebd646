/*
 * Checks how PartyManager's state follows the server's party packets, the loss of the link and a
 * scene load. PartyFixture writes the manager's events into one ordered list, so the tests can
 * check both the state and exactly which events were raised. JoinParty sets up three members, the
 * own one as id 1, and clears that list, so only later events are seen. Members have two numbers:
 * a small party id used by the party packets, and the world index used by IsPartyMember and
 * renames.
 */
using Client.Net;
using Client.Social;
using Client.UI;

namespace Client.Tests.Social.Party;

public sealed class PartyStateTests : IDisposable
{
    readonly PartyFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void An_empty_member_list_joins_and_a_later_one_replaces_without_joining_again()
    {
        PartyFixture.Feed(PartyFixture.Members());
        // Being in a party does not depend on having members: an empty list is enough to join.
        Assert.True(PartyManager.IsParty);
        Assert.Empty(PartyManager.Members);
        Assert.Equal(["join", "members"], _f.Events);

        _f.Events.Clear();
        // Id 4 is sent twice to show that the later record wins, and the ids are sent out of order
        // to show that Members lists them ascending.
        PartyFixture.Feed(PartyFixture.Members((4, false, true, 300, "First"), (2, true, false, PartyFixture.Own, "Me"), (4, false, true, 301, "Second")));
        Assert.Equal(["members"], _f.Events);
        Assert.Equal([2, 4], PartyManager.Members.Keys.Select(k => (int)k));
        Assert.Equal(("Second", 301u), (PartyManager.GetMember(4)!.Name, PartyManager.GetMember(4)!.Index));
        Assert.Same(PartyManager.GetMember(2), PartyManager.GetMe());
        // The member list carries no class, so it stays at NoClass until an update brings one.
        Assert.Equal(PartyMember.NoClass, PartyManager.GetMe()!.ClassId);
    }

    [Fact]
    public void Member_values_follow_their_tags_and_unknown_members_are_read_past()
    {
        _f.JoinParty();
        // A record is the member id, the number of tags, then the tags with their values. Tag 5
        // has a 32-bit value and the other tags with a value have one byte, so even an unknown
        // member's values must be read at their right width to find the next record. Tag 7 counts
        // as one of member 2's eight.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_UPDATE)
            // An unknown member's values are consumed without an event.
            .AddUInt8(9).AddUInt8(2).AddUInt8(0).AddUInt8(11).AddUInt8(5).AddInt32(77)
            // A count of 0 reads nothing more.
            .AddUInt8(3).AddUInt8(0)
            // Tag 7 has no value: the next byte is the next tag.
            .AddUInt8(2).AddUInt8(8).AddUInt8(0).AddUInt8(40).AddUInt8(1).AddUInt8(30).AddUInt8(2).AddUInt8(20)
            .AddUInt8(3).AddUInt8(10).AddUInt8(4).AddUInt8(55).AddUInt8(7).AddUInt8(5).AddInt32(61).AddUInt8(6).AddUInt8(0x23));

        var m = PartyManager.GetMember(2)!;
        Assert.Equal((40, 30, 20, 10, 55, 61, 0x23), (m.HP, m.MP, m.SH, m.ST, m.Experience, m.Level, m.ClassId));
        // Eight tags give one event for the member, and the record with a count of 0 gives none.
        Assert.Equal(["member 2"], _f.Events);
        Assert.Equal(0, PartyManager.GetMember(3)!.HP);
    }

    [Fact]
    public void Positions_and_quest_flags_reach_known_members_only()
    {
        _f.JoinParty();
        // The record for unknown id 9 comes first, so member 3 only gets the right place if the
        // unknown one is read in full.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_POSITION)
            .AddUInt8(9).AddUInt16(1).AddFloat(1f).AddFloat(2f)
            .AddUInt8(3).AddUInt16(2).AddFloat(120.5f).AddFloat(64f));
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_ONQUEST).AddUInt8(9).AddBool(true).AddUInt8(2).AddBool(true));

        var brenna = PartyManager.GetMember(3)!;
        Assert.Equal((2, 120.5f, 64f), (brenna.MapId, brenna.X, brenna.Y));
        Assert.True(PartyManager.GetMember(2)!.OnQuest);
        Assert.Equal(["member 3", "member 2"], _f.Events);
    }

    [Fact]
    public void A_cut_record_reads_zeros_and_stops_at_the_end()
    {
        _f.JoinParty();
        var position = OutPacket.Create(PacketCode.PARTY_POSITION).AddUInt8(3).AddUInt16(2).AddFloat(120.5f).AddFloat(64f);
        // Five bytes keep the id, the map number and two of the four bytes of X. X then reads as 0
        // rather than as a broken number, and so does Y, while the map number is kept.
        PacketReceiver.ReceivePacket(new InPacket(position.Code, position.Body[..5].ToArray()));

        var brenna = PartyManager.GetMember(3)!;
        Assert.Equal((2, 0f, 0f), (brenna.MapId, brenna.X, brenna.Y));
    }

    [Fact]
    public void Removing_members_keeps_the_party_and_leaving_empties_it()
    {
        _f.JoinParty();
        // There is no member 9, yet the remove event is raised all the same, so listeners must
        // cope with an unknown id.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(9));
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(2));
        Assert.Equal(["remove 9", "remove 2"], _f.Events);
        Assert.False(PartyManager.IsPartyMember(201));
        Assert.True(PartyManager.IsPartyMember(202));
        // Even removing the own entry and the last member keeps the party; it ends with
        // PARTY_LEAVE.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(1));
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_MEMBER_REMOVE).AddUInt8(3));
        Assert.True(PartyManager.IsParty);

        _f.Events.Clear();
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_LEAVE));
        // The second leave finds no party and must not raise the event again.
        PartyFixture.Feed(OutPacket.Create(PacketCode.PARTY_LEAVE));
        Assert.Equal(["leave"], _f.Events);
        Assert.False(PartyManager.IsParty);
    }

    [Theory]
    [InlineData("scene load")]
    [InlineData("disconnect")]
    public void A_scene_load_or_a_lost_link_leaves_the_party(string how)
    {
        void Happen()
        {
            if (how == "disconnect") PartyManager.OnDisconnect();
            else _f.Kit.RaiseSceneLoad(4);
            _f.Kit.Step();
        }
        // Without a party the same trigger has to stay silent; only the run after JoinParty may
        // raise "leave".
        Happen();
        Assert.Empty(_f.Events);

        _f.JoinParty();
        Happen();
        Assert.Equal(["leave"], _f.Events);
        Assert.False(PartyManager.IsPartyMember(201));
    }

    [Fact]
    public void A_rename_reaches_the_member_with_that_index()
    {
        _f.JoinParty();
        // The packet names the world index 202, which belongs to party id 3, so the member has to
        // be found by index.
        PartyFixture.Feed(OutPacket.Create(PacketCode.UPDATE_NAME).AddUInt32(202).AddString("Brenna the Bold"));
        Assert.Equal("Brenna the Bold", PartyManager.GetMember(3)!.Name);
        Assert.Equal(["member 3"], _f.Events);
    }

    /// <summary>
    /// Inviting is barred only when the own entry exists and does not lead: alone or with that
    /// entry missing it is allowed, though IsLeader is false. The last value tells whether the case
    /// is in a party.
    /// </summary>
    public static TheoryData<string, bool, bool, bool> Roles => new()
    {
        // case, is leader, may invite (IsLeader, IsAllowedToInvite)
        { "alone", false, true, false },
        { "member", false, false, true },
        { "leader", true, true, true },
        { "own entry missing", false, true, true },
    };

    [Theory]
    [MemberData(nameof(Roles))]
    public void Who_leads_and_who_may_invite(string role, bool leader, bool invite, bool inParty)
    {
        // The list holds only Aldric, so there is a party but no own entry to take the role from.
        if (role == "own entry missing")
            PartyFixture.Feed(PartyFixture.Members((2, false, true, 201, "Aldric")));
        else if (inParty)
            _f.JoinParty(leading: role == "leader");
        Assert.Equal(inParty, PartyManager.IsParty);
        Assert.Equal(leader, PartyManager.IsLeader());
        Assert.Equal(invite, PartyManager.IsAllowedToInvite());
    }
}
