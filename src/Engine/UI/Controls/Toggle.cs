namespace Engine.UI;

public enum ToggleTransition { None, Fade }

/// <summary>
/// An on/off control. Its mark graphic shows while on; in a <see cref="ToggleGroup"/> at most one
/// is on (exactly one unless the group allows switching off). From the keyboard a focused toggle
/// switches with Space, as check boxes do on the desktop: Return belongs to the form around it (its
/// default action), so it never changes the box on the way.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    bool _isOn;
    ToggleGroup? _group;
    Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; } = new();

    public ToggleTransition ToggleTransition { get; set; } = ToggleTransition.Fade;

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; PlayEffect(true); }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled)
            {
                _group.Register(this);
                if (_isOn)
                    _group.NotifyToggleOn(this);
            }
        }
    }

    void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        _isOn = value;
        if (_group is { IsActiveAndEnabled: true } group && IsActiveAndEnabled)
        {
            if (_isOn || (!group.AnyTogglesOn() && !group.AllowSwitchOff))
            {
                _isOn = true;
                group.NotifyToggleOn(this, notify);
            }
        }
        PlayEffect(ToggleTransition == ToggleTransition.None);
        // A group that keeps the last toggle on undoes the switch-off: nothing changed then.
        if (notify && _isOn == value)
            OnValueChanged.Invoke(_isOn);
    }

    void PlayEffect(bool instant) => _graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (_group is not null)
            _group.Register(this);
        PlayEffect(true);
    }

    protected override void OnDisabled()
    {
        _group?.Unregister(this);
        base.OnDisabled();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        InternalToggle();
    }

    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!Input.GetKeyDown(KeyCode.Space))
            return;
        InternalToggle();
        eventData.Use();
    }

    void InternalToggle()
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        IsOn = !IsOn;
    }
}
