using Client.Core;
using Engine;

namespace Client.Social;

/// <summary>
/// Where every part of the client posts a chat line or a passing event message. So far it hands
/// each one to its listeners as it comes; the filed history, the chat packets and the windows come
/// with the chat subsystem.
/// </summary>
internal static class ChatManager
{
    static ChatManager() => ClientState.Register(typeof(ChatManager), Reset);

    /// <summary>A chat line: kind, sender (may be empty), text, colour.</summary>
    public static event Action<ChatType, string, string, Color>? AddMessageEvent;

    /// <summary>A passing line for the event-message strip: text, colour.</summary>
    public static event Action<string, Color>? AddEventMessageEvent;

    public static void AddMessage(ChatType type, string name, string text, Color color) =>
        AddMessageEvent?.Invoke(type, name ?? string.Empty, text ?? string.Empty, color);

    public static void AddEventMessage(string text, Color color) => AddEventMessageEvent?.Invoke(text ?? string.Empty, color);

    internal static void Reset()
    {
        AddMessageEvent = null;
        AddEventMessageEvent = null;
    }
}
