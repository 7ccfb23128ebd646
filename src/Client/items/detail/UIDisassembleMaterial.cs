/*
 * Shows one disassembly material in a wired item slot and forwards a left click on that slot to
 * the select channel. Wire must run before OnCreated, and the same channel must still be set in
 * OnDestroyed for the listener to be found.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;

namespace Client.Items;

/// <summary>One material a disassembly gives: its item and the amount or range; a left click picks it.</summary>
internal sealed class UIDisassembleMaterial : Component
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] ItemEventChannelSO _selectEvent = null!;

    public void Wire(UIItemSlot slot, ItemEventChannelSO selectEvent)
    {
        _slot = slot;
        _selectEvent = selectEvent;
    }

    public UIItemSlot Slot => _slot;

    protected override void OnCreated() => _slot.onLeftClick.AddListener(_selectEvent.RaiseEvent);

    protected override void OnDestroyed() => _slot.onLeftClick.RemoveListener(_selectEvent.RaiseEvent);

    public void SetItem(ushort itemId, int minimum, int maximum)
    {
        _slot.Assign(new Item(itemId));
        // Equal bounds give one number, 2 and 2 as "2"; different ones a range, "1 ~ 3".
        _slot.SetTextTarget(minimum == maximum
            ? minimum.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : TextFormat.Format("{0} ~ {1}", minimum, maximum));
    }
}
