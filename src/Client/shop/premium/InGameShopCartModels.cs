using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>One package in the cart, as the server last described it.</summary>
internal sealed class CartShopItem
{
    public uint PackageId;
    public Item Item = new(Item.NONE);
    public string PackageName = "";
    public byte PackageState;
    public int Quantity;
    public long OldPrice;
    public long Price;
    public ushort CurrencyId;
    public int MaxValue;
}

/// <summary>One entry of the shop inventory; not interactable while a take request for it waits.</summary>
internal sealed class InventoryShopItem
{
    public uint Id;
    public Item Item = new(Item.NONE);
    public bool Interactable = true;
    public bool IsOn;
}

/// <summary>A cart row's widgets.</summary>
internal sealed record UICartShopItem(GameObject Root, CanvasGroup Group, Image Icon, Text Name, Text Duration, Client.UI.UINumberInput Quantity,
    Image PriceIcon, Text Total, Text Unit, Text OldTotal, Text OldUnit, Button Use, Button Remove, Image Background)
{
    public CartShopItem? Model { get; set; }
}

/// <summary>A shop-inventory row's widgets.</summary>
internal sealed record UiInventoryShopItem(GameObject Root, CanvasGroup Group, Button Take, Image Icon, Text Name, Text Duration, Button Select, Text SelectMark)
{
    public InventoryShopItem? Model { get; set; }
}

/// <summary>The cart's and the shop inventory's widgets inside the shop window; <see cref="NewCartRow"/> makes one more
/// row at the cart list's end, so the list holds every entry the server sends.</summary>
internal sealed record InGameShopCartWidgets(
    GameObject CartWindow, Button CartButton, GameObject CartBadge, Text CartBadgeLabel, List<UICartShopItem> CartRows, Func<int, UICartShopItem> NewCartRow, Image TotalIcon, Text TotalLabel,
    GameObject CartSpinner, Text Disclaimer, CanvasGroup CheckoutGroup, Button Checkout, Button Clear, Button CloseCart,
    GameObject InventoryWindow, Button InventoryButton, UiInventoryShopItem[] InventoryRows, Button InventoryPrevious, Button InventoryNext,
    Text InventoryPage, Button Take, Text TakeLabel, Button TakeAll, GameObject TakeBadge, Text TakeBadgeLabel, GameObject InventorySpinner, Button CloseInventory);
