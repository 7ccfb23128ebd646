namespace Engine.Platform;

/// <summary>The application store: in-app update check and the install referrer.</summary>
public interface IStoreService
{
    bool IsAvailable { get; }

    /// <summary>Success with a message "update" when the store holds a newer version.</summary>
    Task<ServiceResult> CheckForUpdateAsync(CancellationToken cancellation = default);

    /// <summary>The referrer the store recorded at install time, or null.</summary>
    string? InstallReferrer { get; }
}

public interface IReviewService
{
    bool IsAvailable { get; }

    Task<ServiceResult> RequestReviewAsync(CancellationToken cancellation = default);
}

public interface IAnalyticsService
{
    bool IsAvailable { get; }

    void Initialize();

    void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);
}

/// <summary>A publisher's login and payment kit, used by some editions.</summary>
public interface IPublisherLoginService
{
    bool IsAvailable { get; }

    Task<ServiceResult> LoginAsync(CancellationToken cancellation = default);

    Task<ServiceResult> PayAsync(string productId, CancellationToken cancellation = default);

    void Logout();
}
