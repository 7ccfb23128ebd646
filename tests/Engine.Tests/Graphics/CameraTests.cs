/*
 * Checks how a camera maps between screen pixels and world rays, in perspective and orthographic
 * views, and which camera counts as the main one. Make places a camera and aims it at a point. The
 * expected values rest on a screen of 1280 by 720 pixels with its origin at the top left, so (640,
 * 360) is the centre.
 */
using System.Numerics;

namespace Engine.Tests.Graphics;

public class CameraTests
{
    static Camera Make(HeadlessHost host, Vector3 position, Vector3 lookAt, Action<Camera>? configure = null, string name = "cam")
    {
        var go = host.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.LookAt(lookAt);
        return go.AddComponent(configure);
    }

    [Fact]
    public void The_screen_centre_ray_goes_where_the_camera_looks_and_points_round_trip()
    {
        using var host = HeadlessHost.Create();
        var cam = Make(host, new Vector3(10, 14, -10), Vector3.Zero, c => c.FieldOfView = 25f);
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        // The camera looks at the world origin, so the direction to its target is its own position
        // negated.
        var toTarget = Vector3.Normalize(-cam.Transform.Position);
        Assert.True(Vector3.Dot(ray.Direction, toTarget) > 0.9999f);

        foreach (var world in new[] { Vector3.Zero, new Vector3(1, 0, 2), new Vector3(-3, 1, 0.5f) })
        {
            var screen = cam.WorldToScreenPoint(world);
            Assert.True(screen.Z > 0f);
            var back = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
            // A screen point alone does not fix a depth, so the world point is projected onto the
            // ray and must lie within a thousandth of a unit of it.
            var closest = back.Origin + back.Direction * Vector3.Dot(world - back.Origin, back.Direction);
            Assert.True(Vector3.Distance(world, closest) < 1e-3f, $"{world} -> {screen}");
        }

        // Screen y grows downwards: a point above the target is higher on the screen.
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 2, 0)).Y < cam.WorldToScreenPoint(Vector3.Zero).Y);
        // A point one step behind the camera has a negative Z, which tells it apart from the
        // visible points above.
        Assert.True(cam.WorldToScreenPoint(cam.Transform.Position - cam.Transform.Forward).Z < 0f);
    }

    [Fact]
    public void Orthographic_rays_are_parallel_and_start_across_the_view()
    {
        using var host = HeadlessHost.Create();
        var cam = Make(host, new Vector3(0, 0, 10), Vector3.Zero, c => { c.Orthographic = true; c.OrthographicSize = 5f; });
        var left = cam.ScreenPointToRay(new Vector2(0, 360));
        var top = cam.ScreenPointToRay(new Vector2(640, 0));
        Assert.True(Vector3.Dot(left.Direction, -Vector3.UnitZ) > 0.9999f);
        // The size of 5 is half the view's height; the aspect ratio makes half the width about
        // 8.89, so the ray at pixel x = 0 starts at -8.89 and the one at y = 0 starts at height 5.
        Assert.Equal(-5f * 1280f / 720f, left.Origin.X, 3);
        Assert.Equal(5f, top.Origin.Y, 3);
    }

    [Fact]
    public void Tap_to_move_finds_the_ground_through_the_camera()
    {
        using var host = HeadlessHost.Create();
        var cam = Make(host, new Vector3(10, 14, -10), Vector3.Zero);
        var ground = host.CreateObject("ground");
        // The box is 1 high and centred at -0.5, which puts its top face at y = 0; the centre ray
        // therefore hits at the world origin.
        ground.AddComponent<BoxCollider>(b => { b.Size = new Vector3(100, 1, 100); b.Center = new Vector3(0, -0.5f, 0); });
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Engine.Physics.Raycast(ray, out var hit, 100f));
        Assert.True(hit.Point.Length() < 1e-3f);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_and_the_registry_follows_enabling()
    {
        using var host = HeadlessHost.Create();
        var registry = RenderRegistry.For(host.Runtime);
        var overlay = Make(host, Vector3.Zero, -Vector3.UnitZ, c => c.Depth = -1, "overlay");
        // No camera carries the tag yet, so the only enabled one is returned.
        Assert.Same(overlay, Camera.Main);
        var main = Make(host, Vector3.Zero, -Vector3.UnitZ, c => c.Depth = 5, "main");
        main.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(main, Camera.Main);

        var order = new List<Camera>();
        registry.GetCamerasInOrder(order);
        // Cameras come in rising depth, -1 before 5, whichever of them is the main one.
        Assert.Equal(new[] { overlay, main }, order);

        main.Enabled = false;
        Assert.Same(overlay, Camera.Main);
        EngineObject.Destroy(overlay.GameObject);
        host.Step();
        // The tagged camera still exists but is disabled, so it counts neither as main nor in the
        // registry.
        Assert.Null(Camera.Main);
        Assert.Empty(registry.AllCameras);
    }
}
