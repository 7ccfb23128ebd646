/*
 * Composes the tooltip of a master tree slot from the entry the server sent, the skill's data row
 * and the language texts. BuildToolTip empties the shared line buffer, BuildLines fills it in
 * display order, and the join turns it into one string; a null entry or unknown skill adds
 * nothing. Value, cost and requirement stages each catch and log their own exceptions, so one
 * failing text does not take the others with it.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Combat;

internal static partial class SkillTreeManager
{
    const int CurrentLevelText = 765, NextLevelText = 766, CostText = 872, BaseSkillText = 1553, RequiredSkillText = 2682, RequiredRowText = 2683;
    static readonly Color SectionColour = Color.FromBytes(175, 152, 135);

    /// <summary>The tooltip's lines under construction.</summary>
    public static SkillTreeToolTipLines Lines => S.Lines;

    /// <summary>The tooltip of a slot: title, value now and after the purchase, then (outside previews) cost and requirements.</summary>
    public static string BuildToolTip(SkillTreeData? entry, int pointsToAdd, bool preview)
    {
        Lines.Clear();
        BuildLines(entry, pointsToAdd, preview);
        return Lines.Join();
    }

    static void BuildLines(SkillTreeData? entry, int pointsToAdd, bool preview)
    {
        if (entry is null || DatabaseManager.GetSkillInfo(entry.ID) is not { } row)
            return;
        // Zero stands for one purchase step: level 3 with Points 2 shows the next value at level
        // 5.
        if (pointsToAdd == 0)
            pointsToAdd = entry.Points;
        int level = entry.Level, max = entry.MaxLevel;
        Lines.AddLine(string.Format("{0} ({1}/{2})", SkillName(row.ID), level, max), ItemColorType.GetColor(ItemColorType.LEVEL));
        try
        {
            var format = LanguageManager.GetText(LanguageFile.SkillTreeToolTip, entry.ID);
            if (format.Length > 0)
            {
                if (level > 0)
                    AddValueBlock(CurrentLevelText, format, entry, level);
                if (level < max)
                    AddValueBlock(NextLevelText, format, entry, level + pointsToAdd);
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: $"Skill tree tooltip {entry.ID}");
        }
        if (preview)
            return;
        try
        {
            if (level < max)
            {
                Lines.AddLine();
                Lines.AddLine(TextFormat.Format(TextManager.GetText(CostText), entry.Points));
            }
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: $"Skill tree tooltip {entry.ID}");
        }
        try
        {
            AddRequirements(entry, row);
        }
        catch (Exception e)
        {
            Logger.LogException(e, sendPacket: true, data: $"Skill tree tooltip {entry.ID}");
        }
    }

    static void AddValueBlock(int heading, string format, SkillTreeData entry, int level)
    {
        Lines.AddLine();
        Lines.AddLine(heading, SectionColour);
        Lines.AddLine();
        // The literal "{0:0}" selects the whole-number formula result; other formats, such as
        // "{0:0.0}", receive the unrounded value.
        object value = format.Contains("{0:0}", StringComparison.Ordinal)
            ? FormulaManager.GetValueInt(FormulaKind, entry.FormulaID, level)
            : FormulaManager.GetValue(FormulaKind, entry.FormulaID, level, FormulaRoundType.None, 0);
        Lines.AddLine(TextFormat.Format(format, value));
    }

    /// <summary>
    /// Lists what still blocks the slot, from the base skill through the required skills to the row
    /// above. The row is mentioned only when neither required skill is missing.
    /// </summary>
    static void AddRequirements(SkillTreeData entry, Database.SkillInfo row)
    {
        var missing = ItemColorType.GetColor(ItemColorType.LOW_LEVEL);
        // IsSkillLearned throws while its hook is unset; the caller's catch then logs it and the
        // remaining requirements are left out.
        if (DatabaseManager.GetSkillInfo(row.BaseID) is { } baseRow && !IsSkillLearned(baseRow.ID))
        {
            Lines.AddLine();
            Lines.AddLine(TextFormat.Format(TextManager.GetText(BaseSkillText), SkillName(baseRow.ID)), missing);
        }
        bool first = false;
        // An id of 0 means no requirement, and a skill without an entry in the tree counts as
        // complete.
        if (entry.RequiredID1 != 0 && !IsSkillComplete(entry.RequiredID1))
        {
            Lines.AddLine();
            Lines.AddLine(TextFormat.Format(TextManager.GetText(RequiredSkillText), SkillName(entry.RequiredID1)), missing);
            first = true;
        }
        if (entry.RequiredID2 != 0 && !IsSkillComplete(entry.RequiredID2))
        {
            Lines.AddLine();
            Lines.AddLine(TextFormat.Format(TextManager.GetText(RequiredSkillText), SkillName(entry.RequiredID2)), missing);
            return;
        }
        if (first)
            return;
        int index = SkillTreeData.SectionIndex(entry.Position);
        // First-row slots have no row above. Position 6 has index 5, so it lies in row 1 and needs
        // row 0, where a single complete slot is enough. Position 37 wraps to index 0 and needs
        // nothing.
        if (index < SkillTreeData.Columns || IsRowComplete(entry.Section, index / SkillTreeData.Columns - 1))
            return;
        Lines.AddLine();
        // The zero-based index of this row equals the one-based number of the row above, so
        // position 6 prints 1.
        Lines.AddLine(TextFormat.Format(TextManager.GetText(RequiredRowText), index / SkillTreeData.Columns), missing);
    }

    static string SkillName(int id) => LanguageManager.GetText(LanguageFile.SkillName, id);
}
