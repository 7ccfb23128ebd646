/*
 * Drags a window by remembering where pointer and window stood at the start, then placing the
 * window from the total movement on each drag event, so clamping at an edge leaves no lasting
 * offset.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Moves a window by dragging its title bar; the window stays on screen.</summary>
internal sealed class UIWindowDrag : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IInitializePotentialDragHandler
{
    [RequiredReference] internal RectTransform Target = null!;

    Vector2 _pointerStart;
    Vector2 _targetStart;

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != MouseButton.Left)
            return;
        _pointerStart = eventData.Position;
        _targetStart = Target.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (Target.ParentRect is not { } parent || eventData.Button != MouseButton.Left)
            return;
        var scale = Target.Transform.LossyScale;
        // Divides by the window's scale: at scale 2, a pointer movement of 100 shifts it 50; the
        // floor prevents division by zero.
        var delta = (eventData.Position - _pointerStart) / new Vector2(MathF.Max(scale.X, 0.0001f), MathF.Max(scale.Y, 0.0001f));
        var wanted = _targetStart + delta;
        // Keep the whole window inside its parent.
        var room = (parent.Rect.Size - Target.Rect.Size) * 0.5f;
        // A window larger than its parent gives negative room; zero holds it at 0 rather than
        // giving Clamp crossed limits.
        room = Vector2.Max(room, Vector2.Zero);
        Target.AnchoredPosition = Vector2.Clamp(wanted, -room, room);
    }

    public void OnEndDrag(PointerEventData eventData) { }
}
