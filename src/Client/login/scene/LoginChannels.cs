using Client.Core;
using Engine;

namespace Client.Login;

/// <summary>Keys of the shared event channels the login scene's parts meet on.</summary>
internal static class LoginChannels
{
    /// <summary>Object channel: a boxed int text id opens the wait window with that text; null hides it.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> DisplayWaitWindow = new("LoginDisplayWaitWindow");

    /// <summary>Void channel: the player cancelled the wait.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> CancelWait = new("LoginCancelWait");

    /// <summary>Object channel: a <see cref="ChannelWindowRequest"/> for the channel window.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> DisplayChannelWindow = new("LoginDisplayChannelWindow");

    /// <summary>Void channel: the channel window closed.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> CloseChannelWindow = new("LoginCloseChannelWindow");

    /// <summary>Bool channel: show or hide the account-manager button.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> AccountManagerButtonDisplay = new("AccountManagerButtonDisplay");

    /// <summary>Bool channel: which tabs the account manager offers (true: all).</summary>
    public static readonly ChannelKey<BoolEventChannelSO> AccountManagerDisplayTabs = new("AccountManagerDisplayTabs");

    /// <summary>Bool channel: the subscription window opened or closed.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> SubscriptionWindowState = new("SubscriptionWindowState");

    /// <summary>Bool channel: raising it with true opens the subscription window.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> SubscriptionWindowToggle = new("SubscriptionWindowToggle");

    /// <summary>List-of-actions channel: (send the registration, re-enable its button) for the captcha window.</summary>
    public static readonly ChannelKey<ListActionChannelSO> RegisterCaptcha = new("RegisterCaptcha");

    /// <summary>Object channels of the channel window's rows: the boxed u32 id of the row switched on.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SelectChannelGroup = new("ChannelSelectGroup");
    public static readonly ChannelKey<ObjectEventChannelSO> SelectChannel = new("ChannelSelectChannel");
    public static readonly ChannelKey<ObjectEventChannelSO> SelectChannelMirror = new("ChannelSelectMirror");

    /// <summary>Void channel: the gameplay interface opens the channel window (its list comes from the game server).</summary>
    public static readonly ChannelKey<VoidEventChannelSO> ChannelWindowDisplay = new("ChannelWindowDisplay");

    /// <summary>Object channel: (account, password) from the publisher kit's login.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> OpenSdkLogin = new("OpenSDKLogin");

    /// <summary>Bool channel: a logout countdown is on show (true) or over (false); a drop meanwhile is expected.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> LogoutState = new("LogoutState");

    /// <summary>Int channel: raised with a logout type (0 quit, 1 character select, 2 login) to ask the server to leave.</summary>
    public static readonly ChannelKey<IntEventChannelSO> LogoutDisplay = new("LogoutDisplay");

    /// <summary>Void channel: opens the world's way out (quit, character select, change account).</summary>
    public static readonly ChannelKey<VoidEventChannelSO> LogoutMenuDisplay = new("LogoutMenuDisplay");

    /// <summary><see cref="ListActionChannelSO"/>: the world's captcha window asks the game server
    /// for a code; the first action runs after a right answer, the second when the player cancels.</summary>
    public static readonly ChannelKey<ListActionChannelSO> WorldCaptcha = new("WorldCaptcha");
}
