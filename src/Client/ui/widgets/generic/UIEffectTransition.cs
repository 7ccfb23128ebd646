/*
 * Tints a shadow or outline according to pointer and toggle state. The pointer handlers record
 * what happened in two flags, and they, the toggle's listener and OnEnabled all end in Evaluate,
 * which picks one colour from the flags and the toggle. Enabling applies that colour at once;
 * later changes fade to it.
 */
using Engine;
using Engine.Tweens;
using Engine.UI;

namespace Client.UI;

/// <summary>Fades the colour of a shadow or outline as the pointer comes over, presses, or a toggle is on.</summary>
internal sealed class UIEffectTransition : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    internal Shadow? m_TargetEffect;
    internal Color m_NormalColor = new(0f, 0f, 0f, 0.5f);
    internal Color m_HighlightedColor = new(1f, 0.9f, 0.5f, 0.8f);
    internal Color m_PressedColor = new(1f, 0.8f, 0.3f, 1f);
    internal Color m_ActiveColor = new(1f, 0.8f, 0.3f, 1f);
    internal float m_Duration = 0.1f;
    internal Toggle? m_UseToggle;
    bool _over;
    bool _down;
    Tween? _tween;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UseToggle?.OnValueChanged.AddListener(_ => Evaluate(false));
    }

    protected override void OnEnabled() => Evaluate(true);

    protected override void OnDisabled() => _tween?.Kill();

    public void OnPointerEnter(PointerEventData eventData) { _over = true; Evaluate(false); }
    public void OnPointerExit(PointerEventData eventData) { _over = false; Evaluate(false); }
    public void OnPointerDown(PointerEventData eventData) { _down = true; Evaluate(false); }
    public void OnPointerUp(PointerEventData eventData) { _down = false; Evaluate(false); }

    void Evaluate(bool instant)
    {
        if (m_TargetEffect is not { } effect)
            return;
        // The first match wins: toggle on, then pressed, then hovered. With the toggle on,
        // hovering or pressing therefore changes nothing.
        var target = m_UseToggle is { IsOn: true } ? m_ActiveColor : _down ? m_PressedColor : _over ? m_HighlightedColor : m_NormalColor;
        // A fade still running would go on writing the same colour, so it ends before the new one
        // starts from wherever the colour now stands.
        _tween?.Kill();
        if (instant || m_Duration <= 0f)
        {
            effect.EffectColor = target;
            return;
        }
        _tween = Tweening.Color(effect.EffectColor, target, m_Duration, c => effect.EffectColor = c).SetUpdate(true).SetLink(GameObject);
    }
}
