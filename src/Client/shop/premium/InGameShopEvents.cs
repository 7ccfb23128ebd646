namespace Client.Shop;

/// <summary>The premium shop's channels between its window, its package rows and its package windows.</summary>
internal sealed class InGameShopEvents
{
    /// <summary>A row was clicked (package id).</summary>
    public event Action<uint>? PackageSelect;
    /// <summary>The server answered a wish-list change (package id, in the list).</summary>
    public event Action<uint, bool>? WishListState;
    /// <summary>The server answered a favourite change (package id, in the list).</summary>
    public event Action<uint, bool>? FavouriteState;
    /// <summary>A purchase changed a package's count (package id, bought, limit).</summary>
    public event Action<uint, int, int>? Amount;
    /// <summary>A package window asked to buy (package id), after the player confirmed.</summary>
    public event Action<uint>? Purchase;
    /// <summary>A package window asked to put a package into the cart (package id).</summary>
    public event Action<uint>? AddToCart;
    /// <summary>The shop window opened (true) or closed (false).</summary>
    public event Action<bool>? WindowState;
    /// <summary>A package to show in a package window (package, show purchase buttons, show list buttons).</summary>
    public event Action<InGameShopPackageData, bool, bool>? Display;

    public void RaisePackageSelect(uint id) => PackageSelect?.Invoke(id);
    public void RaiseWishListState(uint id, bool state) => WishListState?.Invoke(id, state);
    public void RaiseFavouriteState(uint id, bool state) => FavouriteState?.Invoke(id, state);
    public void RaiseAmount(uint id, int bought, int limit) => Amount?.Invoke(id, bought, limit);
    public void RaisePurchase(uint id) => Purchase?.Invoke(id);
    public void RaiseAddToCart(uint id) => AddToCart?.Invoke(id);
    public void RaiseWindowState(bool open) => WindowState?.Invoke(open);
    public void RaiseDisplay(InGameShopPackageData package, bool purchase, bool lists) => Display?.Invoke(package, purchase, lists);
}
