using Client.Data;

namespace Sandbox.World.Auction;

/// <summary>One item up for sale: who sells it (a stand-in, or a character by id), for what, until when, and how it stands.</summary>
public sealed class AuctionListing
{
    public const byte OnSale = 0, Sold = 1, Expired = 2;

    public required uint Id { get; init; }
    public required Item Item { get; init; }
    public required ushort Currency { get; init; }
    public required long Price { get; init; }
    public required string Seller { get; init; }

    /// <summary>The character that put it up; 0 for a stand-in's listing.</summary>
    public uint Owner { get; init; }

    /// <summary>The world tick at which it was put up, and at which it ends.</summary>
    public long Listed { get; init; }
    public long Ends { get; init; }
    public byte State { get; set; }

    /// <summary>The fee in percent kept from the price when it sells.</summary>
    public int Fee { get; init; }

    /// <summary>The price less the fee, worked out past 64 bits and never below nothing.</summary>
    public long Net => (long)Int128.Clamp(Price - (Int128)Price * Fee / 100, 0, Math.Max(Price, 0));
}
