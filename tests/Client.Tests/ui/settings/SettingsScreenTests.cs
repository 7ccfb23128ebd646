/*
 * Drives the settings screen without a display, through the same pointer, keys and channels the
 * client uses. The constructor builds the screen closed, and tests that need it visible call Open
 * first. Results are read from three places: the event channels, the stored settings and the ini
 * file. One test checks the wiring of all controls against the Bound table, the others follow
 * single changes from the input to the stored value and the window.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Tests.UI.Settings;

/// <summary>The settings screen headless: what it binds, the order of store and channel, its window and resolution list, Alt+Enter.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    readonly KitFixture _kit = new();
    readonly UISettings _screen;

    public SettingsScreenTests()
    {
        _screen = UISettingsBuilder.Build(_kit.Canvas, _kit.Context, escapeKey: true);
        _kit.Step();
    }

    /// <summary>
    /// Takes the folder's path before the host goes, then deletes the settings written there, so
    /// that one test's values do not reach the next.
    /// </summary>
    public void Dispose()
    {
        var folder = _kit.Host.App.PersistentDataPath;
        _kit.Dispose();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// The screen opens through its display channel, as it does for the rest of the client; the
    /// steps let it become active before a test clicks on it.
    /// </summary>
    void Open()
    {
        _kit.Channel(UISettingsBuilder.DisplayChannel).RaiseEvent();
        _kit.Step(2);
    }

    /// <summary>
    /// Includes inactive objects, because the controls of the tabs not chosen are hidden yet still
    /// have to be found.
    /// </summary>
    T[] All<T>() where T : Component => _screen.GameObject.GetComponentsInChildren<T>(true).ToArray();

    // Every setting the appliers act on, with the channel its applier listens to.
    static readonly (SettingId Id, object Key)[] Bound =
    [
        (SettingId.MapDisplay, SettingChannels.TerrainState),
        (SettingId.MapEnvironmentDisplay, SettingChannels.MapEnvironmentState),
        (SettingId.MapObjectDisplay, SettingChannels.MapObjectsState),
        (SettingId.MapGrassDisplay, SettingChannels.MapGrassState),
        (SettingId.DialogDisplay, SettingChannels.DialogState),
        (SettingId.ItemNameFloor, SettingChannels.ItemNameState),
        (SettingId.DisplayExperienceGain, SettingChannels.ExperienceGainDisplay),
        (SettingId.DisplayDramLoot, SettingChannels.DramLootDisplay),
        (SettingId.DisplayDamageEnemies, SettingChannels.EnemyDamageDisplay),
        (SettingId.ItemVisualEffect, SettingChannels.ItemVisualEffectState),
        (SettingId.VornDisplayNew, SettingChannels.VornDisplay),
        (SettingId.EquipmentDisplayNew, SettingChannels.EquipmentDisplay),
        (SettingId.MountDisplayNew, SettingChannels.MountDisplay),
        (SettingId.PlayerVisualEffectDisplayNew, SettingChannels.PlayerVisualEffectDisplay),
        (SettingId.ShadowDisplayNew, SettingChannels.ShadowDisplay),
        (SettingId.NameDisplayNew, SettingChannels.NameDisplay),
        (SettingId.HPDisplayNew, SettingChannels.HPDisplay),
        (SettingId.PlayerSoulDisplay, SettingChannels.PlayerSoulDisplay),
        (SettingId.MonsterSoulDisplay, SettingChannels.MonsterSoulDisplay),
        (SettingId.MovementTypeNew, SettingChannels.MovementType),
        (SettingId.FPS, SettingChannels.Fps),
        (SettingId.DPI, SettingChannels.Dpi),
        (SettingId.MasterVolume, SettingChannels.MasterVolume),
        (SettingId.MusicVolume, SettingChannels.MusicVolume),
        (SettingId.SoundVolume, SettingChannels.SoundVolume),
        (SettingId.AmbientVolume, SettingChannels.AmbientVolume),
        (SettingId.NpcDialogVolume, SettingChannels.NpcDialogVolume),
    ];

    [Fact]
    public void Every_setting_an_applier_acts_on_has_one_control_raising_that_appliers_channel()
    {
        // Gathers id and channel from each of the four control types, cast to a common asset type
        // so that bool and int channels fit one list.
        var found = new List<(SettingId, ScriptableAsset?)>();
        found.AddRange(All<ToggleSetting>().Select(t => (t._settingId, (ScriptableAsset?)t._event)));
        found.AddRange(All<SliderSetting>().Select(s => (s._settingId, (ScriptableAsset?)s._event)));
        found.AddRange(All<SliderAdvancedSetting>().Select(s => (s._settingId, (ScriptableAsset?)s._event)));
        found.AddRange(All<OptionSelectSetting>().Select(o => (o._settingId, (ScriptableAsset?)o._intEvent)));
        // The keys are resolved through the same kit that built the screen, so both lists hold the
        // same channel objects. A new kind of channel throws here until it gets its own case.
        var expected = Bound.Select(b => (b.Id, b.Key switch
        {
            ChannelKey<BoolEventChannelSO> on => (ScriptableAsset?)_kit.Channel(on),
            ChannelKey<IntEventChannelSO> value => _kit.Channel(value),
            _ => throw new InvalidOperationException(b.Id + " has a channel of another kind"),
        })).ToList();
        // Sorted by id, since the controls come in screen order. A missing, extra or doubled
        // control, or one with the wrong channel, makes the lists differ.
        Assert.Equal(expected.OrderBy(e => e.Id), found.OrderBy(f => f.Item1));
        // The window mode, resolution and language controls are not in the Bound table, so only
        // their number is checked here.
        Assert.Single(All<WindowModeSetting>());
        Assert.Single(All<WindowResolutionSetting>());
        Assert.Single(All<LanguageSetting>());
    }

    [Fact]
    public void A_change_through_the_pointer_is_stored_before_its_applier_hears_it()
    {
        Open();
        Assert.True(_screen.IsOpen);
        var terrain = All<ToggleSetting>().Single(t => t._settingId == SettingId.MapDisplay);
        // Starts as null, and Assert.False rejects null, so a channel that was never raised fails
        // too.
        bool? storedWhenHeard = null;
        // The setting is read inside the handler, at the moment the applier would hear it. The
        // fallback is true, so a value not yet stored would read as true and fail.
        _kit.Channel(SettingChannels.TerrainState).OnEventRaised += _ => storedWhenHeard = SettingsManager.GetBool(SettingId.MapDisplay, true);

        // The toggle can take a pointer click only while its page is showing, so the tab comes
        // first.
        _kit.Click(Tab("GameTab"));
        _kit.Click(terrain._toggle!.RectTransform);

        Assert.False(terrain._toggle.IsOn);
        Assert.False(storedWhenHeard);

        var fps = All<OptionSelectSetting>().Single(o => o._settingId == SettingId.FPS);
        int? fpsWhenHeard = null;
        // With -1 as the fallback, an unstored choice cannot pass for a real index.
        _kit.Channel(SettingChannels.Fps).OnEventRaised += _ => fpsWhenHeard = SettingsManager.GetInt(SettingId.FPS, -1);
        _kit.Click(Tab("DisplayTab"));
        _kit.Click(((Component)fps._optionSelect!).Transform.Find("Line/Next")!.GameObject.GetComponent<RectTransform>()!);
        // The arrow moves one option on from the default: from index 2, say, the handler must read
        // 3.
        Assert.Equal(SettingDefaults.FPS + 1, fpsWhenHeard);
    }

    RectTransform Tab(string name) => _screen.Transform.Find("Content/Tabs/" + name)!.GameObject.GetComponent<RectTransform>()!;

    [Fact]
    public void Escape_and_the_close_mark_close_the_screen()
    {
        Open();
        // Escape reaches the screen because it was built with escapeKey on.
        _kit.Key(KeyCode.Escape);
        Assert.False(_screen.IsOpen);
        Open();
        _kit.Click(_screen.Transform.Find("TitleBar/Close")!.GameObject.GetComponent<RectTransform>()!);
        Assert.False(_screen.IsOpen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resolution_is_recorded_and_sizes_the_window_unless_full_screen_holds_it(bool fullScreen)
    {
        var screen = _kit.Host.Runtime.Screen;
        // Set before the screen opens, so the resolution is chosen with the mode already in force.
        screen.FullScreen = fullScreen;
        Open();
        var field = All<UISelectFieldScroll>().Single(f => f.GameObject.Name == "ResolutionField");
        Assert.Equal(UISettings.Label(1920, 1080), field.GetElementName(field.SelectedIndex));

        // The field lists its entries in the order of UISettings.Resolutions, so an index in that
        // array selects the same entry in the field.
        field.SelectElement(Array.IndexOf(UISettings.Resolutions, (1600, 900)), true);

        // In full screen no size is requested, yet the choice is still written to the ini file, as
        // the next lines check.
        Assert.Equal(fullScreen ? null : (1600, 900), screen.TakeRequestedSize());
        Assert.Equal("1600", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.ResolutionWidth, ""));
        Assert.Equal("900", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.ResolutionHeight, ""));
        // Compares the whole file: the width comes before the height, and opening the screen has
        // written nothing else.
        Assert.Equal(["[Game]", "ResolutionWidth = 1600", "ResolutionHeight = 900"], File.ReadAllLines(IniWorker.path));
    }

    [Fact]
    public void Alt_and_enter_switch_full_screen_and_back_and_the_window_mode_switch_follows()
    {
        var screen = _kit.Host.Runtime.Screen;
        // The switch is a component of its own, so it works here before the settings screen has
        // been opened.
        _kit.Canvas.GameObject.AddComponent<WindowModeKey>();
        // Alt goes down a step before Enter and comes up after it, so the key press is seen with
        // Alt already held.
        void AltEnter()
        {
            _kit.Input.SetKey(KeyCode.LeftAlt, true);
            _kit.Step();
            _kit.Key(KeyCode.Return);
            _kit.Input.SetKey(KeyCode.LeftAlt, false);
            _kit.Step();
        }

        AltEnter();
        Assert.True(screen.FullScreen);
        // The ini file holds 0 for full screen and 1 for a window, and the screen's toggle reads
        // the same way: off means full screen.
        Assert.Equal("0", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, ""));
        Open();
        Assert.False(All<WindowModeSetting>().Single()._toggle!.IsOn);
        // Enter without Alt must leave the mode alone.
        _kit.Key(KeyCode.Return);
        Assert.True(screen.FullScreen);

        // A pop-up that Enter would accept stays up: the key belongs to the screen switch.
        bool accepted = false;
        UIPopUpManager.Show(new PopUpData("Title", "Content") { TypePopUp = PopUpData.PopUpType.FULL, OnAccept = () => accepted = true });
        _kit.Step();
        AltEnter();
        Assert.False(screen.FullScreen);
        Assert.Equal("1", IniWorker.IniReadValue(IniWorker.Sections.Game, IniWorker.Keys.WindowMode, ""));
        Assert.False(accepted);
        Assert.True(UIPopUpManager.IsActiveInstance);
    }
}
