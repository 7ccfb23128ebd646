namespace Client.Core;

/// <summary>The last chosen channel and its mirror, kept under "StoredServer" for "play now".</summary>
public sealed class StoredChannelId
{
    public uint id;
    public uint mirror_id;
}
