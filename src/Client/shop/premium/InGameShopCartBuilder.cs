/*
 * Lays out the cart and the shop inventory as two panels at the same corner of the shop's page,
 * and returns their widgets in one record. Build makes both panels through Opaque, fills them with
 * rows from CartRow and InventoryRow, and adds the totals, paging and action buttons. No behaviour
 * is attached here: what the buttons do, which panel shows and what the labels say is up to the
 * code that receives the record. The cart's row list can grow through NewCartRow, while the
 * inventory has a fixed set of rows and buttons to page through it.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The cart and the shop inventory: two panels over the shop's page, opened by the balance bar's buttons.</summary>
internal static class InGameShopCartBuilder
{
    /// <summary>
    /// The cart count is a starting number, as more rows can be made later. The inventory count is
    /// final and fills the two-column grid with four lines, which need 4 * 80 + 3 * 6 = 338 of the
    /// 520 - 40 - 100 = 380 units left for them.
    /// </summary>
    const int CartRows = 6, InventoryRows = 8;
    const float QuantityWidth = 44;

    public static InGameShopCartWidgets Build(UIBuilder body, UIBuilder cartButton, GameObject cartBadge, Text cartBadgeLabel, UIBuilder inventoryButton)
    {
        // Cart.
        var cart = Opaque(body, "Cart").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, -42).Size(620, 500);
        cart.Label("Title", "Cart", UITheme.FontSizeHeading, UITheme.TextTitle).Place(12, 6, 300, 28);
        // The click handler is empty, so a press does nothing until the holder of the returned
        // record adds a listener to this button. The inventory's close button works the same way.
        var closeCart = cart.CloseButton("CloseCart", static () => { }).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-6, -6);
        // The bottom margin of 100 keeps the entries off the footer, whose tallest part, the
        // disclaimer, reaches up to 52 + 40 = 92.
        var list = cart.ScrollView("Entries", vertical: true, spacing: 4).Stretch(8, 8, 40, 100).ScrollContent;
        var listRect = list.RectTransform;
        var rows = new List<UICartShopItem>();
        for (int i = 0; i < CartRows; i++) rows.Add(CartRow(list, i));
        // Makes the row but does not add it to the rows list; the caller has to do that and pass
        // the next free index, 6 for the first extra row. The list's transform is kept for this
        // because the row has to be created under the same scroll content.
        UICartShopItem NewCartRow(int index) => CartRow(UIBuilder.For(listRect), index);
        var totalIcon = cart.Image("TotalIcon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(12, 58).Size(24, 24).Get<Image>();
        var total = cart.Label("Total", "", UITheme.FontSizeHeading, UITheme.TextTitle).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(42, 56).Size(200, 28).Get<Text>();
        var disclaimer = cart.Label("Disclaimer", "", UITheme.FontSizeSmall, UITheme.Text).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(250, 52).Size(360, 40).Get<Text>();
        var clear = cart.KitButton("Clear", "Clear").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(12, 10).Size(120, 36);
        // The checkout button sits in a canvas group of its own, so it can be faded or blocked
        // without touching the clear button or the rest of the footer.
        var checkoutGroup = cart.Empty("CheckoutGroup").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-12, 10).Size(160, 36).Group();
        var checkout = checkoutGroup.KitButton("Checkout", "Checkout", primary: true).Stretch();
        var cartSpinner = cart.Image("CartSpinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(56, 56).RaycastTarget(false).Rotate(-240f).GameObject;

        // Shop inventory.
        var box = Opaque(body, "ShopInventory").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(0, -42).Size(620, 520);
        box.Label("Title", "Shop box", UITheme.FontSizeHeading, UITheme.TextTitle).Place(12, 6, 300, 28);
        var closeBox = box.CloseButton("CloseInventory", static () => { }).Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-6, -6);
        var grid = box.Empty("Entries").Stretch(8, 8, 40, 100).Grid(new System.Numerics.Vector2(296, 80), new System.Numerics.Vector2(8, 6), columns: 2);
        var entries = new UiInventoryShopItem[InventoryRows];
        for (int i = 0; i < entries.Length; i++) entries[i] = InventoryRow(grid, i);
        var previous = box.KitButton("Previous", "<").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(12, 56).Size(44, 32);
        var pageLabel = box.Label("Page", "", UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter).Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(60, 56).Size(80, 32).Get<Text>();
        var next = box.KitButton("Next", ">").Anchor(UIAnchor.BottomLeft).Pivot(0, 0).Pos(144, 56).Size(44, 32);
        // Placed to the left of "Take all": that button covers 10 to 140 units from the right edge
        // and this one 150 to 300, which leaves a gap of 10.
        var take = box.KitButton("Take", "Take", primary: true).Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-150, 10).Size(150, 36);
        var takeBadge = take.Panel("Badge", UITheme.Negative, UITheme.PanelSprite).Anchor(UIAnchor.TopRight).Pos(4, 6).Size(24, 20).RaycastTarget(false);
        var takeBadgeLabel = takeBadge.Label("Count", "", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter).Stretch().Get<Text>();
        var takeAll = box.KitButton("TakeAll", "Take all").Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(-10, 10).Size(130, 36);
        var boxSpinner = box.Image("InventorySpinner", WidgetSprites.Ring, UITheme.Accent).Anchor(UIAnchor.Center).Size(56, 56).RaycastTarget(false).Rotate(-240f).GameObject;

        // The arguments are positional and many neighbours share a type, such as the checkout,
        // clear and close buttons, so a swapped pair would compile and connect the wrong widget.
        // Check the order against the record when adding one.
        return new InGameShopCartWidgets(cart.GameObject, cartButton.Get<Button>(), cartBadge, cartBadgeLabel, rows, NewCartRow, totalIcon, total, cartSpinner, disclaimer,
            checkoutGroup.Get<CanvasGroup>(), checkout.Get<Button>(), clear.Get<Button>(), closeCart.Get<Button>(),
            box.GameObject, inventoryButton.Get<Button>(), entries, previous.Get<Button>(), next.Get<Button>(), pageLabel, take.Get<Button>(),
            UIInGameShopBuilder.Caption(take), takeAll.Get<Button>(), takeBadge.GameObject, takeBadgeLabel, boxSpinner, closeBox.Get<Button>());
    }

    /// <summary>A panel over the shop's page that hides the page under it: the theme's panel is slightly see-through.</summary>
    internal static UIBuilder Opaque(UIBuilder parent, string name)
    {
        var panel = parent.Panel(name, Color.White, UITheme.PanelSprite);
        // The with expression copies the theme colour and sets its alpha to 1, so the theme itself
        // is unchanged. The inset of 2 leaves the panel's edge visible, and the backdrop is made
        // before any content so that it lies beneath it.
        panel.Image("Backdrop", UISprites.White, UITheme.PanelBottom with { A = 1f }).Stretch(2, 2, 2, 2).RaycastTarget(false);
        return panel;
    }

    static UICartShopItem CartRow(UIBuilder list, int index)
    {
        // The canvas group on the root lets the whole entry be faded or blocked at once, and it is
        // handed out with the row for that.
        var root = list.Panel("Entry " + index, UITheme.Row, UITheme.InsetSprite).Height(56).Group();
        // Starts fully transparent, so it shows nothing until it is given a colour.
        var background = root.Image("Background", UITheme.InsetSprite, Color.Clear).Stretch().RaycastTarget(false).Get<Image>();
        var icon = root.Image("Icon", null, Color.White, preserveAspect: true).Place(4, 4, 48, 48).RaycastTarget(false).Get<Image>();
        var name = root.Label("Name", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(58, 4, 180, 30).Get<Text>();
        var duration = root.Label("Duration", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(58, 34, 180, 18).Get<Text>();
        // The quantity is typed (or stepped); the end of an edit asks the server for it.
        var quantityRow = root.NumberInput("Quantity", out var quantity, fieldWidth: QuantityWidth);
        // The width is the typed field plus two buttons and 8 units of spacing. It starts at 242
        // and the price icon at 378, so 44 + 2 * ButtonHeight + 8 must stay within 136, which
        // holds for a ButtonHeight up to 42.
        quantityRow.Place(242, 9, QuantityWidth + 2 * UITheme.ButtonHeight + 8, UITheme.ButtonHeight);
        var priceIcon = root.Image("PriceIcon", null, Color.White, preserveAspect: true).Place(378, 8, 18, 18).RaycastTarget(false).Get<Image>();
        var totalPrice = root.Label("Total", "", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(400, 6, 70, 22).Get<Text>();
        var oldTotal = root.Label("OldTotal", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(470, 8, 46, 18).Get<Text>();
        var unit = root.Label("Unit", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Place(400, 30, 70, 18).Get<Text>();
        var oldUnit = root.Label("OldUnit", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(470, 30, 46, 18).Get<Text>();
        var use = root.KitButton("View", "View").Place(518, 4, 66, 22);
        var remove = root.KitButton("Remove", "Remove").Place(518, 30, 66, 22);
        // The two current prices come first and the two old ones after them, unlike the order in
        // which they are created. All four are Text, so a mix-up would show only on screen.
        return new UICartShopItem(root.GameObject, root.Get<CanvasGroup>(), icon, name, duration, quantity, priceIcon,
            totalPrice, unit, oldTotal, oldUnit, use.Get<Button>(), remove.Get<Button>(), background);
    }

    static UiInventoryShopItem InventoryRow(UIBuilder grid, int index)
    {
        var root = grid.Panel("Entry " + index, UITheme.Row, UITheme.InsetSprite).Group();
        // An invisible button over the whole entry, so a click on the icon takes effect as well.
        // It is created before the select button, which therefore lies on top and gets its own
        // clicks.
        var take = root.Button("Take", null).Stretch().Color(Color.Clear);
        var icon = root.Image("Icon", null, Color.White, preserveAspect: true).Place(6, 8, 60, 60).RaycastTarget(false).Get<Image>();
        var name = root.Label("Name", "", UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Place(72, 6, 180, 44).Get<Text>();
        var duration = root.Label("Duration", "", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(72, 52, 180, 18).Get<Text>();
        // The caption starts empty and is returned as the row's select mark, so marking an entry
        // means writing into this text.
        var select = root.KitButton("Select", "").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-6, -6).Size(30, 30);
        return new UiInventoryShopItem(root.GameObject, root.Get<CanvasGroup>(), take.Get<Button>(), icon, name, duration, select.Get<Button>(), UIInGameShopBuilder.Caption(select));
    }
}
