namespace Client.Login;

/// <summary>A command to the channel window: load the lists (mode 0), open the window (1), or open
/// it with the subscription message of the selected channel (2).</summary>
internal sealed record ChannelWindowRequest(
    int Mode,
    IReadOnlyDictionary<uint, ChannelGroupData>? Groups = null,
    bool Show = false,
    uint StoredGroupId = ChannelWindowRequest.None,
    uint StoredChannelId = ChannelWindowRequest.None,
    uint StoredMirrorId = ChannelWindowRequest.None)
{
    public const uint None = uint.MaxValue;

    public const int Load = 0;
    public const int Open = 1;
    public const int OpenSubscription = 2;

    public static ChannelWindowRequest OpenWindow { get; } = new(Open);

    public static ChannelWindowRequest OpenWithSubscription { get; } = new(OpenSubscription);
}
