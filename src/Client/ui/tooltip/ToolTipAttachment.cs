using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows a general text as the floating tip at a given rectangle while pressed; -1 shows nothing.</summary>
internal sealed class ToolTipAttachment : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    // Absent unless the tip belongs at another rectangle than the element's own.
    internal RectTransform? _rectTransform;
    public int TextID = -1;

    public void OnPointerDown(PointerEventData eventData) => CreateToolTip();

    public void CreateToolTip()
    {
        if (TextID != -1)
            UIToolTipManager.Display(_rectTransform ?? RectTransform, TextManager.GetText(TextID), false);
    }

    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform ?? RectTransform);

    public void OnPointerEnter(PointerEventData eventData) { }

    public void OnPointerExit(PointerEventData eventData) { }
}
