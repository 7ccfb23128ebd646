/*
 * Feeds the social window with packets built by hand and reads back its lists, pop-ups and
 * outgoing packets, with no server involved. The helpers write the layouts the client expects, and
 * Feed hands a packet straight to its handler, so most checks can follow at once without a step.
 * Answers begin with a result byte, where 0 brings the changed entry and the other codes used here
 * bring a refusal text.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Items;
using Client.Tests.Items.Windows;
using Client.UI;

namespace Client.Tests.Social.Friends;

/// <summary>
/// The social window of the world scene fed with the server's list packets: the friend order,
/// state changes and answers, the waiting requests with their HUD button, the block list, the
/// name sub-windows and the spinner.
/// </summary>
public sealed class SocialWindowTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UISocial _social;

    public SocialWindowTests()
    {
        _social = UISocialBuilder.Build(_bag.Canvas, _bag.Context);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    static void Feed(OutPacket packet) => ItemsFixture.Feed(packet);

    /// <summary>
    /// Appends one friend to a packet already begun, since the list, state and add packets share
    /// this entry layout. The order of the fields must match what the client reads.
    /// </summary>
    static OutPacket Friend(OutPacket packet, uint id, string name, byte cls, bool online, int offline) =>
        packet.AddUInt32(id).AddString(name).AddUInt8(cls).AddBool(online).AddInt32(offline);

    /// <summary>
    /// Writes the count first and then the entries, giving every friend class 16, which later
    /// checks rely on.
    /// </summary>
    static void FriendList(params (uint Id, string Name, bool Online, int Offline)[] friends)
    {
        var packet = OutPacket.Create(PacketCode.SOCIAL_FRIEND_LIST).AddInt32(friends.Length);
        foreach (var f in friends)
            Friend(packet, f.Id, f.Name, 16, f.Online, f.Offline);
        Feed(packet);
    }

    [Fact]
    public void Online_friends_come_first_then_the_fewest_seconds_offline()
    {
        // Early and Late are online with 0 and 50 seconds and Away is offline with 10. Being
        // online outweighs the seconds, so Away comes last although 10 is less than 50.
        FriendList((1, "Late", true, 50), (2, "Away", false, 10), (3, "Early", true, 0));
        Assert.Equal(["Early", "Late", "Away"], _social.Friends.Select(f => f.Name));
        Assert.Equal(3, _social.FriendList.Count);
    }

    [Fact]
    public void A_state_for_a_new_friend_adds_and_announces_it_and_one_for_a_known_friend_keeps_its_class()
    {
        var announced = new List<uint>();
        _bag.Host.Channel(SocialChannels.FriendStatus).OnEventRaised += announced.Add;
        FriendList((1, "Aldric", false, 100));
        // The packet says class 48, but a friend already listed keeps the 16 from the list and
        // only the state changes. Brenna is new, so hers is taken from the packet and only her id
        // is announced.
        Feed(Friend(OutPacket.Create(PacketCode.SOCIAL_FRIEND_STATE), 1, "Aldric", 48, true, 0));
        Feed(Friend(OutPacket.Create(PacketCode.SOCIAL_FRIEND_STATE), 2, "Brenna", 32, true, 0));
        Assert.Equal([2u], announced);
        var aldric = _social.Friends.Single(f => f.Id == 1);
        Assert.Equal((true, (byte)16), (aldric.Online, aldric.classID));
        Assert.Equal((byte)32, _social.Friends.Single(f => f.Id == 2).classID);
    }

    [Fact]
    public void An_added_friend_already_listed_is_updated_once_and_refusals_show_their_text()
    {
        FriendList((1, "Aldric", false, 100));
        // Result 0 is followed by a full entry. Aldric is already listed, so his entry is updated
        // and not added a second time.
        Feed(Friend(OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddUInt8(0), 1, "Aldric", 16, true, 0));
        Assert.Single(_social.Friends);
        Assert.True(_social.Friends.Single().Online);
        // Refusals carry only the code. Code 7 shows text 1916 and code 9 shows 932, both with 906
        // as the first number of the pair.
        Feed(OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddUInt8(7));
        Feed(OutPacket.Create(PacketCode.SOCIAL_FRIEND_ADD).AddUInt8(9));
        Assert.Equal([(906, 1916), (906, 932)], _bag.Items.PopUps);
    }

    [Fact]
    public void Waiting_requests_show_the_hud_button_until_the_last_is_answered()
    {
        // The search includes inactive objects because the button may be hidden while no request
        // is waiting.
        var button = _bag.Host.Runtime.Objects.FindObjectsOfType<UIIncomingFriendButton>(includeInactive: true).Single();
        Feed(OutPacket.Create(PacketCode.SOCIAL_INCOMING_LIST).AddInt32(1).AddUInt32(5).AddString("Dagna").AddUInt8(64));
        // This packet has no class byte, unlike the entries of the list, so the new request's
        // class stays 0.
        Feed(OutPacket.Create(PacketCode.SOCIAL_INCOMING_ADD).AddUInt32(6).AddString("Corvin"));
        Assert.True(button.IsShown);
        Assert.Equal((byte)0, _social.Incoming.Last().classID);

        _social.HandleIncomingFriendListDisplay();
        Assert.True(_social.Window.IsOpen && _social.IncomingTab.IsOn);
        // Answering request 5 leaves 6 waiting, so the button stays until that one is answered
        // too.
        Feed(OutPacket.Create(PacketCode.SOCIAL_INCOMING_RESPONSE).AddUInt8(0).AddUInt32(5));
        Assert.True(button.IsShown);
        Feed(OutPacket.Create(PacketCode.SOCIAL_INCOMING_RESPONSE).AddUInt8(0).AddUInt32(6));
        Assert.False(button.IsShown);
        Assert.Empty(_social.Incoming);
    }

    [Fact]
    public void The_name_window_sends_only_a_typed_name_and_closing_the_window_stops_the_spinner()
    {
        _social.Window.Show();
        _social.HandleClickAddFriend();
        Assert.False(_social.FriendAdd.ConfirmUsable);
        // Confirming is tried even though the button is unusable, to show that the handler itself
        // refuses an empty name.
        _social.HandleFriendAddContinue();
        Assert.Empty(_bag.Bodies(PacketCode.SOCIAL_FRIEND_ADD));
        _social.FriendAdd.Field.Text = "Brenna";
        Assert.True(_social.FriendAdd.ConfirmUsable);
        _social.HandleFriendAddContinue();
        Assert.Single(_bag.Items.SentOf(PacketCode.SOCIAL_FRIEND_ADD));
        Assert.True(_social.FriendSpinnerShown);
        // No answer has come, so hiding the window has to stop the spinner, or it would still turn
        // when the window is shown again.
        _social.Window.Hide();
        Assert.False(_social.FriendSpinnerShown);

        _social.Window.Show();
        _social.HandleClickAddFriend();
        _social.FriendAdd.Field.Text = "Corvin";
        _social.HandleFriendAddContinue();
        // With the window left open and no answer, the spinner gives up by itself after its set
        // time.
        _bag.Host.Advance(UISocial.SpinnerSeconds + 0.5);
        Assert.False(_social.FriendSpinnerShown);
    }

    [Fact]
    public void Blocking_and_unblocking_follow_the_servers_answers()
    {
        Feed(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_LIST).AddInt32(1).AddUInt32(9).AddString("Grimble"));
        Feed(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_ADD).AddUInt8(0).AddUInt32(10).AddString("Mook"));
        // A refusal has no entry behind the code, so the list stays as it is and only text 938
        // comes up.
        Feed(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_ADD).AddUInt8(4));
        Feed(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_REMOVE).AddUInt8(0).AddUInt32(9));
        // Nobody with id 99 is listed, and removing an unknown id must change nothing and show no
        // pop-up.
        Feed(OutPacket.Create(PacketCode.SOCIAL_BLOCKED_REMOVE).AddUInt8(0).AddUInt32(99));
        Assert.Equal(["Mook"], _social.Blocked.Select(b => b.Name));
        Assert.Equal([(906, 938)], _bag.Items.PopUps);
    }

    [Fact]
    public void A_list_that_announces_more_entries_than_it_holds_keeps_what_arrived()
    {
        // The count claims int.MaxValue entries but only one follows. Reading has to stop at the
        // end of the packet and keep the entry already read, instead of trusting the count or
        // dropping the list.
        var packet = Friend(OutPacket.Create(PacketCode.SOCIAL_FRIEND_LIST).AddInt32(int.MaxValue), 1, "Aldric", 16, true, 0);
        Feed(packet);
        Assert.Equal(["Aldric"], _social.Friends.Select(f => f.Name));
    }
}
