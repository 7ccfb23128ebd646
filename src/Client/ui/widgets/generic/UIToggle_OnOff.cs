using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>An on/off switch: its knob slides to the on or off end, or swaps its sprite.</summary>
internal sealed class UIToggle_OnOff : UIBehaviour
{
    public enum Transition { Slide = 0, SpriteSwap = 1 }

    // Absent unless another toggle than the element's own drives the switch.
    internal Toggle? m_Toggle;
    internal Transition m_Transition;
    // Absent on a switch that swaps its knob's sprite instead of sliding it.
    internal RectTransform? m_Knob;
    internal Vector2 m_OnPosition = new(12f, 0f);
    internal Vector2 m_OffPosition = new(-12f, 0f);
    // Absent on a switch that slides its knob, like the sprites it would swap.
    internal Image? m_KnobImage;
    internal Sprite? m_OnSprite;
    internal Sprite? m_OffSprite;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Toggle ??= GetComponent<Toggle>();
        m_Toggle?.OnValueChanged.AddListener(Apply);
        Apply(m_Toggle?.IsOn ?? false);
    }

    void Apply(bool on)
    {
        if (m_Transition == Transition.Slide && m_Knob is not null)
            m_Knob.AnchoredPosition = on ? m_OnPosition : m_OffPosition;
        else if (m_Transition == Transition.SpriteSwap && m_KnobImage is not null)
            m_KnobImage.Sprite = on ? m_OnSprite : m_OffSprite;
    }
}
