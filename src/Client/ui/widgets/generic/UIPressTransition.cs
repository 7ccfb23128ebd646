using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows a pressed look on its target while the pointer holds it down.</summary>
internal sealed class UIPressTransition : UITransitionBase, IPointerDownHandler, IPointerUpHandler
{
    internal UITransitionLook m_Normal = new(Color.White, null, "Normal");
    internal UITransitionLook m_Pressed = new(Color.FromBytes(200, 200, 200), null, "Pressed");
    internal bool m_InstantOut = true;

    protected override void OnEnabled() => Show(m_Normal, true);

    public void OnPointerDown(PointerEventData eventData) => Show(m_Pressed, false);

    public void OnPointerUp(PointerEventData eventData) => Show(m_Normal, m_InstantOut);
}
