using Engine;

namespace Client.Net;

/// <summary>
/// What the two link components share: each frame they run the connect results and socket errors
/// that the socket threads handed over, then (after every component's update) drain their link's
/// packets in arrival order; on quit the link closes.
/// </summary>
internal abstract class LinkComponent : Component
{
    Routine? _drain;

    private protected abstract SocketLink OwnLink { get; }

    /// <summary>The socket link this component drains.</summary>
    internal SocketLink DrainedLink => OwnLink;

    /// <summary>Runs after each frame's drain with the count of packets it handled.</summary>
    private protected virtual void AfterDrain(int handled)
    {
    }

    protected sealed override void OnEnabled() => _drain ??= StartRoutine(UpdatePacketC());

    protected sealed override void OnDisabled()
    {
        StopRoutine(_drain);
        _drain = null;
    }

    protected sealed override void OnUpdate() => NetworkDispatcher.Shared.Drain();

    protected sealed override void OnApplicationQuit() => OwnLink.CloseConnection();

    // A routine resumes after every component's update, so the frame's connect results and socket
    // errors are in before the packets are handled.
    IEnumerator<Wait> UpdatePacketC()
    {
        while (true)
        {
            AfterDrain(OwnLink.Drain());
            yield return Wait.NextFrame;
        }
    }
}
