using System.Web;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.Scenes;
using Engine.Platform;
using Sandbox.Login;

namespace Client.Tests.Login;

/// <summary>Social login as the executable does it: the page opens (watched in place of the browser),
/// the Sandbox's page is fetched as the browser would, and its link comes back into the running client.</summary>
public sealed class SocialLoginTests
{
    static readonly HttpClient Web = new();

    static (LoginRoad Road, List<string> Opened) Start()
    {
        var road = LoginRoad.Start(asExecutable: true);
        var opened = LoginRoad.WatchPages();
        road.ReachLoginForm();
        return (road, opened);
    }

    // What the browser would show after the player signed in as the name (or cancelled).
    static Task<string> SignIn(string page, string? user, string email = "") =>
        Web.GetStringAsync(page + (user is null ? "&cancel=1" : $"&user={user}&email={Uri.EscapeDataString(email)}") + "&direct=1");

    // The running client's user folders, as a second start of the program sees them.
    static string? UserFolders(LoginRoad road, string name) => name switch
    {
        "HOME" => road.Folder,
        "XDG_DATA_HOME" => Path.Combine(road.Folder, "data-home"),
        _ => null,
    };

    [Fact]
    public async Task The_social_page_opens_with_its_query_and_its_link_handed_to_the_running_client_logs_in()
    {
        var (road, opened) = Start();
        await using var _ = road;

        road.Login._loginGoogleButton!.Press();
        var page = Assert.Single(opened);
        Assert.StartsWith(road.Sandbox.SocialPageUrl + "?s=google&m=", page);
        var query = HttpUtility.ParseQueryString(new Uri(page).Query);
        Assert.Equal((FakeBrowser.Metadata, "False"), (query["m"], query["a"]));
        Assert.Equal(LoginHandler.State.LOGIN, road.Login.CurrentState);

        var link = await SignIn(page, "alice", "alice@example.com");
        Assert.True(ClientStart.HandOverToRunning(road.Host.App.ProductName, [link], n => UserFolders(road, n)));

        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the social login did not reach the channel list");
        var sent = Assert.Single(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.SOCIAL_LOGIN)).Reader();
        Assert.Equal(((byte)1, SocialPage.SocialId("google", "alice"), "alice@example.com"), (sent.GetUInt8(), sent.GetString(), sent.GetString()));
        Assert.True(LoginData.IsSocial);
        Assert.Equal("sandbox-social", LoginData.SocialMetadata);
        // A link that opened the login page is never reported as a marketing link.
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.DEEPLINK_METRICS_LOGIN));
    }

    [Fact]
    public async Task A_cancelled_sign_in_and_broken_links_leave_the_form_as_it_was_and_send_nothing()
    {
        var (road, opened) = Start();
        await using var _ = road;
        road.Login._loginFacebookPHButton!.Press();
        var page = Assert.Single(opened);
        Assert.Contains("?s=facebook_ph&", page);
        var links = PlatformServices.Current.DeepLinks;
        var scheme = new Uri(await SignIn(page, "bob")).Scheme;

        links.Activate(await SignIn(page, null));
        // Base64 of a text that is not JSON, a missing value, a callback that is no Base64 at all.
        links.Activate($"{scheme}://login?callback=bm90IGpzb24&error=&status=1&provider=google&accMgr=False");
        links.Activate($"{scheme}://login?callback=e30&status=1&provider=google&accMgr=False");
        links.Activate($"{scheme}://login?callback=%25%25%25&error=&status=1&provider=google&accMgr=False");
        // Not a link of this client at all.
        links.Activate("file:///etc/passwd");
        road.Host.Step();

        Assert.Equal(LoginHandler.State.LOGIN, road.Login.CurrentState);
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.SOCIAL_LOGIN));
        Assert.Empty(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.DEEPLINK_METRICS_LOGIN));
    }

    [Fact]
    public async Task In_store_review_the_page_offers_the_providers_itself_and_only_web_pages_ever_open()
    {
        var (road, opened) = Start();
        await using var _ = road;
        LoginData.IsAppleTest = true;

        road.Login._loginAppleButton!.Press();

        var page = Assert.Single(opened);
        Assert.StartsWith(road.Sandbox.SocialPageUrl + "?m=", page);
        Assert.DoesNotContain("s=", new Uri(page).Query);
        Assert.Contains("<select name=\"s\">", await Web.GetStringAsync(page));
        Assert.False(FakeBrowser.OpenPage("javascript:alert(1)"));
        Assert.False(FakeBrowser.OpenPage("/bin/sh -c reboot"));
        Assert.Single(opened);
    }
}
