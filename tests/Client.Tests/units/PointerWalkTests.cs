using System.Numerics;
using Client.Tests.Login.Characters;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.Units;

/// <summary>The player's own click on the ground, through the pointer and the world scene's interface
/// as the executable builds them, walks the own character out of the box.</summary>
public sealed class PointerWalkTests
{
    [Fact]
    public async Task A_click_on_open_ground_walks_the_own_character()
    {
        var characters = await CharacterRoad.StartAsync();
        await using var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        // The announcements come up on arrival; the player closes them first.
        foreach (var notice in Client.UI.UIWindow.ActiveWindows.Where(w => w.GameObject.Name == "News").ToList())
            notice.Hide();
        var me = (WorldPlayer)ViewportManager.Me!;
        road.Advance(0.5);
        var start = me.Transform.Position;
        var screen = road.Host.Runtime.Screen;
        // Right of and below the character, which the camera keeps in the middle.
        road.Host.Input.SetMousePosition(new Vector2(screen.Width * 0.62f, screen.Height * 0.62f));
        road.Host.Step();
        road.Host.Input.SetMouseButton(MouseButton.Left, true);
        road.Host.Step();
        road.Host.Input.SetMouseButton(MouseButton.Left, false);
        road.Host.Step();
        road.RunUntil(() => Vector3.Distance(me.Transform.Position, start) > 1f, 20, "the click did not walk the character");
    }
}
