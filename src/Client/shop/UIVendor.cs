using Client.Core;

namespace Client.Shop;

/// <summary>
/// The NPC shop window. So far it holds what the item windows ask of it: the kind of the open shop
/// (0 buys for dram, 1 takes back what an NPC lent), read from the shop's item list when the shop
/// subsystem fills the window.
/// </summary>
internal partial class UIVendor
{
    static UIVendor() => ClientState.Register(typeof(UIVendor), () => ShopKind = 0);

    /// <summary>The first byte of the open shop's item list.</summary>
    public static byte ShopKind { get; set; }
}
