/*
 * Ties the controls of the settings window to the static AutoAttack settings and to the events
 * that affect them. OnCreated subscribes, builds the slider options, wires the slots and fills the
 * quality rows, all of which must be done before CopySettingsIn can show stored values. From then
 * on HandleWindowState drives the work: opening runs CopySettingsIn, closing runs
 * WriteSettingsBack and then AutoAttack.SaveData. The selected type and slot are shared with the
 * slot and pick-list code and are reset on both transitions.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;
using F = Client.Combat.AutoAttackFlag;

namespace Client.Combat;

/// <summary>
/// The automatic-play settings window. Opening copies the settings of <see cref="AutoAttack"/> into
/// the controls; closing writes them back and sends them (AUTOATTACK_DATA). The use rules of the extra
/// skills, the pick-up list and the quality set are stored at once by their own dialogs. It also drives
/// the HUD button and hands the character to the server's automatic-play manager.
/// </summary>
internal sealed partial class UIAutoAttack : Component
{
    const int NearestText = 671, LowestHPText = 672, NoneText = 965, WithinRangeText = 961, AttackingMeText = 962;
    static readonly int[] ManagerTimeTexts = [1625, 1626, 1627, 1628];

    [RequiredReference] UIAutoAttackParts _p = null!;
    /// <summary>
    /// Both selection fields are -1 while no slot is chosen. The select handlers check the slot's
    /// range, so -1 makes them ignore a pick.
    /// </summary>
    int _selectedType = -1;
    int _selectedSlot = -1;

    /// <summary>
    /// Has to be called before OnCreated, which uses the parts from its first statement.
    /// </summary>
    public void Wire(UIAutoAttackParts parts) => _p = parts;

    public UIAutoAttackParts Parts => _p;

    public int SelectedType => _selectedType;

    public int SelectedSlot => _selectedSlot;

    protected override void OnCreated()
    {
        _p.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        _p.SelectSkillListEvent.OnEventRaised += HandleSelectSkill;
        _p.SelectBuffItemListEvent.OnEventRaised += HandleSelectBuffItem;
        _p.ItemFilterFinishEvent.OnEventRaised += HandleItemFilterFinish;
        _p.FilterItemHoverEvent.OnEventRaised += HandleFilterItemHover;
        _p.FilterQualityHoverEvent.OnEventRaised += HandleFilterQualityHover;
        // These events are static and can outlive this component, so each subscription here needs
        // its counterpart in OnDestroyed.
        AutoAttack.OnUpdateStatus += UpdateButtons;
        WorldManager.OnUpdateSafeZone += HandleSafeZone;
        LanguageManager.OnChangeLanguage += BuildOptions;
        UserManager.OnChangeClass += HandleChangeClass;

        // The options come before any stored value is copied in, because a slider or switch needs
        // its steps before one can be chosen.
        BuildOptions();
        for (int i = 0; i < AutoAttack.MaxSkill; i++)
            WireSkillSlot(_p.Skills[i], i, attack: true);
        for (int i = 0; i < AutoAttack.MaxBuff; i++)
            WireSkillSlot(_p.Buffs[i], i, attack: false);
        for (int i = 0; i < AutoAttack.MaxBuffItem; i++)
            WireBuffItemSlot(_p.BuffItems[i], i);
        ShowRangerExclusive(CharacterManager.BaseClass);

        // The manager controls start in the off state and change only when an
        // AUTO_ATTACK_MANAGER_STATE packet arrives.
        _p.ManagerCanvasGroup.SetState(false, alpha: true);
        PacketReceiver.RegisterCallback(PacketCode.AUTO_ATTACK_MANAGER_STATE, HandleManagerState);
        Badge(_p.ItemFilterBadge, _p.ItemFilterCountText, 0);
        // The rows must exist before CopySettingsIn, which ticks them from the stored flags and
        // counts them for the badge.
        FillQualityList();
        _p.QualityFilterButton.OnClick.AddListener(_p.LootQualityWindow.Show);
        _p.LootQualityWindow.OnStateChangeEvent.AddListener(HandleQualityWindowState);
        // A window that is already open raised its state event before the listener above was
        // added, so the settings are copied in here instead.
        if (_p.Window.IsOpen)
            CopySettingsIn();
    }

    /// <summary>
    /// Mirrors the channel, static event and packet subscriptions of OnCreated. One left behind
    /// would keep this component reachable and go on calling it after its destruction; a handler
    /// added there has to be removed here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        _p.SelectSkillListEvent.OnEventRaised -= HandleSelectSkill;
        _p.SelectBuffItemListEvent.OnEventRaised -= HandleSelectBuffItem;
        _p.ItemFilterFinishEvent.OnEventRaised -= HandleItemFilterFinish;
        _p.FilterItemHoverEvent.OnEventRaised -= HandleFilterItemHover;
        _p.FilterQualityHoverEvent.OnEventRaised -= HandleFilterQualityHover;
        AutoAttack.OnUpdateStatus -= UpdateButtons;
        WorldManager.OnUpdateSafeZone -= HandleSafeZone;
        LanguageManager.OnChangeLanguage -= BuildOptions;
        UserManager.OnChangeClass -= HandleChangeClass;
        PacketReceiver.RemoveCallback(PacketCode.AUTO_ATTACK_MANAGER_STATE, HandleManagerState);
    }

    // ---- the HUD button ----

    public void ShowButtons()
    {
        _p.ButtonDisplayEvent.RaiseEvent(true);
        // The running state is sent again after the button is shown, so that the button matches
        // the present state and not the one from before it was hidden.
        UpdateButtons(AutoAttack.IsAutoAttack);
    }

    public void HideButtons() => _p.ButtonDisplayEvent.RaiseEvent(false);

    void UpdateButtons(bool running) => _p.ButtonStateEvent.RaiseEvent(running);

    /// <summary>
    /// The button is hidden inside a safe zone and shown outside it; the map plays no part.
    /// </summary>
    void HandleSafeZone(bool safe, ushort map)
    {
        if (safe)
            HideButtons();
        else
            ShowButtons();
    }

    // ---- options ----

    void BuildOptions()
    {
        // Read before the options are removed below, since the choice cannot be relied on once
        // they are gone. The method also runs on every language change, when the player's choice
        // must survive.
        int target = _p.TargetSearchType.selectedOptionIndex;
        _p.AttackRange.SetOptions(1, 9);
        _p.LootRange.SetOptions(1, 9);
        _p.SkillSettingsSubCondition.SetOptions(1, 5);
        // What is stored is the slider's step, not the seconds on its label, so reordering or
        // inserting labels would change the meaning of settings already saved.
        Keep(_p.MoveToPosition, [TextManager.GetText(NoneText), "3", "10", "20", "30", "45"]);
        Keep(_p.ManagerTime, [.. ManagerTimeTexts.Select(TextManager.GetText)]);
        Keep(_p.SkillSettingsBasicCondition, [TextManager.GetText(NoneText), TextManager.GetText(WithinRangeText), TextManager.GetText(AttackingMeText)]);
        _p.TargetSearchType.RemoveOptions();
        _p.TargetSearchType.AddOption(TextManager.GetText(NearestText));
        _p.TargetSearchType.AddOption(TextManager.GetText(LowestHPText));
        // A negative index, meaning no choice yet, falls back to the first option.
        _p.TargetSearchType.SelectOptionByIndex(Math.Max(0, target));
    }

    // Rebuilding a stepped slider's labels keeps the chosen step.
    static void Keep(UISliderExtended slider, List<string> options)
    {
        // The value is read before the options are replaced and set again afterwards, so it does
        // not depend on what the replacement does to it.
        float value = slider.Value;
        slider.options = options;
        slider.Value = value;
    }

    void HandleChangeClass(byte classId, byte baseClass) => ShowRangerExclusive(baseClass);

    void ShowRangerExclusive(byte baseClass)
    {
        // Both classes get the healing rows. For other classes the rows are only hidden: their
        // sliders are still filled and written back like the rest, so the stored percentages
        // survive.
        bool healer = baseClass is CharacterClass.Ranger or CharacterClass.Mystic;
        foreach (var go in _p.RangerExclusive)
            go.SetActive(healer);
    }

    // ---- opening and closing ----

    void HandleWindowState(bool open)
    {
        _p.SkillListWindow.Hide();
        _p.BuffItemListWindow.Hide();
        _p.SkillSettingsWindow.Hide();
        // If the quality window is still open, hiding it runs HandleQualityWindowState, which
        // stores the ticked qualities. On closing, this must happen before SaveData below.
        _p.LootQualityWindow.Hide();
        // The pick lists are hidden by now, so the selection no longer refers to anything and must
        // not reach the next opening.
        _selectedType = -1;
        _selectedSlot = -1;
        if (open)
        {
            // The class is known only once the character is in the world, after the window was made.
            ShowRangerExclusive(CharacterManager.BaseClass);
            CopySettingsIn();
            UpdateButtons(AutoAttack.IsAutoAttack);
        }
        else
        {
            // The controls are written back first, because SaveData works from the AutoAttack
            // fields.
            WriteSettingsBack();
            AutoAttack.SaveData();
        }
    }

    /// <summary>
    /// Fills each control from AutoAttack. It has to cover everything WriteSettingsBack reads: a
    /// control missed here would overwrite its setting on closing with whatever it happened to
    /// show.
    /// </summary>
    void CopySettingsIn()
    {
        _p.AttackRange.Value = AutoAttack.AttackRange;
        _p.MoveToPosition.Value = AutoAttack.ReturnToOriginalPositionTime;
        _p.LootRange.Value = AutoAttack.LootRange;
        _p.ManagerTime.Value = AutoAttack.ManagerUsageTime;
        _p.TargetSearchType.SelectOptionByIndex(AutoAttack.TargetType);
        _p.RegularAttack.IsOn = AutoAttack.RegularAttack;
        _p.ReturnToSpot.IsOn = AutoAttack.ReturnToSpot;
        // Stored percentages run to 100 and the sliders to 1, so 65 is shown as 0.65.
        _p.PotionUse.Value = AutoAttack.UsePotionPercent / 100f;
        _p.Healing.Value = AutoAttack.AutoHealingPercent / 100f;
        _p.PartyHealing.Value = AutoAttack.AutoPartyHealingPercent / 100f;
        _p.Repair.Value = AutoAttack.AutoRepairPercent / 100f;
        // The companion repair slider is optional; without it the stored percentage is left alone
        // here and in WriteSettingsBack.
        if (_p.RepairPet is { } pet)
            pet.Value = AutoAttack.AutoRepairPetPercent / 100f;
        _p.EliteHP.IsOn = AutoAttack.UseEliteHP;
        _p.EliteMP.IsOn = AutoAttack.UseEliteMP;
        _p.PetChange.IsOn = AutoAttack.AutoPetChange;

        // Index 0 is the main skill and the later ones are the extra skills. An id of 0 leaves its
        // slot empty.
        for (int i = 0; i < AutoAttack.MaxSkill; i++)
            ShowSkill(_p.Skills[i], AutoAttack.Skill[i]);
        for (int i = 0; i < AutoAttack.MaxBuff; i++)
            ShowSkill(_p.Buffs[i], AutoAttack.Buff[i]);
        for (int i = 0; i < AutoAttack.MaxBuffItem; i++)
            ShowBuffItem(_p.BuffItems[i], AutoAttack.BuffItem[i]);

        _p.LootAll.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ALL);
        _p.LootList.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_SELECTED);
        _p.LootJewel.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_JEWELS);
        _p.LootDram.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_DRAM);
        _p.LootExcellent.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_EXCELLENT);
        _p.LootAncient.IsOn = AutoAttack.IsLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ANCIENT);
        // Only the choices the server offers are shown; hidden ones keep their stored value.
        _p.LootExcellent.GameObject.SetActive(AutoAttack.ChainedFlags.HasId(AutoAttackChainedId.LOOT_EXCELLENT));
        _p.LootJewel.GameObject.SetActive(AutoAttack.ChainedFlags.HasId(AutoAttackChainedId.LOOT_JEWEL));
        _p.LootDram.GameObject.SetActive(AutoAttack.ChainedFlags.HasId(AutoAttackChainedId.LOOT_DRAM));
        _p.LootAncient.GameObject.SetActive(AutoAttack.ChainedFlags.HasId(AutoAttackChainedId.LOOT_ANCIENT));
        _p.LootAll.GameObject.SetActive(true);
        _p.LootList.GameObject.SetActive(true);

        Badge(_p.ItemFilterBadge, _p.ItemFilterCountText, AutoAttack.ItemList.Count);
        foreach (var row in QualityRows())
            row.IsOn = AutoAttack.LootQualityFlags.HasId(row.Id);
        // Comes after the loop because the badge counts the ticked rows.
        UpdateQualityBadge();
    }

    /// <summary>
    /// The reverse of CopySettingsIn. It reads what the controls show, so it must run only after
    /// the settings have been copied in.
    /// </summary>
    void WriteSettingsBack()
    {
        AutoAttack.AttackRange = Step(_p.AttackRange);
        AutoAttack.ReturnToOriginalPositionTime = Step(_p.MoveToPosition);
        AutoAttack.LootRange = Step(_p.LootRange);
        AutoAttack.ManagerUsageTime = Step(_p.ManagerTime);
        // Without the lower bound, an index of -1 would become 255 when cast to a byte.
        AutoAttack.TargetType = (byte)Math.Max(0, _p.TargetSearchType.selectedOptionIndex);
        AutoAttack.RegularAttack = _p.RegularAttack.IsOn;
        AutoAttack.ReturnToSpot = _p.ReturnToSpot.IsOn;
        AutoAttack.UseEliteHP = _p.EliteHP.IsOn;
        AutoAttack.UseEliteMP = _p.EliteMP.IsOn;
        AutoAttack.AutoPetChange = _p.PetChange.IsOn;
        AutoAttack.UsePotionPercent = Percent(_p.PotionUse);
        AutoAttack.AutoHealingPercent = Percent(_p.Healing);
        AutoAttack.AutoPartyHealingPercent = Percent(_p.PartyHealing);
        AutoAttack.AutoRepairPercent = Percent(_p.Repair);
        if (_p.RepairPet is { } pet)
            AutoAttack.AutoRepairPetPercent = Percent(pet);
        // An empty skill slot is stored as 0 and an empty item slot as Item.NONE, the same values
        // that ShowSkill and ShowBuffItem read as empty.
        for (int i = 0; i < AutoAttack.MaxSkill; i++)
            AutoAttack.Skill[i] = _p.Skills[i].GetSkill()?.Id ?? 0;
        for (int i = 0; i < AutoAttack.MaxBuff; i++)
            AutoAttack.Buff[i] = _p.Buffs[i].GetSkill()?.Id ?? 0;
        for (int i = 0; i < AutoAttack.MaxBuffItem; i++)
            AutoAttack.BuffItem[i] = _p.BuffItems[i].GetItem()?.Id ?? Item.NONE;
        // Hidden loot toggles are written too. They still carry the value copied in on opening, so
        // a choice the server does not offer is stored back unchanged.
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ALL, _p.LootAll.IsOn);
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_JEWELS, _p.LootJewel.IsOn);
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_DRAM, _p.LootDram.IsOn);
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_EXCELLENT, _p.LootExcellent.IsOn);
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_ANCIENT, _p.LootAncient.IsOn);
        AutoAttack.ModifyLootFlag(F.AUTO_ATTACK_LOOT_FLAG_SELECTED, _p.LootList.IsOn);
    }

    /// <summary>
    /// Rounds to the nearest whole step and keeps it within a byte: 2.6 gives 3 and 300 gives 255.
    /// An exact half goes to the even neighbour, so 2.5 gives 2.
    /// </summary>
    static byte Step(UISliderExtended slider) => (byte)Math.Clamp((int)MathF.Round(slider.Value), 0, byte.MaxValue);

    // The sliders run 0 to 1; a value the server sent past 100 shows full and comes back as 100.
    static byte Percent(Slider slider) => (byte)Math.Clamp((int)MathF.Round(slider.Value * 100f), 0, 100);

    /// <summary>
    /// A count of zero hides the badge, but the text is still updated, so it is already right when
    /// the badge shows again.
    /// </summary>
    static void Badge(GameObject badge, Text count, int value)
    {
        badge.SetActive(value > 0);
        count.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // ---- the server-side manager ----

    public void HandleClickStartManager() => _p.PopUpEvent.RaiseEvent(new PopUpData(string.Empty, ManagerConfirmText)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        // Hiding writes the settings back and sends them before the hand-over.
        OnAccept = () =>
        {
            _p.Window.Hide();
            OutPacket.SendSimple(PacketCode.AUTO_ATTACK_MANAGER);
        },
    });

    const int ManagerConfirmText = 1630;

    /// <summary>
    /// The packet's single flag switches the whole manager group, both on and off; clicking the
    /// start button does not change it by itself.
    /// </summary>
    void HandleManagerState(InPacket packet) => _p.ManagerCanvasGroup.SetState(packet.GetBool(), alpha: true);
}
