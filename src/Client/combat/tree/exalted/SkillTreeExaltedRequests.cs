using Client.Net;

namespace Client.Combat;

/// <summary>The requests of the exalted tree: points onto a slot, and the reset of the whole tree.</summary>
internal static class SkillTreeExaltedRequests
{
    /// <summary>Stat points the two stat-distribution skills hand out, one per character stat.</summary>
    public const int StatCount = 5;

    /// <summary>EXALTED_SKILL_TREE_ADD; <paramref name="stats"/> (five values) only for the stat-distribution skills.</summary>
    public static void Add(byte type, byte section, byte position, int points, IReadOnlyList<int>? stats = null)
    {
        var packet = OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_ADD).AddUInt8(type).AddUInt8(section).AddUInt8(position).AddInt32(points);
        if (stats is not null)
        {
            for (int k = 0; k < StatCount; k++)
                packet.AddInt32(k < stats.Count ? stats[k] : 0);
        }
        packet.Send();
    }

    /// <summary>EXALTED_SKILL_TREE_RESET, empty.</summary>
    public static void Reset() => OutPacket.SendSimple(PacketCode.EXALTED_SKILL_TREE_RESET);

    /// <summary>JOB_QUEST_DIALOG, empty: the job quest the tree still asks for.</summary>
    public static void OpenJobQuest() => OutPacket.SendSimple(PacketCode.JOB_QUEST_DIALOG);
}
