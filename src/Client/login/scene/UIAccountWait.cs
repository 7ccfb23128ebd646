using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The login scene's wait window: shows what the client waits for, follows the game-server link's
/// progress, and turns every close the controller did not ask for (its button, Escape) into a
/// cancelled wait.
/// </summary>
public sealed class UIAccountWait : Component
{
    // Set by the scene builder; each may be absent.
    internal UIWindow? _window;
    internal Text? _text;
    internal Button? _button;
    internal VoidEventChannelSO? _onClickCancelWait;
    internal ObjectEventChannelSO? _displayEvent;

    bool _manualClose;

    /// <summary>The text on show.</summary>
    public string Text => _text?.Value ?? "";

    public bool IsOpen => _window?.IsOpen ?? false;

    protected override void OnCreated()
    {
        _window?.OnStateChangeEvent.AddListener(HandleWindowState);
        _button?.OnClick.AddListener(CancelWait);
        NetworkManager.OnBeginConnect += HandleBeginConnect;
        NetworkManager.ConnectTimeOutRetryEvent += HandleConnectRetry;
        PacketReceiver.OnConnectResult += HandleConnectResult;
        if (_displayEvent is not null) _displayEvent.OnEventRaised += HandleDisplay;
    }

    protected override void OnDestroyed()
    {
        NetworkManager.OnBeginConnect -= HandleBeginConnect;
        NetworkManager.ConnectTimeOutRetryEvent -= HandleConnectRetry;
        PacketReceiver.OnConnectResult -= HandleConnectResult;
        if (_displayEvent is not null) _displayEvent.OnEventRaised -= HandleDisplay;
    }

    void HandleDisplay(object? request)
    {
        if (request is int textId)
        {
            _window?.Show();
            SetState(textId);
            return;
        }
        if (!IsOpen) return;
        _manualClose = true;
        _window?.Hide();
    }

    /// <summary>Shows the text of a general text id.</summary>
    public void SetState(int textId)
    {
        if (_text is not null) _text.Value = TextManager.GetText(textId);
    }

    void HandleBeginConnect() => SetState(LoginTextId.WaitGameServerConnecting);

    void HandleConnectRetry() => SetState(LoginTextId.WaitChannelConnect);

    void HandleConnectResult(byte result)
    {
        if (result == 0) SetState(LoginTextId.WaitGameServerIdentifying);
    }

    void HandleWindowState(bool open)
    {
        bool manual = _manualClose;
        _manualClose = false;
        if (!open && !manual) CancelWait();
    }

    void CancelWait() => _onClickCancelWait?.RaiseEvent();
}
