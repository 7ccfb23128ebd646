using Client.Core;

namespace Client.Items;

/// <summary>
/// What the item windows ask of the open NPC shop: its kind (0 buys for dram, 1 takes back what an NPC
/// lent), the first byte of the shop's item list, set when the shop's list arrives.
/// </summary>
internal static class VendorShop
{
    static VendorShop() => ClientState.Register(typeof(VendorShop), () => ShopKind = 0);

    public static byte ShopKind { get; set; }
}
