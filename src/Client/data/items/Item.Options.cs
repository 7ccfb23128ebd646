/*
 * Answers queries on an item's options, requirements, pentagram sockets and harmony byte. Searches
 * by option id go through HasOption and reads by index through At, and both take a missing list as
 * an empty one. Map lookups likewise turn a missing map or key into a default, so callers need no
 * null checks. SetSocketOption is the one method here that changes the item.
 */
namespace Client.Data;

public sealed partial class Item
{
    public bool HasWingsGradedOption(byte optionId) => HasOption(WingsGradedOptions, optionId);

    /// <summary>Looks in the enhanced-harmony options.</summary>
    public bool HasHarmonyOption(byte optionId) => HasOption(HarmonyEnhanced, optionId);

    public bool HasEarringOption(byte optionId) => HasOption(EarringOptions, optionId);

    /// <summary>
    /// This list holds bare option ids without grades, so it is searched directly and not through
    /// HasOption.
    /// </summary>
    public bool HasGuardianMountOption(byte optionId) => GuardianMountOptions?.Contains(optionId) ?? false;

    public bool IsSocketOption(int optionId) => HasOption(SocketOptions, (byte)optionId);

    public GradedOptionData? GetSocketOption(int socket) => At(SocketOptions, socket);

    /// <summary>
    /// Reads VuduviOptions, a different list from the VuduviList map that the socket and rank
    /// queries below use.
    /// </summary>
    public GradedOptionData? GetVuduviOption(int socket) => At(VuduviOptions, socket);

    /// <summary>Replaces the socket option at an existing index; an index outside the list changes nothing.</summary>
    public void SetSocketOption(int socket, byte optionId, byte level)
    {
        if (SocketOptions is null || socket < 0 || socket >= SocketOptions.Count) return;
        SocketOptions[socket] = new GradedOptionData(optionId, level);
    }

    /// <summary>
    /// ReadAttributeGroups drops groups without attributes, so a group it stored has at least one.
    /// </summary>
    public bool HasAttributes(uint attributeType) => Attributes?.ContainsKey(attributeType) ?? false;

    public byte GetResistanceValue(int resistanceId) => Resistance is not null && Resistance.TryGetValue(resistanceId, out var v) ? v : (byte)0;

    /// <summary>
    /// The default of 0 lets MeetsStat pass for a stat the item does not ask for.
    /// </summary>
    public int GetRequiredStat(int statId) => RequiredStat is not null && RequiredStat.TryGetValue(statId, out var v) ? v : 0;

    /// <summary>
    /// Without a class map the answer is false for every class, and Convert then marks the item
    /// unavailable.
    /// </summary>
    public bool IsClassAllowed(int classId) => RequiredClass?.ContainsKey(classId) ?? false;

    /// <summary>
    /// With a stored step of 2, rankUp 1 is refused and 2 is accepted; a class missing from the map
    /// is refused at any rank.
    /// </summary>
    public bool IsClassAllowed(int classId, int rankUp)
        => RequiredClass is not null && RequiredClass.TryGetValue(classId, out var step) && rankUp >= step;

    /// <summary>The minimum rank-up step of the class, 0 when none.</summary>
    public byte GetRequiredClass(int classId) => RequiredClass is not null && RequiredClass.TryGetValue(classId, out var step) ? step : (byte)0;

    /// <summary>The number of ranks filled in a pentagram socket; 255 when the socket has no entry.</summary>
    public byte GetVuduviRank(byte socket)
        => VuduviList is not null && VuduviList.TryGetValue(socket, out var ranks) ? (byte)ranks.Count : (byte)255;

    /// <summary>
    /// Ranks are looked up by key; IsPentagramBonusOptionCondition passes its rank minus 1. The
    /// result 0 stands for a missing entry as well as a stored level 0.
    /// </summary>
    public byte GetVuduviDataLevel(byte socket, byte rank)
        => VuduviList is not null && VuduviList.TryGetValue(socket, out var ranks) && ranks.TryGetValue(rank, out var data)
            ? data.Level
            : (byte)0;

    /// <summary>
    /// A socket with an entry but no ranks is not blocked; GetVuduviRank gives 0 for it, not 255.
    /// </summary>
    public bool IsPentagramSocketBlocked(byte socket) => VuduviList is null || !VuduviList.ContainsKey(socket);

    public byte GetHarmonyID() => (byte)(Harmony >> 4);

    /// <summary>
    /// Harmony packs the id in its high four bits and the level in its low four. 0x5F gives id 5
    /// and level 15, which is capped to 13.
    /// </summary>
    public byte GetHarmonyLevel() => (byte)Math.Min(Harmony & 0x0F, 13);

    /// <summary>The level with bit 32 for excellent and bit 64 for ancient, as character previews carry it.</summary>
    public byte GetPreviewAttributes()
    {
        // Level 9 on an excellent ancient item gives 9 + 32 + 64 = 105. The level must stay below
        // 32 to keep clear of the two bits.
        int attributes = Level;
        if (Excellent != 0) attributes |= 32;
        if (Ancient != 0) attributes |= 64;
        return (byte)attributes;
    }

    static bool HasOption(List<GradedOptionData>? list, byte optionId)
    {
        if (list is null) return false;
        foreach (var entry in list)
            if (entry.Id == optionId) return true;
        return false;
    }

    static GradedOptionData? At(List<GradedOptionData>? list, int index)
        => list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
