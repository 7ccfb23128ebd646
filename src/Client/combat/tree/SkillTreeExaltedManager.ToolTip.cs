/*
 * Builds the text for one slot of the exalted tree by collecting lines in a shared buffer and
 * joining them. BuildToolTip clears the buffer, hands over to the builder for the slot's type and
 * returns whatever was added, so an unknown slot yields no lines. Values come first; cost and
 * conditions follow only outside a preview. Slot rows are looked up for the class passed in, while
 * the condition checks read the own character's spent points. The formatting stages sit in
 * separate try blocks, so a text that fails to format is logged and the lines already added
 * survive.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

internal static partial class SkillTreeExaltedManager
{
    const int CurrentLevelText = 765, NextLevelText = 766, ChoiceText = 769, CostText = 872, BaseSkillText = 1553,
        RequiredSkillText = 1554, ConditionText = 1557, TypeZeroPointsText = 1558, StepRangeText = 1559, StepText = 1560,
        TypeOnePointsText = 1561, LinkText = 2684;

    static readonly Color TitleColour = Color.FromBytes(255, 255, 150);
    static readonly Color SectionColour = Color.FromBytes(175, 152, 135);

    /// <summary>The tooltip's lines under construction.</summary>
    public static SkillTreeToolTipLines Lines => S.Lines;

    /// <summary>The tooltip of a tree slot (type 0) or a stat slot (any other type) of <paramref name="classId"/>'s tree.</summary>
    public static string BuildToolTip(byte classId, byte type, byte section, byte position, int level, int pointsToAdd, bool preview)
    {
        // The buffer lives in the run's State and is reused by each build; without this the
        // previous tooltip's lines would lead the new text.
        Lines.Clear();
        if (type == SkillTreeExaltedData.TreeSlot)
            BuildTreeSlot(classId, section, position, level, pointsToAdd, preview);
        else
            BuildStatSlot(classId, section, position, level, pointsToAdd, preview);
        return Lines.Join();
    }

    static void BuildTreeSlot(byte classId, byte section, byte position, int level, int add, bool preview)
    {
        if (DatabaseManager.GetSkillTreeExaltedInfo(classId, section, position) is not { } row)
            return;
        // Tested before SkillRow, which returns null for -1 and would leave a choice slot with no
        // text.
        if (row.SkillID == ChoiceSkill)
        {
            Lines.AddLine(ChoiceText);
            return;
        }
        if (SkillRow(row.SkillID) is not { } skill)
            return;
        // Without a planned purchase the next value assumes one step: level 4 with RequiredPoints
        // 2 previews level 6.
        if (add <= 0)
            add = row.RequiredPoints;
        Lines.AddLine(string.Format("{0} ({1}/{2})", SkillName(skill.ID), level, row.MaxPoints), TitleColour);
        string format = LanguageManager.GetText(LanguageFile.SkillTreeToolTip, row.SkillID);
        try
        {
            if (format.Length > 0)
            {
                if (level > 0)
                    AddValueBlock(CurrentLevelText, format, row.FormulaID, level);
                if (level < row.MaxPoints)
                    AddValueBlock(NextLevelText, format, row.FormulaID, level + add);
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: format);
        }
        // The requirements below depend on the own character's skills and points, so a preview
        // ends here.
        if (preview)
            return;
        try
        {
            if (level < row.MaxPoints)
            {
                Lines.AddLine();
                Lines.AddLine(TextFormat.Format(TextManager.GetText(CostText), row.RequiredPoints));
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: string.Format("Text id : {0}", CostText));
        }
        try
        {
            AddRequirements(row, skill, section, position);
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: string.Format("Text id : {0} / {1}", BaseSkillText, RequiredSkillText));
        }
    }

    /// <summary>
    /// Adds one line per unmet requirement. Parent 0 is checked against the master tree, parents 1
    /// and 2 against this section of the exalted tree.
    /// </summary>
    static void AddRequirements(Database.SkillTreeExaltedInfo row, Database.SkillInfo skill, byte section, byte position)
    {
        var missing = ItemColorType.GetColor(ItemColorType.LOW_LEVEL);
        // A base id outside the ushort range, or without a skill row, asks for nothing.
        if (SkillRow(skill.BaseID) is { } baseRow && !SkillTreeManager.IsSkillLearned(baseRow.ID))
            Requirement(TextFormat.Format(TextManager.GetText(BaseSkillText), SkillName(baseRow.ID)), missing);
        bool parentMissing = false;
        int master = row.ParentSkill[0];
        // When parent 0 is also the base skill, the check above already covers it, so it is not
        // listed a second time.
        if (master != skill.BaseID && SkillRow(master) is { } masterRow && !SkillTreeManager.HasSkill(master, row.ParentPoints[0]))
        {
            Requirement(TextFormat.Format(TextManager.GetText(RequiredSkillText), SkillName(masterRow.ID), row.ParentPoints[0]), missing);
            parentMissing = true;
        }
        if (SkillRow(row.ParentSkill[1]) is { } first && !HasSkill(section, row.ParentSkill[1], row.ParentPoints[1]))
        {
            Requirement(TextFormat.Format(TextManager.GetText(RequiredSkillText), SkillName(first.ID), row.ParentPoints[1]), missing);
            parentMissing = true;
        }
        if (SkillRow(row.ParentSkill[2]) is { } second && !HasSkill(section, row.ParentSkill[2], row.ParentPoints[2]))
        {
            Requirement(TextFormat.Format(TextManager.GetText(RequiredSkillText), SkillName(second.ID), row.ParentPoints[2]), missing);
            // A missing parent suppresses the link line, here by returning and for the earlier
            // parents through parentMissing. A missing base skill does not.
            return;
        }
        // Slots linking here must hold LinkLevel points: one at 9 brings up this line, at 10 it no
        // longer does.
        if (!parentMissing && !IsLinkedComplete(section, position))
            Requirement(TextManager.GetText(LinkText), missing);
    }

    static void Requirement(string text, Color colour)
    {
        Lines.AddLine();
        Lines.AddLine(text, colour);
    }

    /// <summary>
    /// Works with three step indices: step comes from the slot's own level, real from the points
    /// spent on the tree ranks that row.Section selects, and next is the step a further purchase
    /// would go to. They can differ, so they are not interchangeable as array indices.
    /// </summary>
    static void BuildStatSlot(byte classId, byte section, byte position, int level, int add, bool preview)
    {
        if (DatabaseManager.GetSkillTreeExaltedStat(classId, section, position) is not { } row || SkillRow(row.SkillID) is not { } skill)
            return;
        const int Full = Database.SkillTreeExaltedStatInfo.StepCount;
        int step = row.GetCurrentStep(level);
        int points = GetTypePoints(row.Section);
        int real = row.GetRealStep(points);
        // Equals step while that step has room, otherwise step + 1. With MaxPoints[step] at 10,
        // level 9 stays and level 10 moves on; past the last step it reaches Full.
        int next = NextStep(row, level);
        // The test against Full keeps RequiredPoints from being indexed one past the last step;
        // with all steps full and nothing to add, the level stays as it is.
        int nextLevel = add > 0 ? level + add : next < Full ? level + row.RequiredPoints[next] : level;
        Lines.AddLine(string.Format("{0} ({1}/{2})", SkillName(skill.ID), level, row.MaxPoints[real]), TitleColour);
        Lines.AddLine(TextFormat.Format(TextManager.GetText(StepText), step + 1));
        string format = LanguageManager.GetText(LanguageFile.SkillTreeToolTip, row.SkillID);
        try
        {
            if (level > 0)
            {
                Lines.AddLine();
                Lines.AddLine(CurrentLevelText, SectionColour);
                if (format.Length > 0)
                {
                    Lines.AddLine();
                    Lines.AddLine(Fill(format, row.GetFormula(level), level));
                }
            }
            // The order matters: next may equal Full, which is no valid index into MaxPoints.
            if (next < Full && level < row.MaxPoints[next])
            {
                Lines.AddLine();
                Lines.AddLine(NextLevelText, SectionColour);
                Lines.AddLine();
                Lines.AddLine(format.Length > 0 ? Fill(format, row.GetFormula(nextLevel), nextLevel) : string.Empty);
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: format);
        }
        if (preview)
            return;
        try
        {
            AddStatSteps(row, level, step, points, real, next);
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: string.Format("Text id : {0} / {1}", CostText, StepRangeText));
        }
    }

    static void AddStatSteps(Database.SkillTreeExaltedStatInfo row, int level, int step, int points, int real, int next)
    {
        // A level that fills its step gets no cost line, since next has then moved beyond step.
        if (level < row.MaxPoints[step])
        {
            Lines.AddLine();
            Lines.AddLine(TextFormat.Format(TextManager.GetText(CostText), row.RequiredPoints[step]));
        }
        // With all steps full there is no further condition or range to show, and ConditionPoints
        // has no entry for this index.
        if (next == Database.SkillTreeExaltedStatInfo.StepCount)
            return;
        // Shows the points still lacking, not the threshold: a condition of 20 with 14 spent
        // prints 6.
        if (points < row.ConditionPoints[next])
        {
            Lines.AddLine();
            Lines.AddLine(ConditionText);
            Lines.AddLine(TextFormat.Format(TextManager.GetText(row.Section != 0 ? TypeOnePointsText : TypeZeroPointsText), row.ConditionPoints[next] - points));
        }
        Lines.AddLine();
        // Steps count from 0 in the data and from 1 in the text, hence real + 1.
        Lines.AddLine(TextFormat.Format(TextManager.GetText(StepRangeText), real + 1, row.MaxPoints[real]));
    }

    /// <summary>
    /// The heading is added before Fill runs, so it stays in the tooltip when the format throws.
    /// </summary>
    static void AddValueBlock(int heading, string format, int formulaId, int level)
    {
        Lines.AddLine();
        Lines.AddLine(heading, SectionColour);
        Lines.AddLine();
        Lines.AddLine(Fill(format, formulaId, level));
    }

    // A format that rounds to a whole number takes the formula's whole value.
    static string Fill(string format, int formulaId, int level)
    {
        // Matches the exact placeholder only: "{0:0}" takes the whole value, while "{0:0.0}" does
        // not match and takes the unrounded one.
        object value = format.Contains("{0:0}", StringComparison.Ordinal)
            ? FormulaManager.GetValueInt(SkillTreeManager.FormulaKind, formulaId, level)
            : FormulaManager.GetValue(SkillTreeManager.FormulaKind, formulaId, level, FormulaRoundType.None, 0);
        return TextFormat.Format(format, value);
    }

    static string SkillName(int id) => LanguageManager.GetText(LanguageFile.SkillName, id);
}
