/*
 * Runs the settings components on a headless host, with channels and components made per test.
 * GameplaySettings and GlobalSettings take stored values, or defaults where nothing is stored,
 * into managers that are mostly static, and then follow their channels. The widget settings work
 * the other way: they show the stored value, and a change in the widget is written to the store
 * and raised on a channel. The tests hand a component its fields or channels in the AddComponent
 * callback, step the host where the component needs a frame, then drive a channel or a widget and
 * read the result.
 */
using Client.Combat;
using Client.Core;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Tests.Core.Settings;

public sealed class SettingsAppliersTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each case gets its own
    /// fixture and host.
    /// </summary>
    readonly StorageFixture _storage = new();
    readonly HeadlessHost _host = HeadlessHost.Create();

    public void Dispose()
    {
        _host.Dispose();
        _storage.Dispose();
    }

    BoolEventChannelSO Bool(ChannelKey<BoolEventChannelSO> key) => _host.Channel(key);
    IntEventChannelSO Int(ChannelKey<IntEventChannelSO> key) => _host.Channel(key);
    // The widgets' own channels, which no applier hears.
    BoolEventChannelSO Bool(string name) => Bool(new ChannelKey<BoolEventChannelSO>(name));
    /// <summary>
    /// Two calls with one name must yield the same channel: the slider test counts on the result of
    /// one call and gives the component the result of another.
    /// </summary>
    IntEventChannelSO Int(string name) => Int(new ChannelKey<IntEventChannelSO>(name));

    [Fact]
    public void With_nothing_stored_gameplay_settings_switch_every_layer_on_and_set_the_display_levels()
    {
        // The units and combat hear the settings they show through the events they follow from install.
        TestClient.Start();
        var terrain = new List<bool>();
        Action<bool> onTerrain = terrain.Add;
        GameplaySettings.OnTerrainState += onTerrain;
        // Both levels start at 0, so the 3 and the 2 asserted below can only come from the
        // component being added.
        ViewportManager.UpdateHPDisplayStatus(0);
        ViewportManager.HandleMountDisplay(0);
        try
        {
            // No step follows before the assertions, so the component must apply its values while
            // it is being added, with the channels the callback has handed it.
            _host.CreateObject("Gameplay").AddComponent<GameplaySettings>(g => g.UseChannels(_host.Runtime.Assets));
        }
        finally
        {
            // The event is static and outlives the test, so the listener is removed even when
            // adding the component throws.
            GameplaySettings.OnTerrainState -= onTerrain;
        }

        Assert.Equal([true], terrain);
        Assert.Equal((3, 3, 3, 2, 2, 2), (ViewportManager.HPDisplayStatus, ViewportManager.NameDisplayStatus,
            ViewportManager.ShadowStatus, ViewportManager.MountDisplay, ViewportManager.VornDisplay, ViewportManager.EquipmentDisplay));
        Assert.Equal((100, 100), (ViewportManager.PlayerSoulDisplay, ViewportManager.MonsterSoulDisplay));
        Assert.Equal(2, VisualEffectManager.Status);
        // A click on the ground walks: the desktop's default.
        Assert.Equal(1, CharacterManager.Instance.MovementType);
        Assert.True(LootManager.Instance.IsDisplayItemName);
    }

    [Fact]
    public void Gameplay_settings_follow_their_channels_and_stop_when_destroyed()
    {
        TestClient.Start();
        // Stored before the component exists: the assertion after AddComponent checks the value it
        // reads at install, not one it hears on a channel.
        SettingsManager.UpdateSetting(SettingId.DisplayDamageEnemies, false, true);
        var gameplay = _host.CreateObject("Gameplay").AddComponent<GameplaySettings>(g => g.UseChannels(_host.Runtime.Assets));
        Assert.False(AttackManager.DisplayDamageEnemies);

        Bool(SettingChannels.DramLootDisplay).RaiseEvent(false);
        Int(SettingChannels.MovementType).RaiseEvent(0);
        Int(SettingChannels.HPDisplay).RaiseEvent(1);
        Assert.False(LootManager.Instance.IsDisplayDram);
        Assert.Equal(0, CharacterManager.Instance.MovementType);
        Assert.Equal(1, ViewportManager.HPDisplayStatus);

        EngineObject.Destroy(gameplay.GameObject);
        // The step lets the destruction take effect before the channel is raised again. The level
        // then stays at 1 although 2 is announced.
        _host.Step();
        Int(SettingChannels.HPDisplay).RaiseEvent(2);
        Assert.Equal(1, ViewportManager.HPDisplayStatus);
    }

    [Fact]
    public void With_nothing_stored_global_settings_run_at_30_frames_and_half_render_scale()
    {
        TestClient.Start();
        _host.CreateObject("Global").AddComponent<GlobalSettings>(g => g.UseChannels(_host.Runtime.Assets));
        _host.Step();
        Assert.Equal(30, _host.App.TargetFrameRate);
        Assert.Equal(0.5f, GlobalSettings.RenderScaleFactor);

        // The channel carries a choice and not a rate: 5 leads to a target of -1, not to 5 frames
        // a second.
        Int(SettingChannels.Fps).RaiseEvent(5);
        Assert.Equal(-1, _host.App.TargetFrameRate);
        Bool(SettingChannels.ItemVisualEffectState).RaiseEvent(false);
        Assert.False(EquipmentManager.IsVisualEffect);
    }

    /// <summary>
    /// With SettingId.None nothing is read or written: the toggle starts off and still announces
    /// its change, but the store never sees it.
    /// </summary>
    [Theory]
    [InlineData(SettingId.Bloom, true, true)]
    [InlineData(SettingId.None, false, false)]
    public void A_toggle_shows_the_stored_value_stores_changes_first_and_announces_them(SettingId id, bool stored, bool shown)
    {
        if (id != SettingId.None)
            SettingsManager.UpdateSetting(id, stored, true);
        var channel = Bool("Toggle");
        bool seenInStore = false;
        var raised = new List<bool>();
        channel.OnEventRaised += v =>
        {
            raised.Add(v);
            // The fallback is the opposite of the announced value, so a missing or outdated entry
            // can't pass. When false is announced the fallback is true, and only a false already
            // in the store makes the two equal.
            seenInStore = SettingsManager.GetBool(SettingId.Bloom, !v) == v;
        };
        var toggle = _host.CreateObject("Toggle").AddComponent<Toggle>();
        _host.CreateObject("Setting").AddComponent<ToggleSetting>(s =>
        {
            s._toggle = toggle;
            s._event = channel;
            s._settingId = id;
        });
        _host.Step();
        Assert.Equal(shown, toggle.IsOn);
        // Showing the stored value must not count as a change, or opening a settings window would
        // announce every setting again.
        Assert.Empty(raised);

        toggle.IsOn = !shown;
        Assert.Equal([!shown], raised);
        Assert.Equal(id != SettingId.None, seenInStore);
    }

    /// <summary>
    /// Halves go to the even neighbour: 0.125 is 12.5 percent and becomes 12, while 0.375 is 37.5
    /// percent and becomes 38.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(1f, 100)]
    public void A_slider_stores_and_announces_its_value_as_a_whole_percentage(float value, int stored)
    {
        SettingsManager.UpdateSetting(SettingId.MusicVolume, 40, true);
        var slider = _host.CreateObject("Slider").AddComponent<Slider>();
        var raised = Int("Slider").Count();
        _host.CreateObject("Setting").AddComponent<SliderSetting>(s =>
        {
            s._slider = slider;
            s._event = Int("Slider");
            s._settingId = SettingId.MusicVolume;
        });
        _host.Step();
        Assert.Equal(0.4f, slider.Value, 4);

        slider.Value = value;
        Assert.Equal(stored, raised.Last);
        Assert.Equal(stored, SettingsManager.GetInt(SettingId.MusicVolume, -1));
    }

    /// <summary>
    /// Assigning Value raises the event as a user's drag would, while SetValueWithoutNotify stays
    /// silent. SelectedIndex cuts the fraction off, so 2.9 gives 2.
    /// </summary>
    sealed class FakeSlider : IOptionSlider
    {
        public UIEvent<float> OnValueChanged { get; } = new();
        float _value;
        public float Value { get => _value; set { _value = value; OnValueChanged.Invoke(value); } }
        public void SetValueWithoutNotify(float value) => _value = value;
        public int SelectedIndex => (int)_value;
        public List<string> Labels = [];
        public void SetOptions(IReadOnlyList<string> labels) => Labels = [.. labels];
        public void RefreshLabels() { }
    }

    /// <summary>
    /// Both ways of selecting are silent here, so a test has to invoke OnValueChanged itself.
    /// </summary>
    sealed class FakeOptions : IOptionSelect
    {
        public UIEvent<string> OnValueChanged { get; } = new();
        public int CurrentOptionId { get; set; }
        public void SelectWithoutNotify(int optionId) => CurrentOptionId = optionId;
    }

    [Fact]
    public void An_advanced_slider_stores_whole_steps_and_labels_its_options()
    {
        var slider = new FakeSlider();
        var raised = Int("Advanced").Count();
        _host.CreateObject("Setting").AddComponent<SliderAdvancedSetting>(s =>
        {
            s._slider = slider;
            s._event = Int("Advanced");
            s._settingId = SettingId.ShadowDisplayNew;
            // Nothing is stored for this setting, so the slider must show this default.
            s._default = 3;
            s._options = [new SliderAdvancedOption(-1, "Off"), new SliderAdvancedOption(-2, "Low")];
        });
        _host.Step();
        Assert.Equal(["Off", "Low"], slider.Labels);
        Assert.Equal(3f, slider.Value);

        // 2.9 must be stored and announced as 2: the fraction is cut, not rounded to 3.
        slider.Value = 2.9f;
        Assert.Equal(2, raised.Last);
        Assert.Equal(2, SettingsManager.GetInt(SettingId.ShadowDisplayNew, -1));
    }

    [Fact]
    public void An_option_that_is_not_a_number_raises_only_the_text_channel()
    {
        var options = new FakeOptions();
        var text = _host.Channel(new ChannelKey<StringEventChannelSO>("Option")).Count();
        var number = Int("OptionNumber").Count();
        SettingsManager.UpdateSetting(SettingId.DPI, 4, true);
        _host.CreateObject("Setting").AddComponent<OptionSelectSetting>(s =>
        {
            s._optionSelect = options;
            s._event = _host.Channel(new ChannelKey<StringEventChannelSO>("Option"));
            s._intEvent = Int("OptionNumber");
            s._settingId = SettingId.DPI;
        });
        _host.Step();
        Assert.Equal(4, options.CurrentOptionId);

        // The id is set before the event is invoked because the store takes the selected id, 2,
        // and not the announced text. Both texts reach the text channel, but only "60" parses as a
        // number and reaches the other one.
        options.CurrentOptionId = 2;
        options.OnValueChanged.Invoke("High");
        options.OnValueChanged.Invoke("60");
        Assert.Equal(["High", "60"], text.Payloads);
        Assert.Equal([60], number.Payloads);
        Assert.Equal(2, SettingsManager.GetInt(SettingId.DPI, -1));
    }
}
