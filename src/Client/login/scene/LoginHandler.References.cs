/*
 * Holds the login controller's references to its scene objects, and Wire, the method that fills
 * them. LoginHandlerBuilder creates the controls, gathers them in a LoginHandlerParts and passes
 * Wire along when it adds the component. Wire has to run before OnCreated, which checks _wired and
 * throws otherwise, because OnCreated already sets input limits, binds buttons and subscribes to
 * the channels. From then on the rest of the class uses the non-nullable fields directly, and
 * SetState decides which window is on screen.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

// What the scene builder hands the controller (Wire); the social-login parts stay absent until social login is built.
public sealed partial class LoginHandler
{
    /// <summary>
    /// Null until Wire runs: null! only quiets the compiler, so reading one of these fields earlier
    /// fails at run time with no warning at build time.
    /// </summary>
    internal UIWindow _loginWindow = null!;
    internal UIWindow _registerWindow = null!;
    internal UIWindow _passwordRecoveryWindow = null!;
    internal UIWindow _legacyUpdateWindow = null!;
    /// <summary>
    /// Shown for PLAY_NOW, and kept up in CONNECT_TO_SERVER when it was open just before that state
    /// was entered.
    /// </summary>
    internal UIWindow _channelStoredWindow = null!;
    /// <summary>
    /// Nullable because Wire doesn't assign it; the hide loop in SetState steps over a null entry
    /// with ?. instead of failing.
    /// </summary>
    internal UIWindow? _facebookWindow;
    internal InputField _usernameInput = null!;
    internal InputField _passwordInput = null!;
    internal Toggle _rememberMeToggle = null!;
    /// <summary>
    /// Receives the result of IsValidLoginForm from SetState, so the form's validity is applied to
    /// this group and not to _loginButton directly.
    /// </summary>
    internal CanvasGroup _loginButtonCanvasGroup = null!;
    internal Button _loginButton = null!;
    internal Button _registerButton = null!;
    internal Button _passwordRecoveryButton = null!;
    internal GameObject? _socialButtons;
    internal Button _exitGameButton = null!;
    internal GameObject _buttons = null!;
    internal InputField _registerUsernameInput = null!;
    internal InputField _registerEmailInput = null!;
    internal InputField _registerPasswordInput = null!;
    internal InputField _registerRepasswordInput = null!;
    /// <summary>
    /// OnCreated shows this input only when LoginData.UseReferrerId is set.
    /// </summary>
    internal InputField _registerReferrerInput = null!;
    internal CanvasGroup _registerConfirmButtonCanvasGroup = null!;
    internal Button _registerConfirmButton = null!;
    internal Button _registerCancelButton = null!;
    internal InputField _passwordRecoveryUsernameInput = null!;
    internal InputField _passwordRecoveryPasswordInput = null!;
    internal InputField _passwordRecoveryRePasswordInput = null!;
    /// <summary>
    /// SetState refreshes this group only when it enters PASSWORD_RECOVERY with init true, the case
    /// that also empties the three inputs above.
    /// </summary>
    internal CanvasGroup _passwordRecoveryConfirmButtonCanvasGroup = null!;
    internal Button _passwordRecoveryConfirmButton = null!;
    internal Button _passwordRecoveryBackButton = null!;
    internal InputField _legacyUpdateUsernameInput = null!;
    internal InputField _legacyUpdateEmailInput = null!;
    internal InputField _legacyUpdatePasswordInput = null!;
    internal InputField _legacyUpdateRepasswordInput = null!;
    internal CanvasGroup _legacyUpdateConfirmButtonCanvasGroup = null!;
    internal Button _legacyUpdateConfirmButton = null!;
    internal Button _legacyUpdateBackButton = null!;
    internal Text _channelStoredText = null!;
    internal Button _channelStoredChangeButton = null!;
    internal Button _channelStoredPlayButton = null!;
    internal Button _channelStoredBackButton = null!;
    /// <summary>
    /// Carries a text id to open the wait window with that text, or null to close it; DisplayWait
    /// does the raising.
    /// </summary>
    internal ObjectEventChannelSO _displayWaitWindowEvent = null!;
    internal VoidEventChannelSO _onClickCancelWait = null!;
    /// <summary>
    /// SetState raises false here for each state that must not offer the account manager; PLAY_NOW
    /// raises nothing and so keeps the last value.
    /// </summary>
    internal BoolEventChannelSO _accountManagerButtonDisplayEvent = null!;
    internal BoolEventChannelSO _accountManagerDisplayTabs = null!;
    internal BoolEventChannelSO _subscriptionWindowStateChangeEvent = null!;
    internal ListActionChannelSO _registerCaptchaListActionChannelSo = null!;
    internal ObjectEventChannelSO _displayChannelWindowEvent = null!;
    internal VoidEventChannelSO _closeChannelWindowEvent = null!;
    /// <summary>
    /// An incoming channel: RegisterHandlers attaches HandleConnect to it, and detaches it again
    /// when the component is destroyed.
    /// </summary>
    internal ObjectEventChannelSO _connectEvent = null!;
    internal ObjectEventChannelSO _openSDKLoginEvent = null!;
    /// <summary>
    /// One flag stands for the whole set of references, which works because Wire assigns them in a
    /// single run and sets the flag last.
    /// </summary>
    bool _wired;

    /// <summary>The panels, buttons and channels, as the builder made them.</summary>
    public void Wire(LoginHandlerParts parts)
    {
        // Only references are copied, so the order of these lines is free. A new control needs a
        // field, a member in LoginHandlerParts, a value in LoginHandlerBuilder and a line here;
        // without that line the code still compiles and the field stays null until its first use
        // fails.
        _loginWindow = parts.LoginWindow;
        _registerWindow = parts.RegisterWindow;
        _passwordRecoveryWindow = parts.PasswordRecoveryWindow;
        _legacyUpdateWindow = parts.LegacyUpdateWindow;
        _channelStoredWindow = parts.ChannelStoredWindow;
        _usernameInput = parts.UsernameInput;
        _passwordInput = parts.PasswordInput;
        _rememberMeToggle = parts.RememberMeToggle;
        _loginButtonCanvasGroup = parts.LoginButtonCanvasGroup;
        _loginButton = parts.LoginButton;
        _registerButton = parts.RegisterButton;
        _passwordRecoveryButton = parts.PasswordRecoveryButton;
        _exitGameButton = parts.ExitGameButton;
        _buttons = parts.Buttons;
        _registerUsernameInput = parts.RegisterUsernameInput;
        _registerEmailInput = parts.RegisterEmailInput;
        _registerPasswordInput = parts.RegisterPasswordInput;
        _registerRepasswordInput = parts.RegisterRepasswordInput;
        _registerReferrerInput = parts.RegisterReferrerInput;
        _registerConfirmButtonCanvasGroup = parts.RegisterConfirmButtonCanvasGroup;
        _registerConfirmButton = parts.RegisterConfirmButton;
        _registerCancelButton = parts.RegisterCancelButton;
        _passwordRecoveryUsernameInput = parts.PasswordRecoveryUsernameInput;
        _passwordRecoveryPasswordInput = parts.PasswordRecoveryPasswordInput;
        _passwordRecoveryRePasswordInput = parts.PasswordRecoveryRePasswordInput;
        _passwordRecoveryConfirmButtonCanvasGroup = parts.PasswordRecoveryConfirmButtonCanvasGroup;
        _passwordRecoveryConfirmButton = parts.PasswordRecoveryConfirmButton;
        _passwordRecoveryBackButton = parts.PasswordRecoveryBackButton;
        _legacyUpdateUsernameInput = parts.LegacyUpdateUsernameInput;
        _legacyUpdateEmailInput = parts.LegacyUpdateEmailInput;
        _legacyUpdatePasswordInput = parts.LegacyUpdatePasswordInput;
        _legacyUpdateRepasswordInput = parts.LegacyUpdateRepasswordInput;
        _legacyUpdateConfirmButtonCanvasGroup = parts.LegacyUpdateConfirmButtonCanvasGroup;
        _legacyUpdateConfirmButton = parts.LegacyUpdateConfirmButton;
        _legacyUpdateBackButton = parts.LegacyUpdateBackButton;
        _channelStoredText = parts.ChannelStoredText;
        _channelStoredChangeButton = parts.ChannelStoredChangeButton;
        _channelStoredPlayButton = parts.ChannelStoredPlayButton;
        _channelStoredBackButton = parts.ChannelStoredBackButton;
        _displayWaitWindowEvent = parts.DisplayWaitWindowEvent;
        _onClickCancelWait = parts.OnClickCancelWait;
        _accountManagerButtonDisplayEvent = parts.AccountManagerButtonDisplayEvent;
        _accountManagerDisplayTabs = parts.AccountManagerDisplayTabs;
        _subscriptionWindowStateChangeEvent = parts.SubscriptionWindowStateChangeEvent;
        _registerCaptchaListActionChannelSo = parts.RegisterCaptchaListActionChannelSo;
        _displayChannelWindowEvent = parts.DisplayChannelWindowEvent;
        _closeChannelWindowEvent = parts.CloseChannelWindowEvent;
        _connectEvent = parts.ConnectEvent;
        _openSDKLoginEvent = parts.OpenSDKLoginEvent;
        // Stays the last statement, so an exception during the copying leaves the flag false and
        // OnCreated refuses to start.
        _wired = true;
    }
}
