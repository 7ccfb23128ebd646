using System.Globalization;
using static Client.Data.Database;

namespace Client.Data;

// Lookups of the buff, event, map, companion, quest, skill and dialog tables.
internal static partial class DatabaseManager
{
    /// <summary>Zone number that names the whole world with its suffix text.</summary>
    public const byte WorldZone = 255;

    const int WorldSuffixTextId = 2435;

    /// <summary>The buff with this id; with <paramref name="isItem"/>, the first buff (by id) granted by item <paramref name="id"/>.</summary>
    public static Buff? GetBuff(ushort id, bool isItem = false) =>
        isItem
            ? FirstOf(S.Buff.OrderedValues, id, static (row, id) => row.Item == id)
            : S.Buff.GetValueOrDefault(id);

    public static EventInfo? GetEventInfo(int type, int id) =>
        FirstOf(Rows(S.EventInfo), (type, id), static (row, k) => row.Type == k.type && row.Id == k.id);

    public static VornInfo? GetVornInfo(int id) => S.VornInfo.GetValueOrDefault(id);

    public static VornOption? GetVornOption(int id) => S.VornOption.GetValueOrDefault(id);

    public static float GetVornScale(ushort id) => S.VornScale.TryGetValue(id, out float scale) ? scale : -1;

    public static JobQuest? GetJobQuest(int id) => S.JobQuest.GetValueOrDefault(id);

    /// <summary>The level the first job quest of this rank-up step open to the class requires; 0 when none is.</summary>
    public static int GetJobQuestLevel(int classId, int rankUp) =>
        FirstOf(S.JobQuest.OrderedValues, (classId, rankUp),
            static (row, k) => row.RankUp == k.rankUp && row.IsClassAllowed(k.classId))?.RequiredLevel ?? 0;

    public static int GetQuestIcon(int id) => S.QuestIcon.TryGetValue(id, out int icon) ? icon : 0;

    public static bool GetTutorialState(int id) => S.TutorialState.TryGetValue(id, out bool state) && state;

    public static SkillInfo? GetSkillInfo(ushort id) => S.SkillInfo.GetValueOrDefault(id);

    public static SkillFormula? GetSkillFormula(ushort skillId, byte classId) =>
        FirstOf(Rows(S.SkillFormula), (skillId, classId), static (row, k) => row.Skill == k.skillId && row.Class == k.classId);

    public static IReadOnlyList<SkillTreeExaltedInfo>? GetSkillTreeExaltedList(byte classId) =>
        S.SkillTreeExaltedInfo.GetValueOrDefault(classId);

    public static IReadOnlyList<SkillTreeExaltedStatInfo>? GetSkillTreeExaltedStatList(byte classId) =>
        S.SkillTreeExaltedStatInfo.GetValueOrDefault(classId);

    public static SkillTreeExaltedInfo? GetSkillTreeExaltedInfo(byte classId, int section, int id) =>
        FirstOf(ExaltedSlots(classId), (section, id), static (row, k) => row.Section == k.section && row.ID == k.id);

    /// <summary>The slot whose skill is a rank of <paramref name="skillId"/>; slots without a skill row are passed over.</summary>
    public static SkillTreeExaltedInfo? GetSkillTreeExaltedInfo(byte classId, int skillId) =>
        FirstOf(ExaltedSlots(classId), skillId,
            static (row, skillId) => (uint)row.SkillID <= ushort.MaxValue
                && GetSkillInfo((ushort)row.SkillID) is { } skill && skill.BaseID == skillId);

    public static SkillTreeExaltedInfo? GetSkillTreeExaltedInfoBySkill(byte classId, int section, int skillId) =>
        FirstOf(ExaltedSlots(classId), (section, skillId),
            static (row, k) => row.Section == k.section && row.SkillID == k.skillId);

    /// <summary>The number of sections of the class's exalted tree: its highest section plus one.</summary>
    public static int GetSkillTreeExaltedSections(byte classId)
    {
        var slots = ExaltedSlots(classId);
        if (slots.IsEmpty)
            return 0;
        byte highest = 0;
        foreach (var slot in slots)
            highest = Math.Max(highest, slot.Section);
        return highest + 1;
    }

    public static SkillTreeExaltedStatInfo? GetSkillTreeExaltedStat(byte classId, int section, int position)
    {
        var stats = S.SkillTreeExaltedStatInfo.GetValueOrDefault(classId);
        return stats is null
            ? null
            : FirstOf(Rows(stats), (section, position), static (row, k) => row.Section == k.section && row.ID == k.position);
    }

    public static NPCDialogLink? GetNpcDialogLink(int id) => S.NpcDialogLink.GetValueOrDefault(id);

    public static string GetNpcDialogAsset(int id) => S.NpcDialogLink.GetValueOrDefault(id)?.Asset ?? string.Empty;

    public static string GetCharacterName(int classId) => LanguageManager.GetText(LanguageFile.CharacterName, classId, string.Empty);

    /// <summary>
    /// The name of a map zone: the zone's own text when "MapZone" names it, else the world name,
    /// followed by the zone number for zones other than 0 (and by the world suffix for zone 255).
    /// </summary>
    public static string GetMapName(int mapId, byte zoneId = 0)
    {
        if (zoneId == WorldZone)
            return WorldName(mapId) + TextManager.GetText(WorldSuffixTextId);
        var zone = FirstOf(Rows(S.MapZones), (mapId, zoneId), static (row, k) => row.MapId == k.mapId && row.ZoneId == k.zoneId);
        if (zone is not null)
            return TextManager.GetText(zone.TextId);
        string world = WorldName(mapId);
        return zoneId == 0 ? world : string.Format(CultureInfo.InvariantCulture, "{0} {1}", world, zoneId);
    }

    static string WorldName(int mapId) => LanguageManager.GetText(LanguageFile.WorldName, mapId);

    static ReadOnlySpan<SkillTreeExaltedInfo> ExaltedSlots(byte classId)
    {
        var slots = S.SkillTreeExaltedInfo.GetValueOrDefault(classId);
        return slots is null ? default : Rows(slots);
    }
}
