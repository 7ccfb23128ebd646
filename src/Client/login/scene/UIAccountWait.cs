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
    UIWindow _window = null!;
    Text _text = null!;
    internal Button _button = null!;
    VoidEventChannelSO _onClickCancelWait = null!;
    ObjectEventChannelSO _displayEvent = null!;
    bool _wired;

    bool _manualClose;

    /// <summary>The text on show.</summary>
    public string Text => _text.Value;

    public bool IsOpen => _window.IsOpen;

    /// <summary>The window, its message and button, and the channels it answers and raises.</summary>
    public void Wire(UIWindow window, Text text, Button button, VoidEventChannelSO onClickCancelWait, ObjectEventChannelSO displayEvent)
    {
        (_window, _text, _button, _onClickCancelWait, _displayEvent) = (window, text, button, onClickCancelWait, displayEvent);
        _wired = true;
    }

    protected override void OnCreated()
    {
        if (!_wired) throw new InvalidOperationException($"{nameof(UIAccountWait)} was built without its parts: call {nameof(Wire)}");
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _button.OnClick.AddListener(CancelWait);
        NetworkManager.OnBeginConnect += HandleBeginConnect;
        NetworkManager.ConnectTimeOutRetryEvent += HandleConnectRetry;
        PacketReceiver.OnConnectResult += HandleConnectResult;
        _displayEvent.OnEventRaised += HandleDisplay;
    }

    protected override void OnDestroyed()
    {
        NetworkManager.OnBeginConnect -= HandleBeginConnect;
        NetworkManager.ConnectTimeOutRetryEvent -= HandleConnectRetry;
        PacketReceiver.OnConnectResult -= HandleConnectResult;
        _displayEvent.OnEventRaised -= HandleDisplay;
    }

    void HandleDisplay(object? request)
    {
        if (request is int textId)
        {
            _window.Show();
            SetState(textId);
            return;
        }
        if (!IsOpen) return;
        _manualClose = true;
        _window.Hide();
    }

    /// <summary>Shows the text of a general text id.</summary>
    public void SetState(int textId)
    {
        _text.Value = TextManager.GetText(textId);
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

    void CancelWait() => _onClickCancelWait.RaiseEvent();
}
