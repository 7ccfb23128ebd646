namespace Client.Shop;

/// <summary>Bits of a shop package's 16-bit flag word: which optional blocks its record carries and which lists it is in.</summary>
internal static class InGameShopClientFlag
{
    public const ushort EXCHANGE = 1;
    public const ushort DISCOUNT = 2;
    public const ushort LIMITED = 4;
    public const ushort AMOUNT = 8;
    public const ushort RIBBON = 16;
    public const ushort FAVOURITE = 32;
    public const ushort WISH_LIST = 64;
}
