/*
 * Builds the cells of the exalted tree once and refills them whenever the page, the class or the
 * stored data changes. OnCreated makes the slots, subscribes to the stores, channels and packets,
 * and draws the first page. A page change or fresh data runs UpdateList and UpdateStatList, which
 * decide what each cell shows, and then UpdateState and UpdateStatState, which decide what is
 * enabled; that order matters, because the state pass reads the section and position the fill pass
 * stored. All of them work from _section and _maxSections, so these must be set before a refill.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The exalted-tree tab of the skill window: one section of the class's tree a page, the grid of
/// tree slots with two side columns (on the last section, two stat columns instead), the free
/// points, the reset and the job quests the tree still asks for. A picked slot opens the
/// add-points dialog; the chosen amount is checked again here and sent, and the server's answers
/// change the store, which the tab follows.
/// </summary>
internal sealed partial class UISkillTree4th : Component
{
    /// <summary>
    /// The 7 columns are the 5 of the grid plus one for each of the two side containers. Rows
    /// cannot go above 10, because UpdateList numbers positions as column * 10 + row and an
    /// eleventh row would share its numbers with the next column.
    /// </summary>
    public const int Columns = 7, Rows = 10, GridColumns = 5, StatSlots = 4, StatSections = 2;
    const int PointsText = 764;

    [RequiredReference] GameObject _window = null!;
    [RequiredReference] GameObject _panel = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] BoolEventChannelSO _windowStateEvent = null!;
    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Button _resetButton = null!;
    [RequiredReference] CanvasGroup _resetButtonCanvasGroup = null!;
    [RequiredReference] RectTransform _slotContent = null!;
    [RequiredReference] UITemplate _slotTemplate = null!;
    RectTransform[] _slotSideContent = [];
    RectTransform[] _slotSideStatContent = [];
    [RequiredReference] UITemplate _statSlotTemplate = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] ObjectEventChannelSO _selectSkillEvent = null!;
    [RequiredReference] IntEventChannelSO _skillTreePointsAddEvent = null!;
    [RequiredReference] ObjectEventChannelSO _skillTreeSlotSelectEvent = null!;
    [RequiredReference] ObjectEventChannelSO _skillTreeSideSlotSelectEvent = null!;
    // Absent while the exalted tree's builder names no channel for its free points: nothing outside the tree shows them.
    IntEventChannelSO? _updatePointsEvent;

    /// <summary>
    /// Tree slots are keyed by their place on screen, which stays fixed while the section and
    /// position they show change with the page. Stat slots are keyed by the section and id of their
    /// database row.
    /// </summary>
    readonly SortedDictionary<(int Column, int Row), UISkillTreeExaltedSlot> _slots = [];
    readonly SortedDictionary<(int Section, int Id), UISkillTreeExaltedSideSlot> _sideSlots = [];
    /// <summary>
    /// Counts from 0, while the pager counts from 1: page 3 shows section 2.
    /// </summary>
    byte _section;
    int _maxSections;
    /// <summary>
    /// Starts as a tree slot, so HandleClickAddStat refuses until a stat slot has been selected.
    /// </summary>
    SkillTreeExaltedData _selectedData = new() { Type = SkillTreeExaltedData.TreeSlot };

    // The dialog serves both trees: only an amount asked for by this tab, while it is shown, is this tab's.
    bool _awaitingAmount;

    /// <summary>
    /// Must run before OnCreated, which uses the buttons, templates and channels set here.
    /// </summary>
    public void Wire(UISkillTree4thParts p)
    {
        (_window, _panel, _popUpEvent, _windowStateEvent, _pointsText) = (p.Window, p.Panel, p.PopUpEvent, p.WindowStateEvent, p.PointsText);
        (_resetButton, _resetButtonCanvasGroup, _slotContent, _slotTemplate) = (p.ResetButton, p.ResetButtonCanvasGroup, p.SlotContent, p.SlotTemplate);
        (_slotSideContent, _slotSideStatContent, _statSlotTemplate, _page, _spinner) = (p.SlotSideContent, p.SlotSideStatContent, p.StatSlotTemplate, p.Page, p.Spinner);
        (_selectSkillEvent, _skillTreePointsAddEvent) = (p.SelectSkillEvent, p.PointsAddEvent);
        (_skillTreeSlotSelectEvent, _skillTreeSideSlotSelectEvent, _updatePointsEvent) = (p.SlotSelectEvent, p.SideSlotSelectEvent, p.UpdatePointsEvent);
        (_debuffWindow, _debuff, _debuffButton) = (p.DebuffWindow, p.Debuffs, p.DebuffButton);
        (_statSelectionWindow, _remainingPointsText, _stats) = (p.StatSelectionWindow, p.RemainingPointsText, p.Stats);
        (_statAddButton, _statAddButtonCanvasGroup, _statCharismaLayout) = (p.StatAddButton, p.StatAddButtonCanvasGroup, p.StatCharismaLayout);
        (_questPool, _questOverlay, _questRequirementButton, _questScrollRect) = (p.QuestPool, p.QuestOverlay, p.QuestRequirementButton, p.QuestScrollRect);
    }

    public GameObject Panel => _panel;

    public byte ShownSection => _section;

    public int MaxSections => _maxSections;

    public UIPage Page => _page;

    public string Points => _pointsText.Value;

    public bool IsSpinnerShown => _spinner.ActiveSelf;

    public bool IsResetEnabled => _resetButtonCanvasGroup.Interactable;

    public Button ResetButton => _resetButton;

    /// <summary>
    /// True for an empty array as well, as All finds nothing to contradict it.
    /// </summary>
    public bool AreSideColumnsShown => _slotSideContent.All(c => c.GameObject.ActiveSelf);

    public bool AreStatColumnsShown => _slotSideStatContent.All(c => c.GameObject.ActiveSelf);

    public SkillTreeExaltedData SelectedData => _selectedData;

    public UISkillTreeExaltedSlot? GetSlot(int column, int row) => _slots.GetValueOrDefault((column, row));

    public UISkillTreeExaltedSideSlot? GetStatSlot(int section, int id) => _sideSlots.GetValueOrDefault((section, id));

    /// <summary>The tree slot that shows (section, position) now, found by what each slot stores.</summary>
    public UISkillTreeExaltedSlot? FindSlot(byte section, byte position) =>
        _slots.Values.FirstOrDefault(s => s.Section == section && s.Position == position);

    /// <summary>
    /// Slots come before the subscriptions, so that a handler finds cells to fill, and before
    /// SetPages, which needs the _maxSections that CreateSlots reads.
    /// </summary>
    protected override void OnCreated()
    {
        _page.onPageChanged.AddListener(HandlePageChanged);
        _resetButton.OnClick.AddListener(HandleClickReset);
        _statAddButton.OnClick.AddListener(HandleClickAddStat);
        _debuffButton.OnClick.AddListener(HandleClickDebuff);
        _questRequirementButton.GameObject.SetActive(false);
        WireStatRows();
        CreateSlots();
        CreateStatSlots();
        _page.SetPages(1, _maxSections);

        SkillTreeExaltedManager.OnUpdatePoints += HandleUpdatePoints;
        SkillTreeExaltedManager.OnUpdateData += HandleNewData;
        SkillTreeExaltedManager.OnAddData += HandleAddData;
        SkillTreeExaltedManager.OnQuestStatus += HandleQuestStatus;
        UserManager.OnChangeClass += HandleChangeClass;
        _skillTreeSlotSelectEvent.OnEventRaised += HandleSlotSelected;
        _skillTreeSideSlotSelectEvent.OnEventRaised += HandleSideSlotSelected;
        _skillTreePointsAddEvent.OnEventRaised += HandleAddPoints;
        _windowStateEvent.OnEventRaised += HandleValueChanged;
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        PacketReceiver.RegisterCallback(PacketCode.EXALTED_SKILL_TREE_ADD, HandleAddAnswer);
        PacketReceiver.RegisterCallback(PacketCode.EXALTED_SKILL_TREE_RESET, HandleResetAnswer);

        // The panels start closed; HandleValueChanged shows the tab when its window event arrives.
        _spinner.SetActive(false);
        _debuffWindow.SetActive(false);
        _statSelectionWindow.SetActive(false);
        _questOverlay.SetActive(false);
        _panel.SetActive(false);
        // The store may hold points and data from before the subscriptions, so the current state
        // is pulled once by hand.
        HandleUpdatePoints(SkillTreeExaltedManager.GetPoints());
        HandleNewData();
        HandlePageChanged(1);
    }

    /// <summary>
    /// Mirrors the subscriptions of OnCreated. The managers, channels and packet receiver can
    /// outlive this component, and a handler left behind would keep it in memory and run against
    /// destroyed objects. A new subscription there needs its removal here.
    /// </summary>
    protected override void OnDestroyed()
    {
        SkillTreeExaltedManager.OnUpdatePoints -= HandleUpdatePoints;
        SkillTreeExaltedManager.OnUpdateData -= HandleNewData;
        SkillTreeExaltedManager.OnAddData -= HandleAddData;
        SkillTreeExaltedManager.OnQuestStatus -= HandleQuestStatus;
        UserManager.OnChangeClass -= HandleChangeClass;
        _skillTreeSlotSelectEvent.OnEventRaised -= HandleSlotSelected;
        _skillTreeSideSlotSelectEvent.OnEventRaised -= HandleSideSlotSelected;
        _skillTreePointsAddEvent.OnEventRaised -= HandleAddPoints;
        _windowStateEvent.OnEventRaised -= HandleValueChanged;
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        PacketReceiver.RemoveCallback(PacketCode.EXALTED_SKILL_TREE_ADD, HandleAddAnswer);
        PacketReceiver.RemoveCallback(PacketCode.EXALTED_SKILL_TREE_RESET, HandleResetAnswer);
    }

    static byte OwnClass => CharacterManager.BaseClass;

    static bool IsExalted => CharacterManager.IsRankUP(CharacterClass.RankUp.EXALTED);

    /// <summary>
    /// With 4 sections this holds at _section 3. With no sections it is false, so the side columns
    /// are shown rather than the stat columns.
    /// </summary>
    bool IsLastSection => _section + 1 == _maxSections;

    // ---- slots ----

    void CreateSlots()
    {
        _slots.Clear();
        // Clears whatever the containers hold before new cells go in. ToArray takes a copy, so
        // destroying children cannot disturb the list being walked.
        foreach (var container in _slotSideContent.Prepend(_slotContent))
        {
            foreach (var child in container.Transform.Children.ToArray())
                EngineObject.Destroy(child.GameObject);
        }
        // The work is done in the loop condition: CreateColumn fills one column, and its false
        // result ends the loop.
        for (int column = 0; column < Columns && CreateColumn(column); column++)
        {
        }
        _maxSections = DatabaseManager.GetSkillTreeExaltedSections(OwnClass);
    }

    // False when the template makes no slot: creation stops there.
    bool CreateColumn(int column)
    {
        // Columns 0 to 4 go into the grid, 5 and 6 into side containers 0 and 1. If a side
        // container is missing, its column lands in the grid.
        var container = column < GridColumns ? _slotContent : _slotSideContent.ElementAtOrDefault(column - GridColumns) ?? _slotContent;
        for (int row = 0; row < Rows; row++)
        {
            if (_slotTemplate.Instantiate(container.Transform).GetComponent<UISkillTreeExaltedSlot>() is not { } slot)
                return false;
            // Stays hidden until UpdateList finds a database row for it.
            slot.SetVisible(false);
            _slots[(column, row)] = slot;
        }
        return true;
    }

    void CreateStatSlots()
    {
        for (int section = 0; section < StatSections && section < _slotSideStatContent.Length; section++)
        {
            for (int id = 0; id < StatSlots; id++)
            {
                // Unlike CreateColumn, a failed slot is skipped and the rest are still made;
                // UpdateStatList passes over the missing key.
                if (_statSlotTemplate.Instantiate(_slotSideStatContent[section].Transform).GetComponent<UISkillTreeExaltedSideSlot>() is not { } slot)
                    continue;
                slot.SetVisible(false);
                _sideSlots[(section, id)] = slot;
            }
        }
    }

    void UpdateList()
    {
        bool last = IsLastSection;
        foreach (var container in _slotSideContent)
            container.GameObject.SetActive(!last);
        foreach (var container in _slotSideStatContent)
            container.GameObject.SetActive(last);
        foreach (var ((column, row), slot) in _slots)
        {
            // Column 2, row 3 gives position 23. The highest, column 6 and row 9, gives 69, well
            // within a byte.
            byte position = (byte)(column * 10 + row);
            if (DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, _section, position) is not null)
            {
                // A side cell may have been switched off by an earlier section, so it is switched
                // on again before it is filled.
                slot.GameObject.SetActive(true);
                slot.SetVisible(true);
                slot.SetData(_section, position);
                slot.Build(OwnClass);
            }
            else
            {
                slot.SetVisible(false);
                // Grid cells keep their place; the side columns close up.
                if (column >= GridColumns)
                    slot.GameObject.SetActive(false);
            }
        }
    }

    void UpdateStatList()
    {
        // Stat slots belong to the last page only; on other pages their columns are hidden and the
        // slots keep their last content.
        if (!IsLastSection)
        {
            foreach (var container in _slotSideStatContent)
                container.GameObject.SetActive(false);
            return;
        }
        foreach (var container in _slotSideStatContent)
            container.GameObject.SetActive(true);
        // Section here picks the stat column and not the page: the keys made by CreateStatSlots
        // are sections 0 and 1 with ids 0 to 3. A row outside them has no slot and is skipped, and
        // a class without a list adds nothing.
        foreach (var row in DatabaseManager.GetSkillTreeExaltedStatList(OwnClass) ?? [])
        {
            if (!_sideSlots.TryGetValue((row.Section, row.ID), out var slot))
                continue;
            slot.SetVisible(true);
            slot.SetData(row.Section, row.ID);
            slot.Build(OwnClass);
        }
    }

    /// <summary>
    /// Must follow UpdateList on a refill: that pass makes every cell with a row visible, including
    /// a choice slot this one has to hide again.
    /// </summary>
    void UpdateState()
    {
        bool exalted = IsExalted;
        foreach (var slot in _slots.Values)
        {
            var row = DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, slot.Section, slot.Position);
            // The row test comes before the manager is asked, and it is also what lets row be used
            // below without a null check once enabled is true.
            bool enabled = exalted && row is not null && SkillTreeExaltedManager.IsEnabled(slot.Section, slot.Position);
            slot.SetEnabled(enabled);
            // A choice already made hides its choice slot: the option taken stands in its place.
            if (enabled && row!.SkillID == SkillTreeExaltedManager.ChoiceSkill && IsChoiceMade(row))
                slot.SetVisible(false);
            slot.UpdateState();
        }
    }

    void UpdateStatState()
    {
        bool exalted = IsExalted;
        foreach (var slot in _sideSlots.Values)
        {
            slot.SetEnabled(exalted && SkillTreeExaltedManager.IsStatSlotEnabled(slot.Section, slot.Position));
            slot.UpdateState();
        }
    }

    /// <summary>
    /// A choice counts as made when one of its linked slots has stored data. The range test keeps
    /// the cast honest: without it -1 would become 255 and 260 would become 4, each pointing at
    /// another slot.
    /// </summary>
    static bool IsChoiceMade(Database.SkillTreeExaltedInfo choice) =>
        choice.LinkSlot.Any(id => id is >= 0 and <= byte.MaxValue
            && SkillTreeExaltedManager.GetData(SkillTreeExaltedData.TreeSlot, choice.Section, (byte)id) is not null);

    /// <summary>
    /// Resetting is offered only while the store holds at least one entry.
    /// </summary>
    void UpdateResetButton() => _resetButtonCanvasGroup.SetState(SkillTreeExaltedManager.GetDataCount() > 0, alpha: true);

    // ---- events ----

    void HandleUpdatePoints(int points)
    {
        _pointsText.Value = TextFormat.Format(TextManager.GetText(PointsText), points);
        _updatePointsEvent?.RaiseEvent(points);
    }

    /// <summary>
    /// The points text is formatted from a translated pattern, so it has to be built again with the
    /// current points.
    /// </summary>
    void HandleChangeLanguage() => HandleUpdatePoints(SkillTreeExaltedManager.GetPoints());

    void HandleNewData()
    {
        UpdateList();
        UpdateStatList();
        UpdateState();
        UpdateStatState();
        UpdateResetButton();
    }

    void HandleAddData(byte type, byte section, byte position, byte level)
    {
        // An add changes levels but not which slots exist, so the cells are updated in place
        // without UpdateList. The state passes still cover all slots, since one new level can
        // change what is enabled elsewhere.
        if (type != SkillTreeExaltedData.TreeSlot)
        {
            if (_sideSlots.GetValueOrDefault((section, position)) is { } stat)
            {
                stat.UpdateLevel();
                stat.UpdateIcon(OwnClass);
            }
        }
        else
        {
            // Every shown slot, not only the one changed: an option taken hides the arrows toward its choice slot.
            foreach (var slot in _slots.Values)
            {
                if (slot.IsVisible)
                    slot.UpdateLevel(OwnClass);
            }
        }
        UpdateState();
        UpdateStatState();
        UpdateResetButton();
    }

    void HandlePageChanged(int page)
    {
        // Page 1 gives section 0 and page 4 gives section 3; page 0 or below also falls back to
        // section 0.
        _section = (byte)(page < 2 ? 0 : page - 1);
        UpdateList();
        UpdateStatList();
        UpdateState();
        UpdateStatState();
    }

    /// <summary>The skill window's exalted tab turned on or off.</summary>
    public void HandleValueChanged(bool on)
    {
        _panel.SetActive(on);
        if (on)
        {
            // Adding 1 turns the section back into its page number, so the tab reopens where it
            // was and picks up the current state.
            HandlePageChanged(_section + 1);
        }
        else
        {
            _debuffWindow.SetActive(false);
            _statSelectionWindow.SetActive(false);
            // Hiding the tab gives up its claim on the dialog, so an amount confirmed later is not
            // taken as its own.
            _awaitingAmount = false;
        }
    }

    // The grid's cells are the same for every class: they are kept and filled again, as building the
    // window anew on each class packet stalls the frame.
    void HandleChangeClass(byte classId, byte baseClass)
    {
        // The section count must be renewed before the page is drawn, because IsLastSection
        // compares against it to choose between side and stat columns. The view returns to page 1,
        // as the old section may not exist for the new class.
        _maxSections = DatabaseManager.GetSkillTreeExaltedSections(OwnClass);
        _page.SetPages(1, _maxSections);
        HandlePageChanged(1);
        UpdateResetButton();
    }
}
