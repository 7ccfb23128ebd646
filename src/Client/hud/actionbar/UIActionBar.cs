/*
 * Works as a set of handlers around widgets that Wire hands in; Wire has to run before OnCreated,
 * which already subscribes to the channel and walks the slot arrays. Manager events lead to
 * handlers that read the managers again and push the result into the slots. Clicks travel the
 * other way, through the select channel or the potion listeners, and end in a manager call.
 * Filling an empty potion slot takes two clicks joined by CurrentPotionSlot: the first records the
 * slot and builds the list, the second binds the chosen item to the recorded slot.
 */
using Client.Combat;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The action bar of the world HUD: ten skill slots, the selected-skill slot and four potion slots.
/// It keeps no binds of its own: it mirrors the skill book's binds and cooldowns and the own
/// character's potion binds through their events, and turns clicks into their operations. An empty
/// potion slot is filled from a pop-out list of the bindable potions the bag holds.
/// </summary>
internal sealed class UIActionBar : Component
{
    public const int SkillSlots = 10;
    public const int PotionSlots = 4;
    public const int NoPotionsText = 1145;
    const int MaxListColumns = 4;

    [RequiredReference] internal IntEventChannelSO _actionBarSelectSkillEvent = null!;
    [RequiredReference] internal UIActionBarItem[] _potionBind = null!;
    [RequiredReference] internal UISpellSlot[] _skillBind = null!;
    [RequiredReference] internal UISpellSlot _selectedSkillSlot = null!;
    [RequiredReference] internal GameObject _potionListWindow = null!;
    [RequiredReference] internal RectTransform _potionListContent = null!;
    [RequiredReference] internal GridLayoutGroup _potionListGrid = null!;
    [RequiredReference] internal UITemplate _potionListItem = null!;

    /// <summary>The potion slot the list was opened for; -1 before any.</summary>
    public int CurrentPotionSlot { get; private set; } = -1;

    /// <summary>
    /// Read from the window itself, so there is no second flag to keep in step with it.
    /// </summary>
    public bool IsListShown => _potionListWindow.ActiveSelf;

    /// <summary>
    /// Collected anew from the content's children on each read. Entries already marked for
    /// destruction are left out, so a list rebuilt a moment ago does not report its old entries
    /// too.
    /// </summary>
    public IReadOnlyList<UIActionBarItemList> ListEntries =>
        [.. _potionListContent.Transform.Children.Select(c => c.GameObject.GetComponent<UIActionBarItemList>())
            .OfType<UIActionBarItemList>().Where(e => !e.GameObject.IsDestroyRequested)];

    public int ListColumns => _potionListGrid.ConstraintCount;

    public void Wire(IntEventChannelSO selectSkillEvent, UIActionBarItem[] potionBind, UISpellSlot[] skillBind, UISpellSlot selectedSkillSlot,
        GameObject potionListWindow, RectTransform potionListContent, GridLayoutGroup potionListGrid, UITemplate potionListItem)
    {
        _actionBarSelectSkillEvent = selectSkillEvent;
        _potionBind = potionBind;
        _skillBind = skillBind;
        _selectedSkillSlot = selectedSkillSlot;
        _potionListWindow = potionListWindow;
        _potionListContent = potionListContent;
        _potionListGrid = potionListGrid;
        _potionListItem = potionListItem;
    }

    UISpellSlot[] Skills => _skillBind;

    UIActionBarItem[] Potions => _potionBind;

    /// <summary>
    /// The selected-skill slot comes last and has no bind index. Refreshes of rank, state, cooldown
    /// and element use this sequence; numbering and bind loading use Skills alone.
    /// </summary>
    IEnumerable<UISpellSlot> AllSkillSlots => Skills.Append(_selectedSkillSlot);

    protected override void OnCreated()
    {
        // These events outlive the bar, so each subscription here needs its counterpart in
        // OnDestroyed; without it a destroyed bar would still be called.
        CharacterManager.OnInitPotionBind += HandleInitPotionBind;
        CharacterManager.UpdatePotionBindEvent += UpdateBindPotion;
        SkillManager.OnSkillInit += HandleSkillInit;
        SkillManager.OnSkillAdd += HandleSkillAdd;
        SkillManager.OnSkillBindInit += HandleSkillBindInit;
        SkillManager.OnSkillBindState += HandleSkillBindState;
        SkillManager.OnSkillCooldown += HandleSkillCooldown;
        SkillManager.OnSkillSelect += HandleSkillSelect;
        WardrobeManager.OnItemUpdateEvent += HandleEquipmentItemUpdate;
        WardrobeManager.OnItemRemoveEvent += HandleEquipmentItemRemove;
        _actionBarSelectSkillEvent.OnEventRaised += HandleSelectSkill;
        // The index becomes the slot's id, which the companion turns into the key label and sends
        // back through the select channel. The selected-skill slot is not numbered.
        for (int i = 0; i < Skills.Length; i++)
            Skills[i].m_ID = i;
        for (int i = 0; i < Potions.Length; i++)
        {
            // The lambdas need their own copy: a for loop has a single i, which is 4 after four
            // slots, so each click would pass 4 and be dropped by the range check.
            int slot = i;
            Potions[i].onLeftClick.AddListener(() => HandleLeftClickPotion(slot));
            Potions[i].onRightClick.AddListener(() => HandleRightClickPotion(slot));
        }
        ClosePotionList();
    }

    protected override void OnDestroyed()
    {
        CharacterManager.OnInitPotionBind -= HandleInitPotionBind;
        CharacterManager.UpdatePotionBindEvent -= UpdateBindPotion;
        SkillManager.OnSkillInit -= HandleSkillInit;
        SkillManager.OnSkillAdd -= HandleSkillAdd;
        SkillManager.OnSkillBindInit -= HandleSkillBindInit;
        SkillManager.OnSkillBindState -= HandleSkillBindState;
        SkillManager.OnSkillCooldown -= HandleSkillCooldown;
        SkillManager.OnSkillSelect -= HandleSkillSelect;
        WardrobeManager.OnItemUpdateEvent -= HandleEquipmentItemUpdate;
        WardrobeManager.OnItemRemoveEvent -= HandleEquipmentItemRemove;
        _actionBarSelectSkillEvent.OnEventRaised -= HandleSelectSkill;
    }

    /// <summary>
    /// The empty marker is answered with 0 here and never reaches the inventory lookup.
    /// </summary>
    static long InventoryAmount(ushort itemId) => itemId == UIActionBarItem.Empty ? 0 : InventoryManager.Instance.GetItemAmount(itemId);

    // ---- potion binds ----

    public void HandleInitPotionBind() => UpdateBindPotion();

    public void UpdateBindPotion()
    {
        var character = CharacterManager.Instance;
        // Stops at the shorter of the two arrays, so neither is read past its end; potion slots
        // without a matching bind keep their present look.
        for (int i = 0; i < Potions.Length && i < character.PotionBind.Length; i++)
        {
            ushort id = character.PotionBind[i];
            Potions[i].SetItem(id, InventoryAmount(id));
        }
    }

    // ---- skills ----

    void HandleSkillInit() => UpdateBindSkillRank();

    /// <summary>
    /// The id is not used: a full refresh covers the slots that show this skill.
    /// </summary>
    void HandleSkillAdd(ushort skillId) => UpdateBindSkillRank();

    public void UpdateBindSkillRank()
    {
        foreach (var slot in AllSkillSlots)
            UpdateBindSkillRank(slot);
    }

    static void UpdateBindSkillRank(UISpellSlot slot)
    {
        // A slot is refreshed only when it shows a skill and the store has an entry for that id;
        // otherwise it keeps its data. The slot gets the result of GetCopy, not the stored object
        // itself.
        if (slot.GetSkill() is { } shown && SkillManager.GetSkill(shown.Id) is { } stored)
            slot.UpdateData(stored.GetCopy());
    }

    public void HandleSkillBindInit()
    {
        // Bounded by both the constant and the wired array, so a shorter array is filled as far as
        // it goes.
        for (int i = 0; i < SkillSlots && i < Skills.Length; i++)
            SkillManager.UpdateSkillBindSlot(i, Skills[i]);
    }

    public void HandleSkillBindState()
    {
        foreach (var slot in AllSkillSlots)
            SkillManager.UpdateSkillBindSlotState(slot);
    }

    public void HandleSkillCooldown(ushort skillId)
    {
        // The bar does not look for the matching slot; each one is passed along with the skill id,
        // the selected-skill slot included.
        foreach (var slot in AllSkillSlots)
            SkillManager.UpdateSkillCooldown(skillId, slot);
    }

    public void HandleSkillSelect(ushort skillId)
    {
        // A skill that is unknown or lacks the LEARNED id changes nothing, so the slot goes on
        // showing the previous selection.
        if (SkillManager.GetSkill(skillId) is { } skill && skill.HasChainedId(SkillChainedId.LEARNED))
            _selectedSkillSlot.Assign(skill.GetCopy());
    }

    public void HandleSelectSkill(int slotId)
    {
        // An id outside 0 to 9, such as the -1 of an unnumbered slot, is ignored, and so is a slot
        // without a skill. The selected-skill slot is not touched here; it changes in
        // HandleSkillSelect once OnSkillSelect is raised.
        if (slotId is >= 0 and < SkillSlots && slotId < Skills.Length && Skills[slotId] is { } slot && slot.IsAssigned() && slot.GetSkill() is { } skill)
            SkillManager.SelectSkill(skill.Id);
    }

    void HandleEquipmentItemUpdate(int slot, Item item) => HandleEquipmentChange(slot);

    /// <summary>
    /// Taking the item off matters as much as changing it, so both events end in the same check.
    /// </summary>
    void HandleEquipmentItemRemove(int slot) => HandleEquipmentChange(slot);

    // Only the pentagram decides the skills' element.
    void HandleEquipmentChange(int slot)
    {
        if (slot != WardrobeManager.ElementSlot)
            return;
        foreach (var skill in AllSkillSlots)
            if (skill.IsAssigned())
                skill.UpdateElementalAttribute();
    }

    // ---- potion slots and the list ----

    public void HandleLeftClickPotion(int id)
    {
        if (id < 0 || id >= Potions.Length)
            return;
        // An empty slot works as a switch for the list. With the list open for slot 1, another
        // click on 1 closes it, while a click on empty slot 3 rebuilds it for 3.
        if (!Potions[id].IsValid)
        {
            if (IsListShown && CurrentPotionSlot == id)
            {
                ClosePotionList();
                return;
            }
            // Has to be set before the list is built: GeneratePotionList places the window by it,
            // and a later click on an entry binds to it.
            CurrentPotionSlot = id;
            GeneratePotionList();
            return;
        }
        ClosePotionList();
        // The item used is taken from the character's binds, not from the widget, hence the
        // separate length check.
        if (id < CharacterManager.Instance.PotionBind.Length)
            UserManager.SearchItemAndUse(CharacterManager.Instance.PotionBind[id]);
    }

    public void HandleRightClickPotion(int id)
    {
        if (id < 0 || id >= Potions.Length)
            return;
        // The slot is emptied at once, without waiting for the bind event to come back.
        Potions[id].SetItem(UIActionBarItem.Empty, 0);
        CharacterManager.Instance.SetBindPotion(id, UIActionBarItem.Empty);
    }

    public void HandleClickPotionList(ushort itemId)
    {
        // Only the bind is written; the slot's icon and amount follow in UpdateBindPotion when the
        // bind event is raised.
        CharacterManager.Instance.SetBindPotion(CurrentPotionSlot, itemId);
        ClosePotionList();
    }

    public void GeneratePotionList()
    {
        // Old entries go first, since the loop below only adds.
        CleanPotionList();
        int entries = 0;
        foreach (ushort id in DatabaseManager.GetItemBind())
        {
            long amount = InventoryAmount(id);
            if (amount <= 0)
                continue;
            var entry = _potionListItem.Instantiate(_potionListContent.Transform).GetComponent<UIActionBarItemList>();
            if (entry is null)
                continue;
            entry.SetItem(id, amount);
            ushort itemId = id;
            entry.onLeftClick.AddListener(() => HandleClickPotionList(itemId));
            entries++;
        }
        // Leaving here also keeps the column count from being 0, which the row calculation divides
        // by.
        if (entries == 0)
        {
            UIPopUpManager.ShowNotification(NoPotionsText);
            return;
        }
        int columns = Math.Min(entries, MaxListColumns);
        _potionListGrid.Constraint = GridConstraint.FixedColumnCount;
        _potionListGrid.ConstraintCount = columns;
        // The row count is rounded up: 6 entries give 4 columns and (6 + 3) / 4 = 2 rows, while 3
        // entries give 3 columns and 1 row.
        FitList(columns, (entries + columns - 1) / columns);
        if (CurrentPotionSlot >= 0 && CurrentPotionSlot < Potions.Length)
        {
            var position = _potionListWindow.Transform.Position;
            // Only X follows the slot; the window's height on the screen stays as it was laid out.
            _potionListWindow.Transform.Position = position with { X = Potions[CurrentPotionSlot].Transform.Position.X };
        }
        DisplayList();
    }

    // The list's panel wraps its grid: its margins stay, the cells decide the rest.
    void FitList(int columns, int rows)
    {
        if (_potionListWindow.GetComponent<RectTransform>() is not { } panel)
            return;
        // Whatever the panel has beyond its content counts as margin. This needs a SizeDelta that
        // is the panel's real size, so the panel's anchors must meet in one point, and a content
        // that stretches with the panel.
        var margins = panel.SizeDelta - _potionListContent.Rect.Size;
        var cells = _potionListGrid.CellSize;
        var spacing = _potionListGrid.Spacing;
        // Gaps lie only between cells, so there is one fewer than cells. With 44 unit cells,
        // spacing 2 and margins of 12, 3 columns and 1 row give 3 * 44 + 2 * 2 + 12 = 148 by 44 +
        // 12 = 56.
        panel.SizeDelta = new System.Numerics.Vector2(columns * cells.X + (columns - 1) * spacing.X, rows * cells.Y + (rows - 1) * spacing.Y) + margins;
    }

    /// <summary>
    /// CurrentPotionSlot keeps its value, so it tells the slot last opened, not that a list is
    /// open; HandleLeftClickPotion therefore checks IsListShown as well.
    /// </summary>
    public void ClosePotionList()
    {
        CleanPotionList();
        _potionListWindow.SetActive(false);
    }

    /// <summary>
    /// Removes the entries only and leaves the window's visibility to the caller.
    /// </summary>
    public void CleanPotionList() => _potionListContent.Transform.DestroyChilds();

    public void DisplayList() => _potionListWindow.SetActive(true);
}
