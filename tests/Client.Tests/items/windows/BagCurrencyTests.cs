/*
 * Checks how currency packets reach the bag window's currency list and its dram widget, and when
 * the list is open. The tests feed packets straight to the client, then read rows, texts and
 * colours from the component that Currency finds. No window has to be open for the rows to be
 * filled, but the button test shows the bag first because it clicks.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.Windows;

/// <summary>The bag's money: the dram always shown, and the list of currencies behind its button.</summary>
public sealed class BagCurrencyTests : IDisposable
{
    readonly BagFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Looks the component up on each use, inactive objects included, since the bag window may
    /// still be hidden.
    /// </summary>
    UIInventoryCurrency Currency => _f.BagWindow.GameObject.GetComponentsInChildren<UIInventoryCurrency>(includeInactive: true).Single();

    /// <summary>
    /// Writes the count as one byte, then a 16-bit id and 64-bit amount and maximum for each
    /// currency.
    /// </summary>
    static void List(params (ushort Id, long Amount, long Max)[] currencies)
    {
        var packet = OutPacket.Create(PacketCode.CURRENCY_LIST).AddUInt8((byte)currencies.Length);
        foreach (var (id, amount, max) in currencies)
            packet.AddUInt16(id).AddInt64(amount).AddInt64(max);
        Feed(packet);
    }

    [Fact]
    public void A_list_fills_the_rows_in_order_with_alternating_shade_and_sets_the_dram()
    {
        var currency = Currency;
        Assert.Equal(Dram, currency.Dram.CurrencyId);
        Assert.Empty(currency.Rows);
        List((Jewel, 40, 999), (Dram, 1500, 0), (Potion, 0, 0));
        Assert.Equal([Jewel, Dram, Potion], currency.Rows[Jewel].Transform.Parent!.Children.Select(c => c.GameObject.GetComponent<UIInventoryCurrencyItem>()!.ItemId));
        Assert.Equal(1500, currency.Dram.Value);
        // A maximum of 0 means that the amount stands alone; otherwise it reads "40 / 999".
        Assert.Equal(("40 / 999", Client.Core.CurrencyConverter.ConvertToString(1500)), (currency.Rows[Jewel].AmountText, currency.Rows[Dram].AmountText));
        Assert.Equal([0f, UITheme.RowAlternate.A, 0f], new[] { Jewel, Dram, Potion }.Select(id => currency.Rows[id].BackgroundColor.A));
        // An amount of 0 takes colour 10 instead of white, and the update to 3 below must turn it
        // white again.
        Assert.Equal(DatabaseManager.GetColor(10), currency.Rows[Potion].AmountColor);
        Assert.Equal(Color.White, currency.Rows[Jewel].AmountColor);

        // An update changes its row and, for the dram, the widget; an id not listed changes nothing.
        Feed(OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(Potion).AddInt64(3).AddInt64(0));
        Feed(OutPacket.Create(PacketCode.CURRENCY_UPDATE).AddUInt16(Dram).AddInt64(900).AddInt64(0));
        Assert.Equal(("3", Color.White), (currency.Rows[Potion].AmountText, currency.Rows[Potion].AmountColor));
        Assert.Equal(900, currency.Dram.Value);

        // A new list replaces the rows; one without the dram leaves its widget as it was.
        List((Jewel, 7, 0), (Jewel, 8, 0));
        _f.Step();
        Assert.Equal([Jewel], currency.Rows.Keys);
        Assert.Equal("8", currency.Rows[Jewel].AmountText);
        // The same id listed twice must leave one row with the later amount, 8. Counting the
        // children also catches old row objects that the Rows keys would not reveal.
        Assert.Single(currency.Rows[Jewel].Transform.Parent!.Children);
        Assert.Equal(900, currency.Dram.Value);
    }

    [Fact]
    public void The_list_opens_from_its_button_and_closes_with_the_bag()
    {
        _f.BagWindow.Show();
        _f.Step();
        Assert.False(Currency.ListPanel.ActiveSelf);
        _f.Click(Currency.ListButton.RectTransform);
        Assert.True(Currency.ListPanel.ActiveSelf);
        // The list is left open here, so finding it closed after reopening shows that hiding the
        // bag closed it.
        _f.BagWindow.Hide();
        _f.BagWindow.Show();
        _f.Step();
        Assert.False(Currency.ListPanel.ActiveSelf);
    }
}
