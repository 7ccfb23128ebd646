/*
 * Runs the window in which points are shared out over the stats. OpenStatPanel turns the chosen
 * amount into a total and clears the old shares; the rows' minus, plus and typed input then reach
 * ChangeStat and TypeStat through the listeners WireStatRows adds. An accepted edit of
 * _addedStatPoints ends in RefreshStats, which redraws the rows and unlocks the add button once
 * nothing remains. HandleClickAddStat checks the selected slot again and sends the amount with the
 * shares.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Combat;

// The stat distribution panel of the two stat-distribution skills: the points the chosen amount
// gives are shared out over the five stats before anything is sent.
internal sealed partial class UISkillTree4th
{
    const int RemainingText = 1564;

    [RequiredReference] GameObject _debuffWindow = null!;
    UISkillTreeExaltedDebuff[] _debuff = [];
    [RequiredReference] Button _debuffButton = null!;
    [RequiredReference] GameObject _statSelectionWindow = null!;
    [RequiredReference] Text _remainingPointsText = null!;
    UISkillTreeExaltedStat[] _stats = [];
    [RequiredReference] Button _statAddButton = null!;
    [RequiredReference] CanvasGroup _statAddButtonCanvasGroup = null!;
    [RequiredReference] GameObject _statCharismaLayout = null!;

    /// <summary>
    /// _statPoints is the chosen amount, which is what gets sent; _totalStatPoints is what that
    /// amount is worth in stats, the sum to share out.
    /// </summary>
    int _statPoints, _totalStatPoints;
    readonly int[] _addedStatPoints = new int[SkillTreeExaltedRequests.StatCount];

    public GameObject DebuffWindow => _debuffWindow;

    public IReadOnlyList<UISkillTreeExaltedDebuff> Debuffs => _debuff;

    public Button DebuffButton => _debuffButton;

    public GameObject StatSelectionWindow => _statSelectionWindow;

    public IReadOnlyList<UISkillTreeExaltedStat> Stats => _stats;

    public IReadOnlyList<int> AddedStatPoints => _addedStatPoints;

    public int TotalStatPoints => _totalStatPoints;

    public string RemainingPoints => _remainingPointsText.Value;

    public bool IsStatAddEnabled => _statAddButtonCanvasGroup.Interactable;

    public Button StatAddButton => _statAddButton;

    public bool IsCharismaShown => _statCharismaLayout.ActiveSelf;

    /// <summary>
    /// The sum is capped at the total, so the result never drops below zero: a total of 10 with 12
    /// shared gives 0, not -2.
    /// </summary>
    int Remaining => _totalStatPoints - Math.Min(_totalStatPoints, _addedStatPoints.Sum());

    void WireStatRows()
    {
        for (int k = 0; k < _stats.Length && k < _addedStatPoints.Length; k++)
        {
            // The lambdas need a copy per pass; capturing k itself would leave them all with its
            // final value.
            int stat = k;
            _stats[k].onMinusClick.AddListener(() => ChangeStat(stat, -1));
            _stats[k].onPlusClick.AddListener(() => ChangeStat(stat, 1));
            _stats[k].onChangedValued.AddListener(text => TypeStat(stat, text));
        }
    }

    void OpenStatPanel(Database.SkillTreeExaltedStatInfo row, int level, int points)
    {
        // With level 3 and 2 points, this adds the level 3 formula at count 1 and the level 4
        // formula at count 2. Zero points leave a total of 0, so nothing remains to share.
        int total = 0;
        // Each point is worth what the formula of the level it lands on gives at its own count.
        for (int k = 1; k <= points; k++)
            total += FormulaManager.GetValueInt(SkillTreeManager.FormulaKind, row.GetFormula(level + k - 1), k);
        _totalStatPoints = total;
        Array.Clear(_addedStatPoints);
        RefreshStats();
        _statCharismaLayout.SetActive(CharacterManager.BaseClass == CharacterClass.Warlord);
        _statPoints = points;
        _statSelectionWindow.SetActive(true);
    }

    void RefreshStats()
    {
        int remaining = Remaining;
        _remainingPointsText.Value = TextFormat.Format(TextManager.GetText(RemainingText), remaining);
        for (int k = 0; k < _stats.Length && k < _addedStatPoints.Length; k++)
            _stats[k].SetStatData(k, _addedStatPoints[k]);
        _statAddButtonCanvasGroup.SetState(remaining <= 0, alpha: true);
    }

    void ChangeStat(int stat, int step)
    {
        if (step > 0 && Remaining > 0)
            _addedStatPoints[stat]++;
        else if (step < 0 && _addedStatPoints[stat] > 0)
            _addedStatPoints[stat]--;
        RefreshStats();
    }

    void TypeStat(int stat, string text)
    {
        // Text that is no whole number, or does not fit an int, is dropped and the share stays as
        // it was.
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value == _addedStatPoints[stat])
            return;
        value = Math.Max(0, value);
        // A raise is cut to what is left: with 3 in the row and 4 remaining, typing 20 gives 7. A
        // lower value is taken as it is, since it only frees points.
        if (value > _addedStatPoints[stat])
            _addedStatPoints[stat] += Math.Min(value - _addedStatPoints[stat], Remaining);
        else
            _addedStatPoints[stat] = value;
        RefreshStats();
    }

    void HandleClickAddStat()
    {
        if (Remaining > 0)
            return;
        // The window closes before the checks, so a refused request closes it too.
        _statSelectionWindow.SetActive(false);
        byte section = _selectedData.Section, position = _selectedData.Position;
        const string Step = "HandleClickAddStat";
        if (_selectedData.Type != SkillTreeExaltedData.StatSlot || !_sideSlots.ContainsKey((section, position)))
            Refuse("slot == null", section, position, step: Step);
        else if (!SkillTreeExaltedManager.IsStatSlotEnabled(section, position))
            Refuse("!IsEnabled", section, position, step: Step);
        else if (DatabaseManager.GetSkillTreeExaltedStat(OwnClass, section, position) is not { } row)
            Refuse("skill_tree_info == null", section, position, step: Step);
        else if (!IsStatDistribution(row.SkillID))
            Refuse("not proper id", section, position, step: Step);
        else
            SkillTreeExaltedRequests.Add(SkillTreeExaltedData.StatSlot, section, position, _statPoints, _addedStatPoints);
    }
}
