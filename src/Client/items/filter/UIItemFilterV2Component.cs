using Client.Core;
using Client.Data;
using Client.Items.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Items;

/// <summary>An item filter row with a toggle in its parent's group: turning it on chooses the item.</summary>
internal sealed class UIItemFilterV2Component : UIScrollComponent
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    IntEventChannelSO? _selectItemFilterEvent;
    int _id;
    ItemFilterModel? _data;

    public void Wire(Toggle toggle, Text name, IntEventChannelSO? select)
    {
        _toggle = toggle;
        _nameText = name;
        _selectItemFilterEvent = select;
    }

    public int Id => _id;

    public Toggle Toggle => _toggle;

    protected override void OnCreated()
    {
        if (Transform.Parent?.GameObject.GetComponent<ToggleGroup>() is { } group)
            _toggle.Group = group;
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    protected override void OnDisabled() => _toggle.IsOn = false;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ItemFilterModel data)
            return;
        _data = data;
        _id = data.Id;
        _nameText.Value = LanguageManager.GetText(LanguageFile.ItemName, _id);
        _toggle.IsOn = data.IsOn;
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _data);

    void HandleToggle(bool on)
    {
        if (_data is not null)
            _data.IsOn = on;
        if (on)
            _selectItemFilterEvent?.RaiseEvent(_id);
    }
}
