using Engine;

namespace Client.Login;

/// <summary>One announcement of the connect server: its id, the address of its picture and the picture once downloaded.</summary>
internal sealed class NoticeData
{
    public const byte NotLoaded = 0;
    public const byte Loading = 1;
    public const byte Loaded = 2;

    public uint Id { get; init; }

    public string ImageFile { get; init; } = "";

    public Sprite? Texture { get; set; }

    public byte LoadingState { get; set; } = NotLoaded;
}
