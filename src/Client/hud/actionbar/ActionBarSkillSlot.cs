using Client.Combat;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// Companion of one skill slot of the action bar: either click selects the bound skill, an emptied
/// slot clears its bind, and the label shows the slot's key number (1 to 9, then 0).
/// </summary>
internal sealed class ActionBarSkillSlot : Component
{
    [RequiredReference] internal IntEventChannelSO _selectEvent = null!;
    [RequiredReference] internal UISpellSlot _slot = null!;
    [RequiredReference] internal Text _keyText = null!;

    public void Wire(IntEventChannelSO selectEvent, UISpellSlot slot, Text keyText)
    {
        _selectEvent = selectEvent;
        _slot = slot;
        _keyText = keyText;
    }

    protected override void OnCreated()
    {
        _slot.onClick.AddListener(Select);
        _slot.onRightClick.AddListener(Select);
        _slot.onUnassign.AddListener(Unbind);
    }

    // After the bar has numbered its slots.
    protected override void OnStart()
    {
        if (_slot.Id != -1)
            _keyText.SetTextAndClear(KeyLabel(_slot.Id));
    }

    public static string KeyLabel(int slotId) => KeyNumber(slotId).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The number key of a slot: the one its label shows.</summary>
    public static KeyCode Key(int slotId) => KeyCode.Alpha0 + KeyNumber(slotId);

    static int KeyNumber(int slotId) => slotId == 9 ? 0 : slotId + 1;

    void Select(UISpellSlot slot) => _selectEvent.RaiseEvent(slot.Id);

    /// <summary>The slot's number key went down.</summary>
    public void SelectByKey() => Select(_slot);

    // Clears a bind the store still holds for a skill it no longer knows; an empty bind changes nothing.
    void Unbind(UISpellSlot slot) => SkillManager.BindSkill(slot.Id, SkillManager.SKILL_NULL);
}
