using Client.Core;
using Client.Net;
using Engine;

namespace Client.Social;

/// <summary>One cached guild: its name and 8 × 8 emblem, as the server's guild record gave them.</summary>
public sealed class GuildInfo : Units.IGuildRecord
{
    public uint ID { get; init; }
    public string Name { get; set; } = string.Empty;

    /// <summary>False while the record waits for the server's answer to its request.</summary>
    public bool IsLoaded { get; set; }

    public Texture? EmblemTexture { get; set; }
    public Sprite? EmblemSprite { get; set; }

    /// <summary>Takes the name and the 64 emblem bytes. The emblem is built only once: a renamed guild keeps the picture first shown.</summary>
    internal void Read(InPacket packet)
    {
        Name = packet.GetString();
        var emblem = packet.GetArray(Defines.MAX_GUILD_EMBLEM_LENGTH);
        if (EmblemTexture is null)
            BuildEmblem(emblem);
        IsLoaded = true;
    }

    internal void BuildEmblem(ReadOnlySpan<byte> emblem)
    {
        EmblemTexture = GuildEmblemColor.CreateEmblemTexture(emblem);
        EmblemSprite = GuildEmblemColor.CreateEmblemSprite(emblem);
    }
}
