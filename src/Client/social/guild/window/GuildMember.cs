using Client.Net;
using Client.UI;

namespace Client.Social.DataModel;

/// <summary>One member of the own guild as the guild window lists it.</summary>
internal sealed class GuildMember : UIScrollViewItem
{
    public const ushort OfflineChannel = 0xFFFF;

    public uint Id;
    public string Name = string.Empty;
    public byte classID;
    public byte Ranking;
    public ushort ChannelId = OfflineChannel;
    public int OfflineTime;
    public bool IsOn;

    public bool Online => ChannelId != OfflineChannel;

    /// <summary>One record of the member list (134): id, name, class, rank, channel, seconds offline.</summary>
    public static GuildMember Read(InPacket packet) => new()
    {
        Id = packet.GetUInt32(),
        Name = packet.GetString(),
        classID = packet.GetUInt8(),
        Ranking = packet.GetUInt8(),
        ChannelId = packet.GetUInt16(),
        OfflineTime = packet.GetInt32(),
    };
}

/// <summary>One guild of the own alliance or of the own hostilities: id, name, member count and emblem.</summary>
internal sealed class GuildRelation : UIScrollViewItem
{
    public uint Id;
    public string Name = string.Empty;
    public int Members;
    public byte[] Emblem = [];
    public bool IsOn;

    public static GuildRelation Read(InPacket packet) => new()
    {
        Id = packet.GetUInt32(),
        Name = packet.GetString(),
        Members = packet.GetInt32(),
        Emblem = packet.GetArray(Core.Defines.MAX_GUILD_EMBLEM_LENGTH),
    };
}
