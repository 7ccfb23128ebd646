using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;

namespace Client.Auction;

/// <summary>One listed character of the results, with the seconds it was read with and when.</summary>
internal sealed class CharacterListing : UIScrollViewItem
{
    public const int TimeToBuyText = 2277;

    public UiCharacterAH.CharacterData Data = new();
    public long Time;
    public long TimeToBuy;
    public double Tick;
    public string OwnerText = string.Empty;
    public string NameText = string.Empty;

    public static CharacterListing Parse(InPacket packet, double now)
    {
        var row = new CharacterListing { Tick = now };
        var data = row.Data;
        data.Id = packet.GetUInt32();
        data.charName = packet.GetString();
        data.classId = packet.GetUInt8();
        data.lvl = packet.GetInt32();
        data.currencyId = packet.GetUInt16();
        data.price = packet.GetInt64();
        row.Time = packet.GetInt64();
        row.TimeToBuy = packet.GetInt64();
        row.OwnerText = packet.GetString();
        row.NameText = TextFormat.Format("<color=#{0}>{1}</color> - <color=#{2}>{3}</color> - {4}",
            ItemColorType.GetColorString(ItemColorType.LEVEL), Engine.UI.Text.EscapeRichText(data.charName), ItemColorType.GetColorString(ItemColorType.OPTION),
            DatabaseManager.GetCharacterName(data.baseClass), data.lvl);
        return row;
    }

    /// <summary>The wait until it may be bought while there is one, then the time the listing has left; null once both ran out.</summary>
    public string? TimeText(double now)
    {
        long elapsed = (long)Math.Floor(now - Tick);
        if (TimeToBuy - elapsed > 0)
            return TextFormat.Format(TextManager.GetText(TimeToBuyText), AuctionTime.Text(TimeToBuy - elapsed));
        return Time - elapsed > 0 ? AuctionTime.Text(Time - elapsed) : null;
    }
}
