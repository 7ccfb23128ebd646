/*
 * Keeps the slots' element marks in step with the item worn in WardrobeManager.ElementSlot.
 * InitInstance subscribes through FollowPentagram(true) and DestroyInstance undoes it with false;
 * both wardrobe events end in HandleEquipmentChange.
 */
using Client.Items;

namespace Client.Combat;

// The worn pentagram gives the skills their element: a change of it refreshes the bound slots' marks.
internal sealed partial class UISkillAction
{
    void FollowPentagram(bool on)
    {
        if (on)
        {
            WardrobeManager.OnItemUpdateEvent += HandleEquipmentUpdate;
            WardrobeManager.OnItemRemoveEvent += HandleEquipmentRemove;
        }
        else
        {
            // Each handler added above must be removed here, or the wardrobe would go on calling a
            // destroyed bar.
            WardrobeManager.OnItemUpdateEvent -= HandleEquipmentUpdate;
            WardrobeManager.OnItemRemoveEvent -= HandleEquipmentRemove;
        }
    }

    void HandleEquipmentUpdate(int slot, Data.Item item) => HandleEquipmentChange(slot);

    void HandleEquipmentRemove(int slot) => HandleEquipmentChange(slot);

    void HandleEquipmentChange(int slot)
    {
        if (slot != WardrobeManager.ElementSlot)
            return;
        foreach (var skill in Slots)
            if (skill.IsAssigned())
                skill.UpdateElementalAttribute();
    }
}
