using Client.Net;

namespace Client.Login;

/// <summary>A group of channels; a subscription group is open only to accounts with an active subscription.</summary>
public sealed class ChannelGroupData
{
    public uint Id { get; init; }
    public string Name { get; init; } = "";
    public bool Subscription { get; init; }

    /// <summary>The channels by id, in ascending id order.</summary>
    public SortedDictionary<uint, ChannelData> Channels { get; } = new();

    /// <summary>
    /// Reads <paramref name="count"/> group records into a table walked in reading order. A group
    /// without channels is read and dropped. A repeated id (of a group, or of a channel or mirror
    /// within its parent) makes the list malformed: null, and the packet is refused (logged once), so
    /// nothing is rebuilt from it.
    /// </summary>
    public static OrderedDictionary<uint, ChannelGroupData>? ReadGroups(InPacket packet, int count)
    {
        try
        {
            return Read(packet, count);
        }
        catch (InvalidDataException e)
        {
            PacketRefusal.Log(packet, e.Message);
            return null;
        }
    }

    static OrderedDictionary<uint, ChannelGroupData> Read(InPacket packet, int count)
    {
        var groups = new OrderedDictionary<uint, ChannelGroupData>();
        for (int g = 0; g < count; g++)
        {
            var group = new ChannelGroupData { Id = packet.GetUInt32(), Name = packet.GetString(), Subscription = packet.GetBool() };
            int channels = packet.GetUInt8();
            for (int c = 0; c < channels; c++)
            {
                var channel = new ChannelData
                {
                    GroupId = group.Id,
                    Id = packet.GetUInt32(),
                    Name = packet.GetString(),
                    Population = packet.GetUInt8(),
                    Type = packet.GetUInt8(),
                };
                int mirrors = packet.GetUInt8();
                for (int m = 0; m < mirrors; m++)
                {
                    var mirror = new ChannelMirrorData(packet.GetUInt32(), packet.GetString(), packet.GetString(), packet.GetUInt16(), packet.GetBool());
                    if (!channel.ConnectionData.TryAdd(mirror.Id, mirror)) throw Repeated("mirror");
                }
                if (!group.Channels.TryAdd(channel.Id, channel)) throw Repeated("channel");
            }
            if (group.Channels.Count == 0) continue;
            if (!groups.TryAdd(group.Id, group)) throw Repeated("group");
        }
        return groups;
    }

    // A fixed text (no id): the refusal is logged once per kind.
    static InvalidDataException Repeated(string what) => new($"the channel list repeats a {what} id");
}
