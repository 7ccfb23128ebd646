/*
 * Sets out one example of each kind of drawing within a single camera view, with interface on top,
 * so that one picture shows whether they all work. Build takes the camera, lights, ground and
 * shapes from CheckScenery and creates the rest itself. A second camera renders a distant cube
 * into a texture, and an interface image shows that texture, which ties the render target and the
 * overlay together. Everything is set up once in Build; after that only the components move
 * things.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Checks;

/// <summary>
/// A small scene that uses every drawn kind: lit meshes, a textured sprite, world text with
/// letters beyond ASCII, a line, particles and post-processing. The window smoke test looks at it.
/// </summary>
public sealed class RenderTestScene : ISceneBuilder
{
    public int SceneId => 100;
    public string SceneName => "RenderTest";

    public void Build(Scene scene, SceneContext context)
    {
        CheckScenery.AddCamera(scene, new Vector3(0f, 3.5f, 8f), new Vector3(0f, 0.8f, 0f));
        CheckScenery.AddLights(scene);
        CheckScenery.AddGround(scene, 12f);
        // The cube and the capsule turn in opposite directions while the sphere stands still.
        CheckScenery.AddShape(scene, "Cube", new Vector3(-2.5f, 0.5f, 0f), new Color(0.85f, 0.2f, 0.15f), 40f);
        // Scaling acts about the centre, so the sphere's height of 0.75 goes with its scale of
        // 1.5, as 0.5 goes with the unscaled cube.
        CheckScenery.AddShape(scene, "Sphere", new Vector3(0f, 0.75f, 0f), new Color(0.2f, 0.4f, 0.9f)).Transform.LocalScale = new Vector3(1.5f);
        CheckScenery.AddShape(scene, "Capsule", new Vector3(2.5f, 1f, 0f), new Color(0.95f, 0.8f, 0.2f), -30f);

        // 64 pixels in 8 cells gives squares of 8 pixels; at the 48 pixels per unit set below, the
        // sprite is about 1.33 units wide.
        var checker = CheckScenery.Checker(64, 8, Color.White, new Color(0.6f, 0.1f, 0.6f));
        var sprite = scene.CreateObject("Sprite");
        sprite.Transform.Position = new Vector3(0f, 2.6f, -1f);
        sprite.AddComponent<SpriteRenderer>(s =>
        {
            s.Sprite = Sprite.FromTexture(checker);
            s.PixelsPerUnit = 48f;
            s.Billboard = true;
        });

        var title = scene.CreateObject("Title");
        title.Transform.Position = new Vector3(0f, 3.8f, -1f);
        title.AddComponent<TextMesh>(t =>
        {
            // The accented Latin and Greek letters are the point of this text: they show up a font
            // that carries only ASCII glyphs.
            t.Text = "Render check: Größe, ñandú, Ελλάδα";
            t.FontSize = 28f;
            t.Color = new Color(1f, 0.95f, 0.4f);
        });

        var line = scene.CreateObject("Line");
        line.AddComponent<LineRenderer>(l =>
        {
            // The points zigzag in depth just above the ground, nearer the camera than the shapes,
            // so the narrowing width and the change of colour can both be seen along the line.
            l.SetPositions([new(-3f, 0.3f, 2f), new(-1f, 0.3f, 2.5f), new(1f, 0.3f, 2f), new(3f, 0.3f, 2.5f)]);
            l.StartWidth = 0.15f;
            l.EndWidth = 0.05f;
            l.StartColor = Color.Cyan;
            l.EndColor = Color.Magenta;
        });

        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(2.5f, 2.1f, 0f);
        sparks.AddComponent<ParticleEmitter>(p =>
        {
            // 60 particles a second living 1.2 seconds each settle at about 72 alive at once,
            // besides the burst.
            p.EmissionRate = 60f;
            p.Lifetime = 1.2f;
            p.StartSpeed = 1.5f;
            p.StartSize = 0.25f;
            p.EndSize = 0.05f;
            // The end colour has an alpha of 0, so particles fade out instead of vanishing at the
            // end of their life.
            p.ColorOverLife = new ColorGradient(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.2f, 0.1f, 0f));
            p.Bursts.Add((0f, 30));
        });

        // The interface draw list goes over the scene: panels, rich text, a button and a slider.
        UIBuilder.Canvas(scene, "Overlay")
            .Panel("Panel", new Color(0.08f, 0.08f, 0.12f, 0.85f)).Anchor(UIAnchor.TopLeft).Place(24, 24, 460, 230)
                .VerticalLayout(spacing: 10, padding: 16)
                .Label("Heading", "<color=#FFD040>Interface</color> over the scene", 34).Height(44).End()
                .Label("Body", "Text with <b>bold</b>, <i>italic</i> and <size=22>sizes</size>: Ωμέγα, Überall", 24).Height(64).End()
                .Button("Button", "Button").Height(48).End()
                .Slider("Slider", value: 0.6f).Height(24).End()
            .End();

        AddPreview(scene);

        // The code relies on the default settings holding both a vignette and a lift-gamma-gain
        // effect; if either were null, setting it here would throw.
        var post = PostProcessSettings.CreateDefault();
        post.Vignette!.Active = true;
        post.Vignette.Intensity = 0.35f;
        post.Vignette.Smoothness = 0.5f;
        post.LiftGammaGain!.Active = true;
        post.LiftGammaGain.Gamma = new System.Numerics.Vector4(0f, 0f, 0f, -0.1f);
        scene.CreateObject("Post").AddComponent<PostProcessVolume>(v => v.Settings = post);
    }

    /// <summary>The preview cube's colour; the smoke test finds it in the picture at the top right.</summary>
    public static readonly Color PreviewColor = new(0.1f, 0.85f, 0.2f);

    // A second camera draws a green cube far away into a texture that the interface shows.
    static void AddPreview(Scene scene)
    {
        // The same texture object is the camera's target and the image's source, so the interface
        // shows what the camera draws without any copying here.
        var target = Texture.RenderTarget("Preview", 256, 256);
        // 300 units away from the main scene, so that neither set of objects stands among the
        // other.
        var far = new Vector3(0f, 0f, -300f);
        CheckScenery.AddShape(scene, "Cube", far, PreviewColor, 30f);
        var eye = scene.CreateObject("PreviewCamera");
        // The camera is about 3.2 units from the cube, well inside the far clip of 20, while the
        // main scene lies far beyond that clip and stays out of the preview.
        eye.Transform.Position = far + new Vector3(0f, 1.2f, 3f);
        eye.Transform.LookAt(far);
        // Added by hand because CheckScenery.AddCamera would tag this one as the main camera too.
        eye.AddComponent<Camera>(c =>
        {
            c.TargetTexture = target;
            c.FarClip = 20f;
            c.BackgroundColor = new Color(0.1f, 0.1f, 0.1f);
        });
        // The negative offsets move the image inwards from the top right corner, leaving a margin
        // of 24.
        UIBuilder.Canvas(scene, "PreviewOverlay")
            .RawImage("Preview", target).Anchor(UIAnchor.TopRight).Pos(-24, -24).Size(200, 200);
    }
}
