/*
 * Sends the login scene's requests to the connect server and acts on the answers, including the
 * game server's answer to the game login. A request goes through Await, which sets the state,
 * shows the wait text, notes the request in _requestSent and starts a timer. The connect server's
 * handlers test _requestSent before they read the packet, so an answer nobody waits for any more
 * is dropped. Without an answer, WatchAnswer or HandleConnectServerUnreachable ends the wait
 * through GiveUpWaiting. A successful login runs on through LoginSuccess and GetChannelList to
 * HandleChannelList; HandleLogin works with _awaitingGameLogin instead.
 */
using System.Globalization;
using Client.Core;
using Client.Net;
using Client.UI;

namespace Client.Login;

// What the login scene sends to the connect server and the game server, and how it reads their answers.
public sealed partial class LoginHandler
{
    // ---- requests ----

    public void SendLogin(string account, string password, bool isSDK)
    {
        _loginButtonCanvasGroup.SetState(false);
        // Clears the id of an earlier login; HandleNormalLogin sets the new one only on success.
        LoginData.AccountID = 0;
        Await(State.WAITING, LoginTextId.WaitLogin, RequestId.Login);
        OutPacket.Create(PacketCodeCSS.NORMAL_LOGIN).AddString(account).AddString(password).AddBool(isSDK).SendCSS();
    }

    /// <summary>Also the captcha window's first action: it checks the form again, since the form may
    /// have changed while the captcha was open.</summary>
    public void SendCreateAccount()
    {
        if (!IsValidRegisterForm() || !IsRegisterPasswordMatch() || !IsValidEmail(TextOf(_registerEmailInput))) return;
        Await(State.WAITING, LoginTextId.WaitRegister, RequestId.Register);
        // The referrer is optional and the result of the parse is ignored on purpose: "42" gives
        // 42, while an empty field, "-1", " 42" or 4294967296 (one above the uint range) all give
        // 0, and the registration is sent regardless.
        uint.TryParse(TextOf(_registerReferrerInput), NumberStyles.None, CultureInfo.InvariantCulture, out var referrer);
        // The leading false marks a plain registration; SendUpdateLegacy sends the same packet
        // code with true and two more fields at the end.
        OutPacket.Create(PacketCodeCSS.NORMAL_REGISTER).AddBool(false)
            .AddString(TextOf(_registerUsernameInput)).AddString(TextOf(_registerPasswordInput))
            .AddString(TextOf(_registerRepasswordInput)).AddString(TextOf(_registerEmailInput))
            .AddUInt32(referrer).SendCSS();
    }

    void SendPasswordRecovery()
    {
        Await(State.WAITING, LoginTextId.WaitLogin, RequestId.PasswordRecovery);
        OutPacket.Create(PacketCodeCSS.PASSWORD_RECOVERY).AddString(TextOf(_passwordRecoveryUsernameInput))
            .AddString(TextOf(_passwordRecoveryPasswordInput)).AddString(TextOf(_passwordRecoveryRePasswordInput)).SendCSS();
    }

    void SendUpdateLegacy()
    {
        Await(State.WAITING, LoginTextId.WaitLegacyUpdate, RequestId.UpdateLegacy);
        var account = TextOf(_legacyUpdateUsernameInput);
        var password = TextOf(_legacyUpdatePasswordInput);
        var email = TextOf(_legacyUpdateEmailInput);
        // One form, two packets. Which one fits depends on what the social answer left behind: an
        // account id (result 2 in HandleSocialLogin) or a provider with its social id (result 3).
        if (_legacyUpdateSocial)
        {
            // AccountID must still be the one that HandleSocialLogin stored; SendLogin resets it
            // to 0.
            OutPacket.Create(PacketCodeCSS.UPDATE_LEGACY_ACCOUNT).AddString(account).AddString(password).AddString(email)
                .AddUInt32(LoginData.AccountID).SendCSS();
        }
        else
        {
            // The 0 stands where SendCreateAccount puts the referrer, so it has to stay for the
            // fields after it to keep their place.
            OutPacket.Create(PacketCodeCSS.NORMAL_REGISTER).AddBool(true).AddString(account).AddString(password)
                .AddString(TextOf(_legacyUpdateRepasswordInput)).AddString(email).AddUInt32(0)
                .AddUInt8(_lastSocialProvider).AddString(_lastSocialID).SendCSS();
        }
    }

    /// <summary>A social-login page's result (raised by the browser hand-off).</summary>
    public void OnCompleteLogin(LoginDataType type, SocialLoginResult data, bool accountManager)
    {
        // A result meant for the account manager starts no login here.
        if (accountManager) return;
        Await(State.WAITING, LoginTextId.WaitLogin, RequestId.SocialLogin);
        OutPacket.Create(PacketCodeCSS.SOCIAL_LOGIN).AddUInt8(WireProvider(type)).AddString(data.id).AddString(data.email).SendCSS();
    }

    /// <summary>
    /// These numbers go over the wire, so they are spelled out and do not depend on the enum's own
    /// values. A type without a number is sent as 0.
    /// </summary>
    internal static byte WireProvider(LoginDataType type) => type switch
    {
        LoginDataType.Google => 1,
        LoginDataType.Apple => 2,
        LoginDataType.Facebook => 3,
        LoginDataType.FacebookPH => 4,
        _ => 0,
    };

    /// <summary>
    /// Reached from LoginSuccess, either directly or when the player accepts the confirmation
    /// pop-up.
    /// </summary>
    public void GetChannelList()
    {
        OutPacket.SendSimpleCSS(PacketCodeCSS.SERVER_LIST);
        Await(State.LOAD_SERVERS, LoginTextId.WaitChannelList, RequestId.ChannelList);
    }

    /// <summary>
    /// Real seconds a request waits for its answer: one connect attempt and one greeting of the
    /// connect server. A request made while the link is down would otherwise wait without end.
    /// </summary>
    public const float AnswerTimeoutSeconds = NetworkManagerCSS.CONNECT_TIMEOUT_SECONDS + NetworkManagerCSS.HANDSHAKE_TIMEOUT_SECONDS;

    void Await(State state, int waitText, RequestId request)
    {
        SetState(state);
        DisplayWait(waitText);
        // Set before the routine starts, because WatchAnswer compares its own request with this
        // field when the time is up.
        _requestSent = request;
        _answerWatch = StartRoutine(WatchAnswer(request));
    }

    IEnumerator<Engine.Wait> WatchAnswer(RequestId request)
    {
        // Counted in real time, so a changed game time scale does not stretch or shorten the wait.
        yield return Engine.Wait.RealSeconds(AnswerTimeoutSeconds);
        // The routine is ending by itself. With the handle cleared, HandleConnectServerUnreachable
        // sees no open wait and does not report the same failure again.
        _answerWatch = null;
        // Another request has taken over or the wait has ended, so this timer has nothing left to
        // report.
        if (_requestSent != request) yield break;
        // The handshake tells the two cases apart: with it done the server was reached but stayed
        // silent, without it the server was not reached.
        GiveUpWaiting(NetworkManagerCSS.IsHandShake ? LoginText.ServerNoAnswer : LoginText.ServerUnreachable);
    }

    // The connect server's link dropped, or one of its connect attempts failed (refused, or no
    // answer to the connect), while a request waits on it: the answer cannot come, and the player is
    // told so now rather than after the whole wait.
    void HandleConnectServerUnreachable()
    {
        // A link that drops while no request is waiting is not the player's concern and stays
        // silent.
        if (_answerWatch is null || _requestSent == RequestId.None) return;
        // Stopped first, or the timer could still fire and report the failure a second time.
        StopAnswerWatch();
        GiveUpWaiting(LoginText.ServerUnreachable);
    }

    void GiveUpWaiting(string message)
    {
        // The request must not go out late, after the player has moved on.
        NetworkManagerCSS.CleanQueue();
        // Requests wait in WAITING or LOAD_SERVERS, so this leads to LOGIN whichever form sent the
        // request: a registration that times out does not return to the register form.
        BackFromWait();
        UIPopUpManager.Show(new PopUpData(LoginText.ConnectionTitle, message) { TypePopUp = PopUpData.PopUpType.ERROR });
    }

    void StopAnswerWatch()
    {
        StopRoutine(_answerWatch);
        // A null handle is how HandleConnectServerUnreachable recognises that nothing is being
        // waited for.
        _answerWatch = null;
    }

    // ---- answers ----

    void HandleNormalLogin(InPacket packet)
    {
        // Register is accepted too: HandleNormalRegister has cases only for results 1 and 2, and
        // an answer of this kind to a registration logs the player in directly.
        if (_requestSent is not (RequestId.Login or RequestId.Register)) return;
        DisplayWait(null);
        byte result = packet.GetUInt8();
        if (result == 1)
        {
            // The server picks the message: the packet carries the text id to show.
            Error(packet.GetInt32(), true);
            return;
        }
        if (result != 0)
        {
            // An answer this client does not know would leave the player with no window at all.
            SetState(State.LOGIN);
            return;
        }
        LoginData.IsSocial = false;
        // The packet is read front to back, so the reads from here to Subscription.Read must keep
        // their order; moving one would shift all the values after it.
        LoginData.AccountID = packet.GetUInt32();
        LoginData.AccountData = packet.GetString();
        LoginData.IsAuth = packet.GetBool();
        LoginData.JWT = packet.GetString();
        // The social fields are emptied so that those of an earlier social login do not linger
        // beside this account. HandleSocialLogin does the reverse with Account and Password.
        LoginData.SocialID = "";
        LoginData.SocialProvider = 0;
        LoginData.Account = packet.GetString();
        LoginData.Password = packet.GetString();
        LoginData.Subscription.Read(packet);
        SaveRememberMe(LoginData.Account, LoginData.Password);
        LoginSuccess();
        ShowAccountManagerButton(true);
        _accountManagerDisplayTabs.RaiseEvent(true);
    }

    void HandleSocialLogin(InPacket packet)
    {
        if (_requestSent != RequestId.SocialLogin) return;
        switch (packet.GetUInt8())
        {
            case 0:
                LoginData.IsSocial = true;
                LoginData.AccountID = packet.GetUInt32();
                LoginData.AccountData = packet.GetString();
                LoginData.IsAuth = packet.GetBool();
                LoginData.JWT = packet.GetString();
                LoginData.SocialID = packet.GetString();
                LoginData.SocialProvider = packet.GetUInt8();
                LoginData.Account = "";
                LoginData.Password = "";
                // Used only at the end, but it lies before the subscription in the packet and so
                // has to be read here.
                bool fullTabs = packet.GetBool();
                LoginData.Subscription.Read(packet);
                LoginSuccess();
                ShowAccountManagerButton(true);
                _accountManagerDisplayTabs.RaiseEvent(fullTabs);
                break;
            case 1:
                Error(packet.GetInt32(), true);
                break;
            case 2:
                _lastSocialEmail = packet.GetString();
                // Kept for SendUpdateLegacy, which sends this id to name the account being
                // updated.
                LoginData.AccountID = packet.GetUInt32();
                SetState(State.LEGACY_UPDATE, true, _lastSocialEmail);
                break;
            case 3:
                // Provider and id are kept as received, and SendUpdateLegacy returns them
                // unchanged; the byte does not go through WireProvider again.
                _lastSocialProvider = packet.GetUInt8();
                _lastSocialID = packet.GetString();
                _lastSocialEmail = packet.GetString();
                SetState(State.LEGACY_UPDATE, false, _lastSocialEmail);
                break;
        }
    }

    void LoginSuccess()
    {
        // LoginData must be filled before this call, since the flag comes from the answer just
        // read. When it is false, the player is asked first: accepting loads the channels just the
        // same, cancelling returns to the login form.
        if (LoginData.IsAuth)
        {
            GetChannelList();
            return;
        }
        UIPopUpManager.Show(new PopUpData(LoginTextId.AccountConfirmTitle, LoginTextId.AccountConfirmContent)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = LoginTextId.AccountConfirmAccept,
            Cancel = LoginTextId.AccountConfirmCancel,
            OnAccept = GetChannelList,
            OnCancel = BackToLogin,
        });
    }

    void HandleNormalRegister(InPacket packet)
    {
        if (_requestSent != RequestId.Register) return;
        switch (packet.GetUInt8())
        {
            // Both results carry a text id, but this one moves the player to the legacy-update
            // form, while result 1 returns to the register form.
            case 2:
                int legacyText = packet.GetInt32();
                SetState(State.LEGACY_UPDATE, false, _lastSocialEmail);
                Error(legacyText, false);
                break;
            case 1:
                int text = packet.GetInt32();
                SetState(State.REGISTER);
                Error(text, false);
                break;
        }
    }

    void HandlePasswordRecovery(InPacket packet)
    {
        if (_requestSent != RequestId.PasswordRecovery) return;
        switch (packet.GetUInt8())
        {
            case 1:
                Error(packet.GetInt32(), false);
                SetState(State.PASSWORD_RECOVERY);
                break;
            case 0:
                Error(packet.GetInt32(), true);
                break;
        }
        // Turned on again after any result, since HandleClickPasswordRecoveryConfirm turned it off
        // before sending.
        _passwordRecoveryConfirmButtonCanvasGroup.SetState(true, true);
    }

    void HandleUpdateLegacyAccount(InPacket packet)
    {
        if (_requestSent != RequestId.UpdateLegacy) return;
        // Result 0 shows no message here. For any other value a text id follows, and the form
        // opens again with that message.
        if (packet.GetUInt8() == 0) return;
        int text = packet.GetInt32();
        SetState(State.LEGACY_UPDATE, true, _lastSocialEmail);
        Error(text, false);
    }

    void HandleChannelList(InPacket packet)
    {
        if (_requestSent != RequestId.ChannelList) return;
        int count = packet.GetUInt8();
        if (count == 0)
        {
            Error(LoginTextId.NoChannels, true);
            return;
        }
        if (ChannelGroupData.ReadGroups(packet, count) is not { } groups)
            return;
        // The endpoint of an earlier list is dropped first, so that HandleClickChannelStoredPlay
        // cannot connect to a channel this list no longer has.
        _storedChannelIp = "";
        _storedChannelPort = ushort.MaxValue;
        uint groupId = ChannelWindowRequest.None, channelId = ChannelWindowRequest.None, mirrorId = ChannelWindowRequest.None;
        bool found = false;
        if (_storedChannel is { } stored)
        {
            foreach (var group in groups.Values)
                foreach (var channel in group.Channels.Values)
                    foreach (var mirror in channel.ConnectionData.Values)
                    {
                        // Both ids must match. With channel 7 and mirror 2 stored, mirror 1 of
                        // channel 7 is skipped and mirror 2 supplies the address, port and ids.
                        // The loops run on after a match, so a later match would replace an
                        // earlier one.
                        if (stored.id != channel.Id || stored.mirror_id != mirror.Id) continue;
                        _channelStoredText.Value = group.Name + " - " + channel.Name;
                        _storedChannelIp = mirror.Ip;
                        _storedChannelPort = mirror.Port;
                        _storedChannelSubscription = group.Subscription;
                        (groupId, channelId, mirrorId) = (group.Id, channel.Id, mirror.Id);
                        found = true;
                    }
        }
        // From here on a non-null _storedChannel means that it was found in this list; the state
        // and the request's Show flag below both rely on that.
        if (!found) _storedChannel = null;
        SetState(_storedChannel is not null ? State.PLAY_NOW : State.SELECT_SERVER);
        // The window gets the lists in either case, but is asked to show itself only when there is
        // no stored channel to offer. The three ids stay None then.
        _displayChannelWindowEvent.RaiseEvent(new ChannelWindowRequest(ChannelWindowRequest.Load, groups, _storedChannel is null,
            groupId, channelId, mirrorId));
    }

    /// <summary>Game opcode 1: the game server's answer to the game login.</summary>
    void HandleLogin(InPacket packet)
    {
        NetworkManager.AbortAuthThread();
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            // Cleared before the scene changes, so that a later drop of the link is not taken for
            // a refused login.
            _awaitingGameLogin = false;
            DisplayWait(LoginTextId.WaitGameLoginAccepted);
            SceneLoader.LoadScene(SceneIds.CharacterSelect);
            return;
        }
        // Results 3 and 4 share one text. An unknown result has none, so no error is shown, yet
        // the link is still closed and the wait still ends.
        int? text = result switch
        {
            1 => LoginTextId.GameLoginRefused,
            2 => LoginTextId.GameLoginAlreadyConnected,
            3 or 4 => LoginTextId.GameLoginServerFull,
            5 => LoginTextId.GameLoginBlocked,
            _ => null,
        };
        if (text is { } id) Error(id, false);
        // This must come before CloseConnection: with the flag still set, HandleGameDisconnect
        // could treat the client's own close as a refusal and show a second error.
        _awaitingGameLogin = false;
        NetworkManager.CloseConnection();
        // Coming from CONNECT_TO_SERVER, the player returns to the play panel if it is open, and
        // to the server selection if not.
        BackFromWait();
    }
}
