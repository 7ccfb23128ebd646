using System.Numerics;

namespace Engine.UI;

/// <summary>A handle whose size is the visible share and whose position (0..1) is the scroll value; scroll rects drive it.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    RectTransform? _handleRect;
    SliderDirection _direction = SliderDirection.LeftToRight;
    float _value;
    float _size = 0.2f;
    int _numberOfSteps;
    Vector2 _offset;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }
    public SliderDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>0 to 1; snapped to steps when <see cref="NumberOfSteps"/> is above 1.</summary>
    public float Value
    {
        get => Snap(_value);
        set => Set(value, true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size { get => _size; set { _size = Math.Clamp(float.IsNaN(value) ? 0 : value, 0f, 1f); UpdateVisuals(); } }

    public int NumberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Max(0, value); Set(_value, true); } }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    int Axis => _direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    bool Reversed => _direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    float Snap(float v) => _numberOfSteps > 1 ? MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1) : v;

    void Set(float input, bool notify)
    {
        float next = Snap(Math.Clamp(float.IsNaN(input) ? 0 : input, 0f, 1f));
        if (next == _value)
            return;
        _value = next;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(next);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        if (_handleRect is null)
            return;
        var min = Vector2.Zero;
        var max = Vector2.One;
        float movement = Value * (1f - _size);
        float lo = Reversed ? 1f - movement - _size : movement;
        if (Axis == 0) { min.X = lo; max.X = lo + _size; }
        else { min.Y = lo; max.Y = lo + _size; }
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }

    bool MayDrag(PointerEventData e) => IsActiveAndEnabled && IsInteractable() && e.Button == MouseButton.Left;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect is null)
            return;
        _offset = Vector2.Zero;
        if (RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.PressPosition)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.PressPosition, out var local))
            _offset = local - _handleRect.Rect.Center;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData) || _handleRect?.ParentRect is not { } track)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.Position, out var local))
            return;
        var r = track.Rect;
        var handleCentre = local - _offset - r.Min;
        int axis = Axis;
        float trackSize = axis == 0 ? r.Width : r.Height;
        float handleSize = trackSize * _size;
        float remaining = trackSize - handleSize;
        if (remaining <= 0)
            return;
        float corner = (axis == 0 ? handleCentre.X : handleCentre.Y) - handleSize * 0.5f;
        float t = Math.Clamp(corner / remaining, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    /// <summary>A press on the track beside the handle moves it a page towards the press.</summary>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!MayDrag(eventData) || _handleRect is null || RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.Position))
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, out var local))
            return;
        float along = Axis == 0 ? local.X : local.Y;
        float page = _size > 0 ? _size : 0.1f;
        float sign = MathF.Sign(along) * (Reversed ? -1 : 1);
        Value += sign * page;
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        float step = _numberOfSteps > 1 ? 1f / (_numberOfSteps - 1) : 0.1f;
        int sign = (eventData.MoveDirection, Axis) switch
        {
            (MoveDirection.Right, 0) or (MoveDirection.Up, 1) => 1,
            (MoveDirection.Left, 0) or (MoveDirection.Down, 1) => -1,
            _ => 0,
        };
        if (sign == 0)
            return;
        Value += (Reversed ? -sign : sign) * step;
        eventData.Use();
    }
}
