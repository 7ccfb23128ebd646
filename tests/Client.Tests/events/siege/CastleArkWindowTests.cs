/*
 * Tests the ark window alone, with hand-built packets in place of a server. The helpers Items,
 * ItemData, Gates, Cost and Popup write the answers in the order of fields the client reads, and a
 * test feeds one, acts in the window and reads what was sent back. Open comes first in each test,
 * since a closed window does not take a tab's contents. A result byte of 0 means granted and makes
 * the window ask for fresh data; another value leaves what is shown as it was.
 */
using Client.Data;
using Client.Events.Siege;
using Client.Net;
using Sandbox.Items;
using Sandbox.World.Crafting;

namespace Client.Tests.Events.Siege;

/// <summary>The ark window fed as the server would: the vault's amounts, the structure lists and areas, the upgrade pop-up and refused answers.</summary>
public sealed class CastleArkWindowTests : IDisposable
{
    readonly CastleArkFixture _f = new();

    public void Dispose() => _f.Dispose();

    UiCastleSiegeArk Ark => _f.Ark;

    void Open()
    {
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_WINDOW_OPEN));
        Assert.True(Ark.Window.IsOpen);
    }

    /// <summary>
    /// Writes the tab, a count in one byte, then the items. Their order matters, as the window
    /// selects the first. The count is cast to a byte, so a list must stay within 255 ids.
    /// </summary>
    static OutPacket Items(params ushort[] ids)
    {
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).AddUInt8(UiCastleSiegeArk.ItemsTab).AddUInt8((byte)ids.Length);
        foreach (var id in ids)
            ItemWriter.Write(packet, new Item(id));
        return packet;
    }

    /// <summary>
    /// The last two bytes set the deposit and withdraw areas: 0 leaves an area usable, 1 dims it to
    /// an alpha of 0.5 and 2 hides it. The defaults give a vault where both work.
    /// </summary>
    static OutPacket ItemData(ushort id, long count, long max, byte deposit = 0, byte withdraw = 0) =>
        OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).AddUInt16(id).AddInt64(count).AddInt64(max).AddUInt8(deposit).AddUInt8(withdraw);

    [Fact]
    public void Opening_asks_for_the_vault_and_the_first_item_and_an_empty_list_asks_for_no_item()
    {
        Open();
        Assert.Equal(UiCastleSiegeArk.ItemsTab, _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).GetUInt8());
        Assert.True(Ark.IsSpinning);
        // An empty vault still has to end the spinner that opening started, though there is no
        // item to ask about and so no second answer to wait for.
        _f.Feed(Items());
        Assert.Empty(Ark.Items);
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA));
        Assert.False(Ark.IsSpinning);

        _f.Feed(Items(CraftingSamples.Creation, CraftingSamples.Blessing));
        Assert.Equal(CraftingSamples.Creation, _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).GetUInt16());
        Assert.Equal([true, false], Ark.Items.Select(i => i.On));

        // Opened again while the vault tab is on: the tab is asked for again.
        Ark.Window.Hide();
        // Packets pile up in Sent over the whole test, so a repeated request shows as a count one
        // higher and not as a packet being there.
        int asked = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).Count();
        Open();
        Assert.Equal(asked + 1, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).Count());

        // A tab's contents while the window is closed are not read.
        Ark.Window.Hide();
        _f.Feed(Items(CraftingSamples.Creation));
        // The two rows fed before the first closing must be gone as well, not just the one fed
        // now.
        Assert.Empty(Ark.Items);
    }

    /// <summary>
    /// A null for sent means that no packet may go out. The vault holds 80 of 100, so a deposit is
    /// cut to 20 and a withdrawal to 80; zero, a negative number and a lone minus sign send
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(UiCastleSiegeArk.Deposit, "50", 20L, "20")]   // 80 in a vault of 100: 20 free
    [InlineData(UiCastleSiegeArk.Deposit, "7", 7L, "7")]
    [InlineData(UiCastleSiegeArk.Withdraw, "500", 80L, "80")] // no more than the vault holds
    [InlineData(UiCastleSiegeArk.Withdraw, "0", null, "0")]
    [InlineData(UiCastleSiegeArk.Withdraw, "-4", null, "-4")]
    [InlineData(UiCastleSiegeArk.Deposit, "-", null, "-")]
    public void The_vault_buttons_send_an_amount_cut_to_what_the_vault_allows(byte action, string typed, long? sent, string shown)
    {
        Open();
        _f.Feed(Items(CraftingSamples.Creation));
        _f.Feed(ItemData(CraftingSamples.Creation, 80, 100));
        Assert.Equal("80 / 100", Ark.Parts.ItemVaultCountText.Value);
        var input = action == UiCastleSiegeArk.Deposit ? Ark.Parts.DepositInput : Ark.Parts.WithdrawInput;
        input.Text = typed;
        (action == UiCastleSiegeArk.Deposit ? Ark.Parts.DepositButton : Ark.Parts.WithdrawButton).OnClick.Invoke();
        var packets = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).ToList();
        if (sent is null)
            Assert.Empty(packets);
        else
        {
            var packet = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION);
            // The getters move through the packet from left to right, as the tuple does, so their
            // order here is the order on the wire: action, item, amount.
            Assert.Equal((action, CraftingSamples.Creation, sent.Value), (packet.GetUInt8(), packet.GetUInt16(), packet.GetInt64()));
            Assert.True(Ark.IsSpinning);
        }
        // A cut amount is written back into the field, so 50 becomes 20, while a rejected entry
        // stays as typed.
        Assert.Equal(shown, input.Text);
    }

    [Fact]
    public void A_refused_transaction_only_stops_the_spinner_and_a_dimmed_area_does_not_act()
    {
        Open();
        _f.Feed(Items(CraftingSamples.Creation));
        _f.Feed(ItemData(CraftingSamples.Creation, 10, 100, deposit: 1, withdraw: 2));
        Assert.Equal(0.5f, Ark.Parts.DepositGroup.Alpha);
        Assert.Equal(0f, Ark.Parts.WithdrawGroup.Alpha);
        // 5 would fit a vault holding 10 of 100, so the dimmed area is what stops the deposit.
        Ark.Parts.DepositInput.Text = "5";
        Ark.Parts.DepositButton.OnClick.Invoke();
        Assert.Empty(_f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION));

        int asked = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).Count();
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).AddUInt8(2));
        Assert.False(Ark.IsSpinning);
        // The refusal must not ask for the item again, while the 0 fed below does, once. Both
        // counts are measured from the same asked.
        Assert.Equal(asked, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).Count());
        Assert.Equal("10 / 100", Ark.Parts.ItemVaultCountText.Value);
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_ITEM_TRANSACTION).AddUInt8(0));
        Assert.Equal(asked + 1, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_ITEM_DATA).Count());
    }

    /// <summary>
    /// Writes the tab and the number of groups, then for each group its id, its number of
    /// structures and, for each of those, id, state and a fixed 39001. A group may be empty.
    /// </summary>
    static OutPacket Gates(params (byte Group, (byte Id, byte State)[] Structures)[] groups)
    {
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).AddUInt8(UiCastleSiegeArk.GatesTab).AddUInt8((byte)groups.Length);
        foreach (var (group, structures) in groups)
        {
            packet.AddUInt8(group).AddUInt8((byte)structures.Length);
            foreach (var (id, state) in structures)
                packet.AddUInt8(id).AddUInt8(state).AddUInt16(39001);
        }
        return packet;
    }

    [Fact]
    public void A_worn_gate_shows_its_life_and_only_the_first_structure_id_is_switched_on()
    {
        Open();
        Ark.Parts.Tabs[UiCastleSiegeArk.GatesTab].IsOn = true;
        _f.Kit.Step();
        // Group 0 is empty, so the first structure to select is 5 in group 3. Group 4 holds a
        // structure 5 too, which must stay off: a structure is known by group and id together.
        _f.Feed(Gates((0, []), (3, [(5, 1), (6, 0)]), (4, [(5, 2)])));
        var select = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA);
        Assert.Equal((3, 5), (select.GetUInt8(), select.GetUInt8()));
        Assert.Equal([(3, 5)], Ark.Gates.Structures.Where(s => s.IsOn).Select(s => ((int)s.GroupId, (int)s.ID)));
        Assert.Equal(0.5f, Ark.Gates.Structures.First(s => s.ID == 6).IconAlpha);

        // State 1 means worn: Areas[1] with the repair is shown and Areas[0] is not. The body
        // gives life 750 of 1000 and 75 percent, and the bar must stand at 0.75.
        _f.Feed(Cost(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).AddUInt8(1).AddUInt16(39001).AddString("A gate").AddInt64(750).AddInt64(1000).AddUInt8(75))
            .AddUInt8(0));
        Assert.Equal("750 / 1.000", Ark.Gates.Parts.RepairLife.Value);
        Assert.Equal(0.75f, Ark.Gates.Parts.RepairFill.fillAmount, 3);
        Assert.Equal(1f, Ark.Gates.Parts.Areas[1].Alpha);
        Assert.Equal(0f, Ark.Gates.Parts.Areas[0].Alpha);
        Ark.Gates.Parts.RepairButton.OnClick.Invoke();
        var repair = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION);
        // Group 3, structure 5, action 1 for a repair. An upgrade uses the same packet code with
        // action 2 and two more bytes.
        Assert.Equal((3, 5, 1), (repair.GetUInt8(), repair.GetUInt8(), repair.GetUInt8()));

        // Refused: nothing changes; granted: the structure is read again and its mark updated in place.
        int asked = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).Count();
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION).AddUInt8(3));
        Assert.Equal(asked, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).Count());
        Assert.Equal(1, Ark.Gates.Structures.First(s => s.GroupId == 3 && s.ID == 5).State);
        // A granted answer carries the new state after its 0, so the mark goes from 1 to 2 before
        // the data asked for again has come.
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION).AddUInt8(0).AddUInt8(2));
        Assert.Equal(asked + 1, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).Count());
        Assert.Equal(2, Ark.Gates.Structures.First(s => s.GroupId == 3 && s.ID == 5).State);
        Assert.Equal(2, Ark.Gates.Structures.First(s => s.GroupId == 4 && s.ID == 5).State);
    }

    /// <summary>
    /// Appends a price list with one entry, 2.500 dram, to a packet already begun, and returns that
    /// packet so that more can follow.
    /// </summary>
    static OutPacket Cost(OutPacket packet) => packet.AddUInt8(1).AddUInt16(CharacterItems.Dram).AddInt64(2_500).AddUInt8(0);

    /// <summary>
    /// The next level is current + 1 but no more than max: 0 of 3 gives 1, and 3 of 3 stays at 3,
    /// by which the window can tell that there is nothing above. The price comes last.
    /// </summary>
    static OutPacket Popup(byte current, byte max, byte state) =>
        Cost(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_UPGRADE_DATA).AddString("Iron bands").AddUInt8(current).AddString("Now")
            .AddUInt8((byte)Math.Min(current + 1, max)).AddString("Next").AddUInt8(max).AddUInt8(state));

    [Theory]
    [InlineData(0, 3, 0, false, true, true)]
    [InlineData(3, 3, 1, true, false, false)]   // at the top: no next level, a dimmed button
    [InlineData(1, 3, 3, true, true, false)]    // an unknown state: a button that does nothing
    public void The_upgrade_pop_up_shows_the_levels_there_are_and_upgrades_only_when_enabled(byte current, byte max, byte state, bool showsCurrent, bool showsNext, bool acts)
    {
        Open();
        Ark.Parts.Tabs[UiCastleSiegeArk.GatesTab].IsOn = true;
        _f.Kit.Step();
        _f.Feed(Gates((0, [(0, 2)])));
        // State 2 brings the list of upgrades where state 1 brought life and repair: here one
        // entry, upgrade 7, whose level and top come from the theory's row.
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_GATE_DATA).AddUInt8(2).AddUInt16(39001).AddString(string.Empty).AddUInt8(1)
            .AddUInt8(7).AddString("Iron bands").AddString("Life +10%").AddUInt8(current).AddUInt8(max).AddUInt8(50).AddUInt8(0));
        var row = Assert.Single(Ark.Gates.Upgrades);
        Assert.Equal($"Iron bands [{current} / {max}]", row.NameLabel);
        row.Click();
        var asked = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_GATE_UPGRADE_DATA);
        // Group 0, structure 0 and upgrade 7; the pop-up opens only when the answer fed below
        // arrives.
        Assert.Equal((0, 0, 7), (asked.GetUInt8(), asked.GetUInt8(), asked.GetUInt8()));

        _f.Feed(Popup(current, max, state));
        Assert.True(Ark.Parts.UpgradeWindow.IsOpen);
        Assert.Equal(showsCurrent, Ark.Parts.UpgradeCurrent.ActiveSelf);
        Assert.Equal(showsNext, Ark.Parts.UpgradeNext.ActiveSelf);
        Ark.Parts.UpgradeButton.OnClick.Invoke();
        var sent = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION).ToList();
        Assert.Equal(acts ? 1 : 0, sent.Count);
        if (acts)
        {
            var packet = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_GATE_TRANSACTION);
            // The level asked for is the one to reach, not the one held, so a gate at level 0
            // sends 1.
            Assert.Equal((0, 0, 2, 7, current + 1), (packet.GetUInt8(), packet.GetUInt8(), packet.GetUInt8(), packet.GetUInt8(), (int)packet.GetUInt8()));
        }
    }

    [Fact]
    public void After_a_mercenary_is_hired_the_price_of_one_is_asked_again()
    {
        Open();
        Ark.Parts.Tabs[UiCastleSiegeArk.MercenariesTab].IsOn = true;
        _f.Kit.Step();
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_TAB_OPEN).AddUInt8(UiCastleSiegeArk.MercenariesTab).AddUInt8(2)
            .AddUInt32(11).AddUInt16(39011).AddString("Archer").AddUInt32(12).AddUInt16(39012).AddString("Lancer"));
        var asked = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA);
        // The first mercenary in the list is selected unasked, and the price is asked for an
        // amount of 1.
        Assert.Equal((11u, 1L), (asked.GetUInt32(), asked.GetInt64()));
        _f.Feed(Cost(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA).AddUInt32(11).AddUInt16(39011).AddString("Shoots")
            .AddInt64(2).AddInt64(10).AddInt64(1)).AddUInt8(0));
        Assert.Equal("2 / 10", Ark.Parts.MercenaryCountText.Value);
        // 2 of 10 are hired, so 8 more can be bought.
        Assert.Equal(8, Ark.Parts.MercenaryInput.MaxValue);
        Ark.Parts.MercenaryInput.SetValue(4, false, false);
        Ark.Parts.MercenaryBuyButton.OnClick.Invoke();
        var buy = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION);
        Assert.Equal((11u, 4L), (buy.GetUInt32(), buy.GetInt64()));
        int before = _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA).Count();
        _f.Feed(OutPacket.Create(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_TRANSACTION).AddUInt8(0));
        Assert.Equal(before + 1, _f.SentOf(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA).Count());
        asked = _f.LastSent(PacketCode.CASTLE_SIEGE_ARK_MERCENARY_DATA);
        // The purchase was for 4, but the new request must go back to 1 for the same mercenary and
        // not repeat the amount just bought.
        Assert.Equal((11u, 1L), (asked.GetUInt32(), asked.GetInt64()));
    }
}
