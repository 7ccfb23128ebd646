namespace Engine.UI;

/// <summary>
/// Base of the controls: interactable or not (also through canvas groups above), hovered,
/// pressed and selected states shown by a transition on a target graphic, and keyboard focus.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    bool _interactable = true;
    Transition _transition = Transition.ColorTint;
    ColorBlock _colors = ColorBlock.Default;
    SpriteState _spriteState;
    Graphic? _targetGraphic;
    SelectionState _shownState = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            if (!value && IsSelected)
                UISystem.SetSelectedGameObject(null);
            EvaluateAndTransition(false);
        }
    }

    public Transition Transition { get => _transition; set { _transition = value; EvaluateAndTransition(true); } }
    public ColorBlock Colors { get => _colors; set { _colors = value; EvaluateAndTransition(true); } }
    public SpriteState SpriteState { get => _spriteState; set { _spriteState = value; EvaluateAndTransition(true); } }

    /// <summary>The graphic the transition acts on; defaults to the graphic on the control's own object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? RectTransform.Graphic;
        set { _targetGraphic = value; EvaluateAndTransition(true); }
    }

    public Image? Image => TargetGraphic as Image;

    /// <summary>Whether Tab can move focus here.</summary>
    public bool Navigation { get; set; } = true;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }
    protected bool HasSelection { get; private set; }

    public bool IsSelected => UISystem.SelectedObject == GameObject;

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and not switched off by a canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(RectTransform);

    /// <summary>Takes keyboard focus.</summary>
    public virtual void Select()
    {
        if (IsActiveAndEnabled)
            UISystem.SetSelectedGameObject(GameObject);
    }

    protected override void OnEnabled()
    {
        UISystem.AddSelectable(this);
        HasSelection = IsSelected;
        EvaluateAndTransition(true);
    }

    protected override void OnDisabled()
    {
        UISystem.RemoveSelectable(this);
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        DoStateTransition(SelectionState.Normal, true);
        _shownState = (SelectionState)(-1);
    }

    internal void OnCanvasGroupChanged() => EvaluateAndTransition(true);

    protected void EvaluateAndTransition(bool instant)
    {
        if (!IsActiveAndEnabled)
            return;
        var state = CurrentSelectionState;
        if (state == _shownState && !instant)
            return;
        _shownState = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Shows a state; derived controls add their own looks.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var target = TargetGraphic;
        if (target is null || !target.IsAlive)
            return;
        switch (_transition)
        {
            case Transition.ColorTint:
                var c = _colors.For(state);
                target.CrossFadeColor(new Color(c.R * _colors.ColorMultiplier, c.G * _colors.ColorMultiplier, c.B * _colors.ColorMultiplier, c.A * _colors.ColorMultiplier),
                    instant ? 0f : _colors.FadeDuration);
                break;
            case Transition.SpriteSwap:
                if (target is Image image)
                    image.OverrideSprite = _spriteState.For(state);
                break;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        if (IsInteractable() && Navigation)
            Select();
        IsPointerDown = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        IsPointerDown = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateAndTransition(false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateAndTransition(false);
    }

    public virtual void OnMove(AxisEventData eventData) { }
}
