/*
 * Names rows of the same downloaded text table as LoginTextId, so a number means the same text in
 * both classes. These are plain constants without a lookup of their own; LoginText can resolve
 * them, with a fallback or without.
 */
namespace Client.Login;

/// <summary>The text ids of the account manager, the captcha window and the legal links.</summary>
internal static class AccountTextId
{
    // Account manager.
    public const int Reference = 1535;
    public const int PasswordTitle = 1381;
    public const int EmptyInput = 1384;
    /// <summary>
    /// Same row as LoginTextId.PasswordsDiffer; keep the two equal.
    /// </summary>
    public const int PasswordsDiffer = 1385;
    public const int EmailTitle = 1455;
    public const int EmailsDiffer = 1456;
    /// <summary>
    /// Also declared as LoginTextId.InvalidEmail, with the same number.
    /// </summary>
    public const int InvalidEmail = 2439;
    public const int SocialTitle = 2229;
    public const int DeleteTitle = 1457;

    // Captcha.
    public const int CaptchaTitle = 1756;
    public const int CaptchaRefused = 1757;
    public const int CaptchaWrong = 2202;

    // Legal links and the version label.
    public const int OpenLinkConfirm = 2946;
    public const int VersionFormat = 1408;

    // Labels of the windows.
    public const int LabelAccountManager = 3231;
    /// <summary>
    /// The labels here run from 3231 to 3249, straight on from LoginTextId's last, 3230.
    /// </summary>
    public const int LabelPasswordTab = 3232;
    public const int LabelEmailTab = 3233;
    public const int LabelSocialTab = 3234;
    public const int LabelRepeatEmail = 3235;
    public const int LabelChangePassword = 3236;
    public const int LabelChangeEmail = 3237;
    public const int LabelLinked = 3238;
    public const int LabelAccountButton = 3239;
    public const int LabelDeleteAccount = 3240;
    public const int LabelCaptchaTitle = 3241;
    public const int LabelCaptchaPrompt = 3242;
    public const int LabelPrivacy = 3243;
    public const int LabelTerms = 3244;
    public const int LabelCommunity = 3245;
    public const int LabelRanking = 3246;
    public const int LabelCredits = 3247;
    public const int LabelSupport = 3248;
    /// <summary>
    /// Highest label number of the two classes; 3250 is the first that neither uses.
    /// </summary>
    public const int LabelGuide = 3249;
}
