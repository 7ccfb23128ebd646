using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>
/// The battery saver's overlay, and its controllers on what it stops: every camera of the world scene
/// and every canvas of the HUD and the windows. The pop-ups stay, above the overlay, so a server's
/// message still reaches an away player.
/// </summary>
internal static class UiBatterySaverBuilder
{
    // Over the HUD and the windows, beneath the pop-ups (950) and the loading screen.
    const int OverlaySortOrder = 940;

    /// <summary>Built last, when the scene's cameras and canvases exist.</summary>
    public static UiBatterySaver Build(Scene scene, SceneContext context)
    {
        var display = context.Channel(UIChannels.BatterySaverDisplay);
        foreach (var root in scene.RootObjects.ToList())
        {
            foreach (var camera in root.GameObject.GetComponentsInChildren<Camera>(includeInactive: true))
                camera.GameObject.AddComponent<BatterySaverCameraController>(c => c.Wire(display, camera));
            if (root.GameObject.GetComponent<UICanvas>() is { } canvas && root.GameObject.Name != "PopUps")
                root.GameObject.AddComponent<BatterySaverCanvasController>(c => c.Wire(display, canvas));
        }

        var overlay = UIBuilder.Canvas(scene, "BatterySaver", OverlaySortOrder, skin: UITheme.Skin);
        overlay.Image("Back", UISprites.White, Color.Black).Stretch();
        var time = overlay.Label("Time", string.Empty, 96f, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.Center).Pos(0, 150).Size(600, 120).RaycastTarget(false).Get<Text>();
        var lines = overlay.Empty("Lines").Anchor(UIAnchor.Center).Pos(0, -110).Size(520, 380)
            .VerticalLayout(8, 0, TextAnchor.UpperCenter, controlWidth: true, controlHeight: false);
        Text Line(string name) => lines.Label(name, string.Empty, UITheme.FontSize + 8, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Layout(preferredHeight: 36).RaycastTarget(false).Get<Text>();
        var hp = Line("HP");
        var sp = Line("SP");
        var level = Line("Level");
        var experience = Line("Experience");
        var dram = Line("Dram");
        var inventory = Line("Inventory");
        return overlay.GameObject.AddComponent<UiBatterySaver>(s => s.Wire(display, overlay.Get<UICanvas>(), time, hp, sp, level, experience, inventory, dram));
    }
}
