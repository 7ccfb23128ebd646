using Client.Net;
using Client.UI;

namespace Client.Social.DataModel;

/// <summary>One guild of the guild list: name, members, score, emblem, alliance and how it stands to the own guild.</summary>
internal sealed class GuildListEntry : UIScrollViewItem
{
    public string Name = string.Empty;
    public int Members;
    public int Score;
    public byte[] Emblem = [];
    public string Alliance = string.Empty;
    public byte Relation;

    public static GuildListEntry Read(InPacket packet) => new()
    {
        Name = packet.GetString(),
        Members = packet.GetInt32(),
        Score = packet.GetInt32(),
        Emblem = packet.GetArray(Core.Defines.MAX_GUILD_EMBLEM_LENGTH),
        Alliance = packet.GetString(),
        Relation = packet.GetUInt8(),
    };
}
