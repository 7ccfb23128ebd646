using Client.Data;
using Client.Items;
using Client.Net;
using Client.Shop;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.PremiumShop;

namespace Client.Tests.Shop.Premium;

/// <summary>The shop's item search and its ribbons through the real client and the Sandbox: the HUD's
/// Shop button opens the shop, the server names the searchable items, typing lists the matches in
/// any case, Find asks for the packages holding the chosen one and the page shows the server's answer.</summary>
public sealed class ShopSearchRoadTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    [Fact]
    public async Task Typing_lists_matching_items_and_find_shows_the_packages_that_hold_the_chosen_one()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var shop = road.Find<UIInGameShop>()!;
        var shopButton = road.Host.Runtime.Objects.FindObjectsOfType<Button>(includeInactive: true).Single(b => b.GameObject.Name == "InGameShopButton");
        road.ClickOn(shopButton);
        road.RunUntil(() => shop.Window.IsOpen && shop.ShownRows.Count() == 8 && shop.FilterItems.Count > 0, what: "the shop or its search list did not arrive");
        Assert.False(shop.SearchResultsShown);
        Assert.False(shop.SearchButtonEnabled);

        // The crate's ribbon and its corner come from the ribbon bundle.
        var crate = shop.ShownRows.Single(r => r.Data?.Id == 1002);
        road.RunUntil(() => crate.RibbonSprites is { Ribbon: not null, Background: not null }, what: "the ribbon pictures did not load");
        Assert.Equal(("ribbon_1", "r_bg_1"), (crate.RibbonSprites.Ribbon!.Name, crate.RibbonSprites.Background!.Name));

        // An upper-case query finds names in any case; the first match is chosen at once.
        string potion = LanguageManager.GetText(LanguageFile.ItemName, CharacterItems.Potion);
        var expected = shop.FilterItems.Where(e => e.Value.Value.Contains("POTION", StringComparison.OrdinalIgnoreCase)).Select(e => e.Key).ToList();
        Assert.Contains((int)CharacterItems.Potion, expected);
        shop.SearchField.Text = "POTION";
        Assert.True(shop.SearchResultsShown);
        Assert.Equal(expected, shop.SearchResults);
        Assert.Equal(expected[0], shop.SelectedFilterItemId);
        Assert.True(shop.SearchButtonEnabled);

        // Switching a result row on chooses that item through the rows' channel.
        shop.SearchField.Text = potion[..4].ToLowerInvariant();
        road.RunUntil(() => RowOf(road, CharacterItems.Potion) is not null, what: "the result rows were not drawn");
        RowOf(road, CharacterItems.Potion)!.Toggle.IsOn = true;
        Assert.Equal(CharacterItems.Potion, shop.SelectedFilterItemId);

        // Find: one request with the item, its name in the field, the panel closed, the server's page shown.
        int asked = road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_FILTER_ITEM).Count();
        road.ClickOn(shop.SearchButton);
        Assert.Equal(potion, shop.SearchField.Text);
        Assert.False(shop.SearchResultsShown);
        var holding = PremiumCatalogue.Packages.Where(p => p.DisplayItem == CharacterItems.Potion || p.Products.Any(x => x.Make().Id == CharacterItems.Potion))
            .Select(p => p.Id).ToList();
        road.RunUntil(() => shop.ShownRows.Select(r => r.Data!.Id).SequenceEqual(holding), what: "the search's packages did not show");
        var request = road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_FILTER_ITEM).Skip(asked).Single();
        Assert.Equal(CharacterItems.Potion, BitConverter.ToUInt16(request.Body));

        // A blank query: the empty panel, nothing chosen; cancel empties the field and closes it.
        shop.SearchField.Text = "   ";
        Assert.True(shop.SearchResultsShown);
        Assert.Empty(shop.SearchResults);
        Assert.Equal(-1, shop.SelectedFilterItemId);
        Assert.False(shop.SearchButtonEnabled);
        shop.OnClickSearch();
        Assert.Equal(asked + 1, road.Sandbox.Host.Game.ReceivedOf(PacketCode.IN_GAME_SHOP_FILTER_ITEM).Count());
        shop.SearchField.Text = "xyz-not-an-item";
        Assert.Empty(shop.SearchResults);
        shop.OnClickCancelSearch();
        Assert.Equal("", shop.SearchField.Text);
        Assert.False(shop.SearchResultsShown);

        // A list of the server's that repeats an id, names an id without a name or is cut short.
        Feed(OutPacket.Create(PacketCode.IN_GAME_SHOP_FILTER_ITEM_LIST).AddInt32(4)
            .AddUInt16(CharacterItems.Potion).AddUInt16(CharacterItems.Potion).AddUInt16(0x7FFE));
        Assert.Equal([(int)CharacterItems.Potion], shop.FilterItems.Keys);

        // Closing forgets the query.
        shop.SearchField.Text = "po";
        shop.Window.Hide();
        Assert.Equal("", shop.SearchField.Text);
        Assert.False(shop.SearchResultsShown);
    }

    static UIItemFilterV2Component? RowOf(Login.LoginRoad road, int id) =>
        road.Host.Runtime.Objects.FindObjectsOfType<UIItemFilterV2Component>().FirstOrDefault(r => r.GameObject.ActiveInHierarchy && r.Id == id);
}
