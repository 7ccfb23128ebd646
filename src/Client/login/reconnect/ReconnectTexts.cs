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
}
