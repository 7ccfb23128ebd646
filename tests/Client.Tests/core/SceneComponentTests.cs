using Client.Core;
using Engine;

namespace Client.Tests.Core;

public class SceneComponentTests
{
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
        db._logosDatas[2].mLogos.Add(sprite);
        Assert.Same(sprite, db.GetLogo(GameType.Tarsic, 0));
        Assert.Null(db.GetLogo(GameType.Tarsic, 1));
        Assert.Null(db.GetBackground(GameType.Ostrel, 0));
    }
}
