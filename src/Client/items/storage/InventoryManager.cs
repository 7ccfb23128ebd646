using Client.Core;
using Engine;

namespace Client.Items;

/// <summary>
/// The own character's bag: pages of 30 slots the player buys, and the currencies the server keeps
/// apart from the bag. Whoever asks whether the player has enough of a currency or an item asks here.
/// </summary>
internal sealed partial class InventoryManager : NotifyingStorage<InventoryManager>
{
    public const string ChannelFolder = "Inventory";
    public static readonly ChannelKey<IntEventChannelSO> ExpansionChannel = new("InventoryExpansionBagSelectEvent");

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnUpdateItems;
        public Action? OnCurrencyList;
        public Action<CurrencyData>? OnUpdateCurrency;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action? OnUpdateItems { add => S.OnUpdateItems += value; remove => S.OnUpdateItems -= value; }
    public static event Action? OnCurrencyList { add => S.OnCurrencyList += value; remove => S.OnCurrencyList -= value; }
    public static event Action<CurrencyData>? OnUpdateCurrency { add => S.OnUpdateCurrency += value; remove => S.OnUpdateCurrency -= value; }

    // The bag's windows know its events by these names; they are the shared storage events.
    public static event DelegateItemModify? OnItemUpdate { add => OnItemUpdateEvent += value; remove => OnItemUpdateEvent -= value; }
    public static event DelegateItemRemove? OnItemRemove { add => OnItemRemoveEvent += value; remove => OnItemRemoveEvent -= value; }
    public static event DelegateExpansionUpdate? OnExpansionUpdate { add => OnExpansionUpdateEvent += value; remove => OnExpansionUpdateEvent -= value; }
    public static event DelegateItemBusy? OnItemBusy { add => OnItemBusyEvent += value; remove => OnItemBusyEvent -= value; }
    public static event DelegateItemPrice? OnItemPrice { add => OnItemPriceEvent += value; remove => OnItemPriceEvent -= value; }

    readonly List<CurrencyData> _currenciesData = [];

    /// <summary>The currencies in the order of the last list.</summary>
    public IReadOnlyList<CurrencyData> Currencies => _currenciesData;

    public override void Initialize()
    {
        _expansionBagSelectEvent = AssetManager.LoadChannelSO(ChannelFolder, ExpansionChannel);
        base.Initialize();
        MaxItems = 30;
    }

    public override void Reset()
    {
        base.Reset();
        _currenciesData.Clear();
    }

    public override void UpdateItems() => S.OnUpdateItems?.Invoke();

    public CurrencyData? GetCurrencyDataById(ushort id) => _currenciesData.Find(c => c.ID == id);

    public bool IsCurrency(ushort id) => GetCurrencyDataById(id) is not null;

    public long GetCurrencyValueById(ushort id) => GetCurrencyDataById(id)?.amount ?? 0;

    /// <summary>A listed currency's amount; for any other id the bag's count of that item.</summary>
    public long GetCurrencyAmount(ushort itemId) => GetCurrencyDataById(itemId) is { } currency ? currency.amount : GetItemAmount(itemId);

    public bool HasEnoughCurrency(ushort currencyId, long value) => GetCurrencyAmount(currencyId) >= value;
}
