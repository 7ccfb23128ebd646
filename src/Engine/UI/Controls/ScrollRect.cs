/*
 * Works out where a content rectangle may go from two boxes in viewport space, one for the view
 * and one for the content, which UpdateBounds refreshes. Dragging, the wheel and the scroll bars
 * set the content's anchored position directly, and CalculateOffset tells how far it is outside
 * its limits. OnLateUpdate then does the work of each frame: spring back or coast, measure the
 * drag speed for later coasting, and tell the scroll bars and listeners about changes. The boxes
 * are snapshots, so code that moves the content calls UpdateBounds before relying on them again.
 */
using System.Numerics;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

public enum ScrollbarVisibility { Permanent, AutoHide }

/// <summary>
/// Moves a content rectangle inside a viewport by dragging, the mouse wheel or scroll bars,
/// with inertia after a drag and an elastic or clamped stop at the edges. The viewport is
/// usually masked (<see cref="RectMask"/>). Positions are read and set as 0..1 per axis:
/// vertical 1 is the top, horizontal 0 the left.
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    RectTransform? _content;
    RectTransform? _viewport;
    Scrollbar? _horizontalScrollbar;
    Scrollbar? _verticalScrollbar;
    /// <summary>
    /// In units per second of anchored position. It is measured while dragging and used up once the
    /// drag has ended.
    /// </summary>
    Vector2 _velocity;
    bool _dragging;
    /// <summary>
    /// Set by OnScroll and cleared at the end of OnLateUpdate, so it softens the spring only in a
    /// frame with wheel input.
    /// </summary>
    bool _scrolling;
    Vector2 _pointerStartLocal;
    Vector2 _contentStartPosition;
    Bounds _viewBounds;
    Bounds _contentBounds;
    Bounds _prevViewBounds;
    Bounds _prevContentBounds;
    /// <summary>
    /// The anchored position at the end of the last check; it serves both to detect changes and to
    /// measure the drag speed.
    /// </summary>
    Vector2 _prevPosition;
    bool _hasPrevious;

    /// <summary>An axis-aligned box in viewport space.</summary>
    readonly record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
        public Vector2 Center => (Min + Max) * 0.5f;
    }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content { get => _content; set => _content = value; }

    /// <summary>The visible area; the scroll rect's own rectangle when not set.</summary>
    public RectTransform? Viewport { get => _viewport; set => _viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }
    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set
        {
            // The listener is a named method because two conversions of it give equal delegates,
            // so the old bar can be unhooked. Otherwise a replaced bar would keep moving the
            // content.
            _horizontalScrollbar?.OnValueChanged.RemoveListener(SetHorizontalNormalizedPosition);
            _horizontalScrollbar = value;
            _horizontalScrollbar?.OnValueChanged.AddListener(SetHorizontalNormalizedPosition);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set
        {
            _verticalScrollbar?.OnValueChanged.RemoveListener(SetVerticalNormalizedPosition);
            _verticalScrollbar = value;
            _verticalScrollbar?.OnValueChanged.AddListener(SetVerticalNormalizedPosition);
        }
    }

    public Vector2 Velocity { get => _velocity; set => _velocity = value; }
    public bool IsDragging => _dragging;

    RectTransform ViewRect => _viewport ?? RectTransform;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedOnAxis(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedOnAxis(1);
        set => SetNormalizedPosition(value, 1);
    }

    void SetHorizontalNormalizedPosition(float value) => SetNormalizedPosition(value, 0);
    void SetVerticalNormalizedPosition(float value) => SetNormalizedPosition(value, 1);

    /// <summary>Stops coasting at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    float NormalizedOnAxis(int axis)
    {
        UpdateBounds();
        float contentMin = Get(_contentBounds.Min, axis), viewMin = Get(_viewBounds.Min, axis);
        float contentSize = Get(_contentBounds.Size, axis), viewSize = Get(_viewBounds.Size, axis);
        // Without hidden content the division below would be by zero, so the result is simply one
        // of the two ends.
        if (contentSize <= viewSize)
            return viewMin > contentMin ? 1f : 0f;
        // With a view of 200 starting at -100 and a content of 500 starting at -350, this gives
        // 250 / 300, about 0.83. Content pulled past an edge gives values outside 0 to 1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null)
            return;
        UpdateBounds();
        float hidden = Get(_contentBounds.Size, axis) - Get(_viewBounds.Size, axis);
        // At 0 the lower edges of content and view meet, at 1 the upper ones. The value is not
        // clamped, so 1.2 would place the content beyond its edge.
        float wantedMin = Get(_viewBounds.Min, axis) - value * hidden;
        float move = wantedMin - Get(_contentBounds.Min, axis);
        // Ignores tiny moves, which also leaves the velocity alone when the content is already in
        // place.
        if (MathF.Abs(move) <= 0.01f)
            return;
        var p = _content.AnchoredPosition;
        if (axis == 0) p.X += move; else p.Y += move;
        _content.AnchoredPosition = p;
        // A position set by hand ends the coasting on this axis, or the next frame would carry the
        // content away from it.
        if (axis == 0) _velocity.X = 0; else _velocity.Y = 0;
        UpdateBounds();
    }

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    void UpdateBounds()
    {
        var view = ViewRect.Rect;
        _viewBounds = new Bounds(view.Min, view.Max);
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }
        Span<Vector3> corners = stackalloc Vector3[4];
        _content.GetWorldCorners(corners);
        // A view scaled to zero has no inverse. The content box then keeps its last value while
        // the view box is already new.
        if (!Matrix4x4.Invert(ViewRect.Transform.LocalToWorld, out var toView))
            return;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        // Content smaller than the view counts as the view's size, placed by the content's pivot.
        var size = max - min;
        var centre = (min + max) * 0.5f;
        // For a view from -100 to 100 and a content from 0 to 100 with its pivot at the top, the
        // excess is 100. The centre moves from 50 to 0 and the box becomes -100 to 100, so the
        // content rests at the top with no offset to correct.
        var excess = _viewBounds.Size - size;
        var pivot = _content.Pivot;
        if (excess.X > 0) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.Size.X; }
        if (excess.Y > 0) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.Size.Y; }
        _contentBounds = new Bounds(centre - size * 0.5f, centre + size * 0.5f);
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back inside its limits.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            // With a view from -100 to 100 and a content from -80 to 220, minOffset is -20: the
            // content must go 20 to the left to close the gap. The small tolerance keeps rounding
            // errors from starting the spring.
            float minOffset = _viewBounds.Min.X - min.X;
            float maxOffset = _viewBounds.Max.X - max.X;
            if (minOffset < -0.001f) offset.X = minOffset;
            else if (maxOffset > 0.001f) offset.X = maxOffset;
        }
        if (Vertical)
        {
            float minOffset = _viewBounds.Min.Y - min.Y;
            float maxOffset = _viewBounds.Max.Y - max.Y;
            // The content box is at least as large as the view, so a gap can be open on one side
            // only. If rounding ever gave two, the top would win here and the left edge above.
            if (maxOffset > 0.001f) offset.Y = maxOffset;
            else if (minOffset < -0.001f) offset.Y = minOffset;
        }
        return offset;
    }

    void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null)
            return;
        var current = _content.AnchoredPosition;
        // A locked axis keeps its present value, so callers may pass a full position without
        // checking the axes themselves.
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position != current)
        {
            _content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Turns the distance pulled past an edge into the smaller one shown. In a view of 200, a pull
    /// of 100 shows about 43, and however far the pull goes, the result stays below the view's
    /// size.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretching);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Pressing on coasting content stops it at once, before it is known whether a drag will
        // follow.
        if (eventData.Button == MouseButton.Left)
            _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left || !IsActiveAndEnabled || _content is null)
            return;
        UpdateBounds();
        // From the press, not from where the threshold was passed, so the content stays under the pointer.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.PressPosition, out _pointerStartLocal))
            return;
        _contentStartPosition = _content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != MouseButton.Left || !IsActiveAndEnabled || _content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, out var local))
            return;
        UpdateBounds();
        // Computed from the start of the drag and not step by step, so errors do not add up and
        // the content meets the pointer again after being held at an edge.
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - _content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset has just put the content back on its edge; this lets it out again by the
            // damped distance. Pulled 100 too far, the offset is -100 and the content ends about
            // 43 past the edge.
            if (offset.X != 0) position.X -= RubberDelta(offset.X, _viewBounds.Size.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, _viewBounds.Size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left)
            _dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || _content is null)
            return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // The wheel reports up as positive; moving the content up shows what lies below.
        delta.Y = -delta.Y;
        // With one axis enabled, the stronger of the two wheel directions drives it, so a sideways
        // wheel also scrolls a vertical list.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (eventData.ScrollDelta != Vector2.Zero)
            eventData.Use();
        var position = _content.AnchoredPosition + delta * ScrollSensitivity;
        // Only clamped content is stopped here. Elastic content may run past its edge, and the
        // spring in OnLateUpdate brings it back.
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - _content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        _scrolling = true;
    }

    protected override void OnDisabled()
    {
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (_content is null)
            return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // During a drag the pointer alone places the content. SmoothDamp divides by dt, so a frame
        // without elapsed time is left out.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var position = _content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = Get(offset, axis);
                float speed = Get(_velocity, axis);
                float pos = Get(position, axis);
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    // Wheel input gets a spring three times slower, so that it does not fight the
                    // wheel at the edge.
                    float smooth = _scrolling ? Elasticity * 3f : Elasticity;
                    pos = SmoothDamp(pos, pos + off, ref speed, smooth, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                }
                else if (Inertia)
                {
                    // The power makes the slowdown independent of the frame rate: at 0.135, a
                    // speed of 1000 falls to 135 after one second, whether in 30 steps or 60.
                    // Below one unit per second it counts as stopped.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(speed) < 1)
                        speed = 0;
                    pos += speed * dt;
                }
                else
                {
                    speed = 0;
                }
                if (axis == 0) { position.X = pos; _velocity.X = speed; }
                else { position.Y = pos; _velocity.Y = speed; }
            }
            if (MovementType == MovementType.Clamped)
            {
                offset = CalculateOffset(position - _content.AnchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && Inertia && dt > 0)
        {
            // Replaces the velocity by the speed of the content itself, so a drag held back at an
            // edge does not build up speed.
            var newVelocity = (_content.AnchoredPosition - _prevPosition) / dt;
            // Blends over several frames to even out jerky input: at 60 frames per second each
            // frame counts for about a sixth, and from 0.1 s on the new speed replaces the old.
            _velocity = Vector2.Lerp(_velocity, newVelocity, MathF.Min(1f, dt * 10));
        }

        // The first pass with a content always reports, so bars and listeners start with the right
        // values.
        if (!_hasPrevious || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || _content.AnchoredPosition != _prevPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            // Stored after the event, so if a listener sets the position itself, that move is not
            // reported again in the next frame.
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = _content.AnchoredPosition;
            _hasPrevious = true;
        }
        _scrolling = false;
    }

    void UpdateScrollbars(Vector2 offset)
    {
        UpdateScrollbar(_horizontalScrollbar, HorizontalScrollbarVisibility, 0, offset.X);
        UpdateScrollbar(_verticalScrollbar, VerticalScrollbarVisibility, 1, offset.Y);
    }

    void UpdateScrollbar(Scrollbar? bar, ScrollbarVisibility visibility, int axis, float offset)
    {
        if (bar is null)
            return;
        float contentSize = Get(_contentBounds.Size, axis), viewSize = Get(_viewBounds.Size, axis);
        if (visibility == ScrollbarVisibility.AutoHide)
        {
            // The tolerance keeps rounding from switching the bar on and off when content and view
            // are equally large.
            bool needed = contentSize > viewSize + 0.01f;
            if (bar.GameObject.ActiveSelf != needed)
                bar.GameObject.SetActive(needed);
        }
        // The handle shows the visible share and shrinks while the content is pulled past an edge:
        // a view of 200 over a content of 400 gives 0.5, and 0.375 when pulled out by 50.
        bar.Size = contentSize > 0 ? Math.Clamp((viewSize - MathF.Abs(offset)) / contentSize, 0f, 1f) : 1f;
        // Set without an event, because the bar's event leads back into SetNormalizedPosition,
        // which moves the content and ends its coasting.
        bar.SetValueWithoutNotify(NormalizedOnAxis(axis));
    }

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below finite when Elasticity is 0; the content then snaps back
        // practically at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A cheap approximation of e to the power of -x, close for the small steps of a frame: for
        // x = 1 it gives 0.368, as the exact function does.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step went past the target, from either side: going from 0 to 10, an output
        // of 12 is set to 10 and the velocity becomes 0, so the spring does not swing over.
        if (target - current > 0 == output > target)
        {
            output = target;
            velocity = (output - target) / dt;
        }
        return output;
    }
}
