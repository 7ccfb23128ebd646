namespace Client.UI;

/// <summary>The windows that register themselves so any part of the client can find and open them.</summary>
public enum WindowId
{
    None = 0,
    Inventory = 1,
    Warehouse = 2,
    Equipment = 3,
    AuctionHouse = 4,
    InGameShop = 5,
    ItemInfo = 6,
    VornInfo = 7,
    Trade = 8,
    Vendor = 9,
    PlayerRequest = 10,
    VendorItemInfo = 11,
    AuctionHouseItemInfo = 12,
    AuctionHouseBid = 13,
    TradeItemInfo = 14,
    Character = 15,
    Skill = 16,
    SkillUpgrade = 17,
    Mix = 18,
    ClassTrainer = 19,
    VendorExtension = 20,
    VendorExtensionItemInfo = 21,
    ReliquaryCase = 22,
    Tesseract = 23,
    DuelList = 24,
}
