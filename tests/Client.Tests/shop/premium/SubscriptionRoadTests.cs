using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.Shop;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Sandbox.Login;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>Subscriptions: the server shows the game screen's button, the window lists the plans
/// against the account's own, a plan with a token of its level asks which, the page opens after the
/// confirmation; a token used from the bag opens its window, which activates it.</summary>
public sealed class SubscriptionRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    [Fact]
    public async Task Plans_are_listed_a_token_level_asks_which_and_the_page_opens_after_the_confirmation()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var pages = LoginRoad.WatchPages();
        var button = road.Find<UISubscriptionButton>()!;
        var window = road.Find<UISubscription>()!;
        road.RunUntil(() => button.GameObject.ActiveSelf, what: "the server did not show the subscription button");

        window.Window.Show();
        road.RunUntil(() => window.ShownRows.Count() == 3, what: "the plans did not arrive");
        // A token in the list puts every row in token context: state 0 and the second price.
        Assert.All(window.ShownRows, r => Assert.Equal(0, r.StateIndex));
        Assert.Equal("9.99 €", window.ShownRows.ElementAt(1).Price.Value);

        // Level 2 has no token: the page of its plan is offered at once.
        window.ShownRows.ElementAt(1).AcquireButton.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        Assert.False(window.SelectionShown);
        road.AnswerPopUp(false);
        Assert.Empty(pages);
        Assert.True(window.Window.IsOpen);

        // Level 1 has a token: the choice first; the token's page opens after the confirmation.
        window.ShownRows.First().AcquireButton.Press();
        Assert.True(window.SelectionShown);
        window.SelectionTokenButton.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        road.AnswerPopUp(true);
        var page = Assert.Single(pages);
        Assert.StartsWith(road.Sandbox.Host.HttpUrl + "/subscribe/" + SubscriptionDesk.TokenId + "?jwt=", page);
        Assert.False(window.Window.IsOpen);
    }

    [Fact]
    public async Task A_token_from_the_bag_opens_its_window_and_is_activated_after_the_confirmation()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var token = road.Find<UISubscriptionToken>()!;
        Feed(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_DATA).AddUInt8(1).AddUInt8(7).AddUInt8(1).AddUInt32(SubscriptionDesk.TokenId));
        Assert.True(token.Window.IsOpen);
        Assert.False(token.UseEnabled);
        road.RunUntil(() => token.UseEnabled, what: "the token's plan did not arrive");
        Assert.Equal("Patron, level 1", token.NameText);
        token.UseButton.Press();
        road.RunUntil(() => road.PopUps.Count == 1);
        road.AnswerPopUp(true);
        road.RunUntil(() => road.PopUps.Count == 1, what: "the activation was not answered");
        Assert.Equal("Your subscription is active.", road.AnswerPopUp(true));
        Assert.False(token.Window.IsOpen);
        Assert.Equal(1, road.Read(() => road.Sandbox.Subscriptions.Activated));
    }

    [Fact]
    public async Task The_current_plan_counts_the_accounts_remaining_time_down_each_second()
    {
        // A level-1 subscription with five hours and a bit left: no token is offered, the first plan is the current one.
        await using var road = WorldRoad.Enter(s => s.Accounts.Find(AccountStore.SampleAccount)!.SubscriptionSeconds = 5 * 3600 + 100);
        road.CloseNotices();
        var window = road.Find<UISubscription>()!;
        window.Window.Show();
        road.RunUntil(() => window.ShownRows.Count() == 3, what: "the plans did not arrive");
        var current = window.ShownRows.First();
        Assert.Equal([2, 1, 1], window.ShownRows.Select(r => r.StateIndex));
        Assert.All(window.ShownRows.Skip(1), r => Assert.Equal("", r.Remaining.Value));
        road.RunUntil(() => current.Remaining.Value.Length > 0, what: "the remaining time did not show");
        string first = current.Remaining.Value;
        AssertShowsRemaining(first);
        // The label follows the clock: within two minutes the minutes go down.
        road.RunUntil(() => current.Remaining.Value != first, 130, "the remaining time did not count down");
        AssertShowsRemaining(current.Remaining.Value);
        // Closing stops it.
        window.Window.Hide();
        Assert.Equal("", current.Remaining.Value);

        // With a token offered the rows are in its context (no countdown), but the plan's side of the
        // choice still stands against the account's subscription and counts it down.
        road.Sandbox.Subscriptions.Subscribed = _ => false;
        window.Window.Show();
        road.RunUntil(() => window.ShownRows.Count() == 3, what: "the plans did not arrive again");
        Assert.All(window.ShownRows, r => Assert.Equal("", r.Remaining.Value));
        window.ShownRows.First().AcquireButton.Press();
        Assert.True(window.SelectionShown);
        road.RunUntil(() => window.SelectionRemaining.Length > 0, what: "the choice did not show the remaining time");
        string chosen = window.SelectionRemaining;
        AssertShowsRemaining(chosen);
        road.RunUntil(() => window.SelectionRemaining != chosen, 130, "the choice's remaining time did not count down");
        window.Window.Hide();
        Assert.Equal("", window.SelectionRemaining);
    }

    [Fact]
    public async Task Each_row_offers_the_button_of_its_state_in_its_colours_and_a_long_benefit_list_scrolls()
    {
        await using var road = WorldRoad.Enter(s => s.Accounts.Find(AccountStore.SampleAccount)!.SubscriptionSeconds = 5 * 3600);
        road.CloseNotices();
        var desk = road.Sandbox.Subscriptions;
        var many = Enumerable.Range(1, 30).Select(i => "Benefit " + i).ToArray();
        desk.Offered = [.. SubscriptionDesk.Plans.Select(p => p.Id == 102 ? p with { Benefits = many } : p)];
        desk.Renewable.Add(103);
        var window = road.Find<UISubscription>()!;
        window.Window.Show();
        road.RunUntil(() => window.ShownRows.Count() == 3, what: "the plans did not arrive");
        var rows = window.ShownRows.ToList();
        // Current plan, an upgrade, a renewable plan: each shows its own panel and button.
        Assert.Equal([2, 1, 4], rows.Select(r => r.StateIndex));
        Assert.Null(rows[0].ShownButton);
        Assert.Same(rows[1].UpgradeButton, rows[1].ShownButton);
        Assert.Same(rows[2].RenewButton, rows[2].ShownButton);
        Assert.Equal(DatabaseManager.GetColor(UISubscriptionItem.OwnedColor), rows[0].Price.Color);
        Assert.Equal(DatabaseManager.GetColor(UISubscriptionItem.PriceColor), rows[1].Price.Color);
        Assert.Equal(DatabaseManager.GetColor(UISubscriptionItem.DurationColor), rows[1].Duration.Color);
        Assert.Equal(DatabaseManager.GetColor(UISubscriptionBenefit.AvailableColor), rows[1].Benefits.First().Label.Color);
        // Thirty benefits overflow their row: the scroll button shows there only, and scrolls the list down.
        Assert.Equal(30, rows[1].Benefits.Count());
        road.RunUntil(() => rows[1].ScrollShown, what: "the long benefit list got no scroll button");
        Assert.False(rows[0].ScrollShown);
        float before = rows[1].BenefitList.VerticalNormalizedPosition;
        for (int i = 0; i < 5; i++) rows[1].ScrollButton.Press();
        Assert.True(rows[1].BenefitList.VerticalNormalizedPosition < before);
        rows[2].RenewButton.Press();
        road.RunUntil(() => road.PopUps.Count == 1, what: "renewing did not ask first");
        road.AnswerPopUp(false);

        // A token offered: the choice shows the level's picture; the plan's side is the account's current plan (level 1) and says Subscribe.
        window.Window.Hide();
        desk.Subscribed = _ => false;
        window.Window.Show();
        road.RunUntil(() => window.ShownRows.Count() == 3, what: "the plans did not arrive again");
        window.ShownRows.First().AcquireButton.Press();
        Assert.True(window.SelectionShown);
        var (plan, token) = (window.SelectionPanels[0], window.SelectionPanels[1]);
        Assert.Equal("Subscribe", plan.ButtonText.Value);
        Assert.Equal((2, 0), (plan.ShownPanel, token.ShownPanel));
        Assert.NotNull(plan.Picture);
        Assert.Same(plan.Picture, token.Picture);

        // A token of tier 2 shows the second tier's pictures.
        var tokenWindow = road.Find<UISubscriptionToken>()!;
        Feed(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_DATA).AddUInt8(1).AddUInt8(7).AddUInt8(2).AddUInt32(SubscriptionDesk.TokenId));
        Assert.NotNull(tokenWindow.TokenPicture);
        Assert.NotSame(plan.Picture, tokenWindow.TokenPicture);
        Assert.Same(tokenWindow.TokenPicture, tokenWindow.PlanPicture);
    }

    /// <summary>The label is the account's remaining time, or the second before it (the tick runs once a second).</summary>
    static void AssertShowsRemaining(string label)
    {
        long left = LoginData.Subscription.RemainingTime.GetRemainingTime();
        Assert.Contains(label, new[] { MyUtil.SecToString(left), MyUtil.SecToString(left + 1), MyUtil.SecToString(left + 2) });
    }
}
