/*
 * Shows the skills held by SkillManager and sends the player's choices back to it. Wire must run
 * before OnCreated, which subscribes to the store and the channels, creates the bind slots and
 * draws the first page. Store events then redraw rows or bind slots, while clicks on rows and
 * slots lead to SelectSkill or SkillManager.BindSkill. Rows are borrowed from a pool and returned
 * on each page change, so only the page shown has rows. The selection is kept apart from the rows
 * and survives paging.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The skill window: the character's skills a page at a time (learned ones first), the picked skill's
/// name and tooltip, the ten bind slots of the skill-action bar and the rune amounts. The skills and
/// binds belong to <see cref="SkillManager"/>; the window shows them and forwards the player's choices.
/// The skill-tree tabs live in the same window and are chosen by their keys when it opens.
/// </summary>
internal sealed partial class UISkill : Component
{
    const int NameColour = 3;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle _skillToggle = null!;
    [RequiredReference] RectTransform _bindSlotContent = null!;
    [RequiredReference] UITemplate _bindTemplate = null!;
    [RequiredReference] RectTransform _skillContent = null!;
    [RequiredReference] UIPool _skillTemplatePool = null!;
    [RequiredReference] GameObject _informationPanel = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _tooltipText = null!;
    /// <summary>
    /// Entries may be null, so each use tests for it.
    /// </summary>
    UICurrency?[] _runes = [];
    [RequiredReference] SkillEventChannelSO _skillListClickEvent = null!;
    [RequiredReference] SkillEventChannelSO _skillListRightClickEvent = null!;
    int _skillsPerPage = 8;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] Button _bindButton = null!;
    [RequiredReference] Button _unbindButton = null!;
    [RequiredReference] Button _upgradeButton = null!;
    [RequiredReference] BoolEventChannelSO _skillUpgradeWindowEvent = null!;
    [RequiredReference] UshortEventChannelSO _skillSelectEvent = null!;
    [RequiredReference] BoolEventChannelSO _skillTreeAddPointsWindowState = null!;
    [RequiredReference] Toggle _skillTreeToggle = null!;
    KeyCode _skillTreeKeyCode;
    [RequiredReference] BoolEventChannelSO _skillTreeWindowStateEvent = null!;
    [RequiredReference] Toggle _skillTreeExaltedToggle = null!;
    KeyCode _skillTreeExaltedKeyCode;
    KeyCode _skillTreeExaltedModKeyCode;
    [RequiredReference] BoolEventChannelSO _skillTreeExaltedWindowStateEvent = null!;
    [RequiredReference] GameObject _exaltedPage = null!;

    /// <summary>
    /// Keyed by slot number and sorted, so a search meets the lowest slot first.
    /// </summary>
    readonly SortedDictionary<int, UISpellSlot> _bindSlots = new();
    /// <summary>
    /// Keyed by skill id; holds only the rows of the page shown, not all the character's skills.
    /// </summary>
    readonly SortedDictionary<int, UISkillSlot> _skills = new();
    /// <summary>
    /// -1 means nothing is picked, which is why this is signed while skill ids are ushort. Test for
    /// &gt;= 0 before casting back.
    /// </summary>
    short _selectedSkill = -1;
    /// <summary>
    /// True when the skill was picked in the list, false when picked on a bind slot. It decides
    /// whether Bind or Unbind is offered.
    /// </summary>
    bool _selectedFromList;
    int _helpPartId = 1;

    // While the window itself fills the bind slots from the store, their assign events are not the player's.
    bool _refreshingBinds;

    public void Wire(UISkillParts p)
    {
        _window = p.Window;
        _skillToggle = p.SkillToggle;
        _bindSlotContent = p.BindSlotContent;
        _bindTemplate = p.BindTemplate;
        _skillContent = p.SkillContent;
        _skillTemplatePool = p.SkillTemplatePool;
        _informationPanel = p.InformationPanel;
        _nameText = p.NameText;
        _tooltipText = p.TooltipText;
        _runes = p.Runes;
        _skillListClickEvent = p.ClickEvent;
        _skillListRightClickEvent = p.RightClickEvent;
        // At least one row a page, so that a page's end always lies past its start: with 1, page 1
        // covers index 0 up to 1.
        _skillsPerPage = Math.Max(1, p.SkillsPerPage);
        _page = p.Page;
        _bindButton = p.BindButton;
        _unbindButton = p.UnbindButton;
        _upgradeButton = p.UpgradeButton;
        _skillUpgradeWindowEvent = p.UpgradeWindowEvent;
        _skillSelectEvent = p.SkillSelectEvent;
        _skillTreeAddPointsWindowState = p.TreeAddPointsWindowState;
        _skillTreeToggle = p.TreeToggle;
        _skillTreeKeyCode = p.TreeKey;
        _skillTreeWindowStateEvent = p.TreeWindowStateEvent;
        _skillTreeExaltedToggle = p.ExaltedToggle;
        _skillTreeExaltedKeyCode = p.ExaltedKey;
        _skillTreeExaltedModKeyCode = p.ExaltedModKey;
        _skillTreeExaltedWindowStateEvent = p.ExaltedWindowStateEvent;
        _exaltedPage = p.ExaltedPage;
    }

    public UIWindow Window => _window;

    /// <summary>The exalted tab's page; the exalted tree builds its content into it.</summary>
    public GameObject ExaltedPage => _exaltedPage;

    public Toggle SkillTab => _skillToggle;
    public Toggle TreeTab => _skillTreeToggle;
    public Toggle ExaltedTab => _skillTreeExaltedToggle;

    public short SelectedSkill => _selectedSkill;

    public bool SelectedFromList => _selectedFromList;

    public UIPage Page => _page;

    public Button BindButton => _bindButton;

    public Button UnbindButton => _unbindButton;

    public Button UpgradeButton => _upgradeButton;

    public Text NameText => _nameText;

    public Text TooltipText => _tooltipText;

    public GameObject InformationPanel => _informationPanel;

    public IReadOnlyDictionary<int, UISkillSlot> Rows => _skills;

    public IReadOnlyList<UICurrency?> Runes => _runes;

    /// <summary>The help page of the tab shown: 1 skills, 2 master tree, 3 exalted tree.</summary>
    public int HelpPartId => _helpPartId;

    /// <summary>
    /// Null when the skill is not on the page shown, even if the character has it.
    /// </summary>
    public UISkillSlot? GetSkillSlot(int skillId) => _skills.GetValueOrDefault(skillId);

    /// <summary>
    /// Null for an unknown number, including the -1 that GetBindSlotFromSkill returns;
    /// HandleClickUnbind relies on this.
    /// </summary>
    public UISpellSlot? GetBindSlot(int slotId) => _bindSlots.GetValueOrDefault(slotId);

    /// <summary>
    /// Returns the lowest slot that holds the skill, or -1 if none does.
    /// </summary>
    public int GetBindSlotFromSkill(int skillId)
    {
        foreach (var (id, slot) in _bindSlots)
            if (slot.GetSkill()?.Id == skillId)
                return id;
        return -1;
    }

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        UserManager.OnChangeMap += HandleChangeMap;
        SkillManager.OnSkillInit += HandleSkillInit;
        SkillManager.OnSkillAdd += HandleSkillAdd;
        SkillManager.OnSkillRemove += HandleSkillRemove;
        SkillManager.OnSkillBindInit += HandleSkillBindInit;
        InventoryManager.OnUpdateItems += UpdateRunes;
        WardrobeManager.OnItemUpdateEvent += HandleEquipmentUpdate;
        WardrobeManager.OnItemRemoveEvent += HandleEquipmentRemove;
        _skillListClickEvent.OnEventRaised += HandleRowClick;
        _skillListRightClickEvent.OnEventRaised += HandleRowRightClick;
        _skillTreeWindowStateEvent.OnEventRaised += HandleTreeWindowState;
        _skillTreeExaltedWindowStateEvent.OnEventRaised += HandleExaltedWindowState;

        CreateBindSlots();
        // The position in the array chooses the item: entry 0 asks for 12 and 16, entry 2 for 12
        // and 18. Reordering the runes would therefore change which amount each one shows.
        for (int k = 0; k < _runes.Length; k++)
            _runes[k]?.SetCurrency(Item.Get(12, (ushort)(16 + k)));
        ClearPanel();
        // Draws what the store already holds, since an init event raised before the subscription
        // above would have been missed.
        HandleSkillInit();

        // Added after the first fill, which sets up the pager and calls ShowPage itself.
        _page.onPageChanged.AddListener(ShowPage);
        _bindButton.OnClick.AddListener(HandleClickBind);
        _unbindButton.OnClick.AddListener(HandleClickUnbind);
        _upgradeButton.OnClick.AddListener(HandleClickUpgrade);
        // Only switching on matters here: the tab that comes on sets its own help page.
        _skillToggle.OnValueChanged.AddListener(on => { if (on) _helpPartId = 1; });
        _skillTreeToggle.OnValueChanged.AddListener(on => HandleTreeTab(on, 2));
        _skillTreeExaltedToggle.OnValueChanged.AddListener(HandleExaltedTab);
    }

    protected override void OnEnabled() => UpdateRunes();

    protected override void OnDisabled()
    {
        _skillTreeAddPointsWindowState.RaiseEvent(false);
        // Hiding the window does not switch the toggle off, so its listener would not tell the
        // exalted tree that it went away.
        if (_skillTreeExaltedToggle.IsOn)
            _skillTreeExaltedWindowStateEvent.RaiseEvent(false);
    }

    /// <summary>
    /// Mirrors the subscriptions to static events and channels in OnCreated; a new one there needs
    /// its partner here, or a destroyed window would still be called.
    /// </summary>
    protected override void OnDestroyed()
    {
        UserManager.OnChangeMap -= HandleChangeMap;
        SkillManager.OnSkillInit -= HandleSkillInit;
        SkillManager.OnSkillAdd -= HandleSkillAdd;
        SkillManager.OnSkillRemove -= HandleSkillRemove;
        SkillManager.OnSkillBindInit -= HandleSkillBindInit;
        InventoryManager.OnUpdateItems -= UpdateRunes;
        WardrobeManager.OnItemUpdateEvent -= HandleEquipmentUpdate;
        WardrobeManager.OnItemRemoveEvent -= HandleEquipmentRemove;
        _skillListClickEvent.OnEventRaised -= HandleRowClick;
        _skillListRightClickEvent.OnEventRaised -= HandleRowRightClick;
        _skillTreeWindowStateEvent.OnEventRaised -= HandleTreeWindowState;
        _skillTreeExaltedWindowStateEvent.OnEventRaised -= HandleExaltedWindowState;
    }

    void CreateBindSlots()
    {
        for (int i = 0; i < SkillManager.MAX_SKILL_BIND; i++)
        {
            var slot = _bindTemplate.Instantiate(_bindSlotContent.Transform).GetComponentInChildren<UISpellSlot>()!;
            slot.m_SlotGroup = UISpellSlot_Group.Binded;
            slot.m_ID = i;
            slot.SetTextID(string.Empty);
            // A copy for the lambdas below, which run long after the loop. The loop variable
            // itself would by then be MAX_SKILL_BIND for all of them.
            int id = i;
            // Sends a bind made on the slot to the store. The flag holds back assignments that
            // came from the store in the first place.
            slot.onAssign.AddListener(s => { if (!_refreshingBinds && s.GetSkill() is { } skill) SkillManager.BindSkill(id, skill.Id); });
            slot.onUnassign.AddListener(_ => { if (!_refreshingBinds) SkillManager.BindSkill(id, SkillManager.SKILL_NULL); });
            // Picked from the bar and not from the list, so the panel offers Unbind.
            slot.onClick.AddListener(s => { if (s.GetSkill() is { } skill) SelectSkill(skill.Id, false); });
            // Needs no store call of its own: clearing the slot raises onUnassign, whose listener
            // above does it.
            slot.onRightClick.AddListener(s => s.Unassign());
            _bindSlots[i] = slot;
        }
    }

    // ---- the store's events ----

    void HandleSkillInit()
    {
        // Cleared before ShowPage runs, because ShowPage picks a first skill only while this is
        // -1.
        _selectedSkill = -1;
        ClearPanel();
        ReturnRows();
        _page.SetPageData(1, SkillManager.GetSkillCount(), _skillsPerPage);
        ShowPage(1);
    }

    void HandleSkillAdd(ushort skillId)
    {
        // Stays on the player's page, or takes page 1 if the pager has none yet.
        int current = Math.Max(1, _page.CurrentPage);
        _page.SetPageData(current, SkillManager.GetSkillCount(), _skillsPerPage);
        // Reads the page back from the pager, in case the new count made it settle on another one.
        ShowPage(_page.CurrentPage);
        // The picked skill's own data may have changed, so its tooltip and buttons are built
        // again, keeping where it was picked.
        if (skillId == _selectedSkill)
            SelectSkill(skillId, _selectedFromList);
    }

    void HandleSkillRemove(ushort skillId)
    {
        // A skill on another page has no row, and then nothing goes back to the pool.
        if (_skills.Remove(skillId, out var row))
            _skillTemplatePool.Add(row);
        if (skillId == _selectedSkill)
            ClearPanel();
    }

    void HandleSkillBindInit()
    {
        // Filling a slot raises its assign event, which would otherwise send the same bind back to
        // the store.
        _refreshingBinds = true;
        try
        {
            foreach (var (id, slot) in _bindSlots)
                SkillManager.UpdateSkillBindSlot(id, slot);
        }
        finally
        {
            // Reset even if a slot fails; left on, the player's later binds would be ignored.
            _refreshingBinds = false;
        }
    }

    // ---- the list ----

    void ReturnRows()
    {
        // Rows go back to the pool before the dictionary is cleared, as it holds the references
        // needed to return them.
        foreach (var row in _skills.Values)
            _skillTemplatePool.Add(row);
        _skills.Clear();
    }

    void ShowPage(int page)
    {
        ReturnRows();
        var sorted = SkillManager.GetSortedList();
        // The range is first up to but not including end: with 8 a page, page 2 covers 8 to 15.
        // The last page may be shorter and ends with the list.
        int first = _skillsPerPage * (page - 1), end = page * _skillsPerPage;
        for (int i = 0; i < sorted.Count; i++)
        {
            if (i >= first)
                AddRow(sorted[i]);
            if (i + 1 >= end)
                break;
            // While nothing is picked, the search starts at the top of the sorted list, even if
            // the page shown begins further down. SelectSkill leaves the selection at -1 for a
            // skill it has no data for, and the next pass then tries the following one.
            if (_selectedSkill == -1)
                SelectSkill(sorted[i].Id, true);
        }
    }

    void AddRow(Skill skill)
    {
        RefreshBindSlots();
        if (_skills.TryGetValue(skill.Id, out var shown))
        {
            // The row is given a copy, not the store's own object.
            shown.SetData(skill.GetCopy());
            return;
        }
        // Without a row from the pool the skill is left out of the page.
        if (_skillTemplatePool.Get<UISkillSlot>(_skillContent.Transform) is not { } row)
            return;
        // Done each time, as a pooled row may be new or reused.
        row.WireChannels(_skillListClickEvent, _skillListRightClickEvent);
        // A reused row can still have its old place among its siblings; moving it to the end keeps
        // the sorted order.
        row.Transform.SetAsLastSibling();
        row.SetData(skill.GetCopy());
        // Marks the picked skill again when the player pages back to it.
        row.SetOn(skill.Id == _selectedSkill);
        _skills[skill.Id] = row;
    }

    /// <summary>
    /// Brings the bar up to date with the store's skill data. Empty slots, and slots whose skill
    /// the store no longer has, are left unchanged.
    /// </summary>
    void RefreshBindSlots()
    {
        foreach (var slot in _bindSlots.Values)
            if (slot.GetSkill() is { } shown && SkillManager.GetSkill(shown.Id) is { } stored)
                slot.UpdateData(stored.GetCopy());
    }

    // ---- the selection ----

    public void SelectSkill(ushort skillId, bool fromList)
    {
        // An unknown skill, or one without a data row, changes nothing: the panel and the
        // selection stay as they were.
        if (SkillManager.GetSkill(skillId) is not { } skill || DatabaseManager.GetSkillInfo(skillId) is not { } row)
            return;
        bool learned = skill.IsLearned;
        // A learned skill gets exactly one of the two buttons: Bind from the list, Unbind from a
        // bind slot. One not yet learned gets neither.
        _bindButton.GameObject.SetActive(learned && fromList);
        _unbindButton.GameObject.SetActive(learned && !fromList);
        _upgradeButton.GameObject.SetActive(learned && skill.HasChainedId(SkillChainedId.UPGRADE_AVAILABLE));
        _informationPanel.SetActive(true);
        _selectedSkill = (short)skillId;
        _selectedFromList = fromList;
        _nameText.Value = LanguageManager.GetText(LanguageFile.SkillName, row.ID);
        _nameText.SetColorId(NameColour);
        _tooltipText.Value = SkillToolTipManager.Build(new SkillToolTipData(skill, false, true, CharacterManager.BaseClass, false));
    }

    void ClearPanel()
    {
        _nameText.Value = string.Empty;
        _tooltipText.Value = string.Empty;
        _informationPanel.SetActive(false);
    }

    void HandleRowClick(UISpellSlot slot)
    {
        if (slot.GetSkill() is { } skill)
            SelectSkill(skill.Id, true);
    }

    void HandleRowRightClick(UISpellSlot slot)
    {
        // Names no slot, so the choice of slot is left to SkillManager.
        if (slot.GetSkill() is { } skill)
            SkillManager.BindSkill(skill.Id);
    }

    void HandleClickBind()
    {
        // Without this test, -1 would be cast to 65535 and sent as a skill id.
        if (_selectedSkill >= 0)
            SkillManager.BindSkill((ushort)_selectedSkill);
    }

    void HandleClickUnbind()
    {
        // If no slot holds the skill, the search gives -1 and the lookup null, so nothing is
        // unassigned. Otherwise the slot's own listener tells the store.
        if (GetBindSlot(GetBindSlotFromSkill(_selectedSkill)) is { } slot)
            slot.Unassign();
        _unbindButton.GameObject.SetActive(false);
    }

    void HandleClickUpgrade()
    {
        if (_selectedSkill >= 0)
            _skillSelectEvent.RaiseEvent((ushort)_selectedSkill);
    }
}
