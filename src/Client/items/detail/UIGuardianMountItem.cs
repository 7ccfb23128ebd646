/*
 * Fills a row with a guardian mount and builds its description as coloured lines. SetData assigns
 * the item and hands it to BuildText, which adds the name, the change count, the normal options
 * through AppendOptions and then the elite options. Option values come from Value, which evaluates
 * a formula at the item's level. Options without a text are skipped.
 */
using System.Text;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A guardian-mount row: the mount and its option text; a click names its storage slot.</summary>
internal sealed class UIGuardianMountItem : UISlotInfoRow
{
    const int ChangeCountText = 1948;
    const int EliteText = 1735;
    /// <summary>
    /// Marks a mount without an elite option; BuildText then ends after the normal options.
    /// </summary>
    const byte NoElite = 255;

    /// <summary>
    /// The storage slot goes into both m_ID and RealSlot, so the row names the same slot whichever
    /// of them is read.
    /// </summary>
    public void SetData(int slot, Item item)
    {
        _slot.Assign(item);
        _slot.m_ID = slot;
        _slot.RealSlot = slot;
        _infoText.SetTextAndClear(BuildText(item));
    }

    /// <summary>
    /// An item without a database row yields only its name line.
    /// </summary>
    internal static string BuildText(Item item)
    {
        var text = new StringBuilder(Item.GetName(item, false, false)).AppendLine();
        if (DatabaseManager.GetItemInfo(item) is not { } info)
            return text.ToString();
        // The database item's level, not the mount's own, selects the option rows; the mount's own
        // level only enters the formulas in Value.
        int type = info.Level;
        // A maximum of 0 leaves the change count line out.
        if (item.GuardianMountOptionChangeCountMax > 0)
            text.AppendLineColor(TextFormat.Format(TextManager.GetText(ChangeCountText), item.GuardianMountOptionChangeCount,
                item.GuardianMountOptionChangeCountMax), ItemColorType.GetColor(ItemColorType.LEVEL));
        AppendOptions(text, item, type);
        if (item.GuardianMountEliteOption == NoElite)
            return text.ToString();
        text.AppendLine().AppendLineColor(TextManager.GetText(EliteText), ItemColorType.GetColor(ItemColorType.LEVEL)).AppendLine();
        if (DatabaseManager.GetItemGuardianEliteOptionValue(type, item.GuardianMountEliteOption) is { } elite)
        {
            // One elite option holds EntryCount pairs of text id and formula id; pairs with an
            // empty text add no line.
            for (int i = 0; i < Database.ItemGuardianEliteOptionValue.EntryCount; i++)
            {
                var format = LanguageManager.GetText(LanguageFile.ItemGuardianEliteOption, elite.Id[i]);
                if (format.Length > 0)
                    text.AppendLineColor(TextFormat.Format(format, Value(item, elite.FormulaId[i])), ItemColorType.GetColor(ItemColorType.SOCKET));
            }
        }
        return text.ToString();
    }

    /// <summary>One line per option of the mount that has a row of <paramref name="type"/> and a text, with its value.</summary>
    internal static void AppendOptions(StringBuilder text, Item item, int type)
    {
        // A null option list counts as empty. An option needs both a row for this type and a text,
        // otherwise the loop goes on to the next.
        foreach (var id in item.GuardianMountOptions ?? [])
        {
            var format = LanguageManager.GetText(LanguageFile.ItemGuardianOption, id);
            if (DatabaseManager.GetItemGuardianOptionValue(type, id) is not { } row || format.Length == 0)
                continue;
            text.AppendLineColor(TextFormat.Format(format, Value(item, row.FormulaId)), ItemColorType.GetColor(ItemColorType.EXCELLENT));
        }
    }

    static float Value(Item item, int formulaId) => FormulaManager.GetValue(8, formulaId, item.Level, FormulaRoundType.Round, 1);
}
