using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Scenes;

/// <summary>The loading overlay of a scene's loader: a dark screen, a progress bar and a tip line,
/// on its own canvas above everything, switched off until a load shows it.</summary>
internal static class LoadingOverlay
{
    const int SortOrder = 1000;
    static readonly Color Backdrop = new(0.04f, 0.05f, 0.07f, 1f);
    static readonly Color Track = new(0.18f, 0.19f, 0.23f, 1f);
    static readonly Color Fill = new(0.85f, 0.62f, 0.22f, 1f);

    public static void Build(Scene scene, SceneLoader loader)
    {
        Image fill = null!;
        Text tip = null!;
        var ui = UIBuilder.Canvas(scene, "LoadingOverlay", SortOrder);
        ui.Panel("Backdrop", Backdrop).Stretch().Children(screen =>
        {
            screen.Panel("ProgressTrack", Track).Anchor(UIAnchor.Bottom).Pos(0, 140).Size(1200, 18).Children(track =>
            {
                track.Image("ProgressFill", UISprites.White, Fill).Stretch().With<Image>(i =>
                {
                    i.Type = ImageType.Filled;
                    i.FillMethod = FillMethod.Horizontal;
                    i.FillAmount = 0f;
                }).Out(out fill);
            });
            screen.Label("Tip", string.Empty, size: 24, align: TextAnchor.MiddleCenter)
                .Anchor(UIAnchor.Bottom).Pos(0, 80).Size(1400, 40).Out(out tip);
        });
        var overlay = ui.Add<NestedCanvas>().Get<NestedCanvas>();
        overlay.Enabled = false;
        loader.WireOverlay(overlay, fill, tip);
    }
}
