using Client.Combat;
using Client.Net;

namespace Client.Tests.Combat.Tree;

/// <summary>The master tree as the server sends it, one 13-byte entry at a time.</summary>
static class MasterTreeRows
{
    public static byte[] Entry(byte position, byte section, byte points, byte max, ushort id, byte level, ushort required1 = 0, ushort required2 = 0,
        ushort formula = 7, byte link = 0)
    {
        var bytes = new List<byte> { position, section, points, max, link };
        bytes.AddRange(BitConverter.GetBytes(required1));
        bytes.AddRange(BitConverter.GetBytes(required2));
        bytes.AddRange(BitConverter.GetBytes(id));
        bytes.AddRange(BitConverter.GetBytes(formula));
        bytes.Add(level);
        return [.. bytes];
    }

    public static void List(params byte[][] entries) =>
        SkillTreeManager.HandleList(new InPacket(PacketCode.SKILL_TREE_LIST, [.. entries.SelectMany(e => e)]));

    /// <summary>The free points, with no quest record behind them.</summary>
    public static void Points(int points) =>
        SkillTreeManager.HandleData(new InPacket(PacketCode.SKILL_TREE_DATA, [.. BitConverter.GetBytes(points), 0, 0]));
}
