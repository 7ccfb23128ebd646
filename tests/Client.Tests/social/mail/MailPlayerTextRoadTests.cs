/*
 * Checks that formatting tags typed into a player's mail are drawn as characters and do not style
 * the text. The test enters the world, puts a prepared mail straight into the character's Sandbox
 * mailbox, and follows it through the list row, the reader and the reply. Each stage waits for the
 * client's data before it looks at the drawn labels.
 */
using Client.Core;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.Tests.UI;
using Engine;
using Engine.UI;
using Sandbox.World.Social;

namespace Client.Tests.Social.Mail;

/// <summary>
/// A stand-in's mail written the way a player passing for the staff writes it, read against the
/// Sandbox: the list row and the reader draw its tags as typed, and the reply names the sender as
/// the server sent him.
/// </summary>
public sealed class MailPlayerTextRoadTests
{
    /// <summary>
    /// All three texts hold tags that the text component could act on, so each label in the list
    /// and the reader has something to get wrong.
    /// </summary>
    const string Sender = "<color=#FF0000>[System]</color>";
    const string Subject = "<color=#FFD700><size=60><b>[GM]</b></size></color>";
    const string Message = "<color=#FFD700><size=60><b>[GM] Your account is suspended.</b></size></color> Re-enter your password";
    const uint MailId = 90;

    [Fact]
    public async Task A_players_mail_shows_its_tags_as_typed_in_the_list_and_the_reader()
    {
        var characters = CharacterRoad.Start();
        await using var _ = characters;
        characters.Select!.View.PlayButton.Press();
        var road = characters.Road;
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        var world = road.Sandbox.World;
        uint aldric = world.Population.StandIns.First(s => s.Name == "Aldric").Index;
        // Added before the social window opens, so that the mail is there when the list is asked
        // for. The sender's name is given apart from Aldric's index, which lets it carry tags.
        world.Mail.BoxOf(road.Session().Character!).Add(new SandboxMail(MailId, aldric, Sender, Subject, Message, 0));

        var social = road.Find<UISocial>()!;
        social.Window.Show();
        social.HandleMailDisplay(false);
        road.RunUntil(() => social.Mails(0).Any(m => m.Id == MailId), 30, "the mail list did not arrive");
        var mail = social.Mails(0).Single(m => m.Id == MailId);
        // The record arrives before a row is bound to it, so the row needs a wait of its own.
        road.RunUntil(() => social.MailList(0).GetHolder(mail) is not null, 10, "the mail row did not show");
        road.Host.Step();
        var row = road.Host.Runtime.Objects.FindObjectsOfType<UIMailItem>().Single(r => r.Id == MailId && r.GameObject.ActiveInHierarchy);
        ShownText.AssertDrawnAsTyped(Label(row, "From"), Sender);
        ShownText.AssertDrawnAsTyped(Label(row, "Subject"), Subject);

        road.Click(Button(row, "Back"));
        var reader = road.Find<UIMailRead>()!;
        // The sender must be filled in too, since an open window with the right id may still lack
        // its text.
        road.RunUntil(() => reader.Window.IsOpen && reader.Id == MailId && reader.From.Length > 0, 30, "the mail did not open");
        road.Host.Step();
        ShownText.AssertDrawnAsTyped(Label(reader.Window, "From"), Sender);
        ShownText.AssertDrawnAsTyped(Label(reader.Window, "Subject"), Subject);
        ShownText.AssertDrawnAsTyped(Label(reader.Window, "Message"), Message);

        var replies = new List<object?>();
        // Subscribed before the click, or the event would be missed. Exactly one reply is
        // expected.
        road.Host.Channel(SocialChannels.ReplyMail).OnEventRaised += replies.Add;
        road.Click(Button(reader.Window, "Reply"));
        var reply = Assert.IsType<ReplyMailData>(Assert.Single(replies));
        Assert.Equal(Sender, reply.To);
        // The name must match exactly, tags included, while the subject may gain a prefix.
        Assert.EndsWith(Subject, reply.Subject);
    }

    static Text Label(Component owner, string name) =>
        owner.GameObject.GetComponentsInChildren<Text>(includeInactive: true).First(t => t.GameObject.Name == name);

    /// <summary>
    /// Single makes the test fail if two buttons below the owner share the name, so it can't press
    /// the wrong one.
    /// </summary>
    static RectTransform Button(Component owner, string name) =>
        owner.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).RectTransform;
}
