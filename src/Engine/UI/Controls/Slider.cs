using System.Numerics;

namespace Engine.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by dragging a handle or
/// pressing on the track; the fill rectangle and handle follow through their anchors.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    RectTransform? _fillRect;
    RectTransform? _handleRect;
    SliderDirection _direction;
    float _minValue;
    float _maxValue = 1f;
    bool _wholeNumbers;
    float _value;
    Vector2 _offset;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }
    public float MinValue { get => _minValue; set { _minValue = value; Set(_value, true); UpdateVisuals(); } }
    public float MaxValue { get => _maxValue; set { _maxValue = value; Set(_value, true); UpdateVisuals(); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    public float Value
    {
        get => _wholeNumbers ? MathF.Round(_value) : _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        get => MathF.Abs(_maxValue - _minValue) < 1e-6f ? 0f : Math.Clamp((Value - _minValue) / (_maxValue - _minValue), 0f, 1f);
        set => Value = _minValue + (_maxValue - _minValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float ClampValue(float input)
    {
        float lo = MathF.Min(_minValue, _maxValue), hi = MathF.Max(_minValue, _maxValue);
        float v = float.IsNaN(input) ? lo : Math.Clamp(input, lo, hi);
        return _wholeNumbers ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        float next = ClampValue(input);
        if (_value == next)
            return;
        _value = next;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(next);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Set(_value, false);
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (_fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                SetAxis(ref min, axis, 1f - n);
            else
                SetAxis(ref max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            float at = Reversed ? 1f - n : n;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value; else v.Y = value;
    }

    bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == MouseButton.Left;

    /// <summary>The rectangle the pointer is measured against: the handle's or the fill's parent, else the slider.</summary>
    RectTransform ClickRect => _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? RectTransform;

    void UpdateDrag(PointerEventData e)
    {
        var area = ClickRect;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, e.Position, out var local))
            return;
        var r = area.Rect;
        local -= r.Min + _offset;
        int axis = Axis;
        float size = axis == 0 ? r.Width : r.Height;
        if (size <= 0)
            return;
        float t = Math.Clamp((axis == 0 ? local.X : local.Y) / size, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData))
            return;
        base.OnPointerDown(eventData);
        _offset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, out var local))
            _offset = local;
        else
            UpdateDrag(eventData);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (MayDrag(eventData))
            UpdateDrag(eventData);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        float step = _wholeNumbers ? 1f : (_maxValue - _minValue) * 0.1f;
        int sign = (eventData.MoveDirection, Axis) switch
        {
            (MoveDirection.Right, 0) or (MoveDirection.Up, 1) => 1,
            (MoveDirection.Left, 0) or (MoveDirection.Down, 1) => -1,
            _ => 0,
        };
        if (sign == 0)
            return;
        if (Reversed)
            sign = -sign;
        Value += sign * step;
        eventData.Use();
    }
}
