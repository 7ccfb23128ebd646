namespace Engine.Platform;

/// <summary>
/// The desktop has no store, review prompt, analytics or publisher kit: every call answers "not
/// available" and changes nothing.
/// </summary>
public sealed class UnavailableServices : IStoreService, IReviewService, IAnalyticsService, IPublisherLoginService
{
    public static readonly UnavailableServices Instance = new();

    static readonly Task<ServiceResult> NotAvailable = Task.FromResult(ServiceResult.NotAvailable);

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

    public Task<ServiceResult> LoginAsync(CancellationToken cancellation = default) => NotAvailable;

    public Task<ServiceResult> PayAsync(string productId, CancellationToken cancellation = default) => NotAvailable;

    public void Logout()
    {
    }
}
