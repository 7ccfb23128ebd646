/*
 * Checks the login, register, password-recovery and legacy-update forms, turns clicks into
 * requests or state changes, and fills the login form from the remembered account. BindForms wires
 * it up: buttons lead to the click handlers, and an edit of a followed input recomputes whether
 * its form's button is enabled. A confirm handler tests the window and the fields again, then
 * calls a Send method, which moves the scene into a waiting state. A wait that is cancelled or
 * fails ends in BackFromWait, which picks the way back from _state and so must run before anything
 * else changes that state.
 */
using System.Net.Mail;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine.UI;

namespace Client.Login;

// The forms: their checks, buttons, the remembered account and the stored-channel panel.
public sealed partial class LoginHandler
{
    /// <summary>
    /// Call it once for a set of controls: BindSocial and Follow only add listeners, so a second
    /// call would open a social login twice on one click.
    /// </summary>
    void BindForms()
    {
        Bind(_loginButton, HandleClickLogin);
        Bind(_registerButton, () => SetState(State.REGISTER));
        Bind(_passwordRecoveryButton, () => SetState(State.PASSWORD_RECOVERY, init: true));
        Bind(_registerConfirmButton, HandleClickRegisterConfirm);
        Bind(_registerCancelButton, BackToLogin);
        Bind(_passwordRecoveryConfirmButton, HandleClickPasswordRecoveryConfirm);
        Bind(_passwordRecoveryBackButton, BackToLogin);
        Bind(_legacyUpdateConfirmButton, HandleClickLegacyUpdateConfirm);
        Bind(_legacyUpdateBackButton, BackToLogin);
        Bind(_channelStoredChangeButton, HandleClickChannelStoredChange);
        Bind(_channelStoredPlayButton, HandleClickChannelStoredPlay);
        Bind(_channelStoredBackButton, BackToLogin);
        // The page's result comes back as a link; until then the form stays as it is.
        BindSocial(_loginGoogleButton, () => LoginSocialHandler.GoogleLogin(false));
        BindSocial(_loginFacebookButton, () => LoginSocialHandler.FacebookLogin(true, false));
        BindSocial(_loginFacebookPHButton, () => LoginSocialHandler.FacebookLogin(false, false));
        BindSocial(_loginAppleButton, () => LoginSocialHandler.AppleLogin(false));

        // The button follows edits only. LoadRememberMe fills these inputs without notifying, so
        // this listener does not run for it.
        Follow(() => _loginButtonCanvasGroup.SetState(IsValidLoginForm()), _usernameInput, _passwordInput);
        Follow(() => _registerConfirmButtonCanvasGroup.SetState(IsValidRegisterForm(), true),
            _registerUsernameInput, _registerEmailInput, _registerPasswordInput, _registerRepasswordInput);
        Follow(() => _passwordRecoveryConfirmButtonCanvasGroup.SetState(IsValidPasswordRecoveryForm(), true),
            _passwordRecoveryUsernameInput, _passwordRecoveryPasswordInput, _passwordRecoveryRePasswordInput);
        Follow(() => _legacyUpdateConfirmButtonCanvasGroup.SetState(IsValidLegacyUpdateForm(), true),
            _legacyUpdateUsernameInput, _legacyUpdateEmailInput, _legacyUpdatePasswordInput, _legacyUpdateRepasswordInput);
    }

    static void BindSocial(Button button, Action click) => button.OnClick.AddListener(click);

    /// <summary>
    /// The new text is ignored and recompute reads the inputs again, so one callback can judge a
    /// form by several fields at once.
    /// </summary>
    static void Follow(Action recompute, params InputField[] inputs)
    {
        foreach (var input in inputs) input.OnValueChanged.AddListener(_ => recompute());
    }

    void BackToLogin() => SetState(State.LOGIN);

    // ---- checks: a field of blanks counts as empty ----

    static bool Filled(InputField? input) => !input.IsEmptyStrict();

    /// <summary>
    /// A missing input reads as an empty text, so the comparisons below need no null checks of
    /// their own.
    /// </summary>
    static string TextOf(InputField? input) => input?.Text ?? "";

    /// <summary>
    /// With the publisher kit the form passes even when empty, because account and password then
    /// arrive through HandleSdkLogin and not from these inputs.
    /// </summary>
    public bool IsValidLoginForm() => GameDefines.IsChannelSdk || (Filled(_usernameInput) && Filled(_passwordInput));

    public bool IsValidRegisterForm() =>
        Filled(_registerUsernameInput) && Filled(_registerEmailInput) && Filled(_registerPasswordInput) && Filled(_registerRepasswordInput);

    /// <summary>
    /// An exact comparison: case and blanks count, so "abc" and "abc " differ. Two empty fields do
    /// match, which is why the callers test that the form is filled first.
    /// </summary>
    public bool IsRegisterPasswordMatch() => TextOf(_registerPasswordInput) == TextOf(_registerRepasswordInput);

    public bool IsValidPasswordRecoveryForm() =>
        Filled(_passwordRecoveryUsernameInput) && Filled(_passwordRecoveryPasswordInput) && Filled(_passwordRecoveryRePasswordInput);

    public bool IsPasswordRecoveryPasswordMatch() => TextOf(_passwordRecoveryPasswordInput) == TextOf(_passwordRecoveryRePasswordInput);

    public bool IsValidLegacyUpdateForm() =>
        Filled(_legacyUpdateUsernameInput) && Filled(_legacyUpdateEmailInput) && Filled(_legacyUpdatePasswordInput) && Filled(_legacyUpdateRepasswordInput);

    public bool IsLegacyUpdatePasswordMatch() => TextOf(_legacyUpdatePasswordInput) == TextOf(_legacyUpdateRepasswordInput);

    /// <summary>A plain address: the parser accepts it and gives back exactly the trimmed text.</summary>
    public static bool IsValidEmail(string? text)
    {
        // The raw text is parsed, but the result is compared with the trimmed one, so blanks
        // around an address do not make it invalid by themselves.
        var trimmed = (text ?? "").Trim();
        // A final dot is refused here, whatever the parser would make of it.
        if (trimmed.EndsWith('.')) return false;
        try
        {
            // The comparison turns away text that parses but holds more than an address: for a
            // display name followed by an address in angle brackets, Address is only the bracketed
            // part.
            return MailAddress.TryCreate(text, out var address) && address.Address == trimmed;
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            return false;
        }
    }

    static bool IsOpen(UIWindow window) => window.IsOpen;

    static bool IsInteractable(CanvasGroup group) => group.Interactable;

    /// <summary>The passwords match and the e-mail (when the form has one) is valid; else the error shows.</summary>
    static bool PassesChecks(bool passwordsMatch, InputField? email)
    {
        // Only one error is chosen, and differing passwords win over a bad e-mail. A null email
        // means that the form has no such field and skips the check; an empty field is still
        // checked and fails.
        int? error = !passwordsMatch ? LoginTextId.PasswordsDiffer
            : email is not null && !IsValidEmail(TextOf(email)) ? LoginTextId.InvalidEmail
            : null;
        if (error is { } id) UIPopUpManager.ShowError(id);
        return error is null;
    }

    // ---- clicks ----

    public void HandleClickLogin()
    {
        // The method is public, so it repeats the tests that the button's state already reflects.
        // SendLogin turns the button off, which makes a second call stop here while it stays off.
        if (!IsOpen(_loginWindow) || !IsValidLoginForm() || !IsInteractable(_loginButtonCanvasGroup)) return;
        // The publisher kit logs the player in by itself once initialised; its answer comes back on the kit-login channel.
        if (GameDefines.IsChannelSdk) PublisherLogin.InitSdk();
        else SendLogin(TextOf(_usernameInput), TextOf(_passwordInput), false);
    }

    public void HandleClickRegisterConfirm()
    {
        if (!IsOpen(_registerWindow) || !IsValidRegisterForm() || !IsInteractable(_registerConfirmButtonCanvasGroup)) return;
        // This comes before the button is turned off, so a failed check leaves the player able to
        // correct the form and press again.
        if (!PassesChecks(IsRegisterPasswordMatch(), _registerEmailInput)) return;
        _registerConfirmButtonCanvasGroup.SetState(false, true);
        // With the captcha on, nothing is sent yet: the captcha window receives both actions, one
        // to send the registration and one to turn the button back on.
        if (LoginData.UseAccountRegisterCaptcha)
            _registerCaptchaListActionChannelSo.RaiseEvent([SendCreateAccount, () => _registerConfirmButtonCanvasGroup.SetState(true, true)]);
        else
            SendCreateAccount();
    }

    public void HandleClickPasswordRecoveryConfirm()
    {
        if (!IsOpen(_passwordRecoveryWindow) || !IsValidPasswordRecoveryForm()) return;
        if (!PassesChecks(IsPasswordRecoveryPasswordMatch(), null)) return;
        // HandlePasswordRecovery turns the button on again once it has read the answer.
        _passwordRecoveryConfirmButtonCanvasGroup.SetState(false, true);
        SendPasswordRecovery();
    }

    public void HandleClickLegacyUpdateConfirm()
    {
        if (!IsOpen(_legacyUpdateWindow) || !IsValidLegacyUpdateForm() || !IsInteractable(_legacyUpdateConfirmButtonCanvasGroup)) return;
        if (PassesChecks(IsLegacyUpdatePasswordMatch(), _legacyUpdateEmailInput)) SendUpdateLegacy();
    }

    public void HandleClickChannelStoredChange()
    {
        SetState(State.SELECT_SERVER);
        // The request carries no lists: HandleChannelList has handed them to the window earlier
        // with a Load request.
        _displayChannelWindowEvent.RaiseEvent(ChannelWindowRequest.OpenWindow);
    }

    public void HandleClickChannelStoredPlay()
    {
        // A stored channel in a subscription group needs an active subscription; without one the
        // channel window opens with its message and no connection is tried. Otherwise the address
        // and port that HandleChannelList took from the latest list are used, provided they are
        // usable.
        if (_storedChannelSubscription && !LoginData.Subscription.IsActive())
            _displayChannelWindowEvent.RaiseEvent(ChannelWindowRequest.OpenWithSubscription);
        else if (ChannelEndpoint.Usable(_storedChannelIp, _storedChannelPort))
            _connectEvent.RaiseEvent((_storedChannelIp, _storedChannelPort));
    }

    public void HandleClickExit() => UIPopUpManager.Show(new PopUpData(LoginTextId.ExitTitle, LoginTextId.ExitContent)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        OnAccept = AppHelper.Quit,
    });

    // ---- channel and link listeners ----

    void HandleConnect(object? request) => SetState(State.CONNECT_TO_SERVER);

    void HandleCloseChannelWindow()
    {
        // Closing the window while a channel connects leaves the connection to finish.
        if (_state == State.CONNECT_TO_SERVER) return;
        // HandleChannelList forgets a stored channel that the list lacks, so in that case closing
        // the window leads to LOGIN and not to the play panel.
        SetState(_storedChannel is not null ? State.PLAY_NOW : State.LOGIN);
    }

    void HandleSubscriptionWindowState(bool open) => _buttons.SetActive(!open);

    void HandleSdkLogin(object? payload)
    {
        // The channel carries a plain object, so the shape is tested here: exactly two items, both
        // strings. Any other payload is ignored.
        if (payload is object[] { Length: 2 } pair && pair[0] is string account && pair[1] is string password)
            SendLogin(account, password, true);
    }

    public void HandleClickCancelWait()
    {
        // The cancel does not ask which server the player was waiting for: it empties the connect
        // server's queue, so that a pending request is not sent later, and closes the game
        // server's link as well.
        NetworkManagerCSS.CleanQueue();
        NetworkManager.CloseConnection();
        BackFromWait();
    }

    // Where a cancelled or refused wait returns to.
    void BackFromWait()
    {
        // The state being left decides the target. In any state not listed the call changes
        // nothing, so it does no harm when the wait is already over.
        switch (_state)
        {
            case State.WAITING or State.LOAD_SERVERS:
                SetState(State.LOGIN);
                break;
            case State.CONNECT_TO_SERVER:
                // A connection can start from the stored-channel panel or from the channel window;
                // the panel still being open tells that it was the former.
                SetState(IsOpen(_channelStoredWindow) ? State.PLAY_NOW : State.SELECT_SERVER);
                break;
        }
    }

    void HandleConnectTimeOut() => Error(LoginTextId.GameServerConnectTimeOut, false);

    void HandleAuthorizationTimeout() => Error(LoginTextId.GameServerAuthTimeOut, false);

    void HandleConnectResult(byte result)
    {
        // Only these two results are reported; the others pass without a message.
        if (result is 2 or 3) Error(LoginTextId.GameServerRefused, false);
    }

    // A game server that drops the link before it answered the login would otherwise leave the
    // player waiting with no answer: the link's time-outs stop with the close. Closes the client
    // makes itself (after a refusal or a time-out) have already ended the wait.
    void HandleGameDisconnect()
    {
        // HandleLogin clears the flag as soon as it has the server's answer, so a link that closes
        // after that is not reported as a refusal.
        if (!_awaitingGameLogin) return;
        Error(LoginTextId.GameServerRefused, false);
        BackFromWait();
    }

    // ---- remembered account ----

    void LoadRememberMe()
    {
        // The inputs and the toggle are set without notifying, so that loading does not run their
        // change listeners as if the player had edited them.
        if (RememberedAccount.TryLoad(out var account, out var password))
        {
            _usernameInput.SetTextWithoutNotify(account);
            _passwordInput.SetTextWithoutNotify(password);
            _storedUsername = account;
            _rememberMeToggle.SetIsOnWithoutNotify(true);
        }
        else
        {
            _usernameInput.SetTextWithoutNotify("");
            _passwordInput.SetTextWithoutNotify("");
            // Set by hand, since the silent change of the inputs above does not make the button
            // follow.
            _loginButtonCanvasGroup.SetState(false);
            _rememberMeToggle.SetIsOnWithoutNotify(false);
        }
        // Set in both cases: it tells that loading was done, not that an account was found.
        _loadedStoredAccount = true;
    }

    /// <summary>
    /// HandleNormalLogin calls this with the account and password from the server's answer, not
    /// with the text in the inputs.
    /// </summary>
    void SaveRememberMe(string account, string password)
    {
        try
        {
            // Called with the toggle off too, so Save learns of that choice as well. File and
            // access errors are caught below so that they cannot stop the login; other exceptions
            // pass through.
            RememberedAccount.Save(_rememberMeToggle.IsOn, account, password);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The login goes on; only the remembering failed. The message names no value.
            Logger.LogException(e, false, "remembered account");
        }
    }
}
