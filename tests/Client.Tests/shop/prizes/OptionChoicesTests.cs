/*
 * Checks which sections, slots and choices SpecialEventOptionChoices.Build makes from a JSON build
 * choice and the item it is for. Each test creates a ToolTipFixture first and holds it to its end,
 * then passes a level 9 blade and the JSON through the local Build helper. The cases vary what the
 * JSON asks for and what the item already has.
 */
using Client.Data;
using Client.Shop;
using Client.Tests.Items.ToolTip;
using Sandbox.Items;

namespace Client.Tests.Shop.Prizes;

/// <summary>What the option builder offers for a build choice, on the sample tables and texts.</summary>
public sealed class OptionChoicesTests
{
    static List<SpecialEventOptionSection> Build(Item item, string json)
    {
        // Two preconditions: the JSON must parse to a StoredItem, and the item's info must be
        // found while the fixture is held.
        var choice = StoredItem.FromJSON(json)!;
        return SpecialEventOptionChoices.Build(item, item.GetItemInfo()!, choice);
    }

    static Item Blade(byte excellent = 0) => new(CharacterItems.Broadsword) { Level = 9, Excellent = excellent };

    [Fact]
    public void Excellent_slots_offer_the_bits_the_item_lacks_and_each_slot_gets_every_candidate()
    {
        using var _ = new ToolTipFixture();
        var section = Assert.Single(Build(Blade(), "{\"excellent_options\":3}"));
        Assert.Equal((SpecialEventOptionChoices.ExcellentHeader, 4), (section.HeaderText, section.GroupId));
        Assert.Equal(["excellent_option_0", "excellent_option_1", "excellent_option_2"], section.Slots.Select(s => s.Property));
        // The three slots list the same candidates, so keeping two slots from taking one option is
        // left to whoever shows them.
        Assert.All(section.Slots, s => Assert.Equal([1, 3, 4], s.Choices.Select(c => c.Value)));
        Assert.Equal("Life after each kill +8", section.Slots[0].Choices[0].Label);

        // Bit 3 of the mask (1 << 3 = 8) marks option 3 as owned, so the candidates 1, 3 and 4
        // shrink to 1 and 4.
        var owned = Assert.Single(Build(Blade(excellent: 1 << 3), "{\"excellent_options\":1}"));
        Assert.Equal([1, 4], owned.Slots[0].Choices.Select(c => c.Value));
    }

    /// <summary>
    /// A value of 255 and a missing property both give no section; -1 leaves the option open to
    /// choose and gives one.
    /// </summary>
    [Theory]
    [InlineData("{\"guardian_mount_elite_option\":255}", 0)]
    [InlineData("{}", 0)]
    [InlineData("{\"guardian_mount_elite_option\":-1}", 1)]
    public void An_elite_option_is_offered_only_for_minus_one(string json, int sections)
    {
        using var _ = new ToolTipFixture();
        Assert.Equal(sections, Build(Blade(), json).Count(s => s.HeaderText == SpecialEventOptionChoices.GuardianEliteHeader));
    }

    [Fact]
    public void The_elemental_attribute_offers_the_five_elements_and_sections_keep_their_order()
    {
        using var _ = new ToolTipFixture();
        // The JSON names excellent, elemental, wings, but the sections come back as wings,
        // elemental, excellent: their order does not follow the JSON.
        var sections = Build(Blade(), "{\"excellent_options\":1,\"elemental_attribute\":-1,\"wings_graded_options\":[2]}");
        Assert.Equal([SpecialEventOptionChoices.WingsGradedHeader, SpecialEventOptionChoices.ElementalHeader, SpecialEventOptionChoices.ExcellentHeader],
            sections.Select(s => s.HeaderText));
        var element = sections[1].Slots.Single();
        Assert.Equal("elemental_attribute", element.Property);
        Assert.Equal([(1, "Fire"), (2, "Water"), (3, "Earth"), (4, "Wind"), (5, "Darkness")], element.Choices.Select(c => (c.Value, c.Label)));
        // The graded option's value at grade 2 of its row.
        Assert.Equal(["Maximum life +15"], sections[0].Slots.Single().Choices.Select(c => c.Label));
    }

    [Fact]
    public void An_item_with_every_graded_option_keeps_the_header_without_choices()
    {
        using var _ = new ToolTipFixture();
        var item = Blade();
        // The blade already has WingsLife, so nothing is left to offer, yet the section must still
        // come back with its header.
        item.WingsGradedOptions = [new GradedOptionData(ToolTipSamples.WingsLife, 1)];
        var section = Assert.Single(Build(item, "{\"wings_graded_options\":[0,1]}"));
        Assert.Equal(SpecialEventOptionChoices.WingsGradedHeader, section.HeaderText);
        Assert.All(section.Slots, s => Assert.Empty(s.Choices));
    }
}
