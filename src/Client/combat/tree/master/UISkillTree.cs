/*
 * Keeps the master tree tab in step with `SkillTreeManager`, which holds the data; the tab itself
 * remembers only the shown section and the last picked position. `OnCreated` makes the slot grid,
 * subscribes to the store, the channels and the server's answers, and fills the view once. After
 * that, store events and page changes lead to `Refresh`, which first puts entries into slots and
 * then decides which are usable. The grid is reused for each section, so a slot's content depends
 * on `_section`.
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
/// The master tree tab of the skill window: 4 by 9 slots of one of three sections, the free points, the
/// reset and the job quests the tree still asks for. A picked slot opens the add-points dialog; the
/// amount it hands back is checked here again before the add request goes out.
/// </summary>
internal sealed partial class UISkillTree : Component
{
    public const int Columns = SkillTreeData.Columns, Rows = SkillTreeData.SlotsPerSection / SkillTreeData.Columns, Sections = 3;
    const int TitleText = 239, PointsTextId = 764, ResetText = 941, ResetStoneGroup = 13, ResetStoneIndex = 155;
    /// <summary>
    /// Looked up with the server's result code minus one, so the order of the ids matters, here and
    /// in the reset list.
    /// </summary>
    static readonly int[] AddRefusals = [873, 874, 875, 876];
    static readonly int[] ResetRefusals = [1158, 1159];

    [RequiredReference] GameObject _window = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Transform _skillContent = null!;
    [RequiredReference] UIPool _slotPool = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] ByteEventChannelSO _skillTreeSlotSelectEvent = null!;
    [RequiredReference] Button _resetButton = null!;
    [RequiredReference] CanvasGroup _resetButtonCanvasGroup = null!;
    [RequiredReference] ObjectEventChannelSO _selectSkillEvent = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] IntEventChannelSO _skillTreePointsAddEvent = null!;
    [RequiredReference] UIPool _questPool = null!;
    [RequiredReference] GameObject _questOverlay = null!;
    [RequiredReference] Button _questRequirementButton = null!;
    [RequiredReference] ScrollRect _questScrollRect = null!;
    [RequiredReference] IntEventChannelSO _updatePointsEvent = null!;

    /// <summary>
    /// Column first, then row. The sorted keys make each walk over the slots go column by column.
    /// </summary>
    readonly SortedDictionary<int, SortedDictionary<int, UISkillTreeSlot>> _slots = new();
    /// <summary>
    /// Counts from 0, while the pages count from 1; `HandlePageChanged` converts.
    /// </summary>
    byte _section;
    /// <summary>
    /// Position of the slot last picked, written by `HandleSlotSelect` and read when the dialog
    /// hands back an amount.
    /// </summary>
    byte _position;

    public void Wire(UISkillTreeParts p)
    {
        (_window, _popUpEvent, _pointsText, _skillContent, _slotPool, _page) = (p.Window, p.PopUpEvent, p.PointsText, p.SkillContent, p.SlotPool, p.Page);
        (_skillTreeSlotSelectEvent, _resetButton, _resetButtonCanvasGroup) = (p.SlotSelectEvent, p.ResetButton, p.ResetButtonCanvasGroup);
        (_selectSkillEvent, _spinner, _skillTreePointsAddEvent) = (p.SelectSkillEvent, p.Spinner, p.PointsAddEvent);
        (_questPool, _questOverlay, _questRequirementButton, _questScrollRect) = (p.QuestPool, p.QuestOverlay, p.QuestRequirementButton, p.QuestScrollRect);
        _updatePointsEvent = p.UpdatePointsEvent;
    }

    public byte ShownSection => _section;
    public UIPage Page => _page;
    public string PointsText => _pointsText.Value;
    public bool IsSpinnerShown => _spinner.ActiveSelf;
    public bool IsResetEnabled => _resetButtonCanvasGroup.Interactable;
    public Button ResetButton => _resetButton;
    public bool IsQuestOverlayShown => _questOverlay.ActiveSelf;
    public bool IsQuestButtonShown => _questRequirementButton.GameObject.ActiveSelf;
    public Button QuestRequirementButton => _questRequirementButton;

    /// <summary>
    /// Yields only active children that carry a `UIQuestItem`, and an empty sequence when the
    /// scroll view has no content.
    /// </summary>
    public IEnumerable<UIQuestItem> QuestRows =>
        _questScrollRect.Content?.Transform.Children.Select(c => c.GameObject.GetComponent<UIQuestItem>()).OfType<UIQuestItem>()
            .Where(q => q.GameObject.ActiveSelf) ?? [];

    /// <summary>
    /// Returns null for a place outside the grid, or for one the pool could not fill, instead of
    /// throwing.
    /// </summary>
    public UISkillTreeSlot? GetSlot(int column, int row) => _slots.GetValueOrDefault(column)?.GetValueOrDefault(row);

    /// <summary>The slot showing the entry at a position of the shown section.</summary>
    public UISkillTreeSlot? FindSlot(byte position) => AllSlots().FirstOrDefault(s => s.Data is { } d && d.Section == _section && d.Position == position);

    IEnumerable<UISkillTreeSlot> AllSlots() => _slots.Values.SelectMany(c => c.Values);

    protected override void OnCreated()
    {
        _page.onPageChanged.AddListener(HandlePageChanged);
        _page.SetPages(1, Sections);
        _resetButton.OnClick.AddListener(HandleClickReset);
        // The slots must exist before the first fill below, since refreshing only walks `_slots`
        // and would otherwise show nothing.
        CreateSlots();
        SkillTreeManager.OnUpdatePoints += HandleUpdatePoints;
        SkillTreeManager.OnUpdateData += HandleUpdateData;
        SkillTreeManager.OnUpdateLevel += HandleUpdateLevel;
        SkillTreeManager.OnQuestStatus += HandleQuestStatus;
        UserManager.OnChangeClass += HandleChangeClass;
        _skillTreeSlotSelectEvent.OnEventRaised += HandleSlotSelect;
        _skillTreePointsAddEvent.OnEventRaised += HandlePointsAdd;
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        _spinner.SetActive(false);
        // The store may have received its data before this tab existed, and those events will not
        // come again, so the handlers are called once by hand.
        HandleUpdatePoints(SkillTreeManager.GetPoints());
        HandleUpdateData();
        ShowSection(0);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_TREE_ADD, HandleAddAnswer);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_TREE_RESET, HandleResetAnswer);
    }

    /// <summary>
    /// Does nothing while no slots exist, because both refresh loops are then empty.
    /// </summary>
    protected override void OnEnabled() => Refresh();

    /// <summary>
    /// The store, the channels and the packet receiver can outlive this tab. A subscription left
    /// behind would keep the tab in memory and call into destroyed widgets, so anything newly
    /// subscribed to them in `OnCreated` needs its counterpart here.
    /// </summary>
    protected override void OnDestroyed()
    {
        SkillTreeManager.OnUpdatePoints -= HandleUpdatePoints;
        SkillTreeManager.OnUpdateData -= HandleUpdateData;
        SkillTreeManager.OnUpdateLevel -= HandleUpdateLevel;
        SkillTreeManager.OnQuestStatus -= HandleQuestStatus;
        UserManager.OnChangeClass -= HandleChangeClass;
        _skillTreeSlotSelectEvent.OnEventRaised -= HandleSlotSelect;
        _skillTreePointsAddEvent.OnEventRaised -= HandlePointsAdd;
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        PacketReceiver.RemoveCallback(PacketCode.SKILL_TREE_ADD, HandleAddAnswer);
        PacketReceiver.RemoveCallback(PacketCode.SKILL_TREE_RESET, HandleResetAnswer);
    }

    void CreateSlots()
    {
        // Hands the present slots back to the pool before taking new ones, so a class change
        // reuses them. On the first call there are none.
        foreach (var slot in AllSlots())
            _slotPool.Add(slot);
        _slotPool.AddAll(_skillContent);
        _slots.Clear();
        for (int column = 0; column < Columns; column++)
            for (int row = 0; row < Rows; row++)
            {
                // An empty pool ends the build early: the slots made so far stay usable and the
                // remaining places are simply absent from `_slots`.
                if (_slotPool.Get<UISkillTreeSlot>(_skillContent) is not { } slot)
                    return;
                // Puts the children in loop order, whatever order the pool returned them in.
                slot.Transform.SetAsLastSibling();
                // Hidden until `RefreshList` finds an entry for the place.
                slot.SetVisible(false);
                if (!_slots.TryGetValue(column, out var rows))
                    _slots[column] = rows = new SortedDictionary<int, UISkillTreeSlot>();
                rows[row] = slot;
            }
    }

    /// <summary>The position a grid place shows in a section.</summary>
    public static byte PositionOf(int section, int column, int row) => (byte)(section * SkillTreeData.SlotsPerSection + row * Columns + column + 1);

    void Refresh()
    {
        // The list goes first, because the state is judged by the section and position that each
        // slot takes from its entry.
        RefreshList();
        RefreshState();
    }

    void RefreshList()
    {
        foreach (var (column, rows) in _slots)
            foreach (var (row, slot) in rows)
            {
                // Positions start at 1 and run on through the sections. With 36 slots per section,
                // the first place of section 1 is 36 + 0 + 0 + 1 = 37 and the last of section 2 is
                // 108, which still fits a byte.
                var entry = SkillTreeManager.GetData(_section, PositionOf(_section, column, row));
                slot.SetVisible(entry is not null);
                // A hidden slot keeps its earlier entry, which is why `FindSlot` compares the
                // section as well as the position.
                if (entry is null)
                    continue;
                slot.SetData(entry);
                slot.Build();
            }
    }

    void RefreshState()
    {
        foreach (var slot in AllSlots())
        {
            slot.SetEnabled(IsSlotUsable(slot.Section, slot.Position));
            slot.UpdateState();
        }
    }

    /// <summary>
    /// Usable only if all of these hold: the character has the master rank, the entry and its skill
    /// row exist, the base skill is learned (a `BaseID` of 0 means none is needed), and the store
    /// reports the slot enabled.
    /// </summary>
    static bool IsSlotUsable(byte section, byte position) =>
        CharacterManager.IsRankUP(CharacterClass.RankUp.MASTER)
        && SkillTreeManager.GetData(section, position) is { } entry
        && DatabaseManager.GetSkillInfo(entry.ID) is { } row
        && (row.BaseID == 0 || SkillTreeManager.IsSkillLearned(row.BaseID))
        && SkillTreeManager.IsSlotEnabled(section, position);

    /// <summary>
    /// A reset is offered only once at least one point has been added.
    /// </summary>
    void UpdateResetButton() => _resetButtonCanvasGroup.SetState(SkillTreeManager.AddedPoints() > 0, alpha: true);

    void ShowSection(byte section)
    {
        _section = section;
        Refresh();
    }

    // ---- the store's events ----

    void HandleUpdatePoints(int points)
    {
        _pointsText.Value = TextFormat.Format(TextManager.GetText(PointsTextId), points);
        // Passes the number on to listeners outside this tab, also when only the language changed
        // and the points did not.
        _updatePointsEvent.RaiseEvent(points);
    }

    void HandleChangeLanguage() => HandleUpdatePoints(SkillTreeManager.GetPoints());

    void HandleUpdateData()
    {
        Refresh();
        UpdateResetButton();
        // The spinner doubles as the mark of a pending request, and new data from the store ends
        // that wait.
        if (!_spinner.ActiveSelf)
            return;
        _spinner.SetActive(false);
        Refresh();
    }

    void HandleUpdateLevel(byte section, byte position, byte level)
    {
        // The slot may be missing when the level belongs to a section that is not shown; the steps
        // below still run.
        AllSlots().FirstOrDefault(s => s.Section == section && s.Position == position)?.UpdateLevel();
        // All slots are judged again, not just the raised one, because a newly learned skill can
        // be the base skill that another slot was waiting for.
        RefreshState();
        UpdateResetButton();
    }

    void HandleChangeClass(byte classId, byte baseClass)
    {
        // The new class starts with a rebuilt grid on the first page. The slots have to come
        // first, since the steps below fill them.
        CreateSlots();
        HandleUpdateData();
        _page.SetPages(1, Sections);
        ShowSection(0);
    }

    /// <summary>
    /// Page 1 gives section 0 and page 3 section 2. Anything below 2 also gives 0, so page 0 cannot
    /// turn into -1 and wrap to 255 in the cast.
    /// </summary>
    void HandlePageChanged(int page) => ShowSection((byte)(page < 2 ? 0 : page - 1));

    /// <summary>The skill window's master tab: the first time the tree is asked for, after that it is only shown again.</summary>
    public void HandleValueChanged(bool on)
    {
        if (!on)
            return;
        // An empty store sends a list request, and the slots are filled when `HandleUpdateData`
        // runs. As long as the store stays empty, each switch to this tab asks again.
        if (SkillTreeManager.GetDataCount() == 0)
            SkillTreeManager.RequestList();
        else
            Refresh();
    }
}
