using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>A list row of an item slot and its text, whose click names the item's storage slot.</summary>
internal abstract class UISlotInfoRow : Component
{
    [RequiredReference] protected UIItemSlot _slot = null!;
    [RequiredReference] protected Text _infoText = null!;
    [RequiredReference] IntEventChannelSO _selectSeedSphereEvent = null!;

    public void Wire(UIItemSlot slot, Text infoText, IntEventChannelSO selectEvent)
    {
        _slot = slot;
        _infoText = infoText;
        _selectSeedSphereEvent = selectEvent;
    }

    public Text InfoText => _infoText;
    public UIItemSlot Slot => _slot;

    public void HandleClick() => _selectSeedSphereEvent.RaiseEvent(_slot.RealSlot);
}
