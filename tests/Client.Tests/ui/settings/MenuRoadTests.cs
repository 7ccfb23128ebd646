/*
 * Enters the world through character selection and clicks from the Menu button to a settings tab
 * while the news window stays open. Each click is followed by a wait for its effect, so a click
 * swallowed by the news shows up as a timeout naming the step.
 */
using Client.Login;
using Client.Tests.Login;
using Client.Tests.Login.Characters;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine.UI;

namespace Client.Tests.UI.Settings;

/// <summary>The Menu at the top right and the settings screen it opens, in the world, against the Sandbox.</summary>
public sealed class MenuRoadTests
{
    /// <summary>
    /// Searches hidden objects too and takes the first match, so the root must be narrow enough for
    /// the name to be unambiguous.
    /// </summary>
    static RectTransform Part(Engine.GameObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(r => r.GameObject.Name == name);

    [Fact]
    public async Task With_the_news_still_up_the_menu_and_the_settings_it_opens_take_the_clicks()
    {
        var characters = CharacterRoad.Start(script: s => s.World.Party.StandInInviteDelaySeconds = null);
        await using var _ = characters;
        characters.Select!.View.PlayButton.Press();
        var road = characters.Road;
        road.WaitInWorld("the world did not load");
        var news = UIWindow.ActiveWindows.Single(w => w.GameObject.Name == "News");
        Assert.True(news.IsOpen);

        var menu = road.Find<UILogoutMenu>()!;
        // The button lies outside the Menu window, so the search starts from the window's parent.
        road.Click(Part(menu.Window.GameObject.Transform.Parent!.GameObject, "LogoutMenuButton"));
        road.RunUntil(() => menu.Window.IsOpen, 10, "the Menu did not open");
        road.Click(Part(menu.Window.GameObject, "Settings"));
        var settings = road.Find<UISettings>()!;
        road.RunUntil(() => settings.IsOpen, 10, "the click on the Menu's Settings went to the news under it");

        var gameTab = settings.GameObject.GetComponentsInChildren<UITab>(true).Single(t => t.GameObject.Name == "GameTab");
        road.Click(gameTab.GameObject.GetComponent<RectTransform>()!);
        road.RunUntil(() => gameTab.IsOn, 10, "the click on the settings' Game tab went to the news under it");
        // The news must survive the clicks; had it closed, nothing would have competed for them.
        Assert.True(news.IsOpen);
    }
}
