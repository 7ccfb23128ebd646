using Client.Data;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Loot;

namespace Sandbox.World.Rewards;

/// <summary>
/// The daily login bonus: a week of day rewards and an extra one. Each character has claimed the
/// first days already and may claim today's once; the item reaches the bag by the item packets.
/// The show-at-login choice is kept and decides whether the calendar opens on arrival.
/// </summary>
public sealed class LoginCalendar
{
    public const int Days = 7, Today = 2;
    public const long NextDayIn = 30_000, CycleEndsIn = 400_000;

    /// <summary>The rewards of days 1 to 7, then the extra one.</summary>
    public static Item[] Rewards() =>
    [
        CharacterItems.Stack(CharacterItems.Potion, 3), CharacterItems.Stack(CharacterItems.Potion, 5), CharacterItems.Stack(CharacterItems.Shard, 1),
        CharacterItems.Stack(CharacterItems.Potion, 8), WorldLoot.Dram(1500), CharacterItems.Stack(CharacterItems.Shard, 2),
        CharacterItems.Stack(CharacterItems.Potion, 20), CharacterItems.Stack(CharacterItems.Shard, 5),
    ];

    sealed class Calendar
    {
        public bool TodayClaimed, ShowAtLogin;
    }

    readonly SandboxWorld _world;
    readonly Dictionary<uint, Calendar> _byCharacter = [];

    internal LoginCalendar(SandboxWorld world)
    {
        _world = world;
        world.Handle(PacketCode.DAILY_BONUS_DATA, (s, _) => Send(s, open: true));
        world.Handle(PacketCode.DAILY_BONUS_CLAIM, (s, _) => Claim(s));
        world.Handle(PacketCode.DAILY_BONUS_CLOSE, (s, _) => Closed++);
        world.Handle(PacketCode.DAILY_SET_SHOW, (s, p) =>
        {
            if (Of(s) is { } c) c.ShowAtLogin = p.GetBool();
        });
        world.WorldSceneLoaded += session =>
        {
            if (Of(session) is not { } c) return;
            session.Send(OutPacket.Create(PacketCode.DAILY_BONUS_OPEN).AddBool(!c.TodayClaimed));
            if (c.ShowAtLogin && !c.TodayClaimed) Send(session, open: true);
        };
    }

    /// <summary>How many times a calendar window was closed.</summary>
    public int Closed { get; private set; }

    public bool ShowsAtLogin(uint characterId) => _byCharacter.TryGetValue(characterId, out var c) && c.ShowAtLogin;

    Calendar? Of(WorldSession session) => session.Character is { } ch ? _byCharacter.TryGetValue(ch.Id, out var c) ? c : _byCharacter[ch.Id] = new() : null;

    byte Status(Calendar c, int day) => day < Today || (day == Today && c.TodayClaimed) ? (byte)2 : day == Today ? (byte)1 : (byte)0;

    void Send(WorldSession session, bool open)
    {
        if (Of(session) is not { } c) return;
        var rewards = Rewards();
        var packet = OutPacket.Create(PacketCode.DAILY_BONUS_DATA).AddInt64(NextDayIn).AddInt64(CycleEndsIn).AddBool(!c.TodayClaimed).AddInt32(rewards.Length);
        for (int day = 0; day < rewards.Length; day++)
            ItemWriter.Write(packet.AddUInt8(day == Days ? (byte)0 : Status(c, day)), rewards[day]);
        session.Send(packet.AddBool(open).AddBool(c.ShowAtLogin));
    }

    void Claim(WorldSession session)
    {
        if (Of(session) is not { } c) return;
        var given = new List<Item>();
        var reward = Rewards()[Today];
        if (!c.TodayClaimed && WorldLoot.Store(session, _world.Items.Of(session.Character!), reward))
        {
            c.TodayClaimed = true;
            given.Add(reward);
        }
        var packet = OutPacket.Create(PacketCode.DAILY_BONUS_CLAIM).AddInt32(given.Count);
        foreach (var item in given) ItemWriter.Write(packet.AddUInt8(2), item);
        session.Send(packet);
        session.Send(OutPacket.Create(PacketCode.DAILY_BONUS_OPEN).AddBool(!c.TodayClaimed));
    }
}
