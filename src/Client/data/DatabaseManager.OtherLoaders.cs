/*
 * Ties each table's file name to a store in the run's state and to the code that builds a value
 * from a row, then hands them to a shared reader. The choice of reader sets the rule for repeated
 * keys: ReadList keeps the rows as they come, ReadFirstKept passes over a repeat, ReadUnique lets
 * it end the table. The exalted tables instead collect their rows per class through AddToGroup.
 */
using static Client.Data.Database;

namespace Client.Data;

// Loaders of the event, companion, quest, skill and dialog tables, in load order.
internal static partial class DatabaseManager
{
    public static void LoadEventInfo() =>
        ReadList("EventInfo", S.EventInfo, static line => new EventInfo(line));

    public static void LoadMapZone() =>
        ReadList("MapZone", S.MapZones, static line => new MapZone(line));

    public static void LoadVornInfo() =>
        ReadFirstKept("VornInfo", S.VornInfo, Int32Key, static (_, line) => new VornInfo(line));

    public static void LoadVornOption() =>
        ReadFirstKept("VornOption", S.VornOption, Int32Key, static (_, line) => new VornOption(line));

    public static void LoadVornScale() =>
        ReadFirstKept("VornScale", S.VornScale, ItemKey, static (_, line) => line.GetFloat());

    /// <summary>
    /// The key has already been taken off the line when the value is built, so the id is passed in
    /// with it.
    /// </summary>
    public static void LoadJobQuest() =>
        ReadFirstKept("JobQuest", S.JobQuest, Int32Key, static (id, line) => new JobQuest(id, line));

    public static void LoadQuestIcon() =>
        ReadUnique("QuestIcon", S.QuestIcon, Int32Key, static (_, line) => line.GetInt32());

    public static void LoadTutorialState() =>
        ReadUnique("TutorialState", S.TutorialState, Int32Key, static (_, line) => line.GetBool());

    public static void LoadSkillInfo() =>
        ReadFirstKept("Skill", S.SkillInfo, static line => line.GetUInt16(), static (id, line) => new SkillInfo(id, line));

    public static void LoadSkillFormula() =>
        ReadList("SkillFormula", S.SkillFormula, static line => new SkillFormula(line));

    public static void LoadSkillTreeExaltedInfo() =>
        ReadTable("SkillTreeExalted", static line =>
        {
            var row = new SkillTreeExaltedInfo(line);
            // Rows of one class stay in file order, so a search through FirstOf returns the
            // earliest match.
            AddToGroup(S.SkillTreeExaltedInfo, row.Class, row);
        });

    public static void LoadSkillTreeExaltedStatInfo() =>
        ReadTable("SkillTreeExaltedStat", static line =>
        {
            var row = new SkillTreeExaltedStatInfo(line);
            AddToGroup(S.SkillTreeExaltedStatInfo, row.Class, row);
        });

    public static void LoadNpcDialogLink() =>
        ReadUnique("NpcDialogLink", S.NpcDialogLink, Int32Key, static (id, line) => new NPCDialogLink(id, line));
}
