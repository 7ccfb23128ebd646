using System.Reflection;
using Client.Net;

namespace Client.Tests.Net;

public class PacketCodeTests
{
    static (string Name, ushort Value)[] Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (f.Name, (ushort)f.GetRawConstantValue()!))
            .ToArray();

    [Theory]
    [InlineData(typeof(PacketCode), 577, 655)]
    [InlineData(typeof(PacketCodeCSS), 27, 26)]
    public void Each_table_has_its_count_of_distinct_values(Type type, int count, int max)
    {
        var constants = Constants(type);
        Assert.Equal(count, constants.Length);
        Assert.Equal(count, constants.Select(c => c.Value).Distinct().Count());
        Assert.Equal(max, constants.Max(c => c.Value));
        Assert.All(constants, c => Assert.Equal(c.Name.ToUpperInvariant(), c.Name));
    }

    [Fact]
    public void Known_values()
    {
        Assert.Equal(0, PacketCode.CONNECT_SUCCESS);
        Assert.Equal(32, PacketCode.ATTACK);
        Assert.Equal(75, PacketCode.PING);
        Assert.Equal(331, PacketCode.SERVER_MOVE_AUTH);
        Assert.Equal(470, PacketCode.CHARACTER_ACTION_HOUSE_INFO_REQUEST);
        Assert.Equal(655, PacketCode.ITEM_UPGRADE_SOCKET_RENEW_INSERT);
        Assert.Equal(13, PacketCodeCSS.EXCEPTION);
        Assert.Equal(26, PacketCodeCSS.CHANNEL_SDK_DATA);
    }
}
