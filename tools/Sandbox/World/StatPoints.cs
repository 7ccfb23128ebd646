using Client.Net;

namespace Sandbox.World;

/// <summary>
/// Stat points as the server keeps them: five points a level, spent on the five stats with
/// ADD_POINTS and given back by the stat reset (RESET_STATS_INFO names its price, RESET_STATS_CONFIRM
/// does it). Each answer is followed by the character's new points and stats.
/// </summary>
public sealed class StatPoints
{
    public const int PointsPerLevel = 5;

    /// <summary>The highest value one stat may reach; a request past it is refused for that stat.</summary>
    public const int MaxStat = 32767;

    /// <summary>What the reset costs: gold.</summary>
    public static readonly ushort ResetItem = Client.Data.Item.Get(14, 15);
    public const long ResetAmount = 10000;

    internal StatPoints(SandboxWorld world)
    {
        world.Handle(PacketCode.ADD_POINTS, AddPoints);
        world.Handle(PacketCode.RESET_STATS_INFO, ResetInfo);
        world.Handle(PacketCode.RESET_STATS_CONFIRM, ResetConfirm);
    }

    /// <summary>Result bytes of ADD_POINTS: 0 done, 1 a negative amount, 2 more than held, 3 + stat a stat past its limit.</summary>
    public static byte Check(SandboxCharacter c, ReadOnlySpan<int> add)
    {
        long sum = 0;
        foreach (int a in add)
        {
            if (a < 0) return 1;
            sum += a;
        }
        if (sum > c.Points) return 2;
        for (int id = 0; id < add.Length; id++)
            if ((long)c.Stats[id] + add[id] > MaxStat) return (byte)(3 + id);
        return 0;
    }

    static void AddPoints(WorldSession session, InPacket request)
    {
        if (session.Character is not { } c) return;
        Span<int> add = stackalloc int[SandboxCharacter.StatCount];
        for (int id = 0; id < add.Length; id++)
            add[id] = request.GetInt32();
        byte result = Check(c, add);
        if (result == 0)
        {
            for (int id = 0; id < add.Length; id++)
            {
                c.Stats[id] += add[id];
                c.SpentStats[id] += add[id];
                c.Points -= add[id];
            }
        }
        session.Send(OutPacket.Create(PacketCode.ADD_POINTS).AddUInt8(result));
        SendNumbers(session, c);
    }

    static void ResetInfo(WorldSession session, InPacket request)
    {
        if (session.Character is null) return;
        session.Send(OutPacket.Create(PacketCode.RESET_STATS_INFO).AddUInt8(0).AddUInt16(ResetItem).AddInt64(ResetAmount));
    }

    /// <summary>Result bytes: 0 done, 2 refused (nothing was spent to give back).</summary>
    static void ResetConfirm(WorldSession session, InPacket request)
    {
        if (session.Character is not { } c) return;
        int spent = 0;
        for (int id = 0; id < SandboxCharacter.StatCount; id++)
            spent += c.SpentStats[id];
        if (spent == 0)
        {
            session.Send(OutPacket.Create(PacketCode.RESET_STATS_CONFIRM).AddUInt8(2));
            return;
        }
        for (int id = 0; id < SandboxCharacter.StatCount; id++)
        {
            c.Stats[id] -= c.SpentStats[id];
            c.SpentStats[id] = 0;
        }
        c.Points += spent;
        session.Send(OutPacket.Create(PacketCode.RESET_STATS_CONFIRM).AddUInt8(0));
        SendNumbers(session, c);
    }

    /// <summary>The character rises a level: points to spend, and its viewers hear the new level.</summary>
    public static void LevelUp(WorldSession session, SandboxCharacter c)
    {
        c.Level++;
        c.Points += PointsPerLevel;
        session.Send(OwnStatePackets.Level(session.Index, c));
        session.Send(OwnStatePackets.Experience(c));
        SendNumbers(session, c);
    }

    static void SendNumbers(WorldSession session, SandboxCharacter c)
    {
        session.Send(OwnStatePackets.Points(c, resetAllowed: true));
        session.Send(OwnStatePackets.Stats(c));
        session.Send(StatLinePackets.DetailedValues(c));
        session.Send(StatLinePackets.ElementalPairValues(c));
    }
}
