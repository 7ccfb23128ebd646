using Client.Net;

namespace Sandbox.World.Sim;

/// <summary>
/// A player that no one plays: it walks the town in its equipment, with its guild line and its
/// name colours, so a client sees other players without a second login.
/// </summary>
public sealed class SimStandIn : SimMobile
{
    public SimStandIn(uint index, ushort world, string name, byte @class, float x, float z) : base(index, world, x, z, 0f)
    {
        Name = name;
        Class = @class;
        Speed = 3f;
    }

    public string Name { get; }
    public byte Class { get; }
    public short Level { get; init; } = 1;
    public byte PKLevel { get; init; } = 3;
    public byte ColorMode { get; init; }
    public string ColorA { get; init; } = "";
    public string ColorB { get; init; } = "";
    public IReadOnlyList<WornItem> Equipment { get; init; } = [];
    public SimGuild? Guild { get; init; }

    /// <summary>A buff it takes and drops now and then, so buff changes reach the viewers.</summary>
    public ushort? ToggledBuff { get; init; }

    public PlayerRecord Describe() => new()
    {
        X = X, Y = Z, Direction = Direction, Level = Level, Class = Class, PKLevel = PKLevel, Name = Name, Speed = Speed,
        ColorMode = ColorMode, ColorA = ColorA, ColorB = ColorB,
    };

    public override OutPacket Record() => Describe().Write(Index);

    public override IEnumerable<OutPacket> Entry()
    {
        foreach (var packet in base.Entry())
            yield return packet;
        if (Equipment.Count > 0)
            yield return ViewportPackets.Equipment(Index, Equipment);
        if (Guild is not null)
        {
            // The guild's name comes first, so the client need not ask for it.
            yield return ViewportPackets.GuildInfo(Guild);
            yield return ViewportPackets.GuildViewport(Index, Guild);
        }
    }

    public override string ToString() => $"{Name} #{Index} at ({X:0.0}, {Z:0.0})";
}
