using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;

namespace Client.Combat;

/// <summary>
/// The own character's master skill tree as the server last sent it: the free points and one entry
/// per slot. Answers whether a slot may take points, the learned value of a tree skill and the
/// tooltip of a slot. Every scene load empties it quietly; the next list fills it again.
/// </summary>
internal static partial class SkillTreeManager
{
    public const int FormulaKind = 3;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public int Points;
        public readonly List<SkillTreeData> Data = [];
        public readonly SceneLoadSubscription SceneLoads;
        public readonly SkillTreeToolTipLines Lines = new();
        public Action<int>? OnUpdatePoints;
        public Action? OnUpdateData;
        public Action<byte, byte, byte>? OnUpdateLevel;
        public Action<InPacket>? OnQuestStatus;
        public Func<ushort, bool>? IsSkillLearned;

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
    public static event Action<byte, byte, byte>? OnUpdateLevel { add => S.OnUpdateLevel += value; remove => S.OnUpdateLevel -= value; }
    public static event Action<InPacket>? OnQuestStatus { add => S.OnQuestStatus += value; remove => S.OnQuestStatus -= value; }

    /// <summary>Whether the own skill store holds that skill learned; the store answers once it exists.</summary>
    public static Func<ushort, bool> IsSkillLearned { get => S.IsSkillLearned ?? throw Hooks.NotSet("SkillTreeManager.IsSkillLearned"); set => S.IsSkillLearned = value; }

    public static int GetPoints() => S.Points;

    public static SkillTreeData? GetData(byte section, byte position) => S.Data.Find(d => d.Section == section && d.Position == position);

    public static SkillTreeData? GetData(int skillId) => S.Data.Find(d => d.ID == skillId);

    public static int GetDataCount() => S.Data.Count;

    public static int AddedPoints() => S.Data.Sum(d => d.Level);

    public static bool HasSkill(int skillId) => GetData(skillId) is not null;

    public static bool HasSkill(int skillId, int points) => GetData(skillId) is { } data && data.Level >= points;

    public static float GetValue(int skillId) =>
        GetData(skillId) is { } data ? FormulaManager.GetValue(FormulaKind, data.FormulaID, data.Level, FormulaRoundType.None, 0) : 0f;

    /// <summary>A skill no entry carries counts as complete, so it never blocks a slot.</summary>
    public static bool IsSkillComplete(int skillId) => GetData(skillId) is not { } data || data.IsComplete;

    public static bool IsRowComplete(int section, int row) =>
        S.Data.Exists(d => d.Section == section && SkillTreeData.Row(d.Position) == row && d.IsComplete);

    public static bool IsSlotEnabled(byte section, byte position)
    {
        if (!CharacterManager.IsRankUP(CharacterClass.RankUp.MASTER))
            return false;
        if (GetData(section, position) is not { } data || DatabaseManager.GetSkillInfo(data.ID) is not { } row)
            return false;
        if (!IsBaseLearned(row))
            return false;
        int index = SkillTreeData.SectionIndex(position);
        if (index < SkillTreeData.Columns)
            return true;
        if (!IsRowComplete(section, index / SkillTreeData.Columns - 1))
            return false;
        return (data.RequiredID1 == 0 || IsSkillComplete(data.RequiredID1)) && (data.RequiredID2 == 0 || IsSkillComplete(data.RequiredID2));
    }

    // A slot that upgrades a class skill opens only once that skill is learned.
    static bool IsBaseLearned(Database.SkillInfo row) =>
        DatabaseManager.GetSkillInfo(row.BaseID) is not { } baseRow || IsSkillLearned(baseRow.ID);

    public static void UpdateLevel(byte section, byte position, byte level)
    {
        if (GetData(section, position) is not { } data)
            return;
        data.Level = level;
        S.OnUpdateLevel?.Invoke(section, position, level);
    }

    /// <summary>SKILL_TREE_DATA: the free points; the window reads the quest records behind them.</summary>
    public static void HandleData(InPacket packet)
    {
        var s = S;
        s.SceneLoads.Start();
        s.Points = packet.GetInt32();
        s.OnQuestStatus?.Invoke(packet);
        s.OnUpdatePoints?.Invoke(s.Points);
    }

    /// <summary>SKILL_TREE_LIST: the whole tree, 13 bytes a slot, to the end of the body.</summary>
    public static void HandleList(InPacket packet)
    {
        var s = S;
        s.SceneLoads.Start();
        s.Data.Clear();
        while (!packet.IsEmpty)
        {
            s.Data.Add(new SkillTreeData
            {
                Position = packet.GetUInt8(),
                Section = packet.GetUInt8(),
                Points = packet.GetUInt8(),
                MaxLevel = packet.GetUInt8(),
                LinkFlag = packet.GetUInt8(),
                RequiredID1 = packet.GetUInt16(),
                RequiredID2 = packet.GetUInt16(),
                ID = packet.GetUInt16(),
                FormulaID = packet.GetUInt16(),
                Level = packet.GetUInt8(),
            });
        }
        s.OnUpdateData?.Invoke();
    }
}
