namespace Sandbox.Login;

/// <summary>The general text ids the stand-in connect server answers refusals with; the sample
/// language files hold their texts.</summary>
public static class SandboxTextId
{
    public const int UnknownAccount = 3101;
    public const int WrongPassword = 3102;
    public const int Banned = 3103;
    public const int AlreadyConnected = 3104;
    public const int NameTaken = 3105;
    public const int OutsideLimits = 3106;
    public const int InvalidEmail = 3107;
    public const int PasswordsDiffer = 3108;
    public const int PasswordChanged = 3109;
    public const int SocialUnavailable = 3110;
    public const int LegacyUnavailable = 3111;
    public const int InvalidName = 3112;
    public const int EmailChanged = 3113;
    public const int NotLoggedIn = 3114;
    public const int SocialLinked = 3115;
    public const int SocialTaken = 3116;
}
