using Client.Net;
using Engine;
using Engine.Platform;

namespace Client.Core;

/// <summary>
/// Asks the store's review service for a rating prompt when the game server or its channel asks.
/// The store decides whether a prompt shows; the client learns nothing of the rating. Where there is
/// no store (the desktop) the answer is "not available", which is only logged.
/// </summary>
internal sealed class RateAppManager : Component
{
    [RequiredReference] internal VoidEventChannelSO _rateAppEventChannelSo = null!;
    // Optional: a review service of its own (tests); the platform's is used otherwise.
    internal IReviewService? _reviewManager;

    /// <summary>The reference the services' builder hands in: the channel that asks for a review.</summary>
    public void Wire(VoidEventChannelSO rateApp) => _rateAppEventChannelSo = rateApp;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.APP_RATE, HandleAppRate);
        _rateAppEventChannelSo.OnEventRaised += RequestReview;
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.APP_RATE, HandleAppRate);
        _rateAppEventChannelSo.OnEventRaised -= RequestReview;
    }

    void HandleAppRate(InPacket packet) => RequestReview();

    void RequestReview() => StartRoutine(Review());

    IEnumerator<Wait> Review()
    {
        var service = _reviewManager ?? (PlatformServices.IsSet ? PlatformServices.Current.Review : UnavailableServices.Instance);
        var request = service.RequestReviewAsync();
        if (!request.IsCompleted)
            yield return Wait.For(request);
        var result = request.IsCompletedSuccessfully ? request.Result : new ServiceResult(ServiceStatus.Failed, request.Exception?.GetBaseException().Message ?? "");
        if (!result.IsSuccess)
            Log.Warning("Err 1. " + result.Status);
    }
}
