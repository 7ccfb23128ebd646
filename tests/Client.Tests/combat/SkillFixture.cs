using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Data;
using Client.Tests.Units;
using Client.Units;

namespace Client.Tests.Combat;

/// <summary>
/// The own character on stand-in scenes with the skill book's packet routes installed and a "Skill"
/// table of the rows a test names; what the client sends is kept.
/// </summary>
public sealed class SkillFixture : IDisposable
{
    readonly OwnStateFixture _own = new();
    readonly TableSet _tables;

    public SkillFixture(params string[] skillRows)
    {
        _tables = new TableSet().With("Skill", skillRows).Load();
        OutPacket.GameServer = _own.Sent;
    }

    public OwnStateFixture Own => _own;

    /// <summary>A "Skill" table row: id, type, target type and area, granted buff; the other columns as the table holds them.</summary>
    public static string Row(ushort id, int skillType = 0, int targetType = 0, int targetArea = 0, int buff = 0)
    {
        var cells = new List<object> { id, 1 };
        for (int column = 2; column <= 13; column++)
            cells.Add(0);
        cells.Add("x");
        cells.Add(0);
        cells.Add(id);
        for (int column = 17; column <= 41; column++)
            cells.Add("-");
        cells.Add(skillType);
        cells.Add("-");
        cells.Add("-");
        cells.Add(buff);
        cells.Add(targetType);
        cells.Add(targetArea);
        for (int column = 48; column <= 56; column++)
            cells.Add(0);
        return string.Join('\t', cells);
    }

    /// <summary>A skill record in its wire form after the id.</summary>
    internal static OutPacket Record(OutPacket packet, Skill skill) { packet.AddUInt16(skill.Id); skill.Write(packet); return packet; }

    internal static Skill Learned(ushort id, params (uint Id, int Value)[] values)
    {
        var skill = new Skill(id).AddChainedValue(SkillChainedId.LEARNED, 0);
        foreach (var (chained, value) in values)
            skill.AddChainedValue(chained, value);
        return skill;
    }

    /// <summary>Hands the book these skills as one SKILLS packet.</summary>
    internal static void Give(params Skill[] skills)
    {
        var packet = OutPacket.Create(PacketCode.SKILLS);
        foreach (var skill in skills)
            Record(packet, skill);
        OwnStateFixture.Feed(packet);
    }

    /// <summary>Base stats (strength to charisma) as CHARACTER_POINTS reports them.</summary>
    internal static void Stats(params int[] stats)
    {
        var packet = OutPacket.Create(PacketCode.CHARACTER_POINTS).AddInt32(0);
        for (int i = 0; i < CharacterStats.Max; i++)
            packet.AddInt32(i < stats.Length ? stats[i] : 0);
        for (int i = 0; i < CharacterStats.Max; i++)
            packet.AddInt32(0);
        OwnStateFixture.Feed(packet.AddBool(false));
    }

    internal static void Power(byte bar, int value) =>
        OwnStateFixture.Feed(OutPacket.Create(PacketCode.CHARACTER_POWERS).AddUInt8(bar).AddInt32(value).AddInt32(Math.Max(value, 100)));

    /// <summary>Puts an item of this kind in a hand (equipment slot 0 right, 1 left).</summary>
    internal static void Hold(int slot, byte kind2, ushort id = 1, bool twoHand = false)
    {
        var item = new Item { Id = id };
        item.AddChainedFlagValue(ItemChainedFlag.KIND_2, 0, kind2);
        if (twoHand)
            item.Flags.Add(ItemChainedFlag.TWO_HAND);
        WardrobeManager.Instance.AddItem(slot, item);
    }

    public void Dispose()
    {
        _own.Dispose();
    }
}
