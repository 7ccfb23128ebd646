namespace Engine.UI;

/// <summary>What every interface event carries; a handler that uses it tells the sender it was dealt with.</summary>
public class BaseEventData
{
    public BaseEventData(UISystem system) => System = system;

    public UISystem System { get; }
    public bool Used { get; private set; }
    public GameObject? SelectedObject => System.SelectedObject;

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}

public enum MoveDirection { None, Left, Up, Right, Down }

/// <summary>An arrow-key move.</summary>
public sealed class AxisEventData : BaseEventData
{
    public AxisEventData(UISystem system) : base(system) { }

    public MoveDirection MoveDirection { get; internal set; }
}
