/*
 * Leads a prize from selection to a purchase request in up to three steps: choose the item, pick
 * its options, confirm. HandleSelectPrize works out from the build data which steps are open, the
 * two selected flags hold that progress, and SetButtonStatus turns it into the button the player
 * may press next. Item and option picks go out as packets, and such a step counts as done once the
 * reply reports success. Channels open the option builder, bring back its picks as JSON and close
 * it. Accepting the pop-up raises the purchase channel with the prize id and that JSON.
 */
using System.Text.Json.Nodes;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The purchase window of a prize. A prize built to order first has its item chosen from the
/// listed ids and then its options picked in the option builder; each choice is confirmed by the
/// server, which answers with the item as it will be. Then the purchase is confirmed and handed to
/// the shop, which sends the exchange. One request is under way at a time.
/// </summary>
internal sealed class UISpecialEventPurchase : Component
{
    /// <summary>
    /// Indexes into SpecialEventPurchaseParts.Buttons, so that array must hold its groups in this
    /// order.
    /// </summary>
    public const int PurchaseButton = 0, OptionButton = 1, ItemButton = 2;
    const int PriceText = 1646, ConfirmTitle = 1648, ConfirmText = 1650;

    // The check box of a prize with picked options, which must be ticked before the exchange.
    const string ConfirmOptions = "The options are as I picked them";

    [RequiredReference] SpecialEventPurchaseParts _parts = null!;
    uint _prizeId;
    /// <summary>
    /// Also true when the prize has no such step, so both being true means it can be bought.
    /// </summary>
    bool _isItemSelected, _isOptionSelected;
    StoredItem? _storedItem;
    /// <summary>
    /// Stays -1 until the server confirms an item choice; a prize with a fixed item keeps -1.
    /// </summary>
    int _selectedItemId = -1;
    /// <summary>
    /// The picks last sent to the server for this prize, kept for the final purchase; empty when
    /// none were sent.
    /// </summary>
    string _optionJSON = string.Empty;
    /// <summary>
    /// Item ids in the order of the switch's options, so an index of the switch is also an index
    /// here.
    /// </summary>
    readonly List<int> _itemChoices = [];

    public void Wire(SpecialEventPurchaseParts parts) => _parts = parts;

    public UIWindow Window => _parts.Window;

    public uint PrizeId => _prizeId;

    public bool IsItemSelected => _isItemSelected;

    public bool IsOptionSelected => _isOptionSelected;

    public int SelectedItemId => _selectedItemId;

    public string OptionJSON => _optionJSON;

    public UIItemSlot Slot => _parts.Slot;

    public string Price => _parts.Price.Value;

    public string ItemName => _parts.Name.Value;

    public bool IsBusy => _parts.Spinner.ActiveSelf;

    public bool IsButtonOn(int button) => _parts.Buttons[button].Interactable;

    public UIWindow ItemChoice => _parts.ItemChoiceWindow;

    public UISwitchSelect ItemSwitch => _parts.ItemSwitch;

    public UIItemSlot ItemChoiceSlot => _parts.ItemChoiceSlot;

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        _parts.Channels.SelectPrizeData.OnEventRaised += HandleSelectPrize;
        _parts.Channels.OptionsJSON.OnEventRaised += HandleOptionSelectJSON;
        _parts.ItemSwitch.onChange.AddListener(HandleItemSelectValueChanged);
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_SELECT_ITEM_ID, HandleSelectItemId);
        PacketReceiver.RegisterCallback(PacketCode.SPECIAL_REWARD_SELECT_OPTIONS, HandleSelectOptions);
    }

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        _parts.Channels.SelectPrizeData.OnEventRaised -= HandleSelectPrize;
        _parts.Channels.OptionsJSON.OnEventRaised -= HandleOptionSelectJSON;
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_SELECT_ITEM_ID, HandleSelectItemId);
        PacketReceiver.RemoveCallback(PacketCode.SPECIAL_REWARD_SELECT_OPTIONS, HandleSelectOptions);
    }

    void HandleSelectPrize(SpecialRewardItemData prize)
    {
        _prizeId = prize.Id;
        _optionJSON = string.Empty;
        _storedItem = string.IsNullOrEmpty(prize.BuildData) ? null : StoredItem.FromJSON(prize.BuildData);
        ShowItem(prize.Item.CreateCopy());
        _parts.Price.Value = prize.Price > 0 ? TextFormat.Format(TextManager.GetText(PriceText), prize.Price) : string.Empty;
        // A prize without build data keeps both flags true and can be bought at once.
        _isItemSelected = _isOptionSelected = true;
        _selectedItemId = -1;
        if (_storedItem is { } stored)
        {
            // No item list means the item is fixed, so that step is already done.
            _isItemSelected = stored.items is null;
            _isOptionSelected = !stored.IsOptionAvailable();
        }
        SetButtonStatus();
        _parts.Window.Show();
    }

    void ShowItem(Item item)
    {
        _parts.Slot.m_SlotGroup = StorageType.SpecialEvent;
        _parts.Slot.Assign(item);
        BuildTooltip();
    }

    /// <summary>
    /// Reads the item back from the slot, so the slot must be assigned first.
    /// </summary>
    void BuildTooltip()
    {
        ItemToolTipManager.Build(_parts.ToolTip, new ItemToolTipData(StorageType.SpecialEvent, _parts.Slot.GetItem()));
        _parts.Name.Value = _parts.Slot.GetItemName();
    }

    /// <summary>
    /// With no request under way the flags leave exactly one button on: the item button while no
    /// item is chosen, the option button once the item is settled but its options are open, and the
    /// purchase button when both are done. While the spinner shows, all three are off.
    /// </summary>
    void SetButtonStatus()
    {
        bool busy = _parts.Spinner.ActiveSelf;
        _parts.Buttons[PurchaseButton].SetState(!busy && _isItemSelected && _isOptionSelected, alpha: true);
        _parts.Buttons[OptionButton].SetState(!busy && _isItemSelected && !_isOptionSelected, alpha: true);
        _parts.Buttons[ItemButton].SetState(!busy && !_isItemSelected, alpha: true);
    }

    void Busy(bool on)
    {
        _parts.Spinner.SetActive(on);
        SetButtonStatus();
    }

    public void HandleClickItemBuild()
    {
        if (_isItemSelected || _storedItem?.items is not { Count: > 0 } items)
            return;
        _parts.ItemChoiceWindow.Show();
        _parts.ItemChoiceSlot.Unassign();
        _itemChoices.Clear();
        _parts.ItemSwitch.RemoveOptions();
        foreach (int id in items)
        {
            string name = LanguageManager.GetText(LanguageFile.ItemName, id);
            // An id without a name is left out of both the list and the switch, which keeps them
            // in step: ids 10, 11 and 12 with 11 unnamed give 10 and 12, and index 1 is item 12.
            if (name.Length == 0)
                continue;
            _itemChoices.Add(id);
            _parts.ItemSwitch.AddOption(name);
        }
        _parts.ItemSwitch.SelectOptionByIndex(0);
        // Called directly so the slot shows the first choice even if selecting it raises no
        // change. When no id had a name, the range check in the handler leaves the slot empty.
        HandleItemSelectValueChanged(0, string.Empty);
    }

    void HandleItemSelectValueChanged(int index, string _)
    {
        if (index >= 0 && index < _itemChoices.Count)
            _parts.ItemChoiceSlot.Assign(new Item((ushort)_itemChoices[index]));
    }

    public void HandleClickItemBuildFinished()
    {
        _parts.ItemChoiceWindow.Hide();
        if (_isItemSelected)
            return;
        int index = _parts.ItemSwitch.selectedOptionIndex;
        if (index < 0 || index >= _itemChoices.Count)
            return;
        // The flag is not set here: HandleSelectItemId sets it when the reply accepts the choice.
        Busy(true);
        OutPacket.Create(PacketCode.SPECIAL_REWARD_SELECT_ITEM_ID).AddUInt32(_prizeId).AddInt32(_itemChoices[index]).Send();
    }

    /// <summary>SPECIAL_REWARD_SELECT_ITEM_ID: the item as chosen; a refusal leaves the choice open.</summary>
    public void HandleSelectItemId(InPacket packet)
    {
        // Switched off directly and not through Busy, because the buttons must be worked out after
        // the reply has changed the flag.
        _parts.Spinner.SetActive(false);
        // The status byte comes before the item; 0 means accepted, and only then is an item read.
        if (packet.GetUInt8() == 0)
        {
            var item = packet.GetItem();
            _isItemSelected = true;
            _selectedItemId = item.Id;
            ShowItem(item);
        }
        SetButtonStatus();
    }

    public void HandleClickOptionBuild()
    {
        if (!_isItemSelected || _storedItem is null)
            return;
        // The slot holds the item last shown, so after an item choice the builder works on the
        // item the server returned, not on the one the prize was listed with.
        _parts.Channels.OptionBuild.RaiseEvent(new SpecialEventOptionSelectData(_parts.Slot.GetItem(), _storedItem));
    }

    void HandleOptionSelectJSON(JsonObject? json)
    {
        if (!_isItemSelected || _parts.Slot.GetItem()?.GetItemInfo() is null)
            return;
        // Cleared before the null test, so a builder without rows leaves no earlier picks behind
        // and nothing is sent.
        _optionJSON = string.Empty;
        if (json is null)
            return;
        // The chosen item travels with the options: picks of {"a":3} with item 512 become
        // {"a":3,"item":512}.
        if (_selectedItemId != -1)
            json["item"] = _selectedItemId;
        _optionJSON = json.ToJsonString();
        Busy(true);
        OutPacket.Create(PacketCode.SPECIAL_REWARD_SELECT_OPTIONS).AddUInt32(_prizeId).AddString(_optionJSON).Send();
    }

    /// <summary>SPECIAL_REWARD_SELECT_OPTIONS: the item with the options as picked; a refusal leaves the choice open.</summary>
    public void HandleSelectOptions(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        if (packet.GetUInt8() == 0)
        {
            // The picks are already in _optionJSON from the request; after a refusal this flag
            // stays false and HandleClickPurchase does not use them.
            _isOptionSelected = true;
            ShowItem(packet.GetItem());
        }
        SetButtonStatus();
    }

    public void HandleClickPurchase()
    {
        if (!_isItemSelected || !_isOptionSelected)
            return;
        // The type follows from the JSON: stored picks ask for the check box, an empty string
        // gives the FULL type.
        var data = new PopUpData(ConfirmTitle, ConfirmText)
        {
            TypePopUp = _optionJSON.Length == 0 ? PopUpData.PopUpType.FULL : PopUpData.PopUpType.CHECKBOX,
            Checkbox = ConfirmOptions,
            Source = _parts.Window.Transform,
            OnAccept = () =>
            {
                // The pop-up may be answered after this window has closed; then no purchase is
                // raised.
                if (!_parts.Window.IsOpen)
                    return;
                _parts.Channels.PurchaseProcess.RaiseEvent(new SpecialEventPurchaseProcess(_prizeId, _optionJSON));
                _parts.Window.Hide();
            },
        };
        _parts.PopUpEvent.RaiseEvent(data);
    }

    void HandleWindowState(bool open)
    {
        // Runs on opening as well as on closing, so a window is not shown with an item choice or
        // spinner left over from the prize before.
        _parts.ItemChoiceWindow.Hide();
        _parts.Spinner.SetActive(false);
        _parts.Channels.PurchaseWindowState.RaiseEvent(open);
        // Null makes the builder hide and return before it touches its rows.
        if (!open)
            _parts.Channels.OptionBuild.RaiseEvent(null);
    }
}

/// <summary>The pieces of the prize purchase window and its item-choice window.</summary>
internal sealed class SpecialEventPurchaseParts
{
    public required UIWindow Window { get; init; }
    public required UIItemSlot Slot { get; init; }
    public required Text Name { get; init; }
    public required Text ToolTip { get; init; }
    public required CanvasGroup[] Buttons { get; init; }
    public required Text Price { get; init; }
    public required UIWindow ItemChoiceWindow { get; init; }
    public required UIItemSlot ItemChoiceSlot { get; init; }
    public required UISwitchSelect ItemSwitch { get; init; }
    /// <summary>
    /// Its active state doubles as the busy flag that IsBusy and SetButtonStatus read.
    /// </summary>
    public required GameObject Spinner { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required SpecialEventChannels Channels { get; init; }
}
