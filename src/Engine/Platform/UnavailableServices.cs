namespace Engine.Platform;

/// <summary>
/// The desktop has no store, review prompt, analytics, install referrer or publisher kit: every call
/// answers "not available" and changes nothing. The publisher kit says so through its listener, so a
/// flow that waits for the kit's answer is told instead of waiting for ever.
/// </summary>
public sealed class UnavailableServices : IStoreService, IReviewService, IAnalyticsService, IPublisherLoginService, IInstallReferrerService
{
    public static readonly UnavailableServices Instance = new();

    static readonly Task<ServiceResult> NotAvailable = Task.FromResult(ServiceResult.NotAvailable);

    IPublisherSdkListener? _listener;

    public bool IsAvailable => false;

    public string? InstallReferrer => null;

    public Task<ServiceResult> CheckForUpdateAsync(CancellationToken cancellation = default) => NotAvailable;

    public Task<ServiceResult> RequestReviewAsync(CancellationToken cancellation = default) => NotAvailable;

    public void Initialize()
    {
    }

    public void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
    }

    public void SetListener(IPublisherSdkListener listener) => _listener = listener;

    public void ShowPrivacy()
    {
    }

    public void InitSdk() => _listener?.OnInitFailed(ServiceResult.NotAvailable.Message);

    public void Login() => _listener?.OnLoginFailed(ServiceResult.NotAvailable.Message);

    public Task<ServiceResult> PayAsync(string productId, CancellationToken cancellation = default) => NotAvailable;

    public void Logout()
    {
    }

    public void ExitGame()
    {
    }

    // Never collected: there is no store to ask.
    public event Action<InstallReferrerInfo>? InformationCollected
    {
        add { }
        remove { }
    }

    public void CacheInformation()
    {
    }

    public void FetchInformation()
    {
    }
}
