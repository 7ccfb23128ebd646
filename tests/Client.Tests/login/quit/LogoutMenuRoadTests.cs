using Client.Core;
using Client.Login;
using Client.Tests.Login.Reconnect;
using Client.UI;
using Engine;
using Engine.UI;
using Sandbox.World;

namespace Client.Tests.Login.Quit;

/// <summary>
/// Escape and the way out of the world, as the player has them in the gameplay scene: each press closes
/// the top window, with none left it opens the menu, and the menu's choices (or its HUD button) lead
/// through the server's countdown out of the world.
/// </summary>
public sealed class LogoutMenuRoadTests
{
    static UIWindow Window(LoginRoad road, string name) =>
        road.Host.Runtime.Objects.FindObjectsOfType<UIWindow>(includeInactive: true).Single(w => w.GameObject.Name == name);

    static RectTransform Button(Component under, string name) =>
        under.GameObject.GetComponentsInChildren<Button>(includeInactive: true).Single(b => b.GameObject.Name == name).RectTransform;

    [Fact]
    public async Task Escape_closes_the_top_window_once_per_press_and_with_none_open_offers_the_way_out()
    {
        await using var road = WorldRoad.Enter();
        road.CloseNotices();
        var bag = Window(road, "Inventory");
        var skills = Window(road, "Skill");
        var menu = road.Find<UILogoutMenu>()!;
        road.Key(KeyCode.B);
        road.Key(KeyCode.K);
        road.RunUntil(() => bag.IsOpen && skills.IsOpen, what: "B and K did not open the bag and the skill window");

        // Held for a second: the skill window, on top, goes; the bag stays.
        road.Host.Input.SetKey(KeyCode.Escape, true);
        road.Host.Advance(1);
        road.Host.Input.SetKey(KeyCode.Escape, false);
        road.Host.Step();
        Assert.False(skills.IsOpen, "Escape did not close the top window");
        Assert.True(bag.IsOpen, "one press closed more than the top window");
        Assert.False(menu.Window.IsOpen);

        // Escape that ends typing in the chat line belongs to the line.
        road.Key(KeyCode.Return);
        Assert.True(UIManager.IsInputFieldFocused, "Return did not open the chat line");
        road.Key(KeyCode.Escape);
        Assert.True(bag.IsOpen, "the Escape that left the chat line closed the bag");

        // A pop-up above the bag is the top window: Escape cancels it first.
        UIPopUpManager.Show(new PopUpData("Warehouse", "You do not have that much dram."));
        road.Host.Step();
        var popUp = UIWindow.FocusedWindow!;
        Assert.NotNull(popUp.GameObject.GetComponent<UIPopUp>());
        road.Key(KeyCode.Escape);
        Assert.False(popUp.IsOpen, "Escape did not cancel the pop-up");
        Assert.True(bag.IsOpen, "Escape passed the pop-up and closed the bag");

        road.Key(KeyCode.Escape);
        Assert.False(bag.IsOpen);
        Assert.False(menu.Window.IsOpen, "the press that closed the last window also opened the menu");
        road.Key(KeyCode.Escape);
        Assert.True(menu.Window.IsOpen, "Escape with no window open did not open the way out");
        road.Key(KeyCode.Escape);
        Assert.False(menu.Window.IsOpen, "Escape did not close the menu");
        Assert.Empty(road.Sandbox.World.Logout.Requests);
    }

    [Theory]
    [InlineData("Quit", LogoutType.Quit)]
    [InlineData("CharacterSelect", LogoutType.CharacterSelect)]
    [InlineData("ChangeAccount", LogoutType.Login)]
    public async Task The_HUD_button_opens_the_menu_and_each_choice_leaves_through_the_servers_countdown(string choice, byte type)
    {
        await using var road = WorldRoad.Enter(s => s.World.Logout.Seconds = 1);
        road.CloseNotices();
        var menu = road.Find<UILogoutMenu>()!;
        var hud = road.Host.Runtime.Objects.FindObjectsOfType<RectTransform>(includeInactive: true)
            .Single(r => r.GameObject.Name == "LogoutMenuButton");
        road.Click(Button(hud, "Open"));
        Assert.True(menu.Window.IsOpen, "the HUD button did not open the menu");

        road.Click(Button(menu, choice));
        Assert.False(menu.Window.IsOpen);
        var timer = road.QuitTimer();
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        Assert.Equal([type], road.Sandbox.World.Logout.Requests.ToArray());
        switch (type)
        {
            case LogoutType.Quit:
                road.RunUntil(() => road.Host.App.IsQuitting, 600, "the application did not quit");
                break;
            case LogoutType.CharacterSelect:
                road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, 600, "character select did not load");
                break;
            default:
                road.RunUntil(() => road.CurrentScene == SceneIds.Login, 600, "the login scene did not load");
                break;
        }
    }
}
