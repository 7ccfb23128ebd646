using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Items;

/// <summary>
/// The warehouse window, open while the player talks to the warehouse keeper: one page of the
/// warehouse, its page buttons, the dram stored, the fields that deposit or withdraw dram, and two
/// tabs that show the bag or the worn items beside it.
/// What it shows comes from the warehouse's events; opening it empties the grid, and the contents
/// the server sends after the talk fill it again. Closing it ends the talk.
/// </summary>
internal sealed class UIWarehouse : Component
{
    public const int GridSlots = 30;
    public const int Pages = 6;
    const int ResultTitle = 242;
    const int DepositTitle = 243;
    const int WithdrawTitle = 244;
    const int ShortfallText = 461;
    // The refusal the server gives for a withdrawal beyond what is stored; the carried-money words of
    // 461 would tell the player the wrong thing.
    const int StoredShortfallText = 465;
    const float WaitingAlpha = 0.5f;

    // Only ever read.
    /// <summary>The server's refusals of a money transaction and the general text each shows; other results show nothing.</summary>
    static readonly Dictionary<byte, int> ResultTexts = new()
    {
        [1] = 462, [2] = 463, [3] = 464, [4] = 465, [5] = 466, [10] = 467, [11] = 468, [12] = 469, [13] = 470,
    };

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform _slotsContainer = null!;
    [RequiredReference] UIPool _slotPool = null!;
    [RequiredReference] Transform _bagsContainer = null!;
    [RequiredReference] UIPool _bagPool = null!;
    [RequiredReference] UICurrency _dramCurrency = null!;
    [RequiredReference] Toggle _mainToggle = null!;
    [RequiredReference] Toggle _equipmentToggle = null!;
    [RequiredReference] CanvasGroup _depositCanvasGroup = null!;
    [RequiredReference] CanvasGroup _withdrawCanvasGroup = null!;
    [RequiredReference] InputField _depositInputField = null!;
    [RequiredReference] InputField _withdrawInputField = null!;
    [RequiredReference] Button _depositButton = null!;
    [RequiredReference] Button _withdrawButton = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;

    readonly PagedStorageGrid<WarehouseManager> _grid = new();

    public void Wire(UIWindow window, StorageGridPools grid, UICurrency dram, Toggle mainTab, Toggle equipmentTab,
        WarehouseMoneyControls deposit, WarehouseMoneyControls withdraw, PopUpEventChannelSO popupEvent)
    {
        _window = window;
        (_slotsContainer, _slotPool, _bagsContainer, _bagPool) = grid;
        _dramCurrency = dram;
        _mainToggle = mainTab;
        _equipmentToggle = equipmentTab;
        (_depositCanvasGroup, _depositInputField, _depositButton) = deposit;
        (_withdrawCanvasGroup, _withdrawInputField, _withdrawButton) = withdraw;
        _popupEvent = popupEvent;
    }

    public UIWindow Window => _window;

    /// <summary>Grid position -> slot.</summary>
    public IReadOnlyDictionary<int, UIItemSlot> Slots => _grid.Slots;

    /// <summary>Page id -> page button.</summary>
    public IReadOnlyDictionary<int, UIExpansionBag> Bags => _grid.Bags;

    public UICurrency Dram => _dramCurrency;
    public Toggle MainTab => _mainToggle;
    public Toggle EquipmentTab => _equipmentToggle;
    public InputField DepositField => _depositInputField;
    public InputField WithdrawField => _withdrawInputField;
    public Button DepositButton => _depositButton;
    public Button WithdrawButton => _withdrawButton;

    /// <summary>False from a money request until the server answers it.</summary>
    public bool MoneyControlsUsable => _depositCanvasGroup.Interactable && _withdrawCanvasGroup.Interactable;

    static WarehouseManager Storage => WarehouseManager.Instance;

    protected override void OnCreated()
    {
        _dramCurrency.SetCurrency(StorageManager.DramId);
        WarehouseManager.OnUpdateMoneyEvent += HandleUpdateDram;
        PacketReceiver.RegisterCallback(PacketCode.WAREHOUSE_MONEY_TRANSACTION, HandleMoneyTransaction);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        _depositButton.OnClick.AddListener(OnClickDeposit);
        _withdrawButton.OnClick.AddListener(OnClickWithdraw);

        _grid.Create(new StorageGridPools(_slotsContainer, _slotPool, _bagsContainer, _bagPool), StorageType.Warehouse, GridSlots,
            UIExpansionBag.WarehouseType, StorageType.ExpansionW, Pages, HandleRightClick);
        _grid.UpdateExpansions();
    }

    protected override void OnDestroyed()
    {
        _grid.Destroy();
        WarehouseManager.OnUpdateMoneyEvent -= HandleUpdateDram;
        PacketReceiver.RemoveCallback(PacketCode.WAREHOUSE_MONEY_TRANSACTION, HandleMoneyTransaction);
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        _depositButton.OnClick.RemoveListener(OnClickDeposit);
        _withdrawButton.OnClick.RemoveListener(OnClickWithdraw);
    }

    protected override void OnEnabled()
    {
        HandleUpdateDram();
        _grid.UpdateFreeSlots();
    }

    void HandleWindowState(bool open)
    {
        if (!open)
        {
            NpcManager.CloseInterface();
            return;
        }
        _depositInputField.Reset();
        _withdrawInputField.Reset();
        // The tab group turns the equipment tab off with it: every talk starts beside the bag.
        _mainToggle.IsOn = true;
        // The grid starts empty on every talk: the server sends the contents after it.
        _grid.UpdateFreeSlots();
        _grid.Clear();
    }

    void HandleUpdateDram() => _dramCurrency.SetValue(Storage.Money);

    /// <summary>Into the worn set when the equipment tab shows and the item can be worn, otherwise into the bag's first free slot.</summary>
    void HandleRightClick(UIItemSlot slot)
    {
        if (slot.GetItem() is not { } item || slot.IsBusy)
            return;
        if (_equipmentToggle.IsOn && WardrobeManager.Instance.GetEquipSlot(item) is (not -1) and int worn)
        {
            UserManager.StorageItemMove(StorageType.Warehouse, slot.RealSlot, StorageType.Wardrobe, worn);
            return;
        }
        int free = InventoryManager.Instance.GetFreeSlot();
        if (free != -1)
            UserManager.StorageItemMove(StorageType.Warehouse, slot.RealSlot, StorageType.Inventory, free);
    }

    public void OnClickDeposit()
    {
        if (ReadAmount(_depositInputField) is not { } value)
            return;
        long carried = InventoryManager.Instance.GetCurrencyValueById(StorageManager.DramId);
        if (carried < value)
            ShowPopUp(DepositTitle, ShortfallText);
        else
            SendTransaction(UserManager.WarehouseMoneyKind.Deposit, value);
    }

    public void OnClickWithdraw()
    {
        if (ReadAmount(_withdrawInputField) is not { } value)
            return;
        if (Storage.Money < value)
            ShowPopUp(WithdrawTitle, StoredShortfallText);
        else
            SendTransaction(UserManager.WarehouseMoneyKind.Withdraw, value);
    }

    // Plain digits, with thousands separators as the money is shown; anything else, 0 or less is no
    // amount. Digits past the largest number are more than anyone holds: the shortfall says so.
    static long? ReadAmount(InputField field)
    {
        var text = field.Text.Trim();
        if (long.TryParse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out long value))
            return value > 0 ? value : null;
        bool digits = text.Length > 0 && char.IsAsciiDigit(text[0]) && text.All(c => char.IsAsciiDigit(c) || c == ',');
        return digits ? long.MaxValue : null;
    }

    void SendTransaction(byte kind, long amount)
    {
        SetMoneyControlsUsable(false);
        UserManager.WarehouseMoneyTransaction(kind, amount);
    }

    /// <summary>WAREHOUSE_MONEY_TRANSACTION answer: one result byte. The amounts come in their own packets.</summary>
    void HandleMoneyTransaction(InPacket packet)
    {
        SetMoneyControlsUsable(true);
        if (ResultTexts.TryGetValue(packet.GetUInt8(), out int text))
            ShowPopUp(ResultTitle, text);
    }

    void SetMoneyControlsUsable(bool usable)
    {
        foreach (var group in (ReadOnlySpan<CanvasGroup>)[_depositCanvasGroup, _withdrawCanvasGroup])
        {
            group.Interactable = usable;
            group.BlocksRaycasts = usable;
            group.Alpha = usable ? 1f : WaitingAlpha;
        }
    }

    void ShowPopUp(int title, int content) =>
        _popupEvent.RaiseEvent(new PopUpData(title, content) { TypePopUp = PopUpData.PopUpType.SIMPLE, Source = Transform });
}
