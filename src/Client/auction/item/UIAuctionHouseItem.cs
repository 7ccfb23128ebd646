using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>
/// One row of the search results (kind 0 or 1) or of the own listings (kind 2 and above): the item,
/// its name and attributes, the seller or the listing's state, the time left and the price. Switching
/// its toggle on shows the listing in the detail panel. While it shows a listing it counts the time
/// down once a second; a row scrolled out of the list counts nothing.
/// </summary>
internal sealed class UIAuctionHouseItem : UIScrollComponent
{
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] UIItemSlot _itemSlot = null!;
    [RequiredReference] Text _itemNameText = null!;
    [RequiredReference] Text _itemAttributesText = null!;
    [RequiredReference] UICurrency _final = null!;
    [RequiredReference] ItemEventChannelSO _auctionHouseItemInfoEvent = null!;
    Text? _ownerText;
    Text? _timeText;
    int _type;
    AuctionListing? _shown;
    // Game time of the countdown's next step; rows scrolled out are disabled and count nothing.
    double _nextSecond;

    public void Wire(int type, Toggle toggle, UIItemSlot slot, Text name, Text attributes, Text? owner, Text? time, UICurrency final,
        ItemEventChannelSO info) =>
        (_type, _toggle, _itemSlot, _itemNameText, _itemAttributesText, _ownerText, _timeText, _final, _auctionHouseItemInfoEvent) =
        (type, toggle, slot, name, attributes, owner, time, final, info);

    public bool IsOwnRow => _type >= 2;
    public uint Id => _shown?.Id ?? 0;
    public AuctionListing? Listing => _shown;
    public UIItemSlot Slot => _itemSlot;
    public Toggle Toggle => _toggle;
    public string ItemName => _itemNameText.Value;
    public string OwnerText => _ownerText?.Value ?? string.Empty;
    public string TimeText => _timeText?.Value ?? string.Empty;
    public bool IsPriceShown => _final.GameObject.ActiveSelf;
    public UICurrency Price => _final;

    protected override void OnCreated()
    {
        _toggle.OnValueChanged.AddListener(HandleToggle);
        _itemSlot.onLeftClick.AddListener(HandleSlotClick);
    }

    protected override void OnDestroyed()
    {
        _toggle.OnValueChanged.RemoveListener(HandleToggle);
        _itemSlot.onLeftClick.RemoveListener(HandleSlotClick);
    }

    protected override void OnEnabled() => _nextSecond = Runtime.Time.Time + 1;

    protected override void OnUpdate()
    {
        double now = Runtime.Time.Time;
        if (_timeText is null || now < _nextSecond)
            return;
        _nextSecond = now + 1;
        ShowTime();
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(_shown, model);

    public override RectTransform? GetView() => RectTransform.Of(GameObject);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not AuctionListing listing)
            return;
        bool same = ReferenceEquals(_shown, listing);
        _shown = listing;
        _toggle.SetIsOnWithoutNotify(listing.IsSelected);
        if (!same)
        {
            _itemSlot.m_SlotGroup = IsOwnRow ? StorageType.AuctionHouseSell : StorageType.AuctionHouseBuy;
            _itemSlot.m_ID = 0;
            _itemSlot.Assign(listing.Item);
            _itemNameText.SetTextAndClear(listing.NameText);
            _itemNameText.Color = listing.NameColor;
            _itemAttributesText.SetTextAndClear(listing.AttributesText);
            _itemAttributesText.GameObject.SetActive(listing.AttributesText.Length > 0);
        }
        if (_final.CurrencyId != listing.Currency)
            _final.SetCurrency(listing.Currency);
        _final.SetValue(listing.Price, listing.PriceText);
        _final.GameObject.SetActive(listing.Price > 0);
        if (_ownerText is not null)
        {
            _ownerText.SetTextAndClear(listing.OwnerText);
            if (listing.OwnerColorId >= 0)
                _ownerText.SetColorId(listing.OwnerColorId);
            _ownerText.GameObject.SetActive(listing.OwnerText.Length > 0);
        }
        ShowTime();
    }

    void ShowTime()
    {
        if (_timeText is null || _shown is null)
            return;
        long remaining = _shown.Remaining(Runtime.Time.Time);
        if (remaining > 0)
            _timeText.SetTextAndClear(_shown.TimeText(remaining));
    }

    void HandleToggle(bool on)
    {
        if (on && _shown is not null)
        {
            // The choice stays with the listing, so a row recycled onto it later shows it picked.
            _shown.IsSelected = true;
            _auctionHouseItemInfoEvent.RaiseEvent(_itemSlot);
        }
    }

    void HandleSlotClick(UIItemSlot _) => _toggle.IsOn = true;
}
