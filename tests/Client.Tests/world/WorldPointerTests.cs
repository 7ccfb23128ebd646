using System.Numerics;
using Client.Tests.Login;
using Client.Tests.Login.Reconnect;
using Client.Tests.World;
using Client.Combat;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Tests.World;

/// <summary>A press of the pointer in the world, as the executable builds the scene, reaches the object under it.</summary>
public sealed class WorldPointerTests
{
    [Fact]
    public async Task Pressing_on_an_npc_in_town_makes_it_the_manual_target()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var screen = road.Host.Runtime.Screen;
        WorldUnit? npc = null;
        // The NPC of the square nearest the middle of the screen, where no interface lies; a walking
        // stand-in may step in front of it, so the player presses again until the press lands on it.
        road.RunUntil(() =>
        {
            if (npc is not null && ViewportManager.TargetIndex == npc.ID)
                return true;
            if (CameraManager.Camera is not { } camera)
                return false;
            npc = null;
            Vector3 at = default;
            float best = float.MaxValue;
            var middle = new Vector2(screen.Width / 2f, screen.Height / 2f);
            foreach (var unit in ViewportManager.m_UnitList.Values)
            {
                if (unit.Type != WorldObjectType.NPC || !unit.IsLive)
                    continue;
                var point = camera.WorldToScreenPoint(unit.Transform.Position + new Vector3(0f, 1f, 0f));
                float distance = Vector2.Distance(new Vector2(point.X, point.Y), middle);
                if (point.Z > 0 && point.X > 0 && point.X < screen.Width && point.Y > 0 && point.Y < screen.Height && distance < best)
                    (npc, at, best) = (unit, point, distance);
            }
            if (npc is not null)
                road.PressAt(new Vector2(at.X, at.Y));
            return npc is not null && ViewportManager.TargetIndex == npc.ID;
        }, 60, "no press landed on an NPC of the square");

        Assert.Equal(npc!.ID, ViewportManager.TargetIndex);
        Assert.True(ViewportManager.IsManualTarget);
    }

    [Fact]
    public async Task Pressing_on_a_drop_in_town_walks_to_it_and_picks_it_up()
    {
        await using var road = LoginRoad.Start();
        WorldEntryRoadTests.EnterWorld(road);
        road.CloseNotices();
        var loot = LootManager.Instance;
        var screen = road.Host.Runtime.Screen;
        LootData? drop = null;
        // A drop in view with nothing in front of it; a walking stand-in may step between the camera
        // and the drop, so the player presses again (on the drop, where it now shows) until the own
        // character walks to it or has it.
        road.RunUntil(() =>
        {
            if (drop is not null && (!loot.IsLoot(drop.Index) || AutoAttackProc.FollowingItemIndex == drop.Index))
                return true;
            if (CameraManager.Camera is not { } camera)
                return false;
            foreach (var data in loot.ItemList.Values)
            {
                if (data.LootObject is not { GameObject.ActiveInHierarchy: true } shown)
                    continue;
                var point = camera.WorldToScreenPoint(shown.Transform.Position);
                var at = new Vector2(point.X, point.Y);
                if (point.Z > 0 && point.X > 100 && point.X < screen.Width - 100 && point.Y > 100 && point.Y < screen.Height - 100
                    && Uncovered(camera, at, shown))
                {
                    drop = data;
                    road.PressAt(at);
                    break;
                }
            }
            return false;
        }, 60, "no press landed on a drop of the town");

        road.RunUntil(() => !loot.IsLoot(drop!.Index), 60, "the pressed drop was not picked up");
        Assert.DoesNotContain(road.Sandbox.World.Loot.Items, i => i.Index == drop!.Index);
    }

    // Whether the world's press at the point reaches the drop rather than a unit in front of it.
    static bool Uncovered(Camera camera, Vector2 at, LootObject shown)
    {
        if (!Physics.Raycast(camera.ScreenPointToRay(at), out var hit, float.PositiveInfinity, WorldPointer.Mask))
            return false;
        for (var node = hit.Transform; node is not null; node = node.Parent)
            if (node == shown.Transform)
                return true;
        return false;
    }
}
