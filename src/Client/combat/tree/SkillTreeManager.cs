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

    static int _points;
    static readonly List<SkillTreeData> _data = [];
    static readonly SceneLoadSubscription _sceneLoads = new(static _ => Clear());

    static SkillTreeManager() => ClientState.Register(typeof(SkillTreeManager), Reset);

    public static event Action<int>? OnUpdatePoints;
    public static event Action? OnUpdateData;
    public static event Action<byte, byte, byte>? OnUpdateLevel;
    public static event Action<InPacket>? OnQuestStatus;

    /// <summary>Whether the own skill store holds that skill learned; the store answers once it exists.</summary>
    public static Func<ushort, bool> IsSkillLearned { get; set; } = static _ => false;

    internal static void Reset()
    {
        _sceneLoads.Stop();
        Clear();
        OnUpdatePoints = null;
        OnUpdateData = null;
        OnUpdateLevel = null;
        OnQuestStatus = null;
        IsSkillLearned = static _ => false;
        Lines.Clear();
    }

    static void Clear()
    {
        _points = 0;
        _data.Clear();
    }

    public static int GetPoints() => _points;

    public static SkillTreeData? GetData(byte section, byte position) => _data.Find(d => d.Section == section && d.Position == position);

    public static SkillTreeData? GetData(int skillId) => _data.Find(d => d.ID == skillId);

    public static int GetDataCount() => _data.Count;

    public static int AddedPoints() => _data.Sum(d => d.Level);

    public static bool HasSkill(int skillId) => GetData(skillId) is not null;

    public static bool HasSkill(int skillId, int points) => GetData(skillId) is { } data && data.Level >= points;

    public static float GetValue(int skillId) =>
        GetData(skillId) is { } data ? FormulaManager.GetValue(FormulaKind, data.FormulaID, data.Level, FormulaRoundType.None, 0) : 0f;

    /// <summary>A skill no entry carries counts as complete, so it never blocks a slot.</summary>
    public static bool IsSkillComplete(int skillId) => GetData(skillId) is not { } data || data.IsComplete;

    public static bool IsRowComplete(int section, int row) =>
        _data.Exists(d => d.Section == section && SkillTreeData.Row(d.Position) == row && d.IsComplete);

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
        OnUpdateLevel?.Invoke(section, position, level);
    }

    /// <summary>SKILL_TREE_DATA: the free points; the window reads the quest records behind them.</summary>
    public static void HandleData(InPacket packet)
    {
        _sceneLoads.Start();
        _points = packet.GetInt32();
        OnQuestStatus?.Invoke(packet);
        OnUpdatePoints?.Invoke(_points);
    }

    /// <summary>SKILL_TREE_LIST: the whole tree, 13 bytes a slot, to the end of the body.</summary>
    public static void HandleList(InPacket packet)
    {
        _sceneLoads.Start();
        _data.Clear();
        while (!packet.IsEmpty)
        {
            _data.Add(new SkillTreeData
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
        OnUpdateData?.Invoke();
    }
}
