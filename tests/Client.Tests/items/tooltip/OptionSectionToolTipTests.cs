/*
 * Adds table rows and matching English texts to the tooltip fixture for three kinds of item
 * option, then sets the item property that selects each row. The builder has to find the row, take
 * its value and put it into the text with the same id. Each test first checks that the plain sword
 * lacks the section, so a later match comes from the property just set.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Sandbox.Content;
using Sandbox.Items;
using static Client.Tests.Items.ToolTip.ToolTipFixture;

namespace Client.Tests.Items.ToolTip;

/// <summary>The PvP, harmony and mastery sections of an item's tooltip, from their table rows and language files.</summary>
public sealed class OptionSectionToolTipTests : IDisposable
{
    /// <summary>
    /// Each number serves as row id in its table and as text id in its language file; the two must
    /// stay equal or the text is not found.
    /// </summary>
    const int HarmonyRow = 7, MasteryRow = 5;

    readonly ToolTipFixture _fixture = new(assets =>
    {
        // The sword (group 0, index 150) has two PvP options; harmony 3 of weapons (type 1) gives 5 per level.
        assets.Table("ItemPVP", "0\t150\t1\t15\t2\t20\n");
        // The last columns hold one value per level starting at level 0, each the level times
        // five: 0, 5, 10 and so on.
        assets.Table("ItemHarmony", $"{HarmonyRow}\t1\t3\t0\t" + string.Join('\t', Enumerable.Range(0, ItemDefine.MAX_HARMONY_LEVEL).Select(l => l * 5)) + "\n");
        assets.Table("ItemMasteryBonus", $"{MasteryRow}\t2\t30\n");
        string english = SampleLanguage.Bundle(SampleLanguage.English);
        // The PvP row pairs option 1 with 15 and option 2 with 20, and these ids pick the texts
        // the values are put into.
        assets.Add(english, nameof(LanguageFile.ItemPVPOption), Texts((1, "PvP damage +{0}"), (2, "PvP defense +{0}")));
        assets.Add(english, nameof(LanguageFile.ItemHarmonyToolTip), Texts((HarmonyRow, "Harmony: attack +{0}")));
        assets.Add(english, nameof(LanguageFile.ItemMasteryBonusToolTip), Texts((MasteryRow, "Mastery: damage +{0}")));
    });

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The text goes into the XML unescaped, so a sample text must not contain an ampersand or an
    /// angle bracket.
    /// </summary>
    static string Texts(params (int Id, string Text)[] texts) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Texts>\n" + string.Concat(texts.Select(t => $"  <Text id=\"{t.Id}\">{t.Text}</Text>\n")) + "</Texts>\n";

    static string Build(Item item) => ItemToolTipManager.Build(new ItemToolTipData(StorageType.Inventory, item));

    [Fact]
    public void A_pvp_item_lists_both_options_in_the_pvp_colour_and_a_plain_one_none()
    {
        var item = ToolTipSampleItems.DragonBlade();
        Assert.DoesNotContain("PvP", Build(item));
        item.OptionPvP = 1;
        Assert.Contains(Expected("", ("PvP damage +15", (int)ItemColorType.PVP), ("PvP defense +20", (int)ItemColorType.PVP)), Build(item));
    }

    [Theory]
    [InlineData(true, ItemColorType.LEVEL)]
    [InlineData(false, ItemColorType.DISABLED)]
    public void A_harmony_shows_the_value_of_its_level_greyed_while_it_does_not_apply(bool valid, int color)
    {
        var item = ToolTipSampleItems.DragonBlade();
        Assert.DoesNotContain("Harmony", Build(item));
        // The kind sits in the upper four bits and the level in the lower four: 3 << 4 | 2 is 50,
        // harmony 3 at level 2, whose value is 2 * 5 = 10.
        item.Harmony = 3 << 4 | 2;
        // Validity changes only the colour; the line and its value stay in both cases.
        item.HarmonyValid = valid;
        Assert.Contains(Expected("", ("Harmony: attack +10", color)), Build(item));
    }

    [Fact]
    public void A_mastery_bonus_shows_its_row_and_an_unknown_one_nothing()
    {
        var item = ToolTipSampleItems.DragonBlade();
        Assert.DoesNotContain("Mastery", Build(item));
        item.MasteryBonus = MasteryRow;
        Assert.Contains(Expected(("Mastery: damage +30", (int)ItemColorType.OPTION)), Build(item));
        // Row 6 is not in the table, so the section is left out and no empty line of text is
        // shown.
        item.MasteryBonus = MasteryRow + 1;
        Assert.DoesNotContain("Mastery", Build(item));
    }
}
