/*
 * Tests the SceneLoader, of which each loaded scene has its own, together with the static facts it
 * shares across scenes: the current scene, the load event and the edition's configuration. A
 * request through SceneLoader.LoadScene or the scene channel starts a load on the present loader,
 * and CurrentScene changes once the new scene's loader exists. The fixture sets the product name
 * and subscribes to the event before loading anything, so scene 0 is counted as well.
 */
using Client.Core;
using Client.Data;
using Client.Scenes;
using Client.Tests.Data;
using Engine;

namespace Client.Tests.Core;

public sealed class SceneLoaderTests : IDisposable
{
    readonly StorageFixture _storage = new();
    readonly HeadlessHost _host;
    readonly List<int> _loaded = new();

    public SceneLoaderTests()
    {
        _host = HeadlessHost.Create();
        _host.App.ProductName = GameType.Tarsic;
        SceneLoader.OnLoadScene += _loaded.Add;
        ClientScenes.RegisterAll(_host.Scenes, TenantMasterDatabase.LoadBuiltin("corvane"));
    }

    public void Dispose()
    {
        // Two delegates made from the same method on the same list compare equal, so this removes
        // the one added in the constructor.
        SceneLoader.OnLoadScene -= _loaded.Add;
        _host.Dispose();
        _storage.Dispose();
    }

    /// <summary>
    /// Searched anew on each use, because a scene change replaces the loader and a stored one would
    /// belong to the old scene.
    /// </summary>
    SceneLoader Loader => _host.Runtime.Objects.FindObjectOfType<SceneLoader>()!;

    /// <summary>
    /// Waits for the static current scene and the loader found in the scene to agree, so a test
    /// does not go on with the old loader halfway through a change.
    /// </summary>
    void RunUntilScene(int sceneId) => Assert.True(_host.RunUntil(() => SceneLoader.CurrentScene == sceneId && Loader.SceneId == sceneId, 5));

    [Fact]
    public void Scene_load_event_fires_once_per_scene_starting_with_scene_0()
    {
        _host.LoadScene(SceneIds.Update);
        Assert.Equal(new[] { 0 }, _loaded);
        Assert.True(SceneLoader.IsUpdate);

        SceneLoader.LoadScene(SceneIds.Login);
        RunUntilScene(SceneIds.Login);
        // The second change is asked for through the event channel, the first through the static
        // method; both must lead to the same single load event.
        _host.Channel(ClientChannels.LoadScene).RaiseEvent(SceneIds.CharacterSelect);
        RunUntilScene(SceneIds.CharacterSelect);
        // The extra steps give a wrongly repeated event or a left-over loader time to show up
        // before the counts are checked.
        _host.Step(5);

        Assert.Equal(new[] { 0, 1, 2 }, _loaded);
        Assert.True(SceneLoader.IsCharacterSelect);
        Assert.Single(_host.Runtime.Objects.FindObjectsOfType<SceneLoader>());
    }

    [Fact]
    public void Requests_for_the_current_scene_or_the_scene_already_loading_start_nothing()
    {
        _host.LoadScene(SceneIds.Update);
        SceneLoader.LoadScene(SceneIds.Update);
        // Scene 0 is already current, so no load begins and the loading id stays at None.
        Assert.Equal(SceneIds.None, Loader.LoadingSceneId);

        SceneLoader.LoadScene(SceneIds.Login);
        SceneLoader.LoadScene(SceneIds.Login);
        Assert.Equal(SceneIds.Login, Loader.LoadingSceneId);
        // Until the new scene's loader exists, the old scene is still the current one.
        Assert.Equal(SceneIds.Update, SceneLoader.CurrentScene);
        RunUntilScene(SceneIds.Login);
        _host.Step(5);
        // Login was requested twice but appears once, so the second request did not queue another
        // load.
        Assert.Equal(new[] { 0, 1 }, _loaded);
    }

    /// <summary>
    /// The target decides, not the scene being left: Login to Update shows the overlay, Update to
    /// Login does not.
    /// </summary>
    [Theory]
    [InlineData(SceneIds.Login, SceneIds.Update, true)]
    [InlineData(SceneIds.Update, SceneIds.Login, false)]
    [InlineData(SceneIds.Login, SceneIds.CharacterSelect, false)]
    [InlineData(SceneIds.Login, SceneIds.CharacterCreate, false)]
    [InlineData(SceneIds.Login, SceneIds.Gameplay, true)]
    public void Only_loads_of_scenes_0_and_4_show_the_loading_overlay_and_tips(int from, int to, bool shown)
    {
        // The tip table must be in place before LoadDatabase reads it. With a single tip in it,
        // the text shown is predictable.
        var texts = new TableSet().WithTexts(LanguageFile.Tips, (1, "Potions stack up to 255."));
        LanguageManager.LoadDatabase(true);
        _host.LoadScene(from);
        // Kept in a variable because the checks concern the old scene's loader, which runs the
        // load and owns the overlay.
        var loader = Loader;
        Assert.False(loader._loadingOverlay!.Enabled);

        SceneLoader.LoadScene(to);
        Assert.Equal(shown, loader.OverlayShown);
        Assert.Equal(shown, loader._loadingOverlay.Enabled);
        Assert.Equal(shown ? "Potions stack up to 255." : string.Empty, loader._tipText!.Value);
        // The load routine runs to its first wait at once: engine progress 0, plus 0.1.
        Assert.Equal(0.1f, loader.ProgressFill);
        Assert.Equal(0.1f, loader._progressFill!.FillAmount);

        _host.Step();
        Assert.True(loader._progressFill.FillAmount > 0.1f);
        RunUntilScene(to);
    }

    [Fact]
    public void The_tip_changes_every_five_seconds_of_real_time_while_the_overlay_shows()
    {
        // Scene 4 has no builder here: its load ends without a new scene, so the overlay stays up.
        using var host = HeadlessHost.Create();
        host.Scenes.Register(new PlaceholderSceneBuilder(SceneIds.Login, "Login", new TenantMasterDatabase()));
        host.LoadScene(SceneIds.Login);
        var loader = host.Runtime.Objects.FindObjectOfType<SceneLoader>()!;
        // Game time is stopped, so a tip timer that followed scaled time would never move on.
        host.Time.Scale = 0f;
        _ = new TableSet().WithTexts(LanguageFile.Tips, (1, "First tip"));
        {
            LanguageManager.LoadDatabase(true);
            SceneLoader.LoadScene(SceneIds.Gameplay);
            Assert.Equal("First tip", loader._tipText!.Value);
        }
        // Exchanging the table does not touch the tip on screen; the new text can appear only when
        // the loader next picks one.
        _ = new TableSet().WithTexts(LanguageFile.Tips, (1, "Second tip"));
        {
            LanguageManager.LoadDatabase(true);
            // 4.9 seconds fall just short of the change, and another 0.2 make 5.1, just past it.
            host.Advance(4.9);
            Assert.Equal("First tip", loader._tipText.Value);
            host.Advance(0.2);
            Assert.Equal("Second tip", loader._tipText.Value);
        }
    }

    [Theory]
    [InlineData(SceneIds.Update, 0)]
    [InlineData(SceneIds.Login, 0)]
    [InlineData(SceneIds.CharacterSelect, 1)]
    [InlineData(SceneIds.CharacterCreate, 1)]
    [InlineData(SceneIds.Gameplay, 0)]
    public void Quality_level_is_1_in_the_character_scenes_and_0_elsewhere(int sceneId, int quality)
    {
        _host.LoadScene(sceneId);
        Assert.Equal(quality, _host.App.QualityLevel);
    }

    [Fact]
    public void The_first_loader_publishes_the_edition_and_its_desktop_platform_entry_for_the_run()
    {
        // Before any loader has run, the version reads 0; the first loader then fills it from the
        // configuration.
        Assert.Equal(0u, SceneLoader.Version);
        _host.LoadScene(SceneIds.Update);
        var config = SceneLoader.TenantDatabase!;
        Assert.Equal("corvane", config.Name);
        Assert.Equal(TenantDatabase.PlatformType.Windows, SceneLoader.TenantDatabaseConfig!.PlatformType);
        Assert.Equal(GameType.Tarsic, SceneLoader.TenantDatabaseConfig.GameType);
        Assert.Equal(config.Version, SceneLoader.Version);
        Assert.Equal(config.Scheme, SceneLoader.Scheme);

        SceneLoader.LoadScene(SceneIds.Login);
        RunUntilScene(SceneIds.Login);
        // The second scene's loader must leave the published configuration in place, so the very
        // same object is expected, not an equal one.
        Assert.Same(config, SceneLoader.TenantDatabase);
    }

    [Fact]
    public void Without_a_configuration_the_loader_still_runs_and_the_edition_facts_read_empty()
    {
        // A separate host is needed because the fixture's scenes were registered with a
        // configuration, while this one gets an empty master database.
        using var host = HeadlessHost.Create();
        host.Scenes.Register(new PlaceholderSceneBuilder(SceneIds.Login, "Login", new TenantMasterDatabase()));
        host.LoadScene(SceneIds.Login);
        Assert.True(SceneLoader.IsLogin);
        Assert.Null(SceneLoader.TenantDatabase);
        Assert.Null(SceneLoader.TenantDatabaseConfig);
        // Without a configuration the edition facts fall back to plain defaults, so code that
        // reads them needs no null check, unlike code that uses the two database properties.
        Assert.Equal(0u, SceneLoader.Version);
        Assert.False(SceneLoader.IsDevMode);
        Assert.Equal(string.Empty, SceneLoader.Scheme);
    }
}
