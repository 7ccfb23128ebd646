namespace Client.Social;

/// <summary>The kind of a chat line. <see cref="SystemSimple"/> is filed and shown as a system line but never reaches the event strip.</summary>
public enum ChatType : byte
{
    Normal = 0,
    Global = 1,
    Whisper = 2,
    Party = 3,
    Guild = 4,
    System = 5,
    SystemSimple = 6,
}
