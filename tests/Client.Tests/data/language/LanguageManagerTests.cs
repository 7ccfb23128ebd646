/*
 * Exercises the language system from choosing a language to reading its texts. LanguageManager and
 * LanguageHost are static, so each test steers them by assigning host delegates and by adding XML
 * sources to _assets, and the constructor points the outgoing calls at lists that the assertions
 * read. A usual run registers languages, calls LoadDatabase for the base texts and then
 * ChangeLanguage to lay a translation over them. Registering comes first, because a language
 * without a bundle is given up for English.
 */
using Client.Data;

namespace Client.Tests.Data.Language;

public class LanguageManagerTests
{
    readonly TextAssets _assets = new();
    readonly List<string> _sent = [];
    readonly List<string> _stored = [];
    readonly List<(string File, string Bundle)> _corrupted = [];

    /// <summary>
    /// The field initialisers, and with them the TextAssets constructor, have run before this body,
    /// so the delegates assigned here are the ones in force.
    /// </summary>
    public LanguageManagerTests()
    {
        LanguageHost.SendLanguage = _sent.Add;
        LanguageHost.SaveRegistry = r => _stored.Add(r.Language);
        DatabaseManager.CorruptedFile = (_, file, bundle) => _corrupted.Add((file, bundle));
    }

    /// <summary>
    /// The text goes in unescaped, so that callers can pass entities and nested markup. A plain
    /// &amp; or &lt; would make the source invalid.
    /// </summary>
    static string Xml(params (string Id, string Text)[] entries)
        => "<Root>" + string.Concat(entries.Select(e => $"<T id=\"{e.Id}\">{e.Text}</T>")) + "</Root>";

    /// <summary>
    /// Both Chinese variants become Chinese. An unknown or missing stored name gives way to the
    /// device language, and one product name leads to Chinese although the device says French.
    /// </summary>
    [Theory]
    [InlineData("ChineseTraditional", "French", "", "Chinese")]
    [InlineData("ChineseSimplified", "French", "", "Chinese")]
    [InlineData("German", "French", "", "German")]
    [InlineData("Klingon", "French", "", "French")]
    [InlineData(null, "French", "", "French")]
    [InlineData(null, "French", "Corvane Kora", "Chinese")]
    [InlineData(null, "ChineseTraditional", "", "Chinese")]
    public void The_first_use_settles_the_stored_or_device_language_and_stores_it(string? stored, string device, string product, string chosen)
    {
        LanguageHost.LoadRegistry = () => stored is null ? null : new LanguageRegistry { Language = stored };
        LanguageHost.DeviceLanguage = () => device;
        LanguageHost.ProductName = () => product;
        // The reset comes after the delegates are in place, so the language is settled from them
        // and not from what an earlier test left behind.
        LanguageManager.ResetForTests();

        Assert.Equal(chosen, LanguageManager.CurrentSystemLanguage);
        Assert.Equal(chosen, _stored[^1]);
    }

    [Fact]
    public void FinishLoading_falls_back_to_English_when_the_chosen_language_has_no_bundle()
    {
        LanguageHost.DeviceLanguage = () => "French";
        LanguageManager.ResetForTests();
        // Only English is registered, so French, the device language, has nothing to load from.
        // The lower-case name still ends up as "English".
        LanguageManager.AddLanguage("english");
        LanguageManager.FinishLoading();
        Assert.Equal("English", LanguageManager.CurrentSystemLanguage);
        Assert.Equal("English", _stored[^1]);
    }

    [Fact]
    public void The_restricted_edition_registers_only_English_and_Chinese()
    {
        // The edition is looked up on each registration, which is why changing ProductName further
        // down takes effect at once.
        LanguageHost.ProductName = () => LanguageHost.RestrictedEdition;
        LanguageManager.AddLanguageFromBundle("database_french");
        LanguageManager.AddLanguage("ENGLISH");
        LanguageManager.AddLanguageFromBundle("database_chinese_hd");
        // French was skipped, the first spelling of a name is kept as the key, and the "_hd"
        // suffix is not part of the language.
        Assert.Equal(["ENGLISH", "Chinese"], LanguageManager.Languages.Keys);

        LanguageHost.ProductName = () => "Other";
        LanguageManager.AddLanguageFromBundle("database_french");
        LanguageManager.AddLanguageFromBundle("world3");
        LanguageManager.AddLanguage("french");
        // "world3" is not a language bundle, and "french" matches the French already registered
        // because case is ignored.
        Assert.Equal(["ENGLISH", "Chinese", "French"], LanguageManager.Languages.Keys);
    }

    [Fact]
    public void Texts_are_read_with_entities_decoded_and_escaped_apostrophes_plain()
    {
        // The first entry mixes a backslash escape with two XML entities. The second has markup
        // inside, of which only the text remains: "xy".
        _assets.Add("database", "Text", Xml(("1", @"Don\'t &amp; won&apos;t"), ("2", "<b>x</b>y")));
        LanguageManager.LoadDatabase(true);
        Assert.Equal("Don't & won't", LanguageManager.GetText(LanguageFile.Text, 1));
        Assert.Equal("xy", LanguageManager.GetText(LanguageFile.Text, 2u));
        // A missing id gives an empty text or the given fallback here, while TextManager answers
        // with a visible error text that contains the id.
        Assert.Equal(string.Empty, LanguageManager.GetText(LanguageFile.ItemName, 99999));
        Assert.Equal("none", LanguageManager.GetText(LanguageFile.ItemName, 99999, "none"));
        Assert.Equal("Error Text: 12345", TextManager.GetText(12345));
        Assert.Equal("fallback", TextManager.GetText(12345, "fallback"));
        Assert.False(TextManager.IsText(12345));
        Assert.True(TextManager.IsText(1));
    }

    [Fact]
    public void The_tenant_override_wins_until_a_language_without_the_id_brings_back_the_base_text()
    {
        LanguageHost.TenantName = () => "Eu";
        // Id 1 is in base and override, 2 in base and translation, 3 only in the override and 4
        // only in the translation, so each lookup below shows which source won.
        _assets.Add("database", "ItemName", Xml(("1", "Sword"), ("2", "Shield")))
            .Add("database", "ItemName_Eu", Xml(("1", "Blade"), ("3", "Only in override")))
            .Add("database_german", "ItemName", Xml(("2", "Schild"), ("4", "Nur übersetzt")));
        LanguageManager.AddLanguage("english");
        LanguageManager.AddLanguage("german");

        LanguageManager.LoadDatabase(true);
        Assert.Equal("Blade", LanguageManager.GetText(LanguageFile.ItemName, 1));
        Assert.Equal("Only in override", LanguageManager.GetLanguageText(LanguageFile.ItemName, 3)!.DefaultValue);

        LanguageManager.ChangeLanguage("German", false);
        // German has no id 1, and what returns is the base "Sword", not the override "Blade".
        Assert.Equal("Sword", LanguageManager.GetText(LanguageFile.ItemName, 1));
        Assert.Equal("Schild", LanguageManager.GetText(LanguageFile.ItemName, 2));
        // A translation only replaces texts that already exist, so an id known to German alone is
        // not added.
        Assert.Equal(string.Empty, LanguageManager.GetText(LanguageFile.ItemName, 4));

        // A second init pass leaves every text as the first one did.
        LanguageManager.ChangeLanguage("English", false);
        LanguageManager.LoadDatabase(true);
        Assert.Equal("Blade", LanguageManager.GetText(LanguageFile.ItemName, 1));
        Assert.Equal("Shield", LanguageManager.GetText(LanguageFile.ItemName, 2));
    }

    [Fact]
    public void A_language_pass_reads_the_language_bundle_and_folder()
    {
        LanguageManager.AddLanguage("german");
        LanguageManager.LoadDatabase(true);
        // Drops the requests of the base pass, so that only those of the language pass are
        // counted.
        _assets.Requests.Clear();
        LanguageManager.ChangeLanguage("German", false);

        // There is one request per LanguageFile name, in the order of the enum, so adding a file
        // to the enum changes this number.
        Assert.Equal(58, _assets.Requests.Count);
        Assert.All(_assets.Requests, r => Assert.Equal(("database_german", "Database_German/"), (r.Bundle, r.Folder)));
        Assert.Equal(Enum.GetNames<LanguageFile>(), _assets.Requests.Select(r => r.File));
    }

    [Fact]
    public void Changing_the_language_sends_only_a_change_and_always_reloads_and_announces()
    {
        int raised = 0;
        // Subscribed before the assets are loaded, so the count of 3 includes one announcement
        // from loading besides the two ChangeLanguage calls.
        LanguageManager.OnChangeLanguage += () => raised++;
        _assets.SampleLanguages();
        _assets.LoadAll();
        // Forgets what loading sent, so that only the calls below are seen.
        _sent.Clear();

        LanguageManager.ChangeLanguage("English", false);
        Assert.Empty(_sent);
        // The display name is accepted too and is turned into "Spanish" before it is sent and
        // stored.
        LanguageManager.ChangeLanguage("Español", true);
        Assert.Equal(["Spanish"], _sent);
        Assert.Equal("Spanish", LanguageManager.CurrentSystemLanguage);
        Assert.Equal("Spanish", _stored[^1]);
        Assert.Equal("Fuego", TextManager.GetText(112));
        Assert.Equal(" (Battle Zone)", TextManager.GetText(2435));
        Assert.Equal(3, raised);
    }

    [Fact]
    public void The_settings_list_shows_display_names_and_the_chosen_position()
    {
        // The old entry shows that the list is cleared before it is filled. With no language
        // registered it still offers English.
        var entries = new List<string> { "stale" };
        LanguageManager.LoadLanguage(entries);
        Assert.Equal(["English"], entries);
        Assert.Equal(0, LanguageManager.CurrentLanguageID);

        _assets.SampleLanguages();
        _assets.LoadAll("Spanish");
        LanguageManager.AddLanguage("french");
        LanguageManager.LoadLanguage(entries);
        Assert.Equal(["English", "Español", "French"], entries);
        // The id is the position in the list just filled, so Spanish, in second place, gives 1.
        Assert.Equal(1, LanguageManager.CurrentLanguageID);
    }

    [Fact]
    public void A_broken_source_keeps_what_was_read_reports_its_bundle_and_the_other_files_go_on()
    {
        LanguageHost.TenantName = () => "Eu";
        // The sources fail in different ways: an id that is not a number, an element left open and
        // a document type declaration. SkillName in the base bundle is intact and has to load
        // although the file before it failed.
        _assets.Add("database", "ItemName", Xml(("1", "Sword"), ("x", "bad"), ("3", "never")))
            .Add("database", "ItemName_Eu", "<Root><T id=\"2\">open")
            .Add("database", "SkillName", Xml(("5", "Slash")))
            .Add("database_german", "SkillName", "<!DOCTYPE r [<!ENTITY e \"boom\">]><Root><T id=\"5\">&e;</T></Root>");
        LanguageManager.AddLanguage("german");
        LanguageManager.LoadDatabase(true);

        Assert.Equal("Sword", LanguageManager.GetText(LanguageFile.ItemName, 1));
        // Reading stops at the bad id, so entry 1 before it is kept and entry 3 behind it is not
        // reached.
        Assert.Null(LanguageManager.GetLanguageText(LanguageFile.ItemName, 3));
        Assert.Equal("Slash", LanguageManager.GetText(LanguageFile.SkillName, 5));
        Assert.Equal([("ItemName", "database"), ("ItemName_Eu", "database")], _corrupted);

        LanguageManager.ChangeLanguage("German", false);
        // The report names the bundle of the source that failed, here the German one, and the base
        // text stays in place.
        Assert.Equal(("SkillName", "database_german"), _corrupted[^1]);
        Assert.Equal("Slash", LanguageManager.GetText(LanguageFile.SkillName, 5));
    }

    [Fact]
    public void Missing_files_leave_their_texts_and_log_one_line_for_the_pass()
    {
        var lines = new List<string>();
        Client.Core.Logger.Listener = lines.Add;
        try
        {
            _assets.Add("database", "Tips", Xml(("1", "base tip")));
            LanguageManager.AddLanguage("german");
            LanguageManager.LoadDatabase(true);
            LanguageManager.ChangeLanguage("German", false);

            Assert.Equal("base tip", LanguageManager.GetText(LanguageFile.Tips, 1));
            // A file that is missing gives an empty set of texts, not null, and is not reported as
            // corrupted.
            Assert.Empty(LanguageManager.GetTexts(LanguageFile.ItemName)!);
            // One line per pass names every missing file.
            var german = Assert.Single(lines, line => line.Contains("missing from database_german"));
            Assert.Contains("ItemName", german);
            Assert.Empty(_corrupted);
        }
        finally
        {
            Client.Core.Logger.Listener = null;
        }
    }

    [Fact]
    public void An_entry_without_attributes_gets_the_lowest_id_and_further_attributes_are_ignored()
    {
        // The id is taken from the first attribute whatever its name, here "key". An entry without
        // attributes gets int.MinValue.
        _assets.Add("database", "Tips", "<Root><T>no id</T><T key=\"7\" other=\"x\">seven</T></Root>");
        LanguageManager.LoadDatabase(true);
        Assert.Equal("no id", LanguageManager.GetText(LanguageFile.Tips, int.MinValue));
        Assert.Equal("seven", LanguageManager.GetText(LanguageFile.Tips, 7));
    }

    [Fact]
    public void Random_texts_come_from_the_file_and_are_none_for_an_empty_one()
    {
        _assets.Add("database", "Tips", Xml(("1", "only")))
            .Add("database", "Title", Xml(("1", "a"), ("2", "b"), ("3", "c")));
        LanguageManager.LoadDatabase(true);
        // Repeated draws make it likely that an index outside the file's texts would show up. With
        // one text the result is fixed.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("only", LanguageManager.GetRandomText(LanguageFile.Tips)));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Contains(LanguageManager.GetRandomText(LanguageFile.Title), new[] { "a", "b", "c" }));
        // Tutorial was not added, so there is nothing to draw from and the result is null, while
        // GetTexts still returns an empty set.
        Assert.Null(LanguageManager.GetRandomText(LanguageFile.Tutorial));
        Assert.Empty(LanguageManager.GetTexts(LanguageFile.Tutorial)!);
    }
}
