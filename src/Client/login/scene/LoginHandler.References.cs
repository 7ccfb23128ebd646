using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

// What the scene builder hands the controller; each may be absent.
public sealed partial class LoginHandler
{
    internal UIWindow? _loginWindow;
    internal UIWindow? _registerWindow;
    internal UIWindow? _passwordRecoveryWindow;
    internal UIWindow? _legacyUpdateWindow;
    internal UIWindow? _channelStoredWindow;
    internal UIWindow? _facebookWindow;

    internal InputField? _usernameInput;
    internal InputField? _passwordInput;
    internal Toggle? _rememberMeToggle;
    internal CanvasGroup? _loginButtonCanvasGroup;
    internal Button? _loginButton;
    internal Button? _registerButton;
    internal Button? _passwordRecoveryButton;
    internal GameObject? _socialButtons;
    internal Button? _exitGameButton;
    internal GameObject? _buttons;

    internal InputField? _registerUsernameInput;
    internal InputField? _registerEmailInput;
    internal InputField? _registerPasswordInput;
    internal InputField? _registerRepasswordInput;
    internal InputField? _registerReferrerInput;
    internal CanvasGroup? _registerConfirmButtonCanvasGroup;
    internal Button? _registerConfirmButton;
    internal Button? _registerCancelButton;

    internal InputField? _passwordRecoveryUsernameInput;
    internal InputField? _passwordRecoveryPasswordInput;
    internal InputField? _passwordRecoveryRePasswordInput;
    internal CanvasGroup? _passwordRecoveryConfirmButtonCanvasGroup;
    internal Button? _passwordRecoveryConfirmButton;
    internal Button? _passwordRecoveryBackButton;

    internal InputField? _legacyUpdateUsernameInput;
    internal InputField? _legacyUpdateEmailInput;
    internal InputField? _legacyUpdatePasswordInput;
    internal InputField? _legacyUpdateRepasswordInput;
    internal CanvasGroup? _legacyUpdateConfirmButtonCanvasGroup;
    internal Button? _legacyUpdateConfirmButton;
    internal Button? _legacyUpdateBackButton;

    internal Text? _channelStoredText;
    internal Button? _channelStoredChangeButton;
    internal Button? _channelStoredPlayButton;
    internal Button? _channelStoredBackButton;

    internal ObjectEventChannelSO? _displayWaitWindowEvent;
    internal VoidEventChannelSO? _onClickCancelWait;
    internal BoolEventChannelSO? _accountManagerButtonDisplayEvent;
    internal BoolEventChannelSO? _accountManagerDisplayTabs;
    internal BoolEventChannelSO? _subscriptionWindowStateChangeEvent;
    internal ListActionChannelSO? _registerCaptchaListActionChannelSo;
    internal ObjectEventChannelSO? _displayChannelWindowEvent;
    internal VoidEventChannelSO? _closeChannelWindowEvent;
    internal ObjectEventChannelSO? _connectEvent;
    internal ObjectEventChannelSO? _openSDKLoginEvent;
}
