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
