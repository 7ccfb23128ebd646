using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A toggle that switches a page (an object, a canvas group or a nested canvas) with its state,
/// and shows on and off, hovered and pressed looks on an image and a label. A tab outside any
/// toggle group joins the group of its object or an ancestor.
/// </summary>
public class UITab : Toggle
{
    public enum VisualState { Normal, Highlighted, Pressed, Active, ActiveHighlighted, ActivePressed, Disabled }

    public enum TextTransition { None = 0, ColorTint = 1 }

    // Absent on a tab that shows no page of its own.
    internal GameObject? m_TargetContent;
    internal CanvasGroup? m_TargetCanvasGroup;
    internal NestedCanvas? m_TargetNestedCanvas;
    // Absent on a bare tab with no background to tint.
    internal Graphic? m_ImageTarget;
    internal Transition m_ImageTransition = Transition.None;
    internal ColorBlockExtended m_ImageColors = ColorBlockExtended.Default;
    internal SpriteStateExtended m_ImageSpriteState;
    // Absent on a bare tab with no label.
    internal Text? m_TextTarget;
    internal TextTransition m_TextTransition = TextTransition.None;
    internal ColorBlockExtended m_TextColors = ColorBlockExtended.Default;
    VisualState m_CurrentState = (VisualState)(-1);

    public VisualState CurrentState => m_CurrentState;

    protected override void OnCreated()
    {
        base.OnCreated();
        Transition = Transition.None;
        if (Group is null && GetComponentInParent<ToggleGroup>() is { } group)
            Group = group;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnValueChanged.AddListener(OnToggleChanged);
        EvaluateAndToggleContent(true);
    }

    protected override void OnDisabled()
    {
        OnValueChanged.RemoveListener(OnToggleChanged);
        base.OnDisabled();
    }

    /// <summary>Switches on, raising the change event.</summary>
    public void Activate() => IsOn = true;

    /// <summary>Sets the state without raising the change event and shows it at once.</summary>
    public void ForceStatus(bool on)
    {
        SetIsOnWithoutNotify(on);
        EvaluateAndToggleContent(true);
    }

    void OnToggleChanged(bool _) => EvaluateAndToggleContent(false);

    void EvaluateAndToggleContent(bool instant)
    {
        bool on = IsOn;
        m_TargetContent?.SetActive(on);
        MyUtil.SetCanvasGroup(m_TargetCanvasGroup, on);
        if (m_TargetNestedCanvas is not null)
            m_TargetNestedCanvas.Enabled = on;
        Graphic?.CrossFadeAlpha(on ? 1f : 0f, 0f);
        ShowState(CurrentSelectionState, instant);
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        ShowState(state, instant);
    }

    void ShowState(SelectionState selection, bool instant)
    {
        if (!IsActiveAndEnabled)
            return;
        bool on = IsOn;
        var state = selection switch
        {
            SelectionState.Disabled => VisualState.Disabled,
            SelectionState.Pressed => on ? VisualState.ActivePressed : VisualState.Pressed,
            SelectionState.Highlighted => on ? VisualState.ActiveHighlighted : VisualState.Highlighted,
            _ => on ? VisualState.Active : VisualState.Normal,
        };
        m_CurrentState = state;
        if (m_ImageTarget is { } image)
        {
            switch (m_ImageTransition)
            {
                case Transition.ColorTint:
                    image.CrossFadeColor(m_ImageColors.For(state).Multiply(m_ImageColors.colorMultiplier), instant ? 0f : m_ImageColors.fadeDuration);
                    break;
                case Transition.SpriteSwap when image is Image img:
                    img.OverrideSprite = m_ImageSpriteState.For(state);
                    break;
            }
        }
        if (m_TextTarget is { } text && m_TextTransition == TextTransition.ColorTint)
            text.CrossFadeColor(m_TextColors.For(state).Multiply(m_TextColors.colorMultiplier), instant ? 0f : m_TextColors.fadeDuration);
    }
}
