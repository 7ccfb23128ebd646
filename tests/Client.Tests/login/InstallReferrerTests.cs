using System.Globalization;
using Client.Login;
using Client.Net;
using Engine.Platform;
using DeepLinks = Client.Login.DeepLinks;

namespace Client.Tests.Login;

public sealed class InstallReferrerTests
{
    /// <summary>A store that collects its record as soon as it is asked to fetch it.</summary>
    sealed class StandInReferrer(InstallReferrerInfo info) : IInstallReferrerService
    {
        public bool IsAvailable => true;
        public event Action<InstallReferrerInfo>? InformationCollected;
        public void CacheInformation() { }
        /// <summary>
        /// Raises the event inside the call itself, so a listener must subscribe before it asks for
        /// the fetch; with no listener the record is lost.
        /// </summary>
        public void FetchInformation() => InformationCollected?.Invoke(info);
    }

    static readonly DateTime Install = new(2026, 3, 4, 5, 6, 7);
    static readonly DateTime Click = new(2026, 3, 4, 5, 0, 1);

    [Fact]
    public async Task The_stores_record_is_reported_once_and_an_error_is_not_and_a_second_answer_replaces_the_first()
    {
        await using var road = LoginRoad.Start();
        road.ReachLoginForm();
        // The other fields are filled in, so this record can't be passed over merely for being
        // empty.
        var failed = new InstallReferrerInfo("service unavailable", Install, 1, Click, 2, "x", false);
        road.Host.CreateObject("Failed").AddComponent<DeepLinks>(d => d.Wire(null, new StandInReferrer(failed)));
        var info = new InstallReferrerInfo(null, Install, 1772600767, Click, 1772600401, "utm_source=sandbox", true);
        road.Host.CreateObject("Collected").AddComponent<DeepLinks>(d => d.Wire(null, new StandInReferrer(info)));

        road.RunUntil(() => road.Sandbox.ConnectLogin.Referrers.Count > 0, what: "the referrer was not reported");
        // One more frame gives a second report the chance to show up before Assert.Single counts
        // them.
        road.Host.Step();
        var sent = Assert.Single(road.Sandbox.Host.Connect.ReceivedOf(PacketCodeCSS.DEEPLINK_METRICS_REFERRER)).Reader();
        // The client writes the times in the "G" form of the current culture, so the expected text
        // is built the same way; a fixed literal would fail on a machine with other settings.
        var culture = CultureInfo.CurrentCulture;
        Assert.Equal($"InstallTime={Install.ToString("G", culture)}&InstallReferer=utm_source=sandbox&PlayInstant=True&ReferrerClickTime={Click.ToString("G", culture)}",
            sent.GetString());
        // The reader moves on with each call and a tuple is evaluated from left to right, so these
        // reads must keep the packet's order. The summary text was already taken by the assertion
        // above.
        Assert.Equal((Install.ToString("G", culture), 1772600767L, Click.ToString("G", culture), 1772600401L, "utm_source=sandbox"),
            (sent.GetString(), sent.GetInt64(), sent.GetString(), sent.GetInt64(), sent.GetString()));
        // This answer has open_shop false, while the one made by hand below has true and the
        // coupon "C2", so the two can be told apart.
        road.RunUntil(() => LoginData.MetricResult is { open_shop: false }, what: "the answer was not kept");

        // A later report's answer replaces the kept one.
        DeepLinks.HandleDeepLinkLogin(new InPacket(PacketCodeCSS.DEEPLINK_METRICS_LOGIN,
            OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_LOGIN).AddBool(true).AddBool(true).AddString("C2").Body.ToArray()));
        Assert.Equal("C2", LoginData.MetricResult!.coupon);
    }
}
