using Engine.UI;

namespace Client.UI;

/// <summary>A check box that reports (id, on) when it changes.</summary>
internal sealed class UICheckBox : UIBehaviour
{
    public Toggle? Toggle;
    public int ID;
    public readonly MyCheckBoxEvent onPageChange = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        Toggle?.OnValueChanged.AddListener(OnValueChange);
    }

    public void SetOn(bool value)
    {
        if (Toggle is not null)
            Toggle.IsOn = value;
    }

    public bool isOn => Toggle is { IsOn: true };

    public void OnValueChange(bool value) => onPageChange.Invoke(ID, value);
}
