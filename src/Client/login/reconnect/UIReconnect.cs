using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The gameplay scene's answer to a dropped game link: a blocking window that, after a short wait,
/// logs the account in again on the connect server, reopens the game link, logs in there, selects
/// the same character and reloads the world. The player can leave for the login scene at any time.
/// It also answers the character list and select of an in-game channel change, with the window closed.
/// </summary>
internal sealed class UIReconnect : Component
{
    /// <summary>Seconds between the drop and the first reconnect step: a link that flaps gets a moment.</summary>
    public const float WAIT_SECONDS = 5f;

    /// <summary>Failed tries of the way back (a drop, a refused or failed connect, a step without an answer)
    /// before the reconnect gives up, tells the player and returns to the login: enough for the waits
    /// between them to reach <see cref="ReconnectBackOff.MaxSeconds"/>.</summary>
    public const int MAX_RETRIES = 10;

    /// <summary>The longest any one step of a try (a connect, a login, an answer) may take before the try
    /// counts as failed: a server that accepts and never answers costs a wait, not the rest of the session.</summary>
    public const float STEP_TIMEOUT_SECONDS = 15f;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Button _cancelButton = null!;
    [RequiredReference] Text _statusText = null!;
    [RequiredReference] IntEventChannelSO _loadSceneEvent = null!;
    [RequiredReference] BoolEventChannelSO _logoutStateEvent = null!;

    ReconnectState _state = ReconnectState.None;
    bool _logoutState;
    // What the window says while it waits for the next try: a connect that failed, or a try that got no answer.
    string _retryFormat = ReconnectTexts.RetryFormat;
    Routine? _wait;
    Routine? _step;
    readonly ReconnectBackOff _backOff = new();

    /// <summary>Tries that failed since the window opened; the next waits longer (<see cref="ReconnectBackOff"/>).</summary>
    public int FailedTries => _backOff.Failures;

    /// <summary>True while a wait before the next try runs.</summary>
    public bool IsWaiting => _wait is not null;

    /// <summary>Seconds until the next try while one is waited for, or the current step's bound runs out.</summary>
    public float SecondsLeft { get; private set; }

    public ReconnectState State => _state;

    public bool IsOpen => Window.IsOpen;

    /// <summary>A logout countdown is on show, so a drop is expected.</summary>
    public bool LogoutInProgress => _logoutState;

    internal Button CancelButton => _cancelButton;

    internal string StatusText => _statusText.Value;

    UIWindow Window => _window;

    public void Wire(UIWindow window, Button cancelButton, Text statusText, IntEventChannelSO loadSceneEvent, BoolEventChannelSO logoutStateEvent)
    {
        (_window, _cancelButton, _statusText, _loadSceneEvent, _logoutStateEvent) = (window, cancelButton, statusText, loadSceneEvent, logoutStateEvent);
    }

    protected override void OnCreated()
    {
        Window.OnStateChangeEvent.AddListener(HandleWindowChangeState);
        CancelButton.OnClick.AddListener(HandleClickCancel);
        NetworkManager.OnDisconnect += HandleDisconnect;
        NetworkManager.OnConnectTimeOut += HandleConnectTimeOut;
        NetworkManager.OnConnectFailed += HandleGameConnectFailed;
        NetworkManagerCSS.OnConnectHandShake += HandleConnectHandShake;
        NetworkManagerCSS.OnDisconnect += HandleConnectServerLost;
        NetworkManagerCSS.OnConnectFailed += HandleConnectServerRefused;
        _logoutStateEvent.OnEventRaised += HandleLogoutState;
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.NORMAL_LOGIN, HandleConnectLogin);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.SOCIAL_LOGIN, HandleConnectLogin);
        PacketReceiver.RegisterCallback(PacketCode.LOGIN, HandleLogin);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_LIST, HandleCharacterList);
        PacketReceiver.RegisterCallback(PacketCode.CHARACTER_SELECT, HandleCharacterSelect);
    }

    protected override void OnDestroyed()
    {
        NetworkManager.OnDisconnect -= HandleDisconnect;
        NetworkManager.OnConnectTimeOut -= HandleConnectTimeOut;
        NetworkManager.OnConnectFailed -= HandleGameConnectFailed;
        NetworkManagerCSS.OnConnectHandShake -= HandleConnectHandShake;
        NetworkManagerCSS.OnDisconnect -= HandleConnectServerLost;
        NetworkManagerCSS.OnConnectFailed -= HandleConnectServerRefused;
        _logoutStateEvent.OnEventRaised -= HandleLogoutState;
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.NORMAL_LOGIN, HandleConnectLogin);
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.SOCIAL_LOGIN, HandleConnectLogin);
        PacketReceiver.RemoveCallback(PacketCode.LOGIN, HandleLogin);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_LIST, HandleCharacterList);
        PacketReceiver.RemoveCallback(PacketCode.CHARACTER_SELECT, HandleCharacterSelect);
        // Input must not stay locked behind a window that no longer exists, nor the frames slowed.
        if (Window.IsOpen)
        {
            UIManager.InstanceIfPresent?.EnableInput();
            Runtime.App.WaitingScreenShown = false;
        }
    }

    /// <summary>Enters a state and does what it asks; nothing leaves <see cref="ReconnectState.Cancel"/>.</summary>
    public void SetState(ReconnectState state)
    {
        if (_state == ReconnectState.Cancel) return;
        if (state != _state) Logger.Write($"Reconnect: {_state} -> {state}");
        _state = state;
        StopRoutine(_step);
        // The character list and select of a channel change come with the window closed: the link's own timers bound them.
        _step = Window.IsOpen && state is > ReconnectState.None and < ReconnectState.Cancel ? StartRoutine(BoundStep(state)) : null;
        switch (state)
        {
            case ReconnectState.None:
                Window.Hide();
                break;
            case ReconnectState.ConnectServer:
                ShowStatus(ReconnectTexts.Reconnecting, ReconnectTexts.ReconnectingFallback);
                if (NetworkManagerCSS.IsConnected && NetworkManagerCSS.IsHandShake) SetState(ReconnectState.Login);
                else if (!NetworkManagerCSS.IsConnected) NetworkManagerCSS.StartConnection();
                break;
            case ReconnectState.Login:
                SendConnectLogin();
                break;
            case ReconnectState.GameServer:
                NetworkManager.Reconnect();
                break;
            case ReconnectState.GameServerLogin:
                LoginData.SendLogin();
                break;
            case ReconnectState.CharacterList:
                Sender.SendCharacterList();
                break;
            case ReconnectState.CharacterSelect:
                OutPacket.Create(PacketCode.CHARACTER_SELECT).AddUInt32(UserManager.Instance.ID).Send();
                break;
            case ReconnectState.Cancel:
                Window.Hide();
                NetworkManager.CloseConnection();
                _loadSceneEvent.RaiseEvent(SceneIds.Login);
                break;
        }
    }

    // The reconnect's login carries only what was kept: no third field, no e-mail.
    static void SendConnectLogin()
    {
        if (LoginData.IsSocial)
            OutPacket.Create(PacketCodeCSS.SOCIAL_LOGIN).AddUInt8(LoginData.SocialProvider).AddString(LoginData.SocialID).SendCSS();
        else
            OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddString(LoginData.Account).AddString(LoginData.Password).SendCSS();
    }

    // A link that closes reports its drop again a frame later (the pending read fails), so one drop
    // can arrive twice: while the window still waits, or after a cancel, a repeat changes nothing.
    void HandleDisconnect()
    {
        if (_state == ReconnectState.Cancel) return;
        if (Window.IsOpen)
        {
            if (_state != ReconnectState.None) RetryLater();
            return;
        }
        // The own character stays for the world it comes back to; ground loot has no registry yet.
        ViewportManager.RemoveAllUnits(false);
        bool expected = _logoutState || NetworkManager.CurrentConnectionType == ConnectionType.ChangeChannel;
        Logger.Write(expected ? "The game link dropped as expected." : "The game link dropped; the reconnect window opens.");
        if (!expected) Window.Show();
    }

    void HandleWindowChangeState(bool open)
    {
        // A window that only waits for the server needs few frames.
        Runtime.App.WaitingScreenShown = open;
        if (open)
        {
            UIManager.Instance.DisableInput();
            _backOff.Reset();
            StopRoutine(_wait);
            _wait = StartRoutine(WaitThenReconnect(WAIT_SECONDS, first: true));
            return;
        }
        UIManager.Instance.EnableInput();
        StopRoutine(_wait);
        _wait = null;
        StopRoutine(_step);
        _step = null;
    }

    // Counts down to the next try, in the window too.
    IEnumerator<Wait> WaitThenReconnect(float seconds, bool first)
    {
        var waiting = TextManager.GetText(ReconnectTexts.Waiting, ReconnectTexts.WaitingFallback);
        foreach (var wait in CountDown(seconds, left => _statusText.Value = first
            ? Format(ReconnectTexts.FirstTryFormat, waiting, left)
            : Format(_retryFormat, left, _backOff.Failures)))
            yield return wait;
        _wait = null;
        SetState(ReconnectState.ConnectServer);
    }

    // Shows the whole seconds left (rounded up) each time they change, until the time is up.
    IEnumerable<Wait> CountDown(float seconds, Action<float> show)
    {
        double end = Time.RealTime + seconds;
        while ((SecondsLeft = (float)(end - Time.RealTime)) > 0)
        {
            float shown = MathF.Ceiling(SecondsLeft);
            show(shown);
            yield return Wait.RealSeconds(SecondsLeft - (shown - 1f));
        }
        SecondsLeft = 0;
    }

    // Every step of a try waits for one thing; the window says which, and how long it may still take.
    // A step that gets no answer in time fails the try: its link is let go, and the next try waits.
    IEnumerator<Wait> BoundStep(ReconnectState state)
    {
        var reconnecting = TextManager.GetText(ReconnectTexts.Reconnecting, ReconnectTexts.ReconnectingFallback);
        foreach (var wait in CountDown(STEP_TIMEOUT_SECONDS, left => _statusText.Value = Format(ReconnectTexts.StepFormat, reconnecting, ReconnectTexts.Step(state), left)))
            yield return wait;
        _step = null;
        Logger.Write($"Reconnect: {state} got no answer within {STEP_TIMEOUT_SECONDS:0} s.");
        if (state is ReconnectState.ConnectServer or ReconnectState.Login) NetworkManagerCSS.Release();
        else NetworkManager.CloseConnection();
        RetryLater();
    }

    static string Format(string format, params object[] values) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, values);

    // A try failed: the next one starts after a wait that doubles with every failure, and the window
    // counts it down. A wait already running is not made longer by a repeat of the same failure.
    void RetryLater(bool unreachable = false)
    {
        if (_wait is not null || _state is ReconnectState.None or ReconnectState.Cancel || GaveUp()) return;
        _retryFormat = unreachable ? ReconnectTexts.UnreachableRetryFormat : ReconnectTexts.RetryFormat;
        StopRoutine(_step);
        _step = null;
        float seconds = _backOff.NextWait();
        Logger.Write($"Reconnect: try {_backOff.Failures} failed in {_state}; the next starts in {seconds:0} s.");
        _wait = StartRoutine(WaitThenReconnect(seconds, first: false));
    }

    bool Trying => Window.IsOpen && _wait is null;

    void HandleConnectHandShake()
    {
        if (Trying && _state == ReconnectState.ConnectServer) SetState(ReconnectState.Login);
    }

    // The connect link dropped, or its connect was refused (a failed try at once: the link's own
    // time-out would only try again in 10 s). It stays closed until the next try, which it would
    // otherwise start on its own.
    void HandleConnectServerLost() => ConnectServerFailed(unreachable: false);

    void HandleConnectServerRefused() => ConnectServerFailed(unreachable: true);

    void ConnectServerFailed(bool unreachable)
    {
        if (!Trying || _state is not (ReconnectState.ConnectServer or ReconnectState.Login)) return;
        NetworkManagerCSS.Release();
        RetryLater(unreachable);
    }

    void HandleGameConnectFailed()
    {
        if (!Trying || _state != ReconnectState.GameServer) return;
        NetworkManager.CloseConnection();
        RetryLater(unreachable: true);
    }

    // The link gave up its attempts: a failed try like any other.
    void HandleConnectTimeOut()
    {
        if (Trying) RetryLater(unreachable: true);
    }

    // Past the bound the player is told and taken to the login, and the links stop.
    bool GaveUp()
    {
        if (_backOff.Failures < MAX_RETRIES)
            return false;
        Logger.Write($"Reconnect: gave up after {MAX_RETRIES} failed tries.");
        NetworkManagerCSS.CloseConnection();
        UIPopUpManager.ShowInNextScene(new PopUpData(LoginText.Get(ReconnectTexts.Title, ReconnectTexts.TitleFallback), ReconnectTexts.GaveUp)
        {
            TypePopUp = PopUpData.PopUpType.ERROR,
        });
        SetState(ReconnectState.Cancel);
        return true;
    }

    void HandleLogoutState(bool state) => _logoutState = state;

    void HandleClickCancel()
    {
        if (_state != ReconnectState.Cancel) SetState(ReconnectState.Cancel);
    }

    void HandleConnectLogin(InPacket packet)
    {
        if (_state == ReconnectState.Cancel) return;
        if (packet.GetUInt8() != 0)
        {
            SetState(ReconnectState.Cancel);
            return;
        }
        LoginData.AccountID = packet.GetUInt32();
        LoginData.AccountData = packet.GetString();
        LoginData.IsAuth = packet.GetBool();
        LoginData.JWT = packet.GetString();
        SetState(ReconnectState.GameServer);
    }

    void HandleLogin(InPacket packet)
    {
        NetworkManager.AbortAuthThread();
        // Only a reconnect logs in again: a login answer in the middle of play would start a
        // character selection no one asked for.
        if (_state is ReconnectState.None or ReconnectState.Cancel) return;
        switch (packet.GetUInt8())
        {
            case 0: SetState(ReconnectState.CharacterList); break;
            case 3: SetState(ReconnectState.GameServerLogin); break;
            default: SetState(ReconnectState.Cancel); break;
        }
    }

    void HandleCharacterList(InPacket packet)
    {
        if (_state == ReconnectState.Cancel) return;
        GameDefines.NameLenghtMin = packet.GetInt32();
        GameDefines.NameLenghtMax = packet.GetInt32();
        SetState(packet.GetUInt8() > 0 ? ReconnectState.CharacterSelect : ReconnectState.Cancel);
    }

    void HandleCharacterSelect(InPacket packet)
    {
        if (_state == ReconnectState.Cancel) return;
        if (packet.GetUInt8() != 0)
        {
            SetState(ReconnectState.Cancel);
            return;
        }
        var entry = CharacterWorldEntry.Read(packet);
        Social.LiveSettingFlag.SendFlags();
        UserManager.Instance.ReenterWorld(entry);
        SetState(ReconnectState.None);
    }

    void ShowStatus(int textId, string fallback) => _statusText.Value = TextManager.GetText(textId, fallback);
}
