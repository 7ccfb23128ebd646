using Client.Core;
using Client.Data;
using Client.UI;
using Engine.UI;

namespace Client.Combat;

/// <summary>A row of the buff-item pick list: the item with the amount the bag holds and its name; a click picks it.</summary>
internal sealed class UIAutoAttackBuffList : UIBehaviour, IPointerDownHandler, IPointerClickHandler
{
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] ItemEventChannelSO _selectEvent = null!;

    public void Wire(UIItemSlot slot, Text name, ItemEventChannelSO select)
    {
        _slot = slot;
        _nameText = name;
        _selectEvent = select;
    }

    public UIItemSlot Slot => _slot;

    public Text NameText => _nameText;

    protected override void OnCreated()
    {
        base.OnCreated();
        _slot.onLeftClick.AddListener(_ => Pick());
    }

    public void SetData(Item item)
    {
        _slot.Assign(item);
        _nameText.Value = _slot.GetItemName();
    }

    public void Pick() => _selectEvent.RaiseEvent(_slot);

    // Taking the press keeps it from the window around the list, so the click comes back to this row.
    public void OnPointerDown(PointerEventData eventData) { }

    public void OnPointerClick(PointerEventData eventData) => Pick();
}
