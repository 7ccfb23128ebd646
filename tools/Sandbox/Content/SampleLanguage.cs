using System.Security;
using System.Text;
using Client.Data;

namespace Sandbox.Content;

/// <summary>
/// The language texts of the sample content: one XML file per language file for English (the base texts
/// of bundle "database") and German (bundle "database_german", folder "Database_German/"), plus the
/// "Languages" table. German translates only part of the texts, so the fallback to the base text shows.
/// </summary>
public static class SampleLanguage
{
    public const string English = "English";
    public const string German = "German";

    public static IReadOnlyList<string> Languages { get; } = [English, German];

    /// <summary>Sample item ids and their names: (id, English, German).</summary>
    public static IReadOnlyList<(ushort Id, string English, string German)> ItemNames { get; } =
    [
        (Item.Get(0, 0), "Short Sword", "Kurzschwert"),
        (Item.Get(0, 41), "Geode Pickaxe", "Geodenspitzhacke"),
        (Item.Get(7, 21), "Dawn Helm", "Morgenhelm"),
        (Item.Get(12, 3), "Wings of Dawn", "Flügel der Morgenröte"),
        (Item.Get(12, 15), "Shard of Tumult", "Juwel des Chaos"),
        (Item.Get(12, 60), "Seed of Fire", "Feuersamen"),
        (Item.Get(12, 200), "Fire Vuduvi", "Feuer-Vuduvi"),
        (Item.Get(12, 221), "Pentagram of Water", "Pentagramm des Wassers"),
        (Item.Get(14, 3), "Healing Potion", "Heiltrank"),
        (Item.Get(14, 15), "Gold", "Gold"),
        (Item.Get(14, 54), "Name Change Ticket", "Namensänderungsschein"),
        (Item.Get(16, 1), "Crown of Ages", "Krone der Zeitalter"),
    ];

    /// <summary>General texts (file Text): (id, English, German or null when untranslated).</summary>
    public static IReadOnlyList<(int Id, string English, string? German)> GeneralTexts { get; } =
    [
        (112, "Fire", "Feuer"),
        (113, "Water", "Wasser"),
        (114, "Earth", "Erde"),
        (115, "Wind", "Wind"),
        (116, "Darkness", "Dunkelheit"),
        (306, "Excellent", "Exzellent"),
        (307, "Ancient", "Uralt"),
        (472, "Luck", "Glück"),
        (473, "Option", "Option"),
        (800, "Excellent", "Exzellentes"),
        (801, "Less than a minute", "Weniger als eine Minute"),
        (802, "{0} day", "{0} Tag"),
        (803, "{0} hour", "{0} Stunde"),
        (804, "{0} minute", "{0} Minute"),
        (805, "{0} second", "{0} Sekunde"),
        (1281, "{0} days", "{0} Tage"),
        (1282, "{0} hours", "{0} Stunden"),
        (1283, "{0} minutes", "{0} Minuten"),
        (1284, "{0} seconds", "{0} Sekunden"),
        (1534, "{0} Sockets", "{0} Sockel"),
        (2435, " (Battle Zone)", null),
    ];

    static readonly Dictionary<LanguageFile, (int Id, string English, string? German)[]> OtherTexts = new()
    {
        [LanguageFile.ItemSetOptionName] = [(12, "Warlord's", "Kriegsherren-")],
        [LanguageFile.WorldName] = [(0, "Ashvale Plains", "Ashvale-Ebene"), (1, "Dungeon of Echoes", null)],
        [LanguageFile.CharacterName] = [(16, "Sword Warden", "Klingenritter"), (32, "Ash Sage", "Seelenzauberer")],
        [LanguageFile.Monster] = [(0, "Spider", "Spinne"), (1, "Marsh Drake", "Sumpfdrache")],
        [LanguageFile.Tips] = [(0, "Press the map button to see where you are.", "Drücke die Kartentaste, um zu sehen, wo du bist.")],
    };

    /// <summary>Bundle holding the texts of a language.</summary>
    public static string Bundle(string language) => language == English ? "database" : "database_" + language.ToLowerInvariant();

    /// <summary>Folder of the texts inside <see cref="Bundle"/>.</summary>
    public static string Folder(string language) => language == English ? "Database/" : "Database_" + language + "/";

    /// <summary>The 58 language files of <paramref name="language"/>: file name → XML text.</summary>
    public static IReadOnlyDictionary<string, string> Files(string language)
    {
        bool english = language == English;
        var files = new Dictionary<string, string>();
        foreach (var file in Enum.GetValues<LanguageFile>())
        {
            var entries = file switch
            {
                LanguageFile.ItemName => ItemNames.Select(n => ((int)n.Id, (string?)(english ? n.English : n.German))),
                LanguageFile.Text => GeneralTexts.Select(t => (t.Id, english ? t.English : t.German)),
                _ => OtherTexts.TryGetValue(file, out var texts) ? texts.Select(t => (t.Id, english ? t.English : t.German)) : [],
            };
            files[file.ToString()] = Document(entries);
        }
        return files;
    }

    /// <summary>Table "Languages" of bundle "database": key, then display name.</summary>
    public static string LanguagesTable => "English\tEnglish\nGerman\tDeutsch\n";

    static string Document(IEnumerable<(int Id, string? Text)> entries)
    {
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Texts>\n");
        foreach (var (id, text) in entries)
        {
            if (text is null) continue;
            xml.Append("  <Text id=\"").Append(id).Append("\">").Append(SecurityElement.Escape(text)).Append("</Text>\n");
        }
        return xml.Append("</Texts>\n").ToString();
    }
}
