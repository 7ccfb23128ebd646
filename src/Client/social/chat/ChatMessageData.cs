using Engine;

namespace Client.Social;

internal static partial class ChatManager
{
    /// <summary>One filed line: its key, kind as posted, sender (may be empty), text, colour and filing time.</summary>
    public sealed class MessageData
    {
        public uint ID { get; init; }
        public byte Type { get; init; }
        public string Name { get; init; } = string.Empty;
        public string Message { get; init; } = string.Empty;
        public Color Color { get; init; }
        public float Time { get; init; }

        /// <summary>The kind the lists file it under: a simple system line counts as a system line.</summary>
        public ChatType RealType => Type == (byte)ChatType.SystemSimple ? ChatType.System : (ChatType)Type;

        public string Text => Name.Length == 0 ? Message : Name + ": " + Message;
    }
}
