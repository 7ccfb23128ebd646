using Client.Net;

namespace Client.Crafting;

/// <summary>What the pet tamer asks to change or remove an option of a guardian mount of one table level.</summary>
internal sealed class GuardianOptionChangeData
{
    public int Type;
    public ushort MaterialId;
    public int MaterialAmount;
    public byte SuccessRate;
    public int RewardPoints;
    public bool RewardPointsCap;
    public long Price;

    /// <summary>One row of the open packet's lists, after its key.</summary>
    public static GuardianOptionChangeData Read(InPacket packet) => new()
    {
        MaterialId = packet.GetUInt16(),
        MaterialAmount = packet.GetInt32(),
        SuccessRate = packet.GetUInt8(),
        RewardPoints = packet.GetInt32(),
        RewardPointsCap = packet.GetBool(),
        Price = packet.GetInt64(),
    };
}
