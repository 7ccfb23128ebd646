using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>An entry of the pet tamer's list: a recipe, an upgrade section or a guardian option service; switching it on selects it.</summary>
internal sealed class UIPetTamerListItem : Component
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] ObjectEventChannelSO _selectStableMasterListEvent = null!;
    object? _selectData;

    public void Wire(Toggle toggle, Text name, ObjectEventChannelSO select)
    {
        _toggle = toggle;
        _nameText = name;
        _selectStableMasterListEvent = select;
    }

    public Toggle Toggle => _toggle;
    public string NameText => _nameText.Value;
    public object? SelectData => _selectData;

    protected override void OnCreated()
    {
        _toggle.Group ??= GameObject.Transform.Parent?.GameObject.GetComponent<ToggleGroup>();
        _toggle.OnValueChanged.AddListener(HandleValueChanged);
    }

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleValueChanged);

    public void SetData(string name, bool isOn, object selectData)
    {
        _selectData = selectData;
        _nameText.SetTextAndClear(name);
        // The window selects the first recipe itself; a reused row must not select twice.
        _toggle.SetIsOnWithoutNotify(isOn);
    }

    public void HandleValueChanged(bool on)
    {
        if (on)
            _selectStableMasterListEvent.RaiseEvent(_selectData);
    }
}
