using Client.Items;
using Client.Net;
using Client.Social;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Sandbox.World.Social;
using static Sandbox.Items.CharacterItems;

namespace Client.Tests.Items.Trade;

/// <summary>
/// A trade as a player has it against the Sandbox: a stand-in asked for a trade opens it, an item
/// offered from the bag beside it raises his dram offer, both accept, and the item and the dram
/// change hands by the server's item packets; a cancelled trade puts the offer back into the bag.
/// </summary>
public sealed class TradeRoadTests
{
    [Fact]
    public async Task A_player_trades_an_item_for_the_stand_ins_dram()
    {
        await using var characters = Enter();
        var road = characters.Road;
        var world = road.Sandbox.World;
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetCurrencyValueById(Dram) > 0 && bag.GetItemID(5) != Client.Data.Item.NONE, 30, "the bag did not arrive");
        var standIn = world.Population.StandIns.First();
        var (trade, bagPanel) = OpenTrade(road, standIn.Index);
        Assert.Equal(standIn.Name, trade.PartnerName);
        road.RunUntil(() => trade.PartnerDram.Value == WorldTrade.OpeningOffer, 30, "the stand-in's offer did not show");

        ushort offered = bag.GetItemID(5);
        long carried = bag.GetCurrencyValueById(Dram);
        road.Click(bagPanel.Slots[5].RectTransform, MouseButton.Right);
        road.RunUntil(() => trade.OwnSlots[0].GetItem()?.Id == offered && !bagPanel.Slots[5].IsAssigned()
            && trade.PartnerDram.Value == WorldTrade.OpeningOffer + WorldTrade.PerItem, 30, "the item was not offered");
        Assert.True(trade.WarningShown);

        road.RunUntil(() => trade.AcceptUsable, 30, "the accept button stayed shut");
        road.Click(trade.AcceptButton);
        road.RunUntil(() => !trade.Window.IsOpen, 30, "the trade did not end");
        road.RunUntil(() => bag.GetCurrencyValueById(Dram) == carried + WorldTrade.OpeningOffer + WorldTrade.PerItem, 30, "the dram did not arrive");
        Assert.Equal(Client.Data.Item.NONE, bag.GetItemID(5));
        Assert.Null(TradeManager.Instance.GetItem(0));
        Assert.Contains(world.Trade.GoodsOf(standIn).Bag.Values, i => i.Id == offered);
        Assert.Empty(world.Items.Of(road.Session().Character!)[Sandbox.Items.CharacterItems.Trade]);
        Assert.Contains(ChatManager.MessageDataList.Values, m => m.Message == Client.Data.TextManager.GetText(504));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    [Fact]
    public async Task A_changed_offer_is_confirmed_and_closing_the_window_puts_the_offer_back()
    {
        await using var characters = Enter();
        var road = characters.Road;
        var world = road.Sandbox.World;
        world.Trade.ChangeOnAccept = true;
        var bag = InventoryManager.Instance;
        road.RunUntil(() => bag.GetItemID(5) != Client.Data.Item.NONE, 30, "the bag did not arrive");
        var (trade, bagPanel) = OpenTrade(road, world.Population.StandIns.First().Index);
        ushort offered = bag.GetItemID(5);
        road.Click(bagPanel.Slots[5].RectTransform, MouseButton.Right);
        road.RunUntil(() => trade.OwnSlots[0].IsAssigned() && trade.AcceptUsable, 30, "the item was not offered");

        // He answers the acceptance with an item of his own: both marks clear and the button shuts.
        road.Click(trade.AcceptButton);
        road.RunUntil(() => trade.PartnerSlots[0].IsAssigned() && !trade.OwnMarkShown && !trade.Accepted, 30, "the stand-in did not change his offer");
        road.RunUntil(() => trade.AcceptUsable, 30, "the accept button stayed shut");
        road.Click(trade.AcceptButton);
        Assert.NotEmpty(road.PopUps);

        // Closing instead cancels: the offered item comes back into the bag by the server's packets.
        trade.Window.Hide();
        road.RunUntil(() => bag.SearchItem(offered) >= 0 && TradeManager.Instance.GetItem(0) is null, 30, "the offer did not come back");
        Assert.Null(world.Trade.TradeOf(road.Session()));
        Assert.Single(road.Session().SentOf(PacketCode.TRADE_CLOSE));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    static CharacterRoad Enter()
    {
        var characters = CharacterRoad.Start(script: s => s.World.Party.StandInInviteDelaySeconds = null);
        characters.Select!.View.PlayButton.Press();
        characters.Road.WaitInWorld("the world did not load");
        characters.Road.CloseNotices();
        return characters;
    }

    /// <summary>Asks the stand-in as the target frame's trade entry does, and waits for the window.</summary>
    static (UITrade Trade, UIInventory Bag) OpenTrade(LoginRoad road, uint standIn)
    {
        TradeManager.SendRequest(standIn);
        var window = UIWindow.GetWindow(WindowId.Trade)!;
        road.RunUntil(() => window.IsOpen, 30, "the trade window did not open");
        var bagPanel = window.GameObject.GetComponentsInChildren<UIInventory>(includeInactive: true).Single();
        return (window.GameObject.GetComponent<UITrade>()!, bagPanel);
    }
}
