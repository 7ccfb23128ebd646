using Client.Core;
using Client.Net;
using Engine;
using System.Numerics;
using Client.UI;
using Engine.UI;
using static Client.Data.TextManager;
using Id = Client.Login.LoginTextId;

namespace Client.Login;

/// <summary>The login controller with the scene's five panels, its exit button and its channels.</summary>
internal static class LoginHandlerBuilder
{
    static readonly UIWindowOptions FormOptions = new() { CloseButton = false, CloseOnEscape = false, Draggable = false };

    /// <summary>Account, e-mail, password and its repeat, as the registration and the account update ask them.</summary>
    static (InputField, InputField, InputField, InputField) AccountFields(UIBuilder c) =>
        (c.Field("Account", Id.LabelAccount), c.Field("Email", Id.LabelEmail), c.Field("Password", Id.LabelPassword, ContentType.Password),
            c.Field("Repassword", Id.LabelRepeatPassword, ContentType.Password));

    public static LoginHandler Build(Scene scene, UIBuilder canvas, SceneContext context)
    {
        Button exit = null!;
        var buttons = canvas.Empty("Buttons").Stretch();
        buttons.Empty("ExitArea").Anchor(UIAnchor.BottomRight).Pos(-40, 40).Size(UITheme.ButtonWidth, UITheme.ButtonHeight)
            .Children(area => exit = area.Button("Exit", Id.LabelExit));

        return scene.CreateObject("LoginHandler").AddComponent<LoginHandler>(h =>
        {
            BuildForms(canvas, h);
            h._exitGameButton = exit;
            h._buttons = buttons.GameObject;
            h._displayWaitWindowEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.DisplayWaitWindow);
            h._onClickCancelWait = context.Channel<VoidEventChannelSO>(LoginChannels.CancelWait);
            h._accountManagerButtonDisplayEvent = context.Channel<BoolEventChannelSO>(LoginChannels.AccountManagerButtonDisplay);
            h._accountManagerDisplayTabs = context.Channel<BoolEventChannelSO>(LoginChannels.AccountManagerDisplayTabs);
            h._subscriptionWindowStateChangeEvent = context.Channel<BoolEventChannelSO>(LoginChannels.SubscriptionWindowState);
            h._registerCaptchaListActionChannelSo = context.Channel<ListActionChannelSO>(LoginChannels.RegisterCaptcha);
            h._displayChannelWindowEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.DisplayChannelWindow);
            h._closeChannelWindowEvent = context.Channel<VoidEventChannelSO>(LoginChannels.CloseChannelWindow);
            h._connectEvent = context.Channel<ObjectEventChannelSO>(NetworkObjects.ConnectChannel);
            h._openSDKLoginEvent = context.Channel<ObjectEventChannelSO>(LoginChannels.OpenSdkLogin);
        });
    }

    static void BuildForms(UIBuilder canvas, LoginHandler handler)
    {
        handler._loginWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelLoginTitle), new Vector2(460, 400), c =>
        {
            c.Column();
            handler._usernameInput = c.Field("Account", Id.LabelAccount);
            handler._passwordInput = c.Field("Password", Id.LabelPassword, ContentType.Password);
            handler._rememberMeToggle = c.Toggle("RememberMe", GetText(Id.LabelRememberMe)).Size(LoginSceneParts.FieldWidth, 30).Get<Toggle>();
            (handler._loginButton, handler._loginButtonCanvasGroup) = c.GroupButton("Login", Id.LabelLogin, primary: true);
            c.Separator().Width(LoginSceneParts.FieldWidth);
            var links = c.Buttons();
            handler._registerButton = links.Button("Register", Id.LabelCreateAccount);
            handler._passwordRecoveryButton = links.Button("PasswordRecovery", Id.LabelForgotPassword);
        }, FormOptions);

        handler._registerWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelRegisterTitle), new Vector2(460, 600), c =>
        {
            c.Column();
            (handler._registerUsernameInput, handler._registerEmailInput, handler._registerPasswordInput, handler._registerRepasswordInput) =
                AccountFields(c);
            handler._registerReferrerInput = c.Field("Referrer", Id.LabelReferrer, ContentType.IntegerNumber);
            var buttons = c.Buttons();
            handler._registerCancelButton = buttons.Button("Cancel", Id.LabelCancel);
            (handler._registerConfirmButton, handler._registerConfirmButtonCanvasGroup) = buttons.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        handler._passwordRecoveryWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelRecoveryTitle), new Vector2(460, 420), c =>
        {
            c.Column();
            handler._passwordRecoveryUsernameInput = c.Field("Account", Id.LabelAccount);
            handler._passwordRecoveryPasswordInput = c.Field("Password", Id.LabelNewPassword, ContentType.Password);
            handler._passwordRecoveryRePasswordInput = c.Field("Repassword", Id.LabelRepeatPassword, ContentType.Password);
            var buttons = c.Buttons();
            handler._passwordRecoveryBackButton = buttons.Button("Back", Id.LabelBack);
            (handler._passwordRecoveryConfirmButton, handler._passwordRecoveryConfirmButtonCanvasGroup) =
                buttons.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        handler._legacyUpdateWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelLegacyTitle), new Vector2(460, 520), c =>
        {
            c.Column();
            (handler._legacyUpdateUsernameInput, handler._legacyUpdateEmailInput, handler._legacyUpdatePasswordInput,
                handler._legacyUpdateRepasswordInput) = AccountFields(c);
            var buttons = c.Buttons();
            handler._legacyUpdateBackButton = buttons.Button("Back", Id.LabelBack);
            (handler._legacyUpdateConfirmButton, handler._legacyUpdateConfirmButtonCanvasGroup) = buttons.GroupButton("Confirm", Id.LabelConfirm, true);
        }, FormOptions);

        handler._channelStoredWindow = UIWindowBuilder.Create(canvas, WindowId.None, GetText(Id.LabelPlayNowTitle), new Vector2(460, 250), c =>
        {
            c.Column();
            handler._channelStoredText = c.Message("Channel", LoginSceneParts.FieldWidth, 60);
            handler._channelStoredPlayButton = c.Button("Play", Id.LabelPlay, primary: true);
            var buttons = c.Buttons();
            handler._channelStoredBackButton = buttons.Button("Back", Id.LabelBack);
            handler._channelStoredChangeButton = buttons.Button("Change", Id.LabelChange);
        }, FormOptions);
        handler._channelStoredWindow.GameObject.AddComponent<UIChannelStored>(stored =>
        {
            stored._window = handler._channelStoredWindow;
            stored._channelText = handler._channelStoredText;
            stored._changeButton = handler._channelStoredChangeButton;
            stored._playButton = handler._channelStoredPlayButton;
        });
    }
}
