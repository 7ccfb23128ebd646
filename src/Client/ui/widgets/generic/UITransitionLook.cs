using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>How a transition component shows a state on its target: a tint, another sprite, or an animator trigger.</summary>
internal record struct UITransitionLook(Color Color, Sprite? Sprite, string Trigger);

/// <summary>Base of the transition components: shows one of their looks on a target graphic.</summary>
internal abstract class UITransitionBase : UIBehaviour
{
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }

    internal Transition m_Transition = Transition.ColorTint;
    internal Graphic? m_TargetGraphic;
    internal float m_Duration = 0.1f;

    protected void Show(in UITransitionLook look, bool instant)
    {
        if (m_TargetGraphic is not { } target || !IsActiveAndEnabled)
            return;
        switch (m_Transition)
        {
            case Transition.ColorTint:
                target.CrossFadeColor(look.Color, instant ? 0f : m_Duration);
                break;
            case Transition.SpriteSwap when target is Image image:
                image.OverrideSprite = look.Sprite;
                break;
            case Transition.Animation when !string.IsNullOrEmpty(look.Trigger):
                target.GetComponent<Animator>()?.SetTrigger(look.Trigger);
                break;
        }
    }
}
