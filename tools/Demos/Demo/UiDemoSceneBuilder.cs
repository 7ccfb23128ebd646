/*
 * Builds one canvas holding a title, a status line and three fixed columns of controls, all laid
 * out in a single pass through Build. Control callbacks go to a local Report function that
 * overwrites the status text, so the status line shows the latest action. The moving parts are not
 * driven here: two filled images and a canvas group are handed to a DemoAnimator on the canvas
 * object. The scene number comes from UiDemo, which also registers this builder.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Demos.Demo;

/// <summary>
/// One screen with every control of the interface toolkit: labels with rich text, images of
/// each kind, buttons, toggles, sliders, input fields, a drop-down, a scrolling list, a grid,
/// masks, effects and a fading group. A status line reports what was last used.
/// </summary>
public sealed class UiDemoSceneBuilder : ISceneBuilder
{
    public int SceneId => UiDemo.SceneId;
    public string SceneName => "UiDemo";

    public void Build(Scene scene, SceneContext context)
    {
        // Each piece of art is made once and shared; the frame serves the column panels, a button
        // and the sliced image.
        var frame = DemoArt.Frame();
        var checker = DemoArt.Checker();
        var orb = DemoArt.Orb();
        // Report captures the variable, not its value, so handlers work once Out has filled it in
        // below. Calling Report before the status label exists would fail on null.
        Text status = null!;
        void Report(string what) => status.Value = what;

        var ui = UIBuilder.Canvas(scene, "UiDemo", sortOrder: 0);
        ui.Panel("Backdrop", new Color(0.07f, 0.08f, 0.1f)).Stretch();
        ui.Label("Title", "<b>Interface toolkit</b> — <color=#FFCC66>every control</color> on one screen", size: 40)
            .Place(40, 24, 1400, 56).Shadow(new Color(0, 0, 0, 0.8f), 2);
        // Created ahead of the controls so that their callbacks have a label to write to. The
        // columns end at y = 100 + 900 = 1000, which leaves this line clear at 1020.
        ui.Label("Status", "Ready.", size: 24, color: new Color(0.6f, 0.9f, 0.6f)).Place(40, 1020, 1800, 36).Out(out status);

        // Must exist before the third column is built, because the callbacks there assign their
        // images to it.
        var animator = ui.GameObject.AddComponent<DemoAnimator>();

        // Column 1: buttons, toggles, sliders.
        ui.Panel("Controls", sprite: frame).Place(40, 100, 560, 900).VerticalLayout(spacing: 14, padding: 24).Children(c =>
        {
            c.Label("Heading", "<size=28>Buttons</size>", size: 20);
            c.Button("Plain", "Click me", () => Report("Button clicked."));
            c.Button("Disabled", "Disabled").With<Button>(b => b.Interactable = false);
            c.Button("Framed", "Framed sprite", () => Report("Framed button clicked.")).Sprite(frame);

            c.Label("Toggles", "<size=28>Toggles</size>", size: 20);
            var groupRow = c.Empty("Choice").Height(34).HorizontalLayout(spacing: 12, controlWidth: true, expandWidth: true);
            // The group is created before its toggles because each one receives it as an argument.
            var group = groupRow.GameObject.AddComponent<ToggleGroup>();
            // The handler ignores toggles going off, so a change of class is reported only by the
            // toggle that went on. Each pass has its own name variable, so the closures don't mix.
            foreach (var name in new[] { "Warrior", "Mage", "Archer" })
                groupRow.Toggle(name, name, isOn: name == "Warrior", onChanged: on => { if (on) Report($"Class: {name}."); }, group: group);
            c.Toggle("Sound", "Sound on", isOn: true, onChanged: on => Report(on ? "Sound on." : "Sound off."));

            c.Label("Sliders", "<size=28>Sliders</size>", size: 20);
            c.Slider("Volume", 0, 100, 70, v => Report($"Volume {v:0}."), wholeNumbers: true);
            c.Slider("Gamma", 0.5f, 2f, 1f, v => Report($"Gamma {v:0.00}."));
            // The layout leaves child sizes alone, so each child sets its own. Widths of 30 + 240
            // + 160 plus two gaps of 24 make 478, within the 512 left inside the panel's padding.
            c.Empty("Vertical").Height(140).HorizontalLayout(spacing: 24, controlWidth: false, controlHeight: false, expandHeight: false)
                .Children(row =>
                {
                    row.Slider("Up", 0, 1, 0.3f, v => Report($"Vertical {v:0.00}."), direction: SliderDirection.BottomToTop).Size(30, 140);
                    row.Label("Hint", "Vertical slider, and a scrollbar:", size: 18).Size(240, 40);
                    row.Scrollbar("Bar", SliderDirection.LeftToRight).Size(160, 20)
                        .With<Scrollbar>(s => { s.Size = 0.3f; s.OnValueChanged.AddListener(v => Report($"Scrollbar {v:0.00}.")); });
                });
        });

        // Column 2: text entry, drop-down, list.
        ui.Panel("Entry", sprite: frame).Place(640, 100, 560, 900).VerticalLayout(spacing: 14, padding: 24).Children(c =>
        {
            c.Label("Heading", "<size=28>Text entry</size>", size: 20);
            c.InputField("Account", "Account name", onEndEdit: t => Report($"Account: {t}."));
            // The typed text is discarded, so a password never reaches the status line.
            c.InputField("Password", "Password", ContentType.Password, 16, _ => Report("Password entered."));
            c.InputField("Amount", "Amount (digits)", ContentType.IntegerNumber, 9, t => Report($"Amount: {t}."));
            // The callback receives an index, so the status shows a number rather than the
            // option's name.
            c.Dropdown("Quality", new[] { "Low", "Medium", "High", "Ultra" }, i => Report($"Quality {i}."), value: 2);

            c.Label("ListHeading", "<size=28>Scrolling list</size>", size: 20);
            // The 40 rows need 40 × 32 + 39 × 2 = 1358 units, more than the whole 900 panel, so
            // the list has to scroll however far it stretches.
            var list = c.ScrollView("List", spacing: 2).Layout(preferredHeight: 380, flexibleHeight: 1);
            for (int i = 1; i <= 40; i++)
            {
                // The loop variable is shared by all closures; without this copy every row would
                // report 41. The caption is formatted at once and can use i directly.
                int row = i;
                list.ScrollContent.Button($"Row{i}", $"Row {i} — <color=#88CCFF>item</color> {i * 7}", () => Report($"Row {row} chosen."))
                    .Height(32);
            }
        });

        // Column 3: images, text features, grid, masks and groups.
        ui.Panel("Graphics", sprite: frame).Place(1240, 100, 640, 900).Children(g =>
        {
            g.Label("Heading", "<size=28>Images</size>", size: 20).Place(24, 16, 400, 36);
            g.Image("Simple", orb).Place(24, 60, 96, 96);
            g.Image("Sliced", frame).Place(136, 60, 160, 96);
            g.Image("Tiled", checker).Place(312, 60, 140, 96).With<Image>(i => i.Type = ImageType.Tiled);
            // Shows only half of the texture's width and height, a quarter of its area.
            g.RawImage("Raw", checker.Texture).Place(468, 60, 96, 96).With<RawImage>(r => r.UvRect = new Rect(0, 0, 0.5f, 0.5f));

            // The dark sweep is a child stretched over the orb, so it covers the icon exactly and
            // the radial fill decides how much is shaded.
            g.Image("Cooldown", orb).Place(24, 176, 96, 96).Children(icon =>
                icon.Image("Sweep", UISprites.White, new Color(0, 0, 0, 0.6f)).Stretch().With<Image>(i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Radial360;
                    i.FillOrigin = 2;
                    animator.Cooldown = i;
                }));
            g.Panel("Bar", new Color(0.2f, 0.2f, 0.24f)).Place(136, 210, 428, 28).Children(bar =>
                bar.Image("Fill", UISprites.White, new Color(0.3f, 0.75f, 0.35f)).Stretch().With<Image>(i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                    animator.Progress = i;
                }));

            g.Label("TextHeading", "<size=28>Text</size>", size: 20).Place(24, 290, 400, 36);
            g.Label("Wrapped", "Long text wraps at spaces inside its rectangle, <b>bold</b>, <i>italic</i>, <color=red>red</color>, "
                + "<color=#66FF66AA>translucent green</color> and <size=26>bigger</size>. A malformed <tag> stays as typed.", size: 20)
                .Place(24, 330, 592, 110).Outline(new Color(0, 0, 0, 0.6f));
            // Wrapping keeps the line bound to its 300-wide box, so best fit has to pick a smaller
            // size between 10 and 40.
            g.Label("BestFit", "Best fit shrinks this line to fit", size: 40).Place(24, 446, 300, 40)
                .With<Text>(t => { t.ResizeTextForBestFit = true; t.ResizeTextMinSize = 10; t.ResizeTextMaxSize = 40; t.HorizontalOverflow = HorizontalWrapMode.Wrap; });

            g.Label("GridHeading", "<size=28>Grid and mask</size>", size: 20).Place(24, 500, 400, 36);
            // Deliberately larger than its panel: six columns take 6 × 56 + 5 × 6 + 12 = 378 of
            // 300, and four rows take 4 × 56 + 3 × 6 + 12 = 254 of 200. The mask clips the
            // overhang.
            g.Panel("Grid", new Color(0.1f, 0.1f, 0.13f)).Place(24, 540, 300, 200).Mask()
                .Grid(new Vector2(56, 56), new Vector2(6, 6), columns: 6, padding: 6).Children(grid =>
                {
                    for (int i = 0; i < 24; i++)
                    {
                        // Copied for the closure as in the list; otherwise every cell would report
                        // 24.
                        int cell = i;
                        grid.Button($"Cell{i}", $"{i}", () => Report($"Cell {cell}.")).With<Button>(b => b.Transition = Transition.ColorTint);
                    }
                });
            // The explicit CanvasGroup type tells Out which component to fetch, the one added by
            // Group.
            g.Panel("Fading", new Color(0.45f, 0.25f, 0.6f)).Place(340, 540, 276, 200).Group().Out(out CanvasGroup fading).Children(p =>
                p.Label("Text", "A canvas group fades this whole panel.", align: TextAnchor.MiddleCenter).Stretch(12, 12, 12, 12));
            animator.Fading = fading;
        });
    }
}
