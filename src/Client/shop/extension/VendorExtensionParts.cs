/*
 * Carries what UIVendorExtensionBuilder creates over to UIVendorExtension in a single object. Its
 * properties are required and init-only, so a forgotten piece is a compile error and none can be
 * replaced after construction.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>The pieces of the sectioned vendor's window: the tabs, the section list, the goods and refund pages with their pools and pagers.</summary>
internal sealed class VendorExtensionParts
{
    public required UIWindow Window { get; init; }
    public required PopUpEventChannelSO PopUpEvent { get; init; }
    public required GameObject Spinner { get; init; }
    public required Toggle PurchaseTab { get; init; }
    public required Toggle RefundTab { get; init; }
    public required Transform Sections { get; init; }
    /// <summary>
    /// Works together with Sections: rows are taken from the pool into that transform and handed
    /// back before the list is rebuilt.
    /// </summary>
    public required UIPool SectionPool { get; init; }
    public required Transform Goods { get; init; }
    public required UIPool GoodsPool { get; init; }
    public required UIPage GoodsPager { get; init; }
    public required Transform Refunds { get; init; }
    public required UIPool RefundPool { get; init; }
    public required UIPage RefundPager { get; init; }
    public required GameObject RefundEmpty { get; init; }
    /// <summary>
    /// The same channel object is built into the section row template, which raises it.
    /// </summary>
    public required ByteEventChannelSO SectionEvent { get; init; }
    public required ItemEventChannelSO BuyEvent { get; init; }
    public required ItemEventChannelSO RefundEvent { get; init; }
    public required IntEventChannelSO RefundSelectEvent { get; init; }
}
