using Client.Core;
using Engine.UI;

namespace Client.Items;

/// <summary>An item filter row with a button: the button chooses the item, the remove mark takes it off
/// the chosen list; each only when its channel is set.</summary>
internal sealed class UIItemFilterComponent : ItemFilterRow
{
    [RequiredReference] Button _button = null!;
    [RequiredReference] Text _nameText = null!;
    // Absent on the available list's rows: only a chosen item carries the mark that takes it off.
    Button? _removeButton;
    // Absent on the chosen list's rows, which choose nothing.
    IntEventChannelSO? _selectItemFilterEvent;
    // Absent on the available list's rows, like the mark.
    IntEventChannelSO? _removeItemEvent;

    public void Wire(Button button, Text name, Button? remove, IntEventChannelSO? select, IntEventChannelSO? removeEvent)
    {
        _button = button;
        _nameText = name;
        _removeButton = remove;
        _selectItemFilterEvent = select;
        _removeItemEvent = removeEvent;
    }

    public Text NameText => _nameText;

    protected override Text NameLabel => _nameText;

    public Button Button => _button;

    public Button? RemoveButton => _removeButton;

    protected override void OnCreated()
    {
        _button.OnClick.AddListener(HandleClick);
        _removeButton?.OnClick.AddListener(HandleClickRemove);
    }

    void HandleClick() => _selectItemFilterEvent?.RaiseEvent(_id);

    public void HandleClickRemove() => _removeItemEvent?.RaiseEvent(_id);
}
