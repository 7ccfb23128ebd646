using Client.Data;

namespace Client.Shop;

/// <summary>One item of a shop package and the seconds it lasts (0 or less: no duration shown).</summary>
internal sealed record InGameShopProductData(Item Item, int Duration);
