namespace Client.Login;

/// <summary>The reconnect window's words in the general language file.</summary>
internal static class ReconnectTexts
{
    public const int Title = 3901;
    public const int Waiting = 3902;
    public const int Reconnecting = 3903;
    public const int Cancel = 3904;

    public const string TitleFallback = "Connection lost";
    public const string WaitingFallback = "The connection to the server was lost. Reconnecting shortly…";
    public const string ReconnectingFallback = "Reconnecting…";
    public const string CancelFallback = "Back to login";
    public const string GaveUp = "The server could not be reached after several tries. You are back at the login; try again later.";

    /// <summary>While the window waits after a failed try: the seconds to the next and the failures so far.</summary>
    public const string RetryFormat = "The server did not answer. Trying again in {0:0} s (attempt {1} failed)…";

    /// <summary>As <see cref="RetryFormat"/>, after a try whose connect was refused or failed.</summary>
    public const string UnreachableRetryFormat = "The server could not be reached. Trying again in {0:0} s (attempt {1} failed)…";

    /// <summary>Before the first try: the window's waiting text, then the seconds to the try.</summary>
    public const string FirstTryFormat = "{0}\nFirst try in {1:0} s.";

    /// <summary>During a step of a try: the reconnecting text, what the step waits for, and the seconds it may still take.</summary>
    public const string StepFormat = "{0}\n{1}: at most {2:0} s more.";

    /// <summary>What each step of a try waits for.</summary>
    public static string Step(ReconnectState state) => state switch
    {
        ReconnectState.ConnectServer => "Connecting to the connect server",
        ReconnectState.Login => "Logging in to the account",
        ReconnectState.GameServer => "Connecting to the game server",
        ReconnectState.GameServerLogin => "Logging in to the game server",
        ReconnectState.CharacterList => "Asking for the character list",
        ReconnectState.CharacterSelect => "Selecting the character",
        _ => "",
    };
}
