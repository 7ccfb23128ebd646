/*
 * Holds the references to scene objects that the tesseract window works on, without any behaviour
 * of its own. Whoever builds the window fills one UITesseractParts, which in turn carries two
 * TesseractTabParts of identical shape, so code written against one tab's figures also works for
 * the other. The required init properties make the compiler reject a builder that leaves a member
 * out, and they cannot be reassigned after construction.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The figures both tesseract tabs show: materials, dram, rate, event points, the talisman row and the tab's button.</summary>
internal sealed class TesseractTabParts
{
    /// <summary>
    /// The required keyword checks that a member is assigned, not that the value is non-null at run
    /// time.
    /// </summary>
    public required Toggle Tab { get; init; }
    public required Transform MaterialContent { get; init; }
    public required Text DramText { get; init; }
    public required Text SuccessRateText { get; init; }
    public required Text EventPointsText { get; init; }
    public required GameObject TalismanRow { get; init; }
    public required Toggle TalismanToggle { get; init; }
    public required CanvasGroup TalismanGroup { get; init; }
    public required CanvasGroup Button { get; init; }
}

/// <summary>The objects of the tesseract window a builder hands it.</summary>
internal sealed class UITesseractParts
{
    public required UIWindow Window { get; init; }
    public required GameObject Spinner { get; init; }
    public required Transform EntryContent { get; init; }
    public required UIPool EntryPool { get; init; }
    public required UintEventChannelSO SelectEvent { get; init; }
    /// <summary>
    /// One material pool stands beside two MaterialContent parents, one per tab, so slots taken for
    /// either tab come from the same stock.
    /// </summary>
    public required UIPool MaterialPool { get; init; }
    public required UIPool ResultPool { get; init; }
    /// <summary>
    /// Both tabs must be supplied even if a caller means to open just one, because the compiler
    /// enforces required on either.
    /// </summary>
    public required TesseractTabParts Create { get; init; }
    public required TesseractTabParts Apply { get; init; }

    public required UIItemSlot ResultSlot { get; init; }
    public required GameObject AmountRow { get; init; }
    public required UINumberInput AmountInput { get; init; }

    public required UIItemSlot CurrentSlot { get; init; }
    public required UIItemSlot NextSlot { get; init; }
    public required GameObject ChooseButton { get; init; }
    public required GameObject RemoveButton { get; init; }
    public required Image ChooseImage { get; init; }
    public required Image RemoveImage { get; init; }
    public required Text ItemNameText { get; init; }
    public required Text ItemToolTipText { get; init; }
    public required GameObject ItemListPanel { get; init; }
    public required UIScrollRect ItemList { get; init; }
    public required ObjectEventChannelSO ApplyItemEvent { get; init; }

    public required UIWindow ResultWindow { get; init; }
    public required Transform ResultContent { get; init; }
    public required Text ResultText { get; init; }
}
