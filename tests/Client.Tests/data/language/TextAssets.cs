using Client.Data;
using Sandbox.Content;

namespace Client.Tests.Data.Language;

/// <summary>
/// Stands in for the asset registry: text assets by (bundle, file), installed as the tables' and the
/// language files' text source. Disposing it puts back a fresh, empty data layer.
/// </summary>
internal sealed class TextAssets : IDisposable
{
    readonly Dictionary<(string Bundle, string File), string> _texts = [];

    public List<(string Bundle, string Folder, string File)> Requests { get; } = [];

    readonly Func<LanguageRegistry?> _loadRegistry = LanguageHost.LoadRegistry;
    readonly Action<LanguageRegistry> _saveRegistry = LanguageHost.SaveRegistry;
    readonly Func<string?> _tenantName = LanguageHost.TenantName;
    readonly Func<string> _productName = LanguageHost.ProductName;
    readonly Func<string> _deviceLanguage = LanguageHost.DeviceLanguage;
    readonly Action<string> _sendLanguage = LanguageHost.SendLanguage;
    readonly Action<Exception, string, string> _corruptedFile = DatabaseManager.CorruptedFile;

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
        Reset();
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

    public void Dispose()
    {
        FileReader.TextSource = null;
        LanguageHost.LoadRegistry = _loadRegistry;
        LanguageHost.SaveRegistry = _saveRegistry;
        LanguageHost.TenantName = _tenantName;
        LanguageHost.ProductName = _productName;
        LanguageHost.SendLanguage = _sendLanguage;
        DatabaseManager.CorruptedFile = _corruptedFile;
        LanguageHost.DeviceLanguage = _deviceLanguage;
        Reset();
    }

    /// <summary>Applies the class defaults again with the host as it is now set.</summary>
    public static void Reset()
    {
        LanguageManager.ResetForTests();
        DatabaseManager.Reset();
        FormulaManager.ResetForTests();
    }
}
