using System.Text.Json;
using Sandbox.Content;

namespace Client.Tests.Window;

/// <summary>
/// The game's core loop through the window as a player meets it: pointer positions in window
/// pixels picked through the camera the world draws with, key taps whose press and release fall
/// between two frames, and keys and typed letters mixed at typing speed.
/// </summary>
[Collection(XServer.Collection)]
public sealed class RealWindowInputTests
{
    // Bounds for a loaded machine.
    static readonly TimeSpan Step = TimeSpan.FromSeconds(60);
    static readonly TimeSpan Short = TimeSpan.FromSeconds(15);

    [XDoFact]
    public async Task Typing_in_the_account_field_tapping_Escape_on_the_news_clicking_a_player_and_a_wolf_and_casting_a_number_keys_skill_work_in_the_window()
    {
        await using var game = await WindowDriver.StartAsync();

        game.ClickUntil(s => GameState.Button(s, "Yes"), s => GameState.Button(s, "Yes") is null, "the download question to go");
        game.ClickUntil(s => GameState.Centre(GameState.Field(s, "Account")), s => Focused(s, "Account"), "the account field's focus");

        // What a player who typed both names into the account field does to mend it, 40 ms a key.
        game.Type("testertester123", 40);
        game.WaitUntil(s => AccountText(s) == "testertester123", Short, "the typed account name");
        game.Keys(40, ["End", .. Enumerable.Repeat("BackSpace", 16)]);
        game.Type("tester", 40);
        game.WaitUntil(s => AccountText(s) == "tester", Short, "the account field to read \"tester\"");

        game.Keys(40, "Tab");
        game.WaitUntil(s => Focused(s, "Password"), Short, "Tab to the password field");
        game.Type("tester123", 40);
        game.WaitUntil(s => GameState.Field(s, "Password")?.GetProperty("length").GetInt32() == 9, Short, "the typed password");
        Assert.Equal("tester", AccountText(game.Read()!.Value));
        game.Keys(40, "Return");

        game.PlayFirstCharacter();

        // Another player in the town square.
        ClickUntilTargeted(game, s => InView(s, "Player", safe: true), "a clicked player to become the target");

        // Out in the field, a few steps from where a pack of wolves wanders.
        var world = game.Sandbox.World;
        var session = world.Sessions.First(s => s.Character is not null);
        var pack = world.Population.Spawns.First(s => s.World == session.Character!.World && s.Creature == SampleMonsters.Wolf);
        world.Travel.Warp(session, pack.World, pack.X, pack.Z, 0f);
        ClickUntilTargeted(game, s => InView(s, "Creature", safe: false, name: "Wolf"), "a clicked wolf to become the target");

        // The second slot's number tapped between two frames selects its skill (a cry around the
        // caster that needs no target); right clicks on the ground beside the character cast it.
        ushort skill = world.Between(() => world.Skills.BookOf(session.Character!).Binds[1]);
        game.Keys(1, "2");
        long clickedAt = long.MinValue;
        game.WaitUntil(s =>
        {
            if (world.Between(() => world.Combat.Attacks.Any(a => a.Attacker == session.Index && a.Accepted && a.Skill == skill)))
                return true;
            long frame = s.GetProperty("frame").GetInt64();
            if (frame < clickedAt + FramesBetweenClicks)
                return false;
            clickedAt = frame;
            // A stand-in's trade or duel request on the screen keeps the ground from taking clicks.
            if ((GameState.Button(s, "Decline") ?? GameState.Button(s, "Refuse")) is { } no)
                game.Click(no);
            else
                game.RightClick(640, 400, holdMs: 60);
            return false;
        }, Step, "the skill the number key selected to be cast by a right click");
    }

    const int GameplayScene = WindowDriver.GameplayScene;

    static bool Focused(JsonElement state, string field) => GameState.Field(state, field)?.GetProperty("focused").GetBoolean() == true;

    static string? AccountText(JsonElement state) => GameState.Field(state, "Account")?.GetProperty("text").GetString();

    // A unit may walk on between reading its place and the click: click again where it is now, once
    // the game has run some frames since the last click (a busy machine draws few a second, and a
    // click answered in the next frame must not count as missed). A pick that works takes one click
    // or a few; one that is broken never takes.
    const int FramesBetweenClicks = 6;

    static void ClickUntilTargeted(WindowDriver game, Func<JsonElement, (uint Id, double X, double Y)?> find, string what)
    {
        uint unit = 0;
        int clicks = 0;
        long clickedAt = long.MinValue;
        game.WaitUntil(s =>
        {
            if (unit != 0 && s.GetProperty("target").GetUInt32() == unit)
                return true;
            long frame = s.GetProperty("frame").GetInt64();
            if (frame < clickedAt + FramesBetweenClicks || find(s) is not { } seen)
                return false;
            unit = seen.Id;
            clicks++;
            clickedAt = frame;
            game.Click(seen.X, seen.Y);
            return false;
        }, Step, what);
        Assert.True(clicks <= 8, $"it took {clicks} clicks for {what}");
    }

    // The live unit of the kind nearest the window's middle, away from the interface at its edges.
    static (uint Id, double X, double Y)? InView(JsonElement state, string type, bool safe, string? name = null)
    {
        (uint, double, double)? best = null;
        double bestDistance = double.MaxValue;
        foreach (var u in state.GetProperty("units").EnumerateArray())
        {
            double x = u.GetProperty("x").GetDouble(), y = u.GetProperty("y").GetDouble();
            double distance = Math.Abs(x - 640) + Math.Abs(y - 330);
            if (u.GetProperty("type").GetString() == type && (name is null || u.GetProperty("name").GetString() == name)
                && u.GetProperty("safe").GetBoolean() == safe && x is > 300 and < 980 && y is > 120 and < 540 && distance < bestDistance)
                (best, bestDistance) = ((u.GetProperty("id").GetUInt32(), x, y), distance);
        }
        return best;
    }
}
