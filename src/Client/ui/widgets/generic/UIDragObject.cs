/*
 * Moves a panel with the pointer and lets it glide on after release. OnDrag converts each pointer
 * step to the target's units, applies it through Move and stores the speed; once OnEndDrag clears
 * the dragging flag, OnUpdate uses up that speed. Both go through Move, so the confinement, which
 * is to the parent's rectangle, holds for either.
 */
using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>A panel the pointer can drag, with optional inertia and confinement to its canvas.</summary>
internal sealed class UIDragObject : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    internal RectTransform? m_Target;
    internal bool m_Horizontal = true;
    internal bool m_Vertical = true;
    internal bool m_Inertia = true;
    internal float m_DampeningRate = 9f;
    internal bool m_ConstrainWithinCanvas = true;
    Vector2 _velocity;
    bool _dragging;

    RectTransform Target => m_Target ?? RectTransform;

    public Vector2 Velocity => _velocity;

    public void OnBeginDrag(PointerEventData eventData)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData eventData)
    {
        // Dividing by the scale keeps the panel under the pointer: a step of 30 at scale 1.5
        // becomes 20.
        var scale = Target.Transform.LossyScale;
        var delta = new Vector2(m_Horizontal ? eventData.Delta.X : 0f, m_Vertical ? eventData.Delta.Y : 0f);
        if (scale.X != 0f && scale.Y != 0f)
            delta = new Vector2(delta.X / scale.X, delta.Y / scale.Y);
        Move(delta);
        if (Time.UnscaledDeltaTime > 0f)
            _velocity = delta / Time.UnscaledDeltaTime;
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected override void OnUpdate()
    {
        if (_dragging || !m_Inertia || _velocity == Vector2.Zero)
            return;
        float dt = Time.UnscaledDeltaTime;
        Move(_velocity * dt);
        // At rate 9 a 0.02 s frame keeps 0.82 of the speed; the floor of 0 stops a long frame from
        // reversing it.
        _velocity *= MathF.Max(0f, 1f - m_DampeningRate * dt);
        if (_velocity.LengthSquared() < 1f)
            _velocity = Vector2.Zero;
    }

    void Move(Vector2 delta)
    {
        var target = Target;
        target.AnchoredPosition += delta;
        if (m_ConstrainWithinCanvas && target.ParentRect is { } parent)
            Confine(target, parent.Rect);
    }

    static void Confine(RectTransform target, Engine.Rect area)
    {
        var r = target.Rect;
        var p = target.Transform.LocalPosition;
        // An area of -400 to 400 and a rect of -100 to 100 allow x from -300 to 300. For a panel
        // larger than the area the MathF.Max keeps the bounds in order, as Math.Clamp throws when
        // they cross.
        float x = Math.Clamp(p.X, area.X - r.X, MathF.Max(area.X - r.X, area.XMax - r.XMax));
        float y = Math.Clamp(p.Y, area.Y - r.Y, MathF.Max(area.Y - r.Y, area.YMax - r.YMax));
        target.Transform.LocalPosition = new Vector3(x, y, p.Z);
    }
}
