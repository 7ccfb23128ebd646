using Client.Core;
using Client.Net;

namespace Client.Tests.Hostile;

/// <summary>The fuzz's bodies learnt from a handler: they follow its branches and lists and are read to their end.</summary>
public sealed class HandlerShapesTests
{
    const ushort Code = 0x7F01;

    public HandlerShapesTests() => TestClient.Start();

    [Fact]
    public void A_learnt_body_runs_the_handlers_list_and_branch_and_is_read_to_its_end()
    {
        var seen = new List<(int Entries, bool Named, bool ToTheEnd, float Tail)>();
        PacketReceiver.RegisterCallback(Code, packet =>
        {
            // A kind, a name for kind 2 and 3, a counted list of (id, amount), then a closing number.
            byte kind = packet.GetUInt8();
            string name = kind >= 2 ? packet.GetString() : "";
            int count = packet.GetCount16(6);
            for (int i = 0; i < count; i++)
            {
                packet.GetInt32();
                packet.GetInt16();
            }
            float tail = packet.GetFloat();
            seen.Add((count, name.Length > 0, packet.ReadOffset == packet.Length, tail));
        });

        var bodies = Enumerable.Range(0, 12).Select(_ => HandlerShapes.Shape(Code, new Random(7), 99)).ToList();
        var varied = Enumerable.Range(0, 12).Select(v => HandlerShapes.Shape(Code, new Random(v), 99)).ToList();

        // The same random gives the same body; the last run of the handler read it exactly.
        Assert.All(bodies, b => Assert.Equal(bodies[0], b));
        seen.Clear();
        foreach (var body in varied)
            PacketReceiver.ReceivePacket(new InPacket(Code, body));
        Assert.All(seen, s => Assert.True(s.Entries > 0 && s.ToTheEnd && s.Tail != 0, $"{s}"));
        Assert.Contains(seen, s => s.Named);
        Assert.Contains(seen, s => !s.Named);
    }

    [Fact]
    public void A_handler_that_reads_nothing_gets_an_empty_body()
    {
        PacketReceiver.RegisterCallback(Code, _ => { });
        Assert.Empty(HandlerShapes.Shape(Code, new Random(1), 99));
    }
}
