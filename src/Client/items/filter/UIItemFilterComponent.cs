using Client.Core;
using Client.Data;
using Client.Items.DataModel;
using Client.UI;
using Engine.UI;

namespace Client.Items;

/// <summary>An item filter row with a button: the button chooses the item, the remove mark takes it off
/// the chosen list; each only when its channel is set.</summary>
internal sealed class UIItemFilterComponent : UIScrollComponent
{
    [RequiredReference] Button _button = null!;
    [RequiredReference] Text _nameText = null!;
    Button? _removeButton;
    IntEventChannelSO? _selectItemFilterEvent;
    IntEventChannelSO? _removeItemEvent;
    int _id;
    ItemFilterModel? _data;

    public void Wire(Button button, Text name, Button? remove, IntEventChannelSO? select, IntEventChannelSO? removeEvent)
    {
        _button = button;
        _nameText = name;
        _removeButton = remove;
        _selectItemFilterEvent = select;
        _removeItemEvent = removeEvent;
    }

    public int Id => _id;

    public Text NameText => _nameText;

    public Button Button => _button;

    public Button? RemoveButton => _removeButton;

    protected override void OnCreated()
    {
        _button.OnClick.AddListener(HandleClick);
        _removeButton?.OnClick.AddListener(HandleClickRemove);
    }

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ItemFilterModel data)
            return;
        _data = data;
        _id = data.Id;
        _nameText.Value = LanguageManager.GetText(LanguageFile.ItemName, _id);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _data);

    void HandleClick() => _selectItemFilterEvent?.RaiseEvent(_id);

    public void HandleClickRemove() => _removeItemEvent?.RaiseEvent(_id);
}
