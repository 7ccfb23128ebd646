using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;

namespace Client.Tests.Composition;

/// <summary>
/// Behaviour that depends on two sides meeting on a shared channel or hook, driven in the client as
/// the executable composes it: a builder that names the wrong channel, or a hook nothing sets, shows
/// up here as a dead reaction rather than as a field left null.
/// </summary>
public sealed class WorldWiringRoadTests
{
    static UIWindow Window(LoginRoad road, string name) =>
        road.Host.Runtime.Objects.FindObjectsOfType<UIWindow>(includeInactive: true).Single(w => w.GameObject.Name == name);

    [Fact]
    public async Task A_lost_game_link_closes_the_open_windows_and_only_the_reconnect_window_comes_up()
    {
        await using var road = await WorldRoad.EnterAsync();
        road.CloseNotices();
        var bag = Window(road, "Inventory");
        var skills = Window(road, "Skill");
        road.Key(KeyCode.B);
        road.Key(KeyCode.K);
        road.RunUntil(() => bag.IsOpen && skills.IsOpen, what: "B and K did not open the bag and the skill window");

        road.Session().Connection.Close();
        var reconnect = road.Reconnect();
        road.RunUntil(() => reconnect.IsOpen, what: "the reconnect window did not open");
        Assert.False(bag.IsOpen, "the bag stayed open over a lost link");
        Assert.False(skills.IsOpen, "the skill window stayed open over a lost link");
    }
}
