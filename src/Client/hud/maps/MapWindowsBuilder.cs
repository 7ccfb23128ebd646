/*
 * Builds the map and teleport windows on one canvas, then the map name banner, which goes last.
 * The minimap is handed the toggles of the world map and the warp window, so both must exist
 * before it.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The world's maps and teleports: the minimap, the world map, the map sign, the warp window and the faction teleport.</summary>
internal static class MapWindowsBuilder
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var worldMap = UIMapBuilder.Build(canvas, context);
        var warp = UIWarpBuilder.Build(canvas, context);
        UIFactionBuilder.Build(canvas, context);
        UIMiniMapBuilder.Build(canvas, worldMap._window.Toggle, warp.Window.Toggle);
        BuildMapSign(canvas);
    }

    static MapSign BuildMapSign(UIBuilder canvas)
    {
        // The group's alpha is what MapSign fades. Without raycasts or interaction, the banner
        // lets clicks through to what lies under it, even while it is invisible.
        var root = canvas.Empty("MapSign").Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -150).Size(460, 64).Add<CanvasGroup>(g =>
        {
            g.Interactable = false;
            g.BlocksRaycasts = false;
        });
        root.Panel("Background", new Color(0, 0, 0, 0.5f), UITheme.InsetSprite).Stretch().RaycastTarget(false);
        var name = root.Label("MapName", string.Empty, 30, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        return root.GameObject.AddComponent<MapSign>(s => s.Wire(root.Get<CanvasGroup>(), name.Get<Text>()));
    }
}
