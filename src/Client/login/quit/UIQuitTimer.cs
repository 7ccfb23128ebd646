using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// Leaving the world through the server: asks for the logout, shows the server's countdown in a
/// blocking window (which the player may abort only when the server allows), and carries out the
/// server's final step: quit, back to character select, or back to login. While the window is open
/// the reconnect flow knows that the coming drop of the game link is expected.
/// </summary>
internal sealed class UIQuitTimer : Component
{
    const float TickSeconds = 1f;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] IntEventChannelSO _displayEvent = null!;
    [RequiredReference] IntEventChannelSO _loadSceneEvent = null!;
    [RequiredReference] BoolEventChannelSO _logoutStateEvent = null!;
    [RequiredReference] Text _titleText = null!;
    [RequiredReference] Text _timeText = null!;
    [RequiredReference] GameObject _closeButton = null!;

    bool _closedEnabled;
    byte _type;
    Routine? _countdown;

    public bool IsOpen => Window.IsOpen;

    public bool IsClosable => _closedEnabled;

    public string Title => _titleText.Value;

    public string TimeText => _timeText.Value;

    internal GameObject CloseButton => _closeButton;

    UIWindow Window => _window;

    public void Wire(UIWindow window, IntEventChannelSO displayEvent, IntEventChannelSO loadSceneEvent, BoolEventChannelSO logoutStateEvent,
        Text titleText, Text timeText, GameObject closeButton)
    {
        (_window, _displayEvent, _loadSceneEvent, _logoutStateEvent) = (window, displayEvent, loadSceneEvent, logoutStateEvent);
        (_titleText, _timeText, _closeButton) = (titleText, timeText, closeButton);
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.LOGOUT, HandleLogout);
        _displayEvent.OnEventRaised += HandleDisplay;
        Window.OnStateChangeEvent.AddListener(HandleWindowChangeState);
        NetworkManager.OnDisconnect += HandleDisconnect;
        CloseButton.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.LOGOUT, HandleLogout);
        _displayEvent.OnEventRaised -= HandleDisplay;
        NetworkManager.OnDisconnect -= HandleDisconnect;
        if (Window.IsOpen) UIManager.InstanceIfPresent?.EnableInput();
    }

    /// <summary>Asks the server to leave; the window opens only with its countdown.</summary>
    public void HandleDisplay(int type) => OutPacket.Create(PacketCode.LOGOUT).AddUInt8((byte)type).Send();

    public void HandleLogout(InPacket packet)
    {
        byte type = packet.GetUInt8();
        byte phase = packet.GetUInt8();
        int seconds = packet.GetInt32();
        bool closable = packet.GetBool();
        if (phase == LogoutType.PhaseCountdown) StartCountdown(type, seconds, closable);
        else if (phase == LogoutType.PhaseFinal) FinalStep(type);
    }

    void StartCountdown(byte type, int seconds, bool closable)
    {
        _type = type;
        _closedEnabled = closable;
        CloseButton.SetActive(closable);
        Window.SetCloseOnEscape(closable);
        Window.Show();
        if (TitleOf(type) is { } title) _titleText.Value = TextManager.GetText(title);
        UpdateTimeText(seconds);
        StopRoutine(_countdown);
        _countdown = StartRoutine(UpdateTime(seconds, Time.RealTime));
    }

    static int? TitleOf(byte type) => type switch
    {
        LogoutType.Quit => QuitTimerTexts.TitleQuit,
        LogoutType.CharacterSelect => QuitTimerTexts.TitleCharacterSelect,
        LogoutType.Login => QuitTimerTexts.TitleLogin,
        _ => null,
    };

    void FinalStep(byte type)
    {
        switch (type)
        {
            case LogoutType.Quit:
                NetworkManager.CloseConnection();
                AppHelper.Quit();
                break;
            case LogoutType.CharacterSelect:
                _loadSceneEvent.RaiseEvent(SceneIds.CharacterSelect);
                break;
            case LogoutType.Login:
                _loadSceneEvent.RaiseEvent(SceneIds.Login);
                NetworkManager.CloseConnection();
                break;
        }
    }

    // The server can no longer finish a countdown whose link dropped, and the reconnect stays away
    // while one is on show: the client leaves as asked, and for character select (which needs the
    // link) it goes back to login.
    void HandleDisconnect()
    {
        if (!Window.IsOpen) return;
        FinalStep(_type == LogoutType.Quit ? LogoutType.Quit : LogoutType.Login);
    }

    public void UpdateTimeText(int seconds) =>
        _timeText.Value = seconds > 0 ? TextFormat.Format(TextManager.GetText(QuitTimerTexts.SecondsLeft), seconds) : TextManager.GetText(QuitTimerTexts.Now);

    // The final step comes from the server; this only keeps the shown time honest until then.
    IEnumerator<Wait> UpdateTime(int seconds, double startTime)
    {
        while (true)
        {
            yield return Wait.RealSeconds(TickSeconds);
            UpdateTimeText((int)Math.Round(seconds - (Time.RealTime - startTime)));
        }
    }

    void HandleWindowChangeState(bool open)
    {
        if (open)
        {
            UIManager.Instance.DisableInput();
            _logoutStateEvent.RaiseEvent(true);
            return;
        }
        StopRoutine(_countdown);
        _countdown = null;
        OutPacket.Create(PacketCode.LOGOUT).AddUInt8(LogoutType.Abort).Send();
        UIManager.Instance.EnableInput();
        _logoutStateEvent.RaiseEvent(false);
    }

    public void HandleClickClose()
    {
        if (_closedEnabled) Window.Hide();
    }
}
