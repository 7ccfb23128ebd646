/*
 * Checks the texts and colours a player sees for an item: its name, the name's colour, the text in
 * the slot corner and the attribute preview. The constructor installs the sample tables and loads
 * them, since names, kinds and colours are looked up there. Each table of cases holds factories
 * instead of items, so an item is built inside the test body, after that loading. The first string
 * of a case only labels it.
 */
using Engine;
using Client.Data;
using Client.Tests.Data.Language;
using static Client.Tests.Data.Items.SampleTables;
using F = Client.Data.ItemChainedFlag;

namespace Client.Tests.Data.Items;

public class ItemNameTests
{
    readonly TextAssets _assets = new();

    public ItemNameTests() => Install(_assets).LoadAll();

    /// <summary>
    /// The two booleans are additional and loot. Luck and option need the first; the socket count
    /// and the stack count need the second. Durability serves as the count of a stackable item, and
    /// Amount replaces it when set. Without a table row the result is empty, even for an item with
    /// its own name.
    /// </summary>
    public static TheoryData<string, Func<Item>, bool, bool, string> Names => new()
    {
        { "excellent sword +9", () => new Item(Sword) { Excellent = 1, Level = 9 }, false, false, "Excellent Short Sword +9" },
        { "excellent wings have no prefix", () => new Item(Wings) { Excellent = 1 }, false, false, "Wings of Dawn" },
        { "custom name", () => new Item(Sword) { Name = "Oathkeeper", Level = 2 }, false, false, "Oathkeeper +2" },
        { "set prefix", () => new Item(Sword) { Ancient = 5, AncientOptionId = 12 }, false, false, "Warlord's Short Sword" },
        { "set without a row", () => new Item(Sword) { Ancient = 5, AncientOptionId = 13 }, false, false, "Short Sword" },
        { "seed shows no level", () => new Item(Seed) { Level = 3 }, false, false, "Seed of Fire" },
        { "group 16 shows no level", () => new Item(Crown) { Level = 3 }, false, false, "Crown of Ages" },
        { "luck and option", () => new Item(Sword) { Luck = 1, Option = 2 }, true, false, "Short Sword +Luck +Option" },
        { "options only when asked", () => new Item(Sword) { Luck = 1, Option = 2 }, false, true, "Short Sword" },
        { "loot counts sockets", () => new Item(Sword) { SocketOptions = [new(1, 1), new(2, 1), new(3, 1)] }, false, true, "Short Sword +3 Sockets" },
        { "vuduvi element", () => new Item(Vuduvi) { ElementalAttribute = 2 }, false, false, "Fire Vuduvi (Water)" },
        { "vuduvi without element", () => new Item(Vuduvi), false, false, "Fire Vuduvi" },
        { "stack count in loot", () => new Item(Potion) { Durability = 20 }, false, true, "Healing Potion x20" },
        { "no stack count outside loot", () => new Item(Potion) { Durability = 20 }, false, false, "Healing Potion" },
        { "amount wins over the count", () => new Item(Potion) { Durability = 20, Amount = 1_500_000 }, false, true, "Healing Potion +1.500.000" },
        { "no table row", () => new Item(Item.Get(20, 1)) { Name = "x" }, true, true, "" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_are_built_from_their_pieces(string _, Func<Item> item, bool additional, bool loot, string expected)
        => Assert.Equal(expected, Item.GetName(item(), additional, loot));

    [Fact]
    public void An_absent_item_has_no_name()
        => Assert.Equal(string.Empty, Item.GetName(null, true, true));

    /// <summary>
    /// The number is an index into Palette, and -1 stands for white. The cases fix which rule wins:
    /// a quality colour, the colour table and the socket kind each beat excellent, excellent beats
    /// level 7, and level 7 beats luck. A quality without a colour falls through to the level, and
    /// the level rule works even without a table row.
    /// </summary>
    public static TheoryData<string, Func<Item>, int> Colors => new()
    {
        { "plain", () => new Item(Sword), -1 },
        { "level 6 with luck", () => new Item(Sword) { Level = 6, Luck = 1 }, 1 },
        { "level 7", () => new Item(Sword) { Level = 7, Luck = 1 }, 3 },
        { "excellent", () => new Item(Sword) { Excellent = 1, Level = 9 }, 4 },
        { "ancient excellent", () => new Item(Sword) { Excellent = 1, Ancient = 1 }, 20 },
        { "excellent wings are not excellent", () => new Item(Wings) { Excellent = 1 }, -1 },
        { "socket item", () => new Item(SocketSword) { Excellent = 1 }, 12 },
        { "seed", () => new Item(Seed), 12 },
        { "seraph weapon", () => new Item(SeraphStaff), 6 },
        { "jewel", () => new Item(Jewel), 3 },
        { "guardian mount", () => new Item(Mount), 6 },
        { "colour table", () => new Item(Colored) { Excellent = 1 }, 13 },
        { "quality colour", () => new Item(Sword) { Quality = 3, QualityColorId = 7, Excellent = 1 }, 7 },
        { "quality without its colour", () => new Item(Sword) { Quality = 3, Level = 7 }, 3 },
        { "no table row", () => new Item(Item.Get(20, 1)) { Level = 9 }, 3 },
    };

    /// <summary>
    /// White is asked for by -1 because it is not taken from the palette here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Colors))]
    public void Name_colours_follow_quality_kind_table_and_class(string _, Func<Item> item, int paletteId)
        => Assert.Equal(paletteId < 0 ? Color.White : Palette[paletteId], Item.GetNameColor(item()));

    [Fact]
    public void Vuduvis_take_the_colour_of_their_element()
    {
        Assert.Equal(Color.FromBytes(102, 179, 255), Item.GetNameColor(new Item(Vuduvi) { ElementalAttribute = 2 }));
        // Without an element, or without an item at all, the colour falls back to white.
        Assert.Equal(Color.White, Item.GetNameColor(new Item(Vuduvi)));
        Assert.Equal(Color.White, Item.GetNameColor(null));
    }

    [Fact]
    public void Coloured_names_carry_eight_hex_digits()
    {
        var item = new Item(Sword) { Excellent = 1, Level = 9, Luck = 1 };
        // Excellent picks palette entry 4, written as red, green, blue and alpha. Only GetNameFull
        // with true adds the luck suffix; the tag encloses the whole name in both.
        Assert.Equal("<color=#040404FF>Excellent Short Sword +9</color>", Item.GetItemNameWithColor(item));
        Assert.Equal("<color=#040404FF>Excellent Short Sword +9 +Luck</color>", Item.GetNameFull(item, true));
    }

    /// <summary>
    /// The booleans are isDurability and isSingleStack. A stack of one is hidden unless the second
    /// is set, and slots 8 and 12 show durability only when the first is. Experience wins over
    /// Amount, and the short form cuts 1,500,000 down to 1M. A running timer hides the durability
    /// of a pet slot but not a stack count; with a timer of 0 seconds the durability shows again.
    /// </summary>
    public static TheoryData<string, Func<Item>, bool, bool, string> CornerTexts => new()
    {
        { "single stack", () => new Item(Potion) { Durability = 1 }, false, false, "" },
        { "single stack shown", () => new Item(Potion) { Durability = 1 }, false, true, "1" },
        { "stack", () => new Item(Potion) { Durability = 20 }, false, false, "20" },
        { "stack flag", () => ItemPackets.WithFlags(Sword, F.STACK) is var i ? Set(i, 5) : i, false, false, "5" },
        { "not a stack", () => new Item(Sword) { Durability = 20 }, true, true, "" },
        { "experience", () => new Item(Sword) { Experience = 1_500_000, Amount = 5 }, false, false, "1M" },
        { "amount", () => new Item(Potion) { Amount = 1_500_000 }, false, false, "1.500.000" },
        { "short amount item", () => new Item(Gold) { Amount = 1_500_000 }, false, false, "1M" },
        { "pet slot durability", () => new Item(Sword) { SlotId = 8, Durability = 200 }, true, false, "200" },
        { "pet slot hides durability", () => new Item(Sword) { SlotId = 8, Durability = 200 }, false, false, "" },
        { "pet item", () => new Item(Pet) { Durability = 90 }, true, false, "90" },
        { "timed pet stack", () => Timed(new Item(Potion) { SlotId = 8, Durability = 5 }, 3600), false, false, "5" },
        { "timed pet not stackable", () => Timed(new Item(Sword) { SlotId = 12, Durability = 5 }, 3600), true, false, "" },
        { "expired pet", () => Timed(new Item(Sword) { SlotId = 12, Durability = 5 }, 0), true, false, "5" },
    };

    [Theory]
    [MemberData(nameof(CornerTexts))]
    public void Slot_corner_texts(string _, Func<Item> item, bool isDurability, bool isSingleStack, string expected)
        => Assert.Equal(expected, item().BuildTargetText(isDurability, isSingleStack));

    [Fact]
    public void The_attribute_preview_lists_the_classes_in_colour()
    {
        Assert.Equal(string.Empty, new Item(Sword).BuildAttributesPreview());
        Assert.Equal(
            "<color=#1AFF80>Excellent</color> - <color=#66FFCC>Ancient</color> - <color=#80B2FF>Luck</color> - <color=#80B2FF>Option</color>",
            new Item(Sword) { Excellent = 1, Ancient = 1, Luck = 1, Option = 1 }.BuildAttributesPreview());
        // Wings drop the excellent part here just as they do in their name and colour, so only the
        // option remains.
        Assert.Equal("<color=#80B2FF>Option</color>", new Item(Wings) { Excellent = 1, Option = 1, SlotId = 7 }.BuildAttributesPreview());
    }

    [Fact]
    public void A_broken_format_text_is_shown_as_it_stands()
    {
        // The brace is never closed, so formatting the socket count into this text fails. The name
        // must then carry the raw text instead of throwing.
        _assets.Add("database", "Text", "<r><t id=\"1534\">{0 Sockets</t></r>");
        // The text was already loaded by the constructor, so it has to be loaded again for the
        // replacement to count.
        LanguageManager.LoadDatabase(true);
        Assert.Equal("Short Sword +{0 Sockets", Item.GetName(new Item(Sword) { SocketOptions = [new(1, 1)] }, false, true));
    }

    /// <summary>
    /// Returns the same item it changed, which lets a case set the count within a single
    /// expression.
    /// </summary>
    static Item Set(Item item, int count)
    {
        item.Durability = count;
        return item;
    }

    /// <summary>
    /// Zero seconds gives a timer that has already run out, which is how the expired case is made.
    /// </summary>
    static Item Timed(Item item, int seconds)
    {
        item.AddTimer(ItemTimer.ID.EXPIRE, new ItemTimer(seconds));
        return item;
    }
}
