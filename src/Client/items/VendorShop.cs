using Client.Core;

namespace Client.Items;

/// <summary>
/// What the item windows ask of the open NPC shop: its kind (0 buys for dram, 1 takes back what an NPC
/// lent), the first byte of the shop's item list, set when the shop's list arrives.
/// </summary>
internal static class VendorShop
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public byte ShopKind;
    }

    static State S => ClientContext.Current.Get<State>();

    public static byte ShopKind { get => S.ShopKind; set => S.ShopKind = value; }
}
