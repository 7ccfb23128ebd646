/*
 * Builds the loading screen's widgets in code and returns a WorldLoading component whose
 * references are already filled in. Build makes the canvas, then Panel runs once for loading and
 * once for download. Each call hands back its group, text and bar as a tuple that goes straight
 * into the component's fields.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.World;

/// <summary>The world loading screen: a dark screen over the world with a download panel and a
/// loading panel, each a line of text above a bar; off until a world change shows it.</summary>
internal static class WorldLoadingBuilder
{
    const int SortOrder = 900;
    static readonly Color Backdrop = new(0.03f, 0.04f, 0.06f, 1f);
    static readonly Color Track = new(0.18f, 0.19f, 0.23f, 1f);
    static readonly Color Fill = new(0.85f, 0.62f, 0.22f, 1f);
    static readonly Color DownloadFill = new(0.30f, 0.62f, 0.85f, 1f);

    public static WorldLoading Build(Scene scene)
    {
        var ui = UIBuilder.Canvas(scene, "WorldLoading", SortOrder);
        var loading = ui.Add<WorldLoading>().Get<WorldLoading>();
        ui.Panel("Backdrop", Backdrop).Stretch().Children(screen =>
        {
            (loading.LoadingCanvasGroup, loading.Text, loading._progressBar) = Panel(screen, "Loading", 26, Fill);
            (loading.DownloadCanvasGroup, loading.DownloadText, loading._downloadProgressBar) = Panel(screen, "Download", 22, DownloadFill);
        });
        // Only this canvas is switched off; the WorldLoading component itself is not disabled
        // here.
        var canvas = ui.Add<NestedCanvas>().Get<NestedCanvas>();
        canvas.Enabled = false;
        loading._canvas = canvas;
        return loading;
    }

    /// <summary>A full-screen panel with a line of text above a bar.</summary>
    static (CanvasGroup Group, Text Text, Image Bar) Panel(UIBuilder screen, string name, float textSize, Color fill)
    {
        // Both locals are filled inside the Children callback, so the return below relies on that
        // callback having run before Children returns.
        Text text = null!;
        Image bar = null!;
        screen.Empty(name + "Panel").Stretch().Group().Out<CanvasGroup>(out var group).Children(panel =>
        {
            // Both panels use the same positions, so their texts and bars overlap if both groups
            // are visible.
            panel.Label(name + "Text", string.Empty, size: textSize, align: TextAnchor.MiddleCenter)
                .Anchor(UIAnchor.Bottom).Pos(0, 180).Size(1200, 40).Out(out text);
            bar = Bar(panel, name + "Progress", fill);
        });
        return (group, text, bar);
    }

    static Image Bar(UIBuilder panel, string name, Color fill)
    {
        Image bar = null!;
        panel.Panel(name + "Track", Track).Anchor(UIAnchor.Bottom).Pos(0, 140).Size(1200, 18).Children(track =>
            track.Image(name + "Fill", UISprites.White, fill).Stretch().With<Image>(i =>
            {
                // FillAmount crops the image only in the Filled type. The fill stretches over the
                // 1200 wide track, so 0.5 would show 600.
                i.Type = ImageType.Filled;
                i.FillMethod = FillMethod.Horizontal;
                i.FillAmount = 0f;
            }).Out(out bar));
        return bar;
    }
}
