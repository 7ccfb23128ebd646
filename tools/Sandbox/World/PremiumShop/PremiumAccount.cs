using Client.Data;

namespace Sandbox.World.PremiumShop;

/// <summary>One character's side of the premium shop: balance, purchases, lists, cart and shop box.</summary>
public sealed class PremiumAccount
{
    public const int StartingBalance = 5000;

    public int Balance { get; set; } = StartingBalance;
    /// <summary>Sarvians bought on the payment page that have not arrived yet: (amount, seconds).</summary>
    public List<(int Amount, int Seconds)> Pending { get; } = [];
    public Dictionary<uint, int> Bought { get; } = [];
    public HashSet<uint> WishList { get; } = [];
    public HashSet<uint> Favourites { get; } = [];
    /// <summary>The cart in the order the packages went in: (package, quantity).</summary>
    public List<(uint Package, int Quantity)> Cart { get; } = [];
    /// <summary>The shop box: entry id → item.</summary>
    public SortedDictionary<uint, Item> Box { get; } = [];
    public uint NextEntry { get; set; } = 1;

    public int BoughtOf(uint package) => Bought.GetValueOrDefault(package);
}
