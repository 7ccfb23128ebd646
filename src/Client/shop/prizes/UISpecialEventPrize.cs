/*
 * Fills one shop row from a prize record and keeps its countdowns running. SetData resets the row,
 * then starts up to two routines, one for the time the prize stays available and one for the wait
 * until its purchase limit resets; both tick once per real second and write to the row's texts.
 * The interactable state of the canvas group is what they share: SetData and the ends of the
 * countdowns set it, and HandleClick reads it before raising the prize id. Disabling the component
 * stops the routines, and SetData is what starts them.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// One prize of the prize shop: the item and its name, the price in the section's points (or the
/// name of the event it belongs to), how long it stays available and how many of it may still be
/// bought. A prize whose time ran out, or whose limit is reached until its reset, is dimmed and
/// cannot be chosen. A click chooses it.
/// </summary>
internal sealed class UISpecialEventPrize : Component
{
    const int PriceColour = 0, EventColour = 13, LimitColour = 1;
    const int NoLongerAvailable = 1417;

    [RequiredReference] CanvasGroup _group = null!;
    [RequiredReference] UIItemSlot _slot = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] Text _price = null!;
    [RequiredReference] Text _remaining = null!;
    [RequiredReference] Text _limit = null!;
    [RequiredReference] Image _currencyIcon = null!;
    [RequiredReference] UintEventChannelSO _selectEvent = null!;
    uint _id;
    /// <summary>
    /// Seconds left in each countdown, set by SetData and lowered by the routine of the same name.
    /// </summary>
    int _remainingSeconds, _purchaseSeconds;
    Routine? _remainingRoutine, _purchaseRoutine;

    public void Wire(CanvasGroup group, UIItemSlot slot, Text name, Text price, Text remaining, Text limit, Image currencyIcon, UintEventChannelSO select) =>
        (_group, _slot, _name, _price, _remaining, _limit, _currencyIcon, _selectEvent) = (group, slot, name, price, remaining, limit, currencyIcon, select);

    public uint Id => _id;

    public UIItemSlot Slot => _slot;

    public string PrizeName => _name.Value;

    public Text Price => _price;

    public string Remaining => _remaining.Value;

    public string Limit => _limit.Value;

    public bool IsEnabled => _group.Interactable;

    public bool IsCurrencyShown => _currencyIcon.GameObject.ActiveSelf;

    protected override void OnCreated() => _slot.onLeftClick.AddListener(HandleClick);

    protected override void OnEnabled() => _limit.SetColorId(LimitColour);

    protected override void OnDisabled() => StopCountdowns();

    public void SetData(SpecialRewardItemData data, int currencyId)
    {
        _id = data.Id;
        _slot.m_SlotGroup = StorageType.SpecialEvent;
        _slot.m_ID = 0;
        _slot.Assign(data.Item.CreateCopy());
        _name.Value = _slot.GetItemName();
        _price.Value = data.Price > 0 ? TextFormat.Format("{0}", data.Price) : string.Empty;
        // Set on every fill, since a row reused after an event prize would otherwise keep the
        // event colour.
        _price.SetColorId(PriceColour);
        // An event id other than 0 puts the event's name in place of the price, even when a price
        // is given.
        if (data.EventId != 0)
        {
            _price.Value = data.EventName;
            _price.SetColorId(EventColour);
        }
        // 0 counts as an icon id; a negative id hides the icon and skips the cast to ushort.
        _currencyIcon.GameObject.SetActive(currencyId >= 0);
        if (currencyId >= 0)
            _currencyIcon.SetItemIcon((ushort)currencyId);
        // Enabled first, because the steps below only switch the row off: an expired prize stays
        // off even when its limit is not reached.
        _group.SetState(true, alpha: true);
        // An old routine left running would lower the same seconds as the new one, and the time
        // would run twice as fast.
        StopCountdowns();
        _remaining.Value = string.Empty;
        if (data.Has(SpecialRewardItemData.RemainingFlag))
        {
            _remainingSeconds = data.RemainingSeconds;
            if (_remainingSeconds > 0)
            {
                UpdateRemainingTime();
                _remainingRoutine = StartRoutine(CountRemaining());
            }
            else
                Expire();
        }
        _limit.Value = string.Empty;
        if (!data.Has(SpecialRewardItemData.LimitFlag))
            return;
        _limit.Value = $"{data.PurchaseAmount} / {data.PurchaseMaxAmount}";
        // 4 of 5 leaves the row open, 5 of 5 switches it off.
        if (data.PurchaseAmount >= data.PurchaseMaxAmount)
            _group.SetState(false, alpha: true);
        if (!data.Has(SpecialRewardItemData.LimitResetFlag))
            return;
        _purchaseSeconds = data.PurchaseSeconds;
        if (_purchaseSeconds > 0)
        {
            // The time to the reset takes the place of the count written above; with 0 seconds or
            // less the count stays and no routine starts.
            UpdatePurchaseTime();
            _purchaseRoutine = StartRoutine(CountPurchase());
        }
    }

    /// <summary>
    /// The second argument is true below one hour: 3599 passes true, 3600 passes false.
    /// </summary>
    static string TimeText(int seconds) => MyUtil.SecToString(seconds, seconds < 3600);

    public void UpdateRemainingTime() => _remaining.Value = TimeText(_remainingSeconds);

    public void UpdatePurchaseTime() => _limit.Value = TimeText(_purchaseSeconds);

    void Expire()
    {
        _group.SetState(false, alpha: true);
        _remaining.Value = TextManager.GetText(NoLongerAvailable);
    }

    IEnumerator<Wait> CountRemaining()
    {
        // From 2 the row shows 2, then 1 after a second; after the next second the loop ends
        // without writing 0 and Expire sets the text.
        while (_remainingSeconds > 0)
        {
            yield return Wait.RealSeconds(1);
            _remainingSeconds--;
            if (_remainingSeconds > 0)
                UpdateRemainingTime();
        }
        _remainingRoutine = null;
        Expire();
    }

    // The limit resets: the prize may be bought again.
    IEnumerator<Wait> CountPurchase()
    {
        while (_purchaseSeconds > 0)
        {
            yield return Wait.RealSeconds(1);
            _purchaseSeconds--;
            if (_purchaseSeconds > 0)
                UpdatePurchaseTime();
        }
        _purchaseRoutine = null;
        _group.SetState(true, alpha: true);
        _limit.Value = string.Empty;
    }

    void StopCountdowns()
    {
        StopRoutine(_remainingRoutine);
        StopRoutine(_purchaseRoutine);
        _remainingRoutine = _purchaseRoutine = null;
    }

    public void HandleClick(UIItemSlot _)
    {
        if (_group.Interactable)
            _selectEvent.RaiseEvent(_id);
    }
}
