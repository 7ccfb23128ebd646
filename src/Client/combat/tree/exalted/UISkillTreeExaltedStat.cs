using Client.Core;
using Client.Data;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>One stat of the stat distribution panel: the stat now and with the points put on it, the points typed, and one less or more.</summary>
internal sealed class UISkillTreeExaltedStat : Component
{
    public const int StatText = 1563;

    [RequiredReference] InputField _pointsInput = null!;
    [RequiredReference] Text _statText = null!;
    [RequiredReference] Button _minusButton = null!;
    [RequiredReference] Button _plusButton = null!;

    public void Wire(InputField pointsInput, Text statText, Button minus, Button plus) =>
        (_pointsInput, _statText, _minusButton, _plusButton) = (pointsInput, statText, minus, plus);

    public UIEvent onMinusClick => _minusButton.OnClick;

    public UIEvent onPlusClick => _plusButton.OnClick;

    public UIEvent<string> onChangedValued => _pointsInput.OnValueChanged;

    public InputField PointsInput => _pointsInput;

    public string StatLine => _statText.Value;

    public void SetStatData(int stat, int added)
    {
        _statText.Value = TextFormat.Format(TextManager.GetText(StatText), CharacterManager.GetStat(stat), added + CharacterManager.GetAddStat(stat));
        _pointsInput.SetTextWithoutNotify(added.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
