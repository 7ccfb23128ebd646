using Client.Net;
using Client.UI;

namespace Client.Social;

/// <summary>What the chat contributes when the client is put together: its fixed packet routes, the per-frame purge
/// and the line for the notices of the features below it.</summary>
internal static class ChatFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.TALK, ChatManager.HandleTalk);
        PacketReceiver.SetFixedHandler(PacketCode.MESSAGE, ChatManager.HandleChatMessage);
        UIManager.ChatUpdate = ChatManager.Update;
        World.WorldHooks.AddEventMessage = ChatManager.AddEventMessage;
        Units.SocialHooks.AddEventMessage = ChatManager.AddEventMessage;
        Units.SocialHooks.AddWhisperMessage = static (text, color) => ChatManager.AddMessage(ChatType.Whisper, string.Empty, text, color);
    }
}
