using System.Numerics;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World;

/// <summary>A press of the pointer on a unit in the world, as the executable builds the scene, makes it the target.</summary>
public sealed class WorldPointerTests
{
    [Fact]
    public async Task Pressing_on_an_npc_in_town_makes_it_the_manual_target()
    {
        await using var road = await LoginRoad.StartAsync();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var screen = road.Host.Runtime.Screen;
        WorldUnit? npc = null;
        Vector3 at = default;
        // Any NPC of the square in the open middle of the screen, clear of the interface's corners.
        road.RunUntil(() =>
        {
            if (CameraManager.Camera is not { } camera)
                return false;
            foreach (var unit in ViewportManager.m_UnitList.Values)
            {
                if (unit.Type != WorldObjectType.NPC || !unit.IsLive)
                    continue;
                var point = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 1f, 0f));
                if (point.Z > 0 && point.X > screen.Width * 0.1f && point.X < screen.Width * 0.9f
                    && point.Y > screen.Height * 0.15f && point.Y < screen.Height * 0.85f)
                {
                    (npc, at) = (unit, point);
                    return true;
                }
            }
            return false;
        }, 20, "no NPC came into view");

        road.PressAt(new Vector2(at.X, at.Y));
        Assert.Equal(npc!.ID, ViewportManager.TargetIndex);
        Assert.True(ViewportManager.IsManualTarget);
    }
}
