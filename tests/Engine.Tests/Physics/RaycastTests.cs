using System.Numerics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    static T Place<T>(HeadlessHost host, Vector3 position, Action<T>? configure = null, int layer = 0) where T : Collider, new()
    {
        var go = host.CreateObject(typeof(T).Name);
        go.Layer = layer;
        go.Transform.Position = position;
        return go.AddComponent(configure);
    }

    static void AssertVector(Vector3 expected, Vector3 actual, int digits = 3)
    {
        Assert.Equal(expected.X, actual.X, digits);
        Assert.Equal(expected.Y, actual.Y, digits);
        Assert.Equal(expected.Z, actual.Z, digits);
    }

    public static TheoryData<string, Vector3, Vector3, float, Vector3> Shapes => new()
    {
        // shape, ray origin, ray direction, expected distance, expected normal (shape at (0, 0, -10))
        { "box", new(0, 0, 0), -Vector3.UnitZ, 9.5f, Vector3.UnitZ },
        { "box", new(0, 5, -10), -Vector3.UnitY, 4.5f, Vector3.UnitY },
        { "box", new(5, 0.4f, -10), -Vector3.UnitX, 4.5f, Vector3.UnitX },
        { "sphere", new(0, 0, 0), -Vector3.UnitZ, 9f, Vector3.UnitZ },
        { "sphere", new(0, 10, -10), -Vector3.UnitY, 9f, Vector3.UnitY },
        { "capsule", new(0, 0, 0), -Vector3.UnitZ, 9.5f, Vector3.UnitZ },
        { "capsule", new(0, 10, -10), -Vector3.UnitY, 8.5f, Vector3.UnitY },
        { "capsule", new(0, 0.9f, 0), -Vector3.UnitZ, 9.5f, Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_hit_each_shape_at_its_surface(string shape, Vector3 origin, Vector3 direction, float distance, Vector3 normal)
    {
        using var host = HeadlessHost.Create();
        var target = new Vector3(0, 0, -10);
        Collider c = shape switch
        {
            "box" => Place<BoxCollider>(host, target),
            "sphere" => Place<SphereCollider>(host, target, s => s.Radius = 1f),
            _ => Place<CapsuleCollider>(host, target, s => { s.Radius = 0.5f; s.Height = 3f; }),
        };
        Assert.True(Engine.Physics.Raycast(new Ray(origin, direction), out var hit));
        Assert.Same(c, hit.Collider);
        Assert.Equal(distance, hit.Distance, 3);
        AssertVector(normal, hit.Normal);
        AssertVector(origin + Vector3.Normalize(direction) * distance, hit.Point);
    }

    [Fact]
    public void The_nearest_hit_wins_and_masks_distance_and_disabled_colliders_filter()
    {
        using var host = HeadlessHost.Create();
        var near = Place<BoxCollider>(host, new Vector3(0, 0, -5), layer: 3);
        var far = Place<SphereCollider>(host, new Vector3(0, 0, -10));
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);

        Assert.Same(near, Engine.Physics.Raycast(ray, 100f)?.Collider);
        Assert.Same(far, Engine.Physics.Raycast(ray, 100f, ~(1 << 3))?.Collider);
        Assert.Null(Engine.Physics.Raycast(ray, 4f));
        near.Enabled = false;
        Assert.Same(far, Engine.Physics.Raycast(ray, 100f)?.Collider);
        far.GameObject.SetActive(false);
        Assert.Null(Engine.Physics.Raycast(ray, 100f));

        near.Enabled = true;
        far.GameObject.SetActive(true);
        var all = new List<RaycastHit>();
        Assert.Equal(2, Engine.Physics.RaycastAll(ray, all));
        Assert.Equal(new Collider[] { near, far }, all.Select(h => h.Collider));
    }

    [Fact]
    public void The_ignore_raycast_layer_is_skipped_by_default_and_triggers_on_request()
    {
        using var host = HeadlessHost.Create();
        Place<BoxCollider>(host, new Vector3(0, 0, -5), layer: 2);
        var trigger = Place<BoxCollider>(host, new Vector3(0, 0, -8), b => b.IsTrigger = true);
        var ray = new Ray(Vector3.Zero, -Vector3.UnitZ);
        Assert.Same(trigger, Engine.Physics.Raycast(ray, 100f)?.Collider);
        Assert.False(PhysicsWorld.For(host.Runtime).Raycast(ray, out _, 100f, hitTriggers: false));
    }

    [Fact]
    public void A_ray_starting_inside_a_shape_does_not_hit_it()
    {
        using var host = HeadlessHost.Create();
        Place<BoxCollider>(host, Vector3.Zero, b => b.Size = new Vector3(4));
        Place<SphereCollider>(host, new Vector3(10, 0, 0), s => s.Radius = 3);
        Assert.Null(Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitY), 100f));
        Assert.Null(Engine.Physics.Raycast(new Ray(new Vector3(10, 0, 0), Vector3.UnitY), 100f));
    }

    [Fact]
    public void Shapes_follow_rotation_and_scale_of_their_object_and_its_parents()
    {
        using var host = HeadlessHost.Create();
        var parent = host.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2f);
        parent.Transform.Position = new Vector3(0, 0, -10);
        var box = Place<BoxCollider>(host, Vector3.Zero, b => b.Size = new Vector3(1, 1, 4));
        box.Transform.SetParent(parent.Transform);
        box.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // Rotated 90° the long side lies along X; scaled 2× it reaches x = ±4.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(10, 0, -10), -Vector3.UnitX), out var hit));
        Assert.Equal(6f, hit.Distance, 3);
        AssertVector(Vector3.UnitX, hit.Normal);
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(0, 0, 0), -Vector3.UnitZ), out hit));
        Assert.Equal(9f, hit.Distance, 3);

        parent.Transform.Position = new Vector3(0, 0, -20);
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(0, 0, 0), -Vector3.UnitZ), out hit));
        Assert.Equal(19f, hit.Distance, 3);
    }

    static HeightField Slope()
    {
        // 5 × 5 samples, 2 units apart: sample i along x is i high (local h = x / 2), with a bump of 3 at sample (2, 2).
        var heights = new float[25];
        for (int z = 0; z < 5; z++)
            for (int x = 0; x < 5; x++)
                heights[z * 5 + x] = x;
        heights[2 * 5 + 2] = 3f;
        return new HeightField(5, 5, 2f, heights);
    }

    [Fact]
    public void Terrain_rays_and_sampled_heights_agree()
    {
        using var host = HeadlessHost.Create();
        var terrain = Place<TerrainCollider>(host, new Vector3(100, 10, 100), t => t.Data = Slope());

        Assert.Equal(10f + 0.5f, terrain.SampleHeight(new Vector3(101, 0, 101)), 3);
        Assert.Equal(10f + 3f, terrain.SampleHeight(new Vector3(104, 0, 104)), 3);
        Assert.Equal(10f + 4f, terrain.SampleHeight(new Vector3(500, 0, 101)), 3);

        foreach (var (x, z) in new[] { (101f, 101f), (103.3f, 100.7f), (104f, 104f), (107.5f, 106.1f) })
        {
            Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(x, 50, z), -Vector3.UnitY), out var hit), $"{x},{z}");
            Assert.Equal(terrain.SampleHeight(new Vector3(x, 0, z)), hit.Point.Y, 3);
            Assert.True(hit.Normal.Y > 0f);
        }

        // A slanted ray from the side meets the rising ground.
        Assert.True(Engine.Physics.Raycast(new Ray(new Vector3(120, 12, 101), new Vector3(-1, -0.1f, 0)), out var side));
        Assert.Equal(terrain.SampleHeight(side.Point), side.Point.Y, 2);
        Assert.False(Engine.Physics.Raycast(new Ray(new Vector3(90, 50, 90), -Vector3.UnitY), out _));
    }

    [Fact]
    public void Height_fields_refuse_mismatched_data()
    {
        Assert.Throws<ArgumentException>(() => new HeightField(3, 3, 1f, new float[8]));
        Assert.Throws<ArgumentException>(() => new HeightField(1, 3, 1f, new float[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeightField(2, 2, 0f, new float[4]));
    }
}
