using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One mouse button's pointer state as the handlers see it. <see cref="Position"/> is in
/// interface space: screen pixels with the origin at the bottom left (the world space of screen
/// canvases), so <see cref="RectTransformUtility.ScreenPointToLocalPointInRectangle"/> takes it as is.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(UISystem system) : base(system) { }

    public MouseButton Button { get; internal set; }

    /// <summary>Pixels, bottom-left origin.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The same point in window pixels with the origin at the top left (as <see cref="InputState.MousePosition"/>).</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the last frame, y up.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down (bottom-left origin).</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement, y up.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click, and so on while clicks follow within the double-click time.</summary>
    public int ClickCount { get; set; }

    /// <summary>Real time of the last press.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The graphic under the pointer this frame.</summary>
    public Graphic? PointerCurrentRaycast { get; internal set; }

    /// <summary>The graphic under the pointer when the button went down.</summary>
    public Graphic? PointerPressRaycast { get; internal set; }

    /// <summary>The deepest object the pointer is over.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (a down or click handler); cleared on release.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer at the press, handler or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    public GameObject? LastPress { get; internal set; }

    /// <summary>The object that receives the drag (a drag handler above the pressed object).</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; set; }

    /// <summary>Whether the pointer must move past the drag threshold before a drag begins; sliders switch it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
