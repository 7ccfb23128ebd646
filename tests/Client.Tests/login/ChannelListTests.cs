/*
 * Tests the readers of two lists the server sends, the channel groups and the content bundles, by
 * writing packets in memory and passing them in without a connection. Packet turns what a test
 * writes into an incoming packet, and Group writes one channel group with its channels and
 * mirrors. The checks are on order, on entries left out and on lists refused as a whole.
 */
using Client.Core;
using Client.Login;
using Client.Net;

namespace Client.Tests.Login;

public sealed class ChannelListTests
{
    /// <summary>
    /// The packet code is 0 because the readers are called directly and nothing has to route the
    /// packet.
    /// </summary>
    static InPacket Packet(Func<OutPacket, OutPacket> body) => new(0, body(OutPacket.Create(0)).Body.ToArray());

    static OutPacket Group(OutPacket p, uint id, string name, bool subscription, params (uint Id, byte Population, (uint Id, ushort Port)[] Mirrors)[] channels)
    {
        // Channel and mirror counts are written as single bytes ahead of their entries, so a list
        // here can hold at most 255. The field order has to match what ReadGroups reads.
        p.AddUInt32(id).AddString(name).AddBool(subscription).AddUInt8((byte)channels.Length);
        foreach (var channel in channels)
        {
            p.AddUInt32(channel.Id).AddString("C" + channel.Id).AddUInt8(channel.Population).AddUInt8(0).AddUInt8((byte)channel.Mirrors.Length);
            foreach (var (mirror, port) in channel.Mirrors) p.AddUInt32(mirror).AddString("M" + mirror).AddString("127.0.0.1").AddUInt16(port).AddBool(false);
        }
        return p;
    }

    [Fact]
    public void Groups_keep_their_order_channels_and_mirrors_sort_by_id_and_an_empty_group_is_dropped()
    {
        var groups = ChannelGroupData.ReadGroups(Packet(p =>
        {
            // Channels and mirrors are written against their id order, 4 before 3 and 2 before 1,
            // so sorting shows. Group 9 stands before 1 and has to stay there. The count passed to
            // ReadGroups is 3, as the empty group is still in the packet.
            Group(p, 9, "Late", false, (4, 0, [(2, 100), (1, 101)]), (3, 1, [(1, 102)]));
            Group(p, 7, "Empty", false);
            return Group(p, 1, "Early", true, (1, 2, []));
        }), 3)!;

        Assert.Equal([9u, 1u], groups.Keys);
        Assert.Equal([3u, 4u], groups[9].Channels.Keys);
        Assert.Equal([1u, 2u], groups[9].Channels[4].ConnectionData.Keys);
        Assert.Equal(9u, groups[9].Channels[4].GroupId);
        Assert.True(groups[1].Subscription);
    }

    [Fact]
    public void A_list_that_repeats_an_id_is_refused_whole()
    {
        // Group id 1 comes twice. Mirror id 1 under two different channels is not the cause, since
        // the test above reads such a list without trouble.
        Assert.Null(ChannelGroupData.ReadGroups(Packet(p =>
            Group(Group(p, 1, "A", false, (1, 0, [(1, 1)])), 1, "B", false, (2, 0, [(1, 1)]))), 2));
        // Here the repeat is inside one channel, which has mirror id 1 twice.
        Assert.Null(ChannelGroupData.ReadGroups(Packet(p =>
            Group(p, 1, "A", false, (1, 0, [(1, 1), (1, 2)]))), 1));
    }

    [Fact]
    public void With_the_edition_maps_switch_a_maps_own_bundle_replaces_the_plain_one()
    {
        static InPacket List(params string[] names) => Packet(p =>
        {
            // The count takes in one entry more than the names, the one added after the loop,
            // which none of the expected key lists contain.
            p.AddInt32(names.Length + 1);
            foreach (var name in names) p.AddString(name).AddUInt32(10).AddString("h");
            return p.AddString("").AddUInt32(1).AddString("h");
        });
        TestClient.Start();
        try
        {
            GameDefines.IsMeldraMaps = true;
            // With the switch on, world2_c takes the place of world2, while world1 has no such
            // variant and stays. With it off, world2_c is left out. The keys come back sorted by
            // name, so database is first although it was sent last.
            Assert.Equal(["database", "world1", "world2_c"], UICheckUpdate.ReadBundles(List("world1", "world2", "world2_c", "database")).Keys);
            GameDefines.IsMeldraMaps = false;
            Assert.Equal(["world1", "world2"], UICheckUpdate.ReadBundles(List("world1", "world2", "world2_c")).Keys);
        }
        finally
        {
            // The switch is static, so it is put back even when an assertion throws.
            GameDefines.Reset();
        }
    }
}
