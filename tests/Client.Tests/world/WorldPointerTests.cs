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
        road.RunUntil(() =>
        {
            npc = ViewportManager.m_UnitList.Values.FirstOrDefault(u => u.Type == WorldObjectType.NPC && u.IsLive);
            if (npc is null || CameraManager.Camera is not { } camera)
                return false;
            at = camera.WorldToScreenPoint(npc.Transform.Position + new Vector3(0f, 1f, 0f));
            return at.Z > 0 && at.X is > 0 and < 1280 && at.Y > 0 && at.Y < screen.Height;
        }, 20, "no NPC came into view");

        road.PressAt(new Vector2(at.X, at.Y));
        Assert.Equal(npc!.ID, ViewportManager.TargetIndex);
        Assert.True(ViewportManager.IsManualTarget);
    }
}
