using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.Rewards;

/// <summary>One goal of an achievement tier or a quest: its condition text, its parameter, the goal and the items it gives.</summary>
public sealed record TaskGoal(ushort Condition, int Param, byte ParamType, int Goal, Func<Item[]> Rewards);

/// <summary>The task row record as the game server writes it (the achievement and dailies windows read the same form).</summary>
public static class TaskRecords
{
    public const byte InProgress = 0, Finished = 1, Claimed = 2;

    public static OutPacket Write(OutPacket packet, uint id, uint tier, TaskGoal goal, int current, byte state, string time = "") =>
        Body(packet.AddUInt32(id).AddUInt32(tier), goal, current, state, time);

    /// <summary>Fields 3 to 15: what an update carries after the id and tier.</summary>
    public static OutPacket Body(OutPacket packet, TaskGoal goal, int current, byte state, string time = "")
    {
        packet.AddUInt16(goal.Condition).AddInt32(goal.Param).AddUInt8(goal.ParamType).AddInt32(0).AddUInt8(0).AddInt32(0).AddUInt8(0)
            .AddInt32(Math.Min(current, goal.Goal)).AddInt32(goal.Goal).AddString(time).AddUInt8(state);
        var rewards = goal.Rewards();
        packet.AddUInt8((byte)rewards.Length);
        foreach (var item in rewards) ItemWriter.Write(packet, item);
        return packet;
    }
}
