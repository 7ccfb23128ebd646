/*
 * Feeds the reward windows packets like the server's and reads back rows, buttons, pop-ups and
 * sent requests. Page and Added build the packets, and Open shows the case window, which then asks
 * for its first page. Scene, packet feeding and clock come from RewardsFixture, made anew in every
 * test.
 */
using Client.Core;
using Client.Events.Activities;
using Client.Net;
using Sandbox.Items;
using static Client.Tests.Activities.RewardsFixture;

namespace Client.Tests.Activities;

/// <summary>The reward case's pages, takes, expiry countdowns and HUD button, and the generic reward window.</summary>
public sealed class ReliquaryCaseTests
{
    /// <summary>
    /// Writes the page number and page count, then one record per reward: id, item, a byte, the
    /// seconds left, an int and a closing byte. The order of the calls is the packet's layout.
    /// </summary>
    static OutPacket Page(int current, int count, params (uint Id, long Seconds)[] rewards)
    {
        var packet = OutPacket.Create(PacketCode.RELIQUARY_OPEN).AddInt32(current).AddInt32(count);
        foreach (var (id, seconds) in rewards)
            ItemWriter.Write(packet.AddUInt32(id), Potions(1)).AddUInt8(0).AddInt64(seconds).AddInt32(2406).AddUInt8(0);
        return packet;
    }

    /// <summary>
    /// Uses the record of Page for a single reward, but without the page numbers before it or the
    /// closing byte after it.
    /// </summary>
    static OutPacket Added(uint id, long seconds) =>
        ItemWriter.Write(OutPacket.Create(PacketCode.RELIQUARY_ITEM_ADD).AddUInt32(id), Potions(1)).AddUInt8(0).AddInt64(seconds).AddInt32(2406);

    static UiReliquaryCase Open(RewardsFixture f)
    {
        var window = f.Find<UiReliquaryCase>();
        window.Window.Show();
        f.Step(2);
        return window;
    }

    [Fact]
    public void The_HUD_button_shows_while_the_page_holds_rewards()
    {
        using var f = new RewardsFixture();
        var button = f.Button("ReliquaryCaseButton");
        Assert.False(button.ActiveSelf);
        Feed(Added(1, 600));
        Assert.True(button.ActiveSelf);
        var window = Open(f);
        Assert.Equal(["1,0,0,0"], f.Bodies(PacketCode.RELIQUARY_OPEN));
        // Page 1 of 1 without rewards replaces what was held, so the reward added before goes too.
        Feed(Page(1, 1));
        Assert.Equal(0, window.Count);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void Taking_the_last_reward_of_a_page_asks_for_the_page_before_and_a_refusal_frees_the_row()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Feed(Page(3, 3, (5, 600), (6, 600)));
        f.Step();
        var model = window.GetMember(5)!;

        Feed(OutPacket.Create(PacketCode.RELIQUARY_ITEM_USE).AddUInt32(5).AddUInt8(1));
        Assert.Null(window.GetMember(5));
        model = window.GetMember(6)!;
        // Disabled by hand, so the check below passes only if the refusal itself enables the row
        // again.
        model.Interactable = false;
        Feed(OutPacket.Create(PacketCode.RELIQUARY_ITEM_USE).AddUInt32(6).AddUInt8(2));
        Assert.True(model.Interactable);
        Assert.Equal((2401, 349), f.PopUps[^1]);

        // Reward 6 is the last one on page 3, so its removal asks for page 3 - 1 = 2, whose int
        // body reads 2,0,0,0.
        Feed(OutPacket.Create(PacketCode.RELIQUARY_ITEM_USE).AddUInt32(6).AddUInt8(0));
        Assert.Equal("2,0,0,0", f.Bodies(PacketCode.RELIQUARY_OPEN)[^1]);
        // An unknown id changes no row and still recounts.
        Feed(OutPacket.Create(PacketCode.RELIQUARY_ITEM_REMOVE).AddUInt32(99));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public void A_reward_that_expires_while_its_row_is_shown_loses_its_time_and_stays_until_removed()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Feed(Page(1, 1, (5, 3)));
        f.Step(2);
        var row = f.Host.Runtime.Objects.FindObjectsOfType<UiReliquaryCaseItem>().Single(r => r.Id == 5);
        Assert.NotEqual(string.Empty, row.TimeLine);
        // Four seconds outlast the reward's three. Expiry only clears the time line; the row goes
        // with the server's remove packet.
        f.Advance(4);
        Assert.Equal(string.Empty, row.TimeLine);
        Assert.NotNull(window.GetMember(5));
        Feed(OutPacket.Create(PacketCode.RELIQUARY_ITEM_REMOVE).AddUInt32(5));
        Assert.Null(window.GetMember(5));
    }

    /// <summary>
    /// 5400 s is an hour and a half and shows as two hours, 7200 s. Exactly 3600 s is not rounded
    /// and keeps the form used below an hour.
    /// </summary>
    [Theory]
    [InlineData(5400, 7200, false)]
    [InlineData(3599, 3599, true)]
    [InlineData(3600, 3600, true)]
    public void Time_left_above_an_hour_rounds_up_to_the_next_hour(long left, long shown, bool withSeconds)
    {
        using var f = new RewardsFixture();
        string expected = withSeconds ? MyUtil.SecToString(shown, false, false, true, true) : MyUtil.SecToString(shown, true, true, true, false);
        Assert.Equal(expected, UiReliquaryCaseItem.TimeText(left));
    }

    [Fact]
    public void The_generic_window_lists_what_the_server_gave()
    {
        using var f = new RewardsFixture();
        var window = f.Find<UiGenericWindowReward>();
        var packet = OutPacket.Create(PacketCode.GENERIC_WINDOW_REWARDS).AddInt32(2);
        // The inner call returns the packet, so the second stack follows the first, matching the
        // count of 2.
        ItemWriter.Write(ItemWriter.Write(packet, Potions(3)), Potions(4));
        Feed(packet);
        f.Step();
        Assert.True(window.Window.IsOpen);
        Assert.Equal(["x 3", "x 4"], window.Rewards.Select(c => c.Amount));
        window.Window.Hide();
        f.Step();
        Assert.Empty(window.Rewards);
    }
}
