/*
 * Assembles a skill tooltip as a list of coloured lines and joins them into one string. Build
 * clears the list, runs InternalBuild and returns the join; InternalBuild adds the sections in
 * display order, and each helper appends through the AddLine overloads. The list lives in the
 * State of the current client context, so a Build started inside another would wipe the outer
 * one's lines. Values and requirements come from the skill's chained values, while the own level,
 * stats and rank-up come from CharacterManager.
 */
using Client.Core;
using Client.Data;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// Builds the text of a skill tooltip: name, description, costs and values, the requirements the own
/// character does not meet, the class's formula text, then the mount and weapon rules not satisfied.
/// Main thread only: the line list is shared by every caller.
/// </summary>
internal static partial class SkillToolTipManager
{
    const int ManaText = 255, StaminaText = 256, DamageText = 257, RangeText = 258, CooldownText = 259;
    const int StatRequirementText = 260, MissingText = 261, RequiredLevelText = 252, ImprintText = 1580;
    const int StatNameText = 100, RankUpText = 2365, FormulaType0Text = 1447, FormulaType1Text = 1448;
    const int FirmZealText = 1573;
    const ushort FirmZealSkill = 1503;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SkillTreeToolTipLines Lines = new();
    }

    /// <summary>
    /// Looked up on each use rather than cached in a static field, so the lines belong to whichever
    /// client context is current.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    static Color Value => ItemColorType.GetColor(ItemColorType.OPTION);
    static Color Unmet => ItemColorType.GetColor(ItemColorType.LOW_LEVEL);
    static Color Heading => ItemColorType.GetColor(ItemColorType.LEVEL);

    public static string Build(SkillToolTipData data)
    {
        var lines = S.Lines;
        lines.Clear();
        try
        {
            // An exception is logged and not passed on, so callers get the lines added before it.
            InternalBuild(data);
        }
        catch (Exception e)
        {
            // What was built so far is still worth showing.
            Logger.LogException(e, sendPacket: true, data: $"Skill tooltip {data.Skill?.Id}");
        }
        return lines.Join();
    }

    public static void AddLine() => S.Lines.AddLine();

    public static void AddLine(string? text) => S.Lines.AddLine(text ?? string.Empty);

    public static void AddLine(string? text, Color color) => S.Lines.AddLine(text ?? string.Empty, color);

    public static void AddLine(int textId) => S.Lines.AddLine(textId);

    public static void AddLine(int textId, Color color) => S.Lines.AddLine(textId, color);

    static void InternalBuild(SkillToolTipData data)
    {
        // A missing skill, or one without database info, leaves the list empty, since it was
        // cleared just before.
        if (data.Skill is not { } skill || DatabaseManager.GetSkillInfo(skill.Id) is null)
            return;
        if (data.Name)
        {
            AddLine(LanguageManager.GetText(LanguageFile.SkillName, skill.Id), Heading);
            AddLine();
        }
        if (data.Description)
        {
            AddLine(LanguageManager.GetText(LanguageFile.SkillToolTip, skill.Id));
            AddLine();
        }
        AddValues(skill);
        AddRequirements(skill);
        AddFormula(skill, data.ClassID);
        // The rules below test the own character's mount, hands and buffs, which say nothing about
        // another character's skill.
        if (data.IsPreview)
            return;
        AddMountRule(skill.GetChainedValue(SkillChainedId.MOUNT_CHECK), SkillManager.OwnMountId);
        // The hands come from the wardrobe, and the buff test is passed as a function so that only
        // rules that need a buff call it.
        if (!AddWeaponRule(skill.GetChainedValue(SkillChainedId.EQUIPMENT_CHECK), skill.Id, OwnHands.FromWardrobe(), SkillManager.HasOwnBuff))
            return;
        if (skill.Id == FirmZealSkill && !SkillManager.HasOwnBuff(SkillRules.BuffFirmZeal))
            AddLine(FirmZealText, Unmet);
    }

    static void AddValues(Skill skill)
    {
        AddValue(ManaText, skill.GetChainedValue(SkillChainedId.MANA));
        AddValue(StaminaText, skill.GetChainedValue(SkillChainedId.STAMINA));
        AddValue(DamageText, skill.GetChainedValue(SkillChainedId.DAMAGE));
        int element = skill.GetChainedValue(SkillChainedId.ELEMENTAL_ATTRIBUTE);
        // The imprint value is shown only if the skill's element is ANY_ELEMENT or one that
        // ElementAttributeType recognises.
        if (element == Skill.ANY_ELEMENT || ElementAttributeType.Is(element))
            AddValue(ImprintText, skill.GetChainedValue(SkillChainedId.ELEMENTAL_IMPRINT));
        AddValue(RangeText, skill.GetChainedValue(SkillChainedId.RANGE));
        int cooldown = skill.GetChainedValue(SkillChainedId.COOLDOWN);
        // The whole-number division hides cooldowns under a second: 999 gives 0 and no line, while
        // 1500 passes and is shown as 1.5. The invariant culture keeps the decimal point the same
        // on every system.
        if (cooldown / 1000 > 0)
            AddLine(Format(CooldownText, (cooldown / 1000f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)), Value);
    }

    static void AddValue(int textId, int value)
    {
        // Zero and negative values count as absent and get no line.
        if (value > 0)
            AddLine(Format(textId, value), Value);
    }

    static void AddRequirements(Skill skill)
    {
        int requiredLevel = skill.GetChainedValue(SkillChainedId.REQUIRED_LEVEL);
        int level = CharacterManager.GetLevel();
        // A required level of 0 or 1 is never listed. At level 37 with 40 required, the two lines
        // show 40 and a shortfall of 3.
        if (requiredLevel >= 2 && level < requiredLevel)
        {
            AddLine();
            AddLine(TextManager.GetText(RequiredLevelText) + requiredLevel, Unmet);
            AddLine(Format(MissingText, requiredLevel - level), Unmet);
        }
        else if (Enumerable.Range(0, CharacterStats.Max).Any(s => RequiredStat(skill, s) >= 1))
            AddLine();

        // The blank line above comes from either the level block or the check for any required
        // stat, so it appears even when all stats are high enough. Only shortfalls are listed: 120
        // required with 100 owned adds the requirement and then 20 missing.
        for (int stat = 0; stat < CharacterStats.Max; stat++)
        {
            int required = RequiredStat(skill, stat), own = CharacterManager.GetStat(stat);
            if (required < 1 || required <= own)
                continue;
            AddLine(Format(StatRequirementText, TextManager.GetText(StatNameText + stat), required), Unmet);
            AddLine(Format(MissingText, required - own), Unmet);
        }

        int rankUp = skill.GetChainedValue(SkillChainedId.REQUIRED_RANKUP);
        // Needs both a rank-up below the required one and a quest level above zero for the base
        // class; if no such level is found, the unmet rank-up gets no line.
        if (CharacterManager.RankUp < rankUp && DatabaseManager.GetJobQuestLevel(CharacterManager.BaseClass, rankUp) is > 0 and var questLevel)
        {
            AddLine();
            AddLine(Format(RankUpText, questLevel), Unmet);
        }
    }

    /// <summary>
    /// Relies on the chained ids of the stat requirements being consecutive from REQUIRED_STRENGTH,
    /// in the order of the CharacterStats indexes. The stat names are likewise read from text 100
    /// onwards, so stat 2 uses text 102.
    /// </summary>
    static int RequiredStat(Skill skill, int stat) => skill.GetChainedValue(SkillChainedId.REQUIRED_STRENGTH + (uint)stat);

    static void AddFormula(Skill skill, byte classId)
    {
        // Formulas are looked up by skill and class, so a skill without one for this class adds
        // nothing.
        if (DatabaseManager.GetSkillFormula(skill.Id, classId) is not { } formula)
            return;
        // Other formula types go without a type heading but still get the formula text below.
        if (formula.Type is 0 or 1)
        {
            AddLine();
            AddLine(formula.Type == 0 ? FormulaType0Text : FormulaType1Text, Heading);
        }
        AddLine();
        AddLine(LanguageManager.GetText(LanguageFile.SkillFormulaToolTip, formula.TextID), Heading);
    }

    static string Format(int textId, params object[] args) => TextFormat.Format(TextManager.GetText(textId), args);
}
