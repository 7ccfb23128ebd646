/*
 * Builds the login scene's interface in code and returns the LoginHandler that controls it. Build
 * lays out the exit button and then five windows; each window's callback creates its controls and
 * stores them in local variables declared just above it. Those locals, together with the event
 * channels looked up in the scene context, go into one LoginHandlerParts, which is handed to
 * LoginHandler.Wire as the component is added. The callbacks must therefore have run by the time
 * the parts are collected, since the object initializer copies whatever the locals hold at that
 * moment.
 */
using System.Numerics;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;

namespace Client.Login;

/// <summary>The login controller with the scene's five panels, its exit button and its channels.</summary>
internal static class LoginHandlerBuilder
{
    /// <summary>
    /// Shared by the five windows. The player can leave a form only through its own buttons, which
    /// keeps the visible window in step with LoginHandler's state: closing the registration with
    /// Escape, for example, would leave the state at REGISTER with no panel on screen.
    /// </summary>
    static readonly UIWindowOptions FormOptions = new() { CloseButton = false, CloseOnEscape = false, Draggable = false };

    /// <summary>Account, e-mail, password and its repeat, as the registration and the account update ask them.</summary>
    static (InputField, InputField, InputField, InputField) AccountFields(UIBuilder c) =>
        (c.Field("Account", Id.LabelAccount), c.Field("Email", Id.LabelEmail), c.Field("Password", Id.LabelPassword, ContentType.Password),
            c.Field("Repassword", Id.LabelRepeatPassword, ContentType.Password));

    public static LoginHandler Build(Scene scene, UIBuilder canvas, SceneContext context)
    {
        // Starts as null! because the compiler doesn't count an assignment inside a lambda as
        // certain; the Children callback below supplies the button. The locals ahead of each
        // window follow the same pattern.
        Button exit = null!;
        // Stretched over the canvas so that the exit area's bottom-right anchor is measured from
        // the canvas corner; -40 then moves the area inward from the right edge.
        var buttons = canvas.Empty("Buttons").Stretch();
        // Above the legal links' row, which reaches it on a narrow (portrait) screen.
        buttons.Empty("ExitArea").Anchor(UIAnchor.BottomRight).Pos(-40, 64).Size(UITheme.ButtonWidth, UITheme.ButtonHeight)
            .Children(area => exit = area.Button("Exit", Id.LabelExit));

        InputField username = null!, password = null!;
        Toggle remember = null!;
        Button login = null!, register = null!, recovery = null!;
        CanvasGroup loginGroup = null!;
        SocialButtons social = null!;
        // The title is passed as finished text, and its id is attached further down through
        // FollowLanguage. The callback fills the locals above and adds the controls in the order
        // they appear in the column.
        var loginWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelLoginTitle), new Vector2(460, 455), c =>
        {
            c.Column();
            username = c.Field("Account", Id.LabelAccount);
            password = c.Field("Password", Id.LabelPassword, ContentType.Password);
            // The chain works on a builder, so Get takes the Toggle component out of it at the
            // end; that component is what LoginHandler needs.
            remember = c.Toggle("RememberMe", GetText(Id.LabelRememberMe)).FollowLanguage(Id.LabelRememberMe).Size(LoginSceneParts.FieldWidth, 30).Get<Toggle>();
            (login, loginGroup) = c.GroupButton("Login", Id.LabelLogin, primary: true);
            c.Separator().Width(LoginSceneParts.FieldWidth);
            var links = c.Buttons();
            register = links.Button("Register", Id.LabelCreateAccount);
            recovery = links.Button("PasswordRecovery", Id.LabelForgotPassword);
            c.Caption(GetText(Id.LabelSocialLogin), "SocialLabel").Width(LoginSceneParts.FieldWidth).FollowLanguage(Id.LabelSocialLogin);
            social = SocialButtonsBuilder.Build(c, LoginSceneParts.FieldWidth);
        }, FormOptions);

        InputField regAccount = null!, regEmail = null!, regPassword = null!, regRepeat = null!, regReferrer = null!;
        Button regCancel = null!, regConfirm = null!;
        CanvasGroup regConfirmGroup = null!;
        // Takes the four shared account fields plus the referrer, and at 600 is 80 taller than the
        // account update's 520, which has no referrer. AccountFields returns four values of one
        // type, so a swapped order in the deconstruction would compile and silently mix up the
        // inputs.
        var registerWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelRegisterTitle), new Vector2(460, 600), c =>
        {
            c.Column();
            (regAccount, regEmail, regPassword, regRepeat) = AccountFields(c);
            // Created in any case; LoginHandler.OnCreated decides from LoginData.UseReferrerId
            // whether it is visible.
            regReferrer = c.Field("Referrer", Id.LabelReferrer, ContentType.IntegerNumber);
            var row = c.Buttons();
            regCancel = row.Button("Cancel", Id.LabelCancel);
            (regConfirm, regConfirmGroup) = row.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        InputField recAccount = null!, recPassword = null!, recRepeat = null!;
        Button recBack = null!, recConfirm = null!;
        CanvasGroup recConfirmGroup = null!;
        // Asks for the account and the new password twice, without an e-mail, so it lists its
        // fields itself instead of using AccountFields.
        var recoveryWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelRecoveryTitle), new Vector2(460, 420), c =>
        {
            c.Column();
            recAccount = c.Field("Account", Id.LabelAccount);
            recPassword = c.Field("Password", Id.LabelNewPassword, ContentType.Password);
            recRepeat = c.Field("Repassword", Id.LabelRepeatPassword, ContentType.Password);
            var row = c.Buttons();
            recBack = row.Button("Back", Id.LabelBack);
            (recConfirm, recConfirmGroup) = row.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        InputField legAccount = null!, legEmail = null!, legPassword = null!, legRepeat = null!;
        Button legBack = null!, legConfirm = null!;
        CanvasGroup legConfirmGroup = null!;
        // Must unpack AccountFields in the same order as the registration: account, e-mail,
        // password, repeat.
        var legacyWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelLegacyTitle), new Vector2(460, 520), c =>
        {
            c.Column();
            (legAccount, legEmail, legPassword, legRepeat) = AccountFields(c);
            var row = c.Buttons();
            legBack = row.Button("Back", Id.LabelBack);
            (legConfirm, legConfirmGroup) = row.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        Text storedText = null!;
        Button play = null!, storedBack = null!, change = null!;
        var storedWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelPlayNowTitle), new Vector2(460, 250), c =>
        {
            c.Column();
            // Created through Message and not Field, as the player only reads it; the 60 is its
            // height in a window 250 high.
            storedText = c.Message("Channel", LoginSceneParts.FieldWidth, 60);
            play = c.Button("Play", Id.LabelPlay, primary: true);
            var row = c.Buttons();
            storedBack = row.Button("Back", Id.LabelBack);
            change = row.Button("Change", Id.LabelChange);
        }, FormOptions);
        // GetText returned plain strings, which carry no id. Each window gets the id of its own
        // title here, and it has to match the one given to Create or the title would change to
        // another window's text.
        loginWindow.FollowLanguage(Id.LabelLoginTitle);
        registerWindow.FollowLanguage(Id.LabelRegisterTitle);
        recoveryWindow.FollowLanguage(Id.LabelRecoveryTitle);
        legacyWindow.FollowLanguage(Id.LabelLegacyTitle);
        storedWindow.FollowLanguage(Id.LabelPlayNowTitle);
        // The play and change buttons are shared: this component receives them here and
        // LoginHandler receives the same two through the parts. The back button goes to
        // LoginHandler alone.
        storedWindow.GameObject.AddComponent<UIChannelStored>(stored => stored.Wire(storedWindow, storedText, change, play));

        // Collected only after the last window is built, when the locals hold real controls. The
        // channels are looked up by key in the context instead of being created here; ConnectEvent
        // is the one whose key comes from NetworkObjects and not from LoginChannels.
        var parts = new LoginHandlerParts
        {
            LoginWindow = loginWindow,
            UsernameInput = username,
            PasswordInput = password,
            RememberMeToggle = remember,
            LoginButton = login,
            LoginButtonCanvasGroup = loginGroup,
            RegisterButton = register,
            PasswordRecoveryButton = recovery,
            ExitGameButton = exit,
            Buttons = buttons.GameObject,
            SocialButtons = social,
            RegisterWindow = registerWindow,
            RegisterUsernameInput = regAccount,
            RegisterEmailInput = regEmail,
            RegisterPasswordInput = regPassword,
            RegisterRepasswordInput = regRepeat,
            RegisterReferrerInput = regReferrer,
            RegisterConfirmButton = regConfirm,
            RegisterConfirmButtonCanvasGroup = regConfirmGroup,
            RegisterCancelButton = regCancel,
            PasswordRecoveryWindow = recoveryWindow,
            PasswordRecoveryUsernameInput = recAccount,
            PasswordRecoveryPasswordInput = recPassword,
            PasswordRecoveryRePasswordInput = recRepeat,
            PasswordRecoveryConfirmButton = recConfirm,
            PasswordRecoveryConfirmButtonCanvasGroup = recConfirmGroup,
            PasswordRecoveryBackButton = recBack,
            LegacyUpdateWindow = legacyWindow,
            LegacyUpdateUsernameInput = legAccount,
            LegacyUpdateEmailInput = legEmail,
            LegacyUpdatePasswordInput = legPassword,
            LegacyUpdateRepasswordInput = legRepeat,
            LegacyUpdateConfirmButton = legConfirm,
            LegacyUpdateConfirmButtonCanvasGroup = legConfirmGroup,
            LegacyUpdateBackButton = legBack,
            ChannelStoredWindow = storedWindow,
            ChannelStoredText = storedText,
            ChannelStoredPlayButton = play,
            ChannelStoredBackButton = storedBack,
            ChannelStoredChangeButton = change,
            DisplayWaitWindowEvent = context.Channel(LoginChannels.DisplayWaitWindow),
            OnClickCancelWait = context.Channel(LoginChannels.CancelWait),
            AccountManagerButtonDisplayEvent = context.Channel(LoginChannels.AccountManagerButtonDisplay),
            AccountManagerDisplayTabs = context.Channel(LoginChannels.AccountManagerDisplayTabs),
            SubscriptionWindowStateChangeEvent = context.Channel(LoginChannels.SubscriptionWindowState),
            RegisterCaptchaListActionChannelSo = context.Channel(LoginChannels.RegisterCaptcha),
            DisplayChannelWindowEvent = context.Channel(LoginChannels.DisplayChannelWindow),
            CloseChannelWindowEvent = context.Channel(LoginChannels.CloseChannelWindow),
            ConnectEvent = context.Channel(NetworkObjects.ConnectChannel),
            OpenSDKLoginEvent = context.Channel(LoginChannels.OpenSdkLogin),
        };
        // Wire is passed to AddComponent instead of being called on its result, so the references
        // are in place when OnCreated runs; OnCreated throws if they aren't.
        return scene.CreateObject("LoginHandler").AddComponent<LoginHandler>(h => h.Wire(parts));
    }
}
