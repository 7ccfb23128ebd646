/*
 * Runs the login scene as a state machine whose single entry point is SetState. OnCreated checks
 * that Wire has run, subscribes to packets, network events and channels, and prepares the inputs;
 * OnStart then enters LOGIN, and OnDestroyed undoes the subscriptions. SetState first clears what
 * the previous state left behind (windows, wait window, pending request) and then builds the new
 * one. _state also tells OnUpdate which form the submit key confirms, while _requestSent and
 * _awaitingGameLogin record which answer is still expected. Error is the shared way out of a
 * failed step.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The login scene's controller: shows one of its panels at a time (login form, registration,
/// password recovery, legacy-account update, the stored channel's "play now") or waits, and moves
/// between them on the player's clicks, the connect server's answers and the game-server link's
/// events. Every request sets the answer it waits for; answers to anything else are dropped.
/// </summary>
public sealed partial class LoginHandler : Component
{
    /// <summary>
    /// LOAD_SERVERS, SELECT_SERVER and SELECT_CHANNEL_MIRROR have no case in SetState: entering one
    /// hides the panels and the wait window and opens nothing in their place.
    /// </summary>
    public enum State
    {
        LOGIN = 0,
        REGISTER = 1,
        LEGACY_UPDATE = 2,
        PASSWORD_RECOVERY = 3,
        WAITING = 4,
        LOAD_SERVERS = 5,
        PLAY_NOW = 6,
        SELECT_SERVER = 7,
        SELECT_CHANNEL_MIRROR = 8,
        CONNECT_TO_SERVER = 9,
    }

    /// <summary>
    /// None means that no answer is awaited. SetState falls back to it on each transition.
    /// </summary>
    public enum RequestId
    {
        None = 0,
        Login = 1,
        SocialLogin = 2,
        Register = 3,
        PasswordRecovery = 4,
        UpdateLegacy = 5,
        ChannelList = 6,
    }

    State _state = State.LOGIN;
    byte _lastSocialProvider = 255;
    string _lastSocialID = "";
    string _lastSocialEmail = "";
    bool _legacyUpdateSocial;
    RequestId _requestSent = RequestId.None;
    StoredChannelId? _storedChannel;
    string _storedChannelIp = "";
    ushort _storedChannelPort;
    bool _storedChannelSubscription;
    bool _loadedStoredAccount;
    string _storedUsername = "";
    /// <summary>
    /// True from entering CONNECT_TO_SERVER until another state is entered or Error runs.
    /// </summary>
    bool _awaitingGameLogin;
    Routine? _answerWatch;

    public State CurrentState => _state;

    public RequestId RequestSent => _requestSent;

    /// <summary>The remembered channel, while the last channel list still held it.</summary>
    public StoredChannelId? StoredChannel => _storedChannel;

    protected override void OnCreated()
    {
        // Checked before anything else, since the lines below use the wired fields; the message
        // names the missing call, where a null reference would not.
        if (!_wired) throw new InvalidOperationException($"{nameof(LoginHandler)} was built without its parts: call {nameof(Wire)}");
        if (GameDefines.IsChannelSdk) HideAccountInputs();
        Bind(_exitGameButton, HandleClickExit);
        // Subscribing comes after the check for Wire because the channels are among the wired
        // parts.
        RegisterHandlers(true);
        _socialButtons.SetActive(!LoginData.DisableSocialLogin);
        SetLimits();
        BindForms();
        // SetTextWithoutNotify leaves the change listeners silent, so clearing the fields doesn't
        // set off the form's own reactions. The button group therefore has to be set by hand
        // afterwards, here and in SetState.
        _usernameInput.SetTextWithoutNotify("");
        _passwordInput.SetTextWithoutNotify("");
        // With the channel SDK the account inputs are hidden and there is nothing to fill in, so
        // the button starts enabled; otherwise it starts disabled. OnStart soon replaces this with
        // the result of IsValidLoginForm.
        _loginButtonCanvasGroup.SetState(GameDefines.IsChannelSdk);
        _registerReferrerInput.GameObject.SetActive(LoginData.UseReferrerId);
        _storedChannel = DataStorage.Read(DataStorageKey.StoredServer, StorageJson.Default.StoredChannelId);
        if (GameDefines.IsChannelSdk)
        {
            PublisherLogin.Logout();
            PublisherLogin.ShowPrivacy();
        }
    }

    protected override void OnDestroyed() => RegisterHandlers(false);

    protected override void OnStart()
    {
        SetState(State.LOGIN, false, "", true);
        StartRoutine(ReportFormDrawn());
    }

    // The first frame that drew the form ends here; from the next one on it takes input.
    IEnumerator<Wait> ReportFormDrawn()
    {
        yield return Wait.EndOfFrame;
        // The state is checked again because it may have changed while the routine waited for the
        // frame to end; the code warming below starts either way.
        if (_state == State.LOGIN && IsOpen(_loginWindow)) LoginFormTiming.Report(Runtime.Log);
        // While the player logs in and picks a character, the world's code is compiled on a worker.
        CodeWarmer.Start(Runtime);
    }

    protected override void OnUpdate()
    {
        // A popup takes the key first. ReturnTaken covers the frame in which the popup has already
        // used Return, so one key press can't both answer the popup and submit the form behind it.
        if (UIPopUpManager.IsActiveInstance || UIPopUpManager.ReturnTaken(Time.FrameCount)) return;
        if (!Input.SubmitDown) return;
        // States without a form of their own, such as WAITING or PLAY_NOW, match no case and
        // ignore the key.
        switch (_state)
        {
            case State.LOGIN: HandleClickLogin(); break;
            case State.REGISTER: HandleClickRegisterConfirm(); break;
            case State.LEGACY_UPDATE: HandleClickLegacyUpdateConfirm(); break;
            case State.PASSWORD_RECOVERY: HandleClickPasswordRecoveryConfirm(); break;
        }
    }

    /// <summary>
    /// Subscribes or unsubscribes the complete set, so a handler added to one branch needs its
    /// counterpart in the other. The publishers hold on to their delegates, and a handler left
    /// behind would still be called after this component is destroyed. Removal works with a fresh
    /// method group because C# compares delegates by target and method.
    /// </summary>
    void RegisterHandlers(bool on)
    {
        Callback(PacketCodeCSS.NORMAL_LOGIN, HandleNormalLogin, on);
        Callback(PacketCodeCSS.SOCIAL_LOGIN, HandleSocialLogin, on);
        Callback(PacketCodeCSS.NORMAL_REGISTER, HandleNormalRegister, on);
        Callback(PacketCodeCSS.PASSWORD_RECOVERY, HandlePasswordRecovery, on);
        Callback(PacketCodeCSS.UPDATE_LEGACY_ACCOUNT, HandleUpdateLegacyAccount, on);
        Callback(PacketCodeCSS.SERVER_LIST, HandleChannelList, on);
        if (on)
        {
            PacketReceiver.RegisterCallback(PacketCode.LOGIN, HandleLogin);
            NetworkManager.OnConnectTimeOut += HandleConnectTimeOut;
            NetworkManager.AuthorizationTimeoutEvent += HandleAuthorizationTimeout;
            NetworkManager.OnDisconnect += HandleGameDisconnect;
            PacketReceiver.OnConnectResult += HandleConnectResult;
            NetworkManagerCSS.OnConnectFailed += HandleConnectServerUnreachable;
            NetworkManagerCSS.OnDisconnect += HandleConnectServerUnreachable;
            FakeBrowser.OnCompleteLoginAction += OnCompleteLogin;
        }
        else
        {
            PacketReceiver.RemoveCallback(PacketCode.LOGIN, HandleLogin);
            NetworkManager.OnConnectTimeOut -= HandleConnectTimeOut;
            NetworkManager.AuthorizationTimeoutEvent -= HandleAuthorizationTimeout;
            NetworkManager.OnDisconnect -= HandleGameDisconnect;
            PacketReceiver.OnConnectResult -= HandleConnectResult;
            NetworkManagerCSS.OnConnectFailed -= HandleConnectServerUnreachable;
            NetworkManagerCSS.OnDisconnect -= HandleConnectServerUnreachable;
            FakeBrowser.OnCompleteLoginAction -= OnCompleteLogin;
        }
        Listen(_onClickCancelWait, HandleClickCancelWait, on);
        Listen(_closeChannelWindowEvent, HandleCloseChannelWindow, on);
        if (on)
        {
            _connectEvent.OnEventRaised += HandleConnect;
            _subscriptionWindowStateChangeEvent.OnEventRaised += HandleSubscriptionWindowState;
            _openSDKLoginEvent.OnEventRaised += HandleSdkLogin;
        }
        else
        {
            _connectEvent.OnEventRaised -= HandleConnect;
            _subscriptionWindowStateChangeEvent.OnEventRaised -= HandleSubscriptionWindowState;
            _openSDKLoginEvent.OnEventRaised -= HandleSdkLogin;
        }
    }

    static void Callback(ushort code, Action<InPacket> handler, bool on)
    {
        if (on) NetworkManagerCSS.RegisterCallback(code, handler);
        else NetworkManagerCSS.RemoveCallback(code, handler);
    }

    static void Listen(VoidEventChannelSO channel, Action listener, bool on)
    {
        if (on) channel.OnEventRaised += listener;
        else channel.OnEventRaised -= listener;
    }

    /// <summary>
    /// Order matters here: clean up first, then build the new state. Because the clean-up resets
    /// _requestSent and closes the wait window, a caller that sends a request must set both after
    /// this call, not before. The parameters social and email serve LEGACY_UPDATE only, and init
    /// serves PASSWORD_RECOVERY only.
    /// </summary>
    public void SetState(State state, bool social = false, string email = "", bool init = false)
    {
        _state = state;
        _awaitingGameLogin = state == State.CONNECT_TO_SERVER;
        // Read before the loop hides the windows; afterwards it would be false each time, and
        // CONNECT_TO_SERVER couldn't bring the panel back.
        bool storedPanelOpen = _channelStoredWindow.IsOpen;
        _passwordRecoveryButton.GameObject.SetActive(false);
        foreach (var window in Windows) window?.Hide();
        DisplayWait(null);
        _requestSent = RequestId.None;
        switch (state)
        {
            case State.LOGIN:
                // Until the stored account is loaded, the form is filled from it. On later visits
                // the password is cleared only if the name was changed: with "anna" stored,
                // returning with "bob" in the field empties the password, while "anna" keeps it.
                if (!_loadedStoredAccount) LoadRememberMe();
                else if (_usernameInput.Text != _storedUsername) _passwordInput.SetTextWithoutNotify("");
                _loginWindow.Show();
                _loginButtonCanvasGroup.SetState(IsValidLoginForm());
                ShowAccountManagerButton(false);
                LoginData.ClearData();
                _passwordRecoveryButton.GameObject.SetActive(true);
                // Must follow the line that shows the recovery button, because HideAccountInputs
                // hides that button again for the channel SDK.
                if (GameDefines.IsChannelSdk) HideAccountInputs();
                break;
            case State.REGISTER:
                _registerWindow.Show();
                // Only the two passwords are emptied; the name and e-mail typed earlier remain.
                _registerPasswordInput.SetTextWithoutNotify("");
                _registerRepasswordInput.SetTextWithoutNotify("");
                _registerConfirmButtonCanvasGroup.SetState(IsValidRegisterForm(), true);
                ShowAccountManagerButton(false);
                LoginData.AccountID = 0;
                break;
            case State.LEGACY_UPDATE:
                _legacyUpdateWindow.Show();
                _legacyUpdateSocial = social;
                // An empty or null email leaves the field as it is, so text already typed there
                // survives.
                if (!string.IsNullOrEmpty(email)) _legacyUpdateEmailInput.SetTextWithoutNotify(email);
                _legacyUpdatePasswordInput.SetTextWithoutNotify("");
                _legacyUpdateRepasswordInput.SetTextWithoutNotify("");
                _legacyUpdateConfirmButtonCanvasGroup.SetState(IsValidLegacyUpdateForm(), true);
                ShowAccountManagerButton(false);
                break;
            case State.PASSWORD_RECOVERY:
                _passwordRecoveryWindow.Show();
                // Without init the typed text and the confirm button stay as they were, which lets
                // a caller return to a half-filled form.
                if (init)
                {
                    _passwordRecoveryUsernameInput.SetTextWithoutNotify("");
                    _passwordRecoveryPasswordInput.SetTextWithoutNotify("");
                    _passwordRecoveryRePasswordInput.SetTextWithoutNotify("");
                    _passwordRecoveryConfirmButtonCanvasGroup.SetState(IsValidPasswordRecoveryForm(), true);
                }
                ShowAccountManagerButton(false);
                break;
            case State.WAITING:
                ShowAccountManagerButton(false);
                break;
            case State.PLAY_NOW:
                _channelStoredWindow.Show();
                break;
            case State.CONNECT_TO_SERVER:
                if (storedPanelOpen) _channelStoredWindow.Show();
                // Reopens the wait window that the clean-up above has just closed, now with the
                // connection text.
                DisplayWait(LoginTextId.WaitChannelConnect);
                ShowAccountManagerButton(false);
                break;
        }
    }

    /// <summary>Hides the wait window, goes back to the login form when asked, and shows the error.</summary>
    public void Error(int textId, bool sendToLogin)
    {
        // With sendToLogin false only this flag and the wait window are reset; _state and
        // _requestSent keep their values. The popup comes last, after any change of state, so it
        // reports over the panel the player ends up with.
        _awaitingGameLogin = false;
        DisplayWait(null);
        if (sendToLogin) SetState(State.LOGIN);
        UIPopUpManager.ShowError(textId);
    }

    /// <summary>
    /// The list SetState hides on each transition; a window missing from it would stay open beneath
    /// the next panel.
    /// </summary>
    IEnumerable<UIWindow?> Windows =>
        [_loginWindow, _registerWindow, _passwordRecoveryWindow, _legacyUpdateWindow, _channelStoredWindow, _facebookWindow];

    // The wait ends with the window: an answer, a state change or a cancel.
    void DisplayWait(int? textId)
    {
        // Only null ends the watch, so calling this with another text id changes the message and
        // leaves the watch running.
        if (textId is null) StopAnswerWatch();
        _displayWaitWindowEvent.RaiseEvent(textId);
    }

    void ShowAccountManagerButton(bool show) => _accountManagerButtonDisplayEvent.RaiseEvent(show);

    void HideAccountInputs()
    {
        _usernameInput.GameObject.SetActive(false);
        _passwordInput.GameObject.SetActive(false);
        _registerButton.GameObject.SetActive(false);
        _passwordRecoveryButton.GameObject.SetActive(false);
        _rememberMeToggle.GameObject.SetActive(false);
    }

    void SetLimits()
    {
        foreach (var input in new[] { _usernameInput, _registerUsernameInput, _passwordRecoveryUsernameInput, _legacyUpdateUsernameInput })
            input.CharacterLimit = GameDefines.AccountLenghtMax;
        // A password and its repeat share one limit; a shorter repeat field could never match a
        // password of full length.
        foreach (var input in new[] { _passwordInput, _registerPasswordInput, _registerRepasswordInput, _passwordRecoveryPasswordInput,
                     _passwordRecoveryRePasswordInput, _legacyUpdatePasswordInput, _legacyUpdateRepasswordInput })
            input.CharacterLimit = GameDefines.PasswordLenghtMax;
        foreach (var input in new[] { _registerEmailInput, _legacyUpdateEmailInput })
            input.CharacterLimit = GameDefines.EmailLenghtMax;
    }

    static Engine.Platform.IPublisherLoginService PublisherLogin => ChannelSdkEvents.Sdk;

    static void Bind(Button button, Action click) => button.OnClick.AddListener(click);
}
