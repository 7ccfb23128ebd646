using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;

namespace Client.Combat;

/// <summary>
/// The own character's exalted skill tree: the free points and the points spent per slot, as the
/// server last sent them. The tree's shape is data (two tables per class); the store answers whether
/// a tree slot or a stat slot may take points, the points that open the stat steps, and the tooltip
/// texts. Every scene load empties it quietly; the next list fills it again.
/// </summary>
internal static partial class SkillTreeExaltedManager
{
    /// <summary>Rows of this skill id are choice slots: their links are options to pick one from.</summary>
    public const int ChoiceSkill = -1;

    /// <summary>Points a linking slot needs before the slot it links to opens.</summary>
    const int LinkLevel = 10;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int Points;
        public readonly List<SkillTreeExaltedData> Data = [];
        public readonly SceneLoadSubscription SceneLoads;
        public readonly SkillTreeToolTipLines Lines = new();
        public Action<int>? OnUpdatePoints;
        public Action? OnUpdateData;
        public Action<byte, byte, byte, byte>? OnAddData;
        public Action<InPacket>? OnQuestStatus;

        // The subscription empties the holder it belongs to.
        public State() => SceneLoads = new(_ => Clear());

        public void Clear()
        {
            Points = 0;
            Data.Clear();
        }
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action<int>? OnUpdatePoints { add => S.OnUpdatePoints += value; remove => S.OnUpdatePoints -= value; }
    public static event Action? OnUpdateData { add => S.OnUpdateData += value; remove => S.OnUpdateData -= value; }
    public static event Action<byte, byte, byte, byte>? OnAddData { add => S.OnAddData += value; remove => S.OnAddData -= value; }
    public static event Action<InPacket>? OnQuestStatus { add => S.OnQuestStatus += value; remove => S.OnQuestStatus -= value; }

    static byte OwnClass => CharacterManager.BaseClass;

    public static int GetPoints() => S.Points;

    public static SkillTreeExaltedData? GetData(byte type, byte section, byte position) =>
        S.Data.Find(d => d.Type == type && d.Section == section && d.Position == position);

    public static int GetDataCount() => S.Data.Count;

    public static int GetLevel(byte type, byte section, byte position) => GetData(type, section, position)?.Level ?? 0;

    public static void AddData(byte type, byte section, byte position, byte level, bool notify)
    {
        if (GetData(type, section, position) is { } entry)
            entry.Level = level;
        else
            S.Data.Add(new SkillTreeExaltedData { Type = type, Section = section, Position = position, Level = level });
        if (notify)
            S.OnAddData?.Invoke(type, section, position, level);
    }

    public static void ResetData()
    {
        S.Data.Clear();
        S.OnUpdateData?.Invoke();
    }

    public static bool HasSkill(int section, int skillId, int level) =>
        DatabaseManager.GetSkillTreeExaltedInfoBySkill(OwnClass, section, skillId) is { } row
        && GetData(SkillTreeExaltedData.TreeSlot, row.Section, row.ID) is { } entry && entry.Level >= level;

    /// <summary>As <see cref="HasSkill"/>, but a skill the class's tree lacks never blocks.</summary>
    public static bool IsSkillComplete(int section, int skillId, int level) =>
        DatabaseManager.GetSkillTreeExaltedInfoBySkill(OwnClass, section, skillId) is null || HasSkill(section, skillId, level);

    public static bool IsEnabled(byte section, byte position)
    {
        if (!CharacterManager.IsRankUP(CharacterClass.RankUp.EXALTED))
            return false;
        if (DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, section, position) is not { } row)
            return false;
        var skill = SkillRow(row.SkillID);
        if (row.SkillID != ChoiceSkill)
        {
            if (skill is null)
                return false;
            if (SkillRow(skill.BaseID) is { } baseRow && !SkillTreeManager.IsSkillLearned(baseRow.ID))
                return false;
            int master = row.ParentSkill[0];
            if (master != -1 && master != skill.BaseID && !SkillTreeManager.HasSkill(master, row.ParentPoints[0]))
                return false;
        }
        for (int k = 1; k < Database.SkillTreeExaltedInfo.ParentCount; k++)
        {
            if (row.ParentSkill[k] != -1 && !IsSkillComplete(section, row.ParentSkill[k], row.ParentPoints[k]))
                return false;
        }
        if (!IsLinkedComplete(section, position))
            return false;
        return skill is not { BaseID: not 0 } || SkillTreeManager.IsSkillLearned(skill.BaseID);
    }

    /// <summary>Every slot of the section that links to this one holds enough points.</summary>
    public static bool IsLinkedComplete(byte section, byte id)
    {
        if (DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, section, id) is not { } own)
            return false;
        bool spent = GetData(SkillTreeExaltedData.TreeSlot, section, id) is not null;
        foreach (var row in DatabaseManager.GetSkillTreeExaltedList(OwnClass) ?? [])
        {
            if (row.Section != section || row.ID == id)
                continue;
            // A third-rank slot already taken stays open whichever option of its choice slot is picked.
            if (own.Rank == 3 && spent && row.SkillID == ChoiceSkill)
                continue;
            for (int k = 0; k < Database.SkillTreeExaltedInfo.LinkCount; k++)
            {
                if (row.LinkSlot[k] == id && GetLevel(SkillTreeExaltedData.TreeSlot, section, row.ID) < LinkLevel)
                    return false;
            }
        }
        return true;
    }

    public static bool IsStatSlotEnabled(byte section, byte position)
    {
        if (!CharacterManager.IsRankUP(CharacterClass.RankUp.EXALTED)
            || DatabaseManager.GetSkillTreeExaltedStat(OwnClass, section, position) is not { } row || SkillRow(row.SkillID) is null)
            return false;
        int next = NextStep(row, GetLevel(SkillTreeExaltedData.StatSlot, section, position));
        return next == Database.SkillTreeExaltedStatInfo.StepCount || GetTypePoints(row.Section) >= row.ConditionPoints[next];
    }

    /// <summary>The points spent on the ranks that open the stat steps: ranks 1 and 2 for type 0, 3 and 4 for type 1.</summary>
    public static int GetTypePoints(int type)
    {
        if (type is not (0 or 1))
            return 0;
        int sum = 0;
        foreach (var entry in S.Data)
        {
            if (entry.Type != SkillTreeExaltedData.TreeSlot
                || DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, entry.Section, entry.Position) is not { UIGroup: 0 } row)
                continue;
            if (type == 0 ? row.Rank is 1 or 2 : row.Rank is 3 or 4)
                sum += entry.Level;
        }
        return sum;
    }

    /// <summary>The step a level works on: past a full step, the next; 3 once all are full.</summary>
    internal static int NextStep(Database.SkillTreeExaltedStatInfo row, int level)
    {
        int step = row.GetCurrentStep(level);
        return level >= row.MaxPoints[step] ? step + 1 : step;
    }

    static Database.SkillInfo? SkillRow(int id) => id is >= 0 and <= ushort.MaxValue ? DatabaseManager.GetSkillInfo((ushort)id) : null;

    /// <summary>EXALTED_SKILL_TREE_DATA: the free points; the window reads the quest records behind them.</summary>
    public static void HandleData(InPacket packet)
    {
        var s = S;
        s.SceneLoads.Start();
        s.Points = packet.GetInt32();
        s.OnQuestStatus?.Invoke(packet);
        s.OnUpdatePoints?.Invoke(s.Points);
    }

    /// <summary>EXALTED_SKILL_TREE_LIST: every entry, four bytes each, to the end of the body.</summary>
    public static void HandleList(InPacket packet)
    {
        var s = S;
        s.SceneLoads.Start();
        s.Data.Clear();
        while (!packet.IsEmpty)
        {
            byte type = packet.GetUInt8(), section = packet.GetUInt8(), position = packet.GetUInt8(), level = packet.GetUInt8();
            AddData(type, section, position, level, notify: false);
        }
        s.OnUpdateData?.Invoke();
    }
}
