using Client.Auction;
using Client.Combat;
using Client.Items;
using Client.Net;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Sandbox.Items;
using Sandbox.World.Auction;

namespace Client.Tests.Auction;

/// <summary>
/// The character auction house from the auctioneer: a search by class finds the listed character,
/// its inspection fills the equipment figure, bag, stats, skills and both trees, a purchase asks and
/// takes the price, the bought listing leaves the results, and the own character goes up for sale
/// after both confirmations.
/// </summary>
public sealed class CharacterAuctionHouseRoadTests
{
    static T Find<T>(LoginRoad road) where T : class => road.Find<T>() ?? throw new InvalidOperationException(typeof(T).Name);

    static RectTransform Named(Component root, string name) => root.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
        .First(r => r.GameObject.Name == name);

    [Fact]
    public async Task A_player_finds_inspects_and_buys_a_character_and_lists_the_own()
    {
        var characters = CharacterRoad.Start();
        var road = characters.Road;
        await using var _ = road;
        var world = road.Sandbox.World;
        road.Read(() => world.Auction.Lively = false);
        characters.Select!.View.PlayButton.Press();
        road.WaitInWorld("the world did not load");
        road.CloseNotices();
        road.RunUntil(() => InventoryManager.Instance.GetCurrencyValueById(CharacterItems.Dram) > 0, what: "the currencies did not arrive");
        uint npc = world.Auction.Auctioneer.Index;
        road.RunUntil(() => ViewportManager.FindCreature(npc) is not null, what: "the auctioneer was not in view");
        NpcManager.NpcTalk(ViewportManager.FindCreature(npc));
        var items = UIWindow.GetWindow(WindowId.AuctionHouse)!.GameObject.GetComponent<UIAuctionHouse>()!;
        road.RunUntil(() => items.Window.IsOpen && !items.IsSpinnerShown, what: "the auction house did not open");

        // The auctioneer's Characters button leads to the character auction house.
        road.Click(Named(items, "CharactersButton"));
        var house = Find<UiCharacterAH>(road);
        road.RunUntil(() => house.Window.IsOpen && !house.IsSpinnerShown && house.LevelBounds.Max == CharacterMarket.HighestLevel,
            what: "the character auction house did not open");
        Assert.False(items.Window.IsOpen);

        // Rangers only: the one ranger, with the wait until she may be bought.
        var ranger = world.Auction.Characters.Characters.Single(c => c.BaseClass == 2);
        house.Parts.SearchClass.Rows.Single(r => r.Id == 1u << 2).IsOn = true;
        road.Click(Named(house, "CharacterSearchButton"));
        road.RunUntil(() => !house.IsSpinnerShown && house.Results.Count() == 1, what: "the ranger was not found");
        var row = house.Results.Single();
        Assert.Equal((ranger.Id, ranger.Name, ranger.Level), (row.Data.Id, row.Data.charName, row.Data.lvl));
        Assert.StartsWith("Buyable in 30 minutes", row.TimeText(road.Host.Runtime.Time.Time));

        // All of them, priced highest first: choosing price twice turns its direction back to ascending.
        house.Parts.SearchClass.Rows.Single(r => r.Id == 1u << 2).IsOn = false;
        house.OnClickSearch();
        road.RunUntil(() => !house.IsSpinnerShown && house.Results.Count() == world.Auction.Characters.Characters.Count, what: "not every character was found");
        house.OnClickSearchFilter(UiCharacterAH.FilterTypes.Price);
        Assert.True(house.Direction(UiCharacterAH.FilterTypes.Price));
        road.RunUntil(() => !house.IsSpinnerShown && house.Results.Count() == 6 && house.Results.First().Data.price < house.Results.Last().Data.price,
            what: "the price order did not come");

        // Inspecting the cheapest: every tab fills from the server's details.
        var cheapest = world.Auction.Characters.Characters.MinBy(c => c.Price)!;
        road.RunUntil(() => road.Host.Runtime.Objects.FindObjectsOfType<UICharacterAuctionHouseItem>().Any(r => r.Id == cheapest.Id),
            what: "the cheapest row was not drawn");
        road.Click(road.Host.Runtime.Objects.FindObjectsOfType<UICharacterAuctionHouseItem>().First(r => r.Id == cheapest.Id).Rect);
        var info = Find<UiCharacterAHInfo>(road);
        var wardrobe = Find<UiCharacterAHWardrobe>(road);
        var inventory = Find<UiCharacterAHInventory>(road);
        var stats = Find<UiCharacterAHStats>(road);
        var skills = Find<UiCharacterAHSkills>(road);
        var master = Find<UiCharacterAHSkillTree>(road);
        var exalted = Find<UiCharacterAHSkillTree4th>(road);
        var currencies = Find<UiCharacterAHCurrency>(road);
        var companions = Find<UiCharacterAHVorn>(road);
        road.RunUntil(() => info.Window.IsOpen && currencies.Rows.Count == 2 && companions.Items.Count == 3 && !inventory.IsSpinnerShown && !stats.IsSpinnerShown && !skills.IsSpinnerShown
            && !master.IsSpinnerShown && !exalted.IsSpinnerShown && wardrobe.Slots[0].IsAssigned(), what: "the details did not arrive");
        Assert.Equal(cheapest.Id, info.Shown.Id);
        Assert.NotNull(wardrobe.Player);
        Assert.Equal(cheapest.ClassId, wardrobe.Player!.Class);
        Assert.Equal(8, wardrobe.Slots.Count(s => s.IsAssigned()));
        Assert.Equal(UserManager.Instance.PKLevel, wardrobe.Player.PKLevel);
        Assert.Equal(4, inventory.Slots.Count(s => s.IsAssigned()));
        // The bag's pages are page bags: the owned ones can be chosen, none bought; the second shows its items.
        Assert.Equal(UiCharacterAHInventory.Pages, inventory.PageBags.Count);
        Assert.True(inventory.PageBags[0].IsOn);
        Assert.All(inventory.PageBags.Take(inventory.OwnedPages + 1), b => Assert.True(b.Toggle.Interactable));
        Assert.All(inventory.PageBags.Skip(inventory.OwnedPages + 1), b => Assert.False(b.Toggle.Interactable));
        Assert.All(inventory.PageBags, b => Assert.False(b.BuyButton.Interactable));
        road.Click(Named(info, "InventoryTab"));
        road.Click(inventory.PageBags[1].GameObject.GetComponent<RectTransform>()!);
        Assert.True(inventory.PageBags[1].IsOn);
        Assert.Equal(2, inventory.Slots.Count(s => s.IsAssigned()));
        Assert.Equal(UiCharacterAHVorn.Pages, companions.PageBags.Count);
        Assert.All(stats.StatTexts, t => Assert.NotEqual("-", t));
        // The radar draws the base stats within the character's own range.
        Assert.Equal(stats.Range, (stats.Radar.Min, stats.Radar.Max));
        Assert.All(stats.Radar.Stats, v => Assert.True(v > 0));
        Assert.True(stats.Radar.Points[1] != stats.Radar.Points[0]);
        Assert.NotNull(skills.SelectedSkill);
        Assert.NotEmpty(skills.ToolTip);
        Assert.Contains(Enumerable.Range(0, UiCharacterAHSkillTree.Columns).SelectMany(c => Enumerable.Range(0, UiCharacterAHSkillTree.Rows)
            .Select(r => master.Slot(c, r))), s => s is { IsVisible: true, IsPreview: true });
        Assert.True(exalted.MaxSections > 0);
        // The equipped companion shows; both other equipped slots open, one by a companion stored on the second page.
        Assert.True(companions.MainSlots[2].Slot.IsAssigned());
        Assert.All(companions.MainSlots, s => Assert.False(s.IsLocked));


        // Buying asks, takes the price, and the bought character leaves the results and the inspection.
        long dram = InventoryManager.Instance.GetCurrencyValueById(CharacterItems.Dram);
        // The window's own Buy button (the page bags each hold a buy button of their own).
        road.Click(info.GameObject.GetComponentsInChildren<RectTransform>().Last(r => r.GameObject.Name == "Buy"));
        Assert.Contains(cheapest.Name, road.AnswerPopUp());
        Assert.Equal("The character is yours.", road.AnswerPopUp());
        road.RunUntil(() => InventoryManager.Instance.GetCurrencyValueById(CharacterItems.Dram) == dram - cheapest.Price
            && house.Results.All(r => r.Data.Id != cheapest.Id), what: "the purchase did not go through");
        Assert.False(info.Window.IsOpen);

        // The own character for sale: the agreement first, then two confirmations.
        road.Click(Named(house, "CharacterSellTab"));
        house.Parts.SellTextInput.Text = "A conjurer";
        house.Parts.SellFinalInput.SetValue(250_000, true, true);
        Assert.False(house.IsSellEnabled);
        house.Parts.SellToggle.IsOn = true;
        Assert.True(house.IsSellEnabled);
        Assert.Contains(Client.Core.CurrencyConverter.ConvertToString(237_500), house.Parts.SellChargeText.Value);
        road.Click(Named(house, "CharacterSellButton"));
        road.AnswerPopUp();
        road.AnswerPopUp();
        Assert.Equal("Your character is on sale.", road.AnswerPopUp());
        Assert.Equal(250_000, road.Read(() => world.Auction.Characters.Sales.Single().Price));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }
}
