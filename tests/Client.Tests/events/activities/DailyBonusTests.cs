/*
 * Feeds the daily bonus window its server packets and checks the cells, the claim button, the
 * reward pop-up, the login toggle and the HUD button. A claim runs from the click to a request,
 * from the answer to the pop-up, and from closing the pop-up to a close packet. The amount text is
 * tested apart, on items built directly.
 */
using Client.Data;
using Client.Events.Activities;
using Client.Net;
using Client.Tests.Items;
using Sandbox.Items;
using static Client.Tests.Activities.RewardsFixture;

namespace Client.Tests.Activities;

/// <summary>The daily bonus: its cells, today's claim with the reward pop-up, and the show-at-login choice.</summary>
public sealed class DailyBonusTests
{
    /// <summary>
    /// Each state byte is followed by that cell's item, and the count before them must match. The
    /// two closing flags say whether to open the window and how the login toggle stands.
    /// </summary>
    static OutPacket Data(bool canClaim, bool open, bool showOnLogin, params byte[] states)
    {
        var packet = OutPacket.Create(PacketCode.DAILY_BONUS_DATA).AddInt64(3600).AddInt64(86400).AddBool(canClaim).AddInt32(states.Length);
        foreach (byte state in states)
            ItemWriter.Write(packet.AddUInt8(state), Potions(2));
        return packet.AddBool(open).AddBool(showOnLogin);
    }

    [Fact]
    public void The_data_fills_the_cells_and_opens_the_window_only_when_the_server_says_so()
    {
        using var f = new RewardsFixture();
        var bonus = f.Find<DailyBonus>();
        // States 2, 1 and 0 become Claimed, ToClaim and Unclaimed. Index 7 is the extra cell,
        // given state 1 here to compare its border with that of cell 1.
        Feed(Data(false, false, true, 2, 1, 0, 0, 0, 0, 0, 1));
        Assert.False(bonus.Window.IsOpen);
        Assert.Equal([RewardStatus.Claimed, RewardStatus.ToClaim, RewardStatus.Unclaimed], bonus.Cells.Take(3).Select(c => c.Status));
        Assert.True(bonus.Cells[1].BorderShown);
        // The extra cell shows no border when claimable.
        Assert.False(bonus.Cells[7].BorderShown);
        // The claim button follows the packet's own flag: it stays hidden although two cells are
        // in the ToClaim state.
        Assert.Equal((false, 0f), (bonus.CanClaim, bonus.ClaimAlpha));
        Assert.True(bonus.ShowOnLogin.IsOn);
        // Setting the toggle from server data must not send the choice back; only a later change,
        // as below, does.
        Assert.Equal(0, f.Sent(PacketCode.DAILY_SET_SHOW));

        bonus.ShowOnLogin.IsOn = false;
        Assert.Equal(["0"], f.Bodies(PacketCode.DAILY_SET_SHOW));

        Feed(Data(true, true, false, 2, 1, 0, 0, 0, 0, 0, 0));
        Assert.True(bonus.Window.IsOpen);
        Assert.True(bonus.CanClaim);
    }

    [Fact]
    public void A_claim_hides_the_button_and_its_answer_shows_the_pop_up_closing_which_closes_both()
    {
        using var f = new RewardsFixture();
        var bonus = f.Find<DailyBonus>();
        var popup = f.Find<DailyBonusRewardPopup>();
        Feed(Data(true, true, false, 2, 1, 0, 0, 0, 0, 0, 0));
        f.Step();
        // The first click hides the button at once, so the second sends no further claim while the
        // answer is pending.
        bonus.OnClickClaim();
        bonus.OnClickClaim();
        Assert.Equal(1, f.Sent(PacketCode.DAILY_BONUS_CLAIM));
        Assert.Equal(0f, bonus.ClaimAlpha);

        Feed(ItemWriter.Write(OutPacket.Create(PacketCode.DAILY_BONUS_CLAIM).AddInt32(1).AddUInt8(2), Potions(5)));
        f.Step();
        Assert.True(popup.Window.IsOpen);
        Assert.Equal("x 5", Assert.Single(popup.Shown).Amount);
        // Taking the reward closes the pop-up and the bonus window behind it, and tells the server
        // once.
        popup.OnClaimReward();
        f.Step();
        Assert.False(popup.Window.IsOpen);
        Assert.False(bonus.Window.IsOpen);
        Assert.Equal(1, f.Sent(PacketCode.DAILY_BONUS_CLOSE));
    }

    /// <summary>
    /// Experience and drams are shortened, 1500 to 1K, while any other amount is written in full
    /// with a dot between thousands. Durability counts as a stack size for the potion but not for
    /// the sword, so the same value 5 reads as 5 and as 1.
    /// </summary>
    [Theory]
    [InlineData("experience", "x 1K")]
    [InlineData("dram", "x 1K")]
    [InlineData("amount", "x 1.500")]
    [InlineData("stack", "x 5")]
    [InlineData("single", "x 1")]
    public void The_amount_reads_experience_amount_stack_or_one(string kind, string expected)
    {
        using var f = new RewardsFixture();
        var item = kind switch
        {
            "experience" => new Item(ItemsFixture.Sword) { Experience = 1500 },
            "dram" => new Item(DailyBonusReward.DramId) { Amount = 1500 },
            "amount" => new Item(ItemsFixture.Sword) { Amount = 1500 },
            "stack" => new Item(ItemsFixture.Potion) { Durability = 5 },
            _ => new Item(ItemsFixture.Sword) { Durability = 5 },
        };
        Assert.Equal(expected, DailyBonusReward.AmountText(item));
    }

    [Fact]
    public void The_HUD_button_follows_the_offer_and_asks_for_the_data()
    {
        using var f = new RewardsFixture();
        var button = f.Button("DailyBonusButton");
        Assert.False(button.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.DAILY_BONUS_OPEN).AddBool(true));
        Assert.True(button.ActiveSelf);
        // Pressing the button only asks for the data; the window opens when the answer's open flag
        // says so.
        button.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.Equal(1, f.Sent(PacketCode.DAILY_BONUS_DATA));
    }
}
