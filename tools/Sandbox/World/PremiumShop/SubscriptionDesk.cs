using Client.Data;
using Client.Net;
using Sandbox.Connect;

namespace Sandbox.World.PremiumShop;

/// <summary>
/// Subscriptions: three plan levels and the token of the first level on the connect server, the
/// game screen's button shown on world entry, and the token item, whose use in the bag shows its
/// window; activating it answers success (the page itself is outside the Sandbox).
/// </summary>
public sealed class SubscriptionDesk
{
    public const uint TokenId = 9001;

    public static readonly (byte Level, uint Id, string Price, long Seconds, string[] Benefits)[] Plans =
    [
        (0, 101, "4.99 €", 30 * 86400, ["+10% experience", "Free teleports"]),
        (1, 102, "9.99 €", 30 * 86400, ["+20% experience", "Free teleports", "Second warehouse page"]),
        (2, 103, "19.99 €", 30 * 86400, ["+30% experience", "Free teleports", "Second warehouse page", "Daily Sarvians"]),
    ];

    /// <summary>The plans offered (tests may give one more benefits than a row shows) and the ids of those the account may renew.</summary>
    public IReadOnlyList<(byte Level, uint Id, string Price, long Seconds, string[] Benefits)> Offered { get; set; } = Plans;
    public HashSet<uint> Renewable { get; } = [];

    /// <summary>Where the purchase page is, e.g. "http://127.0.0.1:44480/subscribe/".</summary>
    public string Endpoint { get; set; } = "";

    /// <summary>Whether an account (by id) holds a running subscription: the token, which starts a first one, is offered only to accounts without.</summary>
    public Func<uint, bool> Subscribed { get; set; } = static _ => false;

    /// <summary>Tokens activated so far.</summary>
    public int Activated { get; private set; }

    public SubscriptionDesk(ConnectServer connect, SandboxWorld world)
    {
        connect.Handle(PacketCodeCSS.SUBSCRIPTION_LIST, (session, request) =>
        {
            bool subscribed = Subscribed(request.GetUInt32());
            var packet = OutPacket.Create(PacketCodeCSS.SUBSCRIPTION_LIST).AddUInt8(0).AddString(Endpoint).AddUInt8((byte)Offered.Count);
            foreach (var p in Offered) Plan(packet.AddUInt8(p.Level), p.Id, true, Renewable.Contains(p.Id), p.Price, p.Price, p.Seconds, p.Benefits);
            packet.AddUInt8(subscribed ? (byte)0 : (byte)1);
            if (!subscribed) Plan(packet.AddUInt8(0), TokenId, true, false, "3.99 €", "3.99 €", Plans[0].Seconds, Plans[0].Benefits);
            session.Send(packet);
        });
        connect.Handle(PacketCodeCSS.SUBSCRIPTION_DATA, (session, request) =>
        {
            uint id = request.GetUInt32();
            var answer = OutPacket.Create(PacketCodeCSS.SUBSCRIPTION_DATA);
            if (id != TokenId) { session.Send(answer.AddUInt8(1).AddInt32(2964)); return; }
            answer.AddUInt8(0).AddString("Patron, level 1").AddInt64(Plans[0].Seconds).AddUInt8((byte)Plans[0].Benefits.Length);
            foreach (var b in Plans[0].Benefits) answer.AddString(b);
            session.Send(answer);
        });
        world.WorldSceneLoaded += session => session.Send(OutPacket.Create(PacketCode.SUBSCRIPTION_BUTTON).AddBool(true));
        world.Items.Used += (session, item) =>
        {
            if (item.Id == PremiumCatalogue.SubscriptionToken)
                session.Send(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_DATA).AddUInt8(1).AddUInt8(255).AddUInt8(1).AddUInt32(TokenId));
        };
        world.Handle(PacketCode.SUBSCRIPTION_TOKEN_USE, (session, request) =>
        {
            request.GetUInt8();
            request.GetUInt8();
            bool known = request.GetUInt32() == TokenId;
            if (known) Activated++;
            session.Send(OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_USE).AddUInt8(known ? (byte)0 : (byte)1));
        });
    }

    static void Plan(OutPacket packet, uint id, bool canPurchase, bool canRenew, string priceA, string priceB, long seconds, string[] benefits)
    {
        packet.AddUInt32(id).AddBool(canPurchase).AddBool(canRenew).AddString(priceA).AddString(priceB).AddInt64(seconds).AddUInt8((byte)benefits.Length);
        foreach (var b in benefits) packet.AddString(b);
    }
}
