using Engine.UI;

namespace Client.UI;

/// <summary>Reports clicks on any graphic with the pointer data; presses and releases are taken and ignored.</summary>
internal sealed class UIClickable : UIBehaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public readonly UIEvent<PointerEventData> onClick = new();

    public void OnPointerClick(PointerEventData eventData) => onClick.Invoke(eventData);
    public void OnPointerDown(PointerEventData eventData) { }
    public void OnPointerUp(PointerEventData eventData) { }
}
