using Client.Core;
using Client.Data;

namespace Client.Items;

/// <summary>
/// The own character's bag: pages of 30 slots the player buys, and the currencies the server keeps
/// apart from the bag. Whoever asks whether the player has enough of a currency or an item asks here.
/// </summary>
internal sealed partial class InventoryManager : SingletonStorage<InventoryManager>
{
    static InventoryManager() => ClientState.Register(typeof(InventoryManager), ClearEvents);

    public const string ChannelFolder = "Inventory";
    public const string ExpansionChannel = "InventoryExpansionBagSelectEvent";

    public static event Action? OnUpdateItems;
    public static event DelegateItemModify? OnItemUpdate;
    public static event DelegateItemRemove? OnItemRemove;
    public static event DelegateExpansionUpdate? OnExpansionUpdate;
    public static event DelegateItemBusy? OnItemBusy;
    public static event DelegateItemPrice? OnItemPrice;
    public static event DelegateChangeExpansion? OnChangeExpansionEvent;
    public static event DelegateItemUpdateNotification? OnItemUpdateNotification;
    public static event Action? OnCurrencyList;
    public static event Action<CurrencyData>? OnUpdateCurrency;

    readonly List<CurrencyData> _currenciesData = [];

    /// <summary>The currencies in the order of the last list.</summary>
    public IReadOnlyList<CurrencyData> Currencies => _currenciesData;

    public override void Initialize()
    {
        _expansionBagSelectEvent = AssetManager.LoadChannelSO<IntEventChannelSO>(ChannelFolder, ExpansionChannel);
        base.Initialize();
        MaxItems = 30;
    }

    public override void Reset()
    {
        base.Reset();
        _currenciesData.Clear();
    }

    public override void UpdateItems() => OnUpdateItems?.Invoke();

    public override void OnUpdateItem(int slot, Item item) => OnItemUpdate?.Invoke(slot, item);

    public override void OnRemoveItem(int slot) => OnItemRemove?.Invoke(slot);

    public override void OnUpdateExpansions() => OnExpansionUpdate?.Invoke();

    public override void OnChangeExpansion() => OnChangeExpansionEvent?.Invoke();

    public override void SetBusy(int slot, bool value)
    {
        base.SetBusy(slot, value);
        OnItemBusy?.Invoke(slot, value);
    }

    public override void SetItemPrice(int slot, long price)
    {
        base.SetItemPrice(slot, price);
        OnItemPrice?.Invoke(slot, price);
    }

    public override void UpdateItemNotification(int slot, int amount) => OnItemUpdateNotification?.Invoke(slot, amount);

    public CurrencyData? GetCurrencyDataById(ushort id) => _currenciesData.Find(c => c.ID == id);

    public bool IsCurrency(ushort id) => GetCurrencyDataById(id) is not null;

    public long GetCurrencyValueById(ushort id) => GetCurrencyDataById(id)?.amount ?? 0;

    /// <summary>A listed currency's amount; for any other id the bag's count of that item.</summary>
    public long GetCurrencyAmount(ushort itemId) => GetCurrencyDataById(itemId) is { } currency ? currency.amount : GetItemAmount(itemId);

    public bool HasEnoughCurrency(ushort currencyId, long value) => GetCurrencyAmount(currencyId) >= value;

    static void ClearEvents()
    {
        OnUpdateItems = null;
        OnItemUpdate = null;
        OnItemRemove = null;
        OnExpansionUpdate = null;
        OnItemBusy = null;
        OnItemPrice = null;
        OnChangeExpansionEvent = null;
        OnItemUpdateNotification = null;
        OnCurrencyList = null;
        OnUpdateCurrency = null;
    }
}
