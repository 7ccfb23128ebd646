/*
 * Computes current prices and writes the packets shared by the shop's handlers. Time is passed in
 * as the span since the Sandbox started, so one call uses a single moment for all its figures.
 * Package appends a record to a packet the caller has begun, while Credits, BoxCount and CartCount
 * each build a whole packet from the account's present state and so must be called after a change,
 * not before.
 */
using Client.Data;
using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.PremiumShop;

/// <summary>The shop's wire records as the game server writes them.</summary>
public static class PremiumPackets
{
    /// <summary>
    /// One bit each, so they can be combined. EXCHANGE, DISCOUNT, LIMITED, AMOUNT and RIBBON also
    /// announce extra fields in the record; FAVOURITE and WISH_LIST add none.
    /// </summary>
    const ushort EXCHANGE = 1, DISCOUNT = 2, LIMITED = 4, AMOUNT = 8, RIBBON = 16, FAVOURITE = 32, WISH_LIST = 64;

    /// <summary>Discount seconds left at the clock's time; 0 once it has ended.</summary>
    public static int DiscountLeft(PremiumPackage p, TimeSpan now) => p.Discount == 0 ? 0 : Math.Max(0, p.DiscountSeconds - (int)now.TotalSeconds);

    /// <summary>What the package costs now.</summary>
    public static int PriceNow(PremiumPackage p, TimeSpan now) => DiscountLeft(p, now) > 0 ? p.Price - p.Price * p.Discount / 100 : p.Price;

    public static OutPacket Package(OutPacket packet, PremiumPackage p, PremiumAccount account, TimeSpan now)
    {
        // Computed once, so that the DISCOUNT flag and the discount fields cannot disagree.
        int discountLeft = DiscountLeft(p, now);
        ushort flags = 0;
        if (p.Limit > 0) flags |= AMOUNT;
        if (discountLeft > 0) flags |= DISCOUNT;
        if (p.OfferSeconds > 0) flags |= LIMITED;
        if (p.Exchange) flags |= EXCHANGE;
        if (p.Ribbon > 0) flags |= RIBBON;
        if (account.Favourites.Contains(p.Id)) flags |= FAVOURITE;
        if (account.WishList.Contains(p.Id)) flags |= WISH_LIST;
        packet.AddUInt32(p.Id).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(p.Price).AddUInt16(p.DisplayItem).AddUInt16(flags).AddString(p.Name);
        // Each optional field repeats the condition that set its flag; changing only one of the
        // two would shift everything read after it. A limited offer that has ended keeps its flag
        // and sends 0 seconds.
        if (p.Limit > 0) packet.AddInt32(p.Limit).AddInt32(account.BoughtOf(p.Id));
        if (discountLeft > 0) packet.AddUInt8(p.Discount).AddInt32(discountLeft);
        if (p.OfferSeconds > 0) packet.AddInt32(Math.Max(0, p.OfferSeconds - (int)now.TotalSeconds));
        if (p.Exchange) packet.AddInt32(86400);
        packet.AddString(p.Color).AddUInt8((byte)p.Products.Length);
        // These items are made only to be written; nothing is added to the account.
        foreach (var product in p.Products)
            ItemWriter.Write(packet, Make(product, p.Exchange)).AddInt32(product.Duration);
        if (p.Ribbon > 0) packet.AddUInt8(p.Ribbon);
        return packet;
    }

    /// <summary>
    /// Builds a new item from the product and marks it when the package is an exchange one. Going
    /// through here instead of product.Make() is what gives the item that flag.
    /// </summary>
    public static Item Make(PremiumProduct product, bool exchange)
    {
        var item = product.Make();
        if (exchange) item.Flags.Add(ItemChainedFlag.EXCHANGE_TIME);
        return item;
    }

    /// <summary>
    /// Layout: currency item, balance, a zero, then the number of pending purchases with an amount
    /// and seconds for each.
    /// </summary>
    public static OutPacket Credits(PremiumAccount account)
    {
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_CREDITS).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(account.Balance).AddInt32(0)
            .AddInt32(account.Pending.Count);
        foreach (var (amount, seconds) in account.Pending) packet.AddInt32(amount).AddInt32(seconds);
        return packet;
    }

    public static OutPacket BoxCount(PremiumAccount account) =>
        OutPacket.Create(PacketCode.IN_GAME_SHOP_INVENTORY_COUNT_UPDATE).AddInt32(account.Box.Count);

    /// <summary>
    /// The count is of cart lines, not units: three of one package count as 1 but add three times
    /// its price to the total.
    /// </summary>
    public static OutPacket CartCount(PremiumAccount account, TimeSpan now)
    {
        long total = account.Cart.Sum(c => (long)(PremiumCatalogue.Find(c.Package) is { } p ? PriceNow(p, now) : 0) * c.Quantity);
        return OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_COUNT_UPDATE).AddInt32(account.Cart.Count).AddInt64(total)
            .AddUInt16(PremiumCatalogue.Sarvian).AddBool(true).AddBool(account.Cart.Count > 0);
    }
}
