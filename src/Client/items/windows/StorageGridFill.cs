using Client.Data;
using Client.UI;
using Engine;

namespace Client.Items;

/// <summary>How a storage window takes its grid slots and page buttons from their pools when it is created.</summary>
internal static class StorageGridFill
{
    /// <summary>
    /// Up to <paramref name="count"/> slots of <paramref name="storage"/>, slot n showing storage
    /// slot n until a page is chosen; stops early when the pool yields none.
    /// </summary>
    public static void Slots(UIPool pool, Transform container, StorageType storage, int count,
        SortedDictionary<int, UIItemSlot> slots, Action<UIItemSlot> onRightClick)
    {
        for (int i = 0; i < count; i++)
        {
            if (pool.Get<UIItemSlot>(container) is not { } slot)
                break;
            slot.m_SlotGroup = storage;
            slot.m_ID = i;
            slot.RealSlot = i;
            slot.onRightClick.AddListener(onRightClick);
            slots[i] = slot;
        }
    }

    /// <summary>Up to <paramref name="count"/> page buttons, only the first page owned and on until the storage says more.</summary>
    public static void Pages(UIPool pool, Transform container, int type, StorageType group, int count,
        SortedDictionary<int, UIExpansionBag> bags)
    {
        for (int id = 0; id < count; id++)
        {
            if (pool.Get<UIExpansionBag>(container) is not { } bag)
                break;
            bag.SetBag(type, id, group);
            bag.UpdateFreeSlot(0);
            bag.SetCurrentState(0);
            bag.SetOn(id == 0);
            bags[id] = bag;
        }
    }
}
