using Client.Core;
using Client.Core.Models;
using Client.Net;

namespace Client.Login;

/// <summary>
/// The account state shared by every scene for the whole run: the switches of the update answer, who
/// is logged in and what the game login sends, the social identity, the subscription and the chosen
/// channel mirror. Main thread only. The password and the token are never logged or shown.
/// </summary>
internal static class LoginData
{
    /// <summary>Stored in place of an account name when none is remembered.</summary>
    public const string AKF = "Lw8vTz3RqN5xKb2MhY6d";

    /// <summary>Stored in place of a password when none is remembered.</summary>
    public const string PKF = "Hs4kQe9TbW2nRz7cVx1J";

    /// <summary>Secure-storage key of the remembered account name.</summary>
    public const string AccountKey = "MKQ";

    /// <summary>Secure-storage key of the remembered password.</summary>
    public const string PasswordKey = "HKQ";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public string Account = "";
        public string Password = "";
        public string SocialID = "";
        public uint AccountID;
        public byte SocialProvider;
        public string AccountData = "";
        public string JWT = "";
        public bool IsSocial;
        public bool IsAuth;
        public MetricsMKTResult? MetricResult;
        public bool IsAppleTest;
        public string SocialMetadata = "";
        public bool UseReferrerId = true;
        public bool UseAccountRegisterCaptcha;
        public bool DisableSocialLogin;
        public readonly SubscriptionLoginData Subscription = new();
        public uint ChannelMirrorId;

        public State() => Subscription.Init();
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The account name of the last account login (as the server returned it); empty after a social login.</summary>
    public static string Account { get => S.Account; set => S.Account = value; }

    /// <summary>The password of the last account login, kept to log in again after a drop.</summary>
    public static string Password { get => S.Password; set => S.Password = value; }

    public static string SocialID { get => S.SocialID; set => S.SocialID = value; }

    /// <summary>The logged-in account's id, from the connect server's login answer.</summary>
    public static uint AccountID { get => S.AccountID; set => S.AccountID = value; }

    public static byte SocialProvider { get => S.SocialProvider; set => S.SocialProvider = value; }

    /// <summary>The opaque account text of the login answer, sent back in the game login.</summary>
    public static string AccountData { get => S.AccountData; set => S.AccountData = value; }

    /// <summary>The login token of the login answer, sent in the game login.</summary>
    public static string JWT { get => S.JWT; set => S.JWT = value; }

    public static bool IsSocial { get => S.IsSocial; set => S.IsSocial = value; }

    /// <summary>The login answer's confirmation flag: when false the login scene asks before going on.</summary>
    public static bool IsAuth { get => S.IsAuth; set => S.IsAuth = value; }

    /// <summary>The answer to the last deep-link or install-referrer report; none until one came.</summary>
    public static MetricsMKTResult? MetricResult { get => S.MetricResult; set => S.MetricResult = value; }

    /// <summary>Store-review switch of the update answer.</summary>
    public static bool IsAppleTest { get => S.IsAppleTest; set => S.IsAppleTest = value; }

    public static string SocialMetadata { get => S.SocialMetadata; set => S.SocialMetadata = value; }

    /// <summary>Update-answer switch: the registration form shows its referrer field.</summary>
    public static bool UseReferrerId { get => S.UseReferrerId; set => S.UseReferrerId = value; }

    /// <summary>Update-answer switch: registration goes through the captcha first.</summary>
    public static bool UseAccountRegisterCaptcha { get => S.UseAccountRegisterCaptcha; set => S.UseAccountRegisterCaptcha = value; }

    /// <summary>Update-answer switch: the social login buttons are hidden.</summary>
    public static bool DisableSocialLogin { get => S.DisableSocialLogin; set => S.DisableSocialLogin = value; }

    public static SubscriptionLoginData Subscription => S.Subscription;

    /// <summary>The mirror id of the channel chosen in the channel window; sent in the game-server hello.</summary>
    public static uint ChannelMirrorId { get => S.ChannelMirrorId; set => S.ChannelMirrorId = value; }

    /// <summary>Forgets who is logged in; the update-answer switches, the confirmation flag, the
    /// deep-link result and the chosen mirror stay.</summary>
    public static void ClearData()
    {
        Account = "";
        Password = "";
        SocialID = "";
        JWT = "";
        AccountID = 0;
        SocialProvider = 0;
        Subscription.Init();
    }

    /// <summary>The game login: during a server move the move's token, otherwise the account text and
    /// the login token.</summary>
    public static void SendLogin()
    {
        if (NetworkManager.CurrentConnectionType == ConnectionType.ChangeChannel)
            OutPacket.Create(PacketCode.SERVER_MOVE_AUTH).AddUInt32(AccountID).AddString(NetworkManager.ChannelChangeToken).Send();
        else
            OutPacket.Create(PacketCode.LOGIN).AddString(AccountData).AddString(JWT).Send();
    }

    /// <summary>Back to the state of a fresh process (tests run many clients in one).</summary>
    internal static void Reset()
    {
        ClearData();
        AccountData = "";
        IsSocial = false;
        IsAuth = false;
        MetricResult = null;
        IsAppleTest = false;
        SocialMetadata = "";
        UseReferrerId = true;
        UseAccountRegisterCaptcha = false;
        DisableSocialLogin = false;
        ChannelMirrorId = 0;
        MetricResult = null;
    }
}
