/*
 * OnCreated takes the laid-out position as the shown one, derives the hidden one from the width
 * and jumps to the initial state. After that Show, Hide and Toggle just change the target, and
 * OnUpdate moves the panel towards it at constant speed, so a call in mid-slide turns it round
 * from where it is.
 */
using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>Slides a panel in and out along x: hidden off its left edge when anchored at the left, off its right edge otherwise.</summary>
public sealed class UISlide : UIBehaviour
{
    public enum State { Shown = 0, Hidden = 1 }

    internal State _initialState = State.Shown;
    internal float _speed = 3000f;
    Vector2 _showPosition;
    Vector2 _hidePosition;
    Vector2 _targetPosition;
    State _state;

    public State CurrentState => _state;
    public Vector2 HidePosition => _hidePosition;

    protected override void OnCreated()
    {
        base.OnCreated();
        var rt = RectTransform;
        // Must be read before the jump to the initial state below, which overwrites it.
        _showPosition = rt.AnchoredPosition;
        float width = rt.Rect.Width;
        _hidePosition = rt.AnchorMin.X == 0f ? new Vector2(-width, 0f) : new Vector2(width, 0f);
        _state = _initialState;
        _targetPosition = Target(_state);
        rt.AnchoredPosition = _targetPosition;
    }

    protected override void OnUpdate()
    {
        var rt = RectTransform;
        var position = rt.AnchoredPosition;
        if (position == _targetPosition)
            return;
        var delta = _targetPosition - position;
        float step = _speed * Time.DeltaTime;
        // Lands exactly on the target once the rest fits in one step (48 units at speed 3000 and
        // 16 ms), so the equality test above can end the motion.
        rt.AnchoredPosition = delta.Length() <= step ? _targetPosition : position + Vector2.Normalize(delta) * step;
    }

    public void Show() => Toggle(true);
    public void Hide() => Toggle(false);
    public void Toggle() => Toggle(_state != State.Shown);

    public void Toggle(bool show)
    {
        _state = show ? State.Shown : State.Hidden;
        _targetPosition = Target(_state);
    }

    Vector2 Target(State state) => state == State.Shown ? _showPosition : _hidePosition;
}
