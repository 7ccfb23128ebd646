/*
 * Feeds notification packets to the window and to the unread button, and checks the rows, the
 * badge and the requests sent back. Showing the window asks for page 1; the answer fills the rows
 * and at once triggers a view report for the unread ones. Clicking a row with a mail id raises
 * that id on the open mail channel, which the test listens to in place of the mail reader.
 */
using Client.Core;
using Client.Net;
using Client.Social;
using Client.Tests.Items;
using Client.Tests.Items.Windows;

namespace Client.Tests.Social.Notifications;

/// <summary>
/// The notification window fed with the server's packets: the unread count on the badge and the
/// button, a page of rows reported read, titles by id or as written, the age, the colour frame,
/// a click on a linked row opening its mail, and removal.
/// </summary>
public sealed class NotificationTests : IDisposable
{
    readonly BagFixture _bag = new();
    readonly UINotification _window;

    public NotificationTests()
    {
        _window = UINotificationBuilder.Build(_bag.Canvas, _bag.Context);
        _bag.Step();
    }

    public void Dispose() => _bag.Dispose();

    /// <summary>
    /// Appends one row in the order the client reads it, so a changed field here shifts everything
    /// after it. A title id of 0 means the written title counts.
    /// </summary>
    static OutPacket Record(OutPacket packet, uint id, string title, int titleId, uint age, bool read, uint mail, string colour) =>
        packet.AddUInt32(id).AddString(title).AddInt32(titleId).AddString("text").AddInt32(0).AddUInt32(age).AddBool(read).AddUInt32(mail).AddString(colour);

    static void Count(int count) => ItemsFixture.Feed(OutPacket.Create(PacketCode.NOTIFICATION_BUTTON).AddInt32(count));

    [Fact]
    public void The_count_shows_on_the_badge_and_the_button_while_above_zero()
    {
        // Inactive objects are included because button and badge are switched off while the count
        // is zero.
        var button = _bag.Host.Runtime.Objects.FindObjectsOfType<UINotificationButton>(includeInactive: true).Single();
        var badge = button.GameObject.GetComponentsInChildren<UINotificationCount>(includeInactive: true).Single();
        Count(2);
        Assert.True(button.IsShown && badge.GameObject.ActiveSelf);
        Assert.Equal("2", badge.Count);
        Count(1);
        Assert.Equal("1", badge.Count);
        Count(0);
        Assert.False(button.IsShown || badge.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_page_shows_its_rows_in_order_reports_the_unread_ones_and_a_linked_row_opens_its_mail()
    {
        var opened = new List<uint>();
        _bag.Host.Channel(SocialChannels.OpenMail).OnEventRaised += opened.Add;
        _window.Window.Show();
        Assert.Equal(["1,0,0,0"], _bag.Bodies(PacketCode.NOTIFICATION_LIST));
        Assert.True(_window.SpinnerShown);
        // The two header numbers are 1 and 2 while three rows follow, so the rows are read to the
        // end of the body, not by a count.
        var page = OutPacket.Create(PacketCode.NOTIFICATION_LIST).AddInt32(1).AddInt32(2);
        Record(page, 5, "Literal", 0, 59, false, 77, "#FF000080");
        Record(page, 6, "ignored", 12, 3_700, true, 0, "not a colour");
        Record(page, 7, "Third", 0, 10, false, 0, "");
        ItemsFixture.Feed(page);
        Assert.False(_window.SpinnerShown);
        var rows = _window.Rows.ToList();
        Assert.Equal([5u, 6u, 7u], rows.Select(r => r.Id));
        // Rows 5 and 7 came unread and are reported one by one; row 6 was already read.
        Assert.Equal(2, _bag.Bodies(PacketCode.NOTIFICATION_VIEW).Count);
        Assert.Equal("Literal", rows[0].Title.Value);
        // Title id 12 is not zero, so its text wins over the written "ignored".
        Assert.Equal(Client.Data.TextManager.GetText(12), rows[1].Title.Value);
        Assert.Equal(Client.Data.TextManager.GetText(UINotificationItem.JustNowText), rows[0].Age.Value);
        Assert.True(rows[0].FrameShown);
        // The last two digits of the colour are its alpha: hex 80 is 128, and 128 / 255 is about
        // 0.502.
        Assert.Equal(0.5f, rows[0].FrameColor.A, 0.01f);
        Assert.False(rows[1].FrameShown);

        // Row 7 carries mail id 0, which means no link, so its click raises nothing.
        rows[2].HandleClick();
        Assert.Empty(opened);
        rows[0].HandleClick();
        Assert.Equal([77u], opened);

        rows[1].HandleClickRemove();
        Assert.Single(_bag.Bodies(PacketCode.NOTIFICATION_REMOVE));
        // The click drops the entry right away; the server's later confirmation finds it gone and
        // must leave the other two rows.
        Assert.DoesNotContain(6u, _window.Notifications.Keys);
        ItemsFixture.Feed(OutPacket.Create(PacketCode.NOTIFICATION_REMOVE).AddUInt32(6));
        Assert.Equal(2, _window.Rows.Count());
    }
}
