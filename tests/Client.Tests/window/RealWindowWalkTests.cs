using System.Numerics;
using System.Text.Json;

namespace Client.Tests.Window;

/// <summary>
/// Walking as a player walks in the window: a click on the ground beside the character and a held
/// arrow key, each ending where the server has the character too. The camera looks from the map's
/// south-east at a fixed angle, so the screen's right is the map's (-1, -1) and its top (-1, 1).
/// </summary>
[Collection(XServer.Collection)]
public sealed class RealWindowWalkTests
{
    static readonly TimeSpan Walk = TimeSpan.FromSeconds(60);
    static readonly Vector2 ScreenRight = Vector2.Normalize(new(-1f, -1f)), ScreenUp = Vector2.Normalize(new(-1f, 1f));

    // Open grass south of the town wall, away from the square's people and the gates.
    static readonly Vector2 Field = new(128.5f, 96.5f);

    [XDoFact]
    public async Task A_click_on_the_ground_and_a_held_arrow_key_walk_the_character_in_the_window()
    {
        await using var game = await WindowDriver.StartAsync();
        game.LogInAsTester();
        game.PlayFirstCharacter();
        var world = game.Sandbox.World;
        var session = world.Sessions.First(s => s.Character is not null);
        world.Travel.Warp(session, session.Character!.World, Field.X, Field.Y, 0f);
        var start = game.WaitFor(s => Own(s) is { Moving: false } me && Vector2.Distance(me.At, Field) < 0.5f ? me.At : (Vector2?)null,
            Walk, "the character on the field after the warp");

        // A stand-in's trade or party question may stand over the ground: a player answers it no first.
        long clickedAt = long.MinValue;
        game.WaitUntil(s =>
        {
            if (Own(s) is not { } me || Vector2.Distance(me.At, start) > 2f)
                return true;
            long frame = s.GetProperty("frame").GetInt64();
            if (frame < clickedAt + 6 || me.Screen is not { } screen)
                return false;
            clickedAt = frame;
            game.Click(GameState.Button(s, "Decline") ?? GameState.Button(s, "Refuse") ?? (screen.X + 320, screen.Y));
            return false;
        }, Walk, "a click on the ground to the character's right to walk it");
        var clicked = game.WaitFor(s => Own(s) is { Moving: false } me ? me.At : (Vector2?)null, Walk, "the walk to end");
        AssertAlong(clicked - start, ScreenRight, "the click");
        AssertServerHas(game, clicked);

        game.Game.Input.KeyDown("Up");
        try
        {
            game.WaitUntil(s => Own(s) is { } me && Vector2.Distance(me.At, clicked) > 2f, Walk, "the held Up key to walk the character");
        }
        finally
        {
            game.Game.Input.KeyUp("Up");
        }
        var keyed = game.WaitFor(s => Own(s) is { Moving: false } me ? me.At : (Vector2?)null, Walk, "the released key to stop the character");
        AssertAlong(keyed - clicked, ScreenUp, "the Up key");
        AssertServerHas(game, keyed);
    }

    static void AssertAlong(Vector2 walked, Vector2 direction, string what) =>
        Assert.True(Vector2.Dot(walked, direction) > 0.7f * walked.Length(), $"{what} walked the character by {walked}, not along {direction}");

    // The server's place of the character settles a moment after the client's last step.
    static void AssertServerHas(WindowDriver game, Vector2 at)
    {
        var character = game.Sandbox.World.Sessions.First(s => s.Character is not null).Character!;
        game.Game.WaitUntil(() => Vector2.Distance(new(character.X, character.Y), at) < 1f, Walk);
        Assert.True(Vector2.Distance(new(character.X, character.Y), at) < 1f, $"the server has the character at ({character.X}, {character.Y}), the window at {at}");
    }

    readonly record struct OwnState(Vector2 At, bool Moving, (double X, double Y)? Screen);

    static OwnState? Own(JsonElement state)
    {
        if (!state.TryGetProperty("me", out var me))
            return null;
        (double, double)? screen = me.TryGetProperty("screenX", out var x) ? (x.GetDouble(), me.GetProperty("screenY").GetDouble()) : null;
        return new OwnState(new((float)me.GetProperty("x").GetDouble(), (float)me.GetProperty("z").GetDouble()), me.GetProperty("moving").GetBoolean(), screen);
    }
}
