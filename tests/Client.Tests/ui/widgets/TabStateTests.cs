/*
 * Covers three pieces of interface state: `MyUtil.SetTabState`, which switches a set of toggles by
 * index, key or flag; the button that opens a window on a given tab; and the list that picks the
 * language. The tab tests set toggles by hand first, so that switching off is proved as well as
 * switching on. The language test works on static members of `LanguageManager` and `LanguageHost`,
 * so it prepares the languages and the send callback itself before the list is built.
 */
using Client.Core;
using Client.Tests.Data.Language;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

/// <summary>Tabs switched from code, the button that opens a window on a tab, and the language list.</summary>
public sealed class TabStateTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // Tabs outside any group, so that "all off" can hold.
    UITab[] Tabs(int count)
    {
        var row = _ui.Root.Empty("Row");
        var tabs = new UITab[count];
        for (int i = 0; i < count; i++)
            tabs[i] = row.Empty("Tab" + i).Add<UITab>().Get<UITab>();
        _ui.Step();
        return tabs;
    }

    static bool[] States(IEnumerable<Toggle> tabs) => tabs.Select(t => t.IsOn).ToArray();

    [Theory]
    [InlineData(1, new[] { false, true, false })]
    [InlineData(-1, new[] { false, false, false })]
    [InlineData(3, new[] { false, false, false })]
    public void A_tab_by_number_is_the_only_one_on_and_a_number_out_of_range_leaves_all_off(int id, bool[] expected)
    {
        var tabs = Tabs(3);
        // Two tabs are on beforehand, so the result shows that the others are really cleared.
        // Valid numbers here are 0 to 2; -1 and 3 select nothing but still clear both.
        tabs[0].IsOn = tabs[2].IsOn = true;
        MyUtil.SetTabState(tabs, id);
        Assert.Equal(expected, States(tabs));
    }

    [Fact]
    public void The_first_tab_follows_init_and_keyed_tabs_switch_by_key()
    {
        var tabs = Tabs(3);
        tabs[2].IsOn = true;
        MyUtil.SetTabState(tabs);
        Assert.Equal([true, false, false], States(tabs));
        // With `init` false not even the first tab stays on.
        MyUtil.SetTabState(tabs, init: false);
        Assert.Equal([false, false, false], States(tabs));
        // Neither a null list nor an empty one may throw; these two calls have no other result to
        // check.
        MyUtil.SetTabState((IReadOnlyList<Toggle>?)null);
        MyUtil.SetTabState(Array.Empty<Toggle>());

        var keyed = new SortedDictionary<int, UITab> { [10] = tabs[0], [20] = tabs[1] };
        MyUtil.SetTabState(keyed, 20);
        Assert.Equal([false, true, false], States(tabs));
        // 15 lies between the keys 10 and 20 but is not one of them, so no neighbour is chosen and
        // both keyed tabs go off.
        MyUtil.SetTabState(keyed, 15);
        Assert.Equal([false, false, false], States(tabs));
    }

    [Fact]
    public void The_window_and_tab_button_opens_on_the_tab_and_closes_when_that_tab_shows()
    {
        var window = _ui.Kit.Window(WindowId.Inventory);
        var tabs = Tabs(2);
        var button = _ui.Host.CreateObject("Button").AddComponent<UIToggleWindowAndTab>(b => (b.window, b.tab) = (window, tabs[1]));

        button.Toggle();
        Assert.True(window.IsOpen);
        Assert.True(tabs[1].IsOn);

        button.Toggle();
        Assert.False(window.IsOpen);

        window.Show();
        // The window is open but another state of the tab shows, so the toggle must bring the tab
        // back instead of closing the window.
        tabs[1].IsOn = false;
        button.Toggle();
        Assert.True(window.IsOpen);
        Assert.True(tabs[1].IsOn);

        // Without a tab the button does nothing, so the hidden window stays hidden.
        var unset = _ui.Host.CreateObject("Unset").AddComponent<UIToggleWindowAndTab>(b => b.window = window);
        window.Hide();
        unset.Toggle();
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void The_language_list_shows_the_languages_selects_the_current_one_and_applies_a_choice()
    {
        var assets = new TextAssets();
        var sent = new List<string>();
        // Replaces the static send callback with a recorder, so the test can count which choices
        // are sent on.
        Client.Data.LanguageHost.SendLanguage = sent.Add;
        Client.Data.LanguageManager.AddLanguage("english");
        Client.Data.LanguageManager.AddLanguage("german");
        Client.Data.LanguageManager.ChangeLanguage("German", false);
        // Dropped so that only choices made through the list are counted. German stays current,
        // which is why index 1 is selected below.
        sent.Clear();

        var pool = _ui.Kit.Context.Asset<UIPool>("Elements Language");
        _ui.Root.SelectFieldScroll("Language", "Pick one", pool, out var field);
        _ui.Host.CreateObject("Setting").AddComponent<LanguageSetting>(s => s.Wire(field));
        _ui.Step();
        Assert.Equal(["English", "German"], Enumerable.Range(0, field.ElementCount).Select(field.GetElementName));
        Assert.Equal(1, field.SelectedIndex);

        field.SelectElement(0, true);
        Assert.Equal("English", Client.Data.LanguageManager.CurrentSystemLanguage);
        Assert.Equal(0, Client.Data.LanguageManager.CurrentLanguageID);
        Assert.Equal(["English"], sent);

        // Choosing the language that is already current sends nothing more, so the record still
        // has one entry.
        field.SelectElement(0, true);
        Assert.Single(sent);
    }
}
