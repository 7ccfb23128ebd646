using Client.Core;
using Client.UI;
using Engine;

namespace Client.Hud;

/// <summary>Companion of an item slot placed on the bar: tells its channels when the slot is filled or emptied.</summary>
internal sealed class ActionBarItemSlot : Component
{
    [RequiredReference] internal UIItemSlot? _slot;
    [RequiredReference] internal ItemEventChannelSO? _actionBarItemAssignEvent;
    [RequiredReference] internal ItemEventChannelSO? _actionBarItemUnassignEvent;
    internal ItemEventChannelSO? _actionBarItemClickEvent;
    internal ItemEventChannelSO? _actionBarItemRightClickEvent;

    public void Wire(UIItemSlot slot, ItemEventChannelSO assign, ItemEventChannelSO unassign)
    {
        _slot = slot;
        _actionBarItemAssignEvent = assign;
        _actionBarItemUnassignEvent = unassign;
    }

    protected override void OnCreated()
    {
        if (_slot is null)
            return;
        _slot.onAssign.AddListener(s => _actionBarItemAssignEvent?.RaiseEvent(s));
        _slot.onUnassign.AddListener(s => _actionBarItemUnassignEvent?.RaiseEvent(s));
    }
}
