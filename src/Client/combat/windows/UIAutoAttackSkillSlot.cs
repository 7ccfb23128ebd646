using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>Lets an empty slot of the automatic-play window take clicks: a slot reports clicks only
/// while it holds something, and an empty one must open its pick list.</summary>
internal sealed class UIAutoAttackSkillSlot : UIBehaviour, IPointerClickHandler
{
    [Core.RequiredReference] UISlotBase _slot = null!;

    public void Wire(UISlotBase slot) => _slot = slot;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_slot.IsAssigned())
            return;
        bool left = eventData.Button == MouseButton.Left;
        switch (_slot)
        {
            case UISpellSlot spell when left: spell.onClick.Invoke(spell); break;
            case UISpellSlot spell: spell.onRightClick.Invoke(spell); break;
            case UIItemSlot item when left: item.onLeftClick.Invoke(item); break;
            case UIItemSlot item: item.onRightClick.Invoke(item); break;
        }
    }
}
