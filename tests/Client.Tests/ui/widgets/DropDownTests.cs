/*
 * Covers three ways of choosing from a list: the scrolling drop-down, the option picker with next
 * and previous, and the filter. The drop-down tests share an event log, because the order of open,
 * close and choose events is part of what they check. They also follow state outside the widget:
 * the static current field, context listeners, stored settings and pooled elements. The picker
 * tests need languages loaded before their kit is built, and the filter test watches the id sent
 * on a channel.
 */
using Client.Core;
using Client.Tests.Core;
using Client.Tests.Data.Language;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Widgets;

public sealed class DropDownTests : IDisposable
{
    readonly WidgetFixture _ui = new();
    readonly List<string> _log = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a drop-down with its own pool, named after the field so that a test can fetch it
    /// again. The log listeners are attached before the caller's first Step. Default index 1
    /// matters only when a setting is bound and nothing is stored for it.
    /// </summary>
    UISelectFieldScroll Field(string name, SettingId setting = SettingId.None, IntEventChannelSO? channel = null, params string[] elements)
    {
        var pool = _ui.Context.Asset<UIPool>("Elements " + name);
        _ui.Root.SelectFieldScroll(name, "Pick one", pool, out var field, setting: setting, settingEvent: channel, settingDefault: 1);
        foreach (var e in elements)
            field.AddElement(e);
        field.onChangeStateEvent.AddListener(open => _log.Add(name + (open ? " open" : " closed")));
        field.onSelectElementEvent.AddListener(i => _log.Add(name + " chose " + i));
        return field;
    }

    [Fact]
    public void Opening_a_second_drop_down_closes_the_first_and_a_blocker_click_closes_it()
    {
        var a = Field("A", elements: ["one", "two"]);
        var b = Field("B", elements: ["three"]);
        _ui.Step();
        a.SetState(true);
        b.SetState(true);
        // The first field closes before the second reports itself open, so two lists are never
        // reported open at once.
        Assert.Equal(["A open", "A closed", "B open"], _log);
        Assert.Same(b, UISelectFieldScroll.Current);
        Assert.False(a.IsOpen);

        // The blocker is fetched while it still exists, since the click destroys it and a later
        // search could not find it. Its sorting order tells it apart from other always-on-top
        // objects.
        var blocker = _ui.Host.Runtime.Objects.FindObjectsOfType<UIAlwaysOnTop>()
            .Single(t => t.m_Order == UIAlwaysOnTop.SelectFieldBlockerOrder && t.IsActiveAndEnabled);
        // This point lies away from both fields, so the click lands on the blocker.
        _ui.Kit.Click(10, 1070);
        Assert.False(b.IsOpen);
        Assert.True(blocker.IsDestroyed);
        Assert.Null(UISelectFieldScroll.Current);
    }

    [Fact]
    public void A_drop_down_listens_for_windows_coming_to_the_front_only_while_it_is_open()
    {
        // Counts are compared with this starting value, because other objects may be listening to
        // the same event.
        int before = ContextListeners.Of("OnBringToFront");
        var a = Field("A", elements: ["one", "two"]);
        _ui.Step();
        a.SetState(true);
        Assert.Equal(before + 1, ContextListeners.Of("OnBringToFront"));
        // Showing a window brings it to the front, which closes the list and removes its listener.
        _ui.Kit.Window(WindowId.Inventory).Show();
        Assert.False(a.IsOpen);
        Assert.Equal(before, ContextListeners.Of("OnBringToFront"));

        // Destroyed while open, it leaves nothing behind either.
        a.SetState(true);
        Engine.EngineObject.Destroy(a.GameObject);
        _ui.Step();
        Assert.Equal(before, ContextListeners.Of("OnBringToFront"));
    }

    [Fact]
    public void Choosing_an_element_shows_its_copy_and_reports_it()
    {
        var field = Field("A", elements: ["one", "two", "three"]);
        _ui.Step();
        _ui.Click(field._button!.RectTransform);
        Assert.True(field.IsOpen);
        _ui.Click(field.GetElement(2)!.GetComponent<RectTransform>()!);
        // The list closes before the choice is reported, so a listener for the choice finds the
        // field already closed.
        Assert.Equal(["A open", "A closed", "A chose 2"], _log);
        Assert.Equal(2, field.SelectedIndex);
        Assert.False(field._placeHolderText!.ActiveSelf);
        // The chosen element stays in the list; the field shows a copy of it, recoloured with the
        // selected colour.
        var copy = field._selectedContent!.GetComponentInChildren<Text>();
        Assert.Equal(("three", field._selectedElementColor), (copy!.Value, copy.Color));
        // Index 3 is past the last element and gives an empty name instead of throwing.
        Assert.Equal(("three", "", 1), (field.GetElementName(2), field.GetElementName(3), field.GetElementIndex("two")));
    }

    [Fact]
    public void Clearing_with_minus_one_raises_no_choice_and_stores_nothing()
    {
        using var storage = new StorageFixture();
        // Stored before the field exists, so the field starts on index 2 and the clearing below
        // has a value it could wrongly overwrite.
        SettingsManager.UpdateSetting(SettingId.Bloom, 2, true);
        var field = Field("A", SettingId.Bloom, null, "one", "two", "three");
        _ui.Step();
        field.SetState(true);
        _log.Clear();
        // Notification is asked for, yet -1 raises only the closing event: it clears the choice
        // and brings the placeholder back.
        field.SelectElement(-1, true);
        Assert.Equal(["A closed"], _log);
        Assert.Equal(-1, field.SelectedIndex);
        Assert.True(field._placeHolderText!.ActiveSelf);
        // The fallback -5 matches no index, so a missing setting would fail here instead of
        // passing unnoticed.
        Assert.Equal(2, SettingsManager.GetInt(SettingId.Bloom, -5));
    }

    [Fact]
    public void A_bound_setting_is_chosen_at_start_and_every_choice_is_stored_even_without_notification()
    {
        using var storage = new StorageFixture();
        var channel = _ui.Context.Channel(new ChannelKey<IntEventChannelSO>("Bloom"));
        var raised = new List<int>();
        channel.OnEventRaised += raised.Add;
        var field = Field("A", SettingId.Bloom, channel, "one", "two", "three");
        _ui.Step();
        // Nothing stored: the default index is chosen, with notification.
        Assert.Equal(1, field.SelectedIndex);
        Assert.Equal([1], raised);
        Assert.Equal(1, SettingsManager.GetInt(SettingId.Bloom, -5));

        _log.Clear();
        // False silences both the choice event and the channel, but the setting is still written,
        // so storing does not depend on notification.
        field.SelectElement(2, false);
        Assert.DoesNotContain(_log, l => l.Contains("chose", StringComparison.Ordinal));
        Assert.Equal([1], raised);
        Assert.Equal(2, SettingsManager.GetInt(SettingId.Bloom, -5));
    }

    [Fact]
    public void A_field_without_elements_does_not_open_and_one_outside_a_canvas_opens_without_a_blocker()
    {
        var empty = Field("Empty");
        _ui.Step();
        _ui.Click(empty._button!.RectTransform);
        Assert.False(empty.IsOpen);

        // The field is wired by hand on a plain object with no canvas above it. Opening must still
        // work, only without creating a blocker.
        var loose = _ui.Host.CreateObject("Loose");
        GameObject Part(string name)
        {
            var part = _ui.Host.CreateObject(name);
            part.Transform.SetParent(loose.Transform);
            return part;
        }
        var list = Part("List");
        var field = loose.AddComponent<UISelectFieldScroll>(f =>
        {
            f._button = Part("Button").AddComponent<Button>();
            f._placeHolderText = Part("Placeholder");
            f._arrowFlippable = Part("Arrow").AddComponent<UIFlippable>();
            f._content = list;
            f._scrollRect = list.AddComponent<ScrollRect>();
            f._elementPool = _ui.Context.Asset<UIPool>("Loose elements");
            f._selectedContent = Part("Selected");
            f._blockerTemplate = WidgetBuilder.SelectFieldBlocker();
        });
        field.SetState(true);
        Assert.True(field.IsOpen);
        Assert.DoesNotContain(_ui.Host.Runtime.Objects.FindObjectsOfType<UIAlwaysOnTop>(), t => t.m_Order == UIAlwaysOnTop.SelectFieldBlockerOrder && t.IsActiveAndEnabled);
    }

    [Fact]
    public void Elements_come_back_to_the_pool_when_the_list_is_cleared()
    {
        var field = Field("A", elements: ["one", "two"]);
        _ui.Step();
        field.SelectElement(0, false);
        field.Clear(true);
        // Both elements are back in the pool and the selection is reset to -1; adding one
        // afterwards takes it from the pool, leaving one queued.
        Assert.Equal((0, -1, 2), (field.ElementCount, field.SelectedIndex, _ui.Context.Asset<UIPool>("Elements A").QueuedCount));
        field.AddElement("again");
        Assert.Equal(1, _ui.Context.Asset<UIPool>("Elements A").QueuedCount);
        Assert.Equal("again", field.GetElementName(0));
    }

    [Fact]
    public void Bringing_a_window_to_the_front_closes_the_open_drop_down()
    {
        var field = Field("A", elements: ["one"]);
        var window = _ui.Kit.Window(WindowId.Inventory);
        _ui.Step();
        field.SetState(true);
        window.Show();
        Assert.False(field.IsOpen);
    }
}

public sealed class OptionPickerTests : IDisposable
{
    readonly TextAssets _texts = new();
    readonly KitFixture _kit;

    public OptionPickerTests()
    {
        _texts.SampleLanguages().LoadAll();
        _kit = new KitFixture();
    }

    public void Dispose()
    {
        _kit.Dispose();
    }

    /// <summary>
    /// Passes the options to the builder, unlike the tests that add them one by one with AddOption.
    /// </summary>
    UIOptionSelect Picker(bool carousel, params OptionSelectItem[] items)
    {
        _kit.Canvas.OptionSelect("Picker", "Caption", out var picker, carousel, items: items);
        return picker;
    }

    /// <summary>
    /// From the last option, next stays on c without carousel and wraps to a with it; previous from
    /// the first mirrors this.
    /// </summary>
    [Theory]
    [InlineData(false, "c", "a")]
    [InlineData(true, "a", "c")]
    public void Next_at_the_last_option_stays_or_wraps_and_always_notifies(bool carousel, string afterNext, string afterPrevious)
    {
        _kit.Canvas.OptionSelect("Picker", "Caption", out var picker, carousel);
        foreach (var v in new[] { "a", "b", "c" })
            picker.AddOption(v.ToUpperInvariant(), v);
        var values = new List<string>();
        picker.AddListener(values.Add);
        // Set without notification, so the two values counted at the end come from the two clicks
        // alone, including clicks that did not move.
        picker.SetCurrentOption(2, false);
        picker.OnClick(true);
        Assert.Equal(afterNext, picker.GetValue());
        picker.SetCurrentOption(0, false);
        picker.OnClick(false);
        Assert.Equal(afterPrevious, picker.GetValue());
        Assert.Equal(2, values.Count);
    }

    [Fact]
    public void Options_get_ids_in_order_and_an_empty_value_is_the_pickers_object_name()
    {
        _kit.Canvas.OptionSelect("Distance", "Caption", out var picker);
        Assert.Equal(0, picker.AddOption("Near", "8"));
        Assert.Equal(1, picker.AddOption("Far", ""));
        // The first option added becomes the current one without an explicit selection.
        Assert.Equal(("8", 8), (picker.GetValue(), picker.GetValueInt()));
        picker.SetCurrentOption(1, true);
        // An empty value is replaced by the object name, Distance, which is no number and
        // therefore reads as 0.
        Assert.Equal(("Distance", 0, "Far"), (picker.GetValue(), picker.GetValueInt(), picker.ValueText!.Value));
        // Index 5 is outside the two options and is ignored, leaving the current option at 1.
        picker.SetCurrentOption(5, true);
        Assert.Equal(1, picker.CurrentOption);
    }

    [Fact]
    public void A_language_change_renames_text_options_and_literal_keys_keep_their_number()
    {
        var picker = Picker(false,
            new OptionSelectItem { TextId = 112, Value = "fire" },
            new OptionSelectItem { TextId = 113, Value = "water" },
            new OptionSelectItem { TextId = 7, LiteralKey = true, Value = "seven" },
            new OptionSelectItem { TextId = 114, Value = "debug", IsDebug = true });
        _kit.Step();
        // Four items go in, but the one marked as debug is left out.
        Assert.Equal(3, picker.OptionCount);
        picker.SetCurrentOption(1, false);
        Assert.Equal("Water", picker.ValueText!.Value);
        Client.Data.LanguageManager.ChangeLanguage("Spanish", false);
        Assert.Equal("Agua", picker.ValueText.Value);
        picker.SetCurrentOption(2, false);
        // A literal key shows its TextId as a number, so 7 is not looked up and does not change
        // with the language.
        Assert.Equal("7", picker.ValueText.Value);
    }
}

public sealed class FilterTests : IDisposable
{
    readonly WidgetFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Choosing_an_option_names_the_filter_closes_the_list_and_reports_the_id()
    {
        var channel = _ui.Context.Channel(new ChannelKey<UintEventChannelSO>("Filter"));
        var ids = new List<uint>();
        channel.OnEventRaised += ids.Add;
        _ui.Root.Filter("Filter", "All", out var filter, channel);
        filter.SetFilterData([new(10, "Knights"), new(20, "Wizards")]);
        _ui.Step();
        Assert.False(filter.IsOpen);
        _ui.Click(filter._selectFieldButton!.RectTransform);
        Assert.True(filter.IsOpen);
        // The arrow has scale 1 while the list is open and is flipped to -1 on Y when it is
        // closed.
        Assert.Equal(System.Numerics.Vector3.One, filter._arrowTransform!.Transform.LocalScale);
        // Options follow the order of the data, so child 1 is Wizards with id 20; the channel
        // carries that id, not the index.
        _ui.Click(filter._optionContainer!.GetChild(1).GameObject.GetComponent<RectTransform>()!);
        Assert.Equal([20u], ids);
        Assert.Equal("Wizards", filter._selectFieldLabel!.Value);
        Assert.False(filter.IsOpen);
        Assert.Equal(-1f, filter._arrowTransform.Transform.LocalScale.Y);
        // New data replaces the options.
        filter.SetFilterData([new(1, "One")]);
        // The child count is read after a step, once the two old options have left the container.
        _ui.Step();
        Assert.Equal(1, filter._optionContainer.ChildCount);
    }
}
