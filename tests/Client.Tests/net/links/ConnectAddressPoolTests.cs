/*
 * Checks which address the client tries next. A pool keeps its position between calls, so repeated
 * TryNext calls walk through connect_ip and then the servers, and start over after the last one.
 */
using Client.Net;

namespace Client.Tests.Net.Links;

public sealed class ConnectAddressPoolTests
{
    /// <summary>
    /// This is a lazy iterator: the pool advances only as the comparison reads the results.
    /// </summary>
    static IEnumerable<string> Choices(ConnectAddressPool pool, UserDataConnect answer, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Assert.True(pool.TryNext(answer, false, out var address, out var port));
            yield return $"{address}:{port}";
        }
    }

    [Fact]
    public void The_pool_cycles_through_connect_ip_and_the_servers_on_one_port()
    {
        var answer = new UserDataConnect { ConnectIp = "A", Servers = ["B", "C"], ConnectPort = 4000 };
        Assert.Equal(["A:4000", "B:4000", "C:4000", "A:4000", "B:4000"], Choices(new ConnectAddressPool(), answer, 5));
    }

    [Fact]
    public void Without_servers_every_choice_is_connect_ip_on_the_default_port()
    {
        var answer = new UserDataConnect { ConnectIp = "A" };
        // The answer has no port, which leaves it at 0, and the pool then falls back to 44407.
        Assert.Equal(["A:44407", "A:44407", "A:44407"], Choices(new ConnectAddressPool(), answer, 3));
    }

    [Theory]
    [InlineData(true, "A")]
    [InlineData(false, "")]
    [InlineData(false, null)]
    public void The_fixed_endpoint_is_used_when_forced_or_without_a_connect_address(bool forced, string? connectIp)
    {
        var pool = new ConnectAddressPool();
        // A false result tells the caller to use its fixed endpoint. The server B alone is not
        // enough without a connect address, and the index stays at -1 because a refusal doesn't
        // advance it.
        Assert.False(pool.TryNext(new UserDataConnect { ConnectIp = connectIp, Servers = ["B"] }, forced, out _, out _));
        Assert.False(pool.TryNext(null, false, out _, out _));
        Assert.Equal(-1, pool.Index);
    }
}
