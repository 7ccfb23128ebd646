using Client.Core;
using Client.Net;
using Engine;
using Engine.Platform;

namespace Client.Login;

/// <summary>
/// Answers the connect server's in-app-update prompt: the app store checks for a newer build (and
/// would run its immediate update), then the update answer is asked for. Exactly one request goes out
/// per prompt, whatever the store answers; the desktop has no store, so its answer is "not available"
/// and the request follows after the check's second.
/// </summary>
internal sealed class GoogleInAppUpdate : Component
{
    const float CheckDelaySeconds = 1f;
    const string HuaweiMarker = ".huawei";
    const string UpdateAvailable = "update";

    // Set by the scene builder; the platform's store otherwise.
    internal IStoreService? _store;

    ServiceResult? _appUpdateInfoResult;

    /// <summary>The update requests sent by this component (diagnostics).</summary>
    public int UpdateRequests { get; private set; }

    IStoreService Store => _store ?? (PlatformServices.IsSet ? PlatformServices.Current.Store : UnavailableServices.Instance);

    protected override void OnCreated() => NetworkManagerCSS.RegisterCallback(PacketCodeCSS.IN_APP_UPDATE, InitializeCheck);

    protected override void OnDestroyed() => NetworkManagerCSS.RemoveCallback(PacketCodeCSS.IN_APP_UPDATE, InitializeCheck);

    public void InitializeCheck(InPacket packet)
    {
        // Huawei builds are not distributed through the store this check asks.
        if (ClientDescription.Current.ApplicationIdentifier.Contains(HuaweiMarker, StringComparison.Ordinal))
            EndUpdate();
        else
            Init();
    }

    public void Init()
    {
        try
        {
            StartRoutine(CheckForUpdate());
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
            EndUpdate();
        }
    }

    IEnumerator<Wait> CheckForUpdate()
    {
        yield return Wait.RealSeconds(CheckDelaySeconds);
        Task<ServiceResult> request;
        try
        {
            request = Store.CheckForUpdateAsync();
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
            EndUpdate();
            yield break;
        }
        yield return Wait.For(request);
        bool available;
        try
        {
            if (!request.IsCompletedSuccessfully || !request.Result.IsSuccess)
            {
                EndUpdate();
                yield break;
            }
            _appUpdateInfoResult = request.Result;
            available = request.Result.Message == UpdateAvailable;
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
            EndUpdate();
            yield break;
        }
        if (available)
            yield return Wait.For(StartRoutine(StartImmediateUpdate()));
        else
            EndUpdate();
    }

    // The engine's store service offers no immediate update of its own: once the store has said an
    // update exists, the update answer is asked for as if the store's update had completed.
    IEnumerator<Wait> StartImmediateUpdate()
    {
        if (_appUpdateInfoResult is not null)
            yield return Wait.NextFrame;
        EndUpdate();
    }

    public void EndUpdate()
    {
        UpdateRequests++;
        OutPacket.SendSimpleCSS(PacketCodeCSS.UPDATE_BUNDLES);
    }
}
