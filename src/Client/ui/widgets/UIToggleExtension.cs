/*
 * Forwards a toggle's changes as a pair of id and state, so one listener can tell several toggles
 * apart; with no toggle set, the properties read false and setting them does nothing.
 */
using Engine.UI;

namespace Client.UI;

/// <summary>A toggle that reports its changes with an id.</summary>
internal sealed class UIToggleExtension : UIBehaviour
{
    internal Toggle? _toggle;
    internal int _id;
    public readonly MyCheckBoxEvent onValueChanged = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        // The toggle must be assigned before this runs, or nothing is subscribed. The id is read
        // at each change, so a later SetId still counts.
        _toggle?.OnValueChanged.AddListener(on => onValueChanged.Invoke(_id, on));
    }

    public bool isOn
    {
        get => _toggle?.IsOn ?? false;
        set { if (_toggle is not null) _toggle.IsOn = value; }
    }

    public bool isInteractable
    {
        get => _toggle?.Interactable ?? false;
        set { if (_toggle is not null) _toggle.Interactable = value; }
    }

    public int Id => _id;

    public void SetId(int id) => _id = id;
}
