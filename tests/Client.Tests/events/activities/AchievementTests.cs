/*
 * Drives the achievement window, the toast and the HUD button with hand-built server packets and
 * checks what they show and send. Each test makes its own RewardsFixture, usually opens the window
 * through Open, feeds an answer, then reads the rows or the bodies of the packets sent. The
 * packets must be written in the order the client reads them, so a change of the wire format has
 * to be made in these builders too.
 */
using Client.Events.Activities;
using Client.Net;
using Sandbox.World.Rewards;
using static Client.Tests.Activities.RewardsFixture;

namespace Client.Tests.Activities;

/// <summary>The achievement window's pages and claims, the toasts of finished achievements and the HUD button's count.</summary>
public sealed class AchievementTests
{
    /// <summary>
    /// Builds a list answer: a header, the page type, the page number and count, then a one-byte
    /// row count and that many records. Every row gets the same reward of two potions; tests that
    /// need other rewards write the packet themselves.
    /// </summary>
    static OutPacket Page(byte type, int current, int count, params (uint Id, uint Tier, int Current, int Goal, byte State)[] rows)
    {
        var packet = OutPacket.Create(PacketCode.ACHIEVEMENTS_DATA).AddInt32(40).AddBool(true).AddUInt8(type).AddInt32(current).AddInt32(count).AddUInt8((byte)rows.Length);
        foreach (var (id, tier, now, goal, state) in rows)
            TaskRecords.Write(packet, id, tier, Goal(goal, Potions(2)), now, state);
        return packet;
    }

    /// <summary>
    /// Shows the window and runs one step. Afterwards the request for the first page has gone out,
    /// so tests that count requests start from one, not zero.
    /// </summary>
    static UIAchievement Open(RewardsFixture f)
    {
        var window = f.Find<UIAchievement>();
        window.Window.Show();
        f.Step();
        return window;
    }

    [Fact]
    public void Opening_asks_for_the_first_page_and_an_emptied_page_asks_for_the_one_before()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        // The page number follows the first byte as four bytes, low byte first: 1,0,0,0 is page 1.
        Assert.Equal(["1,1,0,0,0"], f.Bodies(PacketCode.ACHIEVEMENTS_DATA));
        Assert.True(window.IsWaiting);

        // Page 3 of 3 arrives without rows, so the window asks for page 2 by itself. The same on
        // page 1 must not ask again, or an empty list would keep requesting for ever; hence the
        // count stays at 2.
        Feed(Page(UIAchievement.Progress, 3, 3));
        Assert.Equal("1,2,0,0,0", f.Bodies(PacketCode.ACHIEVEMENTS_DATA)[^1]);
        // An empty first page stays empty.
        Feed(Page(UIAchievement.Progress, 1, 1));
        Assert.Equal(2, f.Sent(PacketCode.ACHIEVEMENTS_DATA));
        Assert.Empty(window.Rows);
    }

    [Fact]
    public void A_claim_clicked_twice_quickly_is_sent_once_and_a_refusal_shows_its_text_and_frees_the_button()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Feed(Page(UIAchievement.Progress, 1, 1, (7, 2, 3, 3, TaskRecords.Finished)));
        var row = Assert.Single(window.Rows);
        Assert.True(row.CanClaim);

        // The first click already makes the row unclaimable, so the second, made before any
        // answer, sends nothing. The body is id 7 and tier 2, four bytes each.
        row.OnClickClaim();
        row.OnClickClaim();
        Assert.Equal(["7,0,0,0,2,0,0,0"], f.Bodies(PacketCode.ACHIEVEMENTS_CLAIM));
        Assert.False(row.CanClaim);

        // The answer repeats id and tier, then gives a result byte: 0 accepts in the next test, 2
        // here refuses. A refusal must make the row claimable again, since no other packet would
        // do it.
        Feed(OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(7).AddUInt32(2).AddUInt8(2));
        Assert.Equal((2324, 2334), f.PopUps[^1]);
        Assert.True(row.CanClaim);
    }

    [Fact]
    public void A_claimed_tier_becomes_the_next_one_or_leaves_the_list()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Feed(Page(UIAchievement.Progress, 1, 1, (7, 1, 3, 3, TaskRecords.Finished), (8, 1, 5, 5, TaskRecords.Finished)));

        // The flag after the result says whether a new record follows. For id 7 it does, and the
        // row is rewritten in place as tier 2 with 3/10; for id 8 it does not, and the row goes,
        // leaving one.
        var next = TaskRecords.Write(OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(7).AddUInt32(1).AddUInt8(0).AddBool(true), 7, 2, Goal(10), 3, TaskRecords.InProgress);
        Feed(next);
        Feed(OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(8).AddUInt32(1).AddUInt8(0).AddBool(false));
        var row = Assert.Single(window.Rows);
        Assert.Equal((7u, 2u, "3/10"), (row.ID, row.Tier, row.Count));

        // An answer for a row not shown changes nothing and its record is left unread.
        Feed(TaskRecords.Write(OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(9).AddUInt32(1).AddUInt8(0).AddBool(true), 9, 2, Goal(4), 0, 0));
        Assert.Single(window.Rows);
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// The series is tier / 10 + 1 and the digits are those of the tier. Tier 7 gives series 1 and
    /// the single digit 7; tier 12 gives series 2 with digits 1 and 2. Tier 10 is the edge where
    /// the second digit first appears, as a 0.
    /// </summary>
    [Theory]
    [InlineData(7u, false, "T1_7", null)]
    [InlineData(10u, true, "T2_1", "T2_0")]
    [InlineData(12u, true, "T2_1", "T2_2")]
    public void Tier_digits_pick_the_series_and_digits(uint tier, bool secondShown, string first, string? second)
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Feed(Page(UIAchievement.Progress, 1, 1, (1, tier, 0, 3, 0)));
        Assert.Equal(secondShown, window.Rows[0].SecondDigitShown);
        Assert.Equal(first, tier < 10 ? UIAchievementItem.TierSprite(tier / 10 + 1, tier % 10) : UIAchievementItem.TierSprite(tier / 10 + 1, tier / 10));
        if (second is not null)
            Assert.Equal(second, UIAchievementItem.TierSprite(tier / 10 + 1, tier % 10));
    }

    [Fact]
    public void A_claimed_row_shows_no_rewards_and_a_counter_beyond_its_goal_fills_the_bar_once()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        // Written by hand because the rows differ in rewards and the first, claimed one carries a
        // date text. The second row's id and tier are added separately, and Body writes the rest
        // of its record.
        var packet = OutPacket.Create(PacketCode.ACHIEVEMENTS_DATA).AddInt32(0).AddBool(false).AddUInt8(0).AddInt32(1).AddInt32(1).AddUInt8(2);
        TaskRecords.Write(packet, 1, 1, Goal(3, Potions(1), Potions(2)), 3, TaskRecords.Claimed, "today");
        // The Sandbox caps what it sends; a server that does not is shown as it says, with a full bar.
        TaskRecords.Body(packet.AddUInt32(2).AddUInt32(1), Goal(5, Potions(1)), 5, TaskRecords.InProgress);
        Feed(packet);
        Assert.Equal(0, window.Rows[0].RewardCount);
        Assert.Equal(string.Empty, window.Rows[0].Count);
        Assert.Equal(1, window.Rows[1].RewardCount);
        // Row 1 is claimed and row 2 stands at 5/5 but is still marked in progress: the state
        // decides what can be claimed, not the counter.
        Assert.False(window.CanClaimAll);

        // A progress packet updates the matching row without a new page. The text keeps 9/5 while
        // the fill, 1.8 by division, stops at 1, and the Finished state makes the row claimable.
        var beyond = OutPacket.Create(PacketCode.ACHIEVEMENTS_INPROGRESS).AddUInt32(2).AddUInt32(1).AddUInt16(1).AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0)
            .AddInt32(0).AddUInt8(0).AddInt32(9).AddInt32(5).AddString("").AddUInt8(TaskRecords.Finished).AddUInt8(0);
        Feed(beyond);
        Assert.Equal(("9/5", 1f, true), (window.Rows[1].Count, window.Rows[1].Fill, window.Rows[1].CanClaim));
    }

    [Fact]
    public void Two_notifications_make_two_toasts_one_after_the_other_and_the_HUD_button_follows_the_count()
    {
        using var f = new RewardsFixture();
        var toast = f.Find<UIAchievementMessage>();
        var button = f.Find<UIAchievementNotificationButton>();
        Assert.False(button.Visible);
        Feed(OutPacket.Create(PacketCode.ACHIEVEMENTS_STATE).AddInt32(2).AddInt32(10).AddBool(true));
        Assert.True(button.Visible);
        Assert.True(f.Button("AchievementButton").ActiveSelf);

        // Both notifications arrive before a step runs, so one is shown and one waits. Kind 0
        // shows the tier and kind 1 does not, which tells the two toasts apart below.
        foreach (byte kind in new byte[] { 0, 1 })
            Feed(OutPacket.Create(PacketCode.ACHIEVEMENTS_NOTIFICATION).AddUInt8(kind).AddUInt32(1).AddUInt32(3).AddUInt16(1)
                .AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0).AddInt32(5));
        f.Step();
        Assert.Equal(1, toast.Waiting);
        Assert.True(toast.TierShown);
        // After 1.0 s the toast is fully opaque, and at 3.0 s it still holds the second one back.
        // Another 0.6 s makes 3.6 s, just past its end.
        f.Advance(1.0);
        Assert.Equal(1f, toast.Alpha);
        f.Advance(2.0);
        Assert.Equal(1, toast.Waiting);
        // Each toast lasts 3.5 s: the second comes up right after.
        f.Advance(0.6);
        Assert.Equal(0, toast.Waiting);
        Assert.False(toast.TierShown);

        Feed(OutPacket.Create(PacketCode.ACHIEVEMENTS_STATE).AddInt32(0).AddInt32(10).AddBool(false));
        Assert.False(f.Button("AchievementButton").ActiveSelf);
    }
}
