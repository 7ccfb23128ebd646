/*
 * Binds one list row to an ItemRequirementModel and reports its toggle over an event channel. Wire
 * must run before OnCreated, which already uses the slot. UpdateView copies the model's storage
 * and slot into fields, and the toggle and a click on the item slot both lead to Raise, which
 * sends those copies.
 */
using Client.Core;
using Client.Crafting.DataModel;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>A row of the picker's list: the item, its name, whether it is worn, and the toggle that chooses it.</summary>
internal sealed class UIItemRequirementElement : UIScrollComponent
{
    public const int EquippedText = 2756;

    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _equippedText = null!;
    [RequiredReference] ObjectEventChannelSO _itemRequirementSelectEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    StorageType _storageId = StorageType.None;
    byte _slotId;
    ItemRequirementModel? _model;

    public void Wire(UIItemSlot slot, Text name, Text equipped, ObjectEventChannelSO select, Toggle toggle)
    {
        _slot = slot;
        _nameText = name;
        _equippedText = equipped;
        _itemRequirementSelectEvent = select;
        _toggle = toggle;
    }

    public Toggle Toggle => _toggle;
    public UIItemSlot Slot => _slot;
    public string NameText => _nameText.Value;
    public string Equipped => _equippedText.Value;

    protected override void OnCreated() => _slot.onLeftClick.AddListener(HandleSlotClick);

    protected override void OnEnabled()
    {
        // UpdateView adds the same listener, so removing it first keeps a single registration and
        // one event per change.
        _toggle.OnValueChanged.RemoveListener(HandleToggle);
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    protected override void OnDisabled() => _toggle.OnValueChanged.RemoveListener(HandleToggle);

    protected override void OnDestroyed() => _slot.onLeftClick.RemoveListener(HandleSlotClick);

    /// <summary>
    /// Compares by reference, so another model with equal contents does not count as this row's.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _model);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ItemRequirementModel row)
            return;
        _model = row;
        _storageId = row.StorageId;
        _slotId = row.SlotId;
        _equippedText.SetTextAndClear(row.StorageId == StorageType.Wardrobe ? TextManager.GetText(EquippedText) : string.Empty);
        _slot.Assign(row.Item);
        _nameText.SetTextAndClear(_slot.GetItemName());
        _toggle.OnValueChanged.RemoveListener(HandleToggle);
        _toggle.SetIsOnWithoutNotify(row.IsOn);
        // The silent set above raises nothing, so a row already chosen is announced here, after
        // the storage and slot fields hold its values.
        if (row.IsOn)
            Raise(true);
        _toggle.OnValueChanged.AddListener(HandleToggle);
    }

    /// <summary>
    /// Only switches on: a second click on the slot does not undo the choice.
    /// </summary>
    void HandleSlotClick(UIItemSlot slot) => _toggle.IsOn = true;

    void HandleToggle(bool on) => Raise(on);

    /// <summary>
    /// Listeners unpack by position and boxed type: bool, StorageType, byte.
    /// </summary>
    void Raise(bool on) => _itemRequirementSelectEvent.RaiseEvent(new object[] { on, _storageId, _slotId });
}
