/*
 * Builds screens in English on a headless canvas, switches the language to Spanish and reads every
 * visible text again. One test switches through the settings screen's own field, the other calls
 * LanguageManager directly. Both build and show their windows before the switch, because the point
 * is that existing texts are rewritten, not that new ones are built in Spanish. Shown collects the
 * texts, NothingLeftInEnglish looks for leftovers among the sample's translations, and a few
 * expected Spanish words prove that the right windows were up.
 */
using Client.Login;
using Client.Social;
using Client.Tests.Data.Language;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.Content;

namespace Client.Tests.UI.Settings;

/// <summary>
/// A language chosen in the settings screen rewrites what is on screen at once: the screen itself,
/// the world's Menu and the login form with its foot, all built in the language before.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    readonly TextAssets _texts = new();
    readonly KitFixture _kit;

    public LanguageSwitchTests()
    {
        _kit = new KitFixture();
        _texts.SampleLanguages().LoadAll();
    }

    public void Dispose()
    {
        // The path is read while the host still exists, and the folder is deleted only after the
        // kit has let go of it; a failed delete must not fail the test.
        var folder = _kit.Host.App.PersistentDataPath;
        _kit.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    // The sample's general texts that read otherwise in Spanish.
    static readonly Dictionary<string, string> Translated = SampleLanguage.GeneralTexts
        .Where(t => t.Spanish is { } s && s != t.English && !t.English.Contains('{'))
        .GroupBy(t => t.English).ToDictionary(g => g.Key, g => g.First().Spanish!);

    /// <summary>
    /// Texts on hidden pages are left out, so a tab has to be opened before its page can be
    /// checked.
    /// </summary>
    List<string> Shown() => _kit.Canvas.GameObject.GetComponentsInChildren<Text>(false)
        .Where(t => t.GameObject.ActiveInHierarchy && t.Value.Length > 0).Select(t => t.Value).ToList();

    /// <summary>
    /// Turns the tab on directly instead of clicking it, then steps once so that its page is active
    /// when Shown is read.
    /// </summary>
    void Tab(UISettings screen, string name)
    {
        screen.GameObject.GetComponentsInChildren<UITab>(true).Single(t => t.GameObject.Name == name).IsOn = true;
        _kit.Step();
    }

    /// <summary>
    /// Matches whole texts only. Texts with placeholders, or the same in both languages, are not in
    /// the dictionary and so are never reported.
    /// </summary>
    static void NothingLeftInEnglish(List<string> shown)
    {
        var left = shown.Where(Translated.ContainsKey).ToList();
        Assert.True(left.Count == 0, "Still in English: " + string.Join(", ", left));
    }

    [Fact]
    public void Choosing_Spanish_rewrites_the_settings_screen_the_menu_and_the_login_form_at_once()
    {
        var screen = UISettingsBuilder.Build(_kit.Canvas, _kit.Context, escapeKey: true);
        var menu = UILogoutMenuBuilder.Build(_kit.Canvas, _kit.Context);
        LoginHandlerBuilder.Build(_kit.Scene, _kit.Canvas, _kit.Context);
        LegalBuilder.Build(_kit.Scene, _kit.Canvas);
        _kit.Step();
        // Raising this channel is what opens the settings screen; the other two windows are shown
        // directly.
        _kit.Channel(UISettingsBuilder.DisplayChannel).RaiseEvent();
        menu.GameObject.GetComponent<UIWindow>()!.Show();
        _kit.Canvas.GameObject.GetComponentsInChildren<UIWindow>(true).First(w => w.GameObject.Name == "Log in").Show();
        _kit.Step(2);
        // The English baseline: without it the Spanish checks could not show that anything had
        // changed.
        Assert.Contains("Settings", Shown());
        Assert.Contains("Privacy", Shown());

        Tab(screen, "LanguageTab");
        var languages = screen.GameObject.GetComponentsInChildren<UISelectFieldScroll>(true).Single(f => f.GameObject.Name == "LanguageField");
        Assert.Equal(["English", "Español"], Enumerable.Range(0, languages.ElementCount).Select(languages.GetElementName));
        // The index is looked up by the shown name, Español, while the language manager reports
        // the choice as Spanish.
        languages.SelectElement(languages.GetElementIndex("Español"), true);
        _kit.Step();
        Assert.Equal("Spanish", Client.Data.LanguageManager.CurrentSystemLanguage);

        var shown = Shown();
        NothingLeftInEnglish(shown);
        Assert.Contains("Ajustes", shown);
        Assert.Contains("Idioma del juego", shown);
        Assert.Contains("Privacidad", shown);
        Assert.Contains("Entrar", shown);

        // A tab opened after the change shows its page in the new language too.
        Tab(screen, "GameTab");
        shown = Shown();
        NothingLeftInEnglish(shown);
        Assert.Contains("Terreno", shown);
        Assert.Contains("Solo el propio", shown);
    }

    [Fact]
    public void The_social_windows_and_the_request_follow_a_language_change()
    {
        // All three are built while the language is still English, so their texts have to follow
        // the change.
        var windows = new[]
        {
            UISocialBuilder.Build(_kit.Canvas, _kit.Context).GameObject.GetComponent<UIWindow>()!,
            UIPlayerRequestBuilder.Build(_kit.Canvas, _kit.Context).GameObject.GetComponent<UIWindow>()!,
            UIMailBuilder.BuildReader(_kit.Canvas, _kit.Context).GameObject.GetComponent<UIWindow>()!,
        };
        _kit.Step();
        foreach (var window in windows)
            window.Show();
        _kit.Step();
        Assert.Contains("Accept", Shown());
        Assert.Contains("Add friend", Shown());

        // No settings screen exists in this test, so the windows must react to the language
        // manager alone.
        Client.Data.LanguageManager.ChangeLanguage("Spanish", false);
        _kit.Step();

        var shown = Shown();
        NothingLeftInEnglish(shown);
        Assert.Contains("Aceptar", shown);
        Assert.Contains("Añadir amigo", shown);
        Assert.Contains("Responder", shown);
    }
}
