using Client.Core;
using Client.Data;

namespace Client.Items;

/// <summary>
/// The five storages each raise the same set of static events (their own, since statics of a
/// generic type belong to each concrete storage) from the base operations.
/// </summary>
internal abstract class NotifyingStorage<T> : SingletonStorage<T> where T : NotifyingStorage<T>, new()
{
    static NotifyingStorage() => ClientState.Register(typeof(NotifyingStorage<T>), ClearEvents);

    public static event DelegateItemModify? OnItemUpdateEvent;
    public static event DelegateItemRemove? OnItemRemoveEvent;
    public static event DelegateItemBusy? OnItemBusyEvent;
    public static event DelegateItemPrice? OnItemPriceEvent;
    public static event DelegateItemUpdateNotification? OnItemUpdateNotification;
    /// <summary>The page count changed (paged storages only).</summary>
    public static event DelegateExpansionUpdate? OnExpansionUpdateEvent;
    /// <summary>An owned page was selected in the storage's window (paged storages only).</summary>
    public static event DelegateChangeExpansion? OnChangeExpansionEvent;

    public override void OnUpdateItem(int slot, Item item) => OnItemUpdateEvent?.Invoke(slot, item);

    public override void OnRemoveItem(int slot) => OnItemRemoveEvent?.Invoke(slot);

    public override void SetBusy(int slot, bool value)
    {
        base.SetBusy(slot, value);
        OnItemBusyEvent?.Invoke(slot, value);
    }

    public override void SetItemPrice(int slot, long price)
    {
        base.SetItemPrice(slot, price);
        OnItemPriceEvent?.Invoke(slot, price);
    }

    public override void UpdateItemNotification(int slot, int amount) => OnItemUpdateNotification?.Invoke(slot, amount);

    public override void OnUpdateExpansions() => OnExpansionUpdateEvent?.Invoke();

    public override void OnChangeExpansion() => OnChangeExpansionEvent?.Invoke();

    static void ClearEvents()
    {
        OnItemUpdateEvent = null;
        OnItemRemoveEvent = null;
        OnItemBusyEvent = null;
        OnItemPriceEvent = null;
        OnItemUpdateNotification = null;
        OnExpansionUpdateEvent = null;
        OnChangeExpansionEvent = null;
    }
}
