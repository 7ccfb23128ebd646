using Client.Core;
using Engine;

namespace Client.Social;

/// <summary>
/// Keys of the chat's shared channels in a scene's context. The whisper request and write mail
/// channels are raised from other windows too (target frame, friend rows): they carry a character name.
/// </summary>
internal static class ChatChannels
{
    /// <summary>Raised with a player's name to open a whisper to them; the target frame raises it too.</summary>
    public static readonly ChannelKey<StringEventChannelSO> WhisperRequest = new("WhisperRequest");
    public static readonly ChannelKey<StringEventChannelSO> MailWrite = new("ChatMailWrite");
    public static readonly ChannelKey<StringEventChannelSO> PlayerSelected = new("ChatPlayerSelected");
    public static readonly ChannelKey<VoidEventChannelSO> DeselectMessage = new("ChatDeselectMessage");
}
