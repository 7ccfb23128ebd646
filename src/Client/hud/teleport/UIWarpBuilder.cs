/*
 * Builds the warp window and connects it to a UIWarp component. The content callback creates the
 * lists, tabs and detail panel through TeleportWindowParts, adds the description, the required
 * item line and the lock mark to that panel, and leaves them in locals, which Wire then stores in
 * the component.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The warp window: the destination lists at the left, the selected destination at the right; the minimap's Warp button opens it.</summary>
internal static class UIWarpBuilder
{
    public static readonly ChannelKey<UshortEventChannelSO> SelectTeleportChannel = new("WarpSelectTeleport");
    const float Height = 420;
    static readonly System.Numerics.Vector2 Size = new(TeleportWindowParts.ListWidth + 330 + 16 + 2 * UITheme.ContentPadding,
        Height + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    public static UIWarp Build(UIBuilder canvas, SceneContext context)
    {
        var select = context.Channel(SelectTeleportChannel);
        UIWarp warp = null!;
        UIScrollRect[] lists = null!;
        UITab[] tabs = null!;
        TeleportDetail detail = null!;
        Image frame = null!;
        Text description = null!, item = null!;
        GameObject lockMark = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Warp", Size, c =>
        {
            (lists, tabs) = TeleportWindowParts.Lists(c, select, ["Destinations", "PvP"], Height);
            detail = TeleportWindowParts.Detail(c, Height, "Warp", () => warp.OnClickWarp(), out var panel, out frame);
            description = panel.Label("MapDesc", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperCenter)
                .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -(TeleportWindowParts.PictureSize + 52 + 66)).Size(310, 36).Get<Text>();
            // This line starts 96 below the picture's height and is 20 high, so it ends at 116,
            // just above the description at 118.
            item = panel.Label("RequiredItem", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false)
                .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -(TeleportWindowParts.PictureSize + 52 + 44)).Size(310, 20).Get<Text>();
            // Subtracting 24, half the mark's height, puts its centre at 40 plus half the
            // picture's height.
            var mark = panel.Empty("Lock").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -(40 + TeleportWindowParts.PictureSize / 2 - 24)).Size(48, 48);
            mark.Image("Padlock", WidgetSprites.Padlock, Color.White, preserveAspect: true).Stretch();
            mark.Add<Button>(b => b.OnClick.AddListener(() => warp.OnClickLock()));
            lockMark = mark.Active(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        // The button lambdas above read warp only when clicked, so assigning it here is early
        // enough.
        warp = window.GameObject.AddComponent<UIWarp>(w => w.Wire(window, select, lists, detail, frame, description, item, tabs, lockMark));
        return warp;
    }
}
