/*
 * Picks one of four looks from the toggle, the hover flag and the selection flag, and hands it to
 * the base class's Show. Each handler updates its flag and then calls Evaluate, so the choice is
 * made anew from the whole state, not from the last event alone. Enabling shows the look
 * instantly.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Shows a highlighted look on its target while the pointer is over it or it is selected; optionally the active look while a toggle is on.</summary>
internal sealed class UIHighlightTransition : UITransitionBase, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    internal UITransitionLook m_Normal = new(Color.White, null, "Normal");
    internal UITransitionLook m_Highlighted = new(Color.FromBytes(245, 245, 245), null, "Highlighted");
    internal UITransitionLook m_Selected = new(Color.FromBytes(245, 245, 245), null, "Selected");
    internal UITransitionLook m_Active = new(Color.FromBytes(235, 235, 235), null, "Active");
    internal Toggle? m_UseToggle;
    bool _over;
    bool _selected;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The toggle is hooked only here, so it has to be assigned before creation for its changes
        // to be noticed.
        m_UseToggle?.OnValueChanged.AddListener(_ => Evaluate(false));
    }

    protected override void OnEnabled() => Evaluate(true);

    public void OnPointerEnter(PointerEventData eventData) { _over = true; Evaluate(false); }
    public void OnPointerExit(PointerEventData eventData) { _over = false; Evaluate(false); }
    public void OnSelect(BaseEventData eventData) { _selected = true; Evaluate(false); }
    public void OnDeselect(BaseEventData eventData) { _selected = false; Evaluate(false); }

    void Evaluate(bool instant)
    {
        // Order matters: an element both hovered and selected shows the highlighted look, and
        // returns to the selected one when the pointer leaves.
        if (m_UseToggle is { IsOn: true })
            Show(m_Active, instant);
        else if (_over)
            Show(m_Highlighted, instant);
        else if (_selected)
            Show(m_Selected, instant);
        else
            Show(m_Normal, instant);
    }
}
