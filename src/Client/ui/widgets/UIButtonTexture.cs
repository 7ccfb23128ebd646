using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Swaps its image's sprite as the mouse enters, leaves, presses and releases.</summary>
internal sealed class UIButtonTexture : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public Sprite? onMouseEnter;
    public Sprite? onMouseExit;
    public Sprite? onMouseDown;
    Image? image;

    protected override void OnStart() => image = GetComponent<Image>();

    public void OnPointerEnter(PointerEventData eventData) => Show(onMouseEnter);
    public void OnPointerExit(PointerEventData eventData) => Show(onMouseExit);
    public void OnPointerDown(PointerEventData eventData) => Show(onMouseDown);
    public void OnPointerUp(PointerEventData eventData) => Show(onMouseEnter);

    void Show(Sprite? sprite)
    {
        if (image is not null && sprite is not null)
            image.OverrideSprite = sprite;
    }
}
