/*
 * Drives one client from first start to scene two against the sandbox servers, then restarts it on
 * the same road to see what was kept. The first half downloads the bundles, logs in with the
 * remember option and picks a channel. The second half lives off what that left behind: the bundle
 * cache, the account name and the stored channel. The order of the two halves is therefore part of
 * the test.
 */
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Sandbox.Login;

namespace Client.Tests.Login;

public sealed class LoginRoadTests
{
    [Fact]
    public async Task The_sample_account_logs_in_picks_a_channel_and_reaches_scene_two_and_a_second_start_reuses_cache_and_channel()
    {
        await using var road = LoginRoad.Start();

        road.ReachLoginForm();
        // One request per scripted bundle; this total is the baseline for the check after the
        // restart.
        Assert.Equal(road.Sandbox.Script.Bundles.Count, road.Sandbox.Content.TotalRequests);
        Assert.True(AssetManager.HasAssetBundle(AssetBundleID.DB));
        // The whole sample data set came out of the downloaded bundles.
        Assert.Empty(DatabaseManager.FailedTables);
        Assert.NotNull(DatabaseManager.GetItemInfo(Item.Get(0, 0)));
        Assert.Equal("Short Sword", LanguageManager.GetText(LanguageFile.ItemName, Item.Get(0, 0)));
        Assert.Equal("Account", road.Login._usernameInput!.Transform.Parent!.Find("AccountLabel")!.GameObject.GetComponent<Engine.UI.Text>()!.Value);

        road.LogIn(remember: true);
        road.ChooseChannel(1, 1);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "scene 2 did not load");

        var login = Assert.Single(road.Sandbox.GameLogin.Logins);
        Assert.Equal((road.Sandbox.Accounts.Find(AccountStore.SampleAccount)!.Id, (byte)0), (login.AccountId!.Value, login.Result));
        Assert.Equal(1u, LoginData.ChannelMirrorId);
        Assert.True(NetworkManager.IsConnected);

        road.RestartClient();
        road.ReachLoginForm();
        // The sandbox outlives the client restart and its counter runs on, so an unchanged total
        // means the second start downloaded nothing.
        Assert.Equal(road.Sandbox.Script.Bundles.Count, road.Sandbox.Content.TotalRequests);
        // Remembered: the form comes filled in.
        Assert.Equal(AccountStore.SampleAccount, road.Login._usernameInput!.Text);
        road.Login._loginButton!.Press();
        // With a channel stored, the login leads to PLAY_NOW, and the channel window stays shut.
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.PLAY_NOW, what: "the stored channel was not offered");
        Assert.False(road.Channels.IsOpen);
        Assert.Equal("Sarvia - Sarvia 1", road.Login._channelStoredText!.Value);
        road.Login._channelStoredPlayButton!.Press();
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, what: "play now did not reach scene 2");
        Assert.All(road.Log, line => Assert.DoesNotContain(AccountStore.SamplePassword, line));
    }
}
