/*
 * Tests the welcome package window and the title picker by feeding them server packets in the
 * scene of RewardsFixture. Package and List write those packets field by field, and the tests then
 * act as the player by accepting a pop-up, choosing an option or pressing select. Results are read
 * from the components and from the bodies of the packets sent.
 */
using Client.Events.Activities;
using Client.Net;
using static Client.Tests.Activities.RewardsFixture;

namespace Client.Tests.Activities;

/// <summary>The welcome package's pop-up and self-closing list, and the worn-title picker.</summary>
public sealed class WelcomeAndTitleTests
{
    /// <summary>
    /// Only gifts of kind 0 carry an amount; for other kinds the tuple's Amount is not written.
    /// </summary>
    static OutPacket Package(int message, params (byte Kind, ushort Id, uint Duration, ushort Amount)[] gifts)
    {
        var packet = OutPacket.Create(PacketCode.WELCOME_PACKAGE).AddInt32(message);
        foreach (var (kind, id, duration, amount) in gifts)
        {
            packet.AddUInt8(kind).AddUInt16(id).AddUInt32(duration);
            if (kind == 0) packet.AddUInt16(amount);
        }
        return packet;
    }

    [Fact]
    public void Accepting_the_message_shows_the_gifts_which_close_ten_seconds_after_the_first_opening()
    {
        using var f = new RewardsFixture();
        var welcome = f.Find<UIWelcomePackage>();
        Client.UI.PopUpData? shown = null;
        f.Host.Channel(Client.UI.UIChannels.PopUp).OnEventRaised += d => shown = d;
        Feed(Package(2829, (0, 100, 0, 3), (0, 101, 0, 0), (1, 7, 86400, 0)));
        f.Step();
        // The gifts are filled in as the packet arrives, before the window opens. A zero amount
        // shows as a dash, and the gift of kind 1 shows its duration instead.
        Assert.Equal(["x3", "-", Client.Core.MyUtil.SecToString(86400)], welcome.Gifts.Select(g => g.AmountLine));
        Assert.False(welcome.Window.IsOpen);
        shown!.Value.OnAccept!();
        f.Step();
        Assert.True(welcome.Window.IsOpen);

        f.Advance(4);
        welcome.Window.Hide();
        f.Advance(2);
        // Reopening does not restart the countdown, and hidden time counts: 4 + 2 + 4.1 = 10.1 s
        // since the first opening. A clock that paused while hidden would stand at 8.1 s and leave
        // the window open.
        welcome.Window.Show();
        f.Advance(4.1);
        Assert.False(welcome.Window.IsOpen);
    }

    [Fact]
    public void A_message_without_gifts_opens_nothing_and_no_message_shows_no_pop_up()
    {
        using var f = new RewardsFixture();
        var welcome = f.Find<UIWelcomePackage>();
        var popUps = new List<Client.UI.PopUpData>();
        f.Host.Channel(Client.UI.UIChannels.PopUp).OnEventRaised += popUps.Add;
        Feed(Package(2829));
        popUps[^1].OnAccept!();
        f.Step();
        Assert.False(welcome.Window.IsOpen);
        Feed(Package(0, (0, 100, 0, 1)));
        // Still one pop-up, the one from the first package: message 0 raises none, yet its gift is
        // listed.
        Assert.Single(popUps);
        Assert.Single(welcome.Gifts);
    }

    static OutPacket List(uint worn, params (uint Id, string Name, long? Left)[] titles)
    {
        var packet = OutPacket.Create(PacketCode.TITLE_LIST).AddInt32(titles.Length);
        // An empty list ends after the count, with no worn id behind it.
        if (titles.Length == 0) return packet;
        foreach (var (id, name, left) in titles)
        {
            packet.AddUInt32(id).AddString(name).AddBool(left is not null);
            if (left is { } l) packet.AddInt64(l);
        }
        return packet.AddUInt32(worn);
    }

    [Fact]
    public void The_picker_lists_no_title_and_the_owned_ones_and_sends_the_choice()
    {
        using var f = new RewardsFixture();
        var picker = f.Find<UINameTitle>();
        Feed(List(0));
        Assert.False(picker.GameObject.ActiveSelf);

        // Title 3 has no text of its own: the server's name shows.
        Feed(List(3, (1, "{0} the Wanderer", null), (3, "{0} the Bold", 600)));
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal(["Name", "Name the Wanderer", "Name the Bold"], picker.Switcher.options);
        // Option 0 is wearing no title, so the second title listed, worn id 3, sits at index 2.
        // Choosing what is already worn is not offered, hence CanSelect is false.
        Assert.Equal(2, picker.Switcher.selectedOptionIndex);
        Assert.False(picker.CanSelect);

        picker.Switcher.SelectOptionByIndex(1);
        Assert.True(picker.CanSelect);
        picker.HandleClickSelect();
        // The first click leaves the picker pending, so this one must send nothing.
        picker.HandleClickSelect();
        Assert.Equal(["1,0,0,0"], f.Bodies(PacketCode.TITLE_SELECT));
        Assert.True(picker.IsPending);

        // A refusal frees the panel and keeps the worn title.
        Feed(OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt8(1));
        Assert.False(picker.IsPending);
        Assert.Equal(3u, picker.SelectedId);
        // A success carries the new worn id after the zero byte, while the refusal above has only
        // its result byte.
        Feed(OutPacket.Create(PacketCode.TITLE_SELECT).AddUInt8(0).AddUInt32(1));
        Assert.Equal(1u, picker.SelectedId);
    }

    [Fact]
    public void Losing_the_worn_title_wears_none_and_losing_the_last_hides_the_picker()
    {
        using var f = new RewardsFixture();
        var picker = f.Find<UINameTitle>();
        Feed(List(2, (1, "{0} the Wanderer", null), (2, "{0} the Bold", 600)));
        // False after the id means the title is lost. It was the worn one, so the worn id falls
        // back to 0, no title.
        Feed(OutPacket.Create(PacketCode.TITLE_UPDATE).AddUInt32(2).AddBool(false));
        Assert.Equal(0u, picker.SelectedId);
        Assert.Equal(["Name", "Name the Wanderer"], picker.Switcher.options);
        Feed(OutPacket.Create(PacketCode.TITLE_UPDATE).AddUInt32(1).AddBool(false));
        Assert.False(picker.GameObject.ActiveSelf);
        // True means gained, and is followed by the name and a flag for a time limit, here none.
        Feed(OutPacket.Create(PacketCode.TITLE_UPDATE).AddUInt32(3).AddBool(true).AddString("{0} the New").AddBool(false));
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal(3u, picker.GetTitleIdByIndex(1));
        // An index past the end gives 0, the same id as no title, and does not throw.
        Assert.Equal(0u, picker.GetTitleIdByIndex(5));
    }
}
