using System.Globalization;
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.Tests.Combat.Effects;
using Client.Tests.Data;
using Client.Tests.Net;
using Client.Tests.UI;
using Client.UI;
using Client.Units;

namespace Client.Tests.Combat.Tree.Exalted;

/// <summary>
/// A small exalted tree (of class 0, the own class at the exalted rank, unless another is asked for) in two sections, the texts it shows, and the world
/// scene's skill window, add-points dialog and exalted tab on the kit's canvas.
/// </summary>
/// <remarks>
/// Section 0 (ids are column × 10 + row): slot 0 (rank 1, steps of 2 up to 10) links to 1 and 10;
/// slot 1 (rank 2, group 2) links to choice slot 11; slot 10 (rank 3) needs 4 points in slot 0 and
/// links to 11 below it; choice slot 11 offers 21 and 12 (third rank); slot 3 links to itself and to
/// 5; side slot 50 (group 3) links diagonally to 61 and 41. Section 1, the last, holds slot 0 and two
/// stat slots: a stepped stat (section 0) and the stat-distribution skill (section 1).
/// </remarks>
internal sealed class ExaltedTreeFixture : IDisposable
{
    public const byte Class = 0, TreeEntry = SkillTreeExaltedData.TreeSlot, StatEntry = SkillTreeExaltedData.StatSlot;

    static string[] TreeRows(int c) =>
    [
        Row(c, 0, 0, 600, rank: 1, group: 0, step: 2, max: 10, links: [1, 10]),
        Row(c, 0, 1, 601, rank: 2, group: 2, step: 1, max: 10, links: [11]),
        Row(c, 0, 10, 602, rank: 3, group: 0, step: 1, max: 10, links: [11], parent: (600, 4)),
        Row(c, 0, 11, SkillTreeExaltedManager.ChoiceSkill, rank: 1, group: 3, step: 1, max: 1, links: [21, 12]),
        Row(c, 0, 21, 603, rank: 3, group: 1, step: 1, max: 5),
        Row(c, 0, 12, 604, rank: 3, group: 2, step: 1, max: 5),
        Row(c, 0, 3, 607, rank: 1, group: 0, step: 1, max: 5, links: [3, 5]),
        Row(c, 0, 5, 600, rank: 1, group: 0, step: 1, max: 5),
        Row(c, 0, 50, 605, rank: 4, group: 3, step: 1, max: 5, links: [61, 41]),
        Row(c, 0, 61, 606, rank: 1, group: 0, step: 1, max: 5),
        Row(c, 0, 41, 606, rank: 1, group: 0, step: 1, max: 5),
        Row(c, 1, 0, 600, rank: 1, group: 0, step: 1, max: 5),
    ];

    readonly TableSet _tables;

    static TableSet Tables(int c) => new TableSet()
        .With("Skill", [.. new[] { 600, 601, 602, 603, 604, 605, 606, 607, 610, UISkillTree4th.StatSkillFirst }.Select(id => SkillRow(id, id == 605 ? 2 : 0))])
        .With("SkillTreeExalted", TreeRows(c))
        .With("SkillTreeExaltedStat",
            StatRow(c, 0, 0, 610, condition: [0, 20, 40], step: [1, 2, 3], max: [10, 20, 30], formula: 7),
            StatRow(c, 1, 0, UISkillTree4th.StatSkillFirst, condition: [0, 0, 0], step: [1, 1, 1], max: [5, 10, 15], formula: 8))
        .With("FormulaData", "3\t7\t{0}*2+1", "3\t8\t{0}*2")
        .WithTexts(LanguageFile.SkillName, (600, "Might"), (601, "Focus"), (603, "Ward"), (604, "Edge"), (610, "Vigour"))
        .WithTexts(LanguageFile.SkillTreeToolTip, (603, "Life +{0:0}"), (604, "Speed +{0}"))
        .WithTexts(LanguageFile.Text, (764, "Points: {0}"), (941, "Reset with {0}?"), (1563, "{0} (+{1})"), (1564, "Left: {0}"), (2566, "Quest {0}"))
        .Load();

    public KitFixture Kit { get; }
    public UISkill Skills { get; }
    public UISkillTree4th Tab { get; }
    public List<PopUpData> PopUps { get; } = [];
    public List<SkillTreeAddPoints> Requests { get; } = [];
    public List<string> Log => _tables.LogLines;

    /// <summary><paramref name="treeClass"/>: the class the tables hold the tree of.</summary>
    public ExaltedTreeFixture(byte treeClass = Class)
    {
        _tables = Tables(treeClass);
        Kit = new KitFixture();
        CharacterManager.SetClass(Class << 4 | 7);
        Skills = UISkillBuilder.Build(Kit.Canvas, Kit.Context);
        UISkillTreeAddPointsBuilder.Build(Kit.Canvas, Kit.Context);
        Tab = UISkillTree4thBuilder.Build(Kit.Canvas, Kit.Context);
        Kit.Channel(UIChannels.PopUp).OnEventRaised += PopUps.Add;
        Kit.Channel(UISkillTreeAddPointsBuilder.SelectSkillChannel).OnEventRaised += o => Requests.Add((SkillTreeAddPoints)o!);
        Kit.Step();
    }

    public void Dispose()
    {
        Kit.Dispose();
    }

    /// <summary>Opens the skill window on its exalted tab, as the player does.</summary>
    public void OpenTab()
    {
        Skills.Window.Show();
        Skills.ExaltedTab!.IsOn = true;
        Kit.Step();
    }

    public void ShowPage(int page)
    {
        while (Tab.Page.CurrentPage < page)
            Tab.Page.OnClickNext();
        while (Tab.Page.CurrentPage > page)
            Tab.Page.OnClickPrevious();
    }

    public static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    public static void List(params (byte Type, byte Section, byte Position, byte Level)[] entries) =>
        SkillTreeExaltedManager.HandleList(new InPacket(PacketCode.EXALTED_SKILL_TREE_LIST,
            [.. entries.SelectMany(e => new[] { e.Type, e.Section, e.Position, e.Level })]));

    public static void Points(int points, byte flag = 0, params (byte Quest, bool Done)[] quests)
    {
        var packet = OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_DATA).AddInt32(points).AddUInt8(flag).AddUInt8((byte)quests.Length);
        foreach (var (quest, done) in quests)
            packet.AddUInt8(quest).AddBool(done);
        Feed(packet);
    }

    /// <summary>The player picks a cell of the tab and chooses an amount in the dialog.</summary>
    public void Pick(UISkillTreeExaltedSlotBase slot, int? amount = null)
    {
        slot.HandleClick();
        if (amount is { } points)
            Kit.Channel(UISkillTreeAddPointsBuilder.PointsAddChannel).RaiseEvent(points);
    }

    /// <summary>The add requests sent: type, section, position, points and, for the stat distribution, five more values.</summary>
    public List<int[]> Adds() => [.. Kit.Sent.Packets.Where(p => p.Code == PacketCode.EXALTED_SKILL_TREE_ADD).Select(p =>
    {
        var body = PacketSinkRecorder.Read(p);
        var values = new List<int> { body.GetUInt8(), body.GetUInt8(), body.GetUInt8(), body.GetInt32() };
        while (!body.IsEmpty)
            values.Add(body.GetInt32());
        return values.ToArray();
    })];

    public int Resets() => Kit.Sent.Packets.Count(p => p.Code == PacketCode.EXALTED_SKILL_TREE_RESET);

    public static OutPacket AddAnswer(byte type, byte section, byte position, byte result, byte? level = null)
    {
        var packet = OutPacket.Create(PacketCode.EXALTED_SKILL_TREE_ADD).AddUInt8(type).AddUInt8(section).AddUInt8(position).AddUInt8(result);
        return level is { } l ? packet.AddUInt8(l) : packet;
    }

    static string SkillRow(int id, int level)
    {
        var cells = EffectsFixture.SkillRow(id).Split('\t');
        cells[1] = level.ToString(CultureInfo.InvariantCulture);
        return string.Join('\t', cells);
    }

    static string Row(int classId, int section, int id, int skill, int rank, int group, int step, int max, int[]? links = null, (int Skill, int Points)? parent = null)
    {
        var cells = new List<int> { classId, id, section, group, 0, skill, 0, rank, 7 };
        for (int k = 0; k < Database.SkillTreeExaltedInfo.LinkCount; k++)
        {
            bool linked = links is not null && k < links.Length;
            cells.Add(linked ? links![k] : -1);
            cells.Add(linked ? 1 : 0);
        }
        var (parentSkill, parentPoints) = parent ?? (-1, 0);
        cells.AddRange([step, max, 0, -1, 0, parentSkill, parentPoints, -1, 0]);
        return string.Join('\t', cells);
    }

    static string StatRow(int classId, int section, int id, int skill, int[] condition, int[] step, int[] max, int formula)
    {
        var cells = new List<int> { classId, section, id, skill };
        for (int k = 0; k < 3; k++)
            cells.AddRange([condition[k], step[k], max[k]]);
        cells.AddRange([0, 15, formula, 16, 30, formula]);
        return string.Join('\t', cells);
    }
}
