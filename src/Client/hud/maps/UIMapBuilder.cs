/*
 * Builds the world map window and its parts in one call to Build. The content callback lays out a
 * masked view, a zoom layer inside it and the picture inside that, and leaves the builders in
 * locals that the later steps use. Zooming scales the zoom layer, which is also the scroll
 * content, so picture and markers grow and pan together. The returned UIMap gets the finished
 * window, the marker pool and the icon sets through Wire.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.World;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Hud;

/// <summary>The world map window: the map picture in a panning, zooming view, its markers drawn over it; M opens and closes it.</summary>
internal static class UIMapBuilder
{
    public const KeyCode WorldMapKey = KeyCode.M;
    public const float PictureSize = 600f, MarkerSize = 14f;
    /// <summary>
    /// Leaves exactly PictureSize squared for the content once padding and title bar are taken off.
    /// </summary>
    static readonly Vector2 Size = new(PictureSize + 2 * UITheme.ContentPadding, PictureSize + UITheme.TitleBarHeight + 2 * UITheme.ContentPadding);

    public static UIMap Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned inside the content callback, so Create has to run it before returning; the code
        // below uses them.
        UIBuilder picture = null!, zoom = null!;
        ScrollRect scroll = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "World Map", Size, c =>
        {
            var view = c.Panel("View", Color.Black).Stretch().Mask();
            zoom = view.Empty("Zoom").Anchor(UIAnchor.Center).Size(PictureSize, PictureSize);
            // The picture has a size of its own: the markers are placed by it.
            picture = zoom.Image("Map", null, Color.White).Anchor(UIAnchor.Center).Size(PictureSize, PictureSize);
            scroll = view.GameObject.AddComponent<ScrollRect>(s =>
            {
                s.Viewport = view.RectTransform;
                s.Content = zoom.RectTransform;
                s.MovementType = MovementType.Clamped;
                s.Inertia = false;
            });
        }, UIWindowOptions.ForScene(context));
        // The key listener sits on its own canvas object rather than in the window, so it doesn't
        // depend on the window being active.
        canvas.Empty("WorldMapKey").GameObject.AddComponent<UIInputEvent>(k => k.m_InputName = WorldMapKey).onButtonDown.AddListener(window.Toggle);

        // UIZoomInOut scales the transform it is attached to, hence the zoom layer and not the
        // picture.
        var zoomInOut = zoom.GameObject.AddComponent<UIZoomInOut>(z => z.Wire(scroll, scroll.Viewport));
        var pool = new UIPool { Template = MarkerTemplate() };
        return picture.GameObject.AddComponent<UIMap>(m => m.Wire(window, context.Channel(Units.MoveInputChannels.TerrainClick),
            [picture.Get<Image>()], pool, zoomInOut, MapIcons.Common(), MapIcons.Points(), MapIcons.Spots(), MapIcons.Mining()));
    }

    /// <summary>
    /// The icon starts without raycasts; UIMiniMapObject.SetToolTip turns them on for a marker that
    /// has a tooltip.
    /// </summary>
    static UITemplate MarkerTemplate() => UITemplate.Build("UIMiniMapObject", m =>
    {
        m.Anchor(UIAnchor.Center).Size(MarkerSize, MarkerSize);
        var icon = m.Image("Icon", null, Color.White).Stretch().RaycastTarget(false);
        var label = m.Label("Text", string.Empty, 13, Color.White, TextAnchor.LowerCenter, wrap: false).Anchor(UIAnchor.Top).Pivot(0.5f, 0)
            .Pos(0, 1).Size(160, 16).RaycastTarget(false).Shadow(new Color(0, 0, 0, 0.9f));
        m.GameObject.AddComponent<UIMiniMapObject>(o => o.Wire(m.RectTransform, label.Get<Text>(), icon.Get<Image>()));
    });
}
