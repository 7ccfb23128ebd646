/*
 * Runs the update check at client start against the different answers the sandbox can give: a new
 * app version, wait, a bundle list, or a short or empty list. The answer is set in the script
 * before the client asks, either in the Start callback or before RestartClient. The tests then
 * compare pop-ups, the quit flag, the content server's request count and the cache folders to see
 * what the client did with it.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Sandbox.Login;

namespace Client.Tests.Login;

public sealed class UpdateCheckTests
{
    [Fact]
    public async Task A_new_app_version_is_announced_and_the_app_quits_without_touching_the_catalogue()
    {
        await using var road = LoginRoad.Start(s => s.Script.UpdateAnswer = UpdateAnswer.NewVersion);

        var text = road.AnswerPopUp();

        Assert.Equal("Version 2000 is now available.\nPlease check the game store.", text);
        Assert.True(road.Host.App.IsQuitting);
        Assert.Empty(AssetBundleManager.GetAssetBundleList());
        Assert.True(LoginData.UseReferrerId);
        // The client quits on the version notice alone, without a single download.
        Assert.Equal(0, road.Sandbox.Content.TotalRequests);
    }

    [Fact]
    public async Task A_wait_answer_keeps_the_update_phase_and_refusing_the_download_quits()
    {
        await using var road = LoginRoad.Start(s => s.Script.UpdateAnswer = UpdateAnswer.Wait);
        // Both handlers run in the same drain: once this one has seen the answer, the update check has too.
        int answers = 0;
        void Count(InPacket _) => answers++;
        // Has to be registered before the answer is drained, or the count stays at 0 and the wait
        // below runs out.
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.UPDATE_BUNDLES, Count);
        road.RunUntil(() => answers == 1, what: "the wait answer was not handled");
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.UPDATE_BUNDLES, Count);
        // A wait answer leaves the update phase open; it is over only after the list has arrived
        // further down.
        Assert.True(NetworkManagerCSS.IsUpdate);
        Assert.Equal(SceneIds.Update, road.CurrentScene);
        Assert.Equal("Fetching updates", road.Find<UICheckUpdate>()!._checkingText!.Value);

        // The server prompts again (as after a reconnect): one more request, this time a list.
        road.Sandbox.Script.UpdateAnswer = UpdateAnswer.Bundles;
        road.Sandbox.Host.Connect.Latest!.Send(OutPacket.Create(PacketCodeCSS.IN_APP_UPDATE));
        // Declines the download offered for the list, which makes the app quit with nothing
        // fetched.
        road.AnswerPopUp(accept: false);
        // One request was answered with wait, the second with the list.
        Assert.Equal(2, road.Sandbox.ConnectLogin.UpdateRequests);
        Assert.False(NetworkManagerCSS.IsUpdate);
        Assert.True(road.Host.App.IsQuitting);
        Assert.Equal(0, road.Sandbox.Content.TotalRequests);
    }

    [Fact]
    public async Task The_update_answers_switches_reach_the_login_data_and_an_unchanged_catalogue_asks_nothing()
    {
        await using var road = LoginRoad.Start(s =>
        {
            s.Script.UseReferrerId = false;
            s.Script.DisableSocialLogin = true;
            s.Script.UseAccountRegisterCaptcha = true;
        });
        road.ReachLoginForm();
        Assert.Equal((false, true, true), (LoginData.UseReferrerId, LoginData.DisableSocialLogin, LoginData.UseAccountRegisterCaptcha));
        Assert.False(road.Login._registerReferrerInput!.GameObject.ActiveSelf);
        // The total after the first download; the restart must not raise it.
        var check = road.Sandbox.Content.TotalRequests;

        road.RestartClient();
        // Stops at a pop-up too, so an unexpected download question fails the next check at once
        // instead of using up the wait.
        road.RunUntil(() => road.CurrentScene == SceneIds.Login || road.PopUps.Count > 0, 60);
        Assert.Equal(SceneIds.Login, road.CurrentScene);
        Assert.Equal(check, road.Sandbox.Content.TotalRequests);
    }

    [Theory]
    [InlineData(UpdateAnswer.ShortList)]
    [InlineData(UpdateAnswer.EmptyList)]
    public async Task A_short_or_empty_update_answer_keeps_the_bundle_cache(UpdateAnswer answer)
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // Sorted, because the file system promises no order and the list is compared again after
        // the restart.
        var cached = Directory.GetDirectories(Path.Combine(road.Folder, "cache")).Select(Path.GetFileName).Order().ToArray();
        // Guards the checks below, which would also pass on an empty cache.
        Assert.Contains("database", cached);

        road.Sandbox.Script.UpdateAnswer = answer;
        road.RestartClient();
        road.RunUntil(() => road.Log.Any(l => l.Contains("the bundle cache is kept as it is")));
        // A few more frames, so that a deletion following the log line would still be noticed.
        road.Host.Step(5);

        Assert.Equal(cached, Directory.GetDirectories(Path.Combine(road.Folder, "cache")).Select(Path.GetFileName).Order().ToArray());
        // A folder that survives could be empty, so each one must still hold a cached version.
        Assert.All(cached, name => Assert.NotEmpty(BundleServices.Cache.GetCachedVersions(name!)));
    }
}
