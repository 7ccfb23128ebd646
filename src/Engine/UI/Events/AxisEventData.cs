/*
 * Carries the direction of a move event; UISystem reuses one instance, so handlers should not keep
 * it.
 */
namespace Engine.UI;

public enum MoveDirection { None, Left, Up, Right, Down }

/// <summary>An arrow-key move.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(UISystem system) : base(system) { }

    public MoveDirection MoveDirection { get; internal set; }
}
