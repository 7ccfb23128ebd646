/*
 * Checks the graphics model without a window: built-in and hand-made meshes, materials, the render
 * registry, post-process volumes, particles and trails. Tests that need objects create their own
 * headless host and dispose it at the end, so no scene objects carry over between them. Components
 * are set up in the AddComponent callback and then read back directly or through the registry of
 * the host's runtime. Time moves by hand, through Simulate for the emitter and Step for the host,
 * so counts can be worked out exactly.
 */
using System.Numerics;

namespace Engine.Tests.Graphics;

public class GraphicsModelTests
{
    [Theory]
    [InlineData("Cube")]
    [InlineData("Sphere")]
    [InlineData("Plane")]
    [InlineData("Quad")]
    [InlineData("Capsule")]
    public void Primitives_are_valid_and_wind_their_triangles_towards_their_normals(string name)
    {
        var mesh = MeshPrimitives.Builtin(name)!;
        Assert.Null(mesh.Validate());
        // The lookup ignores case and hands back the same instance, so a change made to a built-in
        // mesh would be seen by its other users.
        Assert.Same(mesh, MeshPrimitives.Builtin(name.ToLowerInvariant()));
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The cross product of the two edges from the first corner gives the facing: corners
            // at zero, X and Y give +Z, and swapping the last two gives -Z.
            var face = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            if (face.LengthSquared() < 1e-12f)
                continue; // the pole rows of a sphere have zero-area triangles
            // The sum is left unnormalised because only the sign of the dot product is tested.
            var normal = n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{name} triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void Broken_meshes_say_why()
    {
        var mesh = new Mesh("bad");
        Assert.Equal("it has no triangles", mesh.Validate());
        // Three vertices allow indices 0 to 2, so 3 is the first one out of range, and the message
        // has to name it.
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], null, null, [0, 1, 3]);
        Assert.Contains("index 3", mesh.Validate());
        // One texture coordinate for three vertices: the optional arrays may be null, but a given
        // one must match the vertex count.
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitY], null, [Vector2.Zero], [0, 1, 2]);
        Assert.Contains("texture coordinates", mesh.Validate());
        // Read before the assignment below, which must raise the version even though it replaces
        // only one array.
        int version = mesh.Version;
        mesh.Uvs = [Vector2.Zero, Vector2.One, Vector2.UnitX];
        Assert.Null(mesh.Validate());
        Assert.True(mesh.Version > version);
        // The corners span (0, 0, 0) to (1, 1, 0), so the middle is (0.5, 0.5, 0), not the average
        // of the vertices.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void A_renderers_own_material_is_a_copy_and_the_shared_one_stays()
    {
        using var host = HeadlessHost.Create();
        var shared = new Material { Color = Color.Red };
        shared.SetFloat("_Glow", 2f);
        var a = host.CreateObject("a").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        var b = host.CreateObject("b").AddComponent<MeshRenderer>(r => r.SharedMaterial = shared);
        // Going through Material gives this renderer its own copy, which it draws with from then
        // on; b keeps drawing with the shared one.
        a.Material.Color = Color.Blue;
        Assert.Equal(Color.Red, shared.Color);
        Assert.Equal(Color.Blue, a.DrawMaterial!.Color);
        Assert.Same(shared, b.DrawMaterial);
        // The glow was set on the shared material before the copy was made, so the copy has to
        // carry named values along.
        Assert.Equal(2f, a.Material.GetFloat("_Glow"));
        // The name "_Color" and the Color property reach the same value.
        a.Material.SetColor("_Color", Color.Green);
        Assert.Equal(Color.Green, a.Material.Color);
        Assert.True(a.Material.HasProperty("_Glow"));
        Assert.False(a.Material.HasProperty("_Other"));
    }

    [Fact]
    public void Renderers_are_listed_by_kind_while_active_and_enabled()
    {
        using var host = HeadlessHost.Create();
        var registry = RenderRegistry.For(host.Runtime);
        var go = host.CreateObject("thing");
        var mesh = go.AddComponent<MeshRenderer>();
        var label = go.AddComponent<TextMesh>();
        Assert.Contains(mesh, registry.Renderers(RenderKind.Mesh));
        Assert.Contains(label, registry.Renderers(RenderKind.Text));
        // Deactivating the object takes out both of its renderers, while Enabled further down
        // takes out just the label.
        go.SetActive(false);
        Assert.Empty(registry.Renderers(RenderKind.Mesh));
        go.SetActive(true);
        label.Enabled = false;
        Assert.Single(registry.Renderers(RenderKind.Mesh));
        Assert.Empty(registry.Renderers(RenderKind.Text));
    }

    [Fact]
    public void The_post_process_profile_in_force_is_the_enabled_volume_of_highest_priority()
    {
        using var host = HeadlessHost.Create();
        var registry = RenderRegistry.For(host.Runtime);
        var low = PostProcessSettings.CreateDefault();
        // Effects left out of a profile stay null, whereas the default profile has them present
        // but switched off.
        var high = new PostProcessSettings { Vignette = new VignetteEffect { Active = true } };
        host.CreateObject("low").AddComponent<PostProcessVolume>(v => v.Settings = low);
        var highVolume = host.CreateObject("high").AddComponent<PostProcessVolume>(v => { v.Settings = high; v.Priority = 2; });
        Assert.Same(high, registry.ActivePostProcess);
        Assert.True(high.AnyActive);
        Assert.Null(high.Bloom);
        Assert.False(low.AnyActive);
        highVolume.Enabled = false;
        Assert.Same(low, registry.ActivePostProcess);
    }

    [Fact]
    public void Particles_follow_rate_bursts_lifetime_and_the_cap_and_report_the_stop_once()
    {
        using var host = HeadlessHost.Create();
        var emitter = host.CreateObject("fx").AddComponent<ParticleEmitter>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 1f;
            p.EmissionRate = 10f;
            p.Bursts.Add((0.5f, 5));
        });
        int stopped = 0;
        emitter.Stopped += _ => stopped++;
        emitter.Lifetime = 3f;
        emitter.Play();
        // Sixteen steps of 0.125 s make 2 s, and 0.125 is exact in binary, so no rounding shifts
        // the count.
        for (int i = 0; i < 16; i++)
            emitter.Simulate(0.125f);
        // One second of emission at 10 per second, plus the burst; none has lived 3 s yet.
        Assert.Equal(15, emitter.ParticleCount);
        Assert.False(emitter.IsEmitting);
        // Running outlasts emitting: the emitter counts as running while particles are still
        // alive, and Stopped waits for the last of them.
        Assert.True(emitter.IsRunning);
        Assert.Equal(0, stopped);
        // The clock reaches 4 s. The last particle was born by 1 s and lives 3 s, so none can be
        // left.
        for (int i = 0; i < 16; i++)
            emitter.Simulate(0.125f);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Equal(1, stopped);
        emitter.Simulate(1f);
        Assert.Equal(1, stopped);

        emitter.MaxParticles = 3;
        // Emit works on a stopped emitter too, but the cap of 3 cuts the 10 asked for.
        emitter.Emit(10);
        Assert.Equal(3, emitter.ParticleCount);
        var p = emitter.Particles[0];
        Assert.Equal(emitter.StartSize, emitter.SizeAt(p));
    }

    [Fact]
    public void A_trail_drops_points_after_its_lifetime_and_starts_at_the_object()
    {
        using var host = HeadlessHost.Create();
        host.FrameSeconds = 0.1;
        var go = host.CreateObject("blade");
        // The object moves one unit per 0.1 s step, more than the 0.5 minimum, so distance holds
        // no point back and the 0.35 s lifetime limits the length.
        var trail = go.AddComponent<TrailRenderer>(t => { t.Lifetime = 0.35f; t.MinVertexDistance = 0.5f; });
        for (int i = 0; i < 10; i++)
        {
            go.Transform.Position = new Vector3(i, 0, 0);
            host.Step();
        }
        Assert.Equal(5, trail.PointCount);
        // Point 0 is the head at the object's latest position, and the fraction grows from 0 there
        // towards the tail.
        Assert.Equal(new Vector3(9, 0, 0), trail.GetWorldPoint(0));
        Assert.Equal(0f, trail.GetPointFraction(0));
        Assert.True(trail.GetPointFraction(trail.PointCount - 1) > 0.5f);
        trail.Emitting = false;
        // Five steps are 0.5 s, longer than the lifetime, so the remaining points all expire once
        // no new ones are laid.
        host.Step(5);
        Assert.Equal(0, trail.PointCount);
    }
}
