/*
 * Bundles the widgets and two event channels through which the auction window's search and sale
 * code works. Members are required and init-only, so whoever builds the object must set them all
 * at once; the references then stay fixed while the widgets' own state changes.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Auction;

/// <summary>The widgets of the character auction house window.</summary>
internal sealed class CharacterAHParts
{
    public required UITab SearchTab { get; init; }
    public required UITab SearchListTab { get; init; }
    public required UITab SellListTab { get; init; }
    public required CanvasGroup SearchButtonCanvasGroup { get; init; }
    public required CanvasGroup SearchListTabCanvasGroup { get; init; }
    public required CanvasGroup SellListTabCanvasGroup { get; init; }
    public required InputField SearchNameInput { get; init; }
    public required UINumberInput SearchMinLevelInput { get; init; }
    public required UINumberInput SearchMaxLevelInput { get; init; }
    /// <summary>
    /// Each row's Id serves as a bit mask: the search ORs the ids of the rows that are on into one
    /// class filter.
    /// </summary>
    public required AuctionFilterList SearchClass { get; init; }
    public required UIScrollRect SearchList { get; init; }
    public required UIPage SearchListPage { get; init; }
    public required Text EmptyListText { get; init; }
    public required GameObject Spinner { get; init; }
    public required Text SelectFieldLabel { get; init; }
    public required RectTransform ArrowTransform { get; init; }
    public required GameObject SelectFieldListGO { get; init; }
    public required InputField SellTextInput { get; init; }
    public required UINumberInput SellFinalInput { get; init; }
    public required Text SellChargeText { get; init; }
    public required Text SellReleaseText { get; init; }
    /// <summary>
    /// The seller's agreement; a changed or invalid price switches it off again.
    /// </summary>
    public required Toggle SellToggle { get; init; }
    public required CanvasGroup SellButton { get; init; }
    public required CharacterDataAHEventChannelSO CharacterBuyEvent { get; init; }
    /// <summary>
    /// Raised with the listing's id when an update for that listing arrives.
    /// </summary>
    public required UintEventChannelSO CharacterForceCloseEvent { get; init; }
}
