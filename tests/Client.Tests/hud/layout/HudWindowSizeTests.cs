using System.Text.Json;
using Client.Tests.Window;

namespace Client.Tests.Hud.Layout;

/// <summary>
/// The HUD's buttons through the real window after the player resizes it: the state file's centre of
/// a button, where it is drawn, is where a click presses it, at a larger and at a smaller size.
/// </summary>
[Collection(XServer.Collection)]
public sealed class HudWindowSizeTests
{
    static readonly TimeSpan Step = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Short = TimeSpan.FromSeconds(15);

    // The button (by its caption) and the window it opens.
    static readonly (string Button, string Window)[] Buttons = [("Shop", "InGameShop"), ("Warp", "Warp"), ("Loot", "Loot")];

    [XDoFact]
    public async Task After_a_resize_a_click_at_a_buttons_drawn_centre_opens_its_window_and_Escape_closes_it()
    {
        await using var game = await WindowDriver.StartAsync("1920x1080x24");
        game.ClickUntil(s => GameState.Button(s, "Yes"), s => GameState.Button(s, "Yes") is null, "the download question to go");
        game.ClickUntil(s => GameState.Centre(GameState.Field(s, "Account")), s => GameState.Field(s, "Account")?.GetProperty("focused").GetBoolean() == true,
            "the account field's focus");
        game.Type("tester", 20);
        game.Keys(20, "Tab");
        game.Type("tester123", 20);
        game.WaitUntil(s => GameState.Field(s, "Password")?.GetProperty("length").GetInt32() == 9, Short, "the typed password");
        game.Keys(20, "Return");
        game.ClickUntil(s => GameState.Button(s, "Select"), s => GameState.Button(s, "Play") is not null, "the character list");
        game.ClickUntil(s => GameState.Button(s, "Play"), s => GameState.WindowOpen(s, "News"), "the world's news");
        game.Keys(20, "Escape");
        game.WaitUntil(s => !GameState.WindowOpen(s, "News"), Short, "Escape to close the news");

        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768) })
        {
            game.Game.Input.Resize(width, height);
            // The corner's Menu button follows the window's right edge once the game has taken the new size.
            game.WaitUntil(s => GameState.Button(s, "Menu") is { } menu && menu.X > width - 140 && menu.X < width, Step, $"the HUD laid out at {width}x{height}");
            foreach (var (button, window) in Buttons)
            {
                ClearPopUps(game);
                game.ClickUntil(s => GameState.Button(s, button), s => GameState.WindowOpen(s, window), $"'{button}' at {width}x{height} to open its window");
                game.Keys(20, "Escape");
                game.WaitUntil(s => !GameState.WindowOpen(s, window), Short, $"Escape to close '{window}' at {width}x{height}");
            }
        }
    }

    // The town's stand-ins invite and ask to trade now and then: a player answers no before going on.
    static void ClearPopUps(WindowDriver game)
    {
        while (game.Read() is { } state && GameState.WindowOpen(state, "DefaultPopUp"))
        {
            if (Refusal(state) is not { } no)
                return;
            game.Click(no);
            game.WaitUntil(s => !GameState.WindowOpen(s, "DefaultPopUp") || Refusal(s) != no, Short, "the pop-up to go");
        }
    }

    static (double X, double Y)? Refusal(JsonElement state) =>
        GameState.Button(state, "Refuse") ?? GameState.Button(state, "Decline") ?? GameState.Button(state, "No");
}
