using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.Shop;

/// <summary>
/// A priced offer of the premium shop: its products, currency, discount, limits, ribbon and whether
/// it is in the player's wish and favourite lists, as the server describes it in a list or detail reply.
/// </summary>
internal sealed class InGameShopPackageData
{
    public uint Id;
    public ushort CurrencyId;
    public long Price;
    public ushort DisplayItemId;
    public ushort Flags;
    public string Name = "";
    public int Amount;
    public int CurrentAmount;
    public byte Discount;
    public readonly SimpleTimer DiscountTime = new();
    public int TimeLeft;
    public int ExchangeTime;
    public string Color = "";
    public readonly List<InGameShopProductData> Products = [];
    public byte RibbonId;
    public bool IsInWishList;
    public bool IsInFavouriteList;

    public bool IsFlag(ushort flag) => (Flags & flag) != 0;

    /// <summary>The item that stands for the package: a copy of its only product, else its display item.</summary>
    public Item GetItem() => Products.Count == 1 ? Products[0].Item.CreateCopy() : new Item(DisplayItemId);

    /// <summary>The price to pay now: discounted only while the discount's countdown runs.</summary>
    public long GetPrice() => Discount != 0 && DiscountTime.GetRemainingTime() > 0 ? Price - Price * Discount / 100 : Price;

    /// <summary>Reads one package record. The optional blocks come as AMOUNT, DISCOUNT, LIMITED, EXCHANGE.</summary>
    public static InGameShopPackageData Read(InPacket packet)
    {
        var p = new InGameShopPackageData
        {
            Id = packet.GetUInt32(),
            CurrencyId = packet.GetUInt16(),
            Price = packet.GetInt32(),
            DisplayItemId = packet.GetUInt16(),
            Flags = packet.GetUInt16(),
            Name = packet.GetString(),
        };
        if (p.IsFlag(InGameShopClientFlag.AMOUNT))
        {
            p.Amount = packet.GetInt32();
            p.CurrentAmount = packet.GetInt32();
        }
        int discountSeconds = 0;
        if (p.IsFlag(InGameShopClientFlag.DISCOUNT))
        {
            p.Discount = packet.GetUInt8();
            discountSeconds = packet.GetInt32();
        }
        if (p.IsFlag(InGameShopClientFlag.LIMITED))
            p.TimeLeft = packet.GetInt32();
        if (p.IsFlag(InGameShopClientFlag.EXCHANGE))
            p.ExchangeTime = packet.GetInt32();
        p.Color = packet.GetString();
        int count = packet.GetUInt8();
        // The count is one byte, so every product it names is read: stopping early would take the
        // rest of the products for the fields that follow. A record cut short reads no further.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            var item = packet.GetItem();
            p.Products.Add(new InGameShopProductData(item, packet.GetInt32()));
        }
        if (p.IsFlag(InGameShopClientFlag.RIBBON))
            p.RibbonId = packet.GetUInt8();
        p.DiscountTime.SetTime(Math.Max(discountSeconds, 0));
        foreach (var product in p.Products)
            product.Item.SetTimerStatic(ItemTimer.ID.EXPIRE, true);
        p.IsInFavouriteList = p.IsFlag(InGameShopClientFlag.FAVOURITE);
        p.IsInWishList = p.IsFlag(InGameShopClientFlag.WISH_LIST);
        if (p.Name.Length == 0)
            p.Name = LanguageManager.GetText(LanguageFile.InGameShopPackage, (int)p.Id);
        if (p.Name.Length == 0)
            p.Name = Item.GetItemNameWithColor(p.GetItem());
        return p;
    }

    /// <summary>The products' common duration in seconds; 0 when there are none or two differ.</summary>
    public int GetDuration()
    {
        if (Products.Count == 0) return 0;
        int first = Products[0].Duration;
        return Products.All(p => p.Duration == first) ? first : 0;
    }
}
