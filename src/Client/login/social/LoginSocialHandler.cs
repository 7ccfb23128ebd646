using Client.Core;

namespace Client.Login;

/// <summary>The social-login buttons of the login scene and of the account manager.</summary>
internal static class LoginSocialHandler
{
    public static void GoogleLogin(bool useAccMgr) => Open("google", useAccMgr);

    /// <summary>The global page, or the one of the Philippine edition of the network.</summary>
    public static void FacebookLogin(bool global, bool useAccMgr) => Open(global ? "facebook" : "facebook_ph", useAccMgr);

    public static void AppleLogin(bool useAccMgr) => Open("apple", useAccMgr);

    static void Open(string provider, bool useAccMgr)
    {
        try
        {
            FakeBrowser.InitSocial(provider, useAccMgr);
        }
        catch (Exception e)
        {
            Logger.LogException(e, true, "social login");
        }
    }
}
