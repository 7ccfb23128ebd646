/*
 * Gives item containers explicit byte codes, with 7 to 9 left unnamed. None is 23, so a default
 * StorageType value is Wardrobe, not None.
 */
namespace Client.Data;

/// <summary>Item containers and slot origins, as the server numbers them.</summary>
public enum StorageType : byte
{
    Wardrobe = 0,
    Inventory = 1,
    Warehouse = 2,
    Vorn = 3,
    Sell = 4,
    Trade01 = 5,
    Mix = 6,
    Vendor = 10,
    Trade02 = 11,
    Potion = 12,
    Buyback = 13,
    ShopProduct = 14,
    AuctionHouseBuy = 15,
    AuctionHouseSell = 16,
    ExpansionV = 17,
    ExpansionI = 18,
    ExpansionW = 19,
    SpecialEvent = 20,
    VendorExtension = 21,
    VendorExtensionRefund = 22,
    None = 23,
}
