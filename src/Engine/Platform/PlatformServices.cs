namespace Engine.Platform;

/// <summary>
/// The platform services of one run, made once at start-up by the host and reached through
/// <see cref="Current"/> by code that has no other way to get them.
/// </summary>
public sealed class PlatformServices : IDisposable
{
    // The executable sets them once for the process; tests side by side each set their own.
    static readonly FlowLocal<PlatformServices> s_current = new();

    public PlatformServices(AppFolders folders, Preferences preferences, SecureStore secureStore, HttpService http,
        SystemBrowser browser, DeepLinks deepLinks, DeviceInfo device)
    {
        Folders = folders;
        Preferences = preferences;
        SecureStore = secureStore;
        Http = http;
        Browser = browser;
        DeepLinks = deepLinks;
        Device = device;
    }

    /// <summary>The services of the running program; throws until a host has set them.</summary>
    public static PlatformServices Current
    {
        get => s_current.Value ?? throw new InvalidOperationException("Platform services are not set up yet");
        set => s_current.Value = value;
    }

    public static bool IsSet => s_current.Value is not null;

    public AppFolders Folders { get; }
    public Preferences Preferences { get; }
    public SecureStore SecureStore { get; }
    public HttpService Http { get; }
    public SystemBrowser Browser { get; }
    public DeepLinks DeepLinks { get; }
    public DeviceInfo Device { get; }
    public IStoreService Store { get; init; } = UnavailableServices.Instance;
    public IReviewService Review { get; init; } = UnavailableServices.Instance;
    public IAnalyticsService Analytics { get; init; } = UnavailableServices.Instance;
    public IPublisherLoginService PublisherLogin { get; init; } = UnavailableServices.Instance;
    public IInstallReferrerService InstallReferrer { get; init; } = UnavailableServices.Instance;

    /// <summary>The desktop set: files under the user's XDG folders for the product, links from the
    /// command line.</summary>
    public static PlatformServices CreateDesktop(string productName, IEnumerable<string>? deepLinkSchemes = null,
        Func<string, string?>? environment = null)
    {
        var folders = AppFolders.For(productName, environment);
        var preferences = Preferences.ForProduct(folders);
        return new PlatformServices(folders, preferences, SecureStore.ForProduct(folders, environment), new HttpService(),
            new SystemBrowser(), new DeepLinks(deepLinkSchemes), new DeviceInfo(preferences, environment));
    }

    /// <summary>The end of the run: the preferences still to be written reach the disk first.</summary>
    public void Dispose()
    {
        Preferences.Flush();
        Http.Dispose();
    }
}
