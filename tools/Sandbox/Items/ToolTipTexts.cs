/*
 * Holds the words that tooltips are put together from, as fixed tables filled once when the type
 * is first used. General has the shared labels, Lines the numbered item lines, ItemNames the names
 * keyed by item id, and Files the smaller tables keyed by the language file they belong to. Files
 * takes in Lines as one of its entries but neither General nor ItemNames, so a reader has to fetch
 * those two separately. Many ids repeat numbers used in the rows of ToolTipSamples, and a text is
 * found only while both sides agree.
 */
using Client.Data;
using S = Sandbox.Items.ToolTipSamples;

namespace Sandbox.Items;

/// <summary>The language texts of the item tooltips: (id, English, Spanish or null when untranslated).</summary>
public static class ToolTipTexts
{
    /// <summary>
    /// Entries are found by id, not by position, so their order is free but an id should appear
    /// once. The numbers in braces are argument positions, not reading order: entry 643 shows
    /// argument 2 before argument 1. A translation may move the placeholders but must keep their
    /// numbers.
    /// </summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> General { get; } =
    [
        (305, "Luck", null),
        (546, "Sockets", null),
        (614, "Element not yet chosen:", null),
        (616, "Rank {0}", null),
        (617, "Final form", null),
        (618, "Evolves at level {0} of rank {1}", null),
        (620, "Life: {0}", null),
        (622, "Companion option", null),
        (789, "Fire", null),
        (790, "Ice", null),
        (795, "Anger", null),
        (796, "Blessing", null),
        (797, "Integrity", null),
        (798, "Divinity", null),
        (799, "Gale", null),
        (615, "{0} element", null),
        (624, "Possible options", null),
        (625, "All stats +{0}", null),
        (626, "{0} +{1}", null),
        (629, "Luck (possible)", null),
        (630, "Luck", "Suerte"),
        (631, "Critical hit rate +5%", null),
        (632, "Additional option (possible)", null),
        (633, "Set items", null),
        (635, "Set options", null),
        (636, "{0} pieces", null),
        (637, "Needs {0} vuduvi rank {1} at level {2}", null),
        (638, "{0} slot ({1})", null),
        (639, "Closed", null),
        (640, "Empty", null),
        (641, "Sockets", null),
        (642, "Socket {0}: none", null),
        (643, "Socket {0}: {2} seed, grade {1}", null),
        (644, "Socket {0}: unknown seed", null),
        (645, "Socket bonus", null),
        (1207, "Expires in {0}", "Caduca en {0}"),
        (1735, "Elite option", null),
        (1948, "Option changes: {0} / {1}", null),
        (1635, "Mount", null),
        (1636, "Companion", null),
        (1638, "Bonus time left: {0}", null),
        (1639, "Experience +{0}%", null),
        (1391, "Sells for {0} {1}", null),
        (1395, "Destroy", "Destruir"),
        (1420, "Disassemble this item? It is lost either way.", null),
        (1424, "Success rate: {0}%", null),
        (1529, "Repair costs {0} {1}. Amount:", null),
        (1471, "Rank {0} (level {1})", null),
        (1472, "Level {0}: {1}", null),
        (1536, "Cannot be traded", "No se puede comerciar"),
        (1537, "Cannot be stored", null),
        (1538, "Bound to this character", null),
        (1547, "Damage", null),
        (1548, "Wizardry", null),
        (1549, "Curse", null),
        (1655, "Elemental options", null),
        (1656, "Level {0}: {1}", null),
        (1657, "Possible elemental options", null),
        (1658, "Type {0}", null),
        (2244, "Lasts {0}", null),
        (2365, "Needs the job quest of level {0}", null),
        (2443, "Destroy this item for good?", null),
        (2670, "Luck (chance)", null),
        (2671, "Contains one of:", null),
        (2764, "{0} +{1} ~ {2}", null),
        (2765, "{0} +{1}% ~ {2}%", null),
        (2853, "Classes:", "Clases:"),
        (2948, "Item level {0}", null),
    ];

    /// <summary>The numbered tooltip lines (file ItemToolTipText).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> Lines { get; } =
    [
        (0, "Damage: {0} ~ {1}", "Daño: {0} ~ {1}"),
        (1, "Two-handed damage: {0} ~ {1}", null),
        (2, "Count: {0}", null),
        (3, "Defense: {0}", null),
        (5, "Defense rate: {0}", null),
        (6, "Attack speed: {0}", null),
        (8, "Durability: {0} / {1}", "Durabilidad: {0} / {1}"),
        (9, "Required level: {0}", null),
        (10, "{0} levels short", null),
        (11, "Required strength: {0}", null),
        (12, "Required agility: {0}", null),
        (13, "Required vitality: {0}", null),
        (14, "Required energy: {0}", null),
        (15, "Required charisma: {0}", null),
        (16, "{0} strength short", null),
        (17, "{0} agility short", null),
        (18, "{0} vitality short", null),
        (19, "{0} energy short", null),
        (20, "{0} charisma short", null),
        (26, "Damage increase: {0}%", null),
        (27, "Damage absorbed: {0}%", null),
        (38, "Broken: restore within {0}", null),
        (158, "Lasts {0}", null),
        (198, "Repair: {0} {1}", null),
        (357, "Elemental damage: {0} ~ {1}", null),
        (3001, "A gift from the winter festival.", null),
        (3002, "Open it from the bag.\\nIt is gone once opened.", null),
    ];

    /// <summary>
    /// The helm and armour are named although AddTo puts neither in a bag: ItemSetType lists them
    /// with the sword as pieces of the same set. Unlike the other tables, this one requires a
    /// Spanish text for each entry.
    /// </summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (S.DragonBlade, "Dragon Blade", "Hoja de dragón"),
        (S.WarlordHelm, "Dragon Helm", "Yelmo de dragón"),
        (S.WarlordArmor, "Dragon Armor", "Armadura de dragón"),
        (S.StormWings, "Storm Wings", "Alas de tormenta"),
        (S.FortuneBox, "Box of Fortune", "Caja de la fortuna"),
    ];

    /// <summary>
    /// Ids are unique only within one file: 1 and 40 each appear under several keys with different
    /// meanings. They follow the table rows of ToolTipSamples. For example, the set row pairs
    /// options 1, 2 and 3 with 12, 20 and 150, and the full-set options 4, 5 and 99 with 10, 15 and
    /// 1, so option 1 reads "Defense +12". A new option id there needs a text here.
    /// </summary>
    public static IReadOnlyDictionary<LanguageFile, (int Id, string English, string? Spanish)[]> Files { get; } =
        new Dictionary<LanguageFile, (int, string, string?)[]>
        {
            // Static initialisers run in the order they are written, so Lines has to stay above
            // Files. Moved below, it would still be null when spread here, and the type would fail
            // to initialise on first use. The spread copies the entries into a new array. Entry
            // 3002 contains a backslash followed by the letter n, not a real line break, so the
            // text itself stays on one line.
            [LanguageFile.ItemToolTipText] = [.. Lines],
            [LanguageFile.ItemSetOptionText] =
                [(1, "Defense +{0}", null), (2, "Damage +{0}", null), (3, "Maximum life +{0}", null), (4, "Strength +{0}", null), (5, "Critical damage +{0}%", null),
                (99, "Ignore defense rate +{0}%", null)],
            [LanguageFile.ItemExcellentToolTip] =
                [(101, "Life after each kill +{0}", null), (103, "{0} +{1}%", null), (104, "{0} rate +{1}%", null)],
            [LanguageFile.ItemOptionToolTip] = [(1, "Additional damage +{0}", null)],
            [LanguageFile.ItemSocketToolTip] = [(S.FireSocket, "Attack power +{0}", null), (S.IceSocket, "Skill damage +{0}", null)],
            [LanguageFile.ItemSocketBonusToolTip] = [(S.SocketBonus, "Bonus damage +{0}", null)],
            [LanguageFile.ItemPentagramOptionToolTip] = [(40, "Water bonus: damage +10", null), (41, "Water bonus: defense +20", null)],
            [LanguageFile.ItemVuduviOptionName] = [(S.FireVuduvi, "Fire damage +{0}", null), (S.WaterVuduvi, "Water defense +{0}", null)],
            [LanguageFile.ItemWingsGradedOptionToolTip] = [(S.WingsLife, "Maximum life +{0}", null)],
            [LanguageFile.ItemWingsElementalOptionsToolTip] = [(S.WingsElement, "Elemental attack +{0}", null)],
            [LanguageFile.ItemGuardianOption] = [(1, "Mount speed +{0}", null)],
            [LanguageFile.ItemGuardianEliteOption] = [(1, "Elite damage +{0}", null)],
            [LanguageFile.VornOptionToolTip] = [(0, "Attack +{0}", null)],
            [LanguageFile.StatAttributes] = [(1, "Attack", "Ataque"), (2, "Speed", "Velocidad")],
        };
}
