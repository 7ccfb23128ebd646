/*
 * Handles the skill, buff and buff-item slots. A click records the slot's type and index in
 * _selectedType and _selectedSlot, and an empty slot then opens a pick list. The picked row comes
 * back through an event channel to HandleSelectSkill or HandleSelectBuffItem, which use the
 * recorded selection to find the target slot. The slots change only on screen here and reach
 * AutoAttack when the settings window closes, while the rule dialog writes to AutoAttack.SkillData
 * as soon as Apply is clicked.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine.UI;

namespace Client.Combat;

// The skill, buff and buff-item slots, their pick lists and the use-rule dialog of the extra skills.
internal sealed partial class UIAutoAttack
{
    public const int AttackSkills = 0, BuffSkills = 1, BuffItems = 2;

    const int ExtraTitleText = 974, ExtraContentText = 975, EmptyText = 976, RulesText = 977, RuleTitleText = 954;
    const int LevelText = 422;
    const ushort Heal = 26, BeginnerHeal = 2007;
    const byte BuffType = 1;

    static readonly ushort[] NeverListed = [SkillDef.TELEPORT, SkillDef.MASS_TELEPORT, SkillDef.DEFENSE, SkillDef.SUMMON];
    /// <summary>
    /// Refused only for slot 0 of the attack row; the extra slots may hold them.
    /// </summary>
    static readonly ushort[] NotMain = [SkillDef.VENOM_SQUALL, SkillDef.RIME_CLEAVER, SkillDef.GORING_HIT];

    // Skills only one of which may be used at a time.
    static readonly ushort[][] ExclusiveGroups = [[218, 289], [1500, 1502], [2014, 2015, 2016]];

    void WireSkillSlot(UISpellSlot slot, int id, bool attack)
    {
        slot.m_ID = id;
        // The handler captures this method's own id parameter. A lambda written in the caller's
        // for loop would share the loop counter and see its final value.
        slot.onClick.AddListener(_ => { if (attack) ClickAttackSlot(id); else ClickBuffSlot(id); });
        slot.onRightClick.AddListener(s => s.Unassign());
    }

    void WireBuffItemSlot(UIItemSlot slot, int id)
    {
        slot.m_ID = id;
        slot.onLeftClick.AddListener(_ => ClickBuffItemSlot(id));
        slot.onRightClick.AddListener(s => s.Unassign());
    }

    /// <summary>
    /// Id 0 means an empty slot. A skill the slot refuses also clears it, so nothing from an
    /// earlier opening stays on screen.
    /// </summary>
    static void ShowSkill(UISpellSlot slot, ushort id)
    {
        if (id == 0 || !slot.Assign(new Skill(id)))
            slot.Unassign();
    }

    static void ShowBuffItem(UIItemSlot slot, ushort id)
    {
        if (id == Item.NONE)
        {
            slot.Unassign();
            return;
        }
        // Durability carries the number held in the bag, as it does in the rows of the buff-item
        // pick list.
        var item = new Item { Id = id, Durability = InventoryManager.Instance.GetItemAmount(id) };
        if (!slot.Assign(item))
            slot.Unassign();
    }

    /// <summary>
    /// An empty slot opens the pick list and a filled main slot is cleared at once. A filled extra
    /// slot asks first, because it also has a use rule: accepting opens the rule dialog, cancelling
    /// empties the slot.
    /// </summary>
    public void ClickAttackSlot(int id)
    {
        _selectedType = AttackSkills;
        _selectedSlot = id;
        var slot = _p.Skills[id];
        if (!slot.IsAssigned())
        {
            ShowSkillList(AttackSkills);
            return;
        }
        if (id == 0)
        {
            slot.Unassign();
            return;
        }
        _p.PopUpEvent.RaiseEvent(new PopUpData(ExtraTitleText, ExtraContentText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = RulesText,
            Cancel = EmptyText,
            OnAccept = () => ShowSkillSettings(true),
            OnCancel = slot.Unassign,
        });
    }

    public void ClickBuffSlot(int id)
    {
        _selectedType = BuffSkills;
        _selectedSlot = id;
        if (_p.Buffs[id].IsAssigned())
            _p.Buffs[id].Unassign();
        else
            ShowSkillList(BuffSkills);
    }

    public void ClickBuffItemSlot(int id)
    {
        _selectedType = BuffItems;
        _selectedSlot = id;
        if (_p.BuffItems[id].IsAssigned())
            _p.BuffItems[id].Unassign();
        else
            ShowBuffItemList();
    }

    // ---- the skill pick list ----

    void ShowSkillList(int kind)
    {
        _p.SkillListWindow.Show();
        _p.SkillListPool.AddAll(_p.SkillListScrollRect);
        // Levels are shown only while the skill upgrade feature is enabled; otherwise the row gets
        // an empty text.
        bool levels = !FeatureManager.IsFeatureDisabled(FeatureId.SkillUpgrade);
        foreach (var skill in SkillManager.GetSkills().Values)
        {
            if (!Listed(skill, kind, _selectedSlot == 0))
                continue;
            if (_p.SkillListPool.Get<UIAutoAttackSkillList>(_p.SkillListScrollRect) is not { } row)
                break;
            row.Transform.SetAsLastSibling();
            // The chained level counts from zero, so a stored 0 is shown as level 1.
            row.SetData(skill.GetCopy(), LanguageManager.GetText(LanguageFile.SkillName, skill.Id),
                levels ? TextFormat.Format(TextManager.GetText(LevelText), skill.GetChainedValue(SkillChainedId.LEVEL) + 1) : string.Empty);
        }
    }

    /// <summary>
    /// Decides whether a learned skill may appear in the list for this kind of slot. The buff list
    /// takes type 1 only and ignores mainSlot; the attack list takes everything except types 1, 3
    /// and 5. RIME_CLEAVER, if its type passes, is therefore left out for slot 0 but offered for
    /// slot 2.
    /// </summary>
    internal static bool Listed(Skill skill, int kind, bool mainSlot)
    {
        if (!skill.IsLearned || skill.Id is Heal or BeginnerHeal || DatabaseManager.GetSkillInfo(skill.Id) is not { } row
            || NeverListed.Contains(skill.Id))
            return false;
        if (kind == BuffSkills)
            return row.SkillType == BuffType;
        return row.SkillType is not (1 or 3 or 5) && !(mainSlot && NotMain.Contains(skill.Id));
    }

    void HandleSelectSkill(UISpellSlot picked)
    {
        // The selection is -1 after the settings window opens or closes, so a pick that arrives
        // without a clicked slot is dropped.
        if (_selectedSlot is < 0 or >= AutoAttack.MaxSkill || picked.GetSkill() is not { } skill)
            return;
        var row = _selectedType == BuffSkills ? _p.Buffs : _p.Skills;
        // A skill outside the exclusive groups forms a group of its own. Picking 2015 clears 2014,
        // 2015 and 2016 from this row, while picking a skill without a group clears only its own
        // earlier slot.
        var group = ExclusiveGroups.FirstOrDefault(g => g.Contains(skill.Id)) ?? [skill.Id];
        foreach (var slot in row)
            if (slot.GetSkill() is { } shown && (shown.Id == skill.Id || group.Contains(shown.Id)))
                slot.Unassign();
        // Assigning comes after the clearing loop, which would otherwise empty the slot just
        // filled.
        row[_selectedSlot].Assign(skill.GetCopy());
        _p.SkillListWindow.Hide();
        // Only the extra skills have a use rule, so the main slot and the buffs skip the dialog.
        if (_selectedType == AttackSkills && _selectedSlot >= 1)
            ShowSkillSettings(true);
    }

    // ---- the buff-item pick list ----

    void ShowBuffItemList()
    {
        _p.BuffItemListWindow.Show();
        _p.BuffItemListPool.AddAll(_p.BuffItemListScrollRect);
        foreach (var (id, amount) in BuffItemAmounts())
        {
            if (_p.BuffItemListPool.Get<UIAutoAttackBuffList>(_p.BuffItemListScrollRect) is not { } row)
                break;
            row.Transform.SetAsLastSibling();
            row.SetData(new Item { Id = id, Durability = amount });
        }
    }

    /// <summary>The bag's items that grant a buff, by id, with how many the bag holds (a stack counts its size).</summary>
    internal static SortedDictionary<ushort, int> BuffItemAmounts()
    {
        // Sorting by id makes the list order independent of where the items lie in the bag.
        var amounts = new SortedDictionary<ushort, int>();
        var bag = InventoryManager.Instance;
        foreach (var (_, item) in bag.GetItems())
        {
            if (DatabaseManager.GetBuff(item.Id, isItem: true) is null || DatabaseManager.GetItemInfo(item.Id) is not { } info)
                continue;
            // Stacks of 20 and 5 of one stackable item give 25; three separate pieces of an
            // unstackable one give 3, whatever their durability.
            amounts[item.Id] = amounts.GetValueOrDefault(item.Id) + (info.IsStackable ? item.Durability : 1);
        }
        return amounts;
    }

    void HandleSelectBuffItem(UIItemSlot picked)
    {
        if (_selectedSlot is < 0 or >= AutoAttack.MaxBuffItem || picked.GetItem() is not { } item)
            return;
        // The item is first removed from every slot that shows it, so it appears in one slot at
        // most.
        foreach (var slot in _p.BuffItems)
            if (slot.GetItem()?.Id == item.Id)
                slot.Unassign();
        _p.BuffItems[_selectedSlot].Assign(item.CreateCopy());
        _p.BuffItemListWindow.Hide();
    }

    // ---- the use rule of an extra skill ----

    void ShowSkillSettings(bool show)
    {
        _p.SkillSettingsWindow.Toggle(show);
        if (!show)
            return;
        // Slots count from 0 but the title counts from 1, so slot 1 is announced as 2.
        _p.SkillSettingsText.Value = TextFormat.Format(TextManager.GetText(RuleTitleText), _selectedSlot + 1);
        if (_selectedSlot is >= 1 and <= AutoAttack.MaxSkillData)
        {
            // The main slot has no rule, so the entries are shifted by one: slot 1 uses entry 0.
            var rule = AutoAttack.SkillData[_selectedSlot - 1];
            _p.SkillSettingsDelay.Value = rule.Delay / 100f;
            _p.SkillSettingsBasicCondition.Value = rule.BasicCondition;
            _p.SkillSettingsSubCondition.Value = rule.SubCondition;
        }
    }

    public void HandleClickApplySkill()
    {
        if (_selectedSlot is >= 1 and <= AutoAttack.MaxSkillData)
        {
            var rule = AutoAttack.SkillData[_selectedSlot - 1];
            // The slider's 0 to 1 is stored as 0 to 100, so 0.35 becomes 35. Rounding before the
            // cast keeps a float product just under 35 from being cut to 34.
            rule.Delay = (ushort)Math.Clamp((int)MathF.Round(_p.SkillSettingsDelay.Value * 100f), 0, 100);
            rule.BasicCondition = Step(_p.SkillSettingsBasicCondition);
            rule.SubCondition = Step(_p.SkillSettingsSubCondition);
        }
        _p.SkillSettingsWindow.Hide();
    }
}
