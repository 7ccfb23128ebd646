/*
 * Builds the start-up scene's update screen and the objects that drive it. The kit's interface
 * comes first, then the canvas with its status line and two bars, then the network objects and
 * last the update components, because each later step uses parts made earlier. Both bars start
 * hidden with an empty fill; UICheckUpdate, which is returned, shows and fills them as the
 * server's answer and the bundle pass proceed.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Login;

/// <summary>
/// What the start-up scene holds besides its logo: the interface with its pop-ups, the network
/// object, the update screen (status line, bundle bar, download bar) and the update check.
/// </summary>
internal static class UICheckUpdateBuilder
{
    const int SortOrder = 5;
    static readonly Color Backdrop = new(0.035f, 0.04f, 0.055f, 1f);
    static readonly Color Track = new(0f, 0f, 0f, 0.55f);

    public static UICheckUpdate Build(Scene scene, SceneContext context, TenantMasterDatabase master)
    {
        UIKitScene.Add(scene, context);

        // The Out calls in the nested callbacks below fill these in; all must be set before Wire
        // takes them.
        Text status = null!, downloadText = null!;
        Image bundleBar = null!, downloadBar = null!;
        NestedCanvas checking = null!;
        UIBuilder bundleBarContent = null!, download = null!;
        var ui = UIBuilder.Canvas(scene, "UpdateScreen", SortOrder, skin: UITheme.Skin);
        ui.Panel("Backdrop", Backdrop).Stretch();
        ui.Label("Product", master.ProductTitle(context.Runtime.App.Platform, context.Runtime.App.ProductName), 54, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            // High enough that the download question, centred over it, never covers the title.
            .Anchor(UIAnchor.Center).Pos(0, 250).Size(1400, 90).Shadow(new Color(0, 0, 0, 0.8f), 2f);
        // A nested canvas of its own, sorted one above the screen (6 over 5), which UICheckUpdate
        // enables by itself.
        ui.Empty("Checking").Stretch().Canvas(SortOrder + 1).Add<NestedCanvas>().Out(out UIBuilder checkingRoot).Children(c =>
        {
            c.Label("Status", LoginText.Get(LoginTextId.FetchingUpdates, "Fetching updates"), UITheme.FontSizeHeading, UITheme.Text,
                TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.Bottom).Pos(0, 190).Size(1200, 40).Out(out status);
            c.Empty("BundleBar").Anchor(UIAnchor.Bottom).Pos(0, 150).Size(900, 14).Active(false).Out(out bundleBarContent).Children(bar =>
                Bar(bar, UITheme.Accent, out bundleBar));
        });
        checking = checkingRoot.Get<NestedCanvas>();
        // Shown by the bundle pass only while it is at a bundle that needs an update, and hidden
        // again when the pass finishes.
        ui.Empty("Download").Anchor(UIAnchor.Bottom).Pos(0, 80).Size(1200, 70).Active(false).Out(out download).Children(d =>
        {
            d.Label("Progress", string.Empty, UITheme.FontSize, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Anchor(UIAnchor.StretchTop).Height(30).Out(out downloadText);
            d.Empty("Bar").Anchor(UIAnchor.Bottom).Pos(0, 10).Size(900, 14).Children(bar => Bar(bar, UITheme.Positive, out downloadBar));
        });

        // Network messages go to the same label UICheckUpdate writes to, so the latest writer's
        // text shows.
        NetworkObjects.Create(scene, context, text => status.Value = text);
        var update = scene.CreateObject("UpdateCheck");
        update.AddComponent<GoogleInAppUpdate>();
        // Wired in the callback because OnCreated throws if Wire has not run.
        return update.AddComponent<UICheckUpdate>(c => c.Wire(context.Channel(ClientChannels.LoadScene), master, status, checking,
            bundleBarContent.GameObject, bundleBar, download.GameObject, downloadBar, downloadText));
    }

    /// <summary>A track with a fill that grows from the left.</summary>
    internal static void Bar(UIBuilder bar, Color fill, out Image fillImage)
    {
        // The track is added before the fill so that the fill lies over it.
        bar.Panel("Track", Track).Stretch();
        bar.Image("Fill", UISprites.White, fill).Stretch().With<Image>(i =>
        {
            // FillAmount runs from 0 to 1: 3 of 12 bundles handled gives 0.25.
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillAmount = 0f;
        }).Out(out fillImage);
    }
}
