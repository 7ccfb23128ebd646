using Engine;

namespace Client.Units;

/// <summary>What a name plate shows of a guild: its id, name and emblem.</summary>
internal interface IGuildRecord
{
    uint ID { get; }
    string Name { get; }
    Texture? EmblemTexture { get; }
}
