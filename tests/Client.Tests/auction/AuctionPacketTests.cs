using Client.Auction;
using Client.Data;
using Client.Net;
using Client.Tests.Login.Reconnect;
using Client.Tests.Net;
using Client.UI;
using Sandbox.Items;

namespace Client.Tests.Auction;

/// <summary>
/// The auction houses against what a server might send: an answer to a search already replaced, a
/// page past the last, a list whose count lies, updates of both kinds, and inspection details that
/// belong to a character shown before; with the countdown, fee and stat texts they show.
/// </summary>
public sealed class AuctionPacketTests
{
    static void Feed(OutPacket packet) => PacketReceiver.ReceivePacket(PacketSinkRecorder.Read(packet));

    static OutPacket Row(OutPacket p, uint id, ushort item, long price, long seconds, string seller) =>
        ItemWriter.Write(p.AddUInt32(id), CharacterItems.Wearable(item, 0, 3)).AddUInt16(CharacterItems.Dram).AddInt64(price).AddInt64(seconds)
            .AddUInt8(0).AddString(seller);

    static OutPacket List(ushort count, int page, int pages, params (uint Id, long Price)[] rows)
    {
        var p = OutPacket.Create(PacketCode.AUCTION_HOUSE_SEARCH_LIST_NEW).AddUInt16(count).AddInt32(page).AddInt32(pages);
        foreach (var (id, price) in rows)
            Row(p, id, Item.Get(0, 1), price, 7200, "Mallory");
        return p;
    }

    [Fact]
    public async Task Lists_take_only_the_newest_answer_clamp_the_page_and_read_a_short_list_as_zeros()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var house = road.Find<UIAuctionHouse>()!;
        house.Window.Show();
        road.RunUntil(() => house.InitialInformationRead && !house.IsSpinnerShown, what: "the auction house did not open");

        // Searched again before the first answer came: an answer arriving meanwhile is the older search's and is not shown.
        house.HandleClickSearch();
        Feed(List(1, 1, 1, (9001, 10)));
        Assert.Empty(house.SearchResults);
        road.RunUntil(() => !house.IsSpinnerShown && house.SearchResults.Any(), what: "the search's own answer did not come");
        Assert.DoesNotContain(house.SearchResults, l => l.Id == 9001);

        // Page 5 of 3 shows as page 3; a count of 3 with one row in the body reads the rest as zeros, without a fault.
        var faults = PacketReceiver.FailedPackets;
        Feed(List(3, 5, 3, (9002, 2_500)));
        Assert.Equal((3, 3), (house.Search.SearchListPage.CurrentPage, house.Search.SearchListPage.MaxPages));
        Assert.Equal(3, house.SearchResults.Count());
        var first = house.SearchResults.First();
        Assert.Equal((9002u, 2_500L, "Mallory"), (first.Id, first.Price, first.OwnerName));
        Assert.All(house.SearchResults.Skip(1), l => Assert.Equal((0u, 0L), (l.Id, l.Price)));
        Assert.Equal(faults, PacketReceiver.FailedPackets);

        // An update of kind 0 removes nothing; kind 1 removes the row (and every row of that id).
        Feed(OutPacket.Create(PacketCode.AUCTION_HOUSE_UPDATE).AddUInt8(0).AddUInt32(9002).AddInt64(0));
        Assert.NotNull(house.FindItemInSearchList(9002));
        Feed(OutPacket.Create(PacketCode.AUCTION_HOUSE_UPDATE).AddUInt8(1).AddUInt32(9002).AddInt64(0));
        Assert.Null(house.FindItemInSearchList(9002));

        // An empty currency list empties the choices.
        Feed(OutPacket.Create(PacketCode.AUCTION_HOUSE_CURRENCY_LIST));
        Assert.Empty(house.Currencies);
        Assert.Equal(0, house.Selling.InventoryCurrencySelectField.ElementCount);
    }

    [Fact]
    public async Task Countdown_fee_and_stat_texts_read_as_the_player_expects()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        foreach (var (seconds, text) in new (long, string)[] { (30, "Less than a minute"), (600, "10 minutes"), (3599, "59 minutes"), (3600, "1 hour"), (3601, "2 hours"), (90000, "1 day 1 hour"), (90001, "1 day 2 hours") })
            Assert.Equal(text, AuctionTime.Text(seconds));

        var sword = CharacterItems.Wearable(Item.Get(0, 1), 0, 2);
        var onePercent = new UIAuctionHouse.CurrencyData(CharacterItems.Dram, 1);
        Assert.DoesNotContain("fee", UIAuctionHouse.ConfirmationText(sword, 99, onePercent));
        Assert.Contains("you receive 99 Dram", UIAuctionHouse.ConfirmationText(sword, 100, onePercent));
        // Far past what a price times a percent holds in 64 bits, the fee is still worked out right.
        Assert.Contains("you receive " + (long.MaxValue - long.MaxValue / 100), UIAuctionHouse.ConfirmationText(sword, long.MaxValue, onePercent));

        Assert.Equal("-", UiCharacterAHStats.StatText(0, 5));
        Assert.Equal("12", UiCharacterAHStats.StatText(12, 0));
        Assert.Equal("12 (<color=#" + Client.Core.ItemColorType.GetColorString(Client.Core.ItemColorType.OPTION) + ">+3</color>)", UiCharacterAHStats.StatText(12, 3));
    }

    [Fact]
    public void Details_are_taken_only_for_the_character_whose_request_was_answered_last()
    {
        var gate = new CharacterDetailGate();
        Assert.False(gate.Accepts);
        gate.Requested();
        gate.Requested();
        gate.Answered(true);
        Assert.False(gate.Accepts); // the first character's details: the second is on show
        gate.Answered(true);
        Assert.True(gate.Accepts);
        gate.Requested();
        gate.Answered(false);
        Assert.False(gate.Accepts); // refused: nothing that follows is the shown character's
    }
}
