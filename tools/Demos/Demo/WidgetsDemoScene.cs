using System.Numerics;
using Client.Core;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Demos.Demo;

/// <summary>
/// Every widget of the interface kit on one screen, in five panels: slots with the floating tip,
/// currency and language texts; inputs, pagers and choosers; sliders and bars; tabs, buttons and
/// layout; and the visual effects with the stat radar. A small script plays them once the scene
/// runs (a cooldown, the tip, feed entries, an opened drop-down).
/// </summary>
public sealed class WidgetsDemoScene : ISceneBuilder
{
    public const float PanelWidth = 308f;
    public const float PanelHeight = 860f;
    static readonly Vector2 Reference = new(1600, 900);

    public int SceneId => 102;
    public string SceneName => "WidgetsDemo";

    public void Build(Scene scene, SceneContext context)
    {
        WidgetsDemoData.Install();
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>(c => c.BackgroundColor = new Color(0.07f, 0.075f, 0.1f));

        UIKitScene.Add(scene, context);
        UIToolTipScene.Add(scene, context);
        scene.CreateObject("CharacterWorld").AddComponent<GCX_CharacterWorld>()
            .SetElementalAttributeSprites([.. ElementColors.Select((c, i) => WidgetSprites.Shape("element-" + i, 32,
                p => (MathF.Abs(p.X - 16f) + MathF.Abs(p.Y - 16f)) / 1.4142f - 9f, c))]);

        var canvas = UIBuilder.Canvas(scene, "WidgetsDemo", UIKitScene.WindowsSortOrder + 1, Reference, skin: UITheme.Skin);
        var options = UIWindowOptions.ForScene(context) with { StartingState = UIWindow.VisualState.Shown, CloseButton = false };
        var demo = new WidgetsDemoPanels(context);
        string[] titles = ["Slots & texts", "Inputs & choosers", "Sliders & bars", "Tabs & layout", "Effects"];
        Action<UIBuilder>[] contents = [demo.Slots, demo.Inputs, demo.Sliders, demo.Tabs, demo.Effects];
        for (int i = 0; i < titles.Length; i++)
        {
            float x = (i - 2) * (PanelWidth + 4f);
            UIWindowBuilder.Create(canvas, WindowId.None, titles[i], new Vector2(PanelWidth, PanelHeight), content =>
            {
                content.VerticalLayout(6, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: true, expandWidth: false);
                contents[i](content);
            }, options with { Position = new Vector2(x, 0) });
        }
        demo.Pad = canvas.NumericPad(options with { StartingState = UIWindow.VisualState.Hidden, CloseButton = true });
        scene.CreateObject("WidgetsDemoScript").AddComponent<WidgetsDemoScript>(s => s.Demo = demo);
    }

    static readonly Color[] ElementColors = [new(1f, 0.4f, 0.3f), new(0.3f, 0.6f, 1f), new(0.6f, 0.45f, 0.25f), new(0.5f, 1f, 0.6f), new(0.7f, 0.4f, 0.9f)];
}
