/*
 * Adds a selectable product list to the package window for packages with two or more products. The
 * base class stores the package and then calls Display, which fills one row per product and
 * selects the first. Selecting a row, there or by a click, goes through HandleProductSelect, which
 * shows that product's icon, name and tooltip.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>A package of several items: the list of its products, the first one described at once and any other on a click.</summary>
internal sealed class UIInGameShopPackageMultiple : UIInGameShopPackageWindow
{
    public const int DurationFormat = 1856;

    /// <summary>One product of the list.</summary>
    public sealed class UIInGameShopProduct(GameObject root, Button button, Image icon, Text name, Text duration)
    {
        /// <summary>
        /// Set by SetData each time the row is filled, and read when the row is selected.
        /// </summary>
        public Item? Item;
        public GameObject Root => root;
        public Button Button => button;
        public Image Icon => icon;
        public Text Name => name;
        public Text Duration => duration;
    }

    [RequiredReference] Image _productIcon = null!;
    [RequiredReference] Text _productName = null!;
    UIInGameShopProduct[] _products = [];

    /// <summary>
    /// Has to come before OnCreated, which attaches a click listener to each row in the array.
    /// </summary>
    public void WireProducts(UIInGameShopProduct[] products, Image productIcon, Text productName) =>
        (_products, _productIcon, _productName) = (products, productIcon, productName);

    public IEnumerable<UIInGameShopProduct> ShownProducts => _products.Where(p => p.Root.ActiveSelf);
    public string ProductName => _productName.GameObject.ActiveSelf ? _productName.Value : "";

    protected override bool Shows(InGameShopPackageData package) => package.Products.Count >= 2;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Each listener captures its own row, so the click handler knows which product was chosen
        // without searching for it.
        foreach (var row in _products)
        {
            row.Button.OnClick.AddListener(() => HandleProductSelect(row));
            row.Root.SetActive(false);
        }
    }

    protected override void Display()
    {
        // Everything is hidden first, so rows used by a longer package do not remain: after five
        // products, a package of two leaves only rows 0 and 1 active.
        foreach (var row in _products) row.Root.SetActive(false);
        _productIcon.GameObject.SetActive(false);
        _productName.GameObject.SetActive(false);
        if (_data is not { } p) return;
        // Stops at the end of the shorter list, so neither index can run out of range.
        for (int i = 0; i < p.Products.Count && i < _products.Length; i++)
            SetData(_products[i], p.Products[i].Item, p.Products[i].Duration, i == 0);
    }

    void SetData(UIInGameShopProduct row, Item item, int duration, bool isOn)
    {
        row.Root.SetActive(true);
        // Must be assigned before the selection at the end, which reads the item from the row.
        row.Item = item;
        row.Icon.SetItemIcon(item);
        row.Name.Value = Item.GetItemNameWithColor(item);
        row.Duration.Value = duration > 0 ? TextFormat.Format(TextManager.GetText(DurationFormat), MyUtil.SecToString(duration)) : "";
        if (isOn) HandleProductSelect(row);
    }

    public void HandleProductSelect(UIInGameShopProduct row)
    {
        // The selected row's button is disabled, which marks the choice and blocks clicking it
        // again; all others become clickable.
        foreach (var r in _products) r.Button.Interactable = r != row;
        if (row.Item is not { } item)
        {
            _productIcon.GameObject.SetActive(false);
            _productName.GameObject.SetActive(false);
            _tooltip.Value = "";
            return;
        }
        _productIcon.SetItemIcon(item);
        _productName.Value = Item.GetItemNameWithColor(item);
        _productIcon.GameObject.SetActive(true);
        _productName.GameObject.SetActive(true);
        // Writes into the tooltip text inherited from the base window, replacing the previously
        // selected product's description.
        ItemToolTipManager.Build(_tooltip, new ItemToolTipData(StorageType.ShopProduct, item));
    }
}
