/*
 * Carries references from the code that builds the login scene to the code that controls it, and
 * has no behaviour of its own. The builder fills it in one object initialiser; after that the
 * init-only properties can't be pointed at another control or channel. The compiler checks that
 * each member is assigned, not that its value is non-null. Channels work only when both ends hold
 * the same object, so those passed here must be the ones that components such as UIAccountWait and
 * ChannelSdkEvents were wired with.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the login scene's builder hands its controller: the five panels with their fields
/// and buttons, the exit button and the channels. Every member is needed, so a builder cannot
/// leave one out.</summary>
public sealed class LoginHandlerParts
{
    public required UIWindow LoginWindow { get; init; }
    public required UIWindow RegisterWindow { get; init; }
    public required UIWindow PasswordRecoveryWindow { get; init; }
    public required UIWindow LegacyUpdateWindow { get; init; }
    public required UIWindow ChannelStoredWindow { get; init; }
    public required InputField UsernameInput { get; init; }
    public required InputField PasswordInput { get; init; }
    public required Toggle RememberMeToggle { get; init; }
    /// <summary>
    /// Belongs with LoginButton: GroupButton returns a button and its group from one built element,
    /// so a group taken from another button would switch and dim the wrong control.
    /// </summary>
    public required CanvasGroup LoginButtonCanvasGroup { get; init; }
    public required Button LoginButton { get; init; }
    public required Button RegisterButton { get; init; }
    public required Button PasswordRecoveryButton { get; init; }
    public required Button ExitGameButton { get; init; }
    public required GameObject Buttons { get; init; }
    public required SocialButtons SocialButtons { get; init; }
    public required InputField RegisterUsernameInput { get; init; }
    public required InputField RegisterEmailInput { get; init; }
    public required InputField RegisterPasswordInput { get; init; }
    public required InputField RegisterRepasswordInput { get; init; }
    public required InputField RegisterReferrerInput { get; init; }
    public required CanvasGroup RegisterConfirmButtonCanvasGroup { get; init; }
    public required Button RegisterConfirmButton { get; init; }
    public required Button RegisterCancelButton { get; init; }
    public required InputField PasswordRecoveryUsernameInput { get; init; }
    public required InputField PasswordRecoveryPasswordInput { get; init; }
    public required InputField PasswordRecoveryRePasswordInput { get; init; }
    public required CanvasGroup PasswordRecoveryConfirmButtonCanvasGroup { get; init; }
    public required Button PasswordRecoveryConfirmButton { get; init; }
    public required Button PasswordRecoveryBackButton { get; init; }
    public required InputField LegacyUpdateUsernameInput { get; init; }
    public required InputField LegacyUpdateEmailInput { get; init; }
    public required InputField LegacyUpdatePasswordInput { get; init; }
    public required InputField LegacyUpdateRepasswordInput { get; init; }
    public required CanvasGroup LegacyUpdateConfirmButtonCanvasGroup { get; init; }
    public required Button LegacyUpdateConfirmButton { get; init; }
    public required Button LegacyUpdateBackButton { get; init; }
    public required Text ChannelStoredText { get; init; }
    public required Button ChannelStoredChangeButton { get; init; }
    public required Button ChannelStoredPlayButton { get; init; }
    public required Button ChannelStoredBackButton { get; init; }
    /// <summary>
    /// The payload picks the action in UIAccountWait: a boxed int is a text id that opens the
    /// window with that text, while anything else, null included, hides an open window without
    /// raising a cancel.
    /// </summary>
    public required ObjectEventChannelSO DisplayWaitWindowEvent { get; init; }
    /// <summary>
    /// UIAccountWait raises this when its button is clicked or its window closes unasked. Its click
    /// handler does not hide the window.
    /// </summary>
    public required VoidEventChannelSO OnClickCancelWait { get; init; }
    public required BoolEventChannelSO AccountManagerButtonDisplayEvent { get; init; }
    public required BoolEventChannelSO AccountManagerDisplayTabs { get; init; }
    public required BoolEventChannelSO SubscriptionWindowStateChangeEvent { get; init; }
    public required ListActionChannelSO RegisterCaptchaListActionChannelSo { get; init; }
    public required ObjectEventChannelSO DisplayChannelWindowEvent { get; init; }
    public required VoidEventChannelSO CloseChannelWindowEvent { get; init; }
    public required ObjectEventChannelSO ConnectEvent { get; init; }
    /// <summary>
    /// ChannelSdkEvents raises this with an object array, user name at index 0 and user id at index
    /// 1, so a listener depends on that order.
    /// </summary>
    public required ObjectEventChannelSO OpenSDKLoginEvent { get; init; }
}
