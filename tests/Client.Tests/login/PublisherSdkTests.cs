/*
 * Covers both directions between a publisher kit and the client. In the first test
 * ChannelSdkEvents is wired to a recording kit and to the login handler's event channel; the test
 * then raises the kit's reports by hand and looks at the calls they cause and the login packet
 * that results. The second test takes the desktop's UnavailableServices and records what it
 * reports to its listener.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Engine.Platform;
using Sandbox.Login;

namespace Client.Tests.Login;

public sealed class PublisherSdkTests
{
    /// <summary>A publisher kit that records what it is asked and answers as the test says.</summary>
    sealed class StandInKit : IPublisherLoginService
    {
        /// <summary>
        /// Kept in call order, since the test compares the whole sequence.
        /// </summary>
        public readonly List<string> Calls = [];
        public IPublisherSdkListener? Listener;

        public bool IsAvailable => true;
        public void SetListener(IPublisherSdkListener listener) => Listener = listener;
        public void ShowPrivacy() => Calls.Add("privacy");
        public void InitSdk() => Calls.Add("init");
        public void Login() => Calls.Add("login");
        /// <summary>
        /// Answers at once and is not recorded, so a payment would not show up in Calls.
        /// </summary>
        public Task<ServiceResult> PayAsync(string productId, CancellationToken cancellation = default) => Task.FromResult(ServiceResult.NotAvailable);
        public void Logout() => Calls.Add("logout");
        public void ExitGame() => Calls.Add("exit");
    }

    [Fact]
    public async Task The_kits_reports_drive_its_steps_and_its_login_reaches_the_login_scene()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        var kit = new StandInKit();
        var events = road.Find<ChannelSdkEvents>()!;
        // The channel is taken from the handler in the running scene, so a login raised by the kit
        // arrives at the form under test.
        var channel = road.Host.Runtime.Objects.FindObjectOfType<LoginHandler>()!._openSDKLoginEvent;
        // Wire gives the events their way out to the kit and the login channel; SetListener below
        // is the way back.
        events.Wire(channel, kit);
        kit.SetListener(events);

        // Accepted privacy leads to init, a successful init to login, and a successful exit to
        // exit. The two failures and the payment add no call, so six reports leave three entries.
        events.OnPrivacyAccepted();
        events.OnInitSuccess();
        events.OnInitFailed("no network");
        events.OnLoginFailed("cancelled");
        events.OnPaySuccess(new PublisherPayment("o1", "g1", ""));
        events.OnExitSuccess();
        Assert.Equal(["init", "login", "exit"], kit.Calls);

        // The kit's user logs in as an account: the user name, the user id as the password.
        events.OnLoginSuccess(new PublisherUser(AccountStore.SamplePassword, AccountStore.SampleAccount, "token", ""));
        road.RunUntil(() => road.Login.CurrentState == LoginHandler.State.SELECT_SERVER, what: "the kit's login did not log in");
        // Takes the latest login packet the server received.
        var sent = road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.NORMAL_LOGIN).Last().Reader();
        // The reader moves on with each Get, and tuple elements are evaluated from left to right,
        // so this order has to match the packet's: name, password, flag.
        Assert.Equal((AccountStore.SampleAccount, AccountStore.SamplePassword, true), (sent.GetString(), sent.GetString(), sent.GetBool()));
    }

    [Fact]
    public void On_the_desktop_the_kit_answers_not_available_through_the_listener()
    {
        var reports = new List<string>();
        var listener = new Recorder(reports);
        // An instance of its own: the shared one's listener is set by every login that runs in parallel.
        var kit = new UnavailableServices();
        kit.SetListener(listener);

        // Brings no report to the listener: three calls are made, but only init and login answer
        // with a failure.
        kit.ShowPrivacy();
        kit.InitSdk();
        kit.Login();

        Assert.False(kit.IsAvailable);
        Assert.Equal(["init failed: not available", "login failed: not available"], reports);
    }

    /// <summary>
    /// Writes a distinct word for each callback, so a wrong or additional report breaks the
    /// comparison of the list.
    /// </summary>
    sealed class Recorder(List<string> reports) : IPublisherSdkListener
    {
        public void OnInitSuccess() => reports.Add("init");
        public void OnInitFailed(string message) => reports.Add("init failed: " + message);
        public void OnLoginSuccess(PublisherUser user) => reports.Add("login");
        public void OnSwitchAccount(PublisherUser user) => reports.Add("switch");
        public void OnLoginFailed(string message) => reports.Add("login failed: " + message);
        public void OnLogout() => reports.Add("logout");
        public void OnSuccess(string text) => reports.Add("success");
        public void OnFailed(string text) => reports.Add("failed");
        public void OnPaySuccess(PublisherPayment payment) => reports.Add("paid");
        public void OnPayFailed(PublisherPayment payment) => reports.Add("pay failed");
        public void OnPayCancel(PublisherPayment payment) => reports.Add("pay cancelled");
        public void OnExitSuccess() => reports.Add("exit");
        public void OnPrivacyAccepted() => reports.Add("privacy accepted");
        public void OnPrivacyRefused() => reports.Add("privacy refused");
    }
}
