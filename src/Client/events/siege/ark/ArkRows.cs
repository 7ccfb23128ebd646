/*
 * Two scroll lists of the ark, items and mercenaries, each pair a row model with the component
 * that draws it. UpdateView binds a model to a row's widgets, and IsView tells whether a row
 * already shows a given model. A toggle switched on raises the bound model's id on an event
 * channel, so the rows know nothing of who reacts to the choice. Wire has to run first, since it
 * supplies the widgets and the channel.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>A row of the ark's item vault list: the item, its name, and whether it is the chosen one.</summary>
internal sealed class ArkItemData(Item item, bool on) : UIScrollViewItem
{
    public Item Item { get; } = item;
    public ushort ID => Item.Id;
    /// <summary>
    /// A change here reaches the visible toggle only when UpdateView next binds this model.
    /// </summary>
    public bool On { get; set; } = on;
}

/// <summary>A row of the ark's mercenary list.</summary>
internal sealed class MercenaryItemData(uint id, ushort monsterId, string name, bool on) : UIScrollViewItem
{
    public uint Id { get; } = id;
    public ushort MonsterID { get; } = monsterId;
    public string Name { get; } = name;
    public bool On { get; set; } = on;
}

/// <summary>One item row of the ark's vault: switching it on chooses the item.</summary>
internal sealed class UiArkItemList : UIScrollComponent
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UIItemSlot _itemSlot = null!;
    [RequiredReference] IntEventChannelSO _selectEvent = null!;
    ArkItemData? _data;

    public void Wire(Toggle toggle, Text name, UIItemSlot slot, IntEventChannelSO select)
    {
        (_toggle, _nameText, _itemSlot, _selectEvent) = (toggle, name, slot, select);
        _toggle.OnValueChanged.AddListener(on =>
        {
            // A toggle going off raises nothing, and neither does a row that has no model yet.
            if (on && _data is not null)
                _selectEvent.RaiseEvent(_data.ID);
        });
    }

    /// <summary>
    /// A row without a model answers 0xFFFF, the same id UpdateView treats as having no item to
    /// draw.
    /// </summary>
    public ushort ID => _data?.ID ?? 0xFFFF;
    public string NameLabel => _nameText.Value;
    public bool IsOn => _toggle.IsOn;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ArkItemData data)
            return;
        _data = data;
        _nameText.SetTextAndClear(Item.GetName(data.Item, false, false));
        // The slot is emptied first, so a row rebound to an item of id 0xFFFF doesn't keep showing
        // the previous item.
        _itemSlot.Unassign();
        if (data.Item.Id != 0xFFFF)
            _itemSlot.Assign(data.Item.CreateCopy());
        // Set without notifying, because binding a row must not raise the select event as if the
        // player had chosen it.
        _toggle.SetIsOnWithoutNotify(data.On);
    }

    /// <summary>
    /// Compared by reference: two models with equal ids still count as different rows.
    /// </summary>
    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}

/// <summary>One mercenary row of the ark: its portrait and name; switching it on chooses it.</summary>
internal sealed class UiArkMercenariesList : UIScrollComponent
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    MercenaryItemData? _data;

    public void Wire(Toggle toggle, Image icon, Text name, UintEventChannelSO select)
    {
        (_toggle, _icon, _nameText, _selectEvent) = (toggle, icon, name, select);
        _toggle.OnValueChanged.AddListener(on =>
        {
            if (on && _data is not null)
                _selectEvent.RaiseEvent(_data.Id);
        });
    }

    public uint ID => _data?.Id ?? uint.MaxValue;
    public string NameLabel => _nameText.Value;

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not MercenaryItemData data)
            return;
        _data = data;
        _icon.SetMonsterIcon(data.MonsterID, null);
        _nameText.SetTextAndClear(LanguageManager.GetText(LanguageFile.Monster, data.MonsterID, data.Name));
        // As in the item rows, drawing the stored choice must not raise it again.
        _toggle.SetIsOnWithoutNotify(data.On);
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_data, model);
}
