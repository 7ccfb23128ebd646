using Client.Net;

namespace Client.Combat;

// What the master tree asks of the server; the answers come back as the add and reset results and a new list.
internal static partial class SkillTreeManager
{
    /// <summary>SKILL_TREE_LIST with an empty body: the whole tree, please.</summary>
    public static void RequestList() => OutPacket.Create(PacketCode.SKILL_TREE_LIST).Send();

    /// <summary>SKILL_TREE_ADD: spend <paramref name="points"/> on one slot.</summary>
    public static void RequestAdd(byte section, byte position, int points) =>
        OutPacket.Create(PacketCode.SKILL_TREE_ADD).AddUInt8(section).AddUInt8(position).AddInt32(points).Send();

    /// <summary>SKILL_TREE_RESET: take every spent point back.</summary>
    public static void RequestReset() => OutPacket.Create(PacketCode.SKILL_TREE_RESET).Send();

    /// <summary>JOB_QUEST_DIALOG: open the dialog of the job quests the tree asks for.</summary>
    public static void RequestJobQuestDialog() => OutPacket.Create(PacketCode.JOB_QUEST_DIALOG).Send();
}
