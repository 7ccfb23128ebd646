using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// One page button of a paged storage (bag, warehouse or companions): it selects its page, shows
/// how many of its slots are free, takes an item dropped on it into its page, and offers the page
/// for sale while it is not owned.
/// </summary>
internal sealed class UIExpansionBag : Component
{
    public const int BagType = 0;
    public const int WarehouseType = 1;
    public const int CompanionType = 2;
    const int BuyAccept = 1342;
    const int BuyCancel = 1343;
    const float FadedAlpha = 0.5f;

    [RequiredReference] IntEventChannelSO _expansionBagSelectEvent = null!;
    [RequiredReference] Toggle _toggle = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _freeSlotText = null!;
    [RequiredReference] GameObject _activeImage = null!;
    [RequiredReference] GameObject _notActiveImage = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] GameObject _toggleTarget = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;

    int _type;
    int _id;

    public void Wire(IntEventChannelSO select, Toggle toggle, CanvasGroup group, UIItemSlot slot, Text freeSlot, GameObject active,
        GameObject notActive, Button buy, GameObject toggleTarget, PopUpEventChannelSO popup)
    {
        _expansionBagSelectEvent = select;
        _toggle = toggle;
        _canvasGroup = group;
        _slot = slot;
        _freeSlotText = freeSlot;
        _activeImage = active;
        _notActiveImage = notActive;
        _button = buy;
        _toggleTarget = toggleTarget;
        _popupEvent = popup;
    }

    public int Type => _type;
    public int Id => _id;
    public bool IsOn => _toggle.IsOn;
    public Toggle Toggle => _toggle;
    public UIItemSlot Slot => _slot;
    public Button BuyButton => _button;
    public CanvasGroup Group => _canvasGroup;
    public string FreeSlotText => _freeSlotText.Value;
    public bool IsOwnedShown => _activeImage.ActiveSelf;

    protected override void OnCreated()
    {
        _toggle.OnValueChanged.AddListener(HandleToggle);
        _button.OnClick.AddListener(HandleBuy);
        // The page's slot lies over the toggle, so a click on it selects the page.
        _slot.m_IsClickCheck = false;
        _slot.onLeftClick.AddListener(HandleSlotClick);
    }

    protected override void OnDestroyed()
    {
        _toggle.OnValueChanged.RemoveListener(HandleToggle);
        _button.OnClick.RemoveListener(HandleBuy);
        _slot.onLeftClick.RemoveListener(HandleSlotClick);
    }

    /// <summary>Which storage and page the button stands for; an item dropped on it goes to that page.</summary>
    public void SetBag(int type, int id, StorageType storage)
    {
        _type = type;
        _id = id;
        _slot.m_ID = id;
        _slot.RealSlot = id;
        _slot.m_SlotGroup = storage;
    }

    /// <summary>A negative amount empties the text.</summary>
    public void UpdateFreeSlot(int amount) =>
        _freeSlotText.SetTextAndClear(amount < 0 ? string.Empty : amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// <paramref name="id"/> is the pages bought beyond the first: the pages up to it are owned, the
    /// next one can be bought, and the rest are faded out.
    /// </summary>
    public void SetCurrentState(int id)
    {
        bool owned = id >= _id;
        _toggle.Interactable = owned;
        _toggleTarget.SetActive(owned);
        _activeImage.SetActive(owned);
        _freeSlotText.GameObject.SetActive(owned);
        _notActiveImage.SetActive(!owned);
        _button.GameObject.SetActive(!owned);
        bool reachable = id + 1 >= _id;
        _canvasGroup.Interactable = reachable;
        _canvasGroup.BlocksRaycasts = reachable;
        _canvasGroup.Alpha = reachable ? 1f : FadedAlpha;
    }

    public void SetButtonInteractable(bool value) => _button.Interactable = value;

    public void SetOn(bool value) => _toggle.IsOn = value;

    void HandleToggle(bool on)
    {
        if (on)
            _expansionBagSelectEvent.RaiseEvent(_id);
    }

    void HandleSlotClick(UIItemSlot slot)
    {
        if (_toggle.IsInteractable())
            _toggle.IsOn = true;
    }

    void HandleBuy()
    {
        int text = _type switch { WarehouseType => 1341, CompanionType => 1634, _ => 1339 };
        int type = _type;
        _popupEvent.RaiseEvent(new PopUpData(text - 1, text)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = BuyAccept,
            Cancel = BuyCancel,
            OnAccept = () => Purchase(type),
        });
    }

    /// <summary>Asks the server for one more page; the new count arrives as the storage's page count.</summary>
    static void Purchase(int type)
    {
        if (type is BagType or WarehouseType or CompanionType)
            OutPacket.Create(PacketCode.PURCHASE_EXPANSION).AddUInt8((byte)(type + 1)).Send();
    }
}
