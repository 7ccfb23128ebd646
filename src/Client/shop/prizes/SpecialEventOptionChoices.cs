/*
 * Turns the stored build choice of a prize into the sections, slots and choices that the option
 * builder shows. Build tests the option kinds in a fixed order and calls one helper per kind,
 * which reads rows from the item database, leaves out those without a usable text, and formats the
 * rest into a label and the id to send. Kinds whose values depend on the slot (graded and
 * elemental wings, harmony) build a choice list per slot; the others share one list or have a
 * single slot. The class keeps no state, so a result reflects the item and the databases at the
 * time of the call.
 */
using Client.Core;
using Client.Data;
using static Client.Data.Database;

namespace Client.Shop;

/// <summary>One choice of an option switch: the text shown and the option id sent.</summary>
internal readonly record struct SpecialEventOptionData(string Label, int Value);

/// <summary>One option slot: the JSON member its pick is sent under, and what may be picked.</summary>
internal sealed record SpecialEventOptionSlot(string Property, IReadOnlyList<SpecialEventOptionData> Choices);

/// <summary>One group of the option builder: its header text, the uniqueness group (-1 for none) and its slots.</summary>
internal sealed record SpecialEventOptionSection(int HeaderText, int GroupId, IReadOnlyList<SpecialEventOptionSlot> Slots);

/// <summary>
/// What a build choice lets the player pick for an item, section by section in the builder's order:
/// wings graded and elemental options, earring, guardian-mount and elite options, the elemental
/// attribute, harmony and excellent options. Each choice offers an option the item does not carry
/// yet, labelled with its value for this item.
/// </summary>
internal static class SpecialEventOptionChoices
{
    /// <summary>
    /// Text ids that go out as HeaderText. The order of the sections comes from Build, not from
    /// these numbers.
    /// </summary>
    public const int WingsGradedHeader = 1662, WingsElementalHeader = 2561, EarringHeader = 2562, GuardianHeader = 2563,
        GuardianEliteHeader = 2560, ElementalHeader = 1663, HarmonyHeader = 1955, ExcellentHeader = 2585;
    /// <summary>
    /// An offset, not the first id: element ids start at 1, so the first text read is 112.
    /// </summary>
    const int FirstElementText = 111;
    const int ExcellentSlots = 6;

    /// <summary>
    /// A null list or a count of zero leaves a kind out. For the elite option and the elemental
    /// attribute only -1 opens a pick. A section may still come out with no slots, or with slots
    /// that have no choices, so the caller has to accept empty lists.
    /// </summary>
    public static List<SpecialEventOptionSection> Build(Item item, ItemInfo info, StoredItem choice)
    {
        var sections = new List<SpecialEventOptionSection>();
        // Each list entry is the grade of one slot. Grades [2, 0] give wings_graded_option_0 with
        // the values of grade 2 and wings_graded_option_1 with those of grade 0.
        if (choice.wings_graded_options is { } graded)
            sections.Add(new(WingsGradedHeader, 0, [.. graded.Select((grade, i) => new SpecialEventOptionSlot($"wings_graded_option_{i}", WingsGraded(item, grade)))]));
        // Only the length of the list is used here; the level that sets the values comes from a
        // separate field and is the same for each slot.
        if (choice.wings_elemental_options is { } elemental)
            sections.Add(new(WingsElementalHeader, -1, WingsElemental(elemental.Count, choice.wings_elemental_option_level)));
        // Needs both an earring entry for the item id and a positive slot count.
        if (DatabaseManager.GetItemEarring(item.Id) is { } earring && choice.earring_options > 0)
            sections.Add(new(EarringHeader, 1, Slots("earring_option_{0}", choice.earring_options, Earring(item, earring))));
        if (choice.guardian_mount_options > 0)
            sections.Add(new(GuardianHeader, 2, Slots("guardian_mount_option_{0}", choice.guardian_mount_options, Guardian(item, info))));
        if (choice.guardian_mount_elite_option == -1)
            sections.Add(new(GuardianEliteHeader, -1, [new("guardian_mount_elite_option", GuardianElite(item, info))]));
        if (choice.elemental_attribute == -1)
            sections.Add(new(ElementalHeader, -1, [new("elemental_attribute", Elements())]));
        if (choice.harmony_options is { } harmony)
            sections.Add(new(HarmonyHeader, 3, HarmonySlots(item, harmony)));
        if (choice.excellent_options > 0)
            sections.Add(new(ExcellentHeader, 4, Slots("excellent_option_{0}", choice.excellent_options, Excellent(item, info))));
        return sections;
    }

    /// <summary>
    /// Numbers the slots from 0, so a count of 3 with "excellent_option_{0}" gives
    /// excellent_option_0 to excellent_option_2. The slots hold the same list instance, so changing
    /// it for one would change it for the others.
    /// </summary>
    static List<SpecialEventOptionSlot> Slots(string property, int count, IReadOnlyList<SpecialEventOptionData> choices) =>
        [.. Enumerable.Range(0, count).Select(i => new SpecialEventOptionSlot(string.Format(property, i), choices))];

    static string Text(LanguageFile file, int id) => LanguageManager.GetText(file, id);

    /// <summary>
    /// Rows are sorted by id to give a stable order. A grade at or past the row's OptionCount is
    /// shown as 0 instead of being looked up: with OptionCount 3, grade 2 reads a value and grade 3
    /// gives 0.
    /// </summary>
    static List<SpecialEventOptionData> WingsGraded(Item item, int grade) =>
    [
        .. DatabaseManager.GetItemWingsGradedOptions().Values.OrderBy(r => r.Id)
            .Where(r => r.OptionCount > 0 && !item.HasWingsGradedOption((byte)r.Id))
            .Select(r => (Row: r, Text: Text(LanguageFile.ItemWingsGradedOptionToolTip, r.Id)))
            .Where(c => c.Text.Length > 0)
            .Select(c => new SpecialEventOptionData(TextFormat.Format(c.Text, grade < c.Row.OptionCount ? c.Row.GetValue(grade) : 0), c.Row.Id)),
    ];

    // One slot per element, up to the first element without options of its type.
    static List<SpecialEventOptionSlot> WingsElemental(int count, int level)
    {
        var slots = new List<SpecialEventOptionSlot>();
        for (int i = 0; i < count; i++)
        {
            var rows = DatabaseManager.GetItemWingsElementalOptions(i);
            // Stopping instead of skipping keeps the slot numbers without gaps: if element 2 has
            // no rows, a count of 5 gives slots 0 and 1 only.
            if (rows.Count == 0)
                break;
            slots.Add(new($"wings_elemental_option_{i}",
            [
                .. rows.Select(r => (Row: r, Text: Text(LanguageFile.ItemWingsElementalOptionsToolTip, r.Id)))
                    .Where(c => c.Text.Length > 0)
                    .Select(c => new SpecialEventOptionData(TextFormat.Format(c.Text, c.Row.GetValue(level)), c.Row.Id)),
            ]));
        }
        return slots;
    }

    // Options 28 to 31 give their value through a formula of the item's level.
    static List<SpecialEventOptionData> Earring(Item item, ItemEarring earring)
    {
        var choices = new List<SpecialEventOptionData>();
        foreach (var (option, valueId) in earring.Options)
        {
            if (item.HasEarringOption((byte)option))
                continue;
            int value = DatabaseManager.GetItemEarringOptionValue(valueId, earring.Group);
            // An option without a value for this earring group is left out. The test has to stay
            // ahead of the formula below, which would otherwise take -1 as its input.
            if (value == -1)
                continue;
            // For these options the table value is an argument of the formula, and the result for
            // the item's level replaces it in the label.
            if (option is >= 28 and <= 31)
                value = FormulaManager.GetValueInt(9, value, item.Level);
            string text = Text(LanguageFile.ItemEarringOption, option);
            if (text.Length > 0)
                choices.Add(new(TextFormat.Format(text, value), option));
        }
        return choices;
    }

    /// <summary>
    /// Ordinary and elite guardian options both get their numbers here, so they follow the item's
    /// level in the same way.
    /// </summary>
    static float GuardianValue(Item item, int formula) => FormulaManager.GetValue(8, formula, item.Level, FormulaRoundType.Round, 1);

    /// <summary>
    /// Two levels are in play: info.Level picks the rows, while item.Level drives the value
    /// computed for each row.
    /// </summary>
    static List<SpecialEventOptionData> Guardian(Item item, ItemInfo info) =>
    [
        .. DatabaseManager.GetItemGuardianOptionValue(info.Level).Where(r => !item.HasGuardianMountOption(r.Id))
            .Select(r => (Row: r, Text: Text(LanguageFile.ItemGuardianOption, r.Id)))
            .Where(c => c.Text.Length > 0)
            .Select(c => new SpecialEventOptionData(TextFormat.Format(c.Text, GuardianValue(item, c.Row.FormulaId)), c.Row.Id)),
    ];

    // An elite choice names both of its options, each with its value.
    static List<SpecialEventOptionData> GuardianElite(Item item, ItemInfo info) =>
    [
        .. DatabaseManager.GetItemGuardianEliteOptionValue(info.Level)
            .Select(r => (Row: r, Label: string.Concat(Enumerable.Range(0, ItemGuardianEliteOptionValue.EntryCount).Select(k =>
                TextFormat.Format(Text(LanguageFile.ItemGuardianEliteOption, r.Id[k]), GuardianValue(item, r.FormulaId[k]))))))
            .Where(c => c.Label.Length > 0)
            .Select(c => new SpecialEventOptionData(c.Label, c.Row.Group)),
    ];

    /// <summary>
    /// The value sent is the element id, not the text id: element 3 reads text 114 and sends 3.
    /// </summary>
    static List<SpecialEventOptionData> Elements() =>
        [.. Enumerable.Range(1, 5).Select(id => new SpecialEventOptionData(TextManager.GetText(FirstElementText + id), id))];

    /// <summary>
    /// The rows depend only on the item's enhancement type, so they are read once and reused for
    /// each level. Without rows the list is empty, and Build then adds the harmony header with no
    /// slots under it.
    /// </summary>
    static List<SpecialEventOptionSlot> HarmonySlots(Item item, List<int> levels)
    {
        var rows = DatabaseManager.GetItemHarmonyEnhanced(item.GetHarmonyEnhancedType());
        if (rows.Count == 0)
            return [];
        return [.. levels.Select((level, i) => new SpecialEventOptionSlot($"harmony_option_{i}", Harmony(item, rows, level)))];
    }

    /// <summary>
    /// UniqueId finds the text, but Id is what the item is checked against and what is sent. With
    /// the value 5, ValueType 2 ends the label in "+5%" and ValueType 1 in "+5"; other types show
    /// the text alone.
    /// </summary>
    static List<SpecialEventOptionData> Harmony(Item item, List<ItemHarmonyEnhanced> rows, int level) =>
    [
        .. rows.Where(r => !item.HasHarmonyOption((byte)r.Id))
            .Select(r => (Row: r, Text: Text(LanguageFile.ItemHarmonyEnhancedToolTip, r.UniqueId)))
            .Where(c => c.Text.Length > 0)
            .Select(c => new SpecialEventOptionData(c.Row.ValueType switch
            {
                2 => TextFormat.Format("{0} +{1}%", c.Text, c.Row.GetValue(level)),
                1 => TextFormat.Format("{0} +{1}", c.Text, c.Row.GetValue(level)),
                _ => c.Text,
            }, c.Row.Id)),
    ];

    static List<SpecialEventOptionData> Excellent(Item item, ItemInfo info)
    {
        var choices = new List<SpecialEventOptionData>();
        int type = info.ExcellentType;
        for (int bit = 0; bit < ExcellentSlots; bit++)
        {
            // Bits count from 0 and database rows from 1, while the choice sends the bit. An item
            // with Excellent 5 has bits 0 and 2 set, so bits 1, 3, 4 and 5 are offered from rows
            // 2, 4, 5 and 6.
            if ((item.Excellent & (1 << bit)) != 0 || DatabaseManager.GetItemExcellent(type, bit + 1) is not { } row)
                continue;
            string format = Text(LanguageFile.ItemExcellentToolTip, row.UniqueId);
            if (format.Length > 0)
                choices.Add(new(ExcellentLabel(format, bit, type, row, item, info), bit));
        }
        return choices;
    }

    /// <summary>
    /// Picks the arguments that the text of this bit and type expects, so a changed placeholder in
    /// a text needs a matching change here. The level used in the arms is info.Level; item.Level
    /// counts only in the value of type 5 rows.
    /// </summary>
    static string ExcellentLabel(string f, int bit, int type, ItemExcellent row, Item item, ItemInfo info)
    {
        int level = info.Level;
        // With Value1 2, Value2 10 and an item level of 7, a type 5 row gives 10 + 2 * 7 = 24 and
        // any other row gives 12.
        int value = row.Value2 + (row.Type == 5 ? row.Value1 * item.Level : row.Value1);
        string kind = TextManager.GetText(KindWord(info.Kind2));
        // The pairs do not overlap, so the order of the arms has no effect; a pair not listed gets
        // the plain value. For a level of 90, bit 3 of type 7 shows floor(90 / 3.5) = 25, and bit
        // 0 of type 8 shows the value and 0.9.
        return (bit, type) switch
        {
            (3 or 4, 1) => TextFormat.Format(f, kind, value),
            (3, 7) => TextFormat.Format(f, kind, (int)Math.Floor(level / 3.5)),
            (4, 7) => TextFormat.Format(f, kind, value, level / 100.0),
            (0, 8) => TextFormat.Format(f, value, level / 100.0),
            (3, 6 or 8) => TextFormat.Format(f, (int)Math.Floor(level * 0.3)),
            (4 or 5, 6 or 8) => TextFormat.Format(f, (int)Math.Floor(level * 1.1)),
            (0, 6) => TextFormat.Format(f, (int)Math.Floor(level / 3.5)),
            _ => TextFormat.Format(f, value),
        };
    }

    /// <summary>
    /// Gives the id of the word that the labels of types 1 and 7 insert for the item's kind. A kind
    /// not named here gets 1547, so a new kind that needs another word must be added.
    /// </summary>
    static int KindWord(byte kind) => kind switch
    {
        ItemKind2.BOOK => 1549,
        ItemKind2.STAFF or ItemKind2.STICK or ItemKind2.WIZARD_PENDANT or ItemKind2.RUNIC_MACE or ItemKind2.MAGIC_GUN
            or ItemKind2.MAGIC_BOOK or ItemKind2.ORB => 1548,
        _ => 1547,
    };
}
