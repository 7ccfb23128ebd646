namespace Client.Tests.Window;

/// <summary>
/// The bag, skill, character and visual-effect windows through the window as a player opens them:
/// each hot key tapped with its press and release between two frames.
/// </summary>
[Collection(XServer.Collection)]
public sealed class ItemWindowKeysTests
{
    static readonly TimeSpan Short = TimeSpan.FromSeconds(15);

    [XDoFact]
    public async Task Each_hot_key_opens_and_closes_its_window_and_several_stay_open_at_once()
    {
        await using var game = await WindowDriver.StartAsync();
        game.EnterWorld();

        (string Key, string Window)[] keys = [("b", "Inventory"), ("k", "Skill"), ("c", "Character"), ("v", "Character"), ("u", "Character"), ("x", "Visual Effects")];
        foreach (var (key, window) in keys)
        {
            game.Keys(1, key);
            game.WaitUntil(s => GameState.WindowOpen(s, window), Short, $"{key} to open {window}");
            game.Keys(1, key);
            game.WaitUntil(s => !GameState.WindowOpen(s, window), Short, $"{key} again to close {window}");
        }

        // Each tab key of the open character window shows its own tab rather than closing it.
        game.Keys(1, "c");
        game.WaitUntil(s => GameState.WindowOpen(s, "Character"), Short, "c to open the character window");
        game.Keys(40, "v", "u", "b", "k", "x");
        game.WaitUntil(s => GameState.WindowOpen(s, "Character") && GameState.WindowOpen(s, "Inventory") && GameState.WindowOpen(s, "Skill")
            && GameState.WindowOpen(s, "Visual Effects"), Short, "the four windows open at once");
        game.Keys(40, "u");
        game.WaitUntil(s => !GameState.WindowOpen(s, "Character") && GameState.WindowOpen(s, "Inventory"), Short, "u on the stats tab to close only the character window");
    }
}
