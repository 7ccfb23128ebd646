using System.Diagnostics;
using Engine.Platform;
using Engine.Tests.TestSupport;

namespace Engine.Tests.Platform;

public class DesktopServicesTests
{
    [Theory]
    [InlineData("https://pay.example.com/page?a=1&b=2", true)]
    [InlineData("http://127.0.0.1:5000/login", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\nrm", false)]
    [InlineData("", false)]
    public void The_browser_gets_only_web_addresses_as_one_argument(string url, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var browser = new SystemBrowser(info => { started.Add(info); return true; });

        Assert.Equal(opened, browser.Open(url));
        if (!opened)
        {
            Assert.Empty(started);
            return;
        }
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal("xdg-open", info.FileName);
        Assert.Equal([new Uri(url).AbsoluteUri], info.ArgumentList);
    }

    [Fact]
    public void Deep_links_come_from_the_command_line_with_an_accepted_scheme()
    {
        var links = new DeepLinks(["mygame"]);
        var seen = new List<string>();
        links.Activated += seen.Add;

        var count = links.HandleCommandLine(["--windowed", "mygame://login?status=1", "other://x", "file:///tmp/a", "MyGame://second"]);

        Assert.Equal(2, count);
        Assert.Equal(["mygame://login?status=1", "MyGame://second"], seen);
        Assert.Equal("MyGame://second", links.AbsoluteUrl);
        Assert.False(links.Activate("mygame://bad\u0007link"));
    }

    [Theory]
    [InlineData("en_US.UTF-8", "English")]
    [InlineData("es_ES.UTF-8", "Spanish")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("zh_CN.UTF-8", "ChineseSimplified")]
    [InlineData("zh_TW", "ChineseTraditional")]
    [InlineData("C", "English")]
    [InlineData("POSIX", "English")]
    [InlineData("xx_YY", "Unknown")]
    [InlineData("de_DE@euro", "German")]
    public void The_system_language_comes_from_the_locale(string locale, string language)
    {
        Assert.Equal(language, SystemLanguages.FromLocale(locale));
    }

    [Fact]
    public void The_language_variables_are_read_in_gettext_order()
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = "fr:en", ["LANG"] = "de_DE.UTF-8" };
        Assert.Equal("French", SystemLanguages.FromEnvironment(k => env.GetValueOrDefault(k)));
        Assert.Equal("English", SystemLanguages.FromEnvironment(_ => null));
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_preferences()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var first = new DeviceInfo(new Preferences(path), _ => null, "Test Model");
        var second = new DeviceInfo(new Preferences(path), _ => null, "Test Model");

        Assert.Equal(32, first.DeviceId.Length);
        Assert.Equal(first.DeviceId, second.DeviceId);
        Assert.Equal(("Desktop", "Test Model", "English"), (first.Platform, first.Model, first.SystemLanguage));
    }

    [Fact]
    public void Folders_follow_the_xdg_variables_and_ignore_relative_ones()
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["XDG_CONFIG_HOME"] = "/cfg", ["XDG_CACHE_HOME"] = "relative" };
        var folders = AppFolders.For("My/Game", k => env.GetValueOrDefault(k));

        Assert.Equal("/cfg/My_Game", folders.Config);
        Assert.Equal("/home/u/.cache/My_Game", folders.Cache);
        Assert.Equal("/home/u/.local/share/My_Game", folders.Data);
        Assert.Equal("Game", AppFolders.ToFolderName(".."));
    }

    [Fact]
    public async Task Store_review_analytics_and_publisher_login_are_not_available()
    {
        var services = UnavailableServices.Instance;

        Assert.False(services.IsAvailable);
        Assert.Equal(ServiceStatus.NotAvailable, (await services.CheckForUpdateAsync()).Status);
        Assert.Equal(ServiceStatus.NotAvailable, (await services.RequestReviewAsync()).Status);
        Assert.Equal("not available", (await services.PayAsync("gems")).Message);
        Assert.Null(services.InstallReferrer);
    }
}
