using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Auction;

/// <summary>
/// One listing as the server sent it: the item (carrying the listing's id, price, currency and
/// state in its auction fields), the seconds left when it was read and the game time of that read,
/// and the seller's name (empty for an own listing). The texts a row shows are made once here, so
/// a row bound to it while scrolling makes no new text.
/// </summary>
internal sealed class AuctionListing : UIScrollViewItem
{
    public uint Id;
    public Item Item = new(Item.NONE);
    public ushort Currency;
    public long Price;
    public long Time;
    public double Tick;
    public byte State;
    public string OwnerName = string.Empty;
    public bool Own;

    /// <summary>The player picked this listing's row (the rows are recycled; the choice stays here).</summary>
    public bool IsSelected;

    public string NameText = string.Empty;
    string? _priceText;

    /// <summary>The price in money format, made once.</summary>
    public string PriceText => _priceText ??= CurrencyConverter.ConvertToString(Price);
    public Engine.Color NameColor = Engine.Color.White;
    public string AttributesText = string.Empty;
    public string OwnerText = string.Empty;
    public int OwnerColorId = -1;
    long _timeKey = long.MinValue;
    string _timeText = string.Empty;

    public const int SellerText = 1846;
    static readonly (int Text, int Color)[] StateTexts = [(2834, 3), (2835, 2), (2836, 4)];

    /// <summary>Reads one listing row; own rows end after the state, search rows carry the seller's name.</summary>
    public static AuctionListing Parse(InPacket packet, bool own, double now)
    {
        var listing = new AuctionListing { Own = own };
        listing.Id = packet.GetUInt32();
        listing.Item = packet.GetItem();
        listing.Currency = packet.GetUInt16();
        listing.Price = packet.GetInt64();
        listing.Item.AuctionHouseId = listing.Id;
        listing.Item.AuctionHouseBuy = listing.Price;
        listing.Item.AuctionHouseCurrency = listing.Currency;
        listing.Time = packet.GetInt64();
        listing.Tick = now;
        listing.State = packet.GetUInt8();
        listing.Item.AuctionHouseState = listing.State;
        if (!own)
            listing.OwnerName = packet.GetString();
        listing.BuildTexts();
        return listing;
    }

    void BuildTexts()
    {
        NameText = Name(Item);
        NameColor = Item.GetNameColor(Item);
        AttributesText = Item.BuildAttributesPreview();
        if (Own)
        {
            if (State < StateTexts.Length)
                (OwnerText, OwnerColorId) = (TextManager.GetText(StateTexts[State].Text), StateTexts[State].Color);
            else
                (OwnerText, OwnerColorId) = (string.Empty, -1);
        }
        else
            OwnerText = TextFormat.Format(TextManager.GetText(SellerText),
                "<color=#" + ItemColorType.GetColorString(ItemColorType.TOOLTIP) + ">" + Engine.UI.Text.EscapeRichText(OwnerName) + "</color>");
    }

    /// <summary>The item's name; a guardian mount that may change its options says how often it has.</summary>
    public static string Name(Item item)
    {
        string name = Item.GetName(item, false, false);
        if (DatabaseManager.GetItemInfo(item) is { Kind2: ItemKind2.GUARDIAN_MOUNT } && item.GuardianMountOptionChangeCountMax > 0)
        {
            byte colour = item.GuardianMountOptionChangeCount >= item.GuardianMountOptionChangeCountMax ? ItemColorType.LOW_LEVEL : ItemColorType.LEVEL;
            name += "<color=#FFFFFF> - </color><color=#" + ItemColorType.GetColorString(colour) + ">"
                + TextFormat.Format(TextManager.GetText(1948), item.GuardianMountOptionChangeCount, item.GuardianMountOptionChangeCountMax) + "</color>";
        }
        return name;
    }

    public long Remaining(double now) => AuctionTime.Remaining(Time, Tick, now);

    /// <summary>The time text for <paramref name="remaining"/> seconds; the same text object while what it shows stays the same.</summary>
    public string TimeText(long remaining)
    {
        long key = AuctionTime.Key(remaining);
        if (key != _timeKey)
        {
            _timeKey = key;
            _timeText = AuctionTime.Text(remaining);
        }
        return _timeText;
    }
}
