using Client.Core;
using Client.Data;
using Engine;

namespace Client.Net;

/// <summary>
/// Asks the account service where the connect server is, once per creation, and opens the
/// connect-server link when both the answer (or its failure) and the start-up scene's update-init
/// signal are in. Shows the connection's progress in the update label.
/// </summary>
public sealed class ConnectServerService : Component
{
    /// <summary>Real seconds after which an unanswered request counts as failed.</summary>
    public const float REQUEST_TIMEOUT_SECONDS = 10f;

    const int ConnectingTextId = 22;
    const int ConnectedTextId = 24;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<string>? UserMetadata;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The device record the account service is asked with, made afresh for each request.
    /// Start-up points it at the login feature, which owns the record.</summary>
    public static Func<string> UserMetadata { get => S.UserMetadata ?? throw Hooks.NotSet("ConnectServerService.UserMetadata"); set => S.UserMetadata = value; }

    [RequiredReference] VoidEventChannelSO _updateInitEvent = null!;
    // Absent where no update label shows the progress (the demo world and the test hosts).
    Action<string>? _updateText;
    bool _readyToConnect;
    bool _dataReceived;
    bool _connected;

    /// <summary>The request has finished, successfully or not.</summary>
    public bool DataReceived => _dataReceived;

    /// <summary>The connect-server handshake is done and no disconnect followed.</summary>
    public bool Connected => _connected;

    /// <summary>The update-init channel and the update label (which may be absent); set by the scene builder.</summary>
    public void Wire(VoidEventChannelSO updateInitEvent, Action<string>? updateText)
    {
        _updateInitEvent = updateInitEvent;
        _updateText = updateText;
    }

    /// <summary>Asks for the connection; it opens once the request has finished.</summary>
    public void SendConnect()
    {
        _readyToConnect = true;
        if (_connected || !_dataReceived) return;
        NetworkManagerCSS.StartConnection();
        _updateText?.Invoke(TextManager.GetText(ConnectingTextId, "Connecting"));
    }

    protected override void OnCreated()
    {
        _updateInitEvent.OnEventRaised += SendConnect;
        SceneLoader.OnLoadScene += HandleSceneLoad;
        NetworkManagerCSS.OnConnectHandShake += OnConnected;
        NetworkManagerCSS.OnDisconnect += OnDisconnect;
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.CHANNEL_SDK_DATA, HandleChannelSdkData);
        StartRoutine(Request());
    }

    protected override void OnDestroyed()
    {
        _updateInitEvent.OnEventRaised -= SendConnect;
        SceneLoader.OnLoadScene -= HandleSceneLoad;
        NetworkManagerCSS.OnConnectHandShake -= OnConnected;
        NetworkManagerCSS.OnDisconnect -= OnDisconnect;
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.CHANNEL_SDK_DATA, HandleChannelSdkData);
    }

    void OnConnected()
    {
        _connected = true;
        _updateText?.Invoke(TextManager.GetText(ConnectedTextId, "Connected"));
    }

    void OnDisconnect() => _connected = false;

    // Back at the login scene the connect-server link must be up again.
    void HandleSceneLoad(int sceneId)
    {
        if (sceneId == SceneIds.Login) SendConnect();
    }

    static void HandleChannelSdkData(InPacket packet) => PacketReceiver.HandleChannelSdk(packet);

    IEnumerator<Wait> Request()
    {
        var metadata = UserMetadata();
        var url = AccountServiceRequest.BuildAddress(SceneLoader.TenantDatabase?.AccountServiceHost ?? "", metadata, Runtime.App.ProductName);
        var cancel = new CancellationTokenSource();
        var fetch = AccountServiceRequest.Start(url, cancel.Token);
        try
        {
            var deadline = Time.RealTime + REQUEST_TIMEOUT_SECONDS;
            while (!fetch.IsCompleted && Time.RealTime < deadline)
                yield return Wait.NextFrame;
        }
        finally
        {
            // Also when the component goes away mid-request: the request must not outlive it.
            if (!fetch.IsCompleted) cancel.Cancel();
            cancel.Dispose();
        }

        if (fetch.IsCompletedSuccessfully)
            NetworkManagerCSS.ReceivedData(fetch.Result);
        else
            Observe(fetch); // not shown to the player: the fixed endpoint takes over
        _dataReceived = true;
        if (_readyToConnect) SendConnect();
    }

    static void Observe(Task fetch) => fetch.ContinueWith(
        t => Logger.LogException(t.Exception?.GetBaseException() ?? new TimeoutException("The account service did not answer in time."), false),
        TaskScheduler.Default);
}
