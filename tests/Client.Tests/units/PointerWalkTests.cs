using System.Numerics;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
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
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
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
