/*
 * Feeds hand-built server packets to the dailies window and the HUD button, then checks what they
 * show and which requests the client sent. `Open` shows the window, which sends the list request;
 * each test then plays the server by feeding the answer itself, mostly through `Quests`. The
 * packets carry bare values without field names, so the order of the `Add` calls has to follow the
 * order in which the client reads them.
 */
using Client.Events.Activities;
using Client.Net;
using Sandbox.World.Rewards;
using static Client.Tests.Activities.RewardsFixture;

namespace Client.Tests.Activities;

/// <summary>The dailies window's lists, weekly numbers, claims and the HUD button's light.</summary>
public sealed class DailyQuestTests
{
    /// <summary>
    /// With `points` at -1 the window shows a dash; the fixed 30 and 120 give the weekly bar its
    /// fill of 0.25.
    /// </summary>
    static OutPacket Quests(int points, bool rewards, params (uint Id, int Current, int Goal, byte State)[] rows)
    {
        var packet = OutPacket.Create(PacketCode.DAILY_QUEST_DATA).AddUInt8(0).AddInt64(3600).AddInt64(7200)
            .AddInt32(points).AddInt32(1).AddInt32(2).AddInt32(30).AddInt32(120).AddBool(rewards).AddUInt8((byte)rows.Length);
        // The row count is already written as one byte, so exactly that many records must follow
        // here.
        foreach (var (id, now, goal, state) in rows)
            TaskRecords.Write(packet, id, 1, Goal(goal, Potions(1)), now, state);
        // Two weekly rewards close the packet: the count of 2, then each item followed by one
        // byte.
        Sandbox.Items.ItemWriter.Write(packet.AddUInt8(2), Potions(3)).AddUInt8(2);
        return Sandbox.Items.ItemWriter.Write(packet, Potions(4)).AddUInt8(0);
    }

    static UIDailyQuest Open(RewardsFixture f)
    {
        var window = f.Find<UIDailyQuest>();
        window.Window.Show();
        f.Step();
        return window;
    }

    [Fact]
    public void Opening_asks_for_the_daily_list_which_shows_its_numbers_rows_and_weekly_rewards()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        Assert.Equal(1, f.Sent(PacketCode.DAILY_QUEST_DATA));
        Feed(Quests(-1, true, (101, 2, 5, TaskRecords.InProgress), (102, 15, 15, TaskRecords.Finished)));

        Assert.False(window.IsWaiting);
        Assert.Contains("-", window.Points);
        Assert.Equal(0.25f, window.WeeklyFill);
        Assert.Equal(2, window.Quests.Count);
        Assert.Equal(2, window.WeeklyRewards.Count);
        // Claiming needs both the rewards flag and a finished row, here 102 at 15 of 15.
        Assert.True(window.CanClaimQuests);
        Assert.Equal(AchivementTypeItem.DailyQuest, window.Quests[1].Type);
    }

    [Fact]
    public void A_row_claim_claims_its_whole_list_only_when_the_list_has_rewards()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        // The row is finished but the list's rewards flag is off, so the click must send nothing.
        Feed(Quests(0, false, (101, 5, 5, TaskRecords.Finished)));
        window.Quests[0].OnClickClaim();
        Assert.Equal(0, f.Sent(PacketCode.DAILY_QUEST_CLAIM));
        Assert.False(window.Quests[0].CanClaim);

        Feed(Quests(0, true, (101, 5, 5, TaskRecords.Finished)));
        window.Quests[0].OnClickClaim();
        Assert.Equal(1, f.Sent(PacketCode.DAILY_QUEST_CLAIM));

        // Every answer reloads the list; a refusal shows its text.
        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_CLAIM).AddUInt8(3));
        Assert.Equal((2528, 2536), f.PopUps[^1]);
        // One request came from opening the window, the second from the reload after the claim's
        // answer.
        Assert.Equal(2, f.Sent(PacketCode.DAILY_QUEST_DATA));
    }

    [Fact]
    public void A_locked_list_names_its_job_quest_or_ERROR_and_the_play_time_answer_keeps_the_block()
    {
        using var f = new RewardsFixture();
        var window = Open(f);
        // A refusal is the result byte alone, with no list behind it.
        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_DATA).AddUInt8(200));
        Assert.True(window.IsBlocked);
        Assert.Contains("ERROR", window.BlockText);

        var play = OutPacket.Create(PacketCode.DAILY_PLAYTIME_DATA).AddUInt8(0).AddInt64(60).AddBool(false).AddUInt8(1);
        Feed(TaskRecords.Write(play, 201, 1, Goal(1), 0, 0));
        // The play time answer fills its own list and must not lift the block set by the daily
        // list's refusal.
        Assert.True(window.IsBlocked);
        Assert.Single(window.PlayTimeQuests);
    }

    [Fact]
    public void The_HUD_button_lights_with_the_sum_of_both_lists_claimable_tasks_and_shows_on_the_servers_word()
    {
        using var f = new RewardsFixture();
        var lit = f.Find<DailiesButton>();
        var counts = new List<int>();
        // Subscribed before any count is fed, so the list catches each raised sum.
        f.Host.Channel(DailyQuestBuilder.CountChannel).OnEventRaised += counts.Add;
        Assert.False(lit.GameObject.ActiveSelf);
        Feed(OutPacket.Create(PacketCode.DAILY_STATUS).AddBool(true));
        Assert.True(lit.GameObject.ActiveSelf);

        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_STATE).AddInt32(3));
        Feed(OutPacket.Create(PacketCode.DAILY_PLAYTIME_STATE).AddInt32(2));
        // Each state packet raises the new sum, not its own number: 3 + 0, then 3 + 2.
        Assert.Equal([3, 5], counts);
        Assert.True(lit.IsLit);
        Feed(OutPacket.Create(PacketCode.DAILY_QUEST_STATE).AddInt32(0));
        Feed(OutPacket.Create(PacketCode.DAILY_PLAYTIME_STATE).AddInt32(0));
        Assert.False(lit.IsLit);
    }
}
