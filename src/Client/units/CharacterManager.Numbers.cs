
namespace Client.Units;

// Level, points, stats, tonics and the stats pages' lines.
public sealed partial class CharacterManager
{
    /// <summary>The character level; -1 when unknown.</summary>
    public static int GetLevel() => S.Level;

    public static int GetPoints() => S.Points;

    public static int GetTonicAdd() => S.TonicAdd;

    public static int GetTonicAddMax() => S.TonicAddMax;

    public static int GetTonicDec() => S.TonicDec;

    public static int GetTonicDecMax() => S.TonicDecMax;

    /// <summary>The base value of a stat; 0 for an unknown id.</summary>
    public static int GetStat(int id) => id is >= 0 and < CharacterStats.Max ? S.Stats[id] : 0;

    /// <summary>The added value of a stat; 0 for an unknown id.</summary>
    public static int GetAddStat(int id) => id is >= 0 and < CharacterStats.Max ? S.AddStats[id] : 0;

    public static int GetTotalStat(int id) => GetStat(id) + GetAddStat(id);

    // Charisma counts only for the class that uses it.
    static int LastCountedStat => S.BaseClass == CharacterClass.Warlord ? CharacterStats.Charisma : CharacterStats.Energy;

    /// <summary>
    /// The smallest total, where a running value of 0 is always replaced: the stats radar scales
    /// from it, and a stat still at 0 means "not reported".
    /// </summary>
    public static int GetMinimumStat()
    {
        int minimum = 0;
        for (int id = 0; id <= LastCountedStat; id++)
        {
            int total = GetTotalStat(id);
            if (minimum == 0 || total < minimum) minimum = total;
        }
        return minimum;
    }

    public static int GetMaximumStat()
    {
        int maximum = 0;
        for (int id = 0; id <= LastCountedStat; id++)
            maximum = Math.Max(maximum, GetTotalStat(id));
        return maximum;
    }

    /// <summary>The own level changed; the skills re-check what they may use.</summary>
    public static void UpdateLevel(int level)
    {
        S.Level = level;
        S.OnUpdateLevel?.Invoke(level);
        CombatHooks.SkillBindState();
    }

    /// <summary>The first line of that section and id, or none.</summary>
    public static StatData? GetStatData(int section, int id) =>
        S.StatData.Find(line => line.Section == section && line.Id == id);

    public static StatTransferData? GetStatTransferData(int section, int id) =>
        S.StatTransferData.Find(record => record.Section == section && record.Id == id);

    /// <summary>Stores a line's values; a line the last stats list did not announce is ignored.</summary>
    public static void UpdateStatData(int section, int id, float value1, float value2)
    {
        if (GetStatData(section, id) is not { } line) return;
        line.Value1 = value1;
        line.Value2 = value2;
        S.OnUpdateStatValue?.Invoke(section, id);
    }
}
