using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The window in which two players exchange items and dram. The own offer is the trade storage
/// (items go in by a right click in the bag beside it and come back by a right click on an own
/// slot); the partner's offer lives only here, from the server's packets. Every change of the
/// partner's offer shows a warning for a while and keeps the accept button shut a little less
/// long. The server runs the exchange: closing the window cancels it, the server's close ends it.
/// </summary>
internal sealed partial class UITrade : Component
{
    public const int Slots = 12;
    public const double WarningSeconds = 5;
    public const double ButtonSeconds = 4;
    public const byte Cancel = 0, Accept = 1, Withdraw = 2;

    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle _equipmentToggle = null!;
    [RequiredReference] UIItemSlot[] _ownSlots = null!;
    [RequiredReference] GameObject _acceptMark = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] UICurrency _dram = null!;
    [RequiredReference] UIItemSlot[] _partnerSlots = null!;
    [RequiredReference] GameObject _targetAcceptMark = null!;
    [RequiredReference] Text _targetName = null!;
    [RequiredReference] UICurrency _targetDram = null!;
    [RequiredReference] GameObject _warning = null!;
    [RequiredReference] CanvasGroup _acceptButtonCanvasGroup = null!;
    [RequiredReference] Text _acceptButtonText = null!;
    [RequiredReference] UIWindow _moneyWindow = null!;
    [RequiredReference] InputField _moneyInput = null!;

    readonly SortedDictionary<int, UIItemSlot> _slots = [];
    readonly SortedDictionary<int, UIItemSlot> _targetSlots = [];
    double _acceptTime;
    double _modifiedTime;
    double _warningTime;
    double _buttonTime;
    bool _accepted;
    bool _closedFromPacket;

    public void Wire(PopUpEventChannelSO popupEvent, UIWindow window, Toggle equipmentToggle, TradeSide own, TradeSide partner,
        GameObject warning, CanvasGroup acceptButton, Text acceptButtonText, UIWindow moneyWindow, InputField moneyInput)
    {
        (_popupEvent, _window, _equipmentToggle) = (popupEvent, window, equipmentToggle);
        (_ownSlots, _acceptMark, _name, _dram) = own;
        (_partnerSlots, _targetAcceptMark, _targetName, _targetDram) = partner;
        // Both name labels hold characters' names, which players choose.
        _name.SupportRichText = _targetName.SupportRichText = false;
        (_warning, _acceptButtonCanvasGroup, _acceptButtonText, _moneyWindow, _moneyInput) = (warning, acceptButton, acceptButtonText, moneyWindow, moneyInput);
    }

    public UIWindow Window => _window;
    public IReadOnlyDictionary<int, UIItemSlot> OwnSlots => _slots;
    public IReadOnlyDictionary<int, UIItemSlot> PartnerSlots => _targetSlots;
    public UICurrency OwnDram => _dram;
    public UICurrency PartnerDram => _targetDram;
    public bool Accepted => _accepted;
    public bool OwnMarkShown => _acceptMark.ActiveSelf;
    public bool PartnerMarkShown => _targetAcceptMark.ActiveSelf;
    public bool WarningShown => _warning.ActiveSelf;
    public bool AcceptUsable => _acceptButtonCanvasGroup.Interactable;
    public string AcceptLabel => _acceptButtonText.Value;
    public RectTransform AcceptButton => _acceptButtonCanvasGroup.GameObject.GetComponent<RectTransform>()!;
    public string PartnerName => _targetName.Value;
    public UIWindow MoneyWindow => _moneyWindow;
    public InputField MoneyInput => _moneyInput;

    double Now => Time.Time;

    protected override void OnCreated()
    {
        _dram.SetCurrency(StorageManager.DramId);
        _targetDram.SetCurrency(StorageManager.DramId);
        TradeManager.OnItemUpdateEvent += HandleUpdateItem;
        TradeManager.OnItemRemoveEvent += HandleRemoveItem;
        TradeManager.OnItemBusyEvent += HandleItemBusy;
        TradeManager.OnItemPriceEvent += HandleItemPrice;
        TradeManager.OnItemUpdateNotification += UpdateItemNotification;
        RegisterPackets(true);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        FillSlots();
    }

    protected override void OnDestroyed()
    {
        TradeManager.OnItemUpdateEvent -= HandleUpdateItem;
        TradeManager.OnItemRemoveEvent -= HandleRemoveItem;
        TradeManager.OnItemBusyEvent -= HandleItemBusy;
        TradeManager.OnItemPriceEvent -= HandleItemPrice;
        TradeManager.OnItemUpdateNotification -= UpdateItemNotification;
        RegisterPackets(false);
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
    }

    void RegisterPackets(bool on)
    {
        Callback(PacketCode.TRADE_REQUEST, HandleRequest, on);
        Callback(PacketCode.TRADE_ANSWER, HandleAnswer, on);
        Callback(PacketCode.TRADE_OPEN, HandleOpen, on);
        Callback(PacketCode.TRADE_CLOSE, HandleClose, on);
        Callback(PacketCode.TRADE_ITEM_ADD, HandleTargetUpdateItem, on);
        Callback(PacketCode.TRADE_ITEM_REMOVE, HandleTargetRemoveItem, on);
        Callback(PacketCode.TRADE_MONEY_SET, HandleMoney, on);
        Callback(PacketCode.TRADE_PROCESS, HandleProcess, on);
    }

    static void Callback(ushort code, Action<InPacket> handler, bool on)
    {
        if (on)
            PacketReceiver.RegisterCallback(code, handler);
        else
            PacketReceiver.RemoveCallback(code, handler);
    }

    void FillSlots()
    {
        for (int i = 0; i < Math.Min(Slots, _ownSlots.Length); i++)
        {
            var slot = _ownSlots[i];
            slot.m_SlotGroup = StorageType.Trade01;
            slot.m_ID = slot.RealSlot = i;
            slot.onRightClick.AddListener(HandleRightClick);
            _slots[i] = slot;
        }
        for (int i = 0; i < Math.Min(Slots, _partnerSlots.Length); i++)
        {
            var slot = _partnerSlots[i];
            slot.m_SlotGroup = StorageType.Trade02;
            slot.m_ID = slot.RealSlot = i;
            _targetSlots[i] = slot;
        }
    }

    public UIItemSlot? GetSlot(int slot) => _slots.GetValueOrDefault(slot);

    public UIItemSlot? GetTargetSlot(int slot) => _targetSlots.GetValueOrDefault(slot);

    void InitSlots()
    {
        foreach (var slot in _slots.Values)
            slot.Unassign();
    }

    void InitTargetSlots()
    {
        foreach (var slot in _targetSlots.Values)
            slot.Unassign();
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            if (!_closedFromPacket)
                SendProcess(Cancel);
            return;
        }
        TradeManager.Instance.RemoveItems();
        InitSlots();
        InitTargetSlots();
        _dram.SetValue(0);
        _targetDram.SetValue(0);
        _acceptMark.SetActive(false);
        _targetAcceptMark.SetActive(false);
        _accepted = false;
        _closedFromPacket = false;
        _moneyWindow.Hide();
        _moneyInput.Text = string.Empty;
        SetWarningDisplay(false);
        _acceptButtonCanvasGroup.SetState(true, true);
        _acceptButtonText.Value = TextManager.GetText(AcceptText);
    }

    protected override void OnUpdate()
    {
        if (_warning.ActiveSelf && Now >= _warningTime)
            _warning.SetActive(false);
        if (!_acceptButtonCanvasGroup.Interactable && Now >= _buttonTime)
            _acceptButtonCanvasGroup.SetState(true, true);
    }

    /// <summary>Shows the warning for a while and keeps the accept button shut a little less long.</summary>
    public void SetWarningDisplay(bool value)
    {
        _warning.SetActive(value);
        if (!value)
            return;
        _warningTime = Now + WarningSeconds;
        _buttonTime = Now + ButtonSeconds;
        _modifiedTime = Now;
        _acceptButtonCanvasGroup.SetState(false, true);
        _acceptButtonText.Value = TextManager.GetText(AcceptedText);
    }

    public static void SendProcess(byte state) => OutPacket.Create(PacketCode.TRADE_PROCESS).AddUInt8(state).Send();

    public static void SendAnswer(byte answer) => OutPacket.Create(PacketCode.TRADE_ANSWER).AddUInt8(answer).Send();

    void HandleUpdateItem(int slot, Item item) => StorageSlotMap.UpdateItem(_slots, slot, item);

    void HandleRemoveItem(int slot) => StorageSlotMap.RemoveItem(_slots, slot);

    void HandleItemBusy(int slot, bool busy) => StorageSlotMap.SetBusy(_slots, slot, busy);

    void HandleItemPrice(int slot, long price) => StorageSlotMap.SetItemPrice(_slots, slot, price);

    void UpdateItemNotification(int slot, int amount) => StorageSlotMap.UpdateItemNotification(_slots, slot);

    /// <summary>An own item goes back: onto the body when the equipment tab shows and it fits, else into the bag's first free slot.</summary>
    public void HandleRightClick(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item || slot.IsBusy)
            return;
        if (_equipmentToggle.IsOn && WardrobeManager.Instance.GetEquipSlot(item) is (not -1) and int worn)
        {
            UserManager.StorageItemMove(StorageType.Trade01, slot.RealSlot, StorageType.Wardrobe, worn);
            return;
        }
        int free = InventoryManager.Instance.GetFreeSlot();
        if (free != -1)
            UserManager.StorageItemMove(StorageType.Trade01, slot.RealSlot, StorageType.Inventory, free);
    }

    public void HandleClickMoney()
    {
        _moneyWindow.Show();
        _moneyInput.Text = string.Empty;
    }

    /// <summary>Offers the typed dram; the server checks it against what is carried.</summary>
    public void HandleClickAcceptMoney()
    {
        long amount = long.TryParse(_moneyInput.Text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
        OutPacket.Create(PacketCode.TRADE_MONEY_SET).AddInt64(amount).Send();
        _moneyWindow.Hide();
    }

    /// <summary>A partner item that still shows its new mark: the player has not looked at the offer since it changed.</summary>
    bool AreItemsWithoutCheck()
    {
        foreach (var slot in _targetSlots.Values)
            if (slot.IsAssigned() && slot.IsNew)
                return true;
        return false;
    }

    public void HandleClickAccept()
    {
        _acceptTime = Now;
        _modifiedTime = Now;
        if (_accepted)
        {
            _accepted = false;
            SendProcess(Withdraw);
        }
        else if (AreItemsWithoutCheck())
        {
            _popupEvent.RaiseEvent(new PopUpData(ConfirmTitle, TextFormat.Format(TextManager.GetText(ConfirmText), Text.EscapeRichText(_targetName.Value)))
            {
                TypePopUp = PopUpData.PopUpType.FULL,
                Source = Transform,
                OnAccept = HandleConfirmAccept,
            });
            return;
        }
        else
        {
            _accepted = true;
            SendProcess(Accept);
        }
        ShowOwnAcceptance();
    }

    // Sends the acceptance only when the partner changed nothing since the click, and only while the
    // trade is still open: a trade the server closed meanwhile is not accepted afterwards.
    void HandleConfirmAccept()
    {
        if (_window.IsOpen && _acceptTime == _modifiedTime && !_accepted)
        {
            _accepted = true;
            SendProcess(Accept);
        }
        ShowOwnAcceptance();
    }

    void ShowOwnAcceptance()
    {
        _acceptMark.SetActive(_accepted);
        _acceptButtonText.Value = TextManager.GetText(_accepted ? AcceptedText : AcceptText);
    }

    /// <summary>Does nothing: the trade is cancelled by closing the window.</summary>
    public void HandleClickCancel() { }
}

/// <summary>One side of the trade window: its offer slots, accept mark, name and dram.</summary>
internal readonly record struct TradeSide(UIItemSlot[] Slots, GameObject AcceptMark, Text Name, UICurrency Dram);
