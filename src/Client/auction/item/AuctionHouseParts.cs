/*
 * Groups the widgets that the auction house window works with, so that its logic can reach them
 * through two objects, one for searching and one for selling. These two hold references and no
 * logic of their own; the required init properties have to be given when the object is made and
 * can't be replaced later. The filter list does more: it takes rows from a pool, keeps track of
 * them and counts those switched on.
 */
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>One of the four filter lists of a search: its small window and the rows in it, from a pool.</summary>
internal sealed class AuctionFilterList
{
    public required GameObject Window { get; init; }
    public required Transform Content { get; init; }
    public required UIPool Pool { get; init; }
    public List<UIAuctionHouseSearchEquipment> Rows { get; } = [];

    /// <summary>
    /// Counted afresh from the rows at each read, so there is no stored number to keep in step when
    /// a row is switched.
    /// </summary>
    public int CountOn => Rows.Count(r => r.IsOn);

    public void Clear()
    {
        // The pool takes back what is under Content, and Rows is emptied with it; a row left in
        // Rows would still be counted by CountOn after its return.
        Pool.AddAll(Content);
        Rows.Clear();
    }

    /// <summary>
    /// Returns null and leaves Rows as it was when the pool gives no row, so a caller has to check
    /// the result before using it.
    /// </summary>
    public UIAuctionHouseSearchEquipment? Add(uint id, int textId, Client.Data.LanguageFile file, bool on)
    {
        if (Pool.Get<UIAuctionHouseSearchEquipment>(Content) is not { } row)
            return null;
        row.SetData(id, textId, file);
        // The row is switched before it joins Rows, so code that runs on this change doesn't find
        // it in CountOn yet.
        row.IsOn = on;
        Rows.Add(row);
        return row;
    }
}

/// <summary>The widgets of the search side of the auction house window.</summary>
internal sealed class AuctionSearchParts
{
    public required UITab SearchTab { get; init; }
    public required UITab SearchListTab { get; init; }
    public required UITab SellListTab { get; init; }
    public required UITab InventoryListTab { get; init; }
    public required CanvasGroup SearchListTabCanvasGroup { get; init; }
    public required CanvasGroup SellListTabCanvasGroup { get; init; }
    public required CanvasGroup SearchButtonCanvasGroup { get; init; }

    /// <summary>Item filter, currencies, equipment kinds, elements, qualities.</summary>
    public required GameObject[] FilterButton { get; init; }
    public required GameObject[] FilterButtonCount { get; init; }
    public required Text[] FilterCountText { get; init; }
    public required ObjectEventChannelSO[] FilterHoverEvents { get; init; }

    public required UISliderRange SearchLevelSlider { get; init; }
    public required UISliderRange SearchOptionSlider { get; init; }
    public required UISliderRange SearchSocketSlider { get; init; }

    /// <summary>Luck, excellent, ancient, harmony, PvP, class: in the order of their flag ids.</summary>
    public required Toggle[] OptionToggles { get; init; }
    public required AuctionFilterList Equipment { get; init; }
    public required AuctionFilterList Element { get; init; }
    public required AuctionFilterList Currency { get; init; }
    public required AuctionFilterList Quality { get; init; }
    /// <summary>
    /// Closed by the tab and page handlers, so that it doesn't stay open over another view.
    /// </summary>
    public required UISelectFieldScroll SearchSelectField { get; init; }
    public required UIScrollRect SearchList { get; init; }
    public required UIPage SearchListPage { get; init; }
    public required UIScrollRect SellList { get; init; }
    public required UIPage SellListPage { get; init; }
    /// <summary>
    /// Shared by the search results and the own listings: each answer sets its own text and shows
    /// it only when no rows came.
    /// </summary>
    public required Text EmptyListText { get; init; }
    public required GameObject Spinner { get; init; }
    public required ItemEventChannelSO ItemInfoEvent { get; init; }
    /// <summary>
    /// Raised with the listing's id just before its row is removed.
    /// </summary>
    public required UintEventChannelSO ItemRemoveEvent { get; init; }
    public required ObjectEventChannelSO ItemFilterWindowDisplayEvent { get; init; }
    public required ListIntChannelSO ItemFilterFinishEvent { get; init; }

    /// <summary>
    /// Builds a new array at each read. The order follows the filter buttons, whose first is the
    /// item filter and has no list here: list 0, the currencies, belongs to button 1, and list 3,
    /// the qualities, to button 4.
    /// </summary>
    public AuctionFilterList[] Lists => [Currency, Equipment, Element, Quality];
}

/// <summary>The widgets of the selling tab.</summary>
internal sealed class AuctionSellParts
{
    public required UIAuctionHouseInventoryItem[] InventorySlots { get; init; }
    public required CanvasGroup InventoryItemListCanvasGroup { get; init; }
    /// <summary>
    /// After a successful sale the bag list is filled again at this pager's current page, so the
    /// player stays where they were.
    /// </summary>
    public required UIPage InventoryItemListPage { get; init; }
    public required RectTransform InventoryItemSelection { get; init; }
    public required GameObject InventoryEmptyText { get; init; }
    public required UIItemSlot InventorySlot { get; init; }
    public required Text InventoryNameText { get; init; }
    public required CanvasGroup InventorySellCanvasGroup { get; init; }
    public required UISelectFieldScroll InventoryCurrencySelectField { get; init; }
    public required CanvasGroup InventoryInputCanvasGroup { get; init; }
    public required InputField InventoryFinalInput { get; init; }
    public required Text InventoryChargeText { get; init; }
    public required Toggle[] InventoryTimeToggles { get; init; }
    public required Text[] InventoryTimeLabels { get; init; }
    public required CanvasGroup InventoryTimeCanvasGroup { get; init; }
    public required GameObject InventoryTimeToolTipContent { get; init; }
    public required CanvasGroup InventorySellButtonCanvasGroup { get; init; }
    public required ItemEventChannelSO AuctionHouseSellEvent { get; init; }
}
