/*
 * Drives a logout countdown from the client's request to its outcome, against a Sandbox whose
 * countdown length is set before the world is entered. The tests enter through WorldRoad.Enter,
 * fetch the timer window, raise the logout event with RequestLogout and run frames until the
 * window opens. From there the server finishes the countdown, the player aborts it, or the link
 * drops. The scene reached, the state of the link and the Sandbox's list of logout requests, which
 * holds aborts too, tell these outcomes apart.
 */
using Client.Core;
using Client.Login;
using Client.Net;
using Engine;
using Sandbox.World;

namespace Client.Tests.Login.Reconnect;

/// <summary>The server's logout countdown in the world, end to end: each type's final step, the abort, and a drop meanwhile.</summary>
public sealed class QuitTimerTests
{
    // The Sandbox counts down in wall-clock time while the test's clock runs faster: its waits are long in game time.
    static void RequestLogout(LoginRoad road, byte type) =>
        road.Host.Runtime.Assets.Get(LoginChannels.LogoutDisplay).RaiseEvent(type);

    /// <summary>
    /// The three types share the same start and differ at the end: quitting and changing account
    /// must leave the client disconnected, while character select must keep the link.
    /// </summary>
    [Theory]
    [InlineData(LogoutType.Quit)]
    [InlineData(LogoutType.CharacterSelect)]
    [InlineData(LogoutType.Login)]
    public async Task The_countdown_runs_and_the_server_ends_it_with_the_types_final_step(byte type)
    {
        await using var road = WorldRoad.Enter(s => s.World.Logout.Seconds = 2);
        var timer = road.QuitTimer();
        var reconnect = road.Reconnect();
        RequestLogout(road, type);
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        Assert.True(reconnect.LogoutInProgress);
        // The expected title is keyed on the raw byte, unlike the switch below, which follows the
        // LogoutType constants; renumbering those would change the title expected here.
        Assert.Equal(type switch { 0 => "Quit the game", 1 => "Back to character select", _ => "Change account" }, timer.Title);
        Assert.Equal("Leaving in 2 seconds", timer.TimeText);
        Assert.True(timer.CloseButton.ActiveSelf);

        switch (type)
        {
            case LogoutType.Quit:
                road.RunUntil(() => road.Host.App.IsQuitting, 600, "the application did not quit");
                Assert.False(NetworkManager.IsConnected);
                break;
            case LogoutType.CharacterSelect:
                road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, 600, "character select did not load");
                Assert.True(NetworkManager.IsConnected);
                break;
            default:
                road.RunUntil(() => road.CurrentScene == SceneIds.Login, 600, "the login scene did not load");
                Assert.False(NetworkManager.IsConnected);
                break;
        }
        Assert.DoesNotContain(LogoutCountdown.Abort, road.Sandbox.World.Logout.Requests);
        // The conditional yields the window only when it exists, is not destroyed and is open, so
        // a scene without one, a destroyed one and a closed one pass alike.
        Assert.Null(road.Find<UIReconnect>() is { IsDestroyed: false, IsOpen: true } ? road.Find<UIReconnect>() : null);
    }

    [Fact]
    public async Task A_downloaded_countdown_text_with_broken_format_items_shows_as_written_and_the_countdown_runs()
    {
        await using var road = WorldRoad.Enter(s => s.World.Logout.Seconds = 2);
        // Both items would make string.Format throw: {1} asks for a second argument and the last
        // brace is never closed. The text is set before the request, so the window meets it when
        // it opens.
        Client.Data.LanguageManager.GetLanguageText(Client.Data.LanguageFile.Text, QuitTimerTexts.SecondsLeft)!.SetTranslation("Leaving in {1} seconds {");
        var timer = road.QuitTimer();
        RequestLogout(road, LogoutType.CharacterSelect);
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        Assert.Equal("Leaving in {1} seconds {", timer.TimeText);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, 600, "the countdown did not end in character select");
    }

    [Fact]
    public async Task Closing_an_abortable_countdown_sends_one_abort_and_the_server_does_not_finish_it()
    {
        await using var road = WorldRoad.Enter(s => s.World.Logout.Seconds = 3);
        var timer = road.QuitTimer();
        RequestLogout(road, LogoutType.Login);
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        road.Click(timer.CloseButton.GetComponent<Engine.UI.RectTransform>()!);
        Assert.False(timer.IsOpen);
        var session = road.Session();
        // The window closes at once on the client, but the abort still has to travel, so the test
        // waits for both its arrival and the end of the server's countdown.
        road.RunUntil(() => road.Sandbox.World.Logout.Requests.Contains(LogoutCountdown.Abort) && !road.Sandbox.World.Logout.IsRunning(session),
            what: "the abort did not stop the server's countdown");
        Assert.False(road.Reconnect().LogoutInProgress);
        Assert.Equal(SceneIds.Gameplay, road.CurrentScene);
        Assert.Single(road.Sandbox.World.Logout.Requests, r => r == LogoutCountdown.Abort);
    }

    [Fact]
    public async Task A_countdown_the_server_does_not_let_go_hides_its_button_and_ignores_escape()
    {
        await using var road = WorldRoad.Enter(s =>
        {
            // With zero seconds the window must say that it is leaving now instead of counting,
            // and the server may finish at any moment after it opens.
            s.World.Logout.Seconds = 0;
            s.World.Logout.Closable = false;
        });
        var timer = road.QuitTimer();
        RequestLogout(road, LogoutType.CharacterSelect);
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        Assert.False(timer.CloseButton.ActiveSelf);
        Assert.Equal("Leaving now…", timer.TimeText);
        // The button is hidden, so its handler is called directly to show that the refusal does
        // not rest on the button being out of reach.
        timer.HandleClickClose();
        road.Key(KeyCode.Escape);
        // The countdown may already have ended while the key press ran its frames, so having
        // arrived in character select is accepted as well as an open window.
        Assert.True(timer.IsOpen || road.CurrentScene == SceneIds.CharacterSelect);
        road.RunUntil(() => road.CurrentScene == SceneIds.CharacterSelect, 600, "character select did not load");
    }

    [Fact]
    public async Task A_drop_during_the_countdown_opens_no_reconnect_and_leaves_for_login()
    {
        // Thirty seconds keep the countdown from ending by itself first. The type is character
        // select, so arriving at login can only come from the drop.
        await using var road = WorldRoad.Enter(s => s.World.Logout.Seconds = 30);
        var timer = road.QuitTimer();
        var reconnect = road.Reconnect();
        RequestLogout(road, LogoutType.CharacterSelect);
        road.RunUntil(() => timer.IsOpen, what: "the countdown did not open");
        road.Session().Connection.Close();
        road.RunUntil(() => road.CurrentScene == SceneIds.Login, 30, "the dropped countdown did not leave for login");
        Assert.False(!reconnect.IsDestroyed && reconnect.IsOpen);
    }
}
