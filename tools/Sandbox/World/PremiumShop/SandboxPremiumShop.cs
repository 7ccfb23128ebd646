using System.Collections.Concurrent;
using Client.Data;
using Client.Net;
using Sandbox.Items;
using static Sandbox.World.PremiumShop.PremiumPackets;

namespace Sandbox.World.PremiumShop;

/// <summary>
/// The premium shop on the server's side. A purchase is decided here once: it needs the package to be
/// on sale, under its limit and within its offer time, and the balance to cover the price now; it
/// spends the balance and puts the products into the character's shop box, from which a take moves
/// an item into a free bag slot through the item packets. The cart buys its entries together or not at all.
/// </summary>
public sealed class SandboxPremiumShop
{
    public const int PageSize = 8, BoxPageSize = 8, MaxQuantity = 5;
    public const byte NotOnSale = 1, LimitReached = 2, OfferEnded = 3, NotEnoughBalance = 4;

    readonly SandboxWorld _world;
    readonly ConcurrentDictionary<uint, PremiumAccount> _accounts = new();
    readonly ConcurrentDictionary<uint, PremiumWallet> _wallets = new();

    internal SandboxPremiumShop(SandboxWorld world)
    {
        _world = world;
        world.WorldSceneLoaded += session =>
        {
            if (Of(session) is not { } a) return;
            session.Send(Credits(a));
            session.Send(BoxCount(a));
            session.Send(CartCount(a, Now));
        };
        world.Handle(PacketCode.IN_GAME_SHOP_OPEN, Open);
        world.Handle(PacketCode.IN_GAME_SHOP_GROUP, Group);
        world.Handle(PacketCode.IN_GAME_SHOP_LIST, List);
        world.Handle(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT, Select);
        world.Handle(PacketCode.IN_GAME_SHOP_BUY, Buy);
        world.Handle(PacketCode.IN_GAME_SHOP_FILTER_ITEM, (session, request) =>
        {
            if (Of(session) is { } a) session.Send(PremiumSearch.Find(request, a, Now));
        });
        world.Handle(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO, (session, _) =>
            session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_SHOW_POPUP_PROMO).AddUInt8(PromotionValue).AddInt32(3 * 86400)));
        world.Handle(PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST, (s, p) => ToggleList(s, p, PacketCode.IN_GAME_SHOP_PACKAGE_WISH_LIST, a => a.WishList));
        world.Handle(PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE, (s, p) => ToggleList(s, p, PacketCode.IN_GAME_SHOP_PACKAGE_FAVOURITE, a => a.Favourites));
        Cart = new PremiumCart(this);
        Box = new PremiumBox(this);
        Payments = new PaymentDesk(this);
    }

    internal PremiumCart Cart { get; }
    internal PremiumBox Box { get; }
    /// <summary>The premium-currency offers, transactions and the payment page's completions.</summary>
    public PaymentDesk Payments { get; }
    internal SandboxWorld World => _world;

    /// <summary>The shop's time: the server clock (discounts and offers count from the Sandbox's start).</summary>
    public TimeSpan Now => _world.Clock.Now;

    /// <summary>Buy requests received, answered or not.</summary>
    public int BuyRequests { get; private set; }

    /// <summary>The shop side of a character that has entered the world.</summary>
    public PremiumAccount Of(SandboxCharacter character) => _accounts.GetOrAdd(character.Id, _ => new PremiumAccount(new PremiumWallet()));

    /// <summary>The premium currency of an account.</summary>
    public PremiumWallet WalletOf(uint accountId) => _wallets.GetOrAdd(accountId, _ => new PremiumWallet());

    internal PremiumAccount? Of(WorldSession session) =>
        session.Character is { } c ? _accounts.GetOrAdd(c.Id, _ => new PremiumAccount(WalletOf(session.AccountId))) : null;

    void Open(WorldSession session, InPacket _)
    {
        if (Of(session) is not { } a) return;
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_OPEN).AddUInt8(0).AddUInt8((byte)PremiumCatalogue.Groups.Length);
        foreach (var (id, item) in PremiumCatalogue.Groups) packet.AddUInt8(id).AddUInt16(item);
        session.Send(packet);
        session.Send(Credits(a));
        session.Send(PremiumSearch.ItemList());
        session.Send(Banner());
        if (PromotionValue > 0) session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO).AddUInt8(PromotionValue));
    }

    /// <summary>Where the banner pictures are served, e.g. "http://127.0.0.1:44480/shop/banner/".</summary>
    public string BannerBase { get; set; } = "";

    /// <summary>Seconds each banner stays.</summary>
    public float BannerSeconds { get; set; } = 5f;

    /// <summary>The promotion line's value sent when the shop opens (0: none).</summary>
    public byte PromotionValue { get; set; } = 10;

    OutPacket Banner()
    {
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_BANNER).AddBool(BannerBase.Length > 0);
        if (BannerBase.Length == 0) return packet;
        packet.AddUInt8(BannerPictures.Count);
        for (int id = 1; id <= BannerPictures.Count; id++) packet.AddUInt8((byte)id).AddString($"{BannerBase}{id}.png");
        packet.AddUInt8(BannerPictures.Count);
        for (int id = 1; id <= BannerPictures.Count; id++) packet.AddUInt8((byte)id).AddFloat(BannerSeconds);
        return packet;
    }

    void Group(WorldSession session, InPacket request)
    {
        byte group = request.GetUInt8();
        if (Of(session) is not { } a) return;
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_GROUP).AddUInt8(0).AddBool(true);
        foreach (var s in PremiumCatalogue.Sections.Where(s => s.Group == group))
            packet.AddUInt8(s.Id).AddString(s.Name).AddString(s.Color);
        session.Send(packet);
        session.Send(Credits(a));
    }

    void List(WorldSession session, InPacket request)
    {
        byte section = request.GetUInt8();
        int page = request.GetInt32();
        if (Of(session) is not { } a) return;
        var all = PremiumCatalogue.Packages.Where(p => p.Section == section).ToList();
        int pages = Math.Max(1, (all.Count + PageSize - 1) / PageSize);
        page = Math.Clamp(page, 1, pages);
        var shown = all.Skip((page - 1) * PageSize).Take(PageSize).ToList();
        var packet = OutPacket.Create(PacketCode.IN_GAME_SHOP_LIST).AddUInt8(0).AddUInt8(0).AddUInt16((ushort)shown.Count).AddInt32(page).AddInt32(pages);
        foreach (var p in shown) Package(packet, p, a, Now);
        session.Send(packet);
    }

    void Select(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        if (Of(session) is not { } a) return;
        if (PremiumCatalogue.Find(id) is not { } p)
        {
            session.Send(OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT).AddUInt8(1));
            return;
        }
        session.Send(Package(OutPacket.Create(PacketCode.IN_GAME_SHOP_PACKAGE_SELECT).AddUInt8(0), p, a, Now).AddBool(true).AddBool(true));
    }

    void Buy(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        BuyRequests++;
        if (Of(session) is not { } a) return;
        var p = PremiumCatalogue.Find(id);
        byte result = Refusal(a, p, 1);
        var answer = OutPacket.Create(PacketCode.IN_GAME_SHOP_BUY).AddUInt8(result);
        if (result == NotEnoughBalance)
            answer.AddBool(true).AddInt32(PriceNow(p!, Now) - a.Balance);
        if (result == 0)
        {
            Deliver(a, p!, 1);
            answer.AddUInt32(id).AddInt32(p!.Limit).AddInt32(a.BoughtOf(id));
        }
        session.Send(answer);
        if (result != 0) return;
        session.Send(Credits(a));
        session.Send(BoxCount(a));
    }

    /// <summary>Why buying <paramref name="count"/> of a package is refused, 0 when it may be bought.</summary>
    internal byte Refusal(PremiumAccount a, PremiumPackage? p, int count)
    {
        if (p is null) return NotOnSale;
        if (p.Limit > 0 && a.BoughtOf(p.Id) + count > p.Limit) return LimitReached;
        if (p.OfferSeconds > 0 && Now.TotalSeconds >= p.OfferSeconds) return OfferEnded;
        if ((long)PriceNow(p, Now) * count > a.Balance) return NotEnoughBalance;
        return 0;
    }

    /// <summary>Spends the price and puts the products into the shop box.</summary>
    internal void Deliver(PremiumAccount a, PremiumPackage p, int count)
    {
        a.Balance -= PriceNow(p, Now) * count;
        a.Bought[p.Id] = a.BoughtOf(p.Id) + count;
        for (int i = 0; i < count; i++)
            foreach (var product in p.Products)
                a.Box[a.NextEntry++] = Make(product, p.Exchange);
    }

    void ToggleList(WorldSession session, InPacket request, ushort code, Func<PremiumAccount, HashSet<uint>> list)
    {
        uint id = request.GetUInt32();
        bool state = request.GetBool();
        if (Of(session) is not { } a || PremiumCatalogue.Find(id) is null) return;
        if (state) list(a).Add(id); else list(a).Remove(id);
        session.Send(OutPacket.Create(code).AddUInt32(id).AddBool(state));
    }
}
