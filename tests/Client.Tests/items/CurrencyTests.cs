/*
 * Checks how the bag answers for currencies and when it has room for a looted item. A currency the
 * server has listed is answered from that list; another one is counted from the items in the bag.
 * List and Update build the two server packets, and the tests feed them, then compare the bag's
 * currency list, the events raised and the amounts.
 */
using Client.Items;
using Client.Net;
using Client.Tests.Units;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items;

public sealed class CurrencyTests : IDisposable
{
    readonly ItemsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Writes a count byte, then 18 bytes per entry: a 2-byte id, an 8-byte amount and an 8-byte
    /// maximum.
    /// </summary>
    static OutPacket List(params (ushort Id, long Amount, long Max)[] entries)
    {
        var packet = OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8((byte)entries.Length);
        foreach (var (id, amount, max) in entries) packet.AddUInt16(id).AddInt64(amount).AddInt64(max);
        return packet;
    }

    static OutPacket Update(ushort id, long amount, long max) =>
        OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(id).AddInt64(amount).AddInt64(max);

    [Fact]
    public void An_unlisted_currency_is_counted_in_the_bag()
    {
        // Two stacks of 12 and 3 make 15. GetCurrencyAmount falls back to this count, while
        // GetCurrencyValueById looks at the list alone and gives 0.
        Bag.AddItem(0, Plain(Jewel, 12));
        Bag.AddItem(1, Plain(Jewel, 3));
        Assert.Equal((15L, 0L, false), (Bag.GetCurrencyAmount(Jewel), Bag.GetCurrencyValueById(Jewel), Bag.IsCurrency(Jewel)));
        Assert.True(Bag.HasEnoughCurrency(Jewel, 15));
        Assert.False(Bag.HasEnoughCurrency(Jewel, 16));

        // Once listed, the server's amount replaces the bag count instead of adding to it: 1000,
        // not 1015.
        Feed(List((Jewel, 1000, 0)));
        Assert.Equal(1000L, Bag.GetCurrencyAmount(Jewel));
    }

    [Fact]
    public void The_list_keeps_duplicates_and_updates_change_the_first_listed_entry_only()
    {
        int lists = 0;
        var updates = new List<(ushort, long, long)>();
        InventoryManager.OnCurrencyList += () => lists++;
        InventoryManager.OnUpdateCurrency += c => updates.Add((c.ID, c.amount, c.max_amount));

        // Dram is listed twice on purpose. The update must change the entry with 10 and leave the
        // one with 20 alone.
        Feed(List((Dram, 10, 0), (Dram, 20, 0), (Untabled, 5, 99)));
        Feed(Update(Dram, 700, 800));
        // An id the list did not carry changes nothing and raises nothing.
        Feed(Update(Jewel, 9, 9));

        Assert.Equal(1, lists);
        Assert.Equal([(Dram, 700L, 800L)], updates);
        Assert.Equal([(Dram, 700L, 800L), (Dram, 20L, 0L), (Untabled, 5L, 99L)],
            Bag.Currencies.Select(c => (c.ID, c.amount, c.max_amount)));
        Assert.Equal(5L, Bag.GetCurrencyAmount(Untabled));
        Assert.Equal(0L, Bag.GetCurrencyValueById(Jewel));
    }

    [Fact]
    public void A_list_announcing_more_than_it_holds_keeps_its_whole_entries_and_the_list_keeps_its_most()
    {
        Feed(List((Dram, 10, 0)));
        // Announces two entries but holds two bytes of the first, so no whole entry can be read.
        // The list is still replaced, and the earlier Dram entry goes.
        OwnStateFixture.Feed(PacketCode.CURRENCY_LIST, 2, 0x0F, 0x1C);
        Assert.Empty(Bag.Currencies);

        // 255 announced, 100 whole entries there: the list keeps its most.
        var body = new byte[1 + 100 * 18];
        // The body has room for 100 entries, 1801 bytes with the count, so the announced 255 runs
        // past its end.
        body[0] = 255;
        // Writes the low byte of each id, giving ids 1 to 100 with amounts and maxima of zero. The
        // expected result is the first MaxCurrencies of them, in order.
        for (int i = 0; i < 100; i++)
            body[1 + i * 18] = (byte)(i + 1);
        OwnStateFixture.Feed(PacketCode.CURRENCY_LIST, body);
        Assert.Equal(Enumerable.Range(1, InventoryManager.MaxCurrencies).Select(i => (ushort)i), Bag.Currencies.Select(c => c.ID));
        Assert.Equal(0, PacketReceiver.FailedPackets);
    }

    /// <summary>
    /// The stack holds 95 against a limit of 100. Adding 3 gives 98 and fits; adding 5 gives
    /// exactly 100 and is refused.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_full_bag_takes_a_looted_item_only_onto_a_stack_with_room(int more, bool fits)
    {
        // Fills all 30 slots, then puts the potion stack over the sword in slot 12, so merging is
        // the one way in.
        for (int slot = 0; slot < 30; slot++) Bag.AddItem(slot, Plain(Sword));
        Bag.AddItem(12, Stack(Potion, 95, 100));
        Assert.Equal(fits, Bag.CanAddItem(Stack(Potion, more, 100)));
        Assert.False(Bag.CanAddItem(Plain(Potion, more)));
        Assert.False(Bag.CanAddItem(Stack(Jewel, 1, 100)));
        // One freed slot is enough for an item that cannot merge.
        Bag.RemoveItem(29);
        Assert.True(Bag.CanAddItem(Plain(Sword)));
    }

    // A currency the item tables do not know.
    static readonly ushort Untabled = Client.Data.Item.Get(15, 400);
}
