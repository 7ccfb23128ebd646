namespace Client.Auction;

/// <summary>The ids of the six option toggles of a search, in the order a search sends them.</summary>
internal static class AuctionHouseSearchFlag
{
    public const uint LUCK = 0;
    public const uint EXCELLENT = 1;
    public const uint ANCIENT = 2;
    public const uint HARMONY = 3;
    public const uint PVP = 4;
    public const uint CLASS = 5;
    public const int Count = 6;
}
