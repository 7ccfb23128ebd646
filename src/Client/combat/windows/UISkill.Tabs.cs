/*
 * Decides which tab the skill window shows and refreshes what depends on other systems. On
 * opening, HandleWindowState reads the keys pressed at that moment; the two tree channels can open
 * a tab as well, through ShowTab. Both routes set a toggle, and the toggle's listeners keep the
 * help page and the exalted channel in step.
 */
using Client.Items;
using Client.UI;
using Client.Units;
using Engine;

namespace Client.Combat;

// Opening, the tree tabs and what else the window follows: the map, the runes and the pentagram.
internal sealed partial class UISkill
{
    void HandleWindowState(bool open)
    {
        if (!open)
            return;
        UpdateRunes();
        _skillUpgradeWindowEvent.RaiseEvent(false);
        var input = Input;
        // With no modifier set, the condition counts as met.
        bool modifier = _skillTreeExaltedModKeyCode == KeyCode.None
            || input.GetKey(_skillTreeExaltedModKeyCode) || input.GetKeyDown(_skillTreeExaltedModKeyCode);
        // Tested before the plain tree key, since both may be the same key and only the modifier
        // tells them apart.
        if (modifier && KeyDown(_skillTreeExaltedKeyCode))
        {
            _skillTreeExaltedToggle.IsOn = true;
            _helpPartId = 3;
        }
        else if (KeyDown(_skillTreeKeyCode))
        {
            _skillTreeToggle.IsOn = true;
            _helpPartId = 2;
        }
        else
        {
            _skillToggle.IsOn = true;
            _helpPartId = 1;
            if (_selectedSkill >= 0)
            {
                SelectSkill((ushort)_selectedSkill, true);
                // The picked skill has a row only if it is on the page shown.
                GetSkillSlot(_selectedSkill)?.SetOn(true);
            }
        }
    }

    bool KeyDown(KeyCode key) => key != KeyCode.None && Input.GetKeyDown(key);

    void HandleTreeWindowState(bool open) => ShowTab(open, _skillTreeToggle);

    void HandleExaltedWindowState(bool open) => ShowTab(open, _skillTreeExaltedToggle);

    void ShowTab(bool open, Engine.UI.Toggle tab)
    {
        if (!open)
            return;
        // Shown first because opening chooses a tab from the keys; the tab asked for is then set
        // over that choice.
        _window.Show();
        tab.IsOn = true;
    }

    void HandleTreeTab(bool on, int helpPart)
    {
        if (on)
            _helpPartId = helpPart;
        else
            _skillTreeAddPointsWindowState.RaiseEvent(false);
    }

    // The exalted tree follows its channel: it hears that its tab is shown, and that it went away.
    void HandleExaltedTab(bool on)
    {
        HandleTreeTab(on, 3);
        // HandleExaltedWindowState hears this too and sets the tab that is already on.
        _skillTreeExaltedWindowStateEvent.RaiseEvent(on);
    }

    void HandleChangeMap(ushort map) => _window.Hide();

    void UpdateRunes()
    {
        var inventory = InventoryManager.Instance;
        foreach (var rune in _runes)
            rune?.SetValue(inventory.GetItemAmount(rune.CurrencyId));
    }

    void HandleEquipmentUpdate(int slot, Data.Item item) => HandleEquipmentChange(slot);

    void HandleEquipmentRemove(int slot) => HandleEquipmentChange(slot);

    // Only the pentagram gives the element the marks show.
    void HandleEquipmentChange(int slot)
    {
        if (slot != WardrobeManager.ElementSlot)
            return;
        foreach (var bind in _bindSlots.Values)
            bind.UpdateElementalAttribute();
        foreach (var row in _skills.Values)
            row.Slot.UpdateElementalAttribute();
    }
}
