/*
 * Fills one option of a choice slot from the database row of the player's base class and reports
 * whether its toggle is on. `Wire` has to supply the widgets before anything else is used, and
 * `SetData` may then be called again to show another option.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>One option of a choice slot: the option's skill icon, what it gives at its first level, and the toggle that picks it.</summary>
internal sealed class UISkillTreeExaltedDebuff : Component
{
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _descriptionText = null!;
    [RequiredReference] Toggle _toggle = null!;

    public void Wire(Image icon, Text description, Toggle toggle) => (_icon, _descriptionText, _toggle) = (icon, description, toggle);

    public bool IsOn => _toggle.IsOn;

    public Toggle Toggle => _toggle;

    public string Description => _descriptionText.Value;

    public void SetData(byte section, byte id, bool on)
    {
        // The range test keeps the cast to ushort lossless. Without a usable row the icon and text
        // stay as they were, while the toggle is still set below.
        if (DatabaseManager.GetSkillTreeExaltedInfo(Units.CharacterManager.BaseClass, section, id) is { } row
            && row.SkillID is >= 0 and <= ushort.MaxValue)
        {
            _icon.SetSkillIcon((ushort)row.SkillID);
            string format = LanguageManager.GetText(LanguageFile.SkillTreeToolTip, row.SkillID);
            if (format.Length > 0)
            {
                // The placeholder in the text picks the number type: a text containing "{0:0}"
                // gets the integer result, any other the unrounded one, both for level 1.
                object value = format.Contains("{0:0}", StringComparison.Ordinal)
                    ? FormulaManager.GetValueInt(SkillTreeManager.FormulaKind, row.FormulaID, 1)
                    : FormulaManager.GetValue(SkillTreeManager.FormulaKind, row.FormulaID, 1, FormulaRoundType.None, 0);
                _descriptionText.Value = TextFormat.Format(format, value);
            }
        }
        _toggle.IsOn = on;
    }
}
