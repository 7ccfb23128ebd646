/*
 * Compares the complete tooltip of four sample items with a literal list of lines, so a missing,
 * added, moved or recoloured line fails the test. In Expected a pair is a line with its colour and
 * an empty string is a blank line. Each test makes a fresh sample item, and only the gift box test
 * moves the fixture's clock. A change to the sample items or to the builder's section order has to
 * be followed here line by line.
 */
using Client.Data;
using Client.Items;
using Engine;
using Sandbox.Items;
using static Client.Tests.Items.ToolTip.ToolTipFixture;

namespace Client.Tests.Items.ToolTip;

/// <summary>
/// The sample items that show many sections at once, built from the sample content the way a bag
/// window asks (in the inventory, without the name, with timers and trade lines): every line, its
/// colour and the blank lines between sections.
/// </summary>
public sealed class RichItemToolTipTests : IDisposable
{
    readonly ToolTipFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    static string Build(Item item) => ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, item));

    [Fact]
    public void An_excellent_set_sword_lists_stats_requirements_options_its_set_and_its_sockets_in_order()
    {
        // No stats are given to the own character here, so each shortfall equals the full
        // requirement: 150 levels, 380 strength and 120 agility. The set's pieces and options are
        // all in colour 10, the grey that also marks the empty second socket.
        var text = Build(ToolTipSampleItems.DragonBlade());

        Assert.Equal(Expected(
            ("Repair: 1500 Dram", 2),
            "",
            ("Damage: 120 ~ 160", 1),
            "Attack speed: 15",
            "Durability: 40 / 40",
            ("Required level: 150", 2),
            ("150 levels short", 2),
            ("Required strength: 380", 2),
            ("380 strength short", 2),
            ("Required agility: 120", 2),
            ("120 agility short", 2),
            "",
            "Classes:",
            "<i>Arcanist, Warden</i>",
            "",
            ("Strength +10", 1),
            "",
            ("Luck", 1),
            ("Critical hit rate +5%", 1),
            "",
            ("Additional damage +12", 1),
            "",
            ("Life after each kill +8", 4),
            ("Damage +13%", 4),
            ("Damage rate +10%", 4),
            "",
            ("Set items", 3),
            "",
            ("Warlord's Dragon Blade", 10),
            ("Warlord's Dragon Helm", 10),
            ("Warlord's Dragon Armor", 10),
            "",
            ("Set options", 3),
            "",
            ("2 pieces", 20),
            "",
            ("Defense +12", 10),
            "",
            ("3 pieces", 20),
            "",
            ("Damage +20", 10),
            ("Maximum life +150", 10),
            ("Strength +10", 10),
            ("Critical damage +15%", 10),
            ("Ignore defense rate +1%", 10),
            "",
            ("Sockets", 12),
            "",
            "Socket 1: Fire seed, grade 3",
            ("Attack power +20", 1),
            ("Socket 2: none", 10),
            "Socket 3: Ice seed, grade 1",
            ("Skill damage +4", 1),
            "",
            ("Socket bonus", 12),
            "",
            ("Bonus damage +7.5", 1)), text);
    }

    [Fact]
    public void A_pentagram_shows_its_bonus_conditions_and_each_slot_with_the_ranks_a_low_rank_holds_back()
    {
        // The Anger slot holds level 7, which meets the first bonus's rank 1 at level 3. The
        // second bonus wants Blessing rank 2 at level 7, but that rank stands at 3, so both its
        // lines are grey. The level 3 line in the Blessing slot is grey as well, held back by the
        // level 6 rank above it.
        var text = Build(ToolTipSampleItems.WaterPentagram());

        Assert.Equal(Expected(
            "Elemental damage: 40 ~ 55",
            "",
            ("Water bonus: damage +10", 1),
            ("Needs Anger vuduvi rank 1 at level 3", 1),
            "",
            ("Water bonus: defense +20", 10),
            ("Needs Blessing vuduvi rank 2 at level 7", 10),
            "",
            "Anger slot (1)",
            ("Level 7: Fire damage +40", 1),
            "",
            "Blessing slot (2)",
            ("Level 6: Water defense +35", 1),
            ("Level 3: Water defense +20", 10),
            "",
            "Integrity slot (3)",
            ("Empty", 1),
            "",
            "Divinity slot (4)",
            ("Closed", 1),
            "",
            "Gale slot (5)",
            ("Closed", 1)), text);
    }

    [Fact]
    public void Wings_show_defense_their_attributes_greyed_for_a_class_that_cannot_wear_them_and_their_wing_options()
    {
        // Durability 34 of 40 is 0.85, the share its colour is looked up with. The two attribute
        // lines are grey because the class cannot wear the wings, while luck and the options below
        // keep their colours.
        var text = Build(ToolTipSampleItems.StormWings());

        Assert.Equal(Expected(
            ("Repair: 800 Dram", 2),
            "",
            "Defense: 85",
            "Damage increase: 35%",
            "Damage absorbed: 25%",
            ("Durability: 34 / 40", ItemDurabilityState.GetColor(0.85f)),
            "",
            ("Attack +12%", 10),
            ("Speed -3", 10),
            "",
            ("Luck", 1),
            ("Critical hit rate +5%", 1),
            "",
            ("Additional damage +8", 1),
            "",
            ("Maximum life +15", 4),
            "",
            ("Elemental options", 12),
            "",
            ("Level 2: Elemental attack +6", 1)), text);
    }

    [Fact]
    public void A_timed_gift_box_counts_down_and_lists_its_table_lines_and_contents_each_in_its_name_colour()
    {
        var box = ToolTipSampleItems.FortuneBox();
        // The box is made before the clock moves, so an hour and half a second of its timer has
        // run when the text is built. The line names days and hours only.
        _fixture.Now += 3600 + 0.5f;

        var text = Build(box);

        // These colours are asked from the rule that colours item names, so the test holds
        // whatever palette entry that rule picks. The sword is looked up at level 7, the low end
        // of its 7 to 9 range.
        var potion = Item.GetNameColor(CharacterItems.Potion, 0, false, false, false, 0);
        var sword = Item.GetNameColor(Item.Get(0, 0), 7, true, false, true, 0);
        var gold = Item.GetNameColor(CharacterItems.Dram, 0, false, false, false, 0);
        // The "Contains one of" heading has no colour of its own: it sits in the same coloured
        // piece as the first entry, the potion, and the later entries are pieces of their own.
        Assert.Equal(Expected(
            "Expires in 2 days 23 hours",
            "",
            "Cannot be traded",
            "",
            "Bound to this character",
            "",
            "Count: 5",
            "",
            ("A gift from the winter festival.", 1),
            ("Open it from the bag.\nIt is gone once opened.", 3),
            "",
            ("Contains one of:\n\nHealing Potion x(5 ~ 10)", potion),
            "",
            ("Excellent Short Sword +(7 ~ 9) Luck", sword),
            "",
            ("Dram x1000", gold)), text);
    }
}
