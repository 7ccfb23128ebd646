using Client.Net;

namespace Sandbox.World.PremiumShop;

/// <summary>One offer of premium currency: its id, Sarvians, the bonus Sarvians of the current offer and its price texts.</summary>
public sealed record SarvianOffer(uint Id, string Name, string Price, int Sarvians, int Bonus, string OfferPrice, string Color = "");

/// <summary>
/// The premium-currency side: the offers (with a bonus when asked from the banner, a coupon or a
/// lack), a transaction per package choice, and the payment page's completion, which credits the
/// account's wallet once per transaction and tells the playing characters their new balance.
/// </summary>
public sealed class PaymentDesk
{
    public const string Coupon = "WELCOME20";
    public const byte Refused = 1;

    public static readonly SarvianOffer[] StandardOffers =
    [
        new(1, "Pouch", "0.99 €", 100, 0, "0.99 €"),
        new(2, "Purse", "4.99 €", 550, 50, "4.99 €"),
        new(3, "Chest", "9.99 €", 1200, 200, "7.99 €", "#FFD24A"),
    ];

    /// <summary>A transaction the page may complete once: account, offer, coupon, Sarvians to credit.</summary>
    public sealed record Transaction(string Id, uint Account, uint Offer, string Coupon, int Sarvians)
    {
        public bool Done { get; set; }
    }

    readonly SandboxPremiumShop _shop;
    readonly Dictionary<uint, (string Coupon, bool Extra)> _asked = [];
    readonly List<Transaction> _transactions = [];
    int _next = 1;

    internal PaymentDesk(SandboxPremiumShop shop)
    {
        _shop = shop;
        shop.World.Handle(PacketCode.PAYMENT_PACKAGES_LIST, List);
        shop.World.Handle(PacketCode.PAYMENT_CREATE_TRANSACTION, Create);
    }

    /// <summary>The offers listed (read and set on the world's tick).</summary>
    public IReadOnlyList<SarvianOffer> Offers { get; set; } = StandardOffers;

    /// <summary>The page address prefix sent to the client, e.g. "http://127.0.0.1:44480/pay".</summary>
    public string Endpoint { get; set; } = "";

    /// <summary>The transactions made, completed or not.</summary>
    public IReadOnlyList<Transaction> Transactions => _transactions;

    static int SarviansOf(SarvianOffer o, string coupon, bool extra) => o.Sarvians + (extra ? o.Bonus : 0) + (coupon == Coupon ? o.Sarvians / 5 : 0);

    void List(WorldSession session, InPacket request)
    {
        request.GetUInt8();
        string coupon = request.GetString();
        bool extra = request.GetUInt8() != 0;
        request.GetInt32();
        if (Endpoint.Length == 0)
        {
            session.Send(OutPacket.Create(PacketCode.PAYMENT_PACKAGES_LIST).AddUInt8(Refused).AddString("Payments are closed on this server."));
            return;
        }
        _asked[session.AccountId] = (coupon, extra);
        var packet = OutPacket.Create(PacketCode.PAYMENT_PACKAGES_LIST).AddUInt8(0).AddString(Endpoint).AddUInt8((byte)Math.Min(Offers.Count, byte.MaxValue));
        foreach (var o in Offers.Take(byte.MaxValue))
            packet.AddUInt32(o.Id).AddString(o.Name).AddString(o.Price).AddInt32(o.Sarvians).AddInt32(SarviansOf(o, coupon, extra))
                .AddString(o.Name + " offer").AddString(extra ? o.OfferPrice : o.Price).AddString(o.Color);
        session.Send(packet);
    }

    void Create(WorldSession session, InPacket request)
    {
        uint id = request.GetUInt32();
        var offer = Offers.FirstOrDefault(o => o.Id == id);
        if (offer is null)
        {
            session.Send(OutPacket.Create(PacketCode.PAYMENT_CREATE_TRANSACTION).AddUInt8(Refused).AddString("That package is not offered."));
            return;
        }
        var (coupon, extra) = _asked.GetValueOrDefault(session.AccountId, ("", false));
        var t = new Transaction($"T{_next++:D5}", session.AccountId, id, coupon, SarviansOf(offer, coupon, extra));
        _transactions.Add(t);
        session.Send(OutPacket.Create(PacketCode.PAYMENT_CREATE_TRANSACTION).AddUInt8(0).AddString(t.Id).AddUInt32(0));
    }

    /// <summary>The open transaction the page stands for (the account's latest for that offer), or none.</summary>
    public Transaction? Open(uint account, uint offer) => _transactions.LastOrDefault(t => t.Account == account && t.Offer == offer && !t.Done);

    /// <summary>The page's "Pay": credits the wallet once and sends the balance to the account's characters in the world.</summary>
    public bool Complete(uint account, uint offer)
    {
        if (Open(account, offer) is not { } t) return false;
        t.Done = true;
        var wallet = _shop.WalletOf(account);
        wallet.Balance += t.Sarvians;
        foreach (var session in _shop.World.Sessions.Where(s => s.AccountId == account && s.Character is not null))
            if (_shop.Of(session) is { } a) session.Send(PremiumPackets.Credits(a));
        return true;
    }
}
