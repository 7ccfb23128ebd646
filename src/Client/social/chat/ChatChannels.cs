namespace Client.Social;

/// <summary>
/// Names of the chat's shared channels in a scene's context. The whisper request and write mail
/// channels are raised from other windows too (target frame, friend rows): they carry a character name.
/// </summary>
internal static class ChatChannels
{
    /// <summary>Raised with a player's name to open a whisper to them; the target frame raises it too.</summary>
    public const string WhisperRequest = "WhisperRequest";
    public const string MailWrite = "ChatMailWrite";
    public const string PlayerSelected = "ChatPlayerSelected";
    public const string DeselectMessage = "ChatDeselectMessage";
}
