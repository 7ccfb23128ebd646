/*
 * Lets a logged-in player change the password or e-mail and link social accounts, with one tab for
 * each. Opening the window runs HandleWindowState, which clears the inputs, asks the connect
 * server for the linked accounts and picks a tab; HandleGetSocialLinked later decides whether the
 * social tab is offered. Each submit checks its inputs, locks its button and sends a packet, and
 * the matching answer handler unlocks the button and stops the shared spinner. Wire must fill the
 * references before OnCreated, which adds listeners to them, and OnDestroyed takes back the
 * packet, channel and browser handlers.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using Id = Client.Login.AccountTextId;

namespace Client.Login;

/// <summary>
/// The account manager: changes the logged-in account's password or e-mail and links social
/// accounts to it, all through the connect server. Inputs are checked before anything is sent; a
/// button stays off while its request is out.
/// </summary>
internal sealed class UIAccountMgr : Component
{
    /// <summary>
    /// The three group numbers are indexes into the tabs and panels arrays of OnChangeValue, so a
    /// change of value or order has to be made there too.
    /// </summary>
    const int PasswordGroup = 0;
    const int EmailGroup = 1;
    const int SocialGroup = 2;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] internal Text ReferenceText = null!;
    [RequiredReference] BoolEventChannelSO _accountManagerDisplayTabs = null!;
    IReadOnlyList<GameObject> _displayContents = [];
    [RequiredReference] internal Toggle PasswordTab = null!;
    [RequiredReference] internal GameObject PasswordCanvas = null!;
    [RequiredReference] internal InputField InputPassword = null!;
    [RequiredReference] internal InputField InputRePassword = null!;
    [RequiredReference] internal CanvasGroup PasswordButton = null!;
    [RequiredReference] Button _passwordSubmit = null!;
    [RequiredReference] internal Toggle EmailTab = null!;
    [RequiredReference] internal GameObject EmailCanvas = null!;
    [RequiredReference] internal InputField InputEmail = null!;
    [RequiredReference] internal InputField InputReEmail = null!;
    [RequiredReference] internal CanvasGroup EmailButton = null!;
    [RequiredReference] Button _emailSubmit = null!;
    [RequiredReference] internal Toggle socialTab = null!;
    [RequiredReference] internal GameObject socialCanvas = null!;
    [RequiredReference] SocialButtons _social = null!;
    /// <summary>
    /// Indexed by platform code; a null entry is a code without a button here.
    /// </summary>
    internal IReadOnlyList<Button?> socialButtons = [];
    internal IReadOnlyList<GameObject?> socialButtonlinkedImages = [];
    /// <summary>
    /// False until the server answers GET_SOCIAL_NETWORKS with result 0. It outlives a closed
    /// window, so a later opening starts from the last answer.
    /// </summary>
    bool _socialTabState;
    /// <summary>
    /// Whether the account gets password and e-mail tabs. It holds true until the display channel
    /// says otherwise.
    /// </summary>
    bool _displayState = true;

    public string Password => InputPassword.Text;
    public string RePassword => InputRePassword.Text;
    public string Email => InputEmail.Text;
    public string ReEmail => InputReEmail.Text;

    public bool SocialTabState => _socialTabState;
    public bool DisplayState => _displayState;
    public bool IsOpen => _window.IsOpen;
    public bool IsBusy => _spinner.ActiveSelf;

    public void Wire(UIAccountMgrParts parts)
    {
        _window = parts.Window;
        _spinner = parts.Spinner;
        ReferenceText = parts.ReferenceText;
        _accountManagerDisplayTabs = parts.AccountManagerDisplayTabs;
        _displayContents = parts.DisplayContents;
        PasswordTab = parts.PasswordTab;
        PasswordCanvas = parts.PasswordCanvas;
        InputPassword = parts.InputPassword;
        InputRePassword = parts.InputRePassword;
        PasswordButton = parts.PasswordButton;
        _passwordSubmit = parts.PasswordSubmit;
        EmailTab = parts.EmailTab;
        EmailCanvas = parts.EmailCanvas;
        InputEmail = parts.InputEmail;
        InputReEmail = parts.InputReEmail;
        EmailButton = parts.EmailButton;
        _emailSubmit = parts.EmailSubmit;
        socialTab = parts.SocialTab;
        socialCanvas = parts.SocialCanvas;
        _social = parts.SocialButtons;
        // The same SocialButtons object serves twice: by name for the click listeners and by
        // platform code for MarkLinked.
        socialButtons = parts.SocialButtons.ByPlatformCode;
        socialButtonlinkedImages = parts.SocialButtonLinkedImages;
    }

    protected override void OnCreated()
    {
        InputPassword.CharacterLimit = GameDefines.PasswordLenghtMax;
        InputRePassword.CharacterLimit = GameDefines.PasswordLenghtMax;
        InputEmail.CharacterLimit = GameDefines.EmailLenghtMax;
        InputReEmail.CharacterLimit = GameDefines.EmailLenghtMax;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        // The tab listeners are what show and hide panels, so setting a tab's IsOn from code is
        // enough to switch panels.
        PasswordTab.OnValueChanged.AddListener(on => OnChangeValue(PasswordGroup, 0, on));
        EmailTab.OnValueChanged.AddListener(on => OnChangeValue(EmailGroup, 0, on));
        socialTab.OnValueChanged.AddListener(on => OnChangeValue(SocialGroup, 0, on));
        _passwordSubmit.OnClick.AddListener(OnClickChangePassword);
        _emailSubmit.OnClick.AddListener(OnClickChangeEmail);
        _social.Google.OnClick.AddListener(() => LoginSocialHandler.GoogleLogin(true));
        _social.Facebook.OnClick.AddListener(() => LoginSocialHandler.FacebookLogin(true, true));
        _social.FacebookPH.OnClick.AddListener(() => LoginSocialHandler.FacebookLogin(false, true));
        _social.Apple.OnClick.AddListener(() => LoginSocialHandler.AppleLogin(true));
        RegisterHandlers(true);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        RegisterHandlers(false);
    }

    /// <summary>
    /// Both branches must list the same pairs. FakeBrowser's event is static, so a handler left on
    /// it would keep this component reachable and called after its destruction.
    /// </summary>
    void RegisterHandlers(bool on)
    {
        if (on)
        {
            NetworkManagerCSS.RegisterCallback(PacketCodeCSS.PASSWORD_CHANGE, HandlePasswordChange);
            NetworkManagerCSS.RegisterCallback(PacketCodeCSS.EMAIL_CHANGE, HandleEmailChange);
            NetworkManagerCSS.RegisterCallback(PacketCodeCSS.GET_SOCIAL_NETWORKS, HandleGetSocialLinked);
            NetworkManagerCSS.RegisterCallback(PacketCodeCSS.ASSOCIATE_SOCIAL_NETWORK, HandleSocialUpdate);
            FakeBrowser.OnCompleteLoginAction += OnCompleteLogin;
            _accountManagerDisplayTabs.OnEventRaised += HandleDisplayTabs;
        }
        else
        {
            NetworkManagerCSS.RemoveCallback(PacketCodeCSS.PASSWORD_CHANGE, HandlePasswordChange);
            NetworkManagerCSS.RemoveCallback(PacketCodeCSS.EMAIL_CHANGE, HandleEmailChange);
            NetworkManagerCSS.RemoveCallback(PacketCodeCSS.GET_SOCIAL_NETWORKS, HandleGetSocialLinked);
            NetworkManagerCSS.RemoveCallback(PacketCodeCSS.ASSOCIATE_SOCIAL_NETWORK, HandleSocialUpdate);
            FakeBrowser.OnCompleteLoginAction -= OnCompleteLogin;
            _accountManagerDisplayTabs.OnEventRaised -= HandleDisplayTabs;
        }
    }

    public void HandleWindowState(bool open)
    {
        if (!open) return;
        // Account ID 0 counts as not logged in. Hide brings the state event back here with open
        // false, which returns at once.
        if (LoginData.AccountID == 0)
        {
            _window.Hide();
            return;
        }
        // Stays on until HandleGetSocialLinked has read the answer to the request sent below.
        _spinner.SetActive(true);
        foreach (var input in new[] { InputPassword, InputRePassword, InputEmail, InputReEmail }) input.SetTextWithoutNotify("");
        ReferenceText.Value = TextFormat.Format("{0}: {1}", Data.TextManager.GetText(Id.Reference), LoginData.AccountID);
        OutPacket.Create(PacketCodeCSS.GET_SOCIAL_NETWORKS).AddString(LoginData.JWT).SendCSS();
        ShowTabs(_displayState);
        // Opened on the first tab the account has.
        if (_displayState) PasswordTab.IsOn = true;
        else if (_socialTabState) socialTab.IsOn = true;
    }

    /// <summary>
    /// Raised by UiAccountButton when the game server tells the account's kind. The value is kept
    /// because the window may be closed now, and the next opening applies it again.
    /// </summary>
    public void HandleDisplayTabs(bool display)
    {
        _displayState = display;
        ShowTabs(display);
    }

    void ShowTabs(bool display)
    {
        foreach (var content in _displayContents) content.SetActive(display);
        PasswordTab.GameObject.SetActive(display);
        EmailTab.GameObject.SetActive(display);
        // Only hiding touches the panels. When the tabs come back, a panel appears through its
        // tab's value change, not from here.
        if (!display)
        {
            PasswordCanvas.SetActive(false);
            EmailCanvas.SetActive(false);
        }
    }

    /// <summary>Tab switch: one tab's panel shows at a time.</summary>
    public void OnChangeValue(int group, int subGroup, bool on)
    {
        var tabs = new[] { PasswordTab, EmailTab, socialTab };
        var panels = new[] { PasswordCanvas, EmailCanvas, socialCanvas };
        // The cast turns a negative group into a large number, so one comparison covers both ends:
        // -1 becomes 4294967295 and is refused like 3.
        if ((uint)group >= tabs.Length) return;
        panels[group].SetActive(on);
        // A tab going off hides its own panel and leaves the others as they are.
        if (!on) return;
        for (int i = 0; i < tabs.Length; i++)
        {
            if (i == group) continue;
            // Set without notifying, since a notification would call this method again for each
            // tab switched off. The listener therefore doesn't run, and the panel has to be hidden
            // by hand. With group 1 going on, tabs and panels 0 and 2 go off.
            tabs[i].SetIsOnWithoutNotify(false);
            panels[i].SetActive(false);
        }
    }

    protected override void OnUpdate()
    {
        // Skipped while a pop-up is active or Return was already taken in this frame, so that one
        // key press does not both answer a pop-up and submit the form.
        if (!_window.IsOpen || UIPopUpManager.IsActiveInstance || UIPopUpManager.ReturnTaken(Time.FrameCount)) return;
        if (!Input.SubmitDown) return;
        // The social tab has nothing to submit, so the key does nothing there.
        if (PasswordTab.IsOn) OnClickChangePassword();
        else if (EmailTab.IsOn) OnClickChangeEmail();
    }

    public void OnClickChangePassword()
    {
        // The button's Interactable is also the request lock. It is tested here because OnUpdate
        // calls this method without going through the button, and a second press would otherwise
        // send the change twice.
        if (LoginData.AccountID == 0 || !PasswordButton.Interactable) return;
        // Checked before the lock is set, so refused input leaves the button usable.
        if (Rejected(Id.PasswordTitle, Password, RePassword, Id.PasswordsDiffer)) return;
        PasswordButton.SetState(false, true);
        // The order of the Add calls is the layout of the packet: both inputs, the account ID,
        // then the token.
        OutPacket.Create(PacketCodeCSS.PASSWORD_CHANGE).AddString(Password).AddString(RePassword).AddUInt32(LoginData.AccountID)
            .AddString(LoginData.JWT).SendCSS();
        _spinner.SetActive(true);
    }

    public void OnClickChangeEmail()
    {
        if (LoginData.AccountID == 0 || !EmailButton.Interactable) return;
        if (Rejected(Id.EmailTitle, Email, ReEmail, Id.EmailsDiffer)) return;
        // Comes after the empty and equality checks, so a bad input brings up one message and not
        // several.
        if (!LoginHandler.IsValidEmail(Email))
        {
            Simple(Id.EmailTitle, Id.InvalidEmail);
            return;
        }
        // Off until HandleChangeAnswer turns it on again, whatever the result.
        EmailButton.SetState(false, true);
        OutPacket.Create(PacketCodeCSS.EMAIL_CHANGE).AddString(Email).AddString(ReEmail).AddUInt32(LoginData.AccountID)
            .AddString(LoginData.JWT).SendCSS();
        _spinner.SetActive(true);
    }

    // Empty or different inputs never reach the server.
    static bool Rejected(int title, string first, string second, int differ)
    {
        // Empty is tested first: "" with "abc" gives EmptyInput, "abc" with "abd" gives the
        // caller's differ text, and equal inputs give null, which means accepted. The comparison
        // is exact, so a difference in case counts as different.
        int? content = first.Length == 0 || second.Length == 0 ? Id.EmptyInput : first != second ? differ : null;
        if (content is { } id) Simple(title, id);
        return content is not null;
    }

    static void Simple(int title, int content) =>
        UIPopUpManager.Show(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    /// <summary>
    /// Takes ready text, such as the messages HandleSocialUpdate reads from the packet, where the
    /// other overload takes a text ID.
    /// </summary>
    static void Simple(int title, string content) =>
        UIPopUpManager.Show(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    /// <summary>A social-login page's result asked for by this window links that account.</summary>
    public void OnCompleteLogin(LoginDataType type, SocialLoginResult data, bool accMgr)
    {
        // The event is shared with other users of the login page; a result without this flag is
        // not for this window.
        if (!accMgr) return;
        // HandleSocialUpdate reads the answer and stops the spinner.
        OutPacket.Create(PacketCodeCSS.ASSOCIATE_SOCIAL_NETWORK).AddString(LoginData.JWT).AddUInt8(LoginHandler.WireProvider(type))
            .AddString(data.id).SendCSS();
        _spinner.SetActive(true);
    }

    void HandlePasswordChange(InPacket packet) => HandleChangeAnswer(packet, Id.PasswordTitle, PasswordButton);

    void HandleEmailChange(InPacket packet) => HandleChangeAnswer(packet, Id.EmailTitle, EmailButton);

    /// <summary>
    /// Shared by both changes: a bool for success, then the ID of the text to show, read in that
    /// order. Success closes the window, and the typed values are cleared at the next opening. The
    /// button is unlocked on failure too, so the player can try again.
    /// </summary>
    void HandleChangeAnswer(InPacket packet, int title, CanvasGroup button)
    {
        bool success = packet.GetBool();
        int text = packet.GetInt32();
        if (success) _window.Hide();
        Simple(title, text);
        button.SetState(true, true);
        _spinner.SetActive(false);
    }

    /// <summary>
    /// Result 0 is followed by a count and that many platform codes: the bytes 0, 2, 0, 3 mark
    /// codes 0 and 3 as linked. Results 1 and 2 withdraw the social tab, and another value keeps
    /// the state of the last answer.
    /// </summary>
    internal void HandleGetSocialLinked(InPacket packet)
    {
        byte result = packet.GetUInt8();
        if (result == 0)
        {
            // Everything is first reset to unlinked, because the list names only linked accounts
            // and marks from an earlier answer would otherwise stay.
            for (int i = 0; i < socialButtons.Count; i++) socialButtons[i]?.Interactable = true;
            foreach (var mark in socialButtonlinkedImages) mark?.SetActive(false);
            int count = packet.GetUInt8();
            for (int i = 0; i < count; i++) MarkLinked(packet.GetUInt8());
            _socialTabState = true;
        }
        else if (result is 1 or 2)
        {
            _socialTabState = false;
        }
        socialTab.GameObject.SetActive(_socialTabState);
        // Hiding the tab's object does not hide its panel, so the panel is switched off
        // separately.
        if (!_socialTabState) socialCanvas.SetActive(false);
        // An account without password and e-mail tabs opens on its social one, once it is offered.
        else if (!_displayState && !socialTab.IsOn) socialTab.IsOn = true;
        _spinner.SetActive(false);
    }

    // A code this client has no button for changes nothing.
    void MarkLinked(int code)
    {
        if (code >= socialButtons.Count) return;
        // A linked account can't be linked again, so its button goes off while its mark goes on.
        socialButtons[code]?.Interactable = false;
        // The marks are a separate list with its own length, hence the second check.
        if (code < socialButtonlinkedImages.Count) socialButtonlinkedImages[code]?.SetActive(true);
    }

    void HandleSocialUpdate(InPacket packet)
    {
        // Result 2 closes the window without a message, and an unlisted value only stops the
        // spinner.
        switch (packet.GetUInt8())
        {
            case 2:
                _window.Hide();
                break;
            case 0:
                // The platform code stands before the message and must be read first. It is
                // consumed even when MarkLinked ignores it, so the string is read from the right
                // place.
                MarkLinked(packet.GetUInt8());
                Simple(Id.SocialTitle, packet.GetString());
                break;
            case 1:
                Simple(Id.SocialTitle, packet.GetString());
                break;
        }
        _spinner.SetActive(false);
    }
}
