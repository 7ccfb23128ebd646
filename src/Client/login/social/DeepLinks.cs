using System.Collections.Specialized;
using System.Globalization;
using System.Text.Json;
using System.Web;
using Client.Core;
using Client.Core.Models;
using Client.Net;
using Engine;
using Engine.Platform;

namespace Client.Login;

/// <summary>
/// The links that open the game (on the desktop: given on the command line). A social-login page's
/// return becomes <see cref="FakeBrowser.OnCompleteLoginAction"/>; any other link is reported to
/// the connect server, whose answer (as the install referrer's, on platforms that have one) is
/// kept in <see cref="LoginData.MetricResult"/>. Lives from the start-up scene to the end of the run.
/// </summary>
internal sealed class DeepLinks : Component
{
    static readonly string[] LoginValues = ["callback", "error", "status", "provider", "accMgr"];

    // Absent where the platform has no links.
    Engine.Platform.DeepLinks? _links;
    IInstallReferrerService _referrer = UnavailableServices.Instance;
    // Absent without the platform's folders: later starts of the program then hand nothing over.
    string? _handOverPath;
    LinkHandOver? _handOver;

    /// <summary>The platform's link and install-referrer services (none where the platform has no links),
    /// and where later starts of the program hand their links over.</summary>
    public void Wire(Engine.Platform.DeepLinks? links, IInstallReferrerService? referrer = null, string? handOverPath = null)
    {
        _links = links;
        _referrer = referrer ?? UnavailableServices.Instance;
        _handOverPath = handOverPath;
    }

    /// <summary>Adds the run's one listener on an object kept across scene loads.</summary>
    public static DeepLinks Add(PlatformServices? services)
    {
        var root = new GameObject(nameof(DeepLinks));
        root.KeepAcrossSceneLoads();
        return root.AddComponent<DeepLinks>(d => d.Wire(services?.DeepLinks, services?.InstallReferrer,
            services is null ? null : LinkHandOver.PathFor(services.Folders)));
    }

    protected override void OnCreated()
    {
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.DEEPLINK_METRICS_LOGIN, HandleDeepLinkLogin);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.DEEPLINK_METRICS_REFERRER, HandleDeepLinkReferrer);
    }

    protected override void OnStart()
    {
        try
        {
            _referrer.CacheInformation();
            _referrer.InformationCollected += Instance_ReferrerInformationCollected;
            _referrer.FetchInformation();
        }
        catch (Exception e)
        {
            Logger.LogException(e, true, "install referrer");
        }
        if (_links is null) return;
        _links.Activated += Instance_LinkActivated;
        if (_links.AbsoluteUrl.Length > 0) StartRoutine(HandleStartLink(_links.AbsoluteUrl));
        if (_handOverPath is not null)
        {
            // Later starts hand over on a pool thread; the link is checked and handled on the main thread.
            var main = Runtime.MainThread;
            var links = _links;
            _handOver = LinkHandOver.Listen(_handOverPath, link => main.Post(() => links.Activate(link)));
        }
    }

    // A link given at start-up came before anyone listened, and before the account service said
    // where the connect server is: sent now, it would open the link to the edition's fixed address.
    IEnumerator<Wait> HandleStartLink(string link)
    {
        yield return Wait.Until(() => NetworkManagerCSS.IsHandShake);
        Instance_LinkActivated(link);
    }

    protected override void OnDestroyed()
    {
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.DEEPLINK_METRICS_LOGIN, HandleDeepLinkLogin);
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.DEEPLINK_METRICS_REFERRER, HandleDeepLinkReferrer);
        if (_links is not null) _links.Activated -= Instance_LinkActivated;
        _referrer.InformationCollected -= Instance_ReferrerInformationCollected;
        _handOver?.Dispose();
        _handOver = null;
    }

    public void Instance_ReferrerInformationCollected(InstallReferrerInfo info)
    {
        try
        {
            if (!string.IsNullOrEmpty(info.Error)) return;
            var culture = CultureInfo.CurrentCulture;
            var install = info.InstallTime.ToString("G", culture);
            var click = info.ClickTime.ToString("G", culture);
            var summary = "InstallTime=" + install + "&InstallReferer=" + info.Referrer + "&PlayInstant=" + (info.IsInstantApp ? "True" : "False")
                + "&ReferrerClickTime=" + click;
            OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_REFERRER).AddString(summary).AddString(install).AddInt64(info.InstallTimestamp)
                .AddString(click).AddInt64(info.ClickTimestamp).AddString(info.Referrer).SendCSS();
        }
        catch (Exception e)
        {
            Logger.LogException(e, true, "install referrer");
        }
    }

    public void Instance_LinkActivated(string link)
    {
        try
        {
            if (link.Contains("login", StringComparison.Ordinal)) HandleLoginReturn(link);
            else OutPacket.Create(PacketCodeCSS.DEEPLINK_METRICS_LOGIN).AddString(link).SendCSS();
        }
        catch (Exception e)
        {
            Logger.LogException(e, true, "deep link");
        }
    }

    static void HandleLoginReturn(string link)
    {
        var query = Query(link);
        foreach (var name in LoginValues)
            if (query[name] is null) throw new FormatException($"The login page's link has no \"{name}\" value.");
        if (!FakeBrowser.TakePending(query["state"]))
        {
            Logger.Write("A social-login return that no login of this client is waiting for was ignored.");
            return;
        }
        bool accountManager = query["accMgr"] != "False";
        var callback = FakeBrowser.DecodeBase(query["callback"]!);
        if (query["status"] != "1") return;
        var data = JsonSerializer.Deserialize(callback, LoginJsonContext.Default.SocialData)
            ?? throw new FormatException("The login page's result is empty.");
        var type = query["provider"] switch
        {
            "google" => LoginDataType.Google,
            "apple" => LoginDataType.Apple,
            "facebook" => LoginDataType.Facebook,
            "facebook_ph" => LoginDataType.FacebookPH,
            _ => LoginDataType.Empty,
        };
        LoginData.SocialMetadata = data.meta;
        FakeBrowser.CompleteLogin(type, new SocialLoginResult(data.id, data.email), accountManager);
    }

    static NameValueCollection Query(string link)
    {
        int mark = link.IndexOf('?', StringComparison.Ordinal);
        return HttpUtility.ParseQueryString(mark < 0 ? "" : link[(mark + 1)..]);
    }

    public static void HandleDeepLinkLogin(InPacket packet) => LoginData.MetricResult = MetricsMKTResult.Read(packet);

    public static void HandleDeepLinkReferrer(InPacket packet) => LoginData.MetricResult = MetricsMKTResult.Read(packet);
}
