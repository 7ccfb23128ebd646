/*
 * Checks the warehouse window's life from talk to close, and the two rows that deposit and
 * withdraw dram. The fixture builds the window but leaves it shut, so a test can feed carried and
 * stored amounts first and then open it with the keeper's talk. A valid amount sends one request
 * and locks the rows until the server's answer frees them; the amounts themselves change only
 * through money and currency packets. Refusals are read from the recorded pop-ups as pairs of
 * title and content numbers.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Tests.Items.Windows;
using static Client.Tests.Items.ItemsFixture;

namespace Client.Tests.Items.WarehouseWindows;

/// <summary>The warehouse window: what the keeper's talk opens, the money rows and the server's answers to them.</summary>
public sealed class WarehouseWindowTests : IDisposable
{
    readonly WarehouseFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_talk_opens_an_empty_grid_on_the_main_tab_that_the_servers_contents_then_fill()
    {
        // The first visit leaves traces on purpose: stored items, a typed amount and the other
        // tab. Without them the checks after reopening would pass on a window that resets nothing.
        BagFixture.Store(StorageType.Warehouse, (0, Plain(Jewel)), (4, Wearable(Staff, 0)));
        _f.Open();
        _f.Panel.DepositField.Text = "12";
        _f.Panel.EquipmentTab.IsOn = true;
        _f.Close();

        // Opened again: fields cleared, main tab on, the items of the last visit gone from the grid.
        _f.Open();
        Assert.True(_f.Window.IsOpen);
        Assert.Equal("", _f.Panel.DepositField.Text);
        Assert.True(_f.Panel.MainTab.IsOn);
        Assert.False(_f.Panel.EquipmentTab.IsOn);
        // Empty until the server's contents arrive, so nothing from the last visit can be clicked
        // meanwhile.
        Assert.All(_f.Panel.Slots.Values, s => Assert.False(s.IsAssigned()));
        Assert.Equal(30, _f.Panel.Slots.Count);
        Assert.All(_f.Panel.Slots.Values, s => Assert.Equal(StorageType.Warehouse, s.slotGroup));

        BagFixture.Store(StorageType.Warehouse, (1, Plain(Jewel)), (2, Wearable(Staff, 0)));
        _f.Bag.Step();
        Assert.Equal(Jewel, _f.Panel.Slots[1].GetItem()!.Id);
        Assert.Equal(Staff, _f.Panel.Slots[2].GetItem()!.Id);
        Assert.False(_f.Panel.Slots[0].IsAssigned());
        // Two of the page's 30 slots are filled, which leaves 28.
        Assert.Equal("28", _f.Panel.Bags[0].FreeSlotText);
    }

    [Fact]
    public void Closing_ends_the_talk_and_another_npc_window_does_not_open_the_warehouse()
    {
        WarehouseFixture.NpcTalk(Client.Units.NpcWindow.SHOP);
        _f.Bag.Step();
        Assert.False(_f.Window.IsOpen);
        _f.Open();
        // Opening sends none of the three packet kinds that Requests keeps, so the close request
        // below is the first.
        Assert.Empty(_f.Requests());
        _f.Close();
        Assert.Equal(["45:"], _f.Requests());
        Assert.Equal(0, Client.Units.NpcManager.WindowID);
    }

    [Fact]
    public void The_stored_dram_follows_every_money_packet_and_is_read_again_when_the_window_shows()
    {
        // Arrives while the window is shut, so the amount must be kept outside the view and read
        // when it shows.
        WarehouseFixture.Money(50_000);
        _f.Open();
        Assert.Equal(50_000, _f.Panel.Dram.Value);
        WarehouseFixture.Money(70_000);
        Assert.Equal(70_000, _f.Panel.Dram.Value);
        _f.Close();
        // A scene load forgets the money; the window reads what the storage holds each time it shows.
        Warehouse.Reset();
        _f.Open();
        Assert.Equal(0, _f.Panel.Dram.Value);
        // The currency id stays set even with nothing stored.
        Assert.Equal(StorageManager.DramId, _f.Panel.Dram.CurrencyId);
    }

    /// <summary>
    /// The body is one byte, 0 for deposit or 1 for withdrawal, then the amount in eight bytes,
    /// lowest first: 232 + 3 * 256 = 1000. Exactly the amount held is allowed and 1001 is not.
    /// Empty text, words, zero and negative numbers send nothing and show no pop-up.
    /// </summary>
    [Theory]
    [InlineData(true, "1000", "64:0,232,3,0,0,0,0,0,0")]
    [InlineData(true, "1001", null)]
    [InlineData(true, "", null)]
    [InlineData(true, "ten", null)]
    [InlineData(true, "0", null)]
    [InlineData(true, "-5", null)]
    [InlineData(true, "99999999999999999999", null)]
    [InlineData(false, "1000", "64:1,232,3,0,0,0,0,0,0")]
    [InlineData(false, "1001", null)]
    [InlineData(false, "7", "64:1,7,0,0,0,0,0,0,0")]
    public void An_amount_is_sent_only_when_it_is_a_number_above_zero_that_is_held(bool deposit, string text, string? request)
    {
        WarehouseFixture.Carried(1000);
        WarehouseFixture.Money(1000);
        _f.Open();
        var field = deposit ? _f.Panel.DepositField : _f.Panel.WithdrawField;
        field.Text = text;
        // Read back from the field, so the last check compares with what it really held before the
        // click.
        string typed = field.Text;
        _f.Bag.Click((deposit ? _f.Panel.DepositButton : _f.Panel.WithdrawButton).RectTransform);

        Assert.Equal(request is null ? [] : [request], _f.Requests());
        Assert.Equal(request is null, _f.Panel.MoneyControlsUsable);
        // Digits past the largest number are more than is held too.
        bool tooMuch = text.Length > 0 && text.All(char.IsAsciiDigit) && (!long.TryParse(text, out long value) || value > 1000);
        // Too much means digits only and either above 1000 or too long for a long, as the 20-digit
        // row is. Deposit and withdrawal have their own title and text.
        Assert.Equal(tooMuch ? [deposit ? (243, 461) : (244, 465)] : [], _f.PopUps);
        // Nothing changes locally: the server's packets carry the new amounts.
        Assert.Equal(1000, Bag.GetCurrencyValueById(Dram));
        Assert.Equal(1000, Warehouse.Money);
        Assert.Equal(typed, field.Text);
    }

    /// <summary>
    /// Results 1 and 5 show text 461 + result, while 10, 12 and 13 show 457 + result. Results 0, 6,
    /// 9 and 14 show no pop-up, yet they must free the rows too, or the player could send no
    /// further request.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 462)]
    [InlineData(5, 466)]
    [InlineData(6, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 467)]
    [InlineData(12, 469)]
    [InlineData(13, 470)]
    [InlineData(14, 0)]
    public void The_answer_frees_the_money_rows_and_a_refusal_says_why(byte result, int text)
    {
        WarehouseFixture.Carried(500);
        _f.Open();
        _f.Panel.DepositField.Text = "500";
        // Calls the handler directly; the click further down then tests the locked button itself.
        _f.Panel.OnClickDeposit();
        Assert.False(_f.Panel.MoneyControlsUsable);
        // Greyed out, the button takes no second request.
        _f.Bag.Click(_f.Panel.DepositButton.RectTransform);
        Assert.Single(_f.Requests());

        WarehouseFixture.Reply(result);
        Assert.True(_f.Panel.MoneyControlsUsable);
        Assert.Equal(text == 0 ? [] : [(242, text)], _f.PopUps);
    }

    [Fact]
    public void A_truncated_answer_is_dropped_without_harm_and_the_rows_stay_usable()
    {
        _f.Open();
        // Lacks the result byte that Reply adds, so reading it runs past the end of the packet.
        // Nothing is pending here, so the rows must simply stay as they were.
        Feed(OutPacket.Create(PacketCode.WAREHOUSE_MONEY_TRANSACTION));
        _f.Bag.Step();
        Assert.True(_f.Panel.MoneyControlsUsable);
        Assert.Empty(_f.PopUps);
    }
}
