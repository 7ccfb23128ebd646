using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>A tab that reports (group id, id, on) when it changes.</summary>
internal sealed class UIBasicTab : UIBehaviour
{
    public int GroupID;
    public int ID;
    [RequiredReference] public UITab Tab = null!;
    public readonly MyTabEvent onValueChange = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        Tab.OnValueChanged.AddListener(OnValueChanged);
    }

    public int GetID() => ID;
    public UITab GetTab() => Tab;

    public void Toggle(bool value) => Tab.IsOn = value;

    public bool IsOn => Tab.IsOn;

    public void OnValueChanged(bool value) => onValueChange.Invoke(GroupID, ID, value);
}
