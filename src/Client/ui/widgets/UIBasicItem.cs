using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>An item row of a window: its slot and what kind of row it is.</summary>
internal sealed class UIBasicItem : UIBehaviour
{
    public enum BasicItemType { None = 0, Normal = 1, Mix = 2, Upgrade = 3, Inventory = 4, Socket = 5, Mail = 6, Rebirth = 7, Vorn = 8, ShopPackage = 9 }

    public UIItemSlot? Slot;
    public BasicItemType Type;

    public UIItemSlot? GetSlot() => Slot;

    public void ChangeType(BasicItemType type) => Type = type;

    public void Assign(Item? item) => Slot?.Assign(item);

    public void SetSlotID(byte slot)
    {
        if (Slot is not null)
            Slot.Slot = slot;
    }

    public void OnClick(UIItemSlot slot) { }
    public void OnRightClick(UIItemSlot slot) { }
    public void OnValueChange(bool value) { }
}
