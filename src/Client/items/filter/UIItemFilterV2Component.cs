/*
 * Shows an item filter model as a toggle and reports its id when the toggle turns on. UpdateView
 * in the base class stores the model and its id before it calls Show, so a change the toggle
 * raises from there is written to the new model.
 */
using Client.Core;
using Client.Items.DataModel;
using Engine.UI;

namespace Client.Items;

/// <summary>An item filter row with a toggle in its parent's group: turning it on chooses the item.</summary>
internal sealed class UIItemFilterV2Component : ItemFilterRow
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] IntEventChannelSO _selectItemFilterEvent = null!;

    public void Wire(Toggle toggle, Text name, IntEventChannelSO select)
    {
        _toggle = toggle;
        _nameText = name;
        _selectItemFilterEvent = select;
    }

    public Toggle Toggle => _toggle;

    protected override Text NameLabel => _nameText;

    protected override void OnCreated()
    {
        if (Transform.Parent?.GameObject.GetComponent<ToggleGroup>() is { } group)
            _toggle.Group = group;
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    protected override void OnDisabled() => _toggle.IsOn = false;

    protected override void Show(ItemFilterModel data) => _toggle.IsOn = data.IsOn;

    void HandleToggle(bool on)
    {
        // The state is kept in the model; Show reads it back when a row displays that model again.
        if (_data is not null)
            _data.IsOn = on;
        if (on)
            _selectItemFilterEvent.RaiseEvent(_id);
    }
}
