namespace Client.Login;

/// <summary>Names of the shared event channels the login scene's parts meet on.</summary>
internal static class LoginChannels
{
    /// <summary>Object channel: a boxed int text id opens the wait window with that text; null hides it.</summary>
    public const string DisplayWaitWindow = "LoginDisplayWaitWindow";

    /// <summary>Void channel: the player cancelled the wait.</summary>
    public const string CancelWait = "LoginCancelWait";

    /// <summary>Object channel: a <see cref="ChannelWindowRequest"/> for the channel window.</summary>
    public const string DisplayChannelWindow = "LoginDisplayChannelWindow";

    /// <summary>Void channel: the channel window closed.</summary>
    public const string CloseChannelWindow = "LoginCloseChannelWindow";

    /// <summary>Bool channel: show or hide the account-manager button.</summary>
    public const string AccountManagerButtonDisplay = "AccountManagerButtonDisplay";

    /// <summary>Bool channel: which tabs the account manager offers (true: all).</summary>
    public const string AccountManagerDisplayTabs = "AccountManagerDisplayTabs";

    /// <summary>Bool channel: the subscription window opened or closed.</summary>
    public const string SubscriptionWindowState = "SubscriptionWindowState";

    /// <summary>Bool channel: raising it with true opens the subscription window.</summary>
    public const string SubscriptionWindowToggle = "SubscriptionWindowToggle";

    /// <summary>List-of-actions channel: (send the registration, re-enable its button) for the captcha window.</summary>
    public const string RegisterCaptcha = "RegisterCaptcha";

    /// <summary>Object channels of the channel window's rows: the boxed u32 id of the row switched on.</summary>
    public const string SelectChannelGroup = "ChannelSelectGroup";
    public const string SelectChannel = "ChannelSelectChannel";
    public const string SelectChannelMirror = "ChannelSelectMirror";

    /// <summary>Void channel: the gameplay interface opens the channel window (its list comes from the game server).</summary>
    public const string ChannelWindowDisplay = "ChannelWindowDisplay";

    /// <summary>Object channel: (account, password) from the publisher kit's login.</summary>
    public const string OpenSdkLogin = "OpenSDKLogin";

    /// <summary>Bool channel: a logout countdown is on show (true) or over (false); a drop meanwhile is expected.</summary>
    public const string LogoutState = "LogoutState";

    /// <summary>Int channel: raised with a logout type (0 quit, 1 character select, 2 login) to ask the server to leave.</summary>
    public const string LogoutDisplay = "LogoutDisplay";

    /// <summary>Void channel: opens the world's way out (quit, character select, change account).</summary>
    public const string LogoutMenuDisplay = "LogoutMenuDisplay";
}
