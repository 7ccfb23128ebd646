using System.Numerics;
using Client.Tests.Login.Characters;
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
        var characters = await CharacterRoad.StartAsync();
        await using var road = characters.Road;
        characters.Select!.View.PlayButton.Press();
        road.RunUntil(() => ViewportManager.Me is WorldPlayer && !WorldManager.IsLoading && road.Sandbox.World.Sessions.Any(s => s.WorldLoaded),
            60, "the world did not load");
        foreach (var notice in Client.UI.UIWindow.ActiveWindows.Where(w => w.GameObject.Name == "News").ToList())
            notice.Hide();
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

        road.Host.Input.SetMousePosition(new Vector2(at.X, at.Y));
        road.Host.Step();
        road.Host.Input.SetMouseButton(MouseButton.Left, true);
        road.Host.Step();
        road.Host.Input.SetMouseButton(MouseButton.Left, false);
        road.Host.Step();
        Assert.Equal(npc!.ID, ViewportManager.TargetIndex);
        Assert.True(ViewportManager.IsManualTarget);
    }
}
