/*
 * Shows the price of the item in the slot with the one action that fits it, and carries that
 * action out. Display picks the button from the slot's storage group; the click handlers read the
 * same _slot again, so they act on what it holds at the click. Two listeners can also hide the
 * panel without a click: one on the auction house window's state, one on the remove channel.
 * OnCreated uses the window and the channel that Wire sets, so Wire has to run before it.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// The detail panel of a listing (Buy for a search result; Withdraw, or Collect once it sold, for an
/// own listing) or of a bag item (Sell, into the selling tab). Any opening or closing of the auction
/// house closes it, and so does the listing it shows leaving the lists.
/// </summary>
internal sealed class UIAuctionHouseItemInfo : UICommonItemInfo
{
    /// <summary>
    /// These match the order of the actions array the builder hands to WireBase (Buy, Own, Sell); a
    /// change to one needs the same change in the other.
    /// </summary>
    public const int BuyButton = 0, OwnButton = 1, SellButton = 2;
    const int WithdrawText = 332, CollectText = 2922;

    [RequiredReference] UIWindow _auctionHouseWindow = null!;
    [RequiredReference] Text _buyText = null!;
    [RequiredReference] UintEventChannelSO _auctionHouseItemRemoveEvent = null!;
    [RequiredReference] ItemEventChannelSO _auctionHouseSellEvent = null!;
    [RequiredReference] Text _storageButtonText = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;

    public void Wire(UIWindow auctionHouse, Text buyText, Text storageButtonText, UintEventChannelSO remove, ItemEventChannelSO sell, PopUpEventChannelSO popup) =>
        (_auctionHouseWindow, _buyText, _storageButtonText, _auctionHouseItemRemoveEvent, _auctionHouseSellEvent, _popupEvent) =
        (auctionHouse, buyText, storageButtonText, remove, sell, popup);

    public string PriceText => _buyText.Value;
    public string OwnButtonText => _storageButtonText.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        _auctionHouseWindow.OnStateChangeEvent.AddListener(HandleAuctionHouseState);
        _auctionHouseItemRemoveEvent.OnEventRaised += HandleRemoved;
    }

    protected override void OnDestroyed()
    {
        // The window and the channel refer to this panel for as long as its handlers are
        // registered, so both come off here.
        _auctionHouseWindow.OnStateChangeEvent.RemoveListener(HandleAuctionHouseState);
        _auctionHouseItemRemoveEvent.OnEventRaised -= HandleRemoved;
        base.OnDestroyed();
    }

    protected override void Display(UIItemSlot slot)
    {
        var group = slot.slotGroup;
        // An empty slot counts as state 0. An own listing in state 0 or 2 keeps its price and the
        // Withdraw text; in another state, such as 1, the price is blanked and the button reads
        // Collect.
        byte state = slot.GetItem()?.AuctionHouseState ?? 0;
        bool priced = group == StorageType.AuctionHouseBuy || (group == StorageType.AuctionHouseSell && state is 0 or 2);
        if (priced && slot.GetItem() is { } item)
            _buyText.SetTextAndClear(CurrencyConverter.ConvertToString(item.AuctionHouseBuy) + " ("
                + LanguageManager.GetText(LanguageFile.ItemName, item.AuctionHouseCurrency) + ")");
        else
            _buyText.Reset();
        if (group == StorageType.AuctionHouseSell)
        {
            EnableButton(OwnButton);
            _storageButtonText.SetTextIDAndClear(state is 0 or 2 ? WithdrawText : CollectText);
        }
        else if (group == StorageType.AuctionHouseBuy)
            EnableButton(BuyButton);
        else
            EnableButton(SellButton);
    }

    /// <summary>Buying asks first.</summary>
    public void HandleClickBuy()
    {
        if (_slot.GetItem() is not { } item)
            return;
        // The id is taken before the question is shown, so accepting buys the listing that was
        // asked about even if the slot has changed since. Only accepting hides the panel.
        uint id = item.AuctionHouseId;
        _popupEvent.RaiseEvent(new PopUpData(UIAuctionHouse.Title, 1853)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = 98,
            Cancel = 99,
            Source = Transform,
            OnAccept = () =>
            {
                UIAuctionHouse.SendBuy(id);
                _window.Hide();
            },
        });
    }

    /// <summary>Withdrawing (or collecting) asks nothing.</summary>
    public void HandleClickCancel()
    {
        if (_slot.GetItem() is not { } item)
            return;
        UIAuctionHouse.SendCancel(item.AuctionHouseId);
        _window.Hide();
    }

    public void HandleClickSell()
    {
        // The slot itself goes to the sell channel's listeners; no request is sent from here.
        _auctionHouseSellEvent.RaiseEvent(_slot);
        _window.Hide();
    }

    void HandleAuctionHouseState(bool _) => _window.Hide();

    void HandleRemoved(uint id)
    {
        // The id is compared for both groups, as the pattern's "or" binds before the "&&". A bag
        // item is left alone, and an empty slot gives null, which equals no id.
        if (_slot.slotGroup is StorageType.AuctionHouseBuy or StorageType.AuctionHouseSell && _slot.GetItem()?.AuctionHouseId == id)
        {
            _slot.Unassign();
            _window.Hide();
        }
    }
}
