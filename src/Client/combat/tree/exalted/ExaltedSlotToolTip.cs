using Client.Core;
using Engine.UI;

namespace Client.Combat;

/// <summary>The control over an exalted-tree cell that shows the cell's tip while the pointer rests on it.</summary>
internal sealed class ExaltedSlotToolTip : UIBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    [RequiredReference] internal UISkillTreeExaltedSlotBase _slot = null!;

    public void OnPointerEnter(PointerEventData eventData) => _slot.BuildToolTip();

    public void OnPointerExit(PointerEventData eventData) => _slot.HideToolTip();
}
