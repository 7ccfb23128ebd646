using Engine;

namespace Client.Social;

/// <summary>What the world shows of a guild: its id, name and emblem.</summary>
public sealed class GuildInfo
{
    public uint ID { get; init; }
    public string Name { get; init; } = string.Empty;
    public Texture? EmblemTexture { get; init; }
}
