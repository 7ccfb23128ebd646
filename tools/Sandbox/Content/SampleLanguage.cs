/*
 * Gathers the sample texts of all features into tables and writes them out as one XML document for
 * each LanguageFile value. Item names and general texts have tables of their own, and the
 * remaining files draw on OtherTexts and the tool-tip texts. Files picks the column for the
 * language and passes the lines to Document, which leaves out null texts so that a reader can tell
 * an untranslated line from a translated one. Bundle and Folder give the place where the result
 * belongs. The tables are static and read other classes' tables when this class is initialised;
 * taking the subtitles from SampleCinematics does not make its clips, as those wait behind a Lazy.
 */
using System.Security;
using System.Text;
using Client.Data;

namespace Sandbox.Content;

/// <summary>
/// The language texts of the sample content: one XML file per language file for English (the base texts
/// of bundle "database") and Spanish (bundle "database_spanish", folder "Database_Spanish/"), the two
/// languages of the sample "Languages" table. Spanish translates only part of the texts, so the fallback
/// to the base text shows.
/// </summary>
public static class SampleLanguage
{
    /// <summary>
    /// Bundle, Folder and Files compare against this exact, case-sensitive name and treat every
    /// other string as a translation. An unknown name therefore raises no error: Files("French")
    /// would return the Spanish column, while Bundle would answer "database_french".
    /// </summary>
    public const string English = "English";
    /// <summary>
    /// The spelling shows in output names: Bundle lowers it to "database_spanish", while Folder
    /// keeps the capital in "Database_Spanish/".
    /// </summary>
    public const string Spanish = "Spanish";

    /// <summary>
    /// Adding a name here is not enough for a third language, because the tables hold just two text
    /// columns and Files chooses between them with a single flag.
    /// </summary>
    public static IReadOnlyList<string> Languages { get; } = [English, Spanish];

    /// <summary>Names of the sample items: (id, English, Spanish). The first four are the first items of
    /// the sample "Item" table.</summary>
    public static IReadOnlyList<(ushort Id, string English, string Spanish)> ItemNames { get; } =
    [
        (Item.Get(0, 0), "Short Sword", "Espada corta"),
        (Item.Get(1, 0), "Silver Pendant", "Colgante de plata"),
        (Item.Get(2, 0), "Leather Armor", "Armadura de cuero"),
        (Item.Get(3, 0), "Copper Ring", "Anillo de cobre"),
        (Item.Get(0, 41), "Geode Pickaxe", "Pico de geoda"),
        (Item.Get(7, 21), "Dawn Helm", "Yelmo del alba"),
        (Item.Get(12, 3), "Wings of Dawn", "Alas del alba"),
        (Item.Get(12, 15), "Shard of Tumult", "Esquirla del tumulto"),
        (Item.Get(12, 60), "Seed of Fire", "Semilla de fuego"),
        (Item.Get(12, 200), "Fire Vuduvi", "Vuduvi de fuego"),
        (Item.Get(12, 221), "Pentagram of Water", "Pentagrama del agua"),
        (Item.Get(14, 3), "Healing Potion", "Poción curativa"),
        (Item.Get(14, 15), "Dram", "Dracma"),
        (Item.Get(14, 54), "Name Change Ticket", "Vale de cambio de nombre"),
        (Item.Get(16, 1), "Crown of Ages", "Corona de las eras"),
        .. Sandbox.Items.ToolTipTexts.ItemNames,
        .. Sandbox.Items.ItemTexts.ItemNames,
        .. Sandbox.World.Crafting.CraftingTexts.ItemNames,
        .. Sandbox.World.Shops.ShopTexts.ItemNames,
        .. Sandbox.World.Crafting.SocketTexts.ItemNames,
        .. Sandbox.World.Crafting.NpcCraftTexts.ItemNames,
        .. Sandbox.World.Skills.SkillTreeTexts.ItemNames,
        .. Sandbox.World.Companions.CompanionTexts.ItemNames,
        (Sandbox.World.Effects.VisualEffectCatalogue.Currency, "Ruby", "Rubí"),
        .. Sandbox.World.PremiumShop.PremiumShopTexts.ItemNames,
        .. Sandbox.World.EventEntry.EventEntryTexts.ItemNames,
    ];

    /// <summary>General texts (file Text): (id, English, Spanish or null when untranslated).</summary>
    public static IReadOnlyList<(int Id, string English, string? Spanish)> GeneralTexts { get; } =
    [
        // The title of every error pop-up.
        (0, "Error", "Error"),
        (112, "Fire", "Fuego"),
        (113, "Water", "Agua"),
        (114, "Earth", "Tierra"),
        (115, "Wind", "Viento"),
        (116, "Darkness", "Oscuridad"),
        (306, "Excellent", "Excelente"),
        (307, "Ancient", "Ancestral"),
        (472, "Luck", "Suerte"),
        (473, "Option", "Opción"),
        (800, "Excellent", "Excelente"),
        (801, "Less than a minute", "Menos de un minuto"),
        (802, "{0} day", "{0} día"),
        (803, "{0} hour", "{0} hora"),
        (804, "{0} minute", "{0} minuto"),
        (805, "{0} second", "{0} segundo"),
        (1281, "{0} days", "{0} días"),
        (1282, "{0} hours", "{0} horas"),
        (1283, "{0} minutes", "{0} minutos"),
        (1284, "{0} seconds", "{0} segundos"),
        (1534, "{0} Sockets", "{0} engarces"),
        (2435, " (Battle Zone)", null),
        .. Sandbox.Login.LoginTexts.General,
        .. Sandbox.World.WorldTexts.General,
        .. Sandbox.World.CharacterTexts.General,
        .. Sandbox.Login.LogoutTexts.General,
        .. Sandbox.World.StatTexts.General,
        .. SampleMonsters.Texts,
        .. Sandbox.World.ServiceTexts.General,
        .. Sandbox.World.Loot.LootTexts.General,
        .. Sandbox.World.Objects.ObjectTexts.General,
        .. Sandbox.World.Gates.GateTexts.General,
        .. Sandbox.Items.ToolTipTexts.General,
        .. Sandbox.Items.ItemTexts.General,
        .. Sandbox.World.Skills.SkillTexts.General,
        .. Sandbox.World.Skills.UpgradeTexts.General,
        .. Sandbox.World.Skills.SkillTreeTexts.General,
        .. Sandbox.World.Skills.MasterTreeTexts.General,
        .. Sandbox.World.Skills.ExaltedTreeTexts.General,
        .. Sandbox.World.Party.PartyTexts.General,
        .. Sandbox.World.Guild.GuildTexts.General,
        .. Sandbox.World.Warehouse.WarehouseTexts.General,
        .. Sandbox.World.Social.TradeTexts.General,
        .. Sandbox.World.Social.SocialTexts.General,
        .. Sandbox.Items.PotionTables.Texts,
        .. Sandbox.World.CastleArk.CastleArkTexts.General,
        .. Sandbox.World.Chat.ChatTexts.General,
        .. Sandbox.World.Combat.AutoPlayTexts.General,
        .. Sandbox.World.Companions.CompanionTexts.General,
        .. Sandbox.World.Effects.VisualEffectCatalogue.General,
        .. Sandbox.World.Activities.ActivityTexts.General,
        .. Sandbox.World.Maps.MapTexts.General,
        .. Sandbox.World.Hud.HudTexts.General,
        .. Sandbox.World.Hud.HelpTexts.General,
        .. Sandbox.World.Crafting.CraftingTexts.General,
        .. Sandbox.World.Rewards.RewardTexts.General,
        .. Sandbox.World.Instanced.InstancedTexts.General,
        .. Sandbox.World.Shops.ShopTexts.General,
        .. Sandbox.World.Crafting.SocketTexts.General,
        .. Sandbox.World.Crafting.NpcCraftTexts.General,
        .. Sandbox.World.PremiumShop.PremiumShopTexts.General,
        .. Sandbox.World.DadoWar.DadoWarTexts.General,
        .. Sandbox.World.EventEntry.EventEntryTexts.General,
        .. Sandbox.World.Tournaments.TournamentTexts.General,
        .. Sandbox.World.Siege.SiegeTexts.General,
        .. Sandbox.World.Auction.AuctionTexts.General,
        .. ClientWordTexts.General,
    ];

    // A file may be listed more than once (each feature brings its own lines); the lines are joined, and an id
    // given twice is a fault the sample-language test finds.
    static readonly (LanguageFile File, (int Id, string English, string? Spanish)[] Texts)[] OtherTexts =
    [
        (LanguageFile.ItemSetOptionName, [(12, "Warlord's", "Caudillo")]),
        (LanguageFile.WorldName, [(0, "Ashvale Plains", "Llanuras de Ashvale"), (1, "Ember Waste", "Yermo de ceniza")]),
        (LanguageFile.CharacterName, [.. Sandbox.World.CharacterTexts.ClassNames, (16, "Sword Warden", "Guardián de la espada"), (32, "Ash Sage", "Sabio de ceniza")]),
        (LanguageFile.CharacterDescription, [.. Sandbox.World.CharacterTexts.ClassDescriptions]),
        (LanguageFile.ClassRecommendationsDesc, [.. Sandbox.World.CharacterTexts.Recommendations]),
        (LanguageFile.CharacterStatToolTip, [.. Sandbox.World.StatTexts.StatLines]),
        (LanguageFile.Monster, [(0, "Spider", "Araña"), (1, "Marsh Drake", "Draco del pantano"), .. Sandbox.World.Sim.SimTexts.Monsters, .. Sandbox.World.Guild.GuildTexts.Npcs, (Sandbox.World.Maps.FactionHerald.Creature, "Herald Ysolde", "Heraldo Ysolde"), .. Sandbox.World.Crafting.CraftingTexts.Npcs, .. Sandbox.World.Crafting.NpcCraftTexts.Npcs,
            .. Sandbox.World.DadoWar.DadoWarTexts.Npcs, .. Sandbox.World.Auction.AuctionTexts.Npcs]),
        (LanguageFile.NpcDialog, [.. Sandbox.World.Sim.SimTexts.NpcDialogs]),
        (LanguageFile.JobQuestText, [.. Sandbox.World.Objects.ObjectTexts.JobQuest]),
        (LanguageFile.SkillName, [.. Sandbox.World.Skills.SkillTexts.Names, .. Sandbox.World.Skills.MasterTreeTexts.Names]),
        (LanguageFile.SkillTreeToolTip, [.. Sandbox.World.Skills.MasterTreeTexts.Values]),
        (LanguageFile.SkillToolTip, [.. Sandbox.World.Skills.SkillTexts.ToolTips]),
        (LanguageFile.ItemQuality, [.. Sandbox.World.Skills.SkillTexts.Qualities]),
        (LanguageFile.SkillUpgradeToolTip, [.. Sandbox.World.Skills.UpgradeTexts.Descriptions]),
        (LanguageFile.SkillTreeToolTip, [.. Sandbox.World.Skills.ExaltedTreeTexts.ToolTips]),
        (LanguageFile.VisualEffectName, [.. Sandbox.World.Effects.VisualEffectCatalogue.Names]),
        (LanguageFile.MinimapToolTip, Sandbox.World.Maps.MapTexts.PointNames),
        (LanguageFile.BuffName, [.. Sandbox.World.Hud.HudTexts.BuffNames]),
        (LanguageFile.BuffDescription, [.. Sandbox.World.Hud.HudTexts.BuffDescriptions]),
        (LanguageFile.AchievementsConditions, [.. Sandbox.World.Rewards.RewardTexts.Conditions]),
        (LanguageFile.Title, [.. Sandbox.World.Rewards.RewardTexts.Titles]),
        (LanguageFile.Subtitles, [.. SampleCinematics.SubtitleTexts]),
        (LanguageFile.Tutorial, [.. Sandbox.World.Hud.HelpTexts.Tutorial]),
        (LanguageFile.Tournament, [.. Sandbox.World.Tournaments.TournamentTexts.Keys]),
        (LanguageFile.Monster, [.. Sandbox.World.CastleArk.CastleArkTexts.Creatures]),
        (LanguageFile.MonsterDescription, [.. Sandbox.World.CastleArk.CastleArkTexts.Descriptions]),
        (LanguageFile.Monster, [.. Sandbox.World.Siege.SiegeTexts.Creatures]),
        (LanguageFile.WorldName, [.. Sandbox.World.Siege.SiegeTexts.WorldNames]),
        (LanguageFile.Tips, [(0, "Press the map button to see where you are.", "Pulsa el botón del mapa para ver dónde estás.")]),
    ];

    /// <summary>Bundle holding the texts of a language.</summary>
    public static string Bundle(string language) => language == English ? "database" : "database_" + language.ToLowerInvariant();

    /// <summary>Folder of the texts inside <see cref="Bundle"/>.</summary>
    public static string Folder(string language) => language == English ? "Database/" : "Database_" + language + "/";

    /// <summary>The 58 language files of <paramref name="language"/>: file name → XML text.</summary>
    public static IReadOnlyDictionary<string, string> Files(string language)
    {
        // The one choice of column for the whole call: true takes the English text, false the
        // Spanish one, which may be null in the tables that allow it.
        bool english = language == English;
        // Built afresh on each call, so a caller should keep the result if it needs it more than
        // once.
        var files = new Dictionary<string, string>();
        // Walks the enum and not the tables, so a file without any sample text still gets a
        // document, and a value newly added to LanguageFile is covered without a change here.
        foreach (var file in Enum.GetValues<LanguageFile>())
        {
            // Chooses the source of the lines. ItemName and Text read only their own tables, so
            // lines listed for either in OtherTexts or in ToolTipTexts.Files would be ignored. For
            // the rest, each OtherTexts entry with this file is joined in the order listed, then
            // the tool-tip lines follow, or none when that dictionary lacks the file. Monster, for
            // example, is listed three times: its general creatures come first, then those of the
            // castle ark, then those of the siege. The casts in the first arm widen the ushort id
            // and make the text nullable, so that all arms share one type.
            var entries = file switch
            {
                LanguageFile.ItemName => ItemNames.Select(n => ((int)n.Id, (string?)(english ? n.English : n.Spanish))),
                LanguageFile.Text => GeneralTexts.Select(t => (t.Id, english ? t.English : t.Spanish)),
                _ => OtherTexts.Where(o => o.File == file).SelectMany(o => o.Texts)
                    .Concat(Sandbox.Items.ToolTipTexts.Files.TryGetValue(file, out var tips) ? tips : [])
                    .Select(t => (t.Id, english ? t.English : t.Spanish)),
            };
            // The queries above are lazy and run only here, when Document walks them. The key is
            // the bare enum name, such as "WorldName", with no folder or extension.
            files[file.ToString()] = Document(entries);
        }
        // Both languages yield the same set of keys; they differ only in the lines inside, so a
        // missing translation shows as a missing line and never as a missing file.
        return files;
    }

    /// <summary>
    /// Writes the lines in the order given and neither sorts nor merges them, so an id that occurs
    /// twice in the input appears twice in the XML.
    /// </summary>
    static string Document(IEnumerable<(int Id, string? Text)> entries)
    {
        // The declaration names utf-8, but the result is a string, so whoever turns it into bytes
        // must encode it as UTF-8 or the accented Spanish letters will be misread.
        var xml = new StringBuilder("<?xml version=\"1.0\" encoding=\"utf-8\"?>\n<Texts>\n");
        // With no entries the loop adds nothing and the result is still well-formed XML with an
        // empty Texts element.
        foreach (var (id, text) in entries)
        {
            // Null marks an untranslated line and drops the whole element. General text 2435 has a
            // null Spanish text, so it stands in the English document and is absent from the
            // Spanish one, which leaves room for the fallback. An empty string would not be
            // skipped: it would be written as an empty text.
            if (text is null) continue;
            // Escaping is needed because the texts are free prose: an ampersand or a less-than
            // sign would otherwise make the document unreadable. Apostrophes and quotes are
            // escaped too, so "Warlord's" is written as "Warlord&apos;s" and an XML reader turns
            // it back. Placeholders such as {0} pass through unchanged. The id is a number and
            // needs no escaping.
            xml.Append("  <Text id=\"").Append(id).Append("\">").Append(SecurityElement.Escape(text)).Append("</Text>\n");
        }
        // Closes the root element opened in the first string; the two must be changed together.
        return xml.Append("</Texts>\n").ToString();
    }
}
