/*
 * Handles the five cart requests: add, open, update, purchase and clear. The cart is a list of
 * package ids and quantities in PremiumAccount, with one line per package; names and prices are
 * looked up in the catalogue each time, so a discount that ends changes the total of a cart
 * already filled. MaxOf caps quantities when lines change, and Purchase checks every line again
 * before it delivers anything. Requests that may change the cart and succeed are followed by a new
 * cart count.
 */
using Client.Data;
using Client.Net;
using static Sandbox.World.PremiumShop.PremiumPackets;

namespace Sandbox.World.PremiumShop;

/// <summary>The cart: packages put aside with a quantity each (at most <see cref="SandboxPremiumShop.MaxQuantity"/>), bought together at checkout.</summary>
internal sealed class PremiumCart
{
    public const byte CannotAdd = 1, AtLimit = 3;
    readonly SandboxPremiumShop _shop;

    public PremiumCart(SandboxPremiumShop shop)
    {
        _shop = shop;
        var world = shop.World;
        world.Handle(PacketCode.IN_GAME_SHOP_CART_ADD_PACKAGE, Add);
        world.Handle(PacketCode.IN_GAME_SHOP_CART_OPEN, Open);
        world.Handle(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE, Update);
        world.Handle(PacketCode.IN_GAME_SHOP_CART_PURCHASE, Purchase);
        world.Handle(PacketCode.IN_GAME_SHOP_CART_CLEAR, Clear);
    }

    /// <summary>
    /// The quantity one cart line may hold now. A limit of 3 with 1 already bought leaves 2, within
    /// MaxQuantity; a used-up limit gives 0, which makes Add answer AtLimit and Update remove the
    /// line.
    /// </summary>
    static int MaxOf(PremiumAccount a, PremiumPackage p) =>
        p.Limit > 0 ? Math.Clamp(p.Limit - a.BoughtOf(p.Id), 0, SandboxPremiumShop.MaxQuantity) : SandboxPremiumShop.MaxQuantity;

    void Add(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        if (_shop.Of(session) is not { } a) return;
        var p = PremiumCatalogue.Find(id);
        int at = a.Cart.FindIndex(c => c.Package == id);
        // The null test must come first, as MaxOf reads the package. Packages with price 0 cannot
        // enter the cart. The limit is tested against the quantity after this add, so a line
        // already at its maximum is refused.
        byte result = p is null || p.Price <= 0 ? CannotAdd
            : (at < 0 ? 0 : a.Cart[at].Quantity) + 1 > MaxOf(a, p) ? AtLimit : (byte)0;
        if (result == 0)
        {
            if (at < 0) a.Cart.Add((id, 1));
            else a.Cart[at] = (id, a.Cart[at].Quantity + 1);
        }
        session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_ADD_PACKAGE).AddUInt8(result));
        session.Send(CartCount(a, _shop.Now));
    }

    void Open(WorldSession session, InPacket _)
    {
        if (_shop.Of(session) is not { } a) return;
        // Lines whose package is not in the catalogue are dropped before the count is written, so
        // the count matches the records that follow.
        var entries = a.Cart.Select(c => (c.Quantity, Package: PremiumCatalogue.Find(c.Package))).Where(c => c.Package is not null).ToList();
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_OPEN).AddUInt16(PremiumCatalogue.Sarvian).AddInt32(entries.Count);
        foreach (var (quantity, p) in entries)
        {
            // A package with one product shows that very item, flags included; one with several is
            // shown by its display item.
            packet.AddUInt32(p!.Id);
            Sandbox.Items.ItemWriter.Write(packet, p.Products.Length == 1 ? Make(p.Products[0], p.Exchange) : new Item(p.DisplayItem));
            packet.AddString(p.Name).AddUInt8(0).AddInt32(quantity).AddInt64(p.Price).AddInt64(PriceNow(p, _shop.Now)).AddInt32(MaxOf(a, p));
        }
        session.Send(packet);
    }

    void Update(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        int quantity = request.GetInt32();
        if (_shop.Of(session) is not { } a) return;
        int at = a.Cart.FindIndex(c => c.Package == id);
        if (at < 0 || PremiumCatalogue.Find(id) is not { } p)
        {
            session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE).AddUInt8(1));
            return;
        }
        var answer = OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_ITEM_UPDATE).AddUInt8(0).AddUInt32(id);
        // Too large a request is lowered, not refused: asking for 5 when 2 are allowed stores 2.
        // Zero or less removes the line.
        quantity = Math.Min(quantity, MaxOf(a, p));
        if (quantity <= 0)
        {
            a.Cart.RemoveAt(at);
            // True says the line is gone and ends the answer; false is followed by the accepted
            // quantity, prices and maximum.
            answer.AddBool(true);
        }
        else
        {
            a.Cart[at] = (id, quantity);
            answer.AddBool(false).AddUInt8(0).AddInt32(quantity).AddInt64(p.Price).AddInt64(PriceNow(p, _shop.Now)).AddInt32(MaxOf(a, p));
        }
        session.Send(answer);
        session.Send(CartCount(a, _shop.Now));
    }

    void Purchase(WorldSession session, InPacket request)
    {
        request.GetBool();
        if (_shop.Of(session) is not { } a) return;
        var entries = a.Cart.Select(c => (Package: PremiumCatalogue.Find(c.Package), c.Quantity)).ToList();
        // The cast to long comes before the multiplication, so large quantities cannot overflow an
        // int. An unknown package adds 0 here and is refused by the next check.
        long total = entries.Sum(e => (long)(e.Package is { } p ? PriceNow(p, _shop.Now) : 0) * e.Quantity);
        var answer = OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_PURCHASE);
        // NotEnoughBalance is let through because Refusal looks at one line at a time; the balance
        // is compared with the whole cart's total in the next branch. Any other refusal stops the
        // whole purchase before a single line is delivered.
        if (entries.Count == 0 || entries.Any(e => e.Package is null || _shop.Refusal(a, e.Package, e.Quantity) is not (0 or SandboxPremiumShop.NotEnoughBalance)))
            answer.AddUInt8(2);
        else if (total > a.Balance)
            answer.AddUInt8(1).AddBool(true).AddInt32((int)(total - a.Balance));
        else
        {
            // Entries is a separate list, so clearing the cart afterwards does not affect it. This
            // method does not lower the balance itself; Credits below sends the balance as it
            // stands after Deliver.
            foreach (var (p, quantity) in entries) _shop.Deliver(a, p!, quantity);
            a.Cart.Clear();
            answer.AddUInt8(0).AddBool(true);
        }
        // The state packets follow a refused purchase too, so the client's balance, box and cart
        // figures are renewed either way.
        session.Send(answer);
        session.Send(Credits(a));
        session.Send(BoxCount(a));
        session.Send(CartCount(a, _shop.Now));
    }

    void Clear(WorldSession session, InPacket _)
    {
        if (_shop.Of(session) is not { } a) return;
        a.Cart.Clear();
        session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_CART_CLEAR));
        session.Send(CartCount(a, _shop.Now));
    }
}
