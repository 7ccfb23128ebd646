/*
 * Checks two kinds of text widget: currency displays, and labels that take their text from the
 * language tables. The currency tests run on the widget fixture and collect effect events from a
 * shared channel, while the language tests load sample languages before building a kit fixture. In
 * both classes a helper builds the widget and steps the host once, so tests start from a running
 * component. Language changes go through the static LanguageManager, and the labels are read again
 * right after, without another step.
 */
using Client.Core;
using Client.Data;
using Client.Tests.Data.Language;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class CurrencyTextTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly List<UIEffectEventData> _effects = new();

    /// <summary>
    /// Subscribes before any currency exists, under the same key the Currency helper passes in, so
    /// the effect of the very first amount is caught too.
    /// </summary>
    public CurrencyTextTests() => _ui.Context.Channel(new ChannelKey<UIEffectEventChannelSO>("Effects")).OnEventRaised += _effects.Add;

    public void Dispose() => _ui.Dispose();

    UICurrency Currency(int textId = 0, bool effects = false, bool hideAtZero = false)
    {
        _ui.Root.Currency("Money", out var c, textId, effects, _ui.Context.Channel(new ChannelKey<UIEffectEventChannelSO>("Effects")), hideAtZero);
        _ui.Step();
        return c;
    }

    static string Shown(UICurrency c) => c._valueText!.Value;

    [Fact]
    public void The_amount_shows_in_the_money_format_with_its_maximum_when_given()
    {
        var c = Currency();
        // A maximum of 0 means none, so the amount stands alone; 3000 below adds a slash and the
        // maximum in the same format.
        c.SetValue(1500, 0);
        Assert.Equal(CurrencyConverter.ConvertToString(1500), Shown(c));
        c.SetValue(1500, 3000);
        Assert.Equal(CurrencyConverter.ConvertToString(1500) + "/" + CurrencyConverter.ConvertToString(3000), Shown(c));
    }

    [Theory]
    [InlineData(true, false, "")]
    [InlineData(false, true, "0")]
    public void Zero_hides_the_icon_and_clears_the_label_only_when_asked(bool hideAtZero, bool iconShown, string label)
    {
        var c = Currency(hideAtZero: hideAtZero);
        c.SetValue(0, 0);
        Assert.Equal((iconShown, label), (c._icon!.GameObject.ActiveSelf, Shown(c)));
    }

    /// <summary>
    /// The first 10 differs from the unset state and counts, the repeated 10 does not, and 11 does:
    /// two effects from three calls.
    /// </summary>
    [Fact]
    public void A_changed_amount_plays_the_effect_once_and_the_first_amount_counts_as_a_change()
    {
        var c = Currency(effects: true);
        c.SetValue(10);
        c.SetValue(10);
        c.SetValue(11);
        Assert.Equal(2, _effects.Count);
        Assert.All(_effects, e => Assert.Equal((1, c.Transform), (e.Id, e.Parent)));
    }

    /// <summary>
    /// Text id 12345 does not exist, so the label falls back to the bare number instead of showing
    /// an empty or broken format.
    /// </summary>
    [Theory]
    [InlineData(WidgetFixture.TextAmount, "Amount: 25")]
    [InlineData(12345, "25")]
    // Text 0 is the generic pop-up title; it is no amount's format.
    [InlineData(0, "25")]
    public void A_wrapping_text_is_used_only_when_it_exists(int textId, string expected)
    {
        var c = Currency(textId);
        c.SetValue(25);
        Assert.Equal(expected, Shown(c));
    }

    [Fact]
    public void The_currency_gives_its_icon_and_name_colour_and_pressing_shows_amount_and_name()
    {
        var c = Currency();
        c.SetCurrency(WidgetFixture.Gold);
        c.SetValue(2000);
        Assert.Equal(WidgetFixture.Gold, c.CurrencyId);
        // The pointer has to be over the widget before the press. The tooltip lasts only as long
        // as the button is held, so its text and anchor are checked before Release.
        _ui.MoveTo(_ui.CentreOf(c.RectTransform));
        _ui.Press();
        Assert.True(_ui.ToolTips.IsShown);
        Assert.Equal(CurrencyConverter.ConvertToString(2000) + " Gold", _ui.ToolTips.Text);
        Assert.Same(c.RectTransform, _ui.ToolTips.CurrentAnchor);
        _ui.Release();
        Assert.False(_ui.ToolTips.IsShown);
    }
}

public sealed class LanguageTextTests : IDisposable
{
    readonly TextAssets _texts = new();
    readonly KitFixture _kit;

    public LanguageTextTests()
    {
        // Languages are loaded before the kit is built, so that a label can find its text as soon
        // as it starts.
        _texts.SampleLanguages().LoadAll();
        _kit = new KitFixture();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    UIText Label(int id, string design = "design")
    {
        _kit.Canvas.LanguageLabel("Label", id, out var text, design);
        _kit.Step();
        return text;
    }

    [Fact]
    public void A_label_follows_the_language_and_is_cleared_while_disabled()
    {
        var t = Label(113);
        Assert.Equal("Water", t.Text!.Value);
        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Agua", t.Text.Value);
        t.Enabled = false;
        Assert.Equal(string.Empty, t.Text.Value);
        // Enabling looks the text up again in the current language, so it returns as Agua, not as
        // the Water first shown.
        t.Enabled = true;
        Assert.Equal("Agua", t.Text.Value);
    }

    [Fact]
    public void An_id_without_a_text_keeps_the_design_text()
    {
        var t = Label(987654, "Designed");
        Assert.Equal("Designed", t.Text!.Value);
        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Designed", t.Text.Value);
    }

    /// <summary>
    /// SetTextId fills the label at once, but a label built with id 0 does not react to later
    /// language changes, so Water stays after the switch to Spanish.
    /// </summary>
    [Fact]
    public void A_label_made_without_an_id_shows_a_later_id_but_never_follows_the_language()
    {
        var t = Label(0);
        t.SetTextId(113);
        Assert.Equal("Water", t.Text!.Value);
        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Water", t.Text.Value);
    }

    [Fact]
    public void A_search_row_rewrites_its_label_in_the_new_language()
    {
        var go = _kit.Canvas.Label("Row", string.Empty).Get<Text>();
        var toggle = _kit.Canvas.Toggle("Check", string.Empty).Get<Toggle>();
        var row = go.GameObject.AddComponent<UIAuctionHouseSearchEquipment>(r => (r._nameText, r._toggle) = (go, toggle));
        // The first argument is the row's own id and the second the text id, which is looked up in
        // the given language file; Name then gives the resolved text.
        row.SetData(7u, 113, LanguageFile.Text);
        Assert.Equal((7u, "Water"), (row.Id, row.Name));
        LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Agua", row.Name);
    }
}
