using Client.UI;

namespace Client.Social;

/// <summary>How long a friend has been offline: the seconds the server gave, plus the whole seconds passed since they arrived.</summary>
internal readonly struct OfflineTimer(int seconds, double receivedAt)
{
    public int Seconds { get; } = seconds;
    public double ReceivedAt { get; } = receivedAt;

    public long Get(double now) => Seconds + (long)Math.Max(0, Math.Floor(now - ReceivedAt));
}

/// <summary>One friend of the friend list.</summary>
internal sealed class SocialFriendModel : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
    public byte classID;
    public bool Online;
    public OfflineTimer OfflineTime;
}

/// <summary>One waiting friend request.</summary>
internal sealed class SocialIncomingModel : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
    public byte classID;
}

/// <summary>One blocked character.</summary>
internal sealed class SocialBlockedModel : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
}
