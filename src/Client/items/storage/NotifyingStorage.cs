using Client.Core;
using Client.Data;

namespace Client.Items;

/// <summary>
/// The five storages each raise the same set of static events (their own, since the holder of a
/// generic type belongs to each concrete storage) from the base operations.
/// </summary>
internal abstract class NotifyingStorage<T> : SingletonStorage<T> where T : NotifyingStorage<T>, new()
{
    // What one run of the client keeps; it lives in the run's context, one holder per storage.
    sealed class State
    {
        public DelegateItemModify? OnItemUpdateEvent;
        public DelegateItemRemove? OnItemRemoveEvent;
        public DelegateItemBusy? OnItemBusyEvent;
        public DelegateItemPrice? OnItemPriceEvent;
        public DelegateItemUpdateNotification? OnItemUpdateNotification;
        public DelegateExpansionUpdate? OnExpansionUpdateEvent;
        public DelegateChangeExpansion? OnChangeExpansionEvent;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event DelegateItemModify? OnItemUpdateEvent { add => S.OnItemUpdateEvent += value; remove => S.OnItemUpdateEvent -= value; }
    public static event DelegateItemRemove? OnItemRemoveEvent { add => S.OnItemRemoveEvent += value; remove => S.OnItemRemoveEvent -= value; }
    public static event DelegateItemBusy? OnItemBusyEvent { add => S.OnItemBusyEvent += value; remove => S.OnItemBusyEvent -= value; }
    public static event DelegateItemPrice? OnItemPriceEvent { add => S.OnItemPriceEvent += value; remove => S.OnItemPriceEvent -= value; }
    public static event DelegateItemUpdateNotification? OnItemUpdateNotification
    {
        add => S.OnItemUpdateNotification += value;
        remove => S.OnItemUpdateNotification -= value;
    }
    /// <summary>The page count changed (paged storages only).</summary>
    public static event DelegateExpansionUpdate? OnExpansionUpdateEvent { add => S.OnExpansionUpdateEvent += value; remove => S.OnExpansionUpdateEvent -= value; }
    /// <summary>An owned page was selected in the storage's window (paged storages only).</summary>
    public static event DelegateChangeExpansion? OnChangeExpansionEvent { add => S.OnChangeExpansionEvent += value; remove => S.OnChangeExpansionEvent -= value; }

    public override void OnUpdateItem(int slot, Item item) => S.OnItemUpdateEvent?.Invoke(slot, item);

    public override void OnRemoveItem(int slot) => S.OnItemRemoveEvent?.Invoke(slot);

    public override void SetBusy(int slot, bool value)
    {
        base.SetBusy(slot, value);
        S.OnItemBusyEvent?.Invoke(slot, value);
    }

    public override void SetItemPrice(int slot, long price)
    {
        base.SetItemPrice(slot, price);
        S.OnItemPriceEvent?.Invoke(slot, price);
    }

    public override void UpdateItemNotification(int slot, int amount) => S.OnItemUpdateNotification?.Invoke(slot, amount);

    public override void OnUpdateExpansions() => S.OnExpansionUpdateEvent?.Invoke();

    public override void OnChangeExpansion() => S.OnChangeExpansionEvent?.Invoke();
}
