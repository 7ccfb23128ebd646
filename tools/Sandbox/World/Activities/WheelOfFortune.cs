using Client.Net;

namespace Sandbox.World.Activities;

/// <summary>
/// The prize wheel: shown to every character that enters the world, eight prizes with pictures on the
/// Sandbox's web server (<see cref="WheelPictures"/>), three spins a character. The server picks the
/// sector from the world's seeded random source; a spin with none left is refused (result 1).
/// </summary>
public sealed class WheelOfFortune
{
    public const int StartingSpins = 3;
    public const byte NoSpinsLeft = 1;

    public static readonly (string Name, int Count)[] Prizes =
    [
        ("Healing Potion", 10), ("Dram", 5000), ("Seed of Fire", 1), ("Ruby", 20),
        ("Dawn Helm", 1), ("Dram", 20000), ("Name Change Ticket", 1), ("Crown of Ages", 1),
    ];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, int> _spins = [];

    public WheelOfFortune(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += session => session.Send(OutPacket.Create(PacketCode.WHEEL_FORTUNE_OPEN).AddBool(Available));
        world.Handle(PacketCode.WHEEL_FORTUNE_OPEN, (session, _) => Open(session));
        world.Handle(PacketCode.WHEEL_FORTUNE_SPIN, (session, _) => Spin(session));
        world.Handle(PacketCode.WHEEL_FORTUNE_CLOSE, (_, _) => Closed++);
    }

    /// <summary>Where the prize pictures are served, e.g. "http://127.0.0.1:44480/wheel/".</summary>
    public string PictureBase { get; set; } = "";

    /// <summary>Whether entering the world shows the wheel's button.</summary>
    public bool Available { get; set; } = true;

    /// <summary>The sector the next spin lands on; the seeded random source's choice when unset.</summary>
    public int? NextSector { get; set; }

    /// <summary>Whether spins are answered at all; off, the Sandbox plays a server that never answers.</summary>
    public bool Answering { get; set; } = true;

    /// <summary>Close messages received.</summary>
    public int Closed { get; private set; }

    /// <summary>Spins the character has left.</summary>
    public int SpinsOf(uint characterId) => _spins.GetValueOrDefault(characterId, StartingSpins);

    void Open(WorldSession session)
    {
        if (session.Character is not { } c) return;
        var packet = OutPacket.Create(PacketCode.WHEEL_FORTUNE_INFO).AddInt32(Prizes.Length);
        for (int i = 0; i < Prizes.Length; i++)
            packet.AddString(Prizes[i].Name).AddString($"{PictureBase}{i}.png").AddInt32(Prizes[i].Count);
        packet.AddInt32(SpinsOf(c.Id))
            .AddString("Prizes are sent to the reward case. One spin a day is added at midnight.")
            .AddString("Starts: 01/12/2026").AddString("Ends: 31/01/2027");
        session.Send(packet);
    }

    void Spin(WorldSession session)
    {
        if (session.Character is not { } c || !Answering) return;
        int left = SpinsOf(c.Id);
        if (left <= 0)
        {
            session.Send(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(NoSpinsLeft));
            return;
        }
        _spins[c.Id] = --left;
        int sector = NextSector ?? _world.Random.Next(Prizes.Length);
        NextSector = null;
        session.Send(OutPacket.Create(PacketCode.WHEEL_FORTUNE_SPIN).AddUInt8(0).AddUInt8((byte)sector).AddInt32(left));
    }
}
