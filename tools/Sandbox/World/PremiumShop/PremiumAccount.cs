using Client.Data;

namespace Sandbox.World.PremiumShop;

/// <summary>An account's premium currency, shared by its characters.</summary>
public sealed class PremiumWallet
{
    public const int StartingBalance = 5000;

    public int Balance { get; set; } = StartingBalance;
    /// <summary>Sarvians bought on the payment page that have not arrived yet: (amount, seconds).</summary>
    public List<(int Amount, int Seconds)> Pending { get; } = [];
}

/// <summary>One character's side of the premium shop: the account's wallet, purchases, lists, cart and shop box.</summary>
public sealed class PremiumAccount(PremiumWallet wallet)
{
    public PremiumWallet Wallet => wallet;
    public int Balance { get => wallet.Balance; set => wallet.Balance = value; }
    public List<(int Amount, int Seconds)> Pending => wallet.Pending;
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
