using System.Text;
using Client.Login;
using Engine;

namespace Client.Tests.Login;

public sealed class DeepLinkTests : IDisposable
{
    readonly HeadlessHost _host = HeadlessHost.Create();
    readonly Engine.Platform.DeepLinks _links = new(["game"]);
    readonly List<(LoginDataType Type, SocialLoginResult Data, bool AccountManager)> _logins = [];

    public DeepLinkTests()
    {
        FakeBrowser.OnCompleteLoginAction += Record;
        _host.CreateObject("Links").AddComponent<DeepLinks>(d => d.Wire(_links));
        _host.Step();
    }

    public void Dispose()
    {
        FakeBrowser.OnCompleteLoginAction -= Record;
        _host.Dispose();
        LoginData.SocialMetadata = "";
    }

    void Record(LoginDataType type, SocialLoginResult data, bool accountManager) => _logins.Add((type, data, accountManager));

    // Base64 as links mangle it: "+" turned into blanks (the query's own decoding does it), padding dropped.
    static string Callback(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json)).TrimEnd('=');

    /// <summary>
    /// The id is chosen for its encoding: the bytes "-7&gt;" fall on one group of three and become
    /// "LTc+", so the payload holds a "+" to be mangled. The 103 bytes leave one over, so Callback
    /// also has two "=" to drop.
    /// </summary>
    const string Result = """{"status":true,"provider":"google","id":"g-7>?","email":"a@b.c","error":"","meta":"m1","schema":"game"}""";

    /// <summary>
    /// The type follows the link's provider, not the payload's, which says google in each row; an
    /// unlisted provider gives Empty instead of a refusal. The flag is false only for the exact
    /// spelling "False": "false" already counts as true.
    /// </summary>
    [Theory]
    [InlineData("google", "False", LoginDataType.Google, false)]
    [InlineData("facebook_ph", "false", LoginDataType.FacebookPH, true)]
    [InlineData("other", "True", LoginDataType.Empty, true)]
    public void A_login_page_return_becomes_the_social_login_result(string provider, string accMgr, LoginDataType type, bool accountManager)
    {
        var state = FakeBrowser.BeginPending();
        _links.Activate($"game://login?callback={Callback(Result)}&error=&status=1&provider={provider}&accMgr={accMgr}&state={state}");

        var login = Assert.Single(_logins);
        Assert.Equal((type, new SocialLoginResult("g-7>?", "a@b.c"), accountManager), login);
        Assert.Equal("m1", LoginData.SocialMetadata);
    }

    /// <summary>
    /// The rows carry an error with status 0, no error field at all, and a callback that can't be
    /// decoded. Each link gets a freshly begun state, so the state can't be what gets it dropped.
    /// </summary>
    [Theory]
    [InlineData("game://login?callback=e30&error=x&status=0&provider=google&accMgr=False")]
    [InlineData("game://login?callback=e30&status=1&provider=google&accMgr=False")]
    [InlineData("game://login?callback=not-base64!&error=&status=1&provider=google&accMgr=False")]
    public void A_refused_incomplete_or_broken_return_is_dropped(string link)
    {
        _links.Activate(link + "&state=" + FakeBrowser.BeginPending());
        _host.Step();
        Assert.Empty(_logins);
    }

    [Fact]
    public void A_return_no_login_of_this_client_waits_for_or_with_another_value_is_ignored_and_a_value_counts_once()
    {
        string Link(string state) => $"game://login?callback={Callback(Result)}&error=&status=1&provider=google&accMgr=False&state={state}";
        // Any page can fire the product's link: with no login started it logs nobody in.
        _links.Activate(Link("00112233445566778899AABBCCDDEEFF"));
        _links.Activate($"game://login?callback={Callback(Result)}&error=&status=1&provider=google&accMgr=False");
        var state = FakeBrowser.BeginPending();
        // A login is pending now, but under another value. The mismatch must not use up the
        // pending state, since the right link still has to work below.
        _links.Activate(Link("00112233445566778899AABBCCDDEEFF"));
        Assert.Empty(_logins);

        _links.Activate(Link(state));
        // The first activation spent the state, so the same link adds no second login.
        _links.Activate(Link(state));
        Assert.Single(_logins);
    }

    [Fact]
    public void The_payload_decoding_mends_blanks_padding_and_marks()
    {
        // Encodes to "Pj4+Pw==", which has both a "+" and padding. The decoder below is given "Pj4
        // Pw#_" and has to undo all three changes.
        var text = ">>>?";
        var base64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
        Assert.Contains('+', base64);
        Assert.Equal(text, FakeBrowser.DecodeBase(base64.Replace('+', ' ').TrimEnd('=') + "#_"));
    }
}
