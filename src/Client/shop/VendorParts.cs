using Client.UI;
using Engine;

namespace Client.Shop;

/// <summary>The pieces of the merchant's window: the goods and buy-back sub-windows with their lists and row pools, and the three buttons.</summary>
internal sealed class VendorParts
{
    public required GameObject ItemsWindow { get; init; }
    public required Transform ItemsContent { get; init; }
    public required UIPool ItemsPool { get; init; }
    public required GameObject BuybackWindow { get; init; }
    public required Transform BuybackContent { get; init; }
    public required UIPool BuybackPool { get; init; }

    /// <summary>Buy back, repair all, back to the goods.</summary>
    public required GameObject[] Buttons { get; init; }
}
