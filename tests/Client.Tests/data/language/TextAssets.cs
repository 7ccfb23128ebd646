using Client.Core;
using Client.Data;
using Sandbox.Content;

namespace Client.Tests.Data.Language;

/// <summary>
/// Stands in for the asset registry: text assets by (bundle, file), installed as the tables' and the
/// language files' text source. Disposing it puts back a fresh, empty data layer.
/// </summary>
internal sealed class TextAssets
{
    readonly Dictionary<(string Bundle, string File), string> _texts = [];

    public List<(string Bundle, string Folder, string File)> Requests { get; } = [];

    public TextAssets()
    {
        FileReader.TextSource = (bundle, folder, file) =>
        {
            Requests.Add((bundle, folder, file));
            return _texts.GetValueOrDefault((bundle, file));
        };
        LanguageHost.DeviceLanguage = () => "English";
        // An edition left by an earlier test would add its override files to every pass.
        LanguageHost.TenantName = () => null;
        LanguageHost.SendLanguage = _ => { };
        DatabaseManager.CorruptedFile = (_, _, _) => { };
        // The languages start again from the host just put in.
        LanguageManager.ResetForTests();
    }

    public TextAssets Add(string bundle, string file, string text)
    {
        _texts[(bundle, file)] = text;
        return this;
    }

    public TextAssets Table(string file, string tsv) => Add(FileReader.DatabaseBundle, file, tsv);

    /// <summary>The sample English and Spanish files and the "Languages" table.</summary>
    public TextAssets SampleLanguages()
    {
        foreach (var language in SampleLanguage.Languages)
            foreach (var (file, text) in SampleLanguage.Files(language))
                Add(SampleLanguage.Bundle(language), file, text);
        return Table("Languages", BundleGenerator.LanguagesTable);
    }

    /// <summary>Loads the tables and runs the language start-up: English and Spanish registered, the init
    /// pass, then the chosen language.</summary>
    public void LoadAll(string language = "English")
    {
        DatabaseManager.Reset();
        DatabaseManager.Load();
        LanguageManager.AddLanguage("english");
        LanguageManager.AddLanguageFromBundle("database_spanish");
        LanguageManager.LoadDatabase(true);
        LanguageManager.LoadLanguageName();
        LanguageManager.ChangeLanguage(language, false);
    }

}
