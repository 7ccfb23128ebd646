using Client.Core;
using Client.UI;
using Engine;

namespace Client.Hud;

/// <summary>
/// Companion of an item slot of the action bar: passes the slot on when an item is put into it and
/// when it is emptied. The click channels are there for a scene that listens to them; this raises
/// neither.
/// </summary>
internal sealed class ActionBarItemSlot : Component
{
    [RequiredReference] internal UIItemSlot _slot = null!;
    [RequiredReference] internal ItemEventChannelSO _actionBarItemAssignEvent = null!;
    [RequiredReference] internal ItemEventChannelSO _actionBarItemUnassignEvent = null!;
    internal ItemEventChannelSO? _actionBarItemClickEvent;
    internal ItemEventChannelSO? _actionBarItemRightClickEvent;

    public void Wire(UIItemSlot slot, ItemEventChannelSO assign, ItemEventChannelSO unassign, ItemEventChannelSO? click = null,
        ItemEventChannelSO? rightClick = null) =>
        (_slot, _actionBarItemAssignEvent, _actionBarItemUnassignEvent, _actionBarItemClickEvent, _actionBarItemRightClickEvent) =
        (slot, assign, unassign, click, rightClick);

    protected override void OnCreated()
    {
        _slot.onAssign.AddListener(HandleAssign);
        _slot.onUnassign.AddListener(HandleUnassign);
    }

    protected override void OnDestroyed()
    {
        _slot.onAssign.RemoveListener(HandleAssign);
        _slot.onUnassign.RemoveListener(HandleUnassign);
    }

    void HandleAssign(UIItemSlot slot) => _actionBarItemAssignEvent.RaiseEvent(slot);

    void HandleUnassign(UIItemSlot slot) => _actionBarItemUnassignEvent.RaiseEvent(slot);
}
