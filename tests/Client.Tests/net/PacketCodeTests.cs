using System.Reflection;
using Client.Net;

namespace Client.Tests.Net;

public class PacketCodeTests
{
    // Two names on one opcode would send one request as another, or route an answer to the wrong handler.
    [Theory]
    [InlineData(typeof(PacketCode))]
    [InlineData(typeof(PacketCodeCSS))]
    public void No_two_opcodes_of_a_table_share_a_value(Type type)
    {
        var shared = type.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .GroupBy(f => (ushort)f.GetRawConstantValue()!)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(f => f.Name)))
            .ToList();
        Assert.True(shared.Count == 0, "shared values:\n" + string.Join("\n", shared));
    }
}
