namespace Client.Social;

/// <summary>One server-kept notification as the client received it.</summary>
internal sealed class NotificationData
{
    public uint ID;
    public string Title = string.Empty;
    public int TitleKeyID;
    public string Text = string.Empty;
    public int TextKeyID;
    public uint ElapsedTime;
    public bool IsRead;
    public uint MailId;
    public string Color = string.Empty;
    public float CreateTime;
    public UINotificationItem? Item;

    /// <summary>The age now: the server's count plus the whole seconds since it arrived.</summary>
    public uint GetTime(float now) => ElapsedTime + (uint)Math.Max(0, Math.Floor(now - CreateTime));

    /// <summary>The record that follows the id in the list and add packets.</summary>
    public static NotificationData Read(Net.InPacket packet, uint id, float now) => new()
    {
        ID = id,
        Title = packet.GetString(),
        TitleKeyID = packet.GetInt32(),
        Text = packet.GetString(),
        TextKeyID = packet.GetInt32(),
        ElapsedTime = packet.GetUInt32(),
        IsRead = packet.GetBool(),
        MailId = packet.GetUInt32(),
        Color = packet.GetString(),
        CreateTime = now,
    };
}
