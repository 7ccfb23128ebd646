/*
 * Tests small components that act on the object or scene they are placed in, each in a headless
 * host. The usual path is to set the platform or product name, add the component with its fields
 * filled in the AddComponent callback, and read the effect. Order matters, because several
 * components decide while they are being added and do not look again. The logo database is tested
 * directly, without a host.
 */
using Client.Core;
using Client.Scenes;
using Engine;
using Engine.UI;

namespace Client.Tests.Core;

public class SceneComponentTests
{
    /// <summary>
    /// An empty mask keeps the object on no platform, and a mask of several platforms needs just
    /// one match: Desktop with iOS stays on "Desktop".
    /// </summary>
    [Theory]
    [InlineData(PlatformMask.None, "Desktop", false)]
    [InlineData(PlatformMask.Android, "Desktop", false)]
    [InlineData(PlatformMask.Android, "Android", true)]
    [InlineData(PlatformMask.Desktop | PlatformMask.iOS, "Desktop", true)]
    public void Platform_content_stays_only_in_the_builds_of_its_mask(PlatformMask mask, string platform, bool stays)
    {
        using var host = HeadlessHost.Create();
        host.App.Platform = platform;
        var go = host.CreateObject("MobileOnly");
        go.AddComponent<PlatformContent>(c => c._platforms = mask);
        // The step lets a requested destroy take effect before the object is checked.
        host.Step();
        Assert.Equal(stays, !go.IsDestroyed);
    }

    [Fact]
    public void Dont_destroy_keeps_its_object_and_analytics_does_so_except_in_the_edition_without_it()
    {
        using var host = HeadlessHost.Create();
        var kept = host.CreateObject("Kept");
        kept.AddComponent<DontDestroy>();
        var analytics = host.CreateObject("Analytics");
        analytics.AddComponent<AnalyticsInit>();
        // The product name changes between the two AnalyticsInit components. The first keeps its
        // object alive all the same, since it decided under the earlier name.
        host.App.ProductName = GameType.Tarsic;
        var dropped = host.CreateObject("AnalyticsOff");
        dropped.AddComponent<AnalyticsInit>();
        Assert.True(kept.SurvivesSceneLoad);
        Assert.True(analytics.SurvivesSceneLoad);
        Assert.False(dropped.SurvivesSceneLoad);
    }

    [Fact]
    public void Logo_database_starts_with_the_three_title_records_and_answers_none_outside_them()
    {
        var db = new SharedAssets().Get<GameLogoDatabase>("Logos");
        Assert.Equal(new[] { "empty", GameType.Pellan, GameType.Tarsic }, db._logosDatas.Select(r => r.mGameType));
        var sprite = new Sprite("logo", new Texture("logo", 4, 4), new Rect(0, 0, 4, 4));
        // Index 2 is the GameType.Tarsic record, as the order checked above shows. With one logo
        // added, index 0 finds it and index 1 lies past the end, which gives null and no
        // exception; a game type without a record gives null too.
        db._logosDatas[2].mLogos.Add(sprite);
        Assert.Same(sprite, db.GetLogo(GameType.Tarsic, 0));
        Assert.Null(db.GetLogo(GameType.Tarsic, 1));
        Assert.Null(db.GetBackground(GameType.Ostrel, 0));
    }

    [Fact]
    public void Toggle_checker_locks_a_toggle_once_it_is_on_and_frees_it_when_off()
    {
        using var host = HeadlessHost.Create();
        var toggle = host.CreateObject("Tab").AddComponent<Toggle>();
        var other = 0;
        toggle.OnValueChanged.AddListener(_ => other++);
        var checker = host.CreateObject("Checker").AddComponent<ToggleChecker>(c => c.toggle = toggle);
        Assert.True(toggle.Interactable);

        // Locking the toggle while it is on stops the player from switching it off by a click, yet
        // code can still set IsOn, as the next lines do.
        toggle.IsOn = true;
        Assert.False(toggle.Interactable);
        toggle.IsOn = false;
        Assert.True(toggle.Interactable);

        EngineObject.Destroy(checker.GameObject);
        host.Step();
        // The test added a listener of its own, and still none is left: destroying the checker
        // clears the event's whole list, not just the checker's entry.
        Assert.Equal(0, toggle.OnValueChanged.ListenerCount);
    }

    [Theory]
    [InlineData("Desktop", 20)]
    [InlineData("Android", 30)]
    [InlineData("WebGL", 16)]
    public void Platform_text_size_picks_the_size_of_the_running_platform(string platform, float size)
    {
        using var host = HeadlessHost.Create();
        host.App.Platform = platform;
        var go = host.CreateObject("Label");
        var text = go.AddComponent<Text>();
        // The Text has to be on the object already, because the size is written to it while this
        // component is being added; no step is run before the check.
        go.AddComponent<PlatformTextSize>(p => { p._mobileSize = 30; p._standaloneSize = 20; p._webGlSize = 16; });
        Assert.Equal(size, text.FontSize);
    }

    [Fact]
    public void Game_logo_shows_the_edition_logo_or_background_and_nothing_without_a_configuration()
    {
        using var host = HeadlessHost.Create();
        var master = TenantMasterDatabase.LoadBuiltin("sarvia");
        // The desktop build takes its images from the Windows entry, so the sprites are put there.
        var desktop = master.CurrentDatabase!.GetPlatformConfig(TenantDatabase.PlatformType.Windows)!;
        var logo = new Sprite("logo", new Texture("logo", 4, 4), new Rect(0, 0, 4, 4));
        var background = new Sprite("background", new Texture("background", 4, 4), new Rect(0, 0, 4, 4));
        desktop.Logo = logo;
        desktop.Background = background;

        // No scene has been loaded, hence there is no configuration yet, and the component must
        // leave the image alone without failing.
        var early = host.CreateObject("Early").AddComponent<Image>();
        host.CreateObject("EarlyLogo").AddComponent<GameLogo>(g => g._image = early);
        Assert.Null(early.Sprite);

        // Loading a scene built with this master database makes the configuration available to the
        // GameLogo components added afterwards.
        host.Scenes.Register(new PlaceholderSceneBuilder(SceneIds.Login, "Login", master));
        host.LoadScene(SceneIds.Login);
        // The image starts fully transparent, so the alpha of 1 checked below can only come from
        // the logo being shown. Showing it also switches the video object off.
        var image = host.CreateObject("Logo").AddComponent<Image>(i => i.Color = new Color(1, 1, 1, 0));
        var video = host.CreateObject("Video");
        host.CreateObject("GameLogo").AddComponent<GameLogo>(g => { g._image = image; g._video = video; });
        var backImage = host.CreateObject("Back").AddComponent<Image>();
        host.CreateObject("Background").AddComponent<GameLogo>(g => { g._image = backImage; g._isBabackground = true; });

        Assert.Same(logo, image.Sprite);
        Assert.Equal(1f, image.Color.A);
        Assert.False(video.ActiveSelf);
        Assert.Same(background, backImage.Sprite);
    }
}
