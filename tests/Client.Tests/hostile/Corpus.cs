using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;

namespace Client.Tests.Hostile;

/// <summary>
/// The bodies the fuzz mutates: the world entry's recorded traffic, and for each fuzzed opcode absent
/// from it, bodies built from its handler's reads (<see cref="HandlerShapes"/>). The server move's body
/// is written from its fields instead: learnt by running it, it would move the client away.
/// </summary>
internal sealed class Corpus
{
    const int ShapesPerOpcode = 3;
    const int ShapeSeed = 4646;

    public int Recorded { get; private init; }

    /// <summary>Fuzzed opcodes with no recorded body.</summary>
    public int Unreached { get; private init; }

    /// <summary>Of those, the ones that have built bodies now.</summary>
    public int Shaped { get; private init; }

    /// <summary>Of those, the ones whose handler read nothing: no fields, or no window listening now.</summary>
    public int ReadNothing { get; private init; }

    /// <summary>How long learning the bodies took.</summary>
    public double Seconds { get; private init; }

    /// <summary>Adds the built bodies to <paramref name="samples"/>.</summary>
    public static Corpus Complete(LoginRoad road, List<(ushort Code, byte[] Body)> samples, IEnumerable<ushort> codes, uint ownIndex)
    {
        var recorded = samples.Select(s => s.Code).ToHashSet();
        var unreached = codes.Where(c => !recorded.Contains(c)).ToList();
        var random = new Random(ShapeSeed);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int shaped = 0, none = 0, runs = 0;
        foreach (var code in unreached)
        {
            if (code == PacketCode.SERVER_MOVE_DATA)
            {
                // Its fields: a head, the address, the port and the token.
                samples.Add((code, OutPacket.Create(code).AddUInt16(0).AddString("127.0.0.1").AddUInt16(44405).AddString("move-token").Body.ToArray()));
                shaped++;
                continue;
            }
            bool any = false;
            for (int v = 0; v < ShapesPerOpcode; v++)
            {
                var body = HandlerShapes.Shape(code, random, ownIndex);
                if (body.Length == 0) break;
                samples.Add((code, body));
                any = true;
            }
            if (any) shaped++;
            else none++;
            // The handlers ran for real: what they opened or asked for settles between them.
            if (++runs % 16 == 0) road.Host.Step();
        }
        road.WaitInWorld("the built bodies took the client out of the world and it did not come back");
        return new Corpus { Recorded = recorded.Count, Unreached = unreached.Count, Shaped = shaped, ReadNothing = none, Seconds = clock.Elapsed.TotalSeconds };
    }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"corpus: {Recorded} opcodes recorded at the world entry; of the fuzzed opcodes {Unreached} had no body, "
        + $"{Shaped} of them now have bodies built from their handlers' reads, {ReadNothing} read nothing (no fields, or nothing listening); "
        + $"unreached before {Unreached}, after {Unreached - Shaped}; built in {Seconds:0.0} s");
}
