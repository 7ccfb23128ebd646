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

/// <summary>
/// A publisher's login and payment kit, used by some editions. The kit answers through its listener
/// (<see cref="SetListener"/>), never through return values: its screens take as long as the player does.
/// </summary>
public interface IPublisherLoginService
{
    bool IsAvailable { get; }

    void SetListener(IPublisherSdkListener listener);

    /// <summary>Shows the kit's privacy prompt; the choice comes back as accepted or refused.</summary>
    void ShowPrivacy();

    /// <summary>Initialises the kit; reported as initialisation succeeded or failed.</summary>
    void InitSdk();

    /// <summary>Starts the kit's own login; reported as login succeeded or failed.</summary>
    void Login();

    Task<ServiceResult> PayAsync(string productId, CancellationToken cancellation = default);

    void Logout();

    /// <summary>Ends the game the kit's way (after the kit reported a successful exit).</summary>
    void ExitGame();
}

/// <summary>The player who logged in through a publisher's kit.</summary>
public sealed record PublisherUser(string UserId, string UserName, string Token, string Message);

/// <summary>The outcome of a payment through a publisher's kit.</summary>
public sealed record PublisherPayment(string OrderId, string GameOrderId, string Extra);

/// <summary>What a publisher's kit reports.</summary>
public interface IPublisherSdkListener
{
    void OnInitSuccess();
    void OnInitFailed(string message);
    void OnLoginSuccess(PublisherUser user);
    void OnSwitchAccount(PublisherUser user);
    void OnLoginFailed(string message);
    void OnLogout();
    void OnSuccess(string text);
    void OnFailed(string text);
    void OnPaySuccess(PublisherPayment payment);
    void OnPayFailed(PublisherPayment payment);
    void OnPayCancel(PublisherPayment payment);
    void OnExitSuccess();
    void OnPrivacyAccepted();
    void OnPrivacyRefused();
}

/// <summary>The store's record of how the program was installed (where the store keeps one).</summary>
public sealed record InstallReferrerInfo(string? Error, DateTime InstallTime, long InstallTimestamp, DateTime ClickTime,
    long ClickTimestamp, string Referrer, bool IsInstantApp);

/// <summary>The store's install-referrer service: collects its record once asked to fetch it.</summary>
public interface IInstallReferrerService
{
    bool IsAvailable { get; }

    /// <summary>Raised once the record was collected (or failed: <see cref="InstallReferrerInfo.Error"/> set).</summary>
    event Action<InstallReferrerInfo>? InformationCollected;

    void CacheInformation();

    void FetchInformation();
}
