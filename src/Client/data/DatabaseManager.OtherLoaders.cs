using static Client.Data.Database;

namespace Client.Data;

// Loaders of the event, companion, quest, skill and dialog tables, in load order.
internal static partial class DatabaseManager
{
    public static void LoadEventInfo() =>
        ReadList("EventInfo", _eventInfo, static line => new EventInfo(line));

    public static void LoadMapZone() =>
        ReadList("MapZone", _mapZones, static line => new MapZone(line));

    public static void LoadVornInfo() =>
        ReadFirstKept("VornInfo", _vornInfo, Int32Key, static (_, line) => new VornInfo(line));

    public static void LoadVornOption() =>
        ReadFirstKept("VornOption", _vornOption, Int32Key, static (_, line) => new VornOption(line));

    public static void LoadVornScale() =>
        ReadFirstKept("VornScale", _vornScale, ItemKey, static (_, line) => line.GetFloat());

    public static void LoadJobQuest() =>
        ReadFirstKept("JobQuest", _jobQuest, Int32Key, static (id, line) => new JobQuest(id, line));

    public static void LoadQuestIcon() =>
        ReadUnique("QuestIcon", _questIcon, Int32Key, static (_, line) => line.GetInt32());

    public static void LoadTutorialState() =>
        ReadUnique("TutorialState", _tutorialState, Int32Key, static (_, line) => line.GetBool());

    public static void LoadSkillInfo() =>
        ReadFirstKept("Skill", _skillInfo, static line => line.GetUInt16(), static (id, line) => new SkillInfo(id, line));

    public static void LoadSkillFormula() =>
        ReadList("SkillFormula", _skillFormula, static line => new SkillFormula(line));

    public static void LoadSkillTreeExaltedInfo() =>
        ReadTable("SkillTreeExalted", static line =>
        {
            var row = new SkillTreeExaltedInfo(line);
            AddToGroup(_skillTreeExaltedInfo, row.Class, row);
        });

    public static void LoadSkillTreeExaltedStatInfo() =>
        ReadTable("SkillTreeExaltedStat", static line =>
        {
            var row = new SkillTreeExaltedStatInfo(line);
            AddToGroup(_skillTreeExaltedStatInfo, row.Class, row);
        });

    public static void LoadNpcDialogLink() =>
        ReadUnique("NpcDialogLink", _npcDialogLink, Int32Key, static (id, line) => new NPCDialogLink(id, line));
}
