/*
 * Holds only row numbers, not texts: LoginText looks a number up through TextManager, turns its
 * "<br>" marks into line breaks and, in the formatting calls, fills in the arguments. The numbers
 * must match the downloaded Text table, and the compiler cannot check that. A wrong one shows
 * another row's text or the caller's fallback. Some rows are shared with AccountTextId, which also
 * continues the label numbering.
 */
namespace Client.Login;

/// <summary>
/// The general text ids (language file Text) that the update screen, the login scene and the channel
/// window show. The first groups are the ones the servers and the other clients share; the labels of
/// the forms come last.
/// </summary>
internal static class LoginTextId
{
    // Update screen.
    public const int LoadingResources = 1;
    /// <summary>
    /// This can be needed before the tables exist, so it suits LoginText.Get or FormatOr with an
    /// English fallback; LoginText.Format has none and would show "Error Text: 1931".
    /// </summary>
    public const int FetchingUpdates = 1931;
    public const int DownloadProgress = 1337;
    public const int NewVersionTitle = 2418;
    public const int NewVersionContent = 2419;
    public const int Ok = 424;
    public const int ConfirmationTitle = 1854;
    public const int DownloadSizeContent = 1333;
    public const int Yes = 763;
    public const int No = 762;

    // Account forms and the game-server login.
    public const int PasswordsDiffer = 1385;
    /// <summary>
    /// AccountTextId declares this number and 1385 again, so a renumbered row has to be changed in
    /// both classes.
    /// </summary>
    public const int InvalidEmail = 2439;
    public const int GameServerConnectTimeOut = 1214;
    public const int GameServerAuthTimeOut = 1136;
    public const int GameServerRefused = 35;
    public const int GameLoginRefused = 36;
    public const int GameLoginAlreadyConnected = 37;
    public const int GameLoginServerFull = 38;
    /// <summary>
    /// Breaks the run 35 to 38 of the refusals above, so a refusal cannot be turned into its text
    /// by adding an offset; each needs its own case.
    /// </summary>
    public const int GameLoginBlocked = 2816;
    public const int NoChannels = 46;
    public const int WaitLogin = 2910;
    public const int WaitRegister = 2908;
    public const int WaitLegacyUpdate = 2909;
    public const int WaitChannelList = 32;
    /// <summary>
    /// Declared ahead of 26 and 27 although its number is higher; the order of declaration carries
    /// no meaning.
    /// </summary>
    public const int WaitGameLoginAccepted = 28;
    public const int WaitGameServerConnecting = 26;
    public const int WaitGameServerIdentifying = 27;
    public const int WaitChannelConnect = 33;
    public const int AccountConfirmTitle = 356;
    public const int AccountConfirmContent = 1474;
    public const int AccountConfirmAccept = 98;
    public const int AccountConfirmCancel = 99;
    public const int ExitTitle = 276;
    public const int ExitContent = 2307;

    // Channel window.
    public const int ChannelTypeNormal = 2422;
    public const int ChannelTypeSpecial = 2423;
    public const int MirrorPing = 2818;
    public const int MirrorName = 2819;
    public const int SubscriptionRequired = 2912;
    public const int ChannelMoveTitle = 1800;
    public const int ChannelMoveContent = 1801;
    public const int ChannelListUnavailable = 1802;
    public const int ChannelWait = 1803;
    public const int ChannelNotHere = 1804;
    public const int ChannelFull = 1805;
    public const int ChannelDuringEvent = 2448;

    // Labels of the login scene's forms and of the channel window.
    public const int LabelAccount = 3200;
    public const int LabelPassword = 3201;
    public const int LabelRememberMe = 3202;
    public const int LabelLogin = 3203;
    public const int LabelCreateAccount = 3204;
    public const int LabelForgotPassword = 3205;
    public const int LabelExit = 3206;
    public const int LabelEmail = 3207;
    public const int LabelRepeatPassword = 3208;
    public const int LabelReferrer = 3209;
    public const int LabelConfirm = 3210;
    public const int LabelCancel = 3211;
    public const int LabelBack = 3212;
    public const int LabelRegisterTitle = 3213;
    public const int LabelRecoveryTitle = 3214;
    public const int LabelNewPassword = 3215;
    public const int LabelLegacyTitle = 3216;
    public const int LabelPlayNowTitle = 3217;
    public const int LabelChange = 3218;
    public const int LabelPlay = 3219;
    public const int LabelChannels = 3220;
    public const int LabelSelect = 3221;
    public const int LabelSubscriptionButton = 3222;
    public const int LabelMirrors = 3223;
    public const int LabelClose = 3224;
    public const int LabelLoginTitle = 3225;
    /// <summary>
    /// The provider labels do not follow LoginDataType: 3225 plus Google (2) gives 3227, the
    /// Facebook label, so choose the label by provider, not by sum.
    /// </summary>
    public const int LabelGoogle = 3226;
    public const int LabelFacebook = 3227;
    public const int LabelFacebookPH = 3228;
    public const int LabelApple = 3229;
    /// <summary>
    /// Last label of this class; 3231 already belongs to AccountTextId.LabelAccountManager, so a
    /// new label cannot simply take the next number.
    /// </summary>
    public const int LabelSocialLogin = 3230;
}
