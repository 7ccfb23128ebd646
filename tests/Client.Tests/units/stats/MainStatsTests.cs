/*
 * Checks the page where stat points are planned on five rows, sent and reset. Typed amounts and
 * the plus and minus steps change only the local plan, which all rows draw from one pool of ten
 * points. Confirming sends the plan and shows the spinner until the answer, while a reset first
 * asks the price and then needs a second, confirmed request. Fed packets play the server's part
 * throughout.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.World;

namespace Client.Tests.Units.Stats;

public sealed class MainStatsTests : IDisposable
{
    readonly StatsPageFixture _f = new(points: 10);

    public void Dispose() => _f.Dispose();

    UIMainStats Main => _f.Main;

    [Theory]
    // (row with 3 planned elsewhere, typed text) → planned on row 0
    [InlineData("50", 7)]
    [InlineData("4", 4)]
    [InlineData("abc", 0)]
    [InlineData("-4", 0)]
    [InlineData("", 0)]
    public void A_typed_amount_is_limited_to_the_points_the_other_rows_leave(string typed, int expected)
    {
        // Row 1 takes 3 of the 10 points, so row 0 can hold 7 at most: 50 is cut to 7 and leaves
        // 0, while 4 stays and leaves 3.
        for (int i = 0; i < 3; i++)
            Main.UpdateAddValueSingle(1, true);
        Main.UpdateAddValue(0, typed);
        Assert.Equal(expected, Main.Row(0).GetValue());
        // The field is rewritten with the accepted number, so letters, a negative or an empty
        // entry end up reading 0.
        Assert.Equal(expected.ToString(), Main.Row(0).Text);
        Assert.Equal((10 - 3 - expected).ToString(), Main.PointsLabel);
    }

    [Fact]
    public void Plus_stops_at_the_points_held_minus_stops_at_zero_and_the_buttons_follow()
    {
        Main.UpdateAddValueSingle(2, false);
        Assert.Equal(0, Main.Row(2).GetValue());
        // Two presses more than there are points; the last two must change nothing.
        for (int i = 0; i < 12; i++)
            Main.UpdateAddValueSingle(2, true);
        Assert.Equal(10, Main.Row(2).GetValue());
        Assert.Equal("0", Main.PointsLabel);
        // The pool is shared, so using it up on row 2 turns off plus on the other rows as well.
        Assert.All(Enumerable.Range(0, 5), id => Assert.False(Main.Row(id).IsPlusEnabled));
        Assert.True(Main.Row(2).IsMinusEnabled);
        Assert.False(Main.Row(0).IsMinusEnabled);
        // The planned points show on the stat's label at once: base 22 + 10.
        Assert.Equal("32", Main.StatLabel(2));
    }

    [Fact]
    public void Confirm_sends_the_five_planned_amounts_and_clears_the_rows_and_nothing_when_none_are_planned()
    {
        Main.OnClickConfirm();
        Assert.Empty(_f.Sent(PacketCode.ADD_POINTS));

        Main.UpdateAddValue(0, "2");
        Main.UpdateAddValue(4, "3");
        Main.OnClickConfirm();
        var sent = Assert.Single(_f.Sent(PacketCode.ADD_POINTS));
        // All five amounts are sent, zeros included, since an amount's place tells which stat it
        // belongs to.
        Assert.Equal([2, 0, 0, 0, 3], StatsPageFixture.Ints(sent, 5));
        // The rows clear on sending, before any answer, while the spinner stays until the answer
        // comes.
        Assert.All(Enumerable.Range(0, 5), id => Assert.Equal(0, Main.Row(id).GetValue()));
        Assert.True(Main.IsSpinnerShown);

        StatsPageFixture.Feed(OutPacket.Create(PacketCode.ADD_POINTS).AddUInt8(0));
        Assert.False(Main.IsSpinnerShown);
        Assert.Empty(_f.PopUps);
    }

    /// <summary>
    /// Results 1 and 2 have texts of their own, the cases marked stat share text 460, and 9 raises
    /// no pop-up at all.
    /// </summary>
    [Theory]
    [InlineData(1, "458")]
    [InlineData(2, "459")]
    [InlineData(3, "stat 100")]
    [InlineData(7, "stat 104")]
    [InlineData(9, null)]
    public void Each_refusal_of_the_server_has_its_pop_up(byte result, string? expected)
    {
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.ADD_POINTS).AddUInt8(result));
        if (expected is null)
        {
            Assert.Empty(_f.PopUps);
            return;
        }
        var popUp = Assert.Single(_f.PopUps);
        Assert.Equal(231, popUp.Title.TextId);
        if (expected.StartsWith("stat"))
            // Text 460 filled with the stat's name; the kit has no language texts, so its stand-in shows.
            Assert.StartsWith("Error Text: 460", popUp.Content.GetText());
        else
            Assert.Equal(int.Parse(expected), popUp.Content.TextId);
    }

    [Fact]
    public void The_reset_asks_the_price_then_confirms_and_the_button_waits_for_each_answer()
    {
        _f.Kit.Click(Main.Transform.Find("Buttons/Reset")!.GameObject.GetComponent<RectTransform>()!);
        Assert.Single(_f.Sent(PacketCode.RESET_STATS_INFO));
        Assert.False(Main.IsResetInteractable);

        // A granted price is result 0, then a 16-bit item and a 64-bit amount. Only this answer
        // raises the question; the click alone just sends the request and locks the button.
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.RESET_STATS_INFO).AddUInt8(0).AddUInt16(StatPoints.ResetItem).AddInt64(10000));
        var question = Assert.Single(_f.PopUps);
        Assert.Equal(PopUpData.PopUpType.FULL, question.TypePopUp);
        Assert.Equal((2830, 940, 783), (question.Title.TextId, question.Accept.TextId, question.Cancel.TextId));
        question.OnAccept!();
        Assert.Single(_f.Sent(PacketCode.RESET_STATS_CONFIRM));
        Assert.True(Main.IsSpinnerShown);

        // A refused reset must release both the spinner and the button, or the page would stay
        // locked. Its pop-up is the last in the list, after the question.
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.RESET_STATS_CONFIRM).AddUInt8(2));
        Assert.Equal(2833, _f.PopUps[^1].Content.TextId);
        Assert.True(Main.IsResetInteractable);
        Assert.False(Main.IsSpinnerShown);
    }

    [Fact]
    public void A_refused_price_leaves_the_reset_button_waiting_and_cancel_frees_it()
    {
        _f.Kit.Click(Main.Transform.Find("Buttons/Reset")!.GameObject.GetComponent<RectTransform>()!);
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.RESET_STATS_INFO).AddUInt8(1));
        Assert.Empty(_f.PopUps);
        Assert.False(Main.IsResetInteractable);

        // A price that arrives without a second click still raises the question, and cancelling it
        // is what frees the button.
        StatsPageFixture.Feed(OutPacket.Create(PacketCode.RESET_STATS_INFO).AddUInt8(0).AddUInt16(1).AddInt64(1));
        _f.PopUps[0].OnCancel!();
        Assert.True(Main.IsResetInteractable);
        Assert.Empty(_f.Sent(PacketCode.RESET_STATS_CONFIRM));
    }

    /// <summary>
    /// A value of zero or less reads as a dash even with an added part, as -3 with 5 shows. The
    /// added part stands beside the value and is not summed into it: 40 and 12 do not become 52.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "-")]
    [InlineData(-3, 5, "-")]
    [InlineData(40, 0, "40")]
    [InlineData(40, 12, "40 (<color=#80B2FF>+12</color>)")]
    public void A_stat_reads_dash_plain_or_with_its_added_part_in_the_option_colour(int value, int added, string expected) =>
        Assert.Equal(expected, UIMainStats.FormatStat(value, added));

    [Fact]
    public void Points_from_the_server_dim_the_rows_when_none_are_left_and_the_mark_follows()
    {
        var marks = new List<bool>();
        // Subscribed before the packet is fed, so the list holds every mark it raises: exactly
        // one, false.
        _f.Kit.Channel(StatsChannels.PointsAvailableDisplay).OnEventRaised += marks.Add;
        _f.Character.Points = 0;
        StatsPageFixture.Feed(OwnStatePackets.Points(_f.Character));
        Assert.All(Enumerable.Range(0, 5), id => Assert.False(Main.Row(id).IsRowEnabled));
        Main.UpdateAddValueSingle(0, true);
        Assert.Equal(0, Main.Row(0).GetValue());
        Assert.Equal([false], marks);
    }
}
