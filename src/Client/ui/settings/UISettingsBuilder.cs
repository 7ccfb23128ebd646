/*
 * Builds the tabbed settings window and a button that opens it. Build makes the tab strip and four
 * scrolling pages inside the window's content callback, fills the pages with rows, then wires the
 * finished window to two of the display controls. Switch, Share, Levels and Choice each add one
 * row and attach to its control a component holding the setting id, the channel and the fallback.
 * Captions are written in the language shown at build time and handed to FollowLanguage by word
 * id. Opening goes through DisplayChannel, so OpenButton needs the scene context but not the
 * window.
 */
using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;
using static Client.UI.SettingsTexts;

namespace Client.UI;

/// <summary>
/// The settings screen, one tab each for display, sound, game and language, every control bound to
/// its setting and to the channel its applier listens to. Shown through its display channel, which
/// the world's Menu and the login form's Settings button raise.
/// </summary>
internal static partial class UISettingsBuilder
{
    /// <summary>The channel that shows the screen.</summary>
    public static readonly ChannelKey<VoidEventChannelSO> DisplayChannel = new("SettingsDisplay");

    const float TabGap = 8f;

    const float PageWidth = 640f;
    const float CaptionWidth = 250f;
    /// <summary>
    /// 640 - 250 - 24 = 366. Row insets its caption by ControlWidth + 24 = 390 from the right, so
    /// in a row of PageWidth the caption ends at 250, where the control area begins; the two 24s
    /// have to change together.
    /// </summary>
    const float ControlWidth = PageWidth - CaptionWidth - 24f;

    static readonly Vector2 Size = new(PageWidth + 2 * UITheme.ContentPadding + 24, 600);

    /// <param name="escapeKey">Whether the screen takes Escape itself: a scene without an Escape key of its own (the login form's) needs it.</param>
    public static UISettings Build(UIBuilder canvas, SceneContext context, bool escapeKey = false)
    {
        // Assigned inside the content callback and read by window.Wire further down, so the
        // callback must have run by the time Create returns.
        Toggle windowMode = null!;
        UISelectFieldScroll resolution = null!;
        var window = UIWindowBuilder.Create<UISettings>(canvas, WindowId.None, Title.Shown, Size, c =>
        {
            var tabs = c.Empty("Tabs").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(PageWidth, UITheme.ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            // The four tabs share this group, so turning one on turns the previous one off.
            var group = tabs.Add<ToggleGroup>().Get<ToggleGroup>();
            var body = c.Empty("Body").Stretch(0, 0, UITheme.ButtonHeight + TabGap, 0);
            // Pages are made before the tabs because each tab is given the view it shows. The
            // active page here has to agree with the tab built with isOn, or the screen would open
            // with a page that doesn't match its lit tab.
            var display = Page(body, "Display", active: true);
            var sound = Page(body, "Sound");
            var game = Page(body, "Game");
            var language = Page(body, "Language");
            tabs.Tab("DisplayTab", DisplayTab.Shown, group, display.View, out _, isOn: true, width: 150).FollowLanguage(DisplayTab.Id);
            tabs.Tab("SoundTab", SoundTab.Shown, group, sound.View, out _, width: 150).FollowLanguage(SoundTab.Id);
            tabs.Tab("GameTab", GameTab.Shown, group, game.View, out _, width: 150).FollowLanguage(GameTab.Id);
            tabs.Tab("LanguageTab", LanguageTab.Shown, group, language.View, out _, width: 150).FollowLanguage(LanguageTab.Id);

            (windowMode, resolution) = DisplayPage(display.Rows, context);
            SoundPage(sound.Rows, context);
            GamePage(game.Rows, context);
            LanguagePage(language.Rows);
        }, UIWindowOptions.ForScene(context) with { DisplayEvent = context.Channel(DisplayChannel) });
        window.GameObject.Name = "SettingsWindow";
        window.FollowLanguage(Title.Id);
        window.GameObject.AddComponent<UIAlwaysOnTop>(t => t.m_Order = UIKitScene.MenuSortOrder);
        window.Wire(windowMode, resolution, context.Channel(SettingChannels.Fps));
        if (escapeKey)
            window.GameObject.AddComponent<UISettingsEscape>(e => e.Wire(window));
        return window;
    }

    /// <summary>A button that shows the screen (the login form's way in).</summary>
    public static UIBuilder OpenButton(UIBuilder parent, SceneContext context)
    {
        // Resolves the same key the window received as its DisplayEvent, which is how the button
        // reaches a window it holds no reference to.
        var display = context.Channel(DisplayChannel);
        return parent.KitButton("SettingsButton", Title.Shown, display.RaiseEvent).FollowLanguage(Title.Id);
    }

    // A scrolling column of rows: the view is what its tab shows.
    static (GameObject View, UIBuilder Rows) Page(UIBuilder body, string name, bool active = false)
    {
        var view = body.ScrollView(name + "Page", vertical: true, spacing: 10, padding: 4).Stretch().Color(new Color(0, 0, 0, 0)).Active(active);
        // The tab switches the view on and off, while rows belong in the scroll content; a row
        // added to the view itself would not scroll with the others.
        return (view.GameObject, view.ScrollContent);
    }

    /// <summary>A row with its caption on the left; answers the area on the right that holds the control.</summary>
    static UIBuilder Row(UIBuilder page, string name, UIWord caption, float height = UITheme.ButtonHeight)
    {
        var row = page.Empty(name).Height(height);
        row.Label("Caption", caption.Shown, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Stretch(0, ControlWidth + 24, 0, 0)
            .FollowLanguage(caption.Id);
        return row.Empty("Control").Stretch(CaptionWidth, 0, 0, 0);
    }

    /// <summary>
    /// The heading's object name comes from the English text without spaces, so it stays the same
    /// whichever language is shown at build time: "Some Title" becomes "SomeTitleHeading".
    /// </summary>
    static void Section(UIBuilder page, UIWord title) =>
        page.Heading(title.Shown, title.English.Replace(" ", "") + "Heading").FollowLanguage(title.Id);

    /// <summary>An on-off row whose caption follows the language.</summary>
    static UIBuilder OnOff(UIBuilder page, string name, UIWord caption, bool isOn, out Toggle toggle) =>
        page.OnOffSwitch(name, caption.Shown, isOn, out toggle, PageWidth - 24).Height(30).FollowLanguage(caption.Id);

    /// <summary>
    /// The fallback is used twice: as the toggle's state when built and as the default of the
    /// ToggleSetting that ties it to the setting. The toggle is returned for callers that wire it
    /// further.
    /// </summary>
    static Toggle Switch(UIBuilder page, string name, UIWord caption, SettingId id, bool fallback, BoolEventChannelSO channel)
    {
        OnOff(page, name, caption, fallback, out var toggle);
        toggle.GameObject.AddComponent<ToggleSetting>(s => (s._toggle, s._event, s._settingId, s._default) = (toggle, channel, id, fallback));
        return toggle;
    }

    /// <summary>
    /// The slider is built without a value; the fallback goes to the SliderSetting on the same
    /// object.
    /// </summary>
    static void Share(UIBuilder page, string name, UIWord caption, SettingId id, int fallback, IntEventChannelSO channel)
    {
        var control = Row(page, name, caption);
        control.ShareSlider("Slider", out var slider, ControlWidth).Stretch();
        slider.GameObject.AddComponent<SliderSetting>(s => (s._slider, s._event, s._settingId, s._default) = (slider, channel, id, fallback));
    }

    /// <summary>
    /// A slider over named steps, in a row 56 high instead of the usual button height.
    /// </summary>
    static void Levels(UIBuilder page, string name, UIWord caption, SettingId id, int fallback, IntEventChannelSO channel, params UIWord[] labels)
    {
        var control = Row(page, name, caption, 56);
        control.OptionsSlider("Slider", labels.Select(l => l.Shown), out var slider, ControlWidth).Stretch();
        // Made from the same labels in the same order as the texts given to the slider above, so
        // entry i in both stands for the same step. These carry the word id and English text
        // instead of the text currently shown.
        var options = labels.Select(l => new SliderAdvancedOption(l.Id, l.English)).ToArray();
        slider.GameObject.AddComponent<SliderAdvancedSetting>(s =>
            (s._slider, s._event, s._settingId, s._default, s._options) = (slider, channel, id, fallback, options));
    }

    /// <param name="labels">The options' words: a <see cref="UIWord"/> follows the language, other text (a number) stands as it is.</param>
    static UIOptionSelect Choice(UIBuilder page, string name, UIWord caption, SettingId id, int fallback, IntEventChannelSO channel,
        params object[] labels)
    {
        var control = Row(page, name, caption);
        control.OptionSelect("Picker", string.Empty, out var select, width: ControlWidth).Stretch(0, 0, -24, 0);
        for (int i = 0; i < labels.Length; i++)
        {
            // An option's value is its position, so three labels give "0", "1" and "2". Inserting
            // or reordering labels therefore changes which number an option stands for, and the
            // fallback with it. The invariant culture keeps the text independent of the user's
            // regional settings.
            var value = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // A UIWord also passes its id, which lets the option be translated later; other labels
            // are reduced to their ToString text and have no id.
            select.AddOption(labels[i] is UIWord word
                ? new OptionSelectItem { TextId = word.Id, Name = word.Shown, Value = value }
                : new OptionSelectItem { Name = labels[i].ToString()!, Value = value });
        }
        select.GameObject.AddComponent<OptionSelectSetting>(s =>
            (s._optionSelect, s._intEvent, s._settingId, s._default) = (select, channel, id, fallback));
        return select;
    }

    /// <summary>
    /// Unlike the other choices, the language row names no setting id, fallback or channel here:
    /// LanguageSetting is handed just the field.
    /// </summary>
    static void LanguagePage(UIBuilder page)
    {
        Section(page, LanguageTab);
        var control = Row(page, "Language", GameLanguage);
        control.SelectFieldScroll("LanguageField", "Language", new UIPool(), out var field, width: ControlWidth, listHeight: 220).Stretch();
        field.GameObject.AddComponent<LanguageSetting>(l => l.Wire(field));
    }
}
