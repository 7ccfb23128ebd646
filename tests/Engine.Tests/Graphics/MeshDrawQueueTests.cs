/*
 * Checks how the draw queue sorts the registry's mesh renderers for a camera: culled, put into
 * opaque batches, or listed as transparent. Each queue test builds a headless host, adds the same
 * camera and some meshes through the two helpers, calls Collect and then reads the queue's
 * results, which hold for the latest Collect. The last test looks at the step before that, where a
 * material's named properties become the surface whose blend and effects steer the sorting.
 */
using System.Numerics;

namespace Engine.Tests.Graphics;

public class MeshDrawQueueTests
{
    static Camera AddCamera(HeadlessHost host)
    {
        var go = host.CreateObject("cam");
        // Ten units back and looking at the origin, the camera faces along -Z, and its far plane
        // lies at z = 10 - 100 = -90.
        go.Transform.Position = new Vector3(0f, 0f, 10f);
        go.Transform.LookAt(Vector3.Zero);
        return go.AddComponent<Camera>(c =>
        {
            // Half the angle is 30 degrees, so at the origin's depth the view reaches 10 × tan
            // 30°, about 5.8 units, from its axis. A cube at y = 12 is well above that.
            c.FieldOfView = 60f;
            c.FarClip = 100f;
        });
    }

    static MeshRenderer AddMesh(HeadlessHost host, Mesh mesh, Vector3 at, Material material, float scale = 1f, int layer = 0)
    {
        var go = host.CreateObject("m");
        go.Layer = layer;
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale);
        return go.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.SharedMaterial = material;
        });
    }

    /// <summary>
    /// Each row gives a label for the failure message, the cube's position and whether it must be
    /// kept. The distances depend on the camera's position, angle and far plane set above.
    /// </summary>
    public static TheoryData<string, Vector3, bool> Placements() => new()
    {
        { "in front", new Vector3(0f, 0f, 0f), true },
        { "behind the camera", new Vector3(0f, 0f, 20f), false },
        { "beyond the far plane", new Vector3(0f, 0f, -95f), false },
        { "far to the left", new Vector3(-30f, 0f, 0f), false },
        { "above the top edge", new Vector3(0f, 12f, 0f), false },
        // Its centre is outside, but its corner still reaches into the view.
        { "straddling the left edge", new Vector3(-6.3f, 0f, 0f), true },
        { "closer than the near plane but overlapping it", new Vector3(0f, 0f, 9.9f), true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Meshes_outside_the_view_volume_are_culled_and_the_rest_kept(string what, Vector3 at, bool seen)
    {
        using var host = HeadlessHost.Create();
        var camera = AddCamera(host);
        AddMesh(host, MeshPrimitives.Builtin("Cube")!, at, new Material());
        var queue = new MeshDrawQueue();
        queue.Collect(RenderRegistry.For(host.Runtime).Renderers(RenderKind.Mesh), camera);
        Assert.True(seen == (queue.Visible == 1), what);
        // The one mesh must be counted exactly once, either as visible or as culled.
        Assert.Equal(seen ? 0 : 1, queue.Culled);
    }

    [Fact]
    public void Opaque_meshes_batch_by_mesh_texture_and_effects_and_keep_their_own_colours()
    {
        using var host = HeadlessHost.Create();
        var camera = AddCamera(host);
        var cube = MeshPrimitives.Builtin("Cube")!;
        var quad = MeshPrimitives.Builtin("Quad")!;
        var stone = Texture.Solid("stone", 2, 2, Color.Gray);

        // Red and blue have different materials but the same mesh, no texture and no effects, so
        // they share a batch; colour alone does not split one.
        var red = AddMesh(host, cube, new Vector3(-2f, 0f, 0f), new Material { Color = Color.Red });
        var blue = AddMesh(host, cube, new Vector3(2f, 0f, 0f), new Material { Color = Color.Blue });
        var textured = AddMesh(host, cube, new Vector3(0f, 2f, 0f), new Material { MainTexture = stone });
        var otherMesh = AddMesh(host, quad, new Vector3(0f, -2f, 0f), new Material());
        var glowing = new Material();
        // An emission colour counts as an effect, which keeps these two cubes out of the plain
        // batch.
        glowing.SetColor(MaterialSurface.EmissionColor, new Color(1f, 0.5f, 0f));
        var glowA = AddMesh(host, cube, new Vector3(-1f, 1f, 0f), glowing);
        var glowB = AddMesh(host, cube, new Vector3(1f, 1f, 0f), glowing);
        var glass = AddMesh(host, cube, new Vector3(0f, 0f, 2f), new Material { Color = Color.White.WithAlpha(0.5f) });
        var hidden = AddMesh(host, cube, new Vector3(0f, 0f, 1f), new Material(), layer: 5);
        // Clears bit 5 alone, so the mesh on layer 5 is skipped and the default layer still draws.
        camera.CullingMask = ~(1 << 5);

        var queue = new MeshDrawQueue();
        queue.Collect(RenderRegistry.For(host.Runtime).Renderers(RenderKind.Mesh), camera);

        // Compared as sets, because the order of batches and of renderers within them is not part
        // of the rule.
        var batches = queue.Batches.Select(b => b.Renderers.ToHashSet()).ToList();
        Assert.Equal(4, batches.Count);
        Assert.Contains(batches, b => b.SetEquals([red, blue]));
        Assert.Contains(batches, b => b.SetEquals([textured]));
        Assert.Contains(batches, b => b.SetEquals([otherMesh]));
        Assert.Contains(batches, b => b.SetEquals([glowA, glowB]));
        Assert.DoesNotContain(batches, b => b.Contains(glass) || b.Contains(hidden));
        Assert.Equal([glass], queue.Transparent.Select(t => t.Renderer));

        var plain = queue.Batches.Single(b => b.Renderers.Contains(red));
        Assert.Null(plain.EffectsMaterial);
        // Colors and Transforms run parallel to Renderers, so one index serves all three. Sorting
        // by the blue channel puts red (0) before blue (1).
        Assert.Equal([Color.Red, Color.Blue], plain.Renderers.Select((r, i) => plain.Colors[i]).OrderBy(c => c.B));
        Assert.Equal(red.Transform.LocalToWorld, plain.Transforms[plain.Renderers.ToList().IndexOf(red)]);
        Assert.Same(glowing, queue.Batches.Single(b => b.Renderers.Contains(glowA)).EffectsMaterial);

        // Collecting again rebuilds the same batches, not more.
        queue.Collect(RenderRegistry.For(host.Runtime).Renderers(RenderKind.Mesh), camera);
        // Collect has to empty the old batches first; if it only added, the red and blue batch
        // would count 4 here.
        Assert.Equal(4, queue.Batches.Count);
        Assert.Equal(2, queue.Batches.Single(b => b.Renderers.Contains(red)).Count);
    }

    [Fact]
    public void Transparent_meshes_come_far_to_near_and_small_round_shapes_take_coarser_levels()
    {
        using var host = HeadlessHost.Create();
        var camera = AddCamera(host);
        var sphere = MeshPrimitives.Builtin("Sphere")!;
        Assert.NotEmpty(sphere.Lods);
        var glass = new Material { Color = Color.White.WithAlpha(0.4f) };
        // Large and 5 units from the camera, against the next one at half size and 50 units away:
        // the two ends of the detail choice.
        var near = AddMesh(host, sphere, new Vector3(0f, 0f, 5f), glass, scale: 3f);
        var far = AddMesh(host, sphere, new Vector3(0f, 0f, -40f), glass, scale: 0.5f);
        var additive = new Material("Particles/Additive");
        var mid = AddMesh(host, sphere, new Vector3(0f, 0f, -5f), additive);

        var queue = new MeshDrawQueue();
        queue.Collect(RenderRegistry.For(host.Runtime).Renderers(RenderKind.Mesh), camera);

        // The distances are 50, 15 and 5. Alpha and additive materials share this one list, so the
        // additive sphere sorts in between.
        Assert.Equal([far, mid, near], queue.Transparent.Select(t => t.Renderer));
        Assert.Equal(MaterialBlend.Additive, additive.Blend);
        Assert.Same(sphere, queue.Transparent[2].Mesh);
        var coarse = queue.Transparent[0].Mesh;
        Assert.NotSame(sphere, coarse);
        // The coarser mesh must save more than half of the triangles, not merely be another
        // object.
        Assert.True(coarse.TriangleCount < sphere.TriangleCount / 2);
    }

    [Fact]
    public void Material_properties_by_name_become_the_shader_values()
    {
        var m = new Material { Color = new Color(1f, 1f, 1f, 1f) };
        Assert.False(m.Surface.HasEffects);
        Assert.Equal(MaterialBlend.Opaque, m.Surface.Blend);

        m.SetColor(MaterialSurface.BaseColor, new Color(0.5f, 1f, 1f, 1f));
        // The base colour's own alpha is 1, so the 0.5 in the resulting colour comes from this
        // value.
        m.SetFloat(MaterialSurface.Alpha, 0.5f);
        m.SetColor(MaterialSurface.RimColor, new Color(0f, 0.5f, 1f, 1f));
        m.SetFloat(MaterialSurface.RimStrength, 2f);
        m.SetFloat(MaterialSurface.RimEdgePower, 3f);
        // Above the range on purpose: the surface must limit it to 1.
        m.SetFloat(MaterialSurface.DissolveAmount, 1.5f);
        var base_ = Texture.Solid("b", 1, 1, Color.White);
        m.SetTexture(MaterialSurface.BaseMap, base_);

        var s = m.Surface;
        Assert.Equal(new Color(0.5f, 1f, 1f, 0.5f), s.Color);
        // The rim packs its colour into X, Y and Z and its strength into W; the strength of 2 is
        // not clamped.
        Assert.Equal(new Vector4(0f, 0.5f, 1f, 2f), s.Rim);
        Assert.Equal(3f, s.RimPower);
        Assert.Equal(1f, s.Dissolve);
        Assert.Same(base_, s.Texture);
        Assert.True(s.HasEffects);
        // Alpha below one blends unless a blend was chosen.
        Assert.Equal(MaterialBlend.Alpha, s.Blend);
        // An explicit blend wins over the one derived from alpha, and the copy constructor must
        // carry that choice along.
        m.Blend = MaterialBlend.Additive;
        Assert.Equal(MaterialBlend.Additive, m.Surface.Blend);
        Assert.Equal(MaterialBlend.Additive, new Material(m).Blend);
    }
}
