using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>Tells a channel when the pointer is over (or pressing) a rectangle: [true or false, the rectangle].</summary>
internal sealed class UIHoverEvent : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    // Absent unless another rectangle than the element's own is the one reported.
    internal RectTransform? _rectTransform;
    [RequiredReference] internal ObjectEventChannelSO _hoverEvent = null!;

    public void OnPointerEnter(PointerEventData eventData) => Raise(true);
    public void OnPointerDown(PointerEventData eventData) => Raise(true);
    public void OnPointerExit(PointerEventData eventData) => Raise(false);
    public void OnPointerUp(PointerEventData eventData) => Raise(false);

    void Raise(bool over) => _hoverEvent.RaiseEvent(new object?[] { over, _rectTransform ?? RectTransform });
}
