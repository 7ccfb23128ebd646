using Client.Net;
using Sandbox.Content;

namespace Sandbox.World.Maps;

/// <summary>
/// What the sample server tells about maps and answers about them: on every map entry the channel's
/// name (480), the map's tier (506) and the warp list (345); the points of interest while a world map
/// is open (382); the world spots of a map (197); and the warps a character asks for (39), refused
/// while it is dead, below a requirement, or for a destination not in its list.
/// </summary>
public sealed class MapServices
{
    public const string ChannelName = "Sarvia 1";

    /// <summary>The name of the channel an account plays on; the login side knows the moves between channels.</summary>
    public Func<uint, string> ChannelNameOf { get; set; } = _ => ChannelName;
    public const int PointOpen = 0;

    /// <summary>The warp list: two destinations met by a new character, one above its level, one behind a job quest, and one of the second list beyond its money.</summary>
    public static IReadOnlyList<WarpDestination> Warps { get; } =
    [
        new(1, "", 0, 1, NoQuest, 0, 0, 0, 0, false, SampleMaps.StartX, SampleMaps.StartZ),
        new(2, "", 1500, 1, NoQuest, 1, 1, 0, 0, false, SampleMaps.CampX, SampleMaps.CampZ),
        new(3, "Ruined Walls", 0, 50, NoQuest, 1, 1, 0, 0, true, 131.5f, 80.5f),
        new(4, "Lava Shrine", 0, 1, 2, 1, 1, 0, 0, true, 178.5f, 95.5f),
        new(5, "Ash Arena", 10_000_000, 1, NoQuest, 1, 1, 0, 1, true, 180.5f, 180.5f),
    ];

    /// <summary>A quest number the job-quest table has no row for: no quest needed.</summary>
    public const byte NoQuest = 200;

    /// <summary>The character's rank-up step (from its class, as the client reads it) reaches the one the quest's row asks for.</summary>
    public static bool QuestMet(SandboxCharacter character, byte quest) =>
        quest == NoQuest || Client.Units.CharacterClass.RankUp.Convert(character.Class) >= SampleTables.JobQuestRankUp(quest);

    /// <summary>The tier of each sample world.</summary>
    public static byte TierOf(ushort world) => world == 1 ? (byte)3 : (byte)1;

    public static IReadOnlyList<(ushort World, float X, float Y, byte Type, int Text)> Points { get; } =
    [
        (0, 128.5f, 128.5f, 0, 1), (0, 60f, 100f, 1, 2), (0, 66f, 176f, 2, 3),
        (1, 72.5f, 72.5f, 0, 4), (1, 165f, 85f, 2, 5),
    ];

    public static IReadOnlyList<(ushort World, float X, float Y, byte Type)> Spots { get; } =
    [
        (0, 128f, 140f, 1), (0, 40f, 40f, 2), (0, 200f, 60f, 2),
        (1, 72f, 78f, 0), (1, 120f, 120f, 2),
    ];

    readonly SandboxWorld _world;
    readonly Dictionary<WorldSession, long> _told = [];

    public MapServices(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.MINIMAP, HandleMiniMap);
        world.Handle(PacketCode.WORLD_SPOT, HandleWorldSpot);
        world.Handle(PacketCode.WARP, HandleWarp);
        world.Ticked += _ => TellEntries();
    }

    /// <summary>Every warp request: the character, the destination id and whether it went.</summary>
    public List<(string Character, ushort Id, bool Warped)> WarpRequests { get; } = [];

    /// <summary>How many times a world map said it opened (382 {true}) and closed.</summary>
    public int Opened { get; private set; }
    public int Closed { get; private set; }

    public static OutPacket WarpList(IEnumerable<WarpDestination> destinations, ushort code = PacketCode.WARP_LIST)
    {
        var packet = OutPacket.Create(code);
        foreach (var destination in destinations)
            destination.WriteTo(packet);
        return packet;
    }

    public static OutPacket PointList(ushort world)
    {
        var packet = OutPacket.Create(PacketCode.MINIMAP);
        foreach (var point in Points.Where(p => p.World == world))
            packet.AddFloat(point.X).AddFloat(point.Y).AddUInt8(point.Type).AddInt32(point.Text);
        return packet;
    }

    public static OutPacket SpotList(ushort world)
    {
        var packet = OutPacket.Create(PacketCode.WORLD_SPOT).AddUInt16(world);
        foreach (var spot in Spots.Where(s => s.World == world))
            packet.AddFloat(spot.X).AddFloat(spot.Y).AddUInt8(spot.Type);
        return packet;
    }

    void TellEntries()
    {
        foreach (var session in _world.Sessions)
        {
            if (!session.IsOpen || !session.WorldLoaded || session.Character is not { } me)
                continue;
            if (_told.TryGetValue(session, out var stamp) && stamp == session.MapChangeTimestamp)
                continue;
            _told[session] = session.MapChangeTimestamp;
            session.Send(OutPacket.Create(PacketCode.CHANNEL_INFO).AddString(ChannelNameOf(session.AccountId)));
            session.Send(OutPacket.Create(PacketCode.MAP_TIER).AddUInt8(TierOf(me.World)));
            session.Send(WarpList(Warps));
        }
    }

    void HandleMiniMap(WorldSession session, InPacket request)
    {
        bool open = request.GetBool();
        if (!open)
        {
            Closed++;
            return;
        }
        Opened++;
        if (session.Character is { } me)
            session.Send(PointList(me.World));
    }

    void HandleWorldSpot(WorldSession session, InPacket request) => session.Send(SpotList(request.GetUInt16()));

    void HandleWarp(WorldSession session, InPacket request) => Warp(session, request.GetUInt16(), Warps);

    /// <summary>Warps the session's character to a destination of the list when it may go there (on the tick).</summary>
    internal void Warp(WorldSession session, ushort id, IReadOnlyList<WarpDestination> list)
    {
        if (session.Character is not { } me)
            return;
        var destination = list.FirstOrDefault(d => d.Id == id);
        var items = _world.Items.Of(me);
        int dram = items.Currencies.FindIndex(c => c.Id == Sandbox.Items.CharacterItems.Dram);
        long money = dram < 0 ? 0 : items.Currencies[dram].Amount;
        bool goes = destination is not null && me.Power[0] > 0 && me.Level >= destination.Level && money >= destination.Price
            && QuestMet(me, destination.Quest) && SampleMaps.All.Any(m => m.World == destination.Map);
        lock (WarpRequests) WarpRequests.Add((me.Name, id, goes));
        if (!goes)
            return;
        if (destination!.Price > 0)
        {
            items.Currencies[dram] = items.Currencies[dram] with { Amount = money - destination.Price };
            session.Send(Sandbox.Items.ItemPackets.CurrencyList(items.Currencies));
        }
        _world.Travel.Warp(session, destination.Map, destination.ArriveX, destination.ArriveZ, 0f);
    }
}
