/*
 * Changes sample items one property at a time and compares the text the tooltip builder returns
 * with lines put together by the fixture's Expected helper. Build asks as the bag does unless a
 * test names another storage, because prices, timers and luck depend on where the item lies. The
 * fixture also supplies the clock and the own character's stats. Shop kind, open NPC window and
 * log listener are reached through static members, so the order of steps within a test matters.
 */
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Units;
using Engine;
using Sandbox.Items;
using static Client.Tests.Items.ToolTip.ToolTipFixture;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Items.ToolTip;

/// <summary>The builder's frame and its answers to data it cannot fully use: missing rows, ids and texts, and timers.</summary>
public sealed class ItemToolTipBuilderTests : IDisposable
{
    readonly ToolTipFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    static string Build(Item item, StorageType storage = StorageType.Inventory) => ItemToolTipManager.Build(new ItemToolTipData(storage, item));

    [Fact]
    public void No_request_no_label_and_an_item_without_a_table_row_give_nothing()
    {
        Assert.Equal(string.Empty, ItemToolTipManager.Build((ItemToolTipData?)null));
        // This overload returns nothing to compare; the test is that a missing label does not
        // throw.
        ItemToolTipManager.Build(null, new ItemToolTipData(Item: ToolTipSampleItems.DragonBlade()));
        Assert.Equal(string.Empty, ItemToolTipManager.Build(Item.Get(15, 500)));
        Assert.Equal(string.Empty, ItemToolTipManager.Build(new ItemToolTipData(Item: null, AddName: true)));
    }

    /// <summary>
    /// Equal bounds shrink to one number, while 5 and 10 read as a range with the plus sign on the
    /// first number only. Type 0 is a plain number, 1 a percentage, 2 and 3 are the two factor
    /// forms, and 4, which has no form, leaves the bare name.
    /// </summary>
    [Theory]
    [InlineData(-5, -5, 0, true, "Attack -5")]
    [InlineData(7, 7, 0, false, "Attack +7")]
    [InlineData(7, 7, 1, false, "Attack +7%")]
    [InlineData(-7, -7, 1, true, "Attack -7%")]
    [InlineData(3, 3, 2, false, "Attack * 3")]
    [InlineData(3, 3, 3, false, "Attack x3")]
    [InlineData(5, 10, 1, false, "Attack +5% ~ 10%")]
    [InlineData(5, 10, 0, false, "Attack +5 ~ 10")]
    [InlineData(5, 10, 4, false, "Attack")]
    public void An_attribute_reads_as_its_type_says(int min, int max, byte type, bool minus, string expected)
        => Assert.Equal(expected, ItemToolTipManager.BuildAttribute(1, min, max, type, minus));

    [Fact]
    public void An_attribute_of_any_value_type_and_one_without_a_name()
    {
        Assert.Equal("Speed +1.5", ItemToolTipManager.BuildAttribute(2u, 1.5f, 1.5f, 0, false));
        Assert.Equal("Speed +2", ItemToolTipManager.BuildAttribute<object>(2u, 2, 2, 0, false));
        // Attribute 999 has no name, so the value is dropped with it and the whole text is empty.
        Assert.Equal(string.Empty, ItemToolTipManager.BuildAttribute(999u, 5, 5, 0, false));

        // A nameless attribute also leaves out its line.
        var wings = ToolTipSampleItems.StormWings();
        // The blank line must be followed directly by the Attack line, which shows that attribute
        // 999 leaves no gap behind.
        wings.StatAttributes = [new(999, 5, 0, 4), new(1, 5, 0, 4)];
        Assert.Contains(Expected("", ("Attack +5", 10), "", ("Luck", 1)), Build(wings));
    }

    [Fact]
    public void Requirements_the_own_character_meets_turn_white_and_the_shortfall_lines_go()
    {
        // Level 200, strength 400 and agility 130 pass the sword's 150, 380 and 120. The blank
        // line right after the agility shows that no shortfall line is left.
        Own(200, 400, 130);
        var text = Build(ToolTipSampleItems.DragonBlade());
        Assert.Contains(Expected("Durability: 40 / 40", "Required level: 150", "Required strength: 380", "Required agility: 120", ""), text);
    }

    [Fact]
    public void The_sell_price_shows_only_in_the_bag_while_a_shop_is_open_in_dram_or_in_the_lender_s_currency()
    {
        var item = ToolTipSampleItems.WaterPentagram();
        item.Price = 100;
        Assert.DoesNotContain("Sells for", Build(item));

        // The talk packet carries the window number as its body and opens the shop. From here on a
        // price of 100 gives 33 Dram in the bag, a third without its fraction, and no line in the
        // warehouse.
        NpcManager.HandleNpcTalk(new InPacket(PacketCode.NPC_TALK, BitConverter.GetBytes(NpcWindow.SHOP)));
        Assert.StartsWith(Expected(("Sells for 33 Dram", 3)), Build(item));
        Assert.DoesNotContain("Sells for", Build(item, StorageType.Warehouse));
        // With this flag the item sells for the full 100 instead of 33, and the amount is no
        // longer given in Dram.
        item.Flags.Add(F.RETURN_NPC);
        Assert.StartsWith(Expected(("Sells for 100 ", 3)), Build(item));
    }

    [Fact]
    public void An_expiry_counts_down_a_run_out_one_shows_nothing_and_a_vendor_listing_shows_the_full_time()
    {
        var item = ToolTipSampleItems.WaterPentagram();
        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(7200));
        Assert.StartsWith(Expected("Expires in 2 hours", ""), Build(item));

        // Moves the clock by exactly the timer's 7200 seconds: nothing is left, and zero already
        // counts as run out. The vendor view ignores the clock and still shows the full two hours.
        _fixture.Now += 7200;
        Assert.StartsWith(Expected("Elemental damage: 40 ~ 55"), Build(item));
        Assert.StartsWith(Expected("Expires in 2 hours", ""), Build(item, StorageType.Vendor));

        // A kind of timer whose texts the language lacks shows no line at all.
        item.Flags.Add(F.EXCHANGE_TIME);
        Assert.StartsWith(Expected("Elemental damage: 40 ~ 55"), Build(item, StorageType.Vendor));
    }

    [Fact]
    public void An_unused_pentagram_previews_the_five_elements_and_a_chosen_one_does_not()
    {
        var item = ToolTipSampleItems.WaterPentagram();
        // Zero means no element is chosen, and the preview then lists elements 1 to 5, each in its
        // own colour. Any chosen element, here 3, removes the whole block.
        item.ElementalAttribute = 0;
        Assert.StartsWith(Expected(
            ("Element not yet chosen:", 1),
            "",
            ("Fire element", ElementAttributeType.GetColor(1)),
            ("Water element", ElementAttributeType.GetColor(2)),
            ("Earth element", ElementAttributeType.GetColor(3)),
            ("Wind element", ElementAttributeType.GetColor(4)),
            ("Darkness element", ElementAttributeType.GetColor(5)),
            ""), Build(item));
        item.ElementalAttribute = 3;
        Assert.DoesNotContain("not yet chosen", Build(item));
    }

    [Fact]
    public void Option_ids_without_rows_are_left_out_and_an_unknown_socket_says_so()
    {
        var item = ToolTipSampleItems.DragonBlade();
        item.Excellent = 0b100001;        // options 1 and 6 of the family have no row
        item.OptionMap[200] = 4;          // an option without text
        item.SocketOptions = [new(200, 0)];
        item.SocketBonus = 200;
        var text = Build(item);
        // Colour 4 is the one excellent options are written in, so the missing tag shows that
        // neither id left a line.
        Assert.DoesNotContain(ItemColorTag(4), text);
        // Additional damage is followed by one blank line and the set heading, so the empty option
        // section leaves no second gap. The check after it shows that the unknown socket bonus
        // adds nothing behind the sockets.
        Assert.Contains(Expected(("Additional damage +12", 1), "", ("Set items", 3)), text);
        Assert.EndsWith(Expected(("Sockets", 12), "", ("Socket 1: unknown seed", 1)), text);
    }

    [Fact]
    public void A_companion_shows_its_rank_and_option_and_stops_where_its_level_runs_past_the_option_values()
    {
        var reports = new List<string>();
        Client.Core.Logger.Listener = reports.Add;
        try
        {
            var companion = new Item(Item.Get(0, 0)) { Level = 2, Durability = 80 };
            // Without a storage only the option part is built; the same item asked for from the
            // bag also gets its rank, evolution and life lines.
            Assert.Equal(Expected(("Companion option", 3), ("Attack +2", 1)), ItemToolTipManager.Build(new ItemToolTipData(Item: companion)));
            Assert.Equal(Expected(
                "Companion",
                "",
                ("Rank 1", 1),
                ("Evolves at level 2 of rank 1", 4),
                "Life: 80",
                "",
                ("Companion option", 3),
                ("Attack +2", 1)), Build(companion));

            // Level 9 lies past the option's values: the heading stays, the value line goes, and
            // the logger must have reported it.
            companion.Level = 9;
            Assert.Equal(Expected("Companion", "", ("Rank 1", 1), ("Evolves at level 9 of rank 1", 4), "Life: 80", "", ("Companion option", 3)), Build(companion));
            Assert.NotEmpty(reports);
        }
        finally
        {
            // The listener is static, so it is released even when a check fails; otherwise later
            // tests would go on writing into this list.
            Client.Core.Logger.Listener = null;
        }
    }

    [Fact]
    public void An_appended_item_follows_after_the_separator_without_its_name()
    {
        var sword = ToolTipSampleItems.DragonBlade();
        // Both texts are built before the items are joined, because setting AppendItem changes
        // what the sword's own request returns.
        var own = Build(sword);
        var appended = Build(ToolTipSampleItems.WaterPentagram());
        sword.AppendItem = ToolTipSampleItems.WaterPentagram();

        Assert.Equal(own + Expected("", "------------------", "") + appended, Build(sword));
    }

    [Fact]
    public void A_request_with_the_name_starts_with_the_coloured_name()
    {
        var blade = ToolTipSampleItems.DragonBlade();
        var text = ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, blade, AddName: true));
        Assert.StartsWith(Item.GetItemNameWithColor(blade) + "\n\n", text);
    }

    [Fact]
    public void A_listing_of_a_lender_s_shop_names_luck_only_when_the_item_has_it()
    {
        var blade = ToolTipSampleItems.DragonBlade();
        // In this kind of shop luck is a single line marked as possible, without the critical hit
        // line under it. Back at kind 0, the same vendor request gives the usual two lines.
        Client.Items.VendorShop.ShopKind = 1;
        Assert.Contains(Expected("", ("Luck (possible)", 1), ""), Build(blade, StorageType.Vendor));
        blade.Luck = 0;
        Assert.DoesNotContain("Luck", Build(blade, StorageType.Vendor));
        Client.Items.VendorShop.ShopKind = 0;
        blade.Luck = 1;
        Assert.Contains(Expected("", ("Luck", 1), ("Critical hit rate +5%", 1)), Build(blade, StorageType.Vendor));
    }

    /// <summary>
    /// Gives the opening tag as two upper-case hex digits per channel, without alpha: 255, 128, 0
    /// becomes &lt;color=#FF8000&gt;.
    /// </summary>
    static string ItemColorTag(int paletteId)
    {
        var color = Palette(paletteId);
        return $"<color=#{color.R8:X2}{color.G8:X2}{color.B8:X2}>";
    }
}
