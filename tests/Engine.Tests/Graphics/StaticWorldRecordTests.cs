/*
 * Drives the record frame by frame and checks its answer: Off draws everything live, Redraw draws
 * the kept picture anew, and Use copies it. The nested World holds the host, the record, a camera,
 * a light and two still meshes, and its Frame method stands for one drawn frame. Most tests call
 * Settle first, change one thing and then follow the answers over the next frames. Order and
 * number of Frame calls matter, because the record compares each frame with what it saw before.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests.Graphics;

/// <summary>
/// When the desktop backend may copy its kept picture of the static world, when it must draw it
/// again, and which renderers are drawn live over it.
/// </summary>
public class StaticWorldRecordTests
{
    const int W = 1280, H = 720;

    public sealed class World : IDisposable
    {
        public readonly HeadlessHost Host = HeadlessHost.Create();
        /// <summary>
        /// With two settle frames a renderer must be unchanged for two frames after the one where
        /// it was first seen or last changed, so it enters the picture on the third.
        /// </summary>
        internal readonly StaticWorldRecord Record = new(settleFrames: 2);
        public readonly Camera Camera;
        public readonly Light Sun;
        public readonly MeshRenderer House, Ground;
        /// <summary>
        /// Two by two pixels at four bytes each make the 16 bytes.
        /// </summary>
        public readonly Texture GroundTexture = new("ground", 2, 2) { Pixels = new byte[16] };

        public World()
        {
            var cam = Host.CreateObject("cam");
            cam.Transform.Position = new Vector3(0f, 5f, 10f);
            cam.Transform.LookAt(Vector3.Zero);
            Camera = cam.AddComponent<Camera>(c => c.FarClip = 100f);
            Sun = Host.CreateObject("sun").AddComponent<Light>();
            House = AddMesh("house", Vector3.Zero);
            Ground = AddMesh("ground", new Vector3(2f, 0f, 0f));
            // Only the ground uses this texture, so a changed pixel must affect the ground and
            // leave the house in the picture.
            Ground.Material.MainTexture = GroundTexture;
        }

        public RenderRegistry Registry => RenderRegistry.For(Host.Runtime);

        public MeshRenderer AddMesh(string name, Vector3 at, Material? material = null)
        {
            var go = Host.CreateObject(name);
            go.Transform.Position = at;
            return go.AddComponent<MeshRenderer>(r =>
            {
                r.Mesh = MeshPrimitives.Builtin("Cube")!;
                r.SharedMaterial = material ?? new Material();
            });
        }

        /// <summary>
        /// Every call counts as a frame, even when its result is ignored. Width, height and grading
        /// belong to the view, so leaving them out after passing others is itself a change.
        /// </summary>
        internal StaticWorldUse Frame(int width = W, int height = H, PostProcessSettings? grading = null) =>
            Record.Update(Registry, Camera, width, height, grading);

        /// <summary>Frames until the picture is drawn and then copied once: the steady state every case starts from.</summary>
        public void Settle()
        {
            // The loop ends on the frame that redraws. The limit of 10 keeps a record that never
            // settles from hanging the test; the assertion below then fails instead.
            for (int i = 0; i < 10 && Frame() != StaticWorldUse.Redraw; i++) { }
            Assert.Equal(StaticWorldUse.Use, Frame());
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_still_world_is_drawn_into_the_picture_once_it_settled_and_copied_after()
    {
        using var w = new World();
        // Nothing has stood still long enough: no picture yet, everything is drawn as usual.
        Assert.Equal(StaticWorldUse.Off, w.Frame());
        Assert.Equal(StaticWorldUse.Off, w.Frame());
        Assert.Equal(StaticWorldUse.Redraw, w.Frame());
        // False sorts before true, so the house comes first and the ground second, whatever order
        // Kept has.
        Assert.Equal([w.House, w.Ground], w.Record.Kept.OrderBy(r => r.GameObject.Name == "ground"));
        Assert.Empty(w.Record.Live);
        for (int i = 0; i < 5; i++)
            Assert.Equal(StaticWorldUse.Use, w.Frame());
    }

    /// <summary>
    /// Each action changes one thing that affects the whole picture, such as the camera, a light or
    /// the fog. The string names the case in a failure message.
    /// </summary>
    public static TheoryData<string, Action<World>> ViewChanges() => new()
    {
        { "camera moved", w => w.Camera.Transform.Position += new Vector3(0.1f, 0f, 0f) },
        { "camera turned", w => w.Camera.Transform.LookAt(new Vector3(1f, 0f, 0f)) },
        { "field of view", w => w.Camera.FieldOfView += 5f },
        { "clear colour", w => w.Camera.BackgroundColor = new Color(0.2f, 0.3f, 0.4f) },
        { "culling mask", w => w.Camera.CullingMask = 1 },
        { "light colour", w => w.Sun.Color = new Color(1f, 0.5f, 0.5f) },
        { "light intensity", w => w.Sun.Intensity = 0.5f },
        { "light direction", w => w.Sun.Transform.LookAt(new Vector3(0f, -1f, 1f)) },
        { "light added", w => w.Host.CreateObject("lamp").AddComponent<Light>(l => l.Type = LightType.Ambient) },
        { "light off", w => w.Sun.Enabled = false },
        { "fog on", w => w.Registry.Fog.Enabled = true },
        { "fog distance", w => w.Registry.Fog.End = 55f },
        { "fog colour", w => w.Registry.Fog.Color = Color.Red },
    };

    [Theory]
    [MemberData(nameof(ViewChanges))]
    public void A_view_change_stops_the_picture_until_a_frame_equals_the_one_before(string what, Action<World> change)
    {
        using var w = new World();
        w.Settle();
        change(w);
        Assert.True(StaticWorldUse.Off == w.Frame(), what);
        // Everything is drawn live while the picture is off.
        Assert.Contains(w.House, w.Record.Live);
        // One repeated frame is enough here: the meshes themselves did not change, so their
        // settling is not started again.
        Assert.True(StaticWorldUse.Redraw == w.Frame(), what);
        Assert.True(StaticWorldUse.Use == w.Frame(), what);
    }

    [Fact]
    public void A_camera_that_moves_every_frame_never_draws_the_picture_and_the_screen_size_counts_as_the_view()
    {
        using var w = new World();
        w.Settle();
        for (int i = 0; i < 5; i++)
        {
            // However small the step, the view differs from the frame before, so the record must
            // not spend a redraw on a picture it could not reuse.
            w.Camera.Transform.Position += new Vector3(0f, 0f, 0.05f);
            Assert.Equal(StaticWorldUse.Off, w.Frame());
        }
        // The camera has stopped, and this frame equals the last one of the loop.
        Assert.Equal(StaticWorldUse.Redraw, w.Frame());
        Assert.Equal(StaticWorldUse.Off, w.Frame(800, 600));
        Assert.Equal(StaticWorldUse.Redraw, w.Frame(800, 600));
        // Grading done in the shaders is in the picture too.
        var grading = new PostProcessSettings { LiftGammaGain = new LiftGammaGainEffect { Active = true, Gamma = new Vector4(0f, 0f, 0f, -0.1f) } };
        // New grading is treated like a moved camera: one frame off, then a redraw with the same
        // settings.
        Assert.Equal(StaticWorldUse.Off, w.Frame(800, 600, grading));
        Assert.Equal(StaticWorldUse.Redraw, w.Frame(800, 600, grading));
        Assert.Equal(StaticWorldUse.Use, w.Frame(800, 600, grading));
    }

    /// <summary>
    /// Each action changes a single renderer while the view stays the same. All rows touch the
    /// house except the texture pixels, which belong to the ground. In the parent row the house's
    /// own local values are left alone after it is attached; it is the parent that moves.
    /// </summary>
    public static TheoryData<string, Action<World>> KeptChanges() => new()
    {
        { "moved", w => w.House.Transform.Position += new Vector3(0f, 0.01f, 0f) },
        { "turned", w => w.House.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0f, 0f) },
        { "scaled", w => w.House.Transform.LocalScale = new Vector3(2f) },
        { "parent moved", w => { var p = w.Host.CreateObject("p"); w.House.Transform.SetParent(p.Transform); p.Transform.Position = Vector3.One; } },
        { "other mesh", w => w.House.Mesh = MeshPrimitives.Builtin("Sphere")! },
        { "layer", w => w.House.GameObject.Layer = 3 },
        { "material colour", w => w.House.Material.Color = Color.Red },
        { "material swapped", w => w.House.SharedMaterial = new Material { Color = Color.Blue } },
        { "texture set", w => w.House.Material.MainTexture = new Texture("t", 1, 1) { Pixels = new byte[4] } },
        { "texture pixels changed", w => w.GroundTexture.SetPixel(0, 0, Color.Red) },
        { "dissolving", w => w.House.Material.SetFloat("_Dissolve", 0.3f) },
    };

    [Theory]
    [MemberData(nameof(KeptChanges))]
    public void A_kept_renderer_that_changes_is_drawn_live_and_the_picture_drawn_again_without_it(string what, Action<World> change)
    {
        using var w = new World();
        w.Settle();
        change(w);
        var changed = what == "texture pixels changed" ? w.Ground : w.House;
        // No Off frame here, unlike a view change: the rest of the picture is still good, so it is
        // redrawn at once without the changed mesh, which is drawn live on top.
        Assert.True(StaticWorldUse.Redraw == w.Frame(), what);
        Assert.Contains(changed, w.Record.Live);
        Assert.DoesNotContain(changed, w.Record.Kept);
        // The first unchanged frame after the change; the next is the second, which meets the two
        // settle frames and brings the mesh back.
        Assert.True(StaticWorldUse.Use == w.Frame(), what);
        // Settled again, it goes back into the picture.
        Assert.True(StaticWorldUse.Redraw == w.Frame(), what);
        Assert.Contains(changed, w.Record.Kept);
        Assert.True(StaticWorldUse.Use == w.Frame(), what);
    }

    /// <summary>
    /// Three ways for a renderer to leave. The destroyed row also steps the host, so the removal is
    /// carried out before the next frame is asked for.
    /// </summary>
    public static TheoryData<string, Action<World>> KeptGone() => new()
    {
        { "disabled", w => w.House.Enabled = false },
        { "object hidden", w => w.House.GameObject.SetActive(false) },
        { "destroyed", w => { EngineObject.Destroy(w.House.GameObject); w.Host.Step(); } },
    };

    [Theory]
    [MemberData(nameof(KeptGone))]
    public void A_kept_renderer_that_goes_takes_the_picture_with_it(string what, Action<World> remove)
    {
        using var w = new World();
        w.Settle();
        remove(w);
        // The old picture still shows the house, so it cannot be copied even once more. The ground
        // is settled already, which lets the redraw happen without a wait.
        Assert.True(StaticWorldUse.Redraw == w.Frame(), what);
        Assert.Equal([w.Ground], w.Record.Kept);
        Assert.True(StaticWorldUse.Use == w.Frame(), what);
    }

    [Fact]
    public void What_moves_on_its_own_never_goes_into_the_picture_nor_spoils_it()
    {
        using var w = new World();
        var weapon = w.AddMesh("weapon", new Vector3(-2f, 0f, 0f));
        var glass = w.AddMesh("glass", new Vector3(0f, 0f, 2f), new Material { Color = new Color(1f, 1f, 1f, 0.5f) });
        var figure = w.Host.CreateObject("figure").AddComponent<SkinnedMeshRenderer>(r => r.Mesh = MeshPrimitives.Builtin("Capsule")!);
        var sparks = w.Host.CreateObject("sparks").AddComponent<ParticleEmitter>();
        // The weapon moves after each frame, so it never settles, yet the house and ground do by
        // the third frame. That is why the next frame can already copy.
        for (int i = 0; i < 3; i++)
        {
            w.Frame();
            weapon.Transform.Position += new Vector3(0f, 0.1f, 0f);
        }
        Assert.Equal(StaticWorldUse.Use, w.Frame());
        for (int i = 0; i < 5; i++)
        {
            // A weapon swinging every frame, a transparent pane and a figure moving, particles flying:
            // all are drawn live over the same picture.
            weapon.Transform.Position += new Vector3(0f, 0.1f, 0f);
            glass.Transform.Position += new Vector3(0.1f, 0f, 0f);
            figure.Transform.Position += new Vector3(0.1f, 0f, 0f);
            sparks.Transform.Position += new Vector3(0.1f, 0f, 0f);
            Assert.Equal(StaticWorldUse.Use, w.Frame());
            // Sorted by name on both sides, since the order of Live does not matter. The sparks
            // move too but are not listed, as Live holds the mesh renderers here.
            Assert.Equal(new Renderer[] { weapon, glass, figure }.OrderBy(r => r.GameObject.Name), w.Record.Live.OrderBy(r => r.GameObject.Name));
        }
        // Transparent and skinned renderers stay live however long they stand still.
        for (int i = 0; i < 5; i++)
            w.Frame();
        // Five still frames are more than the two needed, so it is their kind and not their
        // movement that keeps them out. The weapon is not checked, because standing still it may
        // settle like any other mesh.
        Assert.DoesNotContain(glass, w.Record.Kept);
        Assert.DoesNotContain(figure, w.Record.Kept);
    }

    [Fact]
    public void A_new_renderer_is_drawn_live_over_the_picture_until_it_settles_and_a_live_one_may_leave_freely()
    {
        using var w = new World();
        w.Settle();
        var chest = w.AddMesh("chest", new Vector3(1f, 0f, 1f));
        // A newcomer is missing from the picture but does not make it wrong, so copying goes on
        // and the chest is drawn over it. On its third frame it has settled, and the redraw takes
        // it in.
        Assert.Equal(StaticWorldUse.Use, w.Frame());
        Assert.Equal([chest], w.Record.Live);
        Assert.Equal(StaticWorldUse.Use, w.Frame());
        Assert.Equal(StaticWorldUse.Redraw, w.Frame());
        Assert.Contains(chest, w.Record.Kept);

        var shot = w.AddMesh("shot", new Vector3(-1f, 0f, 1f));
        Assert.Equal(StaticWorldUse.Use, w.Frame());
        // The shot was only ever drawn live, so the picture holds no trace of it and stays usable.
        // A kept renderer that is disabled forces a redraw instead.
        shot.Enabled = false;
        Assert.Equal(StaticWorldUse.Use, w.Frame());
        Assert.Empty(w.Record.Live);
    }

    [Fact]
    public void Let_go_the_picture_is_drawn_again_before_it_is_copied()
    {
        using var w = new World();
        w.Settle();
        // Invalidate drops the picture but not what the record knows of the view and the meshes,
        // so the answer is Redraw at once and not Off.
        w.Record.Invalidate();
        Assert.Equal(StaticWorldUse.Redraw, w.Frame());
        Assert.Equal(StaticWorldUse.Use, w.Frame());
    }
}
