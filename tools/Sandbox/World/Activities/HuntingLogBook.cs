using Client.Net;
using Sandbox.World.Sim;

namespace Sandbox.World.Activities;

/// <summary>
/// The hunting log: for each character and hunting map, a month of daily figures. The days before
/// today are made up from the world's seed (about one day in four without hunting); today counts the
/// character's real kills on that map. Each character's log is shared unless it turns that off; a
/// few stand-ins keep theirs hidden, and asking for a hidden log is refused (result 1).
/// </summary>
public sealed class HuntingLogBook
{
    public const byte Hidden = 1;
    public static readonly ushort[] Maps = [0, 1];

    readonly SandboxWorld _world;
    readonly Dictionary<uint, bool> _visible = [];
    readonly Dictionary<(uint Character, ushort Map), int> _killsToday = [];

    public HuntingLogBook(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.HUNTING_LOG, Log);
        world.Handle(PacketCode.HUNTING_LOG_PRIVACY, (session, packet) =>
        {
            if (session.Character is { } c) _visible[c.Id] = packet.GetBool();
        });
        world.Handle(PacketCode.HUNTING_LOG_MAPS, (session, _) =>
        {
            var packet = OutPacket.Create(PacketCode.HUNTING_LOG_MAPS).AddInt32(Maps.Length);
            foreach (var map in Maps) packet.AddUInt16(map);
            session.Send(packet);
        });
        world.Handle(PacketCode.HUNTING_LOG_GET_MAP, Month);
        world.Combat.Killed += (victim, killer) =>
        {
            if (killer is SessionUnit hunter)
                _killsToday[(hunter.Character.Id, victim.World)] = KillsToday(hunter.Character.Id, victim.World) + 1;
        };
    }

    /// <summary>The date the log counts as today.</summary>
    public Func<DateOnly> Today { get; set; } = () => DateOnly.FromDateTime(DateTime.UtcNow);

    public int KillsToday(uint characterId, ushort map) => _killsToday.GetValueOrDefault((characterId, map));

    /// <summary>Whether the log of the unit with that server index is shared.</summary>
    public bool IsVisible(uint index) => OwnerOf(index) is { } c ? _visible.GetValueOrDefault(c.Id, true) : StableSeed.Of(_world.Seed, index) % 4 != 0;

    SandboxCharacter? OwnerOf(uint index) => _world.Sessions.FirstOrDefault(s => s.Index == index)?.Character;

    void Log(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        session.Send(OutPacket.Create(PacketCode.HUNTING_LOG).AddUInt8(0).AddUInt32(index).AddBool(IsVisible(index)));
    }

    void Month(WorldSession session, InPacket request)
    {
        uint index = request.GetUInt32();
        ushort map = request.GetUInt16();
        if (index != session.Index && !IsVisible(index))
        {
            session.Send(OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt8(Hidden));
            return;
        }
        var today = Today();
        int days = DateTime.DaysInMonth(today.Year, today.Month);
        var packet = OutPacket.Create(PacketCode.HUNTING_LOG_GET_MAP).AddUInt8(0).AddUInt32(index).AddUInt16(map)
            .AddUInt8((byte)days).AddUInt16((ushort)today.Year).AddUInt8((byte)today.Month).AddUInt8((byte)Math.Min(days, 10));
        var owner = OwnerOf(index);
        int level = owner?.Level ?? 40;
        for (int day = 1; day < today.Day; day++)
        {
            var random = new Random(StableSeed.Of(_world.Seed, unchecked(index * 1000u + map * 40u + (uint)day)));
            if (random.Next(4) == 0 || (map == 1 && random.Next(3) != 0)) continue;
            int kills = random.Next(20, 400);
            Day(packet, day, level - (today.Day - day) / 8, random.Next(1800, 5 * 3600), kills, random.Next(300, 700), random.Next(3));
        }
        int killsToday = owner is null ? 0 : KillsToday(owner.Id, map);
        if (killsToday > 0) Day(packet, today.Day, level, killsToday * 20, killsToday, 520, 1);
        session.Send(packet);
    }

    static void Day(OutPacket packet, int day, int level, int seconds, int kills, int damagePerKill, int healShare) =>
        packet.AddUInt8((byte)day).AddUInt32((uint)Math.Max(level, 1)).AddInt32(seconds)
            .AddInt64((long)kills * damagePerKill).AddInt64((long)kills * damagePerKill / 4).AddInt64((long)kills * 30 * healShare)
            .AddInt32(kills).AddInt64((long)kills * 180);
}
