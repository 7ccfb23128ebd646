/*
 * Pressing asks the tooltip manager for a tip anchored at this widget's own rectangle; releasing
 * sends a hide for that same anchor, which the manager ignores if another anchor's tip has
 * replaced it.
 */
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows a general text as the floating tip while the widget is pressed.</summary>
internal sealed class UIToolTip : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public int TextID;
    public bool IsPointerEnter = true;
    public bool IsPointerDown = true;

    public void OnPointerDown(PointerEventData eventData)
    {
        // Ids start at 1 here, so a widget whose TextID was left at 0 requests nothing.
        if (IsPointerDown && TextID > 0 && TextManager.IsText(TextID))
            UIToolTipManager.Display(RectTransform, TextManager.GetText(TextID), false);
    }

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(RectTransform);

    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData) { }
}
