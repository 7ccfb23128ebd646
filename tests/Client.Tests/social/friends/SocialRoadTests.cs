/*
 * Plays the social windows against a running Sandbox, with client and server stepped together by
 * RunUntil. Most actions go through clicks on real interface objects, so a window lying on top or
 * a row not yet built would make a test fail. Each request crosses to the server and back, which
 * is why a wait stands between an action and the check of its result. InTheWorld, Challenge and
 * Accept hold the steps shared by the tests that start from the sample character.
 */
using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Sandbox.World.Social;
using static Sandbox.Items.CharacterItems;

namespace Client.Tests.Social.Friends;

/// <summary>
/// The social windows as a player has them against the Sandbox: the friend lists arrive on entry,
/// a stand-in's friend request is accepted from the flashing HUD button, a letter is read and its
/// attachments taken into the bag, and a stand-in's duel challenge is accepted.
/// </summary>
public sealed class SocialRoadTests
{
    // The sample character in the world, with no stand-in's party invitation in the way.
    static CharacterRoad InTheWorld()
    {
        var characters = CharacterRoad.Start(script: s => s.World.Party.StandInInviteDelaySeconds = null);
        characters.Select!.View.PlayButton.Press();
        characters.Road.WaitInWorld("the world did not load");
        return characters;
    }

    // The stand-in's duel challenge, up on the screen.
    static UIPlayerRequest Challenge(LoginRoad road)
    {
        var world = road.Sandbox.World;
        world.Requests.Ask(road.Session(), PacketCode.DUEL_ANSWER, world.Population.StandIns.First(s => s.Name == WorldRequests.ChallengingStandIn));
        var request = road.Find<UIPlayerRequest>()!;
        road.RunUntil(() => request.Window.IsOpen, 30, "the challenge did not come up");
        return request;
    }

    // A click on the request's Accept, through the interface, until the server has the answer.
    static void Accept(LoginRoad road, UIPlayerRequest request, string what)
    {
        // The click goes through the interface and not straight to the handler, so it lands only
        // if nothing covers the button. Waiting on the server's list of answers proves that the
        // reply crossed over.
        road.Click(request.Window.GameObject.GetComponentsInChildren<Engine.UI.Button>().Single(b => b.GameObject.Name == "Accept").GameObject
            .GetComponent<Engine.UI.RectTransform>()!);
        road.RunUntil(() => road.Sandbox.World.Requests.Answers.Any(a => a.Code == PacketCode.DUEL_ANSWER), 30, what);
    }
    [Fact]
    public async Task A_player_accepts_a_friend_request_takes_a_mails_attachments_and_accepts_a_duel()
    {
        await using var characters = InTheWorld();
        var road = characters.Road;
        road.CloseNotices();
        var world = road.Sandbox.World;
        var social = road.Find<UISocial>()!;
        // The three lists come in separate packets, so all of them are awaited before anything is
        // read.
        road.RunUntil(() => social.Friends.Count() == 3 && social.Incoming.Any() && social.Blocked.Any(), 30, "the lists did not arrive");
        // Friends who are online sort first, so the offline one stands last.
        Assert.Equal(WorldFriends.OfflineFriend, social.Friends.Last().Name);

        // The flashing button opens the requests; accepting makes the stand-in a friend.
        var button = road.Find<UIIncomingFriendButton>()!;
        Assert.True(button.IsShown);
        road.Click(button.GameObject.Transform.Find("Open")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        Assert.True(social.Window.IsOpen && social.IncomingTab.IsOn);
        // Data can be in the list before a row object exists for it, and only a built row can be
        // clicked.
        road.RunUntil(() => social.IncomingList.GetHolder(social.Incoming.First()) is not null, 10, "the request row did not show");
        var row = road.Host.Runtime.Objects.FindObjectsOfType<UISocialIncoming>().Single(r => r.GameObject.ActiveInHierarchy);
        road.Click(row.GameObject.Transform.Find("Accept")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        road.RunUntil(() => social.Friends.Any(f => f.Name == WorldFriends.RequestingStandIn) && !social.Incoming.Any(), 30, "the request was not accepted");
        Assert.False(button.IsShown);

        // The letter: opened from its row, its two attachments taken into the bag.
        var bag = InventoryManager.Instance;
        // The count before taking is kept because the bag may already hold potions; the check
        // further down expects five more than this.
        int potions = bag.GetItemAmount(Potion);
        social.HandleMailDisplay(false);
        road.RunUntil(() => social.Mails(0).Count == 2, 30, "the mail list did not arrive");
        var letter = social.Mails(0).Single(m => m.Id == WorldMail.LetterId);
        road.RunUntil(() => social.MailList(0).GetHolder(letter) is not null, 10, "the mail row did not show");
        var mailRow = road.Host.Runtime.Objects.FindObjectsOfType<UIMailItem>().Single(r => r.Id == WorldMail.LetterId && r.GameObject.ActiveInHierarchy);
        // The row's mark is a drawn letter, not a plain block.
        var mark = mailRow.GameObject.Transform.Find("Icon")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite!.Texture.Pixels!;
        // Pixels are four bytes each with alpha last, so every fourth byte from index 3 is an
        // alpha value. At least one must be 0, as a solid block would have no transparent pixel.
        Assert.Contains(mark.Where((_, i) => i % 4 == 3), a => a == 0);
        road.Click(mailRow.GameObject.Transform.Find("Back")!.GameObject.GetComponent<Engine.UI.RectTransform>()!);
        var reader = road.Find<UIMailRead>()!;
        road.RunUntil(() => reader.Window.IsOpen && reader.Attachments.Count == 2, 30, "the letter did not open");
        Assert.Equal("Aldric", reader.From);
        // The entry in the list is the same object found earlier, so opening the letter marks it
        // as read without the list being fetched again.
        Assert.True(letter.IsRead);
        int taken = 0;
        // The condition also does the work: on each pass it clicks one shown attachment, provided
        // no earlier request is still spinning. The counter stops the clicking after ten tries, so
        // a server that keeps refusing ends in a timeout and not in endless clicks.
        road.RunUntil(() =>
        {
            if (reader.Attachments.Count == 0)
                return true;
            var shown = road.Host.Runtime.Objects.FindObjectsOfType<UIMailAttachment>().FirstOrDefault(a => a.GameObject.ActiveInHierarchy && a.Slot.IsAssigned());
            if (!reader.SpinnerShown && shown is not null && taken++ < 10)
                road.Click(shown.Slot.RectTransform);
            return reader.Attachments.Count == 0;
        }, 30, "the attachments were not taken");
        // The reader can be empty before the items arrive in the bag, so the bag gets a wait of
        // its own.
        road.RunUntil(() => bag.SearchItem(Broadsword) >= 0 && bag.GetItemAmount(Potion) == potions + 5, 30, "the attachments did not reach the bag");
        Assert.True(reader.DeleteUsable);
        Assert.False(letter.Attachment);
        // The server's copy of the letter must have lost its attachments too, or they could be
        // taken again.
        Assert.Empty(world.Mail.BoxOf(road.Session().Character!).Single(m => m.Id == WorldMail.LetterId).Attachments);

        // A duel challenge comes up and is accepted.
        reader.Window.Hide();
        social.Window.Hide();
        var request = Challenge(road);
        Assert.Contains(WorldRequests.ChallengingStandIn, request.Text);
        Accept(road, request, "the answer did not arrive");
        // Accepting is recorded as 1.
        Assert.Equal(1, world.Requests.Answers.Single().Answer);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_request_that_comes_while_the_news_is_open_stands_above_it_and_takes_the_click()
    {
        await using var characters = InTheWorld();
        var road = characters.Road;
        // The news window is already up on entry and is deliberately left open here, so that the
        // challenge has something to stand above.
        var news = Client.UI.UIWindow.ActiveWindows.Single(w => w.GameObject.Name == "News");
        var world = road.Sandbox.World;
        var request = Challenge(road);
        Assert.True(news.IsOpen);
        Accept(road, request, "the click did not reach the request");
        Assert.Equal(1, world.Requests.Answers.Single().Answer);
        // The news is still open, so the click was taken by the request alone.
        Assert.True(news.IsOpen);
    }

    [Fact]
    public async Task A_reply_that_arrives_while_the_mail_tab_is_open_shows_in_its_list()
    {
        await using var road = WorldRoadSteps.Play();
        var social = road.Find<UISocial>()!;
        social.HandleMailDisplay(false);
        road.RunUntil(() => social.Mails(0).Count == 2, 30, "the mail list did not arrive");

        var writer = road.Find<UIMailWrite>()!;
        writer.HandleWriteMail("Aldric");
        writer.SubjectField.Text = "Hello";
        writer.MessageField.Text = "How are the Lanterns?";
        // Sending becomes possible only some steps after the fields are filled, so the test waits
        // for it before pressing Send.
        road.RunUntil(() => writer.SendUsable, 10, "the mail could not be sent");
        writer.HandleClickSend();
        // The letter leaves only after this question is accepted, so the pop-up is answered before
        // waiting for a reply.
        Assert.Equal("Send this mail to Aldric?", Client.Tests.UI.ShownText.Of(road.AnswerPopUp(accept: true)));
        // The count rises from two to three with the tab left open, which shows that new mail is
        // added to the visible list without reopening it.
        road.RunUntil(() => social.Mails(0).Count == 3, 30, "the reply did not show in the open list");
        Assert.True(social.Window.IsOpen);
    }
}
