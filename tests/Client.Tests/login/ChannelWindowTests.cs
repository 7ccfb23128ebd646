/*
 * Follows a player who has already been on a channel and comes back. Each test first enters a
 * channel so that it gets stored, then restarts the client while the Sandbox keeps its accounts,
 * and is offered the stored channel in the PLAY_NOW state. One test finds the subscription gone
 * and expects the same message from two places; the other asks for a different channel and checks
 * what the window has selected.
 */
using Client.Login;
using Engine.UI;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>The channel window as the player meets it on the login road, against the Sandbox.</summary>
public sealed class ChannelWindowTests
{
    const string PremiumMessage = "A subscription is needed to play on <color=#1ebdc4>Premium - Premium 1</color>.";

    [Fact]
    public async Task Subscription_required_names_the_channel_from_the_channel_window_and_from_play_now()
    {
        // One hour of subscription lets the first visit succeed. Without it the premium channel
        // could not be entered and nothing would be stored to offer later.
        await using var road = LoginRoad.Start(s => s.Accounts.Find(AccountStore.SampleAccount)!.SubscriptionSeconds = 3600);
        road.ReachLoginForm();
        road.LogIn();
        road.ChooseChannel(2, 3);
        road.RunUntil(() => road.CurrentScene == Client.Core.SceneIds.CharacterSelect, what: "the subscription channel was not reached");

        // The subscription ran out: the stored channel is offered, but playing on it needs one.
        road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.SubscriptionSeconds = 0;
        road.RestartClient();
        road.ReachLoginForm();
        road.LogIn();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.PLAY_NOW, what: "the stored channel was not offered");
        road.Login._channelStoredPlayButton!.Press();
        road.Host.Step();
        Assert.True(road.Channels.IsSubscriptionMessageOpen);
        Assert.Equal(PremiumMessage, road.Channels.SubscriptionMessage);

        // The same message from the channel window's own button.
        road.Channels._subscriptionWindow.Hide();
        // The message has just been hidden, so the checks below cannot pass on the window left
        // open by play now.
        LoginRoad.Row<UIChannelGroup>(road.Channels._groupContent, 2).Choose();
        // Without a subscription a substitute stands in for the select button, and pressing it
        // raises the message.
        Assert.True(road.Channels.IsSubstituteShown);
        road.Channels._selectInvalidButton.Press();
        road.Host.Step();
        Assert.True(road.Channels.IsSubscriptionMessageOpen);
        Assert.Equal(PremiumMessage, road.Channels.SubscriptionMessage);
    }

    [Fact]
    public async Task Changing_the_last_channel_opens_its_group_with_its_channels_listed_and_select_ready()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // Remembering the account is what allows the login button to be pressed after the restart
        // without typing anything.
        road.LogIn(remember: true);
        road.ChooseChannel(1, 2, mirrorId: 2);
        road.RunUntil(() => road.CurrentScene == Client.Core.SceneIds.CharacterSelect, what: "scene 2 did not load");

        road.RestartClient();
        road.ReachLoginForm();
        road.Login._loginButton!.Press();
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.PLAY_NOW, what: "the stored channel was not offered");
        road.Click(road.Login._channelStoredChangeButton!.RectTransform);

        var channels = road.Channels;
        Assert.True(channels.IsOpen);
        Assert.True(LoginRoad.Row<UIChannelGroup>(channels._groupContent, 1).IsOn);
        Assert.Equal(1u, channels.SelectedGroupId);
        // Rows that were destroyed may still hang under the content, so they are filtered out
        // before the ids are compared.
        var rows = channels._channelContent.Children.Select(c => c.GameObject.GetComponent<UIChannelItem>()!).Where(r => !r.IsDestroyed).ToList();
        Assert.Equal([1u, 2u], rows.Select(r => r.Id));
        Assert.True(rows.Single(r => r.Id == 2).IsOn);
        Assert.True(channels.IsSelectEnabled);

        // Selecting leads on to the choice of a mirror and not straight into the channel.
        road.Click(channels._selectButton.RectTransform);
        Assert.True(channels.IsMirrorWindowOpen);
    }
}
